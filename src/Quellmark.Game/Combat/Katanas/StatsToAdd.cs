namespace Quellmark.Game.Combat;

/// <summary>What the passive trees of the katanas add to a fighter: each stat entry is a percentage of a fixed base.</summary>
public sealed class StatsToAdd(IReadOnlyList<TenkaSankenPassiveLevelStatModel> entries)
{
    public float STR => KatanaStats.StrengthShare.Of(entries);

    public float DEF => KatanaStats.DefenseShare.Of(entries);

    public float VIT => KatanaStats.LifeShare.Of(entries);

    public float DEX => KatanaStats.DexterityShare.Of(entries);

    public float AttSpd => KatanaStats.AttackSpeedShare.Of(entries);

    public float SPI => KatanaStats.PrecisionShare.Of(entries);

    public float EleMul => KatanaStats.ElementalShare.Of(entries);

    public float LCK => KatanaStats.LuckShare.Of(entries);

    public float CriticPer => KatanaStats.CriticalChanceShare.Of(entries);

    public float PW => KatanaStats.PowerShare.Of(entries);

    public float EFC => KatanaStats.ChargeShare.Of(entries);

    public float CDMG => KatanaStats.CriticalMultiplierShare.Of(entries);

    public float THRN => KatanaStats.ThornsShare.Of(entries);

    public float Spike => KatanaStats.SpikeShare.Of(entries);

    /// <summary>The entries that are effects rather than stats, in order; one met twice acts twice.</summary>
    public IEnumerable<TenkaPassiveID> UniqueID =>
        entries.Select(entry => (TenkaPassiveID)entry.id_stat).Where(id => id > TenkaPassiveID.THRN);
}
