namespace Quellmark.Protocol;

/// <summary>
/// The soonest that a fight outside the dojo can have taken its foes' life, as the game plays it and the server judges its
/// reports: the fight's opening, then each foe brought in and worn down by the samurai's heaviest blow at every quickest
/// slash, with the walk back to the map between rooms, and the last foe's death where the report waits for it. A report
/// that ends its fight sooner was not fought.
/// </summary>
public static class FightPace
{
    /// <summary>What the server answers to a report that ends its fight sooner than it can have been fought.</summary>
    public const string TooSoon = "the fight cannot have ended so soon";

    /// <summary>A room's yokai stands in the room this long after the samurai walked in.</summary>
    public const float EnemyArrivalSeconds = 1.8f;

    /// <summary>
    /// A room's yokai, once it stands in the room, takes this long to square up to the samurai: no blow is aimed at it
    /// sooner.
    /// </summary>
    public const float EnemyEngageSeconds = 0.5f;

    /// <summary>A room's fight over, the map comes back after this, and only then can the next room be walked into.</summary>
    public const float BackToMapSeconds = 1.5f;

    /// <summary>The map, come back, slides in this long before a room can be chosen on it.</summary>
    public const float MapSlideSeconds = 0.75f;

    /// <summary>
    /// From one foe's fall to the next room's walk, at the fight's own speed: the way back to the map and its slide. The
    /// automatic fight walks on only once the foe's death is over, but a player who turns it off as the map stands walks on
    /// at once, and the map came back at the speed that the automatic fight ran; so no death is counted between foes.
    /// </summary>
    public const float BetweenFoesSeconds = BackToMapSeconds + MapSlideSeconds;

    /// <summary>
    /// The steps of a felled foe's death, from its last blow to its body's leaving, on the clock however fast the fight's
    /// time runs: it plays on, slows, whirls away, bursts, and is gone.
    /// </summary>
    public static readonly IReadOnlyList<float> DeathWaits = [0.45f, 0.5f, 0.2f, 0.55f];

    /// <summary>
    /// The least that any foe's death takes on the clock, its own kind's included: no end altar answers a tap while the
    /// boss's body stands, so a run that ends at its altar is reported no sooner than this after its boss fell.
    /// </summary>
    public static readonly float LeastDeathSeconds = DeathWaits.Sum();

    /// <summary>
    /// From a run's start, as the server answers it, the loading screen covers the lobby and only then does the dungeon's
    /// scene load: that long on the clock, however fast the fight runs once it has begun.
    /// </summary>
    public const float SceneCoverSeconds = 1;

    /// <summary>
    /// The dungeon's scene, once loaded, sets its fight up under the loading screen: these waits on the clock, from its first
    /// frame, before it asks the screen to go.
    /// </summary>
    public static readonly IReadOnlyList<float> SceneCurtainWaits = [0.2f, 0.5f];

    /// <summary>The loading screen fades in, and out, this long on the clock; it takes every touch until it has gone.</summary>
    public const float LoadingFadeSeconds = 0.25f;

    /// <summary>
    /// From the dungeon scene's first frame until its loading screen has gone: no room is walked into, and neither the
    /// automatic fight nor its speed is switched on, sooner, since every touch meets the screen and a fight opens at the
    /// clock's pace.
    /// </summary>
    public static readonly float SceneOpeningSeconds = SceneCurtainWaits.Sum() + LoadingFadeSeconds;

    /// <summary>
    /// A great boss of the day comes in this long after its fight's scene opens, fought by hand; only the day's first fight
    /// plays its whole entrance, which is longer.
    /// </summary>
    public const float GreatBossSpawnSeconds = 1;

    /// <summary>
    /// The day's first fight with a great boss plays the boss's whole entrance as its scene opens, and sets the boss up this
    /// long after, fought by hand; a boss with an entrance of its own is set up when that ends, after the whole entrance.
    /// </summary>
    public const float GreatBossEntranceSeconds = 7.5f;

