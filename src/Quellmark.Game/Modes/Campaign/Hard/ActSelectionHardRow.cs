/*
 * Shows one act as a page of the hard campaign's pager: a card over the act's map, with a button
 * into its chapters. Build lays out the card with placeholder art and name, then OnCreate writes
 * into those widgets according to act.unlocked, so Build has to run first. Pressing the button
 * stores the act's id and name in DataManager, from where the chapter pages and the dungeon's
 * entry view read them.
 */
namespace Quellmark.Game.Modes;

/// <summary>One act of the hard campaign, veiled until the road reaches it.</summary>
public sealed class ActSelectionHardRow(ActHardModel act) : View
{
    /// <summary>
    /// A fixed height, so that the cards of reached and veiled acts are equally tall although their
    /// texts differ.
    /// </summary>
    private const float CardHeight = 938;

    /// <summary>The hard road's maps are the normal ones under a blood moon.</summary>
    public static readonly Rgba HardDusk = new(0.5f, 0.22f, 0.3f);

    private Picture _backgroundScenario = null!, _banner = null!;
    private Label _nameAct = null!, _numberchapters = null!, _description = null!, _recommendedlevel = null!;

    public ActHardModel Act => act;

    public TextButton _buttonstart { get; private set; } = null!;

    public void OpenChapter()
    {
        CanvasLobbyController.instance.SetActualScreen(TypeScreenActual.Campaign_Hard_Chapter);
        (DataManager.instance.currentActHardId, DataManager.instance.NameActualAct) = (act.id, act.name);
        // Called only after the id and name are stored: CampaignHardController takes its name tag
        // and maps from them when it is shown.
        CanvasLobbyController.instance.OpenChapterListHard();
    }

    protected override Widget Build()
    {
        _buttonstart = Kit.Button("Act_Enter", OpenChapter).Size(520, 128).Named($"HardAct{act.id}");
        var card = Kit.Panel(Skins.Washi,
            CampaignParts.Framed(_banner = new Picture("campaign/banner/unknown", PictureFit.Cover), 520,
                Kit.Tag(skin: Skins.RedTag).Saying(Loc.Format("Act_Number", act.id)).At(Anchor.TopLeft, 24, 24),
                _numberchapters = Kit.Tag().At(Anchor.TopRight, 24, 24),
                _nameAct = Kit.Tag("Unkown_Title").At(Anchor.Bottom, y: 24)),
            new Label(Styles.InkTitle.Sized(68)).Saying(act.name),
            _description = new Label(Styles.InkBody).Tall(100),
            Kit.Divider(),
            new Row(24,
                new Column(0,
                    new Label(Styles.InkCaption, "Act_RecommendedLevel"),
                    _recommendedlevel = new Label(Styles.InkHeading)).Grow(),
                new Column(0,
                    new Label(Styles.InkCaption, "HardCampaign_Stars"),
                    new Row(8, new Picture("kit/star").Size(44), new Label(Styles.InkHeading).Saying($"{act.total_user_stars}/{act.total_stars}")))
                .Grow()).FillWidth())
            .Tall(CardHeight);
        return new Widget(
            _backgroundScenario = new Picture("campaign/banner/unknown", PictureFit.Cover).Fill().Colored(HardDusk),
            new Column(20, card, _buttonstart) { Justify = Align.Center }.Fill().Margins(72, 156, 72, 24)).Fill();
    }

    protected override void OnCreate()
    {
        if (act.unlocked)
        {
            SetActAvailable();
        }
        else
        {
            SetNotActAvailable();
        }
    }

    private void SetActAvailable()
    {
        _nameAct.Text = act.act_dungeon_scene_name;
        // With 3 of 8 chapters done this gives "3/8" and then the localized text, with no space
        // put between them.
        _numberchapters.Text = $"{act.chapter_completed_count}/{act.total_chapter_count}{Loc.Text("Act_Chapter_Text")}";
        _recommendedlevel.Text = act.recommended_level;
        _description.Text = act.description;
        // The map goes by the act's id, the banner below by its scene id; the two aren't
        // interchangeable.
        _backgroundScenario.Source = CampaignParts.MapPicture(act.id);
        _banner.Source = Database.instance._SOC._icons.GetScenarioBanner($"{act.id_dungeon_scene}");
    }

    /// <summary>
    /// Without the button the page offers no way into the chapters. Both pictures stay the
    /// placeholders from Build, while the act's name and star count remain readable.
    /// </summary>
    private void SetNotActAvailable()
    {
        _buttonstart.SetActive(false);
        _nameAct.Key = "Unkown_Title";
        (_numberchapters.Text, _recommendedlevel.Text) = ("", "");
        _numberchapters.SetActive(false);
        // The act's name is set between two localized halves, so a translation has to fit that
        // word order.
        _description.Text = $"{Loc.Text("HardCampaign_Warning_1")} {act.name} {Loc.Text("HardCampaign_Warning_2")}";
    }
}
