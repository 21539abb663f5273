using Quellmark.Protocol.Rules;

namespace Quellmark.Game.Net;

/// <summary>
/// The shared reasons of the kinds whose screens mark what they ask for: the reasons that say it was claimed, bought or
/// chosen meanwhile on another device read the screen's state again, so that it shows what the server holds. Every other
/// reason reads as the game-wide table says it, where the tap was.
/// </summary>
public static class ChangedElsewhereTables
{
    /// <summary>The permanent missions and the quests page: a mission, a quest or a step of a bar claimed meanwhile.</summary>
    public static readonly RefusalTable<string> Quests = Reloading(
        typeof(ServerReasons.Quests),
        ServerReasons.Quests.MissionNotClaimable,
        ServerReasons.Quests.NoMissionFinished,
        ServerReasons.Quests.QuestNotClaimable,
        ServerReasons.Quests.StepNotClaimable);

    /// <summary>Levels, or the premium track, bought meanwhile on another device, or a reward claimed there.</summary>
    public static readonly RefusalTable<string> BattlePass = Reloading(
        typeof(ServerReasons.BattlePass),
        ServerReasons.BattlePass.LevelReached,
        ServerReasons.BattlePass.PremiumBought,
        ServerReasons.BattlePass.RewardClaimed);

    /// <summary>The day's gifts: a demon chosen, a day's reward claimed, or the last of them taken, meanwhile.</summary>
    public static readonly RefusalTable<string> Claims = Reloading(
        typeof(ServerReasons.Claims),
        ServerReasons.Claims.AlreadyChosen,
        ServerReasons.Claims.AlreadyClaimed,
        ServerReasons.Claims.ClaimedToday,
        ServerReasons.Claims.NothingLeftToday);

    public static readonly RefusalTable<string> GoroOrders =
        Reloading(typeof(ServerReasons.Market), ServerReasons.Market.SlotHasOrder, ServerReasons.Market.OrderNotMade);

    /// <summary>The new player's mission chains: a mission claimed meanwhile.</summary>
    public static readonly RefusalTable<string> Onboarding = Reloading(typeof(ServerReasons.Missions), ServerReasons.Missions.Claimed);

    /// <summary>A festivity's points rewards, one taken meanwhile; its share, paid meanwhile or no longer offered.</summary>
    public static readonly RefusalTable<string> Festivity = Reloading(
        typeof(ServerReasons.Festivity),
        ServerReasons.Festivity.RewardTaken,
        ServerReasons.Festivity.SharePaid,
        ServerReasons.Festivity.NothingToShare);

    /// <summary>
    /// The raid's weekly quests: one claimed meanwhile, the player out of his guild meanwhile (put out, or gone on another
    /// device), or the week begun afresh, whose counts are no longer the ones shown.
    /// </summary>
    public static readonly RefusalTable<string> RaidWeekly = Reloading(
        typeof(ServerReasons.Raid), ServerReasons.Raid.WeeklyClaimed, ServerReasons.Raid.NotAMember, ServerReasons.Raid.WeeklyNotFinished);

    public static readonly RefusalTable<string> Mail =
        Reloading(typeof(ServerReasons.Mail), ServerReasons.Mail.NoSuchLetter, ServerReasons.Mail.NoSuchMail);

    /// <summary>
    /// The rewarded videos: all paid, or one paid a moment ago (its wait carried across the day's turn), meanwhile on another
    /// device.
    /// </summary>
    public static readonly RefusalTable<string> Videos = Reloading(
        typeof(ServerReasons.Promotions), ServerReasons.Promotions.NoVideosLeft, ServerReasons.Promotions.TooSoon);

    /// <summary>The rift's level won, or its last ticket spent, meanwhile on another device.</summary>
    public static readonly RefusalTable<string> Rift =
        Reloading(typeof(ServerReasons.Rift), ServerReasons.Rift.NotYourLevel, ServerReasons.Rift.NoTicket);

    /// <summary>A contract's mission claimed meanwhile on another device.</summary>
    public static readonly RefusalTable<string> Workers = Reloading(typeof(ServerReasons.Workers), ServerReasons.Workers.NotRunning);

    /// <summary>An act's star chest claimed meanwhile on another device.</summary>
    public static readonly RefusalTable<string> StarChests = Reloading(typeof(ServerReasons.Campaign), ServerReasons.Campaign.NoChestToClaim);

    public static readonly RefusalTable<string> IdleChest = Reloading(typeof(ServerReasons.Campaign), ServerReasons.Campaign.NothingToCollect);

    /// <summary>The rewards that purchases unlock: a VIP level's, and the high spender's chain.</summary>
    public static readonly RefusalTable<string> PurchaseRewards = Reloading(
        typeof(ServerReasons.Shop), ServerReasons.Shop.LevelRewardsCollected, ServerReasons.Shop.ChainClaimed, ServerReasons.Shop.ChainInOrder);

    public static readonly RefusalTable<string> FirstPurchase = Reloading(typeof(ServerReasons.Offers), ServerReasons.Offers.FirstDemonClaimed);

    /// <summary>The first subscription's gift claimed meanwhile on another device: the player is read again, and the page lets it go.</summary>
    public static readonly RefusalTable<string> FirstSubscriptionGift = Reloading(typeof(ServerReasons.Shop), ServerReasons.Shop.FirstGiftClaimed);

    internal static RefusalTable<string> Reloading(Type group, params string[] changed) => new(
        group,
        RefusalTexts.SharedOf(group).Select(row => changed.Contains(row.Key)
            ? new KeyValuePair<string, RefusalRow>(row.Key, row.Value with { Landing = RefusalLanding.Reloads })
            : row));
}
