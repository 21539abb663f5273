/*
 * Races two players' requests for one guild name, outside sign-in or guest device against a
 * PostgreSQL store. A test prepares both players, then hands AtOnce an insert of the contested
 * value and the two requests. AtOnce keeps that insert uncommitted until both requests are blocked
 * on it, then rolls it back and returns the answers in the order of the requests. Either player
 * may win, so the tests sort the codes or look for a single empty answer, find the loser by
 * position, and check that he kept what he had.
 */
using Npgsql;
using Quellmark.Server.Gates;

namespace Quellmark.Server.Tests.Storage;

/// <summary>
/// Two players taking one unique name at the same moment: the one who comes second gets the answer that the name's check
/// gives a moment later, and is charged nothing.
/// </summary>
public sealed class SharedNameTests : IDisposable
{
    private const string Create = "create_clan.php", Settings = "change_clan_settings.php", Link = "link_with_googleplaygames.php";
    private const string Unlink = "unlink_account.php";
    private const int Taken = 2;
    /// <summary>
    /// Limits the polling in AtOnce, so a request that never blocks fails the test instead of
    /// hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    [PostgresFact]
    public void Two_players_founding_guilds_of_one_name_at_once_found_one_and_the_other_hears_the_name_is_taken()
    {
        var (first, second) = (Founder(), Founder());

        // The two spellings differ in case and spacing but collide as WILLOW BLADES, so the held
        // row must carry that folded form for both to wait on it.
        var codes = AtOnce(GuildNamed("WILLOW BLADES"),
            () => first.Post<CreateClanModel>(Create, Guild("Willow Blades")).code,
            () => second.Post<CreateClanModel>(Create, Guild("Willow  blades")).code);

        Assert.Equal([1, Taken], codes.Order());
        var loser = codes[0] == Taken ? first : second;
        // Founder gave exactly the price of one guild, so an unchanged count shows that the loser
        // paid nothing.
        Assert.Equal(GuildRules.CreatePrice, loser.Count(Goods.Magatamas));
        Assert.Equal(0, loser.UserData.user_clan.id);
    }

    [PostgresFact]
    public void Two_guilds_renamed_to_one_name_at_once_leave_one_so_named_and_the_other_as_it_was()
    {
        var (first, second) = (Founder(), Founder());
        first.Post<CreateClanModel>(Create, Guild("Cedar Oath"));
        second.Post<CreateClanModel>(Create, Guild("Pine Oath"));
        // Set after the founding, which spends Magatamas, so that the count compared below is the
        // rename price alone.
        first.SetCount(Goods.Magatamas, GuildRules.RenamePrice);
        second.SetCount(Goods.Magatamas, GuildRules.RenamePrice);

        var codes = AtOnce(GuildNamed("RIVER OATH"),
            () => first.Post<ChangeClanSettingsModel>(Settings, Guild("River Oath")).code,
            () => second.Post<ChangeClanSettingsModel>(Settings, Guild("River Oath")).code);

        Assert.Equal([1, Taken], codes.Order());
        // If codes[0] is Taken, the first player lost and his guild must still be Cedar Oath;
        // otherwise the second lost and keeps Pine Oath.
        var (loser, name) = codes[0] == Taken ? (first, "Cedar Oath") : (second, "Pine Oath");
        Assert.Equal(GuildRules.RenamePrice, loser.Count(Goods.Magatamas));
        Assert.Equal(name, loser.Post<GetClanLobbyModel>("get_clan_lobby.php").clan_lobby_info.clan_name);
    }

    [PostgresFact]
    public void One_outside_sign_in_linked_from_two_players_at_once_goes_to_one_and_the_other_hears_it_is_linked_elsewhere()
    {
        var (first, second) = (_backend.Prepare(), _backend.Prepare());

        var codes = AtOnce(CredentialOf("Google", "shared-google-token"),
            () => first.Post<LinkWithGooglePlayGamesModel>(Link, new { id_token = "shared-google-token" }).code,
            () => second.Post<LinkWithGooglePlayGamesModel>(Link, new { id_token = "shared-google-token" }).code);

        Assert.Equal([LinkCodes.Linked, LinkCodes.BelongsToAnother], codes.Order());
        var loser = codes[0] == LinkCodes.Linked ? second : first;
        // The loser's own device must still sign in to his account.
        Assert.Equal(loser.Id, _backend.Returning(loser.DeviceId).Id);
    }

