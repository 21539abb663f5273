using System.Data.Common;
using Dapper;

namespace Quellmark.Server;

/// <summary>The statements of guilds, their members, applications, news and chat.</summary>
internal sealed partial class Store
{
    private const string GuildColumns =
        """
        id, name, description, is_open AS IsOpen, base_logo AS BaseLogo, icon_logo AS IconLogo, red_icon AS RedIcon,
        green_icon AS GreenIcon, blue_icon AS BlueIcon, red_base AS RedBase, green_base AS GreenBase, blue_base AS BlueBase,
        founded, seeded
        """;

    /// <summary>Founds the guild, which starts its raid week at no points, behind every guild founded before it.</summary>
    public long CreateGuild(GuildRow guild)
    {
        var week = Milliseconds(GameCalendar.RaidWeekStart(DateTimeOffset.FromUnixTimeMilliseconds(guild.Founded).UtcDateTime));
        var parameters = new DynamicParameters(guild);
        parameters.Add("week", week);
        var id = One<long>(
            """
            INSERT INTO guilds (name, folded, description, is_open, base_logo, icon_logo, red_icon, green_icon, blue_icon,
                red_base, green_base, blue_base, founded, seeded, raid_week)
            VALUES (@Name, @Folded, @Description, @IsOpen, @BaseLogo, @IconLogo, @RedIcon, @GreenIcon, @BlueIcon,
                @RedBase, @GreenBase, @BlueBase, @Founded, @Seeded, @week) RETURNING id
            """,
            parameters);
        TallyMove(TalliedBoard.RaidWeek, null, RaidGuildRow.Key(week, id, 0));
        Run(GuildNameRuns.Kept, new { guild = id });
        return id;
    }

    /// <summary>Changes the guild's name and terms; a new name's runs take the place of the old one's.</summary>
    public void UpdateGuild(GuildRow guild)
    {
        var renamed = One<string>("SELECT folded FROM guilds WHERE id = @Id", guild) != guild.Folded;
        Run(
            """
            UPDATE guilds SET name = @Name, folded = @Folded, description = @Description, is_open = @IsOpen,
                base_logo = @BaseLogo, icon_logo = @IconLogo, red_icon = @RedIcon, green_icon = @GreenIcon, blue_icon = @BlueIcon,
                red_base = @RedBase, green_base = @GreenBase, blue_base = @BlueBase WHERE id = @Id
            """,
            guild);
        if (renamed)
        {
            Run($"{GuildNameRuns.Gone};\n{GuildNameRuns.Kept}", new { guild = guild.Id });
        }
    }

    /// <summary>
    /// Disbands the guild, whose raid week is closed first if it is over, so that its members are paid their place. Its
    /// entry of the week before stays on the tally while the other guilds of that week close (<see cref="CloseRaidWeek"/>):
    /// taken off, a guild below it that closed after it stood a place higher, the place that its own members had been paid.
    /// </summary>
    public void DeleteGuild(long guild, DateTime now)
    {
        CloseRaidWeek(guild, now);
        if (Rows<RaidWeekRow>("DELETE FROM guilds WHERE id = @guild RETURNING raid_week AS Week, raid_points AS Points, raid_kept AS Kept", new { guild })
            .FirstOrDefault() is { } gone)
        {
            TallyMove(TalliedBoard.RaidWeek, RaidGuildRow.Key(gone.Week, guild, gone.Points), null);
            if (gone.Kept is { } kept)
            {
                Run("INSERT INTO raid_week_gone VALUES (@week, @guild, @kept)", new { week = gone.Week - RaidGuildRow.WeekMilliseconds, guild, kept });
            }
        }
    }

    /// <summary>The guilds in which no member leads, read whole: only a step of the store's migration asks.</summary>
    public List<GuildRow> LeaderlessGuilds() => Rows<GuildRow>(
        $"SELECT {GuildColumns} FROM guilds g WHERE NOT EXISTS (SELECT 1 FROM guild_members m WHERE m.guild = g.id AND m.role = @leader) ORDER BY id",
        new { leader = (int)GuildRole.Leader });

