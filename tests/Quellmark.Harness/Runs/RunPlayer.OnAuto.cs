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

    /// <summary>The boss's entrance has begun where two taps can cut it, and the boss does not stand yet.</summary>
    private static bool EntranceToCut => EntranceCuts && InBossRoom && Fight is { InstantiatingEnemy: true, _currentEnemy: null };

    /// <summary>
    /// A room short of the boss's that is done with: its chest opened, or its yokai felled and the map back. Auto walks on
    /// from a chest the moment that the map opens, so it is switched off as soon as the room is clean; a dying yokai holds
    /// auto until it has left, so there he waits for the map, which comes back at auto's speed.
    /// </summary>
    private static bool RoomDone =>
        Map.roomList.Count > 0 && !InBossRoom && Map.CurrentRoom.GetClean()
        && Fight is { Transition: false, InstantiatingEnemy: false, isInBattle: false }
        && (Fight._currentEnemy is not { DeathBool: true } || CanWalk);

    /// <summary>In the boss's room, where two taps cut the entrance short, before the boss stands: auto stays off.</summary>
    private static bool BossToCome => EntranceCuts && InBossRoom && Fight is { _currentEnemy: null or { DeathBool: true }, BossDead: false };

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
