/*
 * Drives the debug scene's tools through the interface, as a tester would, against a local server.
 * The constructor logs in, opens the scene and starts recording requests, so each test begins
 * inside the tools. Tests tap and type through short scripts, then check the screen, the recorded
 * requests or the user data. Changes made on the server become visible in the player's data only
 * after Reload, which is why it usually stands between an action and its check.
 */
using Korvan.Config.Debug;
using Korvan.Domain.MasterModel;
using Korvan.Driver;
using Korvan.Platform;

namespace Korvan.Tests;

using Player = Domain.UserModel.User;

public class DebugSceneTests : GameFixture
{
    private const string ItemsGranted = "アイテムが付与されました";

    private readonly List<string> _requests = [];

    public DebugSceneTests()
        : base(server: true, debug: true)
    {
        LogIn();
        Tap("DebugButton");
        WaitFor("TabOther");
        // Recording starts after the login and the scene change, so their earlier requests are not
        // in the list.
        Server.Faults.Requested += _requests.Add;
    }

    /// <summary>
    /// Looked up anew on each use, so it works only while the debug scene is open.
    /// </summary>
    private static DebugScene Scene => Node.FindComponent<DebugScene>()!;

    [Fact]
    public void The_way_back_leads_home_until_a_tool_needs_the_title()
    {
        Play("tap BackButton\nscene Home\ndismiss\ntap DebugButton");
        // Saving a version changes where the back button leads: home before, the title afterwards.
        // The saved value also goes out as a request header.
        Enter("VersionField", "9.8.7");
        Play("tap CamouflageVersion/SaveButton\ntap BackButton\nscene Title");
        Assert.Contains(("App-version", "9.8.7"), GlobalData.Get().localUserData.IdentityHeaders);
    }

    [Fact]
    public void The_test_date_counts_24_hours_refuses_nonsense_and_can_be_lifted()
    {
        Enter("DateField", "soon");
        // Text that is not a date is left alone by the day button and refused before any request
        // is sent, so no return to the title is needed either.
        Play("tap NextDayButton\nexpect-text DateField soon\ntap SetFakeTime/SaveButton\nwait \"設定できませんでした。\"\ndismiss");
        Assert.Empty(_requests);
        Assert.False(Scene.IsBackTitle);

        Play("tap TodayButton\nexpect-text DateField \"2027-01-13 00:00:00\"");
        // Slashes are accepted on input. One day back is 24 hours, so the time of day stays: 1
        // March 15:00 becomes 28 February 15:00.
        Enter("DateField", "2027/03/01 15:00:00");
        Play("tap PreviousDayButton\ntap SetFakeTime/SaveButton\nwait \"設定しました。\"\ndismiss");
        Reload();
        Assert.Equal("2027-02-28 15:00:00", Player.Instance.FakeTime);

        // Lifted, the date holds the player's time, and the game's clock with it, until the clock passes it.
        Play("tap SetFakeTime/ResetButton\nwait \"2027-02-28 15:00:00 より前には戻れません。\"\ndismiss");
        Reload();
        Assert.Equal("2027-02-28 15:00:00", Player.Instance.FakeTime);
        // The clock starts on 13 January, so 47 days lead to 1 March, past the held date whatever
        // the hour.
        Driver.Clock.Advance(TimeSpan.FromDays(47));
        Reload();
        Assert.True(string.IsNullOrEmpty(Player.Instance.FakeTime));
    }

    [Fact]
    public void Items_are_reported_as_granted_only_when_every_request_succeeded()
    {
        Tap("TabItem");
        Enter("SendItem/AmountField", "many");
        // Opening the tab may already have sent requests; clearing them ties the next check to the
        // button alone.
        _requests.Clear();
        Play("tap SendItem/AllSendButton\nrun 1");
        Assert.Empty(_requests);

        Enter("SendItem/AmountField", "-2");
        // The extra two seconds give a wrongly shown success message time to appear before its
        // absence is checked.
        Play("fault-code 100405 Debug/AddItem\ntap SendItem/AllSendButton\nwait \"エラーが発生しました。\"\nrun 2");
        Assert.DoesNotContain(ItemsGranted, Texts);
        Driver.Dismiss();

        _requests.Clear();
        Tap("SendItem/AllSendButton");
        WaitFor(Target.Text(ItemsGranted));
        var items = Items.GetInstance().GetList();
        // One request goes out per item row, leaving out ids 5 and 6.
        Assert.Equal(items.Count(row => row.ItemId is not (5 or 6)), _requests.Count);

        Driver.Dismiss();
        Reload();
        Assert.Equal(1, ItemUtility.GetAmount(9, Items.ItemType.Item));
    }

