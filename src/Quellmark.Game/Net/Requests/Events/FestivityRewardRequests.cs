/*
 * Claims a festivity's points and share rewards, draws from and renews its fortune box, and reads
 * the box's pages and the ranking. Replies are written into the loaded festivities, found by an id
 * that the handler reads back from the request, and into the player's inventories. A draw runs
 * MarkPulled and then TakePulled; Refill puts in a new reward list, both for an upgrade and for a
 * draw whose reply brings one. State.ListsRewards keeps box lists by box order, and Refill keeps
 * it in step with the box.
 */
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>A festivity's points tree, share reward, fortune box and ranking.</summary>
public static class FestivityRewardRequests
{
    public static readonly RequestKind<ClaimEventFestivityPointsRewardModel> ClaimEventFestivityPointsReward =
        new(ErrorType.ClaimEventFestivityPointsReward, "claim_event_festivity_points_reward.php")
        {
            Overlay = Overlay.None,
            EndsOverlay = false,
            PopupCode = "114",
            Failure = new("ErrorClaimEventFestivityPointsReward"),
            Apply = TakeNode,

            // Given up on a lost line, the claim waits in the connection popup to be tried again, and keeps its lock and
            // its mark; refused, it is over, and the reward is the server's to claim again. One taken meanwhile on another
            // device reads the festivity again, which shows it taken.
            Refusals = ChangedElsewhereTables.Festivity,
            Rereads = () => ServerController.instance.GetEventFestivity(),
            OnGiveUp = request =>
            {
                if (!ServerController.instance.IsPending(request.Kind))
                {
                    RefusedClaims.Refused(request.Int("id_event_festivity_points_reward"));
                }
            },
        };

    /// <summary>
    /// The request names no festivity, so a success marks each loaded one as claimed.
    /// </summary>
    public static readonly RequestKind<ClaimEventFestivityShareRewardsModel> ClaimEventFestivityShareRewards =
        new(ErrorType.ClaimEventFestivityShareRewards, "claim_event_festivity_share_rewards.php")
        {
            EventFirst = true,
            PopupCode = "197",
            Success = new("ClaimEventFestivityShareRewardsWS"),
            Failure = new("ClaimEventFestivityShareRewardsErrorWS"),
            Apply = (_, _) => Festivities.All.ForEach(festivity => festivity.has_share_claimed = true),

            // Paid meanwhile on another device, or the festivity turned to one with nothing to share: the festivity is
            // read again, and shows what the server holds.
            Refusals = ChangedElsewhereTables.Festivity,
            Rereads = () => ServerController.instance.GetEventFestivity(),
            OnGiveUp = request =>
            {
                if (!ServerController.instance.IsPending(request.Kind))
                {
                    EventFestivityController.ShareNotPaid();
                }
            },
        };

    /// <summary>
    /// A draw touches the box first, through MarkPulled, and then the inventories, through
    /// TakePulled. The colour ink is taken apart from both, in Before.
    /// </summary>
    public static readonly RequestKind<DropEventFestivityBoxRewardsModel> DropEventFestivityBoxRewards =
        new(ErrorType.DropEventFestivityBoxRewards, "drop_event_festivity_box_rewards.php")
        {
            Tries = 3,
            PopupCode = "146",
            Success = new("DropEventFestivityBoxRewardsWS"),
            Failure = new("DropEventFestivityBoxRewardsErrorWS"),
            Before = (reply, _) => Take(ref Profile.inventory_color_ink, reply.inventory_color_ink),
            Apply = (reply, request) =>
            {
                MarkPulled(reply, request);
                TakePulled(reply);
            },
        };

    public static readonly RequestKind<UpgradeEventFestivityBoxModel> UpgradeEventFestivityBox =
        new(ErrorType.UpgradeEventFestivityBox, "upgrade_event_festivity_box.php")
        {
            Tries = 3,
            PopupCode = "147",
            Success = new("UpgradeEventFestivityBoxWS"),
            Failure = new("UpgradeEventFestivityBoxErrorWS"),
            Apply = (reply, request) =>
                Refill(request, reply.event_festivity_box_session, reply.event_festivity_box_rewards_list),
        };

