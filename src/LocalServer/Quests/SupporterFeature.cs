namespace Korvan.LocalServer;

/// <summary>Another player won a battle with this player's support unit, which earned this player friend points.</summary>
internal sealed record UnitLent(Player Borrower, int FriendPoints) : PlayerEvent;

/// <summary>Offers supporters for a stage, sets the unit that a player lends, and pays both sides in friend points.</summary>
internal static class SupporterFeature
{
    private const int FriendsOffered = 10;
    private const int PassersByOffered = 6;
    private const int PassersByConsidered = 12;

    extension(Player player)
    {
        public void ThankSupporter(Player supporter)
        {
            var points = player.FriendPointsFrom(supporter);
            player.Grant(Reward.FriendPoints(points));
            supporter.Grant(Reward.FriendPoints(points));
            supporter.Raise(new UnitLent(player, points));
        }
    }

    public static void Register(GameSetup game)
    {
        game.Get("BattleSupport", Offer);
        game.Post("BattleSupport", Lend);
    }

    /// <summary>The player's friends, and a handful of the strangers who are closest in strength.</summary>
    private static object Offer(Call call)
    {
        var player = call.Player;
        var stage = call.Master.Stage(call.Form.Int("EventId"), call.Form.Int("StageId"));
        if (!stage.IsSupport)
        {
            return new { BattleSupporters = Array.Empty<object>() };
        }

        var friends = call.World.StillThere(player.FriendBook.Friends).OrderBy(other => other.Id).Where(other => other != player);
        var offered = Pick(call.World, friends, FriendsOffered).Concat(Pick(call.World, PassersBy(player), PassersByOffered));
        return new { BattleSupporters = offered.Select(other => player.CardOf(other)).ToList() };
    }

    /// <summary>The strangers from whom supporters are drawn: those whose support unit is nearest to the player's best unit.</summary>
    public static IEnumerable<Player> PassersBy(Player player) => player.World
        .Nearest(Measure.SupportLevel, player.Units.All.Max(unit => unit.Level), excluded: [player.Id, .. player.FriendBook.Friends])
        .Take(PassersByConsidered);

    private static IEnumerable<Player> Pick(World world, IEnumerable<Player> players, int count) =>
        players.OrderBy(_ => world.Random.Next()).Take(count);

    private static object Lend(Call call)
    {
        var player = call.Player;
        var unit = player.Units.Get(call.Form.Int("UnitId"));
        player.Profile.SupportUnitId = unit.UnitId;
        return new { BattleSupporter = new { player.Id, UserId = player.Id, unit.UnitId, unit.TotalExp, unit.Level, unit.OverLimit } };
    }
}
