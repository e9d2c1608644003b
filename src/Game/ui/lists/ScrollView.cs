/*
 * Shows a long column with a fixed set of cells that move from row to row as it scrolls. Setup
 * makes the cells once, and Refresh then sizes the content and asks for a full layout. A scroll
 * event only stores a row number in scrolled_cell_index_; the next OnUpdate sees that it differs
 * from latest_updated_index_, releases the cells out of range and fills the missing rows. A free
 * cell has ListIndex None and waits under trans_cache_root_.
 */
namespace Korvan.Pelvro;

/// <summary>One column of equal rows, served from a fixed cache of cells. A subclass says how tall and how many they are.</summary>
public class ScrollView : Component
{
    private const int None = -1;

    public Node trans_cache_root_ = null!;
    public Engine.ScrollView scroll_rect_ = null!;

    private readonly List<ManagedCellInfo> list_cache_info_ = [];
    /// <summary>
    /// The rows that have a cell now. It must agree with the cells' ListIndex, because OnUpdate
    /// skips whatever it holds.
    /// </summary>
    private readonly HashSet<int> list_latest_updated_index_ = [];
    private Template? prefab_cell_;
    private bool is_setuped_;
    private int visible_cell_count_;
    private int latest_updated_index_ = None;
    private int scrolled_cell_index_ = None;

    public Template PrefabCell
    {
        set => prefab_cell_ = value;
    }

    public Engine.ScrollView ScrollRectComponent => scroll_rect_;

    private Node Content => scroll_rect_.Content;

    private Rect Viewport => scroll_rect_.Viewport.Rect;

    /// <summary>
    /// Where the content's centre lies when its top edge meets the viewport's; this relies on the
    /// central pivot set in Refresh.
    /// </summary>
    private float BaseY => Viewport.YMax - Content.Rect.Height / 2;

    public void Setup()
    {
        if (is_setuped_)
        {
            return;
        }

        // A viewport of 500 with rows of 100 gives 5 + 2 = 7. The loop makes 9 cells, the most
        // that OnUpdate asks for: top - 1 to top + 7.
        visible_cell_count_ = (int)MathF.Ceiling(Viewport.Height / GetCellSize()) + 2;
        for (var i = 0; i < visible_cell_count_ + 2; i++)
        {
            var cell = CreateOneCell();
            cell.Setup();
            cell.Node.SetParent(trans_cache_root_);
            list_cache_info_.Add(new ManagedCellInfo(cell));
        }

        scroll_rect_.Scrolled.Subscribe(OnScrollChanged).AddTo(this);
        is_setuped_ = true;
    }

    /// <summary>Takes the current count, goes back to the top and lays every row out again.</summary>
    public void Refresh()
    {
        if (!is_setuped_)
        {
            return;
        }

        latest_updated_index_ = None;
        list_latest_updated_index_.Clear();
        // Sized before it is placed, because BaseY reads the new height.
        Content.Pivoted(Anchor.MiddleCenter).Size(0, Math.Max(Viewport.Height, GetCellSize() * GetCellCount()));
        Content.LocalPosition = new Vector2(Viewport.Center.X, BaseY);
        scroll_rect_.StopMovement();
        list_cache_info_.ForEach(Release);
        // Differs from the None set above, so the next OnUpdate lays out even if the list was
        // already at its top.
        scrolled_cell_index_ = 0;
    }

    /// <summary>
    /// Rounds up to whole rows: 250 scrolled over rows of 100 gives 3, and OnUpdate begins one
    /// earlier, at the half-hidden row 2.
    /// </summary>
    public void OnScrollChanged(Vector2 v) =>
        scrolled_cell_index_ = (int)Math.Max(-MathF.Floor((BaseY - Content.LocalPosition.Y) / GetCellSize()), 0);

    protected virtual ScrollViewCell CreateOneCell() => prefab_cell_!.Instantiate<ScrollViewCell>();

    protected virtual int GetCachedCellCount() => 1;

    protected virtual float GetCellSize() => 1;

    protected virtual int GetCellCount() => 0;

    protected override void OnUpdate()
    {
        if (!is_setuped_ || scrolled_cell_index_ == latest_updated_index_)
        {
            return;
        }

        var top = latest_updated_index_ = scrolled_cell_index_;
        var first = Math.Max(top - 1, 0);
        var last = Math.Min(top == 0 ? visible_cell_count_ - 1 : visible_cell_count_ + top, GetCellCount() - 1);
        // Releasing comes first, since the search for a free cell below throws if there is none.
        list_cache_info_.FindAll(info => info.ListIndex != None && (info.ListIndex < first || info.ListIndex > last)).ForEach(Release);
        for (var index = first; index <= last; index++)
        {
            if (list_latest_updated_index_.Add(index))
            {
                Show(list_cache_info_.First(info => info.ListIndex == None), index);
            }
        }
    }

    private void Release(ManagedCellInfo info)
    {
        list_latest_updated_index_.Remove(info.ListIndex);
        info.ListIndex = None;
        info.Cell.Node.SetParent(trans_cache_root_);
    }

    private void Show(ManagedCellInfo info, int index)
    {
        var node = info.Cell.Node;
        node.SetParent(Content);
        info.ListIndex = info.Cell.Index = index;
        // Half the height is the content's top edge. With height 1000, rows of 100 and an anchor
        // of 0.5, row 2 lands at 500 - 250 = 250.
        node.LocalPosition = node.LocalPosition with { Y = Content.Rect.Height / 2 - GetCellSize() * (node.AnchorMin.Y + index) };
        info.Cell.Layout();
    }

    private sealed class ManagedCellInfo(ScrollViewCell cell)
    {
        public ScrollViewCell Cell => cell;

        public int ListIndex { get; set; } = None;
    }
}
