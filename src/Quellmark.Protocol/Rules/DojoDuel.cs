namespace Quellmark.Protocol;

/// <summary>
/// The dojo's duel as the game plays it and the server judges it: the life that a rival stands with in the arena, and the
/// soonest that a samurai can have taken it all.
/// </summary>
public static class DojoDuel
{
    /// <summary>The duel's clock, in seconds.</summary>
    public const float Seconds = 90;

    /// <summary>
    /// From the start's answer to the duel's scene: the loading screen covers the lobby, or the last duel's result, for
    /// the scene cover's second before the scene loads, on every way into the arena.
    /// </summary>
    public const float CoverSeconds = FightPace.SceneCoverSeconds;

    /// <summary>From the rival's arrival to the first blow that can land: the banner, then the clock starts.</summary>
    public const float OpeningSeconds = 2.5f;

    /// <summary>
    /// The duel begun, the first blow lands no sooner than this: a swipe is taken only once the duel has begun, and the
    /// quickest slash, the upward one, lands 0.14 s into its clip; the rival's own attacks, which a counter or thorns
    /// answer, land later still.
    /// </summary>
    public const float FirstBlowSeconds = 0.14f;

    /// <summary>
    /// The quickest slash: the upward one lands 0.14 s into its clip and can be cut short at 0.2 s, so that no two slashes
    /// land closer together than this, however short the cooldown between them.
    /// </summary>
    public const float QuickestSlashSeconds = 0.2f;

    /// <summary>
    /// In the dojo no blow takes more than four of its striker's heaviest slashes; the heaviest is the downward one, 1.35
    /// times as heavy as the base.
    /// </summary>
    public const float HeaviestBlowInSlashes = 4 * 1.35f;

    // A slash's physical part: strength turned into damage, spread by up to 5 %, at the most that his kit raises his
    // strength in a duel (the extra attack's counter, the demons' passives, the katanas' awakening), and times the improved
    // stun's 2.5 where his kit improves the stun, which then multiplies the elemental part too, as the game does on a
    // stunned rival. The dojo's cap on a blow is four of his downward slashes of that strength: nothing else of a duel
    // raises its physical part.
    private const float StrengthToDamage = 1.25f, MostSpread = 1.05f, Stunned = StunBlows.ImprovedStunMultiplier;

    // A slash's elemental part: the demon's elemental attack, with what a kit that adds to his blows (the katanas, a
    // demon's passive, a lasting full counter) may raise it by over a duel, at the strong element's 1.5; the same 1200
    // leaves room for what such a kit deals past the cap on a blow, its poisons and ticks. The element stays loose: the arena leaves the demons'
    // elements out, but a samurai's own may stand over from his last fight, and an awakened katana makes its weak
    // elements strong whatever his own.
    private const float ElementalAddedInDuel = 1200, StrongElement = 1.5f;

    // A bot's level, by its strength: the level whose strength is 135 × e^(L × 0.046053078).
    private const float StrengthStep = 0.046053078f;
    private const float StrengthAtLevelZero = 135;
    private const double LifeGrowth = 1.081, LifeBase = 468;

    // From the third season on, other players' builds stand longer.
    private const double SeasonLifeGrowth = 1.078, SeasonLifeBase = 1366;
    private const int LastPlainSeason = 2;

    /// <summary>The life that the dojo adds to a rival's own: by its strength for a bot, by its pieces' level for a player.</summary>
    public static float LifeTerm(bool isBot, int strength, int equipmentLevel, int seasonId)
    {
        if (isBot)
        {
            if (strength <= 0)
            {
                return 0;
            }

            var level = MathF.Floor(MathF.Log(strength / StrengthAtLevelZero) / StrengthStep);
            return (float)(Math.Pow(LifeGrowth, level) * LifeBase);
        }

        return seasonId > LastPlainSeason
            ? (float)(Math.Pow(SeasonLifeGrowth, equipmentLevel) * SeasonLifeBase)
            : (float)(Math.Pow(LifeGrowth, equipmentLevel) * LifeBase);
    }

