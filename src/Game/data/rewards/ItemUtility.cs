/*
 * Answers what a reward is called, how many the player holds, how an amount is written and whether
 * more would fit under the cap. The int overloads cast to ItemType and pass the call on. Names and
 * descriptions both come from Describe, while IsOverMaxLimit compares GetAmount with GetCap. Kinds
 * that a switch does not list fall to its default, such as empty text or an amount of 0, so a new
 * kind must be added to each switch that concerns it.
 */
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;
using static Korvan.Domain.MasterModel.Items;

namespace Korvan;

/// <summary>Turns a reward, given as a kind and an id, into what screens show and test.</summary>
public static class ItemUtility
{
    /// <summary>
    /// Applies to kinds without an arm in GetCap, GachaTicket among them: a player with 99,990 can
    /// take 9 more, but not 10.
    /// </summary>
    private const int DefaultCap = 99999;

    public static string GetName(int type, int id) => GetName((ItemType)type, id);

    public static string GetName(ItemType type, int id) => Describe(type, id).Name ?? "";

    public static string GetInfo(int type, int id) => GetInfo((ItemType)type, id);

    public static string GetInfo(ItemType type, int id) => Describe(type, id).Info ?? "";

    /// <summary>How many the player holds. Mind the order: the id comes first.</summary>
    public static int GetAmount(int id, ItemType type) => type switch
    {
        ItemType.Chara => UnitList.Instance.GetUnit(id) is null ? 0 : 1,
        ItemType.Item => Item.Instance.GetItem(id),
        ItemType.EventPoint => (int)EventPointList.Instance.GetEventPoint(id),
        ItemType.Diamond => Wallet.Instance.Diamond,
        ItemType.PrizeToken => (int)Wallet.Instance.PrizeToken.Value,
        ItemType.ExpGrow => ExpItem.Instance.GetExpItem(id),
        ItemType.SkillGrow => SkillGrowItem.Instance.GetSkillGrowItem(id),
        ItemType.GachaTicket => GachaTicket.Instance.GetTicketAmount(id),
        ItemType.ScoutTicket => ScoutTicket.Instance.GetAmount(id),
        _ => 0,
    };

    /// <summary>How every screen writes a number of something: "×12,130", with thousands separators and the sign after the "×".</summary>
    public static string AmountLabel(long amount) => "×" + amount.ToStringComma();

    public static string GetAmountText(int type, int amount, string? colorCode = "") => GetAmountText((ItemType)type, amount, colorCode);

    /// <summary>"×5", or nothing for a kind that is not counted.</summary>
    public static string GetAmountText(ItemType type, int amount, string? colorCode = "")
    {
        // EventPoint and ScoutTicket get a label although IsCountedInPieces refuses them. That
        // test also decides the "個" ending in GetNameWithAmount, so widening it would affect both
        // methods.
        if (!IsCountedInPieces(type) && type is not (ItemType.EventPoint or ItemType.ScoutTicket))
        {
            return "";
        }

        var label = AmountLabel(amount);
        // The default colour is empty, so a caller that passes none gets the bare label without a
        // colour tag.
        return string.IsNullOrEmpty(colorCode) ? label : $"<color={colorCode}>{label}</color>";
    }

    public static string GetNameWithAmount(int type, int id, int amount) => GetNameWithAmount((ItemType)type, id, amount);

    /// <summary>
    /// The amount is ignored for Chara and Scenario. For an event point named "P", 1200 gives
    /// "P×1,200pt"; an item named "A" with 3 gives "A×3個".
    /// </summary>
    public static string GetNameWithAmount(ItemType type, int id, int amount) => type switch
    {
        ItemType.Chara or ItemType.Scenario => GetName(type, id),
        ItemType.EventPoint => $"{GetName(type, id)}{AmountLabel(amount)}pt",
        _ when IsCountedInPieces(type) => $"{GetName(type, id)}{AmountLabel(amount)}個",
        _ => "",
    };

    /// <summary>Whether adding that many would pass the holding cap. Reaching it exactly is allowed.</summary>
    public static bool IsOverMaxLimit(ItemType type, int id, int addAmount) => GetAmount(id, type) + addAmount > GetCap(type);

    private static bool IsCountedInPieces(ItemType type) =>
        type is ItemType.Item or ItemType.Diamond or ItemType.PrizeToken or ItemType.ExpGrow or ItemType.SkillGrow or ItemType.GachaTicket;

    private static long GetCap(ItemType type) => type switch
    {
        ItemType.Item => Item.ITEM_HAVE_MAX,
        ItemType.EventPoint => EventPoint.EVENT_POINT_MAX,
        ItemType.Diamond => Wallet.DIAMOND_MAX,
        ItemType.PrizeToken => Wallet.PRIZETOKEN_MAX,
        ItemType.ExpGrow => ExpItem.EXP_ITEM_HAVE_MAX,
        ItemType.SkillGrow => SkillGrowItem.SKILL_GROW_ITEM_HAVE_MAX,
        ItemType.ScoutTicket => ScoutTicket.SCOUT_TICKET_HAVE_MAX,
        _ => DefaultCap,
    };

    /// <summary>
    /// Where an arm has a "when" test, a missing master row falls through to the default pair of
    /// nulls, which GetName and GetInfo turn into empty text. EventPoint and Scenario have fixed
    /// descriptions, so an unknown id there loses only its name. GachaPoint has a name but no
    /// description.
    /// </summary>
    private static (string? Name, string? Info) Describe(ItemType type, int id) => type switch
    {
        ItemType.Chara when Units.Get(id) is { } row => (row.Name, row.Info),
        ItemType.Item when Items.Get(id) is { } row => (row.Name, row.Info),
        ItemType.EventPoint => (EventSettings.Get(id)?.PointName, "イベント交換所で使用できる。"),
        ItemType.Diamond => ("虹宝玉", "ガチャを引いたり、ショップで使用可能なアイテム。"),
        ItemType.PrizeToken => ("希少結晶", "希少結晶交換所で使用できる。"),
        ItemType.Scenario => (ScenarioSettings.GetScenarioData(id)?.ScenarioTitle, "新たなシナリオが解放される。"),
        ItemType.ExpGrow when ExpItems.GetInstance().GetData(id) is { } row => (row.Name, row.Info),
        ItemType.SkillGrow when SkillGrowItems.GetInstance().GetData(id) is { } row => (row.Name, row.Info),
        ItemType.GachaTicket when GachaTickets.GetInstance().GetData(id) is { } row => (row.Name, row.Description),
        ItemType.Title => (Titles.Get(id).Name, "プロフィールに設定できる称号です。"),
        ItemType.ScoutTicket when ScoutTickets.Get(id) is { } row => (row.Name, row.Description),
        ItemType.GachaPoint => ("ガチャポイント", null),
        _ => default,
    };
}
