using Korvan.Lumagen;

namespace Korvan.AppBattle.UI;

/// <summary>
/// On a screen wider than the base, moves the two ends of the header out to the corners and draws its bar on between them, so
/// that the pause button and the battle points keep to the corners while the clock stays in the middle.
/// </summary>
public sealed class HeaderEnds : Component
{
    // Along the bar's right-hand picture, in its pixels: a plain stretch at its start, and a plain gap before the points' well.
    private const float Split = 538;
    private const float PlainStart = 60;
    private const float PlainGap = 534;
    private const float PlainWidth = 8;

    private Node[] _left = [];
    private Node[] _right = [];
    private Node _leftFill = null!;
    private Node _rightFill = null!;
    private Node _rightEnd = null!;
    private float _room = -1;

    /// <summary>Sets the ends apart from the middle. The parts named go with the left end or the right end.</summary>
    public static Node Spread(Node page, Node bar, IEnumerable<Node> left, IEnumerable<Node> right) => page.With<HeaderEnds>(ends =>
    {
        var picture = bar.Require<Image>();
        var (width, height) = (bar.SizeDelta.X, bar.SizeDelta.Y);
        Node Piece(string name, float from, float to) =>
            Ui.Image(name, picture.Sprite!.Crop(new Rect(from / width, 0, (to - from) / width, 1))).Untouchable().Height(height);

        bar.Carrying(
            Piece("LeftFill", PlainStart, PlainStart + PlainWidth).CenteredOn(Anchor.MiddleLeft).Bind(out ends._leftFill),
            Piece("RightFill", PlainGap, PlainGap + PlainWidth).CenteredOn(Anchor.MiddleLeft).Bind(out ends._rightFill),
            Piece("RightEnd", Split, width).Width(width - Split).CenteredOn(Anchor.MiddleLeft).Bind(out ends._rightEnd));
        ends._left = [.. left.Select(Holder)];
        ends._right = [.. right.Select(Holder)];
    });

    protected override void OnLateUpdate()
    {
        if (Node.Parent is not { } layer)
        {
            return;
        }

        var room = Math.Max(0, (layer.Rect.Width - (Node.Rect.Width * Node.Scale.X)) / 2 / Node.Scale.X);
        if (room == _room)
        {
            return;
        }

        _room = room;
        Array.ForEach(_left, holder => holder.AnchoredPosition = new Vector2(-room, 0));
        Array.ForEach(_right, holder => holder.AnchoredPosition = new Vector2(room, 0));
        _leftFill.Width(room).At(-room / 2, 0).SetActive(room > 0);
        _rightFill.Width(room).At(Split + (room / 2), 0).SetActive(room > 0);
        _rightEnd.At(Split + (_rightEnd.SizeDelta.X / 2) + room, 0).SetActive(room > 0);
    }

    // A holder as large as the part's parent, so that the part keeps the place that its poses give it.
    private static Node Holder(Node part) => part.WrappedIn(Ui.Node($"{part.Name}Holder").Stretch());
}
