/*
 * Keeps an album for each player and answers the gallery screen from it. Quest events fill in the
 * enemies met and defeated, and Gallery/Read marks entries as looked at. Describe and HasNews then
 * compare what is open with what was read. Ownership of units and the reading of scenarios are not
 * in the album but asked of the player.
 */
namespace Korvan.LocalServer;

/// <summary>Which units, enemies and scenarios a player has met and looked at, and how many of each enemy they have defeated.</summary>
internal static class GalleryFeature
{
    private const string UnknownName = "？？？";

    public static void Register(GameSetup game)
    {
        game.Get("Gallery", call => Describe(call.Player));
        game.Post("Gallery/Read", Read);
        // An enemy without an entry in Defeats answers 0.
        game.Post("Gallery/EnemyDetail", call =>
            new { DefeatCount = call.Player.State<Album>().Defeats.GetValueOrDefault(call.Form.Int("UnitEnemyId")) });
        game.Flag(EnvelopeFlag.GalleryBadge, HasNews);
        // Enemies count as met as soon as the quest starts, even if it is then lost. The handler
        // for cleared stages adds to the same set, so meeting an enemy twice changes nothing.
        game.On<QuestStarted>((player, started) => Meet(player, started.Stage));
        game.On<StageCleared>((player, cleared) => Meet(player, cleared.Stage));
        game.On<QuestWon>(CountDefeats);
    }

    /// <summary>
    /// Stages are matched by event and stage together. An enemy with several spawn rows on the
    /// stage appears once, because the result is a set.
    /// </summary>
    private static HashSet<int> EnemiesOf(Master master, StageRow stage) =>
        [.. master.All<SpawnRow>().Where(row => row.EventId == stage.EventId && row.StageId == stage.StageId).Select(row => row.EnemyId)];

    private static void Meet(Player player, StageRow stage) => player.State<Album>().MetEnemies.UnionWith(EnemiesOf(player.Master, stage));

    /// <summary>
    /// Counts only the reported enemies that spawn on the stage won; other ids in the report are
    /// passed over.
    /// </summary>
    private static void CountDefeats(Player player, QuestWon won)
    {
        var (defeats, present) = (player.State<Album>().Defeats, EnemiesOf(player.Master, won.Stage));
        foreach (var (id, amount) in won.Report.Defeats.Where(defeat => present.Contains(defeat.Id)))
        {
            // A first defeat counts up from 0, and the total stops at Form.MaxAmount.
            defeats[id] = Math.Min(defeats.GetValueOrDefault(id) + amount, Form.MaxAmount);
        }
    }

    /// <summary>
    /// True if a met enemy, an owned unit or a readable scenario is still unread. Units with a
    /// ShowFlg of 0 are left out because Describe doesn't list them: they would light the badge for
    /// an entry that the gallery doesn't show.
    /// </summary>
    private static bool HasNews(Player player)
    {
        var album = player.State<Album>();
        return !album.MetEnemies.IsSubsetOf(album.ReadEnemies)
            || player.Units.All.Exists(unit => !album.ReadUnits.Contains(unit.UnitId) && player.Master.Unit(unit.UnitId).ShowFlg != 0)
            || player.Master.All<ScenarioRow>().Any(scenario => !player.HasRead(scenario.ScenarioId) && player.CanRead(scenario));
    }

    // Other screens show units that are still locked here; those stay unread, to be news on the day they are unlocked.
    private static object Read(Call call)
    {
        var album = call.Player.State<Album>();
        // A request may name a unit, an enemy or both. A missing field becomes 0, and an id is
        // stored only if that unit is owned or that enemy was met; otherwise the call changes
        // nothing and still succeeds.
        var (unitId, enemyId) = (call.Form.IntOr("UnitId", 0), call.Form.IntOr("UnitEnemyId", 0));
        if (call.Player.Units.Find(unitId) is not null)
        {
            album.ReadUnits.Add(unitId);
        }

        if (album.MetEnemies.Contains(enemyId))
        {
            album.ReadEnemies.Add(enemyId);
        }

        return new { };
    }

