/*
 * Checks how the gift store sorts its sets, counts down its periods and sends its claims. The
 * first tests call GiftOffers, GiftCountdowns and FestivityTrack directly, on rows built by the
 * Set and Level helpers. The claim tests open a Connection, put the player's rows in its
 * loginModel, act on a shown button or store, and then wait before they read what the peer heard
 * and what changed in the model. The last test runs a whole signed-in game, and walks the store's
 * object tree to compare the gift cells before and after a tap.
 */
using System.Globalization;
using System.Net;
using System.Web;
using Quellmark.Game.Tests.Net;

namespace Quellmark.Game.Tests.Economy;

public sealed class GiftStoreTests
{
    /// <summary>
    /// Contents left at their default of 0 count as absent, so a test names just the ones its set
    /// holds. A price of 0 makes the set a free one.
    /// </summary>
    private static ProductGiftSetModel Set(int id, int type, float price = 0, int mons = 0, int magatamas = 0, int energy = 0,
        int essence = 0, int blackEssence = 0, int boostMons = 0, int vip = 0) => new()
        {
            id = id,
            id_product_gift_set_type = type,
            price = price,
            mons = mons,
            magatamas = magatamas,
            energy = energy,
            essence = essence,
            black_essence = blackEssence,
            bonus_hours_mons = boostMons,
            vip_exp = vip,
            max_purchase_times = 3,
        };

    [Fact]
    public void Sets_go_to_their_sub_tab_in_the_cells_order_and_one_of_six_contents_is_left_out()
    {
        // Sets 1 and 2 go to the tabs of their own types. Set 4, of type 0, is expected on tab 3,
        // while set 3 holds six contents and must turn up on none of the three tabs.
        ProductGiftSetModel[] sets =
        [
            Set(1, 1, mons: 10, energy: 5, magatamas: 3),
            Set(2, 2, price: 1.99f, vip: 60, essence: 9),
            Set(3, 7, mons: 1, magatamas: 1, energy: 1, essence: 1, blackEssence: 1, boostMons: 1),
            Set(4, 0, blackEssence: 4),
        ];

        var daily = Assert.Single(GiftOffers.OfTab(sets, 1));
        // Each reward carries one content, so the sum reads whichever field is filled: magatamas
        // 3, energy 5, mons 10. The list follows the cells' order, not the order in which the set
        // above names its contents.
        Assert.Equal([3, 5, 10], daily._rewards.Select(reward => reward.Magatamas + reward.Energy + reward.Mons));
        Assert.True(daily.ISFREE);
        var weekly = Assert.Single(GiftOffers.OfTab(sets, 2));
        Assert.Equal((false, 9, 60), (weekly.ISFREE, weekly._rewards[0].Essence, weekly._rewards[1].VIPPoints));
        Assert.Equal([4], GiftOffers.OfTab(sets, 3).Select(offer => offer.ID));
    }

    [Fact]
    public void A_festivity_set_lists_its_points_first_and_every_content_however_many()
    {
        // Seven contents are filled here: the points and six others. That is more than a gift
        // store set may show, and the festivity offer still has to keep them all.
        var set = new ProductGiftSetEventFestivityModel
        {
            id = 9,
            points = 300,
            magatamas = 1,
            energy = 1,
            essence = 1,
            mons = 1,
            black_essence = 1,
            vip_exp = 100,
            is_rare = true,
        };
        var offer = Assert.Single(GiftOffers.OfFestivity([set], festivity: 13));
        // The points become the first reward's CurrencyEvent, and the festivity's number, 13,
        // travels with them as CurrencyType.
        Assert.Equal((300, 13), (offer._rewards[0].CurrencyEvent, offer._rewards[0].CurrencyType));
        Assert.Equal((7, 100, true), (offer._rewards.Count, offer._rewards[^1].VIPPointsEvent, offer.IsRare));
    }

