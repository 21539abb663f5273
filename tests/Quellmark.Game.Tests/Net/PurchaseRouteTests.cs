using System.Net;

namespace Quellmark.Game.Tests.Net;

/// <summary>
/// Each purchase sets the way its result is announced, and a cancel or a refusal lowers it, so the next purchase, made
/// elsewhere, reaches its own screen: the starter's popup, the timed offer's popup, a page, or the bundle offer.
/// </summary>
public sealed class PurchaseRouteTests : IDisposable
{
    private const string Starter = "starter_pack", Timed = "timed_offer_499", Bundle = "bundle_offer_499", PageBundle = "bundle_499";

    private readonly Connection _net = new();
    private readonly Till _till = new();

    public PurchaseRouteTests()
    {
        _net.Provide<IStoreService>(_till);
        _net.Data.loginModel.in_app_purchase_list.product_iap_temporal_list =
            [new() { id = 210, product_id = Starter }, new() { id = 4, product_id = Timed }];
        _net.Watch(
            GameEvents.BuyProductIapTemporalWSInitial, GameEvents.BuyProductIapTemporal, GameEvents.BuyProductIapTemporalWS,
            GameEvents.BuyProductCustomizableBundleIap, GameEvents.BuyProductCustomizableBundleIapPopup);
    }

    public void Dispose() => _net.Dispose();

    private static Redemptions Redemptions => Redemptions.instance;

    public static TheoryData<string> Ends => new() { "cancel", "refusal" };

    /// <summary>A starter pack left unbought, then a timed offer bought on the page: the page shows it.</summary>
    [Theory]
    [MemberData(nameof(Ends))]
    public void A_starter_purchase_that_ends_unbought_leaves_the_next_timed_one_to_the_page(string end)
    {
        _net.Data.InitialPack = true;
        BuyTimed(210, Starter, end);
        BuyTimed(4, Timed, "good");
        Assert.Equal([GameEvents.BuyProductIapTemporalWS.Name], _net.Events);
    }

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_timed_popup_purchase_that_ends_unbought_leaves_a_card_purchase_to_the_page(string end)
    {
        _net.Data.TemporalIAPPopup = true;
        BuyTimed(4, Timed, end);
        BuyTimed(4, Timed, "good");
        Assert.Equal([GameEvents.BuyProductIapTemporalWS.Name], _net.Events);
    }

    /// <summary>The bundle offer left unbought does not take the bundle page's purchase, which would end the offer.</summary>
    [Theory]
    [MemberData(nameof(Ends))]
    public void A_bundle_offer_purchase_that_ends_unbought_leaves_the_page_s_purchase_to_the_page(string end)
    {
        _net.Data._bundle_custom_popup = true;
        BuyBundle(Bundle, end);
        BuyBundle(PageBundle, "good");
        Assert.Equal([GameEvents.BuyProductCustomizableBundleIap.Name], _net.Events);
    }

    [Fact]
    public void The_popup_that_started_a_purchase_hears_its_result_as_its_own()
    {
        _net.Data.TemporalIAPPopup = true;
        BuyTimed(4, Timed, "good");
        Assert.Equal([GameEvents.BuyProductIapTemporal.Name], _net.Events);
        Assert.False(_net.Data.TemporalIAPPopup);
    }

    /// <summary>Two cells of the timed offers list: the first cancels, the second buys; only the second takes the result.</summary>
    [Fact]
    public void Only_the_cell_that_started_the_purchase_takes_its_result()
    {
        var (first, second) = (new object(), new object());
        var takers = new List<object>();
        EventManager.StartListening(GameEvents.BuyProductIapTemporal, () => takers.AddRange(new[] { first, second }.Where(Redemptions.StartedBy)));

        _net.Data.TemporalIAPPopup = true;
        Redemptions.TimedOfferId = 4;
        _till.Next = null;
        Purchases.Buy(Timed, "", 4.99f, first);
        _net.Data.TemporalIAPPopup = true;
        BuyTimed(4, Timed, "good", second);

        Assert.Equal([second], takers);
    }

