namespace Quellmark.Game.Economy;

/// <summary>The bursts, rings and shakes of Saya's reveals. Each cleans up after itself.</summary>
internal static class Flourish
{
    private const int Vibrato = 200, SparksPerBurst = 14;
    private const float BurstSeconds = 0.7f;

    /// <summary>A flash, a ring and a spray of sparks from the middle of a widget.</summary>
    public static void Burst(Widget around, Rgba color, float size)
    {
        Swell(around.AddChild(Kit.Glow(color, size * 1.2f)), BurstSeconds * 0.7f);
        Swell(around.AddChild(new Picture("market/ring").Size(size).Float().Colored(color)), BurstSeconds);
        for (var i = 0; i < SparksPerBurst; i++)
        {
            var angle = (i + Rng.Range(0f, 1f)) * MathF.Tau / SparksPerBurst;
            var reach = size * Rng.Range(0.35f, 0.7f);
            var spark = Spark(around, color, size * Rng.Range(0.05f, 0.12f), BurstSeconds);
            spark.MoveTo(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, BurstSeconds);
        }
    }

    /// <summary>One spark that floats up from somewhere within reach of a widget's middle.</summary>
    public static void Ember(Widget around, Rgba color, float reach)
    {
        var seconds = Rng.Range(1f, 1.8f);
        var spark = Spark(around, color, Rng.Range(22f, 52f), seconds);
        spark.Offset = new Vector2(Rng.Range(-reach, reach), Rng.Range(-reach, reach) / 2);
        spark.MoveTo(spark.Offset.X, spark.Offset.Y + reach * 0.8f, seconds);
    }

    /// <summary>A shake that leaves the widget in its place, also when it interrupts another.</summary>
    public static void Jolt(Widget widget, float seconds, float strength)
    {
        widget.KillTweens();
        widget.Offset = Vector2.Zero;
        widget.Shake(seconds, strength, Vibrato);
    }

    private static Picture Spark(Widget parent, Rgba color, float size, float seconds)
    {
        var spark = parent.AddChild(new Picture("kit/spark") { IgnoresInput = true }.Size(64).Float().Colored(color));
        spark.LocalScale = new Vector3(size / 64);
        spark.FadeTo(0, seconds).Eased(Ease.InCubic).OnComplete(() => spark.Destroy());
        return spark;
    }

    private static void Swell(Widget widget, float seconds)
    {
        (widget.IgnoresInput, widget.LocalScale) = (true, new Vector3(0.2f));
        widget.ScaleTo(1, seconds);
        widget.FadeTo(0, seconds).Eased(Ease.InQuad).OnComplete(() => widget.Destroy());
    }
}
