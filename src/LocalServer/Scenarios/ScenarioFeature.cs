/*
 * Decides whether a player may read a scenario, and records the reading. Read sorts a request into
 * already read, playable or locked; only the playable case stores the id, raises the deed and, for
 * a character's scenario, sends a gift. CanRead and HasRead give the answers behind that choice
 * and change nothing themselves.
 */
namespace Korvan.LocalServer;

/// <summary>When a scenario is met.</summary>
internal enum ScenarioKind
{
    BeforeBattle = 1,
    AfterBattle = 2,
    Character = 3,
}

[Table("ScenarioSettings")]
internal sealed record ScenarioRow(int ScenarioId, int EventId, int StageId, ScenarioKind ScenarioType, int SequenceNum, string ScenarioTitle);

[Table("CharacterScenarios")]
internal sealed record CharacterScenarioRow(int CharacterGroupId, int ScenarioId);

/// <summary>Which scenarios a player may read and has read, and the gift for reading a character's own story.</summary>
internal static class ScenarioFeature
{
    private static readonly Reward FirstReadReward = Reward.Diamonds(30);

    private enum ReadResult
    {
        Play = 1,
        Locked = 2,
        AlreadyRead = 3,
    }

    extension(Player player)
    {
        public bool HasRead(int scenarioId) => player.State<ReadScenarios>().Ids.Contains(scenarioId);

        // The first two tests make a read or granted scenario readable whatever its kind; only
        // after them does the kind decide. A BeforeBattle scenario whose stage is not that of the
        // player's current Battle falls to the last arm and needs a stage record, as AfterBattle
        // does.
        public bool CanRead(ScenarioRow scenario) =>
            player.HasRead(scenario.ScenarioId) || player.AmountOf(RewardKind.Scenario, scenario.ScenarioId) > 0 || scenario.ScenarioType switch
            {
                ScenarioKind.Character => OwnsItsCharacter(player, scenario),
                ScenarioKind.BeforeBattle when IsLastStarted(player, scenario) => true,
                _ => player.Stages.Find(scenario.EventId, scenario.StageId) is not null,
            };
    }

    public static void Register(GameSetup game) => game.Post("Scenario/Read", Read);

    private static object Read(Call call)
    {
        var (player, id) = (call.Player, call.Form.Int("ScenarioId"));
        var scenario = call.Master.Get<ScenarioRow>(row => row.ScenarioId == id);
        // HasRead is tested first, because CanRead is true for read scenarios too and would give
        // Play, and with it the gift, again.
        var result = player.HasRead(id) ? ReadResult.AlreadyRead : player.CanRead(scenario) ? ReadResult.Play : ReadResult.Locked;
        object? rewarded = null;
        if (result == ReadResult.Play)
        {
            player.State<ReadScenarios>().Ids.Add(id);
            player.Raise(new Deed(DeedKind.ScenarioRead));
            rewarded = scenario.ScenarioType == ScenarioKind.Character ? SendReward(player, scenario) : null;
        }

        // The payload is built last, so that its presents can include the gift just sent.
        return new { ResponseType = result, ResponseMessage = "", Rewarded = rewarded, User = player.Payload(UserPart.Presents) };
    }

    private static object SendReward(Player player, ScenarioRow scenario)
    {
        var comment = $"「{scenario.ScenarioTitle}」を読んだ記念です。";
        player.SendPresent(FirstReadReward, comment);
        return new { Comment = comment, PresentType = FirstReadReward.Kind, PresentObjectId = FirstReadReward.Id, FirstReadReward.Amount };
    }

    private static bool IsLastStarted(Player player, ScenarioRow scenario) =>
        (player.Stages.Battle.EventId, player.Stages.Battle.StageId) == (scenario.EventId, scenario.StageId);

    /// <summary>
    /// Any unit of the character's group will do, not one set unit; a player without units owns
    /// none.
    /// </summary>
    private static bool OwnsItsCharacter(Player player, ScenarioRow scenario)
    {
        var group = player.Master.Get<CharacterScenarioRow>(row => row.ScenarioId == scenario.ScenarioId).CharacterGroupId;
        return player.Units.All.Any(unit => player.Master.Unit(unit.UnitId).GroupId == group);
    }

    [Saved("scenarios")]
    private sealed class ReadScenarios
    {
        public HashSet<int> Ids { get; init; } = [];
    }
}
