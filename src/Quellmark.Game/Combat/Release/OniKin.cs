namespace Quellmark.Game.Combat;

/// <summary>Five oni that lend strength to whichever of them is equipped.</summary>
public sealed record OniKin(Func<int, bool> Includes, Func<int> Count)
{
    public static OniKin Scythes => new(Data.IsScytheDemon, Data.GetScytheDemons);

    public static OniKin Corrupted => new(Data.IsCorruptedDemon, Data.GetCorruptedDemons);

    public static OniKin Puppeteers => new(Data.IsPuppeteerDemon, Data.GetPuppeteerDemons);

    public static OniKin SemiDemons => new(Data.IsSemiDemonDemon, Data.GetSemiDemonDemons);

    public static OniKin Banshees => new(Data.IsBansheeDemon, Data.GetBansheeDemons);

    public static OniKin DeadlySins => new(Data.IsDeadlySins, Data.GetDeadlySins);

    public static OniKin Ancients => new(Data.IsAncients, Data.GetNumberAncients);

    public static OniKin AstralRiders => new(Data.IsAstralRiders, Data.GetAstralRiders);

    public static OniKin GhostsOfGreed => new(Data.IsGhostGreed, Data.GetGhostofGreeds);

    private static DataManager Data => DataManager.instance;

    /// <summary>How many of the family the player owns, or 0 when this oni is not one of them.</summary>
    public int Owned(Oni oni) => Includes(oni.ID) ? Count() : 0;

    /// <summary>How many the player owns besides this one.</summary>
    public int Others(Oni oni) => Math.Max(Owned(oni) - 1, 0);
}
