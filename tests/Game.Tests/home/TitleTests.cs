/*
 * Drives the title from the splash towards the home scene against a local server, through terms,
 * errors, downloads, the version check and storage that cannot be written. The constructor hooks
 * the request log before it loads the first scene, so Count covers the first scene's requests too.
 * ReachTapToStart brings a first start to the prompt, and FinishFirstPass goes on from there
 * through the download, which ends at the splash again; a further pass leads home. AppVersionTests
 * checks the version comparison alone, without a server or a scene.
 */
using Korvan.Modal;
using Korvan.Platform;

namespace Korvan.Tests;

public class TitleTests : GameFixture
{
    private readonly List<string> _requests = [];

    public TitleTests()
        : base(server: true)
    {
        Server.Faults.Requested += path =>
        {
            // The event can be raised while the test counts, so adding and counting share a lock.
            lock (_requests)
            {
                _requests.Add(path);
            }
        };
        Scenes.Load(Boot.FirstScene);
    }

    private static LocalUserDataController Local => GlobalData.Get().localUserData;

    [Fact]
    public void The_splash_ends_by_itself_and_declined_terms_start_it_over()
    {
        // Without a tap, the logo is still up at 2.8 seconds and the precautions are there by 8.8.
        Run(2.8f);
        Assert.NotNull(Node.Find("Splash/Logo"));
        Run(6);
        Assert.NotNull(Node.Find("Splash/Precautions"));
        Tap("ModalAgreement/ButtonNo");

        WaitFor("Splash/Logo");
        Assert.False(new TermsOfService().IsAgreed);
    }

    /// <summary>
    /// The expected logins cover both passes. A failed Login has to be asked for again, which makes
    /// 2; in the other cases one login serves both passes.
    /// </summary>
    [Theory]
    [InlineData("Masterdata/AppVersion", 1)]
    [InlineData("Masterdata/VersionList", 1)]
    [InlineData("Masterdata", 1)]
    [InlineData("Masterdata/TermItems", 1)]
    [InlineData("Login", 2)]
    [InlineData("User", 1)]
    public void An_error_leads_back_to_tap_to_start_and_the_next_tap_does_what_is_missing(string path, int logins)
    {
        TutorialSystem.SetEndFlag();
        ReachTapToStart();
        Play($"fault-code 100405 {path}\ntap StartButton\ntap ModalCommonMessageBig/ButtonOk\nwait Prompt");
        Assert.Null(WaitingBoard.Find());

        FinishFirstPass();

        Assert.Equal(logins, Count("/Login"));
        Assert.NotEqual(0, Count("/TermItems"));

        Driver.PassTitle();
        Assert.False(((InAppMessages)PlatformServices.Native).IsSuppressed);
    }

    [Fact]
    public void A_manifest_that_never_comes_leads_back_to_tap_to_start()
    {
        ReachTapToStart();
        Play("fault stall Android\ntap StartButton\nwait Prompt\nheal");
        FinishFirstPass();

        Assert.Equal((1, 0), (Count("/Login"), Count("/VersionList")));
    }

    /// <summary>
    /// Parts compare as numbers: 1.10.0 is newer than 1.9.3, though as text it would sort before
    /// it.
    /// </summary>
    [Theory]
    [InlineData("1.10.0", "1.9.3", false)]
    [InlineData("1.9.9", "1.10.0", true)]
    [InlineData("1.2.3", "1.2.4", true)]
    public void An_outdated_application_is_sent_to_the_store(string installed, string published, bool isOutdated)
    {
        List<string> opened = [];
        Device.UrlOpened += opened.Add;
        (Local.app_version, Server.Faults.AppVersion) = (installed, published);
        ReachTapToStart();

        // The download question comes after the version check, so seeing it shows that the device
        // was let through.
        Play(isOutdated ? "tap StartButton\ntap ModalShutDown/ButtonOk" : "tap StartButton\nwait ModalSelectYesNoBig");

        Assert.Equal((isOutdated, isOutdated), (Application.IsQuitting, opened.Count == 1));
    }

    [Fact]
    public void A_declined_download_and_new_title_art_each_start_the_title_over()
    {
        ReachTapToStart();
        Play("tap StartButton\ntap ModalSelectYesNoBig/ButtonNo\nwait Splash");
        Assert.Equal(0, Local.first_download);

        Play("tap-until Splash StartButton");
        Assert.Equal("title", Backdrop());
        Play("tap StartButton\ntap ModalSelectYesNoBig/ButtonYes\nwait Splash 120");
        // Messages are held back while the title is up; the error test checks that they are let
        // through once it is passed.
        Assert.True(((InAppMessages)PlatformServices.Native).IsSuppressed);

        Play("tap-until Splash StartButton");
        Assert.Equal("title_bg", Backdrop());
        // The script answers no download question here, so Home is reached only if none is asked
        // again.
        Play("tap StartButton\nscene Home");

        static string? Backdrop() => Node.Find("Background/Tile")!.Require<Image>().Sprite.OrNull()?.Name;
    }

    [Fact]
    public void New_data_on_the_server_is_fetched_by_the_next_pass()
    {
        LogIn();
        Play("bump-master\nbump-bundles");
        // An ordinary request is enough for the device to learn of the new data; the message that
        // follows leads back to the title.
        Api.UserApi.connectGetUserData(null);
        Play("tap ModalCommonMessageBig/ButtonOk\npass-title\ndismiss\nscene Home");

        // The login fetched the version list once and the pass after the bumps a second time,
        // which must also clear both flags.
        Assert.Equal((2, false, false), (Count("/VersionList"), Local.need_redownload_master, Local.need_redownload_assetbundle));
    }

