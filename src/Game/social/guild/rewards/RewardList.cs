using Korvan.Domain.GuildBattle;

namespace Korvan.Modal.GuildBattle.ResultReward;

/// <summary>Rewards in two columns, each in a copy of one kind of cell.</summary>
public sealed class RewardList : Component
{
    private Template _cell = null!;

    public static Node Of<TCell>()
        where TCell : RewardBase, new() =>
        Ui.Grid("Rewards", new Vector2(412, 84), Kit.Gap).Columns(2).With(new RewardList { _cell = Template.Of<TCell>() });

    public void Show(IEnumerable<IRewardItem> items)
    {
        foreach (var item in items)
        {
            _cell.Instantiate<RewardBase>(Node).Show(item);
        }
    }
}
