namespace Quellmark.Engine;

/// <summary>Draws single particles. A world shares one, so that drawing makes no garbage.</summary>
internal sealed class ParticlePainter
{
    /// <summary>Fine enough to be drawn without smoothing.</summary>
    private const int GlowPixels = 384;

    /// <summary>The share of its thickness that a ring loses over its life.</summary>
    private const float RingThinning = 0.8f;

    /// <summary>A graphics card outlines an oval by formula while it is at most this much wider than high, or the other way.</summary>
    private const float RoundEnough = 2;

    /// <summary>A graphics card outlines an oval of any shape by formula with a line no thicker than this, in pixels.</summary>
    private const float ThinLine = 0.5f;

    private static readonly SKImage GlowMask = MakeGlow();
    private static readonly SKRect Box =
        SKRect.Create(-ParticleShape.Size / 2, -ParticleShape.Size / 2, ParticleShape.Size, ParticleShape.Size);

    private readonly SKPaint _paint = new() { StrokeJoin = SKStrokeJoin.Round };
    private readonly SKRoundRect _outer = new();
    private readonly SKRoundRect _inner = new();

    public void Paint(SKCanvas canvas, Emitter emitter, in Particle particle, Drawing? picture)
    {
        if (particle.Color.A <= 0 || particle.Size.X == 0 || particle.Size.Y == 0)
        {
            return;
        }

        canvas.Save();
        canvas.Translate(particle.Place.X, particle.Place.Y);
        canvas.RotateDegrees(particle.Turn);
        canvas.Scale(particle.Size.X / ParticleShape.Size, particle.Size.Y / ParticleShape.Size);
        _paint.BlendMode = emitter.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        (_paint.Style, _paint.IsAntialias) = (SKPaintStyle.Fill, true);
        _paint.Color = particle.Color;
        if (picture is not null)
        {
            PaintPicture(canvas, picture);
        }
        else if (emitter.Shape.Kind == ParticleKind.Glow)
        {
            _paint.IsAntialias = false;
            canvas.DrawImage(GlowMask, Box, StageCanvas.Sharp, _paint);
        }
        else
        {
            PaintOutline(canvas, emitter, particle);
        }

        canvas.Restore();
    }

    /// <summary>An image of opacity alone takes the colour of the paint.</summary>
    private static SKImage MakeGlow()
    {
        const float radius = GlowPixels / 2f;
        using var surface = SKSurface.Create(new SKImageInfo(GlowPixels, GlowPixels, SKColorType.Alpha8));
        // A loop: the framework's sequence over the opacities was compiled in the frame that drew the first particle.
        ReadOnlySpan<float> opacities = [1, 0.72f, 0.32f, 0.09f, 0];
        var falloff = new SKColor[opacities.Length];
        for (var stop = 0; stop < falloff.Length; stop++)
        {
            falloff[stop] = Rgba.White.WithAlpha(opacities[stop]);
        }

        using var shader = SKShader.CreateRadialGradient(new SKPoint(radius, radius), radius, falloff, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        surface.Canvas.DrawPaint(paint);
        return surface.Snapshot();
    }

    private void PaintPicture(SKCanvas canvas, Drawing picture)
    {
        var halfHeight = Box.Bottom * picture.Size.Height / picture.Size.Width;
        if (picture.RasterSoonAt(canvas.Density() * ParticleShape.Size / picture.Size.Width) is { } raster)
        {
            canvas.DrawImage(raster, Box with { Top = -halfHeight, Bottom = halfHeight }, Drawing.Smooth, _paint);
        }
    }

    private void PaintOutline(SKCanvas canvas, Emitter emitter, in Particle particle)
    {
        var (shape, variant) = (emitter.Shape, emitter.Shape.VariantOf(particle));
        var band = shape.Kind == ParticleKind.Ring ? shape.Width * ParticleShape.Size * (1 - (particle.Life * RingThinning)) / 2 : 0;
        if (emitter.Contour > 0)
        {
            _paint.Style = SKPaintStyle.Stroke;
            _paint.StrokeWidth = band + (ParticleShape.Size * Math.Min(2 * emitter.Contour / Math.Abs(particle.Size.X), 0.25f));
            _paint.Color = StageCanvas.Ink.WithAlpha(particle.Color.A * particle.Color.A);
            Trace(canvas, shape, variant);
        }

        _paint.Style = band > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
        _paint.StrokeWidth = band;
        _paint.Color = particle.Color;
        Trace(canvas, shape, variant);
    }

    /// <summary>Fills or strokes the outline with the paint, by the cheapest means that looks the same.</summary>
    private void Trace(SKCanvas canvas, ParticleShape shape, int variant)
    {
        if (shape.IsRound)
        {
            if (_paint.Style == SKPaintStyle.Stroke && IsFlatOnCard(canvas.TotalMatrix, _paint.StrokeWidth))
            {
                FillBand(canvas);
            }
            else
            {
                canvas.DrawOval(Box, _paint);
            }

            return;
        }

        if (shape.Kind == ParticleKind.Square && _paint.Style == SKPaintStyle.Fill)
        {
            canvas.DrawRect(Box, _paint);
            return;
        }

        var stroke = _paint.Style == SKPaintStyle.Stroke ? _paint.StrokeWidth : 0;
        (_paint.Style, _paint.IsAntialias) = (SKPaintStyle.Fill, false);
        var isMasked = OutlineMask.Of(shape, variant, stroke).TryPaint(canvas, _paint);
        (_paint.Style, _paint.IsAntialias) = (stroke > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill, true);
        if (!isMasked)
        {
            canvas.DrawPath(shape.Outline(variant), _paint);
        }
    }

    /// <summary>
    /// Whether a ring is drawn on a graphics card and flattened so much that the card would outline it as a general shape:
    /// in an offscreen buffer of its own, made in the frame, which software OpenGL renders and flushes apart from the rest
    /// of the picture. A shockwave on the ground cost several milliseconds a frame that way.
    /// </summary>
    private static bool IsFlatOnCard(in SKMatrix matrix, float stroke)
    {
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0 || !RasterCache.Current.DrawsOnCard)
        {
            return false;
        }

        var (wide, high) = (Math.Abs(matrix.ScaleX), Math.Abs(matrix.ScaleY));
        return Math.Max(wide, high) > RoundEnough * Math.Min(wide, high) && stroke * float.Hypot(wide, high) > ThinLine;
    }

    /// <summary>
    /// Fills the band that the paint's stroke would cover, between an outer and an inner oval, which the card draws by formula
    /// at any shape. The processor strokes it as before.
    /// </summary>
    private void FillBand(SKCanvas canvas)
    {
        var half = _paint.StrokeWidth / 2;
        _paint.Style = SKPaintStyle.Fill;
        if (half >= Box.Width / 2)
        {
            canvas.DrawOval(SKRect.Inflate(Box, half, half), _paint);
        }
        else
        {
            _outer.SetOval(SKRect.Inflate(Box, half, half));
            _inner.SetOval(SKRect.Inflate(Box, -half, -half));
            canvas.DrawRoundRectDifference(_outer, _inner, _paint);
        }

        _paint.Style = SKPaintStyle.Stroke;
    }
}
