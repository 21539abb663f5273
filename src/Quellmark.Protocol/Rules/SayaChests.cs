namespace Quellmark.Protocol;

/// <summary>What each of Saya's chests holds, and what may be wished for in it.</summary>
public static class SayaChests
{
    public const int Tenfold = 10;
    public const int Dyes = 5;

    /// <summary>The dye that stands for "none" in a wish for a weapon.</summary>
    public const int WeaponDye = 100;

    public static bool HoldsArmour(int chest) => chest is 1 or 3 or 5;

    public static bool HoldsWeapons(int chest) => chest is 2 or 4 or 5;

    /// <summary>The full counters with which a set's weapon may be wished for.</summary>
    public static int[] GetListFCbyIDSet(int set) => set switch
    {
        4 => [8, 12, 4, 3, 7],
        5 => [9, 7, 1, 12, 8],
        6 => [5, 4, 3, 9, 8],
        7 => [2, 12, 3, 5, 9],
        8 => [10, 1, 8, 5, 7],
        9 => [13, 2, 12, 4, 3],
        13 => [14, 8, 3, 1, 10],
        14 => [15, 13, 2, 12, 1],
        15 => [16, 14, 8, 4, 10],
        16 => [17, 13, 8, 15, 5],
        17 => [10, 4, 5, 16, 18],
        19 => [20, 18, 16, 13, 5],
        20 => [21, 19, 16, 14, 9],
        21 => [22, 20, 19, 15, 8],
        _ => [19, 17, 2, 15, 8],
    };
}
