/*
 * Shows what festivity points can buy or earn. A page starts a session at a numbered festivity
 * with a set number of points, opens its screen and hands Walk a list of steps. A step can name a
 * widget to tap, a title for the capture and a time to settle. Steps run in order on one session,
 * so a purchase or a draw shapes the captures after it.
 */
namespace Quellmark.Workbench;

/// <summary>What festivities pay: the points bars, the reward tree, the fortune boxes and their draws, and the ranking.</summary>
public static class FestivityPrizeGallery
{
    [Gallery("festivities/points-bars")]
    public static void PointsBars(Page page)
    {
        using var game = GameSession.AtFestivity(1, points: 2500);
        Open(game);
        page.Walk(game, [new(Title: "reached-and-current", Settle: 0), new("PointsBar1 > ClaimPoints", "claimed")]);
    }

    [Gallery("festivities/reward-tree")]
    public static void RewardTree(Page page)
    {
        using var game = GameSession.AtFestivity(13, points: 700);
        Open(game);
        page.Walk(game,
        [
            new("RewardButton", "root-on-offer"),
            new("TreeNode101 > BuyTreeNode", "buy", 0.5f),
            new("ConfirmTreeReward", "bought"),
            new("CloseReward", "branches-open"),
            new("Back", "back-on-the-map"),
        ]);
    }

    [Gallery("festivities/reward-tree-short")]
    public static void RewardTreeShortOfPoints(Page page)
    {
        // Takes the same path as the page above but with no points, and stops at the buy dialog,
        // since there is nothing to confirm with.
        using var game = GameSession.AtFestivity(13, points: 0);
        Open(game);
        page.Walk(game, [new("RewardButton", "tree"), new("TreeNode101 > BuyTreeNode", "buy", 0.5f)]);
    }

    [Gallery("festivities/fortune-boxes")]
    public static void FortuneBoxes(Page page)
    {
        using var game = GameSession.AtFestivity(10, points: 1500);
        Open(game);
        // PreviousBox undoes the NextBox before it, so the draw is made from the first box. It has
        // no title because that box was captured already.
        page.Walk(game,
        [
            new(Title: "on-the-festivity", Settle: 0),
            new("FortuneBoxes", "first-box"),
            new("NextBox", "box-ahead"),
            new("PreviousBox", Settle: 1),
            new("EquipFestivity_DrawOne", "draw-waiting"),
            new("OpenBox", "drawn-one", 2),
        ]);
    }

    [Gallery("festivities/fortune-draw-ten")]
    public static void FortuneDrawTen(Page page)
    {
        using var game = GameSession.AtFestivity(10, points: 1500);
        Open(game);
        // "coming" and "drawn-ten" come from one tap on OpenBox: the first is taken 1.6 seconds
        // after it, the second after 3 more without touching anything.
        page.Walk(game,
        [
            new("FortuneBoxes", Settle: 1),
            new("EquipFestivity_DrawTen", Settle: 1),
            new("OpenBox", "coming", 1.6f),
            new(Title: "drawn-ten", Settle: 3),
            new("BackFromDraw", "box-after"),
            new("Back", "festivity-after"),
        ]);
    }

    [Gallery("festivities/ranking")]
    public static void Ranking(Page page)
    {
        using var game = GameSession.AtFestivity(31, points: 900);
        Open(game);
        // The prizes are closed by a step without a title, since the second-ranked player can be
        // inspected only from the ranking underneath.
        page.Walk(game,
        [
            new("FestivityRankingButton", "standing", 1.5f),
            new("RankingPrizes", "prizes", 0.5f),
            new("RankingBands > Close"),
            new("FestivityRank2", "inspected", 1.5f),
            new("Back", "back-from-inspect", 1.5f),
        ]);
    }

    /// <summary>Opens the running festivity's screen, as the lobby does.</summary>
    private static void Open(GameSession game)
    {
        // The lobby controller is reached through a static instance, so this game's world has to
        // be the active one before the call.
        game.World.Activate();
        CanvasLobbyController.instance.OpenChristmasEvent();
        game.Wait(2);
    }
}
