using Quellmark.Protocol.Rules;
using Quellmark.Server.Banshee;
using Quellmark.Server.Campaign;
using Quellmark.Server.Cursed;
using Quellmark.Server.Cursed.Clusters;
using Quellmark.Server.Events;
using Quellmark.Server.Festivities;
using Quellmark.Server.Pace;
using Quellmark.Server.Rift;

namespace Quellmark.Server.Tests.Pace;

/// <summary>
/// Every report that ends a run of rooms is judged by the time that the server saw since the run's start: a forged client
/// that sent its win the instant after the start was paid in every one of these modes.
/// </summary>
public sealed class ReportPaceTests : IDisposable
{
    /// <summary>One room's yokai and the boss, as a report counts them.</summary>
    private const int Kills = 2;

    /// <summary>The boss alone, as a report counts it.</summary>
    private const int BossOnly = 1;

    /// <summary>A veteran's place in the campaign, past its first dungeon, where its bosses are crowned.</summary>
    private const int PastTheFirstDungeon = 2;

    /// <summary>A moment more than a sum of the bound's parts, which the seconds' rounding may leave short of the whole.</summary>
    private static readonly TimeSpan Rounding = TimeSpan.FromMilliseconds(1);

    // The clock stands on a Wednesday at noon, the second day of the first festivity, an ink day.
    private readonly TestBackend _backend = new(seed: 5);

    public void Dispose() => _backend.Dispose();

    /// <summary>The campaign's last dungeon, which the game lets no automatic fight into.</summary>
    private const int ByHand = FightPace.FirstCampaignDungeonWithoutAuto;

    /// <summary>
    /// A mode: its start, its won report that counts <paramref name="Kills"/>, the run that report claims as the server
    /// reckons it on the map of the run that is open, and where the player stands.
    /// </summary>
    public sealed record Mode(
        string Start, object StartFields, string Finish, Func<int, object> Report, Func<IReadOnlyList<EnemyModel>> Foes, LeastLife Least,
        Func<Account, MapLayout> Map, Action<Account>? Reach = null, TimeSpan Later = default);

    /// <summary>
    /// A campaign yokai's fall throws its share of the dungeon's coins; these dungeons' coins fill the longest shower on
    /// every map they lay, however many yokai rooms it holds.
    /// </summary>
    private static float Shower(Dungeon dungeon) => FightPace.KillShowerSeconds(dungeon.Mons, dungeon.Essence, dungeon.EnemyRooms.Max);

    /// <summary>A cluster yokai's fall throws its share of the floor's own coins, which fill the longest shower too.</summary>
    private static float Shower(ClusterFloor floor) => FightPace.KillShowerSeconds(floor.Mons, floor.Essence, floor.Base.EnemyRooms.Max);

    /// <summary>A classic cursed yokai's fall throws its share of the floor's own coins, on the map that the run laid.</summary>
    private static float Shower(CursedFloor floor, MapLayout map) =>
        FightPace.KillShowerSeconds(floor.Mons, floor.Essence, map.Count(RoomTypeEnum.ENEMY_ROOM));

    /// <summary>The first cursed floor's coins fill the longest shower on every map that it lays.</summary>
    private static float Shower(CursedFloor floor) => FightPace.KillShowerSeconds(floor.Mons, floor.Essence, floor.Base.EnemyRooms.Max);

    /// <summary>The hard road's first dungeon throws its own coins, which fill the longest shower too.</summary>
    private static float Shower(HardDungeon dungeon) => FightPace.KillShowerSeconds(dungeon.Mons, dungeon.Essence, dungeon.Twin.EnemyRooms.Max);

    /// <summary>A festivity dungeon throws the coins of the campaign's dungeon that it stands on.</summary>
    private static float Shower(FestivityDungeonPlan plan) => Shower(plan.Base);

    /// <summary>The banshee tower's and the ink dungeon's starts name no coins: each yokai's fall throws a single piece.</summary>
    private static readonly float SinglePiece = FightPace.KillShowerSeconds(RunPace.NoCoins, RunPace.NoCoins, yokaiRooms: 0);

    /// <summary>The gem dungeon that the veteran plays, on the gem day two days after the ink's; its list names its coins.</summary>
    private static GemDungeonRow Gem => EventsTable.Shared.GemDungeon(2);

    private static readonly TimeSpan ToTheGemDay = TimeSpan.FromDays(2);

    private static readonly Dictionary<string, Mode> Modes = new()
    {
        ["campaign"] = new(
            "get_dungeon.php", new { id_dungeon = 200 },
            "dungeonfinished.php", kills => new DungeonFinishedPostModel { id_dungeon = 200, id_status = 3, enemies_killed = kills },
            () => new Dungeon(200).Enemies(), RunLife.Campaign(new Dungeon(200)) with { KillShowerSeconds = Shower(new Dungeon(200)) },
            account => RunMaps.Campaign(new Dungeon(200), account.Get<CampaignProgress>().OpenSeed)),
        ["campaign by hand"] = new(
            "get_dungeon.php", new { id_dungeon = ByHand },
            "dungeonfinished.php", kills => new DungeonFinishedPostModel { id_dungeon = ByHand, id_status = 3, enemies_killed = kills },
            () => new Dungeon(ByHand).Enemies(), RunLife.Campaign(new Dungeon(ByHand)) with { AutoBarred = true, KillShowerSeconds = Shower(new Dungeon(ByHand)) },
            account => RunMaps.Campaign(new Dungeon(ByHand), account.Get<CampaignProgress>().OpenSeed), account => account.WinThrough(ByHand - 1)),
        ["hard road"] = new(
            "get_dungeon_hard.php", new { id_dungeon_hard = 1 },
            "dungeon_hard_finished.php", kills => new DungeonHardFinishedPostModel { id_dungeon_hard = 1, id_status = 1, enemies_killed = kills },
            () => new HardDungeon(1).Enemies(), RunLife.HardRoad(new HardDungeon(1), PastTheFirstDungeon) with { KillShowerSeconds = Shower(new HardDungeon(1)) },
            account => RunMaps.HardRoad(new HardDungeon(1), account.Get<HardProgress>().OpenSeed)),
        ["banshee tower"] = new(
            "start_banshee_tower.php", new { banshee_tower_id = 3 },
            "finish_banshee_tower.php", kills => new FinishBansheeTowerPostModel { banshee_tower_id = 3, is_win = 1, enemies_killed = kills },
            () => BansheeDay.Foes(BansheeTable.Shared.Level(3)), RunPace.BansheeTower with { KillShowerSeconds = SinglePiece },
            account => RunMaps.Banshee(BansheeTable.Shared.Level(3), account.Get<BansheeDay>().OpenSeed)),
        ["ink dungeon"] = new(
            "start_event_dungeon_ink.php", new { id_event_dungeon_ink = 2, id_color_type = 3 },
            "finish_event_dungeon_ink.php", kills => new FinishEventDungeonInkPostModel { id_event_dungeon_ink = 2, id_color_type = 3, is_win = 1, enemies_killed = kills },
            () => EventsTable.Shared.InkDungeon(2).Base.Enemies(), RunPace.InkDungeon with { KillShowerSeconds = SinglePiece },
            account => RunMaps.Ink(EventsTable.Shared.InkDungeon(2), account.Get<EventDay>().OpenInkSeed)),
        ["gem dungeon"] = new(
            "get_gem_dungeon_list.php", new { },
            "finish_gem_dungeon.php", kills => new FinishGemDungeonPostModel { id_gem_dungeon = Gem.Id, is_win = 1, enemies_killed = kills },
            () => Gem.Base.Enemies(), RunLife.Gem(Gem, PastTheFirstDungeon) with { KillShowerSeconds = Shower(Gem.Base) },
            account => RunMaps.Gem(Gem, account.Get<EventDay>().GemSeed), Later: ToTheGemDay),
        ["festivity"] = new(
            "start_event_festivity_dungeon.php", new { id_event_festivity_dungeon = 58 },
            "finish_event_festivity_dungeon.php", kills => new FinishEventFestivityDungeonPostModel { id_event_festivity_dungeon = 58, is_win = 1, enemies_killed = kills },
            () => Festivity58.Base.Enemies(), FestivityTuningTable.Shared.Least(58) with { KillShowerSeconds = Shower(Festivity58) },
            account => RunMaps.Festivity(Festivity58, account.Get<FestivityBook>().OpenSeed)),
        ["cursed floor"] = new(
            "get_cursed_dungeon.php", new { start = 1, id_cursed_dungeon_floor = 1 },
            "finish_cursed_dungeon_floor.php", kills => new FinishCursedDungeonFloorPostModel { id_last_floor = 1, is_win = 1, enemies_killed = kills, user_life_percentage = 50 },
            () => new CursedFloor(1).Base.Enemies(),
            RunPace.FirstFloor(RunPace.CursedFloor(new CursedFloor(1).Base.Enemies(), overflow: 0), first: true) with { KillShowerSeconds = Shower(new CursedFloor(1)) },
            account => RunMaps.CursedFloor(new CursedFloor(1), account.Get<CursedRun>().Open!.Seed)),
        ["cluster floor"] = new(
            "start_cur_dungeon.php", new { id_cur_dungeon_cluster = 2 },
            "finish_cur_dungeon_floor.php", kills => new FinishCurDungeonFloorPostModel { id_cur_dungeon = ClusterFloor.Of(2).First().Id, is_win = 1, enemies_killed = kills, user_life_percentage = 50 },
            () => ClusterFloor.Of(2).First().Base.Enemies(),
            RunPace.FirstFloor(RunPace.ClusterFloor(cluster: 2), first: true) with { KillShowerSeconds = Shower(ClusterFloor.Of(2).First()) },
            account => RunMaps.ClusterFloor(account.Get<ClusterRun>().Open!)),
    };

