namespace Korvan.Lumagen;

/// <summary>The start banner: "BATTLE" and "READY?" cross before a turning circle, and "START!" bursts out of it.</summary>
public sealed class StartFix : Composition<StartFix>
{
    protected override CompositionData Describe() => new(80,
        BannerLayers.Swelling(swell: 51, flatten: 71).End(pose => pose with { Scale = new Vector2(163, 0) }),
        Layer.Nested<StartText>("start_text").At(0, -64).FadingAt(77).On(43, 80),
        Layer.Nested<ReadyText>("ready_text").AsLowerRibbon(80),
        Layer.Nested<BattleText>("battle_text").AsUpperRibbon(80),
        Layer.Nested<StartBackCircle>("start_back_circle").At(2, -24).Opening().FadingAt(77).On(0, 80));
}
