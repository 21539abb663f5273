/*
 * Checks the dungeon shop's price table, the four active potion slots and the Daruma bonus panel.
 * The table test needs no session. The other two run in a lobby session and go through the shared
 * AppController.instance and DataManager.instance, so they prepare that state before the widget
 * under test is spawned.
 */
namespace Quellmark.Game.Tests.Modes;

public class DungeonShopTests
{
    [Theory]
    [InlineData("Potion", 20, 75)]
    [InlineData("UltraPotion", 35, 250)]
    [InlineData("HiperPotion", 50, 1000)]
    [InlineData("Elixir", 0, 0)]
    public void ThePotionTableHasThreePotionsAndNothingElse(string name, int price, int power)
    {
        var store = new DungeonStore();
        Assert.Equal((price, power), (store.GetPriceObject(name), store.GetPowerObject(name)));
    }

    [Fact]
    public void AFifthPotionLeavesTheSlotsAsTheyWereButJoinsTheRunsPotions()
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        var app = AppController.instance;
        app.InitInventoryActive();
        // Emptied first, since the assertions below expect the run's list to hold just the five
        // potions added here.
        app.InventoryPotions.Clear();
        var shop = new Widget().With(new StoreObjectManager()).Spawn().Get<StoreObjectManager>()!;
        game.Wait(0.1f);
        for (var potion = 0; potion < 5; potion++)
        {
            shop.AddObject(new EquipableObject { IDType = ObjectType.Potion, IDObject = 1 + potion });
        }

        Assert.Equal([true, true, true, true], shop.Used);
        Assert.Equal([1, 2, 3, 4], app.GetInventoryActive().Select(slot => slot!.IDObject));
        // The fifth potion gets no slot and its _position is 0, the same as the first's, so the
        // position alone does not tell the two apart.
        Assert.Equal([0, 1, 2, 3, 0], app.InventoryPotions.Select(potion => potion._position));
        Assert.Equal(5, app.InventoryPotions.Count);
        Assert.True(StoreObjectManager.IsInventoryFull());
    }

    [Fact]
    public void TheDarumaPanelShowsTheFirstStepsMultiplierTwiceAndItsChest()
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        // The reply has to be in place before the panel is spawned. The two steps differ, 1.5
        // against 2, so a panel that drew on both would not show "x1.5" twice.
        DataManager.instance.getCursedDungeonModel = new()
        {
            cursed_dungeon_bonus_list =
            [
                new() { multy_magatamas = 1.5, bonus_product_chest = new() { product_chest_tier_name = "Rare", id_product_chest_type = 3 } },
                new() { multy_magatamas = 2 },
            ],
        };
        var panel = new DarumaBonusScreen();
        panel.Root.Spawn();
        game.Wait(0.1f);
        var texts = panel.Root.Descendants().OfType<Label>().Select(label => label.Text).ToList();
        Assert.Equal(2, texts.Count(text => text == "x1.5"));
        Assert.Contains("Rare", texts);
    }
}
