using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;
using Quellmark.Protocol.Rules;
using Quellmark.Server.Gates;
using Quellmark.Server.Tests.Raid;

namespace Quellmark.Server.Tests.Storage;

/// <summary>
/// Guild raids on two server processes that share one PostgreSQL database: members of one guild start and report room
/// fights at once, through both processes, and send reports again as a client does after a lost reply.
/// </summary>
public sealed class SharedRaidTests : ServedStore
{
    private const int SmallMine = RaidGuild.SmallMine, SmallCave = 13;
    private const int RaidsAtOnce = 4, Size = 5;

    /// <summary>How long a report that came too soon waits before it goes again.</summary>
    private static readonly TimeSpan TooSoonPause = TimeSpan.FromSeconds(0.5);

    private readonly Process[] _servers = new Process[2];
    private readonly string[] _urls = new string[2];
    private int _requests;

    [PostgresFact]
    public async Task Of_many_starts_of_one_room_through_two_processes_exactly_one_gets_in()
    {
        var members = PrepareGuild(Size);
        try
        {
            await StartServers();
            await Open(members[0]);
            var raid = await Field(members, SmallMine);
            var room = (await Map(members[0], raid)).clan_raid_boss_room.Single(row => row.id_room == 2).id;

            var codes = await Task.WhenAll(members.Select((member, index) => Enter(_urls[index % 2], member, raid, room)));

            Assert.Equal(1, codes.Count(code => code == RaidCodes.Accepted));
            Assert.All(codes.Where(code => code != RaidCodes.Accepted), code => Assert.Equal(RaidCodes.Enter.RoomTaken, code));
            var map = await Map(members[1], raid);
            Assert.Equal(1, map.user_raid_boss_list.Sum(member => member.fights_count));
            Assert.NotEqual(0d, map.clan_raid_boss_room.Single(row => row.id == room).id_user_inside);
        }
        finally
        {
            StopServers();
        }
    }

    [PostgresFact]
    public async Task Finishes_at_once_and_again_after_lost_replies_count_each_fight_exactly_once()
    {
        var members = PrepareGuild(RaidsAtOnce * Size);
        try
        {
            await StartServers();
            await Open(members[0]);
            var squads = members.Chunk(Size).ToList();
            var raids = new List<int>();
            for (var squad = 0; squad < squads.Count; squad++)
            {
                raids.Add(await Field(squads[squad], squad % 2 == 0 ? SmallCave : SmallMine));
            }

            // Each raid at once: two rooms beside the start, then two beyond them, then the way to the boss and the boss.
            (int Member, int Room, float Life)[][] steps =
            [
                [(0, 2, 0), (1, 3, 40)],
                [(2, 5, 0), (3, 4, 50)],
                [(4, 6, 0)],
                [(0, 8, 0)],
            ];
            foreach (var step in steps)
            {
                await Task.WhenAll(raids.SelectMany((raid, squad) => step.Select(fight =>
                    FightTwice(squads[squad][fight.Member], raid, fight.Room, fight.Life, Damage(squad, fight.Member, fight.Room)))));
            }

            var list = Wire.Read<GetRaidBossListModel>(await Post(_urls[0], members[0], "get_raid_boss_list.php", new { }));
            var table = Quellmark.Server.Raid.RaidTable.Shared;
            int Points(int cluster) => table.Cluster(cluster)!.Value.Cluster.Points;
            Assert.Equal((uint)((Points(SmallCave) + Points(SmallMine)) * RaidsAtOnce / 2), list.current_weekly_points);
            var season = Wire.Read<GetRaidBossIslandModel>(await Post(_urls[1], members[0], "get_raid_boss_island_list.php", new { })).clan_raid_boss_island_season;
            Assert.Equal((uint)(table.Cluster(SmallCave)!.Value.Cluster.Corruption * RaidsAtOnce / 2), season.corruption_week);

            for (var squad = 0; squad < raids.Count; squad++)
            {
                var map = await Map(squads[squad][0], raids[squad]);
                Assert.True(map.clan_raid_boss_room.Count > 0);
                var rooms = map.clan_raid_boss_room.ToDictionary(room => room.id_room);
                Assert.Equal((40f, 50f, 0f, 0f), (rooms[3].enemy_life_percentage, rooms[4].enemy_life_percentage, rooms[8].enemy_life_percentage, rooms[6].enemy_life_percentage));
                foreach (var fought in steps.SelectMany(step => step))
                {
                    var row = Assert.Single(rooms[fought.Room].user_clan_raid_boss_room);
                    Assert.Equal((squads[squad][fought.Member].id_user, Damage(squad, fought.Member, fought.Room)), (row.id_user, row.damage_done));
                }

                foreach (var (member, index) in squads[squad].Select((member, index) => (member, index)))
                {
                    var row = map.user_raid_boss_list.Single(participant => participant.id_user == member.id_user);
                    var fights = steps.SelectMany(step => step).Where(fight => fight.Member == index).ToList();
                    Assert.Equal(fights.Count, row.fights_count);
                    Assert.Equal(fights.Sum(fight => Damage(squad, index, fight.Room)), row.damage_done);
                }
            }
        }
        finally
        {
            StopServers();
        }
    }

