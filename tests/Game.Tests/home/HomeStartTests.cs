/*
 * Checks what the player meets on reaching the home screen: refused requests, a saved battle, new
 * units, items about to end, messages after a login and a clock that was set back. The constructor
 * starts the local server and logs in, so each test begins with a player. A test first prepares
 * faults, stored keys or the clock, because the home sequence reads them as it runs, then goes to
 * Home and waits for HasFinished or for a window. The saved battle and the date of the last expiry
 * check both lie in EncryptedKeepstore, where the tests set and inspect them.
 */
using System.Globalization;
using Korvan.Domain.MasterModel;
using Korvan.Driver;
using Korvan.LocalServer;
using Korvan.Tolm;
using static Korvan.SceneTransition;

namespace Korvan.Tests;

public class HomeStartTests : GameFixture
{
    private static readonly Fault Refusal = new(FaultKind.Code) { Code = 100405 };

    public HomeStartTests()
        : base(server: true) => LogIn();

    private static bool HasSnapshot => EncryptedKeepstore.GetString(BattleDataController.InterruptionKey) != "";

    /// <summary>
    /// The action serves as the sign that the home sequence is over: it is still null while the
    /// error window of a refused request is open.
    /// </summary>
    private static bool HasFinished => Node.FindComponent<HomeCharacterController>()!.ShowUnitListAction is not null;

    [Theory]
    [InlineData("Notice")]
    [InlineData("HomeBanner")]
    [InlineData("Event")]
    [InlineData("User/NearExpiredItem")]
    public void A_refused_request_is_shown_and_the_sequence_goes_on_without_it(string path)
    {
        // Without a stored date the expiry check is due, so its request is sent and can be
        // refused.
        EncryptedKeepstore.DeleteKey(NearExpiredItemsAlert.LAST_CHECK_DATE);
        if (path == "Event")
        {
            SaveBattle(eventId: 2);
        }

        // The fault has to be in place before the change of scene, which sets off the requests.
        Server.Faults.Inject(path, Refusal);
        Driver.Go(eSceneName.Home);
        WaitFor(Target.Text(Refusal.Message));
        Assert.False(HasFinished);

        TapText("OK");
        RunUntil(() => HasFinished);
        // A refused Event request must leave the saved battle alone, as nothing is known yet about
        // its event. In the other cases no battle was saved.
        Assert.Equal(path == "Event", HasSnapshot);
        // The date is stored after an answer, so a refused check stays due, while a check that
        // went through is done for the day.
        Assert.Equal(path == "User/NearExpiredItem", NearExpiredItemsAlert.HaveToCheck());
        Tap("NoticeButton");
        Play("expect-text PageCounter 1/1");
    }

    [Fact]
    public void A_saved_quest_is_offered_unless_its_event_has_closed()
    {
        SaveBattle(eventId: 1);
        Driver.Go(eSceneName.Home);
        WaitFor("ModalSelectYesNo");
        Assert.True(HasSnapshot);
        Tap("ButtonNo");
        Assert.False(HasSnapshot);

        // Takes whichever of events 3 and 4 has no data at present, and throws if both have some.
        // The snapshot must then go without a question to the player.
        SaveBattle(eventId: new[] { 3, 4 }.First(id => !Domain.Event.EventData.HasData(id)));
        Driver.Go(eSceneName.Home);
        RunUntil(() => HasFinished);
        Assert.False(HasSnapshot);
        Assert.Null(Node.Find("ModalSelectYesNo"));
    }

    [Fact]
    public void A_unit_that_is_listed_twice_is_presented_twice()
    {
        var presentation = Node.FindComponent<HomeSceneManager>()!.Node.GetInChildren<NewUnitAnimation>(includeInactive: true)!;
        var left = 0;
        presentation.SetUp([Units.Get(101003)!, Units.Get(101003)!]);
        // Counts the units that have left: one after the skip, two once the window is gone.
        // Matching units by id would lose the second, as both entries are unit 101003.
        presentation.NextUnitAction = () => left++;
        presentation.PlayNewUnitAnimation();
        Tap("SkipButton");
        Run(1);
        Assert.Equal(1, left);

        WaitUntilGone("NewUnitAnimation");
        Assert.Equal(2, left);
    }

