/*
 * Photographs the settings screen, its popups and the offers of video, store and rating, by
 * tapping buttons by name in a running game. Each gallery method owns one session, disposed when
 * the method ends, and its steps share that session's state, so whatever one step leaves open is
 * where the next begins. Show is the common step: tap, wait half a second, take the picture.
 */
namespace Quellmark.Workbench;

/// <summary>The settings screen with its popups, and the stand-ins for outside services.</summary>
public static class SettingsGallery
{
    [Gallery("settings/screen")]
    public static void Settings(Page page)
    {
        using var game = GameSession.SignedIn(Prepared.EndOfActOne);
        string[] addresses = ["contact", "discord", "facebook", "instagram"];
        // Every name becomes both the key and the last part of its own local address, so the four
        // entries differ from one another.
        game.Options = game.Options with { Addresses = addresses.ToDictionary(name => name, name => $"https://localhost/{name}") };
        game.Settings[PopUpDiscord.OpenedKey] = "1";
        game.Start().WaitForScene(GameScenes.Lobby);
        Show(page, game, "Settings", "guest");
        (string Button, string Title)[] popups =
        [
            ("Language", "language"), ("Settings_Quality_1", "graphics"), ("Settings_Contact", "contact"),
            ("Login_Privacy", "privacy"), ("Login_Terms", "terms"), ("Settings_Delete", "delete"),
        ];
        // Each popup is closed after its picture, so every pass begins from the settings screen.
        foreach (var (button, title) in popups)
        {
            Show(page, game, button, title);
            game.Tap("Close");
        }

        // From here nothing is closed between pictures: signing in needs a name as its answer, and
        // only a linked account can go on to be unlinked.
        Show(page, game, "Settings_Link", "link");
        Show(page, game, "Account_Google", "sign-in");
        game.Answer("Akane");
        Show(page, game, "Kit_Ok", "linked");
        game.Tap("Settings_Unlink");
        game.Wait(0.5f);
        Show(page, game, "Settings_Continue", "unlink");
    }

    [Gallery("settings/services")]
    public static void Services(Page page)
    {
        using var game = GameSession.InLobby();
        Show(page, game, "NotificationLobby_Ads", "video-offer");
        Show(page, game, "Popup_Rewarded_Video_Button", "video");
        page.FilmStrip(game, 5, "tale", frames: 4);
        game.Tap("Theatre_Skip");
        game.Tap("Close");

        // The purchase is started from code and not by a button, so Show, which must tap
        // something, can't take this picture.
        Purchases.Buy("magatamas_1", "80 magatamas", 0.99f);
        game.Wait(0.5f);
        page.Screen(game, "store");
        game.Tap("Store_Cancel");

        DataManager.instance.loginModel.vote_us_claimed = false;
        PermanentCanvasController.instance.RateUsGO.SetActive(true);
        game.Wait(0.5f);
        page.Screen(game, "rate");
    }

    private static void Show(Page page, GameSession game, string button, string title)
    {
        game.Tap(button);
        game.Wait(0.5f);
        page.Screen(game, title);
    }
}
