namespace Quellmark.Game.Combat;

/// <summary>
/// The moon god. He descends untouchable, then fights through eight phases of seven actions: the blow, a feinting cut of
/// light, a spell, a triple volley, a moon that strengthens him, his own tenka sanken that stops time around the player,
/// and the moon itself thrown down. In the demon boss's fight he also mends his wounds between actions.
/// </summary>
public sealed partial class Tsukuyomi : Enemy
{
    private const float AppearSettle = 0.3f;
    private const float CureShare = 0.025f;

    /// <summary>The odds that each of the phases that a wound reaches writes: blow, feint, spell, volley, tenka sanken, moon.</summary>
    private static readonly Odds SetA = new(25, 20, 25, 30, null, null);
    private static readonly Odds SetB = new(15, 25, 25, 35, null, null);
    private static readonly Odds SetC = new(10, 20, 30, 30, 10, null);
    private static readonly Odds SetD = new(10, 20, 20, 30, 10, 10);

    private int probabilityAttackNormal = 40;
    private int probabilityFinta = 40;
    private int probabilitySpell = 5;
    private int probabilityMultiAttack = 20;
    private int probabilityTenkaSanken = 20;
    private int probabilityMoon = 20;
    private bool hasAppeared;
    private bool _gone;
    private float _life_original;
    private float _life_to_cure;

    public int Fase { get; private set; } = 1;

    /// <summary>The entrance is playing: nothing touches him.</summary>
    public bool appearing { get; private set; }

    /// <summary>He has summoned his moon once.</summary>
    public bool _buff_maked { get; private set; }

    /// <summary>Actions left before the tenka sanken or the moon may come again.</summary>
    public int attack_last_ulti { get; private set; }

    /// <summary>A test switch: the next action is a moon launch.</summary>
    public bool Prova { get; set; }

    /// <summary>A test switch: a moon launch starts at the next frame.</summary>
    public bool Prova2 { get; set; }

    protected override bool HoldsCountdown => appearing;

    public override bool IsAparearing() => appearing;

    public override bool MakingBestAttack() => IsSet("isTenkaSanken", "isMoonLaunch");

    public override void ActivateBoss()
    {
    }

    /// <summary>The demon boss's fight sets his life, then lets him measure what one mending is worth.</summary>
    public override void CheckAfterStats()
    {
        _life_original = Stats._CRRHP;
        _life_to_cure = MaxLife * CureShare;
    }

    public override void DamageRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element)
    {
        base.DamageRecived(dmg, mdmg, type, feedback, critic, fc, element);
        CheckFase();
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

    public override void SpikeDmg(float dmg, float mdmg, SourceDamage type, ElementalType element)
    {
        base.SpikeDmg(dmg, mdmg, type, element);
        CheckFase();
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
        if (IsSet("isTenkaSanken", "isMoonLaunch", "isSpell") || DeathBool)
        {
            return;
        }

        if (Stats._isAttacking || CanCancelAction)
        {
            if (!CanCancelAction)
            {
                return;
            }

            BreakOff();
        }

        if (!IsSet("isTenkaSanken"))
        {
            // The hit reaction clears the blow's own flag for every fighter; these are his other moves.
            ShowHit("isSpell", "isBuff", "isMulti", "isFinta");
        }
    }

    /// <summary>
    /// At an act's last dungeon he falls at the end of his clip; elsewhere in the campaign the common death takes him at once.
    /// Anywhere he falls he is dead to the fight at once, so that he neither chooses nor lands another blow while he falls.
    /// </summary>
    public override void Death()
    {
        StopActing();
        if (FightMode.Is(DungeonType.Campaign) && Database.instance.dungeonModel is not { is_grand_boss: true })
        {
            _gone = true;
            base.Death();
            return;
        }

        SetFlag("isDeath");
        if (FightMode.Is(DungeonType.CursedRift) && Fight.isinBoss)
        {
            Fight._combat_rift.init_timer = false;
        }
    }

    /// <summary>Clip event: his fall is over, and the run takes its rewards.</summary>
    [ClipEvent]
    public void DestroyEnemy()
    {
        if (!_gone)
        {
            _gone = true;
            NoApplyDeath = true;
            base.Death();
        }
    }

    // After his own fall he is removed no sooner than the least of any death, not at the clip's end: at a high speed the
    // clip ends sooner, and the server counts that least before the altar's report.
    protected override IEnumerator<Wait> CooldownDeath() => NoApplyDeath ? LeaveAfterLeastDeath() : base.CooldownDeath();

    /// <summary>He descends while the celestial chord plays; the fight starts when he has landed.</summary>
    protected override void Begin()
    {
        Fight.isGiantBoss = true;
        if (Model is { } model)
        {
            Dificulty = model.id_difficulty - 1;
        }

        ChangeColorDificulty();
        StopUpdate = true;
        SetFlag("isAppear");
        FmodDungeonController.instance.PlaySFXAudioSource(DungeonAudioClipEnum.Celestial);
        appearing = true;
        Body.ShowsShadow = false;
    }

    protected override void Think()
    {
        if (Prova2)
        {
            Prova2 = false;
            LaunchMoonAction();
        }
    }

    private void StopActing()
    {
        SetFalseAllBools();
        DeathBool = true;
        StopUpdate = true;
        Stats._isAttacking = false;
        CanCancelAction = false;
    }

    /// <summary>A wound moves him one phase at most; the phases between are crossed by an action of their own.</summary>
    private void CheckFase()
    {
        var share = Stats._CRRHP / MaxLife;
        switch (Fase)
        {
            case 1 when share <= 0.9f:
                Enter(2, SetA);
                break;
            case 2 when share <= 0.75f:
                Enter(3, SetB);
                break;
            case 4 when share <= 0.6f:
                Enter(5, SetC);
                break;
            case 6 when share <= 0.3f:
                Enter(7, SetD);
                break;
        }
    }

    /// <summary>One who meets him already wounded meets the phase of his life at once.</summary>
    private void CheckFaseAppear()
    {
        var share = Stats._CRRHP / MaxLife;
        switch (share)
        {
            case <= 0.3f:
                Enter(8, SetD);
                break;
            case <= 0.6f:
                Enter(5, SetC);
                break;
            case <= 0.75f:
                Enter(3, SetB);
                break;
            case <= 0.9f:
                Enter(2, SetA);
                break;
        }
    }

    private void Enter(int fase, Odds odds)
    {
        Fase = fase;
        (probabilityAttackNormal, probabilityFinta, probabilitySpell, probabilityMultiAttack) = (odds.Normal, odds.Feint, odds.Spell, odds.Multi);
        probabilityTenkaSanken = odds.Tenka ?? probabilityTenkaSanken;
        probabilityMoon = odds.Moon ?? probabilityMoon;
    }

    private void CDAppear()
    {
        appearing = false;
        CheckFaseAppear();
    }

    private void Mend(int roll)
    {
        if (roll < (Fase >= 6 ? 20 : 10) && _life_original > Stats._CRRHP + _life_to_cure)
        {
            Stats.Cure(CureShare);
            PaintDamageCure(_life_to_cure);
        }
    }

    private readonly record struct Odds(int Normal, int Feint, int Spell, int Multi, int? Tenka, int? Moon);
}
