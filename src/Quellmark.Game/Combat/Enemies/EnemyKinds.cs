/*
 * Holds the table of opponents as immutable rows and turns a name into a body ready to be spawned.
 * Make looks the name up through Find, falls back to the Surippa row, and lets the row build its
 * puppet, animator and behaviour. The same rows are checked apart from any fight: ReadClipsAhead
 * fills the cache of faults, and ReportFaults later sends those faults, and the names that have no
 * row, to the current world. The lists are static and built from one another, so their order in
 * the class is part of how it works.
 */
using static Quellmark.Game.App.FmodSFXDungeonEmitterType;

namespace Quellmark.Game.Combat;

/// <summary>Every opponent that can be spawned by name.</summary>
public static class EnemyKinds
{
    /// <summary>
    /// The flag a flinch raises and the event that must end it, kept apart from Melee for kinds
    /// whose attacks end in other ways, such as Masuku and Yurei. Tsukurite leaves it out, because
    /// its isHit ends with GoToIDLEStun. Static initialisers run from top to bottom, so this must
    /// stay above Melee; below it, Melee would copy a pair of nulls.
    /// </summary>
    private static readonly (string, string) Flinches = ("isHit", "EndHit");
    /// <summary>
    /// One flag may need several events: isAttacking must both land the blow and end the attack, so
    /// it appears twice. Rows that spread this array get their own copy of the pairs, but Kumo,
    /// PoleStickPunch, DojoEnemy and Bot hold this very array, so changing an element at run time
    /// would change the needs of them all. A kind whose isAttacking shoots instead of striking
    /// lists its own pairs.
    /// </summary>
    private static readonly (string, string)[] Melee = [("isAttacking", "ApplyDmg"), ("isAttacking", "EndAttack"), Flinches];

    /// <summary>The dojo rival's three attacks, its guard and its full counter must each come to their end.</summary>
    private static readonly (string, string)[] RivalNeeds =
    [
        .. Melee, ("isAttackingFast", "EndAttack"), ("isAttackingCenter", "EndAttack"), ("isHitBlock", "EndHitBlock"),
        ("EndBlocking", "EndBlock"), ("FullCounter", "EndFullCounter"),
    ];

    /// <summary>
    /// A field of its own because two rows come from it: the yokai Tengu, and in All a copy named
    /// TenguBoss at scale 1.5. The copy keeps everything else, so a change to the clips, needs or
    /// chest here reaches both, and both carry DemonId 227. It must be declared above the lists
    /// that use it: while it is still null, Yokai would store a null row, and the copy in All would
    /// throw as the class is first used.
    /// </summary>
    private static readonly EnemyKind Tengu = new("Tengu", "tengu", () => new Tengu())
    {
        DisplayScale = 1.3f,
        DemonId = 227,
        Grounds = new() { EventScenery = 4 },
        Voice = MehitotsuboVoice,
        Blow = DamageType.Cut,
        Chest = 4.8f,
        Needs =
        [
            .. Melee, ("isMaldition", "EndMaldition"), ("isSlash", "EndShootAnim"), ("isOrbing", "EndOrbAttack"),
            ("isChargingUlti", "EndChargingUlti"), ("isPerformUlti", "EndPerformUlti"), ("isHitUlti", "EndHitUlti"),
        ],
    };

