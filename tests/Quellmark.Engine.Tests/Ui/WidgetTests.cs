/*
 * Runs the widget system in a World with simulated pointer, keyboard and clipboard, and checks
 * layout, who gets a tap or a letter, how text is fitted and filtered, and which bitmaps are made
 * late. Input tests spawn widgets, queue input through Stroke or the keyboard, let frames pass and
 * read the _events that callbacks filled. Bitmap tests provide a RasterCache first, then draw on a
 * surface of 1080 by 1920 and compare its LateOrders. The tests of RichText and TextBlock call
 * them directly and run no frame.
 */
using SkiaSharp;

namespace Quellmark.Engine.Tests;

public sealed class WidgetTests : IDisposable
{
    private static readonly TextStyle Plain = new(Typeface.Body, 40, Rgba.White);
    private static readonly Vector2 Middle = new(540, 960);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no widget or event carries
    /// over to the next.
    /// </summary>
    private readonly World _world = new();
    private readonly List<string> _events = [];

    public void Dispose() => _world.Dispose();

    [Fact]
    public void RowsAndColumnsShareOutRoomAndSkipHiddenChildren()
    {
        Widget grown = new(), first = new(), badge = new();
        var row = new Row(10, first.Size(100), grown.Grow().Tall(50), badge.Size(20).Float(Anchor.TopRight, -5, -5));
        new Column(20, new Widget().Tall(200), row.FillWidth()).Fill().Padded(40).Spawn();
        // The padding leaves x from 40 to 1040, and the row starts at 40 + 200 + 20 = 260. Its
        // first child makes it 100 tall, so the grown one, 50 tall, is centred at 285; the width
        // is 1000 - 100 - 10 = 890, as the floating badge takes no room.
        Assert.Equal(SKRect.Create(150, 285, 890, 50), grown.CanvasRect);
        // The negative offsets push the badge 5 out past the row's top right corner at (1040,
        // 260).
        Assert.Equal(SKRect.Create(1025, 255, 20, 20), badge.CanvasRect);

        first.SetActive(false);
        // Hiding the first child also takes away its gap and its height, so the row is 50 tall and
        // the grown child fills all 1000.
        Assert.Equal(SKRect.Create(40, 260, 1000, 50), grown.CanvasRect);

        grown.Position = new Vector3(100, 100, 0);
        // Position counts up from the bottom while CanvasRect counts down from the top: 1920 - 100
        // = 1820.
        Assert.Equal(new SKPoint(100, 1820), new SKPoint(grown.CanvasRect.MidX, grown.CanvasRect.MidY));
    }

    [Fact]
    public void TheTopLayerTakesTheTapAndAHoldIsNoTap()
    {
        var lifted = Probe("lifted").Spawn();
        var blocker = new Widget().Fill().Blocking().Spawn();
        // The blocker was spawned later on the same layer, so it swallows this tap; raised to
        // layer 5, the probe gets the next one.
        Stroke(Middle, Middle, frames: 1);
        lifted.Layer = 5;
        Stroke(Middle, Middle, frames: 1);
        blocker.Destroy();
        Stroke(Middle, Middle, frames: 40);
        Assert.Equal(["lifted tapped", "lifted held"], _events);
    }

    /// <summary>
    /// A double click whose first click closes the popup that it pressed does not press what the popup lay over. A click
    /// after a double click's time does, and a double click on a control that stays presses it twice.
    /// </summary>
    [Fact]
    public void ADoubleClickThatClosesAPopupDoesNotPressWhatLayUnderIt()
    {
        Probe("under").Spawn();
        var popup = new Widget().Fill();
        popup.Tapped = () =>
        {
            _events.Add("pay tapped");
            popup.SetActive(false);
        };
        popup.Spawn().Layer = 5;
        // The popup hides itself in its own handler. The second click comes 0.6 of the double
        // click time later and 10 units off, when only the lower probe is left there, and must
        // press nothing.
        Stroke(Middle, Middle, frames: 1);
        _world.Run(UiSystem.DoubleClickSeconds * 0.6f);
        Stroke(Middle + new Vector2(10, 0), Middle + new Vector2(10, 0), frames: 1);
        // After a whole double click time the next click counts as new; the last two follow at
        // once on a probe that stays, so both are heard.
        _world.Run(UiSystem.DoubleClickSeconds);
        Stroke(Middle, Middle, frames: 1);
        Stroke(Middle, Middle, frames: 1);
        Assert.Equal(["pay tapped", "under tapped", "under tapped"], _events);
    }

