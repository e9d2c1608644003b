using System.Diagnostics;

namespace Korvan;

/// <summary>A long grid of equal cells, on the content of a vertical scroll view, of which only the rows in view exist.</summary>
public sealed class RecycleGridLayoutGroup : Component
{
    private const float TrimIntervalSeconds = 1;

    private static readonly TimeSpan TrimBudget = TimeSpan.FromSeconds(0.1 / 60);

    private readonly Dictionary<int, ListItemContent> _showObjectDic = [];
    private readonly List<ListItemContent> _hideObjects = [];
    private Template? _listItemPrefab;
    private Node? _recycleBoxObject;
    private int _listItemCount;
    private int _lineCount = 1;
    private bool _isInit;
    private bool _isSetUpDue;
    private Routine? _setUpCoroutine;
    private Routine? _cleaningCoroutine;

    public int listItemCount
    {
        get => _listItemCount;
        set
        {
            _listItemCount = value;
            CalcScrollArea();
        }
    }

    /// <summary>Cells in a row. The set-up works it out from the viewport's width.</summary>
    public int lineCount
    {
        get => _lineCount;
        set => _lineCount = Math.Max(value, 1);
    }

    /// <summary>A width of 0 makes every cell a row as wide as the viewport.</summary>
    public Vector2 cellSize { get; set; } = new(32, 32);

    public Vector2 cellSpacing { get; set; }

    /// <summary>Extra height below the last row.</summary>
    public float addBottom { get; set; }

    /// <summary>How many rows' worth of parked cells the trimming keeps.</summary>
    public int bufferLength { get; set; } = 1;

    /// <summary>Whether the width that the columns leave over is shared between both sides.</summary>
    public bool CentersColumns { get; set; }

    /// <summary>Fills a cell for its index. The cell is not reused until the action that comes with it has been called.</summary>
    public Action<ListItemContent, Action>? onVisibleListItem { get; set; }

    public Action<ListItemContent>? onHideListItem { get; set; }

    public Node rectTransform => Node;

    private Rect Viewport => Node.Parent!.Rect;

    private Vector2 ActualCellSize => cellSize.X > 0 ? cellSize : cellSize with { X = Viewport.Width };

    private Vector2 Pitch => ActualCellSize + cellSpacing;

    private float ViewTop => Viewport.YMax - Node.LocalPosition.Y;

    private float ViewBottom => ViewTop - Viewport.Height;

    private bool HasTooManySpares => _hideObjects.Count > bufferLength * lineCount;

    public void SetItemPrefab(Template template) => _listItemPrefab = template;

    /// <summary>Goes back to the top and starts again without cells, for new contents.</summary>
    public void Init()
    {
        Node.GetInParent<ScrollView>(includeInactive: true)?.StopMovement();
        Node.AnchoredPosition = Node.AnchoredPosition with { Y = 0 };
        RestartSetUp();
    }

    /// <summary>Binds every visible cell again.</summary>
    public void UpdateListAll()
    {
        _showObjectDic.Values.OrderBy(cell => cell.index).ToList().ForEach(HideListItem);
        if (_isInit)
        {
            ShowCellsInView();
        }
    }

    /// <summary>The cell that shows an index, reusing or creating one if none does; null past the end of the list.</summary>
    public ListItemContent? RecycleListItem(int index)
    {
        if (index >= _listItemCount)
        {
            return null;
        }

        if (!_showObjectDic.TryGetValue(index, out var cell))
        {
            _showObjectDic[index] = cell = TakeParkedCell() ?? CreateCell();
            Bind(cell, index);
        }

        return cell;
    }

    public void HideListItem(ListItemContent cell)
    {
        _showObjectDic.Remove(cell.index);
        _hideObjects.Add(cell);
        cell.Node.SetActive(false);
        cell.Node.SetParent(_recycleBoxObject);
        cell.Node.LocalPosition = Vector2.Zero;
        cell.isHide = true;
        onHideListItem?.Invoke(cell);
    }

    /// <summary>Destroys a cell, but only while more are parked than the buffer asks for.</summary>
    public void DestroyListItem(ListItemContent cell)
    {
        if (!HasTooManySpares)
        {
            return;
        }

        // A parked cell still carries its last index, which another cell may be showing by now.
        if (_showObjectDic.GetValueOrDefault(cell.index) == cell)
        {
            _showObjectDic.Remove(cell.index);
        }

        _hideObjects.Remove(cell);
        cell.Node.Destroy();
    }

    public float GetRowsPosByIndex(int index) => -(Pitch.Y * (index / lineCount));

