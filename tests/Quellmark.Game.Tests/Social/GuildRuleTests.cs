/*
 * Checks the rules behind the guild screens, mostly by calling ClanRules, ClanTimes and MailRules
 * with small hand-made models and a fixed time. They cover the chat, the member lists,
 * notifications, the inbox mark, emblem colours and the contents and order of mails. The last two
 * classes drive widgets instead: the chat's keyboard detector is stepped by hand, and the emblem
 * designer is opened, changed and closed. Every class holds a World for the length of a test and
 * disposes of it afterwards.
 */
namespace Quellmark.Game.Tests;

/// <summary>The guild screens' rules, worked out by hand.</summary>
public sealed class GuildRuleTests : IDisposable
{
    /// <summary>
    /// Passed to the rules as the present, so ages do not depend on the machine's clock.
    /// </summary>
    private static readonly DateTime Now = new(2027, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case shares its world with
    /// another.
    /// </summary>
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The range runs from the later of two starts, first and count - 49, up to the last message.
    /// For 120 messages that is 71 to 119, unless first is already past it, as with 118.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 0, 29)]
    [InlineData(50, 0, 1, 49)]
    [InlineData(120, 0, 71, 119)]
    [InlineData(120, 118, 118, 119)]
    public void Only_the_newest_forty_nine_messages_become_rows(int count, int first, int from, int to)
    {
        var messages = Enumerable.Range(0, count).Select(index => new PhotonMessageClanModel { message = $"m{index}" }).ToList();

        Assert.Equal(Enumerable.Range(from, to - from + 1), ClanRules.RowsToDraw(messages, first));
    }

    [Fact]
    public void A_raid_call_never_becomes_a_row()
    {
        var messages = new[] { "hi", ClanRules.RaidCallCode, "bye" }.Select(text => new PhotonMessageClanModel { message = text }).ToList();

        // The results are positions in the full list, so the skipped call leaves a gap and "bye"
        // keeps its 2.
        Assert.Equal([0, 2], ClanRules.RowsToDraw(messages, 0));
    }

    [Fact]
    public void A_channel_keeps_only_whole_message_records_so_one_crafted_text_cannot_break_or_forge_the_rest()
    {
        string Record(string text) => Wire.ToJson(new PhotonMessageClanModel { id_user = 7, username = "Aiko", message = text, rol_name = "Recruit" });
        // Between the two good records stand a text that is no JSON, two records in one text, a
        // record without a sender and a record wrapped in an array. Each is dropped whole: even
        // "two", which is valid by itself, goes along with the "forged" that follows it.
        var held = new[]
        {
            Record("one"), "not json", Record("two") + ", " + Record("forged"), "{\"message\":\"no sender\"}", "[" + Record("x") + "]", Record("three"),
        };

        var text = ClanRules.ChannelText(held);

        Assert.Equal(["one", "three"], Wire.FromJson<PhotonMessageClanList>(text).message.Select(message => message.message));
        Assert.Equal("{\"message\":[]}", ClanRules.ChannelText([]));
        // The records that are kept must appear exactly as they were held, joined by a comma and a
        // blank.
        Assert.Contains($"{Record("one")}, {Record("three")}", text, StringComparison.Ordinal);
    }

    [Fact]
    public void Braces_and_quotes_become_stars_and_nothing_else_changes() =>
        Assert.Equal("a*b*c* <i>d</i>", ClanRules.OnEditCheck("a\"b{c} <i>d</i>"));

    [Fact]
    public void Members_go_by_role_and_within_a_role_by_the_servers_order_or_by_level()
    {
        // Each pair is a role and a level, and the index becomes the user id. Roles come out in
        // the order 1, 4, 2, 3, and the member with role 5 is left out of both lists.
        var members = new[] { (3, 10), (1, 5), (4, 20), (2, 30), (4, 45), (2, 30), (5, 99) }
            .Select((it, index) => new ClanMembersModel { id_user = index, id_clan_rol = it.Item1, user_level = it.Item2 }).ToList();

        Assert.Equal([1, 2, 4, 3, 5, 0], ClanRules.GetOrderedList(members).Select(member => (int)member.id_user));
        // Only role 4 changes: level 45, user 4, now stands before level 20, user 2. Users 3 and 5
        // tie at level 30 and keep their order.
        Assert.Equal([1, 4, 2, 3, 5, 0], ClanRules.SortListMembers(members).Select(member => (int)member.id_user));
    }

    [Fact]
    public void The_strip_shows_the_last_five_notifications_newest_first_while_under_two_days_old()
    {
        // Entry n is n hours old, except the ninth, which is three days old although it stands
        // last in the list.
        var list = Enumerable.Range(1, 9).Select(index => new ClanNotificationModel
        {
            value_1 = $"{index}",
            timestamp = (index == 9 ? Now.AddDays(-3) : Now.AddHours(-index)).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture),
        }).ToList();

        // The last five are taken before the old one is dropped, so four remain and "4" does not
        // move up to fill the place.
        Assert.Equal(["8", "7", "6", "5"], ClanRules.NotificationStrip(list, Now).Select(entry => entry.value_1));
        list[8].timestamp = list[7].timestamp;
        Assert.Equal(["9", "8", "7", "6", "5"], ClanRules.NotificationStrip(list, Now).Select(entry => entry.value_1));
    }

