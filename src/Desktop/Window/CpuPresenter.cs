using SDL;
using static SDL.SDL3;

namespace Korvan.Desktop;

/// <summary>Draws into memory and copies that to the window, in whatever pixel format the window has.</summary>
internal sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    private SDL_Surface* _frame;

    public void Present(Renderer renderer)
    {
        if (_frame is null || _frame->w != Screen.Width || _frame->h != Screen.Height)
        {
            SDL_DestroySurface(_frame);
            _frame = SDL_CreateSurface(Screen.Width, Screen.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        }

        var surface = SDL_GetWindowSurface(window);
        if (_frame is not null && surface is not null)
        {
            renderer.Draw(_frame->pixels, _frame->w, _frame->h, _frame->pitch);
            SDL_BlitSurface(_frame, null, surface, null);
            SDL_UpdateWindowSurface(window);
        }
    }

    public void Dispose() => SDL_DestroySurface(_frame);
}
