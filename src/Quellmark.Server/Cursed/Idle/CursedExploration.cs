using Quellmark.Server.Campaign;

namespace Quellmark.Server.Cursed;

/// <summary>
/// An idle exploration of the classic cursed dungeon: the server's own walk down to the daruma's floors, which takes
/// its time, and then one roll for each bonus floor that the player dares.
/// </summary>
public sealed class CursedExploration : Exploration
{
    /// <summary>The first bonus floor.</summary>
    public int StartFloor { get; set; }

    /// <summary>The floor it stands on: the next to try, or the one lost.</summary>
    public int EndFloor { get; set; }

    /// <summary>Bonus floors won so far.</summary>
    public int Won => EndFloor - StartFloor;

    public bool IsAtTop => Won >= CursedTable.Shared.Bonuses.Length;

    /// <summary>Adds what a floor pays, by a daruma row's multipliers, and one piece from the floor's act.</summary>
    public void Gather(CursedFloor floor, BonusRow bonus, Random random)
    {
        Mons += Math.Floor(floor.Mons * bonus.Mons);
        Essence += Math.Floor(floor.Essence * bonus.Essence);
        Magatamas += Math.Floor(floor.Magatamas * bonus.Magatamas);
        Pieces.Add(Haul.AnyPiece(floor.Base, floor.Base.Act.RollTier(random), random));
    }
}
