/*
 * Carries out the edits to the player's own profile: nickname, comment, support character and
 * title. Button handlers open a window or a list, and the choice comes back through a callback.
 * That callback keeps the old value, sends the request, and settles on the new or the old value
 * when the answer arrives. The old values are read from what is on display, so they must be taken
 * before the display changes.
 */
using Korvan.Api;
using Korvan.Chara;
using Korvan.Common.UI;

namespace Korvan;

// Each change is shown at once and taken back on a failure. The player may still have the request sent again, so a success
// shows the change once more. A nickname or a comment keeps its window open until the server has taken it.
public sealed partial class ProfileObject
{
    private Node charaListBackground = null!;
    private UnitList unitList = null!;
    private TitleList _titleList = null!;

    protected override void OnStart()
    {
        // Another player's overlay is built without Pickers, so both lists are null there and
        // subscribing would fail.
        if (!_isFriend)
        {
            RegistorUIEvents();
        }
    }

    private static void Edit<TWindow>(Text text, Action<string, TextInputWindow> onApply)
        where TWindow : TextInputWindow
    {
        SoundManager.PlaySe(SoundManager.SE.YesOk);
        // OpenOnce can give null, and then there is no window to fill. The sound has already been
        // played above, so the window is told not to play one.
        ModalBase.OpenOnce<TWindow>(playSe: false)?.Init(text.Value, onApply);
    }

    private void RegistorUIEvents()
    {
        unitList.onClickChara.Subscribe(ChooseSupportChara).AddTo(this);
        unitList.onLongPressChara.Subscribe(unit => ModalCharaDetail.Open(new ModalCharaDetailParam(unit))).AddTo(this);
        _titleList.onClickTitle.Subscribe(chosen => SetTitle(chosen.TitleId, chosen.TitleImageName)).AddTo(this);
        _titleList.onClose.Subscribe(_ => OnClickCloseTitleList()).AddTo(this);
    }

    private void TouchModalNicknameInput() => Edit<ModalNicknameInput>(nicknameText, SetNickname);

    private void TouchModalCommentImputField() => Edit<ModalCommentInput>(commentText, SetComment);

    /// <summary>
    /// The request carries both texts, so the one that is not being edited goes along as it stands
    /// on screen.
    /// </summary>
    private void SetNickname(string iNickname, TextInputWindow window) => SaveProfileData(iNickname, commentText.Value, window);

    private void SetComment(string iComment, TextInputWindow window) => SaveProfileData(nicknameText.Value, iComment, window);

    private void SaveProfileData(string nickname, string comment, TextInputWindow window)
    {
        // Must be copied before the new texts are shown, since a failure puts this copy back.
        var saved = new UserApiResponseProfile { Nickname = nicknameText.Value, Comment = commentText.Value };
        (nicknameText.Value, commentText.Value) = (nickname, comment);
        UserApi.SaveProfile(
            nickname,
            comment,
            profile =>
            {
                ShowProfile(profile);
                // The window may have been closed while the request was running.
                if (window.IsAlive())
                {
                    window.Accept();
                }
            },
            iFailed: () => ShowProfile(saved),
            iRefused: reason =>
            {
                if (window.IsAlive())
                {
                    window.Refuse(reason);
                }
            });
    }

    private void OnClickChangeSupportChara()
    {
        SoundManager.PlaySe(SoundManager.SE.OpenModal);
        charaListBackground.SetActive(true);
        unitList.ShowUnits(supportChara?.UnitId ?? 0, isShowRemoveButton: false);
    }

    private void OnClickCloseUnitList()
    {
        SoundManager.PlaySe(SoundManager.SE.NoCancel);
        charaListBackground.SetActive(false);
    }

    private void ChooseSupportChara(UnitData chosen)
    {
        // Read before Show, which replaces supportChara. With no earlier support character there
        // is nothing to return to, so the chosen one stays even after a failure.
        var saved = supportChara ?? chosen;
        charaListBackground.SetActive(false);
        // Shown at once, but the change button stays disabled until the answer, so that two
        // changes do not overlap.
        Show(chosen, isSettled: false);
        BattleSupportApi.RequestChangeBattleSupporter(chosen.UnitId, _ => Show(chosen), failed: () => Show(saved));

        void Show(UnitData unit, bool isSettled = true)
        {
            ShowSupportCharaIcon(unit);
            skillGroup.ShowSkills(unit);
            ShowSupportCharaName(unit.Catchphrase, unit.Name, unit.AttackName);
            changeSupportCharaButton.Interactable = isSettled;
        }
    }

    private void OnClickChangeTitle()
    {
        SoundManager.PlaySe(SoundManager.SE.OpenModal);
        _titleList.Node.SetActive(true);
        _titleList.ShowTitles();
    }

    private void OnClickCloseTitleList()
    {
        SoundManager.PlaySe(SoundManager.SE.NoCancel);
        _titleList.Node.SetActive(false);
    }

    private void SetTitle(int titleId, string? image)
    {
        var (savedId, savedImage) = (_titleListCell.TitleId, _titleListCell.TitleImageName);
        _titleList.Node.SetActive(false);
        // Unlike the other edits, the title is hidden while the request runs. Settle brings the
        // cell back with the new title or the saved one, and frees the button in both cases.
        _titleListCell.Node.SetActive(false);
        _changeTitleButton.Interactable = false;
        UserApi.SetTitle(titleId, _ => Settle(titleId, image), iFailed: () => Settle(savedId, savedImage));

        void Settle(int id, string? imageName)
        {
            ShowTitle(id, imageName);
            _changeTitleButton.Interactable = true;
        }
    }
}
