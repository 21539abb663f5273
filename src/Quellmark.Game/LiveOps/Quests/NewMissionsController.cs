/*
 * Holds the quests page and the battle pass page in one screen and swaps between them. Build
 * places both, OpenQuest and OpenBattlePass each hide one and show the other, and hiding the hub
 * hides both. Showing the hub picks no page, so its opener has to call one of the two.
 * QuestRules.Pass decides what the pass offers: while it is null, its button is hidden and its
 * page does not open.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>The missions hub: the quests page, and the way to the battle pass while a season runs.</summary>
public sealed partial class NewMissionsController : View
{
    private readonly NewQuestController _quest_screen;
    private readonly Widget _notification_quest = Kit.RedDot();
    private readonly Widget _notification_bp = Kit.RedDot();
    private readonly Label _text_battle_pass = Kit.Tag();
    private Widget _battle_button_go = null!;

    /// <summary>
    /// The page gets the hub itself, through which it closes the screen and refreshes the dots.
    /// </summary>
    public NewMissionsController() => _quest_screen = new NewQuestController(this);

    public BattlePassController BattlePassPage { get; } = new();

    public void OpenQuest()
    {
        BattlePassPage.SetActive(false);
        _quest_screen.SetActive(true);
    }

    /// <summary>The pass's page, while a season runs; its button on the pass's page leads back to the quests.</summary>
    public void OpenBattlePass()
    {
        if (QuestRules.Pass is null)
        {
            return;
        }

        // The page's own flag is not enough, since it can be set while the hub is hidden; the
        // button leads back to the quests only when both are active.
        if (BattlePassPage.Root.ActiveSelf && Root.ActiveSelf)
        {
            OpenQuest();
            return;
        }

        _quest_screen.SetActive(false);
        BattlePassPage.SetActive(true);
    }

    public void CheckNotification()
    {
        _notification_quest.SetActive(DataManager.instance.GetDailyTrue());
        // With no pass the pattern fails, so the dot goes out without a separate null check.
        _notification_bp.SetActive(QuestRules.Pass is { has_to_claim: true });
    }

    public void Close()
    {
        SetActive(false);
        CanvasLobbyController.instance.CloseQuests();
        EventManager.TriggerEvent(GameEvents.CheckNotification);
    }

    protected override Widget Build()
    {
        var screen = Kit.Screen("Lobby_Quests", Close, _quest_screen, BattlePassPage).BetweenBars().Over("quests/backdrop");
        screen.Title.AddChild(_notification_quest.Float(Anchor.TopRight, -48, 0));
        _battle_button_go = screen.Header.AddChild(
            Kit.IconButton("kit/omamori", OpenBattlePass, medallion: "red").Named("PassTab").At(Anchor.Right));
        _battle_button_go.AddChild(_text_battle_pass.Float(Anchor.BottomRight, y: -24));
        _battle_button_go.AddChild(_notification_bp);
        return screen;
    }

    protected override void OnShow()
    {
        // Covering the home page, the hub keeps the home page's tutorials from starting under it.
        CanvasLobbyController.instance.SetActualScreen(TypeScreenActual.Quest);
        // Read again at each show, as a season may have begun or ended since the last one.
        _battle_button_go.SetActive(QuestRules.Pass is not null);
        _text_battle_pass.Text = QuestRules.Pass is { } pass ? QuestRules.PassTimeLeft(pass) : "";
        CheckNotification();
    }

    protected override void OnHide()
    {
        _quest_screen.SetActive(false);
        BattlePassPage.SetActive(false);
        // Lobby is set only if Quest is still the current screen, so a screen that has already
        // registered itself is not overwritten.
        if (CanvasLobbyController.instance is { _Screen_Actual: TypeScreenActual.Quest } lobby)
        {
            lobby.SetActualScreen(TypeScreenActual.Lobby);
        }
    }
}
