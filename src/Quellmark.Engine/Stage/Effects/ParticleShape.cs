using System.Collections.Concurrent;
using System.Globalization;

namespace Quellmark.Engine;

internal enum ParticleKind { Disc, Glow, Ring, Spark, Star, Flame, Petal, Shard, Spike, Square, Drop, Smoke, Slash, Beam, Bolt, Rays }

/// <summary>The outline of a particle, 100 wide about its middle. Sparks, drops, beams and bolts point right; flames up.</summary>
internal sealed class ParticleShape
{
    public const float Size = 100;

    private const float Radius = Size / 2;
    private const int BoltVariants = 6;
    private const float BoltFlickers = 4;

    /// <summary>Equal shapes are one, so that effects share the bitmaps of their outlines.</summary>
    private static readonly ConcurrentDictionary<(ParticleKind, float, float), ParticleShape> Known = new();

    /// <summary>
    /// Traced as the shape is first named, which is as the effects are read, in the background once the game has started:
    /// not in the frame that first draws it, where some outlines took a few milliseconds.
    /// </summary>
    private readonly SKPath[] _outlines;

    private ParticleShape(ParticleKind kind, float width, float sweep)
    {
        (Kind, Width) = (kind, width);
        _outlines = [.. Enumerable.Range(0, kind == ParticleKind.Bolt ? BoltVariants : 1).Select(variant => Prepared(Trace(kind, width, sweep, (uint)variant)))];
    }

    public ParticleKind Kind { get; }

    /// <summary>A ring's thickness as a share of its size.</summary>
    public float Width { get; }

    /// <summary>A disc or a ring: a graphics card draws those by formula, with nothing to rasterise.</summary>
    public bool IsRound => Kind is ParticleKind.Disc or ParticleKind.Ring;

    public static ParticleShape Of(ParticleKind kind, float width, float sweep) =>
        Known.GetOrAdd((kind, width, sweep), static key => new ParticleShape(key.Item1, key.Item2, key.Item3));

    /// <summary>Which of the outlines a particle has now: a bolt flickers between several.</summary>
    public int VariantOf(in Particle particle) => (int)((particle.Seed + (uint)(particle.Life * BoltFlickers)) % _outlines.Length);

    public SKPath Outline(int variant) => _outlines[variant];

    /// <summary>A path measures itself when first asked; asking now lets other threads read it without writing to it.</summary>
    private static SKPath Prepared(SKPath outline)
    {
        _ = outline.Bounds;
        _ = outline.IsConvex;
        return outline;
    }

    private static SKPath Trace(ParticleKind kind, float width, float sweep, uint variant) => SKPath.ParseSvgPathData(kind switch
    {
        ParticleKind.Spark => "M-50 0Q22-11 50 0Q22 11-50 0Z",
        ParticleKind.Star => "M0-50Q5-5 50 0Q5 5 0 50Q-5 5-50 0Q-5-5 0-50Z",
        ParticleKind.Flame =>
            "M14-96C-8-60 22-48 16-16C24-22 28-32 28-44C50-4 40 50 0 50C-42 50-46 4-30-30C-28-16-22-10-16-8C-30-48-14-78 14-96Z",
        ParticleKind.Petal => "M-50 0C-26-36 22-40 50-14L36 0L50 14C22 40-26 36-50 0Z",
        ParticleKind.Shard => "M-50 6L-12-28L50-8L8 26Z",
        ParticleKind.Spike => "M-50-7L-28-14L-4-9L8-11L50 0L20 7L12 5L-18 14L-50 8Z",
        ParticleKind.Square => "M-50-50H50V50H-50Z",
        ParticleKind.Drop => "M-50 0C-16-8 6-26 26-26C58-26 58 26 26 26C6 26-16 8-50 0Z",
        ParticleKind.Smoke => "M-32 28C-58 26-56-12-32-12C-34-42 4-48 12-26C34-40 52-16 40 0C60 12 44 38 22 30C12 46-22 46-32 28Z",
        ParticleKind.Beam => "M-50 0C-46-66 46-66 50 0C46 66-46 66-50 0Z",
        ParticleKind.Slash => Ribbon(32, along => Crescent(along, width, sweep)),
        ParticleKind.Bolt => Ribbon(9, along => Zigzag(along, width, variant)),
        ParticleKind.Rays => Polygon(Enumerable.Range(0, 28).Select(point =>
            Polar(point * 360f / 28, Radius * (point % 2 == 1 ? 0.2f : 0.5f + (Noise.Unit((uint)point, 3) / 2))))),
        _ => "M-50 0A50 50 0 0 1 50 0A50 50 0 0 1-50 0Z",
    });

    /// <summary>An arc centred on the right, swung clockwise: a thin tail above and its weight near the leading end.</summary>
    private static (Vector2, Vector2) Crescent(float along, float width, float sweep)
    {
        var angle = (along - 0.5f) * sweep;
        return (Polar(angle, Radius), Polar(angle, Radius - (Size * width * MathF.Sin(along * along * MathF.PI))));
    }

    private static (Vector2, Vector2) Zigzag(float along, float width, uint variant)
    {
        var swell = MathF.Sqrt(Math.Max(MathF.Sin(along * MathF.PI), 0));
        var (step, side) = ((uint)MathF.Round(along * 9), MathF.Round(along * 9) % 2 == 0 ? 1 : -1);
        var spine = new Vector2(
            ((along - 0.5f) * Size) + (Noise.Signed(variant, step + 20) * 4), side * Noise.Unit(variant, step) * 11 * swell);
        var half = new Vector2(0, Size * width * swell / 5);
        return (spine - half, spine + half);
    }

    private static string Ribbon(int steps, Func<float, (Vector2 Outer, Vector2 Inner)> edges)
    {
        var sections = Enumerable.Range(0, steps + 1).Select(step => edges((float)step / steps)).ToList();
        return Polygon(sections.Select(section => section.Outer).Concat(sections.Select(section => section.Inner).Reverse()));
    }

    private static Vector2 Polar(float degrees, float radius) =>
        new Vector2(float.CosPi(degrees / 180), float.SinPi(degrees / 180)) * radius;

    private static string Polygon(IEnumerable<Vector2> points) =>
        $"M{string.Join('L', points.Select(point => string.Create(CultureInfo.InvariantCulture, $"{point.X:F2} {point.Y:F2}")))}Z";
}
