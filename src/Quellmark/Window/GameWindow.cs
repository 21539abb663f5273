using System.Numerics;
using Quellmark.Engine;
using Quellmark.Game.Ui;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quellmark.Window;

/// <summary>The desktop window, with the portrait canvas letterboxed in it.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const int StandardHeight = 960;
    private const int SmallestHeight = 480;
    private const float ShareOfDisplay = 0.9f;

    private readonly SDL_Window* _window;
    private readonly IRenderer _renderer;

    private GameWindow(SDL_Window* window, IRenderer renderer)
    {
        _window = window;
        _renderer = renderer;
        SDL_SetWindowMinimumSize(window, WidthFor(SmallestHeight), SmallestHeight);
        SDL_StartTextInput(window);

        // Made at once, while the world may still be playing its first frame.
        _ = renderer.Begin(Pixels);
    }

    public string RendererName => _renderer.Name;

    /// <summary>Whether the window is minimised or hidden now, as the system has it.</summary>
    public bool IsOutOfSight => (SDL_GetWindowFlags(_window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    private SKSizeI Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>The pixels at each edge that a notch or a system bar covers.</summary>
    private Edges SafeInset
    {
        get
        {
            SDL_Rect safe;
            var (pixels, density) = (Pixels, SDL_GetWindowPixelDensity(_window));
            return SDL_GetWindowSafeArea(_window, &safe) && safe is { w: > 0, h: > 0 }
                ? new Edges(safe.x * density, safe.y * density,
                    Math.Max(0, pixels.Width - ((safe.x + safe.w) * density)), Math.Max(0, pixels.Height - ((safe.y + safe.h) * density)))
                : default;
        }
    }

    /// <summary>Where the canvas lies in the window, on whole pixels so that bitmaps stay sharp.</summary>
    private SKRect Letterbox
    {
        get
        {
            var box = SafeInset.Shrink(SKRect.Create(Pixels)).AspectFit(Screen.Bounds.Size);
            return SKRect.Create(MathF.Round(box.Left), MathF.Round(box.Top), box.Width, box.Height);
        }
    }

    public static GameWindow Open(bool useOpenGl)
    {
        NativeHeap.KeepLargeBlocksApart();
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            // Looking for a compositor that is not there makes its library complain on the terminal.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        // Without a display SDL would otherwise settle for a window that nobody can see.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new LaunchException("there is no display to open a window on.");
        }

        return (useOpenGl ? OpenWithOpenGl() : null) ?? OpenWithProcessor();
    }

    /// <summary>Draws one picture. The canvas that <paramref name="draw"/> gets is in the screen's units.</summary>
    public void Show(Action<SKCanvas> draw)
    {
        var box = Letterbox;
        var canvas = _renderer.Begin(Pixels);
        canvas.Clear(Theme.Ink);
        canvas.Save();
        canvas.ClipRect(box);
        canvas.Translate(box.Left, box.Top);
        canvas.Scale(box.Width / Screen.Width);
        draw(canvas);
        canvas.RestoreToCount(1);
        _renderer.Present();
    }

    /// <summary>A mouse position on the canvas, with y up.</summary>
    public Vector2 ToCanvas(float x, float y)
    {
        var (box, density) = (Letterbox, SDL_GetWindowPixelDensity(_window));
        var unitsPerPixel = Screen.Width / box.Width;
        return Screen.FromDrawing(new SKPoint(((x * density) - box.Left) * unitsPerPixel, ((y * density) - box.Top) * unitsPerPixel));
    }

    public void Dispose()
    {
        _renderer.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static GameWindow? OpenWithOpenGl()
    {
        OpenGlRenderer.RequestFormat();
        var window = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is not null && OpenGlRenderer.TryCreate(window) is { } renderer)
        {
            return new GameWindow(window, renderer);
        }

        SDL_DestroyWindow(window);
        return null;
    }

    private static GameWindow OpenWithProcessor()
    {
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        var window = Create(0);
        return window is null
            ? throw new LaunchException($"the window could not be opened. {SDL_GetError()}")
            : new GameWindow(window, new ProcessorRenderer(window));
    }

    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        SDL_Rect usable;
        var display = SDL_GetPrimaryDisplay();
        var wanted = StandardHeight * Math.Max(1, SDL_GetDisplayContentScale(display));
        var height = (int)(SDL_GetDisplayUsableBounds(display, &usable) ? Math.Min(wanted, usable.h * ShareOfDisplay) : wanted);
        return SDL_CreateWindow(
            "Quellmark", WidthFor(height), height, flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
    }

    private static int WidthFor(int height) => (int)MathF.Round(height * Screen.Aspect);
}