    public GuildRow? FindGuild(long guild) => Rows<GuildRow>($"SELECT {GuildColumns} FROM guilds WHERE id = @guild", new { guild })
        .FirstOrDefault();

    public bool GuildNameTaken(string folded, long except) =>
        One<bool>("SELECT count(*) FROM guilds WHERE folded = @folded AND id <> @except", new { folded, except });

    /// <summary>
    /// Guilds whose folded name holds the text, those with room first, then the fullest, then the oldest; every guild for no
    /// text. The guilds that hold the whole text as a run of their names (<see cref="GuildNameRuns"/>) are walked in that
    /// order until the list is full.
    /// </summary>
    public List<ListedGuildRow> SearchGuilds(string folded, int limit)
    {
        if (folded.Length == 0)
        {
            return Rows<ListedGuildRow>(
                $"SELECT {GuildColumns}, members FROM guilds ORDER BY members >= {GuildRules.MaxMembers}, members DESC, id LIMIT @limit", new { limit });
        }

        // No guild's name is longer, so none holds it.
        if (folded.Length > GuildRules.MaxNameLength * ClanChat.MostCharactersPerLetter)
        {
            return [];
        }

        return Rows<ListedGuildRow>(
            $"""
            SELECT {GuildColumns}, g.members FROM guild_name_runs r JOIN guilds g ON g.id = r.guild
            WHERE r.run = @folded ORDER BY {GuildNameRuns.InOrder} LIMIT @limit
            """,
            new { folded, limit });
    }

    /// <summary>The first open guilds that players lead, by id, through the index of such guilds.</summary>
    public List<GuildRow> OpenLedGuilds(int count) => Rows<GuildRow>(
        $"SELECT {GuildColumns} FROM guilds WHERE is_open AND NOT seeded ORDER BY id LIMIT @count", new { count });

    /// <summary>
    /// The first open guild that a player leads with a seat free, from that id on, or else from the first, through the index
    /// of such guilds with room: through that of the open guilds, the read walked past every full one on its way.
    /// </summary>
    public GuildRow? OpenLedGuildWithRoomFrom(long from) => Rows<GuildRow>(
        $"""
        SELECT * FROM (SELECT {GuildColumns} FROM guilds WHERE {OpenLedWithRoom} AND id >= @from ORDER BY id LIMIT 1) later
        UNION ALL
        SELECT * FROM (SELECT {GuildColumns} FROM guilds WHERE {OpenLedWithRoom} ORDER BY id LIMIT 1) first
        """,
        new { from }).OrderBy(row => row.Id >= from ? 0 : 1).FirstOrDefault();

    /// <summary>The open guilds that players lead with a seat free, as the index of them names them.</summary>
    internal static readonly string OpenLedWithRoom = $"is_open AND NOT seeded AND members < {GuildRules.MaxMembers}";

    public long LastGuild() => One<long>("SELECT coalesce(max(id), 0) FROM guilds");

    public MemberRow? FindMember(long account) =>
        Rows<MemberRow>("SELECT account, guild, role, joined FROM guild_members WHERE account = @account", new { account })
            .FirstOrDefault();

    public List<MemberRow> Members(long guild) => Rows<MemberRow>(
        "SELECT account, guild, role, joined FROM guild_members WHERE guild = @guild ORDER BY joined, account", new { guild });

    public int CountMembers(long guild) => One<int>("SELECT count(*) FROM guild_members WHERE guild = @guild", new { guild });

    /// <summary>Puts the player in the guild, whose raid week is closed first if it is over, so that he has no part in it.</summary>
    public void AddMember(long guild, long account, int role, DateTime now)
    {
        CloseRaidWeek(guild, now);
        Run("INSERT INTO guild_members VALUES (@account, @guild, @role, @joined)", new { account, guild, role, joined = Milliseconds(now) });
        Run($"UPDATE guilds SET members = members + 1 WHERE id = @guild; {GuildNameRuns.MembersFollowed}", new { guild });
        Run("DELETE FROM guild_requests WHERE account = @account", new { account });
    }