    public float GetColsPosByIndex(int index) => Pitch.X * (index % lineCount);

    public void OnMoveScrollEvent(Vector2 position)
    {
        if (_isInit && _listItemCount > 0)
        {
            _showObjectDic.Values.Where(cell => !IsInView(cell.index)).ToList().ForEach(HideListItem);
            ShowCellsInView();
        }
    }

    protected override void OnStart()
    {
        Node.GetInParent<ScrollView>()?.Scrolled.Subscribe(OnMoveScrollEvent).AddTo(this);
        RestartSetUp();
    }

    protected override void OnEnable()
    {
        _cleaningCoroutine = StartRoutine(TrimEverySecond());

        // Hiding the list ends its routines, so a set-up that was asked for or under way then starts again.
        if (_isSetUpDue)
        {
            RestartSetUp();
        }
    }

    protected override void OnDisable() => _cleaningCoroutine?.Stop();

    private void RestartSetUp()
    {
        _isInit = false;
        _isSetUpDue = true;
        _setUpCoroutine?.Stop();
        _setUpCoroutine = Node.ActiveInHierarchy ? StartRoutine(SetUp()) : null;
    }

    private IEnumerator SetUp()
    {
        _recycleBoxObject ??= Node.Create("RecycleContent", Node.Parent);
        _showObjectDic.Clear();
        _hideObjects.Clear();
        Node.DestroyChildren();
        _recycleBoxObject.DestroyChildren();
        yield return null;

        lineCount = (int)(Viewport.Width / Pitch.X);
        var leftOver = Math.Max(Viewport.Width - (lineCount * Pitch.X - cellSpacing.X), 0);
        Node.Pivoted(Anchor.UpperLeft).At(CentersColumns ? leftOver / 2 : 0, Node.AnchoredPosition.Y);
        ResizeContent();
        _isInit = true;
        yield return null;

        _isSetUpDue = false;
        CalcScrollArea();
    }

    private void CalcScrollArea()
    {
        ResizeContent();
        OnMoveScrollEvent(default);
    }

    private void ResizeContent()
    {
        var rows = (_listItemCount + lineCount - 1) / lineCount;
        Node.SizeDelta = new Vector2(0, (cellSize.Y + cellSpacing.Y) * rows + addBottom);
    }

    private bool IsInView(int index) => GetRowsPosByIndex(index) is var top && top >= ViewBottom && top - Pitch.Y <= ViewTop;

    private void ShowCellsInView()
    {
        // Pulled down past its top, the list still begins with its first row.
        var first = lineCount * (int)(Math.Max(-ViewTop, 0) / Pitch.Y);
        for (var index = first; index < _listItemCount && GetRowsPosByIndex(index) >= ViewBottom; index++)
        {
            RecycleListItem(index);
        }
    }

    private ListItemContent? TakeParkedCell()
    {
        var cell = _hideObjects.Find(parked => parked.state == ListItemContent.eState.Ready);
        if (cell is not null)
        {
            _hideObjects.Remove(cell);
            cell.Node.SetParent(Node);
            cell.Node.SetActive(true);
        }

        return cell;
    }

    private ListItemContent CreateCell()
    {
        var template = _listItemPrefab ?? throw new InvalidOperationException($"{Node.Path} has no cell template.");
        var node = template.Instantiate(Node).Anchored(Anchor.UpperLeft);
        node.SetActive(true);
        return node.GetOrAdd<ListItemContent>();
    }

    private void Bind(ListItemContent cell, int index)
    {
        cell.index = index;
        cell.isHide = false;
        cell.state = ListItemContent.eState.Loading;
        cell.Node.Named(index.ToString()).Scaled(1).Size(ActualCellSize.X, ActualCellSize.Y);
        cell.Node.LocalPosition = new Vector2(GetColsPosByIndex(index), GetRowsPosByIndex(index));
        if (onVisibleListItem is null)
        {
            Done();
        }
        else
        {
            onVisibleListItem(cell, Done);
        }

        void Done() => cell.state = ListItemContent.eState.LoadCompleted;
    }

    private IEnumerator TrimEverySecond()
    {
        while (true)
        {
            yield return Wait.Seconds(TrimIntervalSeconds);
            Trim();
        }
    }

    private void Trim()
    {
        var started = Stopwatch.GetTimestamp();
        for (var i = _hideObjects.Count - 1; i >= 0 && HasTooManySpares && Stopwatch.GetElapsedTime(started) < TrimBudget; i--)
        {
            if (_hideObjects[i].state == ListItemContent.eState.Ready)
            {
                DestroyListItem(_hideObjects[i]);
            }
        }
    }
}
