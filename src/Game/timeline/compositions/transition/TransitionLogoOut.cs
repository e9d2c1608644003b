namespace Korvan.Lumagen;

/// <summary>The logo fading as the screen is uncovered.</summary>
public sealed class TransitionLogoOut : Composition<TransitionLogoOut>
{
    protected override CompositionData Describe() => new(8, TransitionLogoIn.Logo(-15).Opacity((1, 100), (5, 0)));
}
