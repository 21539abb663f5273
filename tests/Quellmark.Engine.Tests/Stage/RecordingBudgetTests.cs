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
    public void APuppetPieceAndABackdropsSketchAreLetGoOfOnceTheBudgetIsSpentAndPaintAlikeWhenReadAgain()
    {
        var piece = new Cutout(() => """<path d="M-20 -20 L30 -10 L0 25 Z" fill="#c04020"/>""");
        var backdrop = new Drawing(() => """
            <svg xmlns="http://www.w3.org/2000/svg" width="900" height="300"><rect width="900" height="300" fill="#203040"/></svg>
            """);
        var painted = Pixels(canvas => piece.Paint(canvas, PieceSize));
        backdrop.ReadAhead();
        Assert.True(piece.IsParsed && backdrop.HasSketch);

        foreach (var other in Enumerable.Range(0, Pictures).Select(picture => new Cutout(() => ShortButHeavy(picture))))
        {
            using var surface = SKSurface.Create(new SKImageInfo(4, 4));
            other.Paint(surface.Canvas, new SKSizeI(4, 4));
        }

        Assert.False(piece.IsParsed, "a yokai's piece kept its recording after the budget was spent");
        Assert.False(backdrop.HasSketch, "a backdrop kept its sketch after its recording was let go of");
        Assert.Equal(painted, Pixels(canvas => piece.Paint(canvas, PieceSize)));
        backdrop.ReadAhead();
        Assert.True(backdrop.HasSketch);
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
