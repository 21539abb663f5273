namespace Quellmark.Game.Combat;

// The meteorite waves: one at a time, each cut only by the slash drawn on it.
public sealed partial class LordOni
{
    private float TimeBetweenMeteorites = 0.5f;
    private int counterMeteorite;

    public bool InvokingMeteorites { get; private set; }

    public int TurnsToMeteorite { get; private set; }

    /// <summary>The meteorite that is falling, with the slash that cuts it: a level one, or a rising or falling one.</summary>
    public (ProjLoop Rock, SlashType TypeAttack)? Meteorite { get; private set; }

    [ClipEvent]
    public void CheckBurstMeteoriteByFase()
    {
        ClearFlags("isStartMeteorite");
        counterMeteorite = Fase == 3 ? 3 : 10;
        After(TimeBetweenMeteorites, MakeMeteorite);
    }

    [ClipEvent]
    public void EndFinishingMeteorite()
    {
        Stats._isAttacking = false;
        InvokingMeteorites = false;
        TurnsToMeteorite = Dificulty == HardDifficulty ? 8 : 3;
        EndMove("isEndMeteorite");
    }

    /// <summary>A meteorite has landed or broken.</summary>
    public void CheckNextMeteorite()
    {
        if (DeathBool)
        {
            return;
        }

        Meteorite = null;
        if (counterMeteorite < 1)
        {
            mulAttack = 1;
            SetFlag("isEndMeteorite");
        }
        else
        {
            After(TimeBetweenMeteorites, MakeMeteorite);
        }
    }

    /// <summary>Whether a slash cuts a meteorite: a rising slash counts as a falling one.</summary>
    public static bool Cuts(SlashType slash, SlashType needed) => (slash == SlashType.Up ? SlashType.Down : slash) == needed;

    private void StartMeteorite()
    {
        if (NoSky)
        {
            Attack1();
            TurnsToMeteorite = 8;
            return;
        }

        mulAttack = 1;
        InvokingMeteorites = true;
        SetFlag("isStartMeteorite");
    }

    private void MakeMeteorite()
    {
        if (DeathBool)
        {
            return;
        }

        // A turn of the rock in depth would not read on a paper stage, so each rock carries the cut that breaks it, drawn.
        var level = Rng.Range(1, 3) == 1;
        var shot = Shoot(level ? Shot.LevelMeteorite : Shot.FallingMeteorite, "sky");
        var rock = shot.Get<ProjLoop>()!;
        rock.NextMeteorite += CheckNextMeteorite;
        Meteorite = (rock, level ? SlashType.Center : SlashType.Down);
        counterMeteorite--;
    }

    /// <summary>During a wave a blow only ever meets the falling meteorite.</summary>
    private void MeetMeteorite(int type)
    {
        if (Meteorite is var (rock, needed) && Cuts((SlashType)type, needed))
        {
            Meteorite = null;
            rock.DestroyByDmg();
        }
        else if (Meteorite is null)
        {
            Effects.ExecuteParticleEnemy("BlockEnemy");
        }
    }

    private void BreakMeteorite()
    {
        if (Meteorite is var (rock, _))
        {
            Meteorite = null;
            rock.DestroyByDmg();
        }
    }
}
