using Korvan.AppBattle.Units;

namespace Korvan.AppBattle.Skills;

/// <summary>A skill that acts once, on the units that are there.</summary>
public abstract class OneShotSkill(Skill.Cast cast) : Skill(cast)
{
    public override bool IsContinue => false;

    public override bool IsTarget(UnitBase unit) => false;
}
