namespace Korvan.App;

/// <summary>The test date that the server can set for a player. It stands still.</summary>
public sealed class FakeTime : IDateTime
{
    public static bool IsSet => System.DateTime.TryParse(Text, out _);

    public System.DateTime Now => ParseUtil.SafeParse(Text, ServerTime.Instance.ServerDateTime);

    private static string? Text => Domain.UserModel.User.Instance.FakeTime;
}
