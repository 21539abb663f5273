/*
 * Lets the player pick one of five keys and hands the choice to the controller that opened the
 * popup. SetData stores that controller and marks its current key, taps move the mark through
 * SelectedKey, and only Confirm passes the key on.
 */
namespace Quellmark.Game.Economy;

/// <summary>The chooser of the key whose coins the day's key offers give.</summary>
public sealed class KeySelectorPopUp : View
{
    private const int Keys = 5;

    private readonly List<Widget> _markers = [];
    private TemporalyGiftController? _screen_parent;

    public int _actual_key_selected { get; private set; } = 1;

    public void SetData(TemporalyGiftController purchase_screen, int type_key)
    {
        // Read for its effect: Build fills _markers, and with that list empty SelectedKey would
        // light nothing.
        _ = Root;
        _screen_parent = purchase_screen;
        SelectedKey(type_key);
    }

    public void SelectedKey(int typekey)
    {
        _markers.ForEach(marker => marker.SetActive(false));
        _actual_key_selected = typekey;
        // Key 1 has marker 0; a key outside 1 to 5 is still stored but lights no marker.
        _markers.ElementAtOrDefault(typekey - 1)?.SetActive(true);
    }

    public void Confirm()
    {
        _screen_parent?.RefreshSpecialDaily(_actual_key_selected);
        SetActive(false);
    }

    public void Close() => SetActive(false);

    protected override Widget Build()
    {
        var icons = Database.instance._SOC._icons;
        List<Widget> keys = [];
        for (var key = 1; key <= Keys; key++)
        {
            // Each button needs its own copy: the loop's variable is shared, so every tap would
            // otherwise select 6.
            var chosen = key;
            var marker = new Widget().Size(140).Skinned(new FlatSkin(Rgba.Clear, 18, Theme.Gold, 6)).Float().Hidden();
            _markers.Add(marker);
            keys.Add(new Button(() => SelectedKey(chosen), new Widget(new Picture(icons.GetCoinSaya($"{chosen}")).Size(110), marker).Size(130))
                .Skinned(Skins.Well).Named($"Key{chosen}"));
        }

        return Kit.Popup("KeySelector_Title", Close,
                new Label(Styles.InkBody, "KeySelector_Text").Wide(740),
                new Row(14, [.. keys]),
                Kit.Button("KeySelector_Confirm", Confirm, ButtonLook.Gold).Named("ConfirmKey"))
            .OnLayer(Layers.Popups).Hidden();
    }
}
