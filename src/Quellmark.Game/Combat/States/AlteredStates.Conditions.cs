/*
 * Keeps conditions as plain flags and drives their particles, animator flags and timed endings.
 * ActiveState looks a name up in Condition and starts the action through After; the overloads
 * first leave a time or a number in _seconds or _number, because the actions take no arguments.
 * Stun, confusion and attack-down schedule their own end, while shield, frozen cure, cursed poison
 * and blindness last until their End or Cure method runs or, for the shield, until the charges are
 * gone. Combat code asks the flags and calls the check methods when a blow or an action happens.
 */
namespace Quellmark.Game.Combat;

// The simple conditions that are flags rather than effects: stun, confusion, shield, dragon kiss and the curses of bosses.
public sealed partial class AlteredStates
{
    private const string StunFlag = "isStun";
    private const float ConfusedSeconds = 5;
    private const int AttackDownPercent = 50;
    private const float BlindPotency = 0.84f;
    private const float CursedPoisonSparesBelow = 0.15f;

    /// <summary>
    /// Read when the started condition runs, not when ActiveState is called, so it holds the time
    /// of the latest call.
    /// </summary>
    private float _seconds;
    private int _number;
    private bool _attackIsDown;
    private int _kisses;
    /// <summary>
    /// Null until the first dragon kiss, which fixes the goal for good.
    /// </summary>
    private int? _kissesNeeded;

    /// <summary>The side named by the last state that was set by name.</summary>
    public bool player { get; set; }

    public bool Stuned { get; private set; }

    /// <summary>An attack-down weakens its blows.</summary>
    public bool AttackIsDown => _attackIsDown;

    /// <summary>A stun does not cut this enemy's hit animation short.</summary>
    public bool SpecialStun { get; set; }

    public bool Confused { get; private set; }

    public bool isinShield { get; private set; }

    public int NumShields { get; private set; }

    public bool isinFrozenCure { get; private set; }

    public bool isinCursedPoison { get; private set; }

    public bool isBlinded { get; private set; }

    /// <summary>Starts the named condition at the engine's next timed-call point. An unknown name does nothing.</summary>
    public void ActiveState(string State)
    {
        if (Condition(State) is { } start)
        {
            After(0, start);
        }
    }

    /// <summary>A stun that comes from an item replaces the running one instead of ending with it.</summary>
    public void ActiveState(string State, float _time, bool _player, bool _isObject = false)
    {
        // Dropping the pending end lets the new stun run its full time. Take a stun of 2 seconds
        // and another of 3 begun 1 second later: normally both end at second 2, but from an item
        // the stun lasts until second 4.
        if (_isObject)
        {
            Cancel(CooldownStun);
        }

        _seconds = _time;
        player = _player;
        ActiveState(State);
    }

    public void ActiveState(string State, int num, bool _player)
    {
        _number = num;
        player = _player;
        ActiveState(State);
    }

    public void CooldownStun()
    {
        // The first of two overlapping stuns ends both. The second ending would cut an enemy's next attack short and strand it.
        if (!Stuned && Fighter is Enemy)
        {
            return;
        }

        Stuned = false;
        // Must be read before the flag is cleared on the next line, since it decides below whether
        // the enemy may update again.
        var wasStunned = Fighter.Animator.GetBool(StunFlag);
        Fighter.Animator.SetBool(StunFlag, false);
        if (Fighter is not Enemy enemy)
        {
            Sides.Particles.ResetStun();
            return;
        }

        Sides.Particles.ExecuteParticleEnemyAlteredStates("Stun", false);
        // An enemy caught up in the player's ultimate stays halted, so the end of a stun must not
        // release it. The attack flags are reset in either case.
        if (wasStunned && !enemy.isMakingUltiPlayer)
        {
            enemy.StopUpdate = false;
        }

        enemy.ResetBoolAttacks();
    }

    /// <summary>Asked when a blow arrives: true if a shield takes it, which uses up one charge.</summary>
    public bool GetisInShield()
    {
        // During this onboarding step the blow counts as shielded without a shield being up and
        // without using a charge.
        if (OnboardingController.instance.CheckInputByOnboarding("Shield"))
        {
            return true;
        }

        if (!isinShield)
        {
            return false;
        }

        // With 2 charges the first blow leaves 1 and updates the particles; the second leaves 0
        // and ends the shield. That last blow is still taken, so the method answers true for it.
        if (--NumShields <= 0)
        {
            EndShield();
        }
        else
        {
            BySide<Action<int>>(Sides.Particles.CheckShieldPS, Sides.Particles.CheckShieldPSEnemy)(NumShields);
        }

        return true;
    }

    public void EndShield()
    {
        isinShield = false;
        NumShields = 0;
        BySide<Action>(Sides.Particles.ResetParticlesASPlayer, Sides.Particles.ResetParticlesASEnemy)();
    }

    public bool GetDeathKissDragon() => _kisses >= _kissesNeeded.GetValueOrDefault();

