using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Festivities;

/// <summary>Sharing the festivity's page pays once for each running of it.</summary>
internal static class FestivityShare
{
    /// <summary>
    /// The page that a festivity offers to share: only a festivity played as a list shows the share button, so neither
    /// one played on a map nor a guilds' tournament offers one, nor pays for it.
    /// </summary>
    public static string PageOf(RunningFestivity festivity) =>
        FestivityKinds.IsCampaign(festivity.Id) || FestivityKinds.IsGuildTournament(festivity.Id) ? "" : FestivityTable.Shared.ShareUrl;

    [Endpoint("claim_event_festivity_share_rewards")]
    private static ClaimEventFestivityShareRewardsModel Claim(Account account)
    {
        var table = FestivityTable.Shared;
        Refusal.Unless(account.Level >= table.MinLevel, ServerReasons.Festivity.NotOpen);
        var festivity = FestivityCalendar.At(account.Now);
        Refusal.Unless(PageOf(festivity).Length > 0, ServerReasons.Festivity.NothingToShare);
        var page = account.Get<FestivityBook>().Page(festivity);
        Refusal.Unless(!page.ShareClaimed, ServerReasons.Festivity.SharePaid);
        page.ShareClaimed = true;
        account.Grant(new Reward { Magatamas = table.ShareMagatamas });
        return new ClaimEventFestivityShareRewardsModel();
    }
}
