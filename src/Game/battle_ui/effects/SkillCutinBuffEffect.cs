namespace Korvan.AppBattle.UI;

/// <summary>Arrows that rush upwards behind a strengthening skill.</summary>
public sealed class SkillCutinBuffEffect() : SkillCutinEffect("green")
{
    [Template("Prefabs/Effect/SkillCutinBuffEffect")]
    private Node Layout() => FullScreenFrames();
}
