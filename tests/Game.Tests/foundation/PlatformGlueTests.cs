/*
 * Checks what the game hands to the platform around it: purchases and errors, read from the
 * journal that the constructor subscribes to, then reminders, links from messages, and shared
 * pictures. Each test acts through the game's own classes and compares what the recording
 * services, the screen or the disk hold afterwards.
 */
using Korvan.InAppMessaging;
using Korvan.Platform;

namespace Korvan.Tests;

public sealed class PlatformGlueTests : GameFixture
{
    private readonly List<string> _journal = [];

    public PlatformGlueTests() => PlatformServices.Journal.Written += _journal.Add;

    [Fact]
    public void APurchaseReachesBothServicesUnderItsReleaseId()
    {
        AnalyticsLogsSender.Purchase("jp.co.melvador.norva.dev.item1", 120);
        // An unknown product keeps its id in analytics and gets no attribution line.
        AnalyticsLogsSender.Purchase("stranger", 5);

        Assert.Equal(
            [
                "analytics Purchase ProductId=com.ostrind.korvan.qv.item1 Currency=JPY Value=120",
                "attribution k7t2wq 120 JPY",
                "analytics Purchase ProductId=stranger Currency=JPY Value=5",
            ],
            _journal);
    }

    [Fact]
    public void ErrorsAreReportedButWarningsAndSilencedDebugLinesAreNot()
    {
        AllowError("broken");
        Log.Warning("odd");
        Debug.LogError("only in debug builds");
        Log.Error("broken");

        Assert.EndsWith("broken", Assert.Single(_journal));
    }

    [Fact]
    public void RemindersNeedConsentAndLastOnlyWhileThePlayerIsAway()
    {
        var scheduled = ((RecordedNotifications)PlatformServices.Notifications).Scheduled;
        // Before consent, leaving the game schedules nothing.
        Application.SetPaused(true);
        Assert.Empty(scheduled);
        Application.SetPaused(false);

        NotificationSystem.Instance.InitializeAfterConfirm();
        var stamina = Domain.User.UserAttribute.Instance;
        (stamina.StaminaMax.Value, stamina.Stamina.Value, stamina.LastHealTime.Value) = (50, 38, App.DateTimeProvider.Now);
        // Stamina lacks 12 of 50 points, and the first reminder is due after one hour, so a point
        // takes five minutes. The others come after three, five and seven days.
        Application.SetPaused(true);
        Assert.Equal([1, 72, 120, 168], scheduled.Values.Select(reminder => (reminder.FireTime - Clock.Now).TotalHours));

        Application.SetPaused(false);
        Assert.Empty(scheduled);
    }

    /// <summary>
    /// The scheme and the scene's name must match exactly, case included, and a number is no name.
    /// A parameter without a value is accepted, a repeated one is not.
    /// </summary>
    [Theory]
    [InlineData("korvan-qv://Shop", "Shop")]
    [InlineData("korvan-qv://Gacha?from=banner&x", "Gacha")]
    [InlineData("korvan-qv://shop", "")]
    [InlineData("korvan-qv://9", "")]
    [InlineData("korvan-qv://Shop?a=1&a=2", "")]
    [InlineData("https://Shop", "")]
    [InlineData("korvan-qv:", "")]
    [InlineData("korvan-qv://None", "")]
    [InlineData("korvan-qv://Battle", "")]
    [InlineData("korvan-qv://Scenario", "")]
    [InlineData("korvan-qv://Debug", "")]
    public void AMessageLinkOpensOnlyScenesThatStandOnTheirOwn(string url, string scene) =>
        Assert.Equal(scene, $"{InAppMessagingListener.SceneOf(url)}");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SharingRestoresTheScreenEvenWhenTheCaptureFails(bool fails)
    {
        var folders = new List<string>();
        Device.FolderViewer = folder =>
        {
            folders.Add(folder);
            return true;
        };
        if (fails)
        {
            // A folder where the temporary file should go makes writing the picture fail.
            Directory.CreateDirectory(Path.Combine(Device.PersistentPath, "image.png.tmp"));
        }

        // The second node starts inactive, so restoring must bring back each node's earlier state
        // and not simply switch all on.
        var (button, unused) = (Show(Ui.Node("Share")), Show(Ui.Node("Unused").Inactive()));
        new ShareController().Share([button, unused], "hello");
        Assert.False(button.ActiveSelf);
        Assert.Contains(Texts, text => text.StartsWith('©'));
        Step(3);

        Assert.Equal((true, false), (button.ActiveSelf, unused.ActiveSelf));
        // The whole list is compared, so the © line shown for the picture must be gone in both
        // cases.
        Assert.Equal(fails ? ["画像を保存できません", "画像を保存できませんでした。\n端末の空き容量と権限を確かめてください。", "OK"] : [], Texts);
        Assert.Equal(fails ? 0 : 1, folders.SelectMany(folder => Directory.GetFiles(folder, "*.png")).Count());
    }
}
