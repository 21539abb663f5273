/*
 * Exercises a game server's guild endpoints from end to end: founding, joining, roles, settings,
 * search, letters and the raid weeks' places. A test acts through clients of one backend, which
 * hold the same server and clock, and then checks reply codes, balances, letters and stored rows.
 * The usual path founds a guild with Found, fills it with Join, hands out ranks with SetRole, and
 * wraps requests that must be turned down in Unchanged, which compares the server's dump before
 * and after. Raid week tests score first, move the clock past the week's end, and then let
 * sign-ins close the week, so the order of those steps decides what is proved.
 */
using System.Globalization;
using Quellmark.Server.Gates;

namespace Quellmark.Server.Tests.Guilds;

/// <summary>
/// xUnit builds a new instance for each fact and each row of a theory, so the backend, the clock
/// and the leader's balance start afresh and no guild name founded by one test is taken in another.
/// </summary>
public sealed class GuildTests : IDisposable
{
    private const string Create = "create_clan.php", Apply = "apply_to_clan.php", Review = "review_clan_apply.php";
    private const string Kick = "kick_user_clan.php", Rank = "change_user_clan_rol.php", Exit = "exit_clan.php";
    private const string Settings = "change_clan_settings.php";

    private readonly TestBackend _backend = new();
    /// <summary>
    /// The player who founds the main guild of most tests. SetRole sends its requests through this
    /// client, so it works only while this player still holds the lead.
    /// </summary>
    private readonly TestClient _leader;

    public GuildTests()
    {
        _leader = _backend.Prepare().Reaching(FeatureGate.Guilds);
        // Founding takes 80 and a rename 100, so 500 lets a test do both without topping up: 500 -
        // 80 = 420, then 320. Tests about the price set their own balance.
        _leader.SetCount(Goods.Magatamas, 500);
    }

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void Founding_costs_eighty_magatamas_and_makes_the_founder_leader()
    {
        var reply = Found(_leader, "Crimson Lotus", isOpen: 0);

        Assert.Equal(1, reply.code);
        // 500 less the price of 80 leaves 420, checked in the stored account here and in the
        // reply's own user data on the next line, since the client draws its balance from the
        // reply.
        Assert.Equal(420, _leader.Count(Goods.Magatamas));
        Assert.Equal(420, reply.user_data.magatamas);
        var member = Assert.Single(reply.clan_lobby_info.clan_members_list);
        Assert.Equal((1, "Leader"), (member.id_clan_rol, member.clan_rol_name));
        Assert.Equal(("Crimson Lotus", 1), (reply.user_data.user_clan.name, reply.user_data.user_clan.id_clan_rol));
        // The founder counts among the guild's members online at his own sign-in, so a guild of
        // one shows 1 and not 0.
        Assert.Equal(1, _leader.Login().clan_users_online_count);
    }

    [Fact]
    public void Founding_that_cannot_go_ahead_answers_its_code_and_changes_nothing()
    {
        Found(_leader, "Crimson Lotus");
        var other = _backend.Prepare().Reaching(FeatureGate.Guilds);
        // One short of the price, with a name that is free, so that code 3 can come from the
        // balance alone. The balance then rises to exactly 80, which rules the price out for the
        // refusals of this player that follow.
        other.SetCount(Goods.Magatamas, 79);
        Assert.Equal(3, Unchanged(() => Found(other, "Silent Pines").code));
        other.SetCount(Goods.Magatamas, 80);
        // Names are compared without regard to case, to blanks at the ends or to runs of blanks
        // inside, so this spelling equals Crimson Lotus and answers 2.
        Assert.Equal(2, Unchanged(() => Found(other, "  crimson   LOTUS ").code));
        Assert.Equal(0, Unchanged(() => Found(other, "ab").code));
        Assert.Equal(0, Unchanged(() => Found(other, "Silent Pines", description: "").code));
        // The leader still has 420, enough for a second guild, and the name is free, so code 4
        // comes from his being in a guild already.
        Assert.Equal(4, Unchanged(() => Found(_leader, "Second Home").code));
        Assert.Equal(1, Found(other, "Silent Pines").code);
        // Ending at 80 - 80 = 0 shows that the exact price is enough and that none of the refused
        // attempts before it took anything.
        Assert.Equal(0, other.Count(Goods.Magatamas));
    }

    /// <summary>A name that reads as one that a guild holds is taken, whatever kind of blank stands between its words.</summary>
    [Theory]
    [InlineData("Crimson\u00A0Lotus")]
    [InlineData("crimson\u3000lotus")]
    [InlineData("Crimson\u2028Lotus")]
    [InlineData("Crimson \u2009 Lotus")]
    public void A_name_that_reads_as_a_taken_one_is_taken(string name)
    {
        Found(_leader, "Crimson Lotus");
        var other = _backend.Prepare().Reaching(FeatureGate.Guilds);
        other.SetCount(Goods.Magatamas, 500);
        Assert.Equal(2, Unchanged(() => Found(other, name).code));
        Assert.Equal(2, other.Post<IsAvailableClanNameModel>("is_available_clan_name.php", new { name }).code);
        // A rename can be tried only from inside a guild, so the second player founds one of his
        // own. The check for a nonzero id makes sure of that, and the 420 he has left covers the
        // rename's price, so the refusal that follows is about the name.
        var guild = Found(other, "Silent Pines").clan_lobby_info.clan_id;
        Assert.NotEqual(0, guild);
        Assert.Equal(2, Unchanged(() => Change(other, name: name).code));
    }

