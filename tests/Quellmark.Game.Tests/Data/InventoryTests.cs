/*
 * Checks how rows sent with the login become pieces, gems and potions in the player's inventory,
 * and what fusing and improving them takes. A test stages rows on Login, calls a loader on Items,
 * then reads the outcome from App or asks Store for a verdict or a price. Loading equipment also
 * empties the staged list, so a later load in the same test sees fresh rows only.
 */
namespace Quellmark.Game.Tests;

public sealed class InventoryTests : PlayerDataTest
{
    [Fact]
    public void ARowBecomesAPieceWithItsMagicStatsAndItsGem()
    {
        // The id is larger than int.MaxValue, so it has to travel in a wider type all the way to
        // the worn slot.
        var row = Row(12345678901, EquipType.Weapon, tier: 6);
        row.gem = [new() { gem_id = 5, gem_type_id = 7,
            children_stat = [new() { child_stat_quantity = 0.5f }, new() { child_stat_quantity = 2 }] }];
        // The disabled roll of 900 must add nothing. The enabled roll on stat 3 joins the strength
        // before the fraction is cut: 100.9 + 0.4 = 101.3 gives 101, while cutting each part first
        // would give 100.
        row.magic_main_stats = [Magic(3, true, 0.4), Magic(7, true, 3, 0.25), Magic(3, false, 900)];
        row.magic_secondary_stats = [new() { magic_secondary_stat_id = 20, quantity = 30.7, is_enable = true }];
        Wear(row, Row(2, EquipType.Trousers, dye: ColorType.Night), Row(3, EquipType.Helmet, set: 1));

        var katana = Assert.IsType<Weapon>(App._Elements[5]);
        Assert.Equal(("Ronin of Thunder", "20_7", "Rare", 2), (katana.Name, katana.IDResources, katana._Rarity, katana._RarityLV));
        // Gem and roll hold their two children in opposite order: 0.5 + 0.25 makes the MC of 0.75,
        // and 2 + 3 makes the EFC of 5. The secondary stat of 30.7 is cut to 30.
        Assert.Equal((101, 30L, 0.75, 5.0), (katana.GetSTRGameplay(), katana.getVTGameplay(), katana.GetMC(), katana.GetEFC()));
        var trousers = Assert.IsType<Trouser>(App._Elements[2]);
        Assert.Equal(("Ronin Night", "20_3", 20, 50L),
            (trousers.Name, trousers.IDResources, trousers.getDEFGameplay(), trousers.getVTGameplay()));
        // Without a dye the piece keeps the bare base name. Slot 0 received no row, so what stands
        // there must not count as equipped.
        Assert.Equal("Ronin", App._Elements[1].Name);
        Assert.False(App._Elements[0]._Equipped);
    }

    /// <summary>
    /// The good helmet comes before the bad weapon, so a loader that filed pieces one by one would
    /// leave the helmet behind when the weapon throws. The staged rows must go as well, or the next
    /// load would meet the bad one again.
    /// </summary>
    [Theory]
    [InlineData(nameof(Database.LoadInventory))]
    [InlineData(nameof(Database.LoadInventoryNewItems))]
    [InlineData(nameof(Database.LoadInventoryDropedChest))]
    public void OneBadRowFilesNothingAndLeavesNothingStaged(string loader)
    {
        var bad = Row(2, EquipType.Weapon);
        bad.fullcounter.Clear();
        Login.inventory_equipment = [Row(1, EquipType.Helmet), bad];

        // A delegate lets the loader's own exception through; MethodInfo.Invoke would wrap it in a
        // TargetInvocationException and the assertion would not match.
        Assert.ThrowsAny<ArgumentException>(typeof(Database).GetMethod(loader)!.CreateDelegate<Action>(Items));
        Assert.Empty(App._Inventory.Concat(App._DropedElements));
        Assert.Empty(Login.inventory_equipment);
    }

    [Fact]
    public void AGrantedPieceIsNewUntilItChangesAndAnUnknownKindIsSkipped()
    {
        // Kinds are matched by exact name, so the lower-case spelling counts as unknown: the row
        // is passed over without an exception and the helmet beside it still loads.
        var unknown = Row(2, EquipType.Trousers);
        unknown.equipment_type_name = "trousers";
        Login.inventory_equipment = [Row(1, EquipType.Helmet), unknown];
        Items.LoadInventoryDropedChest();
        // Both lists must hold the same object, not two copies, so that a change made through one
        // shows in the other.
        Assert.Same(Assert.Single(App._Inventory), Assert.Single(App._DropedElements));

        App._Inventory.Clear();
        Own(Row(1, EquipType.Helmet));
        Assert.True(App._Inventory[0].IsNew);

        // The piece is marked as worn so that its replacement has to land in the worn slot too,
        // and not only in the inventory.
        App._Inventory[0]._Equipped = true;
        Login.inventory_equipment = [Row(1, EquipType.Helmet, tier: 2)];
        Items.ChangeElement(1);
        Assert.Same(Assert.Single(App._Inventory), App._Elements[1]);
        Assert.Equal((2, false), (App._Elements[1].RarityID, App._Elements[1].IsNew));
    }

    [Fact]
    public void GemsAreLoadedOncePerLogin()
    {
        // The second call, FillInventory, must mark gem 2 as equipped because the helmet holds it,
        // without adding the two gems again. Only a new login model makes the gems load afresh,
        // and then gem 9 replaces the old ones.
        Login.inventory_gem = [new() { gem_id = 1 }, new() { gem_id = 2 }];
        Items.LoadInventory();
        App._Inventory.Add(new Helmet { GemEquipped = { ID = 2 } });
        Items.FillInventory();
        Assert.Equal([(1, false), (2, true)], App.InventoryGems.Select(gem => (gem.ID, gem.Equipped)));

        Store.loginModel = new() { inventory_gem = [new() { gem_id = 9 }] };
        Items.LoadInventory();
        Assert.Equal(9, Assert.Single(App.InventoryGems).ID);
    }

