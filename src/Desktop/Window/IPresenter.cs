using SkiaSharp;

namespace Korvan.Desktop;

/// <summary>A way of getting a prepared frame into the window.</summary>
internal interface IPresenter : IDisposable
{
    void Present(Renderer renderer);

    /// <summary>Shows whatever <paramref name="draw"/> paints, past the canvases.</summary>
    void Paint(Action<SKCanvas> draw);
}
