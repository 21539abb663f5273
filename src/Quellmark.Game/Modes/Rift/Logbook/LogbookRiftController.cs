namespace Quellmark.Game.Modes;

/// <summary>The rift's logbook: the stories that the rifts completed have opened, a page at a time.</summary>
public sealed class LogbookRiftController : View
{
    private readonly Column List = new Column(12).FillWidth();
    private readonly Label _name_page = new(Styles.InkHeading);
    private Widget _arrow_previous = null!, _arrow_next = null!;
    private bool _listening;

    public int _actual_page = 1;
    public uint _numberrift;
    public int numbermaxpages = 1;

    public IReadOnlyList<ConversationRift> _conversation_rift { get; init; } = ConversationRift.All;

    /// <summary>How many pages so many rifts open: one, two from 120, three from 370.</summary>
    public static int PagesFor(uint rifts, int kept) => rifts >= 370 ? 3 : rifts >= 120 ? 2 : kept;

    protected override void OnShow()
    {
        if (!_listening)
        {
            _listening = true;
            EventManager.StartListening(GameEvents.EndConversation, CheckFinishConversation);
        }
    }

    public void SetData(uint numberrift)
    {
        _numberrift = numberrift;
        CheckPressArrow();
        _actual_page = 1;
        PressArrow(1);
    }

    /// <summary>
    /// The arrows show whenever there is more than one page, so that a logbook that opens on its second page can reach
    /// its first.
    /// </summary>
    public void CheckPressArrow()
    {
        numbermaxpages = PagesFor(_numberrift, numbermaxpages);
        _arrow_previous.SetActive(ShowsArrows(numbermaxpages));
        _arrow_next.SetActive(ShowsArrows(numbermaxpages));
    }

    public static bool ShowsArrows(int pages) => pages > 1;

    /// <summary>The page after a step, round from the last page to the first and back.</summary>
    public static int Step(int page, int step, int pages) => pages < 2 ? 1 : ((page + step - 1 + pages) % pages) + 1;

    public void PressArrow(int id)
    {
        _actual_page = Step(_actual_page, id, numbermaxpages);
        InvokeButtons();
        _name_page.Text = $"{Loc.Text("Rift_Conversation_Page")} {_actual_page}";
    }

    public void InvokeButtons() => List.Refill([.. Listed().Select(Cell)]);

    /// <summary>The stories of the page shown that the rifts completed have reached.</summary>
    public IEnumerable<ConversationRift> Listed() =>
        _conversation_rift.Where(story => story.page == _actual_page && story.number_rifts <= _numberrift);

    private void CheckFinishConversation()
    {
        if (Root.ActiveInHierarchy)
        {
            OnboardingController.instance.NDCGO.SetActive(false);
            InvokeButtons();
        }
    }

    private static Widget Cell(ConversationRift story)
    {
        var cell = new ButtonConversationRift();
        var shown = cell.Root;
        cell.SetData(story);
        return shown;
    }

    protected override Widget Build() => new Widget(
        new Widget().Fill().Skinned(Skins.Scrim).Blocking(),
        Kit.Popup(
            "Rift_Logbook",
            () => CanvasLobbyController.instance.Canvas<CursedRiftController>().CloseLogbook(),
            new Row(
                24,
                _arrow_previous = Kit.IconButton("kit/arrow-left", () => PressArrow(-1), size: 88).Named("LogbookPrevious"),
                _name_page,
                _arrow_next = Kit.IconButton("kit/arrow-right", () => PressArrow(1), size: 88).Named("LogbookNext")),
            Kit.Scroll(List).Tall(900)))
        .Fill().OnLayer(Layers.Popups);
}
