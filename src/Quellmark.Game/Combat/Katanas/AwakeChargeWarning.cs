namespace Quellmark.Game.Combat;

/// <summary>Slides in from the left, whenever it is shown, to say that the equipped katana is fully charged.</summary>
public sealed class AwakeChargeWarning : View
{
    private const float Away = -600;
    private const float SlideSeconds = 0.75f;

    /// <summary>Low on the home page, over the samurai's stand, where it covers no button.</summary>
    private const float Top = 1200;

    private readonly Picture _icon = new Picture().Size(104);
    private Widget _plate = null!;

    protected override void OnShow()
    {
        _icon.Source = DataManager.instance.GetImageIconByIDTenka();
        _plate.Offset = new(Away, 0);
        Run(SlideInAndOut());
    }

    protected override Widget Build() => new Widget(
        _plate = new Row(18, _icon, new Label(Styles.Body.Sized(30).Left, "Hud_Katana_Charged").Grow())
            .Skinned(Skins.Indigo).Padded(24, 20).Wide(560).At(Anchor.TopLeft, 16, Top))
    { IgnoresInput = true }
        .Fill().OnLayer(Layers.Information).Hidden();

    private IEnumerator<Wait> SlideInAndOut()
    {
        yield return Wait.Seconds(0.5f);
        _plate.MoveTo(0, 0, SlideSeconds);
        yield return Wait.Seconds(4);
        yield return Wait.For(_plate.MoveTo(Away, 0, SlideSeconds));
        SetActive(false);
    }
}
