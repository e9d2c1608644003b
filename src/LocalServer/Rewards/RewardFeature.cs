/*
 * Registers one provider for the wallet and one for each listed kind of good; they read the
 * player's Holdings when called and change nothing. Goods with an id go through the local function
 * List, to which each call gives only the kind and the shape of an entry.
 */
namespace Korvan.LocalServer;

/// <summary>Reports the wallet, items, tickets and points in the user payload.</summary>
internal static class RewardFeature
{
    public static void Register(GameSetup game)
    {
        // Free and paid gems are shown apart, whereas AmountOf adds them up as what can be spent.
        game.Provide(UserPart.Wallet, player => new
        {
            FreeDiamond = player.Holdings.Get(RewardKind.Diamond),
            PaidDiamond = player.Holdings.Get(RewardKind.PaidDiamond),
            PrizeToken = player.Holdings.Get(RewardKind.PrizeToken),
            FriendPoint = player.Holdings.Get(RewardKind.FriendPoint),
        });
        List(UserPart.Items, RewardKind.Item, (_, id, amount) => new { ItemId = id, Amount = amount });
        List(UserPart.ExpItems, RewardKind.ExpGrow, (_, id, amount) => new { ExpItemId = id, Amount = amount });
        List(UserPart.SkillGrowItems, RewardKind.SkillGrow, (_, id, amount) => new { SkillGrowItemId = id, Amount = amount });
        List(UserPart.GachaTickets, RewardKind.GachaTicket, (_, id, amount) => new { GachaShopItemId = id, Amount = amount });
        List(UserPart.ScoutTickets, RewardKind.ScoutTicket, (_, id, amount) => new { Id = id, ScoutTicketId = id, Amount = amount });
        List(UserPart.GachaPoints, RewardKind.GachaPoint, (player, id, amount) =>
            new { Id = id, UserId = player.Id, GachaPointId = id, Amount = amount });
        // Spending lowers EventPt but not the total: 500 earned and 200 spent gives 300 and 500.
        List(UserPart.EventPoints, RewardKind.EventPoint, (player, id, amount) =>
            new { EventId = id, EventPt = amount, TotalEventPt = player.Holdings.TotalEventPoints.GetValueOrDefault(id) });

        // Entries come in order of id, and used-up goods stay in with amount 0; a kind never held
        // gives an empty list.
        void List(UserPart part, RewardKind kind, Func<Player, int, int, object> entry) =>
            game.Provide(part, player => player.Holdings.Of(kind).Select(held => entry(player, held.Key, held.Value)).ToList());
    }
}
