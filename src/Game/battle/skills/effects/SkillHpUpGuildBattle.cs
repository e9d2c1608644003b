using Korvan.AppBattle.Configs;
using Korvan.AppBattle.Units;

namespace Korvan.AppBattle.Skills;

/// <summary>Raises the hit points for good, five times as much in a guild battle.</summary>
public sealed class SkillHpUpGuildBattle(Skill.Cast cast) : LastingSkill(cast)
{
    public override void Exec(UnitBase unit)
    {
        if (unit.AddSkill(this))
        {
            unit.SkillHpUp(GetEffectRate * SkillConfig.GuildSkillRate);
        }
    }
}
