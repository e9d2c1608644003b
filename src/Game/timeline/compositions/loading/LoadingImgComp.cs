namespace Korvan.Lumagen;

/// <summary>"NOW LOADING" with its tumbling squares and running dots.</summary>
public sealed class LoadingImgComp : Composition<LoadingImgComp>
{
    protected override CompositionData Describe() => new(90,
        Layer.Nested<LoadingSquare>("loading_square").At(666.75f, 355.75f).On(0, 90),
        Layer.Nested<LoadingTextDot>("loading_text_dot").At(668, 357).On(0, 90),
        Layer.Picture("loading_text_2", 152.5f, 15).At(672, 592).ShownAtEnd());
}
