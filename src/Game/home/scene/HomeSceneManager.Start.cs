/*
 * Runs the arrival at the home screen as a single routine, so that its windows come one after
 * another instead of piling up. Arrive loads the screen first, then goes through the
 * announcements, the greeting voice and an interrupted battle, and ends with the tutorial question
 * or the subscription message. A step that has to hold the sequence waits on a flag that its
 * window's close callback changes. Whether the player came from the title and whether the tutorial
 * has ended decide which steps take part.
 */
using Korvan.Api;
using Korvan.Api.Response;
using Korvan.Domain.HomeBanner;
using Korvan.Domain.NoticeData;
using Korvan.Domain.User;
using Korvan.Home;
using Korvan.Modal;

namespace Korvan;

public sealed partial class HomeSceneManager
{
    private static bool HasTutorialEnded => TutorialSystem.Instance.IsEnded();

    protected override void OnStart()
    {
        // Without the tables the scene is already on its way to the title.
        if (!MasterData.IsMastarDataNull())
        {
            StartRoutine(Arrive());
        }
    }

    private IEnumerator Arrive()
    {
        SoundManager.Instance.SoundBgm.PlayBgm(SoundManager.BGM.Map);
        // Read before anything else waits; new units, the day's news and the subscription message
        // are for arrivals from the title, not for returns from other screens.
        var isFromTitle = SceneTransition.Instance.GetPrevSceneName() == nameof(SceneTransition.eSceneName.Title);
        yield return null;
        yield return LoadScreen();

        if (HasTutorialEnded)
        {
            yield return ShowClockNotice();
            if (isFromTitle)
            {
                yield return ShowNewUnitAnimation();
            }

            yield return ShowLoginBonus();
        }

        if (isFromTitle)
        {
            yield return ShowTodayNotice();
        }

        if (NearExpiredItemsAlert.HaveToCheck())
        {
            yield return NearExpiredItemsAlert.Connect();
        }

        // The clock is read only now, so the greeting fits the time at which the earlier windows
        // were closed.
        TimeReportVoice(App.DateTimeProvider.Now);
        yield return null;
        yield return ShowSupportHistory();
        yield return InterruptedBattle.Settle();
        _homeCharacterController.ShowUnitListAction = ShowUnitList;
        CheckStartTutorial();
        // Cannot meet the tutorial question opened just above: that one needs an unfinished
        // tutorial, this one a finished one.
        if (isFromTitle && HasTutorialEnded && SubscriptionExpiredInfo.Instance.IsShowModal)
        {
            ShowSubscriptionModal();
        }
    }

    private IEnumerator LoadScreen()
    {
        // The panel stays up until the unit sprites are loaded and the notice request has settled.
        // The banner request is not waited for; its answer fills the view whenever it comes.
        APIConnector.Instance.ShowLoadingPanelForSecond();
        LoadHomeBanner();
        LoadHomeTitle();
        SetSubscribes();
        yield return LoadNewUnitAnimation();
        yield return LoadNotice();
        APIConnector.Instance.DestroyLoadingPanelForSecond();
    }

    private void LoadHomeBanner()
    {
        Banner.ClearBannerList();
        _bannerView.Clear();
        ApiRequest.Get(UrlDefine.Kind.HomeBanner).Send<HomeBannerApiResponse>(response =>
        {
            Array.ForEach(response.Data?.HomeBanner ?? [], Banner.AddBanner);
            // The answer may come after the scene has been left, hence the check that the view
            // still exists. A response without data still initialises the view, from an empty
            // list.
            _bannerView.OrNull()?.Initialize(Banner.GetBannerList());
        });
    }

    private void LoadHomeTitle()
    {
        _changeTitleListCell.Clear();
        _changeTitleListCell.SetUp();
    }

    private IEnumerator LoadNotice()
    {
        ApiRequest.Get(UrlDefine.Kind.Notice).Send<NoticeApiResponse>(response =>
        {
            _noticeResponse = response;
            Notice.Instance.ReflectionResponseData(response);
        });
        // Also ends when the request is given up, in which case _noticeResponse is still null and
        // the arrival goes on without it.
        yield return RequestWait.UntilSettled(() => _noticeResponse is not null);
    }

