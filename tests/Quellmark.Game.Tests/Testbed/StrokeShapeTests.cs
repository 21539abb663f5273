/*
 * Checks StrokeRecognizer on strokes given as a few corners, and the angle helper in MathUtils.
 * Drawn fills the corners in with closely spaced points, and each is passed to AddPoint and
 * followed by Step, as the stroke would grow under a finger. Final then names the shape and
 * empties the point list.
 */
namespace Quellmark.Game.Tests;

/// <summary>Strokes drawn as the finger would draw them, a point every few units, and what the prototype reads them as.</summary>
public sealed class StrokeShapeTests
{
    private const float Step = 10;

    /// <summary>
    /// Corners are flat x, y pairs. The gap between the last point and the first decides closure:
    /// 10 and 100 still make a square, 220 does not.
    /// </summary>
    public static TheoryData<string, float[], StrokeShape> Strokes => new()
    {
        { "a square, closed", [100, 100, 500, 100, 500, 500, 100, 500, 100, 110], StrokeShape.Square },
        { "a tall rectangle, closed near its start", [100, 100, 300, 100, 300, 700, 100, 700, 100, 200], StrokeShape.Square },
        { "a square left open by far more than 150", [100, 100, 500, 100, 500, 500, 100, 500, 100, 320], StrokeShape.Unknown },
        { "an isosceles triangle", [100, 100, 500, 100, 300, 450, 100, 110], StrokeShape.Triangle },
        { "a horizontal line", [100, 300, 600, 340], StrokeShape.HorizontalLine },
        { "a vertical line", [300, 100, 330, 700], StrokeShape.VerticalLine },
        { "a line at exactly 45 degrees, which ties go to horizontal", [100, 100, 400, 400], StrokeShape.HorizontalLine },
        { "a short stroke without a turn", [100, 100, 200, 100], StrokeShape.Unknown },
        { "a zigzag of five segments", [100, 100, 400, 100, 100, 400, 400, 400, 100, 700, 400, 700], StrokeShape.Unknown },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void A_recorded_stroke_is_read_as_the_prototype_reads_it(string stroke, float[] corners, StrokeShape shape)
    {
        var recognizer = new StrokeRecognizer();
        foreach (var point in Drawn(corners))
        {
            recognizer.AddPoint(point);
            recognizer.Step();
        }

        // The stroke's description is the failure message, so a failing case names itself.
        Assert.True(shape == recognizer.Final(), stroke);
        Assert.Empty(recognizer.pointList);
    }

    [Fact]
    public void An_empty_stroke_reads_as_nothing_and_a_turn_too_short_to_count_ends_no_segment()
    {
        // No points at all gives null, which is not the same as Unknown, the reading of a stroke
        // that fits no shape.
        Assert.Null(new StrokeRecognizer().Final());

        var recognizer = new StrokeRecognizer();
        // The first leg is only 100 long, so its corner closes no segment. From start to end the
        // stroke goes 100 across and 500 down, hence vertical.
        foreach (var point in Drawn([100, 100, 200, 100, 200, 600]))
        {
            recognizer.AddPoint(point);
            recognizer.Step();
        }

        Assert.Empty(recognizer.lineList);
        Assert.Equal(StrokeShape.VerticalLine, recognizer.Final());
    }

    /// <summary>
    /// Rounding can push the cosine of parallel vectors just past 1, where the arccosine is NaN;
    /// the last case is such a pair with inexact fractions.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 0, 0)]
    [InlineData(1, 0, 0, 1, 90)]
    [InlineData(1, 0, -1, 0, 180)]
    [InlineData(0.1f, 0.3f, 0.2f, 0.6f, 0)]
    public void The_angle_between_two_vectors_stays_a_number_even_for_parallel_ones(float ux, float uy, float vx, float vy, float degrees) =>
        Assert.Equal(degrees, MathUtils.GetAngleBetween2Vectors2D(new(ux, uy), new(vx, vy)), 2);

    /// <summary>The corners as a finger passes through them, a point every few units.</summary>
    private static IEnumerable<Vector2> Drawn(float[] corners)
    {
        var points = Enumerable.Range(0, corners.Length / 2).Select(i => new Vector2(corners[2 * i], corners[(2 * i) + 1])).ToList();
        yield return points[0];
        foreach (var (from, to) in points.Zip(points.Skip(1)))
        {
            // Rounding up keeps the spacing at or below Step and still lands on the corner: a leg
            // of about 424 gets 43 steps. Counting from 1 avoids repeating the corner where two
            // legs meet.
            var steps = (int)Math.Ceiling(Vector2.Distance(from, to) / Step);
            for (var s = 1; s <= steps; s++)
            {
                yield return Vector2.Lerp(from, to, s / (float)steps);
            }
        }
    }
}
