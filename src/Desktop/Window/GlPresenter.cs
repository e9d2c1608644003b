using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Korvan.Desktop;

/// <summary>Draws with OpenGL, straight into the window's back buffer.</summary>
internal sealed unsafe class GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRGlInterface functions, GRContext skia, bool isEmulated)
    : IPresenter
{
    private const int StencilBits = 8;

    // Textures that the frame does not draw are let go beyond this, Skia's own default being 256 MB; a scene's pictures fit well within.
    private const long TextureBudget = 96L << 20;

    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    /// <summary>To be called before the window is made.</summary>
    public static void RequestAttributes()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>
    /// Null where there is no OpenGL, or where the CPU only emulates it, as under Xvfb or without a graphics driver, and
    /// <paramref name="takesEmulated"/> is false; <paramref name="emulated"/> then names it.
    /// </summary>
    public static GlPresenter? TryCreate(SDL_Window* window, bool takesEmulated, out string? emulated)
    {
        emulated = null;
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            return null;
        }

        // Such as "llvmpipe (LLVM 15.0.6, 256 bits)".
        var name = ReadRendererName() ?? "";
        bool isEmulated = name.Contains("llvmpipe") || name.Contains("softpipe") || name.Contains("Software Rasterizer");
        if (isEmulated && !takesEmulated)
        {
            emulated = name;
            SDL_GL_DestroyContext(context);
            return null;
        }

        // Under GLX the names of EGL resolve to garbage, and calling that crashes the process.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } skia)
        {
            functions?.Dispose();
            SDL_GL_DestroyContext(context);
            return null;
        }

        // The game keeps its own rate, so the display must not hold the loop up.
        SDL_GL_SetSwapInterval(0);
        skia.SetResourceCacheLimit(TextureBudget);
        return new GlPresenter(window, context, functions, skia, isEmulated);
    }

    public void Present(Renderer renderer) => Paint(canvas => renderer.DrawOnGpu(canvas, isEmulated));

    public void Paint(Action<SKCanvas> draw)
    {
        if (_surface is null || _target?.Size != new SKSizeI(Screen.Width, Screen.Height))
        {
            ReleaseSurface();
            var backBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            _target = new GRBackendRenderTarget(Screen.Width, Screen.Height, sampleCount: 0, StencilBits, backBuffer);
            _surface = SKSurface.Create(skia, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        draw(_surface.Canvas);
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        ReleaseSurface();
        skia.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(context);
    }

    private static string? ReadRendererName()
    {
        const uint GlRenderer = 0x1F01;
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? null : Marshal.PtrToStringUTF8(getString(GlRenderer));
    }

    private void ReleaseSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
