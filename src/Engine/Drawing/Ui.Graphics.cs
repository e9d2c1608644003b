namespace Korvan.Engine;

public static partial class Ui
{
    /// <summary>A canvas; at the top of a tree it covers the screen, and inside another it fills its parent.</summary>
    public static Node Canvas(string name, params IEnumerable<Node?> children) => Layer(name, children).With<Canvas>();

    /// <summary>The switch for the canvases that are <see cref="SeenBy"/> it.</summary>
    public static Node Camera(out Camera camera) => Node("Main Camera").With<Camera>().Bind(out camera);

    /// <summary>A sprite at its native size; sliced, if it has a border.</summary>
    public static Node Image(string name, Sprite? sprite, params IEnumerable<Node?> children) =>
        Node(name, children).With<Image>(image =>
        {
            image.Sprite = sprite;
            image.Mode = sprite is { HasBorder: true } ? ImageMode.Sliced : ImageMode.Simple;
            image.SetNativeSize();
        });

    /// <summary>A solid rectangle. In a clear colour it is an invisible place to touch.</summary>
    public static Node Image(string name, Color color, params IEnumerable<Node?> children) => Image(name, null, children).Tint(color);

    /// <summary>A text. A side that is neither given a size nor stretched follows the content.</summary>
    public static Node Text(string name, string value, TextStyle style) =>
        Node(name).Hugging().With<Text>(text =>
        {
            text.Value = value;
            text.Apply(style);
        });

    /// <summary>An emitter that plays whenever its object is activated.</summary>
    public static Node Particles(string name, Sprite? sprite, ParticleSettings settings) =>
        Node(name).With<ParticleEmitter>(emitter =>
        {
            emitter.Sprite = sprite;
            emitter.Settings = settings;
        });

    public static Node SortOrder(this Node node, int order) => node.Ensure<Canvas>(canvas => canvas.SortOrder = order);

    public static Node SeenBy(this Node node, Camera camera) => node.Ensure<Canvas>(canvas => canvas.Camera = camera);

    /// <summary>Adds a canvas group, which fades the object together with its children.</summary>
    public static Node Group(this Node node, float alpha = 1) => node.Ensure<CanvasGroup>(group => group.Alpha = alpha);

    /// <summary>Cuts the children to the object's rectangle.</summary>
    public static Node Clipped(this Node node, float cornerRadius = 0) => node.Ensure<RectMask>(mask => mask.CornerRadius = cornerRadius);

    /// <summary>Cuts the children to the shape of the object's image.</summary>
    public static Node Masked(this Node node, bool showsImage = true) => node.Ensure<SpriteMask>(mask => mask.ShowsGraphic = showsImage);

    public static Node Tint(this Node node, Color color) => node.Set<Graphic>(graphic => graphic.Color = color);

    public static Node Additive(this Node node) => node.Set<Graphic>(graphic => graphic.Additive = true);

    /// <summary>Lets touches through. Images stop them by default; texts and particles do not.</summary>
    public static Node Untouchable(this Node node) => node.Set<Graphic>(graphic => graphic.BlocksTouches = false);

    public static Node KeepAspect(this Node node) => node.Set<Image>(image => image.PreserveAspect = true);

    public static Node Sliced(this Node node) => node.Set<Image>(image => image.Mode = ImageMode.Sliced);

    public static Node Tiled(this Node node) => node.Set<Image>(image => image.Mode = ImageMode.Tiled);

    public static Node Mirrored(this Node node) => node.Set<Image>(image => image.Mirrored = true);

    /// <summary>Makes the image a gauge.</summary>
    public static Node Filled(this Node node, float amount = 1, FillOrigin from = FillOrigin.Left) =>
        node.Set<Image>(image => (image.Mode, image.FillAmount, image.FillOrigin) = (ImageMode.Filled, amount, from));

    /// <summary>Makes the image a dial that fills from the top.</summary>
    public static Node FilledRadially(this Node node, float amount = 1, bool clockwise = true) =>
        node.Filled(amount, FillOrigin.Top).Set<Image>(image => (image.FillMethod, image.FillClockwise) = (FillMethod.Radial, clockwise));

    public static Node FontSize(this Node node, float size) => node.Set<Text>(text => text.FontSize = size);

    public static Node Outlined(this Node node, Color color, float width = 2) =>
        node.Set<Text>(text => text.Outline = new TextOutline(color, width));

    public static Node ShrinkToFit(this Node node, float minSize = 15) =>
        node.Set<Text>(text => (text.ShrinksToFit, text.MinSize) = (true, minSize));

    public static Node NoWrap(this Node node) => node.Set<Text>(text => text.Wraps = false);

    /// <summary>Cuts the text short at its rectangle's edges, ending it in "…".</summary>
    public static Node Truncated(this Node node) => node.Set<Text>(text => text.Truncates = true);

    /// <summary>Shows tags as they are written: for anything that a player typed.</summary>
    public static Node Verbatim(this Node node) => node.Set<Text>(text => text.IsRich = false);

    private static Node Ensure<T>(this Node node, Action<T> change)
        where T : Component, new()
    {
        change(node.GetOrAdd<T>());
        return node;
    }
}
