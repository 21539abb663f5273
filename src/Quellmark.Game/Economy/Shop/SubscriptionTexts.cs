namespace Quellmark.Game.Economy;

/// <summary>The figures that the subscription page, its popup and the gift store write alike.</summary>
public static class SubscriptionTexts
{
    /// <summary>The bonus types that a plan's lines are written for, in their order.</summary>
    public static readonly int[] BonusTypes = [1, 2, 3];

    public static string Bonus(ProductSubscriptionModel plan, int type) =>
        $"+<color=#BAFFAD>{Loc.Number(BonusValue(plan, type))}% </color>{Loc.Text($"Subscription_Bonus_Text_{type}")}";

    /// <summary>
    /// Writes the plan's bonuses on their lines. The rule writes every type, 0 where the plan has none; changed on purpose:
    /// a paid plan that promised "+0% experience from every fight" read as a perk left broken, so a line with none hides.
    /// </summary>
    public static void ShowBonuses(ProductSubscriptionModel plan, IReadOnlyList<Label> lines)
    {
        foreach (var (line, type) in lines.Zip(BonusTypes))
        {
            line.Text = Bonus(plan, type);
            line.SetActive(BonusValue(plan, type) != 0);
        }
    }

    private static float BonusValue(ProductSubscriptionModel plan, int type) =>
        plan.buff_list.Find(buff => buff.id_product_subscription_buff_type == type)?.value ?? 0;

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
