namespace Korvan.LocalServer;

/// <summary>What free and rank matches share: the guild team, the refill of battle points, the record and the history.</summary>
internal static class GuildBattleFeature
{
    private const int RefillPrice = 10;
    public const int HistoryLength = 30;

    private enum Outcome
    {
        Won = 1,
        Lost = 2,
    }

    public static void Register(GameSetup game)
    {
        game.Provide(UserPart.GuildBattleTeam, player => GuildCards.BySlot(player.GuildSlots, unitId => unitId));
        game.On<LoggedIn>((player, _) => FollowQuestTeam(player));
        game.Get("GuildBattle/Team", TeamAnswer);
        game.Post("GuildBattle/Team/Save", SaveTeam);
        game.Post("User/HealBattlePoint", RefillPoint);
        game.Get("GuildBattle/History", History, Access.PlayerReading);
    }

    /// <summary>Takes the battle point of a match and returns the answer to its start.</summary>
    public static object PayForMatch(Player player)
    {
        player.BattlePoints.Spend(1);
        return new { User = player.Payload(UserPart.GuildBattlePoint) };
    }

    /// <summary>Enters a result form in the record, the history and the missions; true for a win.</summary>
    public static bool RecordResult(Call call)
    {
        var (player, isWin) = (call.Player, call.Form.Enum<Outcome>("ResultType") == Outcome.Won);
        call.World.Store.AddGuildReport(player.Id, GuildReport.Read(call.Form), HistoryLength);

        player.Raise(new Deed(DeedKind.GuildBattleFought));
        if (isWin)
        {
            player.GuildRecord.Wins++;
            player.Raise(new Deed(DeedKind.GuildBattleWon));
        }
        else
        {
            player.GuildRecord.Losses++;
        }

        return isWin;
    }

    // Only at a login, because the client keeps the team that it was given then.
    private static void FollowQuestTeam(Player player)
    {
        if (!player.GuildRecord.IsChosen)
        {
            player.GuildRecord.Slots = [.. player.Teams.MainSlots()];
        }
    }

    // The whole history is some 30 times what a report may take, which is far more than a kept answer may be.
    private static object History(Call call) => new
    {
        Histories = call.World.Store.GuildReports(call.Player.Id, HistoryLength)
            .ConvertAll(report => new { UserId = call.Player.Id, Json = report }),
    };

    private static object TeamAnswer(Call call) => new { User = call.Player.Payload(UserPart.GuildBattleTeam) };

    private static object SaveTeam(Call call)
    {
        call.Player.GuildRecord.Slots = call.Player.CheckLineUp(call.Form.Ints("Members"));
        call.Player.GuildRecord.IsChosen = true;
        return TeamAnswer(call);
    }

    private static object RefillPoint(Call call)
    {
        var points = call.Player.BattlePoints;
        Refusal.Unless(points.Value < points.Max, ErrorCode.InvalidRequest, "BPはすでに最大です。");
        call.Player.Charge(Reward.Diamonds(RefillPrice));
        points.Refill(1);
        return new { User = call.Player.Payload(UserPart.Wallet | UserPart.GuildBattlePoint) };
    }
}