    /// <summary>
    /// The shortest of the entrances that some great bosses play of their own once they are brought in, at the clock's
    /// pace: such a boss is struck only when it ends, later than the others in every fight of the day.
    /// </summary>
    public const float GreatBossOwnEntranceSeconds = 2.6f;

    /// <summary>
    /// The great bosses that, brought in after the whole entrance, play an entrance of their own and are set up only when
    /// it ends, wherever they are fought alone.
    /// </summary>
    public static readonly IReadOnlyList<string> BossesWithOwnEntrance = ["Gashadokuro", "LordOni", "Katawaguruma", "Takara", "Tsukuyomi"];

    /// <summary>A demon boss's fight, as a raid room's, brings its boss in by the whole entrance this long after its scene opens.</summary>
    public const float TimedBossOpeningSeconds = 0.1f;

    /// <summary>
    /// Once the boss of a demon boss's or a raid room's fight stands, the fight sets it up after the first of these and lets
    /// it be struck after the second.
    /// </summary>
    public const float TimedBossSetUpSeconds = 0.1f, TimedBossEngageSeconds = 0.35f;

    /// <summary>
    /// A release of the demon is announced by its banner, which flies in, drifts while it is read and flies out before the
    /// release strikes, and no other release begins meanwhile (the game's banner reads these).
    /// </summary>
    public const float ReleaseBannerArriveSeconds = 0.2f, ReleaseBannerDriftSeconds = 0.95f, ReleaseBannerLeaveSeconds = 0.225f;

    public const float ReleaseBannerSeconds = ReleaseBannerArriveSeconds + ReleaseBannerDriftSeconds + ReleaseBannerLeaveSeconds;

    /// <summary>
    /// A room walked into without a fight can be left this long after the samurai arrived, and not sooner, however quickly
    /// the next move is asked for.
    /// </summary>
    public const float RoomWalkSeconds = 0.25f;

    /// <summary>An empty room, walked into for the first time, looks around this long before the map comes back.</summary>
    public const float EmptyRoomLookSeconds = 1.25f;

    /// <summary>
    /// An empty room walked into for the first time takes no move until it has looked around and the map has slid in
    /// again; a bomb in it holds the map longer, and the rift's empty rooms offer their blessings instead.
    /// </summary>
    public const float EmptyRoomSeconds = EmptyRoomLookSeconds + MapSlideSeconds;

    /// <summary>An item room's chest, tapped, opens and drops what it holds this long after.</summary>
    public const float ChestOpenSeconds = 1;

    /// <summary>A barrel, cut, asks for the map back this long after, whether or not its shower is over.</summary>
    public const float BarrelCutSeconds = 1.25f;

    /// <summary>A shower of coins or essence throws a piece this long after the last, up to one more than the most pieces.</summary>
    public const float ShowerPieceSeconds = 0.05f;

    /// <summary>The most pieces that a shower counts; a count of n throws n + 1.</summary>
    public const int MostShowerPieces = 10;

    /// <summary>A yokai's fall throws three times its share of the run's coins and essence, at most this many pieces of each.</summary>
    public const int KillShowerFactor = 3, LongestKillShower = 15;

    /// <summary>The pieces of a reward that each of the map's yokai rooms and its boss stand for, as a shower counts them.</summary>
    public static int ShowerPieces(double reward, int yokaiRooms) =>
        Math.Min((int)Math.Ceiling((int)reward / 10.0) / (yokaiRooms + 1), MostShowerPieces);

    /// <summary>
    /// The shower of a room yokai's fall, of the game's time: only once its last piece is thrown is the map asked back, so it
    /// comes before the way back to the map.
    /// </summary>
    public static float KillShowerSeconds(double mons, double essence, int yokaiRooms)
    {
        var pieces = Math.Max(KillShowerPieces(mons, yokaiRooms), KillShowerPieces(essence, yokaiRooms));
        return (Math.Max(pieces, 0) + 1) * ShowerPieceSeconds;
    }

    private static int KillShowerPieces(double reward, int yokaiRooms) =>
        Math.Min(KillShowerFactor * ShowerPieces(reward, yokaiRooms), LongestKillShower);

