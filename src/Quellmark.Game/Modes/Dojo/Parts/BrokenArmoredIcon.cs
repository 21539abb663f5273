namespace Quellmark.Game.Modes;

/// <summary>
/// A marker over a fighter: broken when the other's strength will pierce his guard beyond the arena's greatest damage,
/// armored when it will barely scratch him. A tap tells what it means.
/// </summary>
public sealed class BrokenArmoredIcon(bool broken) : View
{
    private Widget? _popup;

    /// <summary>What the marker means, to stand among the screen's popups.</summary>
    public Widget Popup => _popup ??= Kit.Popup(Key, Close, new Picture(Icon).Size(160), new Label(Styles.InkBody, $"{Key}_Info").Wide(640))
        .OnLayer(Layers.Popups).Named($"{Key}_Popup").Hidden();

    private string Key => broken ? "Dojo_Marker_Broken" : "Dojo_Marker_Armored";

    private string Icon => broken ? "dojo/broken" : "dojo/armored";

    public void OpenPopUpInfo() => Popup.SetActive(true);

    public void Close() => Popup.SetActive(false);

    protected override void OnHide() => Close();

    protected override Widget Build()
    {
        return new Button(OpenPopUpInfo, new Row(6, new Picture(Icon).Size(56), new Label(Styles.SmallFigure.Sized(24), Key)))
            .Padded(14, 4).Skinned(broken ? Skins.RedTag : Skins.InkTag).Named(Key);
    }
}
