/*
 * Plays dungeon runs on auto in a game session and checks the combat log files left in its profile
 * directory. Both journeys go through PlayTwoRuns, which starts a session on a new temporary
 * directory and returns the log paths with the state of the switch. With logging on, two such
 * sessions are compared, so neither can see the other's file; with it off, one run must leave no
 * file.
 */
using System.Text.RegularExpressions;

namespace Quellmark.Journeys;

/// <summary>The developers' combat log: written only when asked for, the same for the same fight, and kept across fights.</summary>
public sealed partial class CombatLogJourneys
{
    private const int Dungeon = 9;

    [Journey("testbed-combat-log")]
    public void Two_fights_append_the_tables_lines_to_one_file_and_the_same_seed_writes_the_same_log()
    {
        var first = PlayTwoRuns(writeLog: true);
        var second = PlayTwoRuns(writeLog: true);

        // Single fails on no file as well as on two, so it also proves that the second run wrote
        // to the first run's file.
        var file = Assert.Single(first.Files);
        Assert.Matches(@"^gameLog\d\d_\d\d_\d\d\.txt$", Path.GetFileName(file));
        var lines = File.ReadAllLines(file);
        Assert.Equal(2, lines.Count(line => line.StartsWith("END DUNGEON Time: ", StringComparison.Ordinal)));
        foreach (var start in new[] { "Spawn Enemy Time: ", "Spawn Boss Time: ", "Attack done: ", "Attack done final: ", "Enemy dead, Time: ", "Charge: " })
        {
            Assert.Contains(lines, line => line.StartsWith(start, StringComparison.Ordinal));
        }

        // Each end altar writes the blocks since the last one: the second count starts again from nothing.
        var blocks = lines.Select((line, at) => (line, at)).Where(pair => pair.line.StartsWith("NBlocks total: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, blocks.Count);
        var firstEnd = lines.ToList().FindIndex(line => line.StartsWith("END DUNGEON", StringComparison.Ordinal));
        int Blocked(int from, int to) => lines[from..to].Count(line => line.StartsWith("Attack rebut blocked : ", StringComparison.Ordinal));
        Assert.Equal($"NBlocks total: {Blocked(0, blocks[0].at)}", blocks[0].line);
        // Counting from the first END DUNGEON line leaves out the first run's blocks: after 3 and
        // then 2, this total must read 2, not 5.
        Assert.Equal($"NBlocks total: {Blocked(firstEnd, blocks[1].at)}", blocks[1].line);

        // Lines are compared in order, so one extra, missing or moved line fails; only the time
        // stamps may differ.
        Assert.Equal(lines.Select(WithoutTime), File.ReadAllLines(Assert.Single(second.Files)).Select(WithoutTime));
    }

    [Journey("testbed-no-combat-log")]
    public void Without_the_switch_a_fight_writes_no_log()
    {
        var run = PlayTwoRuns(writeLog: false, runs: 1);
        Assert.Empty(run.Files);
        // Tells a switch that was off from one that was on while nothing was written.
        Assert.False(run.SwitchWasOn);
    }

    /// <summary>Plays dungeon runs in a profile of its own, and gives the combat logs that it holds afterwards.</summary>
    private static (string[] Files, bool SwitchWasOn) PlayTwoRuns(bool writeLog, int runs = 2)
    {
        var profile = Directory.CreateTempSubdirectory("combat-log-").FullName;
        using var game = GameSession.SignedIn(Prepared.EndOfActOne);
        // Set before Start, so that the game starts with this switch and directory.
        game.Options = game.Options with { WriteLog = writeLog, ProfileDirectory = profile };
        game.Start().WaitForScene(GameScenes.Lobby);
        for (var run = 0; run < runs; run++)
        {
            game.EnterDungeon(Dungeon);
            game.PlayRun(new RunStyle { OnAuto = true });
            Assert.True(CombatGameController.instance.EndDungeon);
            game.WaitFor("RewardScreen > Continue");
            game.Tap("RewardScreen > Continue");
            game.WaitForScene(GameScenes.Lobby);
        }

        // Both values are read before the using declaration disposes of the session.
        return (Directory.GetFiles(profile, "gameLog*"), AppController.instance.WriteLog);
    }

    private static string WithoutTime(string line) => Stamp().Replace(line, "");

    [GeneratedRegex(@"\d\d/\d\d/\d{4} \d\d:\d\d:\d\d")]
    private static partial Regex Stamp();
}
