using SkiaSharp;

namespace Quellmark.Engine.Tests;

/// <summary>A whole screen on an opaque ground spares the drawing of what lies beneath it, and only that.</summary>
public sealed class CoveredDrawingTests : IDisposable
{
    private readonly World _world = new();
    private readonly List<string> _painted = [];

    public void Dispose() => _world.Dispose();

    public static TheoryData<string, bool> Covers => new()
    {
        { "whole", true },
        { "the frame of a screen's view", true },
        { "as a layer of its own", true },
        { "faded", false },
        { "slid aside", false },
        { "see-through ground", false },
        { "rounded clip", false },
        { "a loading screen, which hides a scene while it is made", false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void WhatAWholeOpaqueScreenCoversIsNotDrawn(string how, bool hides)
    {
        var beneath = new Widget().Fill().Skinned(new Noted("beneath", _painted, Opaque: false));
        var over = new Widget().Fill().Skinned(new Noted("over", _painted, Opaque: how != "see-through ground"));
        var screen = new Widget(beneath, how == "the frame of a screen's view" ? new Widget(new Widget(), over).Fill() : over).Fill();
        (over.Alpha, over.Offset) = (how == "faded" ? 0.9f : 1, how == "slid aside" ? new Vector2(-40, 0) : Vector2.Zero);
        (screen.Clips, screen.ClipRadius) = (how == "rounded clip", 30);
        over.DrawsWhatItCovers = how.StartsWith("a loading screen", StringComparison.Ordinal);
        screen.Spawn();
        if (how == "as a layer of its own")
        {
            over.Layer = 5;
        }

        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        _world.Draw(surface.Canvas);

        Assert.Equal(hides ? ["over"] : ["beneath", "over"], _painted);
    }

    /// <summary>A window still walks what is covered, so that its bitmaps are at hand the moment the screen over it closes.</summary>
    [Fact]
    public void AWindowWalksWhatIsCoveredWithoutDrawingIt()
    {
        _world.Provide(RasterCache.ForWindow());
        new Widget(
            new Widget().Fill().Skinned(new Noted("beneath", _painted, Opaque: false)),
            new Widget().Fill().Skinned(new Noted("over", _painted, Opaque: true))).Fill().Spawn();

        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        _world.Draw(surface.Canvas);

        Assert.Equal(["beneath walked", "over"], _painted);
    }

    /// <summary>
    /// A screen between the lobby's bars leaves what lies beneath it drawn only where the bars are: a mark in its band is
    /// not drawn, a mark under a bar still is, and one across its edge shows beside it; faded or narrower, it spares nothing.
    /// </summary>
    [Theory]
    [InlineData("between the bars", new[] { "across", "bottom", "top" })]
    [InlineData("faded", new[] { "across", "bottom", "middle", "top" })]
    [InlineData("narrower than the screen", new[] { "across", "bottom", "middle", "top" })]
    public void AnOpaqueBandSparesWhatItCoversBeneathIt(string how, string[] drawn)
    {
        const float Bar = 200;
        var marks = new[] { ("top", 40f), ("middle", 900f), ("bottom", 1800f), ("across", Bar - 30) }
            .Select(mark => new Widget().Size(60).At(Anchor.TopLeft, 500, mark.Item2).Skinned(new Noted(mark.Item1, _painted, Opaque: false)));
        var beneath = new Widget([.. marks]).Fill();
        var inset = how == "narrower than the screen" ? 40 : 0;
        var band = new Widget().Fill().Margins(left: inset, top: Bar, bottom: Bar).Skinned(new Noted("band", _painted, Opaque: true));
        band.Alpha = how == "faded" ? 0.9f : 1;
        new Widget(beneath, band).Fill().Spawn();

        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        _world.Draw(surface.Canvas);

        Assert.Equal([.. drawn, "band"], _painted.Distinct().Order(StringComparer.Ordinal).Where(name => name != "band").Append("band"));
        using var pixels = surface.Snapshot();
        Assert.Equal(SKColors.Navy, pixels.PeekPixels().GetPixelColor(510, (int)Bar - 10));
    }

    /// <summary>A flat ground that writes down each time it is painted, and whether it was only walked.</summary>
    private sealed record Noted(string Name, List<string> Painted, bool Opaque) : Skin
    {
        public override bool IsOpaque => Opaque;

        public override void Draw(Painter painter, SKRect area, Rgba tint)
        {
            Painted.Add(painter.IsLookingAhead ? $"{Name} walked" : Name);
            base.Draw(painter, area, tint);
        }

        protected override void Paint(SKCanvas canvas, SKRect area)
        {
            using var paint = new SKPaint { Color = SKColors.Navy };
            canvas.DrawRect(SKRect.Inflate(area, 2, 2), paint);
        }
    }
}
