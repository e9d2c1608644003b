namespace Korvan.Lumagen;

/// <summary>The logo springing open as the screen is covered.</summary>
public sealed class TransitionLogoIn : Composition<TransitionLogoIn>
{
    /// <summary>The logo's layer, whose keys both transitions share: the second starts 15 frames into them.</summary>
    internal static Layer Logo(int start) =>
        Layer.Picture("title_logo", 260.5f, 116.5f).At(667, 375)
            .Scale((start, 100, 0), (start + 3, 100, 160), (start + 5, 100, 60), (start + 7, 100, 100))
            .ShownAtEnd();

    protected override CompositionData Describe() => new(8, Logo(0).Opacity((17, 100), (21, 0)));
}
