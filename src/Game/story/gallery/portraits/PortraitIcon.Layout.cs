/*
 * Builds the portrait card and resizes it. The pictures and race marks sit in the Art node, which
 * is scaled as one, while the name, lock and new marks lie outside it and aren't shrunk with it.
 */
namespace Korvan;

public sealed partial class PortraitIcon
{
    private const float LargestEnemyScale = 1.6f;
    private const int LongestName = 9;

    /// <summary>The size of the template. For another, use <see cref="Sized"/>.</summary>
    public static readonly Vector2 CardSize = new(208, 288);

    private static readonly Vector2 EnemyRoom = new(184, 208);
    private static readonly Vector2 EnemyPlace = new(0, 8);

    /// <summary>Shrinks or enlarges the card as a whole, but keeps its name readable.</summary>
    public PortraitIcon Sized(float width)
    {
        // Keeps the card's proportions: a width of 104 is half of 208, so the card becomes 104 by
        // 144 and Art is scaled by 0.5.
        Node.SetSize(CardSize * (width / CardSize.X));
        // Found by name, so this must match the name given in Layout.
        Node.Child("Art")!.Scaled(width / CardSize.X);
        // Divides the width, less a gap on either side, among nine characters, then keeps the
        // result between the smallest readable size and the style's own.
        _name.FontSize = Math.Clamp((width - Kit.Gap * 2) / LongestName, Style.SmallestSize, Style.Light.Size);
        return this;
    }

    private static Sprite? CardSprite(string name) => SpriteManager.GetSprite(SpriteManager.Atlas.Common, name);

    [Template(TemplatePath)]
    private Node Layout() =>
        Ui.Node("PortraitIcon",
            Ui.Node("Art",
                Kit.Picture("Background", CardSprite("portrait_back")),
                Kit.Picture("UnitImage").Bind(out _unitImage),
                Kit.Picture("Frame", CardSprite("portrait_front")),
                Kit.Races("Races").Anchored(Anchor.UpperLeft, 12, -12).Bind(out _raceUI)).Size(CardSize.X, CardSize.Y),
            Kit.Paragraph("Name", "", Style.Light).Align(Anchor.MiddleCenter)
                .Span(Vector2.Zero, new Vector2(1, 0.22f), new Insets(6, 0, 6, 2)).Bind(out _name),
            Kit.Icon("lock", 44).Named("LockMark").Anchored(Anchor.UpperRight, -12, -12).Inactive().Bind(out _lockMark),
            Kit.Tag("NewMark", "NEW", Palette.Red, 64).Anchored(Anchor.UpperRight, 2, 2).Inactive().Bind(out _newMark))
        .Size(CardSize.X, CardSize.Y).Tappable(OnClick).Bind(out _button);
}
