namespace Quellmark.Game.Modes;

/// <summary>The raid's popups, one at a time: opening one closes the others, but a question stands over its asker.</summary>
public static class RaidPopups
{
    private static readonly Func<CanvasLobbyController, View?>[] All =
    [
        lobby => lobby.ScreenIfMade<PopupOpenIsland>(),
        lobby => lobby.ScreenIfMade<CreateRaidBossController>(),
        lobby => lobby.ScreenIfMade<InitRaidBossController>(),
        lobby => lobby.ScreenIfMade<ResultsRaidBossController>(),
        lobby => lobby.ScreenIfMade<DamageListController>(),
        lobby => lobby.ScreenIfMade<RaidConfirmPopup>(),
        lobby => lobby.ScreenIfMade<RaidDangerPopup>(),
        lobby => lobby.ScreenIfMade<RankingCorruptionController>(),
        lobby => lobby.ScreenIfMade<LogbookController>(),
    ];

    public static T Open<T>() where T : View, new()
    {
        CloseAll();
        var popup = CanvasLobbyController.instance.Canvas<T>();
        popup.SetActive(true);
        popup.Root.BringToFront();
        return popup;
    }

    /// <summary>
    /// Opens a question over the popup that asks it, which waits unseen beneath and comes back when the question is
    /// put off: "Not now" on opening an island or on a disband led past the island's or the registration's popup.
    /// </summary>
    public static T Over<T>() where T : View, new()
    {
        var popup = CanvasLobbyController.instance.Canvas<T>();
        popup.SetActive(true);
        popup.Root.BringToFront();
        return popup;
    }

    /// <summary>
    /// Has a window paint a popup ahead, unfilled, while the screen that opens it stands still: its ground is as large
    /// filled as unfilled, and a popup ground painted in the frame that first showed it held that frame up by a screen's
    /// worth of painting. Another popup of the same size shares the painted ground.
    /// </summary>
    public static void Foresee<T>() where T : View, new()
    {
        if (World.Service<GameSettings>().ReadsArtAhead && CanvasLobbyController.instance is { } lobby
            && lobby.Canvas<T>() is { Root.ActiveSelf: false } popup)
        {
            World.Current.Foresee(popup.Root);
        }
    }

    public static T? IfOpen<T>() where T : View => CanvasLobbyController.instance?.ScreenIfMade<T>() is { Root.ActiveSelf: true } popup ? popup : null;

    public static void CloseAll()
    {
        if (CanvasLobbyController.instance is not { } lobby)
        {
            return;
        }

        foreach (var made in All)
        {
            made(lobby)?.SetActive(false);
        }
    }
}
