namespace Quellmark.Workbench;

/// <summary>A great boss met in the real window: the dungeon's enemy rooms put it up, and the samurai fights it on auto.</summary>
internal static class WindowBosses
{
    private const int FightShots = 30;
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
        using var twin = WindowPlays.StartTwin(enemy: boss);
        string[] controls = ["Close", "Play", "Campaign", "Act1", $"Dungeon{WindowPlays.DungeonId}", "Fight", "Auto"];
        var way = Array.ConvertAll(controls, control => Spot.Rehearse(twin, control));

        WindowPlays.Prepare(game, game.Folder);
        game.Start("--enemy", boss);
        game.WaitFor(way[0]);
        for (var step = 0; step + 1 < way.Length; step++)
        {
            game.Go(way[step], way[step + 1]);
        }

        game.TryClick(way[^1]);
        for (var shot = 0; shot < FightShots; shot++)
        {
            Thread.Sleep(BetweenShots);
            game.Settle();
            game.Shot("fight");
        }
    }
}
