using Quellmark.Server.Offers;

namespace Quellmark.Server.Tests.Offers;

/// <summary>A customizable bundle takes exactly its slots, its magatamas first, each choice from its slot's family.</summary>
public sealed class BundleTests : IDisposable
{
    private const string Buy = "buy_product_customizable_bundle_iap.php";
    private const string Receipt = "pretend-0123456789abcdef0123456789abcdef";
    private const int Warrior = 3;

    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    public BundleTests() => _player = _backend.Prepare(Prepared.EndOfActOne);

    public void Dispose() => _backend.Dispose();

    /// <summary>The order the game sends: the fixed slot of magatamas, then the choices in slot order.</summary>
    internal static BuyProductCustomizableBundleIapPostModel Order(uint id, (TypeRewardBundle Kind, double Value)[] choices, string token = Receipt) => new()
    {
        id_product_customizable_bundle_iap = id,
        product_id = OfferTable.Shared.Bundles.Single(row => row.Id == id).Product,
        purchase_token = token,
        platform = "pc",
        rewards_slots_list =
        [
            new() { id_type = (int)TypeRewardBundle.Magatamas },
            .. choices.Select(choice => new BuyProductCustomizableBundleIapRewardsSlots { id_type = (int)choice.Kind, value_1 = choice.Value }),
        ],
    };

    private ProductCustomizableBundleIapModel Row(uint id) =>
        _player.Login().in_app_purchase_list.product_customizable_bundle_iap_list.Single(row => row.id == id);

    /// <summary>The warrior's bundle: its magatamas, the minor dojo coins, a tier-2 material (row 301) and the demon
    /// (row 301 of its demons): each granted once, and nothing else.</summary>
    [Fact]
    public void Every_slot_chosen_grants_the_magatamas_and_each_choice()
    {
        var row = Row(Warrior);
        var material = row.tenka_sanken_material_list.Single(each => each.id_tenka_sanken_material_type == 2);
        var demon = Assert.Single(row.oni_list);
        var before = (_player.Count(Goods.Magatamas), _player.Count(Goods.MinorPvpCoin), _player.Count(Goods.KatanaMaterial, 2));
        var reply = _player.Post<BuyProductCustomizableBundleIapModel>(
            Buy, Order(Warrior, [(TypeRewardBundle.MinorPVP, 0), (TypeRewardBundle.MaterialTenka, material.id), (TypeRewardBundle.Oni, demon.id)]));
        Assert.Equal(
            (before.Item1 + row.magatamas, before.Item2 + row.minor_pvp_coin, before.Item3 + material.tenka_sanken_material_type_quantity),
            (_player.Count(Goods.Magatamas), _player.Count(Goods.MinorPvpCoin), _player.Count(Goods.KatanaMaterial, 2)));
        Assert.Equal((int)demon.id_oni, Assert.Single(reply.final_loot).id_oni);
        Assert.Equal(1, reply.in_app_purchase_list.product_customizable_bundle_iap_list.Single(each => each.id == Warrior).current_purchase_times);
    }

    private const int Mons = (int)TypeRewardBundle.Mons, Omamori = (int)TypeRewardBundle.Omamori, Coins = (int)TypeRewardBundle.TenkaSankenImprove, Oni = (int)TypeRewardBundle.Oni;
    private const int Material = (int)TypeRewardBundle.MaterialTenka, Piece = (int)TypeRewardBundle.Equipment;

