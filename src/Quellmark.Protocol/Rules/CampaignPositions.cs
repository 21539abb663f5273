namespace Quellmark.Protocol;

/// <summary>The campaign's dungeons as one running number, counted from 1.</summary>
public static class CampaignPositions
{
    public const int DungeonsPerChapter = 8;

    private static readonly int[] ActStarts = [1, 9, 25, 49, 81, 121, 169, 217, 265, 313, 361, 409, 457];

    public static int Of(int chapter, int dungeon) => (chapter - 1) * DungeonsPerChapter + dungeon;

    /// <summary>The act of a position, 1 to 13; 0 before the first dungeon.</summary>
    public static int ActOf(int position) => ActStarts.Count(start => start <= position);

    public static int FirstOfAct(int act) => ActStarts[act - 1];

    public static int Acts => ActStarts.Length;
}
