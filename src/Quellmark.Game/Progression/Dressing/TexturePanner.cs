namespace Quellmark.Game.Progression;

/// <summary>
/// The light that drifts over every piece of an awakened samurai. Its offset is the time since the game started times its
/// speeds, so two of them with the same speeds keep in step.
/// </summary>
public sealed class TexturePanner : Component
{
    private const float DefaultSpeed = 0.5f;

    public Rgba Light { get; set; }

    /// <summary>Which axes drift. A panner added with no setting drifts on both, or it would only lie still.</summary>
    public bool X { get; private set; } = true;

    public bool Y { get; private set; } = true;

    /// <summary>Units of each piece's size a second.</summary>
    public float scrollSpeedX { get; private set; } = DefaultSpeed;

    public float scrollSpeedY { get; private set; } = DefaultSpeed;

    private Puppet Avatar => Object.Get<Puppet>()!;

    public void Init(bool _X, bool _Y, float speedX, float speedY) => (X, Y, scrollSpeedX, scrollSpeedY) = (_X, _Y, speedX, speedY);

    /// <summary>Where the light stands after this many seconds of the game.</summary>
    public Vector2 OffsetAt(float seconds) => new(X ? seconds * scrollSpeedX : 0, Y ? seconds * scrollSpeedY : 0);

    protected override void OnFrame() => (Avatar.Sheen, Avatar.SheenOffset) = (Light, OffsetAt(Time.Now));

    protected override void OnHide() => Avatar.Sheen = Rgba.Clear;
}
