namespace Korvan.Lumagen;

/// <summary>The cut-in of the opponent's skills.</summary>
public sealed class SkillEnemyFix : CutinComposition<SkillEnemyFix>
{
    protected override CompositionData Describe() => Page(67, Opening(Layer.Nested<SkillEnemyCutin>("skill_enemy_cutin")).On(0, 53));
}
