namespace Korvan.Platform;

/// <summary>An attribution service: events named by a short token, some with revenue.</summary>
public interface IAttribution
{
    bool IsEnabled { get; set; }

    void Launch(string appToken, bool isSandbox = false);

    /// <summary>Asks the player whether they may be tracked, where the device requires that, and passes on the answer.</summary>
    void RequestTrackingAuthorization(Action<bool> onAnswer);

    void TrackEvent(string token);

    void TrackRevenue(string token, double amount, string currency);
}
