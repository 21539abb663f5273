using Microsoft.Extensions.Time.Testing;

namespace Quellmark.Workbench;

/// <summary>
/// The boards' replies on a server of a hundred thousand accounts and twenty thousand guilds that have raided, beside the
/// same on a hundred accounts and ten guilds, on each store, measured by turns: the dojo's list, ranking, a fight's start
/// and finish and its hall of fame, a returning player's sign-in, the corruption board, a league, the cursed dungeon's
/// deepest floors and the guilds' raid week, and what the cursed dungeons, the rift, the demon boss and the raid show as
/// they open, with their rankings; four dojo rankings at once; and the sign-in that closes a league at the daily reset.
/// </summary>
internal static partial class ServerBench
{
    private const int CityAccounts = 100_000, CityGuilds = 20_000, VillageAccounts = 100, VillageGuilds = 10;
    private const int BoardWarmUp = 5, BoardRounds = 30;
    private const double BoardTarget = 50, BoardTimes = 1.5, RankingsAtOnceTarget = 200;

    /// <summary>
    /// The guilds to join, and searches of them ("Clan 1" and on): by a letter, two and a word that every guild's name holds,
    /// and by a text that no guild holds whole, though every guild holds most of it.
    /// </summary>
    private static readonly (string Name, string Text)[] GuildSearches =
    [
        ("Guilds to join", ""), ("Guild search by a letter", "a"), ("Guild search by two letters", "cl"),
        ("Guild search by a word", "clan"), ("Guild search by a text that no name holds", "clan 1x"),
    ];

    private static string GuildSearch(string text) => $"get_clan_list.php (\"{text}\")";

    private static readonly (string Name, string Endpoint)[] Boards =
    [
        ("Dojo list", "get_dojo_list.php"), ("Dojo ranking", "get_dojo_ranking.php"), ("Dojo fight's start", "start_dojo_fight.php"),
        ("Dojo fight's finish", "finish_dojo_fight.php"), ("Dojo hall of fame", "get_dojo_hall_of_fame.php"), ("Sign-in", "loginguest.php"),
        ("Corruption board", "get_ranking_raid_boss_total_corruption_cleaned.php"), ("League board", "get_division_ranking.php"),
        ("Cursed board", "get_cursed_dungeon_ranking.php"), ("Guild board", "get_raid_boss_ranking.php"),
        ("Cursed dungeon", "get_cursed_dungeon.php"), ("New cursed dungeon", "get_cur_dungeon.php"), ("Rift", "get_rift.php"),
        ("Rift ranking", "get_rift_ranking.php"), ("Rift's weekly ranking", "get_rift_weekly_ranking.php"),
        ("Katana ranking", "get_tenka_sanken_ranking.php"),
        ("Demon boss", "get_demon_boss.php"), ("Demon boss ranking", "get_demon_boss_ranking.php"),
        ("Demon slayers' ranking", "get_demon_boss_demon_slayer_ranking.php"), ("Demon boss hall of fame", "get_demon_boss_hall_of_fame.php"),
        ("Raid islands", "get_raid_boss_island_list.php"), ("Raid list", "get_raid_boss_list.php"), ("Raid quests", "get_weekly_quest.php"),
        ("Raid story", "get_raid_boss_island_season_story.php"),
        ("Dojo ranking of a newcomer at no points", NewcomersRanking),
        .. GuildSearches.Select(search => (search.Name, GuildSearch(search.Text))),
    ];

    /// <summary>The dojo's ranking as the town's newcomer asks for it, whom a third of the town stand beside at no points.</summary>
    private const string NewcomersRanking = "get_dojo_ranking.php (newcomer)";

    /// <summary>The fields of the requests that take some beyond the sender's, as the game first sends them.</summary>
    private static readonly Dictionary<string, object> Fields = new()
    {
        ["get_cursed_dungeon.php"] = new { start = 0, id_cursed_dungeon_floor = 0 },
        ["get_demon_boss.php"] = new { buy_db_energy = 0 },
        ["get_raid_boss_island_season_story.php"] = new { id_raid_boss_island_season = 0 },
    };

    public static IEnumerable<Figure> RunBoards()
    {
        List<Figure> figures = [];
        foreach (var store in BenchStore.Available())
        {
            using (store)
            {
                figures.AddRange(BoardsOn(store));
            }
        }

        return figures;
    }

