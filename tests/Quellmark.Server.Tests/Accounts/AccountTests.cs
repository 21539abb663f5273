/*
 * Plays the account endpoints of an in-memory test backend: version check, guest and outside
 * sign-ins, linking, settings, names and deletion. Prepared players act through their TestClient,
 * whose Post reads a typed reply, Refused expects a refusal and Login fetches the stored state
 * again. SignIn and FirstSignIn post straight to the backend instead, so they can sign in with any
 * identity or device. xUnit builds a new instance for each test case, so the backend and the
 * device counter are not shared between cases, and Dispose ends the backend afterwards.
 */
using System.Net;
using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Tests.Accounts;

public sealed class AccountTests : IDisposable
{
    private readonly TestBackend _backend = new();
    /// <summary>
    /// Raised by FirstSignIn before each use, so that its calls within one test use different
    /// device names. A repeated name would find the earlier guest instead of making a first
    /// account.
    /// </summary>
    private int _newDevices;

    /// <summary>
    /// Each row holds a link endpoint, its matching login endpoint and the form fields. The same
    /// fields go to both endpoints, so a login proves that the link stored what that login looks
    /// up.
    /// </summary>
    public static TheoryData<string, string, object> OutsideSignIns => new()
    {
        { "link_with_facebook.php", "loginfacebook.php", new Dictionary<string, object?> { ["fb_id"] = "7", ["fb_token"] = "secret" } },
        { "link_with_googleplaygames.php", "logingoogle.php", new Dictionary<string, object?> { ["id_token"] = "secret" } },
        { "link_with_gamecenter.php", "logingamecenter.php", new Dictionary<string, object?> { ["gamecenter_id"] = "secret" } },
    };

    public void Dispose() => _backend.Dispose();

    [Theory]
    [InlineData("2.563", 1)]
    [InlineData("1.9", 0)]
    public void The_version_check_names_this_server(string version, int status)
    {
        var reply = Wire.Read<InitModel>(_backend.Send("init.php", $"version={version}&platform=Android").Text);

        // The server's address is expected with status 0 as well as with status 1, so a client
        // turned down for its version still receives it.
        Assert.Equal((status, _backend.BaseUrl), (reply.status, reply.server_url));
    }

    [Fact]
    public void A_new_account_has_what_the_lobby_needs()
    {
        var login = _backend.Prepare().Login();

        // The date relies on the backend's clock starting at a fixed moment: 1804680000 seconds
        // are 20887.5 days after the Unix epoch, which is noon UTC.
        Assert.Equal(("Musashi", "US", "1804680000000"), (login.username, login.locale_language, login.server_date_milliseconds));
        Assert.Equal((1, 1, 1), (login.level, login.last_chapter_pos, login.last_dungeon_pos));
        Assert.Equal((60, 60), (login.current_energy, login.max_energy));
        Assert.Equal(8, login.last_tutorial_funnel.id);
        // The ids are not consecutive: 2, 3, 12 and 13 are left out, so a change to the tutorial
        // rows has to be repeated here.
        Assert.Equal([1, 4, 5, 6, 7, 8, 9, 10, 11, 14, 15, 16], login.tutorial_funnel_no_lineal_list.Select(row => row.id));
        Assert.Equal([66, 170], login.user_level_curve.Take(2).Select(row => row.total_experience));
        Assert.Equal(Enumerable.Range(0, 21), login.iap_vip_list.Select(row => row.id));
        Assert.Equal([1, 2, 4, 7, 11, 14, 19], login.inventory_gem_forge.Select(row => row.id_rarity));
        // The indexes count from zero, so these are the third and the twentieth rows.
        Assert.Equal(("Magic +1", "Demon +1"), (login.equipment_rarity[2].name, login.equipment_rarity[19].name));
        // Assert.Single fails for two weapons as well as for none, and returns the one match for
        // the checks below.
        var katana = Assert.Single(login.inventory_equipment, piece => piece.equipment_type_name == "Weapon");
        Assert.Equal((10, 1), (katana.equipment_base_id, katana.fullcounter[0].id));
        Assert.Contains(login.equipment_equipped, worn => worn.id_equipment == katana.equipment_id);
    }

