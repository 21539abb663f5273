namespace Quellmark.Game.Tests;

/// <summary>The gallery's eye for text that runs out of its box or over something else.</summary>
public sealed class TextLintTests : IDisposable
{
    private readonly Driver _driver = Driver.Empty();

    public void Dispose() => _driver.Dispose();

    public static TheoryData<string, string> Faults => new()
    {
        // A tag a few units wider than the card that it hangs on, as a counter's name was on an item's cell.
        { "wider", "text is wider than its box" },
        // A plaque that writes a name over a time, breaking the time again onto a third line.
        { "plaque", "breaks one of them again" },
        // A card's line that runs on into the portrait painted at its right.
        { "portrait", "covers" },
        // A level written over the name of a small card.
        { "level", "\"Lv 45\"" },
        // A heading in a panel that reaches into its rim.
        { "rim", "text leaves its box" },
        // A plaque's two lines whose ink lies on the panel's painted line and in its cut corner, as the home page's did.
        { "corner", "text leaves its box" },
        // A time floated below the foot of the rounded picture that clips it, as the pass's popup wrote its season's.
        { "frame", "cut off by the frame" },
        // A narrow card's line that lies on the yokai standing in its painting, crossing none of its view's edges.
        { "fighter", "covers" },
        // A card's season line that runs up to the button set in the card's corner.
        { "button", "stands against the button" },
        // A button and its caption floated onto a poster's corner, over the poster's own tag, as the altar's pack offer was.
        { "floated", "covers \"Pack\"" },
        // A dungeon's experience written bare beside its coins, which the row writes with the thousands mark.
        { "figures", "without the thousands mark" },
        // The lines of the slayer points' sum: "× 1000" a line below "100,000".
        { "table", "writes 1000 without the thousands mark" },
        // The slayer points' rule in one sentence, "3 for each 100,000 damage, and 1000 for each fight without a wound".
        { "sentence", "writes 1000 without the thousands mark" },
        // The fight's result: "+ 1430 EXP" over its bar, in a column of its own, and the coins' "+2,089" below.
        { "experience", "writes 1430 without the thousands mark" },
        // A reward tile alone on its card, "1650", and a pile of essence counted "x1500".
        { "tile", "writes 1650 without the thousands mark" },
        { "count", "writes 1500 without the thousands mark" },
        // The VIP bar's points of the next level, "6000/6600", over "600 more to reach VIP 11".
        { "ratio", "writes 6000 without the thousands mark" },
        // A day as the language writes one stands beside a bare figure: only the figure lacks its mark.
        { "day", "writes 1480 without the thousands mark" },
        // The reforge's possibilities, pushed down by a longer hint, running on under the price buttons drawn after them.
        { "under", "lies under the button" },
        // A toast's caption of three lines, pushed by its heading past the foot of the panel that its column lays it in.
        { "pushed", "text leaves its box" },
        // A demon's claim that wrote "Your place" above the place won and again before the coins that the place paid.
        { "names", "names both \"1\"" },
        // A demon's name cut to "Faucheur des…" on its card, where a second line had room for it; a player's own name may be cut.
        { "cut", "is cut short with an ellipsis" },
        // A bar's caption on its plate, under the padlock that the bar lays in its corner, as the quest bar's was.
        { "padlock", "covers" },
        // The hero's dexterity written with its counted text whole, in place of the form that its number takes.
        { "unfilled", "shows a text of the tables unfilled" },
        // A button's word that shrank to half the size of its neighbours', as Russian "Пробуждение" on the katanas' hub.
        { "shrunk", "below the smallest caption" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void EachOverflowIsSeenAndTheSameScreenLaidWellIsNot(string fault, string problem)
    {
        var screen = Screen(fault, mended: false).Spawn();
        _driver.Tick();
        Assert.Contains(TextLint.Problems(_driver), seen => seen.Contains(problem, StringComparison.Ordinal));

        screen.Destroy();
        Screen(fault, mended: true).Spawn();
        _driver.Tick();
        Assert.Empty(TextLint.Problems(_driver));
    }

    private static Widget Screen(string fault, bool mended) => fault switch
    {
        "wider" => new Widget(
            new Picture("kit/chest").Fill(),
            new Label(Styles.SmallFigure.Sized(20).Cut).Saying("Life Steal").Size(mended ? 148 : 164, 30)
                .Skinned(Skins.Pill).Float(Anchor.Bottom)).Size(160).Skinned(Skins.Slate),
        "plaque" => new Label(Styles.SmallFigure.Sized(26).Left is var style && mended ? style : style.Wrapped) { Literal = true }
            .Saying("Setsubun\n1 day 17 hours 59 minutes").Padded(12, 6).Skinned(Skins.Pill).Size(mended ? 420 : 200, 84),
        "portrait" => new Widget(
            new Picture("kit/chest").Size(400).Float(Anchor.Right),
            new Label(Styles.SmallFigure.Left).Saying("Red Moon Market - Season of the Red Moon  4d 9h 33 m")
                .Padded(new Edges(20, 0, mended ? 420 : 20, 0)).FillWidth().At(Anchor.Left)).Size(1000, 400),
        "level" => new Widget(
            new Label(Styles.Figure.Sized(24)).Saying("Mizuchi").At(Anchor.Bottom, y: 20),
            new Label(Styles.SmallFigure).Saying("Lv 45").At(Anchor.BottomRight, 8, mended ? 60 : 22)).Size(170, 250),
        "fighter" => new Widget(
            new StageView(Vector3.Zero, 7.5f).Size(300).Float(Anchor.Bottom, 0, 14),
            new Label(Styles.SmallFigure.Left).Saying("The Empty Granary").At(Anchor.TopLeft, 32, mended ? 20 : 160)).Size(330, 400),
        "button" => new Widget(
            new Label(Styles.SmallFigure.Right).Saying("Season of the Cherry Blade  18d 17h 59 min")
                .Padded(new Edges(20, 0, mended ? 330 : 304, 0)).FillWidth().At(Anchor.Left),
            Kit.Button("Dojo_Training_Open", null, ButtonLook.Secondary).Small(300).Float(Anchor.Right)).Size(900, 120),
        "floated" => new Widget(
            new Widget(Kit.Tag(skin: Skins.RedTag).Saying("Ancients").Float(Anchor.TopLeft, 28, 150)).Size(1000, 1400),
            new Column(0, new Picture("kit/chest").Size(96), new Label(Styles.SmallFigure).Saying("Pack"))
                .Float(Anchor.TopLeft, 28, mended ? 320 : 60)).Size(1000, 1400),
        "figures" => new Row(24, new Label(Styles.Figure).Saying(mended ? "3,313 XP" : "3313 XP"), new Amount(Currency.Mons).Of(6663)),
        "table" => new Column(8,
            new Row(12, new Label(Styles.InkBody).Saying("Each 100,000 damage × 3"), new Label(Styles.InkFigure).Saying("0")),
            new Row(12, new Label(Styles.InkBody).Saying(mended ? "Fights unharmed × 1,000" : "Fights unharmed × 1000"), new Label(Styles.InkFigure).Saying("0"))),
        "sentence" => new Label(Styles.InkBody.Wrapped).Saying($"3 for each 100,000 damage, and {(mended ? "1,000" : "1000")} for each fight without a wound.").Wide(900),
        "experience" => new Column(24,
            new Column(4, new Label(Styles.Heading).Saying(mended ? "+ 1,430 EXP" : "+ 1430 EXP"), new Bar(BarLook.Gold, 40).Size(600, 40)),
            new Row(8, new Picture("kit/chest").Size(64), new Label(Styles.Figure).Saying("+2,089"))),
        "tile" => new Widget(new Picture("kit/chest").Fill(), new Label(Styles.Figure).Saying(mended ? "1,650" : "1650").Float(Anchor.Bottom))
            .Size(160),
        "count" => new Row(8, new Picture("kit/chest").Size(64), new Label(Styles.Figure).Saying(mended ? "x1,500" : "x1500")),
        "ratio" => new Widget(new Bar(BarLook.Gold, 40).Fill(), new Label(Styles.Figure.Sized(30)).Saying(mended ? "6,000/6,600" : "6000/6600"))
            .Size(600, 40),
        "day" => new Label(Styles.Figure).Saying($"Season ends  29/03/2027, {(mended ? "1,480" : "1480")} points"),
        "under" => new Widget(
            new Column(6, new Label(Styles.SmallFigure).Saying("Extra life  135 – 153"), new Label(Styles.SmallFigure).Saying("Potential  107 – 110"))
                .Padded(20, 10).Skinned(Skins.Indigo).At(Anchor.Top),
            Kit.PriceButton(Currency.Mons, () => { }).Float(Anchor.Top, 0, mended ? 200 : 70)).Size(900, 400),
        "cut" => new Column(0,
            new Label(mended ? Styles.Figure.Sized(26).Wrapped : Styles.Figure.Sized(26).Cut).Saying("Faucheur des marées").Size(160, mended ? 64 : 32),
            new Label(Styles.Figure.Sized(26).Cut) { Literal = true }.Saying("Kagemaru of the Iron Heron").Size(160, 32)),
        "shrunk" => Kit.Button(null, () => { }).Set(button => button.Caption.Text = mended ? "Пробудить" : "Пробуждение").Wide(190),
        "unfilled" => new Label(Styles.InkCaption.Left).Saying(mended ? "0.98 seconds between slashes" : "0.98 {0} second between slashes|{0} seconds between slashes").Wide(900),
        "names" => new Row(24,
            new Column(0, new Label(Styles.InkCaption).Saying("Your place"), new Label(Styles.Figure).Saying("1")),
            new Column(4,
                new Row(8, new Label(Styles.InkBody).Saying("Last blow"), new Label(Styles.InkFigure).Saying("6")),
                new Row(8, new Label(Styles.InkBody).Saying(mended ? "For your place" : "Your place"), new Label(Styles.InkFigure).Saying("19")))),
        "pushed" => new Widget(new Row(18,
                new Picture("kit/chest").Size(112),
                new Column(2,
                    new Label(Styles.InkHeading.Left).Saying("Nouvelle mission !").FillWidth(),
                    new Label(Styles.InkCaption.Left).Saying("Une expédition a fait apparaître une mission temporaire. Touchez pour la voir.").FillWidth()).Grow())
                .Fill().Padded(24, 12))
            .Size(620, mended ? 180 : 150).Skinned(Skins.Washi),
        "corner" => new Label(Styles.SmallFigure.Sized(26).Left.Wrapped) { Literal = true }.Saying("Năng lượng võ đường đã đầy")
            .Padded(mended ? new Edges(58, 8, 22, 8) : new Edges(58, 6, 12, 6)).Skinned(Skins.Crimson).Size(230, 84),
        "padlock" => new Button(() => { },
            new Row(20, new Label(Styles.InkHeading).Saying("Quests"), new Label(Styles.InkCaption.Right).Saying("Daily and weekly deeds").Grow())
                .Fill().Padded(new Edges(24, 0, mended ? 84 : 36, 0)).Skinned(Skins.Washi),
            new Picture("kit/lock").Size(56).Float(Anchor.TopRight, 12, 8)).Size(780, 96),
        "frame" => new Widget(
            new Picture("kit/chest").Fill(),
            new Label(Styles.Figure).Saying("26d 2h 42 m").Float(Anchor.BottomLeft, 24, mended ? 20 : -20))
        { Clips = true, ClipRadius = 24 }.Size(780, 420),
        _ => new Column(0, new Label(Styles.Section.Wrapped is var heading && mended ? heading : Styles.Section).Saying(
                "Choose the stat to roll again, or another one of the stats below").FillWidth())
            .Padded(mended ? 18 : 1, 12).Skinned(Skins.Indigo).Wide(560),
    };
}
