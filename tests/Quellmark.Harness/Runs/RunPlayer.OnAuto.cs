namespace Quellmark.Harness;

// The quick player's ways with auto. Auto walks into every room before the boss's, and plays the boss's whole entrance:
// two taps cut it short only with auto off, and off, the game runs at its own pace. So he may switch auto off as the
// entrance begins, cut it, and switch auto back on, up to its speed; or walk the shortest way to the boss himself, with
// auto off between rooms and on in each room that he walks into.
internal sealed partial class RunPlayer
{
    /// <summary>The modes whose boss's entrance two taps cut short.</summary>
    private static bool EntranceCuts => FightMode.Current is DungeonType.Campaign or DungeonType.CampaignHard;

    private static bool InBossRoom => Map.roomList.Count > 0 && Map.CurrentRoom.IsBoss();

    /// <summary>
    /// The boss's entrance has begun where two taps can cut it, and they have not cut it yet. Once cut, auto goes on again
    /// at once: the boss's coming in and squaring up run at its speed.
    /// </summary>
    private bool EntranceToCut => EntranceCuts && InBossRoom && !EntranceCut && Fight is { InstantiatingEnemy: true, _currentEnemy: null };

    /// <summary>The two taps were offered in this run, and have been taken: the entrance is cut.</summary>
    private bool EntranceCut => _skipOffered && !Fight.CanSkipBoss;

    private bool _skipOffered;

    /// <summary>Notes, frame by frame, that the entrance offers its cut.</summary>
    private void WatchTheEntrance() => _skipOffered |= Fight.CanSkipBoss;

    /// <summary>
    /// A room short of the boss's that is done with and the map back to take the next move: its chest opened, its barrel
    /// cut, its yokai felled, or an empty room looked around. Until the map takes input the room's waits run at auto's speed,
    /// where off auto they would run at the clock's; auto may walk on by itself as the map opens, before his hand does.
    /// </summary>
    private static bool RoomDone =>
        Map.roomList.Count > 0 && !InBossRoom && Map.CurrentRoom.GetClean()
        && Fight is { Transition: false, InstantiatingEnemy: false, isInBattle: false } && CanWalk;

    /// <summary>In the boss's room, where two taps cut the entrance short, until they have: auto stays off.</summary>
    private bool BossToCome => EntranceCuts && InBossRoom && !EntranceCut && Fight is { _currentEnemy: null or { DeathBool: true }, BossDead: false };

    /// <summary>
    /// The boss stands squared up, but auto holds its first blow while the game still counts the boss as coming in: his
    /// hand, auto off, strikes at once.
    /// </summary>
    private static bool BossHeldFromAuto =>
        InBossRoom && Fight is { InstantiatingEnemy: true, isInBattle: true, BossDead: false, _currentEnemy: { DeathBool: false } };

    /// <summary>Auto off, and the boss struck by hand.</summary>
    private void StrikeTheBoss()
    {
        if (Fight.IsInAuto)
        {
            TryTap("Auto");
        }
        else
        {
            Duel(Fight._currentEnemy!);
        }
    }

    /// <summary>Auto on (a second tap lets it fire the ultimate), and its speed pressed up to the top where asked.</summary>
    private void SwitchAutoOn()
    {
        if (!Fight.IsInAuto || (style.WithUltimate && !Fight._AGC.UltiActivate))
        {
            TryTap("Auto");
        }
        else if (style.AtTopSpeed && Fight._AGC._speed_automatic != AutomaticSpeed.x8)
        {
            TryTap("AutoSpeed");
        }
    }

    /// <summary>Walking by hand: auto off, the entrance cut, and a step of the shortest way to the boss.</summary>
    private void WalkOn()
    {
        if (Fight.IsInAuto || Fight.CanSkipBoss)
        {
            CutEntrance();
        }
        else if (!InBossRoom && CanWalk && NextStep() is { } side)
        {
            Walk(side);
        }
    }

    private void CutEntrance()
    {
        if (Fight.IsInAuto)
        {
            // Auto with its ultimate is switched off at one tap, plain auto at two: the first only lets it use the ultimate.
            TryTap("Auto");
        }
        else if (Fight.CanSkipBoss)
        {
            game.TapAt(Ground);
        }
    }
}
