namespace Quellmark.Game.Modes;

/// <summary>
/// The new cursed dungeon's idle exploration: the server fights a cleared cluster's first floor on its own while the
/// player waits, then the player pushes floor by floor, buys back a lost one, or takes the loot home. It shows only
/// what the lobby page's last reply holds, which every idle request refreshes before its event.
/// </summary>
public sealed partial class IDLENewCursedController : View
{
    private const float OnceSeconds = 0.5f;
    private const float LootDelay = 0.5f;
    private const float EffectSeconds = 1.15f;
    private const float ShakeSeconds = 0.5f, ShakeStrength = 20;
    private const int ShakeVibrato = 200;
    private const int SkipPrice = 100;
    private const int InIdleExploration = 2;
    private const int Claiming = 1;
    private const int WarningPriority = 3;
    private static readonly Rgba Failing = new(1, 0, 0, 1);

    private List<LevelCursedDungeon> _actual_floors_dificulty = [];
    private List<UserCurDungeonIdleSessionModel> _user_cur_dungeon_idle_session = [];
    private List<CurDungeonIdlePercentageModel> _percentage = [];
    private DateTime _end_timespan;
    private bool _once;

    /// <summary>Closes the whole lobby page, as closing the popup does while an exploration is out.</summary>
    public Action? CloseLobby { get; set; }

    /// <summary>Shows a floor's chest and what it holds.</summary>
    public Action<int, uint>? OpenChest { get; set; }

    /// <summary>Shows the loot of a claim, once its reply is in.</summary>
    public Action<ReclaimCurDungeonIdleModel>? ShowClaimed { get; set; }

    private static DataManager Data => DataManager.instance;

    private static GetCurDungeonModel Reply => Data.gcdm;

    private UserCurDungeonIdleSessionModel? Row => _user_cur_dungeon_idle_session.FirstOrDefault();

    private int Won => Row?.id_floor_end_idle ?? 0;

    protected override void OnCreate()
    {
        EventManager.StartListening(ClusterRequests.StartCurDungeonIdle.Success, CheckScreens, this);
        EventManager.StartListening(ClusterRequests.SkipCurDungeonIdle.Success, CheckScreens, this);
        EventManager.StartListening(ClusterRequests.GachaCurDungeonIdle.Success, CheckAfterGacha, this);
        EventManager.StartListening(ClusterRequests.BuyResurrectCurDungeon.Success, CheckAfterGacha, this);
        EventManager.StartListening(GameEvents.ReclaimCurDungeonIdleWS, CheckAfterClaim, this);
        EventManager.StartListening(GameEvents.GiveupCurDungeonIdleWS, CheckAfterGiveUp, this);
    }

    protected override void OnFrame()
    {
        if (GetConditionActual() != ConditionIDLEChest.Combating)
        {
            return;
        }

        _time_combating.Text = GetTextTimer();
        if (_end_timespan - DataManager.UtcNow <= TimeSpan.Zero && Row is { } row)
        {
            row.idle_remaining_seconds = 0;
            CheckScreens();
        }
    }

    public void SetData(List<LevelCursedDungeon> floors, List<UserCurDungeonIdleSessionModel> rows, List<CurDungeonIdlePercentageModel> chances)
    {
        (_actual_floors_dificulty, _user_cur_dungeon_idle_session, _percentage) = (floors, rows, chances);
        SetActive(true);
        _frame.Open();
        CheckScreens();
    }

    /// <summary>
    /// While the popup is hidden, fills it as opening it on these floors would, and has a window paint it ahead and draw it
    /// once where nobody sees it: its first opening waited for its sheet, painted at its size.
    /// </summary>
    public void PaintAhead(List<LevelCursedDungeon> floors, List<UserCurDungeonIdleSessionModel> rows, List<CurDungeonIdlePercentageModel> chances)
    {
        if (World.Service<GameSettings>().ReadsArtAhead && !Root.ActiveSelf)
        {
            (_actual_floors_dificulty, _user_cur_dungeon_idle_session, _percentage) = (floors, rows, chances);
            CheckScreens();
            World.Current.Foresee(Root);
            World.Current.Warm(Root);
        }
    }

    public ConditionIDLEChest GetConditionActual() => ClusterIdleRules.ConditionOf(Row);

    public float GetPercentageByFloor(int floor) => ClusterIdleRules.ChanceOf(_percentage, floor);

    public float GetPercentage() => GetPercentageByFloor(Won + 1);

    public LevelCursedDungeon GetActualCursedDungeon() =>
        _actual_floors_dificulty.FirstOrDefault(floor => floor.floor_number == Won + 1) ?? new();

