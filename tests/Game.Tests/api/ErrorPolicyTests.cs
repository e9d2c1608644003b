/*
 * Plays refused, spoilt and late answers to the client and checks where its error windows lead. A
 * test queues a request, answers it with a chosen body, then reads the open window, its texts and
 * the destination that its OK leads to. A failure function given by the caller can return true to
 * keep the client from stepping in. ActionFor sorts what was seen into one of the server's
 * actions, and AssertNotPaused proves that requests still get through afterwards. The client
 * carries its queue, error count and time-out from one request to the next, so the order of calls
 * within a test matters.
 */
using System.Net;
using CsCheck;
using Korvan.Api;
using static Korvan.GameStrings;

namespace Korvan.Tests;

using ClientAction = Korvan.LocalServer.ClientAction;
using ErrorCode = Korvan.LocalServer.ErrorCode;
using Key = GameStrings.Key;

public sealed class ErrorPolicyTests : ClientFixture
{
    /// <summary>
    /// A null title leaves the window's texts unchecked, and a null destination means that OK
    /// changes no scene.
    /// </summary>
    [Theory]
    [InlineData(201, Key.ConnectionErrorTitle, null)]
    [InlineData(100405, Key.ConnectionErrorTitle, null)]
    [InlineData(100500, null, "Home")]
    [InlineData(100501, null, "Title")]
    [InlineData(100503, null, "Title")]
    [InlineData(106002, Key.HaveUpdateErrorTitle, "Title")]
    [InlineData(109002, Key.ErrorDefaultTitle, "Title")]
    [InlineData(109003, Key.ConnectionErrorTitle, "Home")]
    [InlineData(109008, Key.ConnectionErrorTitle, null)]
    [InlineData(112005, Key.FriendLimitFailure, null)]
    [InlineData(121002, Key.ErrorDefaultTitle, "Title")]
    public void AnErrorCodeDropsTheQueueAndItsWindowLeadsSomewhere(int code, Key? title, string? destination)
    {
        // Two requests wait, so that a count of zero after the error shows that the whole queue
        // was dropped and not just the request that failed.
        Queue(() => Assert.Fail("An error must not count as success."));
        Queue();

        Answer(Error(code));

        // The error flag is still up here because the window has not been answered yet; the
        // request at the end shows that OK lets the client go on.
        Assert.Equal((0, true), (Client.WaitingConnectionCount, Client.OnErrorFlag));
        Assert.True(title is null || WindowTexts.Contains(TextOf(title.Value)));
        Confirm();
        Assert.Equal(destination, Destination);
        AssertNotPaused();
    }

    // The server's list of codes says what the client does with each by its common policy, so that a new code is put where the client
    // does what it is meant to: the codes at the ends of each of its ranges and just past them, and any others, do just that here.
    [Fact]
    public void TheClientDoesWithEachCodeWhatTheServersListSays()
    {
        // A range from 10 to 20 gives 9, 10, 20 and 21, so a range that is one code too wide or
        // too narrow shows up at its edge.
        var ends = ErrorCode.Ranges.SelectMany(range => (int[])[range.First - 1, range.First, range.Last, range.Last + 1]).ToArray();
        Assert.NotEmpty(ends);
        // The weights 2, 1 and 1 make about half of the samples range ends, a quarter listed codes
        // and a quarter arbitrary codes between 100,000 and 130,000, most of which a hand-written
        // list would miss.
        var code = Gen.Frequency((2, Gen.OneOf(ends)), (1, Gen.OneOf([.. ErrorCode.All.Values])), (1, Gen.Int[100_000, 130_000]));
        code.Sample(
            sample =>
            {
                // The samples run one after another within a single test and on one thread, as
                // they share the client. Without a fresh start the errors would add up, and the
                // sixth in a row would shut the game down whatever its code.
                Afresh();
                // The code stands on both sides of the comparison only so that a failure names it.
                Assert.Equal((sample, ErrorCode.ActionOf(sample)), (sample, ActionFor(sample)));
            },
            iter: 150,
            threads: 1);
    }

