using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Korvan.Desktop;

/// <summary>
/// Draws into memory and shows that in the window: straight into the window's own pixels where they have four bytes of blue, green,
/// red and a spare, else into a frame of its own that is copied over in whatever format the window has.
/// </summary>
internal sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    private SDL_Surface* _frame;
    private SKSurface? _canvas;
    private nint _canvasPixels;

    public void Present(Renderer renderer)
    {
        if (Target() is var target && target is not null)
        {
            renderer.Draw(target->pixels, target->w, target->h, target->pitch);
            Show(target);
        }
    }

    public void Paint(Action<SKCanvas> draw)
    {
        if (Target() is var target && target is not null)
        {
            if (_canvas is null || _canvasPixels != target->pixels || _canvas.Canvas.DeviceClipBounds.Size != new SKSizeI(target->w, target->h))
            {
                _canvas?.Dispose();
                _canvas = SKSurface.Create(Skia.Pixels(target->w, target->h), target->pixels, target->pitch);
                _canvasPixels = target->pixels;
            }

            draw(_canvas.Canvas);
            _canvas.Flush();
            Show(target);
        }
    }

    public void Dispose()
    {
        _canvas?.Dispose();
        SDL_DestroySurface(_frame);
    }

    /// <summary>Where to draw, the window's size; null when the window has no surface or there is no memory for a frame.</summary>
    private SDL_Surface* Target()
    {
        var surface = SDL_GetWindowSurface(window);
        if (surface is null)
        {
            return null;
        }

        if (surface->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 && !SDL_MUSTLOCK(surface))
        {
            return surface;
        }

        if (_frame is null || _frame->w != surface->w || _frame->h != surface->h)
        {
            SDL_DestroySurface(_frame);
            _frame = SDL_CreateSurface(surface->w, surface->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        }

        return _frame;
    }

    private void Show(SDL_Surface* drawn)
    {
        var surface = SDL_GetWindowSurface(window);
        if (drawn != surface)
        {
            SDL_BlitSurface(drawn, null, surface, null);
        }

        SDL_UpdateWindowSurface(window);
    }
}