    /// <summary>A cut barrel's shower of coins or essence, whose last piece asks for the map back.</summary>
    public const float ShowerSeconds = (MostShowerPieces + 1) * ShowerPieceSeconds;

    /// <summary>
    /// A cut barrel asks for the map twice, after its shower and after <see cref="BarrelCutSeconds"/>; each ask brings the
    /// map back and slides it in anew. Where the later ask comes before the earlier one's slide is over, the map takes input
    /// only after the later one's slide.
    /// </summary>
    public static readonly float BarrelCutFindSeconds = BetweenFoesSeconds + (MathF.Abs(ShowerSeconds - BarrelCutSeconds) < MapSlideSeconds
        ? MathF.Max(ShowerSeconds, BarrelCutSeconds)
        : MathF.Min(ShowerSeconds, BarrelCutSeconds));

    /// <summary>A chest, of a potion or of a piece, tapped the moment it stands: it opens, drops, and the map comes back and slides in.</summary>
    public static readonly float ChestFindSeconds = ChestOpenSeconds + BetweenFoesSeconds;

    /// <summary>
    /// The least that an item room keeps the map from taking input, from the samurai's arrival, however its find is dealt
    /// with, by hand or on auto: a chest tapped the moment it stands, or a barrel cut the moment it comes. A barrel left to
    /// bounce away takes longer. The rift, whose showers would ask at once, stands only potion chests in its item rooms.
    /// </summary>
    public static readonly float LeastFindSeconds = MathF.Min(ChestFindSeconds, BarrelCutFindSeconds);

    /// <summary>
    /// The waits of a boss's entrance, from the minimap's going to the boss's standing ready: its exclamation, its spawn,
    /// its banner in and out, its rumble. No blow lands before the last.
    /// </summary>
    public static readonly IReadOnlyList<float> BossEntranceWaits = [0.5f, 0.6f, 1.4f, 1.5f, 1.5f, 1, 0.1f];

    /// <summary>A boss's whole entrance, where it cannot be cut short.</summary>
    public static readonly float BossEntranceSeconds = BossEntranceWaits.Sum();

    /// <summary>
    /// From the scene's opening of the day's first great boss fight until its boss can be struck, whatever its kind: the
    /// game's wait before it sets the boss up, or, for a boss with an entrance of its own, the whole entrance and then its
    /// own. Declared after the whole entrance, which it is reckoned from.
    /// </summary>
    public static readonly float GreatBossFirstArrivalSeconds =
        Math.Min(GreatBossEntranceSeconds, BossEntranceSeconds + GreatBossOwnEntranceSeconds);

    /// <summary>
    /// A boss's whole entrance, and then its squaring up to the samurai, as a room's yokai does (<see
    /// cref="EnemyEngageSeconds"/>): by hand it is struck from then on. The automatic fight waits longer still, while the
    /// game holds the boss's coming for 2 s more, but it can be switched off at the end of the entrance.
    /// </summary>
    public static readonly float BossReadySeconds = BossEntranceSeconds + EnemyEngageSeconds;

    /// <summary>A tap of the fight's (a block, or one of the two that cut a boss's entrance) is taken no sooner than this after the last.</summary>
    public const float TapIntervalSeconds = 0.1f;

    /// <summary>
    /// In the campaign and the hard road two taps cut the entrance short after its first wait, the second a tap's interval
    /// after the first, and the boss then comes and squares up. The game takes the taps only off the automatic fight, at the
    /// clock's pace, but the wait before them and the squaring up after can run at the automatic fight's speed, switched off
    /// and on about them. The taps wait for the samurai's walk into the room as well, but a katana's passive quickens his
    /// walk (by 1.2 for every katana that has it), so its length bounds nothing for certain.
    /// </summary>
    public static readonly float BossEntranceCutSeconds = BossEntranceWaits[0] + TapIntervalSeconds + EnemyEngageSeconds;

