/*
 * Shows a popup with one button that leads to Saya's store; closing the popup just dismisses it.
 */
namespace Quellmark.Game.Economy;

/// <summary>Saya's daily invitation to her store.</summary>
public sealed class SayaShopPopup : View
{
    protected override Widget Build() =>
        Kit.Popup("SayaPopup_Title", Close,
            new Widget(
                Sunburst.Of(760),
                new Picture("story/portrait/saya").Size(410, 520).Float(Anchor.BottomRight, 10, -30),
                new Picture(Shopping.Icons.GetChestStore("5")).Size(400, 340).At(Anchor.BottomLeft, 30, 10))
            { Clips = true, ClipRadius = 24 }.Size(780, 480).Skinned(Skins.Night),
            new Label(Styles.InkBody, "SayaPopup_Text"),
            Kit.Button("SayaPopup_Button", GotToSaya));

    private static void Close() => PopUpController.instance.ClosePopUp(PopUpType.SayaPopup);

    /// <summary>
    /// Asks the lobby for the store first, then dismisses the popup through the same Close that the
    /// popup itself uses, so both ways out end alike.
    /// </summary>
    private static void GotToSaya()
    {
        Shopping.Lobby.OpenSaya();
        Close();
    }
}
