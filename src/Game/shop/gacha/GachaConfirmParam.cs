/*
 * Carries a roll's price, its label and a deferred action to the confirmation window, and words
 * the question according to the cost type.
 */
using Korvan.Domain.MasterModel;
using Korvan.Domain.Purchasing;

namespace Korvan;

/// <summary>A roll that waits for the player's consent, and what to run once it is given.</summary>
public sealed record GachaConfirmParam(
    CostType CostType, int CostAmount, int RollCount, int GachaShopItemId, string OutPerRollLabel, Action? BuyAction)
{
    /// <summary>
    /// Binds the roll into a closure, so the window can start it without knowing the roll. A null
    /// rollAction still gives a BuyAction, one that does nothing.
    /// </summary>
    public GachaConfirmParam(GachaRollData roll, string label, Action<GachaRollData>? rollAction)
        : this(roll.CostType, roll.CostAmount, roll.OutPerRoll, roll.GachaShopItemId, label, () => rollAction?.Invoke(roll))
    {
    }

    /// <summary>
    /// N0 groups the digits, so 3000 reads as 3,000 in most cultures. A ticket's name is looked up
    /// by the gacha's shop item id.
    /// </summary>
    public string GetDescription() => CostType switch
    {
        CostType.FreeOrPaid => $"虹宝玉を{CostAmount:N0}個消費してガチャを引きます",
        CostType.PaidOnly => $"有償虹宝玉を{CostAmount:N0}消費してガチャを引きますか？",
        CostType.GachaTicket => $"{ItemUtility.GetName(Items.ItemType.GachaTicket, GachaShopItemId)}を\n{CostAmount:N0}枚消費してガチャを引きますか？",
        CostType.Free => "無料でガチャを引きます",
        _ => "",
    };

    public bool GetShowNotice() => CostType == CostType.FreeOrPaid;
}
