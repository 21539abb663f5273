using Quellmark.Server;
using Quellmark.Server.Dojo;

namespace Quellmark.Journeys;

/// <summary>The server's own players on the boards that rank samurai, as a player alone on the server reads them over a week.</summary>
public sealed class SeededBoardJourneys
{
    private const int Days = 7;

    /// <summary>A festivity that ranks its players.</summary>
    private const int RankedFestivity = 31;

    /// <summary>Points among the seeded players', who attack the dojo builds nearest their own.</summary>
    private const int DojoPoints = 1500;

    /// <summary>A board as the player opens it from the lobby, and how its seeded rows read.</summary>
    private sealed record Board(string Name, Action<GameSession> Open, Func<GameSession, Dictionary<string, string>> Read);

    private static readonly Board[] Boards =
    [
        new("the rift's week", game =>
        {
            game.Tap("NewLobbyScreen > Play");
            game.Tap("PlayScreenController > Rift");
            game.WaitFor("PlayRift");
            game.Tap("Rift_Tab_Weekly");
            game.WaitFor("RankingRiftElement");
        }, Rows<RankingRiftElement>),
        new("the cursed dungeon's", game =>
        {
            game.Tap("Rankings");
            game.WaitFor("OwnLeagueRank");
            game.Tap("R_Samurai_Tab_Cursed");
            game.WaitFor("CursedRank1");
        }, Rows<ButtonRanking>),
        new("the dojo's season", game =>
        {
            game.Tap("NewLobbyScreen > Play");
            game.Tap("PlayScreenController > Dojo");
            game.WaitFor("DojoRival0");
            Modes.DojoJourneys.Claim(game);
            game.Tap("Dojo_Tab_Ranking");
            game.WaitFor("OwnDojoRank");
            game.Tap("DojoRankingSeason");
        }, Rows<NewButtonRankingDojo>),
        new("the katanas'", game =>
        {
            game.OpenKatanas();
            game.Tap("KatanaRanking");
            game.WaitFor("Rank1");
        }, Rows<RankingTenkaElement>),
    ];

    /// <summary>
    /// A samurai far enough along for every board reads the rift's week, the cursed dungeon's, the dojo's season and the
    /// katanas' boards on each day of a week: on each, the server's own players stand, and what they did moves their rows
    /// from one day to the next, as it would were they real.
    /// </summary>
    [Journey("seeded-boards-over-a-week")]
    public void The_servers_own_players_move_on_every_board_of_samurai_from_day_to_day()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran, account =>
        {
            Modes.RiftJourneys.ReadyForTheRift(account);
            GameSession.WakeKatanas(account);
            account.Get<DojoStanding>().Points = DojoPoints;
        }).ClearOfMidnight(TimeSpan.FromMinutes(30)).Start().WaitForScene(GameScenes.Lobby);
        var looks = Boards.ToDictionary(board => board.Name, _ => new List<Dictionary<string, string>>());
        for (var day = 0; day <= Days; day++)
        {
            foreach (var board in Boards)
            {
                game.RestartInLobby(board == Boards[0] && day > 0 ? TimeSpan.FromDays(1) : default);
                board.Open(game);
                game.Wait(1);
                looks[board.Name].Add(board.Read(game));
            }
        }

        foreach (var (board, days) in looks)
        {
            Assert.True(days[0].Count > 0, $"No seeded player stood on {board} board");
            var moved = days.Zip(days.Skip(1)).Count(pair => !Same(pair.First, pair.Second));
            Assert.True(
                moved >= Days / 2,
                $"The seeded players moved on {board} board on {moved} days of {Days}: " + string.Join(" | ", days.Select(look => string.Join(", ", look.Select(row => $"{row.Key}: {row.Value}")))));
        }
    }

    /// <summary>
    /// A player on a festivity's first day reads its ranking every six hours: the server's own players stand on it, and
    /// their points move between his looks.
    /// </summary>
    [Journey("seeded-festivity-ranking-over-a-day")]
    public void The_servers_own_players_gather_festivity_points_between_looks()
    {
        const int Looks = 4;
        using var game = GameSession.OnFestivity(RankedFestivity, _ => { });

        // The looks from an hour's turn, so that the last of them, eighteen hours on, is not cut by the day's.
        game.OnAWhole(TimeSpan.FromHours(1));
        var looks = new List<Dictionary<string, string>>();
        for (var look = 0; look < Looks; look++)
        {
            game.RestartInLobby(look > 0 ? TimeSpan.FromHours(6) : default);
            game.OpenRunningFestivity();
            game.Tap("FestivityRankingButton");
            game.WaitFor("FestivityRank1");
            game.Wait(1);
            looks.Add(Rows<ButtonRankingEvent>(game));
        }

        Assert.True(looks[0].Count > 0, "No seeded player stood on the festivity's ranking");
        Assert.All(looks.Zip(looks.Skip(1)), pair => Assert.False(Same(pair.First, pair.Second), "The seeded players stood still for six hours of the festivity"));
    }

    private static bool Same(Dictionary<string, string> first, Dictionary<string, string> second) =>
        first.Count == second.Count && first.All(row => second.GetValueOrDefault(row.Key) == row.Value);

    /// <summary>What each shown row of a kind writes beside a seeded player's name, its place left out.</summary>
    private static Dictionary<string, string> Rows<T>(GameSession game) where T : View
    {
        var names = SeededWorld.Table.Players.Select(player => player.Name).ToHashSet();
        var rows = new Dictionary<string, string>();
        foreach (var row in game.World.SceneRoot.AllInChildren<T>().Where(row => row.Root.ActiveInHierarchy))
        {
            var texts = row.Root.Descendants().OfType<Label>().Where(label => label.ActiveInHierarchy).Select(label => label.PlainText).ToList();
            if (texts.FirstOrDefault(names.Contains) is { } name)
            {
                rows[name] = string.Join(" ", texts.SkipWhile(text => text != name));
            }
        }

        return rows;
    }
}
