namespace Quellmark.Workbench;

/// <summary>What festivities pay: the points bars, the reward tree, the fortune boxes and their draws, and the ranking.</summary>
public static class FestivityPrizeGallery
{
    [Gallery("festivities/points-bars")]
    public static void PointsBars(Page page)
    {
        using var game = GameSession.AtFestivity(1, points: 2500);
        Open(game);
        page.Screen(game, "reached-and-current");
        game.Tap("PointsBar1 > ClaimPoints");
        game.Wait(1);
        page.Screen(game, "claimed");
    }

    [Gallery("festivities/reward-tree")]
    public static void RewardTree(Page page)
    {
        using var game = GameSession.AtFestivity(13, points: 700);
        Open(game);
        game.Tap("RewardButton");
        game.Wait(1);
        page.Screen(game, "root-on-offer");
        game.Tap("TreeNode101 > BuyTreeNode");
        game.Wait(0.5f);
        page.Screen(game, "buy");
        game.Tap("ConfirmTreeReward");
        game.Wait(1);
        page.Screen(game, "bought");
        game.Tap("CloseReward");
        game.Wait(1);
        page.Screen(game, "branches-open");
        game.Tap("Back");
        game.Wait(1);
        page.Screen(game, "back-on-the-map");
    }

    [Gallery("festivities/fortune-boxes")]
    public static void FortuneBoxes(Page page)
    {
        using var game = GameSession.AtFestivity(10, points: 1500);
        Open(game);
        page.Screen(game, "on-the-festivity");
        game.Tap("FortuneBoxes");
        game.Wait(1);
        page.Screen(game, "first-box");
        game.Tap("NextBox");
        game.Wait(1);
        page.Screen(game, "box-ahead");
        game.Tap("PreviousBox");
        game.Wait(1);
        game.Tap("EquipFestivity_DrawOne");
        game.Wait(1);
        page.Screen(game, "draw-waiting");
        game.Tap("OpenBox");
        game.Wait(2);
        page.Screen(game, "drawn-one");
    }

    [Gallery("festivities/fortune-draw-ten")]
    public static void FortuneDrawTen(Page page)
    {
        using var game = GameSession.AtFestivity(10, points: 1500);
        Open(game);
        game.Tap("FortuneBoxes");
        game.Wait(1);
        game.Tap("EquipFestivity_DrawTen");
        game.Wait(1);
        game.Tap("OpenBox");
        game.Wait(1.6f);
        page.Screen(game, "coming");
        game.Wait(3);
        page.Screen(game, "drawn-ten");
        game.Tap("BackFromDraw");
        game.Wait(1);
        page.Screen(game, "box-after");
        game.Tap("Back");
        game.Wait(1);
        page.Screen(game, "festivity-after");
    }

    [Gallery("festivities/ranking")]
    public static void Ranking(Page page)
    {
        using var game = GameSession.AtFestivity(31, points: 900);
        Open(game);
        game.Tap("FestivityRankingButton");
        game.Wait(1.5f);
        page.Screen(game, "standing");
        game.Tap("RankingPrizes");
        game.Wait(0.5f);
        page.Screen(game, "prizes");
        game.Tap("RankingBands > Close");
        game.Tap("FestivityRank2");
        game.Wait(1.5f);
        page.Screen(game, "inspected");
        game.Tap("Back");
        game.Wait(1.5f);
        page.Screen(game, "back-from-inspect");
    }

    /// <summary>Opens the running festivity's screen, as the lobby does.</summary>
    private static void Open(GameSession game)
    {
        game.World.Activate();
        CanvasLobbyController.instance.OpenChristmasEvent();
        game.Wait(2);
    }
}
