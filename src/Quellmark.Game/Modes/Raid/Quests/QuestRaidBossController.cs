using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Modes;

/// <summary>
/// The week's raid quests, the player's own and the guild's, in two tabs. Each showing asks the server afresh; a claim
/// shows the connecting overlay only when its answer is slow to come (<see cref="QuestRequests.ClaimAfter"/>).
/// </summary>
public sealed class QuestRaidBossController : View
{
    private readonly Column ContentDungeon = new Column(12).FillWidth();
    private readonly List<ButtonQuestRaid> ListButtons = [];
    private Widget ConectingGO = null!;
    private Tabs _tabs = null!;
    private List<ElementRewardVIP> _claimed = [];

    public bool GetData { get; private set; }

    public bool IsGuildQuest { get; private set; }

    public IReadOnlyList<ButtonQuestRaid> Rows => ListButtons;

    private static GetWeeklyQuestModel? Quests => DataManager.instance.gwqm;

    /// <summary>The end of the raid week that the rows shown count for, as the server stamped them.</summary>
    private static string? WeekEnd =>
        Quests is { } quests ? quests.weekly_quest_list.Concat<WeeklyQuest>(quests.weekly_clan_quest_list).FirstOrDefault()?.end_timestamp : null;

    private static ListAsked Asked => DataManager.instance.WeeklyQuestsAsked;

    /// <summary>
    /// The rows shown count for a raid week that has ended since they were asked for (the popup stayed open, or the game
    /// lay minimised, over Wednesday's reset, or their reply was held up past it): the server has started its counts and
    /// claims afresh.
    /// </summary>
    public bool HasWeekEnded => GetData && WeekEnd is { Length: > 0 } end && Asked.HasOutlived(end);

    /// <summary>
    /// Takes the ended week's rows away and asks for the running week's, once: until an answer says when it was asked for,
    /// the rows held count as read.
    /// </summary>
    public void ReadWeekAgain()
    {
        GetData = false;
        Asked.Forget();
        ClearElements();
        ConectingGO.SetActive(true);
        ServerController.instance.GetWeeklyQuest();
    }

    /// <summary>
    /// The <c>OnGiveUp</c> of the week's reading. Refused, the popup takes its wheel down and asks again at its next
    /// showing, where the wheel turned over no rows until the popup was closed.
    /// </summary>
    public static Action<Request> Refused { get; } = WhenRefused(() =>
    {
        foreach (var quests in World.Current.FindAll<QuestRaidBossController>())
        {
            quests.ConectingGO.SetActive(false);
        }
    });

    public void SetQuestType(bool guild)
    {
        if (guild && (Quests?.weekly_clan_quest_list.Count ?? 0) == 0)
        {
            return;
        }

        IsGuildQuest = guild;
        ClearElements();
        if (GetData)
        {
            SetStateListener();
        }

        ChangeTab();
    }

    /// <summary>
    /// A row's claim. Its rewards show once the server has paid them, so that a claim refused (made already from another
    /// device, say) is never shown as paid.
    /// </summary>
    /// <remarks>
    /// Changed on purpose: the rule counts the claim's wait here and takes the connecting overlay down at any failed try of
    /// a guild's claim, whoever put it up. The wait is the claim's own overlay instead, which its request ends with its last
    /// try: a try lost and sent again left the claim on its way with nothing up, the overlay of another request taken down
    /// with it, and its row offered to claim again.
    /// </remarks>
    public void SetTimeClaim(List<ElementRewardVIP> rewards) => _claimed = rewards;

    public void Close() => SetActive(false);

    protected override void OnCreate()
    {
        EventManager.StartListening(QuestRequests.GetWeeklyQuest.Success, GetDataListener, this);
        EventManager.StartListening(GameEvents.ClaimWeeklyQuestWS, ClaimListener, this);
    }

    protected override void OnShow()
    {
        _tabs[1].Padlock.SetActive(DataManager.instance.loginModel.user_clan.id == 0);
        IsGuildQuest = false;
        SetQuestType(false);
        if (GetData)
        {
            return;
        }

        ConectingGO.SetActive(true);
        ServerController.instance.GetWeeklyQuest();
    }

