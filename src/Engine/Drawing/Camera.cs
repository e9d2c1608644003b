namespace Korvan.Engine;

/// <summary>
/// The orthographic view of the world: centred on the origin and ten world units tall. Every camera has this one view; as a
/// component it is the switch for the canvases that name it. Screen points are pixels from the bottom left.
/// </summary>
public sealed class Camera : Component
{
    public const float HalfHeight = 5;

    public static float Aspect => Screen.Size.X / Screen.Size.Y;

    /// <summary>The size of the view in world units.</summary>
    public static Vector2 ViewSize => Screen.Size / PixelsPerWorldUnit;

    internal static float PixelsPerWorldUnit => Screen.Size.Y / (2 * HalfHeight);

    /// <summary>From world units to the pixels of a picture, whose rows run downwards.</summary>
    internal static Matrix3x2 WorldToPicture => new(PixelsPerWorldUnit, 0, 0, -PixelsPerWorldUnit, Screen.Size.X / 2, Screen.Size.Y / 2);

    public static Vector2 WorldToScreen(Vector2 world) => world * PixelsPerWorldUnit + Screen.Size / 2;

    public static Vector2 ScreenToWorld(Vector2 screen) => (screen - Screen.Size / 2) / PixelsPerWorldUnit;
}
