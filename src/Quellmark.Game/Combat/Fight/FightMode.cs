namespace Quellmark.Game.Combat;

/// <summary>The questions that combat keeps asking about the mode being played.</summary>
public static class FightMode
{
    /// <summary>The festivity whose dungeons each suffer from one <see cref="AlteredStateDungeon"/>.</summary>
    private const int AfflictedFestivity = 13;

    private const float SeasonBonus = 1.25f;

    public static DungeonType Current => DataManager.instance._DungeonType;

    /// <summary>True during the scripted first fight.</summary>
    public static bool InSenseiCombat => OnboardingController.instance.OBState == OnBoardingState.SenseiCombat;

    /// <summary>The season of the island being raided; 0 outside a raid.</summary>
    public static int RaidIsland => Is(DungeonType.RaidBoss) ? (int)Login.current_raid_boss_island_season.id : 0;

    /// <summary>The festivity being played; 0 in any other mode.</summary>
    public static int Festivity =>
        Is(DungeonType.EventFestivity) && Login.current_event_festivity_list is [var first, ..] ? (int)first.id : 0;

    public static bool IsAfflictedFestivity => Festivity == AfflictedFestivity;

    /// <summary>True against a demon boss while a season runs.</summary>
    public static bool InDemonBossSeason => Is(DungeonType.DemonBoss) && Login.current_demon_boss_season.id != 0;

    private static LoginModel Login => DataManager.instance.loginModel;

    public static bool Is(DungeonType mode) => Current == mode;

    /// <summary>
    /// A fight whose result a guildmate or the server's clock waits for: a raid room is held for its fighter for a while,
    /// and a duel opened by the dojo is taken only within its time. Their clocks run on through the pause menu, and the menu
    /// says so, so that a fight paused and then won is still within the time that the server gives.
    /// </summary>
    public static bool IsWaitedFor => Current switch
    {
        DungeonType.RaidBoss => true,

        // A lesson's duel, which no start of the server's opened, waits for nobody.
        DungeonType.Arena => DataManager.instance.DuelOpenedAt != default,
        _ => false,
    };

    public static bool IsEvent(EventDungeonType kind) => Is(DungeonType.Event) && DataManager.instance._EventType == kind;

    /// <summary>Whether the tutorial has unlocked an input: "Attack", "Block", "FC", "Spam"...</summary>
    public static bool Allows(string input) => OnboardingController.instance.CheckInputByOnboarding(input);

    /// <summary>Each demon boss season favours one full counter.</summary>
    public static bool SeasonFavours(FullCounterType kind) =>
        InDemonBossSeason && Login.current_demon_boss_season.id_fullcounter_type == (int)kind;

    public static float SeasonBoost(FullCounterType kind) => SeasonFavours(kind) ? SeasonBonus : 1;
}
