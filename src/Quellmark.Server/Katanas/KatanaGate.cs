using Quellmark.Server.Campaign;

namespace Quellmark.Server.Katanas;

/// <summary>The katanas wake when the player reaches their act of the campaign.</summary>
internal static class KatanaGate
{
    public static bool IsOpen(Account account) =>
        account.Get<CampaignProgress>().Current.Act.Id >= KatanaTable.Shared.UnlockAct;

    public static void Check(Account account) => Refusal.UnlessWellFormed(IsOpen(account), "the katanas are still asleep");
}