    public static TheoryData<string> ModeNames => [.. Modes.Keys];

    public static TheoryData<string> CoveredModeNames => [.. Modes.Where(mode => mode.Value.Least.SceneCovered).Select(mode => mode.Key)];

    private static FestivityDungeonPlan Festivity58 => new(Array.Find(FestivityTable.Shared.Festivities, row => row.Holds(58))!, 58);

    /// <summary>Yokai rooms enough for any count and no way to a boss: a win on it passes only the yokai that it counts.</summary>
    private static readonly MapLayout NoMap = new([.. Enumerable.Repeat(new MapRoom(RoomTypeEnum.ENEMY_ROOM, default), 99)]);

    /// <summary>
    /// A win reported sooner than its rooms' yokai and its boss can have fallen is refused, pays and changes nothing, and
    /// leaves the run open for its real report, which is taken from the earliest moment on.
    /// </summary>
    [Theory]
    [MemberData(nameof(ModeNames))]
    public void A_win_reported_sooner_than_its_run_can_be_fought_is_refused_and_the_run_stays_open(string name)
    {
        var (mode, player) = Started(name);
        var earliest = player.Read(account => FightPace.Earliest(
            RunPace.Claimed(mode.Foes(), Kills, won: true, mode.Least, mode.Map(account)), Strikers.InFight(account)));
        Assert.InRange(earliest, TimeSpan.FromSeconds(1.1), TestClient.FightLength);

        Assert.Contains(FightPace.TooSoon, player.Refused(mode.Finish, mode.Report(Kills)));
        _backend.Clock.Advance(earliest - TimeSpan.FromSeconds(1));
        Assert.Contains(FightPace.TooSoon, player.Refused(mode.Finish, mode.Report(Kills)));

        _backend.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(System.Net.HttpStatusCode.OK, player.Send(mode.Finish, mode.Report(Kills)).Status);
    }

    /// <summary>
    /// One samurai fights one run at a time: of two runs of different modes started together, the second is taken no
    /// sooner than the least times of both after the starts, as though they were played one after the other. Each held to
    /// its own start alone, both were taken at once, and a forged client that kept a run of every mode open was paid for
    /// them all in the time of one.
    /// </summary>
    [Theory]
    [InlineData("campaign", "hard road")]
    [InlineData("festivity", "campaign")]
    [InlineData("hard road", "cursed floor")]
    public void Runs_of_two_modes_started_together_are_taken_only_one_after_the_other(string first, string second)
    {
        var (one, player) = Started(first);
        var other = Modes[second];
        player.Edit(other.Reach ?? (_ => { }));
        player.Send(other.Start, other.StartFields);
        TimeSpan Least(Mode mode) => player.Read(account =>
            FightPace.Earliest(RunPace.Claimed(mode.Foes(), Kills, won: true, mode.Least, mode.Map(account)), Strikers.InFight(account)));
        var (firstLeast, secondLeast) = (Least(one), Least(other));

        _backend.Clock.Advance((firstLeast > secondLeast ? firstLeast : secondLeast) + Rounding);
        Assert.Equal(System.Net.HttpStatusCode.OK, player.Send(one.Finish, one.Report(Kills)).Status);
        Assert.Contains(FightPace.TooSoon, player.Refused(other.Finish, other.Report(Kills)));

        _backend.Clock.Advance(firstLeast + secondLeast - (firstLeast > secondLeast ? firstLeast : secondLeast));
        Assert.Equal(System.Net.HttpStatusCode.OK, player.Send(other.Finish, other.Report(Kills)).Status);
    }

    /// <summary>
    /// The loading screen's cover, the scene's curtain and the screen's fade, which the game waits on the clock.
    /// </summary>
    private static readonly TimeSpan SceneOpening =
        TimeSpan.FromSeconds(FightPace.SceneCoverSeconds + FightPace.SceneCurtainWaits.Sum() + FightPace.LoadingFadeSeconds);

    /// <summary>
    /// Where the game loads the dungeon's scene once the run's start is answered, the loading screen covers the lobby, then
    /// the scene sets its fight up under it, and only once it has faded can the first room be walked into or the automatic
    /// fight be switched on, however fast the fight runs after: a win sent before all that and the fight could have passed
    /// is refused, and taken once they could.
    /// </summary>
    [Theory]
    [MemberData(nameof(CoveredModeNames))]
    public void A_win_reported_before_its_scene_has_opened_and_its_fight_been_fought_is_refused(string name)
    {
        var (mode, player) = Started(name);
        var fought = player.Read(account => FightPace.Earliest(
            RunPace.Claimed(mode.Foes(), Kills, won: true, mode.Least, mode.Map(account)) with { ClockSeconds = 0 }, Strikers.InFight(account)));
        var before = _backend.Server.Dump();

        _backend.Clock.Advance(fought + SceneOpening - TimeSpan.FromSeconds(0.05));
        Assert.Contains(FightPace.TooSoon, player.Refused(mode.Finish, mode.Report(Kills)));
        Assert.Equal(before, _backend.Server.Dump());

        _backend.Clock.Advance(TimeSpan.FromSeconds(0.051));
        Assert.Equal(System.Net.HttpStatusCode.OK, player.Send(mode.Finish, mode.Report(Kills)).Status);
    }

