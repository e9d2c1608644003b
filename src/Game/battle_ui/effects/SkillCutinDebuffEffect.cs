namespace Korvan.AppBattle.UI;

/// <summary>Arrows that sink behind a weakening skill.</summary>
public sealed class SkillCutinDebuffEffect() : SkillCutinEffect("blue")
{
    [Template("Prefabs/Effect/SkillCutinDebuffEffect")]
    private Node Layout() => FullScreenFrames();
}
