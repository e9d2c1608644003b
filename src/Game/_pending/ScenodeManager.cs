/*
 * LoadScenode returns null for any path, so callers must handle a missing template.
 */
namespace Korvan;

public sealed class ScenodeManager : Component
{
    public static Template? LoadScenode(string path) => null;
}
