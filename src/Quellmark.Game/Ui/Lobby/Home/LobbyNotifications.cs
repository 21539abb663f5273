/*
 * Decides which plaques of things waiting for the player the home page shows, and in what order.
 * Due has Rules weigh the login data, red dots and clock-bound events afresh on each call, drops
 * the nulls, cuts the list to GetMaxNoti and appends the festivity. NewLobbyScreen compares the
 * result with what it last showed, so a change of order alone also rebuilds the column.
 */
using static Quellmark.Game.Ui.TypeNotificationLobby;

namespace Quellmark.Game.Ui;

public enum TypeNotificationLobby
{
    EventFestivity, DojoFight, DemonBossShared, DemonBoss, DemonBossClaim, RaidBoss, RaidBossHelp, GoroSlot, ContractsClaim,
    ContractsTemporal, CursedIDLE, FreeOni, FreeSaya, Energy, NotificationTicket, EnergyDojo, DailyEventTries, Ads,
}

/// <summary>Which of the things that wait for the player get a button on the home page.</summary>
public static class LobbyNotifications
{
    private const int MostButtons = 5;

    public static bool HasFestivity => Data.IsFestivityOpen;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    /// <summary>The most urgent that fit, and then the festivity.</summary>
    public static IEnumerable<TypeNotificationLobby> Due() =>
        Rules().OfType<TypeNotificationLobby>().Take(GetMaxNoti()).Concat(HasFestivity ? [EventFestivity] : []);

    /// <summary>
    /// The festivity's place is held back here because Due appends it after the cut. With a
    /// festivity, the initial offer and the custom bundle together, 5 - 1 - 1 = 3 rules pass, and
    /// the festivity makes four plaques.
    /// </summary>
    private static int GetMaxNoti() =>
        MostButtons - (HasFestivity ? 1 : 0) - (Data.CanOpenInitialOffer() && Data.HaveCustomBundle() ? 1 : 0);

    /// <summary>
    /// Row order is priority: when room runs out, the later rows are dropped. A call for raid help
    /// takes the raid boss's row, so the two never show together.
    /// </summary>
    private static TypeNotificationLobby?[] Rules() =>
    [
        VideoRules.MagatamaVideoOffered(Player.rewarded_video_list) ? Ads : null,
        !Data.CheckisBlocked(CheckBlockType.QuestFooter) && Data.GetDailyEnergy() ? Energy : null,
        RedDots.IsLit(NotificationState.SummonDailyDemon) ? FreeOni : null,
        Player.has_ask_for_help_clan_raid_boss ? RaidBossHelp : Player.raid_boss_participated_available ? RaidBoss : null,
        Player.has_goro_order_to_claim ? GoroSlot : null,
        DemonBossKind(),
        Player.has_unclaimed_workers ? ContractsClaim : null,
        Player.last_player_dojo_attacker.id > Prefs.GetFloat(NewDojoPVPScreen.BattleLogKey(Player.id_user)) ? DojoFight : null,
        RedDots.IsLit(NotificationState.DemonbossTicket) ? NotificationTicket : null,
        !Data.CheckisBlocked(CheckBlockType.Dojo) && Player.pvp_energy >= RedDots.FullDojoEnergy ? EnergyDojo : null,
        DailyEvents.CanFightNow ? DailyEventTries : null,
    ];

    /// <summary>
    /// The first arm that matches wins. An invitation the player created himself fails the when
    /// clause and falls through to his own boss, then to a claim.
    /// </summary>
    private static TypeNotificationLobby? DemonBossKind() => Player switch
    {
        { last_demon_boss_invitation: { id_user_demon_boss: not 0 } call } when call.id_user_creator != Player.id_user =>
            DemonBossShared,
        { demon_boss_as_creator_available.id_demon_boss: not 0 } => DemonBoss,
        { has_demon_boss_to_claim: true } => DemonBossClaim,
        _ => null,
    };
}