    /// <summary>
    /// The bosses of a run of rooms that, brought in, play an entrance of their own and start the fight themselves as it
    /// ends (the game's rooms read this list): no blow reaches one sooner, however it came in, and no such entrance is
    /// shorter than <see cref="GreatBossOwnEntranceSeconds"/>.
    /// </summary>
    public static readonly IReadOnlyList<string> RoomBossesWithOwnEntrance = ["Gashadokuro", "LordOni", "Katawaguruma", "Takara"];

    /// <summary>
    /// From a demon boss's scene opening to its boss's standing ready to be struck by hand: the opening's wait, the whole
    /// entrance, and the sooner of the fight's set-up and the boss's own squaring up.
    /// </summary>
    public static readonly float DemonBossReadySeconds =
        TimedBossOpeningSeconds + BossEntranceSeconds + Math.Min(TimedBossSetUpSeconds + TimedBossEngageSeconds, EnemyEngageSeconds);

    /// <summary>
    /// The heaviest blow is taken as four of the samurai's heaviest slashes, the downward one's 1.35 each, as in the dojo:
    /// landed at every quickest slash, that is four times the slashes that can land, which leaves room for what a critical's
    /// multiplier, the ultimate, the full counters and an awakened katana add between them.
    /// </summary>
    private const float SlashesInABlow = DojoDuel.HeaviestBlowInSlashes;

    /// <summary>
    /// The automatic fight's fastest speed, its x8, runs the game's time this many times as fast as the clock's: every wait
    /// and slash of a fight takes that much less of the server's time.
    /// </summary>
    public const float FastestTimeScale = 3.25f;

    /// <summary>
    /// Where the game bars the automatic fight (the campaign from its last dungeon on) no speed can be chosen, and the
    /// fight's time is the clock's own.
    /// </summary>
    public const float WithoutAuto = 1;

    /// <summary>The campaign's dungeons from this one on are fought by hand: the game offers no automatic fight there.</summary>
    public const int FirstCampaignDungeonWithoutAuto = 504;

    /// <summary>
    /// The most that a mode's scaling multiplies the damage that its yokai take (a raid boss's 1.25). It is not read per mode,
    /// though most modes' scaling takes less: the defence-down effects of the katanas, the demons and their passives each
    /// add their share to a yokai's damage taken and pile up while they last, so no mode's own figure bounds what a yokai
    /// takes, and only the four slashes' room covers them.
    /// </summary>
    public const float MostDamageTaken = 1.25f;

    // A slash's physical part: strength turned into damage, spread by up to 5 %.
    private const float StrengthToDamage = 1.25f, MostSpread = 1.05f;

    /// <summary>A slash's elemental part: the demon's attack, doubled for its passives and the katana's.</summary>
    private const float ElementalAllowance = 2;

    /// <summary>A blow at an element that its foe is not weak to deals its own, or less where the foe resists it.</summary>
    private const float NoElementEdge = 1;

    // The share of a slash that a yokai takes, by the strength-to-defence ratio: the ratio itself, up to the ramp below a
    // boss's break (0.105 × ratio^7 from 1.46 up to 1.96), and past either break the ratio with the broken guard's 2.1.
    private const float RampFrom = 1.46f, RampTo = 1.96f, RampFactor = 0.105f, RampPower = 7, BrokenFrom = 1.66f, BrokenPenalty = 2.1f;

    /// <summary>
    /// A full counter's blow is multiplied, beyond the element, the guild and what the foe takes, by the demon boss season
    /// that favours it (1.25) and by what the samurai's katana and demon add to his full counters from the fight's start
    /// (7.5 % and 12 %). What they add at each counter or critical, which grows through the fight, is left to the counter's
    /// being taken at every quickest slash, where a real one waits for a foe's blow to answer.
    /// </summary>
    private const float MostCounterBoost = 1.25f * 1.2f;

    /// <summary>
    /// The heaviest blow that a samurai can land on a foe of that defence in that fight: four of his heaviest slashes, and
    /// the blow of a full counter of his that no share of a slash bounds, as if it struck with each.
    /// </summary>
    public static double HeaviestBlow(in FightStriker striker, double foeDefence, in PacedFight fight) =>
        (SlashesInABlow * HeaviestSlash(striker, foeDefence, fight)) + HeaviestCounter(striker, fight);

