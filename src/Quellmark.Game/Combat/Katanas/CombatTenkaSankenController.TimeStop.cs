/*
 * Brackets a period in which AddDamageDone sums the changes of the enemy's life. StopTime clears
 * the sum and spends the charge; EndTimeStop lowers the flag, and a quarter of a second later
 * CDTimeStop turns the sum into one hit. The sum has to outlive the flag, because that delayed
 * step still reads it.
 */
namespace Quellmark.Game.Combat;

// Tsuki no Ha stops time: part of the damage dealt meanwhile lands again when time resumes, and a moon rises.
public sealed partial class CombatTenkaSankenController
{
    private const float StoppedSpeed = 0.025f;
    private const int StoppedDexterity = 100;

    private bool _timeIsStopped;
    private float _lifeChangeWhileStopped;
    private GameObject? _moon;

    public bool IsInTimeStop() => _timeIsStopped;

    /// <summary>A change of the enemy's life; damage is negative.</summary>
    public void AddDamageDone(float damage) => _lifeChangeWhileStopped += _timeIsStopped ? damage : 0;

    public void EndTimeStop()
    {
        // OnStep calls this on every step without an enemy, so the guard keeps one time stop from
        // being settled repeatedly.
        if (!_timeIsStopped)
        {
            return;
        }

        _timeIsStopped = false;
        Sides.Fight.ActivatePostProcessing(false);
        After(0.1f, () =>
        {
            Sides.Particles.ExecuteParticle("Attack_TsukinoHa");
            Play(DungeonAudioClipEnum.Shadow_Attack_2);
        });
        After(0.25f, CDTimeStop);
    }

    public void InstantiateMoonFromTsukuyomi() => RaiseMoon(DuelStage.At(820, 480, 28)).InitSetDataEnemy();

    private static MoonBuff RaiseMoon(Vector3 position)
    {
        var moon = new GameObject("Moon") { Scale = 0 }.With(new Sprite("katanas/moon")).Spawn(position);
        moon.ScaleTo(1, 0.5f);
        return moon.Add(new MoonBuff());
    }

    private void StopTime()
    {
        var stats = Sides.Player.Stats;
        stats.CSFC.EndExtraVelocity(stats);
        // Dividing by the step length turns seconds into steps: 3 seconds at 0.02 a step make 150.
        Sides.Enemy?._AS.StartSlowAnim((Awakening.ValueOf(AwakeID.StopTime) ?? 3) / Time.StepLength, StoppedSpeed);
        _timeIsStopped = true;
        _lifeChangeWhileStopped = 0;
        stats.ApplyBoost(BoostStat.Dexterity, StoppedDexterity);
        SetCharge(0);
    }

    private void CDTimeStop()
    {
        Sides.Player.Stats.ResetBoost(BoostStat.Dexterity, StoppedDexterity);
        // The moon of an earlier time stop goes first, so its buffs do not run beside the new
        // one's.
        _moon?.Destroy();
        var moon = RaiseMoon(DuelStage.At(250, 800, 22));
        _moon = moon.Object;
        moon.InitSetDataPlayer();
        Shake(0.5f);
        var share = Awakening.ValueOf(AwakeID.DamageTimeStop) ?? 0.2f;
        // Damage was summed as negative, hence the minus: a sum of -1000 at the fallback share of
        // 0.2 hits for 200.
        Sides.Enemy?.SpikeDmg(share * -_lifeChangeWhileStopped, 0, SourceDamage.Fullcounter, ElementalType.None);
        Burst(Katana.Tsuki);
        PutOnAwakenedLook(Katana.Tsuki);
    }
}
