/*
 * Builds the widgets of the summon scene and places its gems, a single large one or ten in rows.
 * LayOutGems fills the stage with fresh gems, and ScatterGems later sends them from the chest's
 * mouth to their places. Both read _price, so it has to be set first, and LayOutGems has to come
 * before ScatterGems, which moves whatever _gems holds.
 */
namespace Quellmark.Game.Economy;

public sealed partial class SummonSceneSayaController
{
    private const float SingleSize = 460, TenfoldSize = 236, ScatterSeconds = 0.5f, ScatterStep = 0.05f;

    private static readonly Vector2 SinglePlace = new(0, 160), ChestMouth = new(0, -60);

    /// <summary>From the middle of the screen, in the order of a skip.</summary>
    private static readonly Vector2[] TenfoldPlaces =
    [
        new(-150, 590), new(150, 590),
        new(-310, 320), new(0, 320), new(310, 320),
        new(-310, 40), new(0, 40), new(310, 40),
        new(-150, -230), new(150, -230),
    ];

    private readonly ButtonRewardVIP _reward = new(120);
    private BoxSummonElement _box = null!;
    private Widget _stage = null!, _flash = null!, _skip_button_go = null!, _ending = null!, _buy_more_go = null!, _extra_reward_go = null!;
    private ChestButton _buy_more_button = null!;
    private Amount _balance = null!;

    /// <summary>
    /// The flash fills the screen but ignores input, so taps reach the gems while it fades. The
    /// skip button and the ending share one spot at the bottom, so only one of them should be
    /// active at a time.
    /// </summary>
    protected override Widget Build() =>
        new Widget(
            new Picture("market/summon", PictureFit.Cover).Fill(),
            _box = new BoxSummonElement(FinishOpenBox),
            _stage = new Widget().Fill(),
            _skip_button_go = new Column(20, new Label(Styles.Heading, "Saya_TapGems"), Kit.Button("Saya_Skip", Skip, ButtonLook.Secondary))
                .At(Anchor.Bottom, 0, 130),
            _ending = new Column(36,
                _extra_reward_go = new Row(24, new Label(Styles.Heading.In(Theme.PaleGold), "Saya_Extra"), _reward)
                    .Padded(44, 24).Skinned(Skins.Indigo).With(new AparitionTween()),
                new Row(36,
                    _buy_more_go = new Widget(
                        _buy_more_button = new ChestButton("Saya_TenMore", BuyMore).Named("BuyMore"),
                        _balance = new Amount(Currency.Magatamas, Styles.Figure).Padded(20, 4).Skinned(Skins.Pill).Float(Anchor.Bottom, 0, -72)),
                    Kit.Button("Saya_Continue", Continue).Size(420, 132))).At(Anchor.Bottom, 0, 130),
            _flash = new Widget { Alpha = 0, IgnoresInput = true }.Fill().Skinned(new FlatSkin(Theme.Paper)))
        .Fill().Blocking().OnLayer(Layers.FullScreens);

    private void LayOutGems()
    {
        var size = _price.IsTenfold ? TenfoldSize : SingleSize;
        // New gems for each purchase mean that no pressed or opened state carries over. Each gets
        // the stage to shake and CheckEnd to call once it is open.
        _gems = [.. Enumerable.Range(0, _price.Count).Select(_ => new GemSummonSayaElement(size, _stage, CheckEnd))];
        _stage.Refill(_gems.Select((gem, index) => gem.Root.Named($"Gem{index}")));
    }

    /// <summary>The gems fly from the chest to their places as its flash fades.</summary>
    private void ScatterGems()
    {
        // The chest's own flash goes when the chest is hidden, so this one starts at full to carry
        // it on without a cut.
        _flash.Alpha = 1;
        _flash.FadeTo(0, ScatterSeconds);
        foreach (var (index, gem) in _gems.Index())
        {
            // TenfoldPlaces needs a place for each gem of a tenfold pull, as an index past its end
            // throws.
            var place = _price.IsTenfold ? TenfoldPlaces[index] : SinglePlace;
            (gem.Root.Offset, gem.Root.LocalScale) = (ChestMouth, new Vector3(0.3f));
            // The first gem leaves at once and the tenth after 0.45 s, so the last one lands at
            // 0.95 s.
            gem.Root.MoveTo(place.X, place.Y, ScatterSeconds).Eased(Ease.OutBack).Delayed(index * ScatterStep);
            gem.Root.ScaleTo(1, ScatterSeconds).Delayed(index * ScatterStep);
        }
    }
}