    /// <summary>Damage that tells each fight apart.</summary>
    private static float Damage(int squad, int member, int room) => (squad * 1000) + (member * 100) + room;

    /// <summary>
    /// Enters and reports a fight; the report goes again under its own id to the other process, as after a lost reply,
    /// and then under a new id, which finds the room no longer held (or, after the boss, the raid over).
    /// </summary>
    private async Task FightTwice(LoginModel member, int raid, int number, float life, float damage)
    {
        var room = (await Map(member, raid)).clan_raid_boss_room.Single(row => row.id_room == number).id;
        Assert.Equal(RaidCodes.Accepted, await Enter(_urls[number % 2], member, raid, room));
        var report = new FinishFightClanRaidBossRoomPostModel { id_raid_boss = raid, id_clan_raid_boss_room = room, boss_hp = life, damage_done = damage, user_life_percentage = 70 };

        // These servers keep real time, so a report sent at once is too soon for the life it took: it is sent again, under a
        // new id each time, as the game's player would fight on, until the fight has lasted long enough to be believed.
        string first, again;
        do
        {
            var request = $"finish-{Interlocked.Increment(ref _requests)}";
            (first, again) = await Both(
                SendJson(_urls[0], member, "finish_fight_clan_raid_boss_room.php", report, request),
                SendJson(_urls[1], member, "finish_fight_clan_raid_boss_room.php", report, request));
            first = OneAnswer(first, again);
        }
        while (Code(first) == RaidCodes.Finish.TooSoon && await Waited(TooSoonPause));

        Assert.Equal(RaidCodes.Accepted, Wire.Read<FinishFightClanRaidBossRoomModel>(first).error_code);
        var late = Wire.Read<FinishFightClanRaidBossRoomModel>(await SendJson(_urls[number % 2], member, "finish_fight_clan_raid_boss_room.php", report));
        Assert.Contains(late.error_code, new[] { RaidCodes.Finish.NotInside, RaidCodes.Finish.RaidOver });
    }

    private static int Code(string answer) => Wire.Read<FinishFightClanRaidBossRoomModel>(answer).error_code;

    /// <summary>
    /// The answer of one report sent to both processes at once: the same from each, but at the edge of the fight's pace,
    /// where one process can find the fight too short and the other, a moment later, long enough. A refusal is not kept,
    /// so its repeat is judged anew; the one that took it is the answer. Two refusals may differ in the raid they show, as
    /// a squad mate's fight can land between them; a fight taken is one stored answer, the same from both.
    /// </summary>
    private static string OneAnswer(string first, string again)
    {
        int[] codes = [Code(first), Code(again)];
        if (first == again || codes is [RaidCodes.Finish.TooSoon, RaidCodes.Finish.TooSoon])
        {
            return first;
        }

        Assert.Contains(RaidCodes.Finish.TooSoon, codes);
        Assert.Contains(RaidCodes.Accepted, codes);
        return codes[0] == RaidCodes.Accepted ? first : again;
    }

    private static async Task<bool> Waited(TimeSpan pause)
    {
        await Task.Delay(pause);
        return true;
    }

    private static async Task<(string, string)> Both(Task<string> one, Task<string> other) => (await one, await other);

    private List<LoginModel> PrepareGuild(int members)
    {
        var logins = Enumerable.Range(0, members).Select(member => PreparePlayer($"raider-{members}-{member}")).ToList();
        using var server = new GameServer(Options);
        foreach (var login in logins)
        {
            server.WithAccount((long)login.id_user, account =>
            {
                account.Reach(level: 1, act: FeatureGate.Raid.Act);
                return true;
            });
        }

        server.WithAccount((long)logins[0].id_user, account =>
        {
            account.Grant(new Reward { Magatamas = 100 });
            return true;
        });
        var created = Wire.Read<CreateClanModel>(server.Handle("", "create_clan.php", Form(logins[0], new
        {
            name = $"Tide Breakers {members}",
            description = "Together",
            is_open = 1,
            id_clan_base_logo = 1,
            id_clan_icon_logo = 1,
            red_icon = 1,
            green_icon = 1,
            blue_icon = 1,
            red_base = 1,
            green_base = 1,
            blue_base = 1,
        })).Text);
        foreach (var member in logins.Skip(1))
        {
            Assert.Equal(1, Wire.Read<ApplyToClanModel>(server.Handle("", "apply_to_clan.php", Form(member, new { id_clan = created.clan_lobby_info.clan_id })).Text).code);
        }

        // Each squad's first member is a veteran, who may create raids.
        foreach (var creator in logins.Skip(Size).Where((_, index) => index % Size == 0))
        {
            var promoted = server.Handle("", "change_user_clan_rol.php", Form(logins[0], new { id_user_to_change_rol = creator.id_user, id_clan_rol = (int)GuildRole.Veteran }));
            Assert.Equal(1, Wire.Read<ChangeUserClanRolModel>(promoted.Text).code);
        }

        return logins;
    }