    /// <summary>
    /// Timed offers share store products: a purchase of offer 4 cut off before its redemption, which the store reports again
    /// when offer 5 is bought, is redeemed as offer 4, what was paid for, and offer 5's popup takes none of it.
    /// </summary>
    [Fact]
    public void A_purchase_reported_again_at_another_offer_is_redeemed_as_what_was_paid_for()
    {
        var popup = new object();
        var taken = new List<bool>();
        EventManager.StartListening(GameEvents.BuyProductIapTemporal, () => taken.Add(Redemptions.StartedBy(popup)));
        _till.Reported = new PurchaseOrder(4, 52, 0, 1, null, null).ToString();
        _net.Data.TemporalIAPPopup = true;

        BuyTimed(5, Timed, "good", popup);

        Assert.Contains("id_product_iap_temporal=4&", _net.Peer.Heard.Last().Body);
        Assert.Contains("id_product_iap_temporal_type=52", _net.Peer.Heard.Last().Body);
        Assert.DoesNotContain(true, taken);
    }

    /// <summary>
    /// A purchase turned down because the catalogue that the game showed has changed (its offer sold out meanwhile) has the
    /// catalogue read afresh, which the screens then draw from; a refusal that says nothing of the catalogue reads nothing.
    /// </summary>
    [Theory]
    [InlineData("the offer has no purchases left", true)]
    [InlineData("that receipt was redeemed by another account", false)]
    public void A_purchase_refused_because_the_catalogue_changed_reads_it_afresh(string reason, bool reads)
    {
        var fresh = new InAppPurchaseListModel
        {
            product_magatama_list = [new() { id = 1 }],
            product_iap_temporal_list = [new() { id = 4, product_id = Timed, current_purchase_times = 1, max_purchase_times = 1 }],
        };
        _net.Peer.Answer = () => _net.Peer.Heard[^1].Line.Contains("get_in_app_purchases.php", StringComparison.Ordinal)
            ? Peer.Text(Wire.ToJson(fresh))
            : Peer.Text($$"""{"error":"{{reason}}"}""", HttpStatusCode.BadRequest);
        _till.Next = $"pretend-{Guid.NewGuid():N}";
        Redemptions.TimedOfferId = 4;

        Purchases.Buy(Timed, "", 4.99f);
        _net.Wait();
        _net.Wait();

        string[] heard = reads ? ["buy_product_iap_temporal.php", "get_in_app_purchases.php"] : ["buy_product_iap_temporal.php"];
        Assert.Equal(heard, _net.Peer.Heard.Select(sent => sent.Line[(sent.Line.LastIndexOf('/') + 1)..]));
        Assert.Equal(reads ? 1 : 0, _net.Data.loginModel.in_app_purchase_list.product_iap_temporal_list.Single(row => row.id == 4).current_purchase_times);
    }

    private void BuyTimed(uint id, string product, string end, object? owner = null)
    {
        Redemptions.TimedOfferId = (int)id;
        Answer(end, new BuyProductIapTemporalModel { user_data = Connection.GoodPlayer });
        Purchases.Buy(product, "", 4.99f, owner);
        _net.Wait();
    }

    private void BuyBundle(string product, string end)
    {
        Redemptions.Bundle = new BuyProductCustomizableBundleIapPostModel { id_product_customizable_bundle_iap = 7, product_id = product };
        Answer(end, new BuyProductCustomizableBundleIapModel { user_data = Connection.GoodPlayer });
        Purchases.Buy(product, "", 4.99f);
        _net.Wait();
    }

    private void Answer(string end, object reply)
    {
        _till.Next = end == "cancel" ? null : $"pretend-{Guid.NewGuid():N}";
        _net.Peer.Answer = end == "refusal"
            ? () => Peer.Text("""{"error":"the offer has no purchases left"}""", HttpStatusCode.BadRequest)
            : () => Peer.Text(Wire.ToJson(reply));
    }

    /// <summary>A store that answers every purchase at once with the next token, or with a cancel.</summary>
    private sealed class Till : IStoreService
    {
        public string? Next { get; set; }

        /// <summary>The order of an open purchase that the store reports in place of the one begun.</summary>
        public string? Reported { get; set; }

        public void Purchase(StoreProduct product, string buyer, string order, Func<bool> sells, Action<OpenPurchase?> done) =>
            done(Next is null ? null : new OpenPurchase(product.Id, Next, Reported ?? order));

        public IReadOnlyList<OpenPurchase> OpenPurchases(string buyer) => [];

        public void Confirm(string productId, string buyer)
        {
        }

        public void Refund(string productId, string buyer)
        {
        }

        public string PriceText(StoreProduct product) => "";
    }
}
