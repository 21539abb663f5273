/*
 * Plays the additional hits as a named effect together with a camera shake, and switches the
 * lasting signs that announce them. Most hits go through Jolt, some after a shared delay; the
 * signs are lit and put out in pairs of calls for each side. Tojizora's two signs replace each
 * other, and its hit returns it to charging.
 */
namespace Quellmark.Game.Combat;

// The hits that powers add to the player's own, and the signs that one is coming.
public sealed partial class ParticleController
{
    /// <summary>
    /// Shared by both extra velocity hits and ExtraHitArashi; the improved hits land at once, with
    /// a weaker shake.
    /// </summary>
    private const float ExtraHitDelay = 0.35f;

    /// <summary>In degrees a frame.</summary>
    private const float FastestRing = 6;

    public void ExecuteParticleExtraVelocity() => After(ExtraHitDelay, () => Jolt("ExtraVelocityHit"));

    public void ExecuteParticleExtraVelocityEnemy() => After(ExtraHitDelay, () => Jolt("HitExtraVelocityEnemy"));

    public void ExecuteImprovedExtraVelocityHit() => Jolt("ImproveExtraVelocityHit", 0.1f, 0.03f);

    public void ExecuteImprovedExtraVelocityHitEnemy() => Jolt("ImproveExtraVelocityHitEnemy", 0.1f, 0.03f);

    public void StartIEV() => Show("ImproveExtraVelocity");

    public void EndIEV() => Hide("ImproveExtraVelocity");

    public void StartIEVEnemy() => Show("ImproveExtraVelocityPVP");

    public void EndIEVEnemy() => Hide("ImproveExtraVelocityPVP");

    public void ChangeSpeedIEV(float _speed) => Spin("ImproveExtraVelocity", _speed);

    public void ChangeSpeedIEVEnemy(float _speed) => Spin("ImproveExtraVelocityPVP", _speed);

    public void ExtraHitArashi() => After(ExtraHitDelay, () => Jolt("ArashiExtraHit"));

    public void ExecuteHitArashiTenkaSanken()
    {
        Play("TenkaPS_Arashi_Hit");
        Sound?.PlaySFXAudioSource(DungeonAudioClipEnum.Thunder_1);
        // The shake comes half a second after the effect and sound start, which is why this hit
        // does not use Jolt.
        After(0.5f, () => Shake(0.25f, 0.25f));
    }

    public void TojizoraCharging() => ShowTojizora("", ready: false);

    public void TojizoraReady() => ShowTojizora("", ready: true);

    public void TojizoraChargingE() => ShowTojizora("PVP", ready: false);

    public void TojizoraReadyE() => ShowTojizora("PVP", ready: true);

    public void TojizoraHit()
    {
        Jolt("TojizoraExtraHit");
        TojizoraCharging();
    }

    public void TojizoraHitPVP()
    {
        Jolt("TojizoraExtraHitPVP");
        TojizoraChargingE();
    }

    /// <summary>
    /// Spends the aura, then plays the same effect as ExtraHitArashi but without its delay.
    /// </summary>
    public void LightningAuraHit()
    {
        LightningAura(false);
        Jolt("ArashiExtraHit");
    }

    private void Jolt(string hit, float duration = 0.25f, float amount = 0.15f)
    {
        Play(hit);
        Shake(duration, amount);
    }

    /// <summary>
    /// Sets the speed without lighting the ring, which StartIEV or StartIEVEnemy does. One
    /// RotateComponent is reused, so repeated calls replace the speed and do not add to it. A speed
    /// of 9 becomes 6; there is no lower limit.
    /// </summary>
    private void Spin(string name, float speed)
    {
        var ring = CheckParticle(name);
        (ring.Get<RotateComponent>() ?? ring.Add(new RotateComponent())).Rotation = new Vector3(0, 0, Math.Min(speed, FastestRing));
    }

    /// <summary>
    /// Exactly one sign of the pair is left on; side is the suffix of the effect's name, empty for
    /// the player.
    /// </summary>
    private void ShowTojizora(string side, bool ready)
    {
        Show($"Tojizora_Charging{side}", !ready);
        Show($"Tojizora_Ready{side}", ready);
    }
}
