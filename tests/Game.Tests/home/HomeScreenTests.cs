/*
 * Drives the home screen and its footer against a local server, logged in anew for each test. Some
 * tests act as a player through Play and Tap, while others call a component directly to reach a
 * state that a tap could not time. Answers and animations need frames, so checks come after Run,
 * RunUntil or a waiting script line. Where server and screen must agree, the test reads the
 * server's own value and compares the text shown.
 */
using Korvan.Api;
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;
using Korvan.Driver;
using Korvan.LocalServer;
using Korvan.Title.UI;
using static Korvan.HomeBannerButton;

namespace Korvan.Tests;

public class HomeScreenTests : GameFixture
{
    public HomeScreenTests()
        : base(server: true) => LogIn();

    /// <summary>
    /// Read from the cell on the screen and not from the account, so it tells what the player sees.
    /// </summary>
    private static int WornTitle => Node.Find("ChangeTitle/TitleListCell")!.Require<TitleListCell>().TitleId;

    [Fact]
    public void Banners_follow_only_web_addresses_and_scene_names()
    {
        List<string> opened = [];
        Device.UrlOpened += opened.Add;
        // Each link that is refused reports an error, which would otherwise count against the
        // test.
        AllowError("leads nowhere");
        // An enum's parser would take a number or a list with a comma as a scene name, so those
        // are tried beside an empty choice, an unknown name and a parameter that is not a number.
        foreach (var link in new[] { "3", "Gacha,Shop", "None", "Nowhere", "EventShop/x" })
        {
            Follow(BannerType.In_AppLink, link);
        }

        Follow(BannerType.Url, "file:///etc/passwd");
        Follow(BannerType.Url, "https://example.com/");
        // Only the web address reached the device; the file address before it was dropped.
        Assert.Equal(["https://example.com/"], opened);
        Assert.False(SceneTransition.Instance.IsFading);

        Follow(BannerType.In_AppLink, "EventShop/12");
        // The part before the slash chose the scene, and the 12 after it became the shop's event.
        Assert.Equal(("Shop", 12), (SceneTransition.Instance.GetSceneName(), ShopParameter.Get().ShopEventId));

        static void Follow(BannerType type, string link)
        {
            var banner = Node.FindComponent<HomeBannerButton>()!;
            banner.Init(type, link);
            banner.TouchButtonBanner();
        }
    }

    [Fact]
    public void The_strip_turns_every_six_seconds_and_is_at_rest_within_one()
    {
        var strip = Node.Find("HomeBanners/Strip")!.Require<ScrollSnapRect>();
        // Setting the banners anew starts the wait at a known moment, so 5.8 seconds later the
        // strip is still on its first page.
        Node.FindComponent<Home.HomeBannerView>()!.Initialize(Domain.HomeBanner.Banner.GetBannerList());
        Run(5.8f);
        Assert.Equal(0, strip.HorizontalPosition, 0.001f);

        // There are four pages, and the turn after the last leads back to the first. Positions run
        // from 0 to 1, so page 1 rests at a third.
        foreach (var page in new[] { 1, 2, 3, 0 })
        {
            // The index changes as a turn begins, before the strip has arrived, so the position is
            // checked only 0.7 seconds later.
            RunUntil(() => strip.HorizontalIndex == page);
            Run(0.7f);
            Assert.Equal(page / 3f, strip.HorizontalPosition, 0.001f);
        }
    }

