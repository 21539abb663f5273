namespace Quellmark.Game.Progression;

/// <summary>The client's own estimate of what a passive reset gives back; the server decides the real refund.</summary>
public static class PassiveRefund
{
    public const double CoinShare = 0.7;
    public const int ResetPrice = 20000;

    /// <summary>Every material of the branch's levels 2 to <paramref name="level"/>; the first level costs nothing.</summary>
    public static List<MaterialTenkaSanken> Materials(TenkaSankenPassiveTreeModel branch, int level)
    {
        List<MaterialTenkaSanken> refund = [];
        for (var i = 2; i <= level; i++)
        {
            var (_, materials) = KatanaTracks.Price(TenkaSankenImproveType.PASIVA, new TenkaSankenModel(), branch, i);
            refund = MixListMaterials(refund, materials);
        }

        return refund;
    }

    public static double Coins(TenkaSankenPassiveTreeModel branch, int level) =>
        CoinShare * Enumerable.Range(2, Math.Max(0, level - 1)).Sum(i => (double)KatanaTracks.PassiveLevel(branch, i).tenka_sanken_improve_cost);

    /// <summary>
    /// Adds b to a: each entry of a with the amounts of b's entries of its id, then b's entries whose id a lacks, in b's
    /// order and unchanged, so that two of them with the same id stay two.
    /// </summary>
    public static List<MaterialTenkaSanken> MixListMaterials(List<MaterialTenkaSanken> a, List<MaterialTenkaSanken> b) =>
    [
        .. a.Select(entry => entry with { _quantity = entry._quantity + (uint)b.Where(other => other._id == entry._id).Sum(other => other._quantity) }),
        .. b.Where(entry => !a.Exists(other => other._id == entry._id)),
    ];

    /// <summary>The first reset is free; after it, one asks for the reset price in magatamas.</summary>
    public static bool CanConfirm(bool free, double magatamas) => free || magatamas >= ResetPrice;
}
