/*
 * Builds a guild through the server's own endpoints and wraps the steps of a raid for the tests.
 * The constructor founds the guild and lets the members join, Open opens an island, Field creates,
 * fills and starts a raid there, and Fight enters a room and reports the result. Recruit stops
 * before the start, for tests that look at a pending raid. Setup steps assert their reply's code,
 * so a broken setup fails where it happens, while EnterRoom hands its code back for the caller to
 * judge.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Gates;

namespace Quellmark.Server.Tests.Raid;

/// <summary>A guild of real players on a test server: its leader, then members who joined in order, each a recruit.</summary>
internal sealed class RaidGuild
{
    public const string OpenIsland = "open_clan_raid_boss_island.php", CloseIsland = "close_clan_raid_boss_island.php";
    public const string Create = "start_clan_raid_boss_to_pending.php", Apply = "apply_clan_raid_boss_to_pending.php";
    public const string Start = "start_raid_boss.php", Enter = "start_fight_clan_raid_boss_room.php";
    public const string Finish = "finish_fight_clan_raid_boss_room.php", Claim = "reclaim_raid_boss_rewards.php";
    public const string Map = "get_raid_boss.php", Surrender = "surrender_clan_raid_boss.php", List = "get_raid_boss_list.php";

    /// <summary>A five-player mine of the first island, which costs no supplies.</summary>
    public const int SmallMine = 11;

    private readonly TestBackend _backend;

    /// <summary>The form that founds a guild or changes its terms: an open guild of plain emblems.</summary>
    public static object Terms(string name, string description, bool open = true) => new
    {
        name,
        description,
        is_open = open ? 1 : 0,
        id_clan_base_logo = 1,
        id_clan_icon_logo = 1,
        red_icon = 10,
        green_icon = 10,
        blue_icon = 10,
        red_base = 10,
        green_base = 10,
        blue_base = 10,
    };

    public RaidGuild(TestBackend backend, int members)
    {
        _backend = backend;
        Leader = backend.Prepare().Reaching(FeatureGate.Guilds, FeatureGate.Raid);
        Leader.SetCount(Goods.Magatamas, 500);
        // The number keeps guilds of different backends apart in most cases, but it is the same
        // for one backend, so a second RaidGuild on it would ask for the same name.
        var created = Leader.Post<CreateClanModel>("create_clan.php", Terms($"Lotus {backend.GetHashCode() % 1000}", "Blades at dawn"));
        Id = created.clan_lobby_info.clan_id;
        // Id must be set before this line, because Join sends it. The spread runs the joins at
        // once and in order: 5 members are the leader and 4 joins, 1 is the leader alone, and 0
        // throws.
        Members = [Leader, .. Enumerable.Range(1, members - 1).Select(_ => Join())];
    }

    public double Id { get; }
    public TestClient Leader { get; }
    public List<TestClient> Members { get; }

    /// <summary>
    /// A member who joins later is returned but not added to Members, so Field and Recruit do not
    /// pick them.
    /// </summary>
    public TestClient Join()
    {
        var member = _backend.Prepare().Reaching(FeatureGate.Guilds, FeatureGate.Raid);
        Assert.Equal(1, member.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = Id }).code);
        return member;
    }

    public void SetRole(TestClient member, GuildRole role) => Assert.Equal(1, Leader.Post<ChangeUserClanRolModel>(
        "change_user_clan_rol.php", new { id_user_to_change_rol = member.Id, id_clan_rol = (int)role }).code);

    public void Open(int island = 1) =>
        Assert.Equal(RaidCodes.Accepted, Leader.Post<OpenClanRaidBossIslandModel>(OpenIsland, new { id_raid_boss_island = island }).error_code);

    /// <summary>The leader creates a raid in the cluster, the first <paramref name="size"/> members register, and it starts.</summary>
    public int Field(int cluster = SmallMine, int size = 5)
    {
        // The size counts the leader: 5 means the leader and the next 4 members, the same 4 that
        // Recruit registered. If the guild is smaller, Take simply yields fewer.
        var raid = Recruit(cluster, size);
        var started = Leader.Post<StartRaidBossModel>(Start, LineUp(raid, Members.Skip(1).Take(size - 1)));
        Assert.Equal(RaidCodes.Accepted, started.error_code);
        return raid;
    }

    public int Recruit(int cluster = SmallMine, int size = 5)
    {
        var created = Leader.Post<StartClanRaidBossToPendingModel>(Create, new { id_raid_boss_cluster = cluster });
        Assert.Equal(RaidCodes.Accepted, created.error_code);
        // Relies on the reply listing the newest raid last.
        var raid = created.raid_boss_list.Last().id;
        foreach (var member in Members.Skip(1).Take(size - 1))
        {
            Assert.Equal(RaidCodes.Accepted, member.Post<ApplyClanRaidBossToPendingModel>(Apply, new { id_raid_boss = raid, is_apply = 1 }).error_code);
        }

        return raid;
    }

    /// <summary>
    /// Takes the other participants only; Field leaves the leader out of the list.
    /// </summary>
    public static StartRaidBossPostModel LineUp(int raid, IEnumerable<TestClient> others) =>
        new() { id_raid_boss = raid, id_user_to_participate_list = [.. others.Select(member => (double)member.Id)] };

    public static RaidBossModel RaidMap(TestClient member, int raid) => member.Post<GetRaidBossModel>(Map, new { id_raid_boss = raid }).raid_boss;

    /// <summary>
    /// The number is the room's place on the map, while the id in the returned room is what
    /// entering and reporting need. Each call asks the server for a fresh map.
    /// </summary>
    public static ClanRaidBossRoomModel Room(TestClient member, int raid, int number) => RaidMap(member, raid).clan_raid_boss_room.Single(room => room.id_room == number);

    public static byte EnterRoom(TestClient member, int raid, int number) => member.Post<StartFightClanRaidBossRoomModel>(
        Enter, new { id_raid_boss = raid, id_clan_raid_boss_room = Room(member, raid, number).id }).error_code;

    /// <summary>
    /// The room is given by its id, not its number. The enemy's life is what is left after the
    /// fight, and the damage is sent as given, not worked out from it.
    /// </summary>
    public static FinishFightClanRaidBossRoomPostModel Report(int raid, double room, float enemyLife, float damage = 1000, float ownLife = 80) => new()
    {
        id_raid_boss = raid,
        id_clan_raid_boss_room = room,
        boss_hp = enemyLife,
        damage_done = damage,
        user_life_percentage = ownLife,
    };

    /// <summary>Enters the room and reports the fight with the enemy's life left.</summary>
    public static FinishFightClanRaidBossRoomModel Fight(TestClient member, int raid, int number, float enemyLife, float damage = 1000, float ownLife = 80)
    {
        // The order is fixed: the room must be entered before the fight is played, and the report
        // comes last. Only the entry is asserted; the reply to the report goes back to the caller
        // unchecked.
        Assert.Equal(RaidCodes.Accepted, EnterRoom(member, raid, number));
        member.PlayFight();
        return member.Post<FinishFightClanRaidBossRoomModel>(Finish, Report(raid, Room(member, raid, number).id, enemyLife, damage, ownLife));
    }
}
