using Quellmark.Server;
using Quellmark.Server.Katanas;

namespace Quellmark.Journeys;

/// <summary>The katana ranking between two players on one server, and the server's own swordsmen around them.</summary>
public sealed class KatanaRankingJourneys
{
    private const int Arashi = 2, SharpeningPoints = 100;
    private const string Second = "Tomoe of the Hill";

    /// <summary>Tsuki no Ha and Taiyo no Kiba sharpened and awakened to 10, with their four branches at 20.</summary>
    private const int Mastered = 2 * ((9 * 100) + (9 * 60) + (4 * 19 * 10));

    [Journey("katanas-ranking")]
    public void A_player_who_sharpens_rises_in_the_other_players_ranking_and_can_be_inspected_from_it()
    {
        using var first = GameSession.InLobby(Prepared.Veteran, GameSession.WakeKatanas).OpenKatanas();
        using var second = GameSession.Beside(first, "second-device", Prepared.Veteran, account =>
        {
            GameSession.WakeKatanas(account);
            account.Get<Profile>().Name = Second;
            var progress = account.Get<KatanaProgress>();
            progress.Found.UnionWith([1, 3]);
            foreach (var katana in KatanaTable.Shared.Katanas.Where(katana => katana.Id != Arashi))
            {
                var levels = progress.Of(katana);
                (levels.Sharpening, levels.Awakening) = (10, 10);
                Array.ForEach(katana.Branches, branch => levels.BranchLevels[branch.Id] = 20);
            }
        });

        // The first player finds the second at the top, among the server's swordsmen, and their own place below the ten.
        first.Tap("KatanaRanking");
        first.WaitFor($"Rank1 > {Second}");
        Assert.True(first.Sees($"Rank1 > {Loc.Number(Mastered)}"));
        Assert.True(first.Sees("OwnRank"));
        first.Shot("ranking-before");

        // The second player sharpens Arashi once, by taps.
        second.OpenKatanas().Tap("Sharpening");
        second.Tap("ImproveKatana");
        second.WaitUntil(() => second.Account.Get<KatanaProgress>().Levels[Arashi].Sharpening == 2);

        // Each showing asks again: the first player sees the new points, and looks at the second player's gear.
        first.Tap("Back");
        first.Tap("KatanaRanking");
        first.WaitFor($"Rank1 > {Loc.Number(Mastered + SharpeningPoints)}");
        first.Shot("ranking-after");
        first.Tap("Rank1 > InspectKatanaPlayer");
        first.WaitFor("PreviewScreen");
        Assert.True(first.Sees(Second));
        first.Shot("inspected");

        // Leaving the preview comes back to the ranking, which asks once more.
        var asked = Asked(first);
        first.Tap("Back");
        first.WaitFor($"Rank1 > {Second}");
        Assert.True(Asked(first) > asked);
    }

    private static int Asked(GameSession game) =>
        game.Backend.Requests.Count(request => request.Endpoint.StartsWith("get_tenka_sanken_ranking", StringComparison.Ordinal));
}
