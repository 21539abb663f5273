using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>
/// A great boss met in the real window: the dungeon's first enemy room brings it in with its entrance, and a samurai
/// in plain armour fights it on auto, long enough for its moves, his blocks and counters, and one side's fall.
/// </summary>
internal static class WindowBosses
{
    /// <summary>The entrance, a fight of about half a minute, and the fall: a few seconds spare for a slow machine.</summary>
    private const int MostShots = 70;

    /// <summary>Shots kept after the run is reported, for the fall and the screen that follows it.</summary>
    private const int ShotsAfterTheEnd = 4;

    private const string RunReported = "Answered: dungeonfinished.php";
    private static readonly TimeSpan BetweenShots = TimeSpan.FromSeconds(0.6);

    private const string Prefix = "great-boss-";

    /// <summary>The one great boss that the whole run of the window duels: the last of the table.</summary>
    public static string InEveryRun => Prefix + EnemyKinds.GreatBosses[^1].Art;

    /// <summary>One play for each great boss, named by its art.</summary>
    public static IEnumerable<(string Name, Action<RealGame> Play, int Density)> Plays() =>
        EnemyKinds.GreatBosses.Select(kind => (Prefix + kind.Art, (Action<RealGame>)(game => Duel(game, kind.Name)), 1));

    public static bool IsBossPlay(string name) => name.StartsWith(Prefix, StringComparison.Ordinal);

    private static void Duel(RealGame game, string boss)
    {
        using var twin = WindowPlays.StartTwin(PlainArmour, enemy: boss);
        string[] controls = ["Close", "Play", "Campaign", "Act1", $"Dungeon{WindowPlays.DungeonId}", "Fight", "Auto"];
        var way = Array.ConvertAll(controls, control => Spot.Rehearse(twin, control));

        WindowPlays.Prepare(game, game.Folder, PlainArmour);
        game.Start("--enemy", boss);
        game.WaitFor(way[0]);
        for (var step = 0; step + 1 < way.Length; step++)
        {
            game.Go(way[step], way[step + 1]);
        }

        game.TryClick(way[^1]);
        Watch(game);
    }

    private static void Watch(RealGame game)
    {
        var left = ShotsAfterTheEnd;
        for (var shot = 0; shot < MostShots && left > 0; shot++)
        {
            Thread.Sleep(BetweenShots);
            game.Settle();
            game.Shot("fight");
            left -= game.HasLogged(RunReported) ? 1 : 0;
        }
    }

    /// <summary>The first armour of the game over the strong one that other plays wear, so that the boss lasts.</summary>
    private static void PlainArmour(Account account) => account.WearSet(set: 1, tier: 1, level: 1);
}
