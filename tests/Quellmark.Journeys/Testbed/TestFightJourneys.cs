/*
 * Plays the lobby's two developer buttons and an ordinary dungeon in whole game sessions, and
 * checks which fight each leads to. The journeys that need a developer scene sign in first, set
 * TestScene in the options, and call Start only then, so the choice is in place when the game
 * starts. The other journey takes a session already in its lobby and leaves the options alone.
 * Most checks read the game's static instances, so they follow a wait for the scene or state that
 * fills them.
 */
namespace Quellmark.Journeys;

/// <summary>The developers' test fight, from its lobby button, and the normal dungeons that never wake it.</summary>
public sealed class TestFightJourneys
{
    [Journey("testbed-test-fight")]
    public void The_test_fight_meets_Kyubi_at_difficulty_three_in_copies_of_the_worn_items_and_reports_nothing()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Options = game.Options with { TestScene = DeveloperScenes.TestFight };
        game.Start().WaitForScene(GameScenes.Lobby);
        var finished = game.Account.UserData.dungeon_finished_count;
        // ToList keeps the worn pieces themselves in a list of their own, taken before the tap,
        // for the comparison by reference below.
        var worn = AppController.instance._Elements.ToList();

        game.Tap("TestFight");
        game.WaitForScene(GameScenes.Dungeon);
        var fight = CombatGameController.instance;
        // Reaching the dungeon scene is not enough: the boss is checked once the battle runs and
        // an enemy stands in it.
        game.WaitUntil(() => fight.isInBattle && fight._currentEnemy is not null);

        var boss = DataManager.instance.DemonBossModel;
        Assert.Equal(("Kyubi", 82, 3, game.Account.UserData.level), (boss.asset_name, boss.id, boss.id_difficulty, boss.level));
        Assert.Equal("Kyubi", fight._TDCC.BossName);
        Assert.True(fight._TDCC.InCombatDemon);
        var copies = AppController.instance._ElementsTest;
        Assert.Equal(worn.Select(piece => piece.ID), copies.Select(piece => piece.ID));
        // Zip pairs by position and stops at the shorter list; the equal ID sequences above ensure
        // that no piece goes unpaired.
        Assert.All(copies.Zip(worn), pair => Assert.NotSame(pair.First, pair.Second));
        Assert.Equal(233, Sides.Player.Stats.oniTestModel!.id);

        game.Tap("Pause");
        game.Tap("Run_Leave");
        game.WaitForScene(GameScenes.Lobby);
        // The fight is left from the pause menu, and the account's finished count must equal the
        // one read before it.
        Assert.Equal(finished, game.Account.UserData.dungeon_finished_count);
    }

    [Journey("testbed-normal-dungeon")]
    public void A_normal_dungeon_never_wakes_the_test_fight_and_a_player_has_no_test_button()
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        Assert.False(game.CanTap("TestFight") || game.CanTap("DemoFight"));
        game.EnterNextDungeon();
        // Three more seconds in the dungeon give a test fight that woke late the time to show.
        game.WaitForScene(GameScenes.Dungeon).Wait(3);
        Assert.Equal(("", false), (CombatGameController.instance._TDCC.BossName, CombatGameController.instance._TDCC.CheckingInit));
    }

    [Journey("testbed-demo")]
    public void The_demo_shuts_the_forge_and_its_button_fights_the_sixth_dungeon()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Options = game.Options with { TestScene = DeveloperScenes.Demo };
        game.Start().WaitForScene(GameScenes.Lobby);
        Assert.False(game.CanTap("TestFight"));
        game.Tap("Footer > Forge");
        game.WaitFor(Loc.Text("NotAvailable"));
        game.Wait(3);

        game.Tap("DemoFight");
        game.WaitForScene(GameScenes.Dungeon);
        Assert.Equal(DemoController.DemoDungeon, DataManager.instance.CurrentDungeonID);
    }
}
