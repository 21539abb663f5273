/*
 * Strikes the opponent each time the count of steps reaches the current period, held in
 * framesToActivate. Slashes shorten that period through IncreaseSpeed, and Update lengthens it by
 * one every 45 steps. In each step Do runs before Update: Do strikes and moves the count into
 * _stepsBefore, and Update advances the count and checks the sum of both against the duration.
 * Creating the effect starts its particles, and expiring stops them.
 */
namespace Quellmark.Game.Combat;

/// <summary>A storm of strikes whose rhythm quickens with its holder's slashes and slackens with time.</summary>
public sealed class ExtraVelocityStorm : AlteredStateEffect
{
    private const int QuickestPeriod = 20;
    private const int SlowestPeriod = 33;
    private const int StepsPerSlackening = 45;
    private const float FirstSpin = 2.5f;

    private readonly float _damage;

    /// <summary>The count starts again at each strike; these are the steps that went before the last one.</summary>
    private float _stepsBefore;

    public ExtraVelocityStorm(EffectTiming timing, float damage)
        : base(StateNames.ExtraVelocityStorm, timing)
    {
        _damage = damage;
        ActivePSs();
        Spin(FirstSpin);
    }

    public void ActivePSs() => (Player ? Sides.Particles.StartIEV : (Action)Sides.Particles.StartIEVEnemy)();

    public void StopPSs() => (Player ? Sides.Particles.EndIEV : (Action)Sides.Particles.EndIEVEnemy)();

    public void IncreaseSpeed(SlashType slash)
    {
        // A period of 30 falls to 24 after a Down slash, and a second one stops at the floor of 20
        // instead of 18.
        var stepsSaved = slash switch { SlashType.Up => 2, SlashType.Down => 6, SlashType.Hit => 0, _ => 3 };
        framesToActivate = Math.Max(QuickestPeriod, framesToActivate - stepsSaved);
    }

    /// <summary>Starts the full duration again, at the current rhythm.</summary>
    public void ResetStateTime() => _stepsBefore = isInStateTime = 0;

    public override void Do()
    {
        // Zero is a multiple of any period, so without the test for a nonzero count the storm
        // would strike on its first step and right after a reset.
        if (Sides.InBattle && isInStateTime != 0 && IsDue)
        {
            _stepsBefore += isInStateTime;
            isInStateTime = 0;
            var particles = Sides.Particles;
            Auras.Strike(Player, _damage, particles.ExecuteImprovedExtraVelocityHit, particles.ExecuteImprovedExtraVelocityHitEnemy);
        }
    }

    public override void Update()
    {
        if (!Sides.InBattle)
        {
            return;
        }

        // Strikes clear only the count, so the sum still gives the whole time since the start or
        // the last reset.
        var elapsed = ++isInStateTime + _stepsBefore;
        if (!Infinity && elapsed > Duration)
        {
            Expire();
        }

        if (elapsed % StepsPerSlackening == 0)
        {
            framesToActivate = Math.Min(SlowestPeriod, framesToActivate + 1);
        }

        // The particles spin at 2 for the slowest period and at 6.0625 for the quickest, since 13
        // × 0.3125 + 2 = 6.0625.
        Spin(((SlowestPeriod - framesToActivate) * 0.3125f) + 2);
    }

    protected override void Expire()
    {
        StopPSs();
        base.Expire();
    }

    private void Spin(float speed) =>
        (Player ? Sides.Particles.ChangeSpeedIEV : (Action<float>)Sides.Particles.ChangeSpeedIEVEnemy)(speed);
}
