using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Korvan.Desktop;

/// <summary>Draws into memory and copies that to the window, in whatever pixel format the window has.</summary>
internal sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    private SDL_Surface* _frame;
    private SKSurface? _canvas;

    public void Present(Renderer renderer)
    {
        if (Frame() is var frame && frame is not null)
        {
            renderer.Draw(frame->pixels, frame->w, frame->h, frame->pitch);
            Show(frame);
        }
    }

    public void Paint(Action<SKCanvas> draw)
    {
        if (Frame() is var frame && frame is not null)
        {
            _canvas ??= SKSurface.Create(Skia.Pixels(frame->w, frame->h), frame->pixels, frame->pitch);
            draw(_canvas.Canvas);
            _canvas.Flush();
            Show(frame);
        }
    }

    public void Dispose()
    {
        _canvas?.Dispose();
        SDL_DestroySurface(_frame);
    }

    /// <summary>The frame in memory, the window's size; null when there is no memory for it or the window has no surface.</summary>
    private SDL_Surface* Frame()
    {
        if (_frame is null || _frame->w != Screen.Width || _frame->h != Screen.Height)
        {
            _canvas?.Dispose();
            _canvas = null;
            SDL_DestroySurface(_frame);
            _frame = SDL_CreateSurface(Screen.Width, Screen.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        }

        return SDL_GetWindowSurface(window) is null ? null : _frame;
    }

    private void Show(SDL_Surface* frame)
    {
        SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }
}
