/*
 * Lists the customizable bundles and sells them with the rewards that the player picked. Buy finds
 * the bundle, and the check it passes to OfferSale.Redeem tests the monthly limit and turns the
 * order's slots into goods through Chosen; the grant then counts the purchase and hands out the
 * magatamas and those goods. Chosen accepts only what BundleChoices.At offers for the slot's
 * position. RowOf sends rows with ids from BundleChoices.RowId, the same ids that an order must
 * send back as a slot's value.
 */
using Quellmark.Protocol.Rules;
using static Quellmark.Server.Offers.OfferTable;

namespace Quellmark.Server.Offers;

/// <summary>
/// The customizable bundles: a fixed slot of magatamas and one to three slots that the player fills, each from its own
/// family. They run from one month's first day to the next, and their purchases start again with each month.
/// </summary>
internal static class Bundles
{
    private const int FixedSlot = 0;

    private static OfferTable Table => OfferTable.Shared;

    public static List<ProductCustomizableBundleIapModel> Rows(Account account) => [.. Table.Bundles.Select(row => RowOf(account, row))];

    [Endpoint("buy_product_customizable_bundle_iap")]
    private static BuyProductCustomizableBundleIapModel Buy(Account account, BuyProductCustomizableBundleIapPostModel order)
    {
        var row = Table.Bundles.FirstOrDefault(bundle => bundle.Id == order.id_product_customizable_bundle_iap)
            ?? throw new Refusal(PurchaseRefusals.NoSuchBundle);
        var sale = new Sale(order.product_id, row.Product, order.purchase_token, row.Price, row.VipExp);
        // The check callback fills chosen and the grant callback reads it, so the two depend on
        // running in that order.
        var (paid, chosen) = (sale.PaidAt(account), new List<OfferGoods>());
        // The month of payment, not of redemption, decides which limit applies and where the
        // purchase is counted.
        var season = Renewals.Month(paid);
        var taken = OfferSale.Redeem(
            account,
            sale,
            () =>
            {
                OfferSale.CheckOpen(account, KeyOf(row), season, row.Limit, paid);
                // Chosen returns a lazy sequence, and AddRange runs through it here. A slot with
                // an unknown reward is thus refused during the check, before the purchase is
                // counted or anything is granted.
                chosen.AddRange(Chosen(row, order.rewards_slots_list));
            },
            () =>
            {
                account.Get<OfferBook>().Add(KeyOf(row), season, paid: paid);
                account.Grant(new Reward { Magatamas = row.Magatamas });
                chosen.ForEach(goods => goods.GrantTo(account));
            });
        // Goods without Saya coins have a null lot, which OfType drops.
        var coins = chosen.Select(goods => goods.SayaCoins).OfType<Lot>();
        return OfferSale.Reply(account, new BuyProductCustomizableBundleIapModel(), taken, [.. coins]);
    }

    /// <summary>What the slots name: exactly the bundle's slots, the magatamas first, each choice from its own family.</summary>
    private static IEnumerable<OfferGoods> Chosen(BundleRow row, List<BuyProductCustomizableBundleIapRewardsSlots> slots)
    {
        // Slots includes the fixed one: a bundle of 4 takes the magatamas and three choices. A
        // bundle with 0 slots still needs one entry, which guarantees that the next line has a
        // first slot to read.
        Refusal.UnlessWellFormed(slots.Count == Math.Max((int)row.Slots, 1), "the bundle takes another number of slots");
        Refusal.UnlessWellFormed(slots[FixedSlot] is { id_type: (int)TypeRewardBundle.Magatamas, value_1: 0 }, "the first slot holds the magatamas");
        // Skip restarts the index at 0, so adding 1 gives back the slot's position in the order.
        // Kind and value must both match: in bundle 3, a demon with value 302 in the third slot is
        // the second demon of the row. A fourth choice always fails, as position 4 has no family.
        return slots.Skip(1).Select((slot, at) =>
            BundleChoices.At(row, at + 1).FirstOrDefault(choice => (int)choice.Kind == slot.id_type && choice.Value == slot.value_1)?.Goods
                ?? throw Refusal.IllFormed($"slot {at + 1} cannot hold that reward"));
    }