    /// <summary>
    /// Locked entries are listed too, with IsOpen false. Only units are filtered, by ShowFlg.
    /// </summary>
    private static object Describe(Player player) => new
    {
        Units = new
        {
            Unit = player.Master.All<UnitRow>().Where(row => row.ShowFlg != 0).Select(row => DescribeAlly(player, row)).ToList(),
            UnitEnemy = player.Master.All<EnemyRow>().Select(row => DescribeEnemy(player.State<Album>(), row)).ToList(),
        },
        Scenarios = player.Master.All<ScenarioRow>().Select(row => DescribeScenario(player, row)).ToList(),
    };

    /// <summary>
    /// IsUnread is also true for a unit that the player doesn't own, so it means news only together
    /// with IsOpen.
    /// </summary>
    private static object DescribeAlly(Player player, UnitRow row) => new
    {
        row.GroupId,
        row.UnitId,
        row.Name,
        row.UnitCatchphrase,
        row.Rare,
        IsOpen = player.Units.Find(row.UnitId) is not null,
        IsUnread = !player.State<Album>().ReadUnits.Contains(row.UnitId),
        IsEnemy = false,
    };

    /// <summary>
    /// The name stays hidden behind UnknownName until the enemy is met.
    /// </summary>
    private static object DescribeEnemy(Album album, EnemyRow row) => new
    {
        row.GroupId,
        row.UnitId,
        Name = album.MetEnemies.Contains(row.UnitId) ? row.Name : UnknownName,
        row.UnitCatchphrase,
        IsRace1 = row.Race1,
        IsRace2 = row.Race2,
        IsOpen = album.MetEnemies.Contains(row.UnitId),
        IsUnread = !album.ReadEnemies.Contains(row.UnitId),
        IsEnemy = true,
    };

    private static object DescribeScenario(Player player, ScenarioRow row) => new
    {
        row.ScenarioId,
        IsOpen = player.CanRead(row),
        IsUnread = !player.HasRead(row.ScenarioId),
        Header = $"第{row.SequenceNum}話",
        ReadableConditionText = $"{Condition(player.Master, row)}と\n開放されます。",
    };

    /// <summary>
    /// Words the condition that opens a scenario. A character scenario asks for a unit of its group
    /// to be recruited; the others name a stage, to be attempted for BeforeBattle and cleared for
    /// any other kind. Line-break tags are taken out of the stage name because it is quoted within
    /// a sentence.
    /// </summary>
    private static string Condition(Master master, ScenarioRow scenario)
    {
        if (scenario.ScenarioType == ScenarioKind.Character)
        {
            var group = master.Get<CharacterScenarioRow>(row => row.ScenarioId == scenario.ScenarioId).CharacterGroupId;
            return $"{master.Get<UnitRow>(row => row.GroupId == group).Name}を仲間にする";
        }

        var stage = master.Stage(scenario.EventId, scenario.StageId).StageName.Replace("<br>", "");
        return $"「{stage}」{(scenario.ScenarioType == ScenarioKind.BeforeBattle ? "に挑戦する" : "をクリアする")}";
    }

    [Saved("gallery")]
    private sealed class Album
    {
        /// <summary>
        /// Units that were owned when the player looked at them.
        /// </summary>
        public HashSet<int> ReadUnits { get; init; } = [];

        /// <summary>
        /// Holds the EnemyId of spawn rows, which is compared with the UnitId of enemy rows.
        /// </summary>
        public HashSet<int> MetEnemies { get; init; } = [];

        /// <summary>
        /// A subset of MetEnemies, since Read checks that set before adding and nothing is removed
        /// from it.
        /// </summary>
        public HashSet<int> ReadEnemies { get; init; } = [];

        /// <summary>
        /// Defeats by enemy id, each total capped by CountDefeats.
        /// </summary>
        public Dictionary<int, int> Defeats { get; init; } = [];
    }

    [Table("UnitEnemies")]
    private sealed record EnemyRow(int UnitId, int GroupId, string Name, string UnitCatchphrase, int Race1, int Race2);

    [Table("StageEnemies")]
    private sealed record SpawnRow(int EventId, int StageId, int EnemyId);
}
