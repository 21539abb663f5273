/*
 * Works out any particle from its index, seed and age, without stepping a simulation or storing
 * particles. The constructor reads the layer's ranges and curves; BirthOf then spaces the births,
 * and At combines place, turn, size and colour for one moment. PlaceAt sums all movement, and
 * HeadingAt calls it again slightly later to find the direction. Each random property has its own
 * salt, so its pick stays the same through a particle's life.
 */
namespace Quellmark.Engine;

/// <summary>One layer of an effect: when its particles are born, how they move and how they look. See docs/stage.md.</summary>
internal sealed class Emitter
{
    /// <summary>
    /// A key that the constructor reads belongs in this list too, as it is what Allow is given.
    /// </summary>
    private static readonly string[] Fields =
    [
        "shape", "picture", "at", "count", "over", "rate", "life", "x", "y", "area", "radius", "angle", "even", "speed", "drag",
        "gravity", "orbit", "wobble", "flatten", "moveX", "moveY", "size", "grow", "aspect", "thin", "turn", "spin", "align",
        "flip", "width", "sweep", "tint", "fade", "blend", "ink", "trail",
    ];

    private readonly Scatter _x, _y, _radius, _angle, _speed, _orbit, _size, _aspect, _turn, _spin;
    private readonly LifeCurve _moveX, _moveY, _grow, _thin, _fade;
    private readonly Vector2 _area;
    private readonly float _drag, _gravity, _wobble, _flatten;
    private readonly bool _even, _align, _flip;
    private readonly Hue[] _tint;

    /// <summary>An emitter with a rate and no span of its own runs for the effect's <paramref name="length"/>.</summary>
    public Emitter(YamlTree yaml, float length)
    {
        yaml.Allow(Fields);
        Picture = yaml["picture"].Exists ? yaml["picture"].Text : null;
        var kind = Enum.Parse<ParticleKind>(yaml["shape"].Or("disc"), ignoreCase: true);
        Shape = ParticleShape.Of(kind, yaml["width"].Or(0.12f), yaml["sweep"].Or(150));
        (Start, Life) = (yaml["at"].Or(0), Scatter.Read(yaml["life"], 0.5f));
        // With rate 20, length 1 and a start of 0.25, Over is 0.75 and Count 15. Without a rate or
        // span, all are born at once.
        Over = yaml["over"].Or(yaml["rate"].Exists ? length - Start : 0);
        // A written count goes before the rate. At least one particle is made, which also keeps
        // BirthOf from dividing by zero.
        Count = Math.Max((int)MathF.Round(yaml["count"].Or(yaml["rate"].Or(0) * Over)), 1);
        (Additive, Contour, Trails) = (yaml["blend"].Or("") == "add", yaml["ink"].Or(0), yaml["trail"].Or(false));

        (_x, _y, _radius) = (Scatter.Read(yaml["x"], 0), Scatter.Read(yaml["y"], 0), Scatter.Read(yaml["radius"], 0));
        var area = Scatter.Read(yaml["area"], 0);
        // The range serves as a pair here: its first number is the width and its last the height.
        _area = new Vector2(area.Low, area.High);
        _angle = yaml["angle"].Exists ? Scatter.Read(yaml["angle"], 0) : new Scatter(0, 360);
        (_speed, _orbit) = (Scatter.Read(yaml["speed"], 0), Scatter.Read(yaml["orbit"], 0));
        (_drag, _gravity) = (yaml["drag"].Or(0), yaml["gravity"].Or(0));
        (_wobble, _flatten) = (yaml["wobble"].Or(0), yaml["flatten"].Or(1));
        (_moveX, _moveY) = (LifeCurve.Read(yaml["moveX"], 0), LifeCurve.Read(yaml["moveY"], 0));

        (_size, _aspect) = (Scatter.Read(yaml["size"], 60), Scatter.Read(yaml["aspect"], 1));
        (_grow, _thin) = (LifeCurve.Read(yaml["grow"], 1), LifeCurve.Read(yaml["thin"], 1));
        // Opaque for the first half of life, then fading out: at 0.75 the factor is 0.5.
        _fade = LifeCurve.Read(yaml["fade"], 1, 1, 0);
        (_turn, _spin) = (Scatter.Read(yaml["turn"], 0), Scatter.Read(yaml["spin"], 0));
        (_even, _align, _flip) = (yaml["even"].Or(false), yaml["align"].Or(false), yaml["flip"].Or(false));
        _tint = [.. yaml["tint"].Words().DefaultIfEmpty("main").Select(Hue.Read)];
    }

    public ParticleShape Shape { get; }

