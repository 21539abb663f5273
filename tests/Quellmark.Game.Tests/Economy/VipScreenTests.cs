using Quellmark.Game.Tests.Net;

namespace Quellmark.Game.Tests.Economy;

/// <summary>The VIP screen's pages: where it opens, how far its arrows page, and the mark of a level to collect beside.</summary>
public sealed class VipScreenTests
{
    /// <summary>Seven levels above level 0; only level 1 pays forge gems, so only its page can be collected.</summary>
    private static List<IAPVipModel> Table(bool firstCollected = false, bool firstWithPiece = false) =>
    [
        .. Enumerable.Range(0, 8).Select(level => new IAPVipModel
        {
            id = level,
            level = level,
            min_vip_exp = level * 100,
            iap_vip_gem_forge_rewards_list = level == 1 ? [new() { id_rarity = 4, quantity = 50 }] : [],
            is_iap_vip_rewards_reclaimed = level == 1 && firstCollected,
            iap_vip_equipment_rewards_list = level == 1 && firstWithPiece ? [new() { id_equipment_base = 151, id_rarity = 7, id_equipment_type = 1 }] : [],
        }),
    ];

    [Theory]
    [InlineData(0, 1, false, true)]
    [InlineData(3, 3, true, true)]
    [InlineData(7, 7, true, false)]
    public void The_screen_opens_on_the_players_level_a_quarter_second_on(int vip, int page, bool left, bool right)
    {
        using var net = new Connection();
        (net.Data.loginModel.iap_vip_list, net.Data.loginModel.id_iap_vip) = (Table(), vip);
        var screen = net.Show(new VIPScreenController());
        screen.SetActive(true);
        net.Wait(0.3f);

        Assert.Equal((page, left, right), (screen.ActualVIP, Shown(screen, "VipPrevious"), Shown(screen, "VipNext")));
        Assert.Contains($"VIP{page} {Loc.Text("GiftShop_Perks")}", screen.Root.Descendants().OfType<Label>().Select(label => label.Text));
    }

    [Fact]
    public void Paging_past_either_end_stays_on_it()
    {
        using var net = new Connection();
        (net.Data.loginModel.iap_vip_list, net.Data.loginModel.id_iap_vip) = (Table(), 6);
        var screen = net.Show(new VIPScreenController());
        screen.SetActive(true);
        net.Wait(0.3f);

        screen.AddVIP(1);
        screen.AddVIP(1);
        Assert.Equal(7, screen.ActualVIP);
        screen.AddVIP(-10);
        Assert.Equal(1, screen.ActualVIP);
    }

    /// <summary>On page 2 the left arrow's mark says that page 1 waits to be collected, and only while it does.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_left_arrow_marks_a_level_below_still_to_collect(bool collected, bool marked)
    {
        using var net = new Connection();
        (net.Data.loginModel.iap_vip_list, net.Data.loginModel.id_iap_vip) = (Table(collected), 2);
        var screen = net.Show(new VIPScreenController());
        screen.SetActive(true);
        net.Wait(0.3f);

        Assert.Equal(2, screen.ActualVIP);
        Assert.Equal(marked, screen.Root.Find("VipPrevious")!.Children.Last().ActiveSelf);
        screen.AddVIP(-1);
        Assert.Equal(!collected, screen.Root.Find("CollectVip")!.ActiveSelf);
    }

    /// <summary>A level's rewards are collected only with room for three more pieces; with two the screen says the armory is full.</summary>
    /// <summary>A level that gives a piece needs room for three; one that gives none is collected in a full armoury.</summary>
    [Theory]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    [InlineData(0, false, true)]
    public void Collecting_needs_room_for_three_pieces_where_the_level_gives_any(int room, bool piece, bool sent)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var data = DataManager.instance;
        (data.loginModel.iap_vip_list, data.loginModel.id_iap_vip) = (Table(firstWithPiece: piece), 1);
        data.loginModel.max_inventory_equipment = AppController.instance._Inventory.Count + room;
        data._temprewards = [];
        var screen = new VIPScreenController();
        CanvasLobbyController.instance.Root.AddChild(screen.Root);
        screen.SetActive(true);
        game.Wait(0.5f);

        game.Tap("CollectVip");
        game.Wait(0.2f);

        Assert.Equal(!sent, game.Sees(Loc.Text("MarketPlace_FullInventory")));
        Assert.Equal(sent, data._temprewards.Count > 0);
    }

    /// <summary>The way to the next level, until the top: level 20 on the shop's page, 17 in the lobby's store, where the bar is full and says no more.</summary>
    [Theory]
    [InlineData(VipProgress.HubTop, 17, "1,750/1,800", 0.972f)]
    [InlineData(VipProgress.LobbyStoreTop, 17, "", 1f)]
    [InlineData(VipProgress.LobbyStoreTop, 16, "1,750/1,700", 1f)]
    [InlineData(VipProgress.HubTop, 20, "", 1f)]
    public void The_progress_stops_at_its_top_level(int top, int vip, string points, float fill)
    {
        using var net = new Connection();
        var player = net.Data.loginModel;
        player.iap_vip_list = [.. Enumerable.Range(0, 21).Select(level => new IAPVipModel { id = level, level = level, min_vip_exp = level * 100 })];
        (player.id_iap_vip, player.iap_vip_exp) = (vip, 1750);
        var progress = net.Show(new VipProgress(top));
        progress.SetActive(true);
        progress.FillInfoVIP();
        net.Wait();

        var labels = progress.Root.Descendants().OfType<Label>().ToList();
        Assert.Contains(labels, label => label.Text == points);
        Assert.Equal(fill, progress.Root.Descendants().OfType<Bar>().Single().FillAmount, 3);
    }

    private static bool Shown(VIPScreenController screen, string arrow) => screen.Root.Find(arrow)!.ActiveSelf;
}
