namespace Quellmark.Game.Combat;

/// <summary>What the passive trees of the katanas add to a fighter: each stat entry is a percentage of a fixed base.</summary>
public sealed class StatsToAdd(IReadOnlyList<TenkaSankenPassiveLevelStatModel> entries)
{
    private const float BaseSecondary = 16_821.05f;

    public float STR => Sum(TenkaPassiveID.STR, 37_319.438f);

    public float DEF => Sum(TenkaPassiveID.DEF, 47_435.25f);

    public float VIT => Sum(TenkaPassiveID.VIT, 144_326.61f);

    public float DEX => Sum(TenkaPassiveID.DEX, BaseSecondary);

    public float AttSpd => Sum(TenkaPassiveID.DEX, 1.6152658f);

    public float SPI => Sum(TenkaPassiveID.SPI, BaseSecondary);

    public float EleMul => Sum(TenkaPassiveID.SPI, 3.0895326f);

    public float LCK => Sum(TenkaPassiveID.LCK, BaseSecondary);

    public float CriticPer => Sum(TenkaPassiveID.LCK, 0.6501065f);

    public float PW => Sum(TenkaPassiveID.PW, BaseSecondary);

    public float EFC => Sum(TenkaPassiveID.PW, 11.442021f);

    public float CDMG => Sum(TenkaPassiveID.PW, 2.43568f);

    public float THRN => Sum(TenkaPassiveID.THRN, BaseSecondary);

    public float Spike => Sum(TenkaPassiveID.THRN, 1.2879446f);

    /// <summary>The entries that are effects rather than stats, in order; one met twice acts twice.</summary>
    public IEnumerable<TenkaPassiveID> UniqueID =>
        entries.Select(entry => (TenkaPassiveID)entry.id_stat).Where(id => id > TenkaPassiveID.THRN);

    private float Sum(TenkaPassiveID stat, float whole) =>
        entries.Where(entry => entry.id_stat == (int)stat).Aggregate(0f, (sum, entry) => sum + (entry.quantity / 100 * whole));
}
