using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>The cursed rift: its levels, a run and the two rankings.</summary>
public static class RiftRequests
{
    public static readonly RequestKind<GetRiftModel> GetRift = new(ErrorType.GetRift, "get_rift.php")
    {
        PopupCode = "218",
        Success = new("GetRiftWS"),
        Failure = new("GetRiftErrorWS"),
        OnGiveUp = WhenRefused(CursedRiftController.Unlisted),
        EventFirst = true,
        Apply = (reply, request) =>
        {
            if (HasNewer(Levels))
            {
                State.grm = reply;
                State.RiftAsked.Read(request);
            }
        },
    };

    /// <summary>The list by whose replies' revisions the rift held is told apart from an older one.</summary>
    private const string Levels = nameof(GetRiftModel.rift_list);

    public static readonly RequestKind<StartRiftModel> StartRift = new(ErrorType.StartRift, "start_rift.php")
    {
        PopupCode = "219",
        Success = new("StartRiftWS"),
        Failure = new("StartRiftErrorWS"),
        EventFirst = true,

        // A level won, or a ticket spent, on another device: the rift's lobby reads the rift again and shows the level that
        // the server holds, where each Enter met the same refusal over the level that it still showed.
        Refusals = ChangedElsewhereTables.Rift,
        Rereads = () => ServerController.instance.GetRiftAfresh(),
    };

    public static readonly RefusableKind<FinishRiftModel> FinishRift = new(ErrorType.FinishRift, "finish_rift.php")
    {
        PopupCode = "220",
        Success = new("FinishRiftWS"),
        Failure = new("FinishRiftErrorWS"),
        OnGiveUp = PutBackPotionsWhenRefused<FinishRiftPostModel>(report => report.usable_item_used_list),
        OnDecline = PutBackPotions<FinishRiftPostModel>(report => report.usable_item_used_list),
        RefusalKeepsIdentity = true,
        IsRefusal = reply => reply.error_code != Accepted,
        OnRefusal = (reply, _) => CombatRiftController.SetFinishDataErrorCode(reply.error_code),
        Apply = (reply, _) =>
        {
            CombatRiftController.SetFinishData(reply);
            TakeKatanas(reply.tenka_sanken_login_list);
        },
    };

    public static readonly RequestKind<GetRiftWeeklyRankingModel> GetRiftWeeklyRanking =
        new(ErrorType.GetRiftWeeklyRanking, "get_rift_weekly_ranking.php")
        {
            PopupCode = "221",
            Success = new("GetRiftWeeklyRankingWS"),
            Failure = new("GetRiftWeeklyRankingErrorWS"),
            OnGiveUp = RiftRankingPage.Refused(weekly: true),
            Overlay = Overlay.None,
            Apply = (reply, _) => State.grwrm = reply,
        };

    public static readonly RequestKind<GetRiftRankingModel> GetRiftRanking = new(ErrorType.GetRiftRanking, "get_rift_ranking.php")
    {
        PopupCode = "222",
        Success = new("GetRiftRankingWS"),
        Failure = new("GetRiftRankingErrorWS"),
        OnGiveUp = RiftRankingPage.Refused(weekly: false),
        Overlay = Overlay.None,
        Apply = (reply, _) => State.grrm = reply,
    };
}

public sealed partial class ServerController
{
    public void GetRift() => Send(RiftRequests.GetRift);

    /// <summary>Asks for the rift as a new question, once the week that the rift held told of has ended.</summary>
    public void GetRiftAfresh() => SendAfresh(RiftRequests.GetRift);

    public void StartRift(uint id_rift) => Send(RiftRequests.StartRift, new { id_rift });

    public void FinishRift(FinishRiftPostModel report) => SendJson(RiftRequests.FinishRift, report);

    public void GetRiftWeeklyRanking() => Send(RiftRequests.GetRiftWeeklyRanking);

    public void GetRiftRanking() => Send(RiftRequests.GetRiftRanking);
}
