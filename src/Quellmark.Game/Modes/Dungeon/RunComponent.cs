namespace Quellmark.Game.Modes;

/// <summary>A part of a dungeon run, with short names for the neighbours that all of them talk to.</summary>
public abstract class RunComponent : Component
{
    protected static CombatGameController Fight => CombatGameController.instance;

    protected static DataManager Data => DataManager.instance;

    protected static AppController App => AppController.instance;

    protected static OnboardingController Onboarding => OnboardingController.instance;

    protected static FmodDungeonController Sound => FmodDungeonController.instance;

    /// <summary>The dungeon being played; a blank one in the fights that have none.</summary>
    protected static DungeonModel Model => Database.instance.dungeonModel ?? new();

    protected static bool InFirstDungeon => Model.id == 1 && FightMode.Is(DungeonType.Campaign);
}