    /// <summary>
    /// The most that a full counter of his adds to a blow (the improved steal's, which grows with his weapons' level and the
    /// mons farmed, <see cref="StealBlows"/>): at the strong element where the fight's foes may be weak to his, with the
    /// fight's and his guild's boost, at the most that the foe takes and the counter's own multipliers at their most.
    /// </summary>
    public static double HeaviestCounter(in FightStriker striker, in PacedFight fight) =>
        striker.CounterBlow * ElementEdge(striker, fight) * fight.ModeBoost * GuildBoosts.MostHallOfFame * MostDamageTaken * MostCounterBoost;

    /// <summary>
    /// The heaviest slash, critical aside: his strength and his demon's elements at their most, at the largest share that
    /// the strength-to-defence curves give; times the improved stun only where he can stun and improve it, and the strong
    /// element only where one of his elements beats one of the fight's foes' (or a katana can awaken); with the fight's own
    /// boost of every blow, his guild's standing at its most, and the mode's most taken. No effect of the fight is counted
    /// here (a buff of his, a debuff of the foe's, a combo's): the four slashes' room of a blow keeps them.
    /// </summary>
    public static double HeaviestSlash(in FightStriker striker, double foeDefence, in PacedFight fight)
    {
        var build = striker.Build;
        var strength = Math.Max(build.Strength, 1);
        var edge = ElementEdge(striker, fight) * fight.ModeBoost * GuildBoosts.MostHallOfFame;
        var stun = striker.ImprovedStun ? StunBlows.MostStunned : 1;
        var physical = StrengthToDamage * strength * MostSpread * edge * stun * Share(striker, foeDefence);
        var elemental = build.ElementalMultiplier * build.DemonElemental * edge * stun * ElementalAllowance;
        return (physical + elemental) * MostDamageTaken;
    }

    /// <summary>
    /// The element's multiplier of a blow: 1.5 where the samurai's element beats the foe's, 1 where it does not. A fight whose
    /// foes' elements the server does not know, or a samurai whose katanas have woken, is taken at the strong element: an
    /// awakened katana strikes with its own elements, at any weakness, and at its own multiplier (1.75 unless its
    /// awakening says otherwise), whose excess over 1.5 the four slashes' room covers with the rest of the awakening.
    /// </summary>
    private static float ElementEdge(in FightStriker striker, in PacedFight fight) =>
        striker.Awakens || fight.FoeElements is not { } foes || ElementWheel.AnyBeats(striker.Elements, foes)
            ? ElementWheel.StrongElement
            : NoElementEdge;

    /// <summary>
    /// The largest share of a slash that a foe of that defence takes, at the samurai's strength raised by all that his weapons,
    /// demons and katanas can raise it (<see cref="StrengthRaises"/>). What a mode raises of its own (the raid's island, a
    /// demon boss season, the rift's blessings, a cursed floor's revival) and a foe's defence that a demon's passive wears
    /// away (the divine thunder's, a hundredth at each full counter) are not counted: the four slashes' room keeps them. A
    /// mode's boost that nothing caps (the rift's boon of the mons farmed) comes in the striker's own strength.
    /// </summary>
    public static double Share(in FightStriker striker, double foeDefence) =>
        MostShare(Math.Max(striker.Build.Strength, 1) * striker.StrengthRaise / Math.Max(foeDefence, 1));

    /// <summary>
    /// The largest share of a slash that a yokai of any mode takes at that strength-to-defence ratio, or at any below it: the
    /// ratio, the ramps below either range's break and the broken guard, and the game's own curve over each range at its
    /// most up to that ratio, whose low ramp ends a little above the ratio.
    /// </summary>
    public static double MostShare(double ratio)
    {
        var share = ratio;
        if (ratio >= RampFrom)
        {
            share = Math.Max(share, RampFactor * Math.Pow(Math.Min(ratio, RampTo), RampPower));
        }

        share = ratio >= BrokenFrom ? Math.Max(share, ratio + BrokenPenalty) : share;
        var normal = GuardShare.MostUpTo(ratio, GuardShare.NormalMin, GuardShare.NormalMax);
        return Math.Max(share, Math.Max(normal, GuardShare.MostUpTo(ratio, GuardShare.BossMin, GuardShare.BossMax)));
    }

