/*
 * Runs a small state machine whose current step sits in _updateAction and is called by Update.
 * WaitNeedCost looks for a level-up or a unit to send; PauseBefore starts the timer and switches
 * to WaitMoneyPowerLevelup or WaitSortieUnit, which lead back to WaitNeedCost. The turn order
 * lives in the priorities of _cellPriorityList, whose Index values point into sorties, so the two
 * lists must be rebuilt together.
 */
using Korvan.AppBattle.Units;
using Korvan.Chara;

namespace Korvan.AppBattle.AutoMode;

/// <summary>Plays a team as a patient player would: level-ups first, then the units in rotation, each after a short pause.</summary>
public sealed class AutoSortieDefault : AutoSwitch
{
    public const float WaitSeconds = 1;

    /// <summary>A unit that costs more waits for the highest level, unless the team has nothing cheaper.</summary>
    public const int CostLimit = 500;

    /// <summary>From this level on, the units marked poor are passed over.</summary>
    public const int AvoidPoorCostLevel = 5;

    /// <summary>The character group that is sent first in an emergency.</summary>
    private const int DefenderGroupId = 2;

    private readonly ISortieCost sortieCost;
    private readonly WaitGameTimeObject _waitTime = new();
    private readonly List<BattleCharaSortie> _inSlotOrder;
    private readonly List<int> unitIdList;
    private readonly bool useCostLimit;
    private List<BattleCharaSortie> sorties = [];
    private List<CellPriority> _cellPriorityList = [];
    private Action _updateAction;
    /// <summary>
    /// Points into sorties, not into _cellPriorityList, which is in another order.
    /// </summary>
    private int sortieIndex;
    private int sortieLevel;
    private bool isMaxSortieLevel;
    private bool isAlert;

    public AutoSortieDefault(ITeam team, ISortieCost sortieCost, IEmergencyAlertNotifier enemyAlertNotifier)
    {
        this.sortieCost = sortieCost;
        _inSlotOrder = [.. team.Sorties()];
        unitIdList = [.. team.Members().Select(unit => unit.UnitId)];
        // The test is strict: if the cheapest member costs exactly 500, the limit is off and
        // dearer units take their turns too.
        useCostLimit = team.Members().Any(unit => unit.Cost < CostLimit);
        _updateAction = WaitNeedCost;
        ArrangeSortieUnits();
        sortieCost.OnUpdate.Subscribe(points => (sortieLevel, isMaxSortieLevel) = (points.level, points.IsMaxLevel));
        enemyAlertNotifier.OnAlertUpdated.Subscribe(alert => isAlert = alert);
    }

    public override void OnNext(bool isAuto)
    {
        base.OnNext(isAuto);
        // Switching off resets the rotation, so the next switch-on begins from the cheapest unit
        // again.
        if (!isAuto)
        {
            ArrangeSortieUnits();
        }
    }

    /// <summary>Starts the rotation again, with the cheapest unit first.</summary>
    public void ArrangeSortieUnits()
    {
        sortieIndex = 0;
        sorties = [.. _inSlotOrder.OrderBy(sortie => Rank(sortie.UnitData!))];
        // Priority counts down along sorties: of five units the first gets 5 and the last 1. The
        // list is then sorted by rarity, cost and level, lowest first, so that the poor units can
        // be taken from its front.
        _cellPriorityList =
        [
            .. sorties
                .Select((sortie, index) => new CellPriority(sortie, index) { Priority = sorties.Count - index })
                .OrderBy(cell => (cell.Unit.RareId, cell.Unit.Cost, cell.Unit.Level)),
        ];

        // A team of eight has two units marked poor; one of three has none.
        var poorCount = sorties.Count switch { >= 10 => 3, >= 7 => 2, >= 4 => 1, _ => 0 };
        _cellPriorityList.Take(poorCount).ForEach(cell => cell.IsPoor = true);
    }

    public void Update()
    {
        // Without units, the lookup of the first cell in DetermineNextSortieUnitIndex would throw.
        if (sorties.Count > 0)
        {
            _updateAction();
        }
    }

