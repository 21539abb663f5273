namespace Quellmark.Game.Progression;

/// <summary>One of the hero's eight stats: how to read it from a fighter or a piece, and what adds a bonus to it.</summary>
public sealed record HeroStat(TypeMagicMain Kind, Func<Stats, long> Value, Func<Stats, int>? Bonus = null, ColorType Dye = ColorType.None)
{
    /// <summary>In the order of the armory's panel.</summary>
    public static readonly IReadOnlyList<HeroStat> All =
    [
        new(TypeMagicMain.STR, stats => stats.GetSTRGameplay(), stats => stats.GetVIPEFSTR()),
        new(TypeMagicMain.VIT, stats => stats.getVTGameplay()),
        new(TypeMagicMain.DEF, stats => stats.getDEFGameplay(), stats => stats.GetLeagueEFDEF()),
        new(TypeMagicMain.DX, stats => stats.GetDX(), stats => stats.GetSetEFDX(), ColorType.Light),
        new(TypeMagicMain.PR, stats => stats.GetPR(), stats => stats.GetSetEFPR(), ColorType.Blood),
        new(TypeMagicMain.LCK, stats => stats.GetLCK(), stats => stats.GetSetEFLCK(), ColorType.Night),
        new(TypeMagicMain.PW, stats => stats.GetPW(), stats => stats.GetSetEFPW(), ColorType.Mastery),
        new(TypeMagicMain.BLCK, stats => stats.GetBLCK(), stats => stats.GetSetEFBLCK(), ColorType.Wildlife),
    ];

    /// <summary>What wearing a piece would change; <paramref name="worn"/> is null for an empty slot.</summary>
    public int ChangeBy(Element piece, Element? worn) => (int)(Value(piece) - (worn is null ? 0 : Value(worn)));
}
