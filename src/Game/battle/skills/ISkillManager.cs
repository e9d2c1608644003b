using Korvan.AppBattle.Skills.UI;

namespace Korvan.AppBattle.Skills;

/// <summary>Executes one side's skills.</summary>
public interface ISkillManager
{
    /// <summary>Each lasting skill, right after its execution.</summary>
    Observable<Skill> OnAddSkill { get; }

    Observable<Skill> OnRemoveSkill { get; }

    /// <summary>Without a player, active skills take effect at once.</summary>
    void SetSkillAnimationPlayer(ISkillAnimationPlayer? skillAnimationPlayer);
}
