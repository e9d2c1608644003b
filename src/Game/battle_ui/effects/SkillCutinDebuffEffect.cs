namespace Korvan.AppBattle.UI;

/// <summary>Arrows that sink behind a weakening skill.</summary>
public sealed class SkillCutinDebuffEffect() : SkillCutinEffect("blue", 15)
{
    [Template("Prefabs/Effect/SkillCutinDebuffEffect")]
    private Node Layout() => FullScreenFrames();
}