    /// <summary>
    /// Lists are kept under the box order that was asked for. TryAdd lets the first one stay, so a
    /// second answer for the same order doesn't replace a list whose rewards may have been marked
    /// since.
    /// </summary>
    public static readonly RequestKind<GetEventFestivityBoxRewardPaginationModel> GetEventFestivityBoxRewardPagination =
        new(ErrorType.GetEventFestivityBoxRewardPagination, "get_event_festivity_box_reward_pagination.php")
        {
            Tries = 3,
            PopupCode = "148",
            Success = new("GetEventFestivityBoxRewardPaginationWS"),
            Failure = new("GetEventFestivityBoxRewardPaginationErrorWS"),
            OnGiveUp = EquipFestivityController.PageRefused,
            Apply = (reply, request) =>
                State.ListsRewards.TryAdd(request.Int("current_box_order"), reply.event_festivity_box_rewards_list),
        };

    public static readonly RequestKind<GetEventFestivityRankingModel> GetEventFestivityRanking =
        new(ErrorType.GetEventFestivityRanking, "get_event_festivity_ranking.php")
        {
            Overlay = Overlay.None,
            PopupCode = "134",
            Success = new("GetEventFestivityRankingWS"),
            Failure = new("GetEventFestivityRankingErrorWS"),
            OnGiveUp = RankingEventController.Refused,
            Keep = (reply, _) =>
            {
                // One field holds the ranking, whichever festivity was asked for. A reply older
                // than the one held is dropped, so a slow answer can't cover a newer one.
                if (HasNewer(nameof(State.gefrm)))
                {
                    State.gefrm = reply;
                }
            },
        };

    /// <summary>
    /// Stores a claimed node's reward in the inventories, and then the progress that shows the node
    /// as taken. The goods are stored even when the progress is older than that held, because only
    /// the progress is behind the check.
    /// </summary>
    private static void TakeNode(ClaimEventFestivityPointsRewardModel reply, Request request)
    {
        StoreCollections(reply.inventory_gem_forge, reply.inventory_portrait, reply.oni_list);
        Take(ref Profile.altar_oni_tickets_list, reply.altar_oni_tickets_list);
        Take(ref Profile.inventory_essence_consumable, reply.inventory_essence_consumable);
        Take(ref Profile.inventory_tenka_sanken_material_list, reply.inventory_tenka_sanken_material_list);

        // The reply isn't asked which festivity it belongs to: the claimed node's id, read back
        // from the request, finds it.
        var id = request.Int("id_event_festivity_points_reward");
        if (Festivities.IsNewerProgress())
        {
            // FindAll finishes its search before the first progress is replaced, so the node lists
            // being searched are still the old ones. If no loaded festivity holds the node, only
            // the account's copy is set.
            Festivities.All
                .FindAll(festivity => festivity.user_event_festivity.event_festivity_points_reward_list.Exists(node => node.id == id))
                .ForEach(festivity => festivity.user_event_festivity = reply.user_event_festivity);
            Festivities.StorePlayerProgress(reply.user_event_festivity);
        }

        TakeChestEquipment(reply.equipment_looted);
        Db.SaveIsNew();
        State.ClaimedRewardEvent = false;
        Db.FillDataPlayer();
    }

    /// <summary>
    /// The request's id_event_festivity_type is compared with the festivity's own id. With no match
    /// the sequence is empty, and the callers' loops do nothing.
    /// </summary>
    private static IEnumerable<EventFestivityBoxModel> BoxesOf(Request request) => Festivities.All
        .Where(festivity => festivity.id == request.Int("id_event_festivity_type"))
        .Select(festivity => festivity.event_festivity_box);

