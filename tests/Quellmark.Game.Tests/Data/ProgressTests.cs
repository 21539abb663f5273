/*
 * Checks what a player's progress opens, changes and finds: gates, the merge of a new login,
 * experience, the enemy records of dungeons, the price of a revival and the steps of a
 * multipassive. Tests put the state on Login, Store or Items and then ask the method under test.
 * Floor indices count from 0, while floor_number in the rows counts from 1.
 */
namespace Quellmark.Game.Tests;

public sealed class ProgressTests : PlayerDataTest
{
    /// <summary>
    /// Each row names the level, the position and the mission at which its gate opens. One step
    /// short must be locked and the mark itself open: Dojo is shut at level 21 and open at 22.
    /// </summary>
    [Theory]
    [InlineData(CheckBlockType.Dojo, 22, 1, 2, "Opens at level 22")]
    [InlineData(CheckBlockType.DojoArmor, 65, 1, 2, "")]
    [InlineData(CheckBlockType.Cursed, 1, 81, 2, "Opens in Act 5")]
    [InlineData(CheckBlockType.RaidBoss, 1, 217, 2, "Opens in Act 8")]
    [InlineData(CheckBlockType.Rift, 1, 409, 2, "Opens in Act 12")]
    [InlineData(CheckBlockType.Improved, 1, 1, 7, "Follow your missions to unlock improving")]
    [InlineData(CheckBlockType.DemonBoss, 1, 1, 21, "Follow your missions to hunt demon bosses")]
    public void AGateOpensExactlyOnItsMark(CheckBlockType gate, int level, int position, uint mission, string padlock)
    {
        bool LockedAt(int stepsShort)
        {
            (Login.level, Login.last_chapter_pos, Login.last_dungeon_pos) = (level - stepsShort, 1, position - stepsShort);
            OnMission(mission - (uint)stepsShort);
            return Store.CheckisBlocked(gate);
        }

        // The elements are evaluated from left to right, so the player ends on the mark before the
        // padlock text is read.
        Assert.Equal((true, false, padlock), (LockedAt(1), LockedAt(0), Store.GetNameByType(gate)));
    }

    /// <summary>
    /// Position 8 is far short of the rift's 409, so only the exception for the test account can
    /// open it: it takes both a build that is not a release and the matching account.
    /// </summary>
    [Theory]
    [InlineData(true, 7, true)]
    [InlineData(false, 8, true)]
    [InlineData(false, 7, false)]
    public void OnlyATestBuildOpensTheRiftEarlyAndOnlyForItsAccount(bool release, int account, bool locked)
    {
        World.Provide(new GameSettings { IsRelease = release, TestAccountId = 7 });
        (Login.id_user, Login.last_chapter_pos, Login.last_dungeon_pos) = (account, 1, 8);
        Assert.Equal(locked, Store.CheckisBlocked(CheckBlockType.Rift));
        Assert.False(Store.CheckisBlocked(CheckBlockType.Contracts), "With every mission done, no mission locks anything.");
    }

    /// <summary>
    /// Token, played time and featured oni belong to the running session, so incoming values, or
    /// their absence, must not overwrite them, while mons is taken over.
    /// </summary>
    [Fact]
    public void AMergeKeepsTheSessionAndAnnouncesAFinishedMission()
    {
        var heard = new List<string>();
        EventName[] events = [GameEvents.TutorialMissionCompleted, GameEvents.RefreshOnboardingQuestLobby, GameEvents.CheckTutorialGuide];
        Array.ForEach(events, name => EventManager.StartListening(name, () => heard.Add(name.Name)));
        OnMission(4);
        (Login.token, Login.played_time, Login.oni_featured) = ("mine", 3, 201);

        // Handing back the same chains keeps mission 4 current, so the first merge must stay
        // silent. The second merge brings no such mission, which counts as finishing it.
        var chains = Login.only_current_onboarding_quest_chain_list;
        Store.FillLoginModel(
            new() { mons = 5, token = "other", played_time = 9, only_current_onboarding_quest_chain_list = chains });
        Assert.Equal((5, "mine", 3, 201), (Login.mons, Login.token, Login.played_time, Login.oni_featured));
        Assert.Empty(heard);

        Store.FillLoginModel(new());
        // The order is checked too: completion is announced first, then the lobby refresh, then
        // the guide.
        Assert.Equal(events.Select(name => name.Name), heard);
        Assert.Equal(4u, Store.OldCompletedMissionTutorial.id);
    }

