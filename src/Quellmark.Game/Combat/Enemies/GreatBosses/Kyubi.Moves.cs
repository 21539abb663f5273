namespace Quellmark.Game.Combat;

// The slashes, the fireball bursts and the talismans, with the full counter that spends a tail.
public sealed partial class Kyubi
{
    private const float FireballInterval = 0.45f;
    private const float GlintLead = 0.25f;
    private const float CounterCheckDelay = 0.4f;
    private const float StunSeconds = 5;

    /// <summary>Where the four fireballs of a burst hang before they fly, from her mouth, in world units.</summary>
    private static readonly Vector3[] FireballPlaces = [new(-0.9f, 1.4f, 0), new(0.3f, 2.1f, 0), new(-0.3f, 0.5f, 0), new(1, 1, 0)];

    private readonly List<GameObject> _burst = [];
    private Effect? _talisman;

    /// <summary>The current attack is a fireball burst.</summary>
    public bool MakeMultihit { get; private set; }

    /// <summary>The current attack is a talisman attack, whose blows cloud the player's sight.</summary>
    public bool MakeTalismanAttack { get; private set; }

    [ClipEvent]
    public void ExecuteSlashSoft() => Burst("fox-slash", "claw");

    [ClipEvent]
    public void ExecuteSlashHard() => Burst("fox-slash-hard", "claw");

    [ClipEvent]
    public void EndHardSlash() => EndMove("isHardSlash");

    /// <summary>Clip event: four fireballs kindle round her mouth.</summary>
    [ClipEvent]
    public void InitSphereMultiHit()
    {
        RemoveBurst();
        var mouth = Body.Joint("muzzle");
        foreach (var place in FireballPlaces)
        {
            var fireball = Shot.FoxFire.Fire(this, mouth + place);
            fireball.Get<ProjLoop>()!.Enabled = false;
            _burst.Add(fireball);
        }
    }

    [ClipEvent]
    public void ActivateFireMultiHitAttack() => Run(LaunchBurst());

    [ClipEvent]
    public void EndMultiHitAttack()
    {
        EndMove("isMultiHit");
        Stats._isAttacking = false;
    }

    [ClipEvent]
    public void ShootTalisman()
    {
        CanCancelAction = false;
        _talisman = Aura("talisman", "muzzle");
    }

    /// <summary>Clip event: the single talisman strikes as it ends.</summary>
    [ClipEvent]
    public void EndTalismanOnlyAttack()
    {
        DropTalisman();
        ApplyDmg();
        EndMove("isHit", "isTalisman");
    }

    [ClipEvent]
    public void ShootTalisman2()
    {
        CanCancelAction = false;
        _talisman = Aura("talismans", "muzzle");
    }

    [ClipEvent]
    public void EndShoot2Talisman()
    {
        DropTalisman();
        EndMove("isHit", "isTalisman2");
    }

    /// <summary>Clip event: the closing blow of a combination, which a full counter turns against her.</summary>
    [ClipEvent]
    public void ApplyDmgPenetrationLast()
    {
        ApplyDmg();
        After(CounterCheckDelay, CheckFCTalisman);
    }

    private void MultiHit()
    {
        Hero.NumberBlocksToCounter = 3;
        MakeMultihit = true;
        TurnToFireballs = 0;
        SetFlag("isMultiHit");
    }

    private void InitTalismanAttack()
    {
        Hero.NumberBlocksToCounter = 0;
        MakeTalismanAttack = true;
        SetFlag("isTalisman");
    }

    private void InitTalisman2Attack()
    {
        Hero.NumberBlocksToCounter = 1;
        MakeTalismanAttack = true;
        SetFlag("isTalisman2");
    }

    /// <summary>
    /// The fireballs leave one by one, 0.45 s apart, while the player is not in an ultimate. Each leaves a quarter of a second
    /// after its glint, the first one too rather than at once, so that no shot flies unannounced.
    /// </summary>
    private IEnumerator<Wait> LaunchBurst()
    {
        foreach (var fireball in _burst.ToList())
        {
            if (fireball.IsDestroyed)
            {
                yield break;
            }

            Effect.Spawn("yokai/glint", fireball.Position);
            yield return Wait.Seconds(GlintLead);
            if (!fireball.IsDestroyed && !Hero.GetIsMakingUlti())
            {
                fireball.Get<ProjLoop>()!.Enabled = true;
            }

            yield return Wait.Seconds(FireballInterval - GlintLead);
        }
    }

    private void RemoveBurst()
    {
        foreach (var fireball in _burst)
        {
            fireball.Destroy();
        }

        _burst.Clear();
    }

    private void DropTalisman()
    {
        _talisman?.Object.Destroy();
        _talisman = null;
    }

    private void CheckFCTalisman()
    {
        if (HeroIsCountering && !DeathBool)
        {
            StunSelf(StunSeconds);
            TurnOffTail();
        }
    }
}
