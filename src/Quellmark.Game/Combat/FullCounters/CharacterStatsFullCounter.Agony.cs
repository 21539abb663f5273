namespace Quellmark.Game.Combat;

// Agony: three nails and an explosion, each a share of one total. The curves were fitted to the levels of the gear.
public sealed partial class CharacterStatsFullCounter
{
    private const int AgonyKatanaCap = 80;

    /// <summary>Each part's share per katana level, and what three and five pieces of the power set add to it.</summary>
    private static readonly (float PerLevel, float ThreePieces, float FivePieces)[] AgonyParts =
    [
        (0.0035f, 0.02f, 0.06f),
        (0.004625f, 0.02f, 0.07f),
        (0.003f, 0, 0),
        (0.008125f, 0.02f, 0.04f),
    ];

    /// <summary>The nails that stand; after the third comes the explosion.</summary>
    public int agonyHit { get; private set; }

    public bool agonyCrit { get; private set; }

    /// <summary>The damage of the cycle's next part.</summary>
    public float GetDMGAgony(CharacterStats stats)
    {
        var level = Math.Min(KatanaLevel, AgonyKatanaCap);
        var part = AgonyParts[agonyHit];
        agonyHit = (agonyHit + 1) % AgonyParts.Length;

        var share = 0.05f + (part.PerLevel * level) + stats.M_PW switch { 15 => part.FivePieces, 5 => part.ThreePieces, _ => 0 };
        var damage = AgonyTotal(stats) * share
            * (level < AgonyKatanaCap ? (0.0115625f * level) + 0.075f : 1)
            * (level < 60 ? (0.0125f * level) + 0.225f : 1)
            * LowLifeBonus(stats._CRRHP / stats.getVTGameplay())
            * Math.Min(stats.GetMulElemental(), 1);

        // Nothing, or less: the nail still strikes for a few points.
        return damage > 0 ? damage : Rng.Range(1, 10);
    }

    public void ResetAgony() => agonyHit = 0;

    private static float LowLifeBonus(float shareOfLife) =>
        shareOfLife switch { <= 0.1f => 1.15f, <= 0.25f => 1.125f, <= 0.5f => 1.1f, <= 0.75f => 1.06f, _ => 1 };

    private static double Softened(double level) => level > 95 ? 95 + ((level - 95) * 0.25) : level;

    /// <summary>The coefficients run from the highest power down to the constant.</summary>
    private static double Polynomial(double x, params double[] coefficients) =>
        coefficients.Aggregate((sum, coefficient) => (sum * x) + coefficient);

    private float AgonyTotal(CharacterStats stats)
    {
        agonyCrit = stats.setCalculateATT(0);
        var rolled = stats.getCalculateATT();
        var strength = Math.Max(Softened(LevelOfStat(stats.GetSTRGameplay(), 0.061095066)), 1);
        var precision = Softened(LevelOfStat(stats.GetPR(), 0.04605171));
        var weight = Polynomial(strength, -5.762e-6, 0.001644, -0.1567, 5.024, -2.485)
            + (0.075 * precision) + (0.1783485 * (stats.GetPW() / 100));
        var flat = Polynomial((strength - 50.5) / 29.01, -47_000, -83_000, 87_600, 199_000, 109_000, 145_000, 119_000);
        return (float)((rolled * 0.17 * strength) + (AttackWithoutCritical(stats) * weight) + Math.Max(flat, 0));
    }
}
