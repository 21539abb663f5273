namespace Quellmark.Game.Testbed;

/// <summary>What a stroke was read as.</summary>
public enum StrokeShape { Square, Triangle, HorizontalLine, VerticalLine, Unknown }

/// <summary>
/// Cuts a stroke into straight segments wherever it turns sharply, and reads the segments as a shape. The prototype's
/// texts are its own words, kept as they are in every language: it is a developer's scene.
/// </summary>
public sealed class StrokeRecognizer
{
    public static readonly IReadOnlyDictionary<StrokeShape, string> Texts = new Dictionary<StrokeShape, string>
    {
        [StrokeShape.Square] = "Es un cuadrado o rectangulo",
        [StrokeShape.Triangle] = "Es un triangulo isosceles",
        [StrokeShape.HorizontalLine] = "Es una linea horizontal",
        [StrokeShape.VerticalLine] = "Es una linea vertical",
        [StrokeShape.Unknown] = "Es una forma no contemplada",
    };

    private const float SquareTurnLow = 75, SquareTurnHigh = 105, TriangleTurnLow = 90, TriangleTurnHigh = 150;

    public List<Vector2> pointList { get; } = [];

    public List<Line> lineList { get; } = [];

    public Line? currentLine { get; private set; }

    /// <summary>The smallest turn, in degrees, that ends a segment.</summary>
    public float thresholdAngle { get; init; } = 50;

    /// <summary>The smallest step that counts in the turn test.</summary>
    public float thresholdDistanceBetweenPoints { get; init; } = 0.1f;

    /// <summary>The smallest segment, and the largest gap between a closed shape's end and its start.</summary>
    public float thresholdBetweenStartPoint { get; init; } = 150;

    /// <summary>A touch position of the stroke.</summary>
    public void AddPoint(Vector2 point) => pointList.Add(point);

    /// <summary>A frame's step while the stroke is being drawn.</summary>
    public void Step()
    {
        if (pointList.Count == 0)
        {
            return;
        }

        currentLine ??= new Line(pointList[0]);
        CheckLines();
    }

    /// <summary>Ends the current segment where the stroke turns by the threshold angle, once it is long enough.</summary>
    public void CheckLines()
    {
        var n = pointList.Count;
        if (n < 3 || currentLine is null)
        {
            return;
        }

        var u = pointList[n - 2] - currentLine.startPoint;
        var v = pointList[n - 1] - pointList[n - 2];
        if (u.Length() <= thresholdDistanceBetweenPoints || v.Length() <= thresholdDistanceBetweenPoints)
        {
            return;
        }

        if (MathUtils.GetAngleBetween2Vectors2D(u, v) >= thresholdAngle && u.Length() >= thresholdBetweenStartPoint)
        {
            currentLine.endPoint = pointList[n - 1];
            lineList.Add(currentLine);
            currentLine = new Line(currentLine.endPoint);
        }
    }

    /// <summary>Ends the stroke and reads it; an empty stroke reads as nothing.</summary>
    public StrokeShape? Final()
    {
        if (pointList.Count == 0)
        {
            return null;
        }

        if (currentLine is { } last)
        {
            last.endPoint = pointList[^1];
            if (last.GetVector().Length() >= thresholdBetweenStartPoint)
            {
                lineList.Add(last);
            }
        }

        var shape = IsSquare() ? StrokeShape.Square
            : IsTriangleIsosceles() ? StrokeShape.Triangle
            : IsHorizontalLine() ? StrokeShape.HorizontalLine
            : IsVerticalLine() ? StrokeShape.VerticalLine
            : StrokeShape.Unknown;
        pointList.Clear();
        lineList.Clear();
        currentLine = null;
        return shape;
    }

    public bool IsSquare() => IsClosed(4, SquareTurnLow, SquareTurnHigh);

    public bool IsTriangleIsosceles() => IsClosed(3, TriangleTurnLow, TriangleTurnHigh);

    public bool IsHorizontalLine() => lineList is [var line] && Math.Abs(line.GetVector().X) >= Math.Abs(line.GetVector().Y);

    public bool IsVerticalLine() => lineList is [var line] && Math.Abs(line.GetVector().X) < Math.Abs(line.GetVector().Y);

    /// <summary>So many segments, each turning from the one before (the first from the last) within the range, ending near the start.</summary>
    private bool IsClosed(int segments, float low, float high) =>
        lineList.Count == segments
        && lineList.Select((line, i) => MathUtils.GetAngleBetween2Vectors2D(lineList[(i + segments - 1) % segments].GetVector(), line.GetVector()))
            .All(turn => turn >= low && turn <= high)
        && Vector2.Distance(lineList[^1].endPoint, lineList[0].startPoint) <= thresholdBetweenStartPoint;
}
