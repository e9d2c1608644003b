/*
 * Lists a season's orb rewards in a window, one RankMatchOrbRewardContent row for each. Open takes
 * the rewards from its caller and makes no request, so the list is as recent as the data the
 * caller holds.
 */
using static Korvan.Api.Response.RankMatchApiResponse;

namespace Korvan.Modal;

/// <summary>The rewards for gathering orbs, and which of them the player has had.</summary>
public sealed class ModalRankMatchOrbReward : ModalBase
{
    private RecycleGridLayoutGroup _grid = null!;

    public static ModalRankMatchOrbReward? Open(IReadOnlyList<OrbReward> orbRewards)
    {
        var window = OpenOnce<ModalRankMatchOrbReward>();
        // Skipped when OpenOnce gives no window; Open then returns null.
        window?._grid.Fill(orbRewards, (RankMatchOrbRewardContent row, OrbReward reward) => row.Show(reward));
        return window;
    }

    [Template("Prefabs/Modal/" + nameof(ModalRankMatchOrbReward))]
    private Node Layout() =>
        Kit.Window(WindowSize.Large,
            Kit.TitleBar("オーブ報酬"),
            Kit.Body(
                Kit.Label("Hint", "オーブが必要な数に届くと、プレゼントボックスに報酬が届きます。", Style.Small).Height(32),
                GuildKit.List<RankMatchOrbRewardContent>(out _grid, rowHeight: 84)),
            Kit.CloseCorner());
}
