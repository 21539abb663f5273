namespace Quellmark.Game.Progression;

/// <summary>
/// The bag's clips. Idle, it breathes; with the "InitAnimation" flag it rattles, bursts open with the event
/// <c>InitInvocation</c>, and ends with <c>FinishInvocation</c> once its finds have had time to land, both of which it
/// hands to the reveal. A rebind goes back to idle at once.
/// </summary>
public sealed class AnimationGachaTenkaElement : View
{
    /// <summary>When the opening's events fire, in seconds from its start.</summary>
    public const float OpensAt = 0.6f, EndsAt = 2f;

    private const float Breath = 1.2f, BreathScale = 1.03f, Rattle = 0.5f, RattleStrength = 14;

    private readonly InvokeGachaTenkaController _controller;
    private readonly Widget _bag;
    private bool _opening;

    public AnimationGachaTenkaElement(InvokeGachaTenkaController controller, Widget bag) => (_controller, _bag) = (controller, bag);

    public bool GetBool(string flag) => flag == InvokeGachaTenkaController.InitAnimation && _opening;

    public void SetBool(string flag, bool value)
    {
        if (flag != InvokeGachaTenkaController.InitAnimation || value == _opening)
        {
            return;
        }

        _opening = value;
        if (value)
        {
            Open();
        }
    }

    /// <summary>Back to idle: nothing of an opening under way fires any more.</summary>
    public void Rebind()
    {
        _ = Root;
        _opening = false;
        CancelTimedCalls();
        _bag.LocalScale = Vector3.One;
        Breathe();
    }

    public void InitInvocation() => _controller.InitInvocation();

    public void FinishInvocation() => _controller.FinishInvocation();

    protected override Widget Build() => _bag;

    private void Open()
    {
        CancelTimedCalls();
        _bag.LocalScale = Vector3.One;
        _bag.Shake(Rattle, RattleStrength, 30);
        After(OpensAt, () =>
        {
            _bag.PunchScale(0.18f, 0.35f, 4);
            InitInvocation();
        });
        After(EndsAt, FinishInvocation);
    }

    private void Breathe()
    {
        _bag.ScaleTo(BreathScale, Breath);
        After(Breath, () =>
        {
            _bag.ScaleTo(1, Breath);
            After(Breath, Breathe);
        });
    }
}
