/*
 * Shows one altered state as an icon whose lit part shrinks with the time left. The entry is read
 * afresh every 0.4 seconds instead of being pushed here, so a change can appear that much late.
 * Between two looks a tween drains the light smoothly.
 */
namespace Quellmark.Game.Combat;

/// <summary>The icon of one kind of altered state: how many are stacked, and as a lit share, the time that is left.</summary>
public sealed class BuffElementUI(UIBuff entry) : View
{
    private const float Side = 64;
    private const float RefreshSeconds = 0.4f;
    private const float ShowDelay = 0.2f;

    private readonly Picture _timeLeft = new Picture(BuffIcons.Of(entry._buff_type)) { FillMode = FillMode.Anticlockwise }.Size(Side);
    private readonly Label _quantity = new Label(Styles.SmallFigure).Float(Anchor.BottomRight, -6, -10);
    private float _time_to_refresh = RefreshSeconds;
    private int _actual_quantity;

    public string State => entry._buff_type;

    protected override void OnCreate()
    {
        _timeLeft.FillAmount = 1;
        Refresh();
        // Hidden only after the first Refresh, so the icon appears with its figures already set.
        Root.SetActive(false);
        After(ShowDelay, () => Root.SetActive(true));
    }

    protected override void OnStep()
    {
        _time_to_refresh -= Time.DeltaTime;
        if (_time_to_refresh <= 0)
        {
            Refresh();
            _time_to_refresh = RefreshSeconds;
        }
    }

    protected override Widget Build() =>
        new Widget(new Picture(_timeLeft.Source).Size(Side).Colored(Rgba.Hex("#6b6778")), _timeLeft, _quantity).Size(Side);

    /// <summary>More time shows at once; less drains in the time to the next look.</summary>
    private void Refresh()
    {
        if (entry._time_rest > 0)
        {
            // A drain still under way would otherwise overwrite the new amount.
            _timeLeft.KillTweens();
            if (entry._time_rest > _timeLeft.FillAmount)
            {
                _timeLeft.FillAmount = entry._time_rest;
            }
            else
            {
                _timeLeft.FillTo(entry._time_rest, RefreshSeconds);
            }
        }

        // The first quantity shown is no change, so it gives no punch.
        if (_actual_quantity != 0 && _actual_quantity != entry._quantity)
        {
            // Completing the old punch restores the scale, so quick changes do not pile up.
            Root.KillTweens(complete: true);
            Root.PunchScale(0.25f, 0.25f);
        }

        _actual_quantity = entry._quantity;
        _quantity.Text = entry._quantity > 0 ? $"{entry._quantity}" : "";
    }
}