    public void SetRole(long account, int role) =>
        Run("UPDATE guild_members SET role = @role WHERE account = @account", new { account, role });

    /// <summary>Takes the player out of his guild, whose raid week is closed first if it is over, so that he is paid his place.</summary>
    public void RemoveMember(long account, DateTime now)
    {
        if (FindMember(account) is { } member)
        {
            CloseRaidWeek(member.Guild, now);
        }

        Run(LeavesGuild, new { account });
        Run("DELETE FROM guild_members WHERE account = @account", new { account });
    }

    /// <summary>Counts the player out of the guild that the player is in, and out of its name's runs, before the player's place goes.</summary>
    private const string LeavesGuild =
        """
        UPDATE guilds SET members = members - 1 WHERE id = (SELECT guild FROM guild_members WHERE account = @account);
        UPDATE guild_name_runs SET members = members - 1 WHERE guild = (SELECT guild FROM guild_members WHERE account = @account)
        """;

    /// <summary>The guild's oldest applications, through an index in their order (<see cref="GuildRules.ListedRequests"/>).</summary>
    public List<RequestRow> Requests(long guild) => Rows<RequestRow>(
        "SELECT id, guild, account, made FROM guild_requests WHERE guild = @guild ORDER BY made, id LIMIT @most",
        new { guild, most = GuildRules.ListedRequests });

    public bool HasRequested(long guild, long account) =>
        One<bool>("SELECT count(*) FROM guild_requests WHERE guild = @guild AND account = @account", new { guild, account });

    public List<long> RequestedGuilds(long account) =>
        Rows<long>("SELECT guild FROM guild_requests WHERE account = @account", new { account });

    public void AddRequest(long guild, long account, DateTime now) =>
        Run("INSERT INTO guild_requests (guild, account, made) VALUES (@guild, @account, @made)", new { guild, account, made = Milliseconds(now) });

    public void RemoveRequest(long guild, long account) =>
        Run("DELETE FROM guild_requests WHERE guild = @guild AND account = @account", new { guild, account });

    /// <summary>Adds an entry to the guild's news and lets go of all but the newest few.</summary>
    public void AddNews(long guild, int kind, string value1, string value2, DateTime now, int kept)
    {
        Run(
            "INSERT INTO guild_news (guild, kind, value_1, value_2, made) VALUES (@guild, @kind, @value1, @value2, @made)",
            new { guild, kind, value1, value2, made = Milliseconds(now) });
        Run(
            "DELETE FROM guild_news WHERE guild = @guild AND id <= (SELECT id FROM guild_news WHERE guild = @guild ORDER BY id DESC LIMIT 1 OFFSET @kept)",
            new { guild, kept });
    }

    /// <summary>The guild's news, oldest first.</summary>
    public List<NewsRow> News(long guild) =>
        Rows<NewsRow>("SELECT kind, value_1 AS Value1, value_2 AS Value2, made FROM guild_news WHERE guild = @guild ORDER BY id", new { guild });

    /// <summary>Keeps a chat message and lets go of all but the newest few of its guild; returns its number.</summary>
    public long AddMessage(MessageRow message, int kept)
    {
        Run("UPDATE guilds SET messages = messages + 1 WHERE id = @guild", new { guild = message.Guild });
        var id = One<long>(
            """
            INSERT INTO guild_messages (guild, account, username, rol_name, message, sent)
            VALUES (@Guild, @Account, @Username, @RolName, @Message, @Sent) RETURNING id
            """,
            message);
        Run(
            "DELETE FROM guild_messages WHERE guild = @guild AND id <= (SELECT id FROM guild_messages WHERE guild = @guild ORDER BY id DESC LIMIT 1 OFFSET @kept)",
            new { guild = message.Guild, kept });
        return id;
    }

    /// <summary>The guild's kept messages, oldest first.</summary>
    public List<MessageRow> Messages(long guild) => Rows<MessageRow>(
        "SELECT id, guild, account, username, rol_name AS RolName, message, sent FROM guild_messages WHERE guild = @guild ORDER BY id",
        new { guild });

