namespace Korvan;

/// <summary>A screen for making wishes.</summary>
public sealed class WishSceneManager : CommonSceneManager.AbstractSceneManager
{
    [Scene("Wish")]
    private Node Layout() => MenuScreen.Build("home", Kit.Page("Page", Kit.PageTitle("願いごと")));
}
