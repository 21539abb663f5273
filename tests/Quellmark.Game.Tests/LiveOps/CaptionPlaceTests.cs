using SkiaSharp;

namespace Quellmark.Game.Tests;

/// <summary>The pointer's words go where they hide the least of the text that they explain.</summary>
public sealed class CaptionPlaceTests
{
    private static readonly SKRect Button = SKRect.Create(400, 1300, 280, 100);
    private static readonly SKRect AboveButton = SKRect.Create(200, 1150, 300, 50);
    private static readonly SKRect BelowButton = SKRect.Create(200, 1600, 600, 100);

    public static TheoryData<SKRect, SKRect[], float, float> Places => new()
    {
        // Above a button low on the screen, as long as that is free: then below it, then at the top.
        { Button, [], 1130, 180 },
        { Button, [AboveButton], 1594, 180 },
        { Button, [AboveButton, BelowButton], 290, 180 },

        // Near the foot the hand reaches down, and there is no room below.
        { SKRect.Create(400, 1700, 280, 100), [], 1376, 180 },

        // A tall card high up is pointed at from its lower edge, and the words go below the hand, kept on the screen.
        { SKRect.Create(100, 300, 240, 300), [], 830, 24 },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void TheCaptionTakesTheFirstPlaceThatCoversNoText(SKRect hole, SKRect[] texts, float top, float left) =>
        Assert.Equal((top, left), CaptionPlace.Of(hole, texts));

    [Theory]
    [InlineData(1300, 100, 1364)]
    [InlineData(1700, 100, 1736)]
    [InlineData(300, 300, 600)]
    [InlineData(1500, 300, 1500)]
    public void TheFingerPressesAButtonInItsMiddleAndACardAtItsEdge(float top, float height, float finger) =>
        Assert.Equal(finger, CaptionPlace.HandAt(SKRect.Create(100, top, 240, height)));
}