    [Fact]
    public void Without_a_guild_an_old_guilds_requests_never_light_the_inbox()
    {
        var lobby = new ClanLobbyInfoModel { user_clan_request_list = [new UserClanRequestModel { id = 4 }] };
        var player = new LoginModel();
        // The function passed in answers whether a key is already stored; here it says that
        // nothing has been seen, so only the missing guild can keep the mark off.
        Assert.False(ClanRules.CheckNotificactionMessage(player, lobby, _ => false));

        player.user_clan.id = 12;
        Assert.True(ClanRules.CheckNotificactionMessage(player, lobby, _ => false));
        Assert.False(ClanRules.CheckNotificactionMessage(player, lobby, key => key == "Mail_4"));
        player.mail_box_list = [new MailBoxModel { id = 5 }];
        // Request 4 still counts as seen, so it is the new mail 5 that lights the inbox.
        Assert.True(ClanRules.CheckNotificactionMessage(player, lobby, key => key == "Mail_4"));
    }

    [Fact]
    public void Emblem_colours_go_to_the_server_truncated_and_come_back_over_255()
    {
        // 0.5 * 255 is 127.5, which is cut to 127 and not rounded to 128.
        Assert.Equal((127, 255, 0), ClanRules.Stored(new Rgba(0.5f, 1, 0)));
        // 128 / 255 is about 0.50196, and the alpha, which is not passed, comes out as 1.
        var shown = ClanRules.Shown(255, 128, 0);
        Assert.Equal((1f, 0.50196f, 0f, 1f), (shown.R, MathF.Round(shown.G, 5), shown.B, shown.A));
    }

    [Theory]
    [InlineData(1, 0, 0, "yesterday")]
    [InlineData(3, 0, 0, "3 days ago")]
    [InlineData(0, 2, 10, "2 h ago")]
    [InlineData(0, 0, 59, "59 min ago")]
    [InlineData(0, 0, 58, "58 min ago")]
    public void A_mail_under_an_hour_old_is_counted_in_minutes(int days, int hours, int minutes, string age) =>
        Assert.Equal(age, ClanTimes.MailAge(Stamp(Now - new TimeSpan(days, hours, minutes, 0)), Now));

    /// <summary>
    /// Fourteen minutes still count as online and fifteen no longer do. From three days on, only
    /// the profile puts "Last seen" before the age.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 14, false, "Online")]
    [InlineData(0, 0, 15, false, "Last seen today")]
    [InlineData(1, 3, 0, false, "Last seen yesterday")]
    [InlineData(3, 0, 0, false, "3 days ago")]
    [InlineData(3, 0, 0, true, "Last seen 3 days ago")]
    public void The_last_connection_reads_by_days_then_by_a_quarter_hour(int days, int hours, int minutes, bool inProfile, string text) =>
        Assert.Equal(text, ClanTimes.LastConnection(Stamp(Now - new TimeSpan(days, hours, minutes, 0)), Now, inProfile));

    [Fact]
    public void No_last_session_reads_as_nothing() => Assert.Equal("", ClanTimes.LastConnection("", Now));

    [Fact]
    public void Notification_values_are_drawn_as_players_wrote_them_in_their_colours()
    {
        var joined = NotificationClanElement.TextOf(new ClanNotificationModel { id_clan_notification_type = 4, value_1 = "Aiko" })!;
        // The value carries a colour of its own; the words around it have none, which leaves them
        // to the label's style.
        Assert.Equal([("Aiko", (Rgba?)Rgba.Hex("#FFD581")), (" joined the guild", null)], joined);

        var ranked = NotificationClanElement.TextOf(new ClanNotificationModel
        {
            id_clan_notification_type = 7,
            value_1 = "<color=red>Kenta</color>",
            value_2 = "Officer",
        })!;
        var label = new Label(Styles.Body).Spans(ranked);
        // The tags stay in the plain text, which shows that the label took them as letters and not
        // as markup.
        Assert.Equal("<color=red>Kenta</color> now holds the rank Officer", label.PlainText);
        Assert.Equal(Rgba.Hex("#99FFA1"), ranked[^1].Color);
        // A type without a text gives null, so callers have to expect it.
        Assert.Null(NotificationClanElement.TextOf(new ClanNotificationModel { id_clan_notification_type = 9 }));
    }

    /// <summary>The strip and the list draw a notification's values as written, whatever markup a player's name holds.</summary>
    [Fact]
    public void A_notification_row_draws_a_name_with_markup_as_it_was_written()
    {
        var row = new NotificationClanElement().SetDataGeneral(new ClanNotificationModel
        {
            id_clan_notification_type = 4,
            value_1 = "<color=red>Kenta</color>",
        });

        Assert.Contains(row.Root.Descendants().OfType<Label>(), label => label.PlainText == "<color=red>Kenta</color> joined the guild");
    }

