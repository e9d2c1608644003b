namespace Korvan.App;

/// <summary>The server's time at its last answer plus the whole seconds since; before any answer, the device's time.</summary>
public sealed class ServerTime : IServerTime
{
    private const long NeverSynced = 0;

    private long m_serverTime = NeverSynced;
    private long m_timeSinceStartUpSync;

    static ServerTime() => Statics.OnReset(() => Instance = new ServerTime());

    public static ServerTime Instance { get; private set; } = new();

    public System.DateTime ServerDateTime => TimeUtil.UnixTimestampToDateTime(m_serverTime == NeverSynced
        ? TimeUtil.DateTimeToUnixTimestamp(Clock.Now)
        : m_serverTime + (long)Time.RealElapsed - m_timeSinceStartUpSync);

    public void SyncTime(System.DateTime serverTime) => SyncTime(TimeUtil.DateTimeToUnixTimestamp(serverTime));

    private void SyncTime(long unixSeconds)
    {
        m_serverTime = unixSeconds;
        m_timeSinceStartUpSync = (long)Time.RealElapsed;
    }
}
