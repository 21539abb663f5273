using System.Data.Common;

namespace Quellmark.Server;

/// <summary>
/// Guilds whose leader deleted his account while a deletion still left the guild standing: each is disbanded as his
/// leaving would have disbanded it (<see cref="GuildMembership.Leave"/>), its week closed and its members paid their place,
/// each of them told by mail, and its name free again. Left, its members stood in a guild that nobody could lead, rename,
/// open or close, and that no leader's leaving would ever disband.
/// </summary>
internal static class LeaderlessGuilds
{
    public static void Disband(DbConnection connection, DbTransaction transaction, Dialect dialect, DateTimeOffset now)
    {
        var store = new Store(connection, transaction, dialect);
        var at = now.UtcDateTime;
        foreach (var guild in store.LeaderlessGuilds())
        {
            foreach (var member in store.Members(guild.Id))
            {
                GuildMail.Send(store, at, member.Account, GuildMail.Disbanded, guild.Name);
            }

            store.DeleteGuild(guild.Id, at);
        }

        store.Finish();
    }
}