    /// <summary>Each period ends at 06:00 UTC; under a day the month shows its seconds, with no unit after them.</summary>
    [Theory]
    [InlineData(3, "2027-03-31T20:00:00Z", "10h 0m 0s")]
    [InlineData(3, "2027-03-10T12:00:00Z", "21d 18h 0m")]
    [InlineData(2, "2027-03-14T10:30:00Z", "0d 19h 30m")]
    [InlineData(1, "2027-03-14T10:30:00Z", "19:30:00")]
    public void The_countdowns_read_as_each_period_writes_them(int tab, string now, string shown)
    {
        using var net = new Connection();
        // AdjustToUniversal keeps the parsed time in UTC; without it the result would shift with
        // the machine's time zone. From 10 March 12:00 to 1 April 06:00 is 21 days and 18 hours.
        // 14 March 2027 is a Sunday, so the week ends the next morning, 19 and a half hours later.
        Assert.Equal(shown, GiftCountdowns.Of(tab, DateTime.Parse(now, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal)));
    }

    /// <summary>
    /// Every level carries a demon, so a test that wants another reward has to add it on top.
    /// </summary>
    private static IAPVipEventFestivityModel Level(int id, int threshold, bool reclaimed = false) =>
        new() { id = id, level = id, min_vip_exp = threshold, is_iap_vip_rewards_reclaimed = reclaimed, id_oni = 273 };

    [Theory]
    [InlineData(120, false, 1)]
    [InlineData(300, true, 0)]
    [InlineData(600, true, 0)]
    public void The_track_says_what_waits_and_where_the_player_stands(int points, bool canReclaim, int current)
    {
        // With 120 points, level 1 is collected and level 2 asks for 250: nothing waits, and the
        // player stands on index 1. With 300 or 600 points both levels are reached but
        // uncollected, so the track stands on the first that waits, index 0.
        var levels = points == 120
            ? [Level(1, 100, reclaimed: true), Level(2, 250), Level(3, 500)]
            : new List<IAPVipEventFestivityModel> { Level(1, 100), Level(2, 250) };
        Assert.Equal((canReclaim, current), (FestivityTrack.CanReclaim(levels, points), FestivityTrack.CurrentIndex(levels, points)));
    }

    [Fact]
    public void A_level_with_a_frame_and_a_demon_rewards_the_frame_and_every_level_collected_stands_on_the_last()
    {
        // The helper has given this level a demon already; adding a frame makes it hold both, and
        // the frame must win.
        var level = Level(1, 100, reclaimed: true);
        level.id_base_logo = 109;
        Assert.Equal((109, false), (FestivityTrack.RewardOf(level).Frame, FestivityTrack.RewardOf(level).HasOni));
        // With no uncollected level left to stand on, the index stays at the last one, 1 of two
        // levels, and does not run past the list's end.
        Assert.Equal(1, FestivityTrack.CurrentIndex([Level(1, 100, true), Level(2, 250, true)], 900));
    }

    /// <summary>A free festivity set is claimed by the festivity set's request with its own id, not the gift store's.</summary>
    [Fact]
    public void A_free_festivity_cell_claims_its_set_by_the_festivity_sets_request()
    {
        using var net = new Connection();
        // The claim sends the running festivity's id beside the set's own, so a festivity that
        // ends in the future has to be in the model before the cell is filled.
        net.Data.loginModel.current_event_festivity_list = [new() { id = 13, end_timestamp = DataManager.UtcNow.AddDays(1).ToString("s", CultureInfo.InvariantCulture) }];
        net.Data.loginModel.in_app_purchase_list.product_gift_set_event_festivity_list = [new() { id = 2, max_purchase_times = 1 }];
        var cell = net.Show(new GiftButton());
        cell.SetGiftButtonEvent(new GiftOffer { ID = 2, ISFREE = true, MaxTimes = 1 });
        net.Peer.Answer = Peer.Silence;
        cell.BuySet();
        net.Wait();

        var sent = Assert.Single(net.Peer.Heard);
        Assert.EndsWith("buy_product_gift_set_event_festivity.php", sent.Line, StringComparison.Ordinal);
        var form = HttpUtility.ParseQueryString(sent.Body);
        Assert.Equal(("2", "13"), (form["id_product_gift_set_event_festivity"], form["id_event_festivity_type"]));
    }

