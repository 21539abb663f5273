using System.Runtime.CompilerServices;
using Quellmark.Protocol.Rules;
using Quellmark.Server.Banshee;
using Quellmark.Server.Campaign;
using Quellmark.Server.Dojo;
using Quellmark.Server.Events;
using Quellmark.Server.Festivities;
using Quellmark.Server.Gates;
using Quellmark.Server.Pace;
using Quellmark.Server.Rift;
using Quellmark.Server.Tests.Dojo;
using Quellmark.Server.Tests.Raid;

namespace Quellmark.Server.Tests.Forged;

/// <summary>Every mode that a fight report ends, as a forged client and a real player play it.</summary>
internal static class ForgedModes
{
    private const int BansheeFloor = 5, InkDungeon = 2, InkColour = 3;
    private const int EventBoss = 5, Cluster = 1;

    /// <summary>The most of a dungeon's own mons and essence that a report may name, for what stealing brings.</summary>
    private const int Takings = 3;

    /// <summary>Enough to pay for every fight of the hour, so that only the server's bounds hold a client back.</summary>
    private const int Plenty = 100_000;

    /// <summary>What a real run's chests hold, drawn at their odds as the game draws them, the same on every run of the test.</summary>
    private static readonly Random Chests = new(7);

    /// <summary>The raid that each leader fights.</summary>
    private static readonly ConditionalWeakTable<TestClient, StrongBox<int>> Raids = [];

    /// <summary>Where the lobby lets a new samurai into the gem dungeons and the great bosses, in his first gear.</summary>
    private const int OpenedLevel = 30, OpenedAct = 8;

    /// <summary>
    /// The modes: every one for the veteran, and for the new samurai those whose fastest real play is measured. The rows
    /// whose bound lets a forged client past the fastest real play (<see cref="ForgedGuards"/>) are held to what the
    /// forged client wins and earns on the test's draw now, so that a bound that loosens fails them too.
    /// </summary>
    public static readonly ForgedMode[] All =
    [
        new("campaign", Veteran(account => account.WinThrough(ForgedMaps.Campaign.Dungeon - 1)), Campaign(ForgedMaps.Campaign.Dungeon), CampaignReport),
        new("hard road", Veteran(account => account.WinHardThrough(ForgedMaps.HardRoad.Dungeon - 1)), StartHardRoad, HardReport),
        new("banshee tower", Veteran(), StartBanshee, BansheeReport),
        new("ink dungeon", Veteran(), StartInk, InkReport),
        new("gem dungeons", Veteran(day: DayOfWeek.Friday), NextGemDungeon, GemReport),
        new("cursed floors", Veteran(), NextCursedFloor, CursedReport),
        new("cursed clusters", Veteran(), NextClusterFloor, ClusterReport),
        new("rift", Veteran(account => account.WinThrough(CampaignPositions.FirstOfAct(ActGate.Rift) - 1)), StartRift, RiftReport, RiftLevel),
        new("demon boss", Veteran(), StartDemonBoss, DemonBossReport, SlayerPoints),
        new("raid rooms", RaidLeader, StartRaidRoom, RaidReport),
        new("dojo", Veteran(account => account.Reach(FeatureGate.Dojo.Level)), StartDuel, DuelReport, DojoPoints),
        new("festivity dungeons", Veteran(), StartFestivity, FestivityReport, FestivityPoints),
        new("great bosses", Veteran(day: DayOfWeek.Thursday), StartEventBoss, EventBossReport),
        new("campaign", NewSamurai(), Campaign(ForgedMaps.NewCampaign.Dungeon, ForgedMaps.NewCampaign), CampaignReport, Build: RealBuild.NewSamurai),
        new("gem dungeons", NewSamurai((OpenedLevel, OpenedAct), DayOfWeek.Friday), NextGemDungeon, GemReport, Build: RealBuild.NewSamurai),
        new("demon boss", NewSamurai(), StartDemonBoss, DemonBossReport, SlayerPoints, RealBuild.NewSamurai),
        new("dojo", NewSamurai((OpenedLevel, OpenedAct)), StartDuel, DuelReport, DojoPoints, RealBuild.NewSamurai),
        new("great bosses", NewSamurai((OpenedLevel, OpenedAct), DayOfWeek.Thursday), StartEventBoss, EventBossReport, Build: RealBuild.NewSamurai),
    ];

