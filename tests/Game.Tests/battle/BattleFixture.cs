/*
 * Base for battle tests: it logs a player in, builds small stages out of master data and gives
 * short access to the running battle. The accessors look up the singletons and the service locator
 * on each use, so they follow the current scene but work only while a battle is loaded. StartArena
 * and OpenArena first write the stage and its waves through ArrangeArena and then enter it;
 * StartGuildBattle and Resume enter from an opponent or a stored snapshot. Once inside, tests
 * place units with Put and move the clock with RunTo or SetRemainingSeconds.
 */
using Korvan.AppBattle;
using Korvan.AppBattle.Skills;
using Korvan.AppBattle.Units;
using Korvan.Chara;
using Korvan.Domain.MasterModel;
using Korvan.Driver;
using Korvan.ServiceLocator;
using static Korvan.Api.Response.FriendApiResponse.FriendApiResponseData;

namespace Korvan.Tests;

using SavedSlot = Domain.GuildBattle.Interruption.Slot;
using SavedTeam = Domain.GuildBattle.Interruption.Team;

/// <summary>A logged-in player, short names for the running battle, and an empty stage to try rules on.</summary>
public abstract class BattleFixture : GameFixture
{
    protected const int Seldi = 101001;
    protected const int Nerka = 102001;
    protected const int Brigitta = 103001;
    protected const int Jelly = 201001;
    /// <summary>
    /// Used both as the arena's StageSize and as a coordinate in tests, so positions near the enemy
    /// side are written as distances from it.
    /// </summary>
    protected const int FieldSize = 2000;

    /// <summary>
    /// Rows under this event id are deleted and rebuilt for each arena, so it must not be an event
    /// whose real stages a test needs.
    /// </summary>
    private const int ArenaEvent = 99;

    protected BattleFixture()
        : base(server: true) => LogIn();

    protected static BattleDataController Context => BattleDataController.Instance;

    protected static BattleSceneManager Scene => BattleSceneManager.Instance!;

    protected static UnitManager Field => UnitManager.Instance!;

    protected static IBattleJudge Judge => Locator.Current.Resolve<IBattleJudge>();

    protected static IStatistics Counts => Locator.Current.Resolve<IStatistics>();

    protected static BattleTimer Timer => (BattleTimer)Locator.Current.Resolve<IBattleTimer>();

    protected static float Elapsed => Timer.Times.ElapsedSeconds;

    protected static AppBattle.SortieCost Purse => (AppBattle.SortieCost)Locator.Current.Resolve<ISortieCost>(Affiliation.Ally);

    /// <summary>
    /// Slots are numbered from 1 here and from 0 in the list, so Slot(1) is the first team member.
    /// </summary>
    protected static TeamUnit Slot(int number) => Locator.Current.Resolve<ITeam>(Affiliation.Ally).Slots[number - 1];

    protected static SkillManager Skills(Affiliation side = Affiliation.Ally) => (SkillManager)Locator.Current.Resolve<ISkillManager>(side);

    /// <summary>
    /// The event and stage ids stay unset until ArrangeArena fills them in. The meaning of first
    /// depends on onDanger: normally it is a delay in seconds, otherwise a share of the base's hit
    /// points, where 50 is reached when a base of 1000 is down to 500.
    /// </summary>
    protected static StageEnemies.Data Wave(int enemyId, int first, int every, int limit, bool onDanger = false, int level = 1) => new()
    {
        EnemyId = enemyId,
        EnemyLv = level,
        DropCost = 10,
        SpawnFirstCondition = onDanger ? StageEnemies.SpawnConditionType.Danger : StageEnemies.SpawnConditionType.Default,
        SpawnFirstConditionValue = first,
        SpawnWaitTime = every,
        SpawnLimit = limit,
    };

    /// <summary>A unit of round figures, which does not walk unless it is told to.</summary>
    protected static UnitData Dummy(
        bool isAlly, int unitId = 0, float attack = 100, float targets = 1, int knockBacks = 1, float speed = 0, float dodge = 0) => new()
        {
            IsAlly = isAlly,
            UnitId = unitId != 0 ? unitId : isAlly ? Seldi : Jelly,
            ImageUnitId = isAlly ? Seldi : Jelly,
            GroupId = unitId / 1000,
            Race = new(isAlly ? 0 : 3, 0),
            MaxHp = new(1000, 1),
            Attack = attack,
            BaseAttack = 10,
            AttackBefore = 1,
            AttackRange = targets,
            FiringRange = 200,
            WalkSpeed = speed,
            Weight = 30,
            KnockBackNumber = knockBacks,
            AvoidanceRate = dodge,
            Width = 80,
        };

    /// <summary>Spawns a unit and stands it with its centre at <paramref name="x"/>.</summary>
    protected static UnitBase Put(UnitData data, float x, int slot = 0)
    {
        // The spawner can refuse, for instance on a full field, and the assertion then stops the
        // test at once.
        Assert.True(Field.GetSpawner(data.IsAlly ? Affiliation.Ally : Affiliation.Enemy).TrySpawn(data, slot, out var unit));
        // Position is not the centre, so the unit is shifted by the gap between the two: a centre
        // at 120 that should be at 500 moves by 380.
        unit.Position += new Vector2(x - unit.GetCenterPoint(), 0);
        return unit;
    }