    /// <summary>The moment from which the player's next chat message comes at his steady pace, if he ever wrote one.</summary>
    public long? ChatDue(long account) => One<long?>("SELECT due FROM chat_pace WHERE account = @account", new { account });

    public void KeepChatDue(long account, long due) => Run(
        "INSERT INTO chat_pace (account, due) VALUES (@account, @due) ON CONFLICT (account) DO UPDATE SET due = excluded.due",
        new { account, due });

    /// <summary>How many messages the guild has ever had: the number of its newest.</summary>
    public int CountMessages(long guild) => One<int>("SELECT messages FROM guilds WHERE id = @guild", new { guild });

    /// <summary>Sends a guild mail to a player and lets go of all but the newest few of theirs.</summary>
    public void AddGuildMail(long account, string title, string description, DateTime now, int kept)
    {
        Run(
            "INSERT INTO guild_mail (account, title, description, made) VALUES (@account, @title, @description, @made)",
            new { account, title, description, made = Milliseconds(now) });
        Run(
            "DELETE FROM guild_mail WHERE account = @account AND id <= (SELECT id FROM guild_mail WHERE account = @account ORDER BY id DESC LIMIT 1 OFFSET @kept)",
            new { account, kept });
    }

    /// <summary>
    /// What every reply tells of the player's guild, in one round trip: the player's place, the guild with its count of
    /// messages, and the player's guild mail, newest first.
    /// </summary>
    public GuildStanding Standing(long account)
    {
        if (compiled is not null)
        {
            Flush();
            using var reader = compiled.Read(StandingReads, new { account }, transaction);
            var member = reader.Parse<MemberRow>().FirstOrDefault();
            var guild = Next<GuildRow>(reader).FirstOrDefault();
            var messages = Next<int>(reader).FirstOrDefault();
            return new GuildStanding(member, guild, messages, Next<GuildMailRow>(reader));
        }

        using var found = Connection.QueryMultiple(StandingReads, new { account }, transaction);
        return new GuildStanding(
            found.ReadFirstOrDefault<MemberRow>(), found.ReadFirstOrDefault<GuildRow>(), found.ReadFirstOrDefault<int>(), [.. found.Read<GuildMailRow>()]);
    }

    private const string StandingReads =
        $"""
        SELECT account, guild, role, joined FROM guild_members WHERE account = @account;
        SELECT {GuildColumns} FROM guilds WHERE id = (SELECT guild FROM guild_members WHERE account = @account);
        SELECT messages FROM guilds WHERE id = (SELECT guild FROM guild_members WHERE account = @account);
        SELECT id, title, description, made FROM guild_mail WHERE account = @account ORDER BY id DESC
        """;

    /// <summary>The rows of the reader's next statement.</summary>
    private static List<T> Next<T>(DbDataReader reader) => reader.NextResult() ? [.. reader.Parse<T>()] : [];

    /// <summary>When the seeded world last played a turn; null before it was founded.</summary>
    public long? SeededTurn() => One<long?>("SELECT turned FROM seeded_world WHERE id = 1", null);

    public void SetSeededTurn(long turned) => Run(
        "INSERT INTO seeded_world VALUES (1, @turned) ON CONFLICT (id) DO UPDATE SET turned = @turned", new { turned });

    public void AddSeededPlayer(long account, string name) =>
        Run("INSERT INTO seeded_players VALUES (@account, @name)", new { account, name });

    /// <summary>The players that the server plays, by their names in the world's table.</summary>
    public Dictionary<string, long> SeededPlayers() => Connection
        .Query<(long Account, string Name)>("SELECT account, name FROM seeded_players", null, transaction)
        .ToDictionary(row => row.Name, row => row.Account);

    public List<GuildRow> SeededGuilds() =>
        Rows<GuildRow>($"SELECT {GuildColumns} FROM guilds WHERE seeded ORDER BY id", null);

    public static long Milliseconds(DateTime time) => new DateTimeOffset(time, TimeSpan.Zero).ToUnixTimeMilliseconds();

    private List<T> Rows<T>(string sql, object? values) => [.. Connection.Query<T>(sql, values, transaction)];
}
