namespace Korvan;

/// <summary>Every colour of the interface. Layouts name these and hold none of their own.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex("#2B2440");
    public static readonly Color InkSoft = Color.Hex("#6E6486");
    public static readonly Color Paper = Color.Hex("#FFFDF6");
    public static readonly Color Well = Color.Hex("#EADBB8");
    public static readonly Color Navy = Color.Hex("#34478A");
    public static readonly Color Night = Color.Hex("#1E2A58");
    public static readonly Color Gold = Color.Hex("#F5C34B");
    public static readonly Color PaleGold = Color.Hex("#FFE49A");
    public static readonly Color Rose = Color.Hex("#FF5C93");
    public static readonly Color DeepRose = Color.Hex("#E2266F");
    public static readonly Color Blue = Color.Hex("#3C8BE8");
    public static readonly Color DeepBlue = Color.Hex("#17508F");
    public static readonly Color Sky = Color.Hex("#6CC8FF");
    public static readonly Color Green = Color.Hex("#5BDB7F");
    public static readonly Color DeepGreen = Color.Hex("#1F8A50");
    public static readonly Color Teal = Color.Hex("#45DCC8");
    public static readonly Color Orange = Color.Hex("#FF9A3C");
    public static readonly Color Violet = Color.Hex("#9B6BE8");
    public static readonly Color Red = Color.Hex("#E8324F");
    public static readonly Color Grey = Color.Hex("#9A9AB2");

    /// <summary>Laid over the screen behind a window.</summary>
    public static readonly Color Dim = Color.Hex("#120E24A8");

    /// <summary>Laid over a part that is locked or used up, and behind text on a picture.</summary>
    public static readonly Color Shade = Color.Hex("#1A153099");

    /// <summary>Multiplies the pictures of a tab that is not the chosen one.</summary>
    public static readonly Color Unselected = Color.Grey(0.5f);

    /// <summary>Bronze, silver and gold, and for rarity 4 the pink of its rainbow.</summary>
    public static Color Rarity(int rarity) => rarity switch
    {
        <= 1 => Color.Hex("#D9965B"),
        2 => Color.Hex("#CBD5EA"),
        3 => Gold,
        _ => Color.Hex("#FF9BE0"),
    };

    /// <summary>Wraps text in the tag that colours it.</summary>
    public static string Paint(this Color color, object text) => $"<color={color.ToHex()}>{text}</color>";
}
