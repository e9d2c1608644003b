namespace Korvan.Platform;

/// <summary>The ways in which a phone can be held.</summary>
[Flags]
public enum Orientations
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 4,
    LandscapeRight = 8,
    All = Portrait | PortraitUpsideDown | LandscapeLeft | LandscapeRight,
}

/// <summary>A size and refresh rate for a phone's screen.</summary>
public readonly record struct DisplayMode(int Width, int Height, bool IsFullScreen, int RefreshRate);

/// <summary>What the game has asked of a phone's screen. The desktop's window belongs to the user, so none of it is enforced.</summary>
public sealed class DisplayRequests
{
    public Orientations AutoRotation { get; set; } = Orientations.All;

    public DisplayMode? Mode { get; set; }

    public bool NeverSleeps { get; set; }
}
