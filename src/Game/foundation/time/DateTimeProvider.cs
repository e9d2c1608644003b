namespace Korvan.App;

/// <summary>Picks the game clock: the server's test date while one is set, else the synchronised clock.</summary>
public sealed class DateTimeProvider
{
    /// <summary>The game clock's now.</summary>
    public static System.DateTime Now => new DateTimeProvider().Get().Now;

    public IDateTime Get() => FakeTime.IsSet ? new FakeTime() : new DateTime();
}
