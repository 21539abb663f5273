namespace Quellmark.Protocol;

/// <summary>
/// Hero power: one whole number that rates a build, shown on the armoury, the dojo, the raid and every ranking. The
/// main stats count as the armoury shows them; each secondary stat turns its child values into points, ten a point.
/// The game rates its own stat blocks with it, and the server the builds that it sends.
/// </summary>
public static class HeroPower
{
    public const int PerPoint = 10;

    // How much of each child value makes one point.
    public const float ElementalPerPoint = 0.002736f;
    public const float ChargePerPoint = 0.01f;
    public const float SpeedPerPoint = 0.0014545454f;
    public const float CriticalChancePerPoint = 0.0005727273f;
    public const float CriticalMultiplierPerPoint = 0.0018181818f;
    public const float SpikePerPoint = 0.0011363636f;

    // What the secondary stats of a fighter with nothing on start from: they count only what is gained above it.
    private const double BareElemental = 1, BareSpeed = 1, BareCriticalChance = 0.1, BareCriticalMultiplier = 1.2, BareCharge = 1;

    // What a bot or a master has by its level alone: 319 at level 0, growing by 6 % a level.
    private const float LevelBase = 319;
    private const float LevelGrowth = 1.06f;

    /// <summary>The hero power of a fighter's block: its life, strength and defence with their perks, and its secondary stats.</summary>
    public static int Of(in HeroPowerBlock block) =>
        (int)block.Life + block.StrengthShown + block.DefenseShown + block.Secondary
        + (int)block.LifePlus + Raised(block.StrengthPlus, block.StrengthPerk) + Raised(block.DefensePlus, block.DefenseBenefit);

    /// <summary>The five secondary stats' share of a fighter's hero power.</summary>
    public static int Of(in SecondaryStats stats) =>
        BlockOf(stats.Block, stats.Spike) + PowerOf(stats.Power, stats.CriticalMultiplier, stats.Charge)
        + LuckOf(stats.Luck, stats.CriticalChance) + DexterityOf(stats.Dexterity, stats.AttackSpeed)
        + PrecisionOf(stats.Precision, stats.Elemental);

    /// <summary>The hero power of a build as the server describes it: the samurai, his worn pieces, perks and katanas.</summary>
    public static int Of(HeroPowerBuild build) => Of(BuildTotals.Of(build).Block(build.StrengthPerk, build.DefenseBenefit));

    // A secondary stat without a rating counts nothing, whatever its children hold; one with a rating counts what its
    // children gained above a bare fighter's.
    public static int PrecisionOf(int rating, double elemental) => rating < 1 ? 0 : Precision((float)(elemental - BareElemental));

    public static int DexterityOf(int rating, double speed) => rating < 1 ? 0 : Dexterity((float)(speed - BareSpeed));

    public static int LuckOf(int rating, double chance) => rating < 1 ? 0 : Luck((float)(chance - BareCriticalChance));

    public static int PowerOf(int rating, double multiplier, double charge) =>
        rating < 1 ? 0 : Power((float)(multiplier - BareCriticalMultiplier), (float)(charge - BareCharge));

    public static int BlockOf(int rating, double spike) => rating < 1 ? 0 : Block((float)spike);

    public static int Precision(float gain) => Points(gain * 2 / ElementalPerPoint);

    public static int Dexterity(float gain) => Points(gain * 3 / SpeedPerPoint);

    public static int Luck(float gain) => Points(gain * 1.5f / CriticalChancePerPoint);

    public static int Power(float criticalMultiplier, float charge) =>
        Points(criticalMultiplier / CriticalMultiplierPerPoint) + Points(charge / ChargePerPoint);

    public static int Block(float spike) => Points(spike / SpikePerPoint);

    /// <summary>Points rounded half to even, then worth ten each.</summary>
    public static int Points(float points) => (int)Math.Round((double)points, MidpointRounding.ToEven) * PerPoint;

    /// <summary>A value raised by a perk's fraction, in single precision, cut toward zero.</summary>
    public static int Raised(int value, float perk) => (int)((1 + perk) * value);

    /// <summary>What a bot or a master is worth by its level alone, in single precision, cut toward zero.</summary>
    public static int OfLevel(int level) => (int)(MathF.Pow(LevelGrowth, level) * LevelBase);

    /// <summary>A dojo bot's hero power: its level's worth and the server's figure, summed in single precision.</summary>
    public static int OfBot(int level, uint heroPower) => (int)((MathF.Pow(LevelGrowth, level) * LevelBase) + heroPower);
}

/// <summary>
/// What hero power reads of a fighter's block. The shown strength and defence already carry their perks; the magic
/// bonuses are raised by the perks of the samurai who is looking; the secondary stats come as their share.
/// </summary>
public readonly record struct HeroPowerBlock(
    long Life,
    long LifePlus,
    int StrengthShown,
    int StrengthPlus,
    float StrengthPerk,
    int DefenseShown,
    int DefensePlus,
    float DefenseBenefit,
    int Secondary);

/// <summary>The five secondary stats in play, set effects and caps included: each rating with its children.</summary>
public readonly record struct SecondaryStats(
    int Precision,
    double Elemental,
    int Dexterity,
    double AttackSpeed,
    int Luck,
    double CriticalChance,
    int Power,
    double CriticalMultiplier,
    double Charge,
    int Block,
    double Spike);

/// <summary>
/// A samurai's build in the wire's words: the character's bare stats, the worn pieces with their gems, the fractions by
/// which his VIP level raises strength and his league defence, and his katanas.
/// </summary>
public sealed record HeroPowerBuild(
    CharacterModel Bare,
    IReadOnlyList<EquipmentModel> Worn,
    float StrengthPerk,
    float DefenseBenefit,
    IReadOnlyList<TenkaSankenModel> Katanas);