    /// <summary>
    /// The first OK gives up the lost account, which empties the stored user id and marks the
    /// takeover as one by a new user. It opens a further window, and only the OK of that one leads
    /// to the title.
    /// </summary>
    [Theory]
    [InlineData(100402)]
    [InlineData(110010)]
    public void ALostAccountCanBeReplacedByANewOne(int code)
    {
        var global = GlobalData.Get();
        // The id is set to a known value so that the window can be seen to tell the player which
        // account was lost.
        global.localUserData.user_id = "4711";
        Queue();
        Answer(Error(code));
        Assert.Contains(WindowTexts, text => text.Contains("4711"));

        Confirm();

        Assert.Equal("", global.localUserData.user_id);
        Assert.True(global.takeOver.IsTakeOverNewUser());
        Assert.False(Application.IsQuitting);
        Confirm();
        Assert.Equal("Title", Destination);
    }

    [Theory]
    [InlineData(100403)]
    [InlineData(100404)]
    public void ABannedAccountOrADeclinedNewOneEndsTheGame(int code)
    {
        Queue();
        Answer(Error(code));
        RunFor(0.3f);

        // The shutdown window is left by its OK. Any other window is closed without OK, which
        // declines the new account that it offers. With no window at all the test fails here.
        Action dismiss = Window is ModalShutDown shutDown ? shutDown.TouchOK : Window!.Close;
        dismiss();

        Assert.True(Application.IsQuitting);
    }

    /// <summary>
    /// Six errors in a row shut the game down, and a success in between starts the count again.
    /// </summary>
    [Fact]
    public void TheSixthErrorInARowShutsDownEvenWhenTheCallerHandledTheOthers()
    {
        var asked = 0;
        void FailTimes(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // Returning true marks the failure as handled, so no window opens. The count goes
                // up inside the condition, so it also counts a call whose message is wrong; such a
                // call returns false and leaves the error to the client.
                Queue(onFailure: (_, message) => ++asked > 0 && message == "理由" + TextOf(Key.SuggestAppsTryMessage));
                Answer(Error(1));
            }
        }

        // The successful request between the two batches resets the count. Without it the first
        // error of the second batch would already be the sixth.
        FailTimes(5);
        AssertNotPaused();
        FailTimes(5);
        Assert.Null(Window);

