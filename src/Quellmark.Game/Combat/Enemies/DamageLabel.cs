namespace Quellmark.Game.Combat;

/// <summary>The style and marks of a floating number, gathered rule by rule. The last rule that applies sets the style.</summary>
public sealed class DamageLabel(bool critical)
{
    public DamageTypeCanvas Kind { get; private set; } = DamageTypeCanvas.Normal;

    public bool Critic => critical;

    public List<EffectDamageType> Marks { get; } = critical ? [EffectDamageType.Critical] : [];

    public DamageLabel Armored(bool applies) => Mark(applies, DamageTypeCanvas.Armored, EffectDamageType.Armored);

    public DamageLabel Broken(bool applies) => Mark(applies, DamageTypeCanvas.Broken, EffectDamageType.Broken);

    /// <summary>A hit on a guard, which either held or broke.</summary>
    public DamageLabel Guarded(bool broke) => Broken(broke).Mark(!broke, DamageTypeCanvas.Block, EffectDamageType.Block);

    public DamageLabel Poisoned() => Mark(true, DamageTypeCanvas.Poison, EffectDamageType.Poison);

    private DamageLabel Mark(bool applies, DamageTypeCanvas kind, EffectDamageType mark)
    {
        if (applies)
        {
            Kind = kind;
            Marks.Add(mark);
        }

        return this;
    }
}
