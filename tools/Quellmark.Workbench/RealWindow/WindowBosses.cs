using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>
/// A great boss met in the real window: it waits in the dungeon's boss room and comes in with its entrance, and a
/// samurai in plain armour walks there and fights it on auto at twice the speed, long enough for its moves, his blocks
/// and counters, and one side's fall.
/// </summary>
internal static class WindowBosses
{
    /// <summary>At twice the speed: the walk, the entrance, the fight and a fall, with time spare for a slow machine.</summary>
    private const int MostShots = 80;

    /// <summary>Shots kept after the run is reported, for the fall and the screen that follows it.</summary>
    private const int ShotsAfterTheEnd = 4;

    private const string RunReported = "Answered: dungeonfinished.php";
    private static readonly TimeSpan BetweenShots = TimeSpan.FromSeconds(0.4);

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
        string[] controls = ["Close", "Play", "Campaign", "Act1", $"Dungeon{WindowPlays.DungeonId}", "Fight", "Auto", "AutoSpeed"];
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

    /// <summary>
    /// The first armour of the game and no demon: the strong ones that other plays wear would fell the boss in a blink,
    /// and a samurai with less would fall to the enemies on the way.
    /// </summary>
    private static void PlainArmour(Account account)
    {
        account.WearSet(set: 1, tier: 1, level: 1);
        account.Get<DemonRoster>().Equipped = 0;
    }
}