    /// <summary>
    /// A boss is struck only once its entrance has passed and it has squared up to the samurai: the whole entrance, or where
    /// two taps cut it short, its first wait and a tap's interval (0.1 s) before the second tap is taken. A win sent once the
    /// boss could have fallen the moment it came in is refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(ModeNames))]
    public void A_win_counts_the_bosss_entrance_before_it_can_be_struck(string name)
    {
        var (mode, player) = Started(name);
        var entrance = TimeSpan.FromSeconds(
            ((mode.Least.EntranceCut ? FightPace.BossEntranceWaits[0] + 0.1 : FightPace.BossEntranceWaits.Sum()) + FightPace.EnemyEngageSeconds) / mode.Least.TimeScale);
        var comesAtOnce = player.Read(account =>
        {
            var fight = RunPace.Claimed(mode.Foes(), Kills, won: true, mode.Least, mode.Map(account));
            var boss = fight.Foes[^1] with { ArrivalSeconds = 0 };
            return FightPace.Earliest(fight with { Foes = [.. fight.Foes.SkipLast(1), boss] }, Strikers.InFight(account));
        });
        var before = _backend.Server.Dump();

        _backend.Clock.Advance(comesAtOnce + entrance - TimeSpan.FromSeconds(0.02));
        Assert.Contains(FightPace.TooSoon, player.Refused(mode.Finish, mode.Report(Kills)));
        Assert.Equal(before, _backend.Server.Dump());

        _backend.Clock.Advance(TimeSpan.FromSeconds(0.021));
        Assert.Equal(System.Net.HttpStatusCode.OK, player.Send(mode.Finish, mode.Report(Kills)).Status);
    }

    /// <summary>
    /// A boss that plays an entrance of its own once brought in (the hard road's eighth dungeon's burning wheel) starts the
    /// fight itself as it ends, 2.6 s later, and no blow reaches it sooner: a win sent once it could have fallen as it
    /// squared up, its entrance cut, is refused, and taken once its own entrance could have ended.
    /// </summary>
    [Fact]
    public void A_win_over_a_boss_with_an_entrance_of_its_own_waits_for_that_entrance()
    {
        var dungeon = new HardDungeon(8);
        Assert.All(dungeon.Enemies().Where(enemy => enemy.is_boss), boss => Assert.Equal("Katawaguruma", boss.asset_name));
        var least = RunLife.HardRoad(dungeon, PastTheFirstDungeon) with { KillShowerSeconds = Shower(dungeon) };
        var player = _backend.Prepare(Prepared.Veteran);
        player.Edit(account => account.WinHardThrough(7));
        player.Send("get_dungeon_hard.php", new { id_dungeon_hard = 8 });
        var report = new DungeonHardFinishedPostModel { id_dungeon_hard = 8, id_status = 1, enemies_killed = Kills };
        var (squaredUp, ownEntranceOver) = player.Read(account =>
        {
            var fight = RunPace.Claimed(dungeon.Enemies(), Kills, won: true, least, RunMaps.HardRoad(dungeon, account.Get<HardProgress>().OpenSeed));
            var asSquaredUp = fight.Foes[^1] with { ArrivalSeconds = FightPace.BossEntranceCutSeconds };
            return (FightPace.Earliest(fight with { Foes = [.. fight.Foes.SkipLast(1), asSquaredUp] }, Strikers.InFight(account)),
                FightPace.Earliest(fight, Strikers.InFight(account)));
        });

        _backend.Clock.Advance(squaredUp + TimeSpan.FromSeconds(0.05));
        Assert.Contains(FightPace.TooSoon, player.Refused("dungeon_hard_finished.php", report));
        _backend.Clock.Advance(ownEntranceOver - squaredUp);
        Assert.Equal(System.Net.HttpStatusCode.OK, player.Send("dungeon_hard_finished.php", report).Status);
    }

    /// <summary>
    /// A run that ends at its altar is won only once its boss's death is over, which no speed of the fight hurries: a win
    /// sent once the boss could have fallen is refused, and taken once its death has run on the clock.
    /// </summary>
    [Theory]
    [MemberData(nameof(ModeNames))]
    public void A_win_told_at_the_altar_waits_for_its_boss_to_have_died(string name)
    {
        var (mode, player) = Started(name);
        var fell = player.Read(account => FightPace.Earliest(
            RunPace.Claimed(mode.Foes(), Kills, won: true, mode.Least, mode.Map(account)) with { LastDeathSeconds = 0 }, Strikers.InFight(account)));
        var before = _backend.Server.Dump();

        _backend.Clock.Advance(fell + TimeSpan.FromSeconds(0.1));
        Assert.Contains(FightPace.TooSoon, player.Refused(mode.Finish, mode.Report(Kills)));
        Assert.Equal(before, _backend.Server.Dump());

        _backend.Clock.Advance(TimeSpan.FromSeconds(FightPace.LeastDeathSeconds - 0.1) + Rounding);
        Assert.Equal(System.Net.HttpStatusCode.OK, player.Send(mode.Finish, mode.Report(Kills)).Status);
    }

    /// <summary>
    /// Between one foe's fall and the next room the map comes back and slides in before a room can be chosen on it, at the
    /// fight's own speed: a win sent once only the map's coming back is counted between its foes is refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(ModeNames))]
    public void Between_two_foes_the_map_comes_back_and_slides_in(string name)
    {
        var (mode, player) = Started(name);
        var (apart, gaps, scale) = player.Read(account =>
        {
            var fight = RunPace.Claimed(mode.Foes(), Kills, won: true, mode.Least, mode.Map(account));
            var striker = Strikers.InFight(account);
            var alone = fight.Foes.Select(foe => FightPace.Earliest(new PacedFight(0, [foe], fight.TimeScale, FoeElements: fight.FoeElements), striker));
            return (alone.Aggregate(FightPace.Earliest(fight with { Foes = [] }, striker), (sum, each) => sum + each), fight.Foes.Count - 1, fight.TimeScale);
        });
        TimeSpan Between(float seconds) => TimeSpan.FromSeconds(gaps * seconds / scale);
        Assert.True(gaps >= 1, $"the {name} claims one foe");

        _backend.Clock.Advance(apart + Between(FightPace.BackToMapSeconds) + TimeSpan.FromSeconds(0.05));
        Assert.Contains(FightPace.TooSoon, player.Refused(mode.Finish, mode.Report(Kills)));

        _backend.Clock.Advance(Between(FightPace.MapSlideSeconds) - TimeSpan.FromSeconds(0.05) + Rounding);
        Assert.Equal(System.Net.HttpStatusCode.OK, player.Send(mode.Finish, mode.Report(Kills)).Status);
    }

    /// <summary>The modes whose reports name their finds as every run of rooms does, which the server holds to the run's map.</summary>
    public static TheoryData<string> FindingModeNames => [.. Modes.Where(mode => mode.Value.Report(Kills) is RunReport).Select(mode => mode.Key)];

    /// <summary>Those whose run's map holds more item rooms than its cheapest way's walk takes the time of.</summary>
    public static TheoryData<string> ManyFindsModeNames => ["campaign by hand", "festivity", "cursed floor"];

    /// <summary>
    /// A win's finds (its chests and barrels, which its pieces and its barrels' pay come from) are item rooms of its map:
    /// a report that names more than its map holds is refused, where a forged win named as many as its dungeon can hold.
    /// </summary>
    [Theory]
    [MemberData(nameof(FindingModeNames))]
    public void A_win_names_no_more_finds_than_its_map_holds(string name)
    {
        var (mode, player) = Started(name);
        var rooms = player.Read(account => mode.Map(account).Count(RoomTypeEnum.ITEM_ROOM));
        _backend.Clock.Advance(TestClient.FightLength);
        Assert.Contains(RunPace.TooManyFinds, player.Refused(mode.Finish, Finding(mode, rooms + 1)));
        Assert.Equal(System.Net.HttpStatusCode.OK, player.Send(mode.Finish, Finding(mode, rooms)).Status);
    }

