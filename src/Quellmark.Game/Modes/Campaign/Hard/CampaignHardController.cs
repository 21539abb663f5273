namespace Quellmark.Game.Modes;

/// <summary>A hard act's chapters as maps, one page each, framed by the title and potions of the one on screen.</summary>
public sealed class CampaignHardController : View
{
    private readonly Pager HSS = CampaignParts.Pages();
    private readonly Picture[] SlotsPotions = [.. AppController.instance._InventoryActive.Select(_ => new Picture().Size(60))];

    private PageDots Pagination = null!;
    private Label TitleChapter = null!, _actName = null!;

    public List<ElementActHard> ListPages { get; } = [];

    public int currentChapter => HSS.Page;

    private static List<ChapterHardListRowModel> Chapters => Database.instance.getChapterHardListModel?.chapter_hard_list ?? [];

    /// <summary>The markers of all pages, in the order of their dungeons.</summary>
    public IEnumerable<MapMarkerHard> Markers => ListPages.SelectMany(page => page._markers);

    public void SetSlotsPotions()
    {
        foreach (var (slot, potion) in SlotsPotions.Zip(AppController.instance._InventoryActive))
        {
            slot.Source = EnterDungeonScreen.PictureOf(potion);
        }
    }

    public void CloseCampaignHard()
    {
        SetActive(false);
        CanvasLobbyController.instance.LobbyScreen.SetActive(true);
    }

    protected override Widget Build()
    {
        HSS.PageChanged = _ => SetDataActualChapter();
        return CampaignParts.BetweenBars(
            HSS,
            CampaignParts.TitleBar(TitleChapter = new Label(Styles.Title), CloseCampaignHard),
            _actName = Kit.Tag(skin: Skins.RedTag).At(Anchor.Top, y: 140),
            Pagination = new PageDots(HSS),
            PotionButton().At(Anchor.BottomRight, 20, 28))
        .Skinned(Skins.Night);
    }

    protected override void OnStart() => EventManager.StartListening(CampaignRequests.GetDungeonHard.Success, FinishLoadDungeon, this);

    protected override void OnShow() => InitPagesHard();

    protected override void OnHide() => DeleteIcons();

    private static void FinishLoadDungeon() => PermanentCanvasController.instance.LoadDungeonScene();

    private void InitPagesHard()
    {
        DeleteIcons();
        if (Chapters.Count == 0)
        {
            CampaignParts.LeaveBrokenList(this, hard: true);
            return;
        }

        ListPages.AddRange(Chapters.Select((chapter, position) => new ElementActHard(chapter, position, Chapters.Count)));
        HSS.SetPages([.. ListPages.Select(page => page.Root)]);
        HSS.GoTo(PageOfPosition(), glide: false);
        Pagination.Show(Chapters.Count, selectable: Chapters.Count);
        _actName.Text = DataManager.instance.NameActualAct;
        SetDataActualChapter();
    }

    /// <summary>
    /// The page of the dungeon to win next, or the last page once the act is behind the player. The pages once opened on
    /// the act's last chapter, which for most of an act was one that could not be played yet.
    /// </summary>
    private static int PageOfPosition()
    {
        var position = HardCampaignRules.Position(DataManager.instance.loginModel);
        var page = Chapters.FindIndex(chapter => chapter.dungeon_hard_list.Exists(dungeon => dungeon.id == position));
        return page >= 0 ? page : Chapters.Count - 1;
    }

    private void SetDataActualChapter()
    {
        if (Chapters.ElementAtOrDefault(HSS.Page) is { } chapter)
        {
            TitleChapter.Text = chapter.name;
            SetSlotsPotions();
        }
    }

    private void DeleteIcons()
    {
        ListPages.Clear();
        HSS.SetPages([]);
    }

    private Button PotionButton() =>
        new Button(() => CanvasLobbyController.instance.OpenPotionsPopup(),
            new Column(10,
                new Label(Styles.Figure, "Potions_Title"),
                new Row(8, [.. SlotsPotions.Select(slot => new Widget(slot).Size(76).Skinned(Skins.Well))])))
        .Size(390, 184).Skinned(Skins.Indigo).Named("Potions");
}
