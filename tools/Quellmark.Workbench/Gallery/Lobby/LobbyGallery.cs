namespace Quellmark.Workbench;

/// <summary>The home page and the play screen, early and late in the game.</summary>
public static class LobbyGallery
{
    [Gallery("lobby/home")]
    public static void Home(Page page)
    {
        foreach (var (account, title) in new[] { (Prepared.Novice, "novice"), (Prepared.Veteran, "veteran") })
        {
            using var game = GameSession.InLobby(account);
            game.Wait(1);
            page.Screen(game, title);
            game.Tap("Play");
            page.Screen(game, $"{title}-play");
        }
    }
}
