using Korvan.Platform;

namespace Korvan;

/// <summary>Asks a phone with a very tall screen to draw fewer lines. A desktop window stays as the user sized it.</summary>
public sealed class ScreenScale : Component
{
    private const int PreferredRefreshRate = 15;

    public int maxHeight = 1024;

    protected override void OnStart()
    {
        if (Screen.Height > maxHeight)
        {
            var width = Screen.Width * maxHeight / Screen.Height;
            PlatformServices.Display.Mode = new DisplayMode(width, maxHeight, IsFullScreen: true, PreferredRefreshRate);
        }
    }
}
