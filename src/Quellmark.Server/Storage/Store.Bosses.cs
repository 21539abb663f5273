using Dapper;

namespace Quellmark.Server;

/// <summary>Whom each shared demon boss calls, as rows of their own, so that a player's calls are a few index reads.</summary>
internal sealed partial class Store
{
    /// <summary>Notes that the finder's boss calls that player; a call noted already stays as it is.</summary>
    public void Invite(long account, long creator, long fight) => Later(
        "INSERT INTO boss_invitations VALUES (@account, @creator, @fight) ON CONFLICT DO NOTHING", new { account, creator, fight });

    /// <summary>The bosses that call the player, each with its finder, never a look at every boss on the server.</summary>
    public IReadOnlyList<(long Creator, long Fight)> Invitations(long account) => [
        .. Connection.Query<(long, long)>(
            "SELECT creator, fight FROM boss_invitations WHERE account = @account", new { account }, transaction),
    ];
}
