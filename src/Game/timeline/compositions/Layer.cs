using Korvan.Lumaret;

namespace Korvan.Lumagen;

/// <summary>What kind of part shows a layer.</summary>
public enum LayerKind
{
    Graphic,
    Rectangle,
    Nested,
}

/// <summary>
/// One layer of a composition as data: its part, its keys and its two poses. Positions are pixels with y down, from the top left of
/// the composition or of the parent layer; scale and opacity are per cent; rotation is degrees clockwise. Unless they are given, the
/// poses follow the first and last keys of position, scale and rotation, at full opacity.
/// </summary>
public sealed record Layer(string Name, LayerKind Kind, Vector2 Anchor, Func<Node> BuildPart)
{
    /// <summary>The folder of the built-in pictures that layers show.</summary>
    public const string ArtFolder = "timeline";

    private static readonly Vector2 FullScale = new(100);

    public (int Frame, float X, float Y)[] PositionKeys { get; init; } = [];

    public (int Frame, float X, float Y)[] ScaleKeys { get; init; } = [];

    public (int Frame, float Value)[] RotationKeys { get; init; } = [];

    public (int Frame, float Value)[] OpacityKeys { get; init; } = [];

    public (int From, int To)? Window { get; init; }

    /// <summary>The layer whose part holds this one's, and so moves it.</summary>
    public string? Parent { get; init; }

    /// <summary>Whether the end pose switches the part on, whatever its window says.</summary>
    public bool IsShownAtEnd { get; init; }

    public Pose FirstPose => AdjustFirst(PoseAt(0));

    public Pose EndPose => AdjustEnd(PoseAt(^1));

    private Pose Rest { get; init; } = new(Anchor, Anchor, FullScale);

    private Func<Pose, Pose> AdjustFirst { get; init; } = pose => pose;

    private Func<Pose, Pose> AdjustEnd { get; init; } = pose => pose;

    /// <summary>A picture, centred on its anchor, from <see cref="ArtFolder"/> under the layer's name or the one given.</summary>
    public static Layer Picture(string name, float anchorX, float anchorY, string? sprite = null) =>
        Graphic(name, anchorX, anchorY, () => Kit.Picture(name, Kit.BuiltInSprite($"{ArtFolder}/{sprite ?? name}"))
            .Size(anchorX * 2, anchorY * 2));

    /// <summary>A picture from <see cref="ArtFolder"/> at its own size, whose anchor may lie anywhere.</summary>
    public static Layer Native(string name, float anchorX, float anchorY, string sprite) =>
        Graphic(name, anchorX, anchorY, () => Kit.Picture(name, Kit.BuiltInSprite($"{ArtFolder}/{sprite}")));

    /// <summary>Any sized node that carries a graphic, such as a text.</summary>
    public static Layer Graphic(string name, float anchorX, float anchorY, Func<Node> build) =>
        new(name, LayerKind.Graphic, new Vector2(anchorX, anchorY), build);

    /// <summary>A part that draws nothing: it carries the layers under it, or what a screen puts into it.</summary>
    public static Layer Rectangle(string name, float anchorX = 0, float anchorY = 0) =>
        new(name, LayerKind.Rectangle, new Vector2(anchorX, anchorY), () => Ui.Node(name).Size(100));

    /// <summary>A rectangle without extent, around which a screen arranges what it puts there.</summary>
    public static Layer Point(string name) => new(name, LayerKind.Rectangle, Vector2.Zero, () => Ui.Node(name).Size(0));

    /// <summary>Another composition, anchored at its centre, which plays from its start whenever its window opens.</summary>
    public static Layer Nested<T>(string name)
        where T : Composition<T>, new() => new(name, LayerKind.Nested, Composition<T>.Description.Size / 2, Composition<T>.BuildAtFullSize);

    /// <summary>Where a layer without position keys stands.</summary>
    public Layer At(float x, float y) => this with { Rest = Rest with { Position = new Vector2(x, y) } };

    public Layer Scaled(float x, float y) => this with { Rest = Rest with { Scale = new Vector2(x, y) } };

    public Layer Rotated(float degrees) => this with { Rest = Rest with { Rotation = degrees } };

    public Layer Position(params (int Frame, float X, float Y)[] keys) => this with { PositionKeys = keys };

    public Layer Scale(params (int Frame, float X, float Y)[] keys) => this with { ScaleKeys = keys };

    public Layer Rotation(params (int Frame, float Degrees)[] keys) => this with { RotationKeys = keys };

    public Layer Opacity(params (int Frame, float Percent)[] keys) => this with { OpacityKeys = keys };

    /// <summary>Shown from one frame up to, but not including, another.</summary>
    public Layer On(int from, int to) => this with { Window = (from, to) };

    public Layer Under(string parent) => this with { Parent = parent };

    public Layer ShownAtEnd() => this with { IsShownAtEnd = true };

    /// <summary>Says how the first pose differs from the first keys.</summary>
    public Layer First(Func<Pose, Pose> adjust) => this with { AdjustFirst = adjust };

    /// <summary>Says how the end pose differs from the last keys.</summary>
    public Layer End(Func<Pose, Pose> adjust) => this with { AdjustEnd = adjust };

    private Pose PoseAt(Index key) => Rest with
    {
        Position = PositionKeys.Length == 0 ? Rest.Position : new Vector2(PositionKeys[key].X, PositionKeys[key].Y),
        Scale = ScaleKeys.Length == 0 ? Rest.Scale : new Vector2(ScaleKeys[key].X, ScaleKeys[key].Y),
        Rotation = RotationKeys.Length == 0 ? Rest.Rotation : RotationKeys[key].Value,
    };
}