    private static List<Figure> BoardsOn(BenchStore villageStore)
    {
        using var cityStore = villageStore.Another();
        var clock = new FakeTimeProvider(DateTimeOffset.UtcNow);
        using var village = new BoardsTown(villageStore, VillageAccounts, VillageGuilds, clock);
        using var city = new BoardsTown(cityStore, CityAccounts, CityGuilds, clock);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = BoardsTown.Players });
        var times = new[] { village, city }.ToDictionary(town => town, _ => Boards.ToDictionary(board => board.Endpoint, _ => new List<double>()));
        var atOnce = new List<double>();
        for (var round = 0; round < BoardWarmUp + BoardRounds; round++)
        {
            // By turns, each first in every other round, so that a machine growing busier weighs on both alike.
            foreach (var town in round % 2 == 0 ? new[] { village, city } : [city, village])
            {
                var measured = Round(http, town);
                if (round >= BoardWarmUp)
                {
                    foreach (var (endpoint, milliseconds) in measured)
                    {
                        times[town][endpoint].Add(milliseconds);
                    }
                }
            }

            var rankings = Samples.Milliseconds(() => Task.WaitAll([.. city.PlayersHere.Select(player =>
                Task.Run(() => Send(http, city.Url + "get_dojo_ranking.php", player.Body())))]));
            if (round >= BoardWarmUp)
            {
                atOnce.Add(rankings);
            }
        }

        var store = villageStore.Name;
        var size = Send(http, city.Url + "get_dojo_ranking.php", city.PlayersHere[0].Body()).Length / 1024.0;
        List<Figure> figures =
        [
            .. Boards.Select(board => Within(
                $"{store}, {board.Name}{(board.Endpoint == "get_dojo_ranking.php" ? $" ({size:0} kB, of samurai with {city.DocumentsKilobytes:0} kB of documents)" : "")}",
                times[city][board.Endpoint].Median(), times[village][board.Endpoint].Median())),
            Figure.AtMost($"{store}, {BoardsTown.Players} dojo rankings at once", atOnce.Median(), RankingsAtOnceTarget, "ms"),
        ];

        // Last, since it moves both towns to the next day.
        var plain = Enumerable.Range(0, 10).Select(_ => Post(http, city.Url + "loginguest.php", city.PlayersHere[0].SignIn)).Median();
        clock.Advance(TimeSpan.FromDays(1));
        var closing = Post(http, city.Url + "loginguest.php", city.PlayersHere[0].SignIn);
        figures.Add(Figure.AtMost($"{store}, sign-in that closes its league (a plain one {plain:0.0} ms)", closing, BoardTarget * 2, "ms"));

        // Then past the raid week's end: the first sign-in closes its own guild's week, which once closed every guild's.
        clock.SetUtcNow(GameCalendar.RaidWeekStart(clock.GetUtcNow().UtcDateTime).AddDays(7).AddMinutes(1));
        var weekEnd = Post(http, city.Url + "loginguest.php", city.PlayersHere[0].SignIn);
        figures.Add(Figure.AtMost($"{store}, first sign-in after the raid week's end, {CityGuilds} guilds that raided", weekEnd, BoardTarget * 2, "ms"));
        return figures;
    }

    /// <summary>A request on the town of many beside the same on the town of few: within its times of it, and under the target.</summary>
    private static Figure Within(string what, double many, double few)
    {
        var figure = Figure.AgainstFloor($"{what}, {CityAccounts} accounts, {CityGuilds} guilds, to {VillageAccounts}, {VillageGuilds}", many, few, BoardTimes);
        return figure with { Target = $"{figure.Target} and {BoardTarget} ms", IsMet = figure.IsMet && many <= BoardTarget };
    }

    /// <summary>
    /// One round of every board for the town's first player, each timed: the dojo's list, its ranking, a fight with the first
    /// rival of the set, lost, a sign-in and the other boards. Energy for the fight is bought first, untimed.
    /// </summary>
    private static Dictionary<string, double> Round(HttpClient http, BoardsTown town)
    {
        var player = town.PlayersHere[0];
        var url = town.Url;
        Send(http, url + "get_dojo_list.php", player.Body(new { reset_rivals = 0, reset_fights = 0, reset_cooldown = 0, buy_PVP_energy = 1 }));
        var times = new Dictionary<string, double>();
        string? list = null;
        times["get_dojo_list.php"] = Samples.Milliseconds(() =>
            list = Send(http, url + "get_dojo_list.php", player.Body(new { reset_rivals = 0, reset_fights = 0, reset_cooldown = 0, buy_PVP_energy = 0 })));
        var rivals = Wire.Read<GetDojoListModel>(list!);
        var (rival, isBot) = rivals.users_rivals_list.Find(row => !row.is_defeated) is { } person
            ? (person.id_user_rival, 0)
            : (rivals.users_bot_rivals_list.First(row => !row.is_defeated).id, 1);
        times["get_dojo_ranking.php"] = Post(http, url + "get_dojo_ranking.php", player.Body());
        times["start_dojo_fight.php"] = Post(http, url + "start_dojo_fight.php", player.Body(new { id_user_rival = rival, is_bot = isBot, id_dojo_fight_log = 0 }));
        times["finish_dojo_fight.php"] = Post(http, url + "finish_dojo_fight.php", player.Body(new { id_user_rival = rival, is_win = 0, is_bot = isBot }));
        string? login = null;
        times["loginguest.php"] = Samples.Milliseconds(() => login = Send(http, url + "loginguest.php", player.SignIn));
        player.Token = Wire.Read<LoginModel>(login!).token;
        times[NewcomersRanking] = Post(http, url + "get_dojo_ranking.php", town.Newcomer.Body());
        var searches = GuildSearches.ToDictionary(search => GuildSearch(search.Text), search => search.Text);
        foreach (var endpoint in Boards.Select(board => board.Endpoint).Where(endpoint => !times.ContainsKey(endpoint) && !searches.ContainsKey(endpoint)))
        {
            times[endpoint] = Post(http, url + endpoint, player.Body(Fields.GetValueOrDefault(endpoint)));
        }

        foreach (var (search, text) in searches)
        {
            times[search] = Post(http, url + "get_clan_list.php", player.Body(new { clan_name = text }));
        }

        return times;
    }

    /// <summary>Sends a request that must succeed and answers its reply, unpacked.</summary>
    private static string Send(HttpClient http, string url, string body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new StringContent(body) };
        using var response = http.Send(request);
        var text = response.Content.ReadAsStringAsync().Result;
        if (!response.IsSuccessStatusCode)
        {
            throw new InvalidOperationException($"{url}: {(int)response.StatusCode} {text}");
        }

        return text.StartsWith('{') ? text : Wire.Decompress(text);
    }
}
