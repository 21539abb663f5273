/*
 * Checks the ranking of festivity 31, where players compete with revellers that the server itself
 * puts on the board, and the letters that pay the places once it is over. The first test watches
 * the board while the clock moves on. The second ends the festivity, lets later requests bring the
 * letters, and restarts the backend on the same folder to see that the payment was kept.
 */
using Quellmark.Server.Festivities;

namespace Quellmark.Server.Tests.Festivities;

public sealed class FestivityRankingTests : IDisposable
{
    private const int Ranked = 31;

    private readonly TestBackend _backend = new(seed: 4);

    public void Dispose() => _backend.Dispose();

    private static GetEventFestivityRankingModel Ranking(TestClient player) =>
        player.Post<GetEventFestivityRankingModel>("get_event_festivity_ranking.php", new { id_event_festivity_type = Ranked });

    [Fact]
    public void Players_rank_by_their_points_among_the_servers_own_revellers()
    {
        _backend.RunUntil(Ranked);
        var (first, second) = (_backend.Prepare(Prepared.Veteran), _backend.Prepare(Prepared.Veteran));
        var before = Ranking(first);
        Assert.All(before.top_ten_user_list, row => Assert.True(row.points > 0 && row.id != first.Id));
        var own = before.user_event_festivity_pos;
        // A place beyond 10 also keeps the five places above it positive: at place 20 the list
        // below holds 15 to 19.
        Assert.True(own > 10, "the revellers have been at it since the festivity began");
        Assert.Equal(Enumerable.Range(own - 5, 5), before.above_user_list.Select(row => row.event_festivity_ranking_pos));
        Assert.Empty(before.below_user_list);
        // These are the first places of the bands, so the second band covers places 2 and 3 and
        // the third covers 4 to 10.
        Assert.Equal([1, 2, 4, 11, 51], before.event_festivity_ranking_rewards_list.Select(band => band.min_ranking_pos));

        _backend.Clock.Advance(TimeSpan.FromHours(20));
        // One player goes far ahead of the revellers and the other stays far behind, so a single
        // board shows both ends of the order.
        first.SetFestivityPoints(100_000);
        second.SetFestivityPoints(1);
        var board = Ranking(second);
        Assert.Equal(first.Id, board.top_ten_user_list[0].id);
        Assert.Equal(100_000, board.top_ten_user_list[0].points);
        Assert.True(board.top_ten_user_list.Count > 2, "the revellers have gathered points too");
        Assert.Equal(board.top_ten_user_list.Select(row => row.points).OrderDescending(), board.top_ten_user_list.Select(row => row.points));
        Assert.True(board.user_event_festivity_pos > 2);
        Assert.Empty(board.below_user_list);
        Assert.DoesNotContain(board.top_ten_user_list.Concat(board.above_user_list), row => row.id == second.Id);

        _backend.Clock.Advance(TimeSpan.FromHours(12));
        // The leader's own row is skipped because it stands at 100,000; the sum of the rest grows
        // only if the revellers gathered points during these 12 hours.
        Assert.True(Ranking(first).top_ten_user_list.Skip(1).Sum(row => row.points) > board.top_ten_user_list.Skip(1).Sum(row => row.points));
        first.Refused("get_event_festivity_ranking.php", new { id_event_festivity_type = 33 });
    }

    [Fact]
    public void A_ranking_that_is_over_pays_each_player_once_by_mail_and_the_revellers_nothing()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            var bands = PrizeTable.Shared.Ranking.Bands;
            string leader;
            // The inner scope disposes this backend before another one opens the same folder.
            using (var backend = new TestBackend(seed: 4, folder: folder))
            {
                backend.RunUntil(Ranked);
                var (first, second, idle) = (backend.Prepare(Prepared.Veteran), backend.Prepare(Prepared.Veteran), backend.Prepare(Prepared.Veteran));
                first.SetFestivityPoints(100_000);
                second.SetFestivityPoints(90_000);
                // The two players with points hold the first two places, so the third row is a
                // reveller.
                var reveller = (long)Ranking(idle).top_ten_user_list[2].id;
                backend.RunUntil(16);

                // A request refused after the places were settled takes the settling back with it.
                second.Refused("get_event_festivity_ranking.php", new { id_event_festivity_type = Ranked });
                // Signing in twice must still leave a single letter, although the refused request
                // had already settled the places once.
                first.Login();
                first.Login();
                var letter = Assert.Single(Letters(first));
                Assert.Equal(
                    (FestivityStandings.Title, "Place 1 in the festivity ranking", (int)bands[0].Reward.Magatamas, bands[0].Reward.Demon),
                    (letter.title, letter.description, letter.magatamas, letter.id_oni));
                Assert.Equal((bands[0].Reward.Fragments!.Kind, bands[0].Reward.Fragments!.Count), (letter.gem_forge_id_rarity, letter.gem_forge_quantity));

                // The second player gets the letter through the festivity list instead of a
                // sign-in, again asked for twice to show that it pays once.
                second.Post<GetEventFestivityModel>("get_event_festivity.php");
                second.Post<GetEventFestivityModel>("get_event_festivity.php");
                Assert.Equal(["Place 2 in the festivity ranking"], Letters(second).Select(each => each.description));
                // This player took part in no dungeon and has no points, so no place is paid.
                Assert.Empty(Letters(idle));
                Assert.Empty(backend.Server.WithAccount(reveller, account => account.Get<Mailbox>().Personal));

                var claimed = first.Post<ReclaimPersonalMailModel>("reclaim_personal_mail.php", new { id_personal_mail_box = letter.id });
                Assert.Contains(claimed.oni_list, demon => demon.id == bands[0].Reward.Demon);
                leader = first.DeviceId;
            }

            using var restarted = new TestBackend(seed: 4, folder: folder);
            // The device id brings back the leader's account from the folder. A single letter,
            // already reclaimed, shows that neither the payment nor the claim was lost or
            // repeated.
            var again = restarted.Prepare(deviceId: leader);
            again.Post<GetEventFestivityModel>("get_event_festivity.php");
            Assert.True(Assert.Single(Letters(again)).is_reclaimed);
        }
        finally
        {
            // The restarted backend is disposed at the end of the try block, before this runs, so
            // the folder is no longer in use by it.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static List<PersonalMailBox> Letters(TestClient player) =>
        player.Post<GetPersonalMailModel>("get_personal_mail.php").personal_mail_box_list;
}
