using System.Reflection;
using System.Text.RegularExpressions;
using Quellmark.Server.Dojo;
using static Quellmark.Server.Tests.Dojo.DojoKit;

namespace Quellmark.Server.Tests.Dojo;

/// <summary>The dojo's board among many samurai: read a page at a time, and kept as the samurai's documents change.</summary>
public sealed class DojoBoardTests : IDisposable
{
    private const string Ranking = "get_dojo_ranking.php";

    private readonly TestBackend _backend = new(seed: 3);

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// Samurai who stand below every list that the player is shown add nothing to what the dojo's requests read: the board
    /// opened every account that had ever stood in the dojo, on each of them.
    /// </summary>
    [Fact]
    public void The_dojos_requests_read_no_more_among_many_samurai_than_among_few()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.SetDojoPoints(FarAhead);
        // The first round leaves the rival a log of his own, which the later rounds read.
        Reads(player);
        Samurai(41, 90);
        var few = Reads(player);

        Samurai(1, 40);
        Assert.Equal(few, Reads(player));
    }

    /// <summary>
    /// Samurai of the rivals' level with points from <paramref name="least"/> to <paramref name="most"/>: the first of them
    /// fill the board's best fifty with the seeded players, and those with fewer points stand below every list.
    /// </summary>
    private void Samurai(int least, int most)
    {
        foreach (var points in Enumerable.Range(least, most - least + 1))
        {
            _backend.Prepare().Edit(account => (account.Get<Vitals>().Level, account.Get<DojoStanding>().Points) = (DojoTable.Shared.Rivals.Level, points));
        }
    }

    /// <summary>Documents read by each of the dojo's four requests: its list, its ranking, a fight's start and its finish.</summary>
    private Dictionary<string, long> Reads(TestClient player)
    {
        long Read(Action request)
        {
            var before = _backend.Server.DocumentsRead;
            request();
            return _backend.Server.DocumentsRead - before;
        }

        var reads = new Dictionary<string, long> { [List] = Read(() => player.Dojo()), [Ranking] = Read(() => player.Post<GetDojoRankingModel>(Ranking)) };
        var (rival, isBot) = player.Dojo().FirstRival();
        reads[Start] = Read(() => player.Post<StartDojoFightModel>(Start, new { id_user_rival = rival, is_bot = isBot, id_dojo_fight_log = 0 }));
        reads[Finish] = Read(() => player.Post<FinishDojoFightModel>(Finish, new { id_user_rival = rival, is_win = 0, is_bot = isBot }));
        player.SetDojoPoints(FarAhead);
        player.Edit(account => account.Get<DojoStanding>().Energy = DojoTable.Shared.Energy.Cap);
        return reads;
    }

    /// <summary>
    /// Each place is the count of those ahead, kept as samurai pass each other, tie, fall to nothing and climb back: every
    /// samurai's own place and the best of the board agree with the board sorted afresh after each step, and after one
    /// leaves the server.
    /// </summary>
    [Fact]
    public void Places_stay_true_as_samurai_pass_each_other_tie_and_fall_to_nothing()
    {
        var samurai = Enumerable.Range(0, 4).Select(_ => _backend.Prepare(Prepared.Veteran)).ToList();
        (int Who, long Points)[] steps =
        [
            (0, FarAhead), (1, FarAhead), (2, FarAhead + 5), (0, FarAhead + 10), (2, FarAhead), (1, 0), (3, FarAhead + 10),
            (1, FarAhead + 3), (0, FarAhead + 3), (3, 0), (3, FarAhead + 3),
        ];
        var points = new long[samurai.Count];
        void Check()
        {
            var sorted = samurai.Select((one, index) => (one.Id, Points: points[index])).Where(entry => entry.Points > 0)
                .OrderByDescending(entry => entry.Points).ThenBy(entry => entry.Id).Select(entry => entry.Id).ToList();
            foreach (var one in samurai.Where((_, index) => points[index] >= 0))
            {
                var ranking = one.Post<GetDojoRankingModel>(Ranking);
                Assert.Equal(sorted.IndexOf(one.Id) + 1, ranking.user_data.dojo_ranking_pos);
                Assert.Equal(sorted, ranking.top_all_user_list.Take(sorted.Count).Select(row => (long)row.id));
                Assert.Equal(Enumerable.Range(1, sorted.Count), ranking.top_all_user_list.Take(sorted.Count).Select(row => row.dojo_ranking_pos));
            }
        }

        foreach (var (who, now) in steps)
        {
            samurai[who].SetDojoPoints(points[who] = now);
            Check();
        }

        // A samurai who leaves the server stands ahead of no one.
        samurai[0].Post<UserReply>("delete_account.php");
        points[0] = -1;
        Check();
    }

    /// <summary>
    /// Two players of one server with the points that many seeded players hold find each other in their sets: five of the
    /// twelve nearest were drawn alike, and one player's set left the other out, or both sets did.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1_400)]
    public void Two_players_among_the_seeded_ones_are_dealt_each_other(long points)
    {
        var players = Enumerable.Range(0, 2).Select(_ => _backend.Prepare(Prepared.Veteran)).ToList();
        players.ForEach(player => player.SetDojoPoints(points));
        players[0].Dojo(new { reset_rivals = 1, reset_fights = 0, reset_cooldown = 0, buy_PVP_energy = 0 });
        var seeded = SeededWorld.Table.Players.Select(one => one.Name).ToHashSet();
        foreach (var (player, other) in new[] { (players[0], players[1]), (players[1], players[0]) })
        {
            var set = player.Dojo(new { reset_rivals = 1, reset_fights = 0, reset_cooldown = 0, buy_PVP_energy = 0 }).users_rivals_list;
            Assert.True(set.Exists(row => (long)row.id_user_rival == other.Id), $"{player.Id} {other.Id}: {string.Join(",", set.Select(r => $"{r.id_user_rival}/{r.elo}/{r.username}"))}");
            Assert.Equal(DojoTable.Shared.Rivals.Count - 1, set.Count(row => seeded.Contains(row.username)));
        }
    }

    /// <summary>
    /// Rivals who delete their accounts have left the game: the set that held them deals their seats again, beaten as they
    /// were, and a start against one is refused. Their seats stayed in the set, and a duel with a samurai of no account
    /// was fought.
    /// </summary>
    [Fact]
    public void Rivals_who_deleted_their_accounts_leave_the_sets_that_held_them()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        var (beaten, unbeaten) = (_backend.Prepare(Prepared.Veteran), _backend.Prepare(Prepared.Veteran));
        new[] { player, beaten, unbeaten }.ToList().ForEach(samurai => samurai.SetDojoPoints(FarAhead));
        var set = player.Dojo(new { reset_rivals = 1, reset_fights = 0, reset_cooldown = 0, buy_PVP_energy = 0 }).users_rivals_list;
        Assert.All(new[] { beaten, unbeaten }, rival => Assert.Contains(set, row => (long)row.id_user_rival == rival.Id));
        player.Fight(beaten.Id, isBot: 0, win: true);

        beaten.Post<UserReply>("delete_account.php");
        unbeaten.Post<UserReply>("delete_account.php");
        Assert.Contains("not a rival", player.Refused(Start, new { id_user_rival = unbeaten.Id, is_bot = 0, id_dojo_fight_log = 0 }));
        var after = player.Dojo();
        Assert.DoesNotContain(after.users_rivals_list, row => (long)row.id_user_rival == beaten.Id || (long)row.id_user_rival == unbeaten.Id);
        Assert.Equal(DojoTable.Shared.Rivals.Count, after.users_rivals_list.Count + after.users_bot_rivals_list.Count);
        Assert.Equal(1, after.win_streak_count);
    }

    /// <summary>
    /// A rival who deletes his account while the player fights him: the duel's finish counts, and so does a duel left
    /// without its finish, at the next start. Both wrote the log of an account that was gone, and failed, the second at
    /// every start after, which left the dojo shut.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_duel_whose_rival_deletes_his_account_meanwhile_is_judged(bool finished)
    {
        var (player, rival) = (_backend.Prepare(Prepared.Veteran), _backend.Prepare(Prepared.Veteran));
        new[] { player, rival }.ToList().ForEach(samurai => samurai.SetDojoPoints(FarAhead));
        player.Dojo();
        player.Post<StartDojoFightModel>(Start, new { id_user_rival = rival.Id, is_bot = 0, id_dojo_fight_log = 0 });
        rival.Post<UserReply>("delete_account.php");
        _backend.Clock.Advance(Fought);

        if (finished)
        {
            Assert.True(player.Post<FinishDojoFightModel>(Finish, new { id_user_rival = rival.Id, is_win = 1, is_bot = 0 }).elo_obtained > 0);
        }

        var set = player.Dojo();
        Assert.DoesNotContain(set.users_rivals_list, row => (long)row.id_user_rival == rival.Id);
        var next = set.users_rivals_list.Find(row => !row.is_defeated)!.id_user_rival;
        player.Fight(next, isBot: 0, win: false);
        Assert.Equal(finished ? 1 : 0, player.Dojo().win_streak_count);
    }

    /// <summary>
    /// An attacker who deletes his account has left the defender's log and the lobby's notice of his attack, and no revenge
    /// is taken on him: his row stood there nameless, and the revenge was fought against a samurai of no account.
    /// </summary>
    [Fact]
    public void An_attacker_who_deleted_his_account_leaves_the_log_of_the_attacked()
    {
        var (defender, attacker) = (_backend.Prepare(Prepared.Veteran), _backend.Prepare(Prepared.Veteran));
        new[] { defender, attacker }.ToList().ForEach(samurai => samurai.SetDojoPoints(FarAhead));
        attacker.Dojo();
        attacker.Fight(defender.Id, isBot: 0, win: true);
        var attack = defender.Dojo().dojo_fight_log_defender.Single();

        attacker.Post<UserReply>("delete_account.php");
        Assert.Empty(defender.Dojo().dojo_fight_log_defender);
        Assert.Equal("", defender.UserData.last_player_dojo_attacker.username);
        Assert.Contains("cannot be avenged", defender.Refused(Start, new { id_user_rival = attacker.Id, is_bot = 0, id_dojo_fight_log = attack.id }));
    }

    /// <summary>
    /// A page of the ranking carries what its rows show, not the gear of every samurai on it, which a tap on a row asks for
    /// in his dojo build; and it reads of each samurai only what his row shows: a page of veterans with full armouries
    /// read every document of each (and carried some 10 kB of gear a row).
    /// </summary>
    [Fact]
    public void A_ranking_page_carries_no_gear_and_reads_of_each_samurai_only_what_his_row_shows()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.SetDojoPoints(FarAhead);
        var veterans = Enumerable.Range(1, 3).Select(_ => _backend.Prepare(Prepared.Veteran)).ToList();
        veterans.ForEach(veteran => veteran.SetDojoPoints(FarAhead + 1));
        long Read(Action request)
        {
            var before = _backend.Server.DocumentsRead;
            request();
            return _backend.Server.DocumentsRead - before;
        }

        // A request that reads nothing of anyone else reads every document of its sender as it arrives.
        const string OwnOnly = "get_personal_mail.php";
        var (own, everyDocument) = (Read(() => player.Post<GetPersonalMailModel>(OwnOnly)), Read(() => veterans[0].Post<GetPersonalMailModel>(OwnOnly)));
        GetDojoRankingModel ranking = null!;
        var read = Read(() => ranking = player.Post<GetDojoRankingModel>(Ranking)) - own;
        List<RankingUserModel> rows =
        [
            .. ranking.top_all_user_list, .. ranking.top_ten_user_list, .. ranking.above_user_list, .. ranking.below_user_list,
            .. ranking.top_season_user_list,
        ];
        Assert.All(rows, row => Assert.Empty(row.equipment_equipped_info));
        var listed = rows.Select(row => (long)row.id).Where(id => id != player.Id).Distinct().Count();
        Assert.True(read * 3 < listed * everyDocument, $"a page of {listed} samurai read {read} documents, each has {everyDocument}");

        // A row shows what a tap on it finds, after the samurai changed his dojo build, his name and his level.
        var veteran = veterans[0];
        var weapon = veteran.Read(account => account.Get<Inventory>().Pieces.Where(piece => piece.IsWeapon).MinBy(piece => piece.Level)!);
        veteran.Post<EquipModel>("equip.php", new { id_equipment = weapon.Id, id_equipment_type = (int)PieceSlot.Weapon, type = 2 });
        veteran.Post<UserDataModel>("change_username.php", new { new_username = "Kojiro" });
        veteran.Edit(account => account.Grant(new Reward { Experience = account.World.Player.ExperienceFor(account.Level + 1) - account.Get<Vitals>().Experience }));
        var tapped = player.Post<GetDojoRankingModel>(Ranking).top_all_user_list.First(row => (long)row.id == veteran.Id);
        var preview = player.Post<GetPreviewEquipmentUserModel>("get_preview_equipment_user.php", new { id_user_to_preview = tapped.id, type = 2 })
            .user_to_preview;
        Assert.Contains(preview.equipment_equipped_info, piece => (long)piece.equipment_id == weapon.Id);
        Assert.Equal(
            (preview.username, preview.level, preview.hero_power, preview.dojo_hero_power),
            (tapped.username, tapped.level, tapped.hero_power, tapped.dojo_hero_power));
        Assert.Equal("Kojiro", tapped.username);
    }

    /// <summary>A level reached brings a samurai onto the board as others see it, though his dojo documents stayed as they were.</summary>
    [Fact]
    public void A_samurai_who_reaches_the_rivals_level_joins_the_board()
    {
        var (player, newcomer) = (_backend.Prepare(Prepared.Veteran), _backend.Prepare());
        player.SetDojoPoints(FarAhead);
        newcomer.SetDojoPoints(FarAhead + 1);
        bool Listed() => player.Post<GetDojoRankingModel>(Ranking).top_all_user_list.Any(row => (long)row.id == newcomer.Id);
        Assert.False(Listed());

        var table = WorldTables.Shared.Player;
        newcomer.Edit(account => account.Grant(new Reward { Experience = table.ExperienceFor(DojoTable.Shared.Rivals.Level) - account.Get<Vitals>().Experience }));
        Assert.True(Listed());
        Assert.Equal(2, player.UserData.dojo_ranking_pos);
    }

    /// <summary>A server whose samurai stood in the dojo before it kept a board finds them on it, with their seasons.</summary>
    [Fact]
    public void A_server_that_kept_no_board_writes_it_from_the_samurais_documents()
    {
        var folder = Directory.CreateTempSubdirectory("quellmark-dojo-board");
        try
        {
            var clock = new Microsoft.Extensions.Time.Testing.FakeTimeProvider(TestBackend.DefaultStart);
            var season = DojoCalendar.SeasonOf(clock.GetUtcNow().UtcDateTime);
            long first;
            using (var before = new TestBackend(clock: clock, folder: folder.FullName))
            {
                var (one, two) = (before.Prepare(Prepared.Veteran), before.Prepare(Prepared.Veteran));
                one.SetDojoPoints(FarAhead);
                two.SetDojoPoints(FarAhead + 1);
                two.Edit(account => account.Get<DojoRecord>().Points[season] = 1_000_000);
                first = two.Id;
            }

            // Back to the schema before the step that made the board: the tables of that step and of every later one go,
            // and those steps run again when the store is opened.
            var steps = (string[])typeof(GameServer).Assembly.GetType("Quellmark.Server.Schema")!
                .GetField("Migrations", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
            var step = Array.FindIndex(steps, sql => sql.Contains("CREATE TABLE dojo_board", StringComparison.Ordinal));
            var gone = string.Concat(steps[step..]
                .SelectMany(sql => Regex.Matches(sql, @"CREATE TABLE (?:IF NOT EXISTS )?(\w+)").Select(match => $"DROP TABLE {match.Groups[1].Value}; ")));
            TestStores.Execute(folder.FullName, $"{gone}PRAGMA user_version = {step}", $"{gone}UPDATE schema_version SET version = {step}");

            using var after = new TestBackend(clock: clock, folder: folder.FullName);
            var ranking = after.Prepare(Prepared.Veteran).Post<GetDojoRankingModel>(Ranking);
            Assert.Equal(first, (long)ranking.top_all_user_list[0].id);
            Assert.Equal((first, 1_000_000u), ((long)ranking.top_season_user_list[0].id, ranking.top_season_user_list[0].dojo_season_points));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
