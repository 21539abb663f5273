using System.Runtime.CompilerServices;

namespace Quellmark.Engine;

/// <summary>
/// Every piece of a dressed figure at one density, side by side in one bitmap. A graphics card then draws the whole
/// figure as one batch, where a bitmap for each piece costs a draw of its own; software OpenGL pays dearly for each draw.
/// Equal pieces at an equal density share one sheet.
/// </summary>
internal sealed class CutoutSheet : IEquatable<CutoutSheet>
{
    /// <summary>
    /// Clear pixels between pieces, so that smoothing at a piece's edge never reaches its neighbour. Pieces start on a
    /// grid as wide as the pattern with which gradients are dithered, so that each comes out exactly as on its own.
    /// </summary>
    private const int Gap = 2;
    private const int Grid = 8;
    private const int LargestSide = 4096;

    private readonly Cutout?[] _pieces;
    private readonly float _density;
    private readonly SKRectI[] _cells;

    private CutoutSheet(Cutout?[] pieces, float density, SKRectI[] cells, SKSizeI size) =>
        (_pieces, _density, _cells, Size) = (pieces, density, cells, size);

    public SKSizeI Size { get; }

    /// <summary>The sheet of these pieces; one that would be too large has no bitmap, and its pieces are drawn one by one.</summary>
    public static CutoutSheet Of(Cutout?[] pieces, float density)
    {
        var sizes = Array.ConvertAll(pieces, piece => piece?.SizeAt(density) ?? SKSizeI.Empty);
        var width = Math.Min(LargestSide, Math.Max(
            sizes.Max(size => size.Width), (int)MathF.Sqrt(sizes.Sum(size => (float)OnGrid(size.Width + Gap) * OnGrid(size.Height + Gap)))));
        var cells = new SKRectI[pieces.Length];
        var (x, y, row) = (0, 0, 0);
        foreach (var index in Enumerable.Range(0, pieces.Length).OrderByDescending(index => sizes[index].Height))
        {
            var size = sizes[index];
            if (x + size.Width > width)
            {
                (x, y, row) = (0, OnGrid(y + row + Gap), 0);
            }

            cells[index] = SKRectI.Create(x, y, size.Width, size.Height);
            (x, row) = (OnGrid(x + size.Width + Gap), Math.Max(row, size.Height));
        }

        return new CutoutSheet([.. pieces], density, cells, new SKSizeI(width, Math.Max(y + row, 1)));
    }

    private static int OnGrid(int length) => (length + Grid - 1) / Grid * Grid;

    /// <summary>Whether this is the sheet of these pieces at this density.</summary>
    public bool Holds(Cutout?[] pieces, float density)
    {
        if (density != _density || pieces.Length != _pieces.Length)
        {
            return false;
        }

        for (var index = 0; index < pieces.Length; index++)
        {
            if (!ReferenceEquals(pieces[index], _pieces[index]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Where a piece lies on the sheet.</summary>
    public SKRect CellOf(int index) => _cells[index];

    /// <summary>The bitmap if it is made; otherwise it is made in the background, and the pieces are drawn one by one meanwhile.</summary>
    public SKImage? ImageIfMade() => Size.Height > LargestSide ? null : RasterCache.Current.GetIfMade(this, Size, static (sheet, size) => RasterCache.Paint(size, sheet.Paint));

    public bool Equals(CutoutSheet? other) => other is not null && other.Holds(_pieces, _density);

    public override bool Equals(object? other) => Equals(other as CutoutSheet);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(_density);
        foreach (var piece in _pieces)
        {
            hash.Add(piece is null ? 0 : RuntimeHelpers.GetHashCode(piece));
        }

        return hash.ToHashCode();
    }

    /// <summary>Each piece comes out as in a bitmap of its own, since it only lies a whole number of pixels further on.</summary>
    private void Paint(SKCanvas canvas)
    {
        for (var index = 0; index < _pieces.Length; index++)
        {
            if (_pieces[index] is { } piece)
            {
                var cell = _cells[index];
                canvas.Save();
                canvas.ClipRect(cell);
                canvas.Translate(cell.Left, cell.Top);
                piece.Paint(canvas, cell.Size);
                canvas.Restore();
            }
        }
    }
}