    /// <summary>
    /// Divisions 2 to 13 run in tiers of three, so the step is (division - 2) % 3 + 1: for 12 that
    /// is 10 % 3 + 1 = 2. Division 1 and those from 14 on show no coins.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(7, 3)]
    [InlineData(12, 2)]
    [InlineData(13, 3)]
    [InlineData(14, 0)]
    [InlineData(1000, 0)]
    public void A_division_shows_its_step_within_its_tier_as_coins(int division, int coins) =>
        Assert.Equal(coins, IconDivision.GetNumberCoins(division));

    /// <summary>
    /// Writes a time in the form the tested rules read, with the invariant culture so that the
    /// machine's own settings cannot change it. Fractions of a second are lost.
    /// </summary>
    private static string Stamp(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>What a mail gives, and the order of the mailbox.</summary>
public sealed class MailRuleTests : IDisposable
{
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_mails_rewards_go_in_the_tables_order_and_a_weapon_is_known_by_its_full_counter()
    {
        var mail = new PersonalMailBox
        {
            id_oni = 4,
            magatamas = 20,
            tenka_sanken_improve_coin = 3,
            equipment_list = [new EquipmentPersonalMailBox { id_equipment_base = 210, id_set = 2, id_equipment_type = 6, id_equipment_color_type = 5, id_equipment_fullcounter_type = 9 }],
        };

        var rewards = MailRules.RewardsOf(mail);

        // Three rewards come from four filled fields, because the improve coins make none; a mail
        // that holds nothing else gives an empty list.
        Assert.Equal(3, rewards.Count);
        Assert.Equal((20, true), (rewards[0].Magatamas, rewards[1].HasOni));
        // The weapon's resource name joins its base, 210, to its full counter, 9. The colour, 5,
        // plays no part in it.
        Assert.Equal(("Weapon", "210_9"), (rewards[2].typeelement, rewards[2]._Element.IDResources));
        Assert.Empty(MailRules.RewardsOf(new PersonalMailBox { tenka_sanken_improve_coin = 5 }));
    }

    [Fact]
    public void Claimed_mails_come_after_the_unclaimed_and_personal_before_general_within_each()
    {
        var personal = new List<PersonalMailBox> { new() { id = 1, is_reclaimed = true }, new() { id = 2 } };
        var general = new List<GeneralMailBoxModel> { new() { id = 3 }, new() { id = 4, is_reclaimed = true } };

        // A mail in the order holds either a personal or a general one, so the id is read from
        // whichever is there.
        var order = MailRules.Order(personal, general).Select(mail => mail.Personal?.id ?? mail.General!.id);

        Assert.Equal([2.0, 3, 1, 4], order);
    }
}

/// <summary>The chat rises over an on-screen keyboard, and its header gives way to a tall one.</summary>
public sealed class ChatKeyboardTests : IDisposable
{
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The ratio is the keyboard's share passed to Step: 0.15 leaves the header in place and 0.35
    /// hides it.
    /// </summary>
    [Theory]
    [InlineData(0.35f, false)]
    [InlineData(0.15f, true)]
    public void A_keyboard_lifts_the_chat_and_a_tall_one_hides_the_header(float ratio, bool headerShown)
    {
        var (header, chat, input) = (new Widget(), new Widget(), new Widget());
        var detector = new ChatKeyboardDetector(header, chat, input);
        new Widget(header, chat, input).With(detector).Spawn();

        detector.Step(keyboardShown: true, ratio);
        Assert.Equal((ratio, true, headerShown), (detector.AspectRatio, detector.Visible, header.ActiveSelf));

        // Hiding the keyboard has to undo all of it: the ratio returns to 0 and the header comes
        // back even after a tall one.
        detector.Step(keyboardShown: false, 0);
        Assert.Equal((0f, false, true), (detector.AspectRatio, detector.Visible, header.ActiveSelf));
    }
}

/// <summary>The emblem designer starts from the default emblem and gives back what it was opened with when closed.</summary>
public sealed class EmblemDesignerTests : IDisposable
{
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Never_opened_it_holds_the_default_emblem_and_closed_without_accepting_it_restores_the_held_one()
    {
        var designer = new DesignIcon(() => { });
        var gold = EmblemParts.ListColorsIcons[EmblemParts.DefaultColor];
        Assert.Equal((1, 1, gold, gold), (designer.IDBase, designer.IDIcon, designer.RGBBase, designer.RGBIcon));

        (designer.IDBase, designer.IDIcon) = (4, 7);
        // The emblem 4 and 7 is set before the designer is opened, since what it holds at opening
        // is what closing brings back.
        designer.Root.Spawn();
        designer.SetActive(true);
        designer.SelectImage(9, Base: true);
        designer.SelectColor(5, Base: false);
        // A new base image and a new icon colour are not enough to save; it becomes possible once
        // the base has a colour chosen too.
        Assert.False(designer.GetCanSaveIcon());
        designer.SelectColor(3, Base: true);
        Assert.True(designer.GetCanSaveIcon());

        designer.CloseDesignIcon();

        Assert.Equal((4, 7, gold, gold), (designer.IDBase, designer.IDIcon, designer.RGBBase, designer.RGBIcon));
    }
}
