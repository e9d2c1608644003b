namespace Korvan.LocalServer;

/// <summary>
/// A player's time: the server's clock, or the player's test date, but never before the latest time counted for them. Every day that
/// begins, every point that returns and every period that turns is counted from this reading, so a clock set back, a test date moved
/// back or a computer started weeks behind counts nothing twice: time stands at the latest counted until the clock passes it, and a
/// clock ahead of it counts once.
/// </summary>
[Saved("clock")]
internal sealed class PlayerClock
{
    /// <summary>The latest time counted from; null until the player's time is first read.</summary>
    public DateTime? Latest { get; set; }

    /// <summary>The time that <paramref name="player"/> counts from now, which from then on is the latest counted.</summary>
    public static DateTime Read(Player player)
    {
        var followed = Followed(player);
        var now = LatestCounted(player) is { } held && held > followed ? held : followed;
        player.State<PlayerClock>().Latest = now;
        return now;
    }

    /// <summary>The latest time counted for <paramref name="player"/>, without counting any more; null for one never counted.</summary>
    // A save from before the clock was kept counted at least up to its last login.
    public static DateTime? LatestCounted(Player player) => player.State<PlayerClock>().Latest ?? player.Account.LastLoginAt;

    /// <summary>Whether the clock that <paramref name="player"/> follows is behind the latest counted, where time then waits.</summary>
    public static bool IsHeld(Player player) => Followed(player) < Read(player);

    /// <summary>What the player is told while their time waits: until when, in the words of the game; null while it moves.</summary>
    public static string? Standing(Player player) => IsHeld(player)
        ? $"{Calendar.Format(Read(player))} より前には戻れません。\n時計がこの日時を過ぎるまで、時間はここで止まります。"
        : null;

    // The clock that the player follows: their test date, else the server's clock as this transaction read it.
    private static DateTime Followed(Player player) => player.Account.FakeTime ?? player.World.Clock;
}
