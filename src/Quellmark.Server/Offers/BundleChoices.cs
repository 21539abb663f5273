/*
 * Works out which rewards each slot of a customizable bundle may hold. At maps a slot position to
 * its family and builds the list from the bundle's row, leaving out whatever the bundle does not
 * carry. Kind and Value together identify a choice: Bundles compares them with what the order
 * names and grants the Goods of the match. Nothing here reads or changes an account.
 */
using static Quellmark.Server.Offers.OfferTable;

namespace Quellmark.Server.Offers;

/// <summary>One reward that a bundle's slot may take: its kind and value as the game sends them, and what it grants.</summary>
public sealed record BundleChoice(TypeRewardBundle Kind, double Value, OfferGoods Goods);

/// <summary>
/// The families of a customizable bundle's slots, as the slot picker lists them: position 1 the common currencies and
/// energy, 2 tickets, special coins and the tier-2 katana materials, 3 gems, the major mode coins, equipment, demons and
/// the other katana materials. Slot 0 is the bundle's magatamas.
/// </summary>
public static class BundleChoices
{
    /// <summary>
    /// Decides where the katana gacha coins go: in bundles up to 4 they belong to position 2, from
    /// 5 on to position 1. First and Second test the same constant in opposite ways, so the coins
    /// are never offered in both.
    /// </summary>
    private const uint LastBundleWithGachaInSecond = 4;
    /// <summary>
    /// A lot of any other ticket kind gives no choice in the slot picker.
    /// </summary>
    private const int OrdinaryTickets = 1;

    /// <summary>
    /// Material kinds in this set are offered at position 2 and the others at position 3, so adding
    /// or removing one moves it to the other slot.
    /// </summary>
    private static readonly HashSet<int> TierTwoMaterials = [1, 2, 3, 11, 12, 13, 21, 22, 23, 31, 32, 33, 101, 102, 103, 111, 201, 202, 203];

    public static bool IsTierTwo(int material) => TierTwoMaterials.Contains(material);

    /// <summary>The id of a row of the bundle's lists (pieces, materials, demons), which the slot's value names.</summary>
    public static uint RowId(BundleRow bundle, int index) => bundle.Id * 100 + (uint)index + 1;

    /// <summary>
    /// Position 0, the fixed slot, and positions above 3 have an empty family, so no choice can
    /// match there.
    /// </summary>
    public static IEnumerable<BundleChoice> At(BundleRow bundle, int position) => position switch
    {
        1 => First(bundle),
        2 => Second(bundle),
        3 => Third(bundle),
        _ => [],
    };

    private static IEnumerable<BundleChoice> First(BundleRow bundle)
    {
        var c = bundle.Choices;
        return Present(
            Choice(TypeRewardBundle.Mons, c.Mons, new OfferGoods { Mons = c.Mons }),
            Choice(TypeRewardBundle.Essence, c.Essence, new OfferGoods { Essence = c.Essence }),
            Choice(TypeRewardBundle.BlackEssence, c.BlackEssence, new OfferGoods { BlackEssence = c.BlackEssence }),
            Choice(TypeRewardBundle.Energy, c.Energy, new OfferGoods { Energy = c.Energy }),
            Choice(TypeRewardBundle.MinorPVP, c.MinorPvpCoins, new OfferGoods { MinorPvpCoins = c.MinorPvpCoins }),
            Choice(TypeRewardBundle.MinorDB, c.MinorDemonBossCoins, new OfferGoods { MinorDemonBossCoins = c.MinorDemonBossCoins }),
            Choice(TypeRewardBundle.MinorRaid, c.MinorRaidCoins, new OfferGoods { MinorRaidCoins = c.MinorRaidCoins }),
            bundle.Id > LastBundleWithGachaInSecond ? Gacha(c) : null);
    }

