namespace Quellmark.Game.Economy;

/// <summary>The kinds of goods of a timed offer, the second key of the tables that order them.</summary>
public enum TypeElementTemporal
{
    Mons, Essence, BlackEssence, Magatama, Energy, PVPEnergy, Omamori, RaidOmamori, GemForge, BonusXP, BonusMons, BonusEssence,
    UsableItem, Oni, Logo, Equipment, TicketsAltar, EssenceConsumable, MinorPVP, MajorPVP, VIP, DBEnergy, DBMinor, DBMajor, Dye,
    RBMinor, RBMajor, TenkaMaterial, GachaTenka, SayaCoin,
}

/// <summary>The themes of the timed offers, which the shop's cards order their goods by.</summary>
public enum SpecialOfferType
{
    Event, DemonBoss, Katana, Armor, Essence, TenkaSanken, Magatamas, Oni, ResourcesMix, Stones, Talismans, Summon, Fragments, Generic,
}

/// <summary>One good of an offer and the place it takes: lower comes first.</summary>
public sealed record PriorityElementRewardVIP(int priority, ElementRewardVIP _element);

/// <summary>
/// The goods of a timed offer in the order a screen shows them. The popup and the shop's cards read the same row in almost
/// the same order (the cards put essence before Saya coins) and rank them by tables of their own; ties keep the row's order.
/// </summary>
public static class TimedOfferGoods
{
    /// <summary>The most goods an offer's layouts have room for.</summary>
    public const int MostShown = 7;

    private const int Usual = 10;
    private const int CardVip = 50;

    private static readonly (RewardKind Kind, TypeElementTemporal Type)[] Lines =
    [
        (RewardKind.Magatamas, TypeElementTemporal.Magatama),
        (RewardKind.Energy, TypeElementTemporal.Energy),
        (RewardKind.DojoEnergy, TypeElementTemporal.PVPEnergy),
        (RewardKind.ExperienceBoost, TypeElementTemporal.BonusXP),
        (RewardKind.EssenceBoost, TypeElementTemporal.BonusEssence),
        (RewardKind.MonsBoost, TypeElementTemporal.BonusMons),
        (RewardKind.BlackEssence, TypeElementTemporal.BlackEssence),
        (RewardKind.VipPoints, TypeElementTemporal.VIP),
        (RewardKind.Dye, TypeElementTemporal.Dye),
        (RewardKind.MinorDojoCoins, TypeElementTemporal.MinorPVP),
        (RewardKind.MajorDojoCoins, TypeElementTemporal.MajorPVP),
        (RewardKind.SayaCoins, TypeElementTemporal.SayaCoin),
        (RewardKind.Essence, TypeElementTemporal.Essence),
        (RewardKind.BossEnergy, TypeElementTemporal.DBEnergy),
        (RewardKind.MinorBossCoins, TypeElementTemporal.DBMinor),
        (MajorRaidCoins, TypeElementTemporal.RBMajor),
        (MinorRaidCoins, TypeElementTemporal.RBMinor),
        (RewardKind.MajorBossCoins, TypeElementTemporal.DBMajor),
        (RewardKind.ForgeGems, TypeElementTemporal.GemForge),
        (RewardKind.Mons, TypeElementTemporal.Mons),
        (RewardKind.Emeralds, TypeElementTemporal.GachaTenka),
        (RewardKind.RaidTickets, TypeElementTemporal.Omamori),
        (RewardKind.Frame, TypeElementTemporal.Logo),
        (RewardKind.Portrait, TypeElementTemporal.Logo),
        (RewardKind.RaidOmamori, TypeElementTemporal.RaidOmamori),
        (RewardKind.Demon, TypeElementTemporal.Oni),
        (RewardKind.Potions, TypeElementTemporal.UsableItem),
        (RewardKind.AltarTickets, TypeElementTemporal.TicketsAltar),
    ];

