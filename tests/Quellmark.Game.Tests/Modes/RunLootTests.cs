/*
 * Checks what a run gives the player: containers, bombs, rarities, the sharing of rewards, potions
 * and the boss's drop. The first tests call pure functions with a fixed roll, so the boundaries of
 * each table can be stated exactly. The later ones start a duel, mostly without an enemy, call the
 * drop or chest code and read the state it leaves in the fight, the HUD and AppController. Their
 * waits are part of the check, since bags, warnings and fuses run on game time.
 */
using static Quellmark.Game.Modes.ContainerKind;

namespace Quellmark.Game.Tests.Modes;

public class RunLootTests
{
    /// <summary>
    /// The rows end at 25, 50, 75 and 90, ends included: 25 is row 1 and 25.1 is row 2, while 99
    /// passes them all and falls back to an essence barrel. In the campaign row 4 gives equipment
    /// only from dungeon 3 and row 3 potions only from dungeon 5; before that both give coins.
    /// Banshee and CursedRift have a fixed chest even at roll 0.
    /// </summary>
    [Theory]
    [InlineData(DungeonType.Campaign, 9, 25, EssenceBarrel)]
    [InlineData(DungeonType.Campaign, 9, 25.1f, CoinBarrel)]
    [InlineData(DungeonType.Campaign, 9, 99, EssenceBarrel)]
    [InlineData(DungeonType.Campaign, 2, 80, CoinBarrel)]
    [InlineData(DungeonType.Campaign, 3, 80, EquipmentChest)]
    [InlineData(DungeonType.Campaign, 4, 60, CoinBarrel)]
    [InlineData(DungeonType.Campaign, 5, 60, PotionChest)]
    [InlineData(DungeonType.CampaignHard, 1, 80, EquipmentChest)]
    [InlineData(DungeonType.Cursed, 9, 25, PotionChest)]
    [InlineData(DungeonType.Banshee, 9, 0, EquipmentChest)]
    [InlineData(DungeonType.CursedRift, 9, 0, PotionChest)]
    public void An_item_room_holds_what_the_table_and_the_mode_say(DungeonType mode, int id, float roll, ContainerKind expected)
    {
        // The cursed column ends at 10, 20, 30 and 40, so the same roll of 25 is row 1 in the
        // campaign but row 3, potions, in Cursed.
        var dungeon = new DungeonModel
        {
            id = id,
            dungeon_chest_type_list =
            [
                .. Enumerable.Range(1, 4).Select(row =>
                    new DungeonChestType { id = row, total_percentage = Math.Min(25 * row, 90), cursed_total_percentage = 10 * row }),
            ],
        };

        Assert.Equal(expected, DungeonRoomItem.GenerateIdChest(roll, dungeon, mode, newOnboarding: true));
    }

    /// <summary>
    /// No bomb appears up to dungeon 12, even at roll 0. From 13 on a roll below 50 gives one, and
    /// from 25 on a bomb earlier in the run no longer prevents another.
    /// </summary>
    [Theory]
    [InlineData(0, 12, false, false)]
    [InlineData(49, 13, false, true)]
    [InlineData(50, 13, false, false)]
    [InlineData(0, 24, true, false)]
    [InlineData(0, 25, true, true)]
    public void Bombs_come_late_and_at_first_only_one_a_run(float roll, int dungeon, bool hadOne, bool expected) =>
        Assert.Equal(expected, EmptyRoom.HoldsBomb(roll, dungeon, hadOne));

    /// <summary>
    /// The point is a share of the weights' sum. The chest weights add up to 80, so 0.5 lands on
    /// 40, exactly the end of the first tier, and stays there, while 0.51 gives 40.8 and moves to
    /// the second. For the boss only the third tier has weight, and even point 0 must skip the
    /// empty ones.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, RarityType.Common_0)]
    [InlineData(0.51f, false, RarityType.Magic_0)]
    [InlineData(1, false, RarityType.Magic_1)]
    [InlineData(0.5f, true, RarityType.Magic_1)]
    [InlineData(0, true, RarityType.Magic_1)]
    public void A_rarity_is_drawn_from_running_sums_and_a_tie_goes_to_the_lower(float point, bool fromBoss, RarityType expected)
    {
        List<DropEquipmentRarityPercentageModel> odds =
        [
            new() { dungeon_chest_percentage = 40 },
            new() { dungeon_chest_percentage = 30 },
            new() { dungeon_chest_percentage = 10, percentage = 100 },
        ];

        // TierAt counts from one, the enum from zero.
        Assert.Equal((int)expected + 1, RunDraws.TierAt(point, RunDraws.Weights(odds, fromBoss)));
    }

