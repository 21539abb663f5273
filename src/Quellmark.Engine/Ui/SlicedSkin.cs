/*
 * Paints a drawing as a three-by-three grid of cells into the bitmap that the base class caches
 * for each rounded widget size, so the stretching is done here and not when the bitmap is drawn.
 */
namespace Quellmark.Engine;

/// <summary>A picture cut in nine: its corners keep their size, its sides and middle stretch.</summary>
public sealed record SlicedSkin(Drawing Drawing, Edges Slice) : Skin
{
    protected override void Paint(SKCanvas canvas, SKRect area)
    {
        var whole = SKRect.Create(Drawing.Size);
        var (from, to) = (Slice.Shrink(whole), Slice.Shrink(area));
        float[] fromX = [0, from.Left, from.Right, whole.Right], fromY = [0, from.Top, from.Bottom, whole.Bottom];
        // Starting at 0 relies on the base class passing an area whose corner is the origin.
        float[] toX = [0, to.Left, to.Right, area.Right], toY = [0, to.Top, to.Bottom, area.Bottom];
        for (var cell = 0; cell < 9; cell++)
        {
            var (row, column) = Math.DivRem(cell, 3);
            PaintCell(
                canvas,
                new SKRect(fromX[column], fromY[row], fromX[column + 1], fromY[row + 1]),
                new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]));
        }
    }

    private void PaintCell(SKCanvas canvas, SKRect source, SKRect target)
    {
        // A slice edge of 0 leaves an empty source cell, which would divide by zero in the scale.
        if (source.Width <= 0 || source.Height <= 0)
        {
            return;
        }

        canvas.Save();
        // Clips before the scale, while coordinates are still the target's, because the whole
        // drawing is painted for each cell.
        canvas.ClipRect(target);
        canvas.Translate(target.Left, target.Top);
        // A source 10 wide shown over 80 is scaled by 8.
        canvas.Scale(target.Width / source.Width, target.Height / source.Height);
        canvas.Translate(-source.Left, -source.Top);
        Drawing.Paint(canvas);
        canvas.Restore();
    }
}
