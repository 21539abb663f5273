using System.Globalization;
using Quellmark.Server;
using Quellmark.Server.Raid;

namespace Quellmark.Journeys;

/// <summary>The server's own guilds over a month, as a player alone on the server reads them in the guild list and the raid ranking.</summary>
public sealed class SeededGuildJourneys
{
    private const int Days = 7;

    /// <summary>
    /// A player in no guild looks at the guilds' raid ranking and at the guilds he could join each day of a week, then
    /// once more after a week away. Every guild that the server founded with members enough for a raid has raided in the
    /// first week; the week away counts its raids much as the week of daily looks did; and a closed guild takes members
    /// in as its officer answers. The closed guilds once let no wanderer in, so their members left one by one and one of
    /// them, founded five, stood at its leader and officer with no point all season; and a look a week after the last
    /// played one hour of the week's raids.
    /// </summary>
    [Journey("seeded-guilds-over-two-weeks")]
    public void The_servers_guilds_raid_from_their_first_week_through_a_week_away_and_closed_ones_take_members_in()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var fewest = RaidTable.Shared.Islands.SelectMany(island => island.Clusters).Min(cluster => cluster.Players);
        var raiders = SeededWorld.Table.Guilds.Where(guild => guild.Members.Length >= fewest).Select(guild => guild.Name).ToList();
        var closed = SeededWorld.Table.Guilds.Where(guild => !guild.Open).Select(guild => guild.Name).ToList();
        Assert.All(RaidPoints(game).Values, points => Assert.Equal(0, points));
        var members = new List<Dictionary<string, int>> { Members(game) };
        Assert.Equal(SeededWorld.Table.Guilds.Length, members[0].Count);
        var best = new Dictionary<string, long>();
        for (var day = 1; day <= Days; day++)
        {
            game.RestartInLobby(TimeSpan.FromDays(1));
            foreach (var (guild, points) in RaidPoints(game))
            {
                best[guild] = Math.Max(points, best.GetValueOrDefault(guild));
            }

            members.Add(Members(game));
        }

        Assert.All(raiders, guild => Assert.True(best.GetValueOrDefault(guild) > 0, $"{guild} did not raid in its first week: {string.Join(", ", best)}"));
        Assert.True(
            members.Zip(members.Skip(1)).Any(pair => closed.Any(guild => pair.Second.GetValueOrDefault(guild) > pair.First.GetValueOrDefault(guild))),
            "No closed guild took a member in: " + string.Join("; ", members.Select(look => string.Join(", ", closed.Select(guild => $"{guild} {look.GetValueOrDefault(guild)}")))));

        // Away for longer than a week, he looks again six days into a raid week that began after his last look.
        var now = game.Backend.Clock.GetUtcNow().UtcDateTime;
        game.RestartInLobby(GameCalendar.RaidWeekStart(now).AddDays(Days + Days - 1) - now);
        var away = RaidPoints(game, shot: "raid-ranking-after-time-away");
        // Six days of raids are luck's, as a week's are: a quarter of the week's is far from the one hour's nothing.
        Assert.True(
            away.Values.Sum() >= best.Values.Sum() / 4,
            $"Six days of a week raided {away.Values.Sum()} points, where a week of daily looks raided up to {best.Values.Sum()}");
    }

    /// <summary>The points of each guild in the raid ranking's rows, as they read.</summary>
    private static Dictionary<string, long> RaidPoints(GameSession game, string? shot = null)
    {
        game.Tap("Rankings");
        game.Tap("R_Samurai_Tab_Guilds");
        game.WaitFor("GuildRank1");
        game.Wait(0.5f);
        var points = Figures<RaidRankingRow>(game, figure => figure.All(char.IsAsciiDigit))
            .ToDictionary(row => row.Key, row => long.Parse(row.Value, CultureInfo.InvariantCulture));
        if (shot is not null)
        {
            game.Shot(shot);
        }

        game.Tap("Back");
        return points;
    }

    /// <summary>The members of each guild in the list of guilds to join, as its rows read ("5/50").</summary>
    private static Dictionary<string, int> Members(GameSession game)
    {
        game.Tap("GuildBox");
        game.Tap("Guild_Find");
        game.WaitFor(SeededWorld.Table.Guilds[0].Name);
        var members = Figures<ButtonGuildJoin>(game, figure => figure.Contains('/', StringComparison.Ordinal))
            .ToDictionary(row => row.Key, row => int.Parse(row.Value.Split('/')[0], CultureInfo.InvariantCulture));
        game.Tap("Back");
        game.Tap("Back");
        return members;
    }

    /// <summary>The figure that each shown row of a kind writes beside its seeded guild's name, its thousands' marks left out.</summary>
    private static Dictionary<string, string> Figures<T>(GameSession game, Func<string, bool> isFigure) where T : View
    {
        var names = SeededWorld.Table.Guilds.Select(guild => guild.Name).ToHashSet();
        var figures = new Dictionary<string, string>();
        foreach (var row in game.World.SceneRoot.AllInChildren<T>().Where(row => row.Root.ActiveInHierarchy))
        {
            var texts = row.Root.Descendants().OfType<Label>().Where(label => label.ActiveInHierarchy).Select(label => label.PlainText).ToList();
            if (texts.FirstOrDefault(names.Contains) is { } name)
            {
                figures[name] = texts.Select(text => new string([.. text.Where(letter => letter != ',')])).Last(isFigure);
            }
        }

        return figures;
    }
}
