namespace Quellmark.Game.Combat;

/// <summary>An effect that waits until another one asks it to act for its holder.</summary>
public sealed class TriggerEffect(string name, EffectTiming timing, Action<Character> act) : AlteredStateEffect(name, timing)
{
    public override void Activate()
    {
        if (Holder is { } holder)
        {
            act(holder);
        }
    }
}

/// <summary>Does something to the opponent, given its own level, at the start of each battle.</summary>
public sealed class OncePerBattleEffect(string name, EffectTiming timing, Action<AlteredStates, int> act)
    : AlteredStateEffect(name, timing)
{
    private bool _acted;
    private int _level;

    public override void IncreaseLevel() => _level++;

    public override void Do()
    {
        if (!Sides.InBattle)
        {
            _acted = false;
        }
        else if (!_acted && (!Player || Sides.TrueEnemy is not null) && Opponent is { } opponent)
        {
            _acted = true;
            act(opponent._AS, _level);
        }
    }
}

/// <summary>Enrages the current enemy, once, when its life falls to a share of the maximum.</summary>
public sealed class RageLowLife(EffectTiming timing, float shareOfLife) : AlteredStateEffect("Rage Life", timing)
{
    private const int StepsBeforeWatching = 100;

    private bool _acted;

    public override void Do()
    {
        if (_acted || isInStateTime < StepsBeforeWatching || !Sides.InBattle || Sides.Fight.InstantiatingEnemy)
        {
            return;
        }

        if (Sides.TrueEnemy is { DeathBool: false } enemy && enemy.Stats._CRRHP <= shareOfLife * enemy.Stats.getVTGameplay())
        {
            _acted = true;
            enemy.FastRage();
        }
    }
}

/// <summary>Heals its holder, once, for the slashes centre, up, up in a row.</summary>
public sealed class ComboHealEffect(bool player, float shareOfLife)
    : AlteredStateEffect(StateNames.ComboHeal, EffectTiming.Endless(player))
{
    private readonly List<SlashType> _lastSlashes = [];

    public void AddCombo(SlashType slash)
    {
        if (slash == SlashType.Hit)
        {
            return;
        }

        _lastSlashes.Add(slash);
        if (_lastSlashes is [.., SlashType.Center, SlashType.Up, SlashType.Up])
        {
            _lastSlashes.Clear();
            Holder?.HealShare(shareOfLife);
            Sides.Fight._UICController.UpdateLifeInit();
            Expire();
        }
    }
}

/// <summary>A doll that takes blows in its holder's place. Its icon shows the life it has left.</summary>
public sealed class StrawDoll(EffectTiming timing, float life)
    : AlteredStateEffect(StateNames.StrawDoll, timing, EffectMarks.Buff | EffectMarks.Debuff)
{
    private readonly float _max_hp = life;
    private float _hp = life;

    public bool IsSpent => _hp <= 0;

    public override float GetTimeLeftPercentage() => _hp / _max_hp;

    /// <summary>Soaks up what it can and answers the damage that is left.</summary>
    public float ReceiveDamage(float dmg)
    {
        var soaked = Math.Min(_hp, dmg);
        _hp -= soaked;
        return dmg - soaked;
    }
}