    /// <summary>
    /// A name counts its letters with their marks, as a reader does, and a letter carries a few marks at most: a name of
    /// Vietnamese letters with two marks each is one, four letters under a pile of marks each are none.
    /// </summary>
    [Fact]
    public void A_name_s_letters_carry_no_pile_of_marks()
    {
        const string Marks = "\u0301\u0323";
        // Forty repeats of the two marks hang 80 marks on each of four letters: a reader sees four
        // letters where the string holds 324 characters.
        var piled = string.Concat("Iron".Select(letter => letter + string.Concat(Enumerable.Repeat(Marks, 40))));
        Assert.Equal(0, Unchanged(() => Found(_leader, piled).code));
        // The same unusable name answers 0 when founding and 2 when asking whether it is
        // available, because the availability endpoint gives one code for taken and for unusable
        // names.
        Assert.Equal(2, _leader.Post<IsAvailableClanNameModel>("is_available_clan_name.php", new { name = piled }).code);
        // The marks go on letters and not on the blanks, since a mark over a blank makes a name
        // unusable. The result has 35 characters, 11 letters with two marks each and two blanks,
        // yet counts as 13.
        var marked = string.Concat("Hiep Si Duong".Select(letter => char.IsLetter(letter) ? letter + Marks : letter.ToString()));
        Assert.Equal(1, Found(_leader, marked).code);
        Assert.Equal(0, Unchanged(() => Change(_leader, name: piled).code));
    }

    /// <summary>
    /// A name that other players could not read is none, as the name's check says: fillers that draw as nothing, a sign that
    /// the game does not draw, an accent over nothing. One of the six languages' letters, with their marks, is one.
    /// </summary>
    [Theory]
    [InlineData("\u3164\u3164\u3164")]
    [InlineData("Iron\u2800Lotus")]
    [InlineData("Iron Lotus \U0001F525")]
    [InlineData("\u0301Iron Lotus")]
    [InlineData("Iron \u0301Lotus")]
    public void A_name_that_others_could_not_read_is_none(string name)
    {
        Assert.Equal(2, _leader.Post<IsAvailableClanNameModel>("is_available_clan_name.php", new { name }).code);
        Assert.Equal(0, Unchanged(() => Found(_leader, name).code));
        // The leader needs a guild before its rename can be tried. The same name is thus put
        // through the three ways in: the availability check, the founding and the change of
        // settings.
        Found(_leader, "Silent Pines");
        Assert.Equal(0, Unchanged(() => Change(_leader, name: name).code));
    }

    [Fact]
    public void A_name_of_the_six_languages_is_one()
    {
        // The first name mixes letters followed by combining marks with letters that carry theirs
        // in one character, and the French and Italian names use two different apostrophes, so
        // both ways of writing must pass.
        foreach (var name in new[] { "Hie\u0323\u0302p Si\u0303 Đường", "Ёжики Тьмы", "Les Loups d’Argent", "Los Niños del Sol", "Cavalieri dell'Alba" })
        {
            Assert.Equal(1, _leader.Post<IsAvailableClanNameModel>("is_available_clan_name.php", new { name }).code);
        }
    }

    [Fact]
    public void Emblems_beyond_the_parts_and_colours_are_refused()
    {
        // Each request spoils one field and leaves the others at values that found a guild
        // elsewhere. The colours 256 and -1 lie just outside the 0 to 255 of a colour channel, and
        // is_open takes 0 or 1.
        _leader.Refused(Create, Fields("Crimson Lotus", baseLogo: 99));
        _leader.Refused(Create, Fields("Crimson Lotus", colour: 256));
        _leader.Refused(Create, Fields("Crimson Lotus", colour: -1));
        _leader.Refused(Create, Fields("Crimson Lotus", isOpen: 2));
    }

    [Fact]
    public void A_closed_guild_takes_members_through_applications_that_its_leader_answers()
    {
        var guild = Found(_leader, "Crimson Lotus", isOpen: 0).clan_lobby_info.clan_id;
        var (applicant, refused) = (_backend.Prepare().Reaching(FeatureGate.Guilds), _backend.Prepare().Reaching(FeatureGate.Guilds));

        // A closed guild answers 2 for an application that now waits, where an open one answers 1
        // and takes the player in at once. Applying again while the first application waits
        // answers 5 and stores nothing.
        Assert.Equal(2, applicant.Post<ApplyToClanModel>(Apply, new { id_clan = guild }).code);
        Assert.Equal(5, Unchanged(() => applicant.Post<ApplyToClanModel>(Apply, new { id_clan = guild }).code));
        Assert.Equal(2, refused.Post<ApplyToClanModel>(Apply, new { id_clan = guild }).code);
        var lobby = _leader.Post<GetClanLobbyModel>("get_clan_lobby.php").clan_lobby_info;
        // The inbox runs from the oldest application to the newest, so the order in which the two
        // players applied matters here.
        Assert.Equal([applicant.Id, refused.Id], lobby.user_clan_request_list.Select(request => (long)request.id_user));
        Assert.Equal((uint)OwnHeroPower.Of(applicant.Login()), lobby.user_clan_request_list[0].hero_power);

        // The two answers come one after the other, so the second reply shows the outcome of both:
        // an empty inbox and two members, the leader and the accepted player. Accepting answers 1
        // and rejecting 2.
        var accepted = _leader.Post<ReviewClanApplyModel>(Review, new { id_user_to_review = applicant.Id, is_accepted = 1 });
        var rejected = _leader.Post<ReviewClanApplyModel>(Review, new { id_user_to_review = refused.Id, is_accepted = 0 });

        Assert.Equal((1, 2), (accepted.code, rejected.code));
        Assert.Empty(rejected.clan_lobby_info.user_clan_request_list);
        Assert.Equal(2, rejected.clan_lobby_info.clan_members_list.Count);
        Assert.Equal(OwnHeroPower.Of(applicant.Login()), rejected.clan_lobby_info.clan_members_list.Single(member => (long)member.id_user == applicant.Id).hero_power);
        // A player let in starts in role 3, the role that SetRole takes for granted in a newcomer.
        Assert.Equal((guild, 3), (applicant.UserData.user_clan.id, applicant.UserData.user_clan.id_clan_rol));
        Assert.Equal(0, refused.UserData.user_clan.id);
        // An application is gone once it is answered, so accepting the rejected player later finds
        // none and answers 3. The next request asks about the same missing application from a
        // plain member and gets 5, so the role is judged before the application is looked up.
        Assert.Equal(3, Unchanged(() => _leader.Post<ReviewClanApplyModel>(Review, new { id_user_to_review = refused.Id, is_accepted = 1 }).code));
        Assert.Equal(5, Unchanged(() => applicant.Post<ReviewClanApplyModel>(Review, new { id_user_to_review = refused.Id, is_accepted = 1 }).code));
        var news = lobby = applicant.Post<GetClanLobbyModel>("get_clan_lobby.php").clan_lobby_info;
        // Founding, one acceptance and one rejection leave a single entry in the guild's news, of
        // type 4.
        Assert.Equal([4], news.clan_notification_list.Select(entry => (int)entry.id_clan_notification_type));
        Assert.Empty(news.user_clan_request_list);
        Assert.Equal("Welcome to Crimson Lotus", Assert.Single(applicant.UserData.mail_box_list).title);
        Assert.Equal("No place in Crimson Lotus", Assert.Single(refused.UserData.mail_box_list).title);
    }

