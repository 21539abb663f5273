using SkiaSharp;

namespace Quellmark.Engine.Tests;

/// <summary>Cheaper ways of drawing must draw what the plain way draws.</summary>
public sealed partial class DrawingTests : IDisposable
{
    private const int Side = 160;

    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>Turned, squashed, stretched and small: a mask of the wrong size or place would show in each.</summary>
    [Theory]
    [InlineData("Spark", 0f, 0f, 1.2f, 0.4f)]
    [InlineData("Flame", 0f, 30f, 0.7f, 0.7f)]
    [InlineData("Slash", 0f, -50f, 1.4f, 1.4f)]
    [InlineData("Bolt", 0f, 10f, 1.5f, 0.5f)]
    [InlineData("Rays", 0f, 0f, 0.25f, 0.25f)]
    [InlineData("Drop", 9f, 75f, 1f, 0.6f)]
    [InlineData("Smoke", 6f, 0f, 0.9f, 1.1f)]
    [InlineData("Star", 4f, 45f, 0.5f, 0.5f)]
    public void AnOutlineMaskCoversWhatItsPathCovers(string kind, float stroke, float turn, float width, float height)
    {
        var shape = ParticleShape.Of(Enum.Parse<ParticleKind>(kind), 0.2f, 150);
        void Place(SKCanvas canvas)
        {
            canvas.Translate(Side / 2, Side / 2);
            canvas.RotateDegrees(turn);
            canvas.Scale(width, height);
        }

        using var paint = new SKPaint { IsAntialias = true, Style = stroke > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill };
        paint.StrokeWidth = stroke;
        paint.StrokeJoin = SKStrokeJoin.Round;
        var path = Coverage(canvas => { Place(canvas); canvas.DrawPath(shape.Outline(0), paint); });
        var mask = Coverage(canvas =>
        {
            Place(canvas);
            using var fill = new SKPaint();
            Assert.True(OutlineMask.Of(shape, 0, stroke).TryPaint(canvas, fill));
        });

        var (covered, differences) = (path.Sum(), path.Zip(mask, (a, b) => Math.Abs(a - b)).ToList());
        // Sampling the mask softens an edge by a fraction of a pixel; drawing it half a pixel off would differ by half.
        var edges = path.Count(value => value is > 0 and < 255);
        Assert.InRange(Math.Abs(mask.Sum() - covered), 0, covered * 0.05);
        Assert.InRange(differences.Sum(), 0, edges * 255 * 0.2);
    }

    [Fact]
    public void APictureRecolouredInItsBitmapEqualsThePictureDrawnThroughItsFilter()
    {
        var drawing = Art.Get("scenery/props/casks")!;
        var look = new Recolouring(Rgba.Hex("#e8c090"), Rgba.Hex("#8090b0").WithAlpha(0.2f), 0.3f);
        var (plain, recoloured) = (drawing.RasterAt(0.3f), drawing.RecolouredAt(0.3f, look)!);
        using var filter = look.Filter();
        using var paint = new SKPaint { ColorFilter = filter };
        var filtered = Pixels(plain.Width, plain.Height, canvas => canvas.DrawImage(plain, 0, 0, StageCanvas.Sharp, paint));
        var baked = Pixels(plain.Width, plain.Height, canvas => canvas.DrawImage(recoloured, 0, 0, StageCanvas.Sharp));
        Assert.Contains(baked, value => value > 0);
        Assert.InRange(filtered.Zip(baked, (a, b) => Math.Abs(a - b)).Max(), 0, 1);
    }

    [Fact]
    public void ASpriteKeepsItsLookOnceItsTintIsInItsBitmap()
    {
        var camera = new GameObject().Spawn(new Vector3(0, 0, -10)).Add(new Camera());
        new GameObject().With(new Sprite("scenery/props/casks")
        {
            Tint = Rgba.Hex("#e8c090"),
            Glow = Rgba.Hex("#8090b0").WithAlpha(0.2f),
            Width = 6,
        }).Spawn();
        byte[] Picture() => Pixels(108, 192, canvas => camera.Draw(canvas, SKRect.Create(108, 192)));

        _world.Tick();
        var filtered = Picture();
        _world.Run(1);

        // The processor samples a bitmap drawn without a filter a little more coarsely, and so a few levels apart.
        Assert.InRange(filtered.Zip(Picture(), (a, b) => Math.Abs(a - b)).Max(), 0, 16);
    }

