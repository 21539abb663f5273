using Quellmark.Server;
using Quellmark.Server.Festivities;

namespace Quellmark.Journeys;

/// <summary>A festivity's fortune boxes and its automatic runs, each turned down by the server as it turns it down.</summary>
public sealed class RefusedFestivityJourneys
{
    private const int TreeFestivity = 13, BoxFestivity = 10;

    /// <summary>A draw's points, and the draws that a box holds.</summary>
    private const int DrawCost = 60, InBox = 12;

    /// <summary>
    /// A box drawn empty whose next box is refused, the contents of another box refused, a draw refused, a run's start and an
    /// automatic run refused: the refusal says why with its way back and is sent once, the festivity's screen takes taps with the
    /// purse and the armoury as the server holds them, and asks again.
    /// </summary>
    [Journey("festivity-refused")]
    public void Each_refusal_of_a_festivity_leaves_its_screen_free_and_the_purse_as_the_server_holds_it() => GameSession.Refusing(
        new("upgrade_event_festivity_box.php", () => GameSession.OnFestivity(BoxFestivity, account =>
            account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = DrawCost * InBox), game =>
        {
            game.OpenRunningFestivity();
            game.Tap("FortuneBoxes");
            foreach (var draw in new[] { "EquipFestivity_DrawTen", "EquipFestivity_DrawOne", "EquipFestivity_DrawOne" })
            {
                game.Tap(draw);
                game.Tap("OpenBox");
                game.Tap("BackFromDraw");
            }
        }, game => game.Tap("UpgradeBox"))
        {
            Repeats = true,
            After = game => Assert.True(game.CanTap("UpgradeBox"), "The emptied box offers no next box after a refusal."),
        },
        new("get_event_festivity_box_reward_pagination.php", () => GameSession.OnFestivity(BoxFestivity, account =>
            account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = DrawCost), game =>
        {
            game.OpenRunningFestivity();
            game.Tap("FortuneBoxes");
        }, game => game.Tap("NextBox"))
        {
            // The box shown is still the one drawn from.
            After = game =>
            {
                game.Tap("EquipFestivity_DrawOne");
                game.WaitUntil(() => game.Backend.Requests.Exists(sent => sent.Endpoint == "drop_event_festivity_box_rewards.php"), what: "a draw from the box shown");
                game.Tap("OpenBox");
                game.Tap("BackFromDraw");
            },
            Repeats = true,
        },
        new("drop_event_festivity_box_rewards.php", () => GameSession.OnFestivity(BoxFestivity, account =>
            account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Points = DrawCost), game =>
        {
            game.OpenRunningFestivity();
            game.Tap("FortuneBoxes");
        }, game => game.Tap("EquipFestivity_DrawOne"))
        {
            After = game => Assert.False(game.Sees("OpenBox"), "A draw refused opens a box of what was not drawn."),
            Repeats = true,
        },
        new("start_event_festivity_dungeon.php", () => GameSession.OnFestivity(TreeFestivity, _ => { }), game =>
        {
            game.OpenRunningFestivity();
            game.Tap($"FestivityMarker{FestivityCalendar.At(game.Backend.Clock.GetUtcNow().UtcDateTime).Row.FirstDungeon}");
            game.Tap("Fight");
        }, game => game.Tap("EnterDungeon_Play"))
        {
            // The potions close as the start goes out: the refusal leaves the dungeon's card, whose fight opens them again.
            After = game => Assert.NotEqual(GameScenes.Dungeon, game.Scene),
            Again = game =>
            {
                game.Tap("Fight");
                game.Tap("EnterDungeon_Play");
            },
        },
        new("auto_event_festivity_dungeon.php", () => GameSession.OnFestivity(TreeFestivity, account =>
        {
            var festivity = FestivityCalendar.At(account.Now);
            account.Get<FestivityBook>().Page(festivity).Completed = [festivity.Row.FirstDungeon];
            account.Grant(new Reward { Omamoris = 1 });
        }), game =>
        {
            game.OpenRunningFestivity();
            game.Tap($"FestivityMarker{FestivityCalendar.At(game.Backend.Clock.GetUtcNow().UtcDateTime).Row.FirstDungeon}");
        }, game => game.Tap("AutoRuns"))
        { Repeats = true });
}
