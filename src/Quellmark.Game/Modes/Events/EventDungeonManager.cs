namespace Quellmark.Game.Modes;

/// <summary>
/// Runs the fights of the daily events in the dungeon scene: the barrel training's twenty seconds, the event boss in its
/// arena, and the finish report of the ink dungeon and the banshee tower.
/// </summary>
public partial class EventDungeonManager : View
{
    private static DataManager Data => DataManager.instance;

    private static CombatGameController Fight => CombatGameController.instance;

    private static GetEventsModel Events => Data.gem ?? new();

    public void Show()
    {
        if (FightMode.IsEvent(EventDungeonType.Boss))
        {
            InitEventBoss();
        }
        else if (FightMode.IsEvent(EventDungeonType.Barrel))
        {
            StartBarrelEvent();
        }
    }

    protected override void OnStart()
    {
        EventManager.StartListening(GameEvents.FinishDemonBossWS, SetStateListener, this);
        EventManager.StartListening(DailyEventRequests.FinishEventBarrel.Success, OpenPopUPEndEventBarrel, this);
    }

    protected override void OnStep()
    {
        if (InCombatDemon)
        {
            TimerDemonBoss();
        }

        if (EventActive)
        {
            TimerBarrels();
        }
    }
}