    [Fact]
    public void ADragScrollsWithInertiaInsteadOfTappingAndStopsAtTheEnd()
    {
        var list = new ScrollView(new Column(0, [.. Enumerable.Range(0, 10).Select(row => Probe($"{row}"))])).Size(400, 600).Spawn();
        // Ten rows of 200 in a view of 600 leave 1400 to scroll. Dragging upwards raises Distance,
        // and the row under the pointer must not hear a tap.
        Stroke(Middle, Middle + new Vector2(0, 200), frames: 5);
        var released = list.Distance;
        _world.Run(3);
        Assert.InRange(list.Distance, released + 100, list.Range);

        _world.Pointer.Move(Middle);
        _world.Pointer.Scroll(-50);
        _world.Run(1);
        // Pointer y grows upwards and the view reaches 300 either side of the middle. At the end
        // of the list, 250 below is row 9, while 350 above is outside the view, where the clipped
        // row 6 must not hear the tap.
        Stroke(Middle - new Vector2(0, 250), Middle - new Vector2(0, 250), frames: 1);
        Stroke(Middle + new Vector2(0, 350), Middle + new Vector2(0, 350), frames: 1);
        Assert.Equal(["9 tapped"], _events);
    }

    [Fact]
    public void APagerComesToRestOnAPage()
    {
        var pager = new Pager(600).Size(1000, 400).Spawn();
        var pages = new[] { Probe("0"), Probe("1"), Probe("2") };
        pager.SetPages(pages);
        // The drag covers only 200 of a page's 600, so the pager has to finish the turn by itself
        // until page 1 is centred at 540.
        Stroke(Middle, Middle - new Vector2(200, 0), frames: 5);
        _world.Run(1);
        Assert.Equal((1, 540), (pager.Page, pages[1].CanvasRect.MidX));
    }

    [Fact]
    public void APageBesideTheOneInViewHasItsPictureMadeButNotWaitedFor()
    {
        var cache = RasterCache.ForWindow();
        _world.Provide(cache);
        var pager = new Pager(400, horizontal: false).Size(600, 400).Spawn();
        pager.SetPages([.. Enumerable.Range(0, 3).Select(page =>
            new Picture(fit: PictureFit.Cover) { Drawing = new Drawing(() => Square(page)) }.Fill())]);
        // Only page 1 is in view, so the first draw counts one late bitmap. Going to page 0 adds
        // none, because its bitmap was already ordered while it was a neighbour.
        pager.GoTo(1, glide: false);
        using var surface = SKSurface.Create(new SKImageInfo(1080, 1920));
        _world.Draw(surface.Canvas);
        Assert.Equal(1, cache.LateOrders);

        pager.GoTo(0, glide: false);
        _world.Draw(surface.Canvas);
        Assert.Equal(1, cache.LateOrders);
    }

    [Fact]
    public void TypedTextIsCutToLengthAndNeverParsed()
    {
        var field = new TextInput(Plain) { MaxLength = 14 }.Size(600, 80).Spawn();
        _world.Keyboard.ReadClipboard = () => "red>\nAkane the Bold";
        field.Focus();
        _world.Keyboard.Type("<color=x");
        _world.Keyboard.Press(Key.Backspace);
        // Seven characters stand after the backspace. The paste drops its line break and gives the
        // 7 that still fit in 14, and the label shows the finished colour tag as letters instead
        // of obeying it.
        _world.Keyboard.Press(Key.Paste);
        _world.Run(0.1f);
        Assert.Contains(field.Descendants().OfType<Label>(), label => label.PlainText == "<color=red>Aka");
    }

    [Theory]
    [InlineData(false, "Akane")]
    [InlineData(true, "")]
    public void AGreyedButtonLeavesTheTypingInTheFieldAndALiveOneTakesIt(bool isLive, string typed)
    {
        var field = new TextInput(Plain).Size(600, 80);
        var button = new Button(() => _events.Add("pressed"), new Label(Plain).Saying("Confirm")) { Interactable = isLive }.Size(300, 100);
        new Column(40, field, button).Spawn();
        field.Focus();

        // A tap on a live button takes the focus from the field, so the letters typed next do not
        // reach it; a greyed button neither fires nor takes the focus.
        Stroke(MiddleOf(button), MiddleOf(button), frames: 1);
        _world.Keyboard.Type("Akane");
        _world.Run(0.1f);

        Assert.Equal((typed, isLive ? 1 : 0), (field.Text, _events.Count));
    }