    /// <summary>
    /// Each find keeps the map from input until it is dealt with, so a win that names every item room of its map is timed
    /// for each, where it was taken at the pace of a way that walked through none.
    /// </summary>
    [Theory]
    [MemberData(nameof(ManyFindsModeNames))]
    public void A_win_is_timed_for_every_find_it_names(string name)
    {
        var (mode, player) = Started(name);
        var rooms = player.Read(account => mode.Map(account).Count(RoomTypeEnum.ITEM_ROOM));
        TimeSpan Earliest(int finds) => player.Read(account => FightPace.Earliest(
            RunPace.Claimed(mode.Foes(), Kills, won: true, mode.Least, mode.Map(account), finds: finds), Strikers.InFight(account)));

        // At the pace of the cheapest way, which walks through fewer of them, it is too soon.
        var none = Earliest(0);
        _backend.Clock.Advance(none + Rounding);
        Assert.Contains(FightPace.TooSoon, player.Refused(mode.Finish, Finding(mode, rooms)));

        _backend.Clock.Advance(Earliest(rooms) - none);
        Assert.Equal(System.Net.HttpStatusCode.OK, player.Send(mode.Finish, Finding(mode, rooms)).Status);
    }

    /// <summary>The mode's won report, naming that many finds, each a barrel of coins.</summary>
    private static RunReport Finding(Mode mode, int finds)
    {
        var report = (RunReport)mode.Report(Kills);
        report.dungeon_chest_type_id_list = [.. Enumerable.Repeat((int)Container.CoinBarrel, finds)];
        return report;
    }

    /// <summary>A veteran who has reached the mode and started its run.</summary>
    private (Mode Mode, TestClient Player) Started(string name)
    {
        var mode = Modes[name];
        _backend.Clock.Advance(mode.Later);
        var player = _backend.Prepare(Prepared.Veteran);
        player.Edit(mode.Reach ?? (_ => { }));
        player.Send(mode.Start, mode.StartFields);
        return (mode, player);
    }

    /// <summary>
    /// An item room keeps the map from input until its find is dealt with, and an empty room until it has looked around,
    /// so a way to the boss through such rooms takes their finds and looks: a win sent once its way could have been walked
    /// straight through them is refused, and taken once the cheapest way could have been, every room weighed as the game
    /// holds it. The run's seed is one whose map puts a room of that kind on every cheapest way.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeldRooms))]
    public void A_win_deals_with_the_rooms_on_its_way_that_hold_the_map(string name, RoomTypeEnum held)
    {
        var (mode, player) = Started(name);
        MapLayout WalkedThrough(MapLayout map) => new([.. map.Rooms.Select(room => room.Kind == held ? room with { Kind = RoomTypeEnum.START_ROOM } : room)]);
        TimeSpan Earliest(Func<MapLayout, MapLayout> layout) => player.Read(account =>
            FightPace.Earliest(RunPace.Claimed(mode.Foes(), Kills, won: true, mode.Least, layout(mode.Map(account))), Strikers.InFight(account)));
        for (var seed = 1; seed <= SeedsTried && Reseeds.TryGetValue(name, out var reseed) && Earliest(WalkedThrough) == Earliest(map => map); seed++)
        {
            player.Edit(account => reseed(account, seed));
        }

        var (walkedThrough, earliest) = (Earliest(WalkedThrough), Earliest(map => map));
        var before = _backend.Server.Dump();

        _backend.Clock.Advance(walkedThrough + TimeSpan.FromSeconds(0.05));
        Assert.Contains(FightPace.TooSoon, player.Refused(mode.Finish, mode.Report(Kills)));
        Assert.Equal(before, _backend.Server.Dump());
        Assert.True(earliest - walkedThrough >= TimeSpan.FromSeconds(0.3), $"{earliest} against {walkedThrough}");
        _backend.Clock.Advance(earliest - walkedThrough - TimeSpan.FromSeconds(0.05) + Rounding);
        Assert.Equal(System.Net.HttpStatusCode.OK, player.Send(mode.Finish, mode.Report(Kills)).Status);
    }

    /// <summary>
    /// Every mode with its item rooms, and with its empty rooms every mode but the tower and the hard road's first dungeon,
    /// which lay none.
    /// </summary>
    public static TheoryData<string, RoomTypeEnum> HeldRooms
    {
        get
        {
            var cases = new TheoryData<string, RoomTypeEnum>();
            foreach (var name in Modes.Keys)
            {
                cases.Add(name, RoomTypeEnum.ITEM_ROOM);
                if (name is not ("banshee tower" or "hard road"))
                {
                    cases.Add(name, RoomTypeEnum.EMPTY_ROOM);
                }
            }

            return cases;
        }
    }

    /// <summary>Seeds enough that one of them lays a room of either kind on every cheapest way of any mode's map.</summary>
    private const int SeedsTried = 200;

    /// <summary>Where each mode keeps its open run's seed, so that a map with the rooms that a case needs can be laid out.</summary>
    private static readonly Dictionary<string, Action<Account, int>> Reseeds = new()
    {
        ["campaign"] = (account, seed) => account.Get<CampaignProgress>().OpenSeed = seed,
        ["campaign by hand"] = (account, seed) => account.Get<CampaignProgress>().OpenSeed = seed,
        ["hard road"] = (account, seed) => account.Get<HardProgress>().OpenSeed = seed,
        ["ink dungeon"] = (account, seed) => account.Get<EventDay>().OpenInkSeed = seed,
        ["gem dungeon"] = (account, seed) => account.Get<EventDay>().GemSeed = seed,
        ["festivity"] = (account, seed) => account.Get<FestivityBook>().OpenSeed = seed,
        ["cursed floor"] = (account, seed) => account.Get<CursedRun>().Open!.Seed = seed,
        ["cluster floor"] = (account, seed) => account.Get<ClusterRun>().Open!.Seed = seed,
    };

    /// <summary>
    /// A room's yokai is fought only once it has appeared and squared up to the samurai: a win that counts every yokai room
    /// of its map, sent once they could have fallen the moment they appeared, is refused.
    /// </summary>
    [Fact]
    public void A_win_counts_each_yokai_coming_in_before_it_can_be_struck()
    {
        var mode = Modes["campaign"];
        var player = _backend.Prepare(Prepared.Veteran);
        player.Send(mode.Start, mode.StartFields);
        var rooms = player.Read(mode.Map).Count(RoomTypeEnum.ENEMY_ROOM);
        var (struckAtOnce, earliest) = player.Read(account =>
        {
            TimeSpan Earliest(LeastLife least) => FightPace.Earliest(
                RunPace.Claimed(mode.Foes(), BossOnly + rooms, won: true, least, mode.Map(account)), Strikers.InFight(account));
            return (Earliest(mode.Least with { RoomArrival = FightPace.EnemyArrivalSeconds }), Earliest(mode.Least));
        });
        Assert.True(earliest - struckAtOnce >= TimeSpan.FromSeconds(0.3), $"{earliest} against {struckAtOnce} for {rooms} rooms");

        _backend.Clock.Advance(struckAtOnce + TimeSpan.FromSeconds(0.05));
        Assert.Contains(FightPace.TooSoon, player.Refused(mode.Finish, mode.Report(BossOnly + rooms)));
        _backend.Clock.Advance(earliest - struckAtOnce);
        Assert.Equal(System.Net.HttpStatusCode.OK, player.Send(mode.Finish, mode.Report(BossOnly + rooms)).Status);
    }

