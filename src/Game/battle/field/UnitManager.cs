using Korvan.AppBattle.Configs;

namespace Korvan.AppBattle.Units;

/// <summary>The register of everything on the battlefield. It sets the field up, takes in what is spawned and drops what dies.</summary>
public sealed partial class UnitManager : Component, IInterruptible
{
    private readonly List<UnitBase> allies = [];
    private readonly List<UnitBase> enemies = [];
    private Spawner _opposingSpawner = null!;
    private UnitBaseSort unitBaseSort = null!;
    private UnitInstanceProvider instanceProvider = null!;
    private IUnitDataProvider _unitData = null!;

    static UnitManager() => Statics.OnReset(() => Instance = null);

    public static UnitManager? Instance { get; private set; }

    /// <summary>The living allies and their wall, sorted on each tick with the furthest advanced first.</summary>
    public IReadOnlyList<UnitBase> Allies => allies;

    /// <summary>The living enemies and their base, sorted on each tick with the furthest advanced first.</summary>
    public IReadOnlyList<UnitBase> Enemies => enemies;

    /// <summary>The stage's base, or a guild-battle opponent's wall, while it stands.</summary>
    public UnitBase? EnemyBase { get; private set; }

    public float EnemyBaseHp => EnemyBase?.Hp ?? -1;

    public float HomeEnemyFront => EnemyBase?.GetFrontPoint() ?? BattleDataController.Instance.StageSize;

    public DefenseLine? AllyDefenseLine { get; private set; }

    public DefenseLine? EnemyDefenseLine { get; private set; }

    /// <summary>Null until the manager has started, and with it the spawners.</summary>
    public UnitInstancePlacer? Placer { get; private set; }

    public AllySpawner AllySpawner { get; private set; } = null!;

    /// <summary>The stage's spawner, or in a guild battle the opponent's.</summary>
    public ISpawner EnemySpawner => _opposingSpawner;

    /// <summary>Whether bases, walls, lines and any restored units are in place.</summary>
    public bool IsInitialized { get; private set; }

    private EnemySpawner? StageSpawner => _opposingSpawner as EnemySpawner;

    public ISpawner GetSpawner(Affiliation affiliation) => affiliation == Affiliation.Ally ? AllySpawner : EnemySpawner;

    public IReadOnlyList<UnitBase> GetUnits(Affiliation affiliation) => affiliation == Affiliation.Ally ? allies : enemies;

    public void Initialize()
    {
        if (BattleDataController.Instance is { existsInterruption: true, battleInterruption: { } snapshot })
        {
            FromInterruption(snapshot.UnitManagerJson);
        }
        else
        {
            EnemyBase = _unitData.Bastion is { } bastion ? StageSpawner?.SpawnBastion(bastion) : null;
            CreateWall();
            CreateEnemyDefenseLine();
        }

        unitBaseSort = new UnitBaseSort(allies, enemies, HomeEnemyFront);
        CreateAllyDefenseLine();
        IsInitialized = true;
    }

    public void OnUnitSpawned(UnitBase unit, IStatistics statistics)
    {
        if (unit is { IsUnit: true, unitData.IsAlly: true })
        {
            statistics.AddSortieAlly(unit.unitData.UnitId);
        }

        if (unit.unitData is { IsAlly: false, IsBoss: true })
        {
            SoundManager.PlaySe(SoundManager.SE.SpawnBoss);
        }
        else
        {
            unit.PlayVoice(SoundManager.BattleVoice.Spawn);
        }

        Enlist(unit);
        Placer!.Place(unit, fix: (EnemyBase?.unitData.Width ?? 0) / 2);
    }

    /// <summary>Takes it out of its side's list; false when it was not there.</summary>
    public bool RemoveUnit(UnitBase? unit)
    {
        if (unit is { IsUnit: false, unitData.IsAlly: false })
        {
            EnemyBase = null;
        }

        return unit is not null && SideOf(unit).Remove(unit);
    }

    public void DestoryUnitImmediate(UnitBase unit)
    {
        if (RemoveUnit(unit))
        {
            unit.Remove();
        }
    }

    public void OnGameWin() => Defeat(enemies);

    public void OnGameLose() => Defeat(allies);

    public void CreateWall()
    {
        RaiseAllyWall();
        if (_unitData.GetWall(isAlly: false) is { } wall)
        {
            EnemyBase = _opposingSpawner.SpawnWall(wall);
        }
    }

