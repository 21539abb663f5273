namespace Quellmark.Workbench;

/// <summary>The player's own guild on the gallery's server, with real members who register and fight by the server's rules.</summary>
internal sealed class RaidParty
{
    public const string OpenIsland = "open_clan_raid_boss_island.php", Create = "start_clan_raid_boss_to_pending.php";
    public const string Apply = "apply_clan_raid_boss_to_pending.php", Start = "start_raid_boss.php", Map = "get_raid_boss.php";
    public const string Enter = "start_fight_clan_raid_boss_room.php", Finish = "finish_fight_clan_raid_boss_room.php";
    public const string Surrender = "surrender_clan_raid_boss.php";

    /// <summary>A mine of five on the first island, on the smallest map; one of ten on the larger map.</summary>
    public const int SmallMine = 11, LargeMine = 12;

    /// <summary>The steps from the lobby to the raid's screen.</summary>
    public static readonly Step[] ToTheRaid =
        [new(Tap: "NewLobbyScreen > Play"), new(Tap: "PlayScreenController > RaidBoss", Settle: 1)];

    private readonly GameSession _game;

    public RaidParty(GameSession game, int members)
    {
        _game = game;
        WindowGuilds.Found(game.Account, "Tide Lanterns", "We row out at dawn");
        var id = game.Account.Post<GetClanLobbyModel>("get_clan_lobby.php").clan_lobby_info.clan_id;
        Members = [.. Enumerable.Range(0, members).Select(_ => Join(id))];
    }

    public List<TestClient> Members { get; }

    public void Open(int island = 1) => _game.Account.Post<OpenClanRaidBossIslandModel>(OpenIsland, new { id_raid_boss_island = island });

    public int Recruit(int cluster, int others)
    {
        var raid = _game.Account.Post<StartClanRaidBossToPendingModel>(Create, new { id_raid_boss_cluster = cluster }).raid_boss_list.Last().id;
        foreach (var member in Members.Take(others))
        {
            member.Post<ApplyClanRaidBossToPendingModel>(Apply, new { id_raid_boss = raid, is_apply = 1 });
        }

        return raid;
    }

    public int Field(int cluster, int others)
    {
        var raid = Recruit(cluster, others);
        _game.Account.Post<StartRaidBossModel>(Start, new StartRaidBossPostModel
        {
            id_raid_boss = raid,
            id_user_to_participate_list = [.. Members.Take(others).Select(member => (double)member.Id)],
        });
        return raid;
    }

    /// <summary>A member fights a room and leaves its enemy with that share of life.</summary>
    public void Fight(TestClient member, int raid, int room, float enemyLife, float damage, float ownLife = 70)
    {
        var id = member.Post<GetRaidBossModel>(Map, new { id_raid_boss = raid }).raid_boss.clan_raid_boss_room.Single(row => row.id_room == room).id;
        member.Post<StartFightClanRaidBossRoomModel>(Enter, new { id_raid_boss = raid, id_clan_raid_boss_room = id });
        member.PlayFight(TestClient.ShortRaidFight);
        member.Post<FinishFightClanRaidBossRoomModel>(Finish, new FinishFightClanRaidBossRoomPostModel
        {
            id_raid_boss = raid,
            id_clan_raid_boss_room = id,
            boss_hp = enemyLife,
            damage_done = damage,
            user_life_percentage = ownLife,
        });
    }

    /// <summary>Fields four on the cluster and has each member win his room at once, so that the raid is won; answers the raid.</summary>
    public int Win(int cluster)
    {
        var raid = Field(cluster, 4);
        foreach (var (member, room) in Members.Zip([2, 5, 6, 8]))
        {
            Fight(member, raid, room, enemyLife: 0, damage: 20_000);
        }

        return raid;
    }

    public void GiveUp(int raid) => _game.Account.Post<SurrenderClanRaidBossModel>(Surrender, new { id_raid_boss = raid });

    private TestClient Join(double guild)
    {
        var member = _game.Backend.Prepare(Prepared.Veteran);
        member.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild });
        return member;
    }
}
