namespace Quellmark.Game.LiveOps;

/// <summary>An arrow that bobs over its widget while that is the way to the current mission.</summary>
public sealed class TutorialGuide(Guide guide) : Component
{
    private const float SettleSeconds = 0.2f;

    private readonly Widget _image = Arrow(guide.ArrowShift);

    /// <summary>The marker, hidden, for the top of any widget, shifted right from its middle by <paramref name="shift"/>.</summary>
    public static Widget Arrow(float shift = 0) => new Picture("tutorial/guide") { IgnoresInput = true }
        .Size(96, 112).Float(Anchor.Top, shift, -88).Named("Guide").With(new MovementIcons()).Hidden();

    public void Check()
    {
        if (guide.Tab is not null)
        {
            CheckAgainFunction();
        }
    }

    protected override void OnCreate() => Object.AddChild(_image);

    protected override void OnShow()
    {
        EventManager.StartListening(GameEvents.CheckTutorialGuide, CheckAgainFunction);
        _image.SetActive(false);
        After(SettleSeconds, CheckAgainFunction);
    }

    protected override void OnHide() => EventManager.StopListening(GameEvents.CheckTutorialGuide, CheckAgainFunction);

    private void CheckAgainFunction() => _image.SetActive(CanvasLobbyController.instance is { } lobby && (guide.Tab is null
        ? guide.ShowsOn(lobby.GetActualScreenType())
        : guide.ShowsOnFooter(lobby.GetActualScreenType(), lobby._footer.LastAction)));
}
