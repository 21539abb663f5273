namespace Quellmark.Protocol;

/// <summary>What each of the day's windows of free energy pays, besides the energy that the player's league adds.</summary>
public static class EnergyWindows
{
    public const int Energy = 30;

    /// <summary>Points towards the daily quests' bar.</summary>
    public const int QuestPoints = 5;
}
