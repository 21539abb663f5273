namespace Quellmark.Server;

/// <summary>
/// One turn of one seeded guild: a wandering seeded player may join it (a closed guild's officer letting him in), a seeded member may leave, an
/// officer may answer a waiting application, and a member may say a line. Real players are never moved, except an
/// applicant whom the guild accepts.
/// </summary>
internal sealed class SeededTurn(Visit visit, SeededTable table, GuildRow guild, Dictionary<string, long> players, DateTime at)
{
    private Store Store => visit.Store;

    public void Play(List<MessageRow> said)
    {
        var members = Store.Members(guild.Id);
        var seeded = members.Where(member => players.ContainsValue(member.Account)).ToList();
        if (seeded.Count == 0 || seeded.All(member => member.Role != (int)GuildRole.Leader))
        {
            // A guild whose seeded leader is gone has been handed to players: it is theirs to play.
            return;
        }

        if (members.Count < GuildRules.MaxMembers && Roll(table.JoinChance) && Admits() && Wanderer() is { } wanderer)
        {
            Store.AddMember(guild.Id, wanderer, (int)GuildRules.Newcomer, at);
            News(GuildRules.NewsJoined, wanderer);
            Seen(wanderer);
        }
        else if (Roll(table.LeaveChance) && seeded.Where(member => member.Role != (int)GuildRole.Leader).ToList() is { Count: > 1 } leavers)
        {
            var leaver = leavers[visit.Random.Next(leavers.Count)].Account;
            Store.RemoveMember(leaver, at);
            News(GuildRules.NewsLeft, leaver);
        }

        Answer(members.Count);
        if (Roll(table.ChatChance) && table.Chatter.Length > 0)
        {
            var speaker = seeded[visit.Random.Next(seeded.Count)];
            said.Add(Say(speaker, table.Chatter[visit.Random.Next(table.Chatter.Length)]));
        }
    }

    /// <summary>
    /// The officer takes in the oldest applicant while there is room, or turns them down. Every applicant's place was
    /// held before the first turn.
    /// </summary>
    private void Answer(int count)
    {
        if (Store.Requests(guild.Id).FirstOrDefault() is not { } request || !Roll(table.AnswerChance))
        {
            return;
        }

        Store.RemoveRequest(guild.Id, request.Account);
        if (count < GuildRules.MaxMembers && Store.FindMember(request.Account) is null)
        {
            Store.AddMember(guild.Id, request.Account, (int)GuildRules.Newcomer, at);
            News(GuildRules.NewsJoined, request.Account);
            Store.AddGuildMail(request.Account, Titled(GuildMail.Accepted), GuildMail.Accepted.Text, at, GuildMail.Kept);
        }
        else
        {
            Store.AddGuildMail(request.Account, Titled(GuildMail.Rejected), GuildMail.Rejected.Text, at, GuildMail.Kept);
        }
    }

    private MessageRow Say(MemberRow speaker, string line)
    {
        var row = new MessageRow
        {
            Guild = guild.Id,
            Account = speaker.Account,
            Username = NameOf(speaker.Account),
            RolName = GuildRules.NameOf((GuildRole)speaker.Role),
            Message = line,
            Sent = Store.Milliseconds(at),
        };
        row.Id = Store.AddMessage(row, ClanChat.HistoryLength);
        Seen(speaker.Account);
        return row;
    }

    /// <summary>
    /// Whether a wanderer who knocks is let in: an open guild lets everyone in, a closed one as its officer answers an
    /// application. Closed guilds once let no wanderer in, so their members left one by one and never came back, and within
    /// two weeks each stood at its leader and officer, its raids still for the rest of the season.
    /// </summary>
    private bool Admits() => guild.IsOpen || Roll(table.AnswerChance);

    /// <summary>A seeded player in no guild, if there is one.</summary>
    private long? Wanderer()
    {
        var free = players.Values.Where(id => Store.FindMember(id) is null).Order().ToList();
        return free.Count == 0 ? null : free[visit.Random.Next(free.Count)];
    }

    private void News(int kind, long player)
    {
        Store.AddNews(guild.Id, kind, NameOf(player), "", at, GuildRules.NewsKept);
        visit.GuildsChanged.Add(guild.Id);
    }

    private void Seen(long player) => visit.Open(player).Get<Profile>().LastLogin = at;

    private string NameOf(long player) => visit.Open(player).Get<Profile>().Name;

    private string Titled(Letter letter) => letter.Title.Replace("{0}", guild.Name, StringComparison.Ordinal);

    private bool Roll(double chance) => visit.Random.NextDouble() < chance;
}