    [Theory]
    [InlineData(Prepared.Novice, 1, 1, 4)]
    [InlineData(Prepared.EndOfActOne, 5, 2, null)]
    [InlineData(Prepared.Veteran, 60, 38, 100)]
    [InlineData(Prepared.FullInventory, 60, 38, 120)]
    public void Prepared_accounts_are_what_they_say(Prepared kind, int level, int chapter, int? pieces)
    {
        var login = _backend.Prepare(kind).Login();

        // The maximum energy is compared with the current energy, so this asks for full energy
        // without fixing its amount.
        Assert.Equal((level, chapter, login.max_energy), (login.level, login.last_chapter_pos, login.current_energy));
        // A null in the row means that the number of pieces is left open: the actual count then
        // stands in for the expected one.
        Assert.Equal(pieces ?? login.inventory_equipment.Count, login.inventory_equipment.Count);
        Assert.Empty(login.tutorial_funnel_no_lineal_list);
    }

    [Fact]
    public void Neither_tokens_nor_device_ids_are_stored()
    {
        var player = _backend.Prepare();
        // A run is played first, so that the dump also holds what play writes and not just what
        // the sign-in left.
        player.Play(1);

        Assert.DoesNotContain(player.Token, _backend.Server.Dump());
        Assert.DoesNotContain(player.DeviceId, _backend.Server.Dump());
    }

    [Theory]
    [InlineData(false, HttpStatusCode.Forbidden)]
    [InlineData(true, HttpStatusCode.OK)]
    public void The_developer_login_needs_its_setting(bool allowed, HttpStatusCode status)
    {
        // The setting is read from the options a server is built with, so this test leases its own
        // store and server. The server is declared last and therefore disposed first, before its
        // store goes.
        using var store = TestStores.Lease(new ServerOptions { AllowDebugLogin = allowed });
        using var server = new GameServer(store.Options);

        Assert.Equal(status, server.Handle("", "login_debug.php", "email=dev").Status);
    }

    [Theory]
    [MemberData(nameof(OutsideSignIns))]
    public void Linking_moves_the_way_in_and_unlinking_moves_it_back(string link, string login, object identity)
    {
        var (player, other) = (_backend.Prepare(), _backend.Prepare());

        // Code 1 answers a first link, 4 the same player linking the same identity again, and 2
        // another player who asks for an identity already taken.
        Assert.Equal(1, player.Post<LinkWithFacebookModel>(link, identity).code);
        Assert.Equal(4, player.Post<LinkWithFacebookModel>(link, identity).code);
        Assert.Equal(2, other.Post<LinkWithFacebookModel>(link, identity).code);
        Assert.Equal(player.Id, SignIn(login, identity));

        // Naming a device that belongs to another account must not unlink: the reply then has no
        // user data, no email or an empty one, and the three count alike here.
        Assert.Empty(player.Post<UserReply>("unlink_account.php", new { email = "guest_" + other.DeviceId }).user_data?.email ?? "");
        player.Post<UserReply>("unlink_account.php", new { email = "guest_phone" });
        // The unlink names the device with the prefix "guest_", while the guest login takes it
        // without: "guest_phone" is signed in as "phone".
        Assert.Equal(player.Id, SignIn("loginguest.php", new { email = "phone" }));
        // The outside identity no longer leads to the player. Only the id is compared, so a new
        // account made by this login passes too.
        Assert.NotEqual(player.Id, SignIn(login, identity));
    }

