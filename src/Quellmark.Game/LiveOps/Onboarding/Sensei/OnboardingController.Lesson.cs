/*
 * Drives the sensei's lesson as a sequence of steps held in _SenseiState. InitSenseiDungeon starts
 * loading the fight scene and plays the first dialogue; NextStateSensei then takes each further
 * step, closing the dialogue that ended or playing the next one, and runs the stage that StageOf
 * pairs with the new step. A slain foe leads through EnemyDeath to MoveNextRoom, a fallen pupil
 * through CheckDeathPlayer to the next step. The room is counted apart from the step, in
 * numberRoom, which decides the inputs and hints that are open.
 */
namespace Quellmark.Game.LiveOps;

// The script of the sensei's lesson: five fights in five rooms, with a dialogue before each and one after the last.
public sealed partial class OnboardingController
{
    private const int FirstFunnelStep = 1;
    /// <summary>
    /// Must stay longer than the 1.8 seconds after which SpawnEnemy brings the foe, since SetEnemy
    /// works on Fight._currentEnemy and would otherwise run before the new foe is there.
    /// </summary>
    private const float EnemyStatsDelay = 2;
    private const float SecondsToPractiseBlocks = 20;
    private const float FightAwaited = 0.1f;
    private const int SlashRoom = 1, ComboRoom = 2, BlockRoom = 3, CounterRoom = 4;

    /// <summary>The way out of each room but the last, and how the scenery set that comes into view is dressed.</summary>
    private static readonly (DungeonCamDirEnum Direction, int Asset, int Scenario)[] WaysOn =
    [
        (DungeonCamDirEnum.LEFT, 3, 2), (DungeonCamDirEnum.RIGHT, 1, 1),
        (DungeonCamDirEnum.LEFT, 2, 2), (DungeonCamDirEnum.RIGHT, 3, 1),
    ];

    private bool DeathEnemy;

    public SenseiState _SenseiState { get; private set; }

    public int numberRoom { get; private set; } = SlashRoom;

    private static FmodDungeonController Sound => FmodDungeonController.instance;

    public void InitSenseiDungeon()
    {
        var data = DataManager.instance;
        Languages.Use(Languages.Named(data.GetLanguage(data.GetLocale())));
        WebServiceController.instance.CompleteTutorialFunnel(FirstFunnelStep);
        Canvas.LoadDungeonScene();
        Play("Conversation1_Sensei");
    }

    /// <summary>A dialogue has ended, the next room has been reached, or the pupil has fallen.</summary>
    public void NextStateSensei()
    {
        var ended = _SenseiState;
        // Conversation6 is caught before the state is raised, because no step follows it.
        if (ended == SenseiState.Conversation6)
        {
            EndLesson();
            return;
        }

        // Dialogues and fights alternate, so each pair of steps has one number.
        var lesson = ((int)++_SenseiState / 2) + 1;
        // Dialogues have even values, fights odd ones. When Conversation3 (4) ends, the state
        // becomes 5 and lesson is 5 / 2 + 1 = 3, reported as funnel step 4. When Combat3 (5) ends,
        // the state becomes 6, lesson is 4 and Conversation4_Sensei plays.
        if ((int)ended % 2 == 0)
        {
            WebServiceController.instance.CompleteTutorialFunnel(FirstFunnelStep + lesson);
            NDCGO.SetActive(false);
        }
        else
        {
            BlockInput(false);
            AdviceText.SetActive(false);
            Fight.ResetAllTabs();
            Play($"Conversation{lesson}_Sensei");
        }

        StageOf(_SenseiState)?.Invoke();
    }

    public void EnemyDeath()
    {
        // One death counts until MoveNextRoom clears the flag; a second report would queue another
        // move and skip a room.
        if (DeathEnemy)
        {
            return;
        }

        DeathEnemy = true;
        Fight.ResetAllTabs();
        Fight.PC.ExecuteParticleEnemy("EnemyDeadNormal");
        Sound.PlaySFX(FmodSFXDungeonEmitterType.BossDeath);
        Sound.PlayOutro();
        // The block outlasts this method: NextStateSensei lifts it when the fight's step ends and
        // the next dialogue starts.
        BlockInput(true);
        InFight(3, MoveNextRoom);
    }

    public void CheckDeathPlayer() => InFight(2, NextStateSensei);

    /// <summary>The lent demon's attack is over, and the tengu answers it with a blow that cannot be parried.</summary>
    public void InvokeATTACK()
    {
        if (InSenseiCombat)
        {
            BlockInput(true);
            (Fight._currentEnemy as Tengu)?.OnboardingAttack();
        }
    }

    private static void SetPupil(float strength, float life = 1)
    {
        var stats = Fight._player.Stats;
        stats.OnboardingStats(strength);
        stats.StartLevelOnboarding();
        stats.SetCurrentHPPercentage(life);
        Fight.UpdateUI();
    }

