namespace Quellmark.Harness;

public sealed partial class GameSession
{
    /// <summary>
    /// A prepared account, started and standing in the lobby, on a line that turns one endpoint down as the server would
    /// while <see cref="RefusingLine.IsRefusing"/> holds.
    /// </summary>
    public static (GameSession Game, RefusingLine Line) InLobbyRefusing(
        string endpoint, bool refusing = true, Prepared kind = Prepared.Veteran, Action<Server.Account>? prepare = null)
    {
        var game = SignedIn(kind, prepare);
        RefusingLine? line = null;
        game.Network = direct => line = new RefusingLine(direct, endpoint) { IsRefusing = refusing };
        game.Start().WaitForScene(GameScenes.Lobby);
        return (game, line!);
    }
}