    // The popup's ranks by offer type; a kind not named ranks 10, and types 0 and above 20 rank everything 10.
    private static readonly Dictionary<int, (TypeElementTemporal Kind, int Rank)[]> PopupRanks = new()
    {
        [1] = [(TypeElementTemporal.EssenceConsumable, 1), (TypeElementTemporal.MajorPVP, 2), (TypeElementTemporal.MinorPVP, 3), (TypeElementTemporal.PVPEnergy, 4), (TypeElementTemporal.VIP, 50)],
        [2] = [(TypeElementTemporal.PVPEnergy, 1), (TypeElementTemporal.MajorPVP, 2), (TypeElementTemporal.MinorPVP, 3), (TypeElementTemporal.VIP, 40)],
        [3] = [(TypeElementTemporal.Equipment, 1), (TypeElementTemporal.EssenceConsumable, 2), (TypeElementTemporal.Essence, 3), (TypeElementTemporal.VIP, 40)],
        [4] = [(TypeElementTemporal.MajorPVP, 1), (TypeElementTemporal.MinorPVP, 2), (TypeElementTemporal.Magatama, 3), (TypeElementTemporal.VIP, 40)],
        [5] = [(TypeElementTemporal.MinorPVP, 1), (TypeElementTemporal.EssenceConsumable, 2), (TypeElementTemporal.VIP, 30)],
        [6] = [(TypeElementTemporal.MajorPVP, 1), (TypeElementTemporal.EssenceConsumable, 2), (TypeElementTemporal.VIP, 30)],
        [7] = [(TypeElementTemporal.RaidOmamori, 1), (TypeElementTemporal.VIP, 20)],
        [8] = EssenceFirst,
        [9] = EssenceFirst,
        [10] = EssenceFirst,
        [11] = [(TypeElementTemporal.TicketsAltar, 1), (TypeElementTemporal.BlackEssence, 2), (TypeElementTemporal.Magatama, 3), (TypeElementTemporal.VIP, 40)],
        [12] = [(TypeElementTemporal.GemForge, 1), (TypeElementTemporal.Mons, 2), (TypeElementTemporal.Magatama, 3), (TypeElementTemporal.VIP, 40)],
        [13] = [(TypeElementTemporal.Energy, 1), (TypeElementTemporal.Magatama, 2), (TypeElementTemporal.TicketsAltar, 3), (TypeElementTemporal.Omamori, 4), (TypeElementTemporal.VIP, 40)],
        [14] = [(TypeElementTemporal.Energy, 1), (TypeElementTemporal.Magatama, 2), (TypeElementTemporal.Omamori, 3), (TypeElementTemporal.VIP, 40)],
        [15] = [(TypeElementTemporal.Energy, 1), (TypeElementTemporal.Magatama, 2), (TypeElementTemporal.TicketsAltar, 3), (TypeElementTemporal.Essence, 4), (TypeElementTemporal.BlackEssence, 4), (TypeElementTemporal.Omamori, 4), (TypeElementTemporal.VIP, 40)],
        [16] = [(TypeElementTemporal.Equipment, 1), (TypeElementTemporal.Essence, 2), (TypeElementTemporal.EssenceConsumable, 3), (TypeElementTemporal.VIP, 40)],
        [17] = [(TypeElementTemporal.DBEnergy, 1), (TypeElementTemporal.DBMajor, 2), (TypeElementTemporal.DBMinor, 3), (TypeElementTemporal.Equipment, 4), (TypeElementTemporal.VIP, 40)],
        [18] = [(TypeElementTemporal.Equipment, 1), (TypeElementTemporal.Essence, 2), (TypeElementTemporal.EssenceConsumable, 3), (TypeElementTemporal.Energy, 4), (TypeElementTemporal.VIP, 40)],
        [19] = [(TypeElementTemporal.TenkaMaterial, 1), (TypeElementTemporal.GachaTenka, 2), (TypeElementTemporal.Magatama, 3), (TypeElementTemporal.VIP, 40)],
        [20] = [(TypeElementTemporal.Oni, 1), (TypeElementTemporal.Magatama, 2), (TypeElementTemporal.BlackEssence, 3), (TypeElementTemporal.VIP, 40)],
    };

