namespace Korvan.Lumagen;

/// <summary>Three dots that appear and vanish in turn.</summary>
public sealed class LoadingTextDot : Composition<LoadingTextDot>
{
    protected override CompositionData Describe() => new(51,
        Dot("loading_text_1", 836.5f, 3, 22).On(22, 51),
        Dot("loading_text_1_2", 832.375f, 11, 11).On(11, 51),
        Dot("loading_text_1_3", 828.5f, 19, 0));

    // The anchors spread the dots out along the lettering's baseline; on their positions alone they would merge into a dash.
    private static Layer Dot(string name, float x, float anchorX, int start) =>
        Layer.Graphic(name, anchorX, -7, () => Kit.Shape(name, "circle").Size(7)).At(x, 608.375f)
            .Opacity((start, 0), (start + 4, 100), (start + 24, 100), (start + 28, 0)).ShownAtEnd();
}
