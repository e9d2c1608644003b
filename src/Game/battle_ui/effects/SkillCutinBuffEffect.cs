namespace Korvan.AppBattle.UI;

/// <summary>Arrows that rush upwards behind a strengthening skill.</summary>
public sealed class SkillCutinBuffEffect() : SkillCutinEffect("green", 8)
{
    [Template("Prefabs/Effect/SkillCutinBuffEffect")]
    private Node Layout() => FullScreenFrames();
}
