/*
 * Ends a run once two independent signals are in. CountFinishDelay sets CanFinish when its
 * countdown runs out, and EndFinishDungeon sets GetWSFinish when the reply event arrives; both
 * then call EndFinish, so whichever comes second opens the reward screen. A death or departure
 * needs neither flag, and a Cursed floor goes to EndCursedFloor instead.
 */
namespace Quellmark.Game.Combat;

// Showing the result, which waits for both the altar's ceremony and the server's answer.
partial class CombatGameController
{
    public void EndFinishDungeon()
    {
        GetWSFinish = true;
        EndFinish();
    }

    private static void Cooldownfinish()
    {
        // An Event other than DungeonInk fails the guard and falls to the default, Dungeon; null
        // opens no screen.
        RewardType? reward = FightMode.Current switch
        {
            DungeonType.Event when Store._EventType == EventDungeonType.DungeonInk => RewardType.InkDungeon,
            DungeonType.Banshee => RewardType.Banshee,
            DungeonType.EventFestivity => RewardType.RewardFestivity,
            DungeonType.CampaignHard => RewardType.DungeonHard,
            DungeonType.NewCursed or DungeonType.CursedRift => null,
            _ => RewardType.Dungeon,
        };
        if (reward is { } kind)
        {
            Canvas.InitRewardScreen(kind);
        }
    }

    private void CountFinishDelay()
    {
        // The counter only falls while Finishing is set, and clearing that below makes the ending
        // run once.
        if (!Finishing || (CounterFinish -= Time.StepLength) > 0)
        {
            return;
        }

        CanFinish = true;
        Finishing = false;
        if (FightMode.Is(DungeonType.Cursed))
        {
            EndCursedFloor();
        }
        else
        {
            EndFinish();
        }
    }

    private void EndFinish()
    {
        if (_DungeonState is DungeonState.Dead or DungeonState.Leave)
        {
            CDC.YoudFailed();
            _currentEnemy?.Object.Destroy();
            Time.Scale = 0;
        }
        else if (_DungeonState == DungeonState.Winner && CanFinish && GetWSFinish)
        {
            Cooldownfinish();
            Sound.PlayVictory();
        }
        else if (_DungeonState == DungeonState.Winner && CanFinish)
        {
            WebServiceController.instance.WaitForWhatIsOut();
        }
    }
}