    /// <summary>
    /// The same key serves the check, the count and the list; if one of them used another, the
    /// limit and the number shown would part.
    /// </summary>
    private static string KeyOf(BundleRow row) => $"bundle/{row.Id}";

    private static ProductCustomizableBundleIapModel RowOf(Account account, BundleRow row)
    {
        // The count and the dates shown are those of the current month, even if a late redemption
        // was counted in the month before.
        var season = Renewals.Month(account.Now);
        var c = row.Choices;
        // A missing lot is sent as kind 0 with count 0. Pieces, materials and demons are numbered
        // by their place in the whole list, so filtering or sorting a list here would send ids
        // that name another reward in BundleChoices.
        return new ProductCustomizableBundleIapModel
        {
            id = row.Id,
            product_id = row.Product,
            max_selected_slots = row.Slots,
            name = row.Name,
            description = row.Description,
            magatamas = row.Magatamas,
            mons = (uint)c.Mons,
            essence = (uint)c.Essence,
            black_essence = (uint)c.BlackEssence,
            energy = (ushort)c.Energy,
            raid_ticket = (ushort)c.Omamoris,
            gem_forge_id_rarity = (byte)(c.Fragments?.Kind ?? 0),
            gem_forge_quantity = (uint)(c.Fragments?.Count ?? 0),
            id_altar_oni_tickets_type = (byte)(c.AltarTickets?.Kind ?? 0),
            altar_oni_tickets_quantity = (byte)(c.AltarTickets?.Count ?? 0),
            minor_pvp_coin = (ushort)c.MinorPvpCoins,
            major_pvp_coin = (ushort)c.MajorPvpCoins,
            minor_db_coin = (ushort)c.MinorDemonBossCoins,
            major_db_coin = (ushort)c.MajorDemonBossCoins,
            minor_raid_boss_coin = (ushort)c.MinorRaidCoins,
            major_raid_boss_coin = (ushort)c.MajorRaidCoins,
            tenka_sanken_improve_coin = (uint)c.KatanaCoins,
            tenka_sanken_gacha_coin = (uint)c.KatanaGachaCoins,
            id_saya_coin_type_reward = (byte)(c.SayaCoins?.Kind ?? 0),
            saya_coin_type_reward_quantity = (uint)(c.SayaCoins?.Count ?? 0),
            vip_exp = row.VipExp,
            max_purchase_times = row.Limit,
            price = row.Price,
            current_purchase_times = (ushort)account.Get<OfferBook>().CountIn(KeyOf(row), season),
            temporal_timer = row.Timer,
            start_timestamp = season.StartText,
            end_timestamp = season.EndText,
            is_current_enabled = true,
            equipment_list = [.. row.Pieces.Select((piece, at) => PieceRow(row, piece, at))],
            tenka_sanken_material_list =
            [
                .. c.KatanaMaterials.Select((lot, at) => new ProductCustomizableBundleIapTenkaSankenMaterialModel
                {
                    id = BundleChoices.RowId(row, at),
                    id_product_customizable_bundle_iap = row.Id,
                    id_tenka_sanken_material_type = (ushort)lot.Kind,
                    tenka_sanken_material_type_quantity = (ushort)lot.Count,
                }),
            ],
            oni_list =
            [
                .. row.Demons.Select((demon, at) => new ProductCustomizableBundleIapOniModel
                {
                    id = BundleChoices.RowId(row, at), id_product_customizable_bundle_iap = row.Id, id_oni = (uint)demon, oni = account.DemonRowOf(demon),
                }),
            ],
        };
    }

    /// <summary>
    /// The position in the bundle's list gives the id, while set and equipment type are derived
    /// from the piece's base.
    /// </summary>
    private static ProductCustomizableBundleIapEquipmentModel PieceRow(BundleRow row, PieceOrder piece, int at) => new()
    {
        id = BundleChoices.RowId(row, at),
        id_product_customizable_bundle_iap = row.Id,
        id_equipment_base = piece.Base,
        id_set = (uint)PieceBase.SetOf(piece.Base).Id,
        id_equipment_type = (byte)PieceBase.SlotOf(piece.Base),
        id_equipment_rarity = (byte)piece.Tier,
        id_equipment_color_type = (ushort)piece.Dye,
        id_equipment_fullcounter_type = (ushort)piece.Counter,
    };
}
