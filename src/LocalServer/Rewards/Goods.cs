/*
 * Answers three questions about a good: its name, its shop text and the most that a player may
 * hold. NameOf doubles as the existence check, since Validate calls it before a Grant or Charge
 * changes anything, and it throws for a kind without an arm. InfoOf is lenient instead and gives
 * an empty text for such kinds. A new kind therefore needs an arm in NameOf before it can be
 * granted, while the other two methods fall back to defaults.
 */
namespace Korvan.LocalServer;

/// <summary>What the master tables say about goods: whether they exist, their names and their holding caps.</summary>
internal static class Goods
{
    extension(Master master)
    {
        /// <summary>The name that the player sees; refuses goods that do not exist.</summary>
        public string NameOf(RewardKind kind, int id) => kind switch
        {
            RewardKind.Diamond => "虹宝玉",
            RewardKind.PaidDiamond => "有償虹宝玉",
            RewardKind.PrizeToken => "希少結晶",
            RewardKind.FriendPoint => "フレンドポイント",
            RewardKind.GachaPoint => "ガチャポイント",
            RewardKind.Chara => master.Unit(id).Name,
            RewardKind.Item => master.Get<ItemRow>(row => row.ItemId == id).Name,
            RewardKind.EventPoint => master.Get<EventPointRow>(row => row.EventId == id).PointName,
            RewardKind.Scenario => master.Get<ScenarioTitleRow>(row => row.ScenarioId == id).ScenarioTitle,
            RewardKind.ExpGrow => master.Get<ExpItemRow>(row => row.ExpItemId == id).Name,
            RewardKind.SkillGrow => master.Get<SkillGrowItemRow>(row => row.SkillGrowItemId == id).Name,
            RewardKind.GachaTicket => master.Get<GachaTicketRow>(row => row.GachaShopItemId == id).Name,
            RewardKind.Title => master.Get<TitleRow>(row => row.TitleId == id).Name,
            RewardKind.ScoutTicket => master.Get<ScoutTicketRow>(row => row.ScoutTicketId == id).Name,
            _ => throw Form.Invalid(nameof(kind)),
        };

        /// <summary>The description that the shop prints under the name.</summary>
        public string InfoOf(RewardKind kind, int id) => kind switch
        {
            RewardKind.Diamond => "ガチャを引いたり、ショップで使用可能なアイテム。",
            RewardKind.PrizeToken => "希少結晶交換所で使用できる。",
            RewardKind.Chara => "仲間になる。すでに仲間のときは限界突破する。",
            RewardKind.Scenario => "ギャラリーで読めるシナリオが解放される。",
            RewardKind.Item => master.Get<ItemRow>(row => row.ItemId == id).Info,
            RewardKind.ExpGrow => master.Get<ExpItemRow>(row => row.ExpItemId == id).Info,
            RewardKind.SkillGrow => master.Get<SkillGrowItemRow>(row => row.SkillGrowItemId == id).Info,
            RewardKind.GachaTicket => master.Get<GachaTicketRow>(row => row.GachaShopItemId == id).Description,
            RewardKind.ScoutTicket => master.Get<ScoutTicketRow>(row => row.ScoutTicketId == id).Description,
            _ => "",
        };

        // The cap holds for each id by itself, as RoomFor subtracts the amount held of that one
        // good: with 99,990 of one gacha ticket, a grant of 20 has room for 9. Units, titles and
        // scenarios also come under the last arm, where AmountOf counts them as 1 or 0. Free and
        // paid gems have one limit because RoomFor measures both together.
        public int CapOf(RewardKind kind) => kind switch
        {
            RewardKind.Diamond or RewardKind.PaidDiamond => master.Limit("diamond"),
            RewardKind.PrizeToken => master.Limit("prize_token"),
            RewardKind.Item => master.Limit("item"),
            RewardKind.EventPoint => master.Limit("event_point"),
            RewardKind.ExpGrow => master.Limit("exp_item"),
            RewardKind.SkillGrow => master.Limit("skill_grow_item"),
            RewardKind.ScoutTicket => master.Limit("scout_ticket"),
            RewardKind.FriendPoint => 9_999_999,
            _ => 99_999,
        };
    }

    /// <summary>
    /// The id of an EventPoint reward is the event's own id, so the name of the points is looked up
    /// by event.
    /// </summary>
    [Table("EventSettings")]
    private sealed record EventPointRow(int EventId, string PointName);

    /// <summary>
    /// Reads the same table as ScenarioRow, so a renamed column has to be followed in both records.
    /// </summary>
    [Table("ScenarioSettings")]
    private sealed record ScenarioTitleRow(int ScenarioId, string ScenarioTitle);
}

[Table("Items")]
internal sealed record ItemRow(int ItemId, string Name, string Info);

[Table("ExpItems")]
internal sealed record ExpItemRow(int ExpItemId, string Name, string Info, int BattleStyle, int Exp);

[Table("SkillGrowItems")]
internal sealed record SkillGrowItemRow(int SkillGrowItemId, string Name, string Info);

/// <summary>
/// GachaShopItemId is the id under which these tickets are held, so Reward.Id and the keys in
/// Holdings carry it too.
/// </summary>
[Table("GachaTickets")]
internal sealed record GachaTicketRow(int GachaShopItemId, string Name, string Description);

[Table("ScoutTickets")]
internal sealed record ScoutTicketRow(int ScoutTicketId, string Name, string Description);

/// <summary>
/// InfoOf has no arm for titles, so their description is an empty text.
/// </summary>
[Table("Titles")]
internal sealed record TitleRow(int TitleId, string Name, string Image);