    public void EndFrozenCure()
    {
        isinFrozenCure = false;
        // The flag is cleared in any case, but the particles are only touched while a fight
        // exists.
        if (Sides.Fight.Exists())
        {
            Sides.Particles.ResetParticlesEnemy();
        }
    }

    /// <summary>Under cursed poison every action costs a tenth of the life that is left.</summary>
    public void CheckCursedPoison()
    {
        // Held as a float so that the division below keeps its fraction. With 500 of 1000 life the
        // share is 0.5 and the cost 0.5 * 0.1 * 1000 = 50. At 150 of 1000 or less nothing is
        // taken, so the curse alone does not wear the fighter down to zero.
        float most = Fighter.Stats.getVTGameplay();
        var share = Fighter.Stats._CRRHP / most;
        if (isinCursedPoison && share > CursedPoisonSparesBelow)
        {
            Fighter.DamageState(share * 0.1f * most, 0, false, ElementalType.None);
        }
    }

    public void CureCursedPoison() => isinCursedPoison = false;

    public void EndBlind()
    {
        isBlinded = false;
        Sides.Particles.StopBlindness();
    }

    /// <summary>
    /// The names are matched exactly, capitals included, and must agree with the strings that
    /// callers pass. Null tells ActiveState to schedule nothing.
    /// </summary>
    private Action? Condition(string name) => name switch
    {
        "Stun" => Stun,
        "CooldownStun" => CooldownStun,
        "SetStunBosS" => () => SpecialStun = true,
        "Confuse" => Confuse,
        "Shield" => Shield,
        "EndShield" => EndShield,
        "DragonKiss" => DragonKiss,
        "FrozenCure" => FrozenCure,
        "EndFrozenCure" => EndFrozenCure,
        "CursedPoison" => CursedPoison,
        "CureCursedPoison" => CureCursedPoison,
        "AtkDown" => AtkDown,
        "Blind" => Blind,
        "EndBlind" => EndBlind,
        _ => null,
    };

    /// <summary>
    /// Chooses by the side of the fighter who owns these states, not by the player property, which
    /// only repeats what the last caller passed.
    /// </summary>
    private T BySide<T>(T forPlayer, T forEnemy) => Fighter.Side() ? forPlayer : forEnemy;

    private void Stun()
    {
        Stuned = true;
        Fighter.Animator.SetBool(StunFlag, true);
        After(_seconds, CooldownStun);
        if (Fighter is not Enemy enemy)
        {
            Sides.Particles.ExecuteParticlePlayerAlteredStates("Stun", true);
            Sides.Player.ResetBool();
            return;
        }

        Sides.Particles.ExecuteParticleEnemyAlteredStates("Stun", true);
        if (!SpecialStun)
        {
            // The short delay lets the hit animation play a moment before it is ended.
            After(0.15f, enemy.EndHit);
        }
    }

    private void Confuse()
    {
        // A confusion that arrives during another is ignored and does not extend it. The length is
        // fixed, so a time given to ActiveState has no effect here.
        if (!Confused)
        {
            Confused = true;
            After(ConfusedSeconds, () => Confused = false);
        }
    }

    private void Shield()
    {
        isinShield = true;
        // A new shield sets the charges afresh instead of adding to those left: 1 left and a new
        // shield of 3 gives 3.
        NumShields = _number;
        Sides.Particles.ExecuteParticlePlayerAlteredStates(BySide("Shield", "ShieldEnemy"), true);
        BySide<Action<int>>(Sides.Particles.InitCheckShieldPS, Sides.Particles.InitCheckShieldPSEnemy)(NumShields);
    }

    private void DragonKiss()
    {
        // Only the first kiss sets the goal. If it brings 3, the third kiss makes
        // GetDeathKissDragon true, whatever numbers the later ones carry.
        _kissesNeeded ??= _number;
        _kisses++;
    }

    private void FrozenCure()
    {
        isinFrozenCure = true;
        Sides.Particles.ExecuteParticlePlayerAlteredStates("FrozenCure", true);
    }

    private void CursedPoison()
    {
        isinCursedPoison = true;
        Sides.Particles.ExecuteParticlePlayerAlteredStates("CursedPoison", true);
    }

    private void AtkDown()
    {
        // The strength change is undone once by CooldownATKD, so a second one must not be applied
        // while the first still runs. The running time is not extended either.
        if (_attackIsDown)
        {
            return;
        }

        _attackIsDown = true;
        Fighter.Stats.ResetBoost(BoostStat.Strength, AttackDownPercent);
        After(_seconds, CooldownATKD);
        if (player)
        {
            Sides.Particles.ExecuteParticle("AtkDown");
        }
    }

    private void CooldownATKD()
    {
        Sides.Particles.ResetParticlesEnemy();
        _attackIsDown = false;
        // Uses the same stat and percentage as AtkDown, and the two calls must stay a matching
        // pair.
        Fighter.Stats.ApplyBoost(BoostStat.Strength, AttackDownPercent);
    }

    private void Blind()
    {
        isBlinded = true;
        Sides.Particles.ActivateBlindness(BlindPotency);
    }
}
