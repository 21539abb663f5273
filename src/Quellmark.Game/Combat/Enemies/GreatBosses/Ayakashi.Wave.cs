namespace Quellmark.Game.Combat;

// The water balls, the wall, and the wave that charges behind three spheres.
public sealed partial class Ayakashi
{
    private const float FrustrateSeconds = 0.5f, WaveRiseSeconds = 0.15f, WaveStrikeSeconds = 1.15f, WaveEndSeconds = 2;
    private const int WaveShare = 65;
    private const float GlintLead = 0.25f;

    /// <summary>Where each kind of sphere hangs, from the serpent's feet; a sphere shows the slash that breaks it.</summary>
    private static readonly Vector3[] SpherePlaces = [new(-2.8f, 5, -1), new(-3.2f, 7.5f, -1), new(-2.8f, 10, -1)];

    private Effect? _wall;
    private Effect? _wave;

    /// <summary>The spheres up, each with the slash that breaks it.</summary>
    public List<(SphereAyakashi Sphere, SlashType TypeAttack)> ListSphere { get; } = [];

    /// <summary>Spheres are up and the wave is charging.</summary>
    public bool ChargingUlti { get; private set; }

    /// <summary>Attack turns left before the wave is let go.</summary>
    public int CounterUlti { get; private set; }

    [ClipEvent]
    public void Shooting()
    {
        if (!DeathBool)
        {
            Stats.resetCDAttack();
            Shoot(Shot.WaterBall);
        }
    }

    [ClipEvent]
    public void EndShoot()
    {
        Stats._isAttacking = false;
        EndMove("isShooting");
    }

    [ClipEvent]
    public void ActivePSWall()
    {
        _wall?.Object.Destroy();
        _wall = Aura("water-wall", "chest");
    }

    /// <summary>Clip event: behind the wall it blocks, and only spits water balls.</summary>
    [ClipEvent]
    public void Wall()
    {
        Stats._isBlocking = true;
        CounterWall = 2;
        probability_TailAttack = 0;
        (probability_ShootAttack, probability_Wall) = Fase2 ? (50, 0) : (100, probability_Wall);
    }

    [ClipEvent]
    public void EndWall() => EndMove("isWall");

    [ClipEvent]
    public void InvokeSpheres()
    {
        StopUpdate = false;
        CounterUlti = Dificulty == 0 ? 4 : 3;
        ChargingUlti = true;
        IEnumerable<int> kinds = Dificulty == 0 ? [0, 1, 2] : [Rng.Range(0, 3), Rng.Range(0, 3), Rng.Range(0, 3)];
        foreach (var kind in kinds)
        {
            AddSphere((SlashType)kind);
        }
    }

    [ClipEvent]
    public void EndActivateUlti() => EndMove("isInitUlti");

    /// <summary>Clip event: it dives into the wave, which strikes a second later.</summary>
    [ClipEvent]
    public void ApplyDmgUlti()
    {
        _wave?.Object.Destroy();
        _wave = Aura("wave", "chest");
        Body.Alpha = 0;
        After(WaveRiseSeconds, SetTrueWave);
        After(WaveStrikeSeconds - GlintLead, Glint);
        After(WaveStrikeSeconds - AutoBlockLead, BlockAuto);
        After(WaveStrikeSeconds, cooldownWave);
        After(WaveEndSeconds, EndWaveEffect);
    }

    [ClipEvent]
    public void EndUltiAttack()
    {
        Stats._isAttacking = false;
        ClearFlags("ReleaseUlti");
    }

    [ClipEvent]
    public void CanCancelFalse() => CanCancelAction = false;

    [ClipEvent]
    public void StopDeath() => Animator.Speed = 0;

    private void CountDownToWave()
    {
        if (--CounterUlti == 0)
        {
            MakeUlti();
        }
        else
        {
            EndMove();
        }
    }

    private void MakeUlti()
    {
        Stats._isAttacking = true;
        SetFlag("ReleaseUlti");
        foreach (var (sphere, _) in ListSphere)
        {
            sphere.DestroySphereUlti();
        }

        ListSphere.Clear();
    }

    /// <summary>
    /// A second or third sphere of one kind lies nearer or farther than the first. A paper stage would hide the one behind
    /// the other, so each is set aside too.
    /// </summary>
    private void AddSphere(SlashType kind)
    {
        var twins = ListSphere.Count(sphere => sphere.TypeAttack == kind);
        var offset = Dificulty == 0 || twins == 0 ? Vector3.Zero : twins == 1 ? new Vector3(-1.2f, 0.6f, -2) : new Vector3(1.2f, -0.6f, 2);
        var place = Object.Position + SpherePlaces[(int)kind] + offset;
        ListSphere.Add((SphereAyakashi.Summon(place, kind), kind));
    }

    /// <summary>A blow breaks the first sphere that shows its slash; the last one broken scatters the wave.</summary>
    private void BreakSphere(SlashType slash)
    {
        var index = ListSphere.FindIndex(sphere => sphere.TypeAttack == slash);
        if (index < 0)
        {
            return;
        }

        ListSphere[index].Sphere.DestroySphere();
        ListSphere.RemoveAt(index);
        if (ListSphere.Count == 0)
        {
            FrustrateUlti();
        }
    }

    private void ExplodeSpheres()
    {
        foreach (var (sphere, _) in ListSphere)
        {
            sphere.DestroySphereUlti();
        }

        ListSphere.Clear();
    }

    private void FrustrateUlti()
    {
        if (!ChargingUlti)
        {
            return;
        }

        SetFlag("CancelUlti");
        After(FrustrateSeconds, CooldownFrustrate);
        EndWave();
        EndMove();
    }

    private void CooldownFrustrate() => ClearFlags("CancelUlti");

    private void SetTrueWave() => Body.Alpha = 1;

    private void cooldownWave()
    {
        if (!Hero.GetIsMakingUlti() && !DeathBool)
        {
            ApplyDmgBoss(WaveShare);
        }
    }

    private void EndWaveEffect()
    {
        EndWave();
        EndMove();
    }

    private void EndWave()
    {
        _wave?.Object.Destroy();
        _wave = null;
        ChargingUlti = false;
        Body.Alpha = 1;
    }

    /// <summary>The wall falls: the serpent stops blocking and takes up its usual odds.</summary>
    private void FinishingWall()
    {
        _wall?.Object.Destroy();
        _wall = null;
        Stats._isBlocking = false;
        probability_TailAttack = 30;
        (probability_ShootAttack, probability_Wall) = Fase2 ? (30, 10) : (40, probability_Wall);
    }
}
