namespace Quellmark.Game.Modes;

/// <summary>The acts of the campaign, a page each, opened at the one that the player is in.</summary>
public sealed partial class ActSelectionController : View
{
    private const int FirstPageWithStory = 3;

    private readonly Pager HSS = CampaignParts.Pages();
    private PageDots pagination = null!;
    private Label _title = null!;
    private Widget _button_story = null!;
    private Routine? _building;

    public List<ActSelectionRowController> ListPages { get; private set; } = [];

    /// <summary>Whether the scroll button to the story so far stands on the acts.</summary>
    public bool ShowsStory => _button_story.ActiveSelf;

    protected override Widget Build() =>
        CampaignParts.BetweenBars(
            HSS,
            CampaignParts.TitleBar(_title = new Label(Styles.Title, "Act_Title"), CampaignParts.GoHome),
            _button_story = Kit.IconButton("kit/scroll", () => PopUpRefs.instance.Open<StoryScreen>()).Named("Story").At(Anchor.TopRight, 24, 34),
            pagination = new PageDots(HSS))
        .Skinned(Skins.Night);

    protected override void OnShow()
    {
        _title.Key = InHardMode ? "HardCampaign_Title" : "Act_Title";
        if (InHardMode)
        {
            _button_story.SetActive(false);
            InitPagesHard();
            return;
        }

        if (DataManager.instance.getActListModel?.act_list is not { Count: > 0 } acts)
        {
            CampaignParts.LeaveBrokenList(this);
            return;
        }

        InitPages(acts);
        if (OnboardingController.instance.OBState == OnBoardingState.CampaignTutorial)
        {
            OnboardingController.instance.PHC.CheckStateCampaignController();
        }
    }

    /// <summary>While the acts are made ahead and have no pages yet, one page as it will stand, for its bitmaps to be painted.</summary>
    public void HoldPageToCome(int act)
    {
        if (ListPages.Count == 0)
        {
            HSS.SetPages([ActSelectionRowController.PageToCome(act)]);
        }
    }

    private void InitPages(List<ActModel> acts)
    {
        var lastPosAct = CampaignRules.CurrentActPage(acts);
        DataManager.instance.IDActModel = acts[lastPosAct].id;
        ListPages = [.. acts.Select((act, page) => new ActSelectionRowController(
            act,
            lastAct: acts[Math.Max(0, page - 1)].name,
            Active: page < CampaignRules.ActCount && (act.unlocked || act != acts[^1])))];
        List<Widget> places = [.. ListPages.Select(_ => new Widget().Fill())];
        HSS.SetPages(places);
        HSS.GoTo(lastPosAct, glide: false);
        pagination.Show(acts.Count, selectable: lastPosAct + 1);
        _button_story.SetActive(lastPosAct >= FirstPageWithStory);
        Stop(_building);
        _building = Run(BuildPages(places, lastPosAct));
    }

    /// <summary>
    /// The act in view is built at once, the others one a frame, nearest first: the page is the dearest part of the frame
    /// that opens the acts, and its neighbours, out of view, were built in that frame too. The window shows the new screen
    /// only once its bitmaps are painted, some frames later, by when the neighbours are there to be swiped to.
    /// </summary>
    private IEnumerator<Wait> BuildPages(List<Widget> places, int shown)
    {
        foreach (var page in Enumerable.Range(0, places.Count).OrderBy(page => Math.Abs(page - shown)))
        {
            if (page != shown)
            {
                yield return Wait.Frame;
            }

            places[page].AddChild(ListPages[page].Root);
        }
    }
}
