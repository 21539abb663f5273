/*
 * Declares how the demon boss store, a purchase from it, two rankings and the hall of fame are
 * asked for, and what each reply changes in the game's state. A ServerController method hands a
 * RequestKind to Send; the kind holds the script's name, the events, the handler for giving up and
 * the steps run on the reply. The store's reply becomes State.gdbsm, and a purchase then changes
 * the product list inside it, so buying works on the store last read. The rankings and the hall of
 * fame replace one State field each.
 */
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>The demon boss store and rankings.</summary>
public static class DemonBossStandingRequests
{
    public static readonly RequestKind<GetDemonBossStoreModel> GetDemonBossStore =
        new(ErrorType.GetDemonBossStore, "get_demon_boss_store.php")
        {
            PopupCode = "167",
            Success = new("GetDemonBossStoreWS"),
            Failure = new("GetDemonBossStoreErrorWS"),
            OnGiveUp = ModeStore.ListRefused,
            Overlay = Overlay.None,
            EventFirst = true,
            Before = (reply, _) =>
            {
                // Goes before the assignment below: once State.gdbsm is the reply, both arguments
                // would be the same list and the one held before would be out of reach. The
                // reply's list goes by ref, so KeepNewer can put the other in its place.
                KeepNewer(ref reply.product_demon_boss_store_list, State.gdbsm.product_demon_boss_store_list);
                State.gdbsm = reply;
            },
        };

    public static readonly RequestKind<BuyProductDemonBossStoreModel> BuyProductDemonBossStore =
        new(ErrorType.BuyProductDemonBossStore, "buy_product_demon_boss_store.php")
        {
            PopupCode = "168",
            Success = new("BuyProductDemonBossStoreWS"),
            Failure = new("BuyProductDemonBossStoreErrorWS"),
            Overlay = Overlay.None,
            EventFirst = true,
            Apply = (reply, _) =>
            {
                // Take is given the field itself by ref and does the writing, while the claimed
                // flag below is copied from the reply whatever its value.
                Take(ref Profile.inventory_demon_boss_ticket, reply.inventory_demon_boss_ticket);
                Profile.has_claimed_ticket_product_demon_boss_store = reply.has_claimed_ticket_product_demon_boss_store;
                TakeGrant(reply);
                // Hands over the list inside the held store; the rest of State.gdbsm stays as the
                // last store reply left it.
                Take(ref State.gdbsm.product_demon_boss_store_list, reply.product_demon_boss_store_list);
                Db.FillDataPlayer();
            },
        };

    /// <summary>
    /// Refused is called while this field is initialised, and what it returns is the handler. Its
    /// flag tells the two rankings apart: false here, true for the demon slayers.
    /// </summary>
    public static readonly RequestKind<GetDemonBossRankingModel> GetDemonBossRanking =
        new(ErrorType.GetDemonBossRanking, "get_demon_boss_ranking.php")
        {
            PopupCode = "169",
            Success = new("GetDemonBossRankingWS"),
            Failure = new("GetDemonBossRankingErrorWS"),
            OnGiveUp = RankingDemonBoss.Refused(slayers: false),
            Overlay = Overlay.None,
            Apply = (reply, _) => State.gdbrm = reply,
        };

    public static readonly RequestKind<GetDemonBossDemonSlayerRankingModel> GetDemonBossDemonSlayerRanking =
        new(ErrorType.GetDemonBossDemonSlayerRanking, "get_demon_boss_demon_slayer_ranking.php")
        {
            PopupCode = "204",
            Success = new("GetDemonBossDemonSlayerRankingWS"),
            Failure = new("GetDemonBossDemonSlayerRankingErrorWS"),
            OnGiveUp = RankingDemonBoss.Refused(slayers: true),
            Overlay = Overlay.None,
            Before = (reply, _) => State.demonSlayerRankingModel = reply,
        };

    public static readonly RequestKind<GetDemonBossHallOfFameModel> GetDemonBossHallOfFame =
        new(ErrorType.GetDemonBossHallOfFame, "get_demon_boss_hall_of_fame.php")
        {
            PopupCode = "170",
            Success = new("GetDemonBossHallOfFameWS"),
            Failure = new("GetDemonBossHallOfFameErrorWS"),
            OnGiveUp = HallOfFame.Refused<HallofFameDemonController>(),
            EventFirst = true,
            Before = (reply, _) => State.gdbhof = reply,
        };
}

public sealed partial class ServerController
{
    public void GetDemonBossStore() => Send(DemonBossStandingRequests.GetDemonBossStore);

    /// <summary>
    /// The parameter's name becomes the property's name in the anonymous object, so renaming it
    /// changes what is sent.
    /// </summary>
    public void BuyProductDemonBossStore(int id_product_demon_boss_store) =>
        Send(DemonBossStandingRequests.BuyProductDemonBossStore, new { id_product_demon_boss_store });

    public void GetDemonBossRanking() => Send(DemonBossStandingRequests.GetDemonBossRanking);

    public void GetDemonBossDemonSlayerRanking() => Send(DemonBossStandingRequests.GetDemonBossDemonSlayerRanking);

    public void GetDemonBossHallOfFame() => Send(DemonBossStandingRequests.GetDemonBossHallOfFame);
}