    /// <summary>
    /// A ground of a gradient and a repeated tile, as a screen's wall is painted: a band that started a row late, stopped a row
    /// short or sampled the tile from elsewhere would show. The tile is a bitmap of the cache, which the bands reach from
    /// threads where no world runs.
    /// </summary>
    [Fact]
    public void AGroundPaintedInBandsEqualsItPaintedWhole()
    {
        var tile = new Drawing(() => """
            <svg xmlns="http://www.w3.org/2000/svg" width="37" height="23"><circle cx="12" cy="9" r="8" fill="#fff"/></svg>
            """);
        var size = new SKSizeI(540, 803);
        void Paint(SKCanvas canvas)
        {
            canvas.Scale(0.93f);
            var ground = SKRect.Create(-2, -2, (size.Width / 0.93f) + 4, (size.Height / 0.93f) + 4);
            using var gradient = SKShader.CreateLinearGradient(
                new SKPoint(0, ground.Top), new SKPoint(0, ground.Bottom), [SKColors.Navy, SKColors.Black], SKShaderTileMode.Clamp);
            using var fill = new SKPaint { IsAntialias = true, Shader = gradient };
            canvas.DrawRect(ground, fill);
            var bitmap = tile.RasterAt(canvas.TotalMatrix.ScaleX * 1.1f);
            var toUnits = SKMatrix.CreateScale(tile.Size.Width / bitmap.Width, tile.Size.Height / bitmap.Height);
            using var repeated = bitmap.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Drawing.Smooth, toUnits);
            using var pattern = new SKPaint { IsAntialias = true, Shader = repeated, Color = SKColors.White.WithAlpha(40) };
            canvas.DrawRect(ground, pattern);
        }

