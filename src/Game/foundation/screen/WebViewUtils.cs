namespace Korvan.WebpaneMarginsFromRectTransform;

/// <summary>Turns a part of the screen into the margins that make a page view cover it.</summary>
public static class WebViewUtils
{
    public static Margins ToMargins(Node frame)
    {
        var min = Camera.WorldToScreen(frame.WorldRect.Min);
        var max = Camera.WorldToScreen(frame.WorldRect.Max);
        return new Margins(Pixel(min.X), Screen.Height - Pixel(max.Y), Screen.Width - Pixel(max.X), Pixel(min.Y));
    }

    // The trip through world units can leave a whole pixel a hair short, which truncating would turn into one less.
    private static int Pixel(float coordinate) => (int)(coordinate + 0.01f);

    /// <summary>Distances in pixels from each edge of the screen.</summary>
    public readonly record struct Margins(int left, int top, int right, int bottom);
}
