/*
 * Carries an over-limit step from confirmation to result. Open keeps the unit and shows its sheet;
 * the OK button puts up the loading panel and sends the request. On success the answer is merged
 * into the player's data, the badge is redrawn, the loading panel is taken down and the success
 * window opens on top.
 */
using Korvan.Api;
using Korvan.Api.Response;
using Korvan.Chara.UI;
using Korvan.Domain.UserModel;

namespace Korvan.Chara.OverLimit;

/// <summary>Shows the chosen unit in full, and raises her level cap when the player confirms.</summary>
public sealed class ModalOverLimitCharaDetail : UnitSheetWindow
{
    private UnitData _unitData = null!;

    public static ModalOverLimitCharaDetail Open(ModalCharaDetailParam iParam)
    {
        var window = Open<ModalOverLimitCharaDetail>(playSe: false);
        window._unitData = iParam.UnitData;
        window.ShowUnit(iParam);
        return window;
    }

    private void OnClickOk()
    {
        SoundManager.PlaySe(SoundManager.SE.YesOk);
        // Stays up until OnScoutSuccess removes it.
        APIConnector.Instance.ShowLoadingPanel();
        UserUnitOverLimitApi.Connect(_unitData.UnitId, OnScoutSuccess);
    }

    private void OnScoutSuccess(UserUnitOverLimitApiResponse iResponse)
    {
        var user = iResponse.Data.User;
        // Units, items and wallet are brought up to date before the success window opens, so
        // whatever reads them from then on finds the new state.
        User.Instance.ReflectionResponseData(units: user.Units, items: user.Items, wallet: user.Wallet);

        // A step can be what unlocks a passive skill.
        Domain.User.UnitPassiveSkillList.Instance.ReflectionResponseData(user.UnitPassiveSkills);
        // The answer may hold no units or not this one; the badge then stays as it was.
        if (user.Units?.FirstOrDefault(unit => unit.UnitId == _unitData.UnitId) is { } raised)
        {
            _overLimitImage.ShowOverLimit(raised.OverLimit);
        }

        APIConnector.Instance.DestroyLoadingPanel();
        ModalOverLimitSuccess.Open(_unitData, iResponse);
    }

    [Template("Prefabs/Modal/ModalOverLimitCharaDetail")]
    private Node Layout() =>
        Kit.Window(new WindowSize(1072, 592),
            Kit.TitleBar("限界突破"),
            Sheet(),
            Kit.ButtonRow(
                Kit.SecondaryButton("CancelButton", "キャンセル", Close).AnswersBackKey(),
                Kit.PrimaryButton("OkButton", "限界突破する", OnClickOk)),
            Kit.CloseCorner());
}
