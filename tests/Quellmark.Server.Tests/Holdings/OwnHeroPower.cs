/*
 * Joins the tables of one login reply by id to fill a HeroPowerBuild, and leaves the calculation
 * to HeroPower.Of.
 */
namespace Quellmark.Server.Tests;

/// <summary>The hero power that a player's own game works out from his login: his worn pieces, perks and katanas.</summary>
public static class OwnHeroPower
{
    private const int StrengthPerk = 1;
    private const int HighestVipLevel = 20;

    public static int Of(LoginModel login)
    {
        var worn = login.equipment_equipped.Select(worn => worn.id_equipment).ToHashSet();
        var vip = login.iap_vip_list.Find(level => level.id == Math.Min(login.id_iap_vip, HighestVipLevel));
        var division = login.division_type_list.Find(division => division.id == login.id_division_type);
        // With no division row the id compared is null and matches nothing, so the defense bonus
        // falls to 0, as the strength bonus does when its level or perk is missing.
        var perks = login.all_vip_list.Find(perks => perks.id == division?.id_vip);
        return HeroPower.Of(new HeroPowerBuild(
            login.character_list[0],
            login.inventory_equipment.FindAll(row => worn.Contains(row.equipment_id)),
            vip?.iap_vip_perk_list.Find(perk => perk.id_iap_vip_perk_type == StrengthPerk)?.value ?? 0,
            (perks?.percentage_additional_defense ?? 0) / 100,
            login.tenka_sanken_login_list));
    }
}
