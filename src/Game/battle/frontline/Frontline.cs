/*
 * Reduces the units on the field to one reach per side on each tick, and publishes the pair when
 * it differs from the stored one. Measure takes the lists from UnitManager and leaves the
 * positions as they are while there is no manager. The stored pair is also sent when the battle
 * scene is initialized, so listeners need not wait for a movement.
 */
using Korvan.AppBattle.Configs;
using Korvan.AppBattle.Units;

namespace Korvan.AppBattle.Frontline;

/// <summary>Measures both sides' reach on every tick.</summary>
public sealed class Frontline : IFrontline
{
    private readonly Subject<Positions> positionUpdatedSubject = new();
    /// <summary>
    /// The field size is read once, here, and Measure carries it over unchanged.
    /// </summary>
    private Positions positions = new(BattleDataController.Instance.StageSize, 0, 0);

    public Frontline(Observable<Unit> ticks)
    {
        if (BattleDataController.Instance.Stage is null)
        {
            Debug.LogWarning("Stage is Null");
        }

        ticks.Subscribe(_ => Measure());
        BattleSceneManager.WhenInitialized(() => positionUpdatedSubject.OnNext(positions));
    }

    public Observable<Positions> OnPositionUpdate => positionUpdatedSubject;

    private static float AllyReach(IReadOnlyList<UnitBase> allies)
    {
        // With no ally on the field the reach is the defence line, not zero.
        var reach = UnitConfig.AllyDefenseLinePosition;
        for (var i = 0; i < allies.Count; i++)
        {
            var ally = allies[i];
            reach = Math.Max(reach, ally.GetFrontPoint() + (ally.IsUnit ? ally.unitData.FiringRange : ally.unitData.Width / 2));
        }

        return reach;
    }

    private static float EnemyReach(IReadOnlyList<UnitBase> enemies, int fieldSize)
    {
        float nearest = fieldSize;
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            nearest = Math.Min(nearest, enemy.GetFrontPoint() - (enemy.IsUnit ? enemy.unitData.FiringRange : 0));
        }

        // Turns a coordinate into a distance from the enemy's end. On a field of 2000, an enemy
        // front at 1500 with range 200 gives nearest 1300 and reach 700; no enemies give 0.
        return fieldSize - nearest;
    }

    private void Measure()
    {
        if (UnitManager.Instance is not { } units)
        {
            return;
        }

        var before = positions;
        positions = positions with { ally = AllyReach(units.Allies), enemy = EnemyReach(units.Enemies, positions.FieldSize) };
        if (positions != before)
        {
            positionUpdatedSubject.OnNext(positions);
        }
    }
}