    [Fact]
    public void A_title_that_the_server_refuses_leaves_the_old_one_worn_and_changeable()
    {
        Driver.Grant(Items.ItemType.Title, 3);
        // The fault answers a single request: the same choice goes through on the second try
        // without its being withdrawn.
        Server.Faults.Inject("User/Profile/SetTitle", new Fault(FaultKind.Code) { Code = 100405 });
        Play("tap ChangeTitle/TitleButton\ntap Titles/2/TitleButton\ntap Titles/3/TitleButton\ndismiss");
        Assert.Equal(1, WornTitle);

        Play("tap ChangeTitle/TitleButton\ntap Titles/3/TitleButton\ndismiss");
        Assert.Equal(3, WornTitle);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_titles_detail_leads_to_its_mission_only_until_it_is_earned(bool isOwned)
    {
        var mission = new Domain.Mission.Mission { MissionText = "フレンドを10人にしよう", Progress = 3, Goal = 10 };
        Modal.ModalTitleDetail.Open(mission, isOwned, Node.Find("TitleImage")!.Require<Image>().Sprite);
        Run(1);
        Shot("title-detail");
        Assert.Contains("3/10", Texts);
        // Exactly one of the two is shown: the mark of an earned title, or the button that leads
        // to the mission.
        Assert.Equal((isOwned, !isOwned), (Texts.Contains("獲得済み"), Texts.Contains("ミッションへ")));
    }

    [Fact]
    public void The_header_counts_down_to_the_next_point_of_stamina()
    {
        // At full stamina there is nothing to count down, so the timer is absent.
        Assert.Null(Node.Find("Stamina/Meter/Time"));
        Driver.CallDebugApi("SetStamina", ("Stamina", 49));
        Play("expect-text Stamina/Time 次の回復まであと04:58");
        // The wait of 310 seconds outlasts the 298 still to run, after which the point arrives and
        // the timer goes.
        Play("expect-text StaminaText 50/50 310\ngone Stamina/Time");

        // Refills carry stamina past its maximum, to counts that want grouping.
        Domain.User.UserAttribute.Instance.Stamina.Value = 1200;
        Play("expect-text StaminaText 1,200/50");
    }

    // Each answer that can add a unit or raise a unit's level carries the stamina maximum, which the header shows at once: the units'
    // levels add up to one short of the next point of it, so that any unit more or level higher gives it.
    [Theory]
    [InlineData("roll")]
    [InlineData("scout")]
    [InlineData("training")]
    [InlineData("free match")]
    [InlineData("present")]
    public async Task The_header_shows_the_stamina_maximum_that_an_answer_raised(string answer)
    {
        foreach (var unitId in (int[])[101002, 101003, 103001, 103002, 104001, 104002, 105001, 105002])
        {
            Driver.Grant(Items.ItemType.Chara, unitId);
        }

        // These pay for the requests under test: diamonds for the roll, a ticket for the scout and
        // an item for the training.
        Driver.Grant(Items.ItemType.Diamond, 0, 1500);
        Driver.Grant(Items.ItemType.ScoutTicket, 2);
        Driver.Grant(Items.ItemType.ExpGrow, 1);
        var id = int.Parse(GlobalData.Get().localUserData.user_id);
        // The present is added within the server's own turn, and its id is brought back for the
        // request that will receive it.
        var present = await Server.Game.RunAsync(world =>
        {
            world.Find(id)!.SendPresent(new Reward(RewardKind.Chara, 102003, 1), "");
            return world.Find(id)!.PresentBox.Presents[^1].Id;
        });
        Play("expect-text StaminaText 50/50");
        var isAnswered = false;
        Action ask = answer switch
        {
            "roll" => () => GachaApi.connectPlay(new() { ["GachaShopItemId"] = "1", ["GachaId"] = "12" }, _ => isAnswered = true),
            "scout" => () => ScoutTicketApi.ConnectScoutTicketExchange(2, 102003, _ => isAnswered = true),
            "training" => () => GrowApi.connectUseExpItem(new() { ["UnitId"] = "101001", ["UseItem"] = "1:1" }, _ => isAnswered = true),
            "present" => () => PresentApi.Receive([present], null, _ => isAnswered = true),
            _ => () => GuildBattleApi.ConnectFreeMatch(free =>
            {
                // The match is started and its result sent straight after; only the answer to the
                // result ends the wait.
                GuildBattleApi.StartFreeMatch(free.Data.Opponents[0].Opponent, _ => { });
                FreeMatchResultApi.Connect(free.Data.Opponents[0].Opponent, isWin: true, onSucceed: _ => isAnswered = true);
            }),
        };
        ask();
        RunUntil(() => isAnswered);

        var most = await Server.Game.RunAsync(world => world.Find(id)!.Stamina.Max);
        // Guards the setup: if the maximum had stayed at 50, the last check would pass without
        // having shown anything.
        Assert.True(most > 50, $"The {answer} raised no unit's level.");
        Play($"expect-text StaminaText 50/{most}");
    }

    [Fact]
    public void The_back_key_closes_the_side_menu_as_the_topmost_thing_open()
    {
        Play("tap MenuButton\nrun 1");
        Assert.True(Node.Find("SideList")!.ActiveInHierarchy);

        Driver.Back();
        Run(1);
        // The menu and the mask behind it both have to go, as a mask left over would still lie on
        // the screen.
        Assert.Null(Node.Find("SideList"));
        Assert.Null(Node.Find("GlobalMenuList/Mask"));
    }

    [Fact]
    public void The_refill_button_follows_the_subscription_and_asks_first()
    {
        Assert.Null(Node.Find("HealStaminaButton"));
        // Set directly on the client's state. A subscription alone brings the button up but leaves
        // it disabled until the daily refill is available.
        Subscription.Instance.IsSubscription.Value = true;
        Play("expect-disabled HealStaminaButton");

        Subscription.Instance.CanUseHealStaminaOnceDay.Value = true;
        Tap("HealStaminaButton");
        // The question names the amount, which is the maximum of 50.
        WaitFor(Target.Text("最大値分の50"));
        Run(1);
        Shot("refill");
        Tap("ButtonApply");
        WaitUntilGone("ModalHealStaminaOnceDayConfirm");
    }

    [Fact]
    public void The_footer_refuses_the_current_scene_and_taps_during_its_slide()
    {
        var footer = Node.FindComponent<GlobalMenu>()!;
        // Home is the current scene, so this touch must not start a change.
        footer.TouchButtonHome();
        // Starts the slide, during which the touch on the next line has to be ignored.
        footer.View.InAnimation();
        footer.TouchButtonMission();
        Assert.False(SceneTransition.Instance.IsFading);

        // Lets the slide finish; the same touch then works, which shows that the slide was what
        // held it back.
        Run(1);
        footer.TouchButtonMission();
        Assert.Equal("Mission", SceneTransition.Instance.GetSceneName());
        Assert.EndsWith("mission_on", Node.Find("GlobalMenu/MissionButton")!.Require<Image>().Sprite!.Name);
        Assert.EndsWith("home_off", Node.Find("GlobalMenu/HomeButton")!.Require<Image>().Sprite!.Name);
    }

    /// <summary>
    /// The screens range from 4:3, through about 16:9, to 21:9, so the footer is tried both
    /// narrower and wider.
    /// </summary>
    [Theory]
    [InlineData(1136, 640)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void The_footer_spans_the_screen_with_its_buttons_spread_evenly_to_the_base_screens_margins(int width, int height)
    {
        Screen.Resize(width, height);
        Run(1);

        // In canvas units, from the screen's left edge.
        static (float Left, float Right) Across(Node node) =>
            (node.ScreenRect().X / Canvas.PixelsPerUnit, node.ScreenRect().Max.X / Canvas.PixelsPerUnit);
        var screen = Screen.Width / Canvas.PixelsPerUnit;
        var bar = Across(Node.Find("GlobalMenu/Bar")!);
        // Sorted by left edge, because the gaps are measured between neighbours and the search
        // promises no order.
        var buttons = Node.FindComponents<GlobalMenuAnimation>().Select(button => Across(button.Node)).OrderBy(button => button.Left).ToList();
        // Pairs each button with the next one. Rounding to whole units hides fractions from the
        // layout, so an even spread leaves one distinct gap.
        var gaps = buttons.Zip(buttons.Skip(1), (left, right) => MathF.Round(right.Left - left.Right)).Distinct();

        Assert.Equal((0, MathF.Round(screen)), (MathF.Round(bar.Left), MathF.Round(bar.Right)));
        // The first and last buttons keep a margin of 11 canvas units at every width; only the
        // gaps between buttons take up the difference.
        Assert.Equal((11, 11), (MathF.Round(buttons[0].Left), MathF.Round(screen - buttons[^1].Right)));
        Assert.Single(gaps);
    }
}
