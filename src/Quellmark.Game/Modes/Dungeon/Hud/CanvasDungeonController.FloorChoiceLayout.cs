/*
 * Builds the widgets of the choice between two floors, of the merchant popup and of the give-up
 * popup. Build calls the three builders and hides what they return, so nothing here shows until
 * other code opens it. Labels and pictures whose content changes are created with the object and
 * only placed by the builders. Escape opens the give-up popup in a Cursed run.
 */
namespace Quellmark.Game.Modes;

public sealed partial class CanvasDungeonController
{
    private readonly Label _finishedFloor = new(Styles.Display.Sized(84));
    private readonly Label _deeperFloor = new(Styles.Heading);
    private readonly Label _deeperDaruma = Kit.Tag(skin: Skins.RedTag);
    private readonly Label _homeChestName = new(Styles.Caption);
    private readonly Label _deeperChestName = new(Styles.Caption);
    private readonly Label _choiceClock = new(Styles.Figure);
    private readonly Label _merchantClock = new(Styles.InkFigure);
    private readonly Label _merchantOffer = new(Styles.InkCaption);
    private readonly Picture _homeChest = new Picture("kit/chest").Size(220);
    private readonly Picture _deeperChest = new Picture("kit/chest").Size(220);
    private readonly Amount _runMagatamas = new(Currency.Magatamas);
    /// <summary>
    /// One picture for each potion slot, so the index is the slot number; all start hidden, and the
    /// row that holds them keeps its height of 90.
    /// </summary>
    private readonly Picture[] _carriedPotions = [.. Enumerable.Range(0, AppController.PotionSlots).Select(_ => new Picture().Size(84).Hidden())];
    /// <summary>
    /// These fields are assigned inside the builders' expressions and are null until Build has run;
    /// null! only quiets the compiler.
    /// </summary>
    private Widget _choice = null!;
    private Widget _chains = null!;
    private Widget _leaveButton = null!;
    private Widget _stayButton = null!;
    private Widget _limitWarning = null!;
    private Widget _merchantLeave = null!;
    private PopupFrame _merchant = null!;
    private PopupFrame _giveUp = null!;

    /// <summary>
    /// The warning comes after the column as a second child on the popup layer. Its close lambda
    /// reads _limitWarning when it is pressed, by which time the assignment around it is done. Two
    /// buttons share the key CursedStay_Leave but not the handler: the one on the card calls Leave,
    /// the one in the warning LeavePopUp.
    /// </summary>
    private Widget BuildFloorChoice() =>
        new Widget(
            new Column(40,
                _finishedFloor,
                new Row(12, new Picture("kit/clock").Size(56), _choiceClock),
                new Row(16, [.. _carriedPotions.Select(icon => (Widget)icon)]).Tall(90).Named("CarriedPotions"),
                new Row(48,
                    Option("CursedStay_Home", _homeChest, _homeChestName, _runMagatamas,
                        _leaveButton = Kit.Button("CursedStay_Leave", Leave, ButtonLook.Secondary).Named("Leave")),
                    Option("CursedStay_Deeper", _deeperChest, _deeperChestName, new Row(16, _deeperFloor, _deeperDaruma),
                        _stayButton = Kit.Button("CursedStay_Stay", Stay).Named("Stay"))),
                _chains = new Label(Styles.Caption, "CursedStay_Chained").Hidden()),
            _limitWarning = Kit.Popup("CursedStay_LimitTitle", () => _limitWarning.SetActive(false),
                    new Label(Styles.InkCaption, "CursedStay_LimitText").Wide(760),
                    Kit.Button("CursedStay_Leave", LeavePopUp, ButtonLook.Secondary).Named("LeaveNow"))
                .OnLayer(Layers.Popups).Hidden())
        .Fill().Blocking().Skinned(new FlatSkin(Theme.Ink.WithAlpha(0.88f))).Named("FloorChoice");

    /// <summary>
    /// Both cards get the same order of parts and the same width of 440. The caller assigns the
    /// button to its field within the argument, so the card needs no reference to it.
    /// </summary>
    private static Column Option(string title, Picture chest, Label chestName, Widget detail, Widget button) =>
        Kit.Panel(Skins.Indigo, new Label(Styles.Heading, title), chest, chestName, detail, button).Wide(440);

    /// <summary>
    /// No close action is passed, unlike in the give-up popup: the handlers wired here are
    /// RefuseMerchant and AcceptMerchant. Only the refusing button is kept in a field.
    /// </summary>
    private PopupFrame BuildMerchant() =>
        Kit.Popup("CursedNPC_Title", null,
            new Picture("story/portrait/ebisu").Size(320),
            _merchantOffer.Wide(760),
            new Row(12, new Picture("kit/clock").Size(48), _merchantClock),
            new Row(32,
                _merchantLeave = Kit.Button("CursedNPC_Leave", RefuseMerchant, ButtonLook.Secondary).Named("MerchantLeave"),
                Kit.Button("CursedNPC_Accept", AcceptMerchant).Named("MerchantAccept")))
        .OnLayer(Layers.Popups).Named("Merchant");

    /// <summary>
    /// Escape hides the pause menu without calling ClosePause, so the fight is still marked as
    /// paused when this opens. Closing and resuming share CloseAreYouSure; the lambda looks Fight
    /// up at the press, not at the build.
    /// </summary>
    private PopupFrame BuildGiveUp() =>
        Kit.Popup("CursedGiveUp_Title", CloseAreYouSure,
            new Label(Styles.InkCaption, "CursedGiveUp_Text").Wide(760),
            new Row(32,
                Kit.Button("CursedGiveUp_Confirm", () => Fight.NotRebornPlayer(), ButtonLook.Secondary).Named("GiveUp"),
                Kit.Button("Run_Resume", CloseAreYouSure)))
        .OnLayer(Layers.Popups).Named("GiveUpCursed");
}