    [PostgresFact]
    public void Two_players_taking_one_guest_device_at_once_leave_it_to_one_and_the_other_linked_as_before()
    {
        var (first, second) = (_backend.Prepare(), _backend.Prepare());
        // Both start with a link of their own, so that the loser has one to keep when his
        // unlinking is declined.
        first.Post<LinkWithGooglePlayGamesModel>(Link, new { id_token = "first-token" });
        second.Post<LinkWithGooglePlayGamesModel>(Link, new { id_token = "second-token" });

        var emails = AtOnce(CredentialOf("Guest", "shared-phone"),
            () => first.Post<UserReply>(Unlink, new { email = "guest_shared-phone" }).user_data?.email,
            () => second.Post<UserReply>(Unlink, new { email = "guest_shared-phone" }).user_data?.email);

        // A declined unlinking sends no player, as the game expects of it.
        Assert.Single(emails, string.IsNullOrEmpty);
        // The declined player's reply has no email, so an empty first entry means that the first
        // player lost.
        var loser = string.IsNullOrEmpty(emails[0]) ? first : second;
        Assert.True(loser.UserData.has_googleplaygames_login_linked);
        Assert.NotEqual(loser.Id, _backend.Returning("shared-phone").Id);
    }

    private TestClient Founder()
    {
        var founder = _backend.Prepare().Reaching(FeatureGate.Guilds);
        founder.SetCount(Goods.Magatamas, GuildRules.CreatePrice);
        return founder;
    }

    private static object Guild(string name) => new
    {
        name,
        description = "Blades at dawn",
        is_open = 1,
        id_clan_base_logo = 1,
        id_clan_icon_logo = 1,
        red_icon = 200,
        green_icon = 10,
        blue_icon = 10,
        red_base = 10,
        green_base = 10,
        blue_base = 10,
    };

    /// <summary>
    /// The folded name fills both name columns; the row is only ever rolled back, so the other
    /// values merely complete the insert.
    /// </summary>
    private static (string Sql, object[] Values) GuildNamed(string folded) => (
        """
        INSERT INTO guilds (name, folded, description, is_open, base_logo, icon_logo, red_icon, green_icon, blue_icon,
            red_base, green_base, blue_base, founded)
        VALUES ($1, $1, '', FALSE, 1, 1, 0, 0, 0, 0, 0, 0, 0)
        """,
        [folded]);

    /// <summary>A way in for an account of its own, stored as the server stores a secret.</summary>
    private static (string Sql, object[] Values) CredentialOf(string provider, string secret) => (
        """
        WITH made AS (INSERT INTO accounts DEFAULT VALUES RETURNING id)
        INSERT INTO credentials SELECT $1, encode(sha256(convert_to($2, 'UTF8')), 'hex'), id FROM made
        """,
        [provider, secret]);

    /// <summary>
    /// Sends the requests at once, and makes sure that they meet: a transaction of the test's own holds the name until every
    /// request has checked it, found it free and waits to write it, and then lets it go, so that one of them takes it while
    /// the others find it taken only as they write.
    /// </summary>
    private T[] AtOnce<T>((string Sql, object[] Values) holding, params Func<T>[] requests)
    {
        using var connection = new NpgsqlConnection(_backend.Postgres);
        connection.Open();
        using var transaction = connection.BeginTransaction();
        // Other transactions cannot see the uncommitted row, so their check finds the name free,
        // yet their own insert of it must wait until this transaction ends.
        using (var hold = new NpgsqlCommand(holding.Sql, connection, transaction))
        {
            // The parameters are unnamed and bind by position, so the values must stand in the
            // order of $1, $2.
            hold.Parameters.AddRange(holding.Values.Select(value => new NpgsqlParameter { Value = value }).ToArray());
            hold.ExecuteNonQuery();
        }

        // ToArray starts the requests here; a lazy sequence would send none before the wait below.
        var sent = requests.Select(request => Task.Run(request)).ToArray();
        // Runs on the holding connection, so pg_backend_pid() is the holder and only sessions
        // blocked by it are counted.
        using var waiting = new NpgsqlCommand(
            "SELECT count(DISTINCT pid) FROM pg_locks WHERE NOT granted AND pg_backend_pid() = ANY(pg_blocking_pids(pid))", connection, transaction);
        var since = DateTime.UtcNow;
        while ((long)waiting.ExecuteScalar()! < requests.Length)
        {
            Assert.True(DateTime.UtcNow - since < Patience, "the requests never came to write the name");
            // A request that ends while the name is held never waited for it, so the race would
            // not have been tested.
            Assert.DoesNotContain(sent, task => task.IsCompleted);
            Thread.Sleep(5);
        }

        // Rolling back frees the name for one request; a commit would leave it taken for both.
        transaction.Rollback();
        return Task.WhenAll(sent).GetAwaiter().GetResult();
    }
}