    [Fact]
    public void SlotsAreFilledAsFarAsTheStockLastsHoweverOften()
    {
        // The string holds one potion id for each of four slots. Two of potion 1 are in stock, so
        // slots 1 and 3 are filled and slot 4 gets none; potion 2 is not in stock, so slot 2 stays
        // empty. Loading twice must not take the stock twice.
        Prefs.SetString("0InventoryPotions", "1_2_1_1_");
        Login.inventory_usable_item = [Potion(1, 2), Potion(3, 4)];
        Items.LoadUsableItemsInventory();
        Items.LoadUsableItemsInventory();
        Assert.Equal([0, 4], App.InventoryPotions.Select(potion => potion._TotalUsable));

        App.AddInventoryActive(App.InventoryPotions[1]);
        Items.SaveConfigurationInventory();
        // The added potion 3 takes the first empty slot, the second, and 0 is written for the slot
        // that is still empty.
        Assert.Equal("1_3_1_0_", Prefs.GetString("0InventoryPotions"));

        Login.inventory_usable_item = [Potion(3, 3)];
        Items.LoadDroppedPotions();
        // One of the four is in a slot, so three more make 7 owned but only 6 usable.
        Assert.Equal((7, 6), (App.InventoryPotions[1]._TotalObjects, App.InventoryPotions[1]._TotalUsable));
    }

    /// <summary>
    /// One twin is enough at tier 4, but tier 6 needs two. A hundred fragments stand in for one
    /// twin, so 200 do without twins altogether, while 99 at tier 4 are one too few. Tier 20 is the
    /// last and cannot be fused, however many twins there are.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 0, true)]
    [InlineData(4, 0, 99, false)]
    [InlineData(6, 1, 0, false)]
    [InlineData(6, 1, 100, true)]
    [InlineData(6, 0, 200, true)]
    [InlineData(20, 3, 0, false)]
    public void FusingTakesOneTwinOrTwoAtTheEndOfAFamily(int tier, int twins, int rareFragments, bool fusable)
    {
        Login.inventory_gem_forge = [new(), new(), new() { quantity = rareFragments }];
        Own([.. Enumerable.Range(1, twins + 1).Select(id => Row(id, EquipType.Legs, tier))]);
        // Neither of these is a twin: the first is of another kind, the second of another set.
        Own(Row(8, EquipType.Helmet, tier), Row(9, EquipType.Legs, tier, set: 3));
        Assert.Equal(fusable, Store.CanFuse(App._Inventory[0]));
    }

    [Fact]
    public void TiersAndPricesFollowTheServersTables()
    {
        Login.equipment_rarity = [.. Enumerable.Range(1, 20).Select(id => new EquipmentRarityModel
        {
            id = id, name = RarityTiers.NameOf(id), max_level_improve = id * 5, fuse_mons_price = id * 100,
        })];
        Login.improve_cost = [new() { level = 1, price = 0 }, new() { level = 2, price = 7 }];
        Login.value_conversion_essence_to_magatama = 0.5f;
        Login.improve_value_essence_to_magatama_list =
            [new() { min_essence = 100, value_multy = 1 }, new() { min_essence = 100, value_multy = 2 }];
        Store.FillInfo();

        // A tier's top level belongs to it: level 5 is still tier 1 and level 6 begins tier 2.
        Assert.Equal([1, 1, 2, 20, 1, 20], new[] { 1, 5, 6, 100, 101, 110 }.Select(Store.GetRarityID_LVL));
        Assert.Equal(
            (7, 20, 20), (Store.getNextTier(2, "Rare").ID, Store.getNextTier(1, "Demon").ID, Store.GetActTier(0, "rare").ID));
        // The price at level 1 comes from the row of the level to be reached, 2. The table has no
        // row for level 3, yet level 2 still has a price.
        Assert.Equal([7, 61, 120619, 120619, 0], new[] { 1, 2, 99, 100, 101 }.Select(Store.GetPriceImprove));
        // Adds the prices of the steps from level 1 to 3 and takes off the 5 already paid in.
        Assert.Equal(7 + 61 - 5, Store.GetEssenceToMaxLevel(new Helmet { _LVL = 1, _EXPAct = 5 }, 3));
        Assert.Equal((22, 19622, 100), (Store.GetPriceEngrave(1), Store.GetPriceEngrave(100), Store.GetFusePrice(21)));
        // The bands add up: 100 essence x 0.5 x 1 = 50 and the other 50 x 0.5 x 2 = 50, so 100 in
        // all. A tiny amount still costs 1.
        Assert.Equal((100, 1), (Store.GetPriceMagatamaToMax(150), Store.GetPriceMagatamaToMax(0.1)));
    }

    private static UsableItemModel Potion(int id, int quantity) =>
        new() { id_usable_item = id, id_usable_item_type = 1, quantity = quantity };

    /// <summary>
    /// The order of the children matters, since a stat with two values reads them by position.
    /// </summary>
    private static MagicMainStatsModel Magic(int stat, bool enabled, params double[] children) => new()
    {
        magic_main_stat_id = stat,
        is_enable = enabled,
        children = [.. children.Select(quantity => new ChildStat { child_stat_quantity = quantity })],
    };
}
