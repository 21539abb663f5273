using SkiaSharp;

namespace Quellmark.Engine;

/// <summary>Blends four corner colours across a rectangle, as a picture of two by two pixels stretched over it.</summary>
internal static class CornerShader
{
    /// <param name="corners">Top left, top right, bottom left, bottom right.</param>
    public static SKShader Of(Rgba[] corners, SKRect area)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(2, 2, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var index = 0; index < corners.Length; index++)
        {
            bitmap.SetPixel(index % 2, index / 2, corners[index]);
        }

        using var image = SKImage.FromBitmap(bitmap);

        // Each pixel's middle falls on its corner, so the colours blend from edge to edge and hold beyond.
        var matrix = SKMatrix.CreateScale(area.Width, area.Height).PostConcat(
            SKMatrix.CreateTranslation(area.Left - (area.Width / 2), area.Top - (area.Height / 2)));
        return image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear), matrix);
    }
}