    /// <summary>
    /// The player's other device holds the same guest: its sign-in after the link is told where the account went, and makes
    /// no account, until the player asks for a new guest there. Linked in turn, that guest tells of its own account; an
    /// unlink takes the device back.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutsideSignIns))]
    public void A_guest_let_go_at_a_link_is_told_where_its_account_went_until_a_new_guest_is_asked_for(
        string link, string login, object identity)
    {
        var player = _backend.Prepare();
        var guest = new { email = player.DeviceId };
        Assert.Equal(LinkCodes.Linked, player.Post<LinkWithFacebookModel>(link, identity).code);
        // The link's position in this array picks its reason, so the array must keep the order of
        // GuestLinked. A link missing here gives index -1, and the lookup throws.
        var reason = ServerReasons.Accounts.GuestLinked[Array.IndexOf(["link_with_facebook.php", "link_with_googleplaygames.php", "link_with_gamecenter.php"], link)];

        Assert.Contains(reason, player.Refused("loginguest.php", guest));
        // Sending a username is not enough to get a new guest; the next sign-in differs from this
        // one by is_new alone.
        Assert.Contains(reason, player.Refused("loginguest.php", new { guest.email, username = "Akane" }));
        var newcomer = SignIn("loginguest.php", new { guest.email, username = "Akane", is_new = 1 });
        Assert.NotEqual(player.Id, newcomer);
        // Once the new guest exists, the plain sign-in refused above finds it, with no is_new
        // needed.
        Assert.Equal(newcomer, SignIn("loginguest.php", guest));
        Assert.Equal(player.Id, SignIn(login, identity));

        var second = _backend.Prepare(deviceId: player.DeviceId);
        // The identity differs from the one in the Facebook row, fb_id 7, which is already linked
        // to the first player and would be answered with code 2.
        Assert.Equal(LinkCodes.Linked, second.Post<LinkWithFacebookModel>("link_with_facebook.php", new { fb_id = "8", fb_token = "other" }).code);
        // The reason now names Facebook whichever link the row began with, because the device's
        // latest guest went there.
        Assert.Contains(ServerReasons.Accounts.GuestLinkedToFacebook, player.Refused("loginguest.php", guest));
        second.Post<UserReply>("unlink_account.php", new { email = "guest_" + player.DeviceId });
        Assert.Equal(second.Id, SignIn("loginguest.php", guest));
    }

    [Fact]
    public void A_returning_guest_is_found_but_an_unknown_device_gets_no_account()
    {
        var player = _backend.Prepare();
        var returning = new { email = player.DeviceId, is_returning = 1 };

        Assert.Equal(player.Id, SignIn("loginguest.php", returning));
        Assert.Equal(0, SignIn("loginguest.php", new { email = "unknown", is_returning = 1 }));
        // Asked twice, because a first call that quietly made an account would answer the second
        // with its id instead of 0.
        Assert.Equal(0, SignIn("loginguest.php", new { email = "unknown", is_returning = 1 }));
        Assert.NotEqual(0, SignIn("loginguest.php", new { email = "unknown" }));
        // The account made by the line above is now found, so is_returning refuses unknown devices
        // only.
        Assert.NotEqual(0, SignIn("loginguest.php", new { email = "unknown", is_returning = 1 }));
    }

    [Fact]
    public void Settings_are_checked_and_kept()
    {
        var player = _backend.Prepare();
        var renamed = player.Post<UserDataModel>("change_username.php", new { new_username = "  Tomoe'; DROP TABLE accounts" });
        player.Post<UserReply>("change_locale_language.php", new { locale_language = "ES" });
        player.Refused("change_username.php", new { new_username = " \t" });
        // These characters are not blanks to the eye but draw nothing, so a name made of them is
        // refused like an empty one.
        player.Refused("change_username.php", new { new_username = "\u200b\u202e\ufeff" });
        player.Refused("change_locale_language.php", new { locale_language = "../en" });
        // The same fields are accepted two lines below, once the portrait is granted, so the
        // refusal can only come from not owning it.
        player.Refused("change_user_logo.php", new { id_base_user_logo = 1, id_icon_user_logo = 140 });
        player.Grant(new Reward { Portrait = 140 });
        player.Post<UserReply>("change_user_logo.php", new { id_base_user_logo = 1, id_icon_user_logo = 140 });
        player.Post<CompleteTutorialFunnelModel>("complete_tutorial_funnel.php", new { id_tutorial_funnel = 15 });

        var login = player.Login();
        // The two leading spaces go before the cut, and the quote is kept as plain text. The
        // twenty places are "Tomoe';" 7, a space 8, "DROP" 12, a space 13, "TABLE" 18, a space 19
        // and "a" 20.
        Assert.Equal("Tomoe'; DROP TABLE a", renamed.username);
        Assert.Equal((renamed.username, "ES"), (login.username, login.locale_language));
        Assert.Equal((1, 140), (login.id_base_user_logo, login.id_icon_user_logo));
        Assert.Equal(15, login.last_tutorial_funnel.id);
    }

