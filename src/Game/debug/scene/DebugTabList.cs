/*
 * Keeps all tab views in place and activates the one selected. A tap only records the index in
 * TouchButton; the next OnUpdate sees that it differs from the index last shown and calls Show.
 */
namespace Korvan;

/// <summary>Shows one of the debug scene's tabs at a time.</summary>
public sealed class DebugTabList : Component
{
    /// <summary>
    /// Read by the same index as DebugTabName and the views, so a new tab needs an entry in each,
    /// at the same position.
    /// </summary>
    private static readonly string[] Labels = ["その他", "アイテム", "シーン", "フレンド", "API一覧"];

    private Node[] GTabView = [];
    private Button[] _tabs = [];
    private int _selectTab;
    /// <summary>
    /// The index last shown. Only Show writes it, so an unchanged selection costs no work in
    /// OnUpdate.
    /// </summary>
    private int _selectTabBuff;

    public enum DebugTabName
    {
        Other,
        Item,
        Scene,
        Freind,
        DebugApiList,
    }

    public void TouchButton(int iDebugTab) => _selectTab = iDebugTab;

    /// <param name="views">One for each <see cref="DebugTabName"/>, in that order.</param>
    public Node Layout(params Node[] views)
    {
        GTabView = [.. views.Select(view => view.Stretch(24).Inactive())];
        var tabs = Ui.Repeat(views.Length, i => Kit.Tab($"Tab{(DebugTabName)i}", Labels[i], () => TouchButton(i)).Width(144));
        return Ui.Layer("Tabs",
            Ui.Row("TabButtons", Kit.Gap / 2, tabs.BindAll(out _tabs)).Anchored(Anchor.UpperRight, -24, -8),
            Kit.Panel("Panel", GTabView).Stretch(Kit.Gap, 60, Kit.Gap, 0));
    }

    /// <summary>
    /// Called directly because both indexes begin at 0: OnUpdate would see no difference and leave
    /// every view inactive.
    /// </summary>
    protected override void OnStart() => Show(_selectTab = 0);

    protected override void OnUpdate()
    {
        if (_selectTab != _selectTabBuff)
        {
            Show(_selectTab);
        }
    }

    private void Show(int index)
    {
        _selectTabBuff = index;
        GTabView.ForEach((view, i) => view.SetActive(i == index));
        _tabs.ForEach((tab, i) => tab.SetSelected(i == index));
    }
}