    [Fact]
    public void Items_near_their_end_are_announced_once_a_day_whatever_the_culture()
    {
        // From 00:50 on 30 January, 2 days 3 hours 9 minutes lead to 03:59 on 1 February, the
        // minute before the day changes at 04:00.
        Driver.CallDebugApi("SetFakeTime", ("FakeTime", "2027-01-30 00:50:00"));
        Driver.Grant(Items.ItemType.GachaTicket, 903);
        // A colon in a custom date format is replaced by the culture's time separator, so a date
        // stored without a fixed culture would read 00.50.00 and fail the comparison below.
        CultureInfo.CurrentCulture = new CultureInfo("") { DateTimeFormat = { ShortDatePattern = "dd.MM.yyyy", TimeSeparator = "." } };
        Driver.Go(eSceneName.Home);
        WaitFor(Target.Text("終了まで　2日3時間9分"));
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Shot("near-expiry");
        Assert.Equal("2027-01-30 00:50:00", EncryptedKeepstore.GetString(NearExpiredItemsAlert.LAST_CHECK_DATE));

        (string Last, string Now, bool IsDue)[] cases =
        [
            ("2020-05-20 00:00", "2020-05-21 00:00", true),
            ("2020-05-20 00:00", "2020-05-20 04:00", true),
            ("2020-05-20 04:00", "2020-05-20 23:00", false),
            ("2020-05-20 04:00", "2020-05-21 03:00", false),
            ("2020-05-20 16:00", "2020-05-21 15:00", true),
            ("not a date", "2020-05-21 03:00", true),
        ];
        // The day changes at 04:00. From 16:00 to 15:00 on the next day is under 24 hours but
        // passes 04:00, so the check is due; from 04:00 to 03:00 does not. A stored text that is
        // no date counts as due.
        Assert.All(cases, each =>
        {
            EncryptedKeepstore.SetString(NearExpiredItemsAlert.LAST_CHECK_DATE, each.Last);
            Domain.UserModel.User.Instance.FakeTime = each.Now;
            Assert.Equal(each.IsDue, NearExpiredItemsAlert.HaveToCheck());
        });
    }

    [Fact]
    public async Task The_next_login_reports_on_the_support_unit_and_on_a_subscription_that_ran_out()
    {
        Driver.CallDebugApi("ShopPurchase", ("ShopStoreItemId", 201));
        var id = int.Parse(GlobalData.Get().localUserData.user_id);
        // The loan is raised in the server's world while the player is away, so that the next
        // login has something to report.
        await Server.Game.RunAsync(world => world.Find(id)!.Raise(new UnitLent(world.Find(id)!, FriendPoints: 10)));
        // 31 days are 744 hours, enough for the subscription bought above to run out before the
        // login.
        Play($"skip {31 * 24}\ngo Title\npass-title");

        Play("tap-until ButtonClose ModalCommonMessageOkMin/ButtonOk\nwait \"フレンド履歴\"");
        Shot("support-history");
        Play("tap ModalCommonMessageOkMin/ButtonOk\nwait \"定期購入の有効期限が切れました。\"\nrun 1");
        Shot("subscription-lapse");

        Driver.Dismiss();
        // A second visit to Home must open no window, which shows that both reports are given
        // once.
        Driver.Go(eSceneName.Home);
        RunUntil(() => HasFinished);
        Assert.Null(Node.FindComponent<ModalBase>());
    }

    // The clock ran 1,250 days ahead and was set right: the home screen says until when the player's time stands, and the header's
    // stamina, one second short of its next point when the time was last counted, stays where the server holds it.
    [Fact]
    public void A_time_that_stands_is_told_at_home_and_the_header_counts_no_stamina_ahead_of_the_server()
    {
        Play("skip 30000\ngo Title\npass-title");
        Driver.Dismiss();
        Driver.CallDebugApi("SetStamina", ("Stamina", 0));
        // 299 seconds leave the next stamina point one second away, and the second SetStamina
        // makes the server count the time at that moment.
        Driver.Clock.Advance(TimeSpan.FromSeconds(299));
        Driver.CallDebugApi("SetStamina", ("Stamina", 0));
        var latest = Driver.Clock.GetUtcNow().ToOffset(TimeSpan.FromHours(9)).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        // Takes back 29,999 of the 30,000 hours and the 299 seconds, so the clock ends one hour
        // after the test's start, far before the latest time.
        Driver.Clock.Advance(TimeSpan.FromHours(-30000 + 1) - TimeSpan.FromSeconds(299));

        Play("go Title\npass-title");
        WaitFor(Target.Text("時間が止まっています"));
        WaitFor(Target.Text($"{latest} より前には戻れません。\n時計がこの日時を過ぎるまで、時間はここで止まります。"));
        Play("run 1");
        Shot("clock-stands");
        Tap("ModalCommonMessageOkMin/ButtonOk");
        // A header that counted on by itself would soon show 1, because a single second was
        // missing.
        Play($"run 3\nexpect-text StaminaText 0/{Domain.User.UserAttribute.Instance.StaminaMax.Value}");
        Assert.Equal(latest, Domain.UserModel.User.Instance.FakeTime);
    }

    /// <summary>
    /// Writes the snapshot that HasSnapshot looks for, at stage 1 of the given event, without
    /// playing a battle.
    /// </summary>
    private static void SaveBattle(int eventId)
    {
        BattleDataController.Instance.SetStage(eventId, 1);
        BattleDataController.Instance.MakeInterruption();
    }
}
