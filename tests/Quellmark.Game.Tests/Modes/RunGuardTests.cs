/*
 * Plays short dungeon runs and checks what the run must hold back: movement into walls, a second
 * enemy in a cleared room, a boss without its life bar, and the altar's exit before its time. Each
 * test enters a dungeon with a fixed room plan, lets PlayRun play until a condition holds, and
 * then reads the state through Fight and Map. These two look up the current singletons at each
 * use, so they are valid only after EnterDungeon.
 */
namespace Quellmark.Game.Tests.Modes;

public class RunGuardTests
{
    private static CombatGameController Fight => CombatGameController.instance;

    private static Dungeon Map => DungeonController.instance.currentDungeon;

    [Fact]
    public void Walls_and_haste_do_not_move_the_samurai_and_a_clean_room_stays_empty()
    {
        using var game = GameSession.InLobby().EnterDungeon(2, plan => plan.WithRooms(enemies: 1));
        game.Wait(1);

        // Two inputs in a row with no wait between them: neither side may change the room, even
        // when the second comes at once.
        Fight.DCamera.SetInput(DungeonCamDirEnum.RIGHT);
        Fight.DCamera.SetInput(DungeonCamDirEnum.LEFT);
        Assert.Equal(0, Map.currentRoomId);

        game.PlayRun(until: () => Map.roomList[1].GetClean() && Fight.DCamera.CanInput);
        foreach (var side in new[] { DungeonCamDirEnum.RIGHT, DungeonCamDirEnum.LEFT })
        {
            Fight.DCamera.SetInput(side);
            game.Wait(0.3f);
        }

        // The wait gives a late move or spawn time to happen before the room, the input and the
        // missing enemy are checked together.
        game.Wait(3);
        Assert.Equal((1, true, null), (Map.currentRoomId, Fight.DCamera.CanInput, Fight._currentEnemy));
        // The player's marker on the map must also be back on the room's icon, within half a unit.
        Assert.Equal(Driver.MiddleOf(game.WaitFor("You")).X, Map.CurrentRoom.Icon.Position.X, 0.5f);
    }

    [Fact]
    public void The_boss_after_an_enemy_shows_its_name_and_life_across_the_top_as_the_enemy_did()
    {
        using var game = GameSession.InLobby().EnterDungeon(2, plan => plan.WithRooms(enemies: 1));
        game.PlayRun(until: () => Fight._currentEnemy is not null && Fight.isInBattle);
        game.Wait(1);
        Assert.True(Fight.EnemyBarLife.ActiveInHierarchy, "The first enemy fights without its plate.");

        // The same run goes on, so this catches a bar that was hidden after the first fight and
        // not shown again.
        game.PlayRun(until: () => Fight.isinBoss && Fight._currentEnemy is not null && Fight.isInBattle);
        game.Wait(1);
        Assert.True(Fight.EnemyBarLife.ActiveInHierarchy, "The boss fights without its plate.");
    }

    [Fact]
    public void The_altar_waits_for_the_boss_and_for_a_player_who_goes_back_for_the_rest()
    {
        using var game = GameSession.InLobby().EnterDungeon(2, plan => plan.WithRooms(empty: 1));
        game.PlayRun(until: () => Fight._currentEnemy is not null);
        // The component is kept from the start, so the same altar is tried before the boss and
        // again after the win; both calls must return false.
        var altar = Fight.DCC.Altar!.Get<TrapDoor>()!;
        Assert.False(altar.ActivateFunction());

        game.PlayRun(until: () => Fight.BossDead);
        // Nothing is fought here; the run only gets through the conversation, after which input
        // has to be free before the step back.
        game.PlayRun(new() { Fights = false }, until: () => !OnboardingController.instance.NDC.Conversating);
        game.WaitUntil(() => Fight.DCamera.CanInput);
        Fight.DCamera.SetInput(DungeonCamDirEnum.BOTTOM);
        game.Wait(1);
        // Leaving the boss's room hides the altar, and PlayRun must still be able to return and
        // finish.
        Assert.False(game.Sees("Altar"));
        game.PlayRun();

        Assert.Equal(DungeonState.Winner, Fight._DungeonState);
        Assert.False(altar.ActivateFunction());
    }
}
