namespace Korvan;

/// <summary>The size of a window's frame. Prefer the named ones.</summary>
public readonly record struct WindowSize(float Width, float Height)
{
    public static readonly WindowSize Tiny = new(560, 304);
    public static readonly WindowSize Small = new(672, 384);
    public static readonly WindowSize Medium = new(784, 480);
    public static readonly WindowSize Large = new(928, 560);
    public static readonly WindowSize Full = new(1072, 584);
}
