namespace Korvan.Lumagen;

/// <summary>The title's opening: the heroines, then the logo.</summary>
public sealed class TitleFix : Composition<TitleFix>
{
    protected override CompositionData Describe() => new(32,
        Layer.Nested<TitleLogo>("title_logo").On(0, 32),
        Layer.Nested<TitleChara>("title_chara").On(0, 32));
}
