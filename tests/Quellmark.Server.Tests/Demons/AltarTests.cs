/*
 * Checks the demon altar and demon improvement: draw odds, listed rows, banner rotation, free
 * pulls, refusals and essence costs. Most tests prepare a player, set his goods directly in the
 * account, then send requests built by the small helpers at the end; the odds test calls the roll
 * itself. xUnit makes a new instance for each test, so no goods or clock changes carry over from
 * one to the next.
 */
using Quellmark.Server.Demons;

namespace Quellmark.Server.Tests;

public sealed class AltarTests : IDisposable
{
    private const string Buy = "buy_product_oni.php", BuyWithTickets = "buy_product_oni_with_tickets.php", Improve = "improve_oni.php";

    private readonly TestBackend _backend = new(seed: 1);

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void TheOddsAreTheRatesThatTheScreenShows()
    {
        const int pulls = 200_000;
        var player = _backend.Prepare(Prepared.Novice);
        // The table and the random source are taken out once, so the draws below call Altar.Roll
        // directly and need neither requests nor currency.
        var (table, random) = player.Read(account => (AltarTable.Of(account), account.Random));
        foreach (var banner in player.Post<GetOniModel>("get_oni.php").product_altar_oni_list)
        {
            var drawn = Enumerable.Range(0, pulls).CountBy(_ => Altar.Roll(banner, table, random).id_oni).ToDictionary();
            // One id beyond the banner's drop list must turn up, and no more than one.
            Assert.Equal(banner.product_altar_oni_drop_list.Count + 1, drawn.Count);
            Assert.All(banner.product_altar_oni_drop_list, drop =>
            {
                // The shown percentage is scaled by 0.45. A drop shown at 10 is expected 200,000 *
                // 10 * 0.45 / 100 = 9,000 times, and the margin of 4.5 square roots allows about
                // 427 either way.
                var expected = pulls * drop.percentage * 0.45 / 100;
                Assert.InRange(drawn[drop.id_oni], expected - 4.5 * Math.Sqrt(expected), expected + 4.5 * Math.Sqrt(expected));
            });
        }
    }

    /// <summary>The altar and the demon screens read these lists by id and by position.</summary>
    [Fact]
    public void TheAltarListsEveryDemonEveryLevelAndTheDailyBanner()
    {
        var player = _backend.Prepare(Prepared.Novice);
        var reply = player.Post<GetOniModel>("get_oni.php");
        var owned = player.Read(account => account.Get<DemonRoster>().Owned.Keys.ToHashSet());

        Assert.Equal(player.Read(account => account.World.Demons.Demons.Length), reply.oni_list.Count);
        Assert.All(reply.oni_list, oni =>
        {
            Assert.Equal(owned.Contains(oni.id), oni.oni_level > 0);
            Assert.Equal(Enumerable.Range(1, oni.max_ulti_level_oni_rarity), oni.factor_ultimate_list.Select(row => row.level));
        });
        // The cost rows must run from 1 without a gap up to the highest level cap among the
        // demons, since a shorter list would leave the rarest ones without a price.
        Assert.Equal(
            Enumerable.Range(1, reply.oni_list.Max(oni => oni.max_oni_level_oni_rarity)), reply.oni_improve_cost_list.Select(row => row.level));
        Assert.Contains(reply.product_altar_oni_list, banner => banner.id == 5);
        Assert.All(reply.product_altar_oni_list, banner => Assert.NotEqual("", banner.end_timestamp));
    }

    [Fact]
    public void EveryDemonComesToTheAltarInTime()
    {
        var player = _backend.Prepare(Prepared.Novice);
        var offered = new HashSet<int>();
        // Banners are read before each advance, so the samples fall on days 0, 7 and so on up to
        // 56.
        for (var week = 0; week < 9; week++)
        {
            offered.UnionWith(player.Read(account => account.BannerRows()).SelectMany(row => row.product_altar_oni_drop_list).Select(drop => drop.id_oni));
            _backend.Clock.Advance(TimeSpan.FromDays(7));
        }

        // Only the offered ids are sorted, so this also requires the demon rows to be in ascending
        // id order, and fails on an offered id that has no row.
        Assert.Equal(player.Read(account => account.AllDemonRows()).Select(oni => oni.id), offered.Order());
    }

