using Korvan.AppBattle.Units;

namespace Korvan.AppBattle.Skills;

/// <summary>Shortens the charge of its owner's active skill.</summary>
public sealed class SkillReduceChargeTime(Skill.Cast cast) : LastingSkill(cast)
{
    public override void Exec(IReadOnlyList<UnitBase> units) => OwnerSlot?.Skill?.ReduceChargeTime(GetEffectRate);
}
