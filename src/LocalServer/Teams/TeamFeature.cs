namespace Korvan.LocalServer;

/// <summary>Sets up a new player's teams and reports them in the user payload.</summary>
internal static class TeamFeature
{
    extension(Player player)
    {
        public SavedTeams Teams => player.State<SavedTeams>();
    }

    public static void Register(GameSetup game)
    {
        game.On<AccountCreated>((player, _) => player.Teams.MainSlots()[0] = UnitFeature.FirstUnitId);
        game.Provide(UserPart.Teams, player => player.Teams.Slots.Select(team => Describe(player, team.Key, team.Value)).ToList());
    }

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
