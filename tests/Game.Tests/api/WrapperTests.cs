/*
 * Checks the game's API wrappers against a fake connection: the request each one sends, what it
 * takes from the answer, and how it treats error codes and incomplete answers. The Calls table
 * gives every wrapper call a short name, and the theories pick calls from it by that name. A test
 * starts a call, which leaves a request pending, then passes a body to Answer, which returns the
 * request it answered. After that it reads the shared state, such as the wallet, the lists, the
 * open window or the destination scene. A follow-up request can only be answered once the first
 * has been, so the order of Answer and Confirm matters.
 */
using Korvan.Api;
using Korvan.Domain.User;
using static Korvan.GameStrings;

namespace Korvan.Tests;

using Key = GameStrings.Key;

public sealed class WrapperTests : ClientFixture
{
    /// <summary>
    /// Storage key of the battle snapshot; the code-table test fills it first and then sees whether
    /// the error handling removed it.
    /// </summary>
    private const string Snapshot = "interruptData_v1";

    /// <summary>
    /// Each part carries a value that the reflection test looks for, 5 for amounts and a single
    /// entry for lists. The item and the exp item share id 1, so they can be told apart only by
    /// item type.
    /// </summary>
    private const string Player = """
        {"Code":200,"Data":{"ResponseType":2,"User":{
          "Wallet":{"FreeDiamond":5},"Items":[{"ItemId":1,"Amount":5}],"ExpItems":[{"ExpItemId":1,"Amount":5}],
          "UserAttribute":{"Stamina":5,"CalcStaminaMax":5},"Presents":[{"Id":1}],
          "UnitPassiveSkills":[{"UnitId":1,"SkillId":1}]}}}
        """;

    /// <summary>
    /// Attribute arguments must be constants, so rows name a call and the delegate is looked up
    /// here. Nothing runs until a test invokes its entry, and one entry can serve several theories:
    /// "result" is used by four. A row whose name is missing here fails with KeyNotFoundException.
    /// The "unit story" callback fails the test if it is ever invoked.
    /// </summary>
    private static readonly Dictionary<string, Action> Calls = new()
    {
        ["login"] = () => LoginApi.ConnectLoginBonus(null),
        ["user"] = () => UserApi.connectGetUserData(null),
        ["profile"] = () => UserApi.SaveProfile("名&前", "a=b", null),
        ["daily heal"] = () => UserApi.HealStaminaOnceDay(null),
        ["take-over"] = () => TakeOverApi.checkTakeOver("7", "pw"),
        ["items"] = () => UserItemApi.Connect(null),
        ["over-limit"] = () => UserUnitOverLimitApi.Connect(3, null),
        ["start"] = () => BattleApi.connectStart(new() { ["TeamId"] = "1" }, null),
        ["result"] = () => BattleApi.connectResult(new(125.7f, BattleApi.eResultType.Retire), null),
        ["win"] = () => BattleApi.connectResult(new(59.9f, BattleApi.eResultType.Win, OneOfEachCount()), null),
        ["home unit"] = HomeUnit.SaveHomeUnit,
        ["skip"] = () => BattleApi.connectSkip(1, 2, 3, [4, 5], "", 0, null),
        ["heal"] = () => BattleApi.connectHeal(null),
        ["supporters"] = () => BattleSupportApi.RequestBattleSupporters(1, 3, null),
        ["free result"] = () => FreeMatchResultApi.Connect(9, isWin: false, null),
        ["rank start"] = () => RankMatchApi.StartRankMatch(9, 7, null),
        ["rank result"] = () => RankMatchResultApi.Connect(7, 9, isWin: true, null),
        ["training"] = () => GrowApi.connectUseExpItem([], null),
        ["passive"] = () => GrowApi.connectLevelUpSkill(new() { ["SkillId"] = "2" }, isPassive: true, null),
        ["roll"] = () => GachaApi.connectPlay([], null),
        ["friends"] = () => FriendApi.ConnectFriendRequest(null),
        ["search"] = () => FriendApi.ConnectFriendSearch("a&b c", null),
        ["missions"] = () => MissionApi.AllReceive(Mission.MissionCategory.Daily, null),
        ["panel"] = () => PanelMissionApi.Receive(4, _ => { }),
        ["presents"] = () => PresentApi.Receive([12, 15, 20], null, null),
        ["team"] = () => TeamApi.Save(2, [11, 0, 13, 14, 15], () => { }, () => { }),
        ["unit story"] = () => ScenarioApi.ConnectGetUnitScenarioRead(8, _ => Assert.Fail("The server said NG.")),
        ["restore"] = () => ShopApi.Restore(null),
    };

