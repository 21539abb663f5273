/*
 * Checks that TextLog names its file by hour, minute and second, and that a log opened on a
 * missing folder still takes every call without throwing.
 */
namespace Quellmark.Game.Tests;

/// <summary>The developers' combat log file, on its own.</summary>
public sealed class TextLogTests
{
    [Fact]
    public void The_log_is_named_after_the_time_it_opened_and_a_folder_it_cannot_write_to_leaves_the_fight_going()
    {
        using var world = new World();
        Assert.Equal("gameLog14_05_09.txt", TextLog.FileName(new DateTime(2026, 12, 30, 14, 5, 9)));

        // The fresh Guid ensures the folder does not exist beforehand.
        var missing = Path.Combine(Path.GetTempPath(), $"no-such-folder-{Guid.NewGuid():N}");
        var log = TextLog.Open(missing, world.Clock);
        Assert.Equal(missing, Path.GetDirectoryName(log.path));
        log.WriteToLog("Spawn Enemy Time: now");
        log.IncreaseBlock();
        log.PrintBlocks();
        Assert.False(Directory.Exists(missing));
    }
}
