using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Modes;

// Handing the run over to the mode that opened the panel.
public sealed partial class EnterDungeonScreen
{
    private const int FreeSlotsForCursed = 20;

    private RunKind Type;
    private bool OnceOpened;

    /// <summary>
    /// The <c>OnGiveUp</c> of a cursed run's start, for which the panel stays open with its ready button spent. Refused, no
    /// run opens, so the button starts one again, where it did nothing until the panel was opened anew.
    /// </summary>
    public static Action<Request> StartRefused { get; } = WhenRefused(() =>
    {
        foreach (var panel in World.Current.FindAll<EnterDungeonScreen>())
        {
            panel.OnceOpened = false;
        }
    });

    private enum RunKind
    {
        Campaign, Cursed, DemonBoss, Ink, Banshee, Festivity, FestivityCampaign, NewDemonBoss, NewCursed, Rift, RiftRetry,
    }

    private static bool WearsRaidGear => App.PlayerStats.RaidGearNotFlag() > 0;

    /// <summary>The panel prepares a fight with the event boss of the day.</summary>
    public bool PreparesEventBoss => Type == RunKind.DemonBoss;

    /// <summary>The panel prepares a run of the ink dungeons.</summary>
    public bool PreparesInk => Type == RunKind.Ink;

    /// <summary>The panel prepares a run of the cursed dungeon, its five floors or its clusters.</summary>
    public bool PreparesCursed => Type is RunKind.Cursed or RunKind.NewCursed;

    public void SetType(int id)
    {
        Type = (RunKind)id;
        _warning_raidset.SetActive(false);
        _warning_demon_boss.SetActive(Type == RunKind.NewDemonBoss && WearsRaidGear);
    }

    private void SetReadyGO()
    {
        OnceOpened = false;
        ReadyGO.SetActive(Type != RunKind.Campaign);
        CursedWarning.SetActive(PreparesCursed);
        TextStartFloor.Text = PreparesCursed
            ? $"{Loc.Text("EnterDungeon_Start")}{(Type == RunKind.Cursed ? DataManager.instance.FloorTempInit : 1)}"
            : Loc.Text("EnterDungeon_Ready");
    }

    private void CheckOpenDungeon()
    {
        if (Type is RunKind.Cursed or >= RunKind.Festivity && WearsRaidGear)
        {
            _warning_raidset.SetActive(true);
        }
        else
        {
            OpenEnterDungeon();
        }
    }

    private void OpenEnterDungeon()
    {
        OnboardingController.instance.PHC.CheckDiscoverDemonBoss();
        if (OnceOpened)
        {
            return;
        }

        if (PreparesCursed)
        {
            StartCursed();
            return;
        }

        Close();
        if (Type == RunKind.NewDemonBoss)
        {
            CanvasLobbyController.instance.Canvas<NewDemonBossScreen>().StartFight();
        }
        else if (Type == RunKind.DemonBoss)
        {
            CanvasLobbyController.instance.Canvas<DemonBossScreen>().InitEvent();
        }
        else if (Type == RunKind.Banshee)
        {
            CanvasLobbyController.instance.Canvas<BansheeTower>().InitEvent();
        }
        else if (Type == RunKind.Ink)
        {
            CanvasLobbyController.instance.Canvas<InkDungeonScreen>().InitEvent();
        }
        else if (Type is RunKind.Festivity or RunKind.FestivityCampaign)
        {
            CanvasLobbyController.instance.StartFestivityRun();
        }
        else if (Type == RunKind.Rift)
        {
            CanvasLobbyController.instance.Canvas<CursedRiftController>().StartCursedRift();
        }
        else if (Type == RunKind.RiftRetry)
        {
            CombatGameController.instance.CursedRiftCanvasScreen.Retry();
        }
        else
        {
            // Only the campaign is left, and its panel shows no ready button: its dungeons start from their own.
            Log.Warning($"The ready button has no run of kind {Type} to start");
        }
    }

    /// <summary>Starts the run of the dungeon that opened the panel; with a nearly full armory, once the player says so.</summary>
    private void StartCursed(bool checksArmory = true)
    {
        var state = DataManager.instance;
        if (checksArmory && !state.CheckInventoryFull(FreeSlotsForCursed))
        {
            PopUpController.instance.WarnFullArmory(1, () => StartCursed(checksArmory: false));
            return;
        }

        OnceOpened = true;
        FmodLobbyController.instance.PlaySFX(FmodSFXLobbyEmitterType.ButtonPlay);
        if (Type == RunKind.NewCursed)
        {
            CanvasLobbyController.instance.NewCursedDungeonScreen.StartCursedDungeon();
            return;
        }

        state.InitiatedCursed = true;
        ServerController.instance.GetCursedDungeon(1, state.FloorTempInit);
    }
}