    /// <summary>
    /// Compares method, path and fields as one line, so field order counts. Posted fields appear
    /// unescaped, as in Nickname=名&amp;前, while a query string is escaped: "a&amp;b c" becomes
    /// a%26b%20c. Clear times lose their fraction, 125.7 becoming 125 and 59.9 becoming 59, and
    /// lists are joined with commas.
    /// </summary>
    [Theory]
    [InlineData("login", "POST /v1/Login post=empty")]
    [InlineData("user", "GET /v1/User")]
    [InlineData("profile", "POST /v1/User/Profile Nickname=名&前&Comment=a=b")]
    [InlineData("take-over", "POST /v1/User/TakeOver/Check UserId=7&Password=pw")]
    [InlineData("items", "POST /v1/User/Item")]
    [InlineData("skip", "POST /v1/Battle/Skip TeamId=1&EventId=2&StageId=3&ItemId=4,5&FriendId=&FriendUnitId=0")]
    [InlineData("result", "POST /v1/Battle/Result ClearTime=125&ResultType=4&SkillHistory=&UnitSkillHistory=&DefeatUnitHistory="
        + "&SallyHistory=&DefeatPlayableUnitHistory=&ExpUpRate=0")]
    [InlineData("win", "POST /v1/Battle/Result ClearTime=59&ResultType=1&SkillHistory=1:1&UnitSkillHistory=2:1&DefeatUnitHistory=9:2,3:1"
        + "&SallyHistory=4:1&DefeatPlayableUnitHistory=5:1&ExpUpRate=6")]
    [InlineData("home unit", "POST /v1/User/HomeUnit Slot1=0")]
    [InlineData("supporters", "GET /v1/BattleSupport?EventId=1&StageId=3")]
    [InlineData("rank start", "POST /v1/GuildBattle/RankMatch/Start OpponentUserId=9&RankMatchId=7")]
    [InlineData("passive", "POST /v1/Grow/PassiveSkillLevelUp SkillId=2")]
    [InlineData("friends", "GET /v1/FriendRequest")]
    [InlineData("search", "GET /v1/Friend/Search?FriendId=a%26b%20c")]
    [InlineData("missions", "POST /v1/Mission/Receive Type=2")]
    [InlineData("presents", "POST /v1/Present/Receive Id=12,15,20")]
    [InlineData("team", "POST /v1/Team/Save TeamId=2&Members=11,0,13,14,15")]
    [InlineData("restore", "POST /v1/Shop/StoreItem/SubscriptionRestore")]
    public void RequestsLookAsTheServerExpects(string call, string line)
    {
        Calls[call]();

        Assert.Equal(line, Pending().Line);
    }

    /// <summary>
    /// The same full answer goes to each call, and the row lists the parts that may change. A part
    /// named too many fails as surely as one forgotten: "result" must leave the exp items alone
    /// although the answer carries them.
    /// </summary>
    [Theory]
    [InlineData("user", "wallet items exp stamina presents skills")]
    [InlineData("login", "presents")]
    [InlineData("daily heal", "stamina")]
    [InlineData("items", "wallet items exp")]
    [InlineData("over-limit", "")]
    [InlineData("start", "items stamina")]
    [InlineData("result", "wallet items stamina presents skills")]
    [InlineData("skip", "wallet items stamina presents")]
    [InlineData("heal", "items stamina")]
    [InlineData("free result", "stamina skills")]
    [InlineData("rank result", "presents")]
    [InlineData("training", "exp stamina")]
    [InlineData("passive", "skills")]
    [InlineData("roll", "wallet stamina")]
    [InlineData("missions", "presents")]
    [InlineData("panel", "")]
    [InlineData("presents", "wallet items exp stamina presents skills")]
    [InlineData("unit story", "")]
    public void EachWrapperReflectsOnlyItsOwnParts(string call, string parts)
    {
        Calls[call]();

        AnswerWhole(Player);

        (string Part, bool Changed)[] state =
        [
            ("wallet", Wallet.Instance.Diamond == 5),
            ("items", ItemUtility.GetAmount(1, Domain.MasterModel.Items.ItemType.Item) == 5),
            ("exp", ItemUtility.GetAmount(1, Domain.MasterModel.Items.ItemType.ExpGrow) == 5),
            ("stamina", UserAttribute.Instance.Stamina.Value == 5),
            ("presents", Domain.UserModel.User.Instance.PresentCount.Value == 1),
            ("skills", UnitPassiveSkillList.Instance.GetList().Count == 1),
        ];
        // The names come out in the order of the array above, so a row has to list its parts in
        // that order too.
        Assert.Equal(parts, string.Join(' ', state.Where(part => part.Changed).Select(part => part.Part)));
    }

