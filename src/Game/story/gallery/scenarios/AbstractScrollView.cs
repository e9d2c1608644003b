/*
 * Shows the groups of one tab as a grid of banners. The first Open has the subclass fill GroupList
 * through OnInitialize, builds the banners and binds the order button; later calls only refresh
 * the banners that are there. A tap hands the banner's ScrollItem to the callback given in the
 * latest Open.
 */
namespace Korvan.Gallery.UI.Scenario;

/// <summary>The banners of one tab.</summary>
public abstract class AbstractScrollView : GalleryViewBase
{
    private ScrollView _scrollRect = null!;
    private OrderButton? orderButton;
    private Action<ScrollItem>? onClickAction;
    private bool finishInitialize;

    /// <summary>
    /// Created on first use under this view's node, then reused.
    /// </summary>
    public OrderButton OrderButton => orderButton ??= OrderButton.Create(Node);

    protected ScenarioGroupList GroupList { get; set; } = [];

    public override void Open() => throw NeedsArguments();

    public void Open(GalleryScene scene, Action<ScrollItem> onClick)
    {
        Show();
        onClickAction = onClick;
        if (finishInitialize)
        {
            _scrollRect.Content.GetAllInChildren<ScenarioGroupScrollItem>().ForEach(banner => banner.UpdateStatus());
            return;
        }

        finishInitialize = true;
        OnInitialize(scene);
        UpdateList();
        // Must follow OnInitialize, because the button reverses this very list object. If
        // GroupList were replaced later, a tap would still turn the old list.
        OrderButton.Bind(GroupList, UpdateList);
    }

    public void UpdateList()
    {
        // The banners are rebuilt from the list, so the old ones have to go first or each group
        // would appear twice.
        _scrollRect.Content.DestroyChildren();
        OrderButton.ChangeState(GroupList.IsAscending);
        GroupList.ForEach(CreateListItem);
        _scrollRect.VerticalPosition = 1;
    }

    public void CreateListItem(ScenarioGroup group)
    {
        var item = new ScrollItem(group);
        Templates.Require(ScenarioGroupScrollItem.TemplatePath).Instantiate<ScenarioGroupScrollItem>(_scrollRect.Content)
            .Setup(item, () => OnClick(item));
    }

    public void OnClick(ScrollItem item) => onClickAction?.Invoke(item);

    internal Node ListLayout(string heading) =>
        Ui.Layer("Banners",
                Ui.Row("Heading", Kit.Gap, Kit.Heading(heading, 256)).Align(Anchor.MiddleLeft).Height(48).FlexibleWidth(),
                Kit.ListWell(
                    Kit.ScrollArea("List", Ui.Grid("Content", ScenarioGroupScrollItem.CellSize, Kit.Gap).Columns(2).FitHeight())
                        .Bind(out _scrollRect)))
            .AsColumn(Kit.Gap / 2);

    protected abstract void OnInitialize(GalleryScene scene);
}
