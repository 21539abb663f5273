/*
 * Paints the title, the sign-in and the shared dialogs as gallery entries, which GalleryCommand
 * finds by their attributes and calls with a page. Each method starts one game session and takes
 * all its pictures from it in turn, so every step builds on the state that the one before has
 * left. Dialogs are opened straight through their controllers rather than by playing up to them,
 * and must be closed again before the next is shown.
 */
namespace Quellmark.Workbench;

/// <summary>The title, the loading screen and the dialogs that any scene may show.</summary>
public static class LoginGallery
{
    /// <summary>
    /// The wait between opening a dialog and taking its picture, so that it is not caught in the
    /// moment of opening.
    /// </summary>
    private const float PopupSeconds = 0.4f;

    /// <summary>
    /// Walks the sign-in in a player's order: the dialog about an existing account must be answered
    /// before the guest button is tapped and a name typed. The loading screen is put up by hand and
    /// comes last, as nothing here takes it down again.
    /// </summary>
    [Gallery("login/title")]
    public static void Title(Page page)
    {
        using var game = GameSession.AtTitle();
        page.Screen(game);
        game.Tap("Login_HaveAccount");
        game.Wait(PopupSeconds);
        page.Screen(game, "have-account");
        game.Tap("Tavern_Break_YES");
        game.Tap("GuestButton");
        game.Type("Kagemaru");
        page.Screen(game, "name");
        PermanentCanvasController.instance.LoadingScreen.Show();
        game.Wait(PopupSeconds);
        page.Screen(game, "loading");
    }

    [Gallery("popups/shared")]
    public static void SharedDialogs(Page page)
    {
        using var game = GameSession.AtTitle();
        var (canvas, queue) = (PermanentCanvasController.instance, PopUpController.instance);
        // Opens, waits, paints and closes one dialog. The caller gives the matching way to close,
        // because the dialogs belong to different controllers; one left open would still stand in
        // the next picture.
        void Show(string title, Action open, Action close)
        {
            open();
            game.Wait(PopupSeconds);
            page.Screen(game, title);
            close();
        }

        Show("warning", () => queue.ActivatePopUp(PopUpType.Warning, Loc.Text("WarningBuy_Text_4"), 5), queue.CloseAll);

        // The longest warning of the sign-in: a new samurai's name that other players could not read.
        Show("warning-unreadable-name", () => queue.ActivatePopUp(PopUpType.Warning, Loc.Text("SettingsRefusal_Unreadable"), 5), queue.CloseAll);
        Show("information", () => queue.ActivatePopUp(PopUpType.InfoPopUp, Loc.Text("PopUP_Maintenance"), 0), queue.CloseAll);
        Show("not-enough", () => queue.ActivateWarningBuy(PopUpType.WarnBuy, 1, 2), queue.CloseAll);
        Show("elements", canvas.OpenElementReferent, canvas.CloseElementReferent);
        Show("sign-out", () => canvas.ShowOkCancelPopupScreen(OkCancelPopupType.LOGOUT_WITHOUT_LINK), canvas.CloseOkCancelPopupScreen);
        Show("rename", () => canvas.ShowInsertTextPopupScreen(InsertTextPopupType.CHANGE_USERNAME), canvas.CloseInsertTextPopupScreen);
        Show("connecting", WebServiceController.instance.HardCodedConnecting, WebServiceController.instance.ConectingFalse);
        Show("error", () => queue.ShowRequestError($"{Loc.Format("Connection_ErrorCode", 1)} {Loc.Text("Connection_Text")}"), () => queue.PopUpError.SetActive(false));
        Show("refused", () => queue.PopUpRefusal.Show(Loc.Format("Refusal_Code", 9), RefusalWay.Back), queue.PopUpRefusal.GoBack);
        // LongestReason compares the shared reasons in the language in use by their count of
        // characters, so another --language may put another reason in this picture.
        Show("refused-reason", () => queue.PopUpRefusal.Show(LongestReason(), RefusalWay.Back), queue.PopUpRefusal.GoBack);
        Show("refused-junk", () => queue.PopUpRefusal.Show(RefusalTexts.Of("id_request is missing"), RefusalWay.Back), queue.PopUpRefusal.GoBack);
        Show("banned", () => canvas.Open<BannedPopup>(), canvas.Hide<BannedPopup>);
        // Three paragraphs, parted by blank lines, fill one popup. The last is nested: 300 is
        // formatted as a number, set into the essence text, and that follows "Kappa, " in the
        // summon line.
        Show("cut-runs", () => queue.ActivatePopUp(PopUpType.CutRuns, Loc.Text("CutRuns_Title"), string.Join("\n\n",
            Loc.Format("CutRuns_HardCampaign", 7), Loc.Text("CutRuns_InkDungeon"),
            Loc.Format("CutRuns_Summon", $"Kappa, {Loc.Format("CutRuns_Essence", Loc.Number(300))}")), 4), queue.CloseAll);
    }

    /// <summary>
    /// The shared dialogs whose buttons lead into the lobby, which wait for it: queued over the title, they never showed and
    /// the pictures held the title alone.
    /// </summary>
    [Gallery("popups/lobby")]
    public static void LobbyDialogs(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var queue = PopUpController.instance;
        // Clears whatever popups the lobby has queued on arrival, so that the first step does not
        // wait behind them.
        queue.CloseAll();
        // The step without a title only closes the first dialog, so that the second can come up.
        // The awaited names come from nameof, so renaming a popup's class cannot leave a step
        // waiting for the old name.
        page.Walk(game,
        [
            new(Do: () => queue.ActivatePopUp(PopUpType.WarnInventory, 1), Await: nameof(FullInventoryPopup), Title: "full-inventory"),
            new(Do: queue.CloseAll),
            new(Do: () => queue.ActivatePopUp(PopUpType.Discord, 5), Await: nameof(PopUpDiscord), Title: "discord"),
        ]);
    }

    /// <summary>The longest text of the server's shared reasons in the language in use, which the refusal popup must hold.</summary>
    private static string LongestReason() =>
        RefusalTexts.Shared.SelectMany(table => table).Select(row => Loc.Text(row.Value.Key)).MaxBy(text => text.Length)!;
}
