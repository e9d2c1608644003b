namespace Korvan.AppBattle.Skills.UI;

/// <summary>Shows a skill's cut-in, holding the battle still meanwhile.</summary>
public interface ISkillAnimationPlayer
{
    /// <param name="onComplete">Lets the skill take effect; run it when the cut-in ends.</param>
    void Play(int unitId, Skill skillData, Action onComplete);
}
