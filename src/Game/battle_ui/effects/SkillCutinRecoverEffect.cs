namespace Korvan.AppBattle.UI;

/// <summary>Rings and motes of light behind a healing skill.</summary>
public sealed class SkillCutinRecoverEffect() : SkillCutinEffect("yellow")
{
    [Template("Prefabs/Effect/SkillCutinRecoverEffect")]
    private Node Layout() => FullScreenFrames();
}
