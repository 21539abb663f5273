namespace Quellmark.Engine;

internal static class StageCanvas
{
    public static readonly Rgba Ink = Rgba.Hex("#16111f");

    /// <summary>Device pixels to one unit of the canvas as it is now transformed, along its longer axis.</summary>
    public static float Density(this SKCanvas canvas)
    {
        var matrix = canvas.TotalMatrix;
        return Math.Max(float.Hypot(matrix.ScaleX, matrix.SkewY), float.Hypot(matrix.SkewX, matrix.ScaleY));
    }

    public static void Transform(this SKCanvas canvas, in Matrix3x2 matrix) =>
        canvas.Concat(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
}
