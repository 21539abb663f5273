using Quellmark.Game.Services;
using Quellmark.Game.Tests.Net;

namespace Quellmark.Game.Tests.Economy;

/// <summary>The magatama store: its grid, the league's VIP marks, the link that buying needs, the carousel and the
/// corruption levels.</summary>
public sealed class StoreMagatamaTests
{
    private const int VipLeague = 8, PlainLeague = 1;

    /// <summary>A store of <paramref name="products"/> products and three special packs, in a league whose VIP row is
    /// <paramref name="idVip"/> with a bonus of 10 % more magatamas.</summary>
    private static (Connection Net, StoreMagatamaScreen Store) Open(int products, int idVip, bool linked = true)
    {
        var net = new Connection();
        net.Provide<IStoreService>(new PretendStore());
        var player = net.Data.loginModel;
        player.has_googleplaygames_login_linked = linked;
        player.id_division_type = 5;
        player.division_type_list = [new() { id = 5, id_vip = idVip }];
        player.all_vip_list = [new() { id = idVip, level = 2, percentage_additional_magatama = 10 }];
        player.in_app_purchase_list.product_magatama_list =
            [.. Enumerable.Range(1, products).Select(id => new ProductMagatamaModel { id = id, name = $"Pack {id}", total_quantity = 120 * id, price = id })];
        player.in_app_purchase_list.product_special_pack_list = [.. Enumerable.Range(1, 3).Select(id => new ProductSpecialPackModel { id = id, name = $"Special {id}" })];
        net.Show(new PopUpController());
        var store = net.Show(new StoreMagatamaScreen());
        net.Wait(0.5f);
        return (net, store);
    }

    private static IEnumerable<StoreMagatamaCell> ShownCells(StoreMagatamaScreen store) =>
        store.Root.AllInChildren<StoreMagatamaCell>();

    /// <summary>Seven products make three rows: the last one shows one cell and hides two.</summary>
    [Fact]
    public void Seven_products_fill_three_rows_the_last_with_one_cell()
    {
        var (net, store) = Open(products: 7, idVip: PlainLeague);
        using var _ = net;
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], ShownCells(store).Select(cell => cell.IDMagatama));
        Assert.Equal(9, store.Root.AllInChildren<StoreMagatamaCell>(includeHidden: true).Count());
    }

    /// <summary>A league of VIP row 1 shows no badge and no marks, its cells the total in their description; row 2 and
    /// above show both, and the mark carries floor((10 ÷ 100 + 1) × total) in place of the description.</summary>
    [Theory]
    [InlineData(PlainLeague, false, "132 Magatamas")]
    [InlineData(VipLeague, true, "")]
    public void A_vip_league_shows_its_badge_and_the_cells_marks(int idVip, bool marks, string description)
    {
        var (net, store) = Open(products: 2, idVip);
        using var _ = net;
        var first = ShownCells(store).First();
        Assert.Equal((marks, marks, description, 132), (store.Root.Find("LeagueVip")!.ActiveInHierarchy, first.ShowsVip, first.Description, first.Offer.NumberMagatamaTotal));
    }

    /// <summary>An account linked to no outside sign-in is told to link it, and no purchase starts.</summary>
    [Fact]
    public void Buying_without_a_linked_account_asks_for_the_link_and_starts_nothing()
    {
        var (net, store) = Open(products: 2, idVip: PlainLeague, linked: false);
        using var _ = net;
        store.OpenScreenBuy(2);
        Assert.Null(Redemptions.instance.Current);
        Assert.Equal([(PopUpType.InfoPopUp, Loc.Text("LinkBuyMagatama"))], PopUpController.instance.PopUpList.Select(entry => (entry._Type, entry.Text)));
    }

    /// <summary>The carousel turns every six seconds and comes back to the first pack from the last; a banner held on
    /// another page keeps it still.</summary>
    [Fact]
    public void The_carousel_turns_by_itself_and_stands_still_while_a_banner_is_held()
    {
        var (net, store) = Open(products: 1, idVip: PlainLeague);
        using var _ = net;
        List<int> pages = [store.CurrentBanner];
        for (var turn = 0; turn < 3; turn++)
        {
            net.Wait(StoreMagatamaScreen.SecondsPerBanner + 0.1f);
            pages.Add(store.CurrentBanner);
        }

        store.SetMovingBool(true);
        net.Wait(StoreMagatamaScreen.SecondsPerBanner * 2);
        Assert.Equal([0, 1, 2, 0, 0], [.. pages, store.CurrentBanner]);
    }

    /// <summary>Five levels on three pages fill from the last page back; the panel opens on the player's level.</summary>
    [Theory]
    [InlineData(0, 3, 2, 0)]
    [InlineData(1, 3, 2, 1)]
    [InlineData(2, 3, 1, 0)]
    [InlineData(4, 3, 0, 0)]
    public void The_levels_fill_the_pages_from_the_last_back(int index, int pages, int page, int slot) =>
        Assert.Equal((page, slot), Corruption.PlaceOf(index, pages));

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    [InlineData(5, 0)]
    public void The_panel_opens_on_the_page_of_the_players_level(int level, int page) =>
        Assert.Equal(page, Corruption.FirstPage(3, level));

    /// <summary>Leagues 1 and 2 give level 1, 3 gives level 2, 4 level 3: the player in league 2 has climbed two and
    /// reaches the next level at the third; the player at the top has no next level.</summary>
    [Theory]
    [InlineData(2, 1, 2, 3, false)]
    [InlineData(3, 2, 3, 4, false)]
    [InlineData(4, 3, 4, 4, true)]
    public void The_progress_counts_the_leagues_to_the_next_level(int division, int level, int climbed, int next, bool top)
    {
        List<DivisionTypeModel> divisions = [new() { id = 1000, id_vip = 1, is_tutorial_division = true }, .. Enumerable.Range(1, 4).Select(id => new DivisionTypeModel { id = id, id_vip = id })];
        List<VipModel> leagues = [new() { id = 1, level = 1 }, new() { id = 2, level = 1 }, new() { id = 3, level = 2 }, new() { id = 4, level = 3 }];
        var progress = Corruption.Progress(divisions, leagues, division);
        Assert.Equal((level, climbed, next, top), (progress._LVL, progress.TotalEXP, progress.NextEXP, progress.AtTop));
    }

    /// <summary>A special pack's crossed price is one and a half times the store's, to two decimals, as the store writes it.</summary>
    [Theory]
    [InlineData("$2.00", "$3.00")]
    [InlineData("$4.99", "$7.49")]
    [InlineData("4,99 €", "7,49 €")]
    [InlineData("19.99 US$", "29.99 US$")]
    public void A_special_packs_old_price_is_half_as_much_again_as_the_stores(string store, string old) =>
        Assert.Equal(old, BannerMagatamaOffer.OldPrice(store));
}