    /// <summary>
    /// A frame that falls behind the host, as a loaded one does, finds letters and a tap queued together: a tap on the send
    /// button sends every letter typed before it (the host queues each key's letter on its own, after the key), and the
    /// letters typed just after a tap into the field land in it.
    /// </summary>
    [Fact]
    public void LettersAndTapsQueuedInOneFrameAreTakenInTheirOrder()
    {
        var field = new TextInput(Plain).Size(600, 80);
        var send = new Button(() => _events.Add(field.Text), new Label(Plain).Saying("Send")).Size(300, 100);
        new Column(40, field, send).Spawn();

        // No frame runs until all input is queued. Taking the taps before the letters would send
        // an empty text, and taking the letters first would lose them, as the field has no focus
        // yet.
        _world.Pointer.Press(MiddleOf(field));
        _world.Pointer.Release(MiddleOf(field));
        foreach (var letter in "ford")
        {
            if (letter == 'd')
            {
                _world.Keyboard.Press(Key.D);
            }

            _world.Keyboard.Type($"{letter}");
        }

        _world.Pointer.Press(MiddleOf(send));
        _world.Pointer.Release(MiddleOf(send));
        _world.Run(0.5f);

        Assert.Equal(["ford"], _events);
    }

    private static Vector2 MiddleOf(Widget widget) => widget.ToScreen(new Vector2(0.5f));

    [Fact]
    public void WhatTheTypefaceWouldDrawAsNothingIsNotTaken()
    {
        var field = new TextInput(Plain).Size(600, 80).Spawn();
        _world.Keyboard.ReadClipboard = () => "\u202eKe\u200bn\u6f22\U0001F600ji\ufeff\t Sé";
        field.Focus();
        _world.Keyboard.Press(Key.Paste);
        _world.Run(0.1f);
        // Direction and width marks, the Chinese character and the emoji are left out, and the tab
        // and space together leave a single space.
        Assert.Equal("Kenji Sé", field.Text);
    }

    [Theory]
    [InlineData("a<color=#ff0000>b</color>c", "abc", "-r-")]
    [InlineData("<color=#ff0000>a<color=#00ff00>b</color>c", "abc", "rgr")]
    [InlineData("a</color><b>b</b><br><x>", "ab\n<x>", "------")]
    public void ColourTagsNestAndMayStayOpen(string markup, string plain, string colours)
    {
        var text = RichText.Parse(markup);
        // Gives one sign per plain character: a dash for no colour, r for full red, g for any
        // other. In the second case the one closing tag ends green and falls back to the red still
        // open, hence rgr; in the third a stray closing tag is ignored and an unknown tag stays as
        // text.
        var seen = plain.Select((_, index) => text.RunAt(index).Color switch { null => '-', { R: 1 } => 'r', _ => 'g' });
        Assert.Equal((plain, colours), (text.Plain, string.Concat(seen)));
    }

    [Fact]
    public void AWindowsListMakesTheBitmapsOfWhatScrollsInBeforeItComesIntoView()
    {
        var cells = Enumerable.Range(0, 40).Select(cell => new Column(
            0,
            new Picture { Drawing = new Drawing(() => Square(cell)) }.Size(150),
            new Label(Plain).Saying($"Cell {cell}").Skinned(new Banner(cell))));

        var (shownAtOnce, all) = LateOrdersScrollingThrough(cells);

        // Each cell needs two bitmaps, one for its picture and one for its skin, so 4 to 12 means
        // two to six cells in the first view. The lower bound shows that late orders are counted
        // at all, without which the equality would prove nothing.
        Assert.InRange(shownAtOnce, 4, 12);
        Assert.Equal(shownAtOnce, all);
    }