    /// <summary>Each case is a bundle and its choices as pairs of kind and value.</summary>
    public static TheoryData<string, uint, int[]> Refusals => new()
    {
        { "another number of slots", Warrior, [Mons, 0, Coins, 0] },
        { "slot 1 cannot", Warrior, [Omamori, 0, Omamori, 0, Oni, 301] },
        { "slot 2 cannot", Warrior, [Mons, 0, Mons, 0, Oni, 301] },
        { "slot 2 cannot", Warrior, [Mons, 0, Material, 302, Oni, 301] },
        { "slot 3 cannot", Warrior, [Mons, 0, Coins, 0, Oni, 302] },
        { "slot 2 cannot", Warrior, [Mons, 0, Omamori, 0, Oni, 301] },
        { "slot 3 cannot", Warrior, [Mons, 0, Coins, 0, Piece, 401] },
        { "slot 1 cannot", 1, [(int)TypeRewardBundle.BlackEssence, 0] },
        { "no such bundle", 42, [] },
    };

    /// <summary>A choice from another slot's family, a row that is not the bundle's, or a slot too few or too many.</summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_slot_outside_its_family_is_refused(string reason, uint id, int[] pairs)
    {
        var choices = pairs.Chunk(2).Select(pair => ((TypeRewardBundle)pair[0], (double)pair[1])).ToArray();
        var order = id == 42 ? new BuyProductCustomizableBundleIapPostModel { id_product_customizable_bundle_iap = 42 } : Order(id, choices);
        Assert.Contains(reason, _player.Refused(Buy, order));
    }

    [Fact]
    public void The_first_slot_holds_the_magatamas_and_nothing_else()
    {
        var order = Order(1, [(TypeRewardBundle.Mons, 0)]);
        order.rewards_slots_list[0].value_1 = 5;
        Assert.Contains("first slot", _player.Refused(Buy, order));
    }

    /// <summary>Bundle 4 offers its katana summoning coins in the second slot, bundle 5 in the first.</summary>
    [Fact]
    public void The_katana_coins_change_family_after_the_fourth_bundle()
    {
        var fourth = OfferTable.Shared.Bundles.Single(row => row.Id == 4);
        var fifth = OfferTable.Shared.Bundles.Single(row => row.Id == 5);
        Assert.Contains(BundleChoices.At(fourth, 2), choice => choice.Kind == TypeRewardBundle.TenkaSankenGacha);
        Assert.Contains(BundleChoices.At(fifth, 1), choice => choice.Kind == TypeRewardBundle.TenkaSankenGacha);
        Assert.DoesNotContain(BundleChoices.At(fifth, 2), choice => choice.Kind == TypeRewardBundle.TenkaSankenGacha);
    }

    /// <summary>
    /// A bundle paid on the month's last day and redeemed in the next month, once that month's places were bought on the
    /// other device, counts in the month in which it was paid: granted, where it was refused as sold out and refunded.
    /// </summary>
    [Fact]
    public void A_bundle_paid_in_one_month_and_redeemed_in_the_next_counts_in_its_own()
    {
        const uint Light = 1;
        var renewal = new DateTime(2027, 4, 1, 6, 0, 0, DateTimeKind.Utc);
        _backend.Clock.SetUtcNow(renewal.AddDays(1));
        var (row, choices) = (Row(Light), new (TypeRewardBundle, double)[] { (TypeRewardBundle.Mons, 0) });
        for (var place = 0; place < row.max_purchase_times; place++)
        {
            _player.Post<BuyProductCustomizableBundleIapModel>(Buy, Order(Light, choices, StoreProducts.Receipt(renewal.AddHours(place + 1), $"april {place}")));
        }

        var magatamas = _player.Count(Goods.Magatamas);
        var reply = _player.Post<BuyProductCustomizableBundleIapModel>(Buy, Order(Light, choices, StoreProducts.Receipt(renewal.AddHours(-1), "march")));

        Assert.Equal(magatamas + row.magatamas, _player.Count(Goods.Magatamas));
        Assert.Equal(row.max_purchase_times, reply.in_app_purchase_list.product_customizable_bundle_iap_list.Single(each => each.id == Light).current_purchase_times);
        Assert.Contains("no purchases left", _player.Refused(Buy, Order(Light, choices, StoreProducts.Receipt(renewal.AddHours(5), "april again"))));
    }
}
