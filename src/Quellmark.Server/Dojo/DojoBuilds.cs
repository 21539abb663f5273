/*
 * Assembles the build that a samurai shows to others in the dojo, reading it from the player's
 * documents at each call. Worn and Demon each prefer the dojo's own choice and fall back to the
 * main one; Row joins them with the name, guild emblem, perks and katanas in one rival row.
 * Nothing is changed in the player's documents here.
 */
using Quellmark.Server.Armory;
using Quellmark.Server.Katanas;
using Quellmark.Server.Leagues;

namespace Quellmark.Server.Dojo;

/// <summary>
/// What a samurai fights in when others meet them in the dojo: the dojo outfit, slot by slot, where one is saved, the
/// main outfit elsewhere; the dojo demon, or the main one; the katanas and the league's perks.
/// </summary>
internal static class DojoBuilds
{
    /// <summary>
    /// The fallback works slot by slot: a dojo outfit with just a helmet saved keeps the main
    /// outfit's other pieces. It hangs on the saved entry, not on the piece being found. Ids that
    /// match no piece in the inventory are dropped by OfType, so the list may be shorter than the
    /// number of slots.
    /// </summary>
    public static List<Piece> Worn(Account player)
    {
        var inventory = player.Get<Inventory>();
        var dojo = player.Get<DojoOutfit>().Worn;
        return
        [
            .. Enum.GetValues<PieceSlot>()
                .Select(slot => dojo.TryGetValue(slot, out var id) ? id : inventory.Worn.GetValueOrDefault(slot))
                .Select(id => inventory.Pieces.Find(piece => piece.Id == id)).OfType<Piece>(),
        ];
    }

    /// <summary>
    /// Zero stands for no dojo demon, which is what DemonCare stores when the dojo's demon is taken
    /// off, and it lets the main demon step in.
    /// </summary>
    public static int Demon(Account player) =>
        player.Get<DojoOutfit>().Demon is var demon and > 0 ? demon : player.Get<DemonRoster>().Equipped;

    /// <summary>
    /// Points and place come from the caller, who has already looked at the board; the rest is read
    /// from the player. League perks and the purchased VIP level are separate fields with separate
    /// sources.
    /// </summary>
    public static UserRivalsModel Row(Account player, long points, double place)
    {
        var plate = RankedPlayer.Row(player);
        var power = HeroPowers.OfBothOutfits(player);
        return new UserRivalsModel
        {
            id_user_rival = player.Id,
            username = plate.username,
            level = player.Level,
            dojo_ranking_pos = place,
            equipment_equipped_info = Worn(player).ConvertAll(player.RowOf),
            vip = DivisionRows.Perks(LeagueTable.Shared.Division(LeagueBook.DivisionOf(player))),
            id_iap_vip = Shop.PurchaseLedger.VipLevel(player),
            hero_power = (uint)power.Main,
            dojo_hero_power = (uint)power.Dojo,
            elo = (uint)points,
            oni = player.DemonRowOf(Demon(player)),
            id_clan = plate.id_clan,
            clan_name = plate.clan_name,
            id_clan_icon_logo = plate.id_clan_icon_logo,
            id_clan_base_logo = plate.id_clan_base_logo,
            red_icon = plate.red_icon,
            green_icon = plate.green_icon,
            blue_icon = plate.blue_icon,
            red_base = plate.red_base,
            green_base = plate.green_base,
            blue_base = plate.blue_base,
            tenka_sanken_equipped_list = KatanaRows.All(player),
        };
    }
}
