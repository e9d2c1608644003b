/*
 * Moves an account from an old device to a new one with an issued id and password, both when the
 * move goes through and when its answer is lost. IssueOnOldDevice makes the account and reads the
 * credentials off the clipboard, OpenFormOnNewDevice brings the other device to the entry form,
 * and Enter fills it in. The order of these calls matters, because UserId and the takeOver state
 * are static and speak for the device that was switched on last.
 */
using Korvan.Desktop;
using Korvan.Domain.MasterModel;
using Korvan.Driver;
using Korvan.LocalServer;

namespace Korvan.Tests;

/// <summary>Two devices, each with a data folder of its own, take turns on one server.</summary>
public sealed class TakeOverTests() : DevicesOnOneServer("korvan-devices")
{
    /// <summary>
    /// Granted to the old account, so finding it on the new device shows that the account's data
    /// came along and not just its id.
    /// </summary>
    private const int Keepsake = 107002;
    private const string ToTheChoice = """
        tap MenuButton
        tap ButtonModelChenge
        tap ModalAgreement/ButtonYes
        """;

    private static string UserId => GlobalData.Get().localUserData.user_id;

    [Fact]
    public void An_account_moves_to_another_device_and_the_old_one_loses_it()
    {
        var (id, password) = IssueOnOldDevice();

        OpenFormOnNewDevice();
        // Sent with nothing typed in, the form answers with a message and stays open for the next
        // try.
        Play("tap ModalModelChenge/ButtonYes\ntap ModalCommonMessage/ButtonOk");
        Enter(id, "wrong", byReturn: true);
        Play("tap ModalCommonMessageBig/ButtonOk");
        // Enter selects a field's text before typing, so the right password replaces the wrong
        // one.
        Enter(id, password);
        Play("tap ModalCommonMessage/ButtonOk\npass-title");

        AssertHolds(id);
        Assert.True(TutorialSystem.Instance.IsEnded());

        SwitchOn("old");
        Play("tap-until Splash StartButton\ntap StartButton");
        Handset!.WaitFor(Target.Text(GameStrings.GetString(GameStrings.Key.AlreadyTakeoverErrorTitle)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_take_over_that_was_cut_short_is_settled_at_the_next_start(bool tookEffect)
    {
        var (id, password) = IssueOnOldDevice();
        OpenFormOnNewDevice();
        // The device gets garbage either way; AfterApplying decides whether the server has moved
        // the account by then.
        Server.Faults.Inject("TakeOver/Run", new Fault(FaultKind.Garbage) { AfterApplying = tookEffect });
        Enter(id, password);
        Play("wait ModalSelectYesNoBig");
        // The id to which the new device must return if the server did not apply the move.
        var ownId = UserId;

        SwitchOn("new");
        // A failed login must not settle anything: the take-over is still pending after it, and
        // the next pass decides.
        Server.Faults.Inject("Login", new Fault(FaultKind.Garbage));
        Play("tap-until Splash StartButton\ntap StartButton\nwait Prompt");
        Assert.True(GlobalData.Get().takeOver.IsTakeOver());
        Play("pass-title");

        if (tookEffect)
        {
            AssertHolds(id);
        }
        else
        {
            Assert.Equal((ownId, false), (UserId, GlobalData.Get().takeOver.IsTakeOver()));
        }
    }

    private static void AssertHolds(string id)
    {
        Assert.Equal((id, false), (UserId, GlobalData.Get().takeOver.IsTakeOver()));
        Assert.NotNull(Domain.User.UnitList.Instance.GetUnit(Keepsake));
    }

    private (string Id, string Password) IssueOnOldDevice()
    {
        SwitchOn("old");
        Handset!.LogIn();
        Handset.Grant(Items.ItemType.Chara, Keepsake);
        Play($"go Title\ntap-until Splash MenuButton\n{ToTheChoice}\ntap ButtonIssue\ntap ButtonCopy");
        // Two lines, the id and the password, each behind its label.
        var lines = Device.Clipboard.Split('\n');
        Assert.Equal($"ユーザーID：{UserId}", lines[0]);
        return (UserId, lines[1].Replace("パスワード：", ""));
    }

    private void OpenFormOnNewDevice()
    {
        SwitchOn("new");
        Play("tap-until Splash ModalAgreement/ButtonYes\ntap ModalAgreement/ButtonYes\ntap ModalPushAndroid/ButtonClose");
        Play($"{ToTheChoice}\ntap ButtonTakeOver");
    }

    /// <param name="byReturn">Goes on to the password and sends them with Return, instead of with taps.</param>
    private void Enter(string id, string password, bool byReturn = false) => Play(byReturn
        ? $"""
            tap ModalModelChenge/UserId
            key select-all
            type {id}
            key enter
            key select-all
            type {password}
            key enter
            """
        : $"""
            tap ModalModelChenge/UserId
            key select-all
            type {id}
            tap ModalModelChenge/Password
            key select-all
            type {password}
            tap ModalModelChenge/ButtonYes
            """);
}
