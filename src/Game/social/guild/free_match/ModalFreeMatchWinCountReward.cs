/*
 * Shows the chances of the win-count rewards in a window. Open wraps the server's rewards in a
 * WinCountReward, the domain table, and hands it to the RewardListContent that Layout has bound,
 * which lists them in rows of type Reward. When OpenOnce gives no window, no table is built and
 * Open returns null.
 */
using Korvan.Domain.GuildBattle.FreeMatch;
using Korvan.Modal.GuildBattle.ResultReward;

namespace Korvan.Modal;

/// <summary>What five wins of the free match can bring, and how likely each is.</summary>
public sealed class ModalFreeMatchWinCountReward : ModalBase
{
    private RewardListContent _content = null!;

    public static ModalFreeMatchWinCountReward? Open(Api.Response.WinCountReward[] rewards, Node? other = null)
    {
        var window = OpenOnce<ModalFreeMatchWinCountReward>(other: other);
        window?._content.Show(new WinCountReward(rewards));
        return window;
    }

    [Template("Prefabs/Modal/" + nameof(ModalFreeMatchWinCountReward))]
    private Node Layout() =>
        Kit.Window(new WindowSize(936, 524),
            Kit.TitleBar("勝利報酬"),
            Kit.Body(Kit.ListWell(Kit.ScrollColumn("Table",
                RewardListContent.Of<GuildBattle.WinCountReward.Reward>(MenuScreen.Emblem("present", 48)).Bind(out _content)))),
            Kit.CloseCorner());
}
