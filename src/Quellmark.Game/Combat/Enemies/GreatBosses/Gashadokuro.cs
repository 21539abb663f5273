namespace Quellmark.Game.Combat;

/// <summary>
/// The giant skeleton. He rises out of the graves, strikes with one hand, spits teeth, smashes the ground and bites; below half
/// life both hands come down together. Downward cuts knock his teeth out, and without teeth he no longer bites.
/// </summary>
public sealed partial class Gashadokuro : GreatBoss
{
    private const int ToothPairs = 5;
    private const int BothHandsShare = 40;
    private const float StunSeconds = 5, WeaknessSeconds = 15;

    private static readonly string[] Moves = ["isAttacking", "isSmash", "isTeethx2", "isTeethx3", "isBothHands", "isBite"];

    private int probabilityAttack = 60;
    private int probabilitySpitTeeth = 40;
    private int probabilitySmashAOE = 30;
    private int probabilityBite = 30;
    private bool hasAppeared;

    public int Fase { get; private set; } = 1;

    /// <summary>Pairs of teeth knocked out so far.</summary>
    public int teeth { get; private set; }

    protected override bool HoldsCountdown => IsAparearing();

    public override bool IsAparearing() => IsSet("isAppear");

    public override void EnemyAttack()
    {
        Hero.NumberBlocksToCounter = 0;
        Stats._isAttacking = true;
        StopUpdate = true;
        var n = Roll();
        switch (Fase)
        {
            case 1 when n <= probabilityAttack:
            case 2 when n <= probabilityAttack:
                StartMelee();
                break;
            case 1:
                SpitTeethStart(2);
                break;
            case 2 when n <= probabilityAttack + probabilitySpitTeeth:
            case 3 when n <= probabilitySpitTeeth:
                SpitTeethStart(3);
                break;
            case 2:
            case 3 when n <= probabilitySpitTeeth + probabilitySmashAOE:
                SetFlag("isSmash");
                break;
            case 3 when n <= probabilitySpitTeeth + probabilitySmashAOE + probabilityBite:
                SetFlag("isBite");
                break;
            default:
                SetFlag("isBothHands");
                break;
        }
    }

    /// <summary>Its blow ends its attack before it lands, so that the next countdown starts with the blow.</summary>
    public override void ApplyDmg()
    {
        Stats._isAttacking = false;
        Stats.resetCDAttack();
        StopUpdate = false;
        base.ApplyDmg();
    }

    public override void DamageRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element)
    {
        base.DamageRecived(dmg, mdmg, type, feedback, critic, fc, element);
        CheckFase();
        if ((SlashType)type == SlashType.Down && Dificulty != 0)
        {
            KnockOutTeeth();
        }

        CheckTeeth();
    }

    public override void TrueDMG(float dmg, ElementalType element)
    {
        if (hasAppeared)
        {
            base.TrueDMG(dmg, element);
            CheckFase();
        }
    }

    public override void ActiveHit()
    {
        if (DeathBool || (Stats._isAttacking && !CanCancelAction))
        {
            return;
        }

        if (CanCancelAction)
        {
            BreakOff();
        }

        ShowHit(Moves);
    }

    public override bool CanInterrupt() => CanInterruptUnless("isBothHands");

    /// <summary>His bones share the hardest two difficulties' colours as other kinds do, but his teeth have one for each difficulty.</summary>
    public override void ChangeColorDificulty()
    {
        var swaps = EnemyLooks.Swaps(Kind.Art, EnemyLooks.ForDifficulty(Dificulty));
        foreach (var (drawn, worn) in EnemyLooks.Swaps(Kind.Art, $"teeth {Dificulty}"))
        {
            swaps[drawn] = worn;
        }

        Body.Palette = swaps.Count > 0 ? new Palette(swaps) : null;
    }

    public override void Death()
    {
        Body.ShowsShadow = false;
        Fall("isBye");
    }

    protected override IEnumerator<Wait> CooldownDeath()
    {
        if (!FightMode.Is(DungeonType.RaidBoss) && !FightMode.Is(DungeonType.DemonBoss) && !FightMode.IsEvent(EventDungeonType.Boss))
        {
            ShowAltar();
        }

        return base.CooldownDeath();
    }

    /// <summary>
    /// He always rises out of the ground; the fight starts when he stands. In the moonlit pass he rises at the boss's spot, in
    /// place of a spot of his own: that pass's bone field is drawn round it, the ribs on one side and the skull on the other.
    /// </summary>
    protected override void Begin()
    {
        Dificulty = (Model?.id_difficulty ?? 1) - 1;
        ChangeColorDificulty();
        Stats._isAttacking = false;
        StopUpdate = true;
        Fight.isInBattle = false;
        Body.ShowsShadow = false;
        SetFlag("isAppear");
    }

    private void CheckFase()
    {
        var life = Stats._CRRHP;
        if (Fase == 1 && life <= MaxLife * 0.75f)
        {
            Fase = 2;
            (probabilityAttack, probabilitySpitTeeth, probabilitySmashAOE) = (30, 40, 30);
        }

        if (Fase >= 2 && life <= MaxLife * 0.5f && Dificulty != 0)
        {
            Fase = 3;
            (probabilityAttack, probabilitySpitTeeth, probabilitySmashAOE) = (0, 30, 20);
        }
    }

    private void ShowAltar()
    {
        if (Fight.DCC.Altar is { } altar)
        {
            altar.Position = Object.Position;
            altar.SetActive(true);
        }
    }
}
