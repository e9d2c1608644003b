namespace Korvan.AppBattle.Units;

/// <summary>Decides whether a unit has anything to attack, and whom its strike hits.</summary>
public static class DamageCalculator
{
    public static bool IsAttackable(UnitBase? attacker, UnitBase? defender) =>
        attacker is not null && defender is not null && new Reach(attacker).Covers(defender);

    public static bool IsAttackable(UnitBase unit) => UnitManager.Instance is { } field && (unit.unitData.IsAlly
        ? IsAttackable(unit, field.EnemyBase, field.Enemies)
        : IsAttackable(unit, null, field.Allies));

    public static bool IsAttackable(UnitBase unit, UnitBase? homeBase, IReadOnlyList<UnitBase> targets)
    {
        if (!unit.IsActive)
        {
            return false;
        }

        var reach = new Reach(unit);
        for (var i = 0; i < targets.Count; i++)
        {
            if (targets[i] is { IsAttackTarget: true } target && reach.Covers(target))
            {
                return true;
            }
        }

        return homeBase is { IsAttackTarget: true } && reach.Covers(homeBase);
    }

    /// <summary>Resolves one strike; true when it hit anything.</summary>
    public static bool Attack(UnitBase unit, float rate) => UnitManager.Instance is { } field && (unit.unitData.IsAlly
        ? Attack(unit, field.EnemyBase ?? FirstWall(field.Enemies), field.Enemies, rate)
        : Attack(unit, FirstWall(field.Allies), field.Allies, rate));

    /// <summary>Hits the nearest fighting unit, or failing that the home, and then whatever follows it in the list.</summary>
    public static bool Attack(UnitBase attacker, UnitBase? homeBase, IReadOnlyList<UnitBase> targets, float rate)
    {
        for (var i = 0; i < targets.Count; i++)
        {
            targets[i].IsDamaged = false;
        }

        var reach = new Reach(attacker);
        var (nearest, hits) = (IndexOfNearestUnit(reach, targets), 0);
        if ((nearest >= 0 ? targets[nearest] : homeBase) is { IsActive: true } first && reach.Covers(first))
        {
            Hit(first);
        }

        for (var i = Math.Max(nearest, 0); i < targets.Count && hits < attacker.unitData.AttackRange; i++)
        {
            if (targets[i] is { IsActive: true, IsDamaged: false } target && reach.Covers(target))
            {
                Hit(target);

                // A death takes the target out of the list, and the next one moves into its place.
                i--;
            }
        }

        return hits > 0;

        void Hit(UnitBase defender)
        {
            defender.Damage(attacker, rate);
            defender.IsDamaged = true;
            hits++;
        }
    }

    private static int IndexOfNearestUnit(Reach reach, IReadOnlyList<UnitBase> targets)
    {
        for (var i = 0; i < targets.Count; i++)
        {
            if (targets[i] is { IsUnit: true, IsActive: true } target && reach.Covers(target))
            {
                return i;
            }
        }

        return -1;
    }

    private static UnitBase? FirstWall(IReadOnlyList<UnitBase> side) => side.FirstOrDefault(static unit => unit.unitData.IsWall);

    /// <summary>The stretch of the field that an attacker covers: from its rear to the end of its range.</summary>
    private readonly struct Reach(UnitBase attacker)
    {
        private readonly bool _facesRight = attacker.unitData.IsAlly;
        private readonly float _rear = attacker.GetRearPoint();
        private readonly float _end = attacker.GetFrontPoint() + (attacker.unitData.IsAlly ? 1 : -1) * attacker.GetAttackRange();

        public bool Covers(UnitBase defender) => _facesRight
            ? defender.GetFrontPoint() <= _end && defender.GetCenterPoint() >= _rear
            : defender.GetFrontPoint() >= _end && defender.GetCenterPoint() <= _rear;
    }
}