    // The cards' ranks by theme; VIP points rank 50 everywhere, a kind not named ranks 10, themes past 13 name nothing.
    private static readonly Dictionary<int, (TypeElementTemporal Kind, int Rank)[]> CardRanks = new()
    {
        [(int)SpecialOfferType.Event] = [(TypeElementTemporal.Energy, 1), (TypeElementTemporal.Omamori, 2), (TypeElementTemporal.Magatama, 3)],
        [(int)SpecialOfferType.DemonBoss] = [(TypeElementTemporal.DBMajor, 1), (TypeElementTemporal.DBMinor, 2), (TypeElementTemporal.DBEnergy, 3)],
        [(int)SpecialOfferType.Katana] = GearFirst,
        [(int)SpecialOfferType.Armor] = GearFirst,
        [(int)SpecialOfferType.Essence] = [(TypeElementTemporal.Essence, 1)],
        [(int)SpecialOfferType.TenkaSanken] = [(TypeElementTemporal.TenkaMaterial, 1), (TypeElementTemporal.GachaTenka, 2)],
        [(int)SpecialOfferType.Magatamas] = [(TypeElementTemporal.Magatama, 1)],
        [(int)SpecialOfferType.Generic] = [(TypeElementTemporal.Magatama, 1)],
        [(int)SpecialOfferType.Oni] = [(TypeElementTemporal.Oni, 1)],
        [(int)SpecialOfferType.ResourcesMix] = [(TypeElementTemporal.Essence, 1), (TypeElementTemporal.Magatama, 2), (TypeElementTemporal.BlackEssence, 3)],
        [(int)SpecialOfferType.Stones] = [(TypeElementTemporal.EssenceConsumable, 1)],
        [(int)SpecialOfferType.Talismans] = [(TypeElementTemporal.EssenceConsumable, 1)],
        [(int)SpecialOfferType.Summon] = [(TypeElementTemporal.TicketsAltar, 1), (TypeElementTemporal.Magatama, 2), (TypeElementTemporal.BlackEssence, 3)],
        [(int)SpecialOfferType.Fragments] = [(TypeElementTemporal.GemForge, 1), (TypeElementTemporal.Mons, 2)],
    };

    private static readonly TypeElementTemporal[] StarterOrder =
        [TypeElementTemporal.Magatama, TypeElementTemporal.Essence, TypeElementTemporal.SayaCoin, TypeElementTemporal.TicketsAltar];

    private static RewardKind MajorRaidCoins =>
        new(row => row.major_raid_boss_coin, row => new() { MajorRB = (uint)row.major_raid_boss_coin });

    private static RewardKind MinorRaidCoins =>
        new(row => row.minor_raid_boss_coin, row => new() { MinorRB = (uint)row.minor_raid_boss_coin });

    private static (TypeElementTemporal, int)[] EssenceFirst =>
        [(TypeElementTemporal.Essence, 1), (TypeElementTemporal.EssenceConsumable, 2), (TypeElementTemporal.VIP, 30)];

    private static (TypeElementTemporal, int)[] GearFirst =>
        [(TypeElementTemporal.Equipment, 1), (TypeElementTemporal.Essence, 2), (TypeElementTemporal.Magatama, 3)];

    public static int GetPriorityByTypeReward(int typeoffer, TypeElementTemporal type) => Rank(PopupRanks, typeoffer, type, Usual);

    public static int GetCardPriority(int typeoffer, TypeElementTemporal type) =>
        type == TypeElementTemporal.VIP ? CardVip : Rank(CardRanks, typeoffer, type, Usual);

    /// <summary>The goods as the timed offer popup shows them.</summary>
    public static List<PriorityElementRewardVIP> ForPopup(ProductIapTemporalModel offer) =>
        Sorted(Generate(offer, card: false), GetPriorityByTypeReward, offer.id_product_iap_temporal_type);

