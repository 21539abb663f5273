namespace Quellmark.Protocol;

/// <summary>What an equipment set fixes for its pieces: the range of their potential and their gold stats.</summary>
public static class EquipmentSets
{
    /// <summary>The lowest and highest potential of the set's pieces; (0, 0) for a set without a range.</summary>
    public static (int Min, int Max) PotentialOf(int set) => set switch
    {
        2 => (72, 88),
        3 => (78, 94),
        4 => (84, 100),
        5 => (90, 105),
        6 => (96, 110),
        7 => (100, 113),
        8 => (102, 118),
        9 => (104, 121),
        10 => (66, 80),
        11 => (76, 92),
        12 => (82, 98),
        13 => (108, 124),
        14 or 201 => (116, 131),
        15 or 202 => (121, 138),
        16 or 203 or 301 => (126, 144),
        17 or 204 or 302 => (131, 149),
        18 or 205 or 303 => (137, 154),
        19 => (142, 159),
        20 or 206 or 304 => (146, 164),
        21 or 207 or 305 => (151, 169),
        102 => (115, 125),
        _ => (0, 0),
    };

    /// <summary>
    /// The magic main stats that the set favours, its foremost first: 1 life, 2 defence, 3 strength, 4 precision,
    /// 5 dexterity, 6 luck, 7 power, 8 block. The starter set names 0, which is no stat.
    /// </summary>
    public static int[] GoldStatsOf(int set) => set switch
    {
        1 => [0],
        2 => [1],
        3 => [3],
        4 => [2],
        5 => [5],
        6 or 11 => [8],
        7 => [6],
        8 => [1, 2],
        9 => [3, 6],
        10 => [4],
        12 => [7],
        13 => [2, 8],
        14 => [6, 7],
        15 => [4, 5],
        16 => [6, 5],
        17 => [7, 4],
        18 => [5, 3],
        19 => [2, 4],
        20 => [8, 3],
        21 => [5, 6],
        102 => [5, 7],
        >= 201 and <= 207 => [1, 8],
        >= 301 and <= 305 => [6, 4, 5, 7, 8],
        _ => [],
    };
}
