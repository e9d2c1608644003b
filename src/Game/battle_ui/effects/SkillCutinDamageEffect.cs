namespace Korvan.AppBattle.UI;

/// <summary>Slashes and a blast behind a damaging skill.</summary>
public sealed class SkillCutinDamageEffect() : SkillCutinEffect("red")
{
    [Template("Prefabs/Effect/SkillCutinDamageEffect")]
    private Node Layout() => FullScreenFrames();
}
