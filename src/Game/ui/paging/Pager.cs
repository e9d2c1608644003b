/*
 * Keeps one dot per page under its node and paints the open page's dot in the active colour.
 * Initialize builds the dots, so it comes before SetPage.
 */
namespace Korvan;

/// <summary>A row of dots that shows which page is open.</summary>
public sealed class Pager : Component
{
    public const string PageObjectPath = "Prefabs/Common/Page";

    public Color _activeColor = new(0, 0.4392f, 0.7529f);
    public Color _disableColor = new(0.1803f, 0.1882f, 0.196f, 0.5019f);

    private List<Image> _pages = [];

    public void Initialize(int PageCount)
    {
        ResetPager();
        for (var page = 0; page < PageCount; page++)
        {
            _pages.Add(Templates.Require(PageObjectPath).Instantiate<Image>(Node));
        }

        SetPage(0);
    }

    public void ResetPager()
    {
        Node.DestroyChildren();
        // Drops the destroyed dots, so that SetPage no longer reaches them.
        _pages = [];
    }

    /// <summary>
    /// An index out of range, such as 0 with no pages, changes nothing.
    /// </summary>
    public void SetPage(int iPage)
    {
        if (iPage >= 0 && iPage < _pages.Count)
        {
            _pages.ForEach(dot => dot.Color = _disableColor);
            _pages[iPage].Color = _activeColor;
        }
    }

    [Template(PageObjectPath)]
    private static Node Dot() => Kit.Shape("Page", "dot");
}
