/*
 * Puts a heading with a mark in front over a grid of rewards. Of fixes the cell type and the mark
 * when the node is built; Show then supplies the title and the items.
 */
using Korvan.Domain.GuildBattle;

namespace Korvan.Modal.GuildBattle.ResultReward;

/// <summary>A heading over a <see cref="RewardList"/>.</summary>
public sealed class RewardListContent : Component
{
    private Text _displayName = null!;
    private RewardList _rewardList = null!;

    /// <param name="mark">What stands before the heading.</param>
    public static Node Of<TCell>(Node mark)
        where TCell : RewardBase, new() => Ui.Part<RewardListContent>(content => content.Layout(mark, RewardList.Of<TCell>()));

    /// <summary>
    /// Call it once for each node: RewardList adds cells to those it already holds.
    /// </summary>
    public void Show(IRewardListContent content)
    {
        _displayName.Value = content.DisplayName;
        _rewardList.Show(content.RewardItems);
    }

    private Node Layout(Node mark, Node list) =>
        Ui.Column("RewardListContent", Kit.Gap / 2,
            Ui.Row("Header", Kit.Gap, mark, Kit.Heading("", 344).Bind(out _displayName)).Height(56),
            list.Bind(out _rewardList)).Align(Anchor.UpperLeft);
}
