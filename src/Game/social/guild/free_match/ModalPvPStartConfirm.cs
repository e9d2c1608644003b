/*
 * Confirms and starts a free match against one chosen opponent. Open keeps the opponent and has
 * the base class fill the window; when the player starts, the base calls RequestStart, and the
 * callback it passes leads into the battle.
 */
using Korvan.Api;
using Korvan.Api.Response;

namespace Korvan;

/// <summary>The last look at both teams before a free match.</summary>
public sealed class ModalPvPStartConfirm : GuildStartConfirm
{
    private FreeMatchApiResponse.Opponents _opponent = null!;

    public static ModalPvPStartConfirm? Open(FreeMatchApiResponse.User user, FreeMatchApiResponse.Opponents opponent)
    {
        var window = OpenOnce<ModalPvPStartConfirm>();
        window?._opponent = opponent;
        window?.Initialize(user, opponent);
        return window;
    }

    protected override void RequestStart(Action<FreeMatchStartApiResponse> started)
    {
        // The battle's context is set before the request goes out, because the base's EnterBattle
        // uses the same BattleDataController once the reply comes.
        BattleDataController.Instance.SetFreeMatch(_opponent.Opponent, _opponent);
        GuildBattleApi.StartFreeMatch(_opponent.Opponent, started);
    }

    [Template("Prefabs/Modal/" + nameof(ModalPvPStartConfirm))]
    private Node Layout() => ConfirmLayout("フリーマッチ");
}
