namespace Quellmark.Game.Economy;

/// <summary>Pours a run's experience into the player's level bar, level after level, and then offers its continue button.</summary>
public sealed partial class PlayerBarExperience(Widget ButtonContinue) : View
{
    private const int Seconds = 2;
    private const int TopLevel = 110;
    private const int EdgeSparks = 5;
    private const int LevelUpBurst = 6;
    private const float LevelTextDelay = 0.5f;

    /// <summary>What level 26 of the opening fight's stronger self needs for the next.</summary>
    private const int OpeningNextLevel = 1521;

    private readonly Bar _bar = new(BarLook.Experience, height: 56);
    private readonly Label LVLFinish = new(Styles.Title);
    private readonly Label EXPUPText = new(Styles.Heading.In(Theme.PaleGold));
    private int LVLActual, LVLObjective, CURREXP, EXP, EXPNextLVL, Speed;
    private float EXPCounter;
    private bool StopUpdateBar = true;

    private static PlayerEXP PlayerExp => DataManager.instance.PlayerExp;

    private Label EXPActual => _bar.Caption;

    /// <summary>A reported run's experience, as its reply paid it (see <see cref="PaidForRun"/>).</summary>
    public void InitBar(bool victory) => InitBar(victory, (int)DataManager.instance.RunPaid.Experience);

    public void InitBar() => InitBar(victory: true, (int)DataManager.instance._TempAutoData.reward_experience);

    // The rule counts the chosen boss's experience; the bar counts what the reply paid, nothing for a boss felled elsewhere.
    public void InitBarDemonBoss() => InitBar(victory: true, (int)DataManager.instance.RunPaid.Experience);

    /// <summary>Call it before the player's copy is refreshed from the account: it starts from the old experience.</summary>
    public void InitBar(bool victory, int _EXP)
    {
        EXP = _EXP;
        if (victory)
        {
            SetBarExp();
        }
        else
        {
            ShowLevel(AppController.instance.PlayerStats._LVL, AppController.instance.PlayerStats._CURREXPLEVEL);
        }
    }

    protected override Widget Build() =>
        new Row(12,
            new Widget(new Picture("kit/medallion-red").Size(128), LVLFinish.Wide(92).Named("Level")),
            new Column(4, EXPUPText.At(Anchor.Right).Named("ExperienceGain"), _bar.FillWidth()).Grow().Padded(new Edges(0, 0, 0, 48)))
        .FillWidth();

    protected override void OnStep()
    {
        if (StopUpdateBar)
        {
            return;
        }

        EXPCounter = Math.Min(EXPCounter + (Time.StepLength * Speed), Math.Min(EXP, EXPNextLVL - CURREXP));
        ShowProgress();
        OverlayParticles.RenderBarExp(new Vector3(_bar.ToScreen(new Vector2(_bar.TrailAmount, 0.5f)), 0), EdgeSparks);
        if (EXPCounter + CURREXP >= EXPNextLVL)
        {
            LevelUp();
        }

        if ((EXPCounter >= EXP && LVLActual >= LVLObjective) || EXPNextLVL <= 0)
        {
            OverlayParticles.ResetBars();
            ButtonContinue.SetActive(true);
            StopUpdateBar = true;
        }
    }

    private void SetBarExp()
    {
        ShowLevel(PlayerExp.LVL, PlayerExp.CURREXP);
        PlayerExp.CheckUPLevel(EXP);
        LVLObjective = PlayerExp.LVL;
        // At least 1 a second, so that a gain of 1 still fills; and the fill ends on experience and level, which levels
        // 101 to 109 reach without the level-up that once ended it, so the continue button always comes.
        Speed = Math.Max(EXP / Seconds, 1);
        StopUpdateBar = EXP < 1 || LVLActual >= TopLevel || EXPNextLVL <= 0;
        ButtonContinue.SetActive(StopUpdateBar);
        EXPUPText.Text = Loc.Format("Reward_ExperienceGain", Loc.Number(EXP));
        if (LVLActual == TopLevel)
        {
            EXPUPText.Text = EXPActual.Text = "";
        }

        // The opening fight is a memory of a stronger self.
        if (OnboardingController.instance.BGW)
        {
            (LVLFinish.Text, EXPActual.Text) = ("26", $"0/{Loc.Number(OpeningNextLevel)}");
        }
    }

    private void ShowLevel(int level, int experience)
    {
        LVLFinish.Text = $"{level}";
        StartLevel(level, experience);
    }

    private void StartLevel(int level, int experience)
    {
        (LVLActual, CURREXP, EXPCounter, EXPNextLVL) = (level, experience, 0, PlayerExp.CalculateNextLevelExp(level));
        ShowProgress();
    }

    private void ShowProgress()
    {
        float needed = Math.Max(EXPNextLVL, 1);
        (_bar.FillAmount, _bar.TrailAmount) = (CURREXP / needed, (CURREXP + EXPCounter) / needed);
        EXPActual.Text = Loc.OutOf(CURREXP + (int)EXPCounter, EXPNextLVL);
    }

    private void LevelUp()
    {
        EXP += CURREXP - EXPNextLVL;
        StartLevel(LVLActual + 1, 0);
        After(LevelTextDelay, CoolDownLVLUP);
        OverlayParticles.RenderCanvasEffect(LVLFinish.Position, LevelUpBurst);
        FmodLobbyController.instance.PlaySFX(FmodSFXLobbyEmitterType.NextLevelInterface);
    }

    private void CoolDownLVLUP()
    {
        LVLFinish.Text = $"{LVLActual}";
        LVLFinish.PunchScale(0.6f, 0.3f);
    }
}