    /// <summary>
    /// Brings the box up to date after a draw: the session, the marks on the drawn rewards, the
    /// points, and last a new list if there is one. The marks have to come before Refill: set after
    /// it, they would fall on the new list wherever it repeats a drawn id.
    /// </summary>
    private static void MarkPulled(DropEventFestivityBoxRewardsModel reply, Request request)
    {
        // A set makes each lookup below cheap and folds repeats: rewards 4, 4 and 9 drawn together
        // give the ids 4 and 9.
        var pulled = reply.event_festivity_box_rewards_looted_list.Select(reward => reward.id).ToHashSet();
        foreach (var box in BoxesOf(request))
        {
            box.session = reply.event_festivity_box_session;
            // The rewards are marked in place, so a list in State.ListsRewards that holds the same
            // objects shows the marks as well.
            box.rewards_list.FindAll(reward => pulled.Contains(reward.id)).ForEach(reward => reward.is_reclaimed = true);
        }

        // A draw is paid in the festivity's own points, which the box's state carries as the server left them.
        Festivities.All
            .FindAll(festivity => festivity.id == request.Int("id_event_festivity_type"))
            .ForEach(festivity => Festivities.StorePoints(festivity, reply.event_festivity_box_session.points));

        // An empty list means that the box goes on with the one it has, now marked; a filled one
        // replaces it whole.
        if (reply.event_festivity_box_rewards_list.Count > 0)
        {
            Refill(request, reply.event_festivity_box_session, reply.event_festivity_box_rewards_list);
        }
    }

    private static void Refill(Request request, EventFestivityBoxSessionModel session, List<EventFestivityBoxRewardsModel> rewards)
    {
        foreach (var box in BoxesOf(request))
        {
            box.session = session;
            box.rewards_list = rewards;
            // Only an order already kept is replaced. Another stays absent, and the pagination
            // request can still add it. The box and the kept entry then share one list object, so
            // marks made by later draws show in both.
            if (State.ListsRewards.ContainsKey(session.current_box_order))
            {
                State.ListsRewards[session.current_box_order] = rewards;
            }
        }
    }

    /// <summary>
    /// Stores what the draw paid out. The whole reply also stays in State.LastBoxPull until the
    /// next draw replaces it.
    /// </summary>
    private static void TakePulled(DropEventFestivityBoxRewardsModel reply)
    {
        Take(ref Profile.inventory_gem_forge, reply.inventory_gem_forge);
        TakeRecord(ref Profile.inventory_portrait, reply.inventory_portrait);
        Take(ref Profile.inventory_essence_consumable, reply.inventory_essence_consumable);
        Take(ref Profile.inventory_tenka_sanken_material_list, reply.inventory_tenka_sanken_material_list);
        CanvasLobbyController.instance?.FillLobbyText();
        State.LastBoxPull = reply;
        TakePotions(reply.inventory_usable_item);
        TakeGrantedEquipment(reply.equipment_looted);
    }
}

public sealed partial class ServerController
{
    /// <summary>
    /// The parameter's name is also the field's name: TakeNode and the give-up handler both read
    /// the id back by it.
    /// </summary>
    public void ClaimEventFestivityPointsReward(int id_event_festivity_points_reward) =>
        Send(FestivityRewardRequests.ClaimEventFestivityPointsReward, new { id_event_festivity_points_reward, id_request });

    public void ClaimEventFestivityShareRewards() => Send(FestivityRewardRequests.ClaimEventFestivityShareRewards);

    public void DropEventFestivityBoxRewards(int id_event_festivity_type, byte quantity) =>
        Send(FestivityRewardRequests.DropEventFestivityBoxRewards, new { id_event_festivity_type, quantity, id_request });

    public void UpgradeEventFestivityBox(int id_event_festivity_type) =>
        Send(FestivityRewardRequests.UpgradeEventFestivityBox, new { id_event_festivity_type, id_request });

    /// <summary>
    /// box_order is sent as current_box_order, and that field becomes the key in State.ListsRewards
    /// when the answer comes.
    /// </summary>
    public void GetEventFestivityBoxRewardPagination(int id_event_festivity_type, ushort box_order) =>
        Send(
            FestivityRewardRequests.GetEventFestivityBoxRewardPagination,
            new { id_event_festivity_type, current_box_order = box_order, id_request });

    public void GetEventFestivityRanking(int id_event_festivity_type) =>
        Send(FestivityRewardRequests.GetEventFestivityRanking, new { id_event_festivity_type });
}
