/*
 * Seals one piece of a pull and reveals it once. ActivateGem only stores the piece;
 * ActivatePullAnimation, called by a tap or from outside, starts Reveal, which swells the gem,
 * lets ActivateMarker swap it for the piece and then calls onOpened. IsPressed is set as the
 * reveal begins and IsOpened just before the callback, so a receiver that checks its gems there
 * finds this one already open.
 */
using static Quellmark.Game.Economy.Shopping;

namespace Quellmark.Game.Economy;

/// <summary>One piece of a pull, sealed in a gem. Opened, the gem takes its rarity's colour, swells and bursts.</summary>
public sealed class GemSummonSayaElement(float size, Widget stage, Action onOpened) : View
{
    // At speed 1.
    private const float SwellSeconds = 0.6f, SettleSeconds = 0.35f;
    private const float WishDelay = 0.35f;

    private readonly GenericMarker _marker_gear = new(size * 0.8f, preview: true);
    private Element? _piece;
    private bool _wished;
    private Picture _gem = null!, _rays = null!;
    private Widget _glow = null!, _wished_go = null!, _body = null!;

    public bool IsPressed { get; private set; }

    public bool IsOpened { get; private set; }

    public void ActivateGem(Element el, bool wished) => (_piece, _wished) = (el, wished);

    /// <summary>
    /// A press before the piece has come leaves IsPressed false, so it is not used up and the gem
    /// can be pressed again later.
    /// </summary>
    public void ActivatePullAnimation()
    {
        if (_piece is not null && !IsPressed)
        {
            IsPressed = true;
            Run(Reveal(_piece, PullTier.Of(_piece.RarityID)));
        }
    }

    /// <summary>
    /// The gem bobs inside its body, which leaves the root's offset free for whoever places the
    /// gem. The random period keeps several gems from bobbing in step.
    /// </summary>
    protected override void OnStart() =>
        _gem.MoveTo(0, size / 18, Rng.Range(0.9f, 1.4f)).Eased(Ease.InOutSine).Looped(LoopMode.BackAndForth);

    protected override Widget Build() =>
        new Button(ActivatePullAnimation,
            _glow = Kit.Glow(Theme.Mist.WithAlpha(0.4f), size * 1.5f),
            _rays = Sunburst.Of(size * 1.9f).Hidden(),
            _body = new Widget(_gem = new Picture(Icons.GetGemPull("sealed")).Size(size), _marker_gear.Root.Hidden()) { IgnoresInput = true },
            _wished_go = new Row(4, new Picture("kit/star").Size(40), new Label(Styles.SmallFigure, "Saya_Wished"))
                .Padded(20, 4).Skinned(Skins.RedTag).Float(Anchor.Top, 0, -20).With(new Star()).Hidden())
        { Reacts = false, Clicks = false }.Size(size);

    private IEnumerator<Wait> Reveal(Element piece, PullTier tier)
    {
        // A lower speed means a longer swell: 0.4 s at speed 1.5, about 1.7 s at 0.35.
        var swell = SwellSeconds / tier.Speed;
        (_gem.Source, _glow.Color) = (Icons.GetGemPull($"{tier.Rarity}"), tier.Glow);
        _gem.ScaleTo(1.3f, swell).Eased(Ease.InCubic);
        _glow.ScaleTo(tier.IsGrand ? 2 : 1.3f, swell);
        // The lowest tier, which is also the fallback for unmatched rarities, shows no rays while
        // it swells.
        _rays.Colored(tier.Burst).SetActive(tier != PullTier.All[0]);
        _rays.Alpha = 0;
        _rays.FadeTo(1, swell);
        Flourish.Jolt(_body, 0.25f, 20);
        yield return Wait.Seconds(swell);

        ActivateMarker(piece, tier);
        yield return Wait.Seconds(SettleSeconds / tier.Speed);

        IsOpened = true;
        onOpened();
    }

    private void ActivateMarker(Element piece, PullTier tier)
    {
        _gem.SetActive(false);
        _marker_gear.SetActive(true);
        _marker_gear.SetDataPull(piece);
        _body.LocalScale = new Vector3(1.5f);
        _body.ScaleTo(1, SettleSeconds).Eased(Ease.OutBack);
        _glow.ScaleTo(1, SettleSeconds);
        // Rays stay lit behind a grand or wished piece and fade behind the others.
        _rays.FadeTo(tier.IsGrand || _wished ? 1 : 0, SettleSeconds);
        Flourish.Burst(Root, tier.Burst, size * (tier.IsGrand ? 3.4f : 2));
        Play(tier.IsGrand ? AudioClipEnum.rarityhigh : AudioClipEnum.raritylow);
        if (tier.IsGrand)
        {
            Flourish.Jolt(stage, tier.ShakeSeconds, tier.Shake);
        }

        if (_wished)
        {
            // Runs on its own timer, apart from Reveal's wait. At speed 1.5 that wait is about
            // 0.23 s, so onOpened is called before the wish tag appears at 0.35 s.
            After(WishDelay, GrantWish);
        }
    }

    private void GrantWish()
    {
        _wished_go.SetActive(true);
        Play(AudioClipEnum.Noh);
        Flourish.Jolt(stage, 0.5f, 35);
    }
}
