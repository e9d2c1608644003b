using Korvan.Common.Icon;
using Korvan.Common.UI;

namespace Korvan;

public static partial class Kit
{
    /// <summary>The side at which unit and item icons are drawn.</summary>
    public const float IconSize = 112;

    // A level plate's height, of which this much lies over the frame's lower edge to hold the plate to its icon.
    private const float LevelPlateHeight = 26;
    private const float LevelPlateOverlap = 2;

    /// <summary>How far below its icon a level plate reaches: the room that a layout leaves under a unit icon with a level.</summary>
    public const float LevelPlateDrop = LevelPlateHeight - LevelPlateOverlap;

    /// <summary>How every unit icon writes a level.</summary>
    public static string LevelText(int level) => $"Lv.{level}";

    /// <summary>Writes a level on the plate of a <see cref="LevelLabel"/>, and hides the plate where there is none.</summary>
    public static void ShowLevel(Text label, int? level)
    {
        label.Value = level is > 0 ? LevelText(level.Value) : "";
        label.Node.Parent!.SetActive(level is > 0);
    }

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
    /// A unit's level, on a navy plate hung from the lower edge of her icon of that side, where it covers neither her face nor her
    /// stars. Give the icon <see cref="LevelPlateDrop"/> of room below, as <see cref="Levelled"/> does. However the icon is scaled,
    /// the level stays legible.
    /// </summary>
    public static Node LevelLabel(string name, float iconSize = IconSize) =>
        Shape("LevelPlate", "tag", Label(name, "", Style.LightSmall).Stretch(4, 0, 4, 1).With<KeepsLegible>())
            .Tint(Palette.Navy).Size(iconSize * 0.8f, LevelPlateHeight).Anchored(Anchor.LowerCenter, 0, -LevelPlateDrop).Inactive();

    /// <summary>A unit icon of that side with a <see cref="LevelLabel"/>, in a box that holds the plate under it.</summary>
    public static Node Levelled(Node icon, float iconSize) =>
        Ui.Node("Levelled", icon.Anchored(Anchor.UpperCenter)).Size(iconSize, iconSize + LevelPlateDrop);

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
