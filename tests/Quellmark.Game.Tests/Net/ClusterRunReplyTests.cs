/*
 * Checks what the reply to starting a cursed cluster run leaves in the shared holders. Start
 * builds the reply, Connection.Ask delivers it, and the test then reads the run counters from
 * DataManager and the current floor's plan from Database.instance, before and after stepping to
 * the next floor.
 */
namespace Quellmark.Game.Tests.Net;

public sealed class ClusterRunReplyTests : IDisposable
{
    private readonly Connection _net = new();

    public void Dispose() => _net.Dispose();

    /// <summary>
    /// Floor 2 is listed before floor 1 on purpose, so a plan taken by list position would show
    /// level 31 instead of 30.
    /// </summary>
    private static StartCurDungeonModel Start() => new()
    {
        user_data = Connection.GoodPlayer,
        resurrect_attemps = 1,
        cur_dungeon_cluster_list = [new() { id = 2, name = "Hard" }],
        cur_dungeon_floor_list =
        [
            new() { id = 22, id_cur_dungeon_cluster = 2, floor_number = 2, level = 31, rewards_list = [new() { mons = 90 }] },
            new() { id = 21, id_cur_dungeon_cluster = 2, floor_number = 1, level = 30, rewards_list = [new() { mons = 80 }],
                floor_list = [new() { id = 4, asset_name = "Kappa", is_boss = true, vitality_factor = 9 }] },
        ],
    };

    [Fact]
    public void A_new_run_starts_from_nothing_and_takes_its_revives_from_the_reply()
    {
        // Leftovers of an earlier run are planted first, since zeros afterwards would otherwise
        // prove nothing.
        var data = _net.Data;
        (data._CursedInfo._Essence, data._CursedInfo._Mons, data.resurrect_attemps_ncd) = (500, 700, 4);

        _net.Ask(server => server.StartCurDungeon(2), Start());

        Assert.Equal((1, 100f, 0d, 0d, 1), (data._actual_floor, data._CursedInfo._PlayerLife, data._CursedInfo._Essence, data._CursedInfo._Mons, data.resurrect_attemps_ncd));
        var plan = Database.instance.dungeonModel!;
        Assert.Equal((30, 80d), (plan.level, plan.reward_mon));
        Assert.Equal("Kappa", Assert.Single(Assert.Single(plan.floor_list).enemies).asset_name);
        data.NextFloorCursed();
        Assert.Equal((2, 31), (data._actual_floor, Database.instance.dungeonModel!.level));
    }
}