    /// <summary>
    /// A leader's look at his guild read every applicant's documents, however many players applied: its inbox lists the
    /// oldest of them, the others in their turn as those are answered, and reads the same however many more apply.
    /// </summary>
    [Fact]
    public void A_guild_lists_its_oldest_applications_and_reads_no_more_however_many_players_apply()
    {
        var guild = Found(_leader, "Crimson Lotus", isOpen: 0).clan_lobby_info.clan_id;
        List<TestClient> Applying(int players) => [.. Enumerable.Range(0, players).Select(_ =>
        {
            var applicant = _backend.Prepare().Reaching(FeatureGate.Guilds);
            Assert.Equal(2, applicant.Post<ApplyToClanModel>(Apply, new { id_clan = guild }).code);
            // Moving the clock a second after each application gives each its own time, so which
            // is the oldest does not hang on how equal times are sorted.
            _backend.Clock.Advance(TimeSpan.FromSeconds(1));
            return applicant;
        })];
        // Measures one look at the lobby as the difference in the server's count of documents
        // read. Nothing else may run between the two readings, or its reads would be counted too.
        long Read(out ClanLobbyInfoModel lobby)
        {
            var before = _backend.Server.DocumentsRead;
            lobby = _leader.Post<GetClanLobbyModel>("get_clan_lobby.php").clan_lobby_info;
            return _backend.Server.DocumentsRead - before;
        }

        // The first batch fills the inbox exactly to its limit, so the reads measured next are
        // those of a full list and serve as the yardstick for the second batch.
        var first = Applying(GuildRules.ListedRequests);
        var few = Read(out var lobby);
        Assert.Equal(first.Select(player => player.Id), lobby.user_clan_request_list.Select(request => (long)request.id_user));

        // Half as many again now wait behind a full inbox, and neither the reads nor the list may
        // change. The limit has to be at least 2, or this batch is empty and later[0] below does
        // not exist.
        var later = Applying(GuildRules.ListedRequests / 2);
        Assert.Equal(few, Read(out lobby));
        Assert.Equal(first.Select(player => player.Id), lobby.user_clan_request_list.Select(request => (long)request.id_user));

        _leader.Post<ReviewClanApplyModel>(Review, new { id_user_to_review = first[0].Id, is_accepted = 0 });
        Read(out lobby);
        // Answering one application frees one place at the end of the list, and it goes to the
        // oldest of those who waited, the first of the second batch.
        Assert.Equal(later[0].Id, (long)lobby.user_clan_request_list[^1].id_user);
    }

    [Fact]
    public void Guild_mails_and_applications_never_share_an_id()
    {
        var guild = Found(_leader, "Crimson Lotus", isOpen: 0).clan_lobby_info.clan_id;
        var (first, second) = (_backend.Prepare().Reaching(FeatureGate.Guilds), _backend.Prepare().Reaching(FeatureGate.Guilds));
        // Builds up three letters and one open application: the rejection, the acceptance and the
        // promotion each write to the first player, while the second player's application stays
        // unanswered.
        first.Post<ApplyToClanModel>(Apply, new { id_clan = guild });
        _leader.Post<ReviewClanApplyModel>(Review, new { id_user_to_review = first.Id, is_accepted = 0 });
        first.Post<ApplyToClanModel>(Apply, new { id_clan = guild });
        second.Post<ApplyToClanModel>(Apply, new { id_clan = guild });
        _leader.Post<ReviewClanApplyModel>(Review, new { id_user_to_review = first.Id, is_accepted = 1 });
        // As an officer the first player reads the guild's inbox himself, so one client holds both
        // his own letters and the other's application, whose ids must not meet.
        _leader.Post<ChangeUserClanRolModel>(Rank, new { id_user_to_change_rol = first.Id, id_clan_rol = 4 });

        var requests = first.Post<GetClanLobbyModel>("get_clan_lobby.php").clan_lobby_info.user_clan_request_list.Select(request => request.id);
        var mails = first.UserData.mail_box_list.Select(mail => mail.id).ToList();

        Assert.Equal(3, mails.Count);
        Assert.Single(requests);
        Assert.Empty(requests.Intersect(mails));
    }

