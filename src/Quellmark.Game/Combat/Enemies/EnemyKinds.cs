using static Quellmark.Game.App.FmodSFXDungeonEmitterType;

namespace Quellmark.Game.Combat;

/// <summary>Every opponent that can be spawned by name.</summary>
public static class EnemyKinds
{
    private static readonly (string, string) Flinches = ("isHit", "EndHit");
    private static readonly (string, string)[] Melee = [("isAttacking", "ApplyDmg"), ("isAttacking", "EndAttack"), Flinches];

    private static readonly EnemyKind Tengu = new("Tengu", "tengu", () => new Tengu())
    {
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
            Voice = RanpuVoice, Needs = [.. Melee, ("isHidden", "EndAttackDodge")],
        },
        new("Surippa", "surippa", () => new Enemy()) { Voice = KibakoVoice, Needs = [.. Melee, ("isAttacking", "AttackOnboarding")] },
        new("Ranpu", "ranpu", () => new Ranpu())
        {
            Voice = RanpuVoice, Blow = DamageType.Magic, Chest = 4.8f, Needs = [.. Melee, ("Bright", "EndBrightAnim")],
        },
        new("Tanuki", "tanuki", () => new Tanuki())
        {
            Voice = KappaVoice, Chest = 3.4f, Needs = [.. Melee, ("BecomeRock", "EndBecomeRock"), ("LeaveRock", "EndLeaveRock")],
        },
        new("Akki", "akki", () => new Akki())
        {
            Voice = MehitotsuboVoice, Blow = DamageType.Cut, Chest = 3.7f,
            Needs = [.. Melee, ("isBlocking", "EndBlocking"), ("isAttacking", "OnboardingTime")],
        },
        new("Kumo", "kumo", () => new Enemy()) { Voice = KumoVoice, Blow = DamageType.Cut, Chest = 3.3f, Needs = Melee },
        new("Akashita", "akashita", () => new Akashita()) { Voice = WanyudoVoice, Needs = [.. Melee, ("isCover", "ApplyDmg")] },
        new("Ningyo", "ningyo", () => new Ningyo())
        {
            Voice = NingyoVoice, Blow = DamageType.Cut, Needs = [.. Melee, ("isAttacking2", "EndAttack2")],
        },
        new("Masuku", "masuku", () => new Masuku())
        {
            Voice = MasukuVoice, Blow = DamageType.Magic,
            Needs = [("isAttacking", "Shooting"), ("isAttacking", "EndAttack"), Flinches, ("Evade", "EndEvade")],
        },
        new("SpiderWood", "spider-wood", () => new SpiderWood())
        {
            Voice = KumonokiVoice, Needs = [.. Melee, ("isShooting", "Shooting"), ("isShooting", "EndShootAnim")],
        },
        new("Yurei", "yurei", () => new Yurei())
        {
            Voice = YureiVoice, Blow = DamageType.Magic, Chest = 5,
            Needs = [("isAttacking", "Shooting"), ("isAttacking", "EndShootAnim"), ("isAttacking3", "EndShootAnim"), Flinches],
        },
        new("Hiderigami", "hiderigami", () => new Hiderigami()) { Voice = WanyudoVoice, Needs = [.. Melee, ("HeadHit", "EndAttackHead")] },
        new("Mehitotsubo", "mehitotsubo", () => new Mehitotsubo())
        {
            Voice = MehitotsuboVoice, Needs = [("isAttacking", "ApplyDmg"), ("isAttacking", "EndStun"), ("isLow", "EndLow"), Flinches],
        },
        new("SaruRogue", "saru-rogue", () => new SaruRogue())
        {
            Voice = KappaVoice, Blow = DamageType.Cut, Chest = 3.8f,
            Needs = [.. Melee, ("HighAttack", "EndHighAttack"), ("FeintAttack", "EndFeintAttack")],
        },
        new("PayaSako", "paya-sako", () => new PayaSako()) { Voice = KibakoVoice, Chest = 3, Needs = [.. Melee, ("isWeak", "endWeak")] },
        new("Katawaguruma", "katawaguruma", () => new Katawaguruma())
        {
            Voice = WanyudoVoice, Chest = 3,
            Needs =
            [
                .. Melee, ("isAparition", "SetShadow"), ("isAparition", "EndStart"), ("isHitFront", "EndHitKatawa"),
                ("isHitBack", "EndHitKatawa"),
            ],
        },
        new("Tsukurite", "tsukurite", () => new Tsukurite())
        {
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
            Voice = KappaVoice, Blow = DamageType.Cut, Chest = 3.2f,
            Needs =
            [
                .. Melee, ("isCovering", "CoveringFalse"), ("isAttackingCover", "EndAttack"), ("ShowCover", "EndShowCover"),
                ("isHitCover", "EndHitCover"), ("isStun", "EndCover"),
            ],
        },
        new("Orochi", "orochi", () => new Orochi())
        {
            Voice = OrochiVoice, Blow = DamageType.Cut,
            Needs = [.. Melee, ("isAttackingNormal", "EndAttack"), ("isAttacking2", "EndAttack"), ("isAttacking3", "EndAttack")],
        },
        Tengu,
    ];

    public static IReadOnlyList<EnemyKind> All { get; } =
    [
        .. Yokai,
        Tengu with { Name = "TenguBoss", Scale = 1.5f },
        new("BarrelCoins", "barrel", () => new BarrelCoin()) { Chest = 1.8f },
        new("Bambomb", "bomb", () => new BombEnemy()) { Chest = 1.5f },
        new("PoleStick", "pole", () => new PoleStick()),
        new("PoleStickPunch", "wooden-man", () => new PoleStickPunch()) { Needs = Melee },
        new("DojoEnemy", "wooden-man", () => new DojoEnemy()) { Needs = Melee },
        new("Bot", "bot", () => new Bot()) { IsSamurai = true, Scale = 1.2f, Blow = DamageType.Cut, Chest = 3.6f, Needs = Melee },
    ];

    /// <summary>Reports each kind whose clips lack an event that its behaviour needs.</summary>
    public static void ReportFaults()
    {
        foreach (var kind in All)
        {
            kind.ReportFaults();
        }
    }

    /// <summary>Reads every kind's clips and checks them, so that the report of their faults after signing in only reads the list.</summary>
    public static void ReadClipsAhead()
    {
        foreach (var kind in All)
        {
            _ = kind.Faults;
        }
    }

    public static EnemyKind? Find(string name) => All.FirstOrDefault(kind => kind.Name == name);

    /// <summary>The template of that name. A name that no kind has gives a Surippa, so that the room can still be won.</summary>
    public static GameObject Make(string name) => (Find(name) ?? Find("Surippa")!).Make();
}
