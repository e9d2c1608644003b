/*
 * Allows rotation between the two landscape orientations on the first Initialize call and ignores
 * later calls until a statics reset clears the flag.
 */
using Korvan.Platform;

namespace Korvan.Common.Utility;

/// <summary>Keeps a phone's screen in landscape, either way up.</summary>
public static class ScreenRotationManager
{
    private static bool s_Initialized;

    static ScreenRotationManager() => Statics.OnReset(() => s_Initialized = false);

    public static void Initialize()
    {
        if (!s_Initialized)
        {
            s_Initialized = true;
            PlatformServices.Display.AutoRotation = Orientations.LandscapeLeft | Orientations.LandscapeRight;
        }
    }
}
