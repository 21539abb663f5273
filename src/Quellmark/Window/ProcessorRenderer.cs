/*
 * Skia paints directly into the pixels of an SDL surface, which Present copies to the window's
 * surface, so Begin has to come before the first Present.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quellmark.Window;

/// <summary>Skia on the processor, for a machine without OpenGL. SDL converts the picture to the window's own format.</summary>
internal sealed unsafe class ProcessorRenderer(SDL_Window* window) : IRenderer
{
    private SDL_Surface* _picture;
    private SKSurface? _surface;

    public string Name => "the processor";

    public SKCanvas Begin(SKSizeI pixels)
    {
        // The null test comes first because there is no picture to measure before the first call.
        if (_surface is null || pixels != new SKSizeI(_picture->w, _picture->h))
        {
            Dispose();
            _picture = SDL_CreateSurface(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            // XRGB8888 lies in little-endian memory as B, G, R, X, which Bgra8888 matches.
            var format = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _surface = SKSurface.Create(format, _picture->pixels, _picture->pitch);
        }

        return _surface.Canvas;
    }

    public void Present()
    {
        SDL_BlitSurface(_picture, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        // Skia's surface points into the picture's pixels, so it goes first.
        _surface?.Dispose();
        SDL_DestroySurface(_picture);
    }
}
