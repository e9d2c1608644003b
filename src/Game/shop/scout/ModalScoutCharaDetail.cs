/*
 * Presents one unit from a ticket's lineup and carries out the exchange. Open stores the unit and
 * ticket that the later request needs, then fills the sheet. Confirming either sends the request
 * at once or, for a unit already at the over limit maximum, first asks whether a conversion into
 * crystals is acceptable. The server's answer leads on to the success window.
 */
using Korvan.Api;
using Korvan.Api.Response;
using Korvan.Chara;
using Korvan.Chara.UI;

namespace Korvan.Scout;

/// <summary>Shows the chosen unit in full, and exchanges the ticket for her when the player confirms.</summary>
public sealed class ModalScoutCharaDetail : UnitSheetWindow
{
    private const string TemplateName = "ModalScout/ModalScoutCharaDetail";
    private const int MAX_OVER_LIMIT = Domain.User.Unit.MaxOverLimit;

    private UnitData _unitData = null!;
    private int _ticketId;

    public static ModalScoutCharaDetail Open(ModalCharaDetailMasterParam iParam, int iTicketId)
    {
        var window = Open<ModalScoutCharaDetail>(TemplateName, playSe: false);
        (window._unitData, window._ticketId) = (iParam.UnitData, iTicketId);
        window.ShowUnit(iParam);
        return window;
    }

    private void OnClickOkButton()
    {
        SoundManager.PlaySe(SoundManager.SE.YesOk);
        if (IsMaxOverLimit())
        {
            ShowOverLimitModal();
        }
        else
        {
            OnConnectExchange();
        }
    }

    /// <summary>
    /// A unit the player does not own gives null, which is not equal to the maximum, so she is
    /// exchanged without the extra question.
    /// </summary>
    private bool IsMaxOverLimit() => Domain.User.UnitList.Instance.GetUnit(_unitData.UnitId)?.OverLimit == MAX_OVER_LIMIT;

    private void ShowOverLimitModal()
    {
        // Declared before the call because the callback captures the variable; it holds the opened
        // window by the time the player answers.
        ModalSelectYesNo? question = null;
        question = ModalSelectYesNo.Open(
            "交換確認",
            "選択したキャラクターはこれ以上限界突破できません。\n自動的に希少結晶に変換されますがよろしいでしょうか？",
            onYes: () =>
            {
                // A window refuses to close during a request, so it goes first.
                question!.CloseSe = SoundManager.SE.YesOk;
                question.Close();
                OnConnectExchange();
            });
    }

    private void OnConnectExchange()
    {
        APIConnector.Instance.ShowLoadingPanel();
        ScoutTicketApi.ConnectScoutTicketExchange(_ticketId, _unitData.UnitId, OnScoutSuccess);
    }

    private void OnScoutSuccess(ScoutTicketExchangeApiResponse iResponse)
    {
        // Takes down the panel that OnConnectExchange put up, before the result window opens.
        APIConnector.Instance.DestroyLoadingPanel();
        ModalScoutSuccess.Open(_unitData, iResponse);
    }

    [Template("Prefabs/Modal/" + TemplateName)]
    private Node Layout() =>
        Kit.Window(new WindowSize(1072, 592),
            Kit.TitleBar("スカウト"),
            Sheet(),
            Kit.ButtonRow(
                Kit.SecondaryButton("CancelButton", "キャンセル", Close).AnswersBackKey(),
                Kit.PrimaryButton("OkButton", "交換する", OnClickOkButton)),
            Kit.CloseCorner());
}