    [Fact]
    public void A_pack_is_booked_without_the_store_or_bought_through_it()
    {
        Play("tap TabItem\nrun 1\ntap BookButton\nwait ModalItemGetConfirm\ndismiss");
        // The pack's size is read from the wallet instead of being fixed here. The doubling below
        // relies on the player starting without paid diamonds.
        var pack = Domain.User.Wallet.Instance.PaidDiamond.Value;
        Assert.True(pack > 0);
        Play($"expect-text PaidDiamondNum {pack}");

        Play("tap StoreTestButton\ntap Product/BuyButton\ntap PaymentSheet/Pay\nwait \"購入しました\"");
        Assert.Equal(2 * pack, Domain.User.Wallet.Instance.PaidDiamond.Value);
    }

    [Fact]
    public void The_rank_match_tools_set_the_orbs_and_offer_their_rewards_again()
    {
        // The season is taken from the server's own calendar at the current clock, so the test
        // does not depend on a fixed id.
        var season = LocalServer.Season.At(Clock.Now)!.Id;
        Tap("TabFreind");
        Enter("RankMatchSetScore/RankMatchIdField", $"{season}");
        Enter("OrbField", "12");
        Play("tap ChangeOrbButton\nrun 1");
        Reload();
        Assert.Equal(3, Player.Instance.PresentCount.Value);

        // The reset has to come before the orbs are set again; together they add one more present,
        // taking the count from 3 to 4.
        Enter("RankMatchRewardReset/RankMatchIdField", $"{season}");
        Play("tap ResetRewardButton\nrun 1\ntap ChangeOrbButton\nrun 1");
        Reload();
        Assert.Equal(4, Player.Instance.PresentCount.Value);
    }

    [Fact]
    public void A_listed_endpoint_is_sent_once_with_what_was_typed_and_shows_its_refusal()
    {
        Play("tap TabDebugApiList\nrun 1\ntap \"ユニットを付与\"");
        // Sent without a value, the call is refused, and the button stays disabled afterwards.
        Play("tap ExecuteButton\nwait \"エラー　Code:\"\nexpect-disabled ExecuteButton\ndismiss");

        // Choosing the entry again is what makes the button usable for a second call.
        TapText("ユニットを付与");
        Enter("ValueField", "107002");
        Play("tap ExecuteButton\nwait \"完了しました\"\nexpect-disabled ExecuteButton\ndismiss");
        Assert.Contains(Texts, text => text.Contains("Debug/AddUnit"));
        Reload();
        Driver.Go(SceneTransition.eSceneName.Team);
        Play("tap ButtonUnitList\nwait CharaIcon107002\nrun 1");
    }

    [Fact]
    public void Friend_ids_are_the_servers_and_convert_back()
    {
        Tap("TabFreind");
        // The player's own id is converted and the result is used to open a profile, so the server
        // has to understand the converted form.
        Enter("UserIdField", $"{Player.Instance.UserId.Value}");
        Tap("ConvertButton");
        Enter("FriendIdField", Node.Find("ConvertedField")!.Require<TextField>().Value);
        Play("tap Profile/ProfileButton\nwait \"名無しの冒険者\"\nrun 1");

        // The round trip has to hold at the edges too: zero, a negative id and the largest int.
        Assert.All((int[])[0, 0x1111, 0x01234567, -0x76543211, int.MaxValue], id =>
            Assert.Equal(id, DebugFriend.FriendIdToUserId(DebugFriend.UserIdToFriendId(id))));
        // Letters are swapped in a single pass. Replacing a by b and then b by a would turn
        // "abba-" into "aaaa-". Characters without a partner stay.
        Assert.Equal("baab-", DebugFriend.Strtr("abba-", "ab", "ba"));
    }

