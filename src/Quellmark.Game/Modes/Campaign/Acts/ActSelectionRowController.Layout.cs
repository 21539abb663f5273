namespace Quellmark.Game.Modes;

public sealed partial class ActSelectionRowController
{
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
        return new Widget(
            _backdrop = new Picture("campaign/banner/unknown", PictureFit.Cover).Fill().Colored(CampaignParts.Dusk),
            new Column(20, Card(), StarsGO, LastActWarning, Button) { Justify = Align.Center }.Fill().Margins(72, 156, 72, 24))
        .Fill();
    }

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
