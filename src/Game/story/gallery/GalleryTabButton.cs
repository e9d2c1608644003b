/*
 * A tab that swaps its sprite when selected and has its siblings swap back through the manager on
 * the parent node. Build creates the component before its node, so that the node can use its
 * sprites and tap handler.
 */
using Korvan.Common.UI;

namespace Korvan;

/// <summary>One tab under a <see cref="GalleryTabManager"/>. It is also a <see cref="Tab"/>, whose group changes the page.</summary>
public sealed class GalleryTabButton : Component
{
    private readonly Sprite _selectedTabImage = Kit.Sprite("tab_on");
    private readonly Sprite _nonSelectedTabImage = Kit.Sprite("tab_off");
    private Image _tabImage = null!;

    public int TabIndex { get; private init; }

    /// <summary>
    /// Looked up at each use, so the tab must sit directly under the manager's node.
    /// </summary>
    private GalleryTabManager _galleryTabManager => Node.Parent!.Require<GalleryTabManager>();

    public static Node Build(int index, string name, string glyph, string label, Node newLabel)
    {
        var tab = new GalleryTabButton { TabIndex = index };
        return Ui.Image(name, tab._nonSelectedTabImage, Kit.Icon(glyph, 32), Kit.Label("Text", label, Style.Light).FontSize(22), newLabel)
            .AsRow(Kit.Gap).Size(192, 56).Bind(out tab._tabImage).Tappable(tab.OnPushButton).With<Tab>().With(tab);
    }

    public void OnPushButton()
    {
        // Tabs are told apart by TabIndex alone, so two tabs sharing an index would stay selected
        // together.
        _galleryTabManager.DeselectOthers(TabIndex);
        ShowSelected(true);
    }

    public void ShowSelected(bool isSelected) => _tabImage.Sprite = isSelected ? _selectedTabImage : _nonSelectedTabImage;
}
