namespace Korvan.App;

/// <summary>
/// The time at which the server holds the player's clock: a test date, or the latest time counted while the server's clock lies behind
/// it. It stands still, so nothing counts ahead of the server.
/// </summary>
public sealed class FakeTime : IDateTime
{
    public static bool IsSet => System.DateTime.TryParse(Text, out _);

    public System.DateTime Now => ParseUtil.SafeParse(Text, ServerTime.Instance.ServerDateTime);

    private static string? Text => Domain.UserModel.User.Instance.FakeTime;
}
