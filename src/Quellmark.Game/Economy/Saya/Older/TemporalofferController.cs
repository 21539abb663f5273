namespace Quellmark.Game.Economy;

/// <summary>The popup that greets a player once a day while one of Saya's timed chests is sold, with its time left.</summary>
public sealed class TemporalofferController : View
{
    /// <summary>The timed chests that bring a new set, which the popup announces instead of showing the chest.</summary>
    private static readonly int[] NewSetChests = [1014, 1015];

    private readonly Picture _element = new Picture().Size(420, 360);
    private readonly Label _timeEvent = new(Styles.Figure.Sized(30));
    private Widget _eventSetNew = null!, _normalOffer = null!;
    private bool _shown;

    /// <summary>
    /// Leads to the older store, where the timed chest is sold. The market's chest tab holds only Saya's newer chests,
    /// which would leave the player looking for a chest that is not there.
    /// </summary>
    public void GoToStore()
    {
        Close();
        CanvasLobbyController.instance.OpenOlderChests();
    }

    public void Close() => PopUpController.instance.ClosePopUp(PopUpType.TemporalOffer);

    protected override void OnShow()
    {
        if (_shown)
        {
            return;
        }

        _shown = true;
        var timed = DataManager.instance.loginModel.preview_chest_girl_temporal;
        var isNewSet = NewSetChests.Contains(timed.id);
        _eventSetNew.SetActive(isNewSet);
        _normalOffer.SetActive(!isNewSet);
        _element.Source = Shopping.Icons.GetChestStore($"{timed.id}" + (timed.id_product_chest_girl_type == OlderChestRules.ColourChest ? "_3" : ""));
        _timeEvent.Text = TimeTexts.Festivity(TimeSpan.FromSeconds(Math.Max(0, timed.temporal_remaining_seconds)));
    }

    protected override Widget Build() =>
        Kit.Popup("TemporalOffer_Title", Close,
            _eventSetNew = new Label(Styles.InkHeading, "TemporalOffer_NewSet").Wide(640).Hidden(),
            _normalOffer = new Column(12,
                new Widget(Sunburst.Of(460), _element).Size(560, 380),
                new Label(Styles.InkBody, "TemporalOffer_Text").Wide(620),
                new Row(8, new Picture("kit/clock").Size(44), _timeEvent).Padded(16, 6).Skinned(Skins.Pill)),
            Kit.Button("TemporalOffer_Go", GoToStore).Named("TemporalOfferGo"));
}
