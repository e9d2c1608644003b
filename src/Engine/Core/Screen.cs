namespace Korvan.Engine;

/// <summary>The surface that the game is drawn on, in pixels, with the origin at its lower left.</summary>
public static class Screen
{
    public const int BaseWidth = 1136;
    public const int BaseHeight = 640;

    static Screen() => Statics.OnReset(() =>
    {
        (Width, Height, UnsafeEdges, Orientation) = (BaseWidth, BaseHeight, default, default);
        Resized = null;
    });

    public static event Action? Resized;

    public static int Width { get; private set; } = BaseWidth;

    public static int Height { get; private set; } = BaseHeight;

    public static Vector2 Size => new(Width, Height);

    /// <summary>How much of each edge a notch or a rounded corner takes.</summary>
    public static Insets UnsafeEdges { get; set; }

    public static DeviceOrientation Orientation { get; set; }

    public static Rect SafeArea => new Rect(0, 0, Width, Height).Inset(UnsafeEdges);

    public static void Resize(int width, int height)
    {
        if ((width, height) == (Width, Height) || width <= 0 || height <= 0)
        {
            return;
        }

        (Width, Height) = (width, height);
        Guard.Run(Resized);
    }
}
