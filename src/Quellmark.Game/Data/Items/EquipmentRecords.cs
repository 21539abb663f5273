namespace Quellmark.Game.Data;

/// <summary>A rarity tier: its id, its family's name, its step in the family and the highest level it allows.</summary>
public sealed class Tier
{
    public int ID, Lvl, LVLCap;
    public string Rarity = "";
}

/// <summary>What reaching a level costs.</summary>
public sealed class PriceTable
{
    public int Lvl;
    public double Price;
}

/// <summary>The colour set that a group of pieces makes: its <see cref="ColorType"/> and how many pieces share it.</summary>
public sealed class SetInfo
{
    public bool Active;
    public int ID, Quantity;
}

/// <summary>The worn piece and a candidate side by side, as they would be at one rarity tier.</summary>
public sealed class CompareData
{
    public int RarityID, RarityLVL, LVL, Potential;
    public string RarityName = "", RarityNameWithoutLVL = "";
    public RarityType _RarityType;
    public List<BarCompare> BarDataEquipped = [], BarDataActual = [];
    public List<SecondaryCompare> SecondaryEquipped = [], SecondaryActual = [];
}

/// <summary>One stat bar of a comparison: the piece's value now, its value at the tier, and the best that the tier allows.</summary>
public sealed class BarCompare
{
    public bool isenable, isHidden;
    public int Idicon, CurrExp, MaxExpRarity, MaxExpTotal;
}

/// <summary>One secondary stat of a comparison.</summary>
public sealed class SecondaryCompare
{
    public bool isenable, isHidden;
    public int ID, Quantity;
    public string Description = "";
}