    /// <summary>The yokai of the rosters.</summary>
    public static IReadOnlyList<EnemyKind> Yokai { get; } =
    [
        new("KasaObake", "kasa-obake", () => new KasaObakeController())
        {
            // A row states only where it departs from the defaults of EnemyKind. This one sets no
            // Blow, Chest or DemonId, so it strikes with Smash, has its chest at 4.2 world units
            // and stands for no demon. DisplayScale does not touch the fighter: Make sizes the
            // body by Scale alone, so it enters a fight at 1, not 1.75.
            DisplayScale = 1.75f,
            Voice = RanpuVoice, Needs = [.. Melee, ("isHidden", "EndAttackDodge")],
        },
        new("Surippa", "surippa", () => new Enemy())
        {
            DisplayScale = 1.75f, Voice = KibakoVoice, Needs = [.. Melee, ("isAttacking", "AttackOnboarding")],
        },
        new("Ranpu", "ranpu", () => new Ranpu())
        {
            DisplayScale = 2, DemonId = 19,
            Voice = RanpuVoice, Blow = DamageType.Magic, Chest = 4.8f, Needs = [.. Melee, ("Bright", "EndBrightAnim")],
        },
        new("Tanuki", "tanuki", () => new Tanuki())
        {
            DisplayScale = 1.75f, DemonId = 17,
            Voice = KappaVoice, Chest = 3.4f, Needs = [.. Melee, ("BecomeRock", "EndBecomeRock"), ("LeaveRock", "EndLeaveRock")],
        },
        new("Akki", "akki", () => new Akki())
        {
            DisplayScale = 1.5f,
            Voice = MehitotsuboVoice, Blow = DamageType.Cut, Chest = 3.7f,
            Needs = [.. Melee, ("isBlocking", "EndBlocking"), ("isAttacking", "OnboardingTime")],
        },
        new("Kumo", "kumo", () => new Enemy())
        {
            DisplayScale = 1.75f, Voice = KumoVoice, Blow = DamageType.Cut, Chest = 3.3f, Needs = Melee,
        },
        new("Akashita", "akashita", () => new Akashita()) { Voice = WanyudoVoice, Needs = [.. Melee, ("isCover", "ApplyDmg")] },
        new("Ningyo", "ningyo", () => new Ningyo())
        {
            DisplayScale = 1.75f,
            Voice = NingyoVoice, Blow = DamageType.Cut, Needs = [.. Melee, ("isAttacking2", "EndAttack2")],
        },
        new("Masuku", "masuku", () => new Masuku())
        {
            Voice = MasukuVoice, Blow = DamageType.Magic,
            Needs = [("isAttacking", "Shooting"), ("isAttacking", "EndAttack"), Flinches, ("Evade", "EndEvade")],
        },
        new("SpiderWood", "spider-wood", () => new SpiderWood())
        {
            DisplayScale = 2,
            Voice = KumonokiVoice, Needs = [.. Melee, ("isShooting", "Shooting"), ("isShooting", "EndShootAnim")],
        },
        new("Yurei", "yurei", () => new Yurei())
        {
            DisplayScale = 2, DemonId = 16,
            Voice = YureiVoice, Blow = DamageType.Magic, Chest = 5,
            Needs = [("isAttacking", "Shooting"), ("isAttacking", "EndShootAnim"), ("isAttacking3", "EndShootAnim"), Flinches],
        },
        new("Hiderigami", "hiderigami", () => new Hiderigami()) { DisplayScale = 1.5f, BossFit = (0.88f, 40), Voice = WanyudoVoice, Needs = [.. Melee, ("HeadHit", "EndAttackHead")] },
        new("Mehitotsubo", "mehitotsubo", () => new Mehitotsubo())
        {
            DemonId = 18,
            Voice = MehitotsuboVoice, Needs = [("isAttacking", "ApplyDmg"), ("isAttacking", "EndStun"), ("isLow", "EndLow"), Flinches],
        },
        new("SaruRogue", "saru-rogue", () => new SaruRogue())
        {
            DemonId = 118,
            Voice = KappaVoice, Blow = DamageType.Cut, Chest = 3.8f,
            Needs = [.. Melee, ("HighAttack", "EndHighAttack"), ("FeintAttack", "EndFeintAttack")],
        },
        new("PayaSako", "paya-sako", () => new PayaSako()) { Voice = KibakoVoice, Chest = 3, Needs = [.. Melee, ("isWeak", "endWeak")] },
        new("Katawaguruma", "katawaguruma", () => new Katawaguruma())
        {
            DisplayScale = 1.75f, DemonId = 117, Grounds = new() { EventScenery = 1 },
            Voice = WanyudoVoice, Chest = 3,
            Needs =
            [
                .. Melee, ("isAparition", "SetShadow"), ("isAparition", "EndStart"), ("isHitFront", "EndHitKatawa"),
                ("isHitBack", "EndHitKatawa"),
            ],
        },
        new("Tsukurite", "tsukurite", () => new Tsukurite())
        {
            DisplayScale = 2.75f, Grounds = new() { EventScenery = 0 },
            Voice = TsukuriteVoice, Chest = 4.6f,
            Needs =
            [
                ("isAttacking", "ActiveCanCancel"), ("isAttacking", "FalseCanCancel"), ("isAttacking", "EndAttack"),
                ("FastAttack", "ActiveCanCancel"), ("FastAttack", "FalseCanCancel"), ("FastAttack", "EndAttack"),
                ("isHit", "GoToIDLEStun"), ("isHitDeath", "EndHitDeath"), ("FakeIDLEDeath", "EndIDLEDeath"),
                ("SpecialAttack", "EndSpecialAttack"),
            ],
        },
        new("Kappa", "kappa", () => new Kappa())
        {
            DisplayScale = 1.5f, Grounds = new() { EventScenery = 6 },
            Voice = KappaVoice, Blow = DamageType.Cut, Chest = 3.2f,
            Needs =
            [
                .. Melee, ("isCovering", "CoveringFalse"), ("isAttackingCover", "EndAttack"), ("ShowCover", "EndShowCover"),
                ("isHitCover", "EndHitCover"), ("isStun", "EndCover"),
            ],
        },
        new("Orochi", "orochi", () => new Orochi())
        {
            DisplayScale = 0.65f, Grounds = new() { EventScenery = 1 },
            Voice = OrochiVoice, Blow = DamageType.Cut,
            Needs = [.. Melee, ("isAttackingNormal", "EndAttack"), ("isAttacking2", "EndAttack"), ("isAttacking3", "EndAttack")],
        },
        Tengu,
    ];

