namespace Quellmark.Game.Combat;

public sealed partial class CanvasUltimateController
{
    private const float RingSize = 232;

    private readonly Arc _firstBar = new Arc(from: 204, sweep: 154, thickness: 18).Size(RingSize);
    private readonly Arc _secondBar = new Arc(from: 2, sweep: 154, thickness: 18).Size(RingSize);
    private readonly Arc _thirdBar = new Arc(from: 204, sweep: 312, thickness: 11).Size(RingSize + 46).Hidden();
    private readonly Widget _ground = new Widget().Size(184).Skinned(new FlatSkin(Rgba.White, Radius: 92));
    private readonly Picture _portrait = new Picture(fit: PictureFit.Cover).Size(184);
    private readonly Widget _glow = Kit.Glow(Theme.PaleGold, 460).Hidden();
    private readonly Label _percent = Kit.Tag(skin: Skins.RedTag).Wide(128).Float(Anchor.Bottom, 0, -10);
    private readonly Widget _prompt = TapPrompt.Over("Hud_Release");
    private readonly Widget _comboPlace = new Widget().Size(200, 100).At(Anchor.BottomRight, 58, 360);
    private readonly UltimateBanners _banners = new();

    protected override Widget Build() => new Widget(
        new Widget(
            _glow,
            new Button(
                InitUlti,

                // Kept as one picture while the gauge stands still: a dozen draws the card would otherwise make anew in every frame.
                new Widget(
                    new Picture("hud/oni-ring").Size(256),
                    _firstBar,
                    _secondBar,
                    _thirdBar.Float(),
                    new Widget(_ground, _portrait) { Clips = true, ClipRadius = 92 }.Size(184),
                    new Picture("hud/oni-rim").Size(200),
                    _percent).Size(256).Retained(),

                // The call to release is the button's own, so that a pointer at the button lights it too.
                _prompt)
            { Clicks = false }.Size(256).Named("Ultimate")).Size(256).At(Anchor.BottomRight, 30, 30),
        _comboPlace,
        _banners).Fill().Hidden();
}