    [Fact]
    public void A_sold_out_cell_sends_nothing()
    {
        // TimePurchase equals MaxTimes, 3 of 3, so the set is sold out even though it is free.
        // BuySet is called directly, which shows that the refusal lies in the method and not just
        // in a disabled button.
        using var net = new Connection();
        var cell = net.Show(new GiftButton());
        cell.SetGiftButton(new GiftOffer { ID = 1, ISFREE = true, MaxTimes = 3, TimePurchase = 3 });
        cell.BuySet();
        net.Wait();
        Assert.Empty(net.Peer.Heard);
        Assert.False(cell.PurchasableBool);
    }

    /// <summary>
    /// A level is marked collected, and its reward shown, on the reply: a refused claim leaves it to collect, and the
    /// button works again.
    /// </summary>
    [Fact]
    public void A_refused_reclaim_leaves_the_level_to_collect_and_the_button_free()
    {
        using var net = new Connection();
        // 300 points reach both levels, at 100 and 250, so the claim is for the first one, at
        // index 0.
        net.Data.loginModel.iap_vip_event_festivity_list = [Level(1, 100), Level(2, 250)];
        net.Data.loginModel.user_event_festivity = new() { iap_vip_exp_event_festivity = 300 };
        var store = net.Show(new ChristhmasStoreController());
        net.Peer.Answer = () => Peer.Text("""{"error":"the level's reward was collected already"}""", HttpStatusCode.BadRequest);
        store.ReclaimReward();
        // Read before the wait, while no reply has been handled: the tap alone must not mark the
        // level.
        Assert.False(net.Data.loginModel.iap_vip_event_festivity_list[0].is_iap_vip_rewards_reclaimed);
        net.Wait(1);

        Assert.NotNull(net.Refusal);
        Assert.False(net.Data.loginModel.iap_vip_event_festivity_list[0].is_iap_vip_rewards_reclaimed);
        Assert.False(net.Data.ClaimedRewardEventGiftSet);
        Assert.True(store.ReclaimShown);

        // The same store claims again, now with a reply that grants it. A second request can be
        // heard only if the refusal released the button.
        net.Peer.Replies(new ReclaimIapVipEventFestivityRewardsModel { user_data = Connection.GoodPlayer, is_iap_vip_event_festivity_rewards_reclaimed = true });
        store.ReclaimReward();
        net.Wait(1);
        Assert.Equal(2, net.Peer.Heard.Count);
        Assert.True(net.Data.loginModel.iap_vip_event_festivity_list[0].is_iap_vip_rewards_reclaimed);
    }

    /// <summary>
    /// A window makes the month's sets while the store stands on its subscriptions, so that the tap on the gifts tab only
    /// shows them: the cells it shows are the ones made before it.
    /// </summary>
    [Fact]
    public void The_gifts_tab_shows_the_cells_made_while_the_store_stood()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Options = game.Options with { ReadsArtAhead = true };
        game.Start().WaitForScene(GameScenes.Lobby);
        game.Tap("GiftStore");
        game.Wait(1);
        // ToList fixes the cells as they are before the tap. Left lazy, the query would walk the
        // tree again at the last assertion and compare the later cells with themselves.
        var ahead = GiftSetCells().ToList();
        Assert.NotEmpty(ahead);
        // The cells exist already but are not on screen, which is what tells making them from
        // showing them.
        Assert.False(game.Sees(ahead[0].Name));

        game.Tap("GiftStore_Tab_Gifts");
        game.WaitFor(ahead[0].Name);
        Assert.Equal(ahead, GiftSetCells());
    }

    /// <summary>
    /// The name's first seven letters are "GiftSet" and the rest must be digits, so "GiftSet12" is
    /// a cell and "GiftSetFrame" is not.
    /// </summary>
    private static IEnumerable<GameObject> GiftSetCells() =>
        Within(GiftStore.instance!.Root).Where(found => found.Name.StartsWith("GiftSet", StringComparison.Ordinal) && found.Name[7..].All(char.IsAsciiDigit));

    /// <summary>
    /// Walks the tree depth first, each child ahead of its own descendants, and leaves out the
    /// parent itself. The order is stable, which the comparison of the two lists needs.
    /// </summary>
    private static IEnumerable<GameObject> Within(GameObject parent) => parent.Children.SelectMany(child => Within(child).Prepend(child));
}
