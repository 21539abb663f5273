namespace Quellmark.Game.Data;

/// <summary>Every column that some reward row of the server has. A row is read into one; the columns it lacks stay 0.</summary>
public sealed class RewardColumns
{
    public int mons, magatamas, essence, black_essence, energy, pvp_energy, db_energy, vip_exp;
    public int raid_ticket, raid_omamori, reward_raid_omamori;
    public int gem_forge_quantity, gem_forge_id_rarity;
    public int bonus_hours_essence, bonus_hours_exp, bonus_hours_mons;
    public int minor_pvp_coin, major_pvp_coin, minor_db_coin, major_db_coin, minor_raid_boss_coin, major_raid_boss_coin;
    public int creator_minor_db_coin, last_hit_minor_db_coin, top_damage_minor_db_coin;
    public int creator_major_db_coin, last_hit_major_db_coin, top_damage_major_db_coin;
    public int id_demon_boss_ticket_type, demon_boss_ticket_quantity;
    public int id_base_logo, id_icon_logo, id_clan_base_logo, id_clan_icon_logo;
    public int id_oni, id_altar_oni_tickets_type, altar_oni_tickets_quantity;
    public OniModel oni = new();
    public int id_usable_item, usable_item_quantity, id_essence_consumable, essence_consumable_quantity;
    public int color_ink_id_color_type, color_ink_quantity, id_saya_coin_type_reward, saya_coin_type_reward_quantity;
    public int tenka_sanken_gacha_coin, tenka_sanken_improve_coin, id_tenka_sanken_material_type,
        tenka_sanken_material_type_quantity;
    public int id_tenka_sanken_material_type_1, tenka_sanken_material_type_quantity_1;
    public int id_tenka_sanken_material_type_2, tenka_sanken_material_type_quantity_2;
    public int id_tenka_sanken_material_type_3, tenka_sanken_material_type_quantity_3;
    public int bar_points, battle_pass_points;
    public double id_equipment_base;
    public int id_set, id_equipment_type, id_equipment_rarity, id_equipment_color_type, id_equipment_fullcounter_type, potential;

    public static RewardColumns Of(object row) => Columns.Copy(row, new RewardColumns());

    /// <summary>One record for each of these kinds that the row holds, in that order.</summary>
    public List<ElementRewardVIP> All(params IEnumerable<RewardKind> order) =>
        [.. order.Where(kind => kind.Tested(this) > 0).Select(kind => kind.Build(this))];

    /// <summary>The record of the first of these kinds that the row holds; an empty record when it holds none.</summary>
    public ElementRewardVIP First(params IEnumerable<RewardKind> order) =>
        order.FirstOrDefault(kind => kind.Tested(this) > 0)?.Build(this) ?? new();
}
