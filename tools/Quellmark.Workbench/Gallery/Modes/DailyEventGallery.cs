/*
 * Captures the daily events by tapping through the client, with the server's side changed directly
 * where playing would take too long. The backend's weekday decides which event is open, so pages
 * for another day first restart into the lobby with the clock moved on. They then reach the event
 * through its card on the play screen, mostly by way of Open, which has to start from the lobby.
 * Several pages come back after a fight, because the popups for waiting, buying tries and buying
 * back appear only once one has been made.
 */
using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>The daily events: the barrel training, the ink dungeons, the event boss and the gem dungeons, with their popups.</summary>
public static class DailyEventGallery
{
    /// <summary>
    /// The middle of the screen, given to the swipe in the boss fight as its position.
    /// </summary>
    private static readonly Vector2 Ground = new(Screen.Width / 2, Screen.Height / 2);

    /// <summary>The backend's clock starts on a Wednesday, the ink's day.</summary>
    private static readonly TimeSpan ToThursday = TimeSpan.FromDays(1), ToFriday = TimeSpan.FromDays(2);

    /// <summary>
    /// Plays one training through, then returns for the popups that only a finished fight brings:
    /// first the wait before the next one, then the purchase of more tries.
    /// </summary>
    [Gallery("events/barrels")]
    public static void Barrels(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.RestartInLobby(ToThursday);
        Open(game, "DailyEvent");
        game.WaitFor("BarrelFight");
        page.Screen(game, "screen");
        game.Tap("BarrelFight");
        game.WaitForScene(GameScenes.Dungeon);
        game.Wait(1.5f);
        page.Screen(game, "get-ready");
        // Taken only after the dungeon scene has loaded, and kept for the check below, which asks
        // it again and again until the event is active.
        var events = CombatGameController.instance._EDM;
        game.WaitUntil(() => events.EventActive, seconds: 10);
        game.Wait(4);
        page.Screen(game, "training");
        // No input is given during the training; it runs out by itself, and 30 seconds is the
        // limit for its result to show.
        game.WaitFor("BarrelContinue", seconds: 30);
        game.Wait(1);
        page.Screen(game, "result");
        game.Tap("BarrelContinue");
        game.WaitForScene(GameScenes.Lobby);
        Open(game, "DailyEvent");
        // The same button that started a fight before now opens the offer to skip the wait,
        // because a training has just been finished.
        game.Tap("BarrelFight");
        game.WaitFor("BuyRefreshCD");
        game.Wait(0.5f);
        page.Screen(game, "skip-wait");
        game.Tap("Close");
        // Three fights are written on the server instead of being played. The screen is then left
        // and opened again to show the new count, which brings up MoreTries.
        game.Account.Edit(account => account.Get<Server.Events.EventDay>().Barrels.Fights = 3);
        game.Tap("Back");
        Open(game, "DailyEvent");
        game.Tap("MoreTries");
        game.Wait(0.5f);
        page.Screen(game, "buy-tries");
    }

    /// <summary>
    /// Needs no change of clock, since the backend starts on the ink's day. The first half stops at
    /// the potions, so no fight has been made when the server's side takes over.
    /// </summary>
    [Gallery("events/ink")]
    public static void Ink(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        Open(game, "DailyEvent");
        game.WaitFor("InkSet1");
        game.Wait(0.5f);
        page.Screen(game, "sets");
        game.Tap("InkSet1");
        game.Wait(0.5f);
        page.Screen(game, "colours");
        game.Tap("InkColour2");
        game.Wait(0.5f);
        page.Screen(game, "colour");
        game.Tap("InkFight");
        game.Wait(0.5f);
        page.Screen(game, "potions");

        // A colour fought for and lost on the server's side, seen afresh after a restart.
        game.Account.Post<StartEventDungeonInkModel>("start_event_dungeon_ink.php", new { id_event_dungeon_ink = 2, id_color_type = 4 });
        game.Account.Post<FinishEventDungeonInkModel>("finish_event_dungeon_ink.php", new FinishEventDungeonInkPostModel { id_event_dungeon_ink = 2, id_color_type = 4 });
        game.RestartInLobby();
        Open(game, "DailyEvent");
        // The controls count sets from 0 and the server from 1: InkSet1 is the set posted above as
        // id 2. Colours carry the same number on both sides, so InkColour4 is the lost one.
        game.Tap("InkSet1");
        game.Tap("InkColour4");
        game.Wait(0.5f);
        page.Screen(game, "buy-back");
        game.Tap("Close");
        game.Tap("MoreTries");
        game.Wait(0.5f);
        page.Screen(game, "buy-tries");
        game.Tap("Close");
        // Colour 2 itself was never fought for, and its fight button led to the potions earlier.
        // Now it meets the wait, so the wait left by colour 4 holds for other colours too.
        game.Tap("InkColour2");
        game.Tap("InkFight");
        game.Wait(0.5f);
        page.Screen(game, "skip-wait");
    }