    /// <summary>
    /// The soonest, from the fight's start and on the server's clock, that all of its foes can have fallen, at the fastest
    /// speed that the fight's game time can run.
    /// </summary>
    public static TimeSpan Earliest(in PacedFight fight, in FightStriker striker)
    {
        var seconds = (double)fight.OpeningSeconds;
        var blows = 0.0;
        foreach (var foe in fight.Foes)
        {
            var spent = BlowsToFell(foe, striker, fight, blows);
            seconds += foe.ArrivalSeconds + Felling(foe, striker, spent) + foe.ShowerSeconds;
            blows += spent;
        }

        seconds += Math.Max(fight.Foes.Count - 1, 0) * BetweenFoesSeconds;
        return TimeSpan.FromSeconds((seconds / fight.TimeScale) + fight.ClockSeconds + fight.LastDeathSeconds);
    }

    /// <summary>
    /// The foe's felling: its blows at the quickest slash, or, where a weapon of his gives the kiss of the dragon, no later
    /// than its kisses can fell it outright (<see cref="DragonKiss.FellingSeconds"/>), however much life it has, false death
    /// and all; a boss that plays dead (<see cref="FalseDeath"/>) otherwise falls no sooner than its false death is over,
    /// which no blow cuts short.
    /// </summary>
    private static double Felling(in PacedFoe foe, in FightStriker striker, double blows)
    {
        var felling = blows * DojoDuel.QuickestSlashSeconds;
        if (striker.KissesDead)
        {
            return Math.Min(felling, DragonKiss.FellingSeconds);
        }

        return foe.PlaysDead is { } dead ? Math.Max(felling, dead.Seconds) : felling;
    }

    // Each blow is timed at the quickest slash by hand, at the fastest speed. The automatic fight decides no more often than
    // every 0.4 s of game time, but it pauses around a katana's awakening, an ultimate and a conversation with its x8 left
    // on, and the hits that these bring do not wait for its pace: its own pace bounds no stretch of a fight for certain.
    // Where his blows grow through the fight, the k-th of the whole fight, whichever foe it strikes, lands at the raise of
    // the hits before it (<see cref="ThunderBlows"/>); so the blows of a fight are counted from its first foe, and where the
    // foe takes the blows from where they stood until its life is spent.
    private static double BlowsToFell(in PacedFoe foe, in FightStriker striker, in PacedFight fight, double from)
    {
        var blows = Math.Max(foe.Life, 0) / HeaviestBlow(striker, foe.Defence, fight);
        return striker.GrowingBlows ? ThunderBlows.After(from, blows) - from : blows;
    }
}

/// <summary>
/// One foe of a fight: its life and defence as the fight gives them, how long it takes to come in, the shower of its fall
/// before the map is asked back, and the false death that it plays before it can fall, if it plays one.
/// </summary>
public readonly record struct PacedFoe(long Life, double Defence, float ArrivalSeconds, float ShowerSeconds = 0, FalseDeath? PlaysDead = null);

/// <summary>
/// A fight's foes in the order they come, after its opening, and how many times as fast as the clock its time can run:
/// the automatic fight's fastest speed, or the clock's own where the game bars the automatic fight; the waits before it
/// that run on the clock whatever its speed; the last foe's death, on the clock too, where the report waits for it; every
/// element that its foes can stand with, or null where the server does not know them; and what the mode adds to every blow
/// (the rift week's favoured element, the raid's flag).
/// </summary>
public readonly record struct PacedFight(
    float OpeningSeconds, IReadOnlyList<PacedFoe> Foes, float TimeScale = FightPace.FastestTimeScale, float ClockSeconds = 0,
    float LastDeathSeconds = 0, IReadOnlyCollection<int>? FoeElements = null, float ModeBoost = 1);