    [Fact]
    public void ASkinMadeAheadMayPaintWithABitmapOfItsOwn()
    {
        var cells = Enumerable.Range(0, 40).Select(cell => new Label(Plain).Saying($"Cell {cell}").Skinned(new Tiled(cell)).Size(300, 150));

        var (shownAtOnce, all) = LateOrdersScrollingThrough(cells);

        Assert.Equal(shownAtOnce, all);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void APictureWalkedAheadOrdersNoneOfItsBitmapsWhenItIsShown(bool walkedAhead, long lateOrders)
    {
        var cache = RasterCache.ForWindow();
        _world.Provide(cache);
        new Column(20, new Picture { Drawing = new Drawing(() => Square(1)) }.Size(150), new Label(Plain).Saying("Ahead").Skinned(new Banner(1)))
            .Spawn();
        if (walkedAhead)
        {
            // One pixel to a unit matches the surface below. Without this walk the draw itself
            // orders the picture's and the skin's bitmaps, which makes 2.
            _world.LookAhead(pixelsPerUnit: 1);
        }

        using var surface = SKSurface.Create(new SKImageInfo(1080, 1920));
        _world.Draw(surface.Canvas);
        Assert.Equal(lateOrders, cache.LateOrders);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatComesIntoViewLaterIsOrderedBeforeThePictureThatShowsIt(bool foreseenWhileHidden)
    {
        var cache = RasterCache.ForWindow();
        _world.Provide(cache);
        var screens = new Widget().Fill().Spawn();
        using var surface = SKSurface.Create(new SKImageInfo(1080, 1920));
        // The world draws once while empty, so the screen joins a running picture; in the test
        // above the widgets are there for the first draw and count as late.
        _world.Draw(surface.Canvas);
        var screen = screens.AddChild(new Column(
                20, new Picture { Drawing = new Drawing(() => Square(2)) }.Size(150), new Label(Plain).Saying("Later").Skinned(new Banner(2)))
            .At(Anchor.Bottom).Hidden());
        var placed = SKRect.Empty;
        if (foreseenWhileHidden)
        {
            _world.Foresee(screen);
            (placed, var forCard) = (screen.CanvasRect, cache.ForCard);
            Assert.Equal(2, forCard);
        }

        screen.SetActive(true);
        _world.Draw(surface.Canvas);
        Assert.Equal(0, cache.LateOrders);
        Assert.True(!foreseenWhileHidden || placed == screen.CanvasRect, "A hidden branch was walked ahead somewhere else than where it shows.");
    }

    [Fact]
    public void TextWrapsThenShrinksThenOverflows()
    {
        var label = new Label(Plain.Wrapped).Saying("one two three four five six").Wide(200).Spawn();
        // At size 40 the text wraps to more than 100 tall. In a height of 70 it shrinks until it
        // fits; at 24 it can shrink no further and reports the overflow.
        Assert.True(label.LaidOutSize.Y > 100);
        Assert.False(label.Tall(70).Overflows);
        Assert.True(label.Tall(24).Overflows);
    }

    /// <summary>A name that fits at some size stays whole; a longer one is cut short, never inside a letter or before a blank.</summary>
    [Theory]
    [InlineData("Tomoe", "Tomoe")]
    [InlineData("MWMWMWMWMWMWMWMW", "MWMWMWMWMW\u2026")]
    [InlineData("WW\U0001F5E1\U0001F5E1\U0001F5E1\U0001F5E1\U0001F5E1\U0001F5E1\U0001F5E1\U0001F5E1\U0001F5E1\U0001F5E1\U0001F5E1\U0001F5E1\U0001F5E1\U0001F5E1", null)]
    [InlineData("Ronin of the Long Road", null)]
    public void ANameTooLongForItsRoomIsCutShort(string name, string? shown)
    {
        var style = new TextStyle(Typeface.Display, 36, Rgba.White).Left.Cut;
        var block = new TextBlock();
        block.Fit(RichText.Literal(name), style, new SKSize(190, 50));
        Assert.False(block.Overflows, block.Shown);
        Assert.True(shown is null || shown == block.Shown, block.Shown);
        var kept = block.Shown.TrimEnd('\u2026');
        // What is kept must be a true, non-empty start of the name that ends neither in a space
        // nor in the first half of a surrogate pair; each dagger sign takes two chars. Where shown
        // is null, only these rules fix the cut.
        Assert.True(name.StartsWith(kept, StringComparison.Ordinal) && kept.Length > 0 && !char.IsHighSurrogate(kept[^1]) && kept[^1] != ' ', block.Shown);
        Assert.True(Fonts.CanDraw(Typeface.Display, new System.Text.Rune('\u2026')));
    }

    /// <summary>
    /// A blank of any kind in a text that a player typed draws as a space, on the line it stands in: a line or paragraph
    /// separator, a tab and an ideographic space drew as an empty box.
    /// </summary>
    [Theory]
    [InlineData("Ken\u2028ji")]
    [InlineData("Ken\u2029ji")]
    [InlineData("Ken\u3000ji")]
    [InlineData("Ken\tji")]
    public void ABlankOfAnyKindDrawsAsASpace(string name)
    {
        var style = new TextStyle(Typeface.Body, 30, Rgba.White).Left;
        var (typed, spaced) = (new TextBlock(), new TextBlock());
        // The room is ample, so a second line or another width can come only from the blank, not
        // from wrapping or shrinking.
        typed.Fit(RichText.Literal(name), style, new SKSize(1000, 100));
        spaced.Fit(RichText.Literal("Ken ji"), style, new SKSize(1000, 100));
        Assert.Equal((1, spaced.Size.Width, "Ken ji"), (typed.LineCount, typed.Size.Width, typed.Shown));
    }

    /// <summary>
    /// A name that a player typed before the game took only the letters it draws shows without those it lacks, each with the
    /// marks over it, its spaces closed up; one with no letter left shows a sign to tap. Each such letter drew as an empty
    /// box. A drawn name keeps its own marks.
    /// </summary>
    [Theory]
    [InlineData("Tomoe \u5df4", "Tomoe")]
    [InlineData("\u5df4 Tomoe \u5fa1\u524d of Uji", "Tomoe of Uji")]
    [InlineData("Kenji\ud83d\udc09\ufe0f", "Kenji")]
    [InlineData("\u0639\u0644\u064a", Fonts.Unreadable)]
    [InlineData("Nguye\u0302\u0303n \u00c1nh", "Nguye\u0302\u0303n \u00c1nh")]
    public void ATypedNameLeavesOutTheLettersThatTheTypefaceLacks(string typed, string shown)
    {
        var style = new TextStyle(Typeface.Body, 30, Rgba.White);
        // Both ways in must clean the name alike: a literal text, and a span joined to other text.
        Assert.Equal(shown, new Label(style) { Literal = true, Text = typed }.PlainText);
        Assert.Equal($"{shown}: hi", new Label(style).Spans((typed, Rgba.White), (": hi", null)).PlainText);
    }

    /// <summary>
    /// Wheels a window's list of <paramref name="cells"/> from end to end, drawing every frame: the bitmaps that the first
    /// picture ordered for itself, and those that all pictures did.
    /// </summary>
    private (long ShownAtOnce, long All) LateOrdersScrollingThrough(IEnumerable<Widget> cells)
    {
        var cache = RasterCache.ForWindow();
        _world.Provide(cache);
        // The cells come as a lazy sequence, so they are spread just once; a second pass would
        // build other widgets.
        var list = new ScrollView(new Column(20, [.. cells])).Size(400, 600).Spawn();
        using var surface = SKSurface.Create(new SKImageInfo(1080, 1920));
        _world.Draw(surface.Canvas);
        var shownAtOnce = cache.LateOrders;

        _world.Pointer.Move(Middle);
        // The wheel needs the pointer over the list, hence the move above. The limit of 200 turns
        // a list that stops short of its range into a failure instead of an endless loop.
        for (var notch = 0; list.Distance < list.Range; notch++)
        {
            Assert.True(notch < 200, "The list never reached its end.");
            _world.Pointer.Scroll(-1);
            _world.Tick();
            _world.Draw(surface.Canvas);
        }

        return (shownAtOnce, cache.LateOrders);
    }

    /// <summary>
    /// The shade is part of the SVG text, so each number gives a different drawing; the highest
    /// used here, 39, gives 234, within a channel's 255.
    /// </summary>
    internal static string Square(int shade) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><rect width="100" height="100" fill="rgb({shade * 6},0,0)"/></svg>""";

    private Widget Probe(string name) =>
        new Widget { Tapped = () => _events.Add($"{name} tapped"), Held = () => _events.Add($"{name} held") }.Size(200);

    private void Stroke(Vector2 from, Vector2 to, int frames)
    {
        // Each tick comes before its move, so the press is seen at the start point. The last step
        // has frame / frames = 1 and lands exactly on the end before the release, which the
        // closing tick takes in.
        _world.Pointer.Press(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            _world.Tick();
            _world.Pointer.Move(Vector2.Lerp(from, to, (float)frame / frames));
        }

        _world.Pointer.Release(to);
        _world.Tick();
    }
}

/// <summary>A skin that each cell has one of its own, so that each needs its own bitmap.</summary>
/// <summary>A skin filled with a tile that is itself a cached bitmap, as a patterned paper is.</summary>
internal sealed record Tiled(int Shade) : Skin
{
    protected override void Paint(SKCanvas canvas, SKRect area)
    {
        // The tile is fetched while the skin is being painted, so making this skin ahead needs a
        // second bitmap within the first.
        var tile = new Drawing(() => WidgetTests.Square(Shade)).RasterAt(1);
        canvas.DrawImage(tile, area, Drawing.Smooth);
    }
}

/// <summary>
/// Records compare by value, so banners of different shades are unequal. Shade times 6 fits a byte
/// up to 42, which gives 252.
/// </summary>
internal sealed record Banner(int Shade) : Skin
{
    protected override void Paint(SKCanvas canvas, SKRect area)
    {
        using var paint = new SKPaint { Color = new SKColor(0, (byte)(Shade * 6), 0) };
        canvas.DrawRect(area, paint);
    }
}
