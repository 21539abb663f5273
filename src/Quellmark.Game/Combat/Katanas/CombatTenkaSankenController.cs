namespace Quellmark.Game.Combat;

/// <summary>The equipped katana in a fight: the charge that blows and releases build, and the awakening that spends it.</summary>
public sealed partial class CombatTenkaSankenController : View
{
    /// <summary>The charge, in percent, at which the awakening is ready.</summary>
    public const float FullCharge = 100;
    private const float StrongBlow = 0.66f;

    private Katana? _katana;
    private float _charge;
    private int _strongBlowsLeft = 14;
    private int _releasesLeft = 4;
    private bool _awake;
    private float _secondsLeft;
    private bool _wasInAuto;

    public static CombatTenkaSankenController instance => World.Instance<CombatTenkaSankenController>();

    public AwakeningStats Awakening => field ??= new StatsTenkaSanken().GetAwakeStats();

    private bool IsCharged => _charge >= FullCharge;

    public bool GetIsInTenkaMode() => _awake;

    public ElementalType[] GetWeakElements() => Awakening.GetWeakElements();

    /// <summary>In percent. It is reported with the run, and carries over to the next.</summary>
    public float GetActualCharge() => _charge;

    public void LoadWeaknessData(Character fighter)
    {
        if (Katana.Equipped is not null)
        {
            fighter.Stats.SetAwakeElements(GetWeakElements());
        }
    }

    public void CheckActivateCanvas() => _gauge.SetActive(_katana is not null);

    public void SetFalse() => _gauge.SetActive(false);

    /// <summary>Charges for a blow received, given its strength over the player's defence, or else for a release.</summary>
    public void FillBar(float dfactor, bool receiveHit)
    {
        if (!_awake && _katana is not null)
        {
            var forBlow = receiveHit && dfactor >= StrongBlow && _strongBlowsLeft-- > 0 ? 0.2f : 0.05f;
            SetCharge(_charge + (receiveHit ? forBlow : _releasesLeft-- > 0 ? 0.75f : 0));
        }
    }

    /// <summary>The katana's button.</summary>
    public void ActivateAwakening()
    {
        if (IsCharged && Sides.Fight.CanMakeAwakening() && !Sides.Player._AS.NoActiveAwake())
        {
            ActivateArashiPower();
        }
    }

    /// <summary>Starts the awakening without asking; the story does so once.</summary>
    public void ActivateArashiPower()
    {
        var (fight, player) = (Sides.Fight, Sides.Player);
        Sides.Enemy?.InitUlti();
        player.InitAwakening();
        fight.UIDectector.InitUltiTouch();
        player.InitTenkaSankenAwakening();
        player.Stats._mulElementalStrong = Awakening.GetWeaknessMultiplier();
        _awake = true;
        _secondsLeft = Awakening.GetDuration(_katana?.DurationStat ?? AwakeID.Duration);
        EventController.StartAwakePlayer();
        _wasInAuto = fight._AGC.IsInAuto;
        if (_wasInAuto)
        {
            fight._AGC.ActivateAuto();
        }
    }

    public void EndAnimationEffect()
    {
        KatanaLooks.Draw(null);
        Sides.Enemy?.EndUlti();
        Sides.Player.EndAwakening();
        Sides.Fight.UIDectector.EndUltiTouch();
        if (_wasInAuto && !OnboardingController.instance.NDC.Conversating)
        {
            Sides.Fight._AGC.ResumeAuto();
        }
    }

    protected override void OnCreate()
    {
        if (ClaimInstance() && (_katana = Katana.Equipped) is not null)
        {
            SetCharge(DataManager.instance.GetPercentageChargeTenka());
        }
    }

    /// <summary>The awakening's clock stands still between rooms and during the long moves.</summary>
    protected override void OnStep()
    {
        if (Sides.Enemy is null)
        {
            EndTimeStop();
        }
        else if (_awake && !Sides.Player.GetIsMakingUlti() && (_secondsLeft -= Time.StepLength) < 0)
        {
            EndEffect();
        }
    }

    private void EndEffect()
    {
        TakeOffAwakenedLook();
        EventController.EndAwakePlayer();
        Sides.Player.Stats.ResetMulWeaknessStrong();
        _awake = false;
    }

    private void SetCharge(float charge)
    {
        _charge = Math.Min(charge, FullCharge);
        if (_katana is not null)
        {
            ShowCharge(_katana);
        }
    }
}
