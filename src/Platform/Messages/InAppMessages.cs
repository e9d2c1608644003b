namespace Korvan.Platform;

/// <summary>The component to which the native side reports a tap on an in-app message.</summary>
public interface IInAppMessageReceiver
{
    void OnClicked(string jsonString);
}

/// <summary>Stands in for the native side of in-app messaging, which is the only native class that there is.</summary>
public sealed class InAppMessages : INativeBridge, INativeClass
{
    public const string ClassName = "jp.co.melvador.localpush.NorvaInAppMessagingBridge";
    public const string SuppressMethod = "SetInAppMessagingSuppressed";
    public const string ReceiverName = "InAppMessagingListener";

    public bool IsSuppressed { get; private set; }

    public INativeClass Open(string className) => className == ClassName ? this : throw new TypeLoadException(className);

    /// <summary>Plays the part of a player who taps a campaign message. False while messages are held back or nobody listens.</summary>
    public bool Tap(string url, string campaignId = "", string campaignName = "")
    {
        var receiver = IsSuppressed ? null : Node.Find(ReceiverName)?.Get<IInAppMessageReceiver>();
        receiver?.OnClicked(Json.Write(new TappedMessage { Url = url, CampaignId = campaignId, CampaignName = campaignName }));
        return receiver != null;
    }

    void INativeClass.CallStatic(string method, string argument) =>
        IsSuppressed = method == SuppressMethod ? bool.Parse(argument) : throw new MissingMethodException(ClassName, method);

    void IDisposable.Dispose()
    {
    }

    private sealed class TappedMessage
    {
        public string? Url;
        public string? CampaignId;
        public string? CampaignName;
    }
}
