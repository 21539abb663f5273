/*
 * Dims the screen and shows a boss's announcement over it. The view is built hidden; FadeIn shows
 * it, FadeOut hides it once the fade is done, and Hide drops it at once.
 */
namespace Quellmark.Game.Combat;

/// <summary>The brush stroke across the screen that announces a boss.</summary>
public sealed class BossBanner : View
{
    private const float FadeSeconds = 0.2f;

    private Widget _stroke = null!;

    public void FadeIn()
    {
        Root.SetActive(true);
        Root.Alpha = 0;
        Root.FadeTo(1, FadeSeconds);
        // The stroke lands from 1.5 times its size while the root fades in, then creeps on to
        // 1.06.
        _stroke.Scale = 1.5f;
        _stroke.ScaleTo(1, FadeSeconds).OnComplete(() => _stroke.ScaleTo(1.06f, 3));
    }

    public void FadeOut() => Root.FadeTo(0, FadeSeconds).OnComplete(Hide);

    public void Hide() => Root.SetActive(false);

    protected override Widget Build() =>
        new Widget(
            _stroke = new Column(0,
                    new Picture("kit/mask").Size(220),
                    new Widget(new Label(Styles.Display.Sized(84), "Combat_MightyPresence").Wide(820))
                        .Size(1000, 190).Skinned(Skins.Stroke))
                .At(Anchor.Top, 0, 480))
        .Fill().Skinned(new FlatSkin(Theme.Ink.WithAlpha(0.45f))).Hidden();
}
