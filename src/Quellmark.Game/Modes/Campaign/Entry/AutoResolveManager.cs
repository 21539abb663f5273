namespace Quellmark.Game.Modes;

/// <summary>A campaign dungeon's entry view: what it holds and costs, and the ways to play it.</summary>
public sealed partial class AutoResolveManager : View
{
    private const int DailyAttempts = 3, AttemptsPerk = 10;
    private const int BaseOmamoris = 8, OmamoriPerk = 16;
    private const int Arashi = 2;

    /// <summary>The dungeon has been reached.</summary>
    private bool Play;

    /// <summary>
    /// The hard campaign's entry view is the one in use. That view has play, auto and count controls of its own, which act
    /// on it directly; the flag is set by its markers and cleared by every opening of this view.
    /// </summary>
    public bool IsinHard;

    public static int OmamoriCapacity => BaseOmamoris + (int)State.GetValueVIP(OmamoriPerk);

    /// <summary>How many times a day an elite or grand boss dungeon may be fought.</summary>
    public static int MaxAttempts => DailyAttempts + (int)State.GetValueVIP(AttemptsPerk);

    private static DataManager State => DataManager.instance;

    private static LoginModel Player => State.loginModel;

    private static DungeonListRowModel Dungeon => Database.instance.dungeonModelTemp!;

    private static float Pricereset => CampaignRules.ResetPrice(Dungeon, Player, MaxAttempts);

    private static bool IsLastDungeon => State.DungeonID == CampaignRules.LastDungeon;

    public void OpenDungeonScreen(int idDungeon) => Open(idDungeon, reached: true);

    public void OpenDungeonScreenNotAvailable(int idDungeon) => Open(idDungeon, reached: false);

    public void PressPlayMain() => UnlessLeagueIsBusy(PressPlay);

    public void PressPlay()
    {
        if (LimitByArashi())
        {
            return;
        }

        if (Play)
        {
            CanvasLobbyController.instance.GotoCampaignDungeon();
        }
        else
        {
            CampaignParts.Warn("Dungeon_Warning_NextDungeon");
        }
    }

    /// <summary>Swaps the top bar's mons for the omamoris, or back.</summary>
    public void SetOmamoris(bool bol)
    {
        if ((bol && !IsShown) || HeaderRefs.instance is not { } header)
        {
            return;
        }

        if (AppController.instance.CurrentScreen != FestivityType.Campaign)
        {
            header.Mons.SetActive(!bol);
        }

        header.Omamori.SetActive(bol);
    }

    protected override void OnStart()
    {
        EventManager.StartListening(CampaignRequests.ResetAttempts.Success, Refresh, this);
        EventManager.StartListening(GameEvents.BuyEnergyWS, Refresh, this);
        ListenForReset();
    }

    protected override void OnHide()
    {
        SetOmamoris(false);
        DropAutoWarning();
    }

    /// <summary>A full inventory's warning, still waiting behind another popup, goes with the dungeon that it was asked for.</summary>
    private static void DropAutoWarning() => PopUpController.instance?.ClosePopUp(PopUpType.WarnAuto);

    /// <summary>The last dungeon can only be fought with the storm blade in hand.</summary>
    private static bool LimitByArashi() => IsLastDungeon && State.GetIDTenkaSankenEquipped() != Arashi;

    private static void WarnBuy(Shortage need) => PopUpController.instance.WarnShortOf(need);

    private void Open(int idDungeon, bool reached)
    {
        (State._DungeonType, State._DST, State.DungeonID) = (DungeonType.Campaign, DungeonStateTemp.Normal, idDungeon);
        (Play, IsinHard) = (reached, false);
        DropAutoWarning();
        SetActive(true);
        CloseReset();
        Array.ForEach([StarSystemGO, WarningProcessing], popup => popup.SetActive(false));
        FillSelectDungeon();
        SetOmamoris(true);
        ButtonPlay.Look = reached && !LimitByArashi() ? ButtonLook.Primary : ButtonLook.Grey;
        _autoPanel.SetActive(reached && !IsLastDungeon);
        if (_autoPanel.ActiveSelf)
        {
            PermanentCanvasController.instance.ForeseeRewards();
        }

        _notice.SetActive(!_autoPanel.ActiveSelf);
        _notice.Key = !IsLastDungeon ? "Dungeon_Warning_NextDungeon"
            : LimitByArashi() ? "EnterDungeon_Arashi_Missing"
            : "EnterDungeon_Arashi_Ready";
    }

    private void Refresh()
    {
        if (IsShown)
        {
            CloseReset();
            FillSelectDungeon();
            CanvasLobbyController.instance.FillLobbyText();
        }
    }

    /// <summary>While the league's results are counted, a run needs the player's consent.</summary>
    private void UnlessLeagueIsBusy(Action start)
    {
        _afterWarning = start;
        if (State.ProcessingLeague())
        {
            WarningProcessing.SetActive(true);
        }
        else
        {
            start();
        }
    }
}
