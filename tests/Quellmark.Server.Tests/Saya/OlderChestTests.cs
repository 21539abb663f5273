/*
 * Checks the chest store: which chests it lists, what a purchase costs and holds, and when it is
 * refused. Each test gets its own backend and a veteran from the constructor, and sends purchases
 * built by Chest. The timed chest comes and goes with the calendar, so a test about it must first
 * place the clock with TimedChestRuns. Refusals are checked by their wording and, where a price is
 * at stake, by an unchanged count of magatamas.
 */
using Quellmark.Server.Saya;

namespace Quellmark.Server.Tests.Saya;

public sealed class OlderChestTests : IDisposable
{
    private const string List = "get_product_chest_girl_store.php", Buy = "buy_product_chest_girl.php";
    private const int Travel = 11, Dyer = 13, Timed = 1001;

    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    public OlderChestTests() => _player = _backend.Prepare(Prepared.Veteran);

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// The defaults describe a single chest, paid for, in colour 1, so each call names only what
    /// differs.
    /// </summary>
    private static object Chest(int id, int x5 = 0, int free = 0, int colour = 1) =>
        new { id_product_chest_girl = id, is_x5 = x5, is_free = free, id_color_type = colour };

    /// <summary>Puts the clock three hours into the timed chest's next turn of two days, or an hour past its end.</summary>
    private void TimedChestRuns(bool runs)
    {
        var today = GameCalendar.DayOf(_backend.Clock.GetUtcNow().UtcDateTime);
        // Days since the present seven-day round began. Ten days after TimedFrom this is 3, and
        // the next turn starts 7 - 3 = 4 days on, at day 14.
        var since = (today.DayNumber - OlderChestTable.Shared.TimedFrom.DayNumber) % 7;
        // On the first day of a round the remainder is 0 and the start lies a whole week ahead, so
        // the clock never has to go back.
        var start = today.AddDays(7 - since).ToDateTime(new TimeOnly(GameCalendar.DayStartHour, 0), DateTimeKind.Utc);
        _backend.Clock.SetUtcNow(new DateTimeOffset(runs ? start.AddHours(3) : start.AddDays(2).AddHours(1)));
    }

    [Fact]
    public void The_store_lists_the_chests_of_the_chosen_act_and_a_timed_chest_only_in_its_turn()
    {
        TimedChestRuns(false);
        var first = _player.Post<GetProductChestGirlStoreModel>(List, new { id_act = 1 });
        Assert.Empty(first.product_chest_girl_temporal_list);
        Assert.Equal([Travel], first.product_chest_girl_list.Select(chest => chest.id));
        Assert.Equal(18, first.product_chest_girl_list[0].product_chest_girl_drop.Count);
        // The shares are fractions, so their sum is compared to two decimals.
        Assert.Equal(100, first.product_chest_girl_list[0].product_chest_girl_drop.Sum(row => row.percentage), 2);

        TimedChestRuns(true);
        var running = _player.Post<GetProductChestGirlStoreModel>(List, new { id_act = 0 });
        Assert.Equal([Timed], running.product_chest_girl_temporal_list.Select(chest => chest.id));
        // The turn lasts two days, of which three hours are gone: 172800 - 10800 = 162000 seconds.
        Assert.Equal(2 * 86400 - 3 * 3600, running.product_chest_girl_temporal_list[0].temporal_remaining_seconds);
        Assert.Equal((Timed, 2 * 86400f - 3 * 3600), (_player.Login().preview_chest_girl_temporal.id, _player.Login().preview_chest_girl_temporal.temporal_remaining_seconds));
    }

    [Fact]
    public void A_timed_chest_past_its_turn_is_refused_and_charges_nothing()
    {
        TimedChestRuns(true);
        Assert.Equal(3, _player.Post<BuyProductChestGirlModel>(Buy, Chest(Timed)).equipment_looted.Count);
        // From three hours into the turn, two days lead to three hours past its end.
        _backend.Clock.Advance(TimeSpan.FromDays(2));
        var magatamas = _player.Count(Goods.Magatamas);
        Assert.Contains("run out", _player.Refused(Buy, Chest(Timed)));
        Assert.Equal(magatamas, _player.Count(Goods.Magatamas));
    }

    [Fact]
    public void Five_chests_cost_the_fivefold_price_hold_fifteen_pieces_and_one_of_the_guaranteed_tier()
    {
        var magatamas = _player.Count(Goods.Magatamas);
        var reply = _player.Post<BuyProductChestGirlModel>(Buy, Chest(Dyer, x5: 1, colour: 4));
        // The 540 magatamas are the price of all five chests together.
        Assert.Equal(magatamas - 540, _player.Count(Goods.Magatamas));
        Assert.Equal(15, reply.equipment_looted.Count);
        Assert.Contains(reply.equipment_looted, piece => piece.equipment_rarity_id >= 7);
        // Weapons are left out, since the chosen colour binds only the other pieces.
        Assert.All(reply.equipment_looted.Where(piece => piece.equipment_type_id != (int)PieceSlot.Weapon), piece => Assert.Equal(4, piece.equipment_color_type_id));
    }

    [Fact]
    public void The_free_pull_is_one_single_chest_a_day()
    {
        var magatamas = _player.Count(Goods.Magatamas);
        // A free pull cannot be fivefold, and asking for one does not use up the day's pull, which
        // succeeds next.
        Assert.Contains("no free pull", _player.Refused(Buy, Chest(Travel, x5: 1, free: 1)));
        Assert.Equal(1, _player.Post<BuyProductChestGirlModel>(Buy, Chest(Travel, free: 1)).count_daily_free_attemps);
        Assert.Contains("no free pull", _player.Refused(Buy, Chest(Travel, free: 1)));
        Assert.Equal(magatamas, _player.Count(Goods.Magatamas));
        _backend.Clock.Advance(TimeSpan.FromDays(1));
        _player.Post<BuyProductChestGirlModel>(Buy, Chest(Travel, free: 1));
    }

    /// <summary>
    /// A count of 0 leaves the purse as prepared, so the full inventory is the reason met there;
    /// the second row cuts the purse to 10, below the chest's price.
    /// </summary>
    [Theory]
    [InlineData(Prepared.FullInventory, 0, "inventory is full")]
    [InlineData(Prepared.Veteran, 10, "Not enough")]
    public void A_chest_that_does_not_fit_or_is_too_dear_is_refused(Prepared kind, long magatamas, string reason)
    {
        var player = _backend.Prepare(kind);
        if (magatamas > 0)
        {
            player.SetCount(Goods.Magatamas, magatamas);
        }

        Assert.Contains(reason, player.Refused(Buy, Chest(Travel)), StringComparison.OrdinalIgnoreCase);
    }
}
