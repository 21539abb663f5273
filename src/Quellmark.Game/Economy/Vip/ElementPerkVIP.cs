/*
 * Turns a perk of one VIP level into display text, with its amount written by type and its
 * standing taken from the level compared with.
 */
namespace Quellmark.Game.Economy;

/// <summary>One line of a VIP level's perks: its name and amount, and whether the perk is new or its amount has grown.</summary>
public sealed record ElementPerkVIP(string BenefitText, string Quantity, bool IsNew, bool NewQuantity)
{
    private const int LeaguePerk = 7;
    private const int SwitchPerk = 20;

    private static readonly int[] PercentagePerks = [1, 2, 3, 4, 5, 8, 9, 13, 14, 15, 17, 21];

    public static ElementPerkVIP Of(IapVipPerkModel perk, IAPVipModel comparedWith)
    {
        // A perk is new when the first earlier row of its type is disabled; a type with no earlier
        // row is not. The amount has grown only against an enabled row: 0.05 before 0.1 counts, no
        // enabled row does not.
        var earlier = comparedWith.iap_vip_perk_list.FindAll(other => other.id_iap_vip_perk_type == perk.id_iap_vip_perk_type);
        return new ElementPerkVIP(
            perk.iap_vip_perk_type_name,
            AmountOf(perk),
            IsNew: earlier is [{ is_enable: false }, ..],
            NewQuantity: earlier.Find(other => other.is_enable)?.value < perk.value);
    }

    /// <summary>
    /// Shares become percentages, so 0.15 of type 1 reads " +15 %". For the league perk the value
    /// picks a division, whose name is shown.
    /// </summary>
    private static string AmountOf(IapVipPerkModel perk) => perk.id_iap_vip_perk_type switch
    {
        SwitchPerk => "",
        LeaguePerk => $"{DataManager.instance.GetDivisionLogin((int)perk.value).name} {Loc.Text("RewardVIP_lower")}",
        var type when PercentagePerks.Contains(type) => string.Create(Loc.Numbers, $" +{perk.value * 100:0.##} %"),
        _ => string.Create(Loc.Numbers, $" +{perk.value:0.##} "),
    };
}
