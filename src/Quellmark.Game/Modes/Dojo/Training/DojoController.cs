namespace Quellmark.Game.Modes;

/// <summary>
/// The lesson of the training dojo: three slashes on a straw pole, three blocks against a punching pole, then three full
/// counters on it, and back to the lobby. It counts what the poles report and moves the lesson on in timed steps.
/// </summary>
public sealed partial class DojoController : Component
{
    public const int StepUp = 0, StepCenter = 1, StepDown = 2, StepBlock = 3;
    public const int BlocksToMake = 3;

    /// <summary>The full counters that take the punching pole down: as many as its line counts to.</summary>
    public const int FullCountersToMake = 3;

    public const string Pole = "PoleStick", PunchingPole = "PoleStickPunch";

    /// <summary>The lesson begins once the curtain has lifted and the finger is read.</summary>
    private const float LessonAfter = 1.5f;

    private static readonly Rgba Green = new(0, 1, 0), White = new(1, 1, 1);

    /// <summary>By step: the hint shown, and the input that puts it away.</summary>
    private static readonly (TouchHint Hint, string Input)[] Steps =
    [
        (TouchHint.SwipeUp, nameof(SwipeDirection.UP)),
        (TouchHint.SwipeRight, nameof(SwipeDirection.RIGHT)),
        (TouchHint.SwipeDown, nameof(SwipeDirection.DOWN)),
        (TouchHint.Click, TutorialController.BlockInput),
    ];

    private readonly TrainingDojoHud _hud;

    public DojoController(TrainingDojoHud hud) => _hud = hud;

    public bool ImageActive { get; private set; }

    public bool PoleDead { get; private set; }

    public bool FCmaked { get; private set; }

    public int FCCount { get; private set; }

    public int numberBlocked { get; private set; }

    public int TypeActual { get; private set; }

    /// <summary>The slashing missions, one for each of the first three steps.</summary>
    public Mission[] _MissionList { get; } =
    [
        new(StepUp, "Dojo_Training_Up", Objective: 3),
        new(StepCenter, "Dojo_Training_Across", Objective: 3),
        new(StepDown, "Dojo_Training_Down", Objective: 3),
    ];

    public Character player { get; private set; } = null!;

    public static DojoController? instance => World.Instance<DojoController>();

    private static CombatGameController Fight => CombatGameController.instance;

    public bool GetFinishBasic() => TypeActual == StepBlock;

    /// <summary>Shows the step's hint, brings in the straw pole and writes the mission line.</summary>
    public void StartBasicTutorial()
    {
        ShowHint();
        Fight.DCC.SpawnEnemy(Pole);
        WriteMission();
    }

    /// <summary>A swipe or a tap of the player's, by name; the step's own puts its hint away.</summary>
    public void SetInputType(string type)
    {
        if (ImageActive && TypeActual < Steps.Length && Steps[TypeActual].Input == type)
        {
            Fight.ResetAllTabs();
            ImageActive = false;
        }
    }

    /// <summary>A slash has hit the straw pole: one of the step's direction counts.</summary>
    public void AddSlashPoleStick(int type)
    {
        if (type != TypeActual || Array.Find(_MissionList, row => row.type == TypeActual) is not { } mission)
        {
            return;
        }

        mission.ActualMake++;
        if (mission.ActualMake >= mission.Objective)
        {
            Run(ChangeMission());
        }
        else
        {
            WriteMission();
        }
    }

    /// <summary>The pole has lost all its pieces: another stands in its place, unless the slashing is over by then.</summary>
    public void RespawnPoleStick() => After(2.5f, () =>
    {
        if (TypeActual != StepBlock)
        {
            Fight.DCC.SpawnEnemy(Pole);
        }
    });

    /// <summary>A blow of the punching pole arrives: it counts when the guard is up.</summary>
    public bool CheckIsBlocked()
    {
        if (player.Stats._isBlocking)
        {
            numberBlocked++;
        }

        WriteMission();
        if (numberBlocked == BlocksToMake)
        {
            Run(BlockFinish());
        }

        return numberBlocked == BlocksToMake;
    }

    /// <summary>The first call opens the full counters; the next ends the lesson.</summary>
    public void FinishInitialTutorial()
    {
        if (!PoleDead)
        {
            PoleDead = true;
            Run(Fase2PoleStickPunch());
        }
        else
        {
            Run(CooldownFinsih());
        }
    }

    /// <summary>
    /// The player has full-countered the punching pole. Only the full-counter phase counts it, until the pole has had all
    /// it asks: one made while the guard is being learnt, or while the pole falls, is no step of the lesson.
    /// </summary>
    public void CheckFC()
    {
        if (!PoleDead || FCCount >= FullCountersToMake)
        {
            return;
        }

        if (!FCmaked)
        {
            FCmaked = true;
            After(1, CooldownGreato);
        }

        // The third full counter takes the pole down, not the second: the line counts to three, and it reads the pole's count.
        if (++FCCount == FullCountersToMake)
        {
            After(0.5f, CooldownDestroyEnemy);
        }

        UpdateHitFCUI(FCCount);
    }

