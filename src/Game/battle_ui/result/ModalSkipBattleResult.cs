using Korvan.Api.Response;
using Korvan.AppBattle.Result.UI;

namespace Korvan.Modal;

/// <summary>The result of a skipped battle, which closes back to the start confirmation.</summary>
public sealed class ModalSkipBattleResult : ModalBattleResult
{
    public static void Open(int clearTime, BattleApiResponse iResponse, Node? other = null)
    {
        var window = Open<ModalSkipBattleResult>(other: other);
        window.BackPanelClear();
        window.LoadData(clearTime, iResponse);
    }

    public override void Close()
    {
        if (TryBeginClosing())
        {
            Other.OrNull()?.SetActive(true);
            PlayCloseAnimation();
        }
    }

    /// <summary>There is no battlefield to stand on, so the window brings a backdrop.</summary>
    [Template("Prefabs/Modal/" + nameof(ModalSkipBattleResult))]
    private Node SkipLayout()
    {
        var backdrop = Kit.Backdrop("quest");
        var window = ResultLayout().Containing(backdrop);
        backdrop.SetAsFirstSibling();
        return window;
    }
}