    /// <summary>
    /// A yokai's fall throws its share of the run's coins and essence, and only once the shower's last piece is thrown is
    /// the map asked back: in the campaign, the hard road, the gem dungeons and the festivities, on the classic cursed floors
    /// and on the clusters' alike; in the banshee tower and the ink dungeon, whose starts name no coins, a single piece. A win
    /// that counts every yokai room of its map, sent once they could have fallen with no shower between them, is refused,
    /// and taken once each yokai's shower is counted.
    /// </summary>
    [Theory]
    [InlineData("campaign", 0.2)]
    [InlineData("hard road", 0.2)]
    [InlineData("gem dungeon", 0.2)]
    [InlineData("festivity", 0.2)]
    [InlineData("cursed floor", 0.2)]
    [InlineData("cluster floor", 0.2)]
    [InlineData("banshee tower", 0.03)]
    [InlineData("ink dungeon", 0.03)]
    public void Each_yokai_felled_throws_its_shower_before_the_map_comes_back(string name, double showers)
    {
        var (mode, player) = Started(name);
        var rooms = player.Read(mode.Map).Count(RoomTypeEnum.ENEMY_ROOM);
        var (withoutShowers, earliest) = player.Read(account =>
        {
            TimeSpan Earliest(LeastLife least) => FightPace.Earliest(
                RunPace.Claimed(mode.Foes(), BossOnly + rooms, won: true, least, mode.Map(account)), Strikers.InFight(account));
            return (Earliest(mode.Least with { KillShowerSeconds = 0 }), Earliest(mode.Least));
        });
        var gap = earliest - withoutShowers;
        Assert.True(gap >= TimeSpan.FromSeconds(showers), $"{earliest} against {withoutShowers} for {rooms} rooms");
        var before = _backend.Server.Dump();

        _backend.Clock.Advance(withoutShowers + (gap / 2));
        Assert.Contains(FightPace.TooSoon, player.Refused(mode.Finish, mode.Report(BossOnly + rooms)));
        Assert.Equal(before, _backend.Server.Dump());
        _backend.Clock.Advance((gap / 2) + Rounding);
        Assert.Equal(System.Net.HttpStatusCode.OK, player.Send(mode.Finish, mode.Report(BossOnly + rooms)).Status);
    }

    /// <summary>
    /// The server lays out the run's map from the seed that it gave the run, as the game does: a forged win that counts no
    /// yokai, sent once its boss alone could have fallen, is refused while the yokai rooms that every way to the boss passes
    /// cannot all have fallen; and a win that counts more yokai than the map holds is refused at any time.
    /// </summary>
    [Theory]
    [MemberData(nameof(ModeNames))]
    public void A_win_passes_the_yokai_rooms_that_its_map_puts_before_the_boss_and_counts_no_more_than_the_map_holds(string name)
    {
        var (mode, player) = Started(name);
        var map = player.Read(mode.Map);
        var fights = map.Passage().Fights;
        var walked = RunPace.Claimed(mode.Foes(), BossOnly, won: true, mode.Least, map).OpeningSeconds;
        TimeSpan Earliest(int kills) => player.Read(account => FightPace.Earliest(
            RunPace.Claimed(mode.Foes(), kills, won: true, mode.Least, NoMap) with { OpeningSeconds = walked }, Strikers.InFight(account)));
        var (bossAlone, withItsRooms) = (Earliest(BossOnly), Earliest(BossOnly + fights));
        Assert.True(fights >= 1, $"the boss of this {name} lies behind no yokai room");
        Assert.True(withItsRooms - bossAlone >= TimeSpan.FromSeconds(1), $"{withItsRooms} against {bossAlone}");
        var before = _backend.Server.Dump();

        _backend.Clock.Advance(bossAlone);
        Assert.Contains(FightPace.TooSoon, player.Refused(mode.Finish, mode.Report(BossOnly)));
        _backend.Clock.Advance(withItsRooms - bossAlone - TimeSpan.FromSeconds(0.5));
        Assert.Contains(FightPace.TooSoon, player.Refused(mode.Finish, mode.Report(BossOnly)));
        _backend.Clock.Advance(TimeSpan.FromSeconds(1.5));
        var tooMany = map.Count(RoomTypeEnum.ENEMY_ROOM) + BossOnly + 1;
        Assert.Contains(RunPace.TooManyKills, player.Refused(mode.Finish, mode.Report(tooMany)));
        Assert.Equal(before, _backend.Server.Dump());

        Assert.Equal(System.Net.HttpStatusCode.OK, player.Send(mode.Finish, mode.Report(BossOnly)).Status);
    }

    /// <summary>
    /// The least of a whole mode's life, where the run's own dungeon is not read: act 2's 0.85 for the campaign and a boss
    /// crowned only as at the first dungeon, the hard road's last 1.75 alone.
    /// </summary>
    private static readonly Dictionary<string, LeastLife> WholeMode = new()
    {
        ["campaign"] = new(Quellmark.Protocol.Rules.RaidLife.AsBoss * 0.85 * 2 * 1.05, 0.85 * 1.05, EntranceCut: true, SceneCovered: true),
        ["hard road"] = new(Quellmark.Protocol.Rules.RaidLife.AsBoss * 2 * 1.75, 1.75, EntranceCut: true, SceneCovered: true),
    };

    /// <summary>
    /// A run's foes are timed by the life that its own dungeon gives them: past the first dungeon a boss is crowned with
    /// 4.25 times its life, an elite dungeon's yokai have 1.2 times theirs, and the hard road's act and crown come on top.
    /// A win of a samurai without his gear, sent once the whole mode's least could have fallen, is refused, and taken once
    /// the run's own foes could have.
    /// </summary>
    [Theory]
    [InlineData("campaign")]
    [InlineData("hard road")]
    public void A_run_is_fought_no_sooner_than_its_own_dungeons_foes_can_fall(string name)
    {
        var mode = Modes[name];
        var player = _backend.Prepare(Prepared.Veteran);
        player.Edit(Unarmed);
        player.Send(mode.Start, mode.StartFields);
        TimeSpan Earliest(LeastLife least) => player.Read(account =>
            FightPace.Earliest(RunPace.Claimed(mode.Foes(), Kills, won: true, least, mode.Map(account)), Strikers.InFight(account)));
        var (whole, own) = (Earliest(WholeMode[name]), Earliest(mode.Least));

        _backend.Clock.Advance(whole + TimeSpan.FromSeconds(0.05));
        Assert.Contains(FightPace.TooSoon, player.Refused(mode.Finish, mode.Report(Kills)));
        Assert.True(own - whole >= TimeSpan.FromSeconds(0.2), $"{own} against {whole}");
        _backend.Clock.Advance(own - whole);
        Assert.Equal(System.Net.HttpStatusCode.OK, player.Send(mode.Finish, mode.Report(Kills)).Status);
    }

    /// <summary>A samurai who has taken off his gear and has no demon: his blows are his bare strength's, and slow to fell.</summary>
    private static void Unarmed(Account account)
    {
        account.Get<Inventory>().Worn.Clear();
        account.Get<DemonRoster>().Owned.Clear();
    }