    /// <summary>
    /// A samurai's name is kept as players of the six languages write it, a letter and its marks typed apart included,
    /// with every blank a plain space, at its first account as at a new name, and cut to twenty letters as a reader counts
    /// them.
    /// </summary>
    [Theory]
    [InlineData("Nguye\u0302\u0303n Văn Đức", "Nguye\u0302\u0303n Văn Đức")]
    [InlineData("Ёжик\u00a0в\u2009тумане", "Ёжик в тумане")]
    [InlineData("Jean\u2028Luc d’Étoile", "Jean Luc d’Étoile")]
    [InlineData("Niño «Ñandú»\u2029", "Niño «Ñandú»")]
    [InlineData("Già-Nicolò L'Œil", "Già-Nicolò L'Œil")]
    [InlineData("E\u0301lodie Be\u0301ne\u0301dicte Roy Lune", "E\u0301lodie Be\u0301ne\u0301dicte Roy")]
    public void A_name_is_kept_as_its_language_writes_it(string typed, string kept)
    {
        var player = _backend.Prepare();

        // In the last row each letter counts once with its accent: "Élodie" 6, a space 7,
        // "Bénédicte" 16, a space 17, "Roy" 20. The kept text is 23 characters long in memory, so
        // a cut by string length would lose three letters.
        Assert.Equal(kept, player.Post<UserDataModel>("change_username.php", new { new_username = typed }).username);
        Assert.Equal(kept, FirstSignIn(typed).username);
    }

    /// <summary>
    /// A name that other players could not read is refused with the reason that the game tells, and a first account that
    /// asks for one is named as a nameless one is: a letter that the game does not draw (a filler that draws as nothing,
    /// a sign outside the typefaces), a formatting mark, a control, an accent over nothing, or a pile of marks.
    /// </summary>
    [Theory]
    [InlineData("\u3164\u3164\u3164")]
    [InlineData("Ken\u2800ji")]
    [InlineData("Ken\u200dji")]
    [InlineData("\u202eijneK")]
    [InlineData("Ken\nji")]
    [InlineData("Kenji \U0001F525")]
    [InlineData("\u0301Kenji")]
    [InlineData("Ken \u0301ji")]
    [InlineData("Ke\u0301\u0301\u0301\u0301\u0301nji")]
    public void A_name_that_others_could_not_read_is_refused_with_its_reason(string typed)
    {
        var player = _backend.Prepare();

        Assert.Contains(AccountRefusals.Name.Unreadable, player.Refused("change_username.php", new { new_username = typed }));
        // The refusal must leave the old name in place.
        Assert.Equal("Musashi", player.Login().username);
        // A first sign-in has no old name to fall back on, so it goes through and the name is
        // built from the new account's id.
        var named = FirstSignIn(typed);
        Assert.Equal($"Ronin {named.id_user}", named.username);
    }

    /// <summary>A new guest's sign-in, named as the player typed.</summary>
    private LoginModel FirstSignIn(string name) => Wire.Read<LoginModel>(_backend.Send(
        "loginguest.php", TestClient.Form(new { username = name, email = $"first-{++_newDevices}", locale_language = "US" })).Text);

    [Fact]
    public void A_deleted_account_leaves_nothing_behind_but_the_answer_to_a_repeat()
    {
        var player = _backend.Prepare(Prepared.EndOfActOne);
        var id = player.Id;

        var farewell = player.Send("delete_account.php", new { id_request = "bye" });
        Assert.NotEmpty(Wire.Read<UserReply>(farewell.Text).user_data.email);
        // The same id_request marks this as a repeat, which gets the first answer again although
        // the account is gone.
        Assert.Equal(farewell, player.Send("delete_account.php", new { id_request = "bye" }));
        // The row that keeps that answer is set aside by its text; whatever else remains in the
        // store is then compared by the first word of its row.
        var left = _backend.Server.Dump().Split('\n').Where(row => !row.Contains(farewell.Text));
        // Only the server's own counter stays: the last item id.
        Assert.Equal(["item"], left.Select(row => row.Split(' ')[0]));
        player.Refused("get_act_list.php");
        // Without the earlier id_request this is a new deletion, and there is no account left for
        // it.
        player.Refused("delete_account.php");
        Assert.NotEqual(id, player.Login().id_user);
    }

    /// <summary>
    /// Returns the id in the reply, which is 0 when the sign-in gave no account.
    /// </summary>
    private double SignIn(string endpoint, object fields) =>
        Wire.Read<LoginModel>(_backend.Send(endpoint, TestClient.Form(fields)).Text).id_user;
}
