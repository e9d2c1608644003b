/*
 * Content rows for a gacha, its rolls and its steps, with the price and unit pools of a roll
 * derived from its own columns.
 */
namespace Korvan.LocalServer;

/// <summary>How a roll is paid for. The numbers are the client's.</summary>
internal enum GachaCost
{
    FreeOrPaid = 1,
    PaidOnly,
    GachaTicket,
    Free,
}

[Table("server/Gachas")]
internal sealed record GachaRow(int Id, int Type, Cycle Cycle, int GachaPointId, int NoticeId, string Name, string Description);

/// <summary>
/// With an OutPerRoll of 10, PoolIds gives PoolId nine times and then LastPoolId; with 1,
/// LastPoolId alone. Zero would make the repeat count negative, which throws.
/// </summary>
[Table("server/GachaRolls")]
internal sealed record GachaRollRow(
    int GachaId, int GachaShopItemId, int Step, int OutPerRoll, GachaCost CostType, int CostAmount,
    int Limit, Cycle Cycle, int PoolId, int LastPoolId, string Label)
{
    /// <summary>
    /// A ticket is identified by the roll's own GachaShopItemId. Free falls to the last case and
    /// costs zero diamonds, whatever CostAmount holds.
    /// </summary>
    public Reward Price => CostType switch
    {
        GachaCost.FreeOrPaid => Reward.Diamonds(CostAmount),
        GachaCost.PaidOnly => Reward.PaidDiamonds(CostAmount),
        GachaCost.GachaTicket => new Reward(RewardKind.GachaTicket, GachaShopItemId, CostAmount),
        _ => Reward.Diamonds(0),
    };

    /// <summary>The pool of each unit, in the order drawn.</summary>
    public IEnumerable<int> PoolIds() => Enumerable.Repeat(PoolId, OutPerRoll - 1).Append(LastPoolId);
}

[Table("server/GachaSteps")]
internal sealed record GachaStepRow(int GachaShopItemId, int Step, int X, int Y, int Scale, int UnitId);
