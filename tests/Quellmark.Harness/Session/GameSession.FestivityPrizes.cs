using Quellmark.Server;
using Quellmark.Server.Festivities;

namespace Quellmark.Harness;

public sealed partial class GameSession
{
    /// <summary>
    /// A player in the lobby on a day when festivity <paramref name="festivity"/> runs, holding so many of its points, with
    /// the festivity loaded as its screen would load it.
    /// </summary>
    public static GameSession AtFestivity(int festivity, double points, Prepared kind = Prepared.Veteran, int seed = 1)
    {
        var game = SignedIn(kind, null, seed);
        game.Backend.RunUntil(festivity);
        game.Account.SetFestivityPoints(points);
        return game.Start().WaitForScene(GameScenes.Lobby).LoadFestivity();
    }

    /// <summary>A player in the lobby on a day when festivity <paramref name="festivity"/> runs, the account prepared first.</summary>
    public static GameSession OnFestivity(int festivity, Action<Server.Account> prepare)
    {
        var game = SignedIn(Prepared.Veteran);
        game.Backend.RunUntil(festivity);
        game.Account.Edit(prepare);
        return game.Start().WaitForScene(GameScenes.Lobby);
    }

    /// <summary>Opens the running festivity; a map's story, which plays once on its own, is skipped.</summary>
    public void OpenRunningFestivity()
    {
        Tap("Play");
        Tap("Festivity");
        Wait(1);
        if (CanTap("Story_Skip"))
        {
            Tap("Story_Skip");
            Wait(0.5f);
        }
    }

    /// <summary>Asks for the running festivity, as its screen does when it first opens.</summary>
    public GameSession LoadFestivity()
    {
        World.Activate();
        DataManager.instance.gefm = null;
        ServerController.instance.GetEventFestivity();
        WaitUntil(() => DataManager.instance.gefm is not null, Patience, "the festivity");
        Tick(SettleFrames);
        return this;
    }
}
