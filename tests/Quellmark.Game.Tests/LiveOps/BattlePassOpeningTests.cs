namespace Quellmark.Game.Tests.LiveOps;

/// <summary>What the pass's first opening makes in each of its frames.</summary>
public sealed class BattlePassOpeningTests
{
    /// <summary>Most cells of the pass that one frame may make: each lays out a level and its two rewards.</summary>
    private const int MostCellsInAFrame = 3;

    /// <summary>The pass lists every level, but never makes them all in one frame: that frame was dropped.</summary>
    [Fact]
    public void The_pass_makes_its_levels_a_few_a_frame()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var (most, before) = (0, 0);
        game.RunFrame = world =>
        {
            world.Tick();
            var cells = Cells();
            (most, before) = (Math.Max(most, cells - before), cells);
        };

        game.Tap("BattlePass");
        game.WaitFor("BP_TrackEnd");

        Assert.True(before > 10 * MostCellsInAFrame, $"only {before} levels listed");
        Assert.InRange(most, 1, MostCellsInAFrame);
    }

    private static int Cells() =>
        CanvasLobbyController.instance.ScreenIfMade<NewMissionsController>()?.BattlePassPage.Root.Descendants()
            .Count(widget => widget.Name.StartsWith("PassLevel", StringComparison.Ordinal)) ?? 0;
}