    /// <summary>
    /// A null title means the code is handled without a window, and a null destination means the
    /// scene stays. The same code can differ by call: 120002 is silent after a free match result
    /// but opens a window after a rank result. Code 107000 on "start" leads Home and drops the
    /// snapshot, while 107100 on "result" leads Home and keeps it.
    /// </summary>
    [Theory]
    [InlineData("start", 107000, Key.ConnectionErrorTitle, "Home", false)]
    [InlineData("result", 107100, Key.ConnectionErrorTitle, "Home", true)]
    [InlineData("skip", 107007, Key.ConnectionErrorTitle, null, true)]
    [InlineData("free result", 120002, null, null, false)]
    [InlineData("rank result", 120008, null, null, false)]
    [InlineData("rank result", 120002, Key.ConnectionErrorTitle, null, true)]
    [InlineData("training", 119003, Key.ConnectionErrorTitle, null, true)]
    [InlineData("passive", 114001, Key.ConnectionErrorTitle, "Home", true)]
    [InlineData("friends", 113001, Key.FriendLimitFailure, null, true)]
    [InlineData("friends", 112013, Key.ConnectionErrorTitle, null, true)]
    [InlineData("supporters", 112005, Key.FriendLimitFailure, null, true)]
    [InlineData("take-over", 110013, Key.TakeoverFunctionErrorTitle, null, true)]
    [InlineData("take-over", 110014, Key.ConnectionErrorTitle, null, true)]
    [InlineData("roll", 106000, Key.HaveUpdateErrorTitle, "Title", true)]
    public void EachWrapperHasItsOwnCodeTable(string call, int code, Key? title, string? destination, bool keepsSnapshot)
    {
        // Stored before the call, so that a removal at any point up to the final check is noticed.
        Tolm.EncryptedKeepstore.SetString(Snapshot, "{}");
        Calls[call]();

        Answer(Error(code));

        // Silent codes skip the confirmation, because there is no window to confirm.
        if (title is not null)
        {
            Assert.Contains(TextOf(title.Value), WindowTexts);
            Confirm();
        }

        // Holds for both kinds of row: one confirmation must close the window, and a silent code
        // must not have opened one.
        Assert.Null(Window);
        Assert.Equal((destination, keepsSnapshot), (Destination, Tolm.EncryptedKeepstore.GetString(Snapshot, "") != ""));
    }

    /// <summary>
    /// A spoilt answer shows the connection-failed title instead of being taken over half filled.
    /// What is needed depends on the arguments as well as the wrapper: the same body is refused for
    /// "win" and accepted for "result", which both go through connectResult but report a win and a
    /// retirement.
    /// </summary>
    [Theory]
    [InlineData("win", """{"Data":{"User":{}}}""", true)]
    [InlineData("result", """{"Data":{"User":{}}}""", false)]
    [InlineData("search", """{"Data":{"TargetUser":{"FriendId":"abc"}}}""", true)]
    [InlineData("search", """{"Data":{"TargetUser":{"FriendId":""}}}""", false)]
    [InlineData("profile", """{"Data":{"User":{},"ProfileSummary":{"UnitSummary":{}}}}""", true)]
    public void AnAnswerWithoutWhatTheCallNeedsIsOfferedForRetry(string call, string body, bool isSpoilt)
    {
        Calls[call]();

        Answer(body);

        Assert.Equal(isSpoilt, Window is not null && WindowTexts.Contains(TextOf(Key.ConnectionFailedTitle)));
    }

    /// <summary>
    /// Starts from a record that is accepted and spoils one member per row. A Profile whose Title
    /// is null still passes, but a null UserAttribute or a missing Units or Wallet does not.
    /// </summary>
    [Theory]
    [InlineData("", "", false)]
    [InlineData("\"Profile\":{}", "\"Profile\":{\"Title\":null}", false)]
    [InlineData("\"UserAttribute\":{}", "\"UserAttribute\":null", true)]
    [InlineData("\"Units\":[],", "", true)]
    [InlineData("\"Wallet\":{},", "", true)]
    public void ThePlayersFetchNeedsTheirWholeRecordButABattleUnderWayAndAWornTitle(string part, string replacement, bool isSpoilt)
    {
        const string whole = """
            {"Data":{"User":{"Wallet":{},"UserAttribute":{},"GuildBattlePoint":{},"HomeUnit":{},"Profile":{},"Presents":[],"Items":[],
            "ExpItems":[],"SkillGrowItems":[],"Teams":[],"Units":[],"EventPoints":[],"Stages":[],"UnitActiveSkills":[],
            "UnitPassiveSkills":[],"GachaTickets":[],"GuildBattleTeam":{},"Titles":[],"GuildBattleRankMatchOrbs":[],"ScoutTickets":[],
            "GachaPoints":[]}}}
            """;
        Calls["user"]();

        // Replace throws on an empty search string, so the unchanged record needs its own branch.
        // The rows that drop a member also drop its trailing comma, which keeps the body valid
        // JSON; otherwise a parse error would be tested instead of a missing member.
        Answer(part == "" ? whole : whole.Replace(part, replacement, StringComparison.Ordinal));

        Assert.Equal(isSpoilt, Window is not null && WindowTexts.Contains(TextOf(Key.ConnectionFailedTitle)));
    }

