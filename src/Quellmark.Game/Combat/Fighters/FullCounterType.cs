namespace Quellmark.Game.Combat;

/// <summary>How a katana answers a perfectly timed block; the values are the server's full-counter ids.</summary>
public enum FullCounterType
{
    None,
    Counterattack,
    CounterattackLife,
    UltraBlock,
    LifeSteal,
    Healing,
    WitchTime,
    Stun = StunBlows.StunCounter,
    ExtraVelocity,
    ExtraAttack = StrengthRaises.ExtraAttackCounter,
    Shield,
    KissOfDragon,
    Charge,
    Steal = StealBlows.StealCounter,
    Vengance,
    CriticalFocus,
    Razors,
    Curse,
    Agony,
    Radiance,
    Serenity,
    Bleeding,
    Chaos,
}
