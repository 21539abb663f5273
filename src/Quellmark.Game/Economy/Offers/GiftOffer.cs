namespace Quellmark.Game.Economy;

/// <summary>One offer of the temporary gifts page: what it grants, its price and how often it may still be bought.</summary>
public sealed class GiftOffer
{
    public List<ElementRewardVIP> _rewards = [];
    public float Price;
    public int TimePurchase, MaxTimes;
    public bool ISFREE;
    public uint ID;
    public int type;
    public string product_id = "";
}