    /// <summary>
    /// What a purchase of an offer paid, as its reward shows it: the goods that its popup or card listed, and the black
    /// essence that a demon already owned at the top of its ultimate turned into, which the row cannot tell before the purchase.
    /// </summary>
    public static List<ElementRewardVIP> Bought(IEnumerable<PriorityElementRewardVIP> listed)
    {
        var bought = listed.Select(good => good._element).ToList();
        if (DataManager.instance.OfferDemonsAsEssence is > 0 and var essence)
        {
            bought.Add(new ElementRewardVIP { BlackEssence = (int)essence });
        }

        return bought;
    }

    /// <summary>The goods as the shop's card shows them.</summary>
    public static List<PriorityElementRewardVIP> ForCard(ProductIapTemporalModel offer) =>
        Sorted(Generate(offer, card: true), GetCardPriority, offer.id_product_iap_temporal_type);

    /// <summary>
    /// The starter pack's goods in its own order, which is not the popup's: magatamas, essence, Saya coins, altar tickets,
    /// then its piece. It carries no other kind of goods.
    /// </summary>
    public static List<ElementRewardVIP> ForStarter(ProductIapTemporalModel offer)
    {
        var row = RewardColumns.Of(offer);
        List<ElementRewardVIP> goods =
        [
            .. StarterOrder.Select(type => Array.Find(Lines, line => line.Type == type).Kind)
                .Where(kind => kind.Tested(row) > 0)
                .Select(kind => kind.Build(row)),
        ];
        if (offer.id_equipment_base != 0)
        {
            goods.Add(RewardKind.RatedPiece.Build(row));
        }

        return goods;
    }

    private static List<PriorityElementRewardVIP> Sorted(
        IEnumerable<(ElementRewardVIP Record, TypeElementTemporal Kind)> goods, Func<int, TypeElementTemporal, int> rank, int type) =>
        [.. goods.Select(good => new PriorityElementRewardVIP(rank(type, good.Kind), good.Record)).OrderBy(good => good.priority)];

    private static IEnumerable<(ElementRewardVIP Record, TypeElementTemporal Kind)> Generate(ProductIapTemporalModel offer, bool card)
    {
        var row = RewardColumns.Of(offer);
        var lines = card ? CardOrder() : Lines;
        foreach (var (kind, type) in lines.Where(line => line.Kind.Tested(row) > 0))
        {
            yield return (kind.Build(row), type);
        }

        foreach (var stone in offer.essence_consumable_list)
        {
            yield return (new() { ConsumableEssenceQuantity = stone.essence_consumable_quantity, IDConsumableEssence = stone.id_essence_consumable },
                TypeElementTemporal.EssenceConsumable);
        }

        foreach (var material in offer.tenka_sanken_material_list)
        {
            yield return (new() { MaterialTenkaQuantity = material.tenka_sanken_material_type_quantity, MaterialTenkaID = material.id_tenka_sanken_material_type },
                TypeElementTemporal.TenkaMaterial);
        }

        if (offer.id_equipment_base != 0)
        {
            yield return (RewardKind.RatedPiece.Build(row), TypeElementTemporal.Equipment);
        }
    }

    /// <summary>The cards make the essence before the Saya coins.</summary>
    private static IEnumerable<(RewardKind Kind, TypeElementTemporal Type)> CardOrder()
    {
        var saya = Array.FindIndex(Lines, line => line.Type == TypeElementTemporal.SayaCoin);
        return [.. Lines[..saya], Lines[saya + 1], Lines[saya], .. Lines[(saya + 2)..]];
    }

    private static int Rank(Dictionary<int, (TypeElementTemporal Kind, int Rank)[]> table, int type, TypeElementTemporal kind, int usual) =>
        table.TryGetValue(type, out var ranks) && Array.FindIndex(ranks, rank => rank.Kind == kind) is var at and >= 0
            ? ranks[at].Rank : usual;
}
