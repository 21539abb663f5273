namespace Quellmark.Game.Modes;

/// <summary>The bomb that the samurai throws. It bursts after a fixed time, wherever it is, and stuns his opponent.</summary>
public sealed class BombObject : RunComponent
{
    private const float FuseSeconds = 0.65f;
    private const float StunSeconds = 12;

    private Enemy? _target;

    private Body Body => Object.Get<Body>()!;

    public static GameObject Make() =>
        new GameObject(nameof(BombObject)) { Scale = 0.6f }
            .With(new Puppet("yokai/bomb") { ShowsShadow = false, Order = FlyingLoot.Order })
            .With(new Body { Mass = 3, Spin = new Vector3(0, 0, -300) })
            .With(new BombObject());

    protected override void OnCreate()
    {
        Body.AddForce(new Vector3(1500, 1500, 50));
        Sound.PlaySFX(FmodSFXDungeonEmitterType.BombFuse);
        _target = Fight._currentEnemy;
        After(FuseSeconds, Burst);
    }

    protected override void OnStep() => Body.AddForce(new Vector3(0, -25, 0));

    private void Burst()
    {
        Sound.PlaySFX(FmodSFXDungeonEmitterType.BombExplosion);
        Effect.Spawn("yokai/explosion", Object.Position);
        App.ActivateShake(0.25f, 0.275f, 1);
        Object.Destroy();

        // The flag that hides the counter effect is raised only for a living target, or nothing would ever lower it.
        if (_target is not { IsDestroyed: false, DeathBool: false } enemy)
        {
            return;
        }

        Fight.BombLaunched = true;
        enemy.CanCancelAction = true;
        enemy.PreHit();
        enemy.ActiveHit();
        enemy._AS.ActiveState("Stun", StunSeconds, _player: false, _isObject: true);
        enemy.StopUpdate = false;
        Fight.BombLaunched = false;
    }
}
