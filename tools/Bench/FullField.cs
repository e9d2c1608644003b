/*
 * Holds a crowded battle steady so that its frames can be timed. The constructor logs in, starts
 * the stage and gathers the unit data that each side's reinforcements are drawn from. From then on
 * the caller runs the frames itself and calls Sustain between them, with IsFull telling when both
 * spawners are at their limit.
 */
using Korvan.AppBattle;
using Korvan.AppBattle.Configs;
using Korvan.AppBattle.Units;
using Korvan.Chara;
using Korvan.Driver;

namespace Korvan.Bench;

/// <summary>A battle that stays at its busiest: fifty a side, all in view, with automatic skills and nobody falling.</summary>
internal sealed class FullField
{
    private const int EventId = 1;
    private const int StageId = 13;

    private static readonly Fighter[] Team = [new(101003, 20), new(102003, 20), new(103002, 20), new(106002, 20), new(111002, 20)];

    private readonly UnitManager _units;
    private readonly UnitData[] _allies;
    private readonly UnitData[] _enemies;

    public FullField(GameDriver driver)
    {
        driver.LogIn();
        driver.StartBattle(EventId, StageId, Team);
        PlayModeConfig.IsAutoSkill = true;
        _units = UnitManager.Instance!;

        var records = Locator.Current.Resolve<IUnitDataProvider>();
        _allies = [.. Team.Select(fighter => records.GetAlly(fighter.UnitId)!)];
        // Bosses are left out, so reinforcements are ordinary enemies; one listed in several rows
        // is drawn more often.
        _enemies = [.. BattleDataController.Instance.StageEnemies.Select(row => records.GetEnemy(row.EnemyId)!)
            .Where(enemy => !enemy.IsBoss)];
    }

    /// <summary>False while a cut-in holds the battle still.</summary>
    public static bool IsUnderWay => BattleSceneManager.Instance is { IsUnderWay: true };

    public bool IsFull => _units.AllySpawner.IsLimited && _units.EnemySpawner.IsLimited;

    /// <summary>To be called between frames: reinforces both sides, heals the badly hurt and keeps the front in view.</summary>
    public void Sustain()
    {
        if (Locator.Current.Resolve<IBattleJudge>().IsJudged)
        {
            throw new DriverException("The battle ended before the benchmark did.");
        }

        // At most one unit a side joins every third frame, and none during a cut-in.
        if (IsUnderWay && Time.FrameCount % 3 == 0)
        {
            Reinforce(_units.AllySpawner, _allies);
            Reinforce(_units.EnemySpawner, _enemies);
        }

        // With MaxHp 100, a unit under 2,000 goes back up to 5,000. One already at zero is not
        // revived.
        foreach (var unit in _units.Allies.Concat(_units.Enemies).Where(unit => unit.Hp > 0 && unit.Hp < unit.MaxHp * 20))
        {
            unit.Hp = unit.MaxHp * 50;
        }

        // Centres the foremost ally: on a stage of 3,000 with a width of 1,000, a front at 1,500
        // scrolls to 0.5. With no allies the front is 0, which clamps to the start.
        var front = _units.Allies.Select(unit => unit.GetFrontPoint()).DefaultIfEmpty().Max();
        var hidden = BattleDataController.Instance.StageSize - Screen.BaseWidth;
        BattleSceneManager.Instance!.Scroller.ScrollTo(Math.Clamp((front - Screen.BaseWidth / 2) / hidden, 0, 1));
    }

    private static void Reinforce(ISpawner spawner, UnitData[] ranks)
    {
        if (!spawner.IsLimited)
        {
            var index = Rng.Range(0, ranks.Length);
            spawner.TrySpawn(ranks[index], index + 1, out _);
        }
    }
}
