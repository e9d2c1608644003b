namespace Korvan.Lumagen;

/// <summary>The cut-in of the player's skills.</summary>
public sealed class SkillFix : CutinComposition<SkillFix>
{
    protected override CompositionData Describe() => Page(47, Opening(Layer.Nested<SkillCutin>("skill_cutin")).On(0, 47));
}
