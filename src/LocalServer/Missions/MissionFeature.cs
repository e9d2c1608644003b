/*
 * Wires missions to the game: two routes, a badge, and handlers that turn player events into
 * counts. Events such as a won stage or a gained level are translated to a Deed and counted into
 * the player's MissionRecord, whose tallies MissionRules reads to judge progress. Both routes end
 * in Answer, which lists the missions afresh from that record.
 */
namespace Korvan.LocalServer;

/// <summary>The four lists of missions, and the counting of deeds for them and for the panels.</summary>
internal static class MissionFeature
{
    public static void Register(GameSetup game)
    {
        game.Get("Mission", call => Answer(call.Player, []));
        game.Post("Mission/Receive", Receive);
        game.Flag(EnvelopeFlag.MissionBadge, player => Listed(player).Any(player.CanCollect));

        game.On<RequestBegan>((player, _) => player.Missions.Turn(player.Now));
        game.On<Deed>(Count);
        game.On<StageCleared>((player, won) => Count(player, new Deed(DeedKind.QuestWon, EventId: won.Stage.EventId)));
        // Adds the levels gained, not the one event: going from level 10 to 15 counts 5.
        game.On<UnitLevelled>((player, grown) => Count(player, new Deed(DeedKind.LevelGained, grown.ToLevel - grown.FromLevel)));
        game.On<SkillLevelled>((player, _) => Count(player, new Deed(DeedKind.SkillLevelled)));
        game.On<TeamSaved>((player, _) => Count(player, new Deed(DeedKind.TeamSaved)));
        game.On<UnitOverLimited>((player, _) => Count(player, new Deed(DeedKind.OverLimited)));
    }

    // The other side of a friendship or a battle has made no request today, so the periods may not have turned yet.
    private static void Count(Player player, Deed deed)
    {
        player.Missions.Turn(player.Now);
        player.Missions.Count(deed);
    }

    /// <summary>
    /// After is looked up in the tally of the mission's own category, so a chain of daily missions
    /// closes again when the day turns.
    /// </summary>
    private static List<MissionRow> Listed(Player player) =>
        [.. player.Master.All<MissionRow>().Where(mission => mission.After == 0 || player.Missions.Of(mission).Collected.Contains(mission.After))];

    private static object Receive(Call call)
    {
        var (player, listed) = (call.Player, Listed(call.Player));
        List<MissionRow> wanted;
        if (call.Form.Has("MissionId"))
        {
            var id = call.Form.Int("MissionId");
            // Whether the goal is reached is not checked here, as Collect refuses it later; an id
            // that is not listed leaves nothing wanted and is refused below.
            wanted = listed.FindAll(mission => mission.MissionId == id);
        }
        else
        {
            var category = call.Form.Enum<MissionCategory>("Type");
            wanted = listed.FindAll(mission => mission.Category == category && player.CanCollect(mission));
        }

        Refusal.Unless(wanted.Count > 0, ErrorCode.InvalidRequest, "受け取れるミッション報酬がありません。");
        // The rewards are collected before Answer lists the missions, so those that they unlock
        // are already in the answer, though not collected by this call.
        return Answer(player, wanted.ConvertAll(player.Collect));
    }

    private static object Answer(Player player, List<object> received)
    {
        var missions = Listed(player).ToLookup(mission => mission.Category, player.DescribeMission);
        return new
        {
            Missions = missions[MissionCategory.Normal],
            MissionDailies = missions[MissionCategory.Daily],
            MissionEvents = missions[MissionCategory.Event],
            MissionTitles = missions[MissionCategory.Title],
            ReceivedReward = received,
            User = player.Payload(UserPart.Presents | UserPart.EventPoints),
        };
    }
}
