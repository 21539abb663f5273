/*
 * Fills its picture and name from the demon id in the shared login model, afresh at each showing.
 * Closing and going to the demons tab are both handed on to PopUpController.
 */
namespace Quellmark.Game.Economy;

/// <summary>The featured demon: its picture and name, and the way to the demons tab.</summary>
public sealed class OfferOniPopup : View
{
    public const int DefaultDemon = 201;

    private readonly Picture _oni_image = new Picture().Size(560);
    private readonly Label _name_demon = new(Styles.Title);

    public void Close() => PopUpController.instance.CloseOniOffer();

    public void GotoOni() => PopUpController.instance.GotoOni();

    protected override void OnShow()
    {
        var player = DataManager.instance.loginModel;
        if (player.oni_featured == 0)
        {
            // Zero stands for no featured demon. The default goes into the shared login model
            // rather than a local, so later readers of oni_featured see 201 too.
            player.oni_featured = DefaultDemon;
        }

        _oni_image.Source = DemonLooks.Catalog.GetImageDemon(player.oni_featured);
        _name_demon.Text = DemonLooks.Catalog.GetName(player.oni_featured);
    }

    protected override Widget Build() =>
        Kit.Popup("OniOffer_Title", Close,
            new Widget(Sunburst.Of(760), _oni_image, _name_demon.Padded(24, 8).Skinned(Skins.Pill).Float(Anchor.Bottom, 0, 20))
            { Clips = true, ClipRadius = 24 }.Size(760, 600).Skinned(Skins.Night),
            new Label(Styles.InkBody, "OniOffer_Text").Wide(740),
            Kit.Button("OniOffer_Go", GotoOni, ButtonLook.Gold).Named("GoToDemons"))
        .Named("DemonOffer").OnLayer(Layers.Popups);
}
