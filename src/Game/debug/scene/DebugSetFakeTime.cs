/*
 * Edits a date in a text field and sends it to the server as this player's test time. The day and
 * today buttons change only the field; nothing is sent before save or reset. Both of those go
 * through Send, which on a response flags the return to the title and reports the result.
 */
using System.Globalization;
using Korvan.Api.Response;
using static Korvan.DebugKit;

namespace Korvan;

/// <summary>Sets the server's test date for this player, which the game clock then follows.</summary>
public sealed class DebugSetFakeTime : DebugTool
{
    /// <summary>
    /// Year, month and day zero do not exist for DateTime, so this value never parses and TouchSave
    /// has to compare it as text.
    /// </summary>
    private const string NoFakeTime = "0000-00-00 00:00:00";

    private TextField _inputField = null!;

    /// <summary>
    /// Null when the field holds no readable date, which includes NoFakeTime.
    /// </summary>
    private DateTime? Entered => DateTime.TryParse(_inputField.Value, CultureInfo.InvariantCulture, out var date) ? date : null;

    public static string FormatDate(DateTime iDateTime) => iDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    public void TouchSave()
    {
        if (Entered is null && _inputField.Value != NoFakeTime)
        {
            ModalCommonMessage.Open("", "設定できませんでした。");
            return;
        }

        // The text goes out as typed apart from the slashes: "2027/01/31" is sent as "2027-01-31",
        // with no time added.
        Send(_inputField.Value.Replace('/', '-'));
    }

    public void TouchReset() => Send(NoFakeTime);

    /// <summary>
    /// Gives midnight, not the present time: at 15:20 on 31 January 2027 the field becomes
    /// "2027-01-31 00:00:00".
    /// </summary>
    public void TouchToday() => _inputField.Value = FormatDate(Clock.Now.Date);

    /// <summary>
    /// Keeps the time of day and carries over months: one day added to "2027-01-31 12:00:00" gives
    /// "2027-02-01 12:00:00". Without a readable date the field stays as it is.
    /// </summary>
    public void AddDay(int iAddDay)
    {
        if (Entered is { } date)
        {
            _inputField.Value = FormatDate(date.AddDays(iAddDay));
        }
    }

    protected override void OnStart() => _inputField.Value = Domain.UserModel.User.Instance.FakeTime ?? "";

    private void Send(string fakeTime) =>
        DebugRequest.WithShortKey(UrlDefine.Kind.DebugSetFakeTime, ("FakeTime", fakeTime)).Send<UserApiResponse>(response =>
        {
            // Set only once the server has responded, so a request without a response does not
            // change where Back leads.
            DebugScene.IsBackTitle = true;
            ModalCommonMessage.Open("", response.Data.Notice is { } notice ? $"設定しました。\n{notice}" : "設定しました。");
        });

    private Node Layout() =>
        Section("SetFakeTime", "テスト日時",
            Line(WideField("DateField", "2027-01-31 12:00:00").Bind(out _inputField), Kit.SmallButton("SaveButton", "設定", TouchSave)),
            Line(
                WideButton("PreviousDayButton", "-1日", () => AddDay(-1), Tone.Paper),
                WideButton("TodayButton", "今日", TouchToday, Tone.Paper),
                WideButton("NextDayButton", "+1日", () => AddDay(1), Tone.Paper),
                Kit.SmallButton("ResetButton", "解除", TouchReset, Tone.Navy)));
}
