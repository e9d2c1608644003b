/*
 * Runs the title as a chain of routines and callbacks. Introduce plays the splash and then the
 * opening, whose end leads through AskForTerms and AskForPermissions to ShowDetails, where the
 * player can tap. TouchStart then runs Connect, which ends in Finish when each step succeeds and
 * in ShowDetails when one reports a failure. Touches stay blocked outside that waiting state, so
 * code that leads back to tap to start has to go through ShowDetails.
 */
using Korvan.Common.Utility;
using Korvan.InAppMessaging;
using Korvan.Modal;
using Korvan.Platform;
using Korvan.TitleScene.UI;

namespace Korvan.TitleScene;

using SceneName = SceneTransition.eSceneName;

/// <summary>The first scene, and the way to start over: from the splash through tap to start and every load to home.</summary>
public sealed partial class TitleSceneManager : Component
{
    private const int FrameRate = 30;

    private Button startButton = null!;
    private Button menuButton = null!;
    private Text _userIdText = null!;
    private Text _versionText = null!;
    private Splash splash = null!;
    private OpeningAnimation opening = null!;
    private Node _front = null!;
    private Node _prompt = null!;
    private Node _titleLoadingObj = null!;

    private static LocalUserDataController Local => GlobalData.Get().localUserData;

    public void TouchSimpleMenu() => ModalSimpleMenu.OpenOnce();

    protected override void OnCreated() => ScreenRotationManager.Initialize();

    protected override void OnStart() => StartRoutine(Introduce());

    /// <summary>
    /// Starts over from the splash; used when the terms or the download are refused, and when new
    /// title pictures have arrived.
    /// </summary>
    private static void Reload() => SceneTransition.Instance.LoadLevel(SceneName.Title);

    private IEnumerator Introduce()
    {
        SoundManager.Instance.SoundBgm.StopBgm();
        InAppMessagingListener.Instance.Init();
        InAppMessagingBridge.SetSuppressed(true);
        // Stays in force through the splash, the opening and the questions, until ShowDetails
        // lifts it.
        TakeTouches(false);
        SoundManager.Instance.SetupSoundVolume();
        Application.TargetFrameRate = FrameRate;

        yield return splash.PlayAsync();

        splash.Node.SetActive(false);
        _userIdText.Value = "ID:" + Local.user_id;
        _versionText.Value = "Ver." + Local.app_version;
        // The layer has to be active before the opening inside it is played.
        _front.SetActive(true);
        opening.Play(AskForTerms);
        TutorialSystem.Instance.Initialize();
    }

    private void AskForTerms()
    {
        Local.isFirstAppOpen = false;
        var terms = new TermsOfService();
        if (terms.IsAgreed)
        {
            StartRoutine(AskForPermissions());
            return;
        }

        // Refusal leads back to the splash, so tap to start cannot be reached without agreement.
        terms.OpenModal(isAgree =>
        {
            if (isAgree)
            {
                StartRoutine(AskForPermissions());
            }
            else
            {
                Reload();
            }
        });
    }

    private IEnumerator AskForPermissions()
    {
        var isAnswered = false;
        // The answer itself is ignored; the routine only needs to know that the player has given
        // one.
        PlatformServices.Attribution.RequestTrackingAuthorization(_ => isAnswered = true);
        yield return Wait.Until(() => isAnswered);

        if (!NotificationSystem.Instance.isAlreadyConfirmed)
        {
            ModalPushAndroid.Open();
            NotificationSystem.Instance.InitializeAfterConfirm();
        }

        ShowDetails();
    }

    /// <summary>Tap to start, which is also where every failure leads.</summary>
    private void ShowDetails()
    {
        // Undoes what an attempt to connect may have left behind: the waiting board, the loading
        // plate and the hold on the display. After the opening, the same call simply makes the
        // title ready for its first tap.
        WaitingBoard.Delete();
        _titleLoadingObj.SetActive(false);
        PlatformServices.Display.NeverSleeps = false;
        TakeTouches(true);
    }

    private void TouchStart()
    {
        PlatformServices.Display.NeverSleeps = true;
        // Blocked before Connect starts, so that a second tap cannot start a second run beside it.
        TakeTouches(false);
        SoundManager.PlaySe(SoundManager.SE.YesOk);
        StartRoutine(Connect());
    }

    /// <summary>
    /// The menu is blocked together with the start area, so it cannot be opened in the middle of a
    /// connection, and the prompt is visible only while a tap would count.
    /// </summary>
    private void TakeTouches(bool takes)
    {
        startButton.Node.Require<Graphic>().BlocksTouches = takes;
        menuButton.Node.Require<Graphic>().BlocksTouches = takes;
        _prompt.SetActive(takes);
    }

    private void Finish()
    {
        if (Local.isFirstAssetbundleDownloadEnd)
        {
            Local.isFirstAssetbundleDownloadEnd = false;
            Local.Save();
        }

        PlatformServices.Display.NeverSleeps = false;
        _titleLoadingObj.SetActive(false);
        // The backdrop was chosen before the download, so the title is loaded again to show the
        // new one. Messages stay suppressed on this path and are let through only on the way to
        // home.
        if (TitleResourceLoadChecker.LoadedTitleResources)
        {
            Reload();
            return;
        }

        SceneTransition.Instance.LoadLevel(SceneName.Home);
        InAppMessagingBridge.SetSuppressed(false);
    }
}