    /// <summary>
    /// Chooses a boss, enters the fight and gives it up, then returns to the lobby to see the
    /// chosen boss waiting for another try.
    /// </summary>
    [Gallery("events/boss")]
    public static void Boss(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.RestartInLobby(ToThursday);
        Open(game, "EventBoss");
        game.WaitFor("EventBoss10");
        game.Wait(0.5f);
        page.Screen(game, "bosses");
        game.Tap("EventBoss3");
        game.Wait(0.5f);
        page.Screen(game, "preview");
        game.Tap("EventBossFight");
        game.Tap("EnterDungeon_Play");
        game.Wait(0.5f);
        page.Screen(game, "choose");
        game.Tap("OK");
        game.WaitForScene(GameScenes.Dungeon);
        var events = CombatGameController.instance._EDM;
        // The scene is loaded before the demon can be fought, so the swipe waits for combat to
        // begin, for 30 seconds at most.
        game.WaitUntil(() => events.InCombatDemon, seconds: 30);
        game.Swipe(Vector2.UnitX, Ground);
        game.Wait(2);
        page.Screen(game, "fight");
        // Leaving the fight counts as a defeat, which gives the defeat screen without waiting for
        // the samurai to fall.
        game.Tap("Pause");
        game.Tap("Run_Leave");
        game.WaitFor("DefeatContinue", seconds: 20);
        game.Wait(1);
        page.Screen(game, "defeat");
        game.Tap("DefeatContinue");
        game.WaitForScene(GameScenes.Lobby);
        Open(game, "EventBoss");
        // The choice of boss was kept, so the fight button is there at once and no boss has to be
        // picked again. Tapping it now offers to skip the wait.
        game.WaitFor("EventBossFight");
        game.Wait(0.5f);
        page.Screen(game, "chosen-waiting");
        game.Tap("EventBossFight");
        game.Wait(0.5f);
        page.Screen(game, "skip-wait");
    }

    /// <summary>
    /// Wins on the server's side, so the beaten boss is shown without a fight in the client. The
    /// order matters: start, play, finish, all before the card is opened.
    /// </summary>
    [Gallery("events/boss-fallen")]
    public static void BossFallen(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.RestartInLobby(ToThursday);
        game.Account.Post<StartEventDemonBossModel>("start_event_demon_boss.php", new { id_event_demon_boss = 2 });
        game.Account.PlayFight(TestClient.ShortFight);
        game.Account.Post<FinishEventDemonBossModel>("finish_event_demon_boss.php", new FinishEventDemonBossPostModel { id_event_demon_boss = 2 });
        Open(game, "EventBoss");
        game.WaitFor("DB_Defeated");
        game.Wait(0.5f);
        page.Screen(game, "defeated");
        game.Escape();
        // One more day on top of ToThursday makes it Friday, when the boss is closed.
        game.RestartInLobby(TimeSpan.FromDays(1));
        Open(game, "EventBoss");
        game.WaitFor("DB_Closed");
        page.Screen(game, "not-today");
    }

    /// <summary>
    /// Takes the same path as Ink up to the fight button, but the full inventory brings its own
    /// popup in place of the potions.
    /// </summary>
    [Gallery("events/ink-full")]
    public static void InkFullInventory(Page page)
    {
        using var game = GameSession.InLobby(Prepared.FullInventory);
        Open(game, "DailyEvent");
        game.Tap("InkSet0");
        game.Tap("InkColour1");
        game.Tap("InkFight");
        game.Wait(0.5f);
        page.Screen(game, "inventory-full");
    }

    /// <summary>
    /// Makes Open's two taps itself, because the play screen is captured between them.
    /// </summary>
    [Gallery("events/gems")]
    public static void Gems(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.RestartInLobby(ToFriday);
        game.Tap("NewLobbyScreen > Play");
        game.Wait(1);
        game.WaitFor("PlayScreenController > Gems");
        page.Screen(game, "play-screen");
        game.Tap("PlayScreenController > Gems");
        game.WaitFor("GemEnter2");
        game.Wait(0.5f);
        page.Screen(game, "slots");
        game.Tap("GemEnter2");
        // Without a predicate the run is played to its own end; the loot text then has up to 40
        // seconds to appear.
        game.PlayRun();
        game.WaitFor("Gem_Loot_Text", seconds: 40);
        game.Wait(1);
        page.Screen(game, "reward");
    }

    /// <summary>
    /// Goes from the lobby to an event by the name of its card, so "EventBoss" taps
    /// "PlayScreenController &gt; EventBoss". It does not wait for the event's screen to fill;
    /// callers wait for a control of their own before they capture.
    /// </summary>
    private static void Open(GameSession game, string card)
    {
        game.Tap("NewLobbyScreen > Play");
        game.Tap($"PlayScreenController > {card}");
    }
}
