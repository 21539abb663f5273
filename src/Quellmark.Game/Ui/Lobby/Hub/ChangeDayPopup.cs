namespace Quellmark.Game.Ui;

/// <summary>Tells a player who is in the lobby at daybreak that signing in again brings the new day's gifts.</summary>
public sealed class ChangeDayPopup : View
{
    protected override Widget Build() =>
        Kit.Popup("ChangeDay_Title", CloseChangeDay,
            new Picture("lobby/icons/daybreak").Size(240),
            new Label(Styles.InkBody, "ChangeDay_Text"),
            Kit.Button("ChangeDay_Restart", RestartChangeDay));

    private void RestartChangeDay()
    {
        PermanentCanvasController.instance.Exit();
        CloseChangeDay();
    }

    private void CloseChangeDay() => SetActive(false);
}
