using System.Globalization;

namespace Quellmark.Game.Testbed;

/// <summary>
/// The lines of the developers' combat log, one method for each step of a fight that writes one. Each tests the switch
/// first, so a fight with the log off builds no text at all.
/// </summary>
public static class CombatLines
{
    private static readonly string[] HitKinds = [" Type: Rapid Critic: ", " Type: Normal Critic: ", " Type: Lent Critic: ", " Type: Special Critic: "];

    private static string Time => TextLog.Time;

    public static void Spawn(bool boss)
    {
        if (TextLog.On)
        {
            Write($"{(boss ? "Spawn Boss Time: " : "Spawn Enemy Time: ")}{Time}");
        }
    }

    public static void RawDamage(bool byPlayer, float raw, float elementalAttack, float elementalMultiplier)
    {
        if (TextLog.On)
        {
            Write($"{(byPlayer ? "RAW dmg: " : "Enemy RAW dmg: ")}{raw} elemental attack: {(int)elementalAttack} mulEle: {elementalMultiplier} Time: {Time}");
        }
    }

    public static void AttackDone(float damage, float factor)
    {
        if (TextLog.On)
        {
            Write($"Attack done: {damage} Dfactor: {factor} Time: {Time}");
        }
    }

    /// <summary>What a fighter took is written without its sign. An attack kind outside the four writes nothing.</summary>
    public static void AttackDoneFinal(float taken, int kind, bool critic)
    {
        if (TextLog.On && kind >= 0 && kind < HitKinds.Length)
        {
            Write($"Attack done final: {MathF.Abs(taken)}{HitKinds[kind]}{critic}  Time: {Time}");
        }
    }

    public static void EnemyBlocked(float damage, float factor)
    {
        if (TextLog.On)
        {
            Write($"Attack blocked done: {damage} Dfactor: {factor} Time: {Time}");
        }
    }

    public static void EnemyDead()
    {
        if (TextLog.On)
        {
            Write($"Enemy dead, Time: {Time}");
        }
    }

    public static void Poison(float damage) => Damage("Poison dmg: ", damage);

    public static void TrueDamage(float damage) => Damage("True dmg: ", damage);

    public static void TrueDamageTaken(float taken) => Damage("True dmg rebut: ", MathF.Abs(taken));

    public static void SpikeTaken(float taken) => Damage("Spike dmg rebut: ", MathF.Abs(taken));

    public static void Spike(float damage) => Damage("Spike dmg: ", damage);

    /// <summary>Spikes of a full counter are its damage; thorns are spikes; other sources write nothing.</summary>
    public static void SpikeFrom(SourceDamage source, float damage)
    {
        if (source == SourceDamage.Fullcounter)
        {
            FullCounterDamage(damage);
        }
        else if (source == SourceDamage.Thorn)
        {
            Spike(damage);
        }
    }

    /// <summary>Poison or corruption on the player writes its dose; true damage what the player took.</summary>
    public static void Tick(bool poison, float dose, float taken)
    {
        if (poison)
        {
            Poison(dose);
        }
        else
        {
            TrueDamageTaken(taken);
        }
    }

    public static void FullCounterDamage(float damage) => Damage("FC dmg: ", damage);

    public static void FullCounterHeal(float heal) => Damage("FC Heal: ", heal);

    /// <summary>A normal hit on the player writes "DFactor", a heavy one "Dfactor".</summary>
    public static void PlayerHit(float taken, float factor, bool heavy)
    {
        if (TextLog.On)
        {
            Write($"Attack rebut: {MathF.Abs(taken)}{(heavy ? " Dfactor: " : " DFactor: ")}{factor} Time: {Time}");
        }
    }

    public static void PlayerHitByState(float taken)
    {
        if (TextLog.On)
        {
            Write($"Attack rebut: {MathF.Abs(taken)}");
        }
    }

    public static void FullCounterBlocked(float damage, float factor)
    {
        if (TextLog.On)
        {
            Write($"Attack rebut FCblocked : {damage} Dfactor: {factor}");
        }
    }

    /// <summary>A normal block of the player, counted before its line.</summary>
    public static void PlayerBlocked(float taken, float factor)
    {
        if (TextLog.On)
        {
            TextLog.instance?.IncreaseBlock();
            Write($"Attack rebut blocked : {MathF.Abs(taken)} Dfactor: {factor}");
        }
    }

    public static void Stamp(string step)
    {
        if (TextLog.On)
        {
            Write($"{step}Time: {Time}");
        }
    }

    public static void Potion(float power)
    {
        if (TextLog.On)
        {
            Write($"Use Potion: {(int)power} Time: {Time}");
        }
    }

    public static void Charge(float charge, int combo)
    {
        if (TextLog.On)
        {
            Write($"Charge: {charge} Combo: {combo} Time: {Time}");
        }
    }

    public static void Release(float damage, float charge)
    {
        if (TextLog.On)
        {
            Write($"DMG Release: {damage} Time: {Time}");
            Write($"DMG Release: {damage} Time: {Time}");
            Write($"Charge: {charge} Time: {Time}");
        }
    }

    /// <summary>The end altar: the block count, the end, and the count starts again.</summary>
    public static void EndDungeon()
    {
        if (TextLog.On && TextLog.instance is { } log)
        {
            log.PrintBlocks();
            Write($"END DUNGEON Time: {Time}");
            log.ResetCounters();
        }
    }

    private static void Damage(string label, float amount)
    {
        if (TextLog.On)
        {
            Write($"{label}{amount} Time: {Time}");
        }
    }

    private static void Write(FormattableString line) => TextLog.Write(line.ToString(CultureInfo.InvariantCulture));
}
