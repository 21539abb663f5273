/*
 * Checks the dojo's hall of fame through its endpoint, on a backend whose clock the tests control.
 * Each test prepares accounts, sometimes writes season points straight into an account's record,
 * and then posts the hall request. The order matters: the podium of a finished season is settled
 * by the first request that reads it, so points must be written before that request to count.
 */
using Microsoft.Extensions.Time.Testing;
using Quellmark.Server.Dojo;

namespace Quellmark.Server.Tests.Dojo;

/// <summary>The dojo's hall of fame: the seeded players' seasons, a real player's points, and one podium for everyone.</summary>
public sealed class DojoHallTests : IDisposable
{
    private const string Hall = "get_dojo_hall_of_fame.php";

    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// Seasons are numbered from 1, so during the first one this gives 0, a season that never was.
    /// </summary>
    private static int LastSeason(DateTimeOffset now) => DojoCalendar.SeasonOf(now.UtcDateTime) - 1;

    [Fact]
    public void The_last_season_stands_first_to_third_with_its_name_and_days_and_two_players_see_the_same_podium()
    {
        var (first, second) = (_backend.Prepare(Prepared.Veteran), _backend.Prepare(Prepared.EndOfActOne));
        var hall = first.Post<GetDojoHallOfFameModel>(Hall).dojo_hall_of_fame_list;

        var season = LastSeason(_backend.Clock.GetUtcNow());
        Assert.Equal([1, 2, 3], hall.Select(entry => (int)entry.pos));
        Assert.All(hall, entry => Assert.Equal((season, DojoCalendar.NameOf(season)), (entry.id_dojo_season, entry.dojo_season_name)));
        // Season n starts n - 1 whole seasons after the epoch: season 1 on the epoch itself,
        // season 3 two season lengths later.
        var start = DojoTable.Shared.Epoch.AddDays((season - 1) * DojoTable.Shared.SeasonDays);
        Assert.Equal($"{start:yyyy-MM-dd}_06:00:00", hall[0].dojo_season_start_timestamp);
        Assert.Equal($"{start.AddDays(DojoTable.Shared.SeasonDays):yyyy-MM-dd}_06:00:00", hall[0].dojo_season_end_timestamp);
        Assert.All(hall, entry => Assert.NotEmpty(entry.username));

        var seen = second.Post<GetDojoHallOfFameModel>(Hall).dojo_hall_of_fame_list;
        Assert.Equal(hall.Select(entry => entry.id_user), seen.Select(entry => entry.id_user));
    }

    [Fact]
    public void A_players_own_season_beats_the_seeded_ones_and_the_podium_is_kept_once_it_is_settled()
    {
        var (champion, late) = (_backend.Prepare(Prepared.Veteran), _backend.Prepare(Prepared.Veteran));
        var season = LastSeason(_backend.Clock.GetUtcNow());
        // Written before anyone asks for the hall, so the million points are there when the
        // request below settles the podium.
        champion.Edit(account => account.Get<DojoRecord>().Points[season] = 1_000_000);

        var hall = late.Post<GetDojoHallOfFameModel>(Hall).dojo_hall_of_fame_list;
        Assert.Equal((champion.Id, (byte)1), ((long)hall[0].id_user, hall[0].pos));
        Assert.NotEmpty(hall[0].equipment_list);

        // Points that turn up for a season after its podium was settled change nothing.
        late.Edit(account => account.Get<DojoRecord>().Points[season] = 2_000_000);
        Assert.Equal(champion.Id, (long)late.Post<GetDojoHallOfFameModel>(Hall).dojo_hall_of_fame_list[0].id_user);
    }

    [Fact]
    public void Before_the_first_season_ends_the_hall_is_empty()
    {
        // Three days after the epoch the first season still runs, so this test needs a backend
        // with its own clock, disposed at its end.
        using var backend = new TestBackend(clock: new FakeTimeProvider(DojoTable.Shared.Epoch.AddDays(3)));
        Assert.Empty(backend.Prepare(Prepared.Veteran).Post<GetDojoHallOfFameModel>(Hall).dojo_hall_of_fame_list);
    }
}
