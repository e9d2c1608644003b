namespace Korvan.Platform;

/// <summary>A push service that records subscriptions and talks to nobody.</summary>
public sealed class RecordedPushMessaging(Journal journal) : IPushMessaging
{
    public event Action<string>? TokenReceived;

    public event Action<string>? MessageReceived;

    public void Subscribe(string topic)
    {
        journal.Write("push", $"subscribed to {topic}");
        TokenReceived?.Invoke("local");
    }

    /// <summary>Lets a message arrive.</summary>
    public void Deliver(string sender) => MessageReceived?.Invoke(sender);
}