    /// <summary>The great yokai: each a boss with an entrance, phases and a music of its own.</summary>
    public static IReadOnlyList<EnemyKind> GreatBosses { get; } =
    [
        new("Gashadokuro", "gashadokuro", () => new Gashadokuro())
        {
            // Rows in this list set a Title, so the plate shows that text key instead of the name
            // from the server; the rows of Yokai set none. In the needs, a flag is repeated once
            // for each event it depends on: isBothHands has four, and losing any one of them from
            // the clip counts as a fault. Both isDeath and isBye are paired with DestroyEnemy, so
            // either way of leaving is checked.
            Voice = GashaVoice, Chest = 5.6f, Title = "GreatBoss_Gashadokuro",
            Needs =
            [
                .. Melee, ("isTeethx2", "Shooting"), ("isTeethx2", "EndSpit"), ("isTeethx3", "Shooting"), ("isTeethx3", "EndSpit"),
                ("isSmash", "EndSmashAOE"), ("isBite", "Bite"), ("isBite", "EndBite"), ("isBothHands", "BothHands"),
                ("isBothHands", "BothHands2Effect"), ("isBothHands", "BothHands3"), ("isBothHands", "EndBothHands"),
                ("isAppear", "EndAppear"), ("isDeath", "DestroyEnemy"), ("isBye", "DestroyEnemy"),
            ],
            DemonId = 228,
            Grounds = new()
            {
                Lairs = new Dictionary<int, int> { [Scenery.Graveyard] = SceneryRules.Lair, [Scenery.MoonlitPass] = SceneryRules.BoneField },
                EventScenery = 9, Rift = Scenery.MoonlitPass, StandsOnAltar = true,
            },
        },
        new("LordOni", "lord-oni", () => new LordOni())
        {
            Voice = OniVoice, Chest = 4.6f, Title = "GreatBoss_LordOni", DemonId = 226, Grounds = new() { EventScenery = 13 },
            Needs =
            [
                ("isAttack1", "ApplyDmg"), ("isAttack1", "EndAttack1"), ("isAttack2", "ApplyDmg"), ("isAttack2", "EndAttack2"), Flinches,
                ("isStartArmor", "SetArmorElemnets"), ("isStartArmor", "EndArmoring"), ("isStartMeteorite", "CheckBurstMeteoriteByFase"),
                ("isEndMeteorite", "EndFinishingMeteorite"), ("isAppear", "EndAppear"), ("isDeath", "DestroyEnemy"), ("isLeave", "DestroyEnemy"),
            ],
        },
        new("Kyubi", "kyubi", () => new Kyubi())
        {
            DisplayScale = 1.75f, DemonId = 225, Grounds = new() { EventScenery = 2 }, BossFit = (0.82f, 70),
            Voice = KyubiVoice, Blow = DamageType.Cut, Chest = 3.6f, Title = "GreatBoss_Kyubi",
            Needs =
            [
                .. Melee, ("isHardSlash", "ApplyDmgPenetrationLast"), ("isHardSlash", "EndHardSlash"), ("isMultiHit", "InitSphereMultiHit"),
                ("isMultiHit", "ActivateFireMultiHitAttack"), ("isMultiHit", "EndMultiHitAttack"), ("isTalisman", "EndTalismanOnlyAttack"),
                ("isTalisman2", "ApplyDmgPenetrationLast"), ("isTalisman2", "EndShoot2Talisman"), ("ReleaseUlti", "InvokeSphereUlti"),
                ("ReleaseUlti", "EndUltiAnim"),
            ],
        },
        new("Yuki Onna", "yuki-onna", () => new YukiOnna())
        {
            DisplayScale = 1.7f, DemonId = DataManager.YukiOnnaId, Grounds = new() { EventScenery = 5 }, BossFit = (0.9f, 40),
            Voice = YukiDamage, Blow = DamageType.Water, Chest = 4.4f, Title = "GreatBoss_YukiOnna",
            Needs =
            [
                .. Melee, ("isWheeze", "EndWheeze"), ("isShooting", "Shooting"), ("isShooting", "EndShootAnim"),
                ("isAttackBall", "CheckAddUltiSphere"), ("isAttackBall", "EndAttackBall"), ("isUlti", "ApplyDmgUlti"), ("isUlti", "EndBlizzard"),
            ],
        },
        new("Ayakashi", "ayakashi", () => new Ayakashi())
        {
            DisplayScale = 0.95f, DemonId = 241, BossFit = (0.8f, 120),
            Grounds = new()
            {
                Lairs = new Dictionary<int, int> { [Scenery.Harbour] = SceneryRules.Lair },
                EventScenery = 3, EventVariant = SceneryRules.Lair, Raid = (Scenery.Harbour, SceneryRules.Lair), Rift = Scenery.Harbour,
            },
            Voice = AyakashiVoice, Chest = 4.4f, Title = "GreatBoss_Ayakashi",
            Needs =
            [
                .. Melee, ("isShooting", "Shooting"), ("isShooting", "EndShoot"), ("isWall", "Wall"), ("isWall", "EndWall"),
                ("isInitUlti", "InvokeSpheres"), ("isInitUlti", "EndActivateUlti"), ("ReleaseUlti", "ApplyDmgUlti"), ("ReleaseUlti", "EndUltiAttack"),
            ],
        },
        new("Tsukuyomi", "tsukuyomi", () => new Tsukuyomi())
        {
            DemonId = 274, Voice = TsukuyomiVoice, Blow = DamageType.Cut, Chest = 4.6f, Title = "GreatBoss_Tsukuyomi",
            Needs =
            [
                .. Melee, ("isAppear", "EndAppear"), ("isFinta", "Shooting"), ("isFinta", "EndShootAnim"), ("isSpell", "ShootingSpell"),
                ("isSpell", "EndSpellAnim"), ("isMulti", "MultiHitShoot"), ("isMulti", "EndMultiAnim"), ("isBuff", "Buff"), ("isBuff", "EndBuff"),
                ("isTenkaSanken", "InitSloMo"), ("isTenkaSanken", "StopSloMo"), ("isTenkaSanken", "EndTenkaSankenAnim"),
                ("isMoonLaunch", "LaunchMoon"), ("isMoonLaunch", "EndMoonLaunch"), ("isDeath", "DestroyEnemy"),
            ],
        },
        new("Takara", "takara", () => new Takara())
        {
            DemonId = 229, Grounds = new() { EventScenery = 15 }, Voice = TakaraVoice, Chest = 5, Title = "GreatBoss_Takara",
            Needs =
            [
                ("isAttack1", "ApplyDmg"), ("isAttack1", "EndAttack1"), ("isAttack2", "ApplyDmg"), ("isAttack2", "EndAttack2"),
                ("isFeint", "ApplyDmg"), ("isFeint", "EndFinta"), ("isUnblockable", "ApplyDmg"), ("isUnblockable", "EndUnblockable"),
                ("isUlti", "SlowdownEffect"), ("isUlti", "EndUltiEnemy"), Flinches, ("isAppear", "MoveFamiliarsToPosition"),
                ("isAppear", "EndAppear"), ("isDeath", "DestroyEnemy"), ("isLeave", "DestroyEnemy"),
            ],
        },
    ];