    protected override void OnHide() => GetData = false;

    protected override void OnFrame()
    {
        if (HasWeekEnded)
        {
            ReadWeekAgain();
        }
    }

    /// <summary>
    /// The week's quests as read: at each showing on the player's own tab, and read again after a refusal on the tab shown.
    /// A guild's tab read again with no guild quests (the player is out of the guild) gives way to his own, where it kept
    /// the quests of the guild left, still offered to claim.
    /// </summary>
    private void GetDataListener()
    {
        GetData = true;
        SetQuestType(IsGuildQuest && (Quests?.weekly_clan_quest_list.Count ?? 0) > 0);
    }

    private void ClaimListener()
    {
        if (_claimed.Count > 0)
        {
            PermanentCanvasController.instance.SetRewardReclaimElement(_claimed);
            _claimed = [];
        }

        ClearElements();
        SetQuestType(IsGuildQuest);
        CanvasLobbyController.instance.FillLobbyText();
    }

    /// <summary>
    /// A claim that did not pay: the rows take a press again. A refusal that the week's rows are read again for draws them
    /// afresh; any other left the row that asked with its claim spent, a button that sent nothing.
    /// </summary>
    private void ErrorClaimListener()
    {
        _claimed = [];
        ListButtons.ForEach(row => row.ClaimEnded());
    }

    /// <summary>
    /// The <c>OnGiveUp</c> of a quest's claim. Refused, the claim is over and the rows are drawn again from the week held,
    /// so that the quest takes a press again: its row stood locked for good, its claim button dead. Given up to the
    /// connection popup, the claim is still to be made, by its retry, and its row stays locked.
    /// </summary>
    public static Action<Request> ClaimRefused { get; } = ReplySteps.WhenRefused(() =>
    {
        foreach (var quests in World.Current.FindAll<QuestRaidBossController>().Where(quests => quests.Root.ActiveInHierarchy))
        {
            quests.ErrorClaimListener();
            quests.ClearElements();
            quests.SetQuestType(quests.IsGuildQuest);
        }
    });

    private void ChangeTab() => _tabs.Select(IsGuildQuest ? 1 : 0);

    private void ClearElements()
    {
        ListButtons.ForEach(row => row.Root.Destroy());
        ListButtons.Clear();
    }

    private void SetStateListener()
    {
        if (HasWeekEnded)
        {
            ReadWeekAgain();
            return;
        }

        ConectingGO.SetActive(false);
        if (Quests is not { } quests)
        {
            return;
        }

        if (IsGuildQuest)
        {
            RaidQuestOrder.Listed(quests.weekly_clan_quest_list).ForEach(quest => Add().SetData(quest));
        }
        else
        {
            RaidQuestOrder.Listed(quests.weekly_quest_list).ForEach(quest => Add().SetData(quest));
        }

        _tabs[0].Dot.SetActive(quests.weekly_quest_list.Exists(Claimable));
        _tabs[1].Dot.SetActive(quests.weekly_clan_quest_list.Exists(Claimable));
    }

    private static bool Claimable(WeeklyQuest quest) => quest is { is_finished: true, is_reclaimed: false };

    private ButtonQuestRaid Add()
    {
        var row = new ButtonQuestRaid(this);
        ContentDungeon.AddChild(row.Root);
        ListButtons.Add(row);
        return row;
    }

    protected override Widget Build() => Kit.Popup(
            "RaidQuest_Title", Close,
            _tabs = new Tabs(tab => SetQuestType(tab == 1), "RaidQuest_Tab_Own", "RaidQuest_Tab_Guild"),
            new Widget(
                Kit.Scroll(ContentDungeon).Tall(1000).Named("RaidQuestRows"),
                ConectingGO = WaitingSign.Wheel(96).Hidden()).FillWidth().Tall(1000))
        .OnLayer(Layers.Popups).Named("RaidQuests");
}
