/*
 * Lets Skia draw straight into the window's own framebuffer. RequestFormat has to run before the
 * window is made; TryCreate then builds the context and Skia's state on it, or returns null so
 * that GameWindow can open with the processor instead. Each picture is a Begin, drawing on its
 * canvas, and a Present.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quellmark.Window;

/// <summary>Skia on the window's OpenGL context.</summary>
internal sealed unsafe class OpenGlRenderer(SDL_Window* window, SDL_GLContextState* context, GRContext skia) : IRenderer
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const long TextureBudget = 64L << 20;

    private SKSurface? _surface;
    private SKSizeI _size;

    public string Name => "OpenGL";

    /// <summary>Call before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static OpenGlRenderer? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            return null;
        }

        // Particles never look the same twice, so keeping their masks would only push out the art.
        var options = new GRContextOptions { AllowPathMaskCaching = false };
        using var functions = GRGlInterface.CreateOpenGl(FindFunction);
        if (functions is null || GRContext.CreateGl(functions, options) is not { } skia)
        {
            // No renderer owns the context yet, so it is destroyed here; the window stays the
            // caller's.
            SDL_GL_DestroyContext(context);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        skia.SetResourceCacheLimit(TextureBudget);
        return new OpenGlRenderer(window, context, skia);
    }

    public SKCanvas Begin(SKSizeI pixels)
    {
        // The surface outlives a picture and is remade only when the size changes, say from
        // 540x960 to 600x960.
        if (_surface is null || pixels != _size)
        {
            _surface?.Dispose();
            // Framebuffer 0 is the window's own, and OpenGL counts its rows from the bottom, hence
            // the origin below.
            using var target = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            _surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _size = pixels;
        }

        return _surface.Canvas;
    }

    public void Present()
    {
        // Skia queues its drawing, so a swap without this flush could show an unfinished picture.
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        // Skia frees its OpenGL objects here, which needs the context still alive; that goes last.
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }

    /// <summary>GLX answers every name with an address, even EGL's, and Skia would crash calling those.</summary>
    private static nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
