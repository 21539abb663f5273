namespace Quellmark.Workbench;

// The raid's screens as a veteran in a guild meets them: with a raid under way, its map, a room and the damage list; on a
// day of the guilds' festival, with an island open, its selection, the corruption ranking, the festival's ranking, its
// rewards and weekly quests, and the guild's provisions.
internal sealed partial class OpeningBench
{
    private const int RaidMembers = 4, SmallMine = 11, GuildFestival = 5;

    private static readonly (bool Fielded, (string Screen, string[] Taps)[] Tour)[] RaidTours =
    [
        (true, [
            ("raid map", ["Play", "PlayScreenController > RaidBoss"]),
            ("raid room", ["RaidRoom2"]),
            ("raid damage list", ["RaidRoomBack", "RaidDamageList"]),
        ]),
        (false, [
            ("raid selection", ["Play", "PlayScreenController > RaidBoss"]),
            ("corruption ranking", ["RaidCorruptionRankingButton"]),
            ("guilds' festival", ["Close", "Back", "Festivity"]),
            ("festival rewards", ["TournamentRewards"]),
            ("weekly quests", ["Close", "TournamentQuests"]),
            ("provisions", ["Close", "Footer > Home", "GuildBox", "Guild_Provisions"]),
        ]),
    ];

    public static IEnumerable<Figure> RunRaid()
    {
        GameWorld.KeepPicturesIn(Profile.FullName);
        GameWorld.ReadAhead();
        GameWorld.ReadRestAhead();
        using var window = new BenchWindow();
        foreach (var (fielded, tour) in RaidTours)
        {
            using var game = GameSession.SignedIn(Prepared.Veteran);
            if (!fielded)
            {
                game.Backend.RunUntil(GuildFestival);
            }

            InAGuildWithARaid(game, fielded);
            game.Options = game.Options with { ReadsArtAhead = true };
            game.Network = direct => new InBackground(direct);
            foreach (var figure in new OpeningBench(window, game).TakeTour(tour))
            {
                yield return figure;
            }
        }
    }

    /// <summary>The player's own guild with members of its own, its first island open and, when fielded, a raid of five started.</summary>
    private static void InAGuildWithARaid(GameSession game, bool fielded)
    {
        WindowGuilds.Found(game.Account, "Tide Lanterns", "We row out at dawn");
        var guild = game.Account.Post<GetClanLobbyModel>("get_clan_lobby.php").clan_lobby_info.clan_id;
        var members = Enumerable.Range(0, RaidMembers).Select(_ => game.Backend.Prepare(Prepared.Veteran)).ToList();
        members.ForEach(member => member.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }));
        game.Account.Post<OpenClanRaidBossIslandModel>("open_clan_raid_boss_island.php", new { id_raid_boss_island = 1 });
        if (!fielded)
        {
            return;
        }

        var raid = game.Account.Post<StartClanRaidBossToPendingModel>("start_clan_raid_boss_to_pending.php", new { id_raid_boss_cluster = SmallMine })
            .raid_boss_list.Last().id;
        members.ForEach(member => member.Post<ApplyClanRaidBossToPendingModel>("apply_clan_raid_boss_to_pending.php", new { id_raid_boss = raid, is_apply = 1 }));
        game.Account.Post<StartRaidBossModel>("start_raid_boss.php", new StartRaidBossPostModel
        {
            id_raid_boss = raid,
            id_user_to_participate_list = [.. members.Select(member => (double)member.Id)],
        });
    }
}