    // Once a login: while the time stands, no stamina comes back and no day begins, and the player is told why and until when.
    private static IEnumerator ShowClockNotice()
    {
        var login = LoginData.Instance;
        if (login.ClockNotice is { } notice)
        {
            // The notice text doubles as the wait flag: dismissing the window sets it to null,
            // which ends the wait and keeps the next visit from showing it again.
            ModalCommonMessage.OpenOkMin("時間が止まっています", notice, () => login.ClockNotice = null);
            yield return Wait.While(() => login.ClockNotice is not null);
        }
    }

    private static IEnumerator ShowLoginBonus()
    {
        var bonuses = LoginData.Instance.LoginBonusList ?? [];
        foreach (var bonus in bonuses)
        {
            var isClosed = false;
            ModalLoginBonus.open(bonus, () => isClosed = true);
            yield return Wait.Until(() => isClosed);
        }

        // Empties the shared login data, so that returning to the home screen does not hand out
        // the same windows again.
        bonuses.Clear();
    }

    private static IEnumerator ShowTodayNotice()
    {
        if (Notice.Instance.GetNoticeCount() == 0)
        {
            yield break;
        }

        var local = GlobalData.Get().localUserData;
        var lastDay = local.today_num;
        // The day turns at DAY_TURN_HOUR instead of midnight: with a turn at 4, 03:00 on the 10th
        // still counts as the 9th.
        local.today_num = App.DateTimeProvider.Now.AddHours(-TimeUtil.DAY_TURN_HOUR).Day;
        // Both conditions are needed to skip the news: the stored day must be the current one, and
        // the news must have been shown before.
        if (local.today_num == lastDay && local.today_news_view != 0)
        {
            yield break;
        }

        local.today_news_view = 1;
        SoundManager.PlaySe(SoundManager.SE.YesOk);
        if (ModalWebView.OpenNotice(ModalWebView.Page.NoticeOne, "", Notice.Instance.GetLatestNoticeId()) is { } page)
        {
            page.ShowTodayView();
            // The day and the viewed mark were changed only in memory above; closing the page is
            // what saves them.
            page.CloseAction = SaveLocalSettings;
            yield return Wait.While(() => page.IsAlive());
        }
    }

    private static IEnumerator ShowSupportHistory()
    {
        var data = FriendHistoryData.Instance;
        // Needs at least one support use. Dismissing the window clears isCanShowHistory, which
        // both ends the wait and prevents a repeat.
        if (data is { isCanShowHistory: true, FriendHistory: { SupportCount: > 0 } history })
        {
            var text = GameStrings.GetStringFormat(
                GameStrings.Key.FriendHistoryTextMessageFormat, history.SupportCount.ToStringComma(), history.GainFriendPoint.ToStringComma(),
                history.FriendPoint.ToStringComma());
            ModalCommonMessage.OpenOkMin("フレンド履歴", text, () => data.isCanShowHistory = false, messageAlignment: Anchor.UpperCenter);
            yield return Wait.While(() => data.isCanShowHistory);
        }
    }

    private static void CheckStartTutorial()
    {
        var tutorial = TutorialSystem.Instance;
        if (!tutorial.IsEnded() && !tutorial.IsPlaying() && !tutorial.IsLeading)
        {
            ModalSelectYesNo.OpenBig("チュートリアル", "チュートリアルを実行しますか？", tutorial.StartTutorial, tutorial.ForceEndTutorial)
                .isOnceExecuteYesAction = true;
        }
    }

    private static void ShowSubscriptionModal()
    {
        const string title = "サブスクリプションエラー";
        var info = SubscriptionExpiredInfo.Instance;
        // A Url of fewer than two characters counts as absent, and the player gets a plain message
        // instead of a question that opens a page.
        if (info.Url.Length >= 2)
        {
            ModalSelectYesNo.OpenOnce(title, info.GetText(), () => Device.OpenUrl(info.Url));
        }
        else
        {
            ModalCommonMessage.OpenMiddle(title, info.GetText());
        }
    }

    private static void SaveLocalSettings()
    {
        GlobalData.Get().localUserData.UserDataSave();
        Prefs.Save();
    }
}
