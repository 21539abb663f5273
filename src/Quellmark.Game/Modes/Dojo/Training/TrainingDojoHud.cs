/*
 * Relays taps to DojoController and opens or closes popups when asked, keeping no lesson progress
 * of its own. TrainingDojoScene adds the view and hands it to the controller. Build fills the
 * popup fields and Bind supplies the controller, so both must have run before a popup is opened or
 * a button tapped.
 */
namespace Quellmark.Game.Modes;

/// <summary>What the training dojo shows over the fight: the mission line, the pause with its way out, and the lesson's popups.</summary>
public sealed class TrainingDojoHud : View
{
    /// <summary>
    /// The button handlers read this field when tapped, not when Build creates them, so Bind may
    /// come after Build.
    /// </summary>
    private DojoController _dojo = null!;
    private PopupFrame _pause = null!, _explanation = null!, _praise = null!, _finish = null!;

    public Label Mission { get; private set; } = null!;

    public void Bind(DojoController dojo) => _dojo = dojo;

    public void OpenPause() => _pause.Open();

    public void ClosePause() => CloseIfShown(_pause);

    public void OpenExplanation() => _explanation.Open();

    public void CloseExplanation() => CloseIfShown(_explanation);

    public void OpenPraise() => _praise.Open();

    public void ClosePraise() => CloseIfShown(_praise);

    public void OpenFinish() => _finish.Open();

    /// <summary>
    /// The popups are assigned inside the tree so that the Open and Close methods reach the very
    /// widgets on show. In each popup the frame's close action and the main button make the same
    /// controller call, so either way out moves the lesson on alike.
    /// </summary>
    protected override Widget Build() =>
        new Widget(
            Mission = new Label(Styles.Display.Sized(64)) { Literal = true }.Wide(900).Named("DojoMission").At(Anchor.Top, 0, 230),
            Kit.IconButton("kit/pause", () => _dojo.ExitDojo(), size: 96).At(Anchor.TopRight, 20, 20).Named("DojoPause"),
            _pause = Lesson("Dojo_Training_Paused", () => _dojo.ClosePause(), "Dojo_Training_Paused_Text",
                Kit.Button("Dojo_Training_Leave", () => _dojo.Escape(), ButtonLook.Secondary).Named("DojoLeave"),
                Kit.Button("Dojo_Training_Resume", () => _dojo.ClosePause()).Named("DojoResume")).Named("DojoPauseMenu"),
            _explanation = Lesson("Dojo_Training_FC_Title", () => _dojo.SetFalsePopUpFC(), "Dojo_Training_FC_Text",
                Kit.Button("Dojo_Training_Ready", () => _dojo.SetFalsePopUpFC()).Named("DojoFCReady")).Named("DojoFCPopup"),
            _praise = Lesson("Dojo_Training_Great_Title", () => _dojo.ContinueFCGreat(), "Dojo_Training_Great_Text",
                Kit.Button("Dojo_Training_Resume", () => _dojo.ContinueFCGreat()).Named("DojoFCGreat")).Named("DojoGreatPopup"),
            _finish = Lesson("Dojo_Training_Finish_Title", () => _dojo.ContinueToLobby(), "Dojo_Training_Finish_Text",
                Kit.Button("Dojo_Training_ToLobby", () => _dojo.ContinueToLobby()).Named("DojoToLobby")).Named("DojoFinishPopup"))
        .Fill();

    /// <summary>
    /// Starts hidden, so building the view shows no popup until its Open method is called.
    /// </summary>
    private static PopupFrame Lesson(string title, Action? onClose, string text, params Widget[] buttons) =>
        Kit.Popup(title, onClose,
            new Label(Styles.InkBody, text).Wide(760),
            new Row(32, buttons).Margins(top: 12))
        .OnLayer(Layers.Popups).Hidden();

    /// <summary>
    /// A popup that is hidden or already closing is left alone, so a repeated call does not start a
    /// second close.
    /// </summary>
    private static void CloseIfShown(PopupFrame popup)
    {
        if (popup.ActiveSelf && !popup.IsClosing)
        {
            popup.Close();
        }
    }
}
