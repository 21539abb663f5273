/*
 * Throws showers of coins and essence around _invokePosition, one step at a time in a coroutine.
 * Kill and chest drops come in through InvokeCoins, which caps both counts and passes on a
 * callback to run after the last step; the blow that steals starts the coroutine directly,
 * uncapped and without a callback.
 */
namespace Quellmark.Game.Modes;

// The showers of coins and essence. A count of n throws n + 1 pieces; they are only for show.
public sealed partial class ChestController
{
    private const int NoPieces = -1;
    private const int MostPieces = FightPace.MostShowerPieces;
    private const int KillFactor = FightPace.KillShowerFactor;
    private const int LongestShower = FightPace.LongestKillShower;
    private const float SecondsPerPiece = FightPace.ShowerPieceSeconds;

    private static bool ShowsPieces =>
        !FightMode.Is(DungeonType.Banshee) && (!FightMode.Is(DungeonType.Event) || Fight.GetIsInBarrelEvent());

    /// <summary>The small shower of a blow that steals.</summary>
    public void DrophitCoins(Vector3 position, int essence, int coins)
    {
        if (!FightMode.Is(DungeonType.CursedRift))
        {
            _invokePosition = position;
            Run(DropCoins(coins, essence, then: null));
        }
    }

    private static int PiecesFor(double reward) => FightPace.ShowerPieces(reward, DungeonController.instance.GetNumberEnemies());

    private void InvokeCoins(int coins, int essence, Action? then)
    {
        // A cursed rift has no shower: the map is asked for at once, and the callback is not run.
        if (FightMode.Is(DungeonType.CursedRift))
        {
            ReturnToMap();
        }
        else
        {
            Run(DropCoins(Math.Min(coins, LongestShower), Math.Min(essence, LongestShower), then));
        }
    }

    private IEnumerator<Wait> DropCoins(int coins, int essence, Action? then)
    {
        // With coins 2 and essence -1, steps 0, 1 and 2 throw three coins and no essence. Where
        // ShowsPieces is false the steps still wait, so the callback comes after the same delay.
        for (var step = 0; step <= Math.Max(Math.Max(coins, essence), 0); step++)
        {
            yield return Wait.Seconds(SecondsPerPiece);
            var (across, deep) = (Rng.Range(-0.5f, 0.5f), Rng.Range(-0.5f, 0.5f));
            var spot = _invokePosition + new Vector3(across, 2 + across, deep);
            if (ShowsPieces && step <= coins)
            {
                CoinsSpawned.Coin().Spawn(spot);
            }

            if (ShowsPieces && step <= essence)
            {
                CoinsSpawned.Essence().Spawn(spot + new Vector3(0.1f, 0.1f, 0));
            }
        }

        then?.Invoke();
    }
}
