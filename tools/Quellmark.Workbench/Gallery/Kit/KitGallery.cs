/*
 * Lays out the interface kit on three pages: a sheet of its pieces, a popup and the spinner. No
 * game session runs here; the widgets are built directly and their states, such as locked,
 * unaffordable or full, are set by hand. Sheet puts together the blocks that the private methods
 * build, and small helpers for texts, buttons and stat lines keep those blocks short. Texts
 * fetched through Loc follow the gallery's language, while literal samples stay in English.
 */
namespace Quellmark.Workbench;

/// <summary>Every piece of the interface kit, with sample texts; those that the game has are in the gallery's language.</summary>
public static class KitGallery
{
    /// <summary>
    /// Indexed by the number of a RarityLook value in Rarities, so there must be an icon for each
    /// of them. These seven cover the values 0 to 6; a higher one would throw.
    /// </summary>
    private static readonly string[] SampleIcons = ["potion", "breastplate", "chest", "gem", "omamori", "helmet", "katana"];

    /// <summary>
    /// The title is set on the finished screen, because it is plain sample text and the factory
    /// gets null in its place.
    /// </summary>
    [Gallery("kit/sheet")]
    public static void Sheet(Page page) => page.Screen(() =>
        Kit.Screen(null, Nothing, Buttons(), Tabs(), Bars(), Rarities(), Cards(), ListRow(), Controls())
            .Set(screen => screen.Title.Text = "Interface kit"));

    /// <summary>
    /// The coloured word in the caption shows how the text style draws markup, and the two stats
    /// from the game's texts stand beside a literal one for comparison.
    /// </summary>
    [Gallery("kit/popup")]
    public static void Popup(Page page) => page.Screen(() =>
        Kit.Popup(null, Nothing,
            new Row(32,
                new RarityFrame(220, RarityLook.Enchanted, "kit/helmet"),
                new Column(6,
                    Text(Styles.InkTitle.Left, "Level 12").FillWidth(),
                    Text(Styles.InkCaption.Left, "Forged on the one night that the <color=#9c1f28>moon</color> did not set.").FillWidth())
                .Grow()).FillWidth(),
            new Column(0, Stat(Loc.Text("TavernStats_5"), "1,240", "+86"), Stat(Loc.Text("TavernStats_8"), "18%", "+2%"), Stat("Fire resistance", "35", "+5")).FillWidth(),
            Kit.TextField("Login_Name_Placeholder", 12),
            new Row(32, Button("Salvage", ButtonLook.Secondary), Button(Loc.Text("Armory_Equip"), ButtonLook.Primary)))
        .Set(popup => popup.Title.Text = "Moonlit Kabuto"));

    [Gallery("kit/spinner")]
    public static void Spinner(Page page) => page.Screen(() => new SpinnerController());

    /// <summary>
    /// Stands in wherever a piece asks for an action, so that tapping it in the gallery does
    /// nothing.
    /// </summary>
    private static void Nothing() { }

    private static Label Text(TextStyle style, string text) => new Label(style).Saying(text);

    /// <summary>
    /// Takes text that is ready to show, either a literal or one already fetched through Loc. The
    /// factory gets null and the caption is filled in afterwards.
    /// </summary>
    private static TextButton Button(string text, ButtonLook look) => Kit.Button(null, Nothing, look).Set(it => it.Caption.Text = text);

    private static StatLine Stat(string name, string value, string change) =>
        new StatLine(null).Showing(value, change).Set(line => line.Caption.Text = name);

    /// <summary>
    /// Six buttons in three columns make two rows. Whether a price can be paid is passed in, as
    /// there is no account to compare it with.
    /// </summary>
    private static Grid Buttons() => new Grid(3, 28,
        Button(Loc.Text("EnterDungeon_Play"), ButtonLook.Primary).Wide(310).Set(button => button.AddChild(Kit.RedDot()).SetActive(true)),
        Button(Loc.Text("Oni_Details"), ButtonLook.Secondary).Wide(310),
        Button("Locked", ButtonLook.Primary).Wide(310).Set(button => button.Interactable = false),
        Kit.PriceButton(Currency.Mons, Nothing).Costing(12500).Wide(310),
        Kit.PriceButton(Currency.Magatamas, Nothing, ButtonLook.Secondary).Costing(120, affordable: false).Wide(310),
        Button(Loc.Text("Quest_Claim"), ButtonLook.Gold).Small()).FillWidth();

