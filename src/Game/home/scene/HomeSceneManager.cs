namespace Korvan;

/// <summary>The hub between all other screens.</summary>
public sealed partial class HomeSceneManager : CommonSceneManager.AbstractSceneManager
{
    [Scene("Home")]
    private Node Layout() => MenuScreen.Build("home", Kit.Page("Page"));
}
