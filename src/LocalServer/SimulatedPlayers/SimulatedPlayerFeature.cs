namespace Korvan.LocalServer;

/// <summary>Fills a new database with company: ordinary accounts that have no device.</summary>
internal static class SimulatedPlayerFeature
{
    extension(World world)
    {
        /// <summary>The simulated players, oldest first: as many as the table has rows, however many players there are.</summary>
        public List<Player> SimulatedPlayers() => world.Store.SimulatedAccounts().ConvertAll(world.Track);
    }

    extension(Player player)
    {
        /// <summary>When the player was last seen. Simulated players seem to drop in every few days.</summary>
        public DateTime LastSeenAt => player.IsSimulated
            ? player.Now.AddHours(-((player.Id % 9 * 11) + 1))
            : player.Account.LastLoginAt ?? player.Account.CreatedAt;
    }

    // Those deleted by hand are made again, under new ids while any is left: without one, the server goes on with fewer of them.
    public static void Register(GameSetup game) => game.OnWorld<ServerStarted>((world, _) =>
    {
        var missing = world.Master.All<SimulatedPlayerRow>().Skip(world.SimulatedPlayers().Count);
        foreach (var row in missing.TakeWhile(_ => AccountIds.IsAnyLeft(world)))
        {
            Create(world.CreatePlayer(uuid: null), row);
        }
    });

    private static void Create(Player player, SimulatedPlayerRow row)
    {
        int[] team = [row.Unit1, row.Unit2, row.Unit3, row.Unit4, row.Unit5];
        foreach (var (slot, unitId) in team.Index().Where(member => member.Item != 0))
        {
            Train(player, player.Units.Find(unitId) ?? player.AddUnit(unitId).Unit, Math.Max(1, row.Level - slot), row.OverLimit);
        }

        player.Teams.Slots[player.Teams.MainTeamId] = team;
        player.ClearUpTo(player.Master.Stage(StageFeature.MainStoryEventId, row.LastStageId));
        player.Grant(new Reward(RewardKind.Title, row.TitleId, 1));
        player.Account.CreatedAt = player.Now.AddDays(-3 * row.Level);
        player.Account.LoginDays = 2 * row.Level;

        var profile = player.Profile;
        (profile.Nickname, profile.Comment, profile.TitleId) = (row.Nickname, row.Comment, row.TitleId);
        profile.HomeUnitId = profile.SupportUnitId = row.Unit1;
    }

    private static void Train(Player player, OwnedUnit unit, int level, int overLimit)
    {
        for (var step = 0; step < overLimit; step++)
        {
            player.TryOverLimit(unit);
        }

        player.AddExp(unit, player.Master.TotalExp(player.Master.Unit(unit.UnitId), level));
        player.AddWins(unit, level);
        foreach (var skill in unit.Skills.Where(skill => skill.IsReleased))
        {
            skill.Level += level / 6;
            skill.Rank = ((skill.Level - 1) / OwnedSkill.LevelsPerRank) + 1;
        }
    }

    [Table("server/SimulatedPlayers")]
    private sealed record SimulatedPlayerRow(
        string Nickname, string Comment, int TitleId, int LastStageId, int Level, int OverLimit,
        int Unit1, int Unit2, int Unit3, int Unit4, int Unit5);
}