    /// <summary>
    /// The player has 1090 - 1000 = 90 into level 5. Adding 35 makes 125; level 5 takes 100 and
    /// level 6 takes 20, which leaves 5 at level 7.
    /// </summary>
    [Fact]
    public void ExperienceCarriesOverSeveralLevels()
    {
        Login.user_level_curve =
            [new() { level = 4, total_experience = 1000 }, new() { level = 5, experience = 100 },
                new() { level = 6, experience = 20 }, new() { level = 7, experience = 50 }];
        (Login.level, Login.total_experience_earned) = (5, 1090);
        Items.FillPlayerEXP();
        Store.PlayerExp.CheckUPLevel(35);
        Assert.Equal((7, 5), (Store.PlayerExp.LVL, Store.PlayerExp.CURREXP));
    }

    [Fact]
    public void AHardDungeonKeepsAllItsRoomLimitsAndFindsItsEnemies()
    {
        EnemyModel first = new() { asset_name = "Kappa" }, boss = new() { asset_name = "Akki", is_boss = true };
        Items.dungeonHardModel = new()
        {
            min_enemy_room = 2,
            dungeon_chest_type_list = [new() { percentage = 40 }],
            floor_list = [new() { floor_number = 1, enemies = [first, boss] }],
        };
        Items.ConvertHardToNormal();

        Assert.Equal((2, 40), (Items.dungeonModel!.min_enemy_room, Items.dungeonModel.dungeon_chest_type_list[0].percentage));
        Assert.Same(boss, Items.GetEnemyModel("Akki", isBoss: true));
        // Rank goes before name: the only Akki is a boss, so a request for a common one gets the
        // first common enemy on the floor.
        Assert.Same(first, Items.GetEnemyModel("Akki", isBoss: false));
        App._DInf._Floor = 1;
        // Index 1 would be a second floor, which this dungeon does not have, so the answer is null
        // and not an exception.
        Assert.Null(Items.GetEnemyModel("Akki", isBoss: true));
    }

    /// <summary>A yokai brought in by hand to test a fight fights with the record of its rank on the floor.</summary>
    [Fact]
    public void AYokaiThatTheFloorDoesNotListTakesTheRecordOfItsRank()
    {
        EnemyModel first = new() { asset_name = "Kappa" }, boss = new() { asset_name = "Akki", is_boss = true };
        Items.dungeonModel = new() { floor_list = [new() { floor_number = 1, enemies = [first, boss] }] };

        Assert.Same(boss, Items.GetEnemyModel("Gashadokuro", isBoss: true));
        Assert.Same(first, Items.GetEnemyModel("Surippa", isBoss: false));
    }

    /// <summary>A festivity dungeon is one floor: a floor left over from a cursed run must not leave its yokai without a record.</summary>
    [Fact]
    public void AFestivityFightFindsItsEnemyWhateverFloorTheLastRunReached()
    {
        App._DInf._Floor = 3;
        Store.sefdm = new() { dungeon = new() { enemies = [new() { asset_name = "Kappa", level = 40, is_boss = true }] } };
        Store.FillDungeonEvent();
        Assert.Equal(40, Items.GetEnemyModel("Kappa", isBoss: true)?.level);
    }

    [Fact]
    public void ADeathOnTheLastCursedFloorHasAPrice()
    {
        Login.reset_factor_list = [new() { num_attemps = 2, factor = 1.5f }];
        Store.getCursedDungeonModel = new()
        {
            cursed_dungeon_floor_list = [new() { level = 10 }, new() { level = 350 }],
            cursed_dungeon_resurrect_price_list = [new() { level = 299, price = 45 }],
        };
        Store._CursedInfo._Floor = 1;
        // Level 350 lies above the last price row, 299, whose 45 still applies. Times 1.5 that is
        // 67.5, cut to 67.
        Assert.Equal(67, Store.GetCursedDungeonResurrectPrice());
    }

    /// <summary>
    /// The level alone does not decide the step: at level 60 demon 281 is on step 5, while demon
    /// 230 is still on step 1.
    /// </summary>
    [Theory]
    [InlineData(281, 29, 1)]
    [InlineData(281, 45, 3)]
    [InlineData(281, 60, 5)]
    [InlineData(281, 61, 1)]
    [InlineData(243, 59, 1)]
    [InlineData(1003, 70, 6)]
    [InlineData(230, 60, 1)]
    public void AMultipassiveGrowsWithItsDemon(int demon, int level, int step) =>
        Assert.Equal(step, Store.ActualLevelPassive(new OniModel { id = demon, oni_level = level }));
}
