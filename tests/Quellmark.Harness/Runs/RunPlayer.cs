namespace Quellmark.Harness;

/// <summary>A competent player. He reads the game's state as his eyes, but acts by swipes and taps alone.</summary>
internal sealed partial class RunPlayer(Driver game, RunStyle style)
{
    private const int LongestRunSeconds = 900;

    private static readonly Vector2 Ground = new(Screen.Width / 2, 760);

    private int _moves;

    private static CombatGameController Fight => CombatGameController.instance;

    private static Dungeon Map => DungeonController.instance.currentDungeon;

    private static bool CanWalk =>
        Fight is { DCamera: { CanInput: true, CanSpam: true }, Transition: false, InstantiatingEnemy: false, isInBattle: false };

    public void Play(Func<bool> until)
    {
        var deadline = Time.RealNow + LongestRunSeconds;
        while (!until() && Fight is { EndDungeon: false, _player._isDeath: false })
        {
            if (Time.RealNow > deadline)
            {
                var room = Map.roomList.Count == 0 ? "a stage without rooms" : $"room {Map.currentRoomId} ({Map.CurrentRoom.Kind})";
                throw game.Failure($"The run stalled in {room}, against {Fight._currentEnemy?.NameEnemy}.");
            }

            Act();
            game.Tick();
        }
    }

    /// <summary>The first step of the shortest way to a wanted room. The way never leads through a living boss.</summary>
    private static DungeonCamDirEnum? StepTowards(Func<DungeonRoom, bool> wanted)
    {
        var seen = new HashSet<DungeonRoom> { Map.CurrentRoom };
        var open = new Queue<(DungeonCamDirEnum First, DungeonRoom Room)>(Map.NeighboursOf(Map.CurrentRoom));
        while (open.TryDequeue(out var next))
        {
            if (wanted(next.Room))
            {
                return next.First;
            }

            if (seen.Add(next.Room) && (!next.Room.IsBoss() || next.Room.GetClean()))
            {
                Map.NeighboursOf(next.Room).ToList().ForEach(beyond => open.Enqueue((next.First, beyond.Room)));
            }
        }

        return null;
    }

    private void Act()
    {
        WatchTheEntrance();
        if (OnboardingController.instance.NDC.Conversating)
        {
            game.TapAt(Ground);
            Pause(0.4f);
        }
        else if (game.CanTap("RiftBuffBack"))
        {
            // A room of the rift offers its blessings: the first will do.
            TryTap("RiftBuff0");
            TryTap("RiftBuffContinue");
        }
        else if (style.OnAuto && style.WalksByHand && (AtTheStart || RoomDone || BossToCome))
        {
            WalkOn();
        }
        else if (style.OnAuto && style.WalksByHand && BossHeldFromAuto)
        {
            StrikeTheBoss();
        }
        else if (style.OnAuto && style.CutsEntrance && EntranceToCut)
        {
            CutEntrance();
        }
        else if (style.OnAuto)
        {
            SwitchAutoOn();
        }
        else if (Fight._currentEnemy is { DeathBool: false } enemy && Fight.isInBattle)
        {
            if (style.Perfect)
            {
                PerfectDuel(enemy);
            }
            else
            {
                Duel(enemy);
            }
        }
        else if (Fight.CanSkipBoss)
        {
            game.TapAt(Ground);
            Pause(0.25f);
        }
        else
        {
            Explore();
            Pause(0.2f);
        }
    }

    /// <summary>
    /// In the start room, which holds nothing to fight or find: walking by hand, he leaves it himself, since auto switched on
    /// there would take the first step to its own first room, off the shortest way.
    /// </summary>
    private static bool AtTheStart => Map.roomList.Count > 0 && Map.CurrentRoom.IsStart();

    /// <summary>A player's pause between moves, which a quick player does not take: he moves again as soon as he can.</summary>
    private void Pause(float seconds)
    {
        if (!style.Quick)
        {
            game.Wait(seconds);
        }
    }

    private void Explore()
    {
        if (!TryTap("Chest") && !TryTap("Altar") && CanWalk && NextStep() is { } side)
        {
            Walk(side);
        }
    }

    /// <summary>None where the stage has no map to walk, as in the barrel training, whose barrels come to the samurai.</summary>
    private DungeonCamDirEnum? NextStep() => Map.roomList.Count == 0 ? null :
        (style.Explores || BossWaits ? StepTowards(room => !room.GetClean() && !room.IsBoss() && !room.IsStart()) : null)
        ?? (Map.CurrentRoom.IsBoss() ? null : StepTowards(room => room.IsBoss()));

    /// <summary>
    /// The rift's boss comes only once every other foe is dead: until then the samurai goes for the others, also from the
    /// boss's room, whose map opens again.
    /// </summary>
    private static bool BossWaits => FightMode.Is(DungeonType.CursedRift) && !Fight.IsEnemieDefeated();

    /// <summary>By turns he taps the room and drags the map.</summary>
    private void Walk(DungeonCamDirEnum side)
    {
        if (_moves++ % 2 == 0)
        {
            game.TapAt(Driver.MiddleOf(Map.GetRoomInThisPosition(Map.CurrentRoom.Cell.Towards(side))!.Icon));
        }
        else
        {
            var step = default(MapCell).Towards(side);
            game.Swipe(new Vector2(-step.X, -step.Y), Ground);
        }
    }

    private bool TryTap(string control)
    {
        var found = game.Shown.FirstOrDefault(widget => widget.Name == control && game.Reaches(widget));
        if (found is not null)
        {
            game.TapAt(Driver.MiddleOf(found));
            Pause(0.2f);
        }

        return found is not null;
    }
}
