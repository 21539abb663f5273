/*
 * Answers the events of the awakening with sounds, shakes, particles and changes of look, choosing
 * by the current _katana. The drawing events change only the blade, while PutOnAwakenedLook and
 * TakeOffAwakenedLook change the samurai, the aura and the HUD's shade as a pair. With no katana
 * set, the effect events do nothing.
 */
namespace Quellmark.Game.Combat;

// What each katana does at the events of the awakening's clip, and how the awakened samurai looks.
public sealed partial class CombatTenkaSankenController
{
    private GameObject? _aura;

    public void EnableTenkaSanken() => KatanaLooks.Draw(_katana);

    public void UnableTenkaSanken() => KatanaLooks.Draw(null);

    public void UnableNormal()
    {
        if (_katana == Katana.Taiyou)
        {
            After(2, () => Play(DungeonAudioClipEnum.Fire_2));
            Sides.Particles.ExecuteParticle("Taiyo_EntryPS");
            Sides.Particles.ExecuteParticle("Taiyo_WeaponPS");
        }
    }

    public void ActivateEffect1()
    {
        if (_katana == Katana.Arashi)
        {
            Burst(Katana.Arashi);
            Shake(0.5f);
            Play(DungeonAudioClipEnum.Thunder_3);
        }
        else if (_katana == Katana.Tsuki)
        {
            Play(DungeonAudioClipEnum.Shadow_Attack_2);
            Sides.Particles.ExecuteParticle("Tsuki_entry");
        }
    }

    public void ActivateEffect2()
    {
        // Tsuki stops time here and doesn't put on the awakened look in this method. Taiyou puts
        // it on with its second shake, 0.65 seconds in, and the other katanas at once.
        if (_katana == Katana.Tsuki)
        {
            StopTime();
        }
        else if (_katana == Katana.Taiyou)
        {
            After(0.15f, () => Shake(0.5f));
            After(0.65f, () =>
            {
                Shake(0.5f);
                PutOnAwakenedLook(Katana.Taiyou);
            });
        }
        else if (_katana is not null)
        {
            PutOnAwakenedLook(_katana);
        }
    }

    private static void Play(DungeonAudioClipEnum clip) => FmodDungeonController.instance.PlaySFXAudioSource(clip);

    private static void Shake(float seconds) => AppController.instance.ActivateShake(seconds, 0.25f, 1);

    private static void Burst(Katana katana) => Effect.Spawn($"katanas/{katana.Name}-burst", Sides.Player.Object.Position);

    private void PutOnAwakenedLook(Katana katana)
    {
        KatanaLooks.Awaken(katana);
        // The field holds a single aura, so the old one goes first; otherwise it would stay on the
        // samurai with nothing left to remove it.
        _aura?.Destroy();
        _aura = Sides.Player.Object.AddChild(new GameObject("Aura").With(new Effect($"katanas/{katana.Name}-aura")));
        Sides.Fight._UICController.Shade.SetActive(false);
        // Putting on the look is what spends the charge.
        SetCharge(0);
    }

    private void TakeOffAwakenedLook()
    {
        KatanaLooks.Awaken(null);
        _aura?.Destroy();
        _moon?.Destroy();
        Sides.Fight._UICController.Shade.SetActive(true);
        // The closing burst depends on _katana, so the field must still be set when this runs.
        // Taiyou ends without a burst, and Arashi adds a shake to its own.
        if (_katana is not null && _katana != Katana.Taiyou)
        {
            Burst(_katana);
        }

        if (_katana == Katana.Arashi)
        {
            Shake(0.4f);
        }
    }
}
