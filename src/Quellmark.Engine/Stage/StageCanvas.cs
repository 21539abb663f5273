namespace Quellmark.Engine;

internal static class StageCanvas
{
    public static readonly Rgba Ink = Rgba.Hex("#16111f");
    public static readonly SKSamplingOptions Sharp = new(SKFilterMode.Nearest);

    /// <summary>A smaller bitmap may drift slowly, which would show if it went a whole pixel at a time.</summary>
    private const int LargeBitmapPixels = 50_000;

    /// <summary>A large bitmap that lies pixel for pixel on the canvas needs no smoothing, and costs half without it.</summary>
    public static SKSamplingOptions SamplingFor(this SKCanvas canvas, SKImage image, SKRect area)
    {
        var matrix = canvas.TotalMatrix;
        var isExact = image.Width * image.Height >= LargeBitmapPixels && matrix.SkewX == 0
            && Math.Abs(Math.Abs(area.Width * matrix.ScaleX) - image.Width) < 0.6f
            && Math.Abs(Math.Abs(area.Height * matrix.ScaleY) - image.Height) < 0.6f;
        return isExact ? Sharp : Drawing.Smooth;
    }

    /// <summary>Device pixels to one unit of the canvas as it is now transformed, along its longer axis.</summary>
    public static float Density(this SKCanvas canvas)
    {
        var matrix = canvas.TotalMatrix;
        return Math.Max(float.Hypot(matrix.ScaleX, matrix.SkewY), float.Hypot(matrix.SkewX, matrix.ScaleY));
    }

    public static void Transform(this SKCanvas canvas, in Matrix3x2 matrix) =>
        canvas.Concat(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
}
