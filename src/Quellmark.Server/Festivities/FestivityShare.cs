using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Festivities;

/// <summary>Sharing the festivity's page pays once for each running of it.</summary>
internal static class FestivityShare
{
    [Endpoint("claim_event_festivity_share_rewards")]
    private static ClaimEventFestivityShareRewardsModel Claim(Account account)
    {
        var table = FestivityTable.Shared;
        Refusal.Unless(account.Level >= table.MinLevel, ServerReasons.Festivity.NotOpen);
        Refusal.Unless(table.ShareUrl.Length > 0, ServerReasons.Festivity.NothingToShare);
        var page = account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now));
        Refusal.Unless(!page.ShareClaimed, ServerReasons.Festivity.SharePaid);
        page.ShareClaimed = true;
        account.Grant(new Reward { Magatamas = table.ShareMagatamas });
        return new ClaimEventFestivityShareRewardsModel();
    }
}
