namespace Korvan.Platform;

/// <summary>A push service. The device shows the pushes itself; the game only subscribes.</summary>
public interface IPushMessaging
{
    event Action<string>? TokenReceived;

    /// <summary>Raised with the sender of each message.</summary>
    event Action<string>? MessageReceived;

    void Subscribe(string topic);
}
