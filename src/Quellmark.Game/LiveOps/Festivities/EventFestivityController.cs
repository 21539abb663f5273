namespace Quellmark.Game.LiveOps;

/// <summary>
/// The screen of a festivity that is played as a list: its title and art, the player's points, the bars of its points
/// rewards, and its open dungeons, the furthest first. The rewards, the fortune boxes and the ranking fill their shares
/// through the partial methods of <c>EventFestivityController.Shares.cs</c>.
/// </summary>
public sealed partial class EventFestivityController : View
{
    private const float FillDelay = 0.4f;

    private readonly List<Widget> ListButtonsBar = [];
    private readonly List<ButtonFestivity> ListButtonsDungeon = [];

    /// <summary>Set when the player left to look at a ranked player: the ranking opens again after the next fill.</summary>
    public bool FromEvent { get; set; }

    public FestivityPreview Preview { get; }

    public EventFestivityController() => Preview = new FestivityPreview(FestivityType.Normal, InitFromReclaim);

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    private static int RunningId => Player.current_event_festivity_list.FirstOrDefault()?.id ?? 0;

    private static EventFestivityModel Festivity => Data.gefm?.event_festivity_list.FirstOrDefault() ?? new();

    private static ScriptableEventController Art => Database.instance._SOC._events;

    public static int GetTypeEvent() => 1;

    public void InitFromReclaim()
    {
        SetFalseScreen();
        InitScreen();
    }

    /// <summary>A set of the festival's store brought points: the bars, the boxes and the header count them.</summary>
    private void RefillWhenShown()
    {
        if (Root.ActiveInHierarchy && !FestivityKinds.IsGuildTournament(RunningId))
        {
            InitFromReclaim();
        }
    }

    public void InitFromEquipOni()
    {
        Preview.SetPreview();
        InitScreen();
    }

    public void OpenPreview(int id) => Preview.OpenPreview(id);

    /// <summary>
    /// Puts up the festivity's art while the screen is hidden, for it to be painted ahead, and the guilds' ranking in place
    /// of the bars where the festivity ranks guilds: left out, its panel and buttons were painted in the frame that opened it.
    /// </summary>
    public void FillAhead()
    {
        CheckEvent();
        ShowTournament(FestivityKinds.IsGuildTournament(RunningId));
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(FestivityRequests.GetEventFestivity.Success, InitScreen, this);
        EventManager.StartListening(FestivityRequests.StartEventFestivityDungeon.Success, Preview.ListenerStartDungeon, this);
        EventManager.StartListening(FestivityRequests.AutoEventFestivityDungeon.Success, SetListenerauto, this);
        EventManager.StartListening(GameEvents.CheckBuyMore, Preview.CheckEnergyFillLobby, this);
        EventManager.StartListening(FestivityRewardRequests.ClaimEventFestivityShareRewards.Success, CallbackShareFB, this);
        EventManager.StartListening(GameEvents.GetRaidBossRankingWS, SetInfoTournament, this);
        EventManager.StartListening(PackRequests.BuyProductGiftSetEventFestivity.Success!, RefillWhenShown, this);
    }

    protected override void OnShow()
    {
        _share.SetActive(false);
        PermanentCanvasController.instance.EndLoadingScreen();
        CanvasLobbyController.instance.SetActualScreen(TypeScreenActual.Festivity);
        _frame.Title.Text = "";
        ConectingGO.SetActive(true);
        CheckEvent();
        SetFalseScreen();
        ShowTournament(FestivityKinds.IsGuildTournament(RunningId));
        if (FestivityKinds.IsGuildTournament(RunningId))
        {
            if (CanvasLobbyController.instance.GetFestivityService)
            {
                SetInfoTournament();
            }
            else
            {
                ServerController.instance.GetRaidBossRanking();
            }
        }
        else if (CanvasLobbyController.instance.GetFestivityService)
        {
            After(FillDelay, InitScreen);
        }
        else
        {
            ServerController.instance.GetEventFestivity();
        }
    }

