namespace Quellmark.Game.Ui;

/// <summary>
/// Tells a player who is in the lobby at daybreak that signing in again brings the new day's gifts, and, when the
/// festivity of the sign-in ended with the day, that it brings the next festivity too.
/// </summary>
public sealed class ChangeDayPopup : View
{
    private Label _text = null!;

    protected override Widget Build() =>
        Kit.Popup("ChangeDay_Title", CloseChangeDay,
            new Picture("lobby/icons/daybreak").Size(240),
            _text = new Label(Styles.InkBody, "ChangeDay_Text"),
            Kit.Button("ChangeDay_Restart", RestartChangeDay));

    protected override void OnShow() =>
        _text.Text = CanvasLobbyController.instance is { FestivityHasEnded: true }
            ? Loc.Format("ChangeDay_FestivityOver", DataManager.instance.loginModel.current_event_festivity_list[0].name)
            : Loc.Text("ChangeDay_Text");

    private void RestartChangeDay()
    {
        PermanentCanvasController.instance.Exit();
        CloseChangeDay();
    }

    private void CloseChangeDay() => SetActive(false);
}
