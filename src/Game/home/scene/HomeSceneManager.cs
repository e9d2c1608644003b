/*
 * Holds the state of the home scene and answers the player once it is shown. The buttons that
 * change scene or open the notice and present windows go through Guarded, which lets one press
 * through and blocks further ones until a window's close callback releases it. SetSubscribes ties
 * the badges to their counts and flags for as long as the scene lives, and OnUpdate drives the
 * banner scrolling and the idle voice.
 */
using Korvan.Api.Response;
using Korvan.Domain.NoticeData;
using Korvan.Domain.User;
using Korvan.Domain.UserModel;
using Korvan.Home;
using Korvan.Modal;
using Korvan.View;
using static Korvan.SceneTransition;
using static Korvan.SoundManager;

namespace Korvan;

/// <summary>The hub between all other screens: its buttons, badges and voices. What it announces on arrival is in the Start half.</summary>
public sealed partial class HomeSceneManager : CommonSceneManager.AbstractSceneManager
{
    private const int IdleVoiceSeconds = 60;

    private HomeBannerView _bannerView = null!;
    private HomeCharacterController _homeCharacterController = null!;
    private Title.ChangeTitleListCell _changeTitleListCell = null!;
    private NewUnitAnimation _newUnitAnimation = null!;
    private BadgeView GPresentBadge = null!;
    private BadgeView GNoticeBadge = null!;
    private Node PanelMissionBadge = null!;
    private Node RankMatchBadge = null!;
    private Node[] _hiddenGlobalMenu = [];
    private NoticeApiResponse? _noticeResponse;
    /// <summary>
    /// Shared by the guarded buttons, so a press on one blocks the others too. A scene change does
    /// not release it, which keeps a second press from starting another.
    /// </summary>
    private bool _buttonTouched;
    private float _waitTimer;

    /// <summary>
    /// Goes by the whole hour: 8:59 is still Morning, 20:59 still Night and 1:59 still LateNight,
    /// while 9:00 or 21:30 falls through to ToHome.
    /// </summary>
    public static HomeVoice GreetingAt(DateTime time) => time.Hour switch
    {
        >= 6 and <= 8 => HomeVoice.Morning,
        >= 18 and <= 20 => HomeVoice.Night,
        23 or 0 or 1 => HomeVoice.LateNight,
        _ => HomeVoice.ToHome,
    };

    public void TouchButtonQuest() => Guarded(() => SceneTransition.Instance.LoadLevel(eSceneName.QuestSelect));

    public void TouchButtonGuildBattle() => Guarded(() => SceneTransition.Instance.LoadLevel(eSceneName.Guild));

    public void TouchButtonGacha() => Guarded(() => SceneTransition.Instance.LoadLevel(eSceneName.Gacha));

    public void TouchButtonNotice() => Guarded(() => ModalNoticeList.Open(_noticeResponse, null, CloseNotice));

    public void TouchButtonPresentBox() => Guarded(() => PresentBox.ModalPresentBox.Open(ClosePresent));

    /// <summary>
    /// Stays outside Guarded: no close callback is passed here, so nothing would release the guard
    /// afterwards.
    /// </summary>
    public void TouchPanelMission() => ModalPanelMission.Open();

    public void TouchButtonLeaderVoice() => _homeCharacterController.Speak(HomeVoice.TapChara);

    public void ShowUnitList(bool show) => Array.ForEach(_hiddenGlobalMenu, part => part.SetActive(!show));

    protected override void OnUpdate()
    {
        PlayRubbermecks();
        _bannerView.AutoBannerScroll();
    }

    private void Guarded(Action action)
    {
        if (CanTouchButton())
        {
            action();
            PlaySe(SE.Tap);
        }
    }

    /// <summary>
    /// Tests and takes the guard in one step, so calling it just to look would block the buttons.
    /// </summary>
    private bool CanTouchButton()
    {
        var wasFree = !_buttonTouched;
        _buttonTouched = true;
        return wasFree;
    }

    private void ResetButtonTouched() => _buttonTouched = false;

    private void ClosePresent() => ResetButtonTouched();

    private void CloseNotice()
    {
        ResetButtonTouched();
        // Published again on closing, since the player may have read notices in the list.
        Notice.Instance.PublishUnReadCount();
    }

    private void SetSubscribes()
    {
        User.Instance.PresentCount.Subscribe(GPresentBadge.ShowBadge).AddTo(this);
        User.Instance.NoticeCount.Subscribe(GNoticeBadge.ShowBadge).AddTo(this);
        // These flags are compared every frame, and the current value is delivered on subscribing,
        // so the badges start out in the right state.
        Observable.EveryValueChanged(Badge.Instance, badge => badge.IsShowPanelMissionBadge)
            .Subscribe(PanelMissionBadge.SetActive).AddTo(this);
        Observable.EveryValueChanged(Badge.Instance, badge => badge.IsShowRankMatchBadge)
            .Subscribe(RankMatchBadge.SetActive).AddTo(this);
    }

    private void TimeReportVoice(DateTime iTime)
    {
        var greeting = GreetingAt(iTime);
        Debug.Log("時報ボイス");
        Debug.Log(greeting switch
        {
            HomeVoice.Morning => "朝ボイス",
            HomeVoice.Night => "夜ボイス",
            HomeVoice.LateNight => "深夜ボイス",
            _ => "遷移ボイス",
        });
        _homeCharacterController.Speak(greeting);
    }

    private void PlayRubbermecks()
    {
        if (TouchUtil.IsTouchDown())
        {
            _waitTimer = 0;
        }

        // The cast drops the fraction: 60.9 seconds becomes 60, which is not above the limit, so
        // the voice comes once the timer reaches 61. It then starts over from zero, as it does
        // after a touch.
        if ((int)_waitTimer > IdleVoiceSeconds)
        {
            _homeCharacterController.Speak(HomeVoice.HomeWait);
            _waitTimer = 0;
        }

        _waitTimer += Time.DeltaTime;
    }
}
