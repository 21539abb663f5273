using Quellmark.Protocol.Rules;

namespace Quellmark.Game.Net;

/// <summary>
/// The shared reasons of the kinds whose screens mark what they ask for: the reasons that say it was claimed, bought or
/// chosen meanwhile on another device read the screen's state again, so that it shows what the server holds. Every other
/// reason reads as the game-wide table says it, where the tap was.
/// </summary>
public static class ChangedElsewhereTables
{
    public static readonly RefusalTable<string> Missions =
        Reloading(typeof(ServerReasons.Quests), ServerReasons.Quests.MissionNotClaimable, ServerReasons.Quests.NoMissionFinished);

    /// <summary>Levels, or the premium track, bought meanwhile on another device.</summary>
    public static readonly RefusalTable<string> BattlePass =
        Reloading(typeof(ServerReasons.BattlePass), ServerReasons.BattlePass.LevelReached, ServerReasons.BattlePass.PremiumBought);

    public static readonly RefusalTable<string> DemonPick = Reloading(typeof(ServerReasons.Claims), ServerReasons.Claims.AlreadyChosen);

    public static readonly RefusalTable<string> GoroOrders =
        Reloading(typeof(ServerReasons.Market), ServerReasons.Market.SlotHasOrder, ServerReasons.Market.OrderNotMade);

    private static RefusalTable<string> Reloading(Type group, params string[] changed) => new(
        group,
        RefusalTexts.SharedOf(group).Select(row => changed.Contains(row.Key)
            ? new KeyValuePair<string, RefusalRow>(row.Key, row.Value with { Landing = RefusalLanding.Reloads })
            : row));
}