    /// <summary>
    /// The list that Find searches, so a row missing here cannot be spawned by name. Names must be
    /// unique: Find returns the first match, and the faults are cached by name, so a second row of
    /// one name would be hidden and share the first one's result. Rows added only here stay out of
    /// the rosters Yokai and GreatBosses. It must stay below both, since spreading a list that is
    /// still null throws. A samurai row is mirrored: Bot's scale becomes (-1.2, 1.2, 1.2).
    /// </summary>
    public static IReadOnlyList<EnemyKind> All { get; } =
    [
        .. Yokai,
        .. GreatBosses,
        Tengu with { Name = "TenguBoss", Scale = 1.5f },
        new("TakaraFamiliar", "takara-familiar", () => new Familiar()) { Voice = StoneHit, Chest = 0.6f },
        new("BarrelCoins", "barrel", () => new BarrelCoin()) { Chest = 1.8f },
        new("Bambomb", "bomb", () => new BombEnemy()) { Chest = 1.5f },
        new("PoleStick", "pole", () => new PoleStick()),
        new("PoleStickPunch", "wooden-man", () => new PoleStickPunch()) { Needs = Melee },
        new("DojoEnemy", "wooden-man", () => new DojoEnemy()) { Needs = Melee },
        new("Bot", "bot", () => new Bot()) { IsSamurai = true, Scale = 1.2f, Blow = DamageType.Cut, Chest = 3.6f, Needs = Melee },
        new("OldSamurai", "old-samurai", () => new PlayerBot())
        {
            IsSamurai = true, Scale = 1.2f, Blow = DamageType.Cut, Chest = 3.6f, Grounds = new() { EventScenery = 1 },
            Needs =
            [
                .. Melee, ("isAttacking2", "ApplyDmg"), ("isAttacking2", "EndAttack"), ("isAttackingStun", "ApplyDmg"),
                ("isAttackingStun", "EndAttack"), ("InitCorruption", "CorruptedEfectAnimFunction"), ("InitCorruption", "CorruptionCD"),
            ],
        },
        new("PVPPlayer", "pvp-player", () => new PVPBot())
        {
            IsSamurai = true, Scale = 1.2f, Blow = DamageType.Cut, Chest = 3.6f, Needs = RivalNeeds,
        },
    ];

