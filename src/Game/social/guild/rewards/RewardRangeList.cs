/*
 * Stacks one section per rank class in a scrolling column, in the order in which the contents
 * arrive. Show adds to the column without emptying it, so it is meant for one call per list.
 */
using Korvan.Domain.GuildBattle.RankMatch;

namespace Korvan.Modal.GuildBattle.ResultReward;

/// <summary>One list of rewards for each rank class, under the class's emblem.</summary>
public sealed class RewardRangeList : Component
{
    private Node _parent = null!;

    public void Show(IEnumerable<Domain.GuildBattle.RankMatch.ResultReward> contents)
    {
        foreach (var content in contents)
        {
            var section = Section(content.Rank);
            section.SetParent(_parent);
            section.Require<RewardListContent>().Show(content);
        }
    }

    /// <summary>
    /// The emblem is part of the section's layout and not set by Show, so each class needs a
    /// section built for it.
    /// </summary>
    private static Node Section(RankRange rank) => RewardListContent.Of<Reward>(Kit.Picture("Emblem", GuildKit.Emblem(rank)).Size(60));

    private Node Layout() =>
        Kit.ListWell(Kit.ScrollArea("Ranges", Ui.Column("Content", Kit.Gap).Align(Anchor.UpperCenter).FitHeight().Bind(out _parent)));
}
