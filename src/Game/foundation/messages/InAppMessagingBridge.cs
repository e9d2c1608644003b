using Korvan.Platform;

namespace Korvan.InAppMessaging;

/// <summary>Holds campaign messages back while the title sequence and battles run.</summary>
public static class InAppMessagingBridge
{
    public static void SetSuppressed(bool isSuppressed)
    {
        using var bridge = PlatformServices.Native.Open(InAppMessages.ClassName);
        bridge.CallStatic(InAppMessages.SuppressMethod, isSuppressed.ToString());
    }
}
