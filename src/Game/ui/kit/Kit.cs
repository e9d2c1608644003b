namespace Korvan;

/// <summary>
/// The pieces that every screen is put together from. Each returns a dormant node for a layout to place; its pictures are the
/// built-in sprites of "ui/kit" and "ui/icons". Spacing is on a grid of 8.
/// </summary>
public static partial class Kit
{
    public const float Gap = 8;

    /// <summary>A frame or a shape of the kit, such as "card", "glow" or "button_rose".</summary>
    public static Sprite Sprite(string name) => BuiltInSprite($"ui/kit/{name}");

    /// <summary>A small glyph, such as "close", "lock" or "star".</summary>
    public static Sprite IconSprite(string name) => BuiltInSprite($"ui/icons/{name}");

    /// <summary>A built-in sprite that a layout cannot do without.</summary>
    public static Sprite BuiltInSprite(string path) =>
        Resources.Load<Sprite>(path) ?? throw new ArgumentException($"There is no built-in sprite \"{path}\".");

    /// <summary>A shape of the kit as decoration: touches pass through it.</summary>
    public static Node Shape(string name, string sprite, params IEnumerable<Node?> children) =>
        Ui.Image(name, Sprite(sprite), children).Untouchable();

    public static Node Icon(string glyph, float size = 32) => Picture("Icon", IconSprite(glyph)).Size(size);

    /// <summary>The blue disc with an "i" that stands before a hint on paper, where the bare glyph would read as a letter.</summary>
    public static Node HintMark() => Shape("HintMark", "round_blue", Icon("info", 16).At(0, 1)).Size(28);

    /// <summary>A picture that keeps its proportions and lets touches through. It shows nothing until it has a sprite.</summary>
    public static Node Picture(string name, Sprite? sprite = null) =>
        Ui.Image(name, sprite).KeepAspect().Untouchable().Set<Image>(image => image.HidesWithoutSprite = true);

    /// <summary>A sunken area on paper that groups what belongs together.</summary>
    public static Node Well(string name, params IEnumerable<Node?> children) => Ui.Image(name, Sprite("well"), children);

    /// <summary>A place in a team that holds no unit: a well with a round mark and a word on what the place is for.</summary>
    public static Node EmptySlot(string name, string glyph, string text) =>
        Well(name, Shape("Mark", "round_blue", Icon(glyph).At(0, 2)), Label("Text", text, Style.Caption)).AsColumn(Gap);

    /// <summary>A raised sheet: the cell of a list.</summary>
    public static Node Card(string name, params IEnumerable<Node?> children) => Ui.Image(name, Sprite("card"), children);

    /// <summary>A navy plate with gold trim, for light text over a picture.</summary>
    public static Node Plate(string name, params IEnumerable<Node?> children) => Ui.Image(name, Sprite("plate"), children);

    /// <summary>A window's paper frame without the window, for the body of a screen.</summary>
    public static Node Panel(string name, params IEnumerable<Node?> children) => Ui.Image(name, Sprite("window"), children);

    /// <summary>Darkens its parent, as for a locked cell.</summary>
    public static Node Veil(string name, params IEnumerable<Node?> children) =>
        Shape(name, "rounded", children).Tint(Palette.Shade).Stretch();

    /// <summary>The bright border of whatever is selected.</summary>
    public static Node Highlight(string name) => Shape(name, "highlight").Tint(Palette.Rose).Stretch(-7);

    public static Node Divider() => Shape("Divider", "divider").FlexibleWidth();

    /// <summary>Slowly turning rays of light, for behind a reward.</summary>
    public static Node Rays(float size) =>
        Shape("Rays", "rays").Tint(Palette.PaleGold).Size(size).With<Spin>(spin => spin.DegreesPerSecond = -18);

    public static Node Spinner(float size = 56) => Shape("Spinner", "spinner").Size(size).With<Spin>(spin => spin.DegreesPerSecond = -300);
}
