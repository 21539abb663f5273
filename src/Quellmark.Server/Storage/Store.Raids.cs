using Dapper;

namespace Quellmark.Server;

/// <summary>The statements of the guilds' raids: one row of state per guild.</summary>
internal sealed partial class Store
{
    public string? ReadGuildRaids(long guild) =>
        One<string>("SELECT json FROM guild_raids WHERE guild = @guild", new { guild });

    public void WriteGuildRaids(long guild, string json) => Run(
        "INSERT INTO guild_raids VALUES (@guild, @json) ON CONFLICT (guild) DO UPDATE SET json = @json", new { guild, json });

    /// <summary>Every guild's raid state, for the rankings that read across guilds.</summary>
    public IReadOnlyList<(long Guild, string Json)> AllGuildRaids() => [
        .. Connection.Query<(long, string)>("SELECT guild, json FROM guild_raids ORDER BY guild", null, transaction),
    ];
}
