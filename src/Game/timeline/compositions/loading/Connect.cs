namespace Korvan.Lumagen;

/// <summary>A star that bounces in the corner while the server is being asked.</summary>
public sealed class Connect : Composition<Connect>
{
    protected override CompositionData Describe() => new(30,
        Layer.Picture("progress_gauge_icon_01", 31, 31)
            .Position((0, 1129, 695), (5, 1129, 646), (10, 1129, 708), (14, 1129, 695))
            .Scale((0, 100, 100), (5, 100, 161), (10, 100, 52), (14, 100, 100)).ShownAtEnd());
}