    /// <summary>
    /// The reward is split into one part more than there are enemy rooms, rounded down: 2 kills
    /// with 2 rooms give 200 / 3 = 66. The share is capped at the whole reward. Stolen coins are
    /// reported up to twice the reward; at 201 against a limit of 200 they are left out altogether,
    /// not trimmed.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0, 25)]
    [InlineData(2, 2, 0, 66)]
    [InlineData(2, 0, 0, 100)]
    [InlineData(4, 3, 200, 300)]
    [InlineData(4, 3, 201, 100)]
    public void Kills_share_the_reward_and_the_report_leaves_chests_out(int kills, int enemyRooms, int stolen, int reported)
    {
        var takings = new RunTakings { Stolen = stolen, FromChests = 40, Carried = 7 };

        takings.ShareOut(reward: 100, kills, enemyRooms);

        Assert.Equal(reported, takings.Reported(reward: 100));
    }

    /// <summary>
    /// The 7 carried in stays outside the bonus. As a float 1.05 lies just below its decimal value,
    /// so 100 times it is cut to 104; computing in double would give 105.
    /// </summary>
    [Fact]
    public void A_cursed_bonus_multiplies_this_floor_alone_in_single_precision() =>
        Assert.Equal(7 + 104, new RunTakings { Share = 60, FromChests = 40, Carried = 7 }.Total(1.05f));

    [Fact]
    public void Found_potions_fill_the_free_slots_and_two_quick_taps_drink_one()
    {
        using var duel = Duel.Start(new() { Enemy = null });
        var owned = AppController.instance.InventoryPotions.Single();
        var before = owned._TotalObjects;
        // Five potions are found for four slots, so the free slots fill up and the stock still
        // grows by all five.
        for (var found = 0; found < 5; found++)
        {
            duel.Fight.DCC._CC.AddObjectTutorial();
        }

        duel.Wait(0.3f);
        duel.TapAt(Driver.MiddleOf(duel.WaitFor("Potion1")));
        duel.TapAt(Driver.MiddleOf(duel.WaitFor("Potion2")));

        // The second tap follows at once and must be ignored: one slot is empty, one use is
        // counted, and five found less one drunk leaves four more than before.
        Assert.Equal([true, false, true, true], Enumerable.Range(0, 4).Select(ObjectManager.instance.GetPotionInside));
        Assert.Equal((before + 4, 1), (owned._TotalObjects, duel.Fight.GetQuantityUsedPotions()));
    }

    [Fact]
    public void The_boss_is_rolled_for_once_and_its_bag_holds_the_finish_for_it_to_fly()
    {
        using var duel = Duel.Start(new() { Enemy = null });
        DataManager.instance.loginModel.last_chapter_pos = DataManager.instance.loginModel.last_dungeon_pos = 1;
        var drops = duel.Fight.DCC._CC;
        duel.Fight.isinBoss = true;

        // Both calls are meant: the second must neither add another piece nor roll again.
        drops.DropElements(DuelStage.EnemySpot, DropElementType.EQUIPMENT);
        drops.DropElements(DuelStage.EnemySpot, DropElementType.EQUIPMENT);

        Assert.Single(drops._DropedEquipment.DropedEquipment);
        Assert.Equal(4.5f, duel.Fight.CounterFinish);
        // The finish is held for 4.5 seconds, so after 3.5 the bag has to be in the HUD already.
        duel.Wait(3.5f);
        Assert.Single(duel.Fight._UICController.Bags.Descendants().OfType<Picture>());
    }

