namespace Korvan.Lumagen;

/// <summary>Three dots that appear and vanish in turn.</summary>
public sealed class LoadingTextDot : Composition<LoadingTextDot>
{
    protected override CompositionData Describe() => new(51,
        Dot("loading_text_1", 836.5f, 22).On(22, 51),
        Dot("loading_text_1_2", 832.375f, 11).On(11, 51),
        Dot("loading_text_1_3", 828.5f, 0));

    private static Layer Dot(string name, float x, int start) =>
        Layer.Graphic(name, 1, 1, () => Kit.Shape(name, "circle").Size(3.5f)).At(x, 608.375f)
            .Opacity((start, 0), (start + 4, 100), (start + 24, 100), (start + 28, 0)).ShownAtEnd();
}
