namespace Quellmark.Game.Combat;

/// <summary>A passive of an oni or a katana: what it does at the start of the fight, and what it answers during it.</summary>
public sealed record Passive
{
    public Action<Bearer>? Start { get; init; }

    /// <summary>After each hit that the bearer deals, extra hits included.</summary>
    public Action<Bearer, Blow>? Hit { get; init; }

    public Action<Bearer>? FullCounter { get; init; }

    public Action<Bearer>? Release { get; init; }

    public Action<Bearer>? Kill { get; init; }

    public Action<Bearer>? Revive { get; init; }

    public Action<Bearer>? ExtraHit { get; init; }

    public void GiveTo(Character fighter)
    {
        var bearer = new Bearer(fighter);
        Start?.Invoke(bearer);
        fighter.combatEffects += Hit is null
            ? null
            : (_, slash, critic, _, _, dealt) => Hit(bearer, new((SlashType)slash, critic, dealt));
        fighter.fullcounterEffects += FullCounter is null ? null : (_, _, _) => FullCounter(bearer);
        fighter.releaseEffects += Release is null ? null : (_, _, _) => Release(bearer);
        fighter.deathEffects += Kill is null ? null : (_, _, _) => Kill(bearer);
        fighter.reviveEffects += Revive is null ? null : (_, _, _) => Revive(bearer);
        fighter.extrahitEffects += ExtraHit is null ? null : (_, _, _) => ExtraHit(bearer);
    }
}

/// <summary>A hit, as passives see it.</summary>
public readonly record struct Blow(SlashType Slash, bool Critic, bool DealtDamage)
{
    /// <summary>A slash of the fighter's own that did damage; not an extra hit.</summary>
    public bool Landed => DealtDamage && Slash != SlashType.Hit;

    public bool IsCritical => DealtDamage && Critic;
}