    protected static void Lend(int unitId, int level) => Context.SetBattleSupporter(new FriendData
    {
        FriendId = "friend",
        Unit = new() { UnitId = unitId, Level = level, ActiveSkill = new() { Rank = 1, Level = 1 } },
    });

    /// <summary>
    /// Sets the clock by restoring it from a snapshot. The current limit is written back unchanged,
    /// so with a limit of 300 and an argument of 100 only the remaining time moves, to 100.
    /// </summary>
    protected static void SetRemainingSeconds(float seconds) =>
        Timer.FromInterruption($$"""{"LimitSeconds":{{Timer.Times.LimitSeconds.value}},"RemainLimitSeconds":{{seconds}}}""");

    /// <summary>
    /// False once the battle scene has been left, when its locator is no longer registered.
    /// </summary>
    protected static bool IsInstalled() => ServiceLocatorProvider.Resolve<Locator>() is not null;

    /// <summary>Starts a stage that has only the given waves, and a base of 1000 hit points if asked.</summary>
    protected void StartArena(Fighter[]? team = null, bool hasBase = false, params StageEnemies.Data[] waves)
    {
        // The rows must be in place before the battle starts, since the stage is looked up by
        // event and stage id.
        ArrangeArena(hasBase, waves);
        Driver.StartBattle(ArenaEvent, 2, team ?? [new(Seldi)]);
    }

    /// <summary>Loads the arena with the team, and returns while its opening still plays.</summary>
    protected void OpenArena(Fighter[] team)
    {
        ArrangeArena(hasBase: false, []);
        Driver.FieldTeam(team);
        Context.SetStage(ArenaEvent, 2);
        // A leftover flag would mark the battle as an interrupted one, and this has to be a fresh
        // entry.
        Context.existsInterruption = false;
        SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Battle);
        // The scene instance is null at first, which the pattern treats as not ready. The wait
        // also covers the last character frame, so the team display exists when this returns.
        RunUntil(() => BattleSceneManager.Instance is { IsInitialized: true } && Node.Find("chara_frame_6") is not null);
        // If the opening had already finished, the caller would be testing an ordinary running
        // battle without noticing.
        Assert.NotEqual(BattleSceneManager.OpeningState.End, Scene.State);
    }

    private static void ArrangeArena(bool hasBase, StageEnemies.Data[] waves)
    {
        var (stages, rows) = (Stages.GetInstance().GetList(), StageEnemies.GetInstance().GetList());
        // The master lists outlive a single call, so old arena rows go first; a second arena in
        // the same test would otherwise inherit the waves of the first.
        stages.RemoveAll(stage => stage.EventId == ArenaEvent);
        rows.RemoveAll(row => row.EventId == ArenaEvent);
        stages.Add(new()
        {
            EventId = ArenaEvent,
            StageId = 2,
            StageSize = FieldSize,
            BattleBgName = "battle_bg_1",
            EnemyBaseId = hasBase ? 100001 : 0,
        });
        UnitBastions.Get(100001)!.MaxHp = 1000;
        foreach (var wave in waves)
        {
            (wave.EventId, wave.StageId) = (ArenaEvent, 2);
            rows.Add(wave);
        }
    }

    protected void StartGuildBattle(Fighter[] team, params Fighter[] opponents)
    {
        // At most two opponents take part: a missing one leaves its slot at the default, and a
        // third would be ignored.
        var slots = opponents.Select(unit => new SavedSlot { UnitId = unit.UnitId, Level = unit.Level }).ToList();
        Driver.FieldTeam(team);
        Context.SetFreeMatch(7, new Rival(new SavedTeam { Slot1 = slots.ElementAtOrDefault(0), Slot2 = slots.ElementAtOrDefault(1) }));
        Driver.EnterBattle();
    }

    /// <summary>Enters the stored snapshot as the home screen does.</summary>
    protected void Resume()
    {
        // Loading comes first because it fills battleInterruption, which then tells whether there
        // is a battlefield to return to or the battle has to be entered from its start.
        Assert.True(Context.LoadInterruption());
        Driver.EnterBattle(resumes: Context.battleInterruption!.HasBattlefield);
    }

    /// <summary>Runs the battle's own clock, which stands still during cut-ins, up to a reading.</summary>
    protected void RunTo(float seconds) => RunUntil(() => Elapsed >= seconds || Judge.IsJudged, seconds * 2 + 10);

    /// <summary>
    /// Only the team varies between tests; the rest is fixed profile data, and there is no support
    /// unit.
    /// </summary>
    private sealed record Rival(Api.Response.Guild.ITeam? Team) : Api.Response.Guild.IUser
    {
        public string Nickname => "ライバル";

        public string? Comment => "よろしく";

        public int AcquirableExperience => 30;

        public string? TitleImage => "title_1";

        public Api.Response.Guild.ISlot? SupportUnit => null;
    }
}
