/*
 * Works out what an order for a store chest is called, costs and needs, reading the chest and the
 * player's balance afresh at each access. PriceText and IsAffordable both ask IsFree first, so a
 * free pull overrides the price.
 */
namespace Quellmark.Game.Economy;

/// <summary>One chest of the store, or ten, and what that costs now.</summary>
public sealed record ChestOrder(ProductChestList Chest, int Quantity)
{
    public string Title => Loc.Format("ChestStore_Chest", Chest.name_product_chest_type);

    public string Picture => CampaignParts.ChestPicture(Chest.id_product_chest_type);

    public string Coin => Chest.is_with_magatama ? Currency.Magatamas : Currency.Mons;

    public bool HasFreePullLeft => Chest.has_free_option && Chest.count_daily_free_attemps < Chest.max_daily_free_attemps;

    /// <summary>
    /// A free pull is ready once the wait list is empty; ButtonDemoStore clears it when the
    /// countdown has passed zero.
    /// </summary>
    public bool IsFree => Quantity == 1 && HasFreePullLeft && Chest.current_free_attemp.Count == 0;

    public bool IsAffordable => IsFree || Price <= (Chest.is_with_magatama ? Player.magatamas : Player.mons);

    public string PriceText => IsFree ? Loc.Text("Market_FREE")
        : Chest.is_with_magatama ? Loc.Number(Price)
        : DataManager.instance.GetMoneyByK(Price);

    private static LoginModel Player => DataManager.instance.loginModel;

    /// <summary>
    /// A quantity other than 1 takes the x10 price as it stands, with no multiplying.
    /// </summary>
    private double Price => (Chest.is_with_magatama, Quantity) switch
    {
        (true, 1) => Chest.magatama_price,
        (true, _) => Chest.magatama_price_x10,
        (false, 1) => Chest.mons_price,
        (false, _) => Chest.mons_price_x10,
    };
}
