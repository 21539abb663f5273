namespace Quellmark.Server.Katanas;

/// <summary>
/// The awakening charge that a katana carries from one fight to the next: every finish report says where the worn katana's
/// charge stood when the fight ended, and the next fight starts from there: the reply of every finish that keeps it
/// carries the katanas, or the game would start the next fight from the charge of before and report that over it.
/// </summary>
public static class KatanaCharge
{
    public const float Full = 100;

    /// <summary>
    /// Keeps the charge of the report's katana when it is the one worn. A report without a katana (id 0) keeps nothing,
    /// and neither does one that names a katana the player has since taken off or never had.
    /// </summary>
    public static void Keep(Account account, AwakeningChargedPercentageToSet figure)
    {
        var katanas = account.Get<KatanaProgress>();
        if (figure.id_tenka_sanken == 0 || figure.id_tenka_sanken != katanas.Equipped || !katanas.Owns(katanas.Equipped)
            || float.IsNaN(figure.percentage_to_set))
        {
            return;
        }

        katanas.Of(KatanaTable.Shared.Katana(katanas.Equipped)).Charge = Math.Clamp(figure.percentage_to_set, 0, Full);
    }
}
