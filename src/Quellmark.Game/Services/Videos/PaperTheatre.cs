/*
 * Shows three cards in turn, each with its own line of text, while a bar fills over the whole run.
 * Play registers the callback, restarts the bar and runs Tell, which changes the cards on a timer
 * and answers after the last one. The skip button and the Escape key go through Cancel instead;
 * LocalAds takes a null answer as skipped and any other as completed.
 */
namespace Quellmark.Game.Services;

/// <summary>A storyteller's three picture cards. It answers with the last card when it was watched to the end.</summary>
public sealed class PaperTheatre : StandInDialog<string>
{
    private const float CardSeconds = 2.4f;
    private const float SlideSeconds = 0.35f;
    private const float StageWidth = 900;

    private static readonly string[] Cards = ["login/village", "campaign/banner/3", "login/title"];

    private Picture _card = null!;
    private Label _line = null!;
    private Bar _progress = null!;

    public void Play(Action<string?> done)
    {
        AnswerTo(done);
        _progress.KillTweens();
        _progress.FillAmount = 0;
        // Three cards of 2.4 seconds make 7.2, the sum of the waits in Tell, so the bar fills as
        // the last card ends.
        _progress.FillTo(1, CardSeconds * Cards.Length).Eased(Ease.Linear).InRealTime();
        Run(Tell());
    }

    /// <summary>A screen over everything, no popup: the back key skips it, as its button does.</summary>
    protected override void OnFrame()
    {
        if (Input.TakeKey(Key.Escape))
        {
            Cancel();
        }
    }

    protected override Widget Build() =>
        Kit.Screen("Theatre_Title", null,
            new Widget(new Widget(_card = new Picture(fit: PictureFit.Cover).Fill()) { Clips = true }.Fill())
                .Wide(StageWidth + 60).Grow().Padded(30).Skinned(Skins.Crimson),
            new Widget(_line = new Label(Styles.InkHeading)).Size(StageWidth + 60, 140).Padded(32).Skinned(Skins.Washi),
            _progress = new Bar(BarLook.Danger, 30).Wide(StageWidth),
            new Label(Styles.Caption, "Theatre_Note"),
            Kit.Button("Theatre_Skip", Cancel, ButtonLook.Secondary).Small(420).Margins(bottom: 32))
        .OnLayer(Layers.Information);

    private IEnumerator<Wait> Tell()
    {
        foreach (var (index, card) in Cards.Index())
        {
            (_card.Source, _line.Key, _card.Alpha, _card.Scale) = (card, $"Theatre_Line_{index + 1}", 0, 1);
            // The previous card's growth lasts as long as its wait, so it could still be running
            // and change the new card's scale.
            _card.KillTweens();
            _card.FadeTo(1, SlideSeconds).InRealTime();
            _card.ScaleTo(1.08f, CardSeconds).InRealTime();
            yield return Wait.RealSeconds(CardSeconds);
        }

        Answer(Cards[^1]);
    }
}
