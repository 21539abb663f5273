using System.Globalization;

namespace Quellmark.Game.Tests;

/// <summary>The offers' rules: the order of an offer's goods, the renewals, the personalised pick and the bundle's slots.</summary>
public sealed class OfferRuleTests
{
    /// <summary>The popup and the shop's cards read one row in two orders: the cards put essence before Saya coins.</summary>
    /// <summary>The starter pack lists its goods in its own order, essence before Saya coins, whatever its offer type.</summary>
    [Fact]
    public void The_starter_pack_lists_its_goods_in_its_own_order()
    {
        var offer = new ProductIapTemporalModel
        {
            id = DataManager.InitialOfferId,
            id_product_iap_temporal_type = 6,
            magatamas = 100,
            saya_coin_type_reward_quantity = 3,
            id_saya_coin_type_reward = 2,
            essence = 1000,
        };
        Assert.Equal(["Magatama", "Essence", "SayaCoin"], TimedOfferGoods.ForStarter(offer).Select(KindOf));
    }

    /// <summary>The purchases an offer has left, in the form that their number takes: Russian read "Осталось: 2 покупок".</summary>
    [Theory]
    [InlineData("ru", 1, "Осталось: 1 покупка")]
    [InlineData("ru", 2, "Осталось: 2 покупки")]
    [InlineData("ru", 5, "Осталось: 5 покупок")]
    [InlineData("ru", 21, "Осталось: 21 покупка")]
    [InlineData("en", 1, "Left: 1 to buy")]
    [InlineData("vi", 3, "Còn lại: 3 lượt mua")]
    public void An_offers_purchases_left_agree_with_their_number(string language, int left, string said)
    {
        using var world = new World();
        Loc.Language = language;
        Assert.Equal(said, TemporalIAPController.PurchasesLeft(left));
    }

    [Theory]
    [InlineData(6, false, new[] { "Magatama", "SayaCoin", "Essence", "VIP" })]
    [InlineData(6, true, new[] { "Magatama", "Essence", "SayaCoin", "VIP" })]
    [InlineData(7, false, new[] { "RaidOmamori", "Magatama", "SayaCoin", "Essence", "VIP" })]
    [InlineData(0, false, new[] { "Magatama", "VIP", "SayaCoin", "Essence", "RaidOmamori" })]
    public void An_offers_goods_come_in_its_screens_order(byte type, bool card, string[] order)
    {
        var offer = new ProductIapTemporalModel
        {
            id_product_iap_temporal_type = type,
            magatamas = 100,
            vip_exp = 50,
            saya_coin_type_reward_quantity = 3,
            id_saya_coin_type_reward = 2,
            essence = 1000,
            raid_omamori = (ushort)(type is 0 or 7 ? 4 : 0),
        };
        var goods = card ? TimedOfferGoods.ForCard(offer) : TimedOfferGoods.ForPopup(offer);
        Assert.Equal(order, goods.Select(good => KindOf(good._element)));
    }

    [Theory]
    [InlineData("2026-06-01T00:00:00", "2026-06-08T06:00:00")]
    [InlineData("2026-06-08T05:59:00", "2026-06-08T06:00:00")]
    [InlineData("2026-06-08T06:00:00", "2026-06-22T06:00:00")]
    [InlineData("2026-06-22T06:00:01", "2026-07-13T06:00:00")]
    public void The_bi_weekly_gifts_renew_on_the_second_and_fourth_monday(string now, string next) =>
        Assert.Equal(Utc(next), GiftRenewals.NextBiWeekly(Utc(now)));

