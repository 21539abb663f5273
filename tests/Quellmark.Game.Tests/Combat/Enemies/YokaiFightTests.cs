namespace Quellmark.Game.Tests.Combat;

public class YokaiFightTests
{
    private static readonly FighterNumbers Sturdy = new(100, 100, Life: 50_000);
    private static readonly float[] LifeStages = [1, 0.7f, 0.45f, 0.2f];

    /// <summary>The events at which a blow lands or a shot leaves.</summary>
    private static readonly string[] Blows =
        ["ApplyDmg", "ApplyDmgUlti", "SpecialAtck", "Shooting", "ShootAgain", "Bite", "BothHands", "BothHands2Effect", "BothHands3", "ApplyDmgPenetrationLast"];

    /// <summary>Strikes whose wind-up is the charge played before them.</summary>
    private static readonly string[] AfterACharge = ["isPerformUlti"];

    /// <summary>The life left to the player for the last part of a fight, which the enemy must win.</summary>
    private const float WoundedPlayer = 400;

    /// <summary>
    /// The moon god's thrown moon takes a fixed 19,999 of life, and the treasure giantess's guard-breaking blow, once she
    /// rages late in a long fight, more than a player of the usual numbers has; so may the ogre lord's heavy swing, landed
    /// as a critical hit.
    /// </summary>
    private static readonly Dictionary<string, FighterNumbers> Sturdier = new()
    {
        ["Tsukuyomi"] = new(100, 100, Life: 60_000),
        ["Takara"] = new(100, 100, Life: 8_000),
        ["LordOni"] = new(100, 100, Life: 8_000),
    };

    public static TheoryData<string> Kinds => [.. EnemyKinds.All.Select(kind => kind.Name)];

    public static TheoryData<string> Yokai => [.. EnemyKinds.Yokai.Select(kind => kind.Name)];

    public static TheoryData<string, int> Fights
    {
        get
        {
            var fights = new TheoryData<string, int>();
            foreach (var kind in EnemyKinds.Yokai.Concat(EnemyKinds.GreatBosses).Append(EnemyKinds.Find("Bot")!).Append(EnemyKinds.Find("OldSamurai")!))
            {
                Enumerable.Range(1, 4).ToList().ForEach(difficulty => fights.Add(kind.Name, difficulty));
            }

            return fights;
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ItsClipsHaveTheEventsItNeedsAndEveryBlowIsAnnounced(string name)
    {
        var kind = EnemyKinds.Find(name)!;
        Assert.Empty(kind.Faults);
        foreach (var clip in ClipSet.Load(kind.Clips).Clips)
        {
            var blows = clip.Cues.Where(cue => Blows.Contains(cue.Name)).Select(cue => cue.Time).ToList();
            var glints = clip.Cues.Where(cue => cue.Name == "Glint").Select(cue => cue.Time).ToList();
            Assert.True(blows.Count == 0 || blows[0] >= 0.5f || AfterACharge.Contains(clip.Name), $"{clip.Name} has too short a wind-up.");
            Assert.All(blows, blow => Assert.Contains(glints, glint => MathF.Abs(blow - 0.25f - glint) < 0.01f));
        }
    }

    [Fact]
    public void AKindWhoseClipsLackAnEventIsReportedWhenItIsMade()
    {
        using var driver = Driver.Empty();
        new EnemyKind("Impostor", "surippa", () => new Enemy()) { Needs = [("isHidden", "EndAttackDodge")] }.Make();
        Assert.Contains("EndAttackDodge", Assert.ThrowsAny<Exception>(driver.World.ThrowFailures).ToString());
    }

    [Theory]
    [MemberData(nameof(Yokai))]
    public void ItFightsOnAfterCombosStunsAndHeals(string name)
    {
        foreach (var counter in new[] { FullCounterType.WitchTime, FullCounterType.Stun, FullCounterType.Healing })
        {
            using var duel = Duel.Start(new() { Enemy = name, Difficulty = 3, Counter = counter, Boss = true, PlayerNumbers = Sturdy });
            var sparring = new Sparring(duel);
            foreach (var life in LifeStages.TakeWhile(_ => !duel.Enemy.DeathBool))
            {
                duel.Wound(life);
                sparring.Play(10, zeal: 8, until: () => duel.Enemy.DeathBool);
                sparring.Play(16, zeal: 0, until: () => duel.Enemy.DeathBool);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Fights))]
    public void ItShowsEveryMoveCanBeBeatenAndCanWin(string name, int difficulty)
    {
        var boss = difficulty % 2 == 1;
        using var duel = Duel.Start(new()
        {
            Enemy = name,
            Difficulty = difficulty,
            Seed = difficulty,
            Boss = boss,
            PlayerNumbers = Sturdier.GetValueOrDefault(name, new(100, 100, 2000)),
        });
        var sparring = new Sparring(duel);
        var moves = MovesOf(duel.Enemy);
        for (var round = 0; round < 80 && !sparring.Seen.IsSupersetOf(moves); round++)
        {
            duel.Enemy.SetInmortal(true);
            duel.Wound(LifeStages[Math.Min(round / 2, LifeStages.Length - 1)]);
            sparring.Play(15, zeal: round > 12 && round % 2 == 1 ? 2 : 0, until: () => sparring.Seen.IsSupersetOf(moves));
        }

        Assert.Empty(moves.Except(sparring.Seen));

        duel.Enemy.SetInmortal(false);
        duel.Enemy.Stats._CRRHP = 1500;
        sparring.Play(400, zeal: 10, until: () => duel.Enemy.DeathBool);
        duel.WaitUntil(() => duel.Enemy.IsDestroyed);

        duel.Spawn(name);
        duel.Player.Stats.Revive(0.2f);
        duel.Player.Stats._CRRHP = Math.Min(duel.Player.Stats._CRRHP, WoundedPlayer);
        duel.WaitUntil(() => duel.Player._isDeath, seconds: 120);
    }

    /// <summary>
    /// The ogre lord swings in clips of his own, armours only from level 35, and at the lowest difficulty never leaves his
    /// second phase for the meteorites.
    /// </summary>
    private static bool LordOniPlays(Enemy oni, string clip) => clip switch
    {
        "isAttacking" => false,
        "isStartArmor" => oni.Stats._LVL >= 35,
        "isStartMeteorite" or "isEndMeteorite" => oni.Dificulty != 0,
        _ => true,
    };

    /// <summary>The treasure giantess swings in clips of her own, and at the lowest difficulty never reaches the phase that slows the fight.</summary>
    private static bool TakaraPlays(Enemy takara, string clip) => clip switch
    {
        "isAttacking" => false,
        "isUlti" => takara.Dificulty != 0,
        _ => true,
    };

    /// <summary>
    /// Every clip but reactions to the player and the entrance. Orochi's third head wakes at one difficulty only, and at the
    /// lowest the giant skeleton never reaches the phase in which he bites and brings both hands down.
    /// </summary>
    private static List<string> MovesOf(Enemy enemy) =>
    [
        .. enemy.Animator.Clips.Clips
            .Where(clip => clip.Priority <= 30 && clip.Name != "Recovery")
            .Where(clip => enemy is not Orochi || clip.Name != "isAttacking3" || enemy.Dificulty == 2)
            .Where(clip => enemy is not Gashadokuro { Dificulty: 0 } || clip.Name is not ("isBite" or "isBothHands"))
            .Where(clip => enemy is not LordOni || LordOniPlays(enemy, clip.Name))
            .Where(clip => enemy is not Takara || TakaraPlays(enemy, clip.Name))
            .Select(clip => clip.Name)
            .Except(["Evade", "isBlocking"]),
    ];
}
