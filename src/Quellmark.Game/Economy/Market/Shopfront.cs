/*
 * Draws a stall in layers, backdrop, merchant and counter, with a speech bubble over them, and
 * gives the merchant something to say. Build creates the figure, the bubble and its label, so it
 * has to run before the other methods touch them. OnShow picks a greeting and Thank a word of
 * thanks; both go through Say, which swaps the text key and replays the bubble's pop.
 */
namespace Quellmark.Game.Economy;

/// <summary>A merchant behind the counter of a stall, with a word for the customer.</summary>
public sealed class Shopfront(string merchant, string portrait) : View
{
    public const float Height = 440;

    private const int Greetings = 3;
    private const float BreathSeconds = 1.6f;

    private Picture _figure = null!;
    private Widget _speech = null!;
    private Label _words = null!;

    public void Thank()
    {
        Say("Thanks");
        _figure.PunchScale(0.05f, 0.4f, 3);
    }

    protected override void OnCreate() => _figure.MoveTo(0, -8, BreathSeconds).Eased(Ease.InOutSine).Looped(LoopMode.BackAndForth);

    /// <summary>
    /// The draw is shifted by one, so a draw of 0 speaks the key ending in _1.
    /// </summary>
    protected override void OnShow() => Say($"{Rng.Range(0, Greetings) + 1}");

    protected override Widget Build() =>
        new Widget(
            new Picture($"market/stall/{merchant}").Size(Screen.Width, Height),
            _figure = new Picture(portrait).Size(390, 494).Float(Anchor.TopRight, 70, -14),
            new Picture($"market/stall/{merchant}-counter").Size(Screen.Width, Height),
            _speech = new Column(0,
                new Label(Styles.InkHeading.In(Theme.Crimson), $"Market_{merchant}_Name"),
                _words = new Label(Styles.InkBody.Sized(30)).Size(450, 84))
                .Padded(32, 22).Skinned(Skins.Washi).At(Anchor.TopLeft, 110, 128))
        { Clips = true }.Size(Screen.Width, Height);

    private void Say(string line)
    {
        _words.Key = $"Market_{merchant}_{line}";
        // Starts again from 0.8, since scaling to 1 a bubble that already stands at 1 would show
        // no movement.
        _speech.LocalScale = new Vector3(0.8f);
        _speech.ScaleTo(1, 0.22f).Eased(Ease.OutBack);
    }
}
