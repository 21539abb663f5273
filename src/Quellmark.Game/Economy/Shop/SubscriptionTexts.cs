namespace Quellmark.Game.Economy;

/// <summary>The figures that the subscription page, its popup and the gift store write alike.</summary>
public static class SubscriptionTexts
{
    public static string Bonus(ProductSubscriptionModel plan, int type)
    {
        var value = plan.buff_list.Find(buff => buff.id_product_subscription_buff_type == type)?.value ?? 0;
        return $"+<color=#BAFFAD>{Loc.Number(value)}% </color>{Loc.Text($"Subscription_Bonus_Text_{type}")}";
    }

    /// <summary>Green with the days left while it runs, red while it does not.</summary>
    public static (string Text, Rgba Color) Status(ProductSubscriptionModel plan) => plan.remaining_days != 0
        ? ($"{plan.remaining_days} {Loc.Text("GiftSet_Subscription_Inactive_days")}", Rgba.Bytes(0, 255, 0))
        : (Loc.Text("GiftSet_Subscription_Inactive"), Rgba.Bytes(255, 0, 0));

    /// <summary>
    /// The status on a dark pill of its own: the rule's pure green and red are read on it, where the red sank into the
    /// deluxe card's crimson.
    /// </summary>
    public static Widget OnPill(Label status) => new Widget(status).Padded(20, 4).Skinned(Skins.Pill);

    public static string Price(ProductSubscriptionModel plan, string listKey = "Shop_ListPriceTight") =>
        Purchases.PriceOr(StoreProducts.IdOf(plan), plan.price, listKey);

    /// <summary>Silver and gold are the subscriptions of ids 3 and 4; ids 1 and 3 show the silver crest.</summary>
    public static bool IsSilver(ProductSubscriptionModel plan) => plan.id is 1 or 3;
}