    /// <summary>The boss counts only in a win: a run left at once reports a loss that is taken as it comes.</summary>
    [Fact]
    public void A_run_left_at_once_is_lost_at_once()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = 200 });
        player.Post<DungeonFinishedModel>("dungeonfinished.php", new DungeonFinishedPostModel { id_dungeon = 200, id_status = 4, enemies_killed = 1 });
        Assert.Equal(0, player.Get<CampaignProgress>().OpenRun);
    }

    /// <summary>
    /// The rift's own run time counts only up to the seconds that the server saw: ten levels reported won in 10 s each, the
    /// instant after their starts, stood first of the season's ranking, and a claim of 60 s more than the server saw passed.
    /// </summary>
    [Fact]
    public void A_rift_level_is_won_no_sooner_than_its_rooms_fall_and_its_run_time_is_the_servers_at_most()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Edit(account => account.WinThrough(CampaignPositions.FirstOfAct(ActGate.Rift) - 1));
        var report = new FinishRiftPostModel { id_rift = 1, is_win = 1, run_time = 10, enemy_killed_list = [new() { id = 1, quantity = Kills }] };
        player.Post<StartRiftModel>("start_rift.php", new { id_rift = 1 });
        var earliest = player.Read(account => FightPace.Earliest(
            RunPace.Claimed(new RiftLevel(1).Base.Enemies(), Kills, won: true, RunLife.Rift(new RiftLevel(1)), RunMaps.Rift(new RiftLevel(1), account.Get<RiftProgress>().Open!), bossWaitsForAll: true),
            Strikers.InFight(account)));
        Assert.InRange(earliest, TimeSpan.FromSeconds(2), TestClient.FightLength);

        var before = _backend.Server.Dump();
        Assert.Equal(RiftEndpoints.ImpossibleTime, player.Post<FinishRiftModel>("finish_rift.php", report).error_code);

        // The server saw enough, but the run says it was quicker than its rooms can fall.
        _backend.Clock.Advance(earliest + TimeSpan.FromSeconds(1));
        report.run_time = (uint)Math.Floor(earliest.TotalSeconds) - 1;
        Assert.Equal(RiftEndpoints.ImpossibleTime, player.Post<FinishRiftModel>("finish_rift.php", report).error_code);
        report.run_time = (uint)Math.Ceiling(earliest.TotalSeconds) + 60;
        Assert.Equal(before, _backend.Server.Dump());

        Assert.Equal(RiftEndpoints.Accepted, player.Post<FinishRiftModel>("finish_rift.php", report).error_code);
        var ranked = player.Post<GetRiftModel>("get_rift.php").user_rift_ranking;
        Assert.Equal(Math.Floor((earliest + TimeSpan.FromSeconds(1)).TotalSeconds), ranked.run_time);
    }

    /// <summary>
    /// The game cuts the rift's run time to whole seconds: a run that ends within a second after its bound says fewer
    /// seconds than the bound, and is taken, ranked at what it says; one a whole second shorter is not.
    /// </summary>
    [Fact]
    public void A_rift_run_whose_whole_seconds_the_game_cut_below_its_bound_is_taken_and_one_a_second_shorter_is_not()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Edit(account => account.WinThrough(CampaignPositions.FirstOfAct(ActGate.Rift) - 1));
        player.Post<StartRiftModel>("start_rift.php", new { id_rift = 1 });
        var earliest = player.Read(account => FightPace.Earliest(
            RunPace.Claimed(new RiftLevel(1).Base.Enemies(), Kills, won: true, RunLife.Rift(new RiftLevel(1)), RunMaps.Rift(new RiftLevel(1), account.Get<RiftProgress>().Open!), bossWaitsForAll: true),
            Strikers.InFight(account)));
        var cut = (uint)Math.Floor(earliest.TotalSeconds);
        Assert.NotEqual(cut, earliest.TotalSeconds);
        _backend.Clock.Advance(earliest + TimeSpan.FromSeconds(2));
        FinishRiftPostModel Report(uint seconds) => new() { id_rift = 1, is_win = 1, run_time = seconds, enemy_killed_list = [new() { id = 1, quantity = Kills }] };

        Assert.Equal(RiftEndpoints.ImpossibleTime, player.Post<FinishRiftModel>("finish_rift.php", Report(cut - 1)).error_code);
        Assert.Equal(RiftEndpoints.Accepted, player.Post<FinishRiftModel>("finish_rift.php", Report(cut)).error_code);
        Assert.Equal(cut, player.Post<GetRiftModel>("get_rift.php").user_rift_ranking.run_time);
    }

    /// <summary>
    /// The rift's boss comes only once every yokai of the level has fallen, so a forged win that counts only its boss waits
    /// for every yokai room of the map that the server lays out from the level's start, as the game does.
    /// </summary>
    [Fact]
    public void A_rift_win_waits_for_every_yokai_room_of_its_map_and_counts_no_more_than_it_holds()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Edit(account => account.WinThrough(CampaignPositions.FirstOfAct(ActGate.Rift) - 1));
        FinishRiftPostModel Report(int kills) => new() { id_rift = 1, is_win = 1, run_time = 600, enemy_killed_list = [new() { id = 1, quantity = (byte)kills }] };

        // A level started when its map lets a way to the boss pass by a yokai room, which the rift's boss still waits for.
        var now = player.Read(account => account.Now);
        var start = Enumerable.Range(0, 600).Select(second => now.AddSeconds(second)).First(at =>
            RunMaps.Rift(new RiftLevel(1), new OpenRift { Rift = 1, Started = at }) is var map && map.Passage().Fights < map.Count(RoomTypeEnum.ENEMY_ROOM));
        _backend.Clock.Advance(start - now);
        player.Post<StartRiftModel>("start_rift.php", new { id_rift = 1 });
        var rooms = player.Read(account => RunMaps.Rift(new RiftLevel(1), account.Get<RiftProgress>().Open!)).Count(RoomTypeEnum.ENEMY_ROOM);
        TimeSpan Earliest(int kills) => player.Read(account =>
            FightPace.Earliest(RunPace.Claimed(new RiftLevel(1).Base.Enemies(), kills, won: true, RunLife.Rift(new RiftLevel(1)), NoMap), Strikers.InFight(account)));
        var (bossAlone, withEveryRoom) = (Earliest(BossOnly), Earliest(BossOnly + rooms));
        Assert.True(withEveryRoom - bossAlone >= TimeSpan.FromSeconds(1), $"{withEveryRoom} against {bossAlone} for {rooms} rooms");
        var before = _backend.Server.Dump();

        _backend.Clock.Advance(bossAlone + TimeSpan.FromSeconds(0.1));
        Assert.Equal(RiftEndpoints.ImpossibleTime, player.Post<FinishRiftModel>("finish_rift.php", Report(BossOnly)).error_code);
        _backend.Clock.Advance(withEveryRoom - bossAlone);
        Assert.Contains(RunPace.TooManyKills, player.Refused("finish_rift.php", Report(rooms + BossOnly + 1)));
        Assert.Equal(before, _backend.Server.Dump());

        _backend.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(RiftEndpoints.Accepted, player.Post<FinishRiftModel>("finish_rift.php", Report(BossOnly)).error_code);
    }

    /// <summary>
    /// A samurai of act 1's gear raised to the level at which every mode opens: his blows are light enough that a foe's
    /// life tells in his fight's time, where a veteran fells any foe in a moment.
    /// </summary>
    private const int CursedAct = 5;

    /// <summary>Between two cursed floors: the empty scene, of the game's time.</summary>
    private const double SceneSeconds = FloorChange.LoaderSeconds;

    /// <summary>Between two cursed floors: the loading screen's cover, the next scene's curtain and the screen's fade, on the clock.</summary>
    private static readonly double CoverSeconds = FightPace.SceneCoverSeconds + FightPace.SceneOpeningSeconds;

    /// <summary>What the sum of a fight's waits may lose to rounding, where a test adds them up apart from the server.</summary>
    private const double Tick = 0.001;

    private TestClient Newcomer()
    {
        var player = _backend.Prepare(Prepared.EndOfActOne);
        player.Edit(account => account.Reach(FestivityTable.Shared.MinLevel, CursedAct));
        return player;
    }

    /// <summary>
    /// A cursed floor after its run's first is timed from the last floor's report, and the game comes to its map only
    /// through the empty scene between two floors, the loading screen's cover and fade and the next scene's curtain: on
    /// auto across floors as fast as the fight ran, but where the choice to go deeper opens (after the floor on which the daruma's chain begins, and in the
    /// chain) at the clock's pace after the choice's lock. Each floor reported once its own fight could have been fought
    /// is refused, and taken once the change of floor is counted too.
    /// </summary>
    [Fact]
    public void A_cursed_floor_after_the_first_counts_the_change_of_floor_and_the_choice_where_the_game_asks_it()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Send("get_cursed_dungeon.php", new { start = 1, id_cursed_dungeon_floor = 1 });
        var chainStart = CursedTable.Shared.BonusFloor - 1;
        for (var number = 1; number <= chainStart + 2; number++)
        {
            var floor = new CursedFloor(number);
            var fought = player.Read(account =>
            {
                var map = RunMaps.CursedFloor(floor, account.Get<CursedRun>().Open!.Seed);
                var least = RunPace.FirstFloor(RunPace.CursedFloor(floor.Base.Enemies(), overflow: 0), first: number == 1) with { KillShowerSeconds = Shower(floor, map) };
                return FightPace.Earliest(RunPace.Claimed(floor.Base.Enemies(), Kills, won: true, least, map), Strikers.InFight(account));
            });
            var between = number == 1 ? 0
                : number - 1 < chainStart ? (SceneSeconds / FightPace.FastestTimeScale) + CoverSeconds
                : FloorChange.ChoiceLockSeconds + SceneSeconds + CoverSeconds;
            var report = new FinishCursedDungeonFloorPostModel { id_last_floor = number, is_win = 1, enemies_killed = Kills, user_life_percentage = 50 };

            _backend.Clock.Advance(fought + TimeSpan.FromSeconds(between - 0.1));
            Assert.Contains(FightPace.TooSoon, player.Refused("finish_cursed_dungeon_floor.php", report));
            _backend.Clock.Advance(TimeSpan.FromSeconds(0.1 + Tick));
            var answer = player.Send("finish_cursed_dungeon_floor.php", report);
            Assert.True(answer.Status == System.Net.HttpStatusCode.OK, $"floor {number}: {answer}");
        }

        Assert.Equal(chainStart + 2, player.Get<CursedRun>().Open!.LastFloor);
    }

    /// <summary>
    /// A classic run begun far above the daruma's floor meets bosses under a second curse, and further up a third, each of
    /// which multiplies the boss's life again: a boss felled as soon as one cursed but once could fall is refused.
    /// </summary>
    [Theory]
    [InlineData(10, 1)]
    [InlineData(15, 2)]
    public void A_cursed_boss_of_a_run_begun_far_above_the_daruma_falls_no_sooner_than_all_its_curses_allow(int start, int overflow)
    {
        var player = Newcomer();
        player.Edit(account => account.Get<CursedRun>().BestFloor = start);
        var started = player.Send("get_cursed_dungeon.php", new { start = 1, id_cursed_dungeon_floor = start });
        Assert.True(started.Status == System.Net.HttpStatusCode.OK, $"{started}");
        var floor = new CursedFloor(start);
        TimeSpan Earliest(double bossLife) => player.Read(account =>
        {
            var map = RunMaps.CursedFloor(floor, account.Get<CursedRun>().Open!.Seed);
            var least = new LeastLife(RaidLife.AsBoss * bossLife, 1, SceneCovered: true, KillShowerSeconds: Shower(floor, map));
            return FightPace.Earliest(RunPace.Claimed(floor.Base.Enemies(), BossOnly, won: true, least, map), Strikers.InFight(account));
        });
        var (onceCursed, earliest) = (Earliest(CursedLife.BossCurses[0]), Earliest(CursedLife.BossCurses.Take(overflow + 1).Aggregate((a, b) => a * b)));
        Assert.True(earliest - onceCursed >= TimeSpan.FromSeconds(1), $"{earliest} against {onceCursed}");
        var report = new FinishCursedDungeonFloorPostModel { id_last_floor = start, is_win = 1, enemies_killed = BossOnly, user_life_percentage = 50 };

        _backend.Clock.Advance(onceCursed + TimeSpan.FromSeconds(0.1));
        Assert.Contains(FightPace.TooSoon, player.Refused("finish_cursed_dungeon_floor.php", report));
        _backend.Clock.Advance(earliest - onceCursed - TimeSpan.FromSeconds(0.1));
        Assert.Equal(System.Net.HttpStatusCode.OK, player.Send("finish_cursed_dungeon_floor.php", report).Status);
    }

    /// <summary>
    /// A cluster's foes have their cluster's own life, not the clusters' least; and its floors after the first are timed
    /// from the last one's report through the screen between floors, which sets the clock's pace, the empty scene, the
    /// loading screen's cover and fade and the next scene's curtain.
    /// </summary>
    [Fact]
    public void A_cluster_floor_counts_its_clusters_life_and_after_the_first_the_change_of_floor()
    {
        const int Cluster = 3;
        var player = Newcomer();
        player.Send("start_cur_dungeon.php", new { id_cur_dungeon_cluster = Cluster });
        TimeSpan Earliest(LeastLife least) => player.Read(account =>
        {
            var open = account.Get<ClusterRun>().Open!;
            var shower = least with { KillShowerSeconds = Shower(open.Playing) };
            return FightPace.Earliest(RunPace.Claimed(open.Playing.Base.Enemies(), Kills, won: true, shower, RunMaps.ClusterFloor(open)), Strikers.InFight(account));
        });
        FinishCurDungeonFloorPostModel Report(int number) =>
            new() { id_cur_dungeon = new ClusterFloor(Cluster, number).Id, is_win = 1, enemies_killed = Kills, user_life_percentage = 50 };
        // The game gives clusters 3 and 4 a factor of 1.1; the least of all clusters is 0.8.
        static LeastLife Life(double factor) => new(RaidLife.AsBoss * CursedLife.ClusterBoss * factor, CursedLife.Yokai * factor);
        var (atTheLeast, earliest) = (Earliest(RunPace.FirstFloor(Life(0.8), first: true)), Earliest(RunPace.FirstFloor(Life(1.1), first: true)));
        Assert.True(earliest - atTheLeast >= TimeSpan.FromSeconds(0.15), $"{earliest} against {atTheLeast}");

        _backend.Clock.Advance(atTheLeast + TimeSpan.FromSeconds(0.05));
        Assert.Contains(FightPace.TooSoon, player.Refused("finish_cur_dungeon_floor.php", Report(1)));
        _backend.Clock.Advance(earliest - atTheLeast - TimeSpan.FromSeconds(0.05));
        Assert.Equal(System.Net.HttpStatusCode.OK, player.Send("finish_cur_dungeon_floor.php", Report(1)).Status);

        _backend.Clock.Advance(Earliest(Life(1.1)) + TimeSpan.FromSeconds(SceneSeconds + CoverSeconds - 0.1));
        Assert.Contains(FightPace.TooSoon, player.Refused("finish_cur_dungeon_floor.php", Report(2)));
        _backend.Clock.Advance(TimeSpan.FromSeconds(0.1 + Tick));
        Assert.Equal(System.Net.HttpStatusCode.OK, player.Send("finish_cur_dungeon_floor.php", Report(2)).Status);
    }

    /// <summary>
    /// A festivity dungeon's boss and yokai stand with its own life factors, from the table that the game scales them by
    /// (festivity 1's first dungeon gives its boss 1.2, its seventh 1.7 and its yokai 1.95), well above the festivities'
    /// least of 0.25 and 1: a win sent a moment before they could have fallen is refused.
    /// </summary>
    [Theory]
    [InlineData(58, 1.2, 1)]
    [InlineData(64, 1.7, 1.95)]
    public void A_festivity_win_counts_its_own_dungeons_life(int dungeon, double boss, double yokai)
    {
        var player = Newcomer();
        player.Edit(account => account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Completed.Add(dungeon - 1));
        var plan = new FestivityDungeonPlan(Array.Find(FestivityTable.Shared.Festivities, row => row.Holds(dungeon))!, dungeon);
        player.Send("start_event_festivity_dungeon.php", new { id_event_festivity_dungeon = dungeon });
        TimeSpan Earliest(LeastLife least) => player.Read(account =>
        {
            var map = RunMaps.Festivity(plan, account.Get<FestivityBook>().OpenSeed);
            return FightPace.Earliest(RunPace.Claimed(plan.Base.Enemies(), Kills, won: true, least.WithKillShower(plan.Base.Mons, plan.Base.Essence, map), map), Strikers.InFight(account));
        });
        var (atTheLeast, earliest) = (Earliest(RunPace.Festivity(0.25, 1)), Earliest(RunPace.Festivity(boss, yokai)));
        Assert.True(earliest - atTheLeast >= TimeSpan.FromSeconds(0.15), $"{earliest} against {atTheLeast}");
        var report = new FinishEventFestivityDungeonPostModel { id_event_festivity_dungeon = dungeon, is_win = 1, enemies_killed = Kills };

        _backend.Clock.Advance(earliest - TimeSpan.FromSeconds(0.02));
        Assert.Contains(FightPace.TooSoon, player.Refused("finish_event_festivity_dungeon.php", report));
        _backend.Clock.Advance(TimeSpan.FromSeconds(0.02));
        Assert.Equal(System.Net.HttpStatusCode.OK, player.Send("finish_event_festivity_dungeon.php", report).Status);
    }

    /// <summary>
    /// A great boss stands with its own level's and name's times its life: a fight that took half of it, sent once half of
    /// the boss's row could have fallen, is refused, and taken once half of the boss as the game scales it could have.
    /// </summary>
    [Fact]
    public void A_great_boss_is_worn_down_by_the_life_that_its_level_gives_it()
    {
        _backend.Clock.Advance(TimeSpan.FromDays(1));
        var player = _backend.Prepare(Prepared.Veteran);
        player.Edit(Unarmed);
        var row = EventsTable.Shared.EventBoss(5);
        var boss = EventRows.BossEnemy(row);
        var report = new FinishEventDemonBossPostModel { id_event_demon_boss = 5, boss_hp = 50 };
        player.Post<StartEventDemonBossModel>("start_event_demon_boss.php", new { id_event_demon_boss = 5 });
        TimeSpan Earliest(LeastLife least) =>
            player.Read(account => FightPace.Earliest(RunPace.Worn(boss, 50, least, wholeEntrance: true), Strikers.InFight(account)));
        var (asRow, scaled) = (Earliest(new LeastLife(Quellmark.Protocol.Rules.RaidLife.AsBoss, 1)), Earliest(RunLife.EventBoss(row, boss)));

        _backend.Clock.Advance(asRow + TimeSpan.FromSeconds(0.05));
        Assert.Contains(FightPace.TooSoon, player.Refused("finish_event_demon_boss.php", report));
        Assert.True(scaled - asRow >= TimeSpan.FromSeconds(0.2), $"{scaled} against {asRow}");
        _backend.Clock.Advance(scaled - asRow);
        Assert.Equal(50f, player.Post<FinishEventDemonBossModel>("finish_event_demon_boss.php", report).event_demon_boss.boss_hp);
    }

    /// <summary>
    /// The day's great boss keeps its wounds from one fight to the next, so a fight is timed by the share of the boss's life
    /// that it took: felling it from full the instant after the start was paid. The game offers no automatic fight there:
    /// after the loading screen's cover the boss comes, no sooner than the scene's opening ends, and falls at the clock's
    /// pace. The day's first fight, which the start's answer has the game play by the whole entrance, brings it in after
    /// that entrance; a later fight a second into the scene. A boss of a kind with an entrance of its own (Wanyudo's
    /// wheel) is struck only once that ends, after the whole entrance or, in a later fight, from its spawn.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(3, true)]
    public void A_great_boss_falls_no_sooner_than_the_life_that_the_fight_took_can_after_the_entrance_that_its_start_named(int id, bool ownEntrance)
    {
        _backend.Clock.Advance(TimeSpan.FromDays(1));
        var player = _backend.Prepare(Prepared.Veteran);
        var row = EventsTable.Shared.EventBoss(id);
        var boss = EventRows.BossEnemy(row);
        Assert.Equal(ownEntrance, FightPace.BossesWithOwnEntrance.Contains(row.Asset));
        var (firstArrival, laterArrival) = ownEntrance
            ? (FightPace.BossEntranceWaits.Sum() + FightPace.GreatBossOwnEntranceSeconds, FightPace.GreatBossOwnEntranceSeconds)
            : (FightPace.GreatBossEntranceSeconds, FightPace.GreatBossSpawnSeconds);
        FinishEventDemonBossPostModel Report(float life) => new() { id_event_demon_boss = id, boss_hp = life };
        StartEventDemonBossModel Start() => player.Post<StartEventDemonBossModel>("start_event_demon_boss.php", new { id_event_demon_boss = id });
        Assert.True(FightPace.GreatBossSpawnSeconds >= FightPace.SceneOpeningSeconds);
        Assert.True(firstArrival > laterArrival + 5);
        TimeSpan HalfFelledAfter(float arrival) => player.Read(account =>
        {
            var felled = RunPace.Worn(boss, 50, RunLife.EventBoss(row, boss)).Foes[0] with { ArrivalSeconds = 0 };
            return FightPace.Earliest(new PacedFight(0, [felled], FightPace.WithoutAuto, FoeElements: [row.Element]), Strikers.InFight(account));
        }) + TimeSpan.FromSeconds(FightPace.SceneCoverSeconds + arrival + 0.001);

        Assert.True(Start().whole_entrance);
        var first = HalfFelledAfter(firstArrival);
        Assert.InRange(first, TimeSpan.FromSeconds(7.5), TestClient.FightLength);
        var before = _backend.Server.Dump();
        Assert.Contains(FightPace.TooSoon, player.Refused("finish_event_demon_boss.php", Report(0)));
        _backend.Clock.Advance(first - TimeSpan.FromSeconds(0.2));
        Assert.Contains(FightPace.TooSoon, player.Refused("finish_event_demon_boss.php", Report(50)));
        Assert.Equal(before, _backend.Server.Dump());
        _backend.Clock.Advance(TimeSpan.FromSeconds(0.2));
        Assert.Equal(50f, player.Post<FinishEventDemonBossModel>("finish_event_demon_boss.php", Report(50)).event_demon_boss.boss_hp);

        // The wait after a fight ends at its whole second, as the game reads it.
        _backend.Clock.Advance(TimeSpan.FromMinutes(15) + TimeSpan.FromSeconds(1));
        Assert.False(Start().whole_entrance);
        var later = HalfFelledAfter(laterArrival);
        Assert.InRange(later, TimeSpan.FromSeconds(1.5), first - TimeSpan.FromSeconds(5));
        _backend.Clock.Advance(later - TimeSpan.FromSeconds(0.2));
        Assert.Contains(FightPace.TooSoon, player.Refused("finish_event_demon_boss.php", Report(0)));
        _backend.Clock.Advance(TimeSpan.FromSeconds(0.2));
        Assert.Equal(0f, player.Post<FinishEventDemonBossModel>("finish_event_demon_boss.php", Report(0)).event_demon_boss.boss_hp);
    }
}