    [Fact]
    public void An_open_guild_takes_up_to_fifty_members_at_once()
    {
        var guild = Found(_leader, "Crimson Lotus").clan_lobby_info.clan_id;
        // Counting starts at 1 because the founder is already a member: 49 joins bring the guild
        // to 50, and the next player is turned down with code 4.
        for (var joined = 1; joined < 50; joined++)
        {
            Assert.Equal(1, _backend.Prepare().Reaching(FeatureGate.Guilds).Post<ApplyToClanModel>(Apply, new { id_clan = guild }).code);
        }

        var late = _backend.Prepare().Reaching(FeatureGate.Guilds);
        Assert.Equal(4, Unchanged(() => late.Post<ApplyToClanModel>(Apply, new { id_clan = guild }).code));
        var listed = Assert.Single(late.Post<GetClanListModel>("get_clan_list.php", new { clan_name = "crimson" }).clan_list);
        Assert.Equal((50, 50), (listed.members_count, listed.max_clan_members));
    }

    /// <summary>Who may expel and re-rank whom: the leader anyone, an officer only the two member roles, members nobody.</summary>
    [Theory]
    [InlineData(1, 4, 2, 1, 1)]
    [InlineData(1, 3, 4, 1, 1)]
    [InlineData(4, 3, 2, 1, 1)]
    [InlineData(4, 2, 4, 5, 1)]
    [InlineData(4, 2, 1, 5, 1)]
    [InlineData(4, 4, 2, 3, 3)]
    [InlineData(4, 1, 2, 3, 3)]
    [InlineData(2, 3, 2, 3, 3)]
    [InlineData(3, 2, 3, 3, 3)]
    public void Roles_allow_what_the_role_table_gives(int playerRole, int memberRole, int given, int rankCode, int kickCode)
    {
        // A row gives the acting player's role, the target's role, the role to give, and the codes
        // expected for ranking and for kicking. Role 1 leads, 4 is the officer, 2 and 3 are the
        // member roles. Code 3 means no power over that target, and code 5 a role the player may
        // not give: an officer facing a role 2 member may expel him but not make him officer,
        // hence 5 and 1.
        var guild = Found(_leader, "Crimson Lotus").clan_lobby_info.clan_id;
        // Whichever side has role 1 is played by the founder, since a guild has one leader. In
        // rows without role 1 both players join as newcomers and the founder stays in the
        // background to hand out their roles.
        var (player, member) = playerRole == 1 ? (_leader, Join(guild)) : (Join(guild), memberRole == 1 ? _leader : Join(guild));
        SetRole(player, playerRole);
        SetRole(member, memberRole);

        // The tables are compared only when a refusal is expected, because a request that succeeds
        // must write.
        var rank = Unchanged(() => player.Post<ChangeUserClanRolModel>(Rank, new { id_user_to_change_rol = member.Id, id_clan_rol = given }), rankCode != 1);
        Assert.Equal(rankCode, rank.code);
        // The kick comes after the ranking and so meets the role just given: in the row 1, 3, 4
        // the leader expels someone who has meanwhile become an officer.
        var kick = Unchanged(() => player.Post<KickUserClanModel>(Kick, new { id_user_to_kick = member.Id }).code, kickCode != 1);
        Assert.Equal(kickCode, kick);
        Assert.Equal(kickCode == 1 ? 0 : guild, member.UserData.user_clan.id);
    }

    [Fact]
    public void Handing_over_the_lead_makes_the_old_leader_an_officer_and_leaving_disbands_only_for_the_leader()
    {
        var guild = Found(_leader, "Crimson Lotus").clan_lobby_info.clan_id;
        var (heir, member) = (Join(guild), Join(guild));

        // Giving role 1 to another member is how the lead passes on. The one request changes two
        // players: the heir goes to 1 and the old leader to 4.
        Assert.Equal(1, _leader.Post<ChangeUserClanRolModel>(Rank, new { id_user_to_change_rol = heir.Id, id_clan_rol = 1 }).code);
        Assert.Equal((4, 1), (_leader.UserData.user_clan.id_clan_rol, heir.UserData.user_clan.id_clan_rol));
        // A leader cannot expel himself and gets code 4, apart from the 3 that stands for a lack
        // of power over the target.
        Assert.Equal(4, Unchanged(() => heir.Post<KickUserClanModel>(Kick, new { id_user_to_kick = heir.Id }).code));

        // The old leader now leaves as an officer, which keeps the guild alive for the member. The
        // heir's exit right after is that of a leader and takes the member's guild away as well.
        Assert.Equal(1, _leader.Post<ExitClanModel>(Exit).code);
        Assert.Equal((0, guild), (_leader.UserData.user_clan.id, member.UserData.user_clan.id));
        Assert.Equal(1, heir.Post<ExitClanModel>(Exit).code);
        Assert.Equal(0, member.UserData.user_clan.id);
        Assert.Equal("Crimson Lotus is no more", member.UserData.mail_box_list[0].title);
        // A single letter for the heir shows that joining an open guild and disbanding one's own
        // guild write nothing to the player who does it.
        Assert.Equal("You now lead Crimson Lotus", Assert.Single(heir.UserData.mail_box_list).title);
        Assert.Equal(3, Unchanged(() => member.Post<ExitClanModel>(Exit).code));
        Assert.DoesNotContain(guild, member.Post<GetClanListModel>("get_clan_list.php", new { clan_name = "" }).clan_list.Select(listed => listed.clan_id));
    }