    protected override void OnHide()
    {
        Tournament.ClosePopups();
        HideShares();
        Preview.ClosePreview();
    }

    /// <summary>Empties the bars and the dungeon list.</summary>
    public void SetFalseScreen()
    {
        ListButtonsBar.ForEach(bar => bar.Destroy());
        ListButtonsBar.Clear();
        _dungeons.DestroyChildren();
        ListButtonsDungeon.Clear();
    }

    public void Close()
    {
        SetActive(false);
        CampaignParts.GoHome();
    }

    private void InitScreen()
    {
        if (FestivityDaybreak.HasTurned(this))
        {
            return;
        }

        var festivity = Festivity;
        ShowShareButton();
        ConectingGO.SetActive(false);
        SetFalseScreen();
        _frame.Title.Text = festivity.name;

        // The festivity's dungeons are read as fire: a demon of the element that fire beats is warned.
        var demon = (ElementalType)Player.oni_equipped.id_oni_elemental_type;
        DangerGeneral.SetActive(FestivityRules.IsDanger(Data, ElementalType.Fire, demon));
        if (RunningId != FortuneBoxFestivity)
        {
            FillBarElements();
        }

        _bars.SetActive(ListButtonsBar.Count > 0);

        FillDungeonElements();
        if (ListButtonsDungeon.Count > 0)
        {
            // Read when the call comes: opened again meanwhile, the screen has emptied its list to fill it once more.
            After(0, ForeseeFirstDungeon);
        }

        ShowPoints();
        if (FromEvent)
        {
            OpenRanking();
            FromEvent = false;
        }

        CheckEventAfter();
    }

    private void ShowPoints() => _points.Figure.Text = Data.GetMoneyByK(Festivity.user_event_festivity.points);

    private void ForeseeFirstDungeon()
    {
        if (ListButtonsDungeon.Count > 0)
        {
            Preview.Foresee(ListButtonsDungeon[0]._efm.id);
        }
    }

    private void FillDungeonElements()
    {
        foreach (var dungeon in FestivityRules.Listed(Festivity.dungeon_list))
        {
            var cell = new ButtonFestivity(Festivity.dungeon_list.IndexOf(dungeon) + 1);
            _dungeons.AddChild(cell.Root);
            cell.SetButtonFestivity(dungeon);
            ListButtonsDungeon.Add(cell);
        }
    }

    /// <summary>The festivity's own art; one missing from the catalog shows none.</summary>
    private void CheckEvent()
    {
        _frame.Backdrop.Source = Art.GetBackgroundEvent(RunningId);
        _bot.Source = Art.GetBotEvent(RunningId);
        _barbase.Source = Art.GetBaseBarraEvent(RunningId);
        _points.Icon.Source = Art.GetCoinEvent(RunningId);
        ButtonBanshee.SetActive(RunningId == BansheeFestivity);
        HideShares();
    }

    private void SetListenerauto()
    {
        MarkRankingStale();
        Preview.SetListenerauto();
        CheckEventAfter();
    }

    private void OpenInfo() => Info(RunningId switch
    {
        5 or 6 => "Information_EventRaidBoss",
        FortuneBoxFestivity => "Information_EquipEvent",
        _ => "Information_EventCristhmas",
    });

    /// <summary>What the ranking's best places win.</summary>
    public void OpenInfoRewards() =>
        Info(RunningId == FrameRankingFestivity ? "Information_FrameRewardRanking" : "Ancients_Description_Specialreward");

    public void OpenInfoSpecial() => Info("Information_PathCorrupted");

    private static void Info(string key) => PopUpController.instance.Inform(Loc.Text(key));

    private void PreviewSET()
    {
        CanvasLobbyController.instance.OpenPreviewSpecificSet();
        SetActive(false);
    }
}
