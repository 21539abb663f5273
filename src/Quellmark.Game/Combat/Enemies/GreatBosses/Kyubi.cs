namespace Quellmark.Game.Combat;

/// <summary>
/// The nine-tailed fox. She slashes, throws bursts of four fireballs and talismans that cloud the player's sight, and in her
/// last phase sings until a sphere bursts on the player. More tails glow red as she weakens; each full counter against the
/// closing blow of a combination stuns her and turns a tail white, and with only six left she can no longer sing.
/// </summary>
public sealed partial class Kyubi : Enemy
{
    private const int Tails = 9;
    private const int TailsThatSing = 6;
    private const int WaitToFireballs = 4;
    private const float DeathDelay = 1.25f;

    /// <summary>The phases after the first: the share of life that starts each, and its bands.</summary>
    private static readonly (float Life, Bands Bands)[] Phases =
        [(0.75f, new(40, 70, 0, 0)), (0.5f, new(30, 60, 0, 0)), (0.25f, new(15, 35, 50, 75))];

    private static readonly Bands Songless = new(20, 50, 80, 100);

    private static readonly string[] Moves =
        ["isAttacking", "isMultiHit", "isTalisman", "isTalisman2", "isHardSlash", "isUlti", "ReleaseUlti"];

    private Bands _bands = new(70, 30, 0, 0);
    private int TurnToFireballs;

    public int Fase { get; private set; } = 1;

    /// <summary>Tails not yet spent.</summary>
    public int NumberTails { get; private set; } = Tails;

    /// <summary>Tails lit red in each phase.</summary>
    public static int GetNumberTailsByFase(int fase) => fase switch
    {
        1 => 2,
        2 => 4,
        3 => 6,
        _ => 9,
    };

    public override void EnemyAttack()
    {
        var n = Roll();
        Stats._isAttacking = true;
        MakeMultihit = false;
        MakeTalismanAttack = false;
        var burstDue = TurnToFireballs >= WaitToFireballs;
        if (Fase == 1)
        {
            ChooseInFirstPhase(n, burstDue);
        }
        else if (Fase < 4)
        {
            ChooseInMiddlePhases(n, burstDue);
        }
        else
        {
            ChooseInLastPhase(n, burstDue);
        }

        TurnToFireballs++;
    }

    public override void ApplyDmg()
    {
        base.ApplyDmg();
        After(0.05f, CheckTalismanEffect);
    }

    public override void DamageRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element)
    {
        base.DamageRecived(dmg, mdmg, type, feedback, critic, fc, element);
        CheckFase();
        CheckCounterUlti();
    }

    public override void SpikeDmg(float dmg, float mdmg, ElementalType element)
    {
        base.SpikeDmg(dmg, mdmg, element);
        CheckFase();
    }

    public override void SpikeDmg(float dmg, float mdmg, bool critic, ElementalType element)
    {
        base.SpikeDmg(dmg, mdmg, critic, element);
        CheckFase();
    }

    public override void ActiveHit()
    {
        if (inUlti || CanCancelBlocked || DeathBool || !CanCancelAction)
        {
            return;
        }

        BreakOff();
        if (!isinCombo)
        {
            StopUpdate = false;
            RemoveBurst();
            ShowHit(Moves);
        }
    }

    public override bool CanInterrupt() => CanInterruptUnless("isUlti", "ReleaseUlti");

    /// <summary>Her fur has a colouring for each of the four difficulties.</summary>
    public override void ChangeColorDificulty() => Wear(EnemyLooks.ForEachDifficulty(Dificulty));

    public override void SpecialCase() => RemoveBurst();

    public override void Death()
    {
        RemoveBurst();
        inUlti = false;
        Cancel(EndSongUlti);
        Cancel(UltiExplosion);
        UltiTemp?.Destroy();
        EndSong();
        ClearTalismanFog(FogOutSeconds);
        SetFalseAllBools();
        ResetAnimator();
        NoApplyDeath = true;
        DeathBool = true;
        // Her countdown is held too: the common death comes only after her fall, and till then she would choose attacks.
        StopUpdate = true;
        Stats._isAttacking = false;
        SetFlag("isDeath");
        if (FightMode.Is(DungeonType.CursedRift) && Fight.isinBoss)
        {
            Fight._combat_rift.init_timer = false;
        }

        After(DeathDelay, base.Death);
    }

    protected override void Begin()
    {
        base.Begin();
        LightTails();
        Sound.PlayGreatBoss("kyubi");
    }

    protected override void Think() => CountTalismanTime();

    private void ChooseInFirstPhase(int n, bool burstDue)
    {
        if (n < _bands.Slash || !burstDue)
        {
            Slash();
        }
        else
        {
            MultiHit();
        }
    }

    private void ChooseInMiddlePhases(int n, bool burstDue)
    {
        if (n < _bands.Slash)
        {
            Slash(hard: Fase == 3);
        }
        else if (n < _bands.Multihit && burstDue)
        {
            MultiHit();
        }
        else
        {
            InitTalismanAttack();
        }
    }

    private void ChooseInLastPhase(int n, bool burstDue)
    {
        if (n < _bands.Slash)
        {
            Slash(hard: true);
        }
        else if (n < _bands.Multihit && burstDue)
        {
            MultiHit();
        }
        else if (n < _bands.Multihit)
        {
            InitTalisman2Attack();
        }
        else if (n < _bands.OneTalisman)
        {
            InitTalismanAttack();
        }
        else if (n < _bands.TwoTalisman)
        {
            InitTalisman2Attack();
        }
        else
        {
            StartSong();
        }
    }

    private void Slash(bool hard = false)
    {
        Hero.NumberBlocksToCounter = 0;
        if (hard)
        {
            SetFlag("isHardSlash");
        }
        else
        {
            StartMelee();
        }
    }

    private void CheckFase()
    {
        if (Fase > Phases.Length || Stats._CRRHP > MaxLife * Phases[Fase - 1].Life)
        {
            return;
        }

        _bands = Phases[Fase - 1].Bands;
        Fase++;
        LightTails();
    }

    /// <summary>Lights the first tails of her phase, red; a tail already spent stays white, where relighting it would undo the counter.</summary>
    private void LightTails()
    {
        var lit = GetNumberTailsByFase(Fase);
        for (var tail = 0; tail < Math.Min(lit, NumberTails); tail++)
        {
            ShowPart($"tail-lit-{tail + 1}", true);
            ShowPart($"tail-glow-{tail + 1}", AppController.instance.QualityLevel > 2);
        }
    }

    /// <summary>
    /// A full counter against the closing blow spends the last tail still unspent. With none left, the stun still holds and
    /// nothing is spent: counting on would reach a tenth tail that she does not have.
    /// </summary>
    private void TurnOffTail()
    {
        if (NumberTails <= 0)
        {
            return;
        }

        NumberTails--;
        ShowPart($"tail-lit-{NumberTails + 1}", false);
        ShowPart($"tail-glow-{NumberTails + 1}", false);
        ShowPart($"tail-spent-{NumberTails + 1}", true);
        if (NumberTails <= TailsThatSing)
        {
            _bands = Songless;
        }
    }

    /// <summary>Cumulative bands out of 100: slash, burst, single talisman and double talisman; the rest is the song.</summary>
    private readonly record struct Bands(int Slash, int Multihit, int OneTalisman, int TwoTalisman);
}