    [Fact]
    public void The_menu_downloads_everything_again_and_starts_a_new_account()
    {
        LogIn();
        var oldId = Local.user_id;
        // Declining the download after ButtonRedownload must not block ButtonNewUser, whose
        // ButtonYes stays disabled until ToggleAgree is on.
        Play("""
            go Title
            tap-until Splash MenuButton
            tap MenuButton
            tap ButtonRedownload
            tap ModalSelectYesNo/ButtonYes
            wait Splash
            tap-until Splash StartButton
            tap StartButton
            tap ModalSelectYesNoBig/ButtonNo
            wait Splash
            tap-until Splash MenuButton
            tap MenuButton
            tap ButtonNewUser
            expect-disabled ButtonYes
            tap ToggleAgree
            tap ButtonYes
            tap ModalCommonMessage/ButtonOk
            pass-title
            """);

        // An empty id would mean that no account was made, the old id that the device kept its
        // account.
        Assert.DoesNotContain(Local.user_id, new[] { "", oldId });
        Assert.False(TutorialSystem.Instance.IsEnded());
    }

    [Fact]
    public void A_first_start_whose_device_id_cannot_be_kept_stops_before_it_logs_in()
    {
        ReachTapToStart();
        Prefs.Save();
        File.Delete(Prefs.FilePath);
        // A folder at the file's path makes the next write of the preferences fail.
        Directory.CreateDirectory(Prefs.FilePath);
        AllowError($"{Prefs.FilePath} could not be written");

        Play("tap StartButton\nwait ModalShutDown");
        // Gives a second window or a login request time to turn up before both are ruled out.
        Run(2);

        // The failed write's own window says it, naming the file, and no other is opened over it.
        Assert.Single(Texts, text => text.StartsWith("設定を保存できません。\n" + Prefs.FilePath + "\n", StringComparison.Ordinal));
        Assert.Single(Node.FindComponents<ModalShutDown>());
        // A login would make an account for a device id that the next start could not know.
        Assert.Equal(0, Count("/Login"));
    }

    [Fact]
    public void The_notice_about_notifications_leaves_the_stamina_reminder_on_in_the_settings()
    {
        ReachTapToStart();
        // ReachTapToStart has closed the notice, which marks it confirmed; that must not switch
        // the reminder off.
        Assert.True(NotificationSystem.Instance.isAlreadyConfirmed);

        ModalOption.Open();
        Play("wait StaminaPush");
        Assert.True(Node.Find("StaminaPush")!.Require<Toggle>().IsOn);
    }

    /// <summary>
    /// Callers start pathEnd with a slash, so /Login matches a whole last segment and not one that
    /// merely ends in Login.
    /// </summary>
    private int Count(string pathEnd)
    {
        lock (_requests)
        {
            return _requests.Count(path => path.EndsWith(pathEnd));
        }
    }

    // It ends at the splash, because the download brings the title's picture.
    [Fact]
    public void A_file_that_cannot_be_removed_from_the_place_of_the_downloads_folder_is_named_at_each_tap()
    {
        ReachTapToStart();
        var folder = Device.PersistentPath;
        Directory.Delete(folder, recursive: true);
        // The file takes the folder's own path, so no download can be stored below it until the
        // file is gone.
        File.WriteAllText(folder, "not a folder");
        // Forgets the requests made so far, so the check for none covers the two taps alone.
        lock (_requests)
        {
            _requests.Clear();
        }

        using (new LockedFile(folder))
        {
            // Two taps, because the second must name the file again rather than pass over it.
            for (var tap = 0; tap < 2; tap++)
            {
                Play("tap StartButton\nwait ModalCommonMessage/ButtonOk");
                Assert.Contains("次のファイルを削除も保存もできません。\nfiles\n端末の空き容量と権限を確かめてください。", Texts);
                Play("tap ModalCommonMessage/ButtonOk\nwait Prompt");
            }

            Assert.Empty(_requests);
        }

        // With the lock released, the same tap gets through, and the folder is back in its place.
        FinishFirstPass();
        Assert.True(Directory.Exists(folder));
    }

    private void FinishFirstPass() => Play("tap StartButton\ntap ModalSelectYesNoBig/ButtonYes\nwait Splash 120");

    /// <summary>
    /// Fits a first start, where the terms and the notice about notifications are still to be
    /// answered.
    /// </summary>
    private void ReachTapToStart() =>
        Play("tap-until Splash ModalAgreement/ButtonYes\ntap ModalAgreement/ButtonYes\ntap ModalPushAndroid/ButtonClose");
}

public class AppVersionTests
{
    [Theory]
    [InlineData("1.10.0", "1.9.3", false)]
    [InlineData("1.9.9", "1.10.0", true)]
    [InlineData("1.2.3", "1.2.3", false)]
    [InlineData("1.2", "1.2.0", false)]
    [InlineData("1.2.3", "1.2.3.1", false)]
    [InlineData("1.2.3", "1.2.10", true)]
    [InlineData("2.0.0", "10.0.0", true)]
    [InlineData("1.0.0", "", false)]
    [InlineData("1.0.0", "v2.0.0", false)]
    public void Only_major_minor_and_patch_count(string installed, string published, bool isOutdated) =>
        Assert.Equal(isOutdated, AppVersionValidator.IsOutdated(installed, published));
}
