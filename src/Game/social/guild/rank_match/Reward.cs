using Korvan.Domain.GuildBattle;

namespace Korvan.Modal.GuildBattle.ResultReward;

/// <summary>A reward of a rank class, with its amount.</summary>
public sealed class Reward : RewardBase
{
    public override void Show(IRewardItem item) => Show(item, ItemUtility.GetName(item.ItemType, item.ItemId), item.Amount.ToStringComma());

    private Node Layout() => Row(prefix: "×");
}
