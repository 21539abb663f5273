/*
 * Pictures the guidance for new players by starting accounts at a chosen mission and following the
 * game's own dialogues and pointer. Scripted entries repeat one cycle: let the screen settle,
 * picture it, then tap on to the next state. Tutorials that need a trigger are queued on the
 * account through the prepare callback. The tutorial pages and touch gestures need no account and
 * are shown on their own.
 */
namespace Quellmark.Workbench;

/// <summary>The missions, the pointer and the hints that lead a new player.</summary>
public static class OnboardingGallery
{
    private const float SettleSeconds = 2;

    [Gallery("onboarding/missions")]
    public static void Missions(Page page)
    {
        using var game = GameSession.AtMission(10, claimed: 8);
        page.Screen(game, "reward-waits");
        game.Tap("Missions");
        game.Wait(SettleSeconds);
        page.Screen(game);
        game.Tap("Missions_Chain_1");
        game.Wait(SettleSeconds);
        page.Screen(game, "finished");
        game.Tap("Missions_Chain_3");
        page.Screen(game, "to-come");
    }

    [Gallery("onboarding/guides")]
    public static void Guides(Page page)
    {
        using var game = GameSession.AtMission(6, claimed: 5);
        page.Screen(game, "home");
        game.Tap("Play");
        page.Screen(game, "play");
    }

    [Gallery("onboarding/pointer")]
    public static void Pointer(Page page)
    {
        using var game = GameSession.AtMission(5);
        // The titles follow the order in which the pointer moves. Each tap on it brings up the
        // dialogue that the next round reads, so a step added to this tutorial needs a title at
        // its own place.
        foreach (var title in (string[])["box", "claim"])
        {
            game.ReadDialogue();
            game.Wait(SettleSeconds);
            page.Screen(game, title);
            game.Tap("Pointer");
        }

        game.Wait(1);
        page.Screen(game, "completed");
    }

    [Gallery("onboarding/pedlar")]
    public static void Pedlar(Page page)
    {
        using var game = GameSession.AtMission(6, claimed: 5, prepare: account =>
            account.Get<Quellmark.Server.Tutorials>().Pending.Add((int)DueTutorial.FirstChest));
        game.OpenActs();
        game.Tap("Act1");
        // The greeting is pictured before the loop, whose first round would already read the
        // dialogue away.
        game.WaitFor("Dialogue");
        page.Screen(game, "greeting");
        foreach (var title in (string[])["map", "free-chest", "confirm"])
        {
            game.Wait(SettleSeconds);
            // Not every step need open with a conversation, so one is read only if it is running
            // once the screen has settled.
            if (OnboardingController.instance.NDC.Conversating)
            {
                game.ReadDialogue();
                game.Wait(SettleSeconds);
            }

            page.Screen(game, title);
            game.Tap("Pointer");
        }
    }

    [Gallery("onboarding/potions")]
    public static void Potions(Page page)
    {
        using var game = GameSession.AtMission(10, claimed: 9, prepare: account =>
            account.Get<Quellmark.Server.Tutorials>().Pending.Add((int)DueTutorial.FirstPotions));
        game.OpenActs();
        game.Tap("Act1");
        game.Wait(1);
        game.Tap("Dungeon5");
        game.Tap("AutoResolveManager > Fight");
        game.WaitForScene(GameScenes.Dungeon);
        game.WaitFor("Dialogue");
        game.Wait(SettleSeconds);
        page.Screen(game, "dialogue");
        game.ReadDialogue();
        game.Wait(SettleSeconds);
        page.Screen(game, "handed");
    }

    [Gallery("onboarding/pages")]
    public static void Pages(Page page)
    {
        // Numbered after the filter, so steps of other types leave no gaps: the first Look is
        // saya-1, wherever it stands among the steps.
        foreach (var (index, look) in TutorialTable.Of(OnBoardingState.SayaFunnel).Steps.OfType<Look>().Index())
        {
            page.Screen(look.Page, $"saya-{index + 1}");
        }
    }

    [Gallery("onboarding/gestures")]
    public static void Gestures(Page page)
    {
        foreach (var gesture in (TouchHint[])[TouchHint.Combo, TouchHint.Click])
        {
            using var driver = Driver.Empty();
            // The enum's value serves as the position in the list, so the order of Gestures must
            // match the numbering of TouchHint.
            TouchHints.Gestures().ElementAt((int)gesture).Spawn().SetActive(true);
            page.FilmStrip(driver, seconds: 1.6f, $"{gesture}".ToLowerInvariant());
        }
    }
}
