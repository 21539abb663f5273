/*
 * Animates a chest in two coroutines with a tap between them. Drop stores the chest's id and
 * starts Fall, which lands the chest, shows the prompt and goes on throwing embers. A tap reaches
 * OpenBox, which starts Open, and Open ends by calling onOpened. The two halves share _awaitsTap:
 * Fall sets it after the landing and OpenBox clears it, so taps during the fall or the opening do
 * nothing.
 */
using static Quellmark.Game.Economy.Shopping;

namespace Quellmark.Game.Economy;

/// <summary>The chest of a pull: it falls, waits for a tap, strains at its lid and bursts open.</summary>
public sealed class BoxSummonElement(Action onOpened) : View
{
    private const float FallHeight = 1500, FallSeconds = 0.55f, SettleSeconds = 0.35f, StrainSeconds = 0.8f, OpenSeconds = 0.6f;
    private const float EmberSeconds = 0.12f;

    private Picture _chest = null!, _rays = null!;
    private Widget _place = null!, _shadow = null!, _prompt = null!, _flash = null!;
    private bool _awaitsTap;
    private uint _id;

    public void Drop(uint chest)
    {
        SetActive(false);
        SetActive(true);
        (_id, _awaitsTap) = (chest, false);
        Run(Fall());
    }

    /// <summary>
    /// The chest's pivot lies low, at a tenth of its height, so that it squashes and stretches from
    /// its foot and not from its middle.
    /// </summary>
    protected override Widget Build() =>
        new Button(OpenBox,
            _place = new Widget(
                _rays = Sunburst.Of(1300).Colored(Theme.PaleGold),
                _shadow = new Picture("market/shadow").Size(700, 130).Float(Anchor.Bottom, 0, -30),
                _chest = new Picture { Pivot = new Vector2(0.5f, 0.1f) }.Size(700, 600)).Size(700, 600).At(Anchor.Top, 0, 740),
            _prompt = new Label(Styles.Title, "Saya_TapToOpen").At(Anchor.Bottom, 0, 300).With(new NewMovementIcons(quantity: 1.08f)),
            _flash = new Widget { Alpha = 0 }.Fill().Skinned(new FlatSkin(Theme.Paper)))
        { Reacts = false, Clicks = false }.Fill();

    private IEnumerator<Wait> Fall()
    {
        (_chest.Source, _chest.Offset) = (Icons.GetChestStore($"{_id}"), new Vector2(0, FallHeight));
        (_chest.LocalScale, _shadow.LocalScale) = (new Vector3(0.9f, 1.15f, 1), new Vector3(0.2f));
        // Open leaves both of these at full, so without the reset a second drop would start behind
        // the flash.
        _rays.Alpha = _flash.Alpha = 0;
        _prompt.SetActive(false);
        _chest.MoveTo(0, 0, FallSeconds).Eased(Ease.InQuad);
        _shadow.ScaleTo(1, FallSeconds).Eased(Ease.InQuad);
        Play(AudioClipEnum.ChestFalling);
        yield return Wait.Seconds(FallSeconds);

        _chest.LocalScale = new Vector3(1.2f, 0.75f, 1);
        // The bounce lasts 0.7 s but the wait below only 0.35 s, so the chest can be tapped while
        // it still wobbles.
        _chest.ScaleTo(1, SettleSeconds * 2).Eased(Ease.OutElastic);
        Flourish.Burst(_shadow, Theme.Mist, 900);
        Flourish.Jolt(_place, 0.2f, 18);
        yield return Wait.Seconds(SettleSeconds);

        _awaitsTap = true;
        _prompt.SetActive(true);
        _rays.FadeTo(0.45f, SettleSeconds);
        // The loop has no exit of its own: embers keep coming until the coroutine is stopped from
        // outside.
        while (true)
        {
            Flourish.Ember(_place, Theme.PaleGold, 340);
            yield return Wait.Seconds(EmberSeconds);
        }
    }

    private void OpenBox()
    {
        if (_awaitsTap)
        {
            _awaitsTap = false;
            Run(Open());
        }
    }

    private IEnumerator<Wait> Open()
    {
        Play(AudioClipEnum.ChestOpen);
        _prompt.SetActive(false);
        _rays.FadeTo(1, StrainSeconds);
        // An early tap can find the landing bounce still running, and it would write the same
        // scale as the strain below.
        _chest.KillTweens();
        _chest.Animate(StrainSeconds, strain =>
        {
            // As strain goes from 0 to 1, its square quickens the sway through six full swings,
            // while the last factor widens it from nothing to 6 either way.
            _chest.LocalEuler = new Vector3(0, 0, MathF.Sin(strain * strain * 12 * MathF.PI) * 6 * strain);
            _chest.LocalScale = new Vector3(1 + 0.1f * strain, 1 - 0.14f * strain, 1);
        }).Eased(Ease.Linear);
        yield return Wait.Seconds(StrainSeconds);

        _chest.KillTweens();
        (_chest.Source, _chest.LocalEuler) = (Icons.GetChestStore($"{_id}-open"), Vector3.Zero);
        _chest.ScaleTo(1.1f, OpenSeconds).Eased(Ease.OutElastic);
        Flourish.Burst(_place, Theme.PaleGold, 1300);
        _flash.FadeTo(1, OpenSeconds).Eased(Ease.InCubic);
        yield return Wait.Seconds(OpenSeconds);

        onOpened();
    }
}