    /// <summary>A daily set ends at the next 06:00 and a bi-weekly one at its Monday, not at the month's end.</summary>
    [Theory]
    [InlineData(1, "2026-06-10T05:00:00", "1h 0m")]
    [InlineData(4, "2026-06-20T06:00:00", "2d 0h 0m")]
    public void A_gift_set_counts_down_to_its_own_renewal(int type, string now, string shown)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        Assert.Equal(shown, PersonalizedOfferRules.TimeLeft(new ProductGiftSetModel { id_product_gift_set_type = type }, Utc(now)));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(9.99f, 1)]
    [InlineData(10f, 2)]
    [InlineData(99.99f, 2)]
    [InlineData(100f, 3)]
    public void What_a_player_spent_sets_the_price_cap(float spent, int type) => Assert.Equal(type, PersonalizedOfferRules.TypeUser(spent));

    /// <summary>Each kind of player sees the sets priced below its cap: 18, 31, 60 and none.</summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1, "0 1 2")]
    [InlineData(2, "0 1 2 3")]
    [InlineData(3, "0 1 2 3 4 5")]
    public void A_player_is_offered_the_sets_below_the_cap_of_what_he_spent(int typeUser, string offered)
    {
        List<ProductGiftSetModel> sets = [.. new[] { 17.99f, 18, 30.99f, 31, 60, 200 }.Select(price => new ProductGiftSetModel { price = price })];
        Assert.Equal(offered, string.Join(' ', PersonalizedOfferRules.WithinCap(sets, Enumerable.Range(0, sets.Count), typeUser)));
    }

    /// <summary>The katana summon coins belong to slot 2 up to bundle 4 and to slot 1 from bundle 5; altar tickets only of kind 1.</summary>
    [Theory]
    [InlineData(4u, 2)]
    [InlineData(5u, 1)]
    public void A_bundles_choices_come_from_their_positions_family(uint id, int gachaPosition)
    {
        var bundle = new ProductCustomizableBundleIapModel
        {
            id = id,
            max_selected_slots = 4,
            tenka_sanken_gacha_coin = 5,
            altar_oni_tickets_quantity = 3,
            id_altar_oni_tickets_type = 1,
            tenka_sanken_material_list = [new() { id = 9, id_tenka_sanken_material_type = 33 }, new() { id = 8, id_tenka_sanken_material_type = 34 }],
        };
        Assert.Contains(BundleSlots.Choices(bundle, gachaPosition), slot => slot._type_reward == TypeRewardBundle.TenkaSankenGacha);
        Assert.Equal(1, BundleSlots.Choices(bundle, 2).Single(slot => slot._type_reward == TypeRewardBundle.AltarOniTicket)._reward_slot.value_1);
        Assert.Equal([9.0], BundleSlots.Choices(bundle, 2).Where(slot => slot._type_reward == TypeRewardBundle.MaterialTenka).Select(slot => slot._reward_slot.value_1));
        Assert.Equal([8.0], BundleSlots.Choices(bundle, 3).Where(slot => slot._type_reward == TypeRewardBundle.MaterialTenka).Select(slot => slot._reward_slot.value_1));
        Assert.Equal([TypeRewardBundle.Magatamas, TypeRewardBundle.None, TypeRewardBundle.None, TypeRewardBundle.None],
            BundleSlots.InitListBundles(bundle).Select(slot => slot._type_reward));
    }

    /// <summary>Moving to another slot shows that slot's texts, not those of the reward chosen last in the one before.</summary>
    [Fact]
    public void The_picker_shows_the_texts_of_the_slot_it_moves_to()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var bundle = new ProductCustomizableBundleIapModel { id = 3, max_selected_slots = 3, magatamas = 100, mons = 5000, raid_ticket = 4 };
        var slots = BundleSlots.InitListBundles(bundle);
        var picker = PopUpRefs.instance.Get<BundleCustomizablePopUp>();
        picker.SetActive(true);
        picker.SetDataPopUp(slots, bundle, 1, new Owner());
        game.Wait(1);
        game.Tap("BundleChoice");
        Assert.NotEqual("", picker.ChosenName);

        game.Tap("BundleContinue");
        Assert.Equal(2, picker._actual_position);
        Assert.Equal("", picker.ChosenName);
    }

    private static DateTime Utc(string text) => DateTime.SpecifyKind(DateTime.Parse(text, CultureInfo.InvariantCulture), DateTimeKind.Utc);

    private static string KindOf(ElementRewardVIP good) => good switch
    {
        { Magatamas: > 0 } => "Magatama",
        { VIPPoints: > 0 } => "VIP",
        { SayaCoinQuantity: > 0 } => "SayaCoin",
        { Essence: > 0 } => "Essence",
        { OmamorisRaid: > 0 } => "RaidOmamori",
        _ => "?",
    };

    private sealed class Owner : IBundleOwner
    {
        public void ConfirmBundle()
        {
        }

        public void ResetBundle()
        {
        }
    }
}