    /// <summary>The full counters' mission line, green once all of them are made.</summary>
    public void UpdateHitFCUI(int hit)
    {
        _hud.Mission.Text = Loc.Format("Dojo_Training_FullCounters", hit);
        SetColor(TutorialController.instance?.getMissionComplete() == true ? Green : White);
    }

    public void SetFalsePopUpFC()
    {
        Time.Scale = 1;
        _hud.CloseExplanation();
        UpdateHitFCUI(FCCount);
    }

    public void ContinueFCGreat()
    {
        _hud.ClosePraise();
        Time.Scale = 1;
    }

    public void ContinueToLobby()
    {
        Time.Scale = 1;
        Leave();
    }

    /// <summary>The pause button: it pauses the lesson, until the lesson is over.</summary>
    public void ExitDojo()
    {
        // Not while the loading screen is up: its fade runs on the game's time, which the pause stops.
        if (Fight.EndDungeon || PermanentCanvasController.instance.LoadingScreen.IsShown)
        {
            return;
        }

        Time.Scale = 0;
        _hud.OpenPause();
        Fight.Paused = true;
    }

    public void ClosePause()
    {
        Time.Scale = 1;
        _hud.ClosePause();
        Fight.Paused = false;
    }

    // The lesson keeps no exit button of its own: only a stay popup that the lesson never opens would show one, so the
    // pause's Leave is the one way out.

    /// <summary>Leaves for the lobby at once.</summary>
    public void Escape()
    {
        Time.Scale = 1;
        _hud.ClosePause();
        Fight.EndDungeon = true;
        Fight.Paused = false;
        Leave();
    }

    protected override void OnCreate() => ClaimInstance();

    protected override void OnStart()
    {
        player = Fight._player;
        _hud.Bind(this);
        After(LessonAfter, () => TutorialController.instance?.InitTutorialBasic());
    }

    protected override void OnFrame()
    {
        // The lesson's popups answer the back key as their buttons do; with none up it pauses.
        if (PopupStack.Current.TakeBackForScreen())
        {
            ExitDojo();
        }
    }

    private static void Leave()
    {
        DataManager.instance._DungeonType = DungeonType.None;
        PermanentCanvasController.instance.LoadLobbyScene();
    }

    private void ShowHint()
    {
        Fight.ActivateTapTutorial((int)Steps[TypeActual].Hint);
        ImageActive = true;
    }

    private void WriteMission() => _hud.Mission.Text = TypeActual == StepBlock
        ? Loc.Format("Dojo_Training_Blocks", numberBlocked, BlocksToMake)
        : _MissionList[TypeActual].Line;

    private void SetColor(Rgba color) => _hud.Mission.Color = color;

    private IEnumerator<Wait> ChangeMission()
    {
        WriteMission();
        TypeActual++;
        Fight.isInBattle = false;
        SetColor(Green);
        yield return Wait.Seconds(1.5f);
        SetColor(White);
        WriteMission();
        ShowHint();
        if (TypeActual == StepBlock)
        {
            Run(EndTutorialBasic());
        }

        yield return Wait.Seconds(0.5f);
        Fight.isInBattle = true;
    }

    private IEnumerator<Wait> EndTutorialBasic()
    {
        yield return Wait.Seconds(1.5f);
        Fight.DCC.SpawnEnemy(PunchingPole);
        SetColor(White);
        WriteMission();
    }

    private IEnumerator<Wait> BlockFinish()
    {
        SetColor(Green);
        yield return Wait.Seconds(1);
        _hud.Mission.Text = "";
        Fight._currentEnemy?.Object.Destroy();
        yield return Wait.Seconds(0.5f);
        FinishInitialTutorial();
    }

    private IEnumerator<Wait> Fase2PoleStickPunch()
    {
        yield return Wait.Seconds(0.25f);
        if (Fight.EndDungeon)
        {
            yield break;
        }

        Fight.DCC.SpawnEnemy(PunchingPole);
        Time.Scale = 0;
        _hud.OpenExplanation();
    }

    private void CooldownGreato()
    {
        if (Fight.EndDungeon)
        {
            return;
        }

        _hud.OpenPraise();
        Time.Scale = 0;
    }

    private void CooldownDestroyEnemy()
    {
        (Fight._currentEnemy as PoleStickPunch)?.DestroyEnemy();
        FinishInitialTutorial();
    }

    private IEnumerator<Wait> CooldownFinsih()
    {
        TutorialController.instance?.EndTutorialBasic();
        Fight.isInBattle = false;
        SetColor(Green);
        yield return Wait.Seconds(2);

        // A step that comes due while the lesson is being left stops nothing: the game's time, stopped under the loading
        // cover, held the lobby's load, or the lobby itself, for good.
        if (Fight.EndDungeon)
        {
            yield break;
        }

        Time.Scale = 0;
        _hud.OpenFinish();
    }

    /// <summary>One slashing mission: its text, and how many slashes it has had of those it needs.</summary>
    public sealed record Mission(int type, string Description, int Objective)
    {
        public int ActualMake { get; set; }

        public string Line => $"{Loc.Text(Description)}: {ActualMake}/{Objective}";
    }
}
