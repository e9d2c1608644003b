/*
 * Checks how the client's queue sends requests and what surrounds them: the identity headers, the
 * loading panel, the envelope's side effects and the log. The tests answer requests by hand, so
 * they decide how long one stays open and what the client can be seen doing meanwhile.
 */
using Korvan.Api;
using Korvan.Domain.User;

namespace Korvan.Tests;

public sealed class QueueTests : ClientFixture
{
    /// <summary>
    /// The node is looked up anew at each use, because the panel exists only while it is shown.
    /// </summary>
    private static bool PanelIsUp => Node.Find("NowLoadingPanel") is not null;

    [Fact]
    public void RequestsGoOutOneAtATimeWithTheIdentityAndAFreshNonce()
    {
        var local = GlobalData.Get().localUserData;
        (local.user_id, local.uuid, local.uuid_check, local.master_version, local.assetbundle_version) = ("7", "u", "h", 41, 3);
        Queue();
        Queue();

        var first = Pending();
        // Half a second without an answer gives the second request the chance to go out too early;
        // it must wait for the first answer.
        RunFor(0.5f);
        Assert.Single(Sent);
        Assert.True(Client.IsConnecting);
        Answer(Ok);
        var second = Answer(Ok);

        // Only the first eight headers are compared, and their order counts.
        Assert.Equal(
            [
                ("User-id", "7"), ("User-uuid", "u"), ("User-hash", "h"), ("Device-type", "2"), ("App-version", local.app_version),
                ("Master-version-sum", "41"), ("Assetbundle-version", "3"), ("nonce", first.Nonce),
            ],
            first.Headers.Take(8));
        Assert.Matches("^[0-9a-f]{32}$", first.Nonce);
        Assert.NotEqual(first.Nonce, second.Nonce);
        Assert.Equal((0, false), (Client.WaitingConnectionCount, Client.IsConnecting));
    }

    [Fact]
    public void ARequestQueuedAfterClearingInsideASuccessActionIsStillSent()
    {
        // The action clears the queue while its own request is still being finished. The count of
        // one shows that finishing it does not remove the request queued after the clearing.
        Queue(() =>
        {
            Client.ClearConnectAll(true);
            Queue();
        });

        Answer(Ok);

        Assert.Equal(1, Client.WaitingConnectionCount);
    }

    [Fact]
    public void ASlowAnswerBringsUpThePanelInPlaceOfTheSecondOne()
    {
        Client.ShowLoadingPanelForSecond();
        Queue();
        // The panel comes up between 0.9 and 1.2 seconds after the request, so quick answers do
        // not make it flicker. The second panel gives way to it and returns once the answer is in.
        RunFor(0.9f);
        Assert.False(PanelIsUp);

        RunFor(0.3f);
        Assert.True(PanelIsUp);
        Assert.Null(Node.Find("NowLoadingPanelSecond"));

        Answer(Ok);
        Assert.False(PanelIsUp);
        Assert.NotNull(Node.Find("NowLoadingPanelSecond"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BackgroundRequestsAndTheWaitingBoardKeepThePanelAway(bool background)
    {
        if (background)
        {
            Client.WWWBackground(UrlDefine.GetPrefix(), null, ApiBase.Response.JsonResponseBase.Parse);
        }
        else
        {
            // A node of this name is enough to keep the panel away, even though the queued request
            // waits for two seconds.
            Node.Create(WaitingBoard.OBJ_NAME);
            Queue();
        }

        RunFor(2);

        Assert.False(PanelIsUp);
    }

    [Fact]
    public void TheEnvelopeSetsTheClockAndFlagsButARawAnswerLeavesThem()
    {
        TutorialSystem.SetEndFlag();
        Queue();
        Answer("""{"Code":0,"ServerTime":"2031-05-06 07:08:09","IsSubscription":true,"AdvAssetBundleVersion":5,"Data":{}}""");
        Assert.Equal(new DateTime(2031, 5, 6), App.ServerTime.Instance.ServerDateTime.Date);

        string? text = null;
        ApiRequest.Post(UrlDefine.Kind.ShopStoreItemPurchaseFail).Send<ApiBase.Response.JsonResponseBase>(raw => text = raw.JsonData);
        // The empty body is handed over as it is and opens no window. The subscription flag and
        // the version set by the envelope before it must still stand.
        Answer("");

        Assert.Equal("", text);
        Assert.Null(Window);
        Assert.True(Subscription.Instance.IsSubscription.Value);
        Assert.Equal(5, AdventureManager.Instance.Version);
    }

    [Fact]
    public void SecretsNeverReachTheLog()
    {
        Application.IsDebugBuild = true;
        var lines = new List<string>();
        Log.Written += entry => lines.Add(entry.Message);
        (GlobalData.Get().localUserData.uuid, GlobalData.Get().localUserData.uuid_check) = ("secret-1", "secret-2");

        ApiRequest.Post(UrlDefine.Kind.User, ("Password", "secret-3"), ("Receipt", "secret-4"), ("DebugKey", "secret-5"), ("Id", "shown"))
            .Send<Api.Response.UserApiResponse>(null);
        // The body is cut off and has a space before a colon and an escaped quote, so secrets must
        // be hidden in text that cannot be parsed.
        Answer("""{"Data":{"User":{"UserId":"9","Uuid" : "a\"secret-6","UidHash":"secret-7","Password":"secret-8""");

        Assert.DoesNotContain(lines, line => line.Contains("secret"));
        Assert.Contains(lines, line => line.Contains("Id:shown"));
        Assert.Contains(lines, line => line.Contains("\"UserId\":\"9\""));
        // The broken body may have logged errors, which are not what this test is about.
        Errors.Clear();
    }
}
