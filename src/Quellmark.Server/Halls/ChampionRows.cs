namespace Quellmark.Server.Halls;

/// <summary>How every hall of fame shows a champion: the name plate's portrait, guild and emblem, and what they wear.</summary>
internal static class ChampionRows
{
    /// <summary>The champion's name plate, standing in the place given.</summary>
    public static T Of<T>(Account player, int place) where T : Champion, new()
    {
        var row = RankedPlayer.Row(player);
        return new T
        {
            id_user = row.id,
            username = row.username,
            level = (byte)Math.Clamp(row.level, byte.MinValue, byte.MaxValue),
            id_base_user_logo = row.id_base_user_logo,
            id_icon_user_logo = row.id_icon_user_logo,
            id_clan = row.id_clan,
            clan_name = row.clan_name,
            id_clan_base_logo = (int)row.id_clan_base_logo,
            id_clan_icon_logo = (int)row.id_clan_icon_logo,
            red_base = row.red_base,
            green_base = row.green_base,
            blue_base = row.blue_base,
            red_icon = row.red_icon,
            green_icon = row.green_icon,
            blue_icon = row.blue_icon,
            pos = (byte)place,
        };
    }

    /// <summary>What the champion wears now, as a hall dresses its figure.</summary>
    public static List<T> Worn<T>(Account player) where T : ChampionPiece, new()
    {
        var inventory = player.Get<Inventory>();
        return
        [
            .. inventory.Pieces.Where(inventory.IsWorn).Select(piece => new T
            {
                id_equipment_base = piece.Base,
                id_set = piece.Set.Id,
                id_equipment_color_type = piece.Dye,
                id_equipment_fullcounter_type = piece.IsWeapon ? piece.Counter : 0,
                id_equipment_type = (int)piece.Slot,
            }),
        ];
    }
}
