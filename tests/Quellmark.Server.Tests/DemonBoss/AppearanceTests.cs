/*
 * Plays runs against a test backend whose chance of a demon boss is set when it is built, so each
 * test makes its own and then prepares a player with energy to spend. What a run turned up is read
 * from its reply. The tests of single runs also ask the boss list, so that reply and stored state
 * are held to agree.
 */
using Quellmark.Server.DemonBoss;
using Quellmark.Server.Missions;

namespace Quellmark.Server.Tests.DemonBoss;

/// <summary>Demon bosses that won runs turn up, on a server told how often they do.</summary>
public sealed class AppearanceTests
{
    private const string List = "get_demon_boss.php";
    private const int Won = 3, Lost = 4;

    [Fact]
    public void A_won_run_turns_up_one_boss_of_the_players_own_at_full_life_that_the_lists_then_hold()
    {
        using var backend = new TestBackend(demonBossAppearPercent: 100);
        var player = backend.Prepare(Prepared.EndOfActOne);
        player.SetEnergy(50);

        var reply = player.Play(9);

        var boss = Assert.Single(reply.demon_boss_dropped_list);
        var row = Assert.Single(boss.progress_list);
        // The wire carries ids as doubles, so the player's id is cast for the tuples to compare
        // equal.
        Assert.Equal((100f, (double)player.Id, 1), (row.enemy_life_percentage, row.id_user_creator, (int)row.demon_boss_level));
        Assert.False(boss.is_new);
        var listed = player.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 }).demon_boss_list;
        // Flattening the kinds first makes Single cover the whole list: one fight in all, and the
        // very one that the run's reply named.
        Assert.Equal(row.id_user_demon_boss, Assert.Single(listed.SelectMany(kind => kind.progress_list)).id_user_demon_boss);
    }

    [Fact]
    public void Only_a_kind_met_before_is_announced_by_name_and_an_auto_resolve_of_many_runs_turns_up_one()
    {
        using var backend = new TestBackend(demonBossAppearPercent: 100);
        var player = backend.Prepare(Prepared.EndOfActOne);
        var met = new HashSet<uint>();
        for (var run = 0; run < 6; run++)
        {
            player.SetEnergy(50);
            player.SetCount(Goods.Omamoris, 10);
            var boss = Assert.Single(player.Post<DungeonFinishedModel>("auto_dungeon.php", new { id_dungeon = 1, quantity = 3 }).demon_boss_dropped_list);
            // Add returns false for an id already in the set, so is_new must be true just for a
            // repeat: kinds A, B, A expect false, false, true.
            Assert.Equal(!met.Add(boss.id), boss.is_new);
        }

        // Six different kinds would never have put the announced case to the test, so at least one
        // repeat is required.
        Assert.True(met.Count < 6);
    }

    /// <summary>A run turns up nothing where the world's chance, the run, the first hour or the number of bosses says no.</summary>
    [Theory]
    [InlineData(0, Won, "never")]
    [InlineData(100, Lost, "lost")]
    [InlineData(100, Won, "first hour")]
    [InlineData(100, Won, "full")]
    public void No_boss_turns_up_when_the_chance_the_run_the_first_hour_or_the_limit_forbids(double percent, int status, string why)
    {
        using var backend = new TestBackend(demonBossAppearPercent: percent);
        var player = backend.Prepare(Prepared.EndOfActOne);
        player.SetEnergy(50);
        if (why == "first hour")
        {
            // The first hour ends with a claimed mission, not with time on the clock: without it
            // in the log, even a chance of 100 turns up nothing.
            player.Edit(account => account.Get<MissionLog>().Claimed.Remove(FindingMission));
        }

        if (why == "full")
        {
            // Each invocation spends one ticket, so this many fill the player's own limit exactly
            // and leave the won run no room.
            player.SetCount(Goods.DemonBossTicket, DemonBossTable.Shared.OwnLimit, kind: 1);
            for (var ticket = 0; ticket < DemonBossTable.Shared.OwnLimit; ticket++)
            {
                player.Post<InvokeDemonBossModel>("invoke_demon_boss.php", new { id_demon_boss_type = 1 });
            }
        }

        var reply = player.Play(9, status);

        Assert.Empty(reply.demon_boss_dropped_list);
        // A full player must still hold exactly the limit, which shows that the run added no boss
        // unannounced.
        Assert.Equal(why == "full" ? DemonBossTable.Shared.OwnLimit : 0, player.Post<GetDemonBossModel>(List, new { buy_db_energy = 0 }).user_demon_boss_count);
    }

    private static int FindingMission => MissionTable.Shared.Missions.Single(mission => mission.Type == MissionType.FindDemonBoss).Id;
}
