using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>The battle pass. Every reply also refreshes the short copy that the lobby's red dot reads.</summary>
public static class BattlePassRequests
{
    public static readonly RequestKind<GetBattlePassModel> GetBattlePass = new(ErrorType.GetBattlePass, "get_battle_pass.php")
    {
        EventFirst = true,
        PopupCode = "185",
        Success = new("GetBattlePassWS"),
        Failure = new("GetBattlePassErrorWS"),
        OnGiveUp = WhenRefused(BattlePassController.Unlisted),
        Apply = (reply, request) =>
        {
            if (HasNewer(Passes))
            {
                State.gbpm = reply;
                StorePasses(reply.battle_pass_list, request);
            }
        },

        // The reply tells the magatamas too, which the top bar above the page shows: it is read again after a purchase of
        // levels refused for magatamas spent meanwhile on another device.
        After = (_, _) => CanvasLobbyController.instance?.FillLobbyText(),
    };

    public static readonly RequestKind<ClaimBattlePassRewardsModel> ClaimBattlePassRewards =
        new(ErrorType.ClaimBattlePassRewards, "claim_battle_pass_rewards.php")
        {
            Overlay = Overlay.Medium,
            EventFirst = true,
            PopupCode = "186",
            Success = new("ClaimBattlePassRewardRewardsWS"),
            Failure = new("ClaimBattlePassRewardsErrorWS"),
            Apply = TakeReward,

            // A reward claimed meanwhile on another device: the pass is read again, and the page shows it claimed, where it
            // stood offered to the same refusal at every tap.
            Refusals = ChangedElsewhereTables.BattlePass,
            Rereads = () => ServerController.instance.GetBattlePassAfresh(),
        };

    public static readonly RequestKind<BuyBattlePassPointsModel> BuyBattlePassPoints =
        new(ErrorType.BuyBattlePassPoints, "buy_battle_pass_points.php")
        {
            EventFirst = true,
            PopupCode = "188",
            Success = new("BuyBattlePassPointsWS"),
            Failure = new("BuyBattlePassPointsErrorWS"),
            Apply = (reply, request) => StorePasses(reply.battle_pass_list, request),

            // The levels are paid in magatamas, which the top bar above the page shows.
            After = (_, _) => CanvasLobbyController.instance?.FillLobbyText(),

            // Levels bought, or magatamas spent, meanwhile on another device: the pass is read again with the magatamas, and
            // the page, its level popup and the top bar show them.
            Refusals = ChangedElsewhereTables.BattlePass,
            OffersWhatThePursePays = true,
            Rereads = () => ServerController.instance.GetBattlePassAfresh(),
        };

    /// <summary>The list by whose replies' revisions the pass held is told apart from an older one.</summary>
    private const string Passes = nameof(GetBattlePassModel.battle_pass_list);

    /// <summary>
    /// Holds the passes that a reply brings, as of when its request was asked, unless a later reply has already told of the
    /// pass: held up on its way behind that one, it would bring back what that one changed, the ended season among it. One
    /// asked before its season ended, held up on its way past the end, tells of the season whose rewards are gone, and the
    /// page reads the pass again. Says whether it held them.
    /// </summary>
    internal static bool StorePasses(List<BattlePassModel> passes, Request request)
    {
        if (!HasNewer(Passes))
        {
            return false;
        }

        if (State.gbpm is { } held)
        {
            held.battle_pass_list = passes;
            State.PassAsked.Read(request);
        }

        State.FillBattlePassLoginInfo(passes);
        return true;
    }

    private static void TakeReward(ClaimBattlePassRewardsModel reply, Request request)
    {
        var isNewest = StorePasses(reply.battle_pass_list, request);
        foreach (var pass in Profile.login_battle_pass_list.Where(pass => isNewest && pass.id == reply.id_battle_pass_season))
        {
            pass.has_to_claim = reply.has_to_claim;
        }

        Take(ref Profile.inventory_color_ink, reply.inventory_color_ink);
        Take(ref Profile.inventory_demon_boss_ticket, reply.inventory_demon_boss_ticket);
        TakeGrant(reply);
    }
}

public sealed partial class ServerController
{
    public void GetBattlePass() => Send(BattlePassRequests.GetBattlePass);

    /// <summary>
    /// Asks for the pass as a new question. A fetch whose reply was lost before the season ended would lend its identity,
    /// and the server would answer it again as it kept it: with the season before.
    /// </summary>
    public void GetBattlePassAfresh() => SendAfresh(BattlePassRequests.GetBattlePass);

    public void ClaimBattlePassRewards(uint id_battle_pass_rewards) =>
        Send(BattlePassRequests.ClaimBattlePassRewards, new { id_battle_pass_rewards, id_request });

    public void BuyBattlePassPoints(uint points_to_reach) =>
        Send(BattlePassRequests.BuyBattlePassPoints, new { points_to_reach });
}