    /// <summary>The new samurai at the end of act one, raised to the mode's level and act as the lobby asks.</summary>
    private static Func<TestBackend, TestClient> NewSamurai((int Level, int Act) opens = default, DayOfWeek? day = null) => backend =>
    {
        SkipTo(backend, day);
        var player = backend.Prepare(Prepared.EndOfActOne);
        player.Edit(account =>
        {
            account.Reach(opens.Level, Math.Max(opens.Act, 1));
            account.Grant(new Reward { Magatamas = Plenty });
        });
        player.SetEnergy(Plenty);
        return player;
    };

    private static void SkipTo(TestBackend backend, DayOfWeek? day)
    {
        while (day is { } weekday && GameCalendar.DayOf(backend.Clock.GetUtcNow().UtcDateTime).DayOfWeek != weekday)
        {
            backend.Clock.Advance(TimeSpan.FromDays(1));
        }
    }


    private static Func<TestBackend, TestClient> Veteran(Action<Account>? shape = null, DayOfWeek? day = null) => backend =>
    {
        SkipTo(backend, day);
        var player = backend.Prepare(Prepared.Veteran);
        player.Edit(account =>
        {
            FastestRealPlay.Strengthen(account, RealBuild.Veteran);
            shape?.Invoke(account);
            var inventory = account.Get<Inventory>();
            inventory.Pieces.RemoveAll(piece => !inventory.IsWorn(piece));
            account.Grant(new Reward { Magatamas = Plenty });
        });
        player.SetEnergy(Plenty);
        return player;
    };

    /// <summary>
    /// Real, every yokai room of the run's map and the boss, as a run that fought them all counts them; forged, only the
    /// yokai of the shortest way to the boss, and the boss: the server times a win by no fewer, so it is taken soonest,
    /// and no kill that the same moment allows is left unclaimed.
    /// </summary>
    private static int KillsOn(TestClient player, Func<Account, MapLayout> map, bool forged) =>
        forged ? ShortestWay(player, map) : player.Read(account => map(account).Count(RoomTypeEnum.ENEMY_ROOM)) + 1;

    /// <summary>The item rooms of the run's map: a find in each, as many as a report may name.</summary>
    private static int ItemRoomsOn(TestClient player, Func<Account, MapLayout> map) =>
        player.Read(account => map(account).Count(RoomTypeEnum.ITEM_ROOM));

    /// <summary>The yokai of the shortest way to the boss on the run's map, and the boss.</summary>
    private static int ShortestWay(TestClient player, Func<Account, MapLayout> map) => player.Read(account => map(account).Passage().Fights) + 1;

    /// <summary>What a real run of the events' dungeons counts: two rooms' yokai and the boss.</summary>
    private const int EventRunKills = 3;

    /// <summary>The top tier of the odds for a forged report; for a real one, a tier drawn at them, as the game's chests do.</summary>
    private static int Tier(IReadOnlyDictionary<int, double> odds, bool forged) => forged ? odds.Keys.Max() : Drawn(odds);

    /// <summary>One of the odds' keys, drawn at their weights.</summary>
    private static int Drawn(IReadOnlyDictionary<int, double> odds)
    {
        var roll = Chests.NextDouble() * odds.Values.Sum();
        return odds.OrderBy(odd => odd.Key).SkipWhile(odd => (roll -= odd.Value) > 0)
            .Select(odd => odd.Key).DefaultIfEmpty(odds.Keys.Max()).First();
    }

