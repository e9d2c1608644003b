/*
 * Holds a side's points, level and cap in one immutable Points value that each change replaces.
 * Earn and OnUnitDead add through Credit, which applies the cap, while Pay and LevelUp subtract.
 * Most changes reach listeners through Publish, but a level-up has its own stream. The state can
 * be written to and read from JSON, and equality compares that text.
 */
using Korvan.AppBattle.Units;
using Korvan.Domain.MasterModel;

namespace Korvan.AppBattle;

/// <summary>Keeps a side's battle points: earned with time and from defeated enemies, spent on sorties and level-ups.</summary>
public sealed class SortieCost : ISortieCost, IInterruptible
{
    private readonly Subject<SortieCostPoints> updateSubject = new();
    private readonly Subject<SortieCostPoints> levelUpSubject = new();
    /// <summary>
    /// Read before the constructor body runs, which needs it for the first cap and the level-up
    /// step.
    /// </summary>
    private readonly Bastions.Data Bastion = ReadEconomy();

    /// <summary>Income that is earned but not yet credited.</summary>
    private float addCostPoint;

    public SortieCost(Affiliation affiliation, bool useBoost, Observable<float> timeUpdater)
    {
        var level = useBoost ? SortieCostPoints.MaxLevel : 1;
        Points = new SortieCostPoints(AdditiveLevelUpCost) { level = level, limit = LimitAt(level) };
        UnitManager.WhenInitialized(units => Follow(units, affiliation));
        BattleSceneManager.WhenInitialized(Publish);
        timeUpdater.Subscribe(Earn);
    }

    public SortieCostPoints Points { get; private set; }

    public int AdditiveLevelUpCost => Bastion.CostPointSizeLevelup;

    public float AddCostPointBase => Bastion.GetMoneyInit;

    public bool CanLevelUp => !Points.IsMaxLevel && Points.costPoint >= Points.LevelUpCost;

    public Observable<SortieCostPoints> OnUpdate => updateSubject;

    public Observable<SortieCostPoints> OnLevelUp => levelUpSubject;

    public void LevelUp()
    {
        if (!CanLevelUp)
        {
            Debug.LogError("Couldn't level up.");
            return;
        }

        var level = Points.level + 1;
        // The right-hand side still sees the old Points, so the price is that of the level being
        // left: with a step of 40, going from 2 to 3 costs 80.
        Points = Points with { costPoint = Points.costPoint - Points.LevelUpCost, level = level, limit = LimitAt(level) };
        levelUpSubject.OnNext(Points);
    }

    /// <summary>
    /// Does not publish; OnUpdate carries the new amount from the next Earn.
    /// </summary>
    public void ForceToMaxCostPoint() => Points = Points with { costPoint = Points.limit };

    /// <summary>A defeated enemy pays its drop, as far as the cap allows.</summary>
    public void OnUnitDead(UnitBase unit)
    {
        if (unit is { IsUnit: true, unitData.IsAlly: false })
        {
            Credit(unit.unitData.DropCost);
            Publish();
        }
    }

    public string MakeInterruption() => Json.Write(
        new Interruption { CostPoint = Points.costPoint, AddCostPoint = addCostPoint, Level = Points.level, Limit = Points.limit });

    public void FromInterruption(string json)
    {
        var saved = Json.Parse<Interruption>(json);
        // The level-up step is not part of the snapshot and stays as the constructor set it.
        Points = Points with { costPoint = saved.CostPoint, level = saved.Level, limit = saved.Limit };
        addCostPoint = saved.AddCostPoint;
    }

    public override bool Equals(object? obj) => obj is SortieCost other && MakeInterruption() == other.MakeInterruption();

    public override int GetHashCode() => MakeInterruption().GetHashCode();

    /// <summary>
    /// A missing row is logged and replaced by a blank one, so Bastion is never null.
    /// </summary>
    private static Bastions.Data ReadEconomy()
    {
        if (Bastions.GetInstance().GetData() is { } row)
        {
            return row;
        }

        Debug.LogError("Bastions.Data is not found.");
        return new Bastions.Data();
    }

    /// <summary>
    /// The cap grows faster with each level: with an initial size of 100 and a step of 10, levels
    /// 1, 2 and 3 give 100, 120 and 160.
    /// </summary>
    private int LimitAt(int level) => Bastion.CostPointSizeInit + (level - 1) * level * AdditiveLevelUpCost;

    private void Follow(UnitManager units, Affiliation side)
    {
        units.GetSpawner(side).OnSpawned.Subscribe(Pay);
        // Drops are followed only for the ally side outside PvP; other instances live on time
        // income alone.
        if (side == Affiliation.Ally && !BattleDataController.Instance.IsPvP)
        {
            // The enemies of a resumed battle are on the field already.
            units.Enemies.ForEach(AwaitDrop);
            units.EnemySpawner.OnSpawned.Subscribe(AwaitDrop);
        }
    }

    /// <summary>
    /// Taking one event means that an enemy pays at most once through this subscription.
    /// </summary>
    private void AwaitDrop(UnitBase enemy) => enemy.OnDead.Take(1).Subscribe(_ => OnUnitDead(enemy));

    private void Pay(UnitBase unit)
    {
        Points = Points with { costPoint = Points.costPoint - unit.unitData.Cost };
        Publish();
    }

    private void Earn(float deltaTime)
    {
        // At the cap no income accrues, but the uncredited remainder is kept for later.
        if (Points.costPoint < Points.limit)
        {
            var whole = (int)addCostPoint;
            Credit(whole);
            // Credits whole points from earlier ticks, then adds this tick's income to the
            // fraction. With step 40, level 2 and base 10 the rate is 18 a second; a carry of 2.5
            // and a tick of 0.5 credit 2 and leave 9.5. Dividing by 10f keeps the fraction of the
            // step.
            addCostPoint = addCostPoint - whole + (AdditiveLevelUpCost / 10f * Points.level + AddCostPointBase) * deltaTime;
        }

        Publish();
    }

    private void Credit(int amount) => Points = Points with { costPoint = Math.Min(Points.costPoint + amount, Points.limit) };

    private void Publish() => updateSubject.OnNext(Points);

    internal sealed class Interruption
    {
        public int CostPoint;
        public float AddCostPoint;
        public int Level;
        public int Limit;
    }
}