    [Fact]
    public void ANewPlayersFirstTenAreFreeOnceAndBringADemonToEquip()
    {
        var player = _backend.Prepare(Prepared.New);
        player.SetCount(Goods.Magatamas, 0);
        // With no magatamas left, this ten-pull can only succeed as a free one. Index 9 is its
        // tenth demon, which must be owned already for the equip request to pass.
        var demon = player.Post<BuyProductOniModel>(Buy, Pull(ten: 1)).original_loot[9].id_oni;
        player.Refused(Buy, Pull(ten: 1));
        player.Post<EquipOniModel>("equip_oni.php", new { id_oni = demon, type = 1 });
        Assert.Empty(player.Get<Tutorials>().Pending.Intersect([9, 10]));
    }

    [Fact]
    public void WhatIsNotEarnedOrOwnedIsRefused()
    {
        var player = _backend.Prepare(Prepared.EndOfActOne);
        player.SetCount(Goods.Magatamas, 29);
        player.SetCount(Goods.AltarTicket, 9, kind: 1);
        player.SetCount(Goods.AltarTicket, 1, kind: 2);
        player.Edit(account => account.Get<Altar>().Points[5] = 98);
        // Both misuses of the free pull are tried while it is still unspent, so neither refusal
        // can come from its having been used.
        player.Refused(Buy, Pull(banner: 1, free: 1));
        player.Refused(Buy, Pull(ten: 1, free: 1));
        player.Post<BuyProductOniModel>(Buy, Pull(free: 1));
        Assert.All([Pull(free: 1), Pull(), Pull(points: 1), Pull(banner: 77)], pull => player.Refused(Buy, pull));
        player.Refused(BuyWithTickets, Tickets(ten: 1, banner: 5, kind: 1));
        // The single ticket of kind 2 is refused on banner 3 and must survive that, because the
        // pull on banner 5 below spends it.
        player.Refused(BuyWithTickets, Tickets(ten: 0, banner: 3, kind: 2));
        player.Refused("equip_oni.php", new { id_oni = 1001, type = 1 });

        var special = player.Post<BuyProductOniWithTicketsModel>(BuyWithTickets, Tickets(ten: 0, banner: 5, kind: 2));
        Assert.InRange(Assert.Single(special.original_loot).id_oni, 201, 297);
    }

    [Fact]
    public void ImprovingChargesOnlyWhatIsStillMissing()
    {
        var player = _backend.Prepare(Prepared.EndOfActOne);
        player.SetCount(Goods.BlackEssence, 60);
        player.Post<ImproveOniModel>(Improve, To(2, 10));
        // The demon now stands at level 2 with 10 experience. The first two goals lie behind that,
        // and 28 is the full cost of level 2, so it has to be asked for as level 3 with 0.
        Assert.All([To(1, 0), To(2, 9), To(2, 28), To(4, 0), To(41, 0)], goal => player.Refused(Improve, goal));
        Assert.Equal(3, player.Post<ImproveOniModel>(Improve, To(3, 5)).oni.oni_level);
        // The first request costs 18 + 10 = 28 and the second the missing 18 + 5 = 23, which
        // leaves 9 of 60. A refused goal that charged anything would break this sum.
        Assert.Equal(60 - 18 - 28 - 5, player.Count(Goods.BlackEssence));

        static object To(int level, int experience) => new { id_oni = 6, level_desired = level, current_experience_desired = experience };
    }

    /// <summary>
    /// Without arguments this is a single paid pull on banner 5; each test names only what differs.
    /// </summary>
    private static object Pull(int ten = 0, int banner = 5, int points = 0, int free = 0) =>
        new { is_x_10 = ten, id_product_altar_oni = banner, is_with_points = points, is_daily_free = free };

    private static object Tickets(int ten, int banner, int kind) => new { is_x_10 = ten, id_product_altar_oni = banner, id_altar_oni_tickets_type = kind };
}