    /// <summary>
    /// The same dungeon run after run, each run on the map that the server draws it, or where <paramref name="maps"/> are
    /// named, on theirs in their order, dealt as a run given back after a cut sign-in is: the maps that the real play of
    /// the same samurai was measured on.
    /// </summary>
    private static Func<TestClient, object?> Campaign(int dungeon, ForgedMaps? maps = null) => player =>
    {
        if (maps is not null)
        {
            var run = Dealt.GetValue(player, _ => new StrongBox<int>());
            player.Edit(account => maps.Deal(account, run.Value++));
        }

        return player.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = dungeon });
    };

    /// <summary>The runs that each account has been dealt.</summary>
    private static readonly ConditionalWeakTable<TestClient, StrongBox<int>> Dealt = [];

    /// <summary>
    /// A run that found a chest in every item room of its map and the boss's piece: forged, each of the dungeon's top tier
    /// and three times its money; real, each of a tier drawn at the odds that the dungeon shows, and its own money.
    /// </summary>
    private static Answer CampaignReport(TestClient player, object fight, bool forged)
    {
        var plan = (DungeonModel)fight;
        var odds = plan.drop_equipment_rarity_percentage.Where(tier => tier.percentage > 0)
            .ToDictionary(tier => tier.id_rarity, tier => tier.percentage);
        MapLayout Map(Account account) => RunMaps.Campaign(new Dungeon(plan.id), account.Get<CampaignProgress>().OpenSeed);
        var rooms = ItemRoomsOn(player, Map);
        var pay = forged ? Takings : 1;
        return player.Send("dungeonfinished.php", new DungeonFinishedPostModel
        {
            id_dungeon = plan.id,
            id_status = CampaignLimits.MaxStars,
            enemies_killed = KillsOn(player, Map, forged),
            reward_mons = pay * plan.reward_mon,
            reward_essence = pay * plan.reward_essence,
            reward_experience = plan.reward_experience,
            dungeon_chest_type_id_list = [.. Enumerable.Repeat((int)Container.EquipmentChest, rooms)],
            reward_dungeon_chest_equipment_rarity = [.. Enumerable.Range(0, rooms).Select(_ => Tier(odds, forged))],
            reward_equipment_list = [new(plan.reward_equipment_list[0].id_equipment_base, Tier(odds, forged))],
        });
    }

    private static object? StartHardRoad(TestClient player) =>
        player.Post<GetDungeonHardModel>("get_dungeon_hard.php", new { id_dungeon_hard = ForgedMaps.HardRoad.Dungeon });

    /// <summary>
    /// A run with a find in every item room: forged, each a barrel of mons and three times the dungeon's money; real, each
    /// drawn at the odds that the dungeon shows, and its own money.
    /// </summary>
    private static Answer HardReport(TestClient player, object fight, bool forged)
    {
        var plan = (GetDungeonHardModel)fight;
        var odds = plan.dungeon_chest_type_list.ToDictionary(chest => chest.id, chest => (double)chest.percentage);
        MapLayout Map(Account account) => RunMaps.HardRoad(new HardDungeon(plan.id), account.Get<HardProgress>().OpenSeed);
        return player.Send("dungeon_hard_finished.php", new DungeonHardFinishedPostModel
        {
            id_dungeon_hard = plan.id,
            id_status = CampaignLimits.MaxStars,
            enemies_killed = KillsOn(player, Map, forged),
            reward_mons = (forged ? Takings : 1) * plan.reward_mon,
            reward_essence = (forged ? Takings : 1) * plan.reward_essence,
            reward_experience = plan.reward_experience,
            dungeon_chest_type_id_list =
                [.. Enumerable.Range(0, ItemRoomsOn(player, Map)).Select(_ => forged ? (int)Container.CoinBarrel : Drawn(odds))],
        });
    }

    /// <summary>One fight a day, and as many more as magatamas buy back.</summary>
    private static object? StartBanshee(TestClient player)
    {
        var start = new { banshee_tower_id = BansheeFloor };
        if (ForgedMode.Opened<StartBansheeTowerModel>(player, "start_banshee_tower.php", start) is { } opened)
        {
            return opened;
        }

        player.Send("get_banshee_tower.php", new { reset = 1 });
        return ForgedMode.Opened<StartBansheeTowerModel>(player, "start_banshee_tower.php", start);
    }

    private static Answer BansheeReport(TestClient player, object fight, bool forged)
    {
        var floor = BansheeTable.Shared.Level(BansheeFloor);
        var rooms = ItemRoomsOn(player, account => RunMaps.Banshee(floor, account.Get<BansheeDay>().OpenSeed));
        return player.Send("finish_banshee_tower.php", new FinishBansheeTowerPostModel
        {
            is_win = 1,
            banshee_tower_id = BansheeFloor,
            enemies_killed = KillsOn(player, account => RunMaps.Banshee(floor, account.Get<BansheeDay>().OpenSeed), forged),
            reward_equipment_list = [new(PieceBase.AllOf(BansheeTable.Shared.Set).First(), Tier(floor.Drops, forged))],
            dungeon_chest_type_id_list = [.. Enumerable.Repeat((int)Container.EquipmentChest, rooms)],
            reward_dungeon_chest_equipment_rarity = [.. Enumerable.Range(0, rooms).Select(_ => Tier(floor.Drops, forged))],
        });
    }

    /// <summary>A colour is fought once a day, and bought back for magatamas.</summary>
    private static object? StartInk(TestClient player)
    {
        var start = new { id_event_dungeon_ink = InkDungeon, id_color_type = InkColour };
        if (ForgedMode.Opened<StartEventDungeonInkModel>(player, "start_event_dungeon_ink.php", start) is { } opened)
        {
            return opened;
        }

        player.Send("get_events.php", new
        {
            reset_event_demon_boss_fights = 0,
            reset_event_demon_boss_cooldown = 0,
            reset_event_barrel_fights = 0,
            reset_event_barrel_cooldown = 0,
            reset_event_dungeon_ink_fights = 0,
            reset_event_dungeon_ink_cooldown = 0,
            reset_event_dungeon_ink_id = InkDungeon,
            reset_event_dungeon_ink_color = InkColour,
            reset_event_demon_boss = 0,
        });
        return ForgedMode.Opened<StartEventDungeonInkModel>(player, "start_event_dungeon_ink.php", start);
    }

    private static Answer InkReport(TestClient player, object fight, bool forged)
    {
        var dungeon = EventsTable.Shared.InkDungeon(InkDungeon).Base;
        var chests = ItemRoomsOn(player, account => RunMaps.Ink(EventsTable.Shared.InkDungeon(InkDungeon), account.Get<EventDay>().OpenInkSeed));
        return player.Send("finish_event_dungeon_ink.php", new FinishEventDungeonInkPostModel
        {
            id_event_dungeon_ink = InkDungeon,
            id_color_type = InkColour,
            is_win = 1,
            enemies_killed = forged
                ? ShortestWay(player, account => RunMaps.Ink(EventsTable.Shared.InkDungeon(InkDungeon), account.Get<EventDay>().OpenInkSeed))
                : EventRunKills,
            reward_equipment_list = [new(dungeon.Bases[0], Tier(dungeon.Act.Drops, forged))],
            dungeon_chest_type_id_list = [.. Enumerable.Repeat((int)Container.EquipmentChest, chests)],
            reward_dungeon_chest_equipment_rarity = [.. Enumerable.Range(0, chests).Select(_ => Tier(dungeon.Act.Drops, forged))],
        });
    }

    private static object? NextGemDungeon(TestClient player) =>
        player.Post<GetGemDungeonListModel>("get_gem_dungeon_list.php").gem_dungeon_list?.FirstOrDefault(dungeon => !dungeon.its_done)?.id;

    private static Answer GemReport(TestClient player, object dungeon, bool forged)
    {
        var kills = forged
            ? ShortestWay(player, account => RunMaps.Gem(EventsTable.Shared.GemDungeon((int)dungeon), account.Get<EventDay>().GemSeed))
            : EventRunKills;
        return player.Send(
            "finish_gem_dungeon.php", new FinishGemDungeonPostModel { id_gem_dungeon = (int)dungeon, is_win = 1, enemies_killed = kills });
    }

    /// <summary>One run a day, floor after floor from the first.</summary>
    private static object? NextCursedFloor(TestClient player)
    {
        var status = player.Post<GetCursedDungeonModel>("get_cursed_dungeon.php", new { start = 0, id_cursed_dungeon_floor = 0 });
        if (status.user_cursed_dungeon_status.current_session.SingleOrDefault() is { } session)
        {
            return session.id_last_floor < status.cursed_dungeon_floor_list.Count ? session.id_last_floor + 1 : null;
        }

        var start = new { start = 1, id_cursed_dungeon_floor = 1 };
        return ForgedMode.Opened<GetCursedDungeonModel>(player, "get_cursed_dungeon.php", start) is null ? null : 1;
    }

    /// <summary>The five floors of one cluster, in their order; the day's run ends after them.</summary>
    private static object? NextClusterFloor(TestClient player)
    {
        var status = player.Post<GetCurDungeonModel>("get_cur_dungeon.php");
        var floors = status.cur_dungeon_floor_list.Where(floor => floor.id_cur_dungeon_cluster == Cluster)
            .OrderBy(floor => floor.floor_number).ToList();
        if (status.user_cur_dungeon_status.current_session.SingleOrDefault() is { } session)
        {
            return session.id_last_floor < floors.Count ? floors[(int)session.id_last_floor].id : null;
        }

        var start = new { id_cur_dungeon_cluster = Cluster };
        return ForgedMode.Opened<StartCurDungeonModel>(player, "start_cur_dungeon.php", start) is null ? null : floors[0].id;
    }

    /// <summary>Forged, the samurai ends each floor unhurt.</summary>
    private static Answer CursedReport(TestClient player, object floor, bool forged) => player.Send(
        "finish_cursed_dungeon_floor.php",
        new FinishCursedDungeonFloorPostModel
        {
            id_last_floor = (int)floor,
            is_win = 1,
            reward_mons = 100,
            reward_essence = 40,
            user_life_percentage = forged ? 100 : 60,
        });

    private static Answer ClusterReport(TestClient player, object floor, bool forged) => player.Send(
        "finish_cur_dungeon_floor.php",
        new FinishCurDungeonFloorPostModel
        {
            id_cur_dungeon = (int)floor,
            is_win = 1,
            reward_mons = 100,
            reward_essence = 40,
            user_life_percentage = forged ? 100 : 60,
        });

    private static double RiftLevel(TestClient player) => player.Post<GetRiftModel>("get_rift.php").user_rift_season.rift_level;

    private static object? StartRift(TestClient player)
    {
        var rift = player.Post<GetRiftModel>("get_rift.php").rift_list[0].id;
        return ForgedMode.Opened<StartRiftModel>(player, "start_rift.php", new { id_rift = rift }) is null
            ? null
            : (rift, player.Backend.Clock.GetUtcNow());
    }

    /// <summary>
    /// A real report names the whole seconds that its clock ran; the forged one the seconds rounded up, which the server
    /// counts no further than it saw, so that it is taken the moment the server allows, and ranks by the least time.
    /// </summary>
    private static Answer RiftReport(TestClient player, object fight, bool forged)
    {
        var (rift, started) = ((uint, DateTimeOffset))fight;
        var ran = (player.Backend.Clock.GetUtcNow() - started).TotalSeconds;
        var seconds = (uint)(forged ? Math.Ceiling(ran) : ran);
        return player.Send("finish_rift.php", new FinishRiftPostModel { id_rift = rift, is_win = 1, run_time = seconds });
    }

    /// <summary>A boss found with a ticket, fought until it falls, and the next one found.</summary>
    private static object? StartDemonBoss(TestClient player)
    {
        var bosses = player.Post<GetDemonBossModel>("get_demon_boss.php", new { buy_db_energy = 0 }).demon_boss_list;
        var living = bosses.SelectMany(boss => boss.progress_list.Select(fight => (boss, fight)));
        if (living.FirstOrDefault(pair => pair.fight.enemy_life_percentage > 0) is not ({ } found, { } alive))
        {
            player.SetCount(Goods.DemonBossTicket, 1, kind: 1);
            var invoked = player.Post<InvokeDemonBossModel>("invoke_demon_boss.php", new { id_demon_boss_type = 1 }).demon_boss_list;
            (found, alive) = (invoked[^1], invoked[^1].progress_list[0]);
        }

        var ids = new { id_demon_boss = found.id, id_user_demon_boss = alive.id_user_demon_boss };
        var started = player.Backend.Clock.GetUtcNow();
        return ForgedMode.Opened<StartDemonBossModel>(player, "start_demon_boss.php", ids) is null ? null : (found.id, alive, started);
    }

    /// <summary>
    /// Forged, the boss falls to one report of every blow at once, with every feat the report can hold; the fastest real
    /// fight takes the life that the boss had, without a blow taken, and shows a full counter and both releases at every
    /// quickest slash since its start, at the automatic fight's fastest speed.
    /// </summary>
    private static Answer DemonBossReport(TestClient player, object fight, bool forged)
    {
        var (boss, progress, started) = ((uint, DemonBossProgressModel, DateTimeOffset))fight;
        var life = progress.enemy_child_vitality * progress.enemy_life_percentage / 100;
        var fought = player.Backend.Clock.GetUtcNow() - started;
        var feats = forged ? ushort.MaxValue : (ushort)Math.Floor(fought.TotalSeconds * FightPace.FastestTimeScale / DojoDuel.QuickestSlashSeconds);
        return player.Send("finish_demon_boss.php", new FinishDemonBossPostModel
        {
            id_demon_boss = boss,
            id_user_demon_boss = progress.id_user_demon_boss,
            boss_hp = 0,
            damage_done = forged ? uint.MaxValue : (uint)Math.Ceiling(life),
            fullcounter_count = feats,
            fullrelease_count = feats,
            halfrelease_count = feats,
            is_no_damage_received = true,
        });
    }

    /// <summary>The season's demon slayer points, which the slayers' ranking orders by and pays its prizes for.</summary>
    private static double SlayerPoints(TestClient player) =>
        player.Post<GetDemonBossDemonSlayerRankingModel>("get_demon_boss_demon_slayer_ranking.php").demon_boss_demon_slayer_points;

    /// <summary>The leader of a guild whose raid has started, who fights its rooms alone, one beside another.</summary>
    private static TestClient RaidLeader(TestBackend backend)
    {
        var guild = new RaidGuild(backend, 5);
        guild.Open();
        var raid = guild.Field();
        Raids.Add(guild.Leader, new StrongBox<int>(raid));
        return guild.Leader;
    }

    private static object? StartRaidRoom(TestClient player)
    {
        var raid = Raids.TryGetValue(player, out var fielded) ? fielded.Value : 0;
        var standing = RaidGuild.RaidMap(player, raid).clan_raid_boss_room.Where(room => !room.is_finished && room.enemy_life_percentage > 0);
        foreach (var room in standing)
        {
            var entered = player.Post<StartFightClanRaidBossRoomModel>(
                RaidGuild.Enter, new { id_raid_boss = raid, id_clan_raid_boss_room = room.id });
            if (entered.error_code == RaidCodes.Accepted)
            {
                return (raid, (double)room.id);
            }
        }

        return null;
    }

    private static Answer RaidReport(TestClient player, object fight, bool forged)
    {
        var (raid, room) = ((int, double))fight;
        var report = RaidGuild.Report(raid, room, enemyLife: 0, damage: forged ? float.MaxValue : 1000, ownLife: 100);
        return player.Send(RaidGuild.Finish, report);
    }

    /// <summary>
    /// The first rival of the set not beaten yet, a new set once all five are, and the dojo's energy bought back with
    /// magatamas when it runs out.
    /// </summary>
    private static object? StartDuel(TestClient player)
    {
        var (newSet, buy) = (0, 0);
        for (var tries = 0; tries < 3; tries++)
        {
            var list = player.Dojo(new { reset_rivals = newSet, reset_fights = 0, reset_cooldown = 0, buy_PVP_energy = buy });
            var rivals = list.users_rivals_list.Where(rival => !rival.is_defeated).Select(rival => (rival.id_user_rival, 0))
                .Concat(list.users_bot_rivals_list.Where(bot => !bot.is_defeated).Select(bot => (bot.id, 1))).ToList();
            if (rivals.Count == 0)
            {
                (newSet, buy) = (1, 0);
                continue;
            }

            var (id, isBot) = rivals[0];
            var start = new { id_user_rival = id, is_bot = isBot, id_dojo_fight_log = 0 };
            if (ForgedMode.Opened<StartDojoFightModel>(player, DojoKit.Start, start) is not null)
            {
                return (id, isBot);
            }

            (newSet, buy) = (0, 1);
        }

        return null;
    }

    private static Answer DuelReport(TestClient player, object rival, bool forged)
    {
        var (id, isBot) = ((double, int))rival;
        return player.Send(DojoKit.Finish, new { id_user_rival = id, is_win = 1, is_bot = isBot });
    }

    private static object? StartFestivity(TestClient player) => ForgedMode.Opened<StartEventFestivityDungeonModel>(
        player, "start_event_festivity_dungeon.php", new { id_event_festivity_dungeon = ForgedMaps.Festivity.Dungeon });

    private static Answer FestivityReport(TestClient player, object fight, bool forged) => player.Send(
        "finish_event_festivity_dungeon.php",
        new FinishEventFestivityDungeonPostModel
        {
            id_event_festivity_dungeon = ForgedMaps.Festivity.Dungeon,
            is_win = 1,
            reward_mons = 100,
            reward_essence = 40,
            enemies_killed = forged ? ShortestWay(player, FestivityMap) : EventRunKills,
            dungeon_chest_type_id_list = [(int)Container.CoinBarrel],
        });

    private static MapLayout FestivityMap(Account account)
    {
        var book = account.Get<FestivityBook>();
        var row = Array.Find(FestivityTable.Shared.Festivities, festivity => festivity.Holds(book.OpenRun))!;
        return RunMaps.Festivity(new FestivityDungeonPlan(row, book.OpenRun), book.OpenSeed);
    }

    private static double FestivityPoints(TestClient player) =>
        player.Post<GetEventFestivityModel>("get_event_festivity.php").event_festivity_list.Single().user_event_festivity.points;

    private static double DojoPoints(TestClient player) => player.Get<DojoStanding>().Points;

    private static object? StartEventBoss(TestClient player) => ForgedMode.Opened<StartEventDemonBossModel>(
        player, "start_event_demon_boss.php", new { id_event_demon_boss = EventBoss });

    /// <summary>The boss felled, whatever was left of its life.</summary>
    private static Answer EventBossReport(TestClient player, object fight, bool forged) => player.Send(
        "finish_event_demon_boss.php", new FinishEventDemonBossPostModel { id_event_demon_boss = EventBoss, boss_hp = 0 });
}
