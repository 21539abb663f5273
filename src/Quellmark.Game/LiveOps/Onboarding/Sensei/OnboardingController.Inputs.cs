namespace Quellmark.Game.LiveOps;

// The pupil's moves open one by one, and each hint goes once it has been followed.
public sealed partial class OnboardingController
{
    private const int BlocksToLearn = 2;
    private const float HintSeconds = 7;

    /// <summary>The lesson's potions are those of the first act, where it is given.</summary>
    private const int LastDungeonOfFirstAct = 8;

    private int numberBlocks;

    /// <summary>While set, a block leaves the hint up.</summary>
    private bool CanCancelTap;

    /// <summary>That yokai's attack has been shown in slow motion.</summary>
    private bool Surippatime, Akkitime;

    public bool CheckInputByOnboarding(string type) => type switch
    {
        "Camera" => InSenseiCombat,
        "Attack" => IsOpenFrom(SlashRoom),
        "Block" => IsOpenFrom(BlockRoom),
        "Spam" => Fight?.GetIsInBarrelEvent() != true && IsOpenFrom(BlockRoom),
        "FC" => IsOpenFrom(CounterRoom),
        "Shield" => InSenseiCombat && !NDC.Conversating && numberRoom < BlockRoom,
        _ => false,
    };

    public bool GetBlocked() => numberBlocks >= BlocksToLearn;

    public bool GetRoomState(int n) => numberRoom >= n;

    public void SetAdviceText(string text) => AdviceText.Say(text);

    /// <summary>The fight screen has started.</summary>
    public void CheckDungeonState()
    {
        if (InSenseiCombat)
        {
            GameObject[] untaught =
                [Fight.Minimap, Fight.Inventory, Fight.HUDLife, Fight._UICController.Bags, Fight.Coins, Fight.Combat, Fight.ExitButton];
            Array.ForEach(untaught, part => part.SetActive(false));
        }
        else if (BGW)
        {
            StartLoopDungeon();
        }
        else if (OBState == OnBoardingState.None && FightMode.Is(DungeonType.Campaign)
            && Database.instance.dungeonModel?.id is > DungeonRoomItem.LastDungeonWithoutPotions and <= LastDungeonOfFirstAct)
        {
            PHC.InitPotionTutorial();
        }
    }

    /// <summary>The samurai has blocked.</summary>
    public void CheckTap()
    {
        if (!InSenseiCombat)
        {
            return;
        }

        if (numberRoom == BlockRoom)
        {
            numberBlocks++;
            ShowBlockCount();
        }

        if (!CanCancelTap || (numberRoom == BlockRoom && GetBlocked()))
        {
            Fight.ResetAllTabs();
        }
    }

    /// <summary>The samurai has started a slash.</summary>
    public void CheckSwipe()
    {
        if (InSenseiCombat && numberRoom == SlashRoom)
        {
            Fight.ResetAllTabs();
        }
        else if (InSenseiCombat && numberRoom == ComboRoom)
        {
            InFight(HintSeconds, HideComboHint);
        }
    }

    public void InitAttackSurippa()
    {
        if (SlowDownOnce(ref Surippatime, BlockRoom))
        {
            After(HintSeconds, () => CanCancelTap = false);
        }
    }

    public void InitAttackAkki() => SlowDownOnce(ref Akkitime, CounterRoom);

    /// <summary>
    /// A hint waits for the fight as its foe does: the first dialogue plays while the fight's scene loads, and skipped at
    /// once it can end before the fight is there. A lesson that was left meanwhile shows none.
    /// </summary>
    private void ShowLessonHint(TouchHint hint)
    {
        if (!InSenseiCombat)
        {
            return;
        }

        if (Fight?.DCamera is null)
        {
            After(FightAwaited, () => ShowLessonHint(hint));
            return;
        }

        ShowHint(hint);
    }

    private static void ShowHint(TouchHint hint) => Fight.ActivateTapTutorial((int)hint);

    private bool IsOpenFrom(int room) => !InSenseiCombat || (!NDC.Conversating && numberRoom >= room);

    private void ShowBlockCount() =>
        SetAdviceText($"{Loc.Text("Tip_Sensei_3")} {Math.Min(numberBlocks, BlocksToLearn)}/{BlocksToLearn}");

    private void HideComboHint()
    {
        if (numberRoom == ComboRoom)
        {
            Fight.ResetAllTabs();
        }
    }

    private bool SlowDownOnce(ref bool done, int room)
    {
        if (done || numberRoom != room)
        {
            return false;
        }

        Fight.InitBulletTime();
        InFight(1, () => ShowLessonHint(TouchHint.Click));
        return done = true;
    }
}
