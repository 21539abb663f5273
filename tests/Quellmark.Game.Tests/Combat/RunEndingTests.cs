/*
 * Covers the two ends of a run that are easy to get wrong: the report sent when it finishes and
 * the entrance of its boss. The duels start in a room without an enemy and drive Fight directly,
 * while the duel's Backend shows which requests went out. One theory needs no duel: it serialises
 * fresh report models and looks at the order of their keys.
 */
namespace Quellmark.Game.Tests.Combat;

public class RunEndingTests
{
    private const string CampaignReport = "dungeonfinished.php";
    private static readonly DuelSetup EmptyRoom = new() { Enemy = null };

    [Theory]
    [InlineData(DungeonType.Campaign, CampaignReport)]
    [InlineData(DungeonType.CampaignHard, "dungeon_hard_finished.php")]
    [InlineData(DungeonType.EventFestivity, "finish_event_festivity_dungeon.php")]
    [InlineData(DungeonType.Banshee, "finish_banshee_tower.php")]
    [InlineData(DungeonType.DemonBoss, "finish_demon_boss.php")]
    public void A_run_that_ends_twice_is_reported_once_and_only_by_its_own_mode(DungeonType mode, string? endpoint)
    {
        using var duel = Duel.Start(EmptyRoom);
        // The mode is changed after the start, so all rows begin in the same scene and differ only
        // in how the run is ended.
        DataManager.instance._DungeonType = mode;
        var sent = new List<string>();
        // Notes the name of each request and answers true each time.
        duel.Backend.DropsRequest = name =>
        {
            sent.Add(name);
            return true;
        };

        duel.Fight.SetStateDungeon(DungeonState.Leave);
        duel.Fight.SetStateDungeon(DungeonState.Dead);

        // SingleOrDefault throws when there are two entries, so a second report fails the test, as
        // does one sent to another mode's endpoint.
        Assert.Equal(endpoint, sent.SingleOrDefault());
    }

    [Fact]
    public void A_win_is_reported_at_once_but_shown_only_after_the_ceremony()
    {
        using var duel = Duel.Start(EmptyRoom);
        var fight = duel.Fight;
        // These three calls with id 7 come out below as a quantity of 2 in the list and a total of
        // 1. The two figures are thus counted by different rules, and neither equals the number of
        // calls.
        fight.AddEnemyDefeated(7);
        duel.Wait(0.3f);
        fight.AddEnemyDefeated(7);
        duel.Wait(0.3f);
        fight.AddEnemyDefeated(7);

        // The boss's death is over before its altar can be touched, and the server counts it so.
        duel.Wait(FightPace.LeastDeathSeconds);
        fight.isinBoss = true;
        fight.CooldownTimeFinishDungeon();
        fight.CheckIsRoomBoss();
        duel.Wait(4.2f);

        // After 4.2 seconds the report has gone out but the run may not yet finish; 0.1 seconds
        // later it may. The two waits close in on that moment from both sides, so a change to the
        // ceremony's length must be followed here.
        Assert.True(fight.GetWSFinish && !fight.CanFinish);
        var report = Assert.Single(duel.Backend.Requests, request => request.Endpoint == CampaignReport).Body;
        Assert.Contains("\"enemy_killed_list\":[{\"id\":7,\"quantity\":2}]", report);
        Assert.Contains("\"enemies_killed\":1", report);
        duel.Wait(0.1f);
        Assert.True(fight.CanFinish);
    }

    [Theory]
    [InlineData(typeof(DungeonFinishedPostModel), "id_request id_user token id_dungeon id_status enemies_killed")]
    [InlineData(typeof(DungeonHardFinishedPostModel), "id_request id_user token id_dungeon_hard id_status enemies_killed")]
    [InlineData(typeof(FinishCursedDungeonFloorPostModel), "id_request id_user token id_last_floor enemies_killed is_win")]
    [InlineData(typeof(FinishCurDungeonFloorPostModel), "id_request id_cur_dungeon id_user token enemies_killed is_win")]
    [InlineData(typeof(FinishEventFestivityDungeonPostModel), "id_request id_user token id_event_festivity_dungeon is_win")]
    public void A_report_keeps_its_keys_in_order(Type report, string firstKeys)
    {
        // The model is written with nothing filled in, so its keys have to appear even while their
        // values are defaults.
        var written = System.Text.Json.Nodes.JsonNode.Parse(Wire.ToJson(Activator.CreateInstance(report)!))!.AsObject();

        // Joining the keys with spaces lets one string comparison check both their presence and
        // their order.
        var keys = string.Join(' ', written.Select(pair => pair.Key));
        Assert.StartsWith(firstKeys, keys);
        Assert.Contains("enemy_killed_list ultimate_quantity", keys);
    }

    [Theory]
    [InlineData(0, 6.6f)]
    [InlineData(1, 6.6f)]
    [InlineData(2, 1.5f)]
    public void Two_taps_skip_the_entrance_of_a_boss(int taps, float arrival)
    {
        using var duel = Duel.Start(EmptyRoom);
        var start = Time.Now;

        // The second tap falls at 0.9 + 2 × 0.25 = 1.4 seconds, and the boss is expected at about
        // 1.5. A single tap at 1.15 changes nothing: the arrival stays at 6.6.
        duel.Fight.BossAppeared("Surippa");
        duel.Wait(0.9f);
        for (var tap = 0; tap < taps; tap++)
        {
            duel.Wait(0.25f);
            duel.TapAt(new Vector2(540, 960));
        }

        duel.WaitUntil(() => duel.Fight.isinBoss);
        Assert.Equal(arrival, Time.Now - start, 0.15f);
    }
}