    /// <summary>A leader who deletes his account leaves his guild as a leader leaves it: its members are told it is no more.</summary>
    [Fact]
    public void A_leader_who_deletes_his_account_disbands_his_guild()
    {
        var guild = Found(_leader, "Crimson Lotus").clan_lobby_info.clan_id;
        var member = Join(guild);

        _leader.Post<UserReply>("delete_account.php");
        Assert.Equal(0, member.Login().user_clan.id);
        Assert.Equal("Crimson Lotus is no more", member.UserData.mail_box_list[0].title);
        Assert.DoesNotContain(guild, member.Post<GetClanListModel>("get_clan_list.php", new { clan_name = "" }).clan_list.Select(listed => listed.clan_id));
        // The founding that follows needs its price, and it reuses the old name, which shows that
        // disbanding gives the name free.
        member.SetCount(Goods.Magatamas, 500);
        Assert.Equal(1, Found(member, "Crimson Lotus").code);
    }

    [Fact]
    public void Renaming_costs_a_hundred_and_is_the_leader_s_while_an_officer_may_change_the_terms()
    {
        var guild = Found(_leader, "Crimson Lotus").clan_lobby_info.clan_id;
        var officer = Join(guild);
        SetRole(officer, 4);
        officer.SetCount(Goods.Magatamas, 500);

        // With 500 at hand the officer can pay, so his role is what refuses the name and then the
        // emblem. The values that Change sends by default match the guild as founded, so each call
        // asks for one change.
        Assert.Equal(0, Unchanged(() => Change(officer, name: "Officer's Own").code));
        Assert.Equal(0, Unchanged(() => Change(officer, baseLogo: 3).code));
        var terms = Change(officer, description: "Open to all <b>brave</b> souls", isOpen: 0);
        Assert.Equal(1, terms.code);
        Assert.Equal(("Crimson Lotus", "Open to all <b>brave</b> souls", false),
            (terms.clan_lobby_info.clan_name, terms.clan_lobby_info.clan_description, terms.clan_lobby_info.clan_is_open));

        _leader.SetCount(Goods.Magatamas, 99);
        // The officer has closed the guild, and Change sends the open flag with each call, so
        // isOpen: 0 is repeated to keep the guild as it is. 99 is one short of the rename's price.
        Assert.Equal(3, Unchanged(() => Change(_leader, name: "Lotus Reborn", isOpen: 0).code));
        _leader.SetCount(Goods.Magatamas, 100);
        var renamed = Change(_leader, name: "Lotus Reborn", isOpen: 0);
        Assert.Equal(("Lotus Reborn", "Open to all <b>brave</b> souls", 0L), (renamed.clan_lobby_info.clan_name, renamed.clan_lobby_info.clan_description, _leader.Count(Goods.Magatamas)));
        // The leader's balance is 0 after the rename, so a changed emblem that answers 1 must be
        // free of charge.
        Assert.Equal(1, Change(_leader, baseLogo: 3, isOpen: 0).code);
        Assert.Equal(0, _leader.Count(Goods.Magatamas));
    }

    [Fact]
    public void Search_and_profiles_show_any_guild_and_keep_its_applications_and_news_to_its_members()
    {
        var guild = Found(_leader, "Crimson Lotus", isOpen: 0).clan_lobby_info.clan_id;
        var stranger = _backend.Prepare().Reaching(FeatureGate.Guilds);
        stranger.Post<ApplyToClanModel>(Apply, new { id_clan = guild });

        var found = Assert.Single(stranger.Post<GetClanListModel>("get_clan_list.php", new { clan_name = "CRIMSON" }).clan_list);
        Assert.True(found.is_clan_requested);
        // The percent sign is searched for as a plain character. Read as a wildcard it would match
        // each guild's name and the list would not be empty.
        Assert.Empty(stranger.Post<GetClanListModel>("get_clan_list.php", new { clan_name = "%" }).clan_list);
        var profile = stranger.Post<GetPublicGuildInfoModel>("get_public_guild_info.php", new { id_clan = guild });
        Assert.Equal((1, guild, true, 1), (profile.code, profile.clan_lobby_info.clan_id, profile.is_clan_requested, profile.clan_lobby_info.clan_members_list.Count));
        // An application does wait at this point, the stranger's own, yet the profile shows an
        // empty inbox and tells him of it through is_clan_requested alone.
        Assert.Empty(profile.clan_lobby_info.user_clan_request_list);
        var missing = stranger.Post<GetPublicGuildInfoModel>("get_public_guild_info.php", new { id_clan = 999 });
        // An id without a guild answers 0 and sends the id asked for back in an otherwise unfilled
        // lobby.
        Assert.Equal((0, 999.0), (missing.code, missing.clan_lobby_info.clan_id));
    }

    /// <summary>A search matches any part of a name, in any case, with its accents, and follows a rename.</summary>
    [Fact]
    public void A_search_finds_the_names_that_hold_the_text_in_any_case_and_as_they_are_now()
    {
        string[] ours = ["Crimson Lotus", "Ночной Волк", "École du Sabre", "Odd [*?] 5%_"];
        Found(_leader, ours[0]);
        // One new founder is prepared for each further name, because a player who is already in a
        // guild cannot found another.
        foreach (var name in ours[1..])
        {
            var founder = _backend.Prepare().Reaching(FeatureGate.Guilds);
            founder.SetCount(Goods.Magatamas, 500);
            Found(founder, name);
        }

        var seeker = _backend.Prepare().Reaching(FeatureGate.Guilds);
        // The server lists guilds that this test did not found, so the results are cut down to the
        // test's own names and the name used after the rename. Sorting takes the list's own order
        // out of the comparison.
        List<string> Search(string text) => [.. seeker.Post<GetClanListModel>("get_clan_list.php", new { clan_name = text }).clan_list
            .Select(guild => guild.clan_name).Where(ours.Append("Lotus Reborn").Contains).Order()];

        (string Text, string[] Found)[] cases =
        [
            ("lotus", ["Crimson Lotus"]), ("MSON LO", ["Crimson Lotus"]), ("  crimson   lotus ", ["Crimson Lotus"]),
            ("ночной", ["Ночной Волк"]), ("éCOLE", ["École du Sabre"]), ("ecole", []), ("[*?]", ["Odd [*?] 5%_"]),
            ("*", ["Odd [*?] 5%_"]), ("?", ["Odd [*?] 5%_"]), ("5%_", ["Odd [*?] 5%_"]), ("_", ["Odd [*?] 5%_"]),
            ("o", ["Crimson Lotus", "Odd [*?] 5%_", "École du Sabre"]), ("lotus reborn", []),
        ];
        // Expected names go through the same sort as the results. Accents count, so ecole finds
        // nothing where éCOLE finds its guild, and a Latin o misses Ночной Волк, whose look-alike
        // letter is Cyrillic. The name Lotus Reborn finds nothing until the rename below.
        Assert.All(cases, search => Assert.Equal(search.Found.Order(), Search(search.Text)));

        _leader.SetCount(Goods.Magatamas, 500);
        Change(_leader, name: "Lotus Reborn");
        Assert.Empty(Search("crimson"));
        Assert.Equal(["Lotus Reborn"], Search("reborn"));
    }

