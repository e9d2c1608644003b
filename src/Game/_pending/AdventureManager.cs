/*
 * Holds a version number for others to set and read, and does not act on it.
 */
namespace Korvan;

public sealed class AdventureManager : SingletonScenelet<AdventureManager>
{
    public int Version { get; set; }
}