    public string? Picture { get; }

    public float Start { get; }

    /// <summary>The seconds over which its particles are born.</summary>
    public float Over { get; }

    public int Count { get; }

    public Scatter Life { get; }

    public bool Additive { get; }

    public float Contour { get; }

    public bool Trails { get; }

    /// <summary>
    /// The latest moment a particle can die, taking High as the longest life. PaintAt skips the
    /// layer from then on.
    /// </summary>
    public float End => Start + Over + Life.High;

    /// <summary>
    /// Over 1 with four particles gives births at 0, 0.25, 0.5 and 0.75 after Start. None falls on
    /// the end, so a loop of that length does not double up.
    /// </summary>
    public float BirthOf(int index) => Start + (Over * index / Count);

    /// <summary>A particle so many seconds after its birth, or null once it has died.</summary>
    public Particle? At(int index, uint seed, float age, in EffectColors colors)
    {
        var life = age / Life.Pick(seed, 1);
        // The curves below are read by this share of life and need it to stay within 0 to 1.
        if (life is < 0 or >= 1)
        {
            return null;
        }

        var place = PlaceAt(index, seed, age, life);
        var turn = _turn.Pick(seed, 2) + (_spin.Pick(seed, 3) * age) + (_align ? HeadingAt(index, seed, age, life, place) : 0);
        var width = _size.Pick(seed, 4) * _grow.At(life);
        // Height follows from width, so "grow" changes both and "thin" only the height. A negative
        // height mirrors the particle.
        var height = width * _aspect.Pick(seed, 5) * _thin.At(life) * (_flip ? -1 : 1);
        var (from, to, along) = LifeCurve.Span(_tint.Length, life);
        var color = Rgba.Lerp(_tint[from].In(colors), _tint[to].In(colors), along);
        return new Particle(place, turn, new Vector2(width, height), color.WithAlpha(color.A * _fade.At(life)), life, seed);
    }

    /// <summary>
    /// On a full circle both ends are the same direction, so four particles take 0, 90, 180 and
    /// 270. On a 0 to 90 arc both ends are used: 0, 30, 60 and 90.
    /// </summary>
    private float AngleOf(int index, uint seed) =>
        _even ? _angle.At((float)index / (_angle.High - _angle.Low >= 360 ? Count : Math.Max(Count - 1, 1))) : _angle.Pick(seed, 6);

    private Vector2 PlaceAt(int index, uint seed, float age, float life)
    {
        // Under drag the speed decays exponentially and the distance nears speed / drag: speed 100
        // with drag 2 stays below 50. Without drag that formula would divide by zero.
        var travelled = _speed.Pick(seed, 7) * (_drag > 0 ? (1 - MathF.Exp(-_drag * age)) / _drag : age);
        var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(AngleOf(index, seed) + (_orbit.Pick(seed, 8) * age)));
        // Flattening squeezes only the flight's height, turning circles into ovals; the birthplace
        // and the moves are unaffected.
        var flight = new Vector2(cosine, sine * _flatten) * (_radius.Pick(seed, 9) + travelled);
        var birthplace = new Vector2(_x.Pick(seed, 10), _y.Pick(seed, 11))
            + (_area / 2 * new Vector2(Noise.Signed(seed, 12), Noise.Signed(seed, 13)));
        var flutter = _wobble * MathF.Sin((age * (4 + Noise.Signed(seed, 14))) + (Noise.Unit(seed, 15) * MathF.Tau));
        // The move curves follow the share of life, but gravity follows seconds: 200 over 0.5
        // seconds adds 25.
        return birthplace + flight + new Vector2(_moveX.At(life) + flutter, _moveY.At(life) + (_gravity * age * age / 2));
    }

    private float HeadingAt(int index, uint seed, float age, float life, Vector2 place)
    {
        const float moment = 0.01f;
        // Life is capped at 1 because a step of 0.01 seconds can pass the end of a short life and
        // index beyond the curves' last value.
        var motion = PlaceAt(index, seed, age + moment, Math.Min(life + (moment / Life.Pick(seed, 1)), 1)) - place;
        // A particle that hardly moves has no dependable direction, so it keeps its launch angle.
        return motion.LengthSquared() < 1e-4f ? AngleOf(index, seed) : float.RadiansToDegrees(MathF.Atan2(motion.Y, motion.X));
    }
}

/// <summary>One particle at one moment. <paramref name="Life"/> runs from 0 at its birth to 1.</summary>
internal readonly record struct Particle(Vector2 Place, float Turn, Vector2 Size, Rgba Color, float Life, uint Seed);
