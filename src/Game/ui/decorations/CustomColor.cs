/*
 * Holds a fixed palette in static members, so a colour can be read without an instance. Most
 * colours are picked by name, while SenarList is an ordered set picked by index. Two properties
 * name a use instead of a shade and pass on an existing colour, so they follow any change to it.
 */
namespace Korvan.Common;

/// <summary>The named colours that screens set while they run.</summary>
public sealed class CustomColor : SingletonScenelet<CustomColor>
{
    public static readonly Color HighLightBlue = Color.Bytes(169, 230, 235);
    public static readonly Color LightBlue = Color.Bytes(0, 195, 220);
    public static readonly Color Blue = Color.Bytes(0, 132, 148);
    public static readonly Color DarkBlue = Color.Bytes(0, 78, 107);
    public static readonly Color HighLightPink = Color.Bytes(255, 140, 162);
    public static readonly Color LightPink = Color.Bytes(254, 95, 144);
    public static readonly Color Pink = Color.Bytes(255, 0, 105);
    public static readonly Color DarkPink = Color.Bytes(226, 38, 116);
    public static readonly Color DeepDarkPink = Color.Bytes(159, 5, 77);
    public static readonly Color HighLightOrange = Color.Bytes(250, 215, 107);
    public static readonly Color LightOrange = Color.Bytes(255, 193, 0);
    public static readonly Color Orange = Color.Bytes(255, 120, 11);
    public static readonly Color DarkOrange = Color.Bytes(233, 76, 1);
    public static readonly Color Gray = Color.Bytes(132, 132, 132);
    public static readonly Color LightBlueGray = Color.Bytes(77, 102, 102);
    public static readonly Color BackGround = Color.Bytes(86, 221, 252);
    public static readonly Color BackGroundDeep = Color.Bytes(64, 213, 247);

    /// <summary>
    /// The order matters: CellEmphasis reads index 7, so an entry inserted or removed before it
    /// changes that colour, and a list of fewer than eight makes it throw.
    /// </summary>
    public static readonly IReadOnlyList<Color> SenarList =
    [
        Color.Bytes(129, 241, 255),
        Color.Bytes(255, 240, 195),
        Color.Bytes(214, 235, 255),
        Color.Bytes(214, 222, 188),
        Color.Bytes(126, 218, 213),
        Color.Bytes(255, 224, 236),
        Color.Bytes(255, 195, 226),
        Color.Bytes(181, 235, 200),
    ];

    public static Color ModalTitleOutLine => DarkBlue;

    /// <summary>
    /// The last of the eight entries, (181, 235, 200).
    /// </summary>
    public static Color CellEmphasis => SenarList[7];
}
