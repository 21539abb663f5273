namespace Quellmark.Game.LiveOps;

/// <summary>Tells the story inside a dungeon: at its start, before its boss and after it. A replay is silent.</summary>
public sealed partial class ConversationLibraryDungeon : Component
{
    /// <summary>The device setting that keeps the cursed floor after the last one that had its talk.</summary>
    public const string TalkFloorKey = "LastFloorTalkTriggered";

    private const string LastTalkKey = "LastTalkDone";
    private const float InputPause = 0.25f;

    private bool OnceBossBefore;
    private bool BeforeBoss;
    private bool usedToBeInAuto;

    private static DataManager State => DataManager.instance;

    private static AutomaticGameController Auto => CombatGameController.instance._AGC;

    public void CheckConversationInit(int dungeon)
    {
        if (IsNewGround(dungeon) && (dungeon != 4 || IsFirstTelling("Conversation_Init_4")))
        {
            Play($"Conversation{dungeon}_Campaign_Init");
        }
    }

    /// <summary>Whether a dialogue greets the boss, in which case the fight holds its banner back.</summary>
    public bool CheckConversation(int dungeon) => State._DungeonType == DungeonType.Cursed
        ? !CombatGameController.instance.isinBoss && CheckConversationCursed(dungeon)
        : CheckConversationBeforeBoss(dungeon);

    public void CheckConversationFinish(int dungeon)
    {
        if (IsNewGround(dungeon))
        {
            Play(BossDialogue(dungeon, "AfterBoss"));
        }
    }

    protected override void OnStart()
    {
        Prefs.SetInt(LastTalkKey, Prefs.GetInt(LastTalkKey));
        EventManager.StartListening(GameEvents.EndConversation, CheckFinishConversation, this);
    }

    private static bool IsNewGround(int dungeon) =>
        State._DungeonType == DungeonType.Campaign && dungeon == State.GetPositionDungeon();

    /// <summary>A new player is expected to lose these fights at first, and hears their lines only once.</summary>
    private static bool IsFirstTelling(string key)
    {
        if (!State.NewOnboarding)
        {
            return true;
        }

        var isFirst = !Prefs.HasKey(key);
        Prefs.SetInt(key, 1);
        return isFirst;
    }

    /// <summary>The dialogues numbered 2 belong to the first dungeon, and the second has none.</summary>
    private static string BossDialogue(int position, string moment) =>
        position == 2 ? "" : $"Conversation{Math.Max(position, 2)}_Campaign_{moment}";

    private bool CheckConversationBeforeBoss(int dungeon)
    {
        var isDue = IsNewGround(dungeon) && (dungeon is not (4 or 8) || IsFirstTelling($"Conversation_Before_{dungeon}"));
        if (!isDue || !Play(BossDialogue(dungeon, "BeforeBoss")))
        {
            return false;
        }

        BeforeBoss = true;
        World.Current.FindAll<DungeonCamera>().FirstOrDefault()?.DeactiveInput();
        return true;
    }

    private bool CheckConversationCursed(int index)
    {
        var plays = Play($"Conversation{index}_Cursed");
        Prefs.SetInt(LastTalkKey, index);
        Prefs.SetInt(TalkFloorKey, AppController.instance._DInf._Floor + 1);
        Prefs.Save();
        return plays;
    }

    private bool Play(string name)
    {
        var lines = Story.Dialogue(name);
        if (lines.Count == 0)
        {
            return false;
        }

        usedToBeInAuto = Auto.IsInAuto;
        if (usedToBeInAuto)
        {
            Auto.ActivateAuto();
        }

        OnboardingController.instance.NDC.Play(lines);
        return true;
    }

    private void CheckFinishConversation()
    {
        // The tap that ended the dialogue must not reach the fight. Real time, as a paused fight stops game time.
        var canvas = PermanentCanvasController.instance;
        canvas.BlockScreen.SetActive(true);
        canvas.AfterRealTime(InputPause, () => canvas.BlockScreen.SetActive(false));
        if (State._DungeonType is not (DungeonType.Campaign or DungeonType.Cursed))
        {
            return;
        }

        if (BeforeBoss && !OnceBossBefore)
        {
            (BeforeBoss, OnceBossBefore) = (false, true);
            CombatGameController.instance.BossAppearedConversation();
        }

        if (usedToBeInAuto)
        {
            usedToBeInAuto = false;
            Auto.ResumeAuto();
        }

        OnboardingController.instance.NDC.SetActive(false);
    }
}
