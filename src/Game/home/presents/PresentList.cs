/*
 * Splits a list of presents into pages of ten and builds cells only for the page in view. Show
 * stores the list and goes to the first page; the arrow buttons reach ShowPage through
 * ShowNextPage and ShowPrevPage, and it destroys the old cells, spawns new ones and refreshes the
 * arrows, page label and total. A press on a cell comes out of onReceivePresent as an id, while
 * the list itself stays as it is until Show is called again. Layout has to run first, since it
 * binds the controls that ShowPage writes to.
 */
namespace Korvan.PresentBox;

using Present = Domain.User.Present;

/// <summary>Presents, a page at a time.</summary>
public sealed class PresentList : Component
{
    public const int CountOfPerPage = 10;

    private readonly Subject<int> receivePresentSubject = new();
    private readonly List<PresentCell> presentCells = [];
    private ScrollView _content = null!;
    private Text _presentCountText = null!;
    private Text _pageText = null!;
    private Button _toPrevPageButton = null!;
    private Button _toNextPageButton = null!;
    private List<Present> presents = [];

    /// <summary>The id of each present whose receive button is pressed.</summary>
    public Observable<int> onReceivePresent => receivePresentSubject;

    public bool useReceiveButton
    {
        get;
        set
        {
            // Reaches only the cells of the page in view; later cells read the property in
            // CreateCell, so the setting survives a page turn.
            field = value;
            presentCells.ForEach(cell => cell.SetReceiveButtonState(value));
        }
    }

    public int currentPageIndex { get; private set; }

    /// <summary>
    /// Zero-based: 10 presents give 9 / 10 = 0 and 11 give 10 / 10 = 1. For an empty list, -1 / 10
    /// truncates to 0, so the label still reads 1/1.
    /// </summary>
    public int maxPageIndex => (presents.Count - 1) / CountOfPerPage;

    public List<int> GetPresentIdList() => presents.ConvertAll(present => present.Id);

    public void Show(List<Present> shown)
    {
        // Keeps the caller's list, not a copy, so later changes to it show at the next ShowPage.
        presents = shown;
        ShowPage(0);
    }

    public void ShowPage(int pageIndex)
    {
        DestroyAllInstances();
        currentPageIndex = pageIndex;
        // With 25 presents, page index 2 skips 20 and takes the remaining 5.
        presentCells.AddRange(presents.Skip(CountOfPerPage * pageIndex).Take(CountOfPerPage).Select(CreateCell));
        _content.VerticalPosition = 1;
        _toPrevPageButton.Interactable = pageIndex > 0;
        _toNextPageButton.Interactable = pageIndex < maxPageIndex;
        _pageText.Value = $"{pageIndex + 1}/{maxPageIndex + 1}";
        _presentCountText.Value = presents.Count.ToStringComma();
    }

    public void ShowNextPage() => ShowPage(currentPageIndex + 1);

    public void ShowPrevPage() => ShowPage(currentPageIndex - 1);

    public void DestroyAllInstances()
    {
        presentCells.ForEach(cell => cell.Node.Destroy());
        presentCells.Clear();
    }

    public Node Layout(Node emptyNotice) =>
        Ui.Node("PresentList",
                Ui.Row("Paging", Kit.Gap,
                        Kit.Icon("gift"),
                        Kit.Label("Count", "0", Style.Number).Bind(out _presentCountText),
                        Kit.Line("Unit", "件", Style.Caption),
                        Kit.RoundButton("ButtonPrev", "left", ShowPrevPage, size: 44).Bind(out _toPrevPageButton),
                        Kit.Label("Page", "1/1", Style.Number).Width(80).Bind(out _pageText),
                        Kit.RoundButton("ButtonNext", "right", ShowNextPage, size: 44).Bind(out _toNextPageButton))
                    .Padding(Kit.Gap, 0).Height(44).FlexibleWidth(),
                Kit.ListWell(Kit.ScrollColumn("Presents").Bind(out _content), emptyNotice))
            .AsColumn(4).FlexibleWidth().FlexibleHeight();

    private PresentCell CreateCell(Present present)
    {
        var cell = PresentCell.Build().Named($"Present{present.PresentType}_{present.PresentObjectId}").Spawn(_content.Content).Require<PresentCell>();
        cell.SetData(present);
        cell.SetReceiveButtonState(useReceiveButton);
        cell._callbackOnClick = id =>
        {
            SoundManager.PlaySe(SoundManager.SE.YesOk);
            receivePresentSubject.OnNext(id);
        };
        return cell;
    }
}