    [Fact]
    public void A_boss_with_nothing_to_drop_cuts_the_finish_short()
    {
        // The reward list is emptied before the scene is built, so the boss has nothing to roll
        // for; the finish then takes 2 seconds instead of 4.5.
        using var duel = Duel.Start(new() { Enemy = null, BeforeScene = _ => Database.instance.dungeonModel!.reward_equipment_list.Clear() });
        DataManager.instance.loginModel.last_chapter_pos = DataManager.instance.loginModel.last_dungeon_pos = 1;
        duel.Fight.isinBoss = true;

        duel.Fight.DCC._CC.DropElements(DuelStage.EnemySpot, DropElementType.EQUIPMENT);

        Assert.Equal((2f, 0), (duel.Fight.CounterFinish, AppController.instance._DropedBags.Count));
    }

    [Theory]
    [InlineData(DropElementType.COINS_AND_EQUIPMENT, true, true)]
    [InlineData(DropElementType.COINSONLY, true, false)]
    [InlineData(DropElementType.ESSENCEONLY, false, true)]
    [InlineData(DropElementType.COINS, false, false)]
    public void A_drop_tells_the_hud_what_it_is_worth(DropElementType type, bool coins, bool essence)
    {
        using var duel = Duel.Start(new() { Enemy = null });
        // The counters start at -1, so a zero that the drop wrote can be told from a counter it
        // left alone.
        var (hud, model) = (duel.Fight._UICController, Database.instance.dungeonModel!);
        (model.reward_mon, model.reward_essence, model.chest_reward_mon, model.chest_reward_essence) = (95, 40, 30, 20);
        (hud.CoinsSpawned, hud.EssenceSpawned) = (-1, -1);
        var share = DungeonController.instance.GetNumberEnemies() + 1;

        duel.Fight.DCC._CC.DropElements(DuelStage.EnemySpot, type);

        // An enemy's drop is its part of the dungeon's reward in whole numbers, as 95 / 2 = 47; a
        // container pays its chest reward in full, and only of its own kind.
        var expected = type == DropElementType.COINS_AND_EQUIPMENT ? (95 / share, 40 / share) : (coins ? 30 : 0, essence ? 20 : 0);
        Assert.Equal(expected, (hud.CoinsSpawned, hud.EssenceSpawned));
        duel.Wait(1.5f);
        // Only the pure coin and essence drops start a counting coroutine; the mixed drop sets the
        // amounts without one.
        Assert.Equal((type == DropElementType.COINSONLY ? 1 : 0, type == DropElementType.ESSENCEONLY ? 1 : 0), (hud.monscorutinecount, hud.essencecorutinecount));
    }

    [Fact]
    public void A_cursed_chest_first_warns_then_crumbles_with_nothing_inside()
    {
        using var duel = Duel.Start(new() { Enemy = null });
        duel.Fight.DCC.InstantiateNPC("Objects/ChestStart");
        var chest = Scenes.Find<ChestDamned>()!;

        // The first tap only opens the warning, which blocks input for about five seconds. The
        // chest may be opened by a second tap once the warning is gone and input is back.
        duel.Tap("ChestDamned");
        duel.WaitFor("Run_CursedChest_Title");
        Assert.False(duel.Fight.UIDectector.EnableInput);
        duel.Wait(5.1f);
        Assert.False(duel.CanTap("Run_CursedChest_Title"));
        Assert.True(duel.Fight.UIDectector.EnableInput);

        duel.Tap("ChestDamned");
        Assert.True(chest.Activate);
        // After the chest has crumbled, neither a bag nor a usable item may be left.
        duel.Wait(2.1f);
        Assert.Null(Scenes.Find<ChestDamned>());
        Assert.Empty(AppController.instance._DropedBags);
        Assert.Empty(duel.Fight.DCC._CC._DropedEquipment.UsableItem);
    }

    [Fact]
    public void A_thrown_bomb_stuns_when_its_fuse_is_out()
    {
        using var duel = Duel.Start();

        duel.Fight.DCC.InstantiableBombDebug();
        // The two waits bracket the fuse: no stun at 0.6 seconds, stunned by 0.7.
        duel.Wait(0.6f);
        Assert.False(duel.Enemy._AS.Stuned);
        duel.Wait(0.1f);

        Assert.True(duel.Enemy._AS.Stuned);
    }
}
