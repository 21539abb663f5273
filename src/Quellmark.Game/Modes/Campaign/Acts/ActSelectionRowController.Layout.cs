namespace Quellmark.Game.Modes;

public sealed partial class ActSelectionRowController
{
    /// <summary>The height that every act's card comes to, to the unit in which its washi is painted.</summary>
    private const float CardHeight = 938;

    private Picture _backdrop = null!, scenarioImage = null!;
    private Label scenarioText = null!, descriptionText = null!, chapterProgressText = null!, LastActWarning = null!;
    private Widget StarsGO = null!, _tutorial_guide = null!;

    public TextButton Button { get; private set; } = null!;

    protected override Widget Build()
    {
        Button = Kit.Button("Act_Enter", LoadChapterList).Size(520, 128).Named($"Act{actModel.id}");
        _tutorial_guide = Button.AddChild(TutorialGuide.Arrow());
        LastActWarning = new Label(Styles.Heading.Wrapped)
            .Saying($"{Loc.Text("Unkown_Set_Text1")} {lastAct} {Loc.Text("Unkown_Set_Text2")}");
        StarsGO = new ActStarBar(actModel).Root.Hidden();
        return Page(_backdrop = Backdrop("campaign/banner/unknown"), Card(), StarsGO, LastActWarning, Button);
    }

    /// <summary>
    /// A page as it stands before its act is known: the map of the act that the player is in, and a washi card of the size
    /// that every act's comes to. The acts made ahead hold one unseen, so that a window paints them and puts them on the
    /// graphics card while the play screen stands still: the pages themselves are built from the act list's answer, whose
    /// frame waited for the card's washi and the map.
    /// </summary>
    public static Widget PageToCome(int act) =>
        Page(Backdrop(CampaignParts.MapPicture(act)), Kit.Panel(Skins.Washi).Tall(CardHeight));

    private static Widget Page(Picture backdrop, params ReadOnlySpan<Widget> content) =>
        new Widget(backdrop, new Column(20, content) { Justify = Align.Center }.Fill().Margins(72, 156, 72, 24)).Fill();

    private static Picture Backdrop(string source) => new Picture(source, PictureFit.Cover).Fill().Colored(CampaignParts.Dusk);

    private Column Card() =>
        Kit.Panel(Skins.Washi,
            CampaignParts.Framed(scenarioImage = new Picture("campaign/banner/unknown", PictureFit.Cover), 520,
                Kit.Tag(skin: Skins.RedTag).Saying(Loc.Format("Act_Number", actModel.id)).At(Anchor.TopLeft, 24, 24),
                chapterProgressText = Kit.Tag().At(Anchor.TopRight, 24, 24).Hidden(),
                scenarioText = Kit.Tag("Unkown_Title").At(Anchor.Bottom, y: 24)),
            new Label(Styles.InkTitle.Sized(68)).Saying(actModel.name),
            descriptionText = new Label(Styles.InkBody, "Unkown_Text").Tall(100),
            Kit.Divider(),
            new Row(24,
                new Column(0,
                    new Label(Styles.InkCaption, "Act_RecommendedLevel"),
                    new Label(Styles.InkHeading).Saying(actModel.recommended_level)).Grow(),
                SetPreview().Grow()).FillWidth());

    private Row SetPreview() => actModel.equipment_base_list is [var piece, ..]
        ? new Row(16,
            new Button(Preview, new RarityFrame(112, RarityLook.Rare,
                Database.instance._SOC._armory.GetIcon(EquipType.Helmet, piece.equipment_set_id, colorid: 2))).Named("Preview"),
            new Column(0, new Label(Styles.InkCaption, "Act_Set"), new Label(Styles.InkHeading).Saying(piece.equipment_set_name)))
        : new Row(0);
}
