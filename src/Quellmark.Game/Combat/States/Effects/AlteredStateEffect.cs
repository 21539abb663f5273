namespace Quellmark.Game.Combat;

/// <summary>Whose an effect is, and for how long and how often it acts, in seconds.</summary>
public readonly record struct EffectTiming(bool Player, bool Infinity, float Seconds, float Period)
{
    public static EffectTiming Endless(bool player) => new(player, true, 10, 0);
}

/// <summary>How an effect is counted and cleaned.</summary>
[Flags]
public enum EffectMarks
{
    Neither = 0,
    Buff = 1,
    Debuff = 2,
}

/// <summary>
/// One buff, debuff or perk on a fighter. It counts physics steps and acts before each count, so an effect of D steps
/// acts D + 1 times, the first at once. On its own it is a plain marker that only carries a percentage.
/// </summary>
public class AlteredStateEffect(string name, EffectTiming timing, EffectMarks marks = EffectMarks.Neither)
{
    protected const int StepsPerSecond = 60;
    private const int StepsBeforeStartCheck = 20;

    private bool _checked_start;

    public string StateName { get; } = name;

    /// <summary>The side flag. A burn carries its caster's side, every other effect its holder's.</summary>
    public bool Player { get; } = timing.Player;

    public bool Infinity { get; } = timing.Infinity;

    public bool isBuff { get; } = marks.HasFlag(EffectMarks.Buff);

    public bool isDebuff { get; } = marks.HasFlag(EffectMarks.Debuff);

    /// <summary>True while the effect is active.</summary>
    public bool State { get; protected set; } = true;

    /// <summary>The length in physics steps.</summary>
    public float Duration { get; private set; } = Steps(timing.Seconds);

    public float Percentatge { get; set; }

    /// <summary>The seconds between two of its acts, as it was filed; 0 for an effect that never acts by the clock.</summary>
    public float Period { get; } = timing.Period;

    /// <summary>The seconds that it was filed for.</summary>
    public float Seconds { get; } = timing.Seconds;

    /// <summary>The count stands still between battles.</summary>
    public bool CountsOnlyInBattle { get; init; }

    /// <summary>The side of the fighter that suffers or enjoys the effect.</summary>
    public virtual bool HolderSide => Player;

    protected float isInStateTime { get; set; }

    protected int framesToActivate { get; set; } = Steps(timing.Period);

    protected Character? Holder => Sides.Fighter(HolderSide);

    protected Character? Opponent => Sides.Opponent(HolderSide);

    /// <summary>The count is a multiple of the period; a period of 0 never comes round.</summary>
    protected bool IsDue => framesToActivate != 0 && isInStateTime % framesToActivate == 0;

    public float GetPercentatge() => Percentatge;

    public virtual float GetTimeLeftPercentage() => Infinity ? 1 : Duration > 0 ? (Duration - isInStateTime) / Duration : 0;

    /// <summary>The effect's own work of one step.</summary>
    public virtual void Do()
    {
    }

    public virtual void Update()
    {
        if (CountsOnlyInBattle && !Sides.InBattle)
        {
            return;
        }

        isInStateTime++;
        if (!Infinity && isInStateTime > Duration)
        {
            Expire();
        }
    }

    /// <summary>Once in the effect's life, shortly after its start, lets other effects react to it.</summary>
    public void UpdateCheck()
    {
        if (isInStateTime > StepsBeforeStartCheck && !_checked_start)
        {
            CheckAfterStart();
            _checked_start = true;
        }
    }

    public virtual void Restart()
    {
        isInStateTime = 0;
        State = true;
    }

    /// <summary>Ends the effect before its time.</summary>
    public virtual void End() => Expire();

    public virtual void IncreaseLevel()
    {
    }

    /// <summary>Fires an effect that waits for a trigger.</summary>
    public virtual void Activate()
    {
    }

    protected static int Steps(float seconds) => (int)MathF.Round(seconds * StepsPerSecond);

    protected virtual void Expire() => State = false;

    protected virtual void CheckAfterStart()
    {
        if (isDebuff)
        {
            Opponent?._AS.CheckDebuffCreateBuff();
        }
        else if (isBuff)
        {
            Holder?._AS.CheckBuffCreateDebuff();
        }

        Duration *= Holder?._AS.GetPecercentageImproveBuffTime() ?? 1;
    }
}

/// <summary>Lengthens every later effect of its holder by its factor.</summary>
public sealed class ImproveBuffTime(EffectTiming timing)
    : AlteredStateEffect(StateNames.ImproveBuffTime, timing, EffectMarks.Debuff)
{
    public override void IncreaseLevel() => Percentatge += 0.1f;
}
