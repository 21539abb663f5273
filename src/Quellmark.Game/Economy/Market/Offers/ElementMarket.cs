using static Quellmark.Game.Economy.Shopping;

namespace Quellmark.Game.Economy;

public enum OfferKind { Material, Fragments, Potion, Essence, Omamori, Equipment }

/// <summary>One offer of a merchant.</summary>
public sealed class ElementMarket
{
    public double id;
    public int slot, quantity;

    /// <summary>The item sold; none for gem fragments and katana materials.</summary>
    public Element? _Element;

    public int Price, PriceUnlock;
    public CoinType Coin;
    public int RarityFragment;

    /// <summary>The katana material sold, and the one that pays for it.</summary>
    public int MaterialType, MaterialQuantity, MaterialTypeCoin, MaterialQuantityCoin;

    public bool Sold;

    /// <summary>A purchase of the same kind is waiting for its reply.</summary>
    public bool LockedByWifi;

    public OfferKind Kind => MaterialQuantity > 0 ? OfferKind.Material : _Element switch
    {
        null => OfferKind.Fragments,
        EquipableObject => OfferKind.Potion,
        EssenceObject => OfferKind.Essence,
        OmamoriObject => OfferKind.Omamori,
        _ => OfferKind.Equipment,
    };

    public bool IsAffordable => Kind == OfferKind.Material
        ? Account.inventory_tenka_sanken_material_list.Exists(held =>
            held.id_tenka_sanken_material_type == MaterialTypeCoin && held.quantity >= MaterialQuantityCoin)
        : Coin.Covers(Price);

    /// <summary>Whether it is the same offer in another listing of the stall.</summary>
    public bool IsSameOffer(ElementMarket other) => (Kind, slot, id, _Element?.ID) == (other.Kind, other.slot, other.id, other._Element?.ID);

    /// <summary>Whether it waits while a purchase of that kind is unanswered. Fragments hold up materials as well.</summary>
    public bool WaitsFor(OfferKind bought) => Kind == bought || (Kind, bought) == (OfferKind.Material, OfferKind.Fragments);
}
