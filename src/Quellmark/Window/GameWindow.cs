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

    private SKSizeI Pixels => PixelsOf(_window);

    private SKRect Letterbox => LetterboxOf(_window);

    /// <param name="sized">
    /// Told the canvas's pixels per unit as soon as the size that the window asks for is known, before the window is made,
    /// and again if it comes out otherwise: what the first picture shows can be made meanwhile.
    /// </param>
    public static GameWindow Open(bool useOpenGl, Action<float>? sized = null)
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

        return (useOpenGl ? OpenWithOpenGl(sized) : null) ?? OpenWithProcessor(sized);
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
        canvas.Scale(ScaleOf(box));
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

    private static SKSizeI PixelsOf(SDL_Window* window)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        return new SKSizeI(Math.Max(1, width), Math.Max(1, height));
    }

    /// <summary>The pixels at each edge that a notch or a system bar covers.</summary>
    private static Edges SafeInsetOf(SDL_Window* window)
    {
        SDL_Rect safe;
        var (pixels, density) = (PixelsOf(window), SDL_GetWindowPixelDensity(window));
        return SDL_GetWindowSafeArea(window, &safe) && safe is { w: > 0, h: > 0 }
            ? new Edges(safe.x * density, safe.y * density,
                Math.Max(0, pixels.Width - ((safe.x + safe.w) * density)), Math.Max(0, pixels.Height - ((safe.y + safe.h) * density)))
            : default;
    }

    /// <summary>Where the canvas lies in the window, on whole pixels so that bitmaps stay sharp.</summary>
    private static SKRect LetterboxOf(SDL_Window* window) => LetterboxIn(SafeInsetOf(window).Shrink(SKRect.Create(PixelsOf(window))));

    private static SKRect LetterboxIn(SKRect usable)
    {
        var box = usable.AspectFit(Screen.Bounds.Size);
        return SKRect.Create(MathF.Round(box.Left), MathF.Round(box.Top), box.Width, box.Height);
    }

    private static float ScaleOf(SKRect letterbox) => letterbox.Width / Screen.Width;

    private static GameWindow? OpenWithOpenGl(Action<float>? sized)
    {
        OpenGlRenderer.RequestFormat();
        var window = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL, sized);
        if (window is not null && OpenGlRenderer.TryCreate(window) is { } renderer)
        {
            return new GameWindow(window, renderer);
        }

        SDL_DestroyWindow(window);
        return null;
    }

    private static GameWindow OpenWithProcessor(Action<float>? sized)
    {
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        var window = Create(0, sized);
        return window is null
            ? throw new LaunchException($"the window could not be opened. {SDL_GetError()}")
            : new GameWindow(window, new ProcessorRenderer(window));
    }

    private static SDL_Window* Create(SDL_WindowFlags flags, Action<float>? sized)
    {
        SDL_Rect usable;
        var display = SDL_GetPrimaryDisplay();
        var wanted = StandardHeight * Math.Max(1, SDL_GetDisplayContentScale(display));
        var height = (int)(SDL_GetDisplayUsableBounds(display, &usable) ? Math.Min(wanted, usable.h * ShareOfDisplay) : wanted);

        // Making the window takes a while, so it is told the size that the window asks for, which it gets as a rule; if the
        // window comes out otherwise, its real size is told as well.
        var asked = ScaleOf(LetterboxIn(SKRect.Create(WidthFor(height), height)));
        sized?.Invoke(asked);
        var window = SDL_CreateWindow(
            "Quellmark", WidthFor(height), height, flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (window is not null && ScaleOf(LetterboxOf(window)) is var real && real != asked)
        {
            sized?.Invoke(real);
        }

        return window;
    }

    private static int WidthFor(int height) => (int)MathF.Round(height * Screen.Aspect);
}