    public uint GetIDCluster() => _actual_floors_dificulty.FirstOrDefault()?._dificulty.id ?? 0;

    public double GetNCDResurrectPrice() => Data.IsFreeAttemptNCDResurrect()
        ? 0
        : (int)(Data.GetFactorByAttempts(Reply.resurrect_attemps) * Data.GetResurrectPriceNCD(GetActualCursedDungeon()));

    public static Rgba GetColorPercentage(float chance) => IdleChances.ColorOf(chance);

    public string GetTextTimer()
    {
        if (Row is null)
        {
            return "";
        }

        var (minutes, seconds) = ClusterIdleRules.TimerParts(_end_timespan - DataManager.UtcNow);
        return minutes is { } m ? Loc.Format("NCDIdle_MinutesSeconds", m, seconds) : Loc.Format("NCDIdle_Seconds", seconds);
    }

    public void CloseIDLE()
    {
        SetActive(false);
        if (_user_cur_dungeon_idle_session.Count > 0)
        {
            CloseLobby?.Invoke();
        }
    }

    private bool Act()
    {
        if (_once)
        {
            return false;
        }

        _once = true;
        After(OnceSeconds, () => _once = false);
        return true;
    }

    private void StartIDLE()
    {
        // The server would refuse an expedition while the classic dungeon's is out, since only one may be, and once
        // the day's run is played, since an expedition takes it. A run held open forbids it as it forbids a start.
        if (CursedRuns.IsOpen)
        {
            SetActive(false);
            CanvasLobbyController.instance?.OfferOpenRun();
        }
        else if (Data.loginModel.cur_dungeon_idle_remaining_seconds >= 0)
        {
            PopUpController.instance.Warn("IDLECursed_OtherOut", WarningPriority);
        }
        else if (Data.loginModel.cursed_dungeon_has_done_today)
        {
            PopUpController.instance.Warn("NCD_Lobby_ComeBack", WarningPriority);
        }
        else if (Act())
        {
            ServerController.instance.StartCurDungeonIdle(GetIDCluster(), 1);
        }
    }

    /// <summary>A skip or a revive that the purse cannot pay says so and leads to the magatamas, as the classic dungeon's do.</summary>
    private void Skip()
    {
        if (Data.loginModel.magatamas < SkipPrice)
        {
            PopUpController.instance.WarnShortOf(Shortage.Magatamas);
        }
        else if (Act())
        {
            ServerController.instance.SkipCurDungeonIdle();
        }
    }

    private void GoDeeper()
    {
        if (Act())
        {
            ServerController.instance.GachaCurDungeonIdle();
        }
    }

    private void Resurrect()
    {
        if (Data.loginModel.magatamas < GetNCDResurrectPrice())
        {
            PopUpController.instance.WarnShortOf(Shortage.Magatamas);
        }
        else if (Act())
        {
            ServerController.instance.BuyResurrectCurDungeon(InIdleExploration);
        }
    }

    private void Claim() => Claim(checksArmory: true);

    /// <summary>
    /// Takes the loot home: a piece for each floor won, which the server leaves behind where the armoury has no room. So a
    /// claim that would not fit is warned of first, and goes once the player says so.
    /// </summary>
    private void Claim(bool checksArmory)
    {
        if (checksArmory && !Data.CheckInventoryFull(Won))
        {
            PopUpController.instance.WarnFullArmory(WarningPriority, () => Claim(checksArmory: false));
        }
        else if (Act())
        {
            ServerController.instance.ReclaimCurDungeonIdle(Claiming);
        }
    }

    private void GiveUp()
    {
        if (Act())
        {
            ServerController.instance.ReclaimCurDungeonIdle(0);
        }
    }

    private void CheckAfterGacha()
    {
        CheckScreens();
        if (Row is { } row)
        {
            var (effect, label, floor) = row.is_dead ? (EffectDefeatGO, FloorDefeat, Won + 1) : (EffectVictoryGO, FloorVictory, Won);
            label.Text = $"{Loc.Text("NCD_Dungeon_Floor")} {Loc.Number(floor)}";
            effect.SetActive(true);
            After(EffectSeconds, () =>
            {
                EffectVictoryGO.SetActive(false);
                EffectDefeatGO.SetActive(false);
            });
            _frame.Sheet.Shake(ShakeSeconds, ShakeStrength, ShakeVibrato);
        }

        CanvasLobbyController.instance?.FillLobbyText();
    }

    private void CheckAfterClaim()
    {
        if (IsShown)
        {
            ShowClaimed?.Invoke(Data.reclaimCurDungeonIdleModel);
            CheckAfterGiveUp();
        }
    }

    private void CheckAfterGiveUp() => CloseIDLE();
}
