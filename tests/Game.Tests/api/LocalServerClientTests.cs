/*
 * Logs in against the local server while it injects faults: an answer lost after the login took
 * effect, and one that stalls beyond the time-out. The constructor first gives the client a new
 * uuid and the matching salted checksum.
 */
using Korvan.Api;
using Korvan.Domain.User;
using Korvan.LocalServer;

namespace Korvan.Tests;

public sealed class LocalServerClientTests : GameFixture
{
    private readonly LocalUserDataController _local;

    public LocalServerClientTests() : base(server: true)
    {
        _local = GlobalData.Get().localUserData;
        _local.uuid = Rng.NewGuid().ToString();
        _local.uuid_check = Util.Md5Sum(_local.uuid + _local.CHECK_SALT);
    }

    [Theory]
    [InlineData(FaultKind.Drop)]
    [InlineData(FaultKind.Garbage)]
    [InlineData(FaultKind.EmptyBody)]
    public void AFirstLoginWhoseAnswerWasLostSucceedsOnRetry(FaultKind fault)
    {
        // With AfterApplying the server carries out the login and only then spoils the answer, so
        // the retry repeats a login that has already been applied.
        Server.Faults.Inject("Login", new Fault(fault) { AfterApplying = true });
        var loaded = false;
        LoginApi.ConnectLoginBonus(_ => UserApi.connectGetUserData(_ => loaded = true));

        TapText("はい");
        RunUntil(() => loaded);

        Assert.NotEmpty(_local.user_id);
        Assert.NotEqual(0, UnitList.Instance.Count);
        Assert.NotEqual(0, UserAttribute.Instance.StaminaMax.Value);
    }

    [Fact]
    public void TheTimeOutWindowCanBeTappedOverTheLoadingPanel()
    {
        Server.Faults.Inject("Login", new Fault(FaultKind.Stall));
        APIConnector.Instance.SetTimeout(3);
        var loggedIn = false;
        LoginApi.ConnectLoginBonus(_ => loggedIn = true);

        Run(2);
        Assert.Contains("通信中…", Texts);
        TapText("OK");
        // The stalled answer is released only after the window's OK, and the login must still
        // complete.
        Play("release");
        RunUntil(() => loggedIn);

        Step();
        Assert.DoesNotContain("通信中…", Texts);
    }
}
