namespace Quellmark.Game.LiveOps;

/// <summary>
/// The battle pass page of the missions hub: the season, the level and its points, and a cell for each level with its
/// free and its premium reward. A claim's reward is shown when its reply comes, so a refused claim shows nothing won.
/// </summary>
public sealed partial class BattlePassController : View
{
    private const float SecondsToCells = 0.2f, SecondsPerFirstCells = 0.05f, BarSeconds = 0.75f;
    private const int CellsWithPause = 4, UnscrolledPositions = 2;

    /// <summary>
    /// The levels after the first few are made a handful a frame: made all at once, the forty-odd cells below the fold
    /// were laid out in the one frame after the first ones, which was dropped.
    /// </summary>
    private const int CellsPerFrame = 3;

    private readonly List<BattlePassElement> Listbuttons = [];
    private ElementRewardVIP? _claiming;
    private Routine? _building;

    public bool _get_data { get; set; }

    public bool GettingData { get; private set; }

    public GetBattlePassModel? gbpm => DataManager.instance.gbpm;

    private static LoginBattlePassModel? Login => QuestRules.Pass;

    private BattlePassModel? Pass => gbpm?.battle_pass_list.FirstOrDefault();

    /// <summary>
    /// The season held has ended since the pass was asked for: the page stayed open, or the game lay minimised, over its
    /// end, or the reply that brought it was held up on its way past the end.
    /// </summary>
    private bool HasSeasonEnded => Pass is { } pass && DataManager.instance.PassAsked.HasOutlived(pass.end_timestamp);

    public void RestartScreen()
    {
        DefaultData();
        InitScreen();
    }

    public int GetActualLevelBattlePass() => Pass is { } pass ? BattlePassRules.Level(pass) : 0;

    public uint GetActualMaxExperience() => Pass is { } pass ? BattlePassRules.NextThreshold(pass) : 0;

    public void OpenLevelUpBattlePass()
    {
        if (Pass is { } pass && pass.points < BattlePassRules.LastThreshold(gbpm!))
        {
            CanvasLobbyController.instance.Canvas<BattlePassLevelUpController>().SetActive(true);
        }
    }

    public void OpenBuyBattlePass()
    {
        if (Login is { have_premium: false })
        {
            CanvasLobbyController.instance.Canvas<BattlePassBuyController>().SetActive(true);
        }
    }

    public void OpenInfo() => PopUpController.instance.Inform(Loc.Format("BP_Help_Base", BattlePassRules.PointsPerLevel));

    /// <summary>A cell's claim: the reward waits for the reply.</summary>
    public void Claim(uint id, ElementRewardVIP reward)
    {
        // The ended season's rewards are gone from the server: the page shows the season that runs now instead.
        if (HasSeasonEnded)
        {
            if (!GettingData)
            {
                FetchNewSeason();
            }

            return;
        }

        _claiming = reward;
        ServerController.instance.ClaimBattlePassRewards(id);
    }

    /// <summary>
    /// Asks for the season that runs now, once: a failed try is sent again by itself, so the ended season is not asked
    /// about again until an answer says when it was asked for. The pass held is the ended season's, so the page's next
    /// showing reads it again rather than draw it, should every try fail.
    /// </summary>
    private void FetchNewSeason()
    {
        DataManager.instance.PassAsked.Forget();
        (_get_data, GettingData) = (false, true);
        TakeSeasonDown();
        ServerController.instance.GetBattlePassAfresh();
    }

    /// <summary>The ended season's header and levels go while the next season is read: the server no longer runs it.</summary>
    private void TakeSeasonDown()
    {
        (_number_season_text.Text, _title_season_text.Text, _end_season_text.Text) = ("", "", "");
        (_level_battle_pass.Text, _current_experience_battle_pass.Text, _weeklyCapPoints.Text) = ("", "", "");
        _button_level_up.SetActive(false);
        _bar_level.FillAmount = 0;
        ClearCells();
    }

    private void ClearCells()
    {
        Cancel(StartCells);
        if (_building is not null)
        {
            Stop(_building);
        }

        Listbuttons.ForEach(cell => cell.Root.Destroy());
        Listbuttons.Clear();
        Content.Refill([]);
    }

    private void DefaultData()
    {
        if (Login is not { } pass)
        {
            return;
        }

        _background.Source = Icons.GetQuestImageSeason($"{pass.id}");
        _tick_battle_pass_buyed.SetActive(pass.have_premium);
        _arrow_buy_battle_pass.SetActive(!pass.have_premium);
        _warning_buy_battle_pass.SetActive(!pass.have_premium);
        (_level_battle_pass.Text, _current_experience_battle_pass.Text) = ("", "");
        _button_level_up.SetActive(false);
        _bar_level.FillAmount = 0;
        _number_season_text.Text = $"{Loc.Text("BP_Season")} {pass.id}";
        _title_season_text.Text = pass.name;
        _end_season_text.Text = QuestRules.PassTimeLeft(pass);
    }