    /// <summary>Chooses the unit whose turn it is. It waits for that unit rather than send another.</summary>
    public bool DetermineNextSortieUnitIndex()
    {
        if (DetermineNextSortieUnitIndexAlert())
        {
            return true;
        }

        var next = _cellPriorityList[0];
        foreach (var cell in _cellPriorityList)
        {
            next = !IsPassedOver(cell) && cell.Priority > next.Priority ? cell : next;
        }

        return next.Cell.CanSortie() && Choose(next);
    }

    /// <summary>In an emergency, chooses whoever is ready.</summary>
    public bool DetermineNextSortieUnitIndexAlert() => isAlert && Choose(BestReady(defendersOnly: true) ?? BestReady(defendersOnly: false));

    /// <summary>
    /// Tuples compare from left to right: cheaper first, then, through the minus signs, higher
    /// rarity and higher level, and last the place in the team.
    /// </summary>
    private (int, int, int, int) Rank(UnitData unit) => (unit.Cost, -unit.RareId, -unit.Level, unitIdList.IndexOf(unit.UnitId));

    private void WaitNeedCost()
    {
        // A level-up that can be had comes before any unit, so a sortie is considered only when
        // CanLevelUp is false.
        if (IsAuto && sortieCost.CanLevelUp)
        {
            PauseBefore(WaitMoneyPowerLevelup);
        }
        else if (IsAuto && DetermineNextSortieUnitIndex())
        {
            PauseBefore(WaitSortieUnit);
        }
    }

    private void WaitMoneyPowerLevelup()
    {
        if (_waitTime.checkWaitTime())
        {
            sortieCost.LevelUp();
            _updateAction = WaitNeedCost;
        }
        else if (!IsAuto)
        {
            _updateAction = WaitNeedCost;
        }
        else if (DetermineNextSortieUnitIndexAlert())
        {
            // An emergency drops the pending level-up, and the chosen unit gets a full pause of
            // its own.
            PauseBefore(WaitSortieUnit);
        }
    }

    private void WaitSortieUnit()
    {
        var isDue = _waitTime.checkWaitTime();
        if (isDue && sorties[sortieIndex].SortieUnit())
        {
            // The unit sent falls to 0 and the others rise by one: priorities 3, 2, 1 become 0, 3,
            // 2 after the first is sent, so the second is next.
            _cellPriorityList.ForEach(cell => cell.Priority = cell.Index == sortieIndex ? 0 : cell.Priority + 1);
            _updateAction = WaitNeedCost;
        }
        else if (!isDue && !IsAuto)
        {
            _updateAction = WaitNeedCost;
        }
    }

    private void PauseBefore(Action step)
    {
        _waitTime.startTime(WaitSeconds);
        _updateAction = step;
    }

    /// <summary>
    /// Two separate grounds: a poor unit from level 5 on, or a cost above 500 before the highest
    /// level. A unit of exactly 500 is within the limit.
    /// </summary>
    private bool IsPassedOver(CellPriority cell) =>
        (sortieLevel >= AvoidPoorCostLevel && cell.IsPoor) || (useCostLimit && !isMaxSortieLevel && cell.Unit.Cost > CostLimit);

    /// <summary>
    /// Looks only at units that can go now and does not ask IsPassedOver, so poor or costly units
    /// count too. Gives null when none is ready.
    /// </summary>
    private CellPriority? BestReady(bool defendersOnly)
    {
        CellPriority? best = null;
        foreach (var cell in _cellPriorityList)
        {
            var isCandidate = cell.Cell.CanSortie() && (!defendersOnly || cell.Unit.GroupId == DefenderGroupId);
            if (isCandidate && (best is null || cell.Priority > best.Priority))
            {
                best = cell;
            }
        }

        return best;
    }

    /// <summary>
    /// Null leaves sortieIndex as it was and gives false, so callers can pass a failed search
    /// straight in.
    /// </summary>
    private bool Choose(CellPriority? cell)
    {
        sortieIndex = cell?.Index ?? sortieIndex;
        return cell is not null;
    }

    /// <summary>A slot's standing in the rotation.</summary>
    private sealed record CellPriority(BattleCharaSortie Cell, int Index)
    {
        /// <summary>
        /// The highest goes next; it grows with each sortie of another unit.
        /// </summary>
        public int Priority { get; set; }

        public bool IsPoor { get; set; }

        public UnitData Unit => Cell.UnitData!;
    }
}