    /// <summary>Reports each kind whose clips lack an event that its behaviour needs, and each kind that the world names and this table lacks.</summary>
    public static void ReportFaults()
    {
        // The loop below can only visit rows that exist, so names without one need this separate
        // pass. In a fight such a name raises no error, because Make quietly gives a Surippa.
        ReportUnknownKinds();
        // Walks All and not just the two rosters, so that TenguBoss, the bots and the dojo's
        // wooden men are checked too. The tengu clips are examined once for each of their two
        // rows.
        foreach (var kind in All)
        {
            // Reads the cached faults, and loads the clips here only if ReadClipsAhead has not
            // done so already. Make calls the same method, so a faulty kind is reported again when
            // it is spawned.
            kind.ReportFaults();
        }
    }

    /// <summary>Reads every kind's clips and checks them, so that the report of their faults after signing in only reads the list.</summary>
    public static void ReadClipsAhead()
    {
        // Must cover the same list as ReportFaults, or a row left out would load its clips during
        // the report. The first check of a kind also constructs its behaviour to learn its type,
        // so an enemy's constructor has to work without a body or a running fight.
        foreach (var kind in All)
        {
            // The discarded read is the whole point: the getter stores its result under the kind's
            // name. Removing it as idle code would move the loading into the report.
            _ = kind.Faults;
        }
    }

    /// <summary>The kind of that name that can fight.</summary>
    public static EnemyKind? Find(string name) => All.FirstOrDefault(kind => kind.Name == name);

    /// <summary>Reports each kind that the world's tables send into fights and that no row of this table describes.</summary>
    public static void ReportUnknownKinds()
    {
        // Unknown filters lazily and keeps duplicates, so a name that comes twice from the world's
        // tables is passed on twice.
        foreach (var name in Unknown(WorldKinds.Named()))
        {
            // The label differs from the "clip event" used for faults, which tells a missing row
            // from a faulty clip.
            World.Current.ReportMissing("enemy kind", name);
        }
    }

    /// <summary>
    /// The match is exact, including case and spaces: "Yuki Onna" is known, while "YukiOnna" and
    /// "tengu" would be returned. It reports nothing itself, so any list of names can be checked
    /// without a current world. The result is evaluated anew on each enumeration, with one scan of
    /// All per name.
    /// </summary>
    public static IEnumerable<string> Unknown(IEnumerable<string> names) => names.Where(name => Find(name) is null);

    /// <summary>The template of that name. A name that no kind has gives a Surippa, so that the room can still be won.</summary>
    public static GameObject Make(string name) => (Find(name) ?? Find("Surippa")!).Make();
}