    /// <summary>The list without a search puts the fullest first, however its members came and went.</summary>
    [Fact]
    public void The_list_follows_the_members_who_join_leave_and_delete_their_accounts()
    {
        var guilds = new[] { "Crimson Lotus", "Iron Heron", "Silent Crane" }.Select((name, index) =>
        {
            var founder = index == 0 ? _leader : _backend.Prepare().Reaching(FeatureGate.Guilds);
            founder.SetCount(Goods.Magatamas, 500);
            return Found(founder, name).clan_lobby_info.clan_id;
        }).ToArray();
        var (lotus, heron, crane) = (guilds[0], guilds[1], guilds[2]);
        // With the founders, these joins make 3, 1 and 4 members. ToArray runs them once and keeps
        // the clients for later; left lazy, the query would make new players join each time it was
        // read.
        var members = new[] { lotus, lotus, crane, crane, crane }.Select(Join).ToArray();
        List<(string, int)> Listed() => [.. _backend.Prepare().Post<GetClanListModel>("get_clan_list.php", new { clan_name = "" }).clan_list
            .Where(guild => guilds.Contains(guild.clan_id)).Select(guild => (guild.clan_name, guild.members_count))];

        Assert.Equal([("Silent Crane", 4), ("Crimson Lotus", 3), ("Iron Heron", 1)], Listed());
        // Two deleted accounts take Silent Crane from 4 to 2, below Crimson Lotus with 3. One exit
        // and one join then turn 2 and 1 into 1 and 2, so the last two change places.
        members[2].Post<UserReply>("delete_account.php");
        members[3].Post<UserReply>("delete_account.php");
        Assert.Equal([("Crimson Lotus", 3), ("Silent Crane", 2), ("Iron Heron", 1)], Listed());
        members[4].Post<ExitClanModel>(Exit);
        Join(heron);
        Assert.Equal([("Crimson Lotus", 3), ("Iron Heron", 2), ("Silent Crane", 1)], Listed());
    }

    /// <summary>
    /// A guild's letter reaches its reader in his language, with the guild's name as its players wrote it, even a name
    /// that is also a word of the game's own.
    /// </summary>
    [Theory]
    [InlineData("ES", "Wrath", "Expulsión de Wrath", "Te han quitado de la lista del clan.")]
    [InlineData("RU", "Crimson Lotus", "Вы исключены из Crimson Lotus", "Вас исключили из списка гильдии.")]
    public void A_letter_of_the_guild_is_in_the_readers_language_and_names_the_guild_as_written(string locale, string name, string title, string text)
    {
        var guild = Found(_leader, name).clan_lobby_info.clan_id;
        var member = Join(guild);
        member.Post<UserReply>("change_locale_language.php", new { locale_language = locale });
        Assert.Equal(1, _leader.Post<KickUserClanModel>(Kick, new { id_user_to_kick = member.Id }).code);

        // The letter is read from a new sign-in after the language was changed. It is the player's
        // only one, as joining an open guild writes none.
        var letter = Assert.Single(member.Post<LoginModel>("loginguest.php", new { email = member.DeviceId }).mail_box_list);
        Assert.Equal((title, text), (letter.title, letter.description));
    }

    /// <summary>A raid week's places stay until the next week closes, and each member is paid his guild's once.</summary>
    [Fact]
    public void A_closed_raid_week_keeps_the_places_of_the_last_week_alone()
    {
        Found(_leader, "Crimson Lotus");
        _leader.Login();
        for (var week = 1; week <= 3; week++)
        {
            _backend.Clock.Advance(TimeSpan.FromDays(7));
            _leader.Login();
            var letters = _leader.Post<GetPersonalMailModel>("get_personal_mail.php").personal_mail_box_list
                .Count(letter => letter.title == Quellmark.Server.Boards.RaidWeeks.Title);
            // Letters pile up, one for each closed week, while the table of places stays at one
            // row because closing a week drops the places of the week before: after the third
            // round there are 3 letters and 1 row.
            Assert.Equal((week, 1), (letters, _backend.Server.RowsOf("raid_week_places")));
        }
    }

