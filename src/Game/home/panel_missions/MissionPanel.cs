/*
 * Drives a sheet of panel missions from a press to its rewards. OnClickStart opens the detail
 * window for an unfinished panel, or asks the server for the reward and then flips the panel. The
 * end of the flip leads through the reward window to PresentModalCloseAction, which either
 * releases the sheet or starts the completion effect. FinishCompleteEffect then hands the response
 * back so that the window is rebuilt. The steps share _receiveReward, which has to be set before
 * the flip starts.
 */
using Korvan.Api;
using Korvan.Api.Response;
using Korvan.PresentBox;

namespace Korvan;

/// <summary>One sheet of panels over a picture. It handles one panel at a time, from the press to the last reward window.</summary>
public sealed partial class MissionPanel : Component
{
    private Image _headerimage = null!;
    private Image _completeImage = null!;
    private PanelButton[] _buttons = [];
    private Node _completeEffect = null!;
    private bool canClickButton = true;
    private PanelMissionApiResponse _receiveReward = null!;
    private MissionPanelData _missionPaneldata = null!;

    private PanelMissionApiResponse.PanelMissionApiResponseMission Sheet => _missionPaneldata.PanelMission;

    public void UpdatePanel(MissionPanelData iMissionpanelData)
    {
        _missionPaneldata = iMissionpanelData;
        foreach (var (index, button) in _buttons.Index())
        {
            // Places past the end of the mission list, or a null list, pass null, which hides the
            // button.
            button.UpdateButton(Sheet.Missions?.ElementAtOrDefault(index), OnClickStart, _ => ClickAnimationEnd());
        }

        if (int.TryParse(Sheet.HeaderImage, out var header))
        {
            AsyncSpriteLoadHelper.AsyncGetPanelMissionHeaderSprite(header, _headerimage);
        }

        if (int.TryParse(Sheet.Image, out var picture))
        {
            AsyncSpriteLoadHelper.AsyncGetPanelMissionCompleteSprite(picture, _completeImage);
        }
    }

    /// <summary>Called by the completion effect when it has played.</summary>
    public void FinishCompleteEffect()
    {
        if (FindReward(ofSheet: true) is { } reward)
        {
            ModalPresentSentSingle.Open(reward);
        }

        // The rebuild destroys this page, yet Release still works after it, since it needs just a
        // field and a delegate that belongs to the window.
        _missionPaneldata.CompleteAction(_receiveReward);
        Release();
    }

    private void OnClickStart(int iMissionId, Action iClickAction)
    {
        if (!canClickButton)
        {
            return;
        }

        canClickButton = false;
        var mission = Sheet.Missions.First(each => each.MissionId == iMissionId);
        // An unfinished panel blocks further presses until its detail window closes, but leaves
        // the window itself unlocked.
        if (mission.Progress != mission.Goal)
        {
            ModalPanelMissionDetail.Open(mission).CloseAction = () => canClickButton = true;
            return;
        }

        Lock();
        APIConnector.Instance.ShowLoadingPanel();
        PanelMissionApi.Receive(iMissionId, failed: Release, success: response =>
        {
            // A first attempt that failed has let go, and the player may have had it repeated.
            Lock();
            _receiveReward = response;
            iClickAction();
            Domain.UserModel.User.Instance.ReflectionResponseData(presents: response.Data.User?.Presents);
        });
    }

    /// <summary>
    /// Runs when the flip is over. Without a reward for the panel there is no window to wait for,
    /// so it goes straight on.
    /// </summary>
    private void ClickAnimationEnd()
    {
        if (FindReward(ofSheet: false) is { } reward)
        {
            ModalPresentSentPanelMission.Open(reward).ClosePanelAction = PresentSentModalClose;
        }
        else
        {
            PresentModalCloseAction();
        }
    }

    /// <summary>
    /// If the player went on to the present box, the sheet waits until that box closes too.
    /// </summary>
    private void PresentSentModalClose(ModalPresentBox? iPresentBox)
    {
        if (iPresentBox is null)
        {
            PresentModalCloseAction();
        }
        else
        {
            iPresentBox.CloseAction = PresentModalCloseAction;
        }
    }

    private void PresentModalCloseAction()
    {
        // The response is searched for this sheet by panel and sheet id together. A missing sheet
        // or a null mission list counts as not complete.
        var sheet = _receiveReward.Data.PanelMissions?.FirstOrDefault(each => (each.PanelId, each.SheetId) == (Sheet.PanelId, Sheet.SheetId));
        if (sheet?.Missions?.All(mission => mission.IsReceived) == true)
        {
            SoundManager.PlaySe(SoundManager.SE.GachaHighRare);
            _completeEffect.SetActive(true);
        }
        else
        {
            Release();
        }
    }

    private void Lock()
    {
        canClickButton = false;
        _missionPaneldata.StartAnimationAction();
    }

    private void Release()
    {
        canClickButton = true;
        _missionPaneldata.EndAnimationAction();
    }

    /// <summary>
    /// A reward marked IsLast belongs to the whole sheet, the others to the panel. Null means that
    /// the response holds no such reward.
    /// </summary>
    private Domain.IItem? FindReward(bool ofSheet) => _receiveReward.Data.ReceivedReward?.FirstOrDefault(reward => reward.IsLast == ofSheet);
}
