/*
 * Raises a unit's hit points only if AddSkill accepts the skill, and withdraws the same rate only
 * where RemoveSkill succeeds, so each raise is undone at most once.
 */
using Korvan.AppBattle.Units;

namespace Korvan.AppBattle.Skills;

/// <summary>Raises the hit points and their maximum while it lasts.</summary>
public sealed class SkillHpUp(Skill.Cast cast) : LastingSkill(cast)
{
    public override void Exec(UnitBase unit)
    {
        if (unit.AddSkill(this))
        {
            unit.SkillHpUp(GetEffectRate);
        }
    }

    public override void End(IReadOnlyList<UnitBase> units)
    {
        foreach (var unit in units)
        {
            if (unit.RemoveSkill(this))
            {
                unit.SkillHpUpEnd(GetEffectRate);
            }
        }
    }
}