    private void InitScreen()
    {
        (_get_data, GettingData) = (true, false);
        ClearCells();
        if (Pass is null)
        {
            return;
        }

        if (HasSeasonEnded)
        {
            FetchNewSeason();
            return;
        }

        SetData();
        After(SecondsToCells, StartCells);
    }

    private void SetData()
    {
        var pass = Pass!;
        // The level's mark is the language's own, where it was "Lv." in every language.
        _level_battle_pass.Text = Loc.Format("Kit_Level", GetActualLevelBattlePass());
        _current_experience_battle_pass.Text = $"{Loc.Number(pass.points)}<color=#FFFFFF>/{Loc.Number(GetActualMaxExperience())}";
        _weeklyCapPoints.Text = $"{Loc.Number(pass.points_week)}<color=#FFFFFF> / {Loc.Number(pass.max_points_week)}";
        _bar_level.FillTo(BattlePassRules.HeaderFill(pass), BarSeconds);
        _button_level_up.SetActive(pass.points < BattlePassRules.TopPoints);
    }

    private void StartCells() => _building = Run(Initbuttons());

    private IEnumerator<Wait> Initbuttons()
    {
        CanvasLobbyController.instance.Canvas<NewMissionsController>().CheckNotification();
        var pass = Pass!;
        var (free, premium) = (BattlePassRules.Free(pass), BattlePassRules.Premium(pass));
        var levelPosition = 0;
        for (var i = 0; i < premium.Count; i++)
        {
            var cell = new BattlePassElement(this);
            Content.AddChild(cell.Root);
            var previous = i == 0 ? (uint)BattlePassRules.TopPoints : premium[i - 1].min_points;
            cell.SetDataGeneral(premium[i], pass.have_premium, i, pass.points, previous);
            cell.SetDataP2W(premium[i]);
            cell.SetDataF2P(free.ElementAtOrDefault(i) ?? new BattlePassRewardsModel());
            levelPosition = cell.GetIsActual() ? i : levelPosition;
            Listbuttons.Add(cell);
            if (i < CellsWithPause)
            {
                yield return Wait.Seconds(SecondsPerFirstCells);
            }
            else if ((i - CellsWithPause) % CellsPerFrame == CellsPerFrame - 1)
            {
                yield return Wait.Frame;
            }
        }

        Content.AddChild(new Label(Styles.Caption, "BP_TrackEnd").Tall(120));
        var position = BattlePassRules.ClaimPosition(pass) ?? levelPosition;
        if (position > UnscrolledPositions)
        {
            _scroll.Reveal(Listbuttons[position - 1].Root, glide: true);
        }

        _building = null;
    }

    private void Claimed()
    {
        if (_claiming is { } reward)
        {
            PermanentCanvasController.instance.SetRewardReclaimElement([reward]);
        }

        _claiming = null;
        InitScreen();
    }

    /// <summary>
    /// The <c>OnGiveUp</c> of the pass's reading. Refused, a page that waits for it has nothing of the server's to show, no
    /// level and no rewards: it gives way to the hub's quests, and its next showing asks again. It stood blank under the
    /// season's header until the player left it.
    /// </summary>
    public static void Unlisted()
    {
        if (CanvasLobbyController.instance?.ScreenIfMade<NewMissionsController>() is { IsShown: true } hub
            && hub.BattlePassPage is { IsShown: true, _get_data: false })
        {
            hub.OpenQuest();
        }
    }

    private static ScriptableIconController Icons => Database.instance._SOC._icons;

    protected override void OnCreate()
    {
        EventManager.StartListening(BattlePassRequests.GetBattlePass.Success, RestartScreen, this);
        EventManager.StartListening(BattlePassRequests.ClaimBattlePassRewards.Success, Claimed, this);
        EventManager.StartListening(BattlePassRequests.BuyBattlePassPoints.Success, InitScreen, this);

        // After a failed fetch the next showing asks again; a refused claim shows nothing won.
        EventManager.StartListening(BattlePassRequests.GetBattlePass.Failure, () => GettingData = false, this);
        EventManager.StartListening(BattlePassRequests.ClaimBattlePassRewards.Failure, () => _claiming = null, this);
        EventManager.StartListening(GameEvents.ClaimQuestSystemRewardsWS, () => _get_data = false, this);
    }

    protected override void OnFrame()
    {
        if (HasSeasonEnded && !GettingData)
        {
            FetchNewSeason();
        }
    }

    protected override void OnShow()
    {
        // A pass held but not to be drawn is the ended season taken down, which the sign-in's copy names too.
        if (_get_data || gbpm is null)
        {
            DefaultData();
        }

        if (_get_data)
        {
            InitScreen();
        }
        else if (!GettingData)
        {
            GettingData = true;
            ServerController.instance.GetBattlePass();
        }
    }
}
