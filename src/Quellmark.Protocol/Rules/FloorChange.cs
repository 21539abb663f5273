namespace Quellmark.Protocol;

/// <summary>
/// The waits between a cursed floor's report and the next floor's map, which the game keeps and the server counts into
/// the next floor's time: the classic dungeon's choice to go deeper, the empty scene between two floors, and the next
/// floor's scene opening behind the loading screen (<see cref="FightPace.SceneOpeningSeconds"/>).
/// </summary>
public static class FloorChange
{
    /// <summary>The empty scene between two floors gives the last floor's memory back for this long.</summary>
    public const float LoaderReclaimSeconds = 2.25f;

    /// <summary>Then it rests this long before the next floor's scene loads, behind the loading screen's cover.</summary>
    public const float LoaderRestSeconds = 2;

    /// <summary>The empty scene's waits: both are of the game's time, as fast as the fight's speed left it.</summary>
    public const float LoaderSeconds = LoaderReclaimSeconds + LoaderRestSeconds;

    /// <summary>The classic dungeon's choice ignores both its buttons this long after it opens.</summary>
    public const float ChoiceLockSeconds = 0.5f;

    /// <summary>
    /// Whether a won classic floor goes deeper at once: only on auto across floors, out of the daruma's chain, and not on
    /// the floor where the chain begins. Otherwise the choice opens, at the clock's speed, and asks the player.
    /// </summary>
    public static bool SkipsChoice(bool automatic, bool hasChain, int chainStart, int finishedFloor) =>
        automatic && !hasChain && chainStart != finishedFloor;
}
