namespace Quellmark.Workbench;

// A new cursed run: the panels between its floors, each opened for the first time, and the panel of a fall.
internal sealed partial class OpeningBench
{
    private static CombatGameController Fight => CombatGameController.instance;

    public static IEnumerable<Figure> RunClusters()
    {
        GameWorld.KeepPicturesIn(Profile.FullName);
        GameWorld.ReadAhead();
        GameWorld.ReadRestAhead();
        using var window = new BenchWindow();
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Options = game.Options with { ReadsArtAhead = true };
        game.Network = direct => new InBackground(direct);
        foreach (var figure in new OpeningBench(window, game).TakeClusterTour())
        {
            yield return figure;
        }
    }

    private IEnumerable<Figure> TakeClusterTour()
    {
        game.RunFrame = PlayInRealTime;
        game.Start().WaitForScene(GameScenes.Lobby).Wait(1);
        Array.ForEach(["Play", "PlayScreenController > CursedDungeon", "Cluster2", "PlayNCD"], Press);
        yield return Time("cluster floor", () =>
        {
            game.Tap("EnterDungeon_Play");
            game.WaitForScene(GameScenes.Dungeon).Wait(1);
        });

        game.PlayRun(until: () => Fight._DungeonState == DungeonState.Winner);
        yield return Time("cluster stay or leave", () => Settled("GoDeeperNCD"));
        yield return Time("cluster go deeper", () => Press("GoDeeperNCD"));
        Press("CancelNCD");
        yield return Time("cluster go home", () => Press("GoHomeNCD"));
        Press("CancelNCD");
        Press("GoDeeperNCD");
        Press("ConfirmGoDeeper");

        // The samurai walks into the next fight and lifts no sword, and a blow that no armour turns fells him: a veteran's
        // armour turns the yokai's own blows to nothing, and he would stand for minutes.
        game.PlayRun(new() { Fights = false }, until: () => Fight.isInBattle);
        game.WaitUntil(() =>
        {
            Fight._player.DamageRecivedFixed(Fight._player.Stats._CRRHP + 1);
            game.Wait(0.5f);
            return Fight._DungeonState == DungeonState.Dead;
        }, seconds: 30);
        yield return Time("cluster fallen", () => Settled("ResurrectNCD"));
        yield return Time("cluster revive", () => Press("ResurrectNCD"));
        Press("Close");
        yield return Time("cluster give up", () => Press("LeaveNCD"));
    }

    /// <summary>Waits for a panel's button, and a second more for the panel to settle.</summary>
    private void Settled(string control)
    {
        game.WaitFor(control);
        game.Wait(1);
    }
}
