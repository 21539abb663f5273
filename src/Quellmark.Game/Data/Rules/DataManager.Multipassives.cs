namespace Quellmark.Game.Data;

// Multipassives: passives whose steps unlock as a demon's level grows.
public partial class DataManager
{
    private static readonly int[] TwoSteps = [1, 60];
    private static readonly int[] FiveSteps = [1, 30, 40, 50, 60];
    private static readonly int[] SixSteps = [1, 30, 40, 50, 60, 70];

    /// <summary>The ghosts of greed share four steps; the fifth is in each one's own element.</summary>
    private static readonly Dictionary<int, int> GreedVariants = new() { [293] = 2, [294] = 4, [295] = 1, [296] = 3, [297] = 5 };

    /// <summary>The text group of every demon that has a multipassive.</summary>
    private static readonly Dictionary<int, int> MultipassiveGroups = new()
    {
        [226] = 30,
        [243] = 20,
        [244] = 22,
        [245] = 21,
        [262] = 23,
        [263] = 24,
        [264] = 25,
        [265] = 27,
        [266] = 29,
        [272] = 26,
        [273] = 28,
        [276] = 32,
        [277] = 33,
        [281] = 34,
        [282] = 37,
        [283] = 40,
        [284] = 24,
        [285] = 23,
        [286] = 27,
        [287] = 39,
        [288] = 45,
        [289] = 48,
        [290] = 42,
        [291] = 35,
        [292] = 36,
        [293] = 38,
        [294] = 38,
        [295] = 38,
        [296] = 38,
        [297] = 38,
        [1001] = 41,
        [1002] = 43,
        [1003] = 44,
        [1004] = 46,
        [1005] = 47,
    };

    public int NumberMultipassive(int id_demon) => UnlockLevels(id_demon).Length;

    public bool HaveMultipasive(int id_demon) => NumberMultipassive(id_demon) > 0;

    /// <summary>The step that a demon has reached.</summary>
    public int ActualLevelPassive(OniModel oni) => StepReached(oni.id, oni.oni_level);

    public int ActualLevelPassive(Oni oni) => StepReached(oni.ID, oni.Lv);

    /// <summary>The demon level at which a step unlocks; the last step's for a step that there is not.</summary>
    public int GetDemonLevelByMultiLevel(OniModel oni, int level) => UnlockLevels(oni.id) switch
    {
        [] => 1,
        var levels => level >= 1 && level <= levels.Length ? levels[level - 1] : levels[^1],
    };

    public string GetMultipassiveText(OniModel oni, int level)
    {
        if (level < 1 || level > NumberMultipassive(oni.id))
        {
            return "";
        }

        var key = $"Multipassive_{MultipassiveGroups[oni.id]}_Text_{level}";
        return Loc.Text(level == FiveSteps.Length && GreedVariants.TryGetValue(oni.id, out var variant) ? $"{key}_{variant}" : key);
    }

    private static int[] UnlockLevels(int demon) => demon switch
    {
        243 => TwoSteps,
        >= 1001 and <= 1005 => SixSteps,
        _ => MultipassiveGroups.ContainsKey(demon) ? FiveSteps : [],
    };

    /// <summary>A level beyond the last step is not one that the demon can have, and counts as the first step.</summary>
    private static int StepReached(int demon, int level) =>
        UnlockLevels(demon) is [.., var last] levels && level <= last ? Math.Max(levels.Count(unlock => unlock <= level), 1) : 1;
}
