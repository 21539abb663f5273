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

    /// <summary>
    /// Leaves the refusal by its Back, and fails if what waited for the refused list, or any sign of waiting, is still up a
    /// second later: a refused list takes its waiting sign down.
    /// </summary>
    public void BackFromRefusal(string waiting, string what)
    {
        Tap("RefusalBack");
        Wait(1);
        if ((Sees(waiting) ? waiting : WaitingSignShown()) is { } left)
        {
            throw Failure($"{what} waits for good for a list refused: {left}");
        }
    }

    /// <summary>Signs out from the home page's settings and in again as the guest of another device.</summary>
    public void SignInAsGuestOf(string device)
    {
        WaitFor("Settings");
        OpenSettings().Tap("Settings_Logout");
        Tap("OK");
        WaitForScene(GameScenes.Login);
        Settings[InitGame.GuestKey] = device;
        Tap("GuestButton");
        WaitForScene(GameScenes.Lobby);
    }
}
