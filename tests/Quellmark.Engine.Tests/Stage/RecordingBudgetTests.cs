using SkiaSharp;

namespace Quellmark.Engine.Tests;

/// <summary>
/// What is kept of the pictures and puppets a player has met: each run meets new sceneries and yokai, so nothing kept
/// for each of them may stay once the recordings' budget is spent.
/// </summary>
public sealed class RecordingBudgetTests : IDisposable
{
    /// <summary>Past the budget of all recordings, however many other tests have used meanwhile.</summary>
    private const int Pictures = 3;

    /// <summary>Each level draws the one below this many times, so that a few hundred characters record tens of thousands of shapes.</summary>
    private const int Fanout = 8;
    private const int Levels = 5;

    private static readonly SKSizeI PieceSize = new(50, 45);

    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void APuppetPieceAndABackdropsRecordingAreLetGoOfOnceTheBudgetIsSpentAndPaintAlikeWhenReadAgain()
    {
        var piece = new Cutout(() => """<path d="M-20 -20 L30 -10 L0 25 Z" fill="#c04020"/>""");
        var backdrop = Backdrop(900, 300);
        var painted = Pixels(canvas => piece.Paint(canvas, PieceSize));
        backdrop.ReadAhead();
        Assert.True(piece.IsParsed && backdrop.IsParsed);

        SpendTheRecordingsBudget();

        Assert.False(piece.IsParsed, "a yokai's piece kept its recording after the budget was spent");
        Assert.False(backdrop.IsParsed, "a backdrop kept its recording after the budget was spent");
        Assert.Equal(painted, Pixels(canvas => piece.Paint(canvas, PieceSize)));
    }

    /// <summary>
    /// A sketch cannot be freed while a frame may draw it, so one let go of is left to the collector: painted anew at each
    /// reading ahead, as the lobby reads its pictures again after every run, they piled up for it by the thousand.
    /// </summary>
    [Fact]
    public void ABackdropsSketchOutlastsItsRecordingAndGoesOnlyOnceTheSketchesBudgetIsSpent()
    {
        var backdrop = Backdrop(900, 300);
        backdrop.ReadAhead();
        var sketch = backdrop.Sketch;
        Assert.NotNull(sketch);

        SpendTheRecordingsBudget();
        backdrop.ReadAhead();
        Assert.Same(sketch, backdrop.Sketch);

        // Each of these sketches is some 350 pixels square, half a megabyte.
        var wide = Enumerable.Range(0, (int)(Sketches.Budget >> 19) + 2).Select(_ => Backdrop(4000, 4000)).ToList();
        wide.ForEach(static other => other.ReadAhead());
        Assert.Null(backdrop.Sketch);
        Assert.NotNull(wide[^1].Sketch);
    }

    private static Drawing Backdrop(int width, int height) => new(() => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}"><rect width="{width}" height="{height}" fill="#203040"/></svg>
        """);

    private static void SpendTheRecordingsBudget()
    {
        foreach (var other in Enumerable.Range(0, Pictures).Select(picture => new Cutout(() => ShortButHeavy(picture))))
        {
            using var surface = SKSurface.Create(new SKImageInfo(4, 4));
            other.Paint(surface.Canvas, new SKSizeI(4, 4));
        }
    }

    /// <summary>
    /// A picture whose text is short and whose recording is large, as a yokai drawn from a few shapes used again and again:
    /// the budget counts what a recording holds, not the length of its text.
    /// </summary>
    private static string ShortButHeavy(int picture)
    {
        var levels = Enumerable.Range(1, Levels).Select(level => $"""<g id="p{picture}l{level}">{string.Concat(
            Enumerable.Range(0, Fanout).Select(copy => $"""<use href="#p{picture}l{level - 1}" x="{copy}"/>"""))}</g>""");
        return $"""<defs><rect id="p{picture}l0" width="1" height="1" fill="#c04020"/>{string.Concat(levels)}</defs><use href="#p{picture}l{Levels}"/>""";
    }

    private static byte[] Pixels(Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(PieceSize.Width, PieceSize.Height));
        surface.Canvas.Clear();
        draw(surface.Canvas);
        using var pixels = surface.Snapshot().PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