    /// <summary>
    /// Tabs count from 0: the second gets the padlock, the third the dot, and the first stays plain
    /// for comparison.
    /// </summary>
    private static Tabs Tabs() => new Tabs(_ => { }, "Footer_Armory", "Footer_Katanas", "Footer_Demons").Set(tabs =>
    {
        tabs[1].Padlock.SetActive(true);
        tabs[2].Dot.SetActive(true);
    });

    /// <summary>
    /// Two bars get a value and a maximum, two a bare fraction. On the danger bar 9216 of 12800 is
    /// 0.72, while the trail stands at 0.85, which leaves 0.13 of the bar between them.
    /// </summary>
    private static Grid Bars() => new Grid(2, 28,
        new Bar(BarLook.Life).Showing(3260, 4100).FillWidth(),
        new Bar(BarLook.Danger) { TrailAmount = 0.85f }.Showing(9216, 12800).FillWidth(),
        new Bar(BarLook.Experience, 26) { FillAmount = 0.6f }.FillWidth(),
        new Bar(BarLook.Gold, 26) { FillAmount = 1 }.FillWidth()).FillWidth().Margins(top: 12);

    /// <summary>
    /// Goes through the enum itself, so a new rarity appears here without an edit, provided that
    /// SampleIcons has grown with it.
    /// </summary>
    private static Row Rarities() => new(16, [.. Enum.GetValues<RarityLook>().Select(rarity => new Column(12,
        new RarityFrame(130, rarity, $"kit/{SampleIcons[(int)rarity]}"),
        Text(Styles.SmallFigure.In(Theme.ColorOf(rarity)), RarityName.Shown($"{rarity}", 0))))]);

    private static Row Cards() => new(28,
        Card(RarityLook.Rare, "Daruma", "water", 2),
        Card(RarityLook.Divine, "Mask", "fire", 5),
        Kit.Panel(Skins.Indigo,
            Kit.Section("BuyEnergy_Title"),
            new Row(20, new Amount(Currency.Energy).Of(24), new Amount(Currency.Essence).Of(8200), Kit.PlusButton(Nothing)),
            new Row(12, Kit.Tag().Saying(Loc.Text("Quest_Footer_1")), Kit.Tag(skin: Skins.RedTag).Saying(TimeTexts.Say((2, TimeTexts.Hours), (14, TimeTexts.Minutes)))),
            new StarRow(3, 60, lit: 2)).Wide(480));

    /// <summary>
    /// The name serves as both caption and picture: "Daruma" is shown as written and loads
    /// "kit/daruma". It must therefore match a picture's name, and the invariant lower case keeps
    /// that path the same in any culture.
    /// </summary>
    private static PortraitCard Card(RarityLook rarity, string name, string element, int stars) => new PortraitCard().Set(card =>
    {
        card.ShowRarity(rarity);
        (card.Portrait.Source, card.Badge.Source) = ($"kit/{name.ToLowerInvariant()}", $"element/{element}");
        (card.Caption.Text, card.Level.Text, card.Stars.Lit) = (name, Loc.Format("Kit_Level", 21), stars);
    });

    /// <summary>
    /// The bar stands at 50 of 50 so that the finished quest agrees with its claim button.
    /// </summary>
    private static Row ListRow() => Kit.ListRow(
        new RarityFrame(100, RarityLook.Rare, "kit/katanas"),
        new Column(10,
            Text(Styles.InkHeading.Left, "Land 50 critical slashes").FillWidth(),
            new Bar(BarLook.Life, 32).Showing(50, 50).FillWidth()).Grow(),
        new Amount(Currency.Magatamas, Styles.InkFigure).Of(25),
        Button(Loc.Text("Quest_Claim"), ButtonLook.Primary).Small());

    /// <summary>
    /// Toggle and slider get empty handlers and a state set directly, so they appear switched on
    /// and at 0.7 without any input.
    /// </summary>
    private static Column Controls() => new(28,
        new Row(28,
            new Toggle(_ => { }) { IsOn = true },
            Kit.Slider(_ => { }).Wide(420).Set(slider => slider.Value = 0.7f),
            Kit.InfoButton(Nothing),
            Kit.IconButton("kit/gear", Nothing),
            Kit.CloseButton(Nothing)),
        new Row(28,
            Text(Styles.Display, "Display").Set(label => label.Gradient = (Theme.PaleGold, Theme.Gold)),
            Text(Styles.Title, "Title"),
            Text(Styles.Heading, "Heading"),
            Text(Styles.Body, "Body <color=green>text"),
            Text(Styles.Caption, "Caption")));
}
