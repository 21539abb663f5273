namespace Quellmark.Game.Ui;

/// <summary>The invitation to the players' community.</summary>
public sealed class PopUpDiscord : View
{
    /// <summary>The device setting that says the invitation has been followed.</summary>
    public const string OpenedKey = "DiscordOpened";

    public static void JoinDiscord()
    {
        WebLinks.Open(WebLinks.Discord);
        Prefs.SetInt(OpenedKey, 1);
    }

    protected override Widget Build() =>
        Kit.Popup("Discord_Title", CloseDiscord,
            new Picture("kit/banner").Size(200),
            new Label(Styles.InkBody, "Discord_Text"),
            Kit.Button("Discord_Join", JoinDiscord));

    private static void CloseDiscord() => PopUpController.instance.ClosePopUp(PopUpType.Discord);
}

/// <summary>Holds the pick-a-demon screen's place in the queue, and opens that screen when its turn comes.</summary>
public sealed class FalsePopUp : Component
{
    protected override void OnShow() => CanvasLobbyController.instance.OpenPickYourDemon();
}
