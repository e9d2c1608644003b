/*
 * Tracks whether one slot may send out its unit, which needs both enough points and a finished
 * cool-down. The side's cost object drives CompareCost, which sets IsReadyCost, and the updater
 * drives CoolDown, which advances CoolTimeProgress and publishes the state. SortieUnit checks both
 * conditions, asks the side's spawner for the unit and restarts the cool-down only if that
 * succeeds.
 */
using Korvan.AppBattle.Units;
using Korvan.Chara;

namespace Korvan.AppBattle;

/// <summary>A slot's cool-down and cost, and the command that sorties its unit.</summary>
public sealed class BattleCharaSortie
{
    public const int EmptyUnitId = -1;

    private readonly Subject<float> updateCoolTimeProgressSubject = new();
    private readonly Subject<bool> changeStateOverCoolTimeSubject = new();
    private readonly Subject<bool> changeStateCanSortieSubject = new();
    private readonly Affiliation affiliation;
    /// <summary>
    /// The share taken off the cool-down, as a fraction; 0 or less means no reduction.
    /// </summary>
    private float ReproductRate;

    public BattleCharaSortie(Affiliation affiliation, UnitData? unitData, int slotNo)
    {
        (this.affiliation, UnitData, SlotNo) = (affiliation, unitData, slotNo);
        // Starts with the cool-down complete, so the first sortie waits only for points.
        CoolTimeProgress = ShortenReproductSpeed;

        var locator = Locator.Current;
        var sortieCost = locator.Resolve<ISortieCost>(affiliation);
        sortieCost.OnUpdate.Subscribe(CompareCost);
        sortieCost.OnLevelUp.Subscribe(CompareCost);
        locator.Resolve<IBattleJudge>().OnContinue.Subscribe(_ => Continue());
        // An empty slot does not tick, so its three observables publish nothing.
        if (unitData is not null)
        {
            locator.Resolve<IUpdater>().OnUpdate.Subscribe(CoolDown);
        }
    }

    public BattleCharaSortie(string json)
        : this(Json.Parse<Interruption>(json))
    {
    }

    /// <summary>
    /// The other constructor sets the cool-down to complete; the saved progress then replaces that.
    /// </summary>
    private BattleCharaSortie(Interruption saved)
        : this(saved.IsAlly ? Affiliation.Ally : Affiliation.Enemy, SavedUnit(saved), saved.SlotNo) =>
        CoolTimeProgress = saved.CoolTimeProgress;

    public int SlotNo { get; }

    /// <summary>Null for an empty slot.</summary>
    public UnitData? UnitData { get; }

    /// <summary>Game seconds since the last sortie.</summary>
    public float CoolTimeProgress { get; set; }

    public bool IsReadyCost { get; set; }

    /// <summary>The cool-down in seconds, after any reduction.</summary>
    public float ShortenReproductSpeed => (UnitData?.ReproductSpeed ?? 0) * (ReproductRate > 0 ? 1 - ReproductRate : 1);

    public bool IsReadyCoolTime => ShortenReproductSpeed <= CoolTimeProgress;

    public Observable<float> OnUpdateCoolTimeProgress => updateCoolTimeProgressSubject;

    /// <summary>Published on every tick, changed or not.</summary>
    public Observable<bool> OnChangeStateOverCoolTime => changeStateOverCoolTimeSubject;

    /// <summary>Published on every tick, changed or not.</summary>
    public Observable<bool> OnChangeStateCanSortie => changeStateCanSortieSubject;

    public bool CanSortie() => IsReadyCost && IsReadyCoolTime;

    /// <summary>True when the unit came onto the field. The side's points are paid when the spawner reports it.</summary>
    public bool SortieUnit()
    {
        // The spawner is asked last, so it is not called for a slot that is not ready or is empty.
        // A missing UnitManager counts as a refusal.
        if (!CanSortie() || UnitData is null || UnitManager.Instance?.GetSpawner(affiliation).TrySpawn(UnitData, SlotNo, out _) != true)
        {
            return false;
        }

        SoundManager.PlaySe(SoundManager.SE.YesOk);
        // Reached only after a successful spawn, so a refused sortie leaves the cool-down
        // complete.
        CoolTimeProgress = 0;
        return true;
    }

    /// <summary>Replaces any earlier reduction.</summary>
    public void ReduceCoolTime(float rate) => ReproductRate = rate;

    public void Continue() => CoolTimeProgress = ShortenReproductSpeed;

    public string MakeInterruption() => Json.Write(new Interruption
    {
        UnitId = UnitData?.UnitId ?? EmptyUnitId,
        Level = UnitData?.Level ?? 0,
        CoolTimeProgress = CoolTimeProgress,
        SlotNo = SlotNo,
        IsAlly = affiliation == Affiliation.Ally,
        IsSupporter = UnitData?.IsSupporter ?? false,
    });

    private static UnitData? SavedUnit(Interruption saved) =>
        saved.UnitId == EmptyUnitId ? null : Locator.Current.Resolve<IUnitDataProvider>().GetAllyInSlot(saved.SlotNo, saved.UnitId);

    /// <summary>
    /// For an empty slot the cost is null and the comparison is false, so CanSortie stays false
    /// there.
    /// </summary>
    private void CompareCost(SortieCostPoints points) => IsReadyCost = points.costPoint >= UnitData?.Cost;

    private void CoolDown(float deltaTime)
    {
        // Taken before time is added, while CanSortie below is asked afterwards. With 7.9 of 8
        // seconds and a step of 0.2, this tick publishes 8.1, then false for the cool-down, then
        // true for the sortie if the points suffice; the next tick publishes true for both.
        var isOver = IsReadyCoolTime;
        if (!isOver)
        {
            CoolTimeProgress += deltaTime;
            updateCoolTimeProgressSubject.OnNext(CoolTimeProgress);
        }

        changeStateOverCoolTimeSubject.OnNext(isOver);
        changeStateCanSortieSubject.OnNext(CanSortie());
    }

    internal sealed class Interruption
    {
        public int UnitId;
        public int Level;
        public float CoolTimeProgress;
        public int SlotNo;
        public bool IsAlly;
        public bool IsSupporter;
    }
}
