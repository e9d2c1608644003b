using Korvan.Common.Icon;
using Korvan.Common.UI;

namespace Korvan;

public static partial class Kit
{
    /// <summary>The side at which unit and item icons are drawn.</summary>
    public const float IconSize = 112;

    // How much of a unit icon's height, from its lower edge, the rarity mark takes with a little room above it.
    private const float StarsShare = 26 / IconSize;

    /// <summary>A <see cref="CharaIcon"/>, empty until it is given a unit.</summary>
    public static Node UnitIcon(string name, float size = IconSize, params IEnumerable<Node?> overlays) =>
        Ui.Part<CharaIcon>(icon => icon.Face(size, overlays)).Named(name);

    public static Node ItemIcon(string name, float size = IconSize) => Ui.Part<ItemIcon>(icon => icon.Face(size)).Named(name);

    public static Node RewardIcon(string name, float size = IconSize) => Ui.Part<RewardIcon>(icon => icon.Face(size)).Named(name);

    /// <summary>
    /// A count on the lower right corner of an icon of that side, across which a long one shrinks. However the icon is scaled, it
    /// stays legible (<see cref="KeepsLegible"/>).
    /// </summary>
    public static Node CornerLabel(string name, string text = "", float iconSize = IconSize) => CornerText(name, text, iconSize - 8);

    /// <summary>
    /// A unit's level at the right of her icon of that side, on a line of its own just above the rarity mark, so that a level of
    /// three digits has the icon's width and never covers four stars.
    /// </summary>
    public static Node LevelLabel(string name, float iconSize = IconSize) =>
        CornerText(name, "", iconSize - 8).Anchored(Anchor.LowerRight, -4, iconSize * StarsShare);

    /// <summary>A <see cref="RaceUIController"/>: a row of up to two marks, each 36 wide.</summary>
    public static Node Races(string name) => Ui.Part<RaceUIController>().Named(name);

    /// <summary>A picture of the item atlas, such as "diamond_icon_1_2" beside a price. An added "_2" leaves out the frame.</summary>
    public static Node ItemPicture(string sprite, float size = 32) =>
        Picture("Icon", SpriteManager.GetSprite(SpriteManager.Atlas.Item, sprite)).Size(size);

    /// <summary>Pictures that are placed at their native size for <see cref="IconSize"/>, scaled together to another.</summary>
    internal static Node IconArt(float size, params IEnumerable<Node?> parts) =>
        Ui.Node("Art", parts).Size(IconSize).Scaled(size / IconSize);

    private static Node CornerText(string name, string text, float width) =>
        Label(name, text, Style.Light).Align(Anchor.MiddleRight).Width(width).Anchored(Anchor.LowerRight, -4, 2).With<KeepsLegible>();
}
