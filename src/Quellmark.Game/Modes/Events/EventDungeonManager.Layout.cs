namespace Quellmark.Game.Modes;

// The events' pieces of the fight's screen: the clocks under the boss's plate, the banner before the barrels, the
// barrels' result and the boss's defeat.
public partial class EventDungeonManager
{
    private readonly Label _barrelTime = new(Styles.Display.Sized(72));
    private readonly Label _bossTime = new(Styles.Display.Sized(72));
    private readonly Label _barrelCount = new(Styles.InkFigure);
    private readonly Label _barrelEssence = new(Styles.InkFigure);
    private readonly Label _defeatTries = new(Styles.InkBody);
    private readonly Bar _defeatBar = new(BarLook.Life, 40);
    private Widget _eventHud = null!, _barrelClock = null!, _getReady = null!, _bossHud = null!;
    private PopupFrame _barrelResult = null!, _defeat = null!;

    private static void BackToLobby() => PermanentCanvasController.instance.LoadLobbyScene();

    // The manager itself stays active, so that it runs from the scene's start; only its pieces wait to be shown.
    protected override Widget Build() => new Widget(
        _eventHud = new Widget(
            _barrelClock = Clock(_barrelTime).Hidden(),
            _getReady = new Label(Styles.Display.Sized(110), "Barrel_GetReady").At(Anchor.Center, 0, 160).Hidden())
        { IgnoresInput = true }.Fill().Hidden(),
        _bossHud = new Widget(Clock(_bossTime)) { IgnoresInput = true }.Fill().Hidden(),
        _barrelResult = Kit.Popup("Barrel_ResultTitle", null,
            new Row(48,
                new Column(8, new Picture("lobby/icons/barrel").Size(160), _barrelCount, new Label(Styles.InkCaption, "Barrel_Cut")),
                new Column(8, new Picture(Currency.Essence).Size(160), _barrelEssence.Named("BarrelEssence"), new Label(Styles.InkCaption, "Barrel_Essence"))),
            Kit.Button("Barrel_Continue", BackToLobby).Named("BarrelContinue")).OnLayer(Layers.Popups).Named("BarrelResult").Hidden(),
        _defeat = Kit.Popup("DB_DefeatTitle", null,
            new Picture("kit/mask").Size(180),
            _defeatBar.Wide(640),
            _defeatTries.Wide(760),
            Kit.Button("DB_Continue", BackToLobby).Named("DefeatContinue")).OnLayer(Layers.Popups).Hidden())
    .Fill();

    private Widget Clock(Label time) =>
        new Row(12, new Picture("kit/clock").Size(64), time.Wide(220))
            .Skinned(Skins.Pill).Padded(new Edges(28, 8)).At(Anchor.Top, 0, 236);
}
