/*
 * Builds the forge tab as three cards, each a button that runs one of the lobby canvas's open
 * methods. The view keeps no state of its own; Build passes each card its name, text keys, picture
 * and action, and Card gives them one shared shape.
 */
namespace Quellmark.Game.Progression;

/// <summary>The forge tab: the ways to the forge, the reforge and the dye screen.</summary>
public sealed class ForgeLobby : View
{
    private const float CardHeight = 300;

    private static CanvasLobbyController Lobby => CanvasLobbyController.instance;

    /// <summary>
    /// The open methods are bound to the canvas instance while this runs, so
    /// CanvasLobbyController.instance has to be set by then.
    /// </summary>
    protected override Widget Build() =>
        new Widget(Kit.Screen("ForgeHub_Title", null,
                    Card("Forge", "ForgeHub_Forge", "ForgeHub_Forge_Text", "items/forge-gem/3", Lobby.OpenForge),
                    Card("Reforge", "ForgeHub_Reforge", "ForgeHub_Reforge_Text", "upgrade/hammer", Lobby.OpenReForge),
                    Card("Dye", "ForgeHub_Dye", "ForgeHub_Dye_Text", "items/dye/2", Lobby.OpenDye))
                .BetweenBars()
                .Over("upgrade/smithy"))
            .Fill().Hidden();

    /// <summary>
    /// The picture and texts are the button's own content, and the text column grows into the width
    /// that the picture leaves.
    /// </summary>
    private static Button Card(string name, string titleKey, string textKey, string icon, Action open) =>
        new Button(open,
                new Row(32,
                    new Picture(icon).Size(200),
                    new Column(12, new Label(Styles.Heading.Left, titleKey).FillWidth(), new Label(Styles.Body.Left, textKey).FillWidth()).Grow())
                .Fill().Padded(40, 24))
            .FillWidth().Tall(CardHeight).Skinned(Skins.Indigo).Named(name);
}
