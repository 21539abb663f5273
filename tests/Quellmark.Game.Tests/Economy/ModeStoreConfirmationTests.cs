namespace Quellmark.Game.Tests.Economy;

/// <summary>What a mode store's confirmation shows of the product that it was opened for.</summary>
public sealed class ModeStoreConfirmationTests
{
    private const uint PiecePrice = 777;

    /// <summary>
    /// A piece of an older set shows that set's potential range, not the current set's; a good that costs nothing,
    /// opened next, reads 0 of the store's coin rather than the piece's price.
    /// </summary>
    [Fact]
    public void The_confirmation_shows_the_set_and_the_price_of_the_product_it_was_opened_for()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenModeStore("Dojo");
        var store = game.World.FindAll<ModeStore>().Single(view => view.Root.ActiveInHierarchy);
        var current = ModeStoreKinds.Dojo.CurrentSet();
        var older = current == 2 ? 3 : 2;
        var (min, max) = EquipmentSets.PotentialOf(older);
        Assert.NotEqual(EquipmentSets.PotentialOf(current), (min, max));

        store.OpenConfirmBuyArmor(new ProductPVPStoreModel
        {
            id = 9,
            id_equipment_base = (older * 10) + 1,
            id_set = (uint)older,
            id_equipment_type = 1,
            id_equipment_rarity = 1,
            price_major_pvp_coin = PiecePrice,
        });
        game.Wait(0.1f);
        Assert.Contains($"{Loc.Text("Text_Potential")} {min} - {max}", Confirmation(game));
        Assert.Contains($"{PiecePrice}", Confirmation(game));

        store.OpenConfirmBuyArmor(new ProductPVPStoreModel { id = 10, mons = 100 });
        game.Wait(0.1f);
        Assert.Contains("0", Confirmation(game));
        Assert.DoesNotContain($"{PiecePrice}", Confirmation(game));
    }

    /// <summary>
    /// Raid omamoris with no room in the purse are not sold in any of the three stores, the raid's own among them, which
    /// sold them into a full purse: its warning, and no purchase sent. At 4 of 5, two would go past the cap; at 3, they fit.
    /// </summary>
    [Theory]
    [InlineData("Dojo", 5, false)]
    [InlineData("Demon", 5, false)]
    [InlineData("Raid", 5, false)]
    [InlineData("Raid", 4, false)]
    [InlineData("Raid", 3, true)]
    public void Raid_omamoris_are_sold_only_into_a_purse_with_room_for_them(string tab, uint held, bool sent)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenModeStore(tab);
        var store = game.World.FindAll<ModeStore>().Single(view => view.Root.ActiveInHierarchy);
        DataManager.instance.loginModel.raid_boss_omamori = held;
        ModeStoreProduct omamoris = tab switch
        {
            "Dojo" => new ProductPVPStoreModel { id = 90, raid_omamori = 2 },
            "Demon" => new ProductDemonBossStoreModel { id = 90, raid_omamori = 2 },
            _ => new ProductRaidBossIslandStoreModel { id = 90, raid_omamori = 2 },
        };
        store.OpenConfirmBuyArmor(omamoris);
        var before = game.Backend.Requests.Count;
        store.ConfirmBuy();
        game.Wait(0.5f);

        Assert.Equal(!sent, game.Sees("Dojo_Store_FullOmamoris"));
        Assert.Equal(sent, game.Backend.Requests.Skip(before).Any(request => request.Endpoint.StartsWith("buy_product", StringComparison.Ordinal)));
    }

    private static List<string> Confirmation(GameSession game)
    {
        Widget? frame = game.WaitFor("ConfirmBuy");
        while (frame is not null and not PopupFrame)
        {
            frame = frame.Parent as Widget;
        }

        return [.. frame!.Descendants().OfType<Label>().Where(label => label.ActiveInHierarchy).Select(label => label.PlainText)];
    }
}
