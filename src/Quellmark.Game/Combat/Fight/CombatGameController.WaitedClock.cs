namespace Quellmark.Game.Combat;

// A fight that a guildmate or the server's clock waits for keeps its clock running through the pause menu, counted by the
// real time of the frames that the menu stands over: the room is held, and the duel taken, only for so long. When the
// clock runs out in the pause, the fight ends by time as it would have in play, and its report still counts.
partial class CombatGameController
{
    /// <summary>The seconds left on a waited-for fight's clock, as its pause menu shows them.</summary>
    public float WaitedClockLeft => FightMode.Is(DungeonType.RaidBoss) ? _RBCC.TimerDemon : TimerPVP;

    /// <summary>The waited-for fight has reached its end, so its pause menu has nothing left to hold up.</summary>
    public bool WaitedFightEnded => FightMode.Is(DungeonType.RaidBoss) ? _RBCC.EndDemon : EndArena;

    protected override void OnFrame()
    {
        // At a time scale of nought no physics step comes, which is where the duel's clock counts in play.
        if (Paused && InitCombatArena && !EndArena && FightMode.IsWaitedFor)
        {
            CountArenaClock(Time.RealDeltaTime);
        }
    }
}
