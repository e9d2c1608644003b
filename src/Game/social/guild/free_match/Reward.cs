/*
 * Fills one row of the win-count reward list with the item's name, its amount and its chance as a
 * percentage.
 */
using Korvan.Domain.GuildBattle;

namespace Korvan.Modal.GuildBattle.WinCountReward;

/// <summary>A possible win-count reward, with its chance.</summary>
public sealed class Reward : RewardBase
{
    public override void Show(IRewardItem item) =>
        Show(item, ItemUtility.GetNameWithAmount(item.ItemType, item.ItemId, item.Amount), $"{item.Probability.Hundred}");

    private Node Layout() => Row(suffix: "%");
}
