namespace Quellmark.Game.Services;

/// <summary>A stand-in's dialog, which answers its caller exactly once: with null if it is hidden or left by the back key (a popup's close).</summary>
public abstract class StandInDialog<TAnswer> : View where TAnswer : class
{
    private Action<TAnswer?>? _caller;

    protected void AnswerTo(Action<TAnswer?> caller) => _caller = caller;

    protected void Cancel() => Answer(null);

    protected void Answer(TAnswer? answer)
    {
        var caller = _caller;
        _caller = null;
        SetActive(false);
        caller?.Invoke(answer);
    }

    protected override void OnHide()
    {
        if (_caller is not null && !IsDestroyed)
        {
            Cancel();
        }
    }
}
