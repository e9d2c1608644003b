/*
 * Keeps each player's teams, whose slots hold unit ids. A save replaces one whole team once
 * CheckLineUp accepts it, raises TeamSaved and answers with the teams payload, which Describe
 * builds team by team.
 */
namespace Korvan.LocalServer;

internal sealed record TeamSaved(int TeamId) : PlayerEvent;

/// <summary>Sets up a new player's teams, saves their edits and reports them in the user payload.</summary>
internal static class TeamFeature
{
    extension(Player player)
    {
        public SavedTeams Teams => player.State<SavedTeams>();

        /// <summary>Refuses a line-up unless it has five slots and at least one unit, each owned and named once.</summary>
        public int[] CheckLineUp(List<int> members)
        {
            // Zeros mark empty slots and are left out, so they do not count as duplicates:
            // 101001,0,0,0,0 passes with one unit.
            var units = members.FindAll(unitId => unitId != 0);
            Refusal.Unless(members.Count == SavedTeams.SlotCount, ErrorCode.InvalidRequest, "チームの編成が正しくありません。");
            Refusal.Unless(units.Count > 0, ErrorCode.InvalidRequest, "キャラクターを1人以上編成してください。");
            Refusal.Unless(units.Distinct().Count() == units.Count, ErrorCode.InvalidRequest, "同じキャラクターは1人しか編成できません。");
            // Called only for its refusal when the player lacks the unit.
            units.ForEach(unitId => player.Units.Get(unitId));
            return [.. members];
        }
    }

    public static void Register(GameSetup game)
    {
        game.Post("Team/Save", Save);
        // MainSlots returns the stored array itself, so this write changes the saved team.
        game.On<AccountCreated>((player, _) => player.Teams.MainSlots()[0] = UnitFeature.FirstUnitId);
        game.Provide(UserPart.Teams, player => player.Teams.Slots.Select(team => Describe(player, team.Key, team.Value)).ToList());
    }

    private static object Save(Call call)
    {
        var teamId = call.Form.Int("TeamId", 1, SavedTeams.TeamCount);
        // A refusal throws before the assignment, leaving the stored team as it was.
        call.Player.Teams.Slots[teamId] = call.Player.CheckLineUp(call.Form.Ints("Members"));
        call.Player.Raise(new TeamSaved(teamId));
        return new { User = call.Player.Payload(UserPart.Teams) };
    }

    /// <summary>
    /// Reads five slots by index, so a stored array must never be shorter.
    /// </summary>
    private static object Describe(Player player, int teamId, int[] slots) => new
    {
        TeamId = teamId,
        Slot1 = slots[0],
        Slot2 = slots[1],
        Slot3 = slots[2],
        Slot4 = slots[3],
        Slot5 = slots[4],
        IsMain = teamId == player.Teams.MainTeamId,
    };
}
