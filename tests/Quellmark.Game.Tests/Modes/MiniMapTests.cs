namespace Quellmark.Game.Tests.Modes;

/// <summary>The scroll on which the player picks the next room.</summary>
public sealed class MiniMapTests
{
    /// <summary>How many rooms to either side of the player's stand whole between the scroll's rollers.</summary>
    private const int WholeSteps = 2;

    /// <summary>
    /// A room two steps to either side of the one the player stands in lies whole inside the scroll's window: farther
    /// apart, its tile was cut at the roller.
    /// </summary>
    [Fact]
    public void Rooms_two_steps_to_either_side_stand_whole_between_the_rollers()
    {
        using var game = GameSession.InLobby();
        game.EnterDungeon(9, plan => plan.WithRooms(enemies: 3, items: 2, empty: 3));
        game.WaitUntil(() => CombatGameController.instance.DCamera.CanInput, what: "the map");
        game.Wait(0.5f);

        var map = DungeonController.instance.currentDungeon;
        var here = map.CurrentRoom;
        var tile = here.Icon.CanvasRect;
        var window = here.Icon.ParentWidget!.ParentWidget!.CanvasRect;
        var other = map.roomList.First(room => room.Cell.X != here.Cell.X);
        var step = Math.Abs((other.Icon.Offset.X - here.Icon.Offset.X) / (other.Cell.X - here.Cell.X));

        Assert.True(
            tile.Left - (WholeSteps * step) >= window.Left && tile.Right + (WholeSteps * step) <= window.Right,
            $"A room {WholeSteps} steps of {step} from {tile} is cut by the window at {window}");
    }
}