        FailTimes(1);
        Assert.IsType<ModalShutDown>(Window);
        // Eleven errors were answered but the caller was asked about ten: the sixth in a row goes
        // straight to the shutdown window.
        Assert.Equal(10, asked);
    }

    /// <summary>
    /// A body that cannot be read reaches the caller as code -2. Once the caller has handled it,
    /// the request is over, so the next one goes out under a nonce of its own and no window opens.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("")]
    public void ASpoiltAnswerThatItsCallerHandlesLetsTheNextRequestGo(string body)
    {
        var events = new List<string>();
        Queue(onFailure: (code, _) =>
        {
            events.Add($"failed {code}");
            return true;
        });
        var first = Answer(body);
        Queue(() => events.Add("succeeded"));
        var second = Answer(Ok);

        Assert.Equal(["failed -2", "succeeded"], events);
        Assert.NotEqual(first.Nonce, second.Nonce);
        Assert.Equal(0, Client.WaitingConnectionCount);
        Assert.Null(Window);
    }

    /// <summary>
    /// The rows spoil an answer in several ways: text that is no JSON or is cut short, a bad HTTP
    /// status around a good body, missing data, and a null or absent part that the kind's type
    /// promises. A good Code does not save such an answer.
    /// </summary>
    [Theory]
    [InlineData(UrlDefine.Kind.Event, "<html>", HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.Event, "", HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.Event, "null", HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.Event, Ok, HttpStatusCode.BadGateway)]
    [InlineData(UrlDefine.Kind.Mission, "{\"Code\":", HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.Mission, "", HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.ShopEventPointItem, """{"Data":{"ShopEventPointItem":[null,{"Priority":1}]}}""", HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.Help, "Not Found", HttpStatusCode.NotFound)]
    [InlineData(UrlDefine.Kind.Present, """{"Code":200,"Data":null}""", HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.PresentReceive, """{"Code":200}""", HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.Login, """{"Code":0,"Data":null}""", HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.BattleResult, """{"Code":200,"Data":null}""", HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.ShopStoreItem, """{"Code":200,"Data":null}""", HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.MasterVersionList, """{"Code":200,"Data":null}""", HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.User, """{"Code":200,"Data":{"User":null}}""", HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.User, """{"Code":200,"Data":{"User":{"Presents":[null]}}}""", HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.TeamSave, """{"Code":200,"Data":{"User":{"Units":[{"UnitId":1},null]}}}""", HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.Login, """{"Code":0,"Data":{"LoginBonus":[{"Rewarded":null}]}}""", HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.Login, """{"Code":0,"Data":{"LoginBonus":[{"Rewards":[null]}]}}""", HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.Notice, """{"Code":200,"Data":{"Notice":[null]}}""", HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.Mission, """{"Code":200,"Data":{"Missions":null}}""", HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.MissionReceive, """{"Code":200,"Data":{"User":{"Titles":[null]}}}""", HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.RankMatch, """{"Code":200,"Data":{"User":{},"RankMatch":{"OrbRewards":null}}}""", HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.GetMasterData, """{"Code":200,"Data":{"Items":[null]}}""", HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.BattleStart, Ok, HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.BattleSkip, Ok, HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.GachaRoll, Ok, HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.TeamSave, Ok, HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.UseExpItem, Ok, HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.LevelUpPassiveSkill, Ok, HttpStatusCode.OK)]
    [InlineData(UrlDefine.Kind.HealStaminaOnceDay, Ok, HttpStatusCode.OK)]
    public void ASpoiltAnswerIsOfferedForRetryUnderTheSameNonce(UrlDefine.Kind kind, string body, HttpStatusCode status)
    {
        var events = new List<string>();
        // The request is built from the kind rather than by Queue, because the kind decides which
        // type the answer is read as, and so which parts it must have.
        ApiRequest.Get(kind)
            .OnFailure((code, _) =>
            {
                events.Add($"failed {code}");
                // False leaves the failure to the client, which then offers the retry.
                return false;
            })
            .Send<ApiBase.Response.JsonResponseBase>(_ => events.Add("succeeded"));

        var first = Answer(body, status);
        Assert.Contains(TextOf(Key.ConnectionFailedTitle), WindowTexts);
        Confirm();
        // OK has sent the request again, so it can now be answered with a body that is complete
        // for its kind. The events show one failure and one success for a single call by the game.
        var second = Answer(Whole(kind));

        Assert.Equal(["failed -2", "succeeded"], events);
        // A retry repeats the same request and keeps its nonce, unlike a new request made after a
        // handled failure.
        Assert.Equal(first.Nonce, second.Nonce);
        Assert.Null(Destination);
        Assert.False(Client.OnErrorFlag);
    }

    /// <summary>
    /// For these kinds a null Data is a full answer, whereas the same body counts as spoilt for a
    /// kind such as Present.
    /// </summary>
    [Theory]
    [InlineData(UrlDefine.Kind.None)]
    [InlineData(UrlDefine.Kind.GetMasterData)]
    [InlineData(UrlDefine.Kind.ShopStoreItemPurchaseFail)]
    public void AnAnswerWhoseTypeWantsNoDataSucceedsWithout(UrlDefine.Kind kind)
    {
        var succeeded = false;
        ApiRequest.Get(kind).Send<ApiBase.Response.JsonResponseBase>(_ => succeeded = true);

        Answer("""{"Code":200,"Data":null}""");

        Assert.True(succeeded);
        Assert.Null(Window);
    }

    /// <summary>
    /// These nulls stand where the type allows them, so they must not set off the retry window. The
    /// guild battle history passes for another reason: its null record is dropped while the answer
    /// is read.
    /// </summary>
    [Theory]
    [InlineData(UrlDefine.Kind.User, """{"Code":200,"Data":{"User":{"UserId":null,"Wallet":null,"Presents":null,"Units":[]}}}""")]
    [InlineData(UrlDefine.Kind.Login, """{"Code":0,"Telop":null,"Badge":null,"Data":{"User":null,"LoginBonus":null}}""")]
    [InlineData(
        UrlDefine.Kind.Mission,
        """
        {"Code":200,"Data":{"Missions":[],"MissionDailies":[],"MissionEvents":[],"MissionTitles":[],"ReceivedReward":null,"User":null}}
        """)]
    [InlineData(
        UrlDefine.Kind.RankMatch,
        """{"Code":200,"Data":{"User":{"GuildBattlePoint":{}},"RankMatch":null,"Opponents":null,"Rewarded":null}}""")]
    [InlineData(UrlDefine.Kind.GetMasterData, """{"Code":200,"Data":{"Items":null}}""")]
    [InlineData(UrlDefine.Kind.GuildBattleHistory, """{"Code":200,"Data":{"Histories":[null]}}""")]
    public void ANullWhereTheTypeAdmitsOneIsNoFault(UrlDefine.Kind kind, string body)
    {
        var succeeded = false;
        ApiRequest.Get(kind).Send<ApiBase.Response.JsonResponseBase>(_ => succeeded = true);

        Answer(body);

        Assert.True(succeeded);
        Assert.Null(Window);
    }

    [Fact]
    public void DecliningTheRetryReturnsToTheTitle()
    {
        Queue();
        Answer("", HttpStatusCode.BadGateway);
        RunFor(0.3f);

        // Closing the window without OK declines the retry, which drops the request and leads to
        // the title.
        Window!.Close();

        Assert.Equal((0, "Title"), (Client.WaitingConnectionCount, Destination));
    }

    [Fact]
    public void AnAnswerThatArrivesBehindTheTimeOutWindowIsHandledAfterOk()
    {
        var succeeded = false;
        // The zero leaves the time-out of two seconds in force: no window is open after 1.9
        // seconds, and one is after 2.2.
        Client.SetTimeout(2);
        Client.SetTimeout(0);
        Queue(() => succeeded = true);
        RunFor(1.9f);
        Assert.Null(Window);
        RunFor(0.3f);
        Assert.Contains(TextOf(Key.ConnectingTitle), WindowTexts);
        // The higher sibling index puts the window in front of the loading panel.
        Assert.True(Window!.Node.SiblingIndex > Node.Find("NowLoadingPanel")!.SiblingIndex);

        // The answer is held while the window is open and handled on OK. Only one request was
        // sent, so OK here does not send it again.
        Answer(Ok);
        Assert.False(succeeded);
        Confirm();

        Assert.True(succeeded);
        Assert.Single(Sent);
    }

    [Fact]
    public void TheSixthTimeOutShutsDown()
    {
        Client.SetTimeout(1);
        Queue();
        // Five time-outs are answered with OK, each 1.2 seconds of waiting being enough to pass
        // the limit of one second. The sixth brings the shutdown message instead.
        for (var i = 0; i < 5; i++)
        {
            RunFor(1.2f);
            Confirm();
        }

        RunFor(1.2f);

        Assert.Contains(TextOf(Key.ConnectionErrorShutDownMessage), WindowTexts);
    }

    [Fact]
    public void ASuccessActionThatThrowsEndsAtTheTitle()
    {
        Client.SetTimeout(1);
        Queue(() => throw new InvalidOperationException());
        Answer(Ok);
        // The window is looked for only after the time-out of one second has passed. The exception
        // is expected to be logged once and is then cleared.
        RunFor(1.2f);
        Assert.Single(Errors);
        Errors.Clear();

        Assert.Contains(TextOf(Key.DataMismatchTitle), WindowTexts);
        Confirm();
        Assert.Equal((0, "Title"), (Client.WaitingConnectionCount, Destination));
    }

    /// <summary>
    /// The client starts with versions 10 and 20. Master 11 or bundles 21 therefore count as new
    /// data, while 0 and 0 do not although they differ. The last two rows have new versions, but
    /// the tutorial has not ended or the caller asked for no check, so the result goes through.
    /// </summary>
    [Theory]
    [InlineData(true, true, 11, 20, true, false)]
    [InlineData(true, true, 10, 21, false, true)]
    [InlineData(true, true, 0, 0, false, false)]
    [InlineData(false, true, 11, 21, false, false)]
    [InlineData(true, false, 11, 21, false, false)]
    public void NewDataStopsTheGameOnlyAfterTheTutorial(bool ended, bool check, int master, int bundles, bool newMaster, bool newBundles)
    {
        var local = GlobalData.Get().localUserData;
        (local.master_version, local.assetbundle_version) = (10, 20);
        SaveData.SetBool("EndTutorial", ended);
        var succeeded = false;
        BattleApi.connectResult(new(1, BattleApi.eResultType.Continue), _ => succeeded = true, iCheckMasterVersion: check);

        Answer(Whole(UrlDefine.Kind.BattleResult, $$"""{"Data":{},"MasterVersionSum":{{master}},"AssetBundleVersion":{{bundles}}}"""));

        Assert.Equal((newMaster, newBundles), (local.need_redownload_master, local.need_redownload_assetbundle));
        // New data withholds the success action, so the game does not go on with old data.
        Assert.Equal(!newMaster && !newBundles, succeeded);
        if (!succeeded)
        {
            // The new versions are stored before the window is answered; the two flags are what
            // records that a download is still due.
            Assert.Equal((master, bundles), (local.master_version, local.assetbundle_version));
            Confirm();
            Assert.Equal("Title", Destination);
        }
    }

    /// <summary>
    /// The rows open an error window, a retry window and a window about new data, and all three
    /// must survive.
    /// </summary>
    [Theory]
    [InlineData("""{"Code":1}""", Key.ConnectionErrorTitle)]
    [InlineData("<html>", Key.ConnectionFailedTitle)]
    [InlineData("""{"MasterVersionSum":11}""", Key.UpdateDataTitle)]
    public void ADialogOutlastsAChangeOfSceneAndStaysAboveALaterLoadingPanel(string answer, Key title)
    {
        // The third row needs both settings: its version 11 is news only against a stored 10, and
        // only once the tutorial has ended.
        GlobalData.Get().localUserData.master_version = 10;
        SaveData.SetBool("EndTutorial", true);
        Queue();
        Answer(answer);

        // Destroying the parent of the modal canvas takes the window's nodes with it, as a change
        // of scene would, so the client has to show the window again.
        ModalBase.GetModalCanvas().Parent!.Destroy();
        Step(2);
        Client.ShowLoadingPanel();
        Step();

        Assert.Contains(TextOf(title), WindowTexts);
        // The last child is drawn on top, so the window must come after the loading panel that was
        // shown later.
        Assert.Same(Window!.Node, ModalBase.GetModalCanvas().Children[^1]);
        Confirm();
        Assert.Null(Window);
    }

    [Fact]
    public void AFailureFunctionThatThrowsLeavesTheErrorToTheClient()
    {
        // An exception in the failure function counts as not handled: it is logged, and the client
        // opens its own window, which Confirm answers.
        Queue(onFailure: (_, _) => throw new InvalidOperationException());
        Answer(Error(1));
        Assert.Single(Errors);
        Errors.Clear();

        Confirm();

        AssertNotPaused();
    }

    /// <summary>
    /// Sends one more request and requires its success, which fails if an earlier error left the
    /// queue stopped. The success also resets the count of errors in a row.
    /// </summary>
    private void AssertNotPaused()
    {
        var succeeded = false;
        Queue(() => succeeded = true);
        Answer(Ok);
        Assert.True(succeeded);
    }

    // What the client was seen to do with an answer of the code, by the window that it opened and where that window's OK led.
    private ClientAction? ActionFor(int code)
    {
        Queue();
        Answer(Error(code));
        RunFor(0.3f);
        // The texts are read before OK closes the window, as the second switch still needs them.
        var texts = WindowTexts;
        // These three outcomes are known from the window alone, so the method returns without
        // pressing OK.
        ClientAction? shown = Window switch
        {
            ModalShutDown => ClientAction.ShutsDown,
            ModalMaintenance => ClientAction.ShowsMaintenance,
            _ when texts.Contains(TextOf(Key.UserNotFoundErrorTitle)) || texts.Contains(TextOf(Key.AlreadyTakeoverErrorTitle)) =>
                ClientAction.OffersNewAccount,
            _ => null,
        };
        if (shown is not null)
        {
            return shown;
        }

        Confirm();
        // The remaining outcomes differ in where OK leads and, where that is the same, in their
        // texts. The update must be tested before the plain return to the title: 106002 leads
        // there too, and only its heading tells it apart. Null means that nothing known was seen.
        return (Destination, texts) switch
        {
            ("Title", _) when texts.Contains(TextOf(Key.HaveUpdateErrorTitle)) => ClientAction.AsksForUpdate,
            ("Title", _) => ClientAction.ReturnsToTitle,
            ("Home", _) => ClientAction.ReturnsHome,
            (null, _) when texts.Contains(TextOf(Key.FriendLimitFailure)) => ClientAction.ShowsFriendLimit,
            (null, _) when texts.Contains("理由" + TextOf(Key.SuggestAppsTryMessage)) || texts.Contains("理由") => ClientAction.ShowsMessage,
            _ => null,
        };
    }
}
