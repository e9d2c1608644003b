/*
 * Fills one cell of an orb reward list: the hurdle in orbs, an arrow, then the reward's icon, name
 * and amount, and a tag once it has been received. Layout creates the nodes and binds them to the
 * fields, so it must have run before Show writes to them.
 */
using Korvan.Api.Response;
using Korvan.Common.UI;

namespace Korvan.Modal;

/// <summary>One orb reward with the orbs that it takes.</summary>
public sealed class RankMatchOrbRewardContent : Component
{
    private ItemIcon _itemIcon = null!;
    private Text _amountText = null!;
    private Text _nameText = null!;
    private Text _hurdleText = null!;
    private Node _receivedMark = null!;

    public void Show(RankMatchApiResponse.OrbReward reward)
    {
        _itemIcon.Show(reward.RewardType, reward.RewardId);
        _amountText.Value = ItemUtility.GetAmountText(reward.RewardType, reward.RewardAmount);
        _nameText.Value = ItemUtility.GetName(reward.RewardType, reward.RewardId);
        _hurdleText.Value = reward.Hurdle.ToStringComma();
        // Set either way on each call, so a cell that is shown again for another reward does not
        // keep the tag of the one before.
        _receivedMark.SetActive(reward.IsReceived);
    }

    private Node Layout() =>
        GuildKit.Cell("OrbReward",
            Kit.Plate("Hurdle", GuildKit.Orb(36), Kit.Line("Orbs", "", Style.Title).Align(Anchor.MiddleRight).Bind(out _hurdleText))
                .AsRow().Padding(14, 0, 18, 0).Size(152, 56),
            Kit.Icon("arrow", 24),
            Kit.ItemIcon("Item", 64).Bind(out _itemIcon),
            Kit.Label("Name", "", Style.Name).Bind(out _nameText),
            Kit.Line("Amount", "", Style.Number).Bind(out _amountText),
            Kit.Tag("Received", "獲得済み", Palette.DeepGreen, 112).Bind(out _receivedMark));
}
