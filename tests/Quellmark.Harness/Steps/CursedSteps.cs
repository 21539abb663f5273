using Quellmark.Server.Cursed;
using Quellmark.Server.Cursed.Clusters;

namespace Quellmark.Harness;

/// <summary>The taps that lead through the cursed dungeons.</summary>
public static class CursedSteps
{
    /// <summary>
    /// An account past the first cluster's fifth floor whose expedition there has fallen on its third floor an hour in,
    /// holding its haul, to be revived or given up.
    /// </summary>
    public static void FallenInCluster(Server.Account account)
    {
        account.Get<ClusterRun>().Cleared[1] = 5;
        account.Get<ClusterExplorations>().Idle = new ClusterExploration
        {
            Id = account.NewId(),
            Cluster = 1,
            Started = account.Now.AddHours(-1),
            FightEnds = account.Now.AddMinutes(-15),
            Day = account.Today,
            Won = 2,
            IsDead = true,
            Mons = 1000,
            Essence = 500,
            Tries = 3,
        };
    }

    extension(GameSession game)
    {
        /// <summary>The play screen's cursed card, which opens on the clusters.</summary>
        public void OpenCursedDungeon()
        {
            game.Tap("Play");
            game.Tap("CursedDungeon");
        }

        /// <summary>The play screen's cursed card, then the classic dungeon's floors.</summary>
        public void OpenCursedFloors()
        {
            game.OpenCursedDungeon();
            game.Tap("ClassicCursed");
            game.WaitFor("Floor1");
        }

        /// <summary>Wins the floor being played and takes the run home, sending the merchant away if he comes.</summary>
        /// <param name="merchant">Called when the merchant comes, before he is sent away.</param>
        public void TakeCursedRunHome(Action? merchant = null)
        {
            game.PlayRun(until: () => game.CanTap("Leave"));
            game.WaitFor("Leave");
            game.Wait(1);
            game.Tap("Leave");
            game.Wait(1.5f);
            if (game.CanTap("MerchantLeave"))
            {
                merchant?.Invoke();
                game.Tap("MerchantLeave");
            }
        }
    }
}
