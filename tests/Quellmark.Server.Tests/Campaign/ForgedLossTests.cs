using Quellmark.Server.Campaign;
using Quellmark.Server.Festivities;
using Quellmark.Server.Leagues;
using Quellmark.Server.Pace;

namespace Quellmark.Server.Tests.Campaign;

/// <summary>
/// A lost run keeps what its kills earned: each yokai room and the boss share the dungeon's mons evenly, and every room
/// won earns the whole. A forged loss sent the instant after its start, counting no yokai but claiming the whole reward,
/// is paid nothing of it, and farms nothing for the league; a loss that counts its yokai, in the time they take, is paid
/// their share.
/// </summary>
public sealed class ForgedLossTests : IDisposable
{
    private const int BossOnly = 1, Lost = 4;

    private readonly TestBackend _backend = new(seed: 11);

    /// <summary>One mode's run: its start, and its report of a loss counting that many (the boss among them) with those mons.</summary>
    private sealed record Mode(
        Func<TestClient, double> Start, Func<Account, int> EnemyRooms, Func<TestClient, int, double, double> ReportLoss);

    private static readonly Dictionary<string, Mode> Modes = new()
    {
        ["campaign"] = new(
            player => player.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = Dungeon }).reward_mon,
            account => RunMaps.Campaign(new Dungeon(Dungeon), account.Get<CampaignProgress>().OpenSeed).Count(RoomTypeEnum.ENEMY_ROOM),
            (player, killed, mons) => player.Post<DungeonFinishedModel>("dungeonfinished.php", new DungeonFinishedPostModel
            {
                id_dungeon = Dungeon,
                id_status = Lost,
                enemies_killed = killed,
                reward_mons = mons,
            }).new_items_loot.reward_mons),
        ["hard road"] = new(
            player => player.Post<GetDungeonHardModel>("get_dungeon_hard.php", new { id_dungeon_hard = 1 }).reward_mon,
            account => RunMaps.HardRoad(new HardDungeon(1), account.Get<HardProgress>().OpenSeed).Count(RoomTypeEnum.ENEMY_ROOM),
            (player, killed, mons) => player.Post<DungeonHardFinishedModel>("dungeon_hard_finished.php", new DungeonHardFinishedPostModel
            {
                id_dungeon_hard = 1,
                id_status = Lost,
                enemies_killed = killed,
                reward_mons = mons,
            }).new_items_loot.reward_mons),
        ["festivity"] = new(
            player => player.Post<StartEventFestivityDungeonModel>(
                "start_event_festivity_dungeon.php", new { id_event_festivity_dungeon = Festivity }).dungeon.reward_mon,
            account => RunMaps.Festivity(FestivityPlan, account.Get<FestivityBook>().OpenSeed).Count(RoomTypeEnum.ENEMY_ROOM),
            (player, killed, mons) => player.Post<FinishEventFestivityDungeonModel>(
                "finish_event_festivity_dungeon.php", new FinishEventFestivityDungeonPostModel
                {
                    id_event_festivity_dungeon = Festivity,
                    is_win = 0,
                    enemies_killed = killed,
                    reward_mons = mons,
                }).new_items_loot.reward_mons),
    };

    private const int Dungeon = 290, Festivity = 58;

    private static FestivityDungeonPlan FestivityPlan =>
        new(Array.Find(FestivityTable.Shared.Festivities, row => row.Holds(Festivity))!, Festivity);

    public static TheoryData<string> ModeNames => [.. Modes.Keys];

    public void Dispose() => _backend.Dispose();

    [Theory]
    [MemberData(nameof(ModeNames))]
    public void A_loss_is_paid_the_share_of_the_yokai_it_counts_and_farms_no_more_for_the_league(string name)
    {
        var mode = Modes[name];
        var player = _backend.Prepare(Prepared.Veteran);
        player.SetEnergy(100);

        // Sent the instant after its start, counting no yokai: taken, but nothing of the reward was earned.
        var reward = mode.Start(player);
        var farmed = Farmed(player);
        Assert.Equal(0, mode.ReportLoss(player, BossOnly, reward));
        Assert.Equal(farmed, Farmed(player));

        // One yokai felled, in the time it takes: its share of the reward, split between the map's rooms and its boss; on
        // a map of one yokai room, every room won, the whole reward.
        reward = mode.Start(player);
        var rooms = player.Read(mode.EnemyRooms);
        player.PlayFight();
        var share = rooms == 1 ? (int)reward : (int)reward / (rooms + 1);
        Assert.Equal(share, mode.ReportLoss(player, BossOnly + 1, reward));
        Assert.Equal(farmed + share, Farmed(player));
    }

    private static long Farmed(TestClient player) =>
        player.Read(account => account.Get<LeagueBook>().Mons + account.Get<LeagueBook>().PendingMons);
}
