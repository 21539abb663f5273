namespace Quellmark.Game.Data;

// Rarity tiers, and what improving, fusing and breaking down a piece costs or pays.
public partial class DataManager
{
    private const int PricedLevels = 100;
    private const int HighestTieredLevel = 109;
    private const float UnmasteredEssenceBonus = 1.5f;

    /// <summary>The tiers in rising order; fusing a piece moves it to the next row.</summary>
    public Tier[] _Tiers = [.. Enumerable.Range(1, RarityTiers.Count).Select(id => TierOf(id, RarityTiers.NameOf(id), levelCap: 0))];

    private readonly PriceTable[] _PriceEngrave = PriceRows(EquipmentPrices.Engrave);

    // These stand until the server's prices arrive, and for the levels that it leaves out.
    private readonly PriceTable[] _PriceImprove = PriceRows(level => (int)(MathF.Pow((level - 1) / 2, 3) + 30 * (level - 1)));

    public void FillTiers()
    {
        foreach (var (index, row) in loginModel.equipment_rarity.Take(_Tiers.Length).Index())
        {
            _Tiers[index] = TierOf(row.id, row.name, row.max_level_improve);
        }
    }

    public void FillImproveCost()
    {
        foreach (var (index, row) in loginModel.improve_cost.Take(PricedLevels).Index())
        {
            _PriceImprove[index] = new PriceTable { Lvl = row.level, Price = row.price };
        }
    }

    /// <summary>The tier with that step and family name; the last tier when there is none.</summary>
    public Tier GetActTier(int Lvl, string rarity) => _Tiers[TierIndex(Lvl, rarity)];

    public Tier getNextTier(int Lvl, string rarity) => _Tiers[Math.Min(TierIndex(Lvl, rarity) + 1, _Tiers.Length - 1)];

    public int ReturnLVLCap(Element el) => GetActTier(el._RarityLV, el._Rarity).LVLCap;

    /// <summary>The family of a tier, 0 to 6.</summary>
    public int GetRarityTypeByID(int id) => RarityTiers.FamilyOf(id);

    /// <summary>The tier that a piece needs to reach a level.</summary>
    public int GetRarityID_LVL(int lvl) => lvl > HighestTieredLevel
        ? RarityTiers.Count
        : _Tiers.Zip(_Tiers.Skip(1)).FirstOrDefault(step => step.First.LVLCap < lvl && lvl <= step.Second.LVLCap).First?.ID + 1 ?? 1;

    /// <summary>The essence that takes a piece from this level to the next.</summary>
    public double GetPriceImprove(int lvl) => PriceAfter(_PriceImprove, lvl);

    public double GetPriceEngrave(int lvl) => PriceAfter(_PriceEngrave, lvl);

    public double GetEssenceToMaxLevel(Element el, int LVLDesired) =>
        Enumerable.Range(el._LVL, Math.Max(LVLDesired - el._LVL, 0)).Sum(GetPriceImprove) - el._EXPAct;

    public int GetPriceMagatamaToMax(double essence) => EquipmentPrices.BracketedMagatamas(
        essence,
        loginModel.value_conversion_essence_to_magatama,
        loginModel.improve_value_essence_to_magatama_list.Select(bracket => (bracket.min_essence, bracket.value_multy)));

    /// <summary>The mons that fusing a piece into that tier costs.</summary>
    public double GetFusePrice(int nextIdRarity) => (RarityRow(nextIdRarity) ?? loginModel.equipment_rarity[0]).fuse_mons_price;

    /// <summary>The essence that breaking the piece down pays.</summary>
    public double CalculateValueItem(Element el) => EquipmentPrices.BreakdownValue(
        RarityRow(el.RarityID)?.essence_breakdown ?? 0,
        loginModel.breakdown_reward.Where(row => row.level == el._LVL).Sum(row => row.essence_breakdown),
        el._MagicSecondary.Where(stat => stat.is_enable).Select(stat => (stat.magic_secondary_stat_id, stat.quantity)));

    public bool CanImprove(double ID)
    {
        var piece = App._Inventory[App.getPositionByID(ID)];
        return piece._LVL < ReturnLVLCap(piece) && GetPriceImprove(piece._LVL) <= loginModel.essence;
    }

    /// <summary>Whether the player has the twin pieces to fuse this one; forge gems of its family stand in for missing ones.</summary>
    public bool CanFuse(Element El)
    {
        var tier = GetActTier(El._RarityLV, El._Rarity);
        if (tier.ID == RarityTiers.Count)
        {
            return false;
        }

        var twins = App._Inventory.Count(other => other.ID != El.ID && other.SET == El.SET && other.RarityID == El.RarityID
            && (El.IsWeapon ? other.IDResources == El.IDResources : other.GetTypeID() == El.GetTypeID()));
        return twins + GetQuantityForgeGem(GetRarityTypeByID(El.RarityID)) >= RarityTiers.PiecesToFuse(tier.ID);
    }

    /// <summary>The whole forge gems that the player has of a family.</summary>
    public int GetQuantityForgeGem(int id) =>
        (loginModel.inventory_gem_forge.ElementAtOrDefault(id)?.quantity ?? 0) / RarityTiers.FragmentsPerForgeGem;

    /// <summary>The highest level that a piece of this slot has ever reached.</summary>
    public int GetMaxLevelBonusType(int type) =>
        loginModel.equipment_max_level_list.Find(
            row => row.id_equipment_type == ReturnIDServerByIDEquip(type))?.max_level_improved ?? 1;

    public float GetMultiplyMasteryByLVL(int level) =>
        loginModel.goro_mastery_level_list.Find(row => row.level == level)?.bonus / 100 ?? UnmasteredEssenceBonus;

    /// <summary>The multiplier that essence items get when poured into a piece of their own slot.</summary>
    public float GetBonusTypeEssence(int id_type) => GetMultiplyMasteryByLVL(GetMaxLevelBonusType(id_type));

    private static Tier TierOf(int id, string name, int levelCap) =>
        new() { ID = id, Rarity = RarityName.Family(name), Lvl = RarityName.Step(name), LVLCap = levelCap };

    private static PriceTable[] PriceRows(Func<int, int> priceOfLevel) =>
        [.. Enumerable.Range(1, PricedLevels).Select(level => new PriceTable { Lvl = level, Price = priceOfLevel(level) })];

    // A level's price is that of the row after its own. The last row has none after it, so it keeps its own price
    // rather than reading past the table.
    private static double PriceAfter(PriceTable[] table, int level) =>
        Array.FindIndex(table, row => row.Lvl == level) is >= 0 and var index
            ? table[Math.Min(index + 1, table.Length - 1)].Price
            : 0;

    private int TierIndex(int step, string family) =>
        Array.FindIndex(_Tiers, tier => tier.Lvl == step && tier.Rarity == family) is >= 0 and var index ? index : _Tiers.Length - 1;

    private EquipmentRarityModel? RarityRow(int id) => loginModel.equipment_rarity.FindLast(row => row.id == id);
}
