using static Quellmark.Game.Combat.FullCounterType;
using Sfx = Quellmark.Game.App.FmodSFXDungeonEmitterType;

namespace Quellmark.Game.Combat;

/// <summary>When a full counter slows its victim: not at all, before its effect, or after it.</summary>
public enum CounterSlow
{
    Never,
    Before,
    After,
}

/// <summary>How one kind of full counter opens, and the modifiers of its value.</summary>
/// <param name="Flag">The animator flag that plays it.</param>
public sealed record CounterMove(Sfx Sound, string? Particle, string? Flag, CounterSlow Slow = CounterSlow.Never)
{
    public const string Basic = "CounterBasic";
    public const string Focus = "CounterFocus";
    private const string PowerUp = "PowerUP";
    private const string Pommel = "CounterStun";
    private const string Razor = "CounterRazor";

    /// <summary>A katana without a full counter still plays a move, whose end hands control back.</summary>
    private static readonly CounterMove Bare = new(Sfx.NONE, null, null);

    private static readonly Dictionary<FullCounterType, CounterMove> Moves = new()
    {
        [Counterattack] =
            new(Sfx.FCCounterAttack, "CounterAttack", Basic, CounterSlow.After) { Seasonal = false, Multiplied = false },
        [CounterattackLife] = new(Sfx.FCLifeCounterAttack, "CounterAttackLife", Basic, CounterSlow.Before)
        {
            Islands = [5.4f, 1, 1, 1.5f, 1.5f],
        },
        [UltraBlock] = new(Sfx.FCUltraBlock, "UltraBlock", "UltraCounter", CounterSlow.Before) { Islands = [1, 2, 2, 2] },
        [LifeSteal] = new(Sfx.FCLifeSteal, "StealLife", Basic, CounterSlow.Before)
        {
            Islands = [6.1f, 1, 1, 6.1f],
            Seasonal = false,
            Multiplied = false,
        },
        [Healing] = new(Sfx.FCHealing, null, PowerUp) { Islands = [1, 1, 1, 1, 1.25f], Seasonal = false, Multiplied = false },
        [WitchTime] = new(Sfx.FCWitchTime, null, null),
        [Stun] = new(Sfx.FCStun, "FCStunInit", Pommel, CounterSlow.Before),
        [ExtraVelocity] = new(Sfx.FCExtraVelocity, "ExtraSpeed", PowerUp),
        [ExtraAttack] = new(Sfx.FCExtraAttack, "ExtraDamage", PowerUp),
        [Shield] = new(Sfx.FCShield, null, PowerUp),
        [KissOfDragon] = new(Sfx.FCDragonKiss, null, PowerUp),
        [Charge] = new(Sfx.FCCharge, "Charge", PowerUp),
        [Steal] = new(Sfx.FCSteal, "Steal", Pommel, CounterSlow.Before),
        [Vengance] = new(Sfx.FCCharge, "Vengance_eyes", PowerUp) { Islands = [1, 1.75f] },
        [CriticalFocus] = new(Sfx.FCCounterAttack, "CriticalFocus", Basic, CounterSlow.After) { Islands = [1, 1.25f] },
        [Razors] = new(Sfx.FCCounterAttack, "RazorInit", Razor, CounterSlow.After) { Islands = [1, 1, 1.25f, 1, 1.25f] },
        [Curse] = new(Sfx.FCCounterAttack, null, PowerUp, CounterSlow.After) { Islands = [1, 1, 1, 1.25f] },
        [Agony] = new(Sfx.FCCounterAttack, null, Pommel, CounterSlow.After) { Islands = [1, 1, 1, 1, 1.25f] },
        [Radiance] = new(Sfx.FCCounterAttack, "RazorInit", Razor, CounterSlow.After),
        [Serenity] = new(Sfx.NONE, null, "CounterSerenity", CounterSlow.After),
        [Bleeding] = new(Sfx.NONE, null, Focus, CounterSlow.After) { Islands = [1, 1, 1, 1, 1.25f] },
        [Chaos] = new(Sfx.NONE, null, "CounterChaos", CounterSlow.After) { Multiplied = false },
    };

    /// <summary>Every flag that plays a full counter.</summary>
    public static readonly string[] Flags = [Focus, .. Moves.Values.Select(move => move.Flag).OfType<string>().Distinct()];

    /// <summary>A demon boss season can favour it.</summary>
    public bool Seasonal { get; private init; } = true;

    /// <summary>The fighter's full-counter multipliers and perks apply to it.</summary>
    public bool Multiplied { get; private init; } = true;

    /// <summary>Its bonus on each raid island, from the first on.</summary>
    private float[] Islands { get; init; } = [];

    public static CounterMove Of(FullCounterType kind) => Moves.GetValueOrDefault(kind, Bare);

    public float BonusOnIsland(int island) => island >= 1 && island <= Islands.Length ? Islands[island - 1] : 1;
}
