using Quellmark.Server.Campaign;

namespace Quellmark.Server.Katanas;

/// <summary>Tsuki no Ha and Taiyo no Kiba come to the player at the end of their acts of the campaign.</summary>
internal static class KatanaFinds
{
    [Hears]
    private static void OnActFinished(Account account, ActFinished finished)
    {
        foreach (var (katana, act) in KatanaTable.Shared.FoundOnAct)
        {
            if (finished.Act >= act)
            {
                account.Get<KatanaProgress>().Found.Add(katana);
            }
        }
    }
}
