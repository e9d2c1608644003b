namespace Korvan.App;

/// <summary>A clock that follows the server's.</summary>
public interface IServerTime
{
    System.DateTime ServerDateTime { get; }

    void SyncTime(System.DateTime serverTime);
}