    /// <summary>
    /// Code 106001 is answered in two stages: confirming the window sends a request for the shop
    /// list, and the scene is checked once that has been answered.
    /// </summary>
    [Fact]
    public void AGachaThatHasEndedReloadsTheListAndTheScene()
    {
        Calls["roll"]();
        Answer(Error(106001));
        Confirm();

        Assert.Equal("GET /v1/Gacha/ShopItem", Answer(Whole(UrlDefine.Kind.GachaShopItem)).Line);
        Assert.Equal("Gacha", Destination);
    }

    /// <summary>
    /// The skills arrive nested inside the drawn unit and must be spread over the separate skill
    /// lists, where they are found by unit and skill id. Only PassiveSkill2 is filled, so exactly
    /// one passive skill may appear; an absent slot must not add an entry.
    /// </summary>
    [Fact]
    public void ARollBringsTheDrawnUnitsSkills()
    {
        Calls["roll"]();

        Answer("""
            {"Data":{"GachaResults":[],"User":{"Units":[{"UnitId":101001,"Level":3,
              "ActiveSkill":{"UnitId":101001,"SkillId":5,"SkillLevel":2},"PassiveSkill2":{"UnitId":101001,"SkillId":6}}]}}}
            """);

        Assert.Equal(3, UnitList.Instance.GetUnit(101001)!.Level);
        Assert.Equal(2, UnitActiveSkillList.Instance.GetData(101001, 5)!.SkillLevel);
        Assert.Equal(6, Assert.Single(UnitPassiveSkillList.Instance.GetList()).SkillId);
    }

    /// <summary>
    /// Two requests make up a take-over. The answer to Check changes no identity and only remembers
    /// the password and the previous user id; the answer to Run adopts the new one.
    /// </summary>
    [Fact]
    public void ATakeOverIsPendingUntilItsRunAdoptsTheServersIdentity()
    {
        var global = GlobalData.Get();
        var hash = global.localUserData.HashOf("new-uuid");
        // The space between the last two braces is required: in a string with two dollar signs,
        // two closing braces together would be read as the end of an interpolation and would not
        // compile.
        var identity = $$"""{"Data":{"UserId":"7","Uuid":"new-uuid","UidHash":"{{hash}}"} }""";
        global.localUserData.user_id = "1";
        Calls["take-over"]();

        Answer(identity);
        Assert.Equal("1", global.localUserData.user_id);
        Assert.Equal(("pw", "1"), (global.takeOver.takeover_password, global.takeOver.takeover_pre_user_id));
        // The Check answer has already triggered this second request, so the same body now answers
        // Run.
        Assert.Equal("POST /v1/User/TakeOver/Run UserId=7&Password=pw", Answer(identity).Line);

        Assert.Equal("", global.takeOver.takeover_password);
        Assert.True(TutorialSystem.Instance.IsEnded());
        // A further request is needed here, because the adopted hash shows only in the headers of
        // what is sent next.
        Queue();
        Assert.Contains(("User-hash", hash), Answer(Ok).Headers);
        Confirm();
        Assert.Equal("Title", Destination);
    }

    /// <summary>
    /// Gives each counter its own number from 1 to 6, apart from the enemies, so a value in the
    /// "win" request can be traced to the counter it came from.
    /// </summary>
    private static AppBattle.IStatistics OneOfEachCount()
    {
        var statistics = new AppBattle.Statistics();
        statistics.AddUsedSkill(1);
        statistics.AddUsedUnitSkill(2);
        // The repeat proves grouping: 9, 3, 9 is sent as 9:2,3:1, with ids in the order they were
        // first seen.
        Array.ForEach([9, 3, 9], statistics.AddDeadEnemy);
        statistics.AddSortieAlly(4);
        statistics.AddDeadAllyGroupId(5);
        statistics.SetExpUpRate(6);
        return statistics;
    }
}
