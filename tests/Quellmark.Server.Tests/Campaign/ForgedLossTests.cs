using Quellmark.Server.Campaign;
using Quellmark.Server.Cursed;
using Quellmark.Server.Festivities;
using Quellmark.Server.Leagues;
using Quellmark.Server.Pace;

namespace Quellmark.Server.Tests.Campaign;

/// <summary>
/// A run keeps what its kills earned, won or lost: each yokai room and the boss share the dungeon's mons evenly, and every
/// room won earns the whole. A forged loss sent the instant after its start, counting no yokai but claiming the whole
/// reward, is paid nothing of it, and farms nothing for the league; a loss that counts its yokai, in the time they take, is
/// paid their share; and a win that counts only its boss is paid the boss's share, as the real game pays a win that
/// skipped its rooms. A stealing katana takes nothing before the first yokai could have been struck.
/// </summary>
public sealed class ForgedLossTests : IDisposable
{
    private const int BossOnly = 1, Lost = 4, OneStar = 1;

    private readonly TestBackend _backend = new(seed: 11);

    /// <summary>One mode's run: its start, and its report of a loss counting that many (the boss among them) with those mons.</summary>
    private sealed record Mode(
        Func<TestClient, double> Start, Func<Account, int> EnemyRooms, Func<TestClient, bool, int, double, double> Report)
    {
        public double ReportLoss(TestClient player, int killed, double mons) => Report(player, false, killed, mons);

        public double ReportWin(TestClient player, int killed, double mons) => Report(player, true, killed, mons);
    }

    private static readonly Dictionary<string, Mode> Modes = new()
    {
        ["campaign"] = new(
            player => player.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = Dungeon }).reward_mon,
            account => RunMaps.Campaign(new Dungeon(Dungeon), account.Get<CampaignProgress>().OpenSeed).Count(RoomTypeEnum.ENEMY_ROOM),
            (player, won, killed, mons) => player.Post<DungeonFinishedModel>("dungeonfinished.php", new DungeonFinishedPostModel
            {
                id_dungeon = Dungeon,
                id_status = won ? OneStar : Lost,
                enemies_killed = killed,
                reward_mons = mons,
            }).new_items_loot.reward_mons),
        ["hard road"] = new(
            player => player.Post<GetDungeonHardModel>("get_dungeon_hard.php", new { id_dungeon_hard = 1 }).reward_mon,
            account => RunMaps.HardRoad(new HardDungeon(1), account.Get<HardProgress>().OpenSeed).Count(RoomTypeEnum.ENEMY_ROOM),
            (player, won, killed, mons) => player.Post<DungeonHardFinishedModel>("dungeon_hard_finished.php", new DungeonHardFinishedPostModel
            {
                id_dungeon_hard = 1,
                id_status = won ? OneStar : Lost,
                enemies_killed = killed,
                reward_mons = mons,
            }).new_items_loot.reward_mons),
        ["festivity"] = new(
            player => player.Post<StartEventFestivityDungeonModel>(
                "start_event_festivity_dungeon.php", new { id_event_festivity_dungeon = Festivity }).dungeon.reward_mon,
            account => RunMaps.Festivity(FestivityPlan, account.Get<FestivityBook>().OpenSeed).Count(RoomTypeEnum.ENEMY_ROOM),
            (player, won, killed, mons) => player.Post<FinishEventFestivityDungeonModel>(
                "finish_event_festivity_dungeon.php", new FinishEventFestivityDungeonPostModel
                {
                    id_event_festivity_dungeon = Festivity,
                    is_win = won ? 1 : 0,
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

    [Theory]
    [MemberData(nameof(ModeNames))]
    public void A_win_is_paid_the_share_of_the_yokai_it_counts(string name)
    {
        var mode = Modes[name];
        var player = _backend.Prepare(Prepared.Veteran);
        player.SetEnergy(100);

        // Counting only its boss, the rooms that the way to it passed taken as skipped: the boss's share.
        var reward = mode.Start(player);
        var rooms = player.Read(mode.EnemyRooms);
        player.PlayFight();
        Assert.Equal(rooms == 0 ? (int)reward : (int)reward / (rooms + 1), mode.ReportWin(player, BossOnly, reward));

        // Counting every yokai of its map, in the time they take: the whole reward.
        reward = mode.Start(player);
        rooms = player.Read(mode.EnemyRooms);
        player.PlayFight();
        Assert.Equal((int)reward, mode.ReportWin(player, BossOnly + rooms, reward));
    }

    [Fact]
    public void A_cursed_floor_won_counting_only_its_boss_brings_the_bosss_share()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        var status = player.Post<GetCursedDungeonModel>("get_cursed_dungeon.php", new { start = 1, id_cursed_dungeon_floor = 1 });
        var reward = status.cursed_dungeon_floor_list[0].reward_mon * Math.Max(CursedTable.Shared.Bonus(0).Mons, 1);
        var rooms = player.Read(account =>
            RunMaps.CursedFloor(new CursedFloor(1), account.Get<CursedRun>().Open!.Seed).Count(RoomTypeEnum.ENEMY_ROOM));
        player.PlayFight();
        player.Post<FinishCursedDungeonFloorModel>("finish_cursed_dungeon_floor.php", new FinishCursedDungeonFloorPostModel
        {
            id_last_floor = 1,
            is_win = 1,
            enemies_killed = BossOnly,
            reward_mons = reward,
            user_life_percentage = 60,
        });

        var haul = player.Post<ReclaimCursedDungeonModel>("reclaim_cursed_dungeon.php");
        Assert.Equal(rooms == 0 ? (int)reward : (int)reward / (rooms + 1), haul.cursed_dungeon_session_mon);
    }

    [Theory]
    [MemberData(nameof(ModeNames))]
    public void A_stealing_katana_takes_nothing_before_the_first_yokai_could_be_struck(string name)
    {
        var mode = Modes[name];
        var player = _backend.Prepare(Prepared.Veteran).Wielding(RunPay.StealCounter);
        player.SetEnergy(100);
        var farmed = Farmed(player);

        // Sent the instant after its start, counting no yokai but the whole steal: no fight, nothing stolen.
        var reward = mode.Start(player);
        var stolen = (int)((int)reward * RunPay.ImprovedStealCap);
        Assert.Equal(0, mode.ReportLoss(player, BossOnly, stolen));
        Assert.Equal(farmed, Farmed(player));

        // Just before its first yokai could stand, still nothing; once it stands, a fight may have stolen its share.
        mode.Start(player);
        player.PlayFight(RunPace.FirstFoeStands - TimeSpan.FromMilliseconds(50));
        Assert.Equal(0, mode.ReportLoss(player, BossOnly, stolen));
        mode.Start(player);
        player.PlayFight(RunPace.FirstFoeStands);
        Assert.Equal(stolen, mode.ReportLoss(player, BossOnly, stolen));
    }

    private static long Farmed(TestClient player) =>
        player.Read(account => account.Get<LeagueBook>().Mons + account.Get<LeagueBook>().PendingMons);
}
