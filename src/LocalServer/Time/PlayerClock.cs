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
        var clock = player.State<PlayerClock>();

        // A save from before the clock was kept counted at least up to its last login.
        var latest = clock.Latest ?? player.Account.LastLoginAt;
        var followed = Followed(player);
        var now = latest is { } held && held > followed ? held : followed;
        clock.Latest = now;
        return now;
    }

    /// <summary>Whether the clock that <paramref name="player"/> follows is behind the latest counted, where time then waits.</summary>
    public static bool IsHeld(Player player) => Followed(player) < Read(player);

    // The clock that the player follows: their test date, else the server's clock as this transaction read it.
    private static DateTime Followed(Player player) => player.Account.FakeTime ?? player.World.Clock;
}
