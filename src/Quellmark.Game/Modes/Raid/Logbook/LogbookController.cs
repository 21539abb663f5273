namespace Quellmark.Game.Modes;

/// <summary>
/// The raid season's logbook: the conversations that the season has unlocked, played again in the dialogue player, with
/// what this device has read marked; and the way to the stories of the seasons before.
/// </summary>
public sealed class LogbookController : View
{
    private readonly Column List = new Column(12).FillWidth();
    private readonly List<ButtonConversationRaidBoss> Listbuttons = [];
    private readonly Label _title = new(Styles.InkHeading);
    private Widget _button_last_seasons = null!;
    private uint _id_temp;
    private bool _waiting;

    public LastSeasonRaidController _logbook_story_go { get; } = new();

    public IReadOnlyList<ButtonConversationRaidBoss> Rows => Listbuttons;

    /// <summary>The dialogue of each conversation, by its id.</summary>
    public static List<EventConversation> ConversationWithID(uint id) => Story.Dialogue($"RaidStory{id}");

    private static GetRaidBossIslandSeasonStoryModel Reply => DataManager.instance.islandStoryModel;

    private static RaidBossIslandSeasonModel Season => DataManager.instance.loginModel.current_raid_boss_island_season;

    public static string TotalKey(uint season) => $"RB_Conversation_TotalReaded_{season}";

    public void PressConversation(uint id)
    {
        _id_temp = id;
        var dialogue = ConversationWithID(id);
        if (dialogue.Count == 0)
        {
            return;
        }

        var player = OnboardingController.instance.NDC;
        player.SetActive(true);
        player.Conversation = dialogue;
        player.SetConversation();
    }

    public void OpenLogStory()
    {
        _logbook_story_go.SetActive(true);
        _logbook_story_go.SetData(Reply.raid_boss_island_season_story_list);
    }

    public void Close() => SetActive(false);

    /// <summary>
    /// The <c>OnGiveUp</c> of the season's story read. Refused, the logbook that waits for it, with no conversation in it,
    /// gives way to the raid's screen, which opens it again to ask afresh.
    /// </summary>
    public static Action<Request> Unlisted { get; } = ReplySteps.WhenRefused(() =>
    {
        if (CanvasLobbyController.instance?.ScreenIfMade<LogbookController>() is { Root.ActiveInHierarchy: true, _waiting: true } logbook)
        {
            logbook._waiting = false;
            logbook.Close();
        }
    });

    protected override void OnCreate()
    {
        EventManager.StartListening(IslandRequests.GetRaidBossIslandSeasonStory.Success, InitScreen, this);
        EventManager.StartListening(GameEvents.EndConversation, CheckFinishConversation, this);
    }

    protected override void OnShow()
    {
        _button_last_seasons.SetActive(false);
        Deleteicons();
        _title.Text = Season.name;
        _waiting = true;
        ServerController.instance.GetRaidBossIslandSeasonStory(Season.id);
    }

    private void InitScreen()
    {
        if (!Root.ActiveInHierarchy)
        {
            return;
        }

        _waiting = false;

        // Shown only with a page of an earlier season to show: a reply of this season's pages alone would open it empty.
        _button_last_seasons.SetActive(Season.id > 1 && Reply.raid_boss_island_season_story_list.Exists(page => page.id_raid_boss_island_season < Season.id));
        Deleteicons();
        // The server lists the season's conversations that no guild has unlocked yet too; only the unlocked are told.
        foreach (var row in Reply.raid_boss_island_conversation_list.Where(row => row.is_unlocked))
        {
            var cell = new ButtonConversationRaidBoss(this);
            List.AddChild(cell.Root);
            cell.SetData(row);
            Listbuttons.Add(cell);
        }
    }

    private void CheckFinishConversation()
    {
        if (!Root.ActiveInHierarchy)
        {
            return;
        }

        OnboardingController.instance.NDCGO.SetActive(false);
        var rows = Reply.raid_boss_island_conversation_list;
        if (rows.Count == 0)
        {
            return;
        }

        foreach (var row in rows.Where(row => row.id == _id_temp))
        {
            Prefs.SetInt(ButtonConversationRaidBoss.ReadKey(row.id_raid_boss_island_season, row.id), 1);
        }

        var read = rows.Count(row => Prefs.HasKey(ButtonConversationRaidBoss.ReadKey(row.id_raid_boss_island_season, row.id)));
        Prefs.SetInt(TotalKey(rows[^1].id_raid_boss_island_season), read);
        Prefs.Save();
        InitScreen();
    }

    private void Deleteicons()
    {
        Listbuttons.ForEach(cell => cell.Root.Destroy());
        Listbuttons.Clear();
    }

    protected override Widget Build() => new Widget(
            Kit.Popup(
                "RaidLogbook_Title", Close,
                _title,
                Kit.Scroll(List).Tall(900).Named("RaidLogbookRows"),
                _button_last_seasons = Kit.Button("RaidLogbook_PastSeasons", OpenLogStory, ButtonLook.Secondary).Named("RaidLogbookPast").Hidden()),
            _logbook_story_go.Root.Hidden())
        .Fill().OnLayer(Layers.Popups).Named("RaidLogbook");
}
