/*
 * Draws an effect purely from its age, so the same age, seed and settings give the same particles.
 * PaintAt picks the rounds and layers that can still show something, and PaintLayer asks the
 * layer's Emitter for each particle at that age and passes it to the world's shared painter. Only
 * trailing layers need memory: RememberPlace must record the present place in _trail before
 * WayBack reads it.
 */
namespace Quellmark.Engine;

public partial class Effect
{
    private const int LongestTrail = 120;

    /// <summary>Where on the device the effect was drawn lately, for particles that stay behind.</summary>
    private List<(float Age, SKPoint Origin)>? _trail;

    protected internal override void Paint(SKCanvas canvas, float density) => PaintParticles(canvas, Opacity);

    /// <summary>Draws the effect as it is at any age.</summary>
    internal void PaintAt(SKCanvas canvas, float age, float opacity)
    {
        if (_recipe is not { } recipe)
        {
            return;
        }

        // Rounds overlap when Duration exceeds Length. At age 2.5 with Length 1 and Duration 1.2,
        // rounds 1 and 2 are tried, and the time check below drops round 1, which ended at 2.2.
        var lastRound = recipe.Loop ? (int)(Math.Min(age, _stoppedAt) / recipe.Length) : 0;
        var firstRound = recipe.Loop ? Math.Max((int)((age - recipe.Duration) / recipe.Length), 0) : 0;
        for (var index = 0; index < recipe.Layers.Length; index++)
        {
            var layer = recipe.Layers[index];
            if (layer.Variant is not null && layer.Variant != (Variant ?? recipe.FirstVariant))
            {
                continue;
            }

            for (var round = firstRound; round <= lastRound; round++)
            {
                var start = (round * recipe.Length) + layer.Delay;
                if (age >= start + layer.Emitter.Start && age < start + layer.Emitter.End)
                {
                    // Each pair of round and layer gets its own number, so no two share a seed,
                    // and a particle keeps its random picks from frame to frame.
                    var seed = Noise.Mix(_seed, (uint)((round * recipe.Layers.Length) + index));
                    PaintLayer(canvas, layer, seed, start, age, opacity);
                }
            }
        }
    }

    private protected void PaintParticles(SKCanvas canvas, float opacity)
    {
        if (IsPlaying)
        {
            PaintAt(canvas, Age, opacity);
        }
    }

    private void PaintLayer(SKCanvas canvas, EffectRecipe.Layer layer, uint seed, float start, float age, float opacity)
    {
        var (emitter, colors, painter) = (layer.Emitter, _recipe!.ColorsOf(layer, Colors), World.Shared<ParticlePainter>());
        var picture = emitter.Picture is { } path ? Art.Get(path) : null;
        if (emitter.Trails)
        {
            // This comes before the layer's placing is applied, so the trail holds the effect's
            // own origin.
            RememberPlace(canvas, age);
        }

        canvas.Save();
        canvas.Transform(layer.Placing);
        for (var index = 0; index < emitter.Count; index++)
        {
            var born = start + emitter.BirthOf(index);
            // After Stop, particles due later are left out while earlier ones live on. Those not
            // yet born have a negative age, for which At gives null.
            if (born <= _stoppedAt && emitter.At(index, Noise.Mix(seed, (uint)index), age - born, colors) is { } particle)
            {
                var place = particle.Place + (emitter.Trails ? WayBack(canvas, born) : default);
                var color = particle.Color * Tint.WithAlpha(opacity);
                painter.Paint(canvas, emitter, particle with { Place = place, Color = color }, picture);
            }
        }

        canvas.Restore();
    }

    private void RememberPlace(SKCanvas canvas, float age)
    {
        _trail ??= new List<(float, SKPoint)>(LongestTrail);
        if (_trail.Count == LongestTrail)
        {
            _trail.RemoveAt(0);
        }

        // Several trailing layers or repeated paints at one age add one entry, which keeps the
        // ages rising as WayBack's search needs.
        if (_trail.Count == 0 || _trail[^1].Age < age)
        {
            _trail.Add((age, canvas.TotalMatrix.MapPoint(0, 0)));
        }
    }

    /// <summary>From where the effect is now to where it was when a particle was born, in the canvas's present units.</summary>
    private Vector2 WayBack(SKCanvas canvas, float born)
    {
        // Finds the entries around the birth: with entries at 1.0 and 1.1, a birth at 1.05 lies
        // halfway. A birth before the oldest entry takes that entry's place.
        var after = _trail!.Count - 1;
        while (after > 0 && _trail[after - 1].Age >= born)
        {
            after--;
        }

        var (earlier, later) = (_trail[Math.Max(after - 1, 0)], _trail[after]);
        var along = later.Age > earlier.Age ? Maths.Clamp01((born - earlier.Age) / (later.Age - earlier.Age)) : 0;
        var way = Vector2.Lerp(earlier.Origin, later.Origin, along) - (Vector2)_trail[^1].Origin;
        // The trail is in device units, so the way is turned into the layer's units, without
        // translation because it is a difference.
        return canvas.TotalMatrix.TryInvert(out var toLocal) ? toLocal.MapVector(way.X, way.Y) : default;
    }
}
