namespace Quellmark.Game.Combat;

// The song that ends in a sphere blast, and the fog of talismans on the player's sight.
public sealed partial class Kyubi
{
    private const float SongSeconds = 3;
    private const int BlowsThatBreakTheSong = 4;
    private const float SphereFuse = 0.5f;
    private const float SphereLinger = 1;
    private const int BrokenSongShare = 25, FullSongShare = 65;
    private const int DarkestFog = 4;
    private const float FogStep = 0.2f, FogInSeconds = 0.55f, FogOutSeconds = 0.15f, FogSeconds = 5;

    private Effect? _song;
    private GameObject? UltiTemp;

    /// <summary>The song is running.</summary>
    public bool inUlti { get; private set; }

    /// <summary>Blows taken during the song.</summary>
    public int CounterUlti { get; private set; }

    /// <summary>The player broke the song.</summary>
    public bool MakedCounter { get; private set; }

    /// <summary>How dark the talisman fog is, 1 to 4; it stays, so that the next blast starts one step darker.</summary>
    public int CountTalismanEffect { get; private set; }

    public bool TalismanActive { get; private set; }

    private float CounterTalismanTime;

    /// <summary>Clip event, and every blow during the song: the fourth breaks it.</summary>
    [ClipEvent]
    public void CheckCounterUlti()
    {
        if (!inUlti)
        {
            return;
        }

        CounterUlti++;
        if (CounterUlti >= BlowsThatBreakTheSong)
        {
            MakedCounter = true;
            EndSongUlti();
        }
    }

    /// <summary>Clip event: the sphere forms in front of her.</summary>
    [ClipEvent]
    public void InvokeSphereUlti()
    {
        UltiTemp?.Destroy();
        var sphere = new GameObject("FoxSphere").With(new Puppet("yokai/shots/fox-sphere") { Order = 5 });
        sphere.AddObject(new Effect("yokai/fox-sphere-glow"));
        UltiTemp = sphere.Spawn(Body.Joint("muzzle"));
        UltiTemp.MoveTo(UltiTemp.LocalPosition + new Vector3(-2.5f, -0.5f, -2), SphereFuse);
        After(SphereFuse, UltiExplosion);
    }

    [ClipEvent]
    public void EndUltiAnim() => ClearFlags("ReleaseUlti", "isUlti");

    /// <summary>
    /// The song begins. Its rule is called <c>InitUlti</c>, but that name already answers the player's ultimate on every
    /// enemy, so the song has its own.
    /// </summary>
    private void StartSong()
    {
        Hero.NumberBlocksToCounter = 0;
        MakedCounter = false;
        StopUpdate = true;
        SetFlag("isUlti");
        _song = Aura("fox-song", "head");
        inUlti = true;
        CounterUlti = 0;
        After(SongSeconds, EndSongUlti);
    }

    private void EndSongUlti()
    {
        if (!inUlti)
        {
            return;
        }

        inUlti = false;
        Cancel(EndSongUlti);
        SetFlag("ReleaseUlti");
        EndSong();
    }

    private void EndSong()
    {
        _song?.Object.Destroy();
        _song = null;
    }

    private void UltiExplosion()
    {
        Hero.recievingDamageType = DamageType.Magic;
        ApplyDmgBoss(MakedCounter ? BrokenSongShare : FullSongShare);
        Stats.resetCDAttack();
        StopUpdate = false;
        if (UltiTemp is { IsDestroyed: false } sphere)
        {
            sphere.KillTweens();
            sphere.Get<Puppet>()!.Alpha = 0;
            Effect.Spawn("yokai/fox-sphere-blast", sphere.Position);
            After(SphereLinger, sphere.Destroy);
        }
    }

    private void CheckTalismanEffect()
    {
        if (!MakeTalismanAttack || Hero.Stats._isBlocking || HeroIsCountering)
        {
            return;
        }

        CountTalismanEffect = Math.Min(CountTalismanEffect + 1, DarkestFog);
        Effects.ShowTalismanFog(FogStep * CountTalismanEffect, FogInSeconds);
        TalismanActive = true;
        CounterTalismanTime = FogSeconds;
        Effects.ExecuteParticle("TalismanExplosion");
    }

    /// <summary>None of her clips clears the fog early: it lasts its full time unless she falls.</summary>
    private void CountTalismanTime()
    {
        if (!TalismanActive)
        {
            return;
        }

        CounterTalismanTime -= Time.StepLength;
        if (CounterTalismanTime <= 0)
        {
            ClearTalismanFog(FogOutSeconds);
        }
    }

    private void ClearTalismanFog(float seconds)
    {
        if (TalismanActive)
        {
            TalismanActive = false;
            Effects.HideTalismanFog(seconds);
        }
    }
}