    [Fact]
    public void The_voice_check_names_what_was_not_built_and_a_scenario_plays_over_the_scene()
    {
        Assert.Empty(VoiceCheck.FindMissing());
        // This changes the loaded rows themselves, so the check runs into a file name that does
        // not exist. The error this logs has to be allowed beforehand.
        VoiceTeamSettings.GetInstance().GetList().Take(2).ForEach(row => row.VoiceFileName = "lost_voice");
        AllowError("lost_voice");
        Play("tap TabScene\ntap VoiceCheckButton\nexpect-text ModalCommonMessageBig lost_voice\ndismiss");

        Play("tap PlayButton\ntap SkipButton\ntap NextHomeButton\nscene Home");
    }

    [Fact]
    public void Another_address_takes_the_requests_until_it_is_reset()
    {
        var configured = UrlDefine.UrlDic[UrlDefine.Kind.User].GetUrl();
        Tap("UrlButton");
        // The trailing slash must not be doubled when the version path is added.
        Enter("UrlField", "http://127.0.0.1:9/");
        Tap("ReplaceButton");
        Assert.Equal("http://127.0.0.1:9/v1/User", UrlDefine.UrlDic[UrlDefine.Kind.User].GetUrl());

        // Home is out of reach now, so the title has to offer the way out.
        Play("dismiss\ngo Title\ntap-until Splash DebugUrlButton\ntap DebugUrlButton\ntap ResetButton");
        // Loading the stored address again shows that the reset removed it from storage and not
        // just from the running game.
        ReplacedApiBaseUrl.Load();
        Assert.Equal(configured, UrlDefine.UrlDic[UrlDefine.Kind.User].GetUrl());
    }

    [Fact]
    public void The_device_tools_reach_the_platform_and_the_reset_forgets_the_account()
    {
        List<string> journal = [];
        // The listener has to be attached before the taps, since it sees only lines written from
        // then on.
        PlatformServices.Journal.Written += line => journal.Add($"{line}");
        Play("tap AnalyticsButton\ntap NotificationButton");
        Assert.Contains(journal, line => line.Contains(StandardAnalytics.LevelUpEvent));
        Assert.Contains(journal, line => line.Contains("テスト通知"));

        // Remembered before the reset, because the login afterwards must produce a different
        // account.
        var before = Player.Instance.UserId.Value;
        Play("tap AllDataResetButton\ntap ButtonYes\ntap \"OK\"\nscene Title");
        LogIn();
        Assert.NotEqual(before, Player.Instance.UserId.Value);
    }

    [Fact]
    public void The_switches_hold_beyond_the_scene()
    {
        Play("tap DoubleTapSwitch\nrun 0.2");
        Assert.True(DebugTap.DoubleTap.Instance.Enabled);
        // Double tap is switched off again, while the frame rate and collision displays stay on
        // and are carried into the battle.
        Play("tap DoubleTapSwitch\ntap FpsSwitch\ntap CollisionSwitch");
        Assert.False(DebugTap.DoubleTap.Instance.Enabled);

        Play("battle 1 5 101001:8\nauto-play\nwait attack\nwait \"fps : 30.00\"\nrun 0.2");
        var field = AppBattle.Units.UnitManager.Instance!;
        var (unit, data) = (field.Allies[0], field.Allies[0].unitData);
        var boxes = Assert.Single(unit.Node.Children, child => child.Name == "root").Children;
        // The first box is as wide as the unit. The second adds the firing range on both sides,
        // hence twice the range.
        Assert.Equal([new(data.Width, 200), new(data.Width + 2 * data.FiringRange, 150)], boxes.Select(box => box.SizeDelta));
        Assert.Equal(unit.Node.WorldRect.Center.X, boxes[0].WorldRect.Center.X, 0.01);
        Assert.Equal("front", Assert.Single(field.EnemyBase!.Node.Child("root")!.Children).Name);

        // Switching the viewer off and deleting the unit's boxes are separate steps, and the node
        // is checked two frames later.
        AppBattle.Debugs.UnitCollisionViewer.IsOn = false;
        unit.DeleteShowCollision();
        Step(2);
        Assert.Null(unit.Node.Child("root"));
    }

    private void Enter(Target field, string text)
    {
        Tap(field);
        // Selecting everything first makes the typed text replace the field's content instead of
        // adding to it.
        Driver.PressKey(Key.SelectAll);
        Driver.Type(text);
    }

    /// <summary>Fetches the user data again, as the title would.</summary>
    private void Reload() => Driver.CallDebugApi("AddTitles");
}
