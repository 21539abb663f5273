namespace Quellmark.Game.Combat;

/// <summary>Changes a fighter's numbers and answers with the way to change them back.</summary>
public delegate Action StatChange(Character holder);

/// <summary>An effect that makes a change when it starts or is renewed, and gives it back exactly once when it ends.</summary>
public sealed class StatEffect : AlteredStateEffect
{
    private readonly StatChange _change;
    private Action? _giveBack;

    public StatEffect(string name, EffectTiming timing, EffectMarks marks, StatChange change)
        : base(name, timing, marks)
    {
        _change = change;
        CountsOnlyInBattle = true;
        Apply();
    }

    public override void Restart()
    {
        base.Restart();
        Apply();
    }

    protected override void Expire()
    {
        base.Expire();
        _giveBack?.Invoke();
        _giveBack = null;
    }

    private void Apply()
    {
        if (Holder is { } holder)
        {
            _giveBack ??= _change(holder);
        }
    }
}