        byte[] PixelsOf(SKImage image) => Pixels(size.Width, size.Height, canvas => canvas.DrawImage(image, 0, 0, StageCanvas.Sharp));
        using var whole = RasterCache.Paint(size, Paint);
        using var banded = RasterCache.PaintInBands(size, Paint);
        Assert.True(PixelsOf(whole).AsSpan().SequenceEqual(PixelsOf(banded)));
    }

    /// <summary>Another thread may let go of a recording while it is painted with: that painting ends first.</summary>
    [Fact]
    public void ARecordingLetGoOfWhilePaintedWithLastsThePaintingAndIsParsedAgainAlike()
    {
        var drawing = new Drawing(() => """
            <svg xmlns="http://www.w3.org/2000/svg" width="40" height="30"><path d="M2 2 L38 6 L20 28 Z" fill="#c04020"/></svg>
            """);
        var first = Pixels(40, 30, canvas => drawing.Paint(canvas));
        var during = drawing.Recorded(picture =>
        {
            drawing.LetGo();
            Assert.True(drawing.IsParsed);
            return Pixels(40, 30, canvas => canvas.DrawPicture(picture));
        });

        Assert.False(drawing.IsParsed);
        Assert.Equal(first, during);
        Assert.Equal(first, Pixels(40, 30, canvas => drawing.Paint(canvas)));
    }

    /// <summary>
    /// The drawing library writes a gradient whose first stop lies past its start, or whose last stops short of its end, as
    /// if its stops spanned it all, so such a picture cannot be kept and is read from its SVG at every use: the art gives
    /// every gradient a stop at each end, as the colour there is anyway.
    /// </summary>
    [Fact]
    public void EveryGradientInTheArtHasAStopAtEachEnd()
    {
        var open = Content.Files("art", "*.svg").Where(static path => Gradients().Matches(Content.Text(path)).Any(gradient =>
            Offsets().Matches(gradient.Groups[1].Value).Select(static stop => Offset(stop.Groups[1].Value)).ToList() is [var first, .., var last]
            && (first > 0 || last < 1))).ToList();
        Assert.Empty(open);
    }

    private static float Offset(string offset) => offset.Length == 0 ? 0
        : offset.EndsWith('%') ? float.Parse(offset[..^1], System.Globalization.CultureInfo.InvariantCulture) / 100
        : float.Parse(offset, System.Globalization.CultureInfo.InvariantCulture);

    [System.Text.RegularExpressions.GeneratedRegex("""<(?:linear|radial)Gradient\b[^>]*[^/]>(.*?)</(?:linear|radial)Gradient>""", System.Text.RegularExpressions.RegexOptions.Singleline)]
    private static partial System.Text.RegularExpressions.Regex Gradients();

    [System.Text.RegularExpressions.GeneratedRegex("""<stop\b(?:[^>]*?\boffset="([^"]*)")?[^>]*>""")]
    private static partial System.Text.RegularExpressions.Regex Offsets();

    /// <summary>
    /// A map page drawn mostly through references and clips, a small icon, a village whose gradients run from end to end and
    /// a map page with a grave past its right edge, which the library leaves out of what it writes, each read back from the
    /// folder, paint what their SVG paints within their area without being read again, and a damaged file is read from the
    /// SVG and replaced. A glow whose gradient starts past its middle does not read back as it was made, and so it is read
    /// from its SVG each time.
    /// </summary>
    [Theory]
    [InlineData("campaign/map/2-0", true)]
    [InlineData("currency/energy", true)]
    [InlineData("lobby/scenery/village", true)]
    [InlineData("campaign/map/13-2", true)]
    [InlineData("", false)]
    public void ARecordingKeptFromALastRunPaintsWhatItsSvgPaints(string name, bool isKept)
    {
        var svg = name is "" ? """
            <svg xmlns="http://www.w3.org/2000/svg" width="200" height="200"><radialGradient id="g"><stop offset=".5" stop-color="#fff0b0"/>
            <stop offset="1" stop-color="#203040"/></radialGradient><circle cx="100" cy="100" r="90" fill="url(#g)"/></svg>
            """ : Content.Text($"art/{name}.svg");
        var parses = 0;
        SKPicture Parse(string markup)
        {
            parses++;
            return Svg.Skia.SKSvg.CreateFromSvg(markup).Picture!;
        }

        var folder = Directory.CreateTempSubdirectory("quellmark-recordings-");
        try
        {
            static byte[] Area(SKPicture picture) => Pixels(Side, Side, canvas =>
            {
                canvas.Scale(Side / Math.Max(picture.CullRect.Width, picture.CullRect.Height));
                canvas.ClipRect(picture.CullRect);
                canvas.DrawPicture(picture);
            });

            byte[] Painted() => Area(StoredRecordings.Recorded(folder.FullName, "test", svg, Parse));
            var parsed = Area(Parse(svg));
            Assert.Contains(parsed, value => value > 0);
            Assert.Equal(parsed, Painted());
            Assert.Equal(parsed, Painted());
            Assert.Equal(isKept ? 2 : 3, parses);

            var kept = folder.GetFiles().Single();
            Assert.Equal(isKept, kept.Length > 0);
            if (isKept)
            {
                File.WriteAllBytes(kept.FullName, [.. File.ReadAllBytes(kept.FullName).Take(40)]);
                Assert.Equal(parsed, Painted());
                Assert.Equal(parsed, Painted());
                Assert.Equal(3, parses);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static byte[] Pixels(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear();
        draw(surface.Canvas);
        using var pixels = surface.Snapshot().PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    private static int[] Coverage(Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side, SKColorType.Alpha8));
        surface.Canvas.Clear();
        draw(surface.Canvas);
        using var pixels = surface.Snapshot().PeekPixels();
        return [.. pixels.GetPixelSpan().ToArray().Select(value => (int)value)];
    }
}