    private async Task Open(LoginModel leader) => Assert.Equal(RaidCodes.Accepted, Wire.Read<OpenClanRaidBossIslandModel>(
        await Post(_urls[0], leader, "open_clan_raid_boss_island.php", new { id_raid_boss_island = 1 })).error_code);

    /// <summary>The squad's first member creates a raid, the others register through both processes, and it starts.</summary>
    private async Task<int> Field(IReadOnlyList<LoginModel> squad, int cluster)
    {
        var created = Wire.Read<StartClanRaidBossToPendingModel>(await Post(_urls[1], squad[0], "start_clan_raid_boss_to_pending.php", new { id_raid_boss_cluster = cluster }));
        Assert.Equal(RaidCodes.Accepted, created.error_code);
        var raid = created.raid_boss_list.Single(row => row.clan_raid_boss.creator_id_user == squad[0].id_user && !row.clan_raid_boss.is_started).id;
        var applied = await Task.WhenAll(squad.Skip(1).Select((member, index) =>
            Post(_urls[index % 2], member, "apply_clan_raid_boss_to_pending.php", new { id_raid_boss = raid, is_apply = 1 })));
        Assert.All(applied, reply => Assert.Equal(RaidCodes.Accepted, Wire.Read<ApplyClanRaidBossToPendingModel>(reply).error_code));
        var start = new StartRaidBossPostModel { id_raid_boss = raid, id_user_to_participate_list = [.. squad.Skip(1).Select(member => member.id_user)] };
        Assert.Equal(RaidCodes.Accepted, Wire.Read<StartRaidBossModel>(await SendJson(_urls[0], squad[0], "start_raid_boss.php", start)).error_code);
        return raid;
    }

    private async Task<RaidBossModel> Map(LoginModel member, int raid) =>
        Wire.Read<GetRaidBossModel>(await Post(_urls[1], member, "get_raid_boss.php", new { id_raid_boss = raid })).raid_boss;

    private async Task<byte> Enter(string url, LoginModel member, int raid, double room) => Wire.Read<StartFightClanRaidBossRoomModel>(
        await Post(url, member, "start_fight_clan_raid_boss_room.php", new { id_raid_boss = raid, id_clan_raid_boss_room = room })).error_code;

    private async Task<string> Post(string url, LoginModel member, string endpoint, object fields) =>
        await Post(url + endpoint, Form(member, fields));

    private string Form(LoginModel member, object fields)
    {
        var pairs = JsonNode.Parse(System.Text.Json.JsonSerializer.Serialize(fields))!.AsObject()
            .Select(pair => (Key: pair.Key, Value: pair.Value?.ToString() ?? ""))
            .Append(("id_user", Wire.ToText(member.id_user))).Append(("token", member.token))
            .Append(("id_request", $"raid-{Interlocked.Increment(ref _requests)}"));
        return string.Join('&', pairs.Select(pair => $"{Uri.EscapeDataString(pair.Item1)}={Uri.EscapeDataString(pair.Item2)}"));
    }

    private async Task<string> SendJson(string url, LoginModel member, string endpoint, object body, string? request = null)
    {
        var json = JsonNode.Parse(Wire.ToJson(body))!;
        (json["id_user"], json["token"], json["id_request"]) = (member.id_user, member.token, request ?? $"raid-{Interlocked.Increment(ref _requests)}");
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var response = await http.PostAsync(url + endpoint, new StringContent(json.ToJsonString()));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        return await response.Content.ReadAsStringAsync();
    }

    private async Task StartServers()
    {
        for (var index = 0; index < _servers.Length; index++)
        {
            _servers[index] = StartProcess();
            _urls[index] = (await _servers[index].StandardOutput.ReadLineAsync())!.Split(' ')[^1];
        }
    }

    private void StopServers()
    {
        foreach (var server in _servers)
        {
            server?.Kill();
            server?.Dispose();
        }
    }
}
