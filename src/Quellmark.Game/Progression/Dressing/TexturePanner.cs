namespace Quellmark.Game.Progression;

/// <summary>The light that drifts over an awakened samurai. It follows the game's clock, so two of them keep in step.</summary>
public sealed class TexturePanner : Component
{
    private const float Period = 1.6f;
    private const float Brightest = 0.3f;

    public Rgba Light { get; set; }

    private Puppet Avatar => Object.Get<Puppet>()!;

    protected override void OnFrame() => Avatar.Glow = Light.WithAlpha(Brightest * (1 + float.SinPi(2 * Time.Now / Period)) / 2);

    protected override void OnHide() => Avatar.Glow = Rgba.Clear;
}
