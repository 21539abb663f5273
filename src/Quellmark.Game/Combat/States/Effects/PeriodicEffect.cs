namespace Quellmark.Game.Combat;

/// <summary>An effect that does something for its holder every period while a battle runs.</summary>
public class PeriodicEffect : AlteredStateEffect
{
    private readonly Action<Character> _act;

    public PeriodicEffect(string name, EffectTiming timing, Action<Character> act, EffectMarks marks = EffectMarks.Neither)
        : base(name, timing, marks)
    {
        _act = act;
        CountsOnlyInBattle = true;
    }

    /// <summary>The first action comes after a whole period instead of at once.</summary>
    public bool WaitsFirst { get; init; }

    /// <summary>Barrels and bombs are not worth acting against.</summary>
    public bool NeedsTrueEnemy { get; init; }

    /// <summary>Runs when the effect's time is up.</summary>
    public Action? Ended { get; init; }

    public override void Do()
    {
        var held = (WaitsFirst && isInStateTime == 0) || (NeedsTrueEnemy && Sides.TrueEnemy is null);
        if (State && Sides.InBattle && IsDue && !held && Holder is { } holder)
        {
            _act(holder);
        }
    }

    protected override void Expire()
    {
        base.Expire();
        Ended?.Invoke();
    }
}

/// <summary>Gives its holder a random buff every period. Each one starts the count again, so it never runs out.</summary>
public sealed class BuffRandomEffect(EffectTiming timing) : AlteredStateEffect("Buff Random", timing)
{
    public override void Do()
    {
        if (Sides.InBattle && isInStateTime >= framesToActivate && Sides.TrueEnemy is not null && Holder is { } holder)
        {
            isInStateTime = 0;
            Auras.RandomBuff(holder);
        }
    }
}

/// <summary>Strikes, burns or heals at random. The player's storm quickens with every boss of the run.</summary>
public sealed class CorruptedStorm(EffectTiming timing, int level)
    : PeriodicEffect("Corrupted Storm", timing, holder => Auras.CorruptedStorm(holder, level))
{
    private const int MostStepsSaved = 480;

    private readonly int _firstPeriod = Steps(timing.Period);

    public override void Do()
    {
        if (FightMode.Is(DungeonType.ShowUltimate) || Sides.Fight.InstantiatingEnemy)
        {
            return;
        }

        if (Player)
        {
            var savedPerBoss = level >= 4 ? 24 : level >= 2 ? 12 : 0;
            framesToActivate = _firstPeriod - Math.Min(Sides.Fight.Enemies_Boss_Defeated * savedPerBoss, MostStepsSaved);
        }

        base.Do();
    }
}
