namespace Korvan.Tests;

/// <summary>
/// Each kind of answer is read to its bound, which the tests state themselves so that a bound moved by a byte fails. One byte past it, or
/// sent without end, the answer fails as a broken one does: the player is offered to ask again and nothing of it is used.
/// </summary>
public sealed class AnswerBoundTests : ClientFixture
{
    private const long Megabyte = 1024 * 1024;

    public enum Kind
    {
        /// <summary>Any answer of the API but a table's.</summary>
        Api,
        Table,
        BundleList,
    }

    [Theory]
    [InlineData(Kind.Api, 4 * Megabyte)]
    [InlineData(Kind.Table, 16 * Megabyte)]
    [InlineData(Kind.BundleList, 4 * Megabyte)]
    public void AnAnswerIsReadToTheBoundOfItsKindAndOfferedForRetryOneBytePast(Kind kind, long bound)
    {
        foreach (var past in new[] { 0, 1 })
        {
            Afresh();
            var used = Send(kind);
            Answer(Ok + new string(' ', (int)(bound - Ok.Length) + past));
            RunFor(0.5f);

            Assert.Equal(past == 0, used());
            Assert.Equal(past == 1, Window is not null && WindowTexts.Contains(TextOf(GameStrings.Key.ConnectionFailedTitle)));
        }
    }

    [Theory]
    [InlineData(Kind.Api, 4 * Megabyte)]
    [InlineData(Kind.Table, 16 * Megabyte)]
    [InlineData(Kind.BundleList, 4 * Megabyte)]
    public void AnEndlessAnswerIsCutOffOneBytePastTheBoundOfItsKind(Kind kind, long bound)
    {
        var used = Send(kind);
        Pending().Answer.SetResult(Zeros.Endless(out var body));
        Assert.True(WebRequest.WaitForAll(TimeSpan.FromSeconds(30)));
        RunFor(0.5f);

        Assert.Equal(bound + 1, body.Position);
        Assert.False(used());
        Assert.Contains(TextOf(GameStrings.Key.ConnectionFailedTitle), WindowTexts);
        Assert.Equal(1, Client.WaitingConnectionCount);
    }

    /// <summary>Sends a request of the kind as the game does; the function tells whether its answer was used.</summary>
    private static Func<bool> Send(Kind kind)
    {
        var isUsed = false;
        switch (kind)
        {
            case Kind.Api:
                Queue(() => isUsed = true);
                break;
            case Kind.Table:
                Api.ApiRequest.Get(UrlDefine.Kind.GetMasterData, ("Name", "Items"))
                    .Send<Api.Response.MasterApiResponse>(_ => isUsed = true);
                break;
            default:
                Settings.Set("ContentBaseUrl", "https://api.example");
                UrlDefine.ForgetTable();
                AssetBundleLoad.RequestList(_ => isUsed = true);
                break;
        }

        return () => isUsed;
    }
}
