namespace Quellmark.Game.Modes;

/// <summary>An act's chapters as maps, framed by the title, stars and chest of the one on screen.</summary>
// The older list of markers and the debug loader are not kept: the pages' own markers serve the first dungeon's lesson,
// and the loader fetched a dungeon for a fixed test account that no server here has.
public sealed partial class CampaingController : View
{
    private const int PiecesInChest = 3;

    /// <summary>The markers of all pages, in the order of their dungeons.</summary>
    public List<MapMarker> Markers { get; } = [];

    private static DataManager State => DataManager.instance;

    private static List<ChapterListRowModel> Chapters => Database.instance.chapterListModel?.chapter_list ?? [];

    /// <summary>
    /// The chapters that the pages were made from. A reading of the chapters again empties the list held until its answer,
    /// and one refused leaves it empty under the map, whose title, chest and page dots go on with the chapters drawn.
    /// </summary>
    private List<ChapterListRowModel> _pages = [];

    private ChapterListRowModel Chapter => _pages[VSS.Page];

    private bool CanReclaim => State.loginModel.chapter_with_chest_unreclaimed_list.Exists(row => row.chapter_id == Chapter.id);

    /// <summary>Builds the pages from the held list, and opens the one asked for, or else the one being played.</summary>
    public void ChangeDataCampaign()
    {
        var open = Chapters.FindAll(chapter => chapter.min_level <= State.loginModel.level);
        if (open.Count == 0)
        {
            CampaignParts.LeaveBrokenList(this);
            return;
        }

        var next = open.SelectMany(chapter => chapter.dungeon_list).FirstOrDefault(row => row.id_status == CampaignRules.NotCleared);
        _pages = open;
        Markers.Clear();
        VSS.SetPages(open.Select((chapter, position) => PageOf(chapter, position, next)));
        // The map opens on the chapter being played, not on the act's last one: that was a locked page for most of an act.
        var playing = next is null ? open.Count - 1 : open.FindIndex(chapter => chapter.dungeon_list.Contains(next));
        VSS.GoTo(State.IDChapterOmamori >= 0 ? State.IDChapterOmamori : playing, glide: false);
        Pagination.Show(Chapters.Count, selectable: open.Count);
        setComponents();
        if (OnboardingController.instance.OBState == OnBoardingState.CampaignTutorial)
        {
            OnboardingController.instance.PHC.CheckStateCampaignController();
        }
        else
        {
            OnboardingController.instance.PHC.InitChestTutorial();
        }
    }

    public void ClearPages()
    {
        _pages = [];
        Markers.Clear();
        VSS.SetPages([]);
    }

    public void SetSlotsPotions()
    {
        foreach (var (slot, potion) in SlotsPotions.Zip(AppController.instance._InventoryActive))
        {
            slot.Source = EnterDungeonScreen.PictureOf(potion);
        }
    }

    /// <summary>The chest is claimed, and opened, in the store's scene.</summary>
    public void GetChapterChestFunction()
    {
        if (CanReclaim)
        {
            (State.ChestCampaign, State._chest_type) = (Chapter.id, ChestTypeReclaim.Campaign);
            PermanentCanvasController.instance.LoadDemoStoreScene();
        }
    }

    private ChapterMap PageOf(ChapterListRowModel chapter, int position, DungeonListRowModel? next)
    {
        var markers = chapter.dungeon_list.ConvertAll(dungeon => new MapMarker(dungeon, Actual: dungeon == next));
        Markers.AddRange(markers);
        return new ChapterMap(State.currentActId, position, Chapters.Count, markers);
    }

    private void setComponents()
    {
        State.ActualChapterTemp = VSS.Page;
        LootBoxreclaim.Source = CampaignParts.ChestPicture(Chapter.product_chest.id_product_chest_type);
        _actName.Text = State.getActListModel?.act_list.ElementAtOrDefault(State.currentActId - 1)?.name ?? "";
        titleText.Text = Chapter.name;
        starsProgressText.Showing(Chapter.current_stars, Chapter.total_stars);
        var isClaimed = Chapter.current_stars == Chapter.total_stars && !CanReclaim;
        ReclaimButton.Caption.Key = isClaimed ? "Chapter_Claimed" : "Act_Claim";
        ReclaimButton.Look = CanReclaim ? ButtonLook.Gold : ButtonLook.Grey;
        NotificactionButton.SetActive(CanReclaim);
        _chestGlow.SetActive(CanReclaim);
        SetSlotsPotions();
    }

    private void GetChapterChest()
    {
        if (CanReclaim && !State.CheckInventoryFull(PiecesInChest))
        {
            PopUpController.instance.ActivatePopUp(PopUpType.WarnCampaignChest, 1);
        }
        else
        {
            GetChapterChestFunction();
        }
    }

    private static void BackToActs()
    {
        State._DST = DungeonStateTemp.Normal;
        CanvasLobbyController.instance.CloseCampaign();
        CanvasLobbyController.instance.OpenActSelection();
    }
}
