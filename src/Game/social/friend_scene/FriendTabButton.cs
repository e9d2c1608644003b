/*
 * Builds one tab of the friend scene and switches its look between selected and not selected. The
 * tab does not decide anything itself: a tap hands the button to the callback, and
 * FriendTabManager then calls ChangeTabImage on each tab.
 */
namespace Korvan;

/// <summary>One tab of the friend scene.</summary>
public sealed class FriendTabButton : Component
{
    private static readonly Color Dimmed = Color.Grey(0.7f);

    private Image _tabImage = null!;

    public FriendTabType tabType { get; private init; }

    public static Node Build(FriendTabType tab, string glyph, string label, Action<FriendTabButton> onTap)
    {
        // The button is created before its node because the tap closure captures it and Bind
        // writes into its _tabImage; With attaches it to the node at the end.
        var button = new FriendTabButton { tabType = tab };
        var node = Kit.Tab($"{tab}Tab", label, () => onTap(button)).Size(200, 72).Bind(out button._tabImage);
        node.Child("Text")!.Stretch(60, 0, 10, 2).Align(Anchor.MiddleLeft).FontSize(22);
        return node.Containing(Kit.Icon(glyph, 36).Anchored(Anchor.MiddleLeft, 16, 1)).With(button);
    }

    public void ChangeTabImage(bool isSelect)
    {
        _tabImage.Color = isSelect ? Color.White : Dimmed;
        Node.Require<Button>().SetSelected(isSelect);
    }
}
