namespace Korvan.Engine;

/// <summary>One choice out of a list that opens over everything else when tapped.</summary>
public class Dropdown : Control, IPointerClickHandler
{
    private const int ListSortOrder = 30000;
    private const int MostRowsInView = 7;
    private const float ListPadding = 6;

    private string[] _options = [];
    private int _index;

    [NotCopied]
    private Node? _overlay;

    /// <summary>Raised with the index on every real change of it.</summary>
    public Listeners<int> Changed { get; } = new();

    /// <summary>Shows the chosen option. The rows of the list take their lettering from it.</summary>
    public Text Caption { get; set; } = null!;

    /// <summary>The sliced background of the list; plain white without one.</summary>
    public Sprite? ListSprite { get; set; }

    /// <summary>The background of the chosen row.</summary>
    public Color Highlight { get; set; } = new(0, 0, 0, 0.12f);

    public IReadOnlyList<string> Options => _options;

    /// <summary>The text of the chosen option; null while there are none.</summary>
    public string? Selected => _options.ElementAtOrDefault(_index);

    public int Index
    {
        get => _index;
        set
        {
            var before = _index;
            _index = Math.Clamp(value, 0, Math.Max(_options.Length - 1, 0));
            Caption.Value = Selected;
            if (_index != before)
            {
                Changed.Invoke(_index);
            }
        }
    }

    private float RowHeight => Caption.FontSize * 1.9f;

    /// <summary>Replaces the options and chooses the first, without raising <see cref="Changed"/>.</summary>
    public void SetOptions(IEnumerable<string> options)
    {
        CloseList();
        _options = [.. options];
        Index = _index = 0;
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable && _options.Length > 0)
        {
            OpenList();
        }
    }

    protected override void OnDisable()
    {
        CloseList();
        base.OnDisable();
    }

    private void OpenList()
    {
        var rows = Ui.Repeat(_options.Length, Row);
        var view = Ui.ScrollView("Options", Ui.Node("Content", rows).Height(rows.Length * RowHeight)).Stretch(ListPadding);
        var list = Ui.Node("List", view).With(new Image { Sprite = ListSprite, Mode = ImageMode.Sliced });
        _overlay = Ui.Node("DropdownList", Ui.Layer("Outside").OnTap(CloseList), list)
            .With(new Canvas { SortOrder = ListSortOrder })
            .Spawn();
        PlaceBesideCaption(list, _overlay);
        view.Require<ScrollView>().Reveal(rows[_index]);
    }

    private void PlaceBesideCaption(Node list, Node screen)
    {
        var own = Rect.FromCorners(screen.ToLocal(Node.WorldRect.Min), screen.ToLocal(Node.WorldRect.Max));
        var (roomBelow, roomAbove) = (own.YMin - screen.Rect.YMin, screen.Rect.YMax - own.YMax);
        var wanted = Math.Min(_options.Length, MostRowsInView + 0.5f) * RowHeight + 2 * ListPadding;
        var opensDown = roomBelow >= Math.Min(wanted, roomAbove);
        list.Pivoted(opensDown ? Anchor.UpperLeft : Anchor.LowerLeft).Size(own.Width, Math.Min(wanted, opensDown ? roomBelow : roomAbove));
        list.LocalPosition = new Vector2(own.X, opensDown ? own.YMin : own.YMax);
    }

    private Node Row(int index)
    {
        var label = new Text
        {
            Value = _options[index],
            FontSize = Caption.FontSize,
            Weight = Caption.Weight,
            Color = Caption.Color,
            Alignment = Anchor.MiddleLeft,
            Wraps = false,
            ShrinksToFit = true,
        };
        return Ui.Node($"Option{index}", Ui.Node("Label").Stretch(new Insets(2 * ListPadding, 0)).With(label))
            .DockTop(RowHeight, index * RowHeight)
            .With(new Image { Color = index == _index ? Highlight : Color.Clear })
            .OnTap(() =>
            {
                CloseList();
                Index = index;
            });
    }

    private void CloseList()
    {
        _overlay?.Destroy();
        _overlay = null;
    }
}
