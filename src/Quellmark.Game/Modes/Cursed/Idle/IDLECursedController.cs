namespace Quellmark.Game.Modes;

/// <summary>
/// The classic cursed dungeon's idle exploration: the server walks down to the daruma's floors while the player is
/// away, then the player tries the five bonus floors one by one, buys back a lost one or takes the haul home.
/// Everything it shows is the server's last word on the exploration.
/// </summary>
public sealed partial class IDLECursedController : View
{
    public const int BonusFloors = CursedIdlePositions.LastBonus + 1;
    private const int Omamoris = 5;
    private const int SkipPrice = 100;
    private const int FreeSlotsToClaim = 20;
    private const float OnceSeconds = 0.2f;
    private const float FakeExploringSeconds = 2;
    private const float EffectSeconds = 1.15f;
    private const int WarningPriority = 3, InventoryPriority = 1;

    private readonly CursedDungeonScreen CDS;
    private int init, positionCompleted, positionNext;
    private bool IsInit, Gettime, updating, Once, WarningTime, Defeated;
    private DateTime TimeReference;
    private double TimeCDFight;

    public IDLECursedController(CursedDungeonScreen screen) => CDS = screen;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    private static GetCursedDungeonModel Dungeon => Data.getCursedDungeonModel ?? new();

    private static UserCursedDungeonIdleSessionModel? Row => Dungeon.user_cursed_dungeon_idle_session.FirstOrDefault();

    private CursedIdlePositions At => new(init, positionCompleted, positionNext);

    protected override void OnCreate()
    {
        EventManager.StartListening(GameEvents.StartCursedDungeonIdleWS, CheckStateIDLE, this);
        EventManager.StartListening(CursedIdleRequests.GachaCursedDungeonIdle.Success, FakeExploring, this);
        EventManager.StartListening(CursedIdleRequests.ExpeditionTakenHome, ReclaimListener, this);
        EventManager.StartListening(GameEvents.GiveupWS, GiveUPListener, this);
    }

    protected override void OnShow() => CheckStateIDLE();

    protected override void OnHide() => SetOmamoris(false);

    protected override void OnFrame()
    {
        if (!updating || TimeCDFight <= 0)
        {
            return;
        }

        TimeCDFight = (TimeReference - DataManager.UtcNow).TotalSeconds;
        TextTimerFight.Text = Data.ReturnTimeinStringMinutes(TimeSpan.FromSeconds(Math.Max(TimeCDFight, 0)));
        if (TimeCDFight <= 0 && Row is { } row)
        {
            row.idle_remaining_seconds = 0;
            CheckStateIDLE();
        }
    }

    /// <summary>Opens the popup afresh: a new exploration, or the one the server holds.</summary>
    public void Open()
    {
        // The countdown's reference is taken once per opening rather than once per popup, so that a later day's
        // exploration does not count down to an earlier one's end.
        SetActive(false);
        Defeated = Gettime = false;
        SetActive(true);
        _frame.Open();
    }

    /// <summary>
    /// While the popup is hidden and no exploration is out, draws the panel that it opens on and has a window paint it
    /// ahead and draw it once where nobody sees it: its first opening waited for its sheet, painted at its size.
    /// </summary>
    public void PaintAhead()
    {
        if (World.Service<GameSettings>().ReadsArtAhead && !Root.ActiveSelf && Row is null)
        {
            DrawPreStart();
            World.Current.Foresee(Root);
            World.Current.Warm(Root);
        }
    }

    public void Close()
    {
        SetActive(false);
        if (IsInit)
        {
            CDS.CloseScreen();
        }
    }

    private static void OpenInfo() => PopUpController.instance.Inform(Loc.Text("IDLECursed_Explanation"));

    private void OpenPopUpSkip() => PopupSkip.Open();

    private void ClosePopup() => PopupSkip.SetActive(false);

    /// <summary>The lobby's header counts omamoris while an exploration is being chosen, and mons otherwise.</summary>
    private static void SetOmamoris(bool omamoris)
    {
        if (HeaderRefs.instance is { } header)
        {
            header.Omamori.SetActive(omamoris);
            header.Mons.SetActive(!omamoris);
        }
    }

    private bool Act(Action send)
    {
        if (Once)
        {
            return false;
        }

        send();
        InvokeOnce();
        return true;
    }

    private void InvokeOnce()
    {
        Once = true;
        After(OnceSeconds, () => Once = false);
    }

    private void StartIDLECursed()
    {
        if (Player.raid_tickets < Omamoris)
        {
            PopUpController.instance.Warn("IDLECursed_WarningOmamoris", WarningPriority);
            return;
        }

        if (!Once && Row is null)
        {
            // A run held open in either cursed dungeon forbids an expedition as it forbids a start, so the run is offered;
            // and the other cursed dungeon's expedition may be out, but only one may be: the server would refuse this one.
            if (CursedRuns.IsOpen)
            {
                SetActive(false);
                CanvasLobbyController.instance?.OfferOpenRun();
            }
            else if (Player.cur_dungeon_idle_remaining_seconds >= 0)
            {
                PopUpController.instance.Warn("IDLECursed_OtherOut", WarningPriority);
            }
            else if (!CursedFloorList.WarnsOfDayEnd(Data.getSecondsLeft()) || WarningTime)
            {
                ServerController.instance.StartCursedDungeonIdle(1);
            }
            else
            {
                WarningTime = true;
                PopUpController.instance.Warn("Warning_LimitCursedTime", WarningPriority);
            }
        }

        InvokeOnce();
    }

    private void SkipCursedIDLE()
    {
        if (Player.magatamas < SkipPrice)
        {
            PopUpController.instance.WarnShortOf(Shortage.Magatamas);
            return;
        }

        Act(() =>
        {
            ClosePopup();
            ServerController.instance.SkipCursedDungeonIdle();
        });
    }

    private void GoDeeper() => Act(ServerController.instance.GachaCursedDungeonIdle);

    private void ResurrectIDLE()
    {
        // A player holding exactly the price sees it in white, so the revive is sold to them.
        if (CursedRevive.IsAffordable(Player.magatamas, ResurrectPrice, Data.IsFreeAttemptResurrect()))
        {
            Act(() => ServerController.instance.BuyResurrect(2));
        }
        else
        {
            PopUpController.instance.WarnShortOf(Shortage.Magatamas);
        }
    }

    private void ReclaimIDLE()
    {
        if (!Data.CheckInventoryFull(FreeSlotsToClaim))
        {
            PopUpController.instance.WarnFullArmory(InventoryPriority, ClaimIdle);
            return;
        }

        ClaimIdle();
    }

    private void ClaimIdle() =>
        Act(() =>
        {
            Data._DungeonType = DungeonType.Cursed;
            ServerController.instance.ReclaimCursedDungeonIdle(1);
        });

    private void GiveUPIDLE() => Act(() => ServerController.instance.ReclaimCursedDungeonIdle(0));

    /// <summary>What reviving the fallen expedition costs: the price of the floor that it fell on.</summary>
    public double ResurrectPrice => Data.GetCursedDungeonResurrectPrice(init + positionNext);
}