    private static void SetEnemy(float strength, int level)
    {
        Fight.AssignEnemy(false);
        Fight._currentEnemy?.Stats.OnboardingStatsEnemy(strength);
        Fight._currentEnemy?.Stats.StartLevelEnemy(level);
    }

    /// <summary>
    /// The tengu arrives with Conversation5 rather than after it, so TeachUltimate finds its foe in
    /// place and spawns none.
    /// </summary>
    private static void BringTengu()
    {
        Fight.DCC.SpawnEnemy("TenguBoss");
        SetEnemy(0.95f, level: 80);
        Fight._currentEnemy!.FastRage();
    }

    /// <summary>
    /// Steps without an entry need nothing beyond their dialogue. The finished mark is saved as the
    /// closing dialogue begins, so it is kept even if the player quits before the end.
    /// </summary>
    private Action? StageOf(SenseiState step) => step switch
    {
        SenseiState.Combat1 => TeachSlash,
        SenseiState.Combat2 => TeachCombo,
        SenseiState.Combat3 => TeachBlock,
        SenseiState.Combat4 => TeachFullCounter,
        SenseiState.Conversation5 => BringTengu,
        SenseiState.Combat5 => TeachUltimate,
        SenseiState.Conversation6 => () => Prefs.SetInt(FinishedSenseiKey, 1),
        _ => null,
    };

    private void TeachSlash()
    {
        // The first fight may not stand yet: its hint waits for it.
        After(1.25f, () => ShowLessonHint(TouchHint.SwipeRight));
        SetAdviceText(Loc.Text("Tip_Sensei_1"));
        SpawnEnemy("KasaObake");
    }

    private void TeachCombo()
    {
        Fight.LSM.ChangeScene1Onboarding();
        SetPupil(0.8f);
        Fight.Combat.SetActive(true);
        Fight.HUDLife.SetActive(false);
        InFight(2, () => ShowLessonHint(TouchHint.Combo));
        SetAdviceText(Loc.Text("Tip_Sensei_2"));
        SpawnEnemy("Tanuki");
        InFight(EnemyStatsDelay, () => SetEnemy(0.8f, level: 80));
    }

    /// <summary>
    /// The click hint is not shown here but by InitAttackSurippa, when the foe's attack is slowed
    /// down.
    /// </summary>
    private void TeachBlock()
    {
        Fight.LSM.ChangeScene2Onboarding();
        SetPupil(0.75f, life: 0.75f);
        Fight.HUDLife.SetActive(true);
        ShowBlockCount();
        // After twenty seconds the count is filled up, so GetBlocked turns true even for a pupil
        // who has not managed two blocks.
        InFight(SecondsToPractiseBlocks, () => numberBlocks = BlocksToLearn);
        SpawnEnemy("Surippa");
        InFight(EnemyStatsDelay, () => SetEnemy(0.75f, level: 75));
        // From now on a block leaves the hint up, until two have been counted or InitAttackSurippa
        // clears the flag seven seconds after its slow motion began.
        CanCancelTap = true;
    }

    private void TeachFullCounter()
    {
        SetPupil(0.4f, life: 0.5f);
        SpawnEnemy("Akki");
        InFight(EnemyStatsDelay, () => SetEnemy(0.4f, level: 40));
        SetAdviceText(Loc.Text("Tip_Sensei_4"));
    }

    private void TeachUltimate()
    {
        SetPupil(0.25f, life: 0.25f);
        Fight.isinBoss = true;
        BlockInput(false);
        InFight(0.05f, () =>
        {
            Fight._currentEnemy?.StopUpdate = true;
            Sound.PlayFight();
        });
        Fight.InitBulletTimeUlti();
        InFight(1.25f, () =>
        {
            Fight._player._OniSystem.SetHardCodedUlti();
            Fight.HardCodedUltimateCanvas();
        });
    }

    private void SpawnEnemy(string name)
    {
        // The first dialogue plays while the fight's scene loads; skipped at once, it can end before the fight is there.
        if (Fight?.DCamera is null)
        {
            // Tries again every tenth of a second, and returns so that nothing below touches a
            // fight that is not there.
            After(FightAwaited, () => SpawnEnemy(name));
            return;
        }

        Fight.DCamera.DeactiveInput();
        Sound.PlayFight();
        InFight(0.5f, () =>
        {
            Fight.PC.ExecuteParticleEnemy("AparitionEnemy");
            Sound.PlaySFX(FmodSFXDungeonEmitterType.EnemySpawn);
        });
        InFight(1.8f, () => Fight.DCC.SpawnEnemy(name));
    }

    private void MoveNextRoom()
    {
        DeathEnemy = false;
        if (numberRoom <= WaysOn.Length)
        {
            // Rooms count from 1 and the array from 0: leaving room 1 reads WaysOn[0], which is
            // LEFT, 3, 2, and makes numberRoom 2. In room 5 the test fails, as there are only four
            // ways on.
            var (direction, asset, scenario) = WaysOn[numberRoom++ - 1];
            Fight.DCC.MoveOnboarding(direction, asset, scenario);
        }
    }
}
