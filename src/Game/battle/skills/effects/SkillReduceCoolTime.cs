using Korvan.AppBattle.Units;

namespace Korvan.AppBattle.Skills;

/// <summary>Shortens the cool-down of its owner's slot.</summary>
public sealed class SkillReduceCoolTime(Skill.Cast cast) : LastingSkill(cast)
{
    public override void Exec(IReadOnlyList<UnitBase> units) => OwnerSlot?.Sortie.ReduceCoolTime(GetEffectRate);
}
