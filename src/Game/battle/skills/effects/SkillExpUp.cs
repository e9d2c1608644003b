using Korvan.AppBattle.Units;

namespace Korvan.AppBattle.Skills;

/// <summary>Raises the experience that the battle earns. Only the highest such bonus counts.</summary>
public sealed class SkillExpUp(Skill.Cast cast) : Skill(cast)
{
    public override bool IsContinue => true;

    public override bool IsTarget(UnitBase unit) => false;

    public override void Exec(IReadOnlyList<UnitBase> units) =>
        Locator.Current.Resolve<IStatistics>().SetExpUpRate((int)MathF.Round(GetEffectRate * 100));

    public override void Exec(UnitBase unit)
    {
    }
}
