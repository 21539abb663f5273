using System.Globalization;
using Quellmark.Server.Halls;

namespace Quellmark.Server.Dojo;

/// <summary>
/// The dojo's hall of fame: the first three of the season before this one. The server's seeded players have fought
/// every season; a player's own points for a season, once the dojo keeps them, stand against theirs. The podium is
/// settled at the first look after the season's end and kept, since nobody's points in an ended season change.
/// </summary>
internal static class DojoHall
{
    private const int Podium = 3;
    private const long Empty = 0;
    private const string HallCounter = "dojo_hall_", DatedFormat = "yyyy-MM-dd_HH:mm:ss";

    [Endpoint("get_dojo_hall_of_fame")]
    private static GetDojoHallOfFameModel HallOfFame(Account account)
    {
        var last = DojoCalendar.SeasonOf(account.Now) - 1;
        if (last < 1)
        {
            return new GetDojoHallOfFameModel();
        }

        SeededWorld.CatchUp(account.Visit);
        var podium = Settled(account, last);
        return new GetDojoHallOfFameModel
        {
            dojo_hall_of_fame_list =
            [
                .. podium.Select((id, index) => (id, place: index + 1)).Where(pair => pair.id != Empty)
                    .Select(pair => Row(pair.id == account.Id ? account : account.Visit.Open(pair.id), pair.place, last)),
            ],
        };
    }

    /// <summary>The three places of an ended season, by player id; 0 where nobody stood.</summary>
    private static long[] Settled(Account account, int season)
    {
        var store = account.Visit.Store;
        var names = Enumerable.Range(1, Podium).Select(place => $"{HallCounter}{season}_{place}").ToArray();
        if (names.Select(store.ReadCounter).ToArray() is var kept && kept.All(id => id is not null))
        {
            return [.. kept.Select(id => id!.Value)];
        }

        var best = Board(account, season).Take(Podium).Select(entry => entry.Player).ToList();
        var podium = Enumerable.Range(0, Podium).Select(place => place < best.Count ? best[place] : Empty).ToArray();
        for (var place = 0; place < Podium; place++)
        {
            store.SetCounter(names[place], podium[place]);
        }

        return podium;
    }

    private sealed record Entry(long Player, long Points);

    /// <summary>Everyone who scored in the season, best first; equal points by who came to the server first.</summary>
    private static IEnumerable<Entry> Board(Account account, int season)
    {
        var store = account.Visit.Store;
        var seeded = store.SeededPlayers().Values
            .Select(id => new Entry(id, DojoCalendar.SeededPoints(season, id, account.Visit.Open(id).Level)));
        var players = store.DojoSeasonBest(season, Podium).Select(row => new Entry(row.Account, row.Points));
        return players.Concat(seeded).Where(entry => entry.Points > 0).DistinctBy(entry => entry.Player)
            .OrderByDescending(entry => entry.Points).ThenBy(entry => entry.Player);
    }

    /// <summary>The dojo's seasons are dated with the day and the hour apart, so the hall can show the day alone.</summary>
    private static string Dated(DateTime utc) => utc.ToString(DatedFormat, CultureInfo.InvariantCulture);

    private static DojoHallOfFameModel Row(Account player, int place, int season)
    {
        var row = ChampionRows.Of<DojoHallOfFameModel>(player, place);
        (row.id_dojo_season, row.dojo_season_name) = ((ushort)season, DojoCalendar.NameOf(season));
        row.dojo_season_start_timestamp = Dated(DojoCalendar.Start(season));
        row.dojo_season_end_timestamp = Dated(DojoCalendar.Start(season + 1));
        row.equipment_list = ChampionRows.Worn<DojoHallOfFameEquipmentEquipped>(player);
        return row;
    }
}