    public void CreateAllyDefenseLine() => AllyDefenseLine = CreateLine(DefenseLine.AllyTemplate, UnitConfig.AllyDefenseLinePosition);

    public void CreateEnemyDefenseLine() =>
        CreateInterruptionLine(BattleDataController.Instance.StageSize - UnitConfig.EnemyDefenseLinePosition);

    /// <summary>Creates the enemy's line on its base or, when there is none, at <paramref name="x"/>.</summary>
    public void CreateInterruptionLine(float x)
    {
        EnemyDefenseLine = CreateLine(DefenseLine.EnemyTemplate, x);
        ResetClearLine();
    }

    public void ResetSpawnedUnits()
    {
        allies.Concat(enemies).Where(unit => unit.IsUnit).ToList().ForEach(DestoryUnitImmediate);
        EnemySpawner.Reset();
    }

    public void ResetWall()
    {
        if ((allies.Find(unit => unit.unitData.IsWall) ?? RaiseAllyWall()) is { } wall)
        {
            wall.Hp = wall.MaxHp;
        }
    }

    public void ResetClearLine()
    {
        if (EnemyBase is not null)
        {
            EnemyDefenseLine?.Initialize(EnemyBase.FieldObject);
        }
    }

    /// <summary>Runs the action once the field is set up, and before the first tick after that.</summary>
    internal static void WhenInitialized(Action<UnitManager> action) =>
        FrameSignal.Once(() => Instance is { IsInitialized: true }, () => action(Instance!));

    protected override void OnCreated() => Instance = this;

    protected override void OnStart()
    {
        var locator = Locator.Current;
        _unitData = locator.Resolve<IUnitDataProvider>();
        instanceProvider = new UnitInstanceProvider(_unitData);
        Placer = new UnitInstancePlacer(unitParents, bastionParent);
        AllySpawner = new AllySpawner(allies, instanceProvider);

        var tick = locator.Resolve<IUpdater>().OnUpdate;
        _opposingSpawner = BattleDataController.Instance.IsPvP
            ? new AllySpawner(enemies, instanceProvider)
            : new EnemySpawner(enemies, instanceProvider, _unitData, tick);
        unitBaseSort = new UnitBaseSort(allies, enemies, HomeEnemyFront);
        tick.Subscribe(_ => unitBaseSort.SortUnitList()).AddTo(this);

        var (judge, statistics) = (locator.Resolve<IBattleJudge>(), locator.Resolve<IStatistics>());
        judge.OnJudged.Subscribe(OnJudged).AddTo(this);
        judge.OnContinue.Subscribe(_ => OnContinue()).AddTo(this);
        AllySpawner.OnSpawned.Merge(EnemySpawner.OnSpawned).Subscribe(unit => OnUnitSpawned(unit, statistics)).AddTo(this);

        Observable.EveryValueChanged(this, _ => BattleSceneManager.Instance is { IsInitialized: true })
            .Where(isReady => isReady)
            .Take(1)
            .Subscribe(_ => SetUp())
            .AddTo(this);
    }

    protected override void OnDestroy() => Instance = Instance == this ? null : Instance;

    // A death removes the unit from the list, so walk a copy.
    private static void Defeat(List<UnitBase> side) => side.ToList().ForEach(unit => unit.ChangeUnitState(UnitState.STATE_DEAD));

    private void SetUp()
    {
        ShowTower();
        Initialize();
    }

    private void OnJudged(bool isWin)
    {
        if (isWin)
        {
            OnGameWin();
        }
        else
        {
            OnGameLose();
        }
    }

    private void OnContinue()
    {
        ResetSpawnedUnits();
        ResetWall();
        ResetClearLine();
    }

    private List<UnitBase> SideOf(UnitBase unit) => unit.unitData.IsAlly ? allies : enemies;

    private void Enlist(UnitBase unit)
    {
        SideOf(unit).Add(unit);
        unit.OnDead.Subscribe(_ => RemoveUnit(unit));
    }

    private UnitBase? RaiseAllyWall() => _unitData.GetWall(isAlly: true) is { } wall ? AllySpawner.SpawnWall(wall) : null;

    private DefenseLine CreateLine(string template, float x)
    {
        var line = Templates.Load(template)!.Instantiate<DefenseLine>(Node);
        line.Initialize(unitParents[0], new Vector2(x, UnitConfig.DefenseLinePosition));
        return line;
    }
}