    /// <summary>
    /// A raid week pays the members that each guild had as the week ended, whatever they did before their next sign-in:
    /// one who left for another guild, or was put out, is paid the place he raided for, and one who joined since is paid none.
    /// </summary>
    [Fact]
    public void A_raid_week_pays_each_guilds_members_as_it_ended_not_as_they_stand_at_the_sign_in()
    {
        var lotus = Found(_leader, "Crimson Lotus").clan_lobby_info.clan_id;
        // The score goes straight into the leader's account and is high enough to put the guild
        // first, so its members' letters can be told from those of another place.
        _leader.Edit(account => Quellmark.Server.Boards.RaidBoard.Score(account, (long)lotus, 1_000_000_000));
        var (stayer, hopper, expelled) = (Join(lotus), Join(lotus), Join(lotus));
        var founder = _backend.Prepare().Reaching(FeatureGate.Guilds);
        founder.SetCount(Goods.Magatamas, 500);
        var heron = Found(founder, "Iron Heron").clan_lobby_info.clan_id;
        var latecomer = _backend.Prepare().Reaching(FeatureGate.Guilds);
        _leader.Login();

        // The week is over but nobody has signed in since. The four moves that follow fall into
        // that gap, where the present members differ from those the week must pay.
        _backend.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal(1, hopper.Post<ExitClanModel>(Exit).code);
        Assert.Equal(1, hopper.Post<ApplyToClanModel>(Apply, new { id_clan = heron }).code);
        Assert.Equal(1, _leader.Post<KickUserClanModel>(Kick, new { id_user_to_kick = expelled.Id }).code);
        Assert.Equal(1, latecomer.Post<ApplyToClanModel>(Apply, new { id_clan = lotus }).code);

        var first = string.Format(CultureInfo.InvariantCulture, Quellmark.Server.Boards.RaidWeeks.PlaceText, 1);
        Assert.Equal(
            [[first], [first], [first], []],
            new[] { stayer, hopper, expelled, latecomer }.Select(Paid).ToArray());
        Assert.DoesNotContain(first, Paid(founder));
    }

    /// <summary>
    /// Each guild's raid week closes by itself as the guild is next seen, writing its own members' places alone, and its
    /// place counts the guilds of its week that closed before it as they ended, whatever they have scored since: the
    /// first sign-in after the week's end once wrote a row for every guild and every member of every guild.
    /// </summary>
    [Fact]
    public void Each_guilds_raid_week_closes_at_its_own_next_sign_in_in_the_place_it_ended()
    {
        var founders = new[] { _leader, _backend.Prepare().Reaching(FeatureGate.Guilds), _backend.Prepare().Reaching(FeatureGate.Guilds) };
        var guilds = founders.Select((founder, index) =>
        {
            founder.SetCount(Goods.Magatamas, 500);
            return (long)Found(founder, $"Week Guild {index}").clan_lobby_info.clan_id;
        }).ToArray();
        var member = Join(guilds[0]);
        // Points belong to the founders by position, so 100, 300 and 200 make the first guild
        // third, the second first and the third second.
        long[] points = [100, 300, 200];
        foreach (var (founder, index) in founders.Select((founder, index) => (founder, index)))
        {
            founder.Edit(account => Quellmark.Server.Boards.RaidBoard.Score(account, guilds[index], points[index]));
        }

        _backend.Clock.Advance(TimeSpan.FromDays(7));
        // Picks the guilds' own rows out of the dump by the name they share, which is why the
        // founded names all hold this text.
        string[] Rows() => [.. _backend.Server.Dump().Split('\n').Where(row => row.Contains("Week Guild", StringComparison.Ordinal))];
        var before = Rows();
        member.Login();
        // Of the guilds, only the member's own is written.
        Assert.Equal([before[0]], before.Except(Rows()));
        // The first guild raids ahead in the new week, which moves no place of the week before.
        _leader.Edit(account => Quellmark.Server.Boards.RaidBoard.Score(account, guilds[0], 1000));
        // The new week ranks the first guild first on its 1000 points, though it ended the old
        // week third. The leader is still paid place 3 below.
        Assert.Equal(1u, _leader.Post<GetRaidBossRankingModel>("get_raid_boss_ranking.php").raid_boss_ranking_pos);

        // Sign-ins run in the order of this array, so the guild that came second closes before the
        // one that came first, and neither place shifts. The number is the second word of a letter
        // such as Place 3 of your guild.
        Assert.Equal(
            [3, 2, 1, 3],
            new[] { member, founders[2], founders[1], _leader }.Select(player => Assert.Single(Paid(player)))
                .Select(text => int.Parse(text.Split(' ')[1], CultureInfo.InvariantCulture)).ToArray());
    }

    /// <summary>
    /// A guild disbanded once its raid week closed still stands in that week's places for the guilds that close after it,
    /// until the closes of the week after let go of it: taken off the week's count, the guild below it was paid the first
    /// place that the disbanded guild's members had been paid.
    /// </summary>
    [Fact]
    public void A_guild_disbanded_after_its_raid_week_closed_keeps_its_place_for_the_guilds_that_close_after_it()
    {
        var founder = _backend.Prepare().Reaching(FeatureGate.Guilds);
        founder.SetCount(Goods.Magatamas, 500);
        var (first, second) = ((long)Found(_leader, "Gone Guild").clan_lobby_info.clan_id, (long)Found(founder, "Staying Guild").clan_lobby_info.clan_id);
        _leader.Edit(account => Quellmark.Server.Boards.RaidBoard.Score(account, first, 300));
        founder.Edit(account => Quellmark.Server.Boards.RaidBoard.Score(account, second, 200));
        _backend.Clock.Advance(TimeSpan.FromDays(7));
        // This sign-in closes the first guild's week while the guild still exists. The order
        // matters: the exit comes next, and only then does the second guild close and count the
        // places above it.
        Assert.Equal(["Place 1 of your guild in the raid week"], Paid(_leader));
        Assert.Equal(1, _leader.Post<ExitClanModel>(Exit).code);
        Assert.Equal(["Place 2 of your guild in the raid week"], Paid(founder));

        Assert.Equal(1, _backend.Server.RowsOf("raid_week_gone"));
        _backend.Clock.Advance(TimeSpan.FromDays(7));
        founder.Login();
        // The row that remembers the disbanded guild lasts until the next week's close, which the
        // remaining guild's sign-in brings about.
        Assert.Equal(0, _backend.Server.RowsOf("raid_week_gone"));
    }