    private static IEnumerable<BundleChoice> Second(BundleRow bundle)
    {
        var c = bundle.Choices;
        // A missing lot, another kind or a count of 0 gives null, which Present drops. This choice
        // carries the value 1 where the other currencies carry 0, so an order has to send 1 to
        // match it.
        var tickets = c.AltarTickets is { Kind: OrdinaryTickets, Count: > 0 } lot
            ? new BundleChoice(TypeRewardBundle.AltarOniTicket, 1, new OfferGoods { AltarTickets = lot })
            : null;
        var coins = c.SayaCoins is { Count: > 0 } saya
            ? new BundleChoice(TypeRewardBundle.SayaCoin, 0, new OfferGoods { SayaCoins = saya })
            : null;
        return Present(
                bundle.Id <= LastBundleWithGachaInSecond ? Gacha(c) : null,
                Choice(TypeRewardBundle.Omamori, c.Omamoris, new OfferGoods { Omamoris = c.Omamoris }),
                tickets,
                Choice(TypeRewardBundle.TenkaSankenImprove, c.KatanaCoins, new OfferGoods { KatanaCoins = c.KatanaCoins }),
                coins)
            .Concat(Materials(bundle, tierTwo: true));
    }

    private static IEnumerable<BundleChoice> Third(BundleRow bundle)
    {
        var c = bundle.Choices;
        // A missing lot or one of kind 0 gives no choice.
        var gems = c.Fragments is { Kind: not 0 } fragments
            ? new BundleChoice(TypeRewardBundle.FragmentGem, 0, new OfferGoods { Fragments = fragments })
            : null;
        // The index passed to RowId is the place in the bundle's own list, the same that Bundles
        // uses for the ids it sends.
        return Present(
                gems,
                Choice(TypeRewardBundle.MajorPVP, c.MajorPvpCoins, new OfferGoods { MajorPvpCoins = c.MajorPvpCoins }),
                Choice(TypeRewardBundle.MajorDB, c.MajorDemonBossCoins, new OfferGoods { MajorDemonBossCoins = c.MajorDemonBossCoins }),
                Choice(TypeRewardBundle.MajorRaid, c.MajorRaidCoins, new OfferGoods { MajorRaidCoins = c.MajorRaidCoins }))
            .Concat(bundle.Pieces.Select((piece, at) =>
                new BundleChoice(TypeRewardBundle.Equipment, RowId(bundle, at), new OfferGoods { Piece = piece })))
            .Concat(bundle.Demons.Select((demon, at) =>
                new BundleChoice(TypeRewardBundle.Oni, RowId(bundle, at), new OfferGoods { Demon = demon })))
            .Concat(Materials(bundle, tierTwo: false));
    }

    /// <summary>
    /// The index is taken before the filter, so a material keeps the id of its place in the full
    /// list. In bundle 2 with material kinds 4 and 1, kind 4 is 201 at position 3 and kind 1 is 202
    /// at position 2. Numbering after the filter would make both 201 and break the match with the
    /// ids that Bundles lists.
    /// </summary>
    private static IEnumerable<BundleChoice> Materials(BundleRow bundle, bool tierTwo) =>
        bundle.Choices.KatanaMaterials
            .Select((lot, at) => (lot, at))
            .Where(material => IsTierTwo(material.lot.Kind) == tierTwo)
            .Select(material => new BundleChoice(
                TypeRewardBundle.MaterialTenka, RowId(bundle, material.at), new OfferGoods { KatanaMaterials = [material.lot] }));

    private static BundleChoice? Gacha(OfferGoods c) =>
        Choice(TypeRewardBundle.TenkaSankenGacha, c.KatanaGachaCoins, new OfferGoods { KatanaGachaCoins = c.KatanaGachaCoins });

    /// <summary>
    /// An amount of zero or less gives null, so a bundle without that currency does not offer it.
    /// </summary>
    private static BundleChoice? Choice(TypeRewardBundle kind, long amount, OfferGoods goods) =>
        amount > 0 ? new BundleChoice(kind, 0, goods) : null;

    /// <summary>
    /// OfType skips the nulls, which lets the callers list every candidate and leave the absent
    /// ones out here.
    /// </summary>
    private static IEnumerable<BundleChoice> Present(params BundleChoice?[] choices) => choices.OfType<BundleChoice>();
}
