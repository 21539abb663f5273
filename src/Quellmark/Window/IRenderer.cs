using SkiaSharp;

namespace Quellmark.Window;

/// <summary>A way to get a Skia canvas onto the window.</summary>
internal interface IRenderer : IDisposable
{
    string Name { get; }

    /// <summary>The canvas for the next picture, at the window's size in pixels.</summary>
    SKCanvas Begin(SKSizeI pixels);

    void Present();
}