    /// <summary>
    /// A player whom the server's officer lets into its closed guild after the raid week's end has no part in the week:
    /// let in before anyone closed it, he was paid the guild's place at his next sign-in.
    /// </summary>
    [Fact]
    public void A_player_let_in_by_the_servers_officer_after_the_raid_weeks_end_is_paid_no_place_of_it()
    {
        var applicant = _backend.Prepare().Reaching(FeatureGate.Guilds);
        var end = Quellmark.Server.Boards.RaidWeeks.WeekStart(_backend.Clock.GetUtcNow().UtcDateTime).AddDays(7);
        // Five seconds before the end the application still falls within the old week, while the
        // answer can come only after it.
        _backend.Clock.SetUtcNow(end.AddSeconds(-5));
        // The test founds no guild, so the closed one found here is the server's own, and First
        // fails the test if none is listed.
        var closed = applicant.Post<GetClanListModel>("get_clan_list.php", new { clan_name = "" }).clan_list.First(guild => !guild.clan_is_open);
        Assert.Equal(2, applicant.Post<ApplyToClanModel>(Apply, new { id_clan = closed.clan_id }).code);

        _backend.Clock.SetUtcNow(end.AddDays(3));
        applicant.Post<GetClanListModel>("get_clan_list.php", new { clan_name = "" });
        // The letter that names the guild shows that the application has been answered, so the
        // check for a missing place letter below is made after that step and not while the player
        // still waits.
        Assert.Contains(applicant.Login().mail_box_list, letter => letter.title.Contains(closed.clan_name, StringComparison.Ordinal));
        Assert.DoesNotContain(applicant.Post<GetPersonalMailModel>("get_personal_mail.php").personal_mail_box_list,
            letter => letter.title == Quellmark.Server.Boards.RaidWeeks.Title);
    }

    /// <summary>The player's letters of the raid week's places, as his next sign-in leaves them.</summary>
    private static string[] Paid(TestClient player)
    {
        // The sign-in has to come first, as it is what closes the guild's week and delivers the
        // letter. A player with no place gets an empty array.
        player.Login();
        return
        [
            .. player.Post<GetPersonalMailModel>("get_personal_mail.php").personal_mail_box_list
                .Where(letter => letter.title == Quellmark.Server.Boards.RaidWeeks.Title).Select(letter => letter.description),
        ];
    }

    /// <summary>
    /// Returns the reply unchecked, so that tests can read refusals from it. Unless told otherwise
    /// the guild is open, which Join needs.
    /// </summary>
    private CreateClanModel Found(TestClient player, string name, int isOpen = 1, string description = "Blades at dawn") =>
        player.Post<CreateClanModel>(Create, Fields(name, isOpen, description));

    /// <summary>
    /// The colour goes into the icon's red channel alone and the other five channels stay at 10, so
    /// a colour out of range spoils just one field.
    /// </summary>
    private static object Fields(string name, int isOpen = 1, string description = "Blades at dawn", int baseLogo = 1, int colour = 200) => new
    {
        name,
        description,
        is_open = isOpen,
        id_clan_base_logo = baseLogo,
        id_clan_icon_logo = 1,
        red_icon = colour,
        green_icon = 10,
        blue_icon = 10,
        red_base = 10,
        green_base = 10,
        blue_base = 10,
    };

    /// <summary>
    /// An empty name or description leaves the guild's own as it is, but the open flag and the
    /// emblem are sent with each call. Their defaults repeat those of Fields, so for a closed guild
    /// the caller must pass isOpen: 0 to keep it closed.
    /// </summary>
    private static ChangeClanSettingsModel Change(TestClient player, string name = "", string description = "", int isOpen = 1, int baseLogo = 1) =>
        player.Post<ChangeClanSettingsModel>(Settings, new
        {
            description,
            is_open = isOpen,
            name,
            id_clan_base_logo = baseLogo,
            id_clan_icon_logo = 1,
            red_icon = 200,
            green_icon = 10,
            blue_icon = 10,
            red_base = 10,
            green_base = 10,
            blue_base = 10,
        });

    /// <summary>
    /// Takes the id as a double, the type in which the replies carry it. The guild must be open and
    /// have room, since a code other than 1 fails the test here.
    /// </summary>
    private TestClient Join(double guild)
    {
        var member = _backend.Prepare().Reaching(FeatureGate.Guilds);
        Assert.Equal(1, member.Post<ApplyToClanModel>(Apply, new { id_clan = guild }).code);
        return member;
    }

    /// <summary>The leader gives a member a role; a newcomer starts in the lowest.</summary>
    private void SetRole(TestClient member, int role)
    {
        // Nothing is sent for the founder, who leads already, or for role 3, which a newcomer
        // holds from the start. A role that is set is checked at once, so a failed promotion does
        // not surface later as a wrong code.
        if (member != _leader && role != 3)
        {
            Assert.Equal(1, _leader.Post<ChangeUserClanRolModel>(Rank, new { id_user_to_change_rol = member.Id, id_clan_rol = role }).code);
        }
    }

    /// <summary>Runs a request that is to be turned down by its code, and checks that it left every table as it was.</summary>
    private T Unchanged<T>(Func<T> request, bool expected = true)
    {
        // The whole dump is compared as text, so a refused request that writes anything shows up,
        // even in a table the test does not name. When expected is false the comparison is left
        // out and the reply is simply passed on.
        var before = _backend.Server.Dump();
        var result = request();
        if (expected)
        {
            Assert.Equal(before, _backend.Server.Dump());
        }

        return result;
    }
}
