namespace Quellmark.Game.Combat;

// The ultimate: a long charge, then a cut that leaves a sliver of life. Shamed three times out of it, he falls on his sword.
public sealed partial class Tengu
{
    private const int FatalInterruptions = 3;
    private const float LifeLeftPercent = 0.25f;
    private const float ReactionsBackSeconds = 0.3f;

    private int NumberHits;
    private bool cantPerform;

    /// <summary>The last hit was the one that broke his charge.</summary>
    private bool Hitted;

    /// <summary>He ignores hit reactions.</summary>
    private bool ActiveInactive;

    public bool ChargingUlti { get; private set; }

    public bool DeathByHimself { get; private set; }

    private static bool FeelsShame => !FightMode.Is(DungeonType.DemonBoss);

    [ClipEvent]
    public void InitCharging() => SetCharging(true);

    [ClipEvent]
    public void EndChargingUlti()
    {
        SetCharging(false);
        ClearFlags("isChargingUlti");
        if (!cantPerform && !IsSet("isHitUlti"))
        {
            SetFlag("isPerformUlti");
            After(ReactionsBackSeconds, InactiveCD);
        }

        cantPerform = false;
    }

    [ClipEvent]
    public void UltiPS() => Burst("great-cut");

    [ClipEvent]
    public void ApplyDmgUlti() => ApplyDmgBossPercentage(LifeLeftPercent);

    [ClipEvent]
    public void EndPerformUlti()
    {
        ClearFlags("isPerformUlti");
        After(2, CDPostUlti);
    }

    /// <summary>Clip event. He stays deaf to hit reactions: only a later strike or his own blade lifts that.</summary>
    [ClipEvent]
    public void EndHitUlti()
    {
        if (FeelsShame)
        {
            Rest("isHitUlti");
        }
        else
        {
            Rest("isHitUlti", "isHit");
        }
    }

    /// <summary>Clip event: he turns the blade on himself.</summary>
    public void ChangeKatana()
    {
        ShowPart("katana", false);
        ShowPart("katana-death", true);
    }

    public override void EndHit()
    {
        if (!FeelsShame && Hitted)
        {
            EndHitUlti();
        }
        else
        {
            base.EndHit();
        }
    }

    private void StartUltimate()
    {
        ActiveInactive = true;
        cantPerform = false;
        SetFlag("isChargingUlti");
    }

    /// <summary>A reset puts out the charge's aura, so that no later blow breaks a charge that is not there.</summary>
    private void ForgetUltimate() => SetCharging(false);

    private void SetCharging(bool charging)
    {
        ChargingUlti = charging;
        ShowPart("aura", charging);
    }

    private bool TryInterruptCharge()
    {
        if (!ChargingUlti)
        {
            return false;
        }

        SetCharging(false);
        CheckHitsHimself();
        Effects.ExecuteParticleEnemy("CounterEnemy");
        Hitted = true;
        return true;
    }

    private void CheckHitsHimself()
    {
        cantPerform = true;
        ClearFlags("isPerformUlti", "isChargingUlti");
        if (!FeelsShame)
        {
            SetFlag("isHit");
        }
        else if (++NumberHits < FatalInterruptions)
        {
            SetFlag("isHitUlti");
            Burst("blood");
        }
        else
        {
            DeathByHimself = true;
            Stats._CRRHP = -10;
            ClearFlags("isHitUlti");
            SetFlag("isDeathHimself");
            After(ReactionsBackSeconds, InactiveCD);
            Fight.UpdateUI();
            CheckDeath();
        }
    }

    private void InactiveCD() => ActiveInactive = false;

    /// <summary>For ten seconds after the ultimate he keeps to his sword.</summary>
    private void CDPostUlti()
    {
        Rest();
        _odds = _odds with { Punch = 60, Slash = 100 };
        After(10, () => _odds = Phases[^1].Odds);
    }
}