    /// <summary>What a duel reads of a samurai's build, summed as his hero power is.</summary>
    public static DuelBuild BuildOf(HeroPowerBuild build) => BuildTotals.Of(build).Duel(build.StrengthPerk);

    /// <summary>A rival's life in the arena: its base vitality and the dojo's term, cut to a whole number.</summary>
    public static long RivalLife(long baseLife, float term) => (long)MathF.Floor(baseLife + term);

    /// <summary>
    /// A rival's life in the arena, one rule for the game that gives it to him and the server that counts how soon he can
    /// fall: his base vitality and the dojo's term, a bot's by its strength, a player's by his pieces' level and the season.
    /// </summary>
    public static long ArenaLife(long baseLife, bool isBot, int strength, int equipmentLevel, int seasonId) =>
        RivalLife(baseLife, LifeTerm(isBot, strength, equipmentLevel, seasonId));

    /// <summary>
    /// The heaviest blow that a samurai can land on a rival: the dojo's cap, four downward slashes, each of his strength
    /// at the most that his kit raises it and of his demon's elements at theirs, both stunned where his kit improves the stun.
    /// </summary>
    public static double HeaviestBlow(in DuelStriker striker)
    {
        var stun = striker.ImprovesStun ? Stunned : 1;
        var strength = Math.Max(striker.Strength, 1) * striker.StrengthRaise;
        var physical = StrengthToDamage * strength * (1 + (striker.DojoDamagePercent / 100)) * MostSpread * stun;
        var grown = striker.AddsToBlows ? ElementalAddedInDuel : 0;
        var elemental = striker.ElementalMultiplier * (striker.DemonElemental + grown) * StrongElement * stun;
        return HeaviestBlowInSlashes * (physical + elemental);
    }

    /// <summary>
    /// The soonest, from the start's answer, that a rival of that life can have fallen: the scene's cover, the opening, then
    /// the heaviest blow at every quickest slash, and never before the first blow has landed. No duel is won faster,
    /// whatever the counters, the demon and the katana add. The rival falls where the blow lands, and the report goes out
    /// in that same step: nothing of its death is waited for.
    /// </summary>
    public static TimeSpan EarliestWin(long rivalLife, in DuelStriker striker)
    {
        var felled = Math.Max(rivalLife, 0) * QuickestSlashSeconds / HeaviestBlow(striker);

        // A kiss of the dragon fells the rival outright, however much life he has left.
        felled = striker.KissesDead ? Math.Min(felled, DragonKiss.FellingSeconds) : felled;
        return TimeSpan.FromSeconds(CoverSeconds + OpeningSeconds + Math.Max(FirstBlowSeconds, felled) - ClockSlackSeconds);
    }

    /// <summary>
    /// Left off the soonest win for the game's waits, which end on its frames, against the server's clock, which takes the
    /// duel's start as it handles it: a real duel against a master felled by one blow reached the server 3.55 s after its
    /// start, under the 3.64 s of the waits as written.
    /// </summary>
    public const float ClockSlackSeconds = 0.25f;
}

/// <summary>A build's strength with its perk, its base life, its elemental multiplier and the bonus life over its base.</summary>
public readonly record struct DuelBuild(int Strength, long Life, double ElementalMultiplier, long LifePlus = 0);

/// <summary>
/// What the soonest win reads of a samurai: his strength in play, the most that his kit raises it in a duel (<see
/// cref="StrengthRaises.Most"/>), his league's dojo damage, his elemental multiplier and his demon's elemental attack; whether
/// his kit can improve the stun (a stun katana worn and a demon with the passive that improves it), and whether it can add
/// to his blows over a duel (the katanas, a demon's passive, a full counter whose effects go on past its blow). Where
/// nothing is said of his kit, it can do both. Whether he wears the kiss of the dragon (<see cref="DragonKiss"/>).
/// </summary>
public readonly record struct DuelStriker(
    int Strength, double StrengthRaise, double DojoDamagePercent, double ElementalMultiplier, double DemonElemental, bool ImprovesStun = true,
    bool AddsToBlows = true, bool KissesDead = false);
