/*
 * Shows a full-screen page with one picture and one text, built hidden, which FadeIn brings up and
 * FadeOut takes away again.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>A moonlit page that tells of time passing. It covers even the loading screen.</summary>
public sealed class Interlude(string textKey) : View
{
    private const float FadeSeconds = 0.5f;

    public void FadeIn()
    {
        // Alpha drops to zero before the page is activated, or it would show at full strength
        // before the fade.
        Root.Alpha = 0;
        SetActive(true);
        Root.FadeTo(1, FadeSeconds);
    }

    public void FadeOut()
    {
        if (IsShown)
        {
            Root.FadeTo(0, FadeSeconds).OnComplete(() => SetActive(false));
        }
    }

    protected override Widget Build() =>
        new Widget(new Column(56,
            new Picture("tutorial/moons").Size(860, 260), new Label(Styles.Display.Sized(84).In(Theme.Washi), textKey)))
            .Fill().Blocking().Skinned(Skins.Night).OnLayer(Layers.Loading + 1).Hidden().Set(screen => screen.DrawsWhatItCovers = true);
}
