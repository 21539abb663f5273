/*
 * Declares the requests for the dojo store, a purchase from it, the dojo ranking and hall of fame,
 * and the weekly division's ranking and results. Each ServerController method passes one of these
 * kinds to Send, which gets the script, events and reply steps from it. Replies are held in State:
 * the store's in gdsm, whose product list a purchase then changes, and the division ranking's in
 * gdivrm, together with a record of the request that brought it. The division ranking can be asked
 * for in two ways, plainly or afresh, and both use the same kind.
 */
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>The dojo's store and rankings, and the weekly divisions.</summary>
public static class DojoStandingRequests
{
    /// <summary>
    /// Passed to Overlay.After for the division results, the one request here whose overlay is
    /// delayed.
    /// </summary>
    private const float ResultsOverlayDelay = 0.01f;
    private const int FirstDivision = 1;

    public static readonly RequestKind<GetDojoStoreModel> GetDojoStore = new(ErrorType.GetDojoStore, "get_dojo_store.php")
    {
        PopupCode = "151",
        Success = new("GetDojoStoreWS"),
        Failure = new("GetDojoStoreErrorWS"),
        OnGiveUp = ModeStore.ListRefused,
        Overlay = Overlay.None,
        EventFirst = true,
        Before = (reply, _) =>
        {
            // The held list has to be compared before the reply takes its place on the next line,
            // or KeepNewer would be given the same list twice.
            KeepNewer(ref reply.product_pvp_store_list, State.gdsm.product_pvp_store_list);
            State.gdsm = reply;
        },
    };

    public static readonly RequestKind<BuyProductPVPStoreModel> BuyProductPVPStore =
        new(ErrorType.BuyProductPVPStore, "buy_product_PVP_store.php")
        {
            PopupCode = "152",
            Success = new("BuyProductPVPStoreWS"),
            Failure = new("BuyProductPVPStoreErrorWS"),
            Overlay = Overlay.None,
            EventFirst = true,
            Apply = (reply, _) =>
            {
                Take(ref Profile.inventory_color_ink, reply.inventory_color_ink);
                TakeGrant(reply);
                // Changes the list within the held store, so the store need not be asked for again
                // after a purchase.
                Take(ref State.gdsm.product_pvp_store_list, reply.product_pvp_store_list);
                Db.FillDataPlayer();
            },
        };

    public static readonly RequestKind<GetDojoRankingModel> GetDojoRanking = new(ErrorType.GetDojoRanking, "get_dojo_ranking.php")
    {
        PopupCode = "69",
        Success = new("GetDojoRankingWS"),
        Failure = new("GetDojoRankingError"),
        OnGiveUp = RankingControllerDojo.Refused,
        Overlay = Overlay.None,
        Keep = (reply, _) => State.gdrm = reply,
    };

    public static readonly RequestKind<GetDojoHallOfFameModel> GetDojoHallOfFame =
        new(ErrorType.GetDojoHallOfFame, "get_dojo_hall_of_fame.php")
        {
            PopupCode = "153",
            Success = new("GetDojoHallOfFameWS"),
            Failure = new("GetDojoHallOfFameErrorWS"),
            OnGiveUp = HallOfFame.Refused<HallOfFameController>(),
            EventFirst = true,
            Before = (reply, _) => State.gdhof = reply,
        };

    public static readonly RequestKind<GetDivisionRankingModel> GetDivisionRanking =
        new(ErrorType.GetDivisionRanking, "get_division_ranking.php")
        {
            PopupCode = "18",
            Success = new("GetSamuraiWS"),
            Failure = new("GetDivisionRankingError"),
            OnGiveUp = RankingController.LeagueRefused,
            Overlay = Overlay.None,
            Keep = (reply, request) =>
            {
                // nameof gives the string "gdivrm", so renaming the State member also changes the
                // key that HasNewer is asked about. When it answers false, neither the ranking nor
                // DivisionAsked is touched.
                if (HasNewer(nameof(State.gdivrm)))
                {
                    State.gdivrm = reply;
                    // Goes with the assignment above: DivisionAsked has to tell of the request
                    // whose ranking is held, not of one whose reply was passed over.
                    State.DivisionAsked.Read(request);
                }
            },
        };

    public static readonly RequestKind<GetDivisionResultsModel> GetDivisionResults =
        new(ErrorType.GetDivisionResults, "get_division_results.php")
        {
            PopupCode = "72",
            Success = new("GetSamuraiFinishedWS"),
            Failure = new("GetDivisionResultsError"),
            Overlay = Overlay.After(ResultsOverlayDelay),
            Keep = (reply, _) => State.gdivresultsm = reply,
            Apply = (reply, _) =>
            {
                Db.FillDataPlayer();
                Db.LoadInventoryGrantedUnshown();
                // Looks at the division in the reply's own user_data: an id of 1 logs the event,
                // while 2 or above logs nothing. Without a FacebookController the call is skipped
                // and the rest of the step still stands.
                if (reply.user_data.id_division_type == FirstDivision)
                {
                    FacebookController.instance?.LogAppEventTutorialDivisionCompleted();
                }
            },
        };
}

public sealed partial class ServerController
{
    public void GetDojoStore() => Send(DojoStandingRequests.GetDojoStore);

    public void BuyProductPVPStore(int id_product_pvp_store) =>
        Send(DojoStandingRequests.BuyProductPVPStore, new { id_product_pvp_store });

    public void GetDojoRanking() => Send(DojoStandingRequests.GetDojoRanking);

    public void GetDojoHallOfFame() => Send(DojoStandingRequests.GetDojoHallOfFame);

    public void GetDivisionRanking() => Send(DojoStandingRequests.GetDivisionRanking);

    /// <summary>Asks for the division ranking as a new question, once the week that the one held told of has ended.</summary>
    public void GetDivisionRankingAfresh() => SendAfresh(DojoStandingRequests.GetDivisionRanking);

    public void GetDivisionResults() => Send(DojoStandingRequests.GetDivisionResults);
}
