using Quellmark.Server.Dojo;
using Quellmark.Server.Katanas;
using Quellmark.Server.Tests.Storage;
using RaidVault = Quellmark.Server.Raid.RaidVault;

namespace Quellmark.Server.Tests.Accounts;

/// <summary>
/// Deleting an account takes its rows off every table that names it, and a leader's deletion takes his guild's: each is
/// found through an index that begins with the account or the guild. A table whose keys begin with something else (a
/// board, a season) was read whole for it, however many other players' or guilds' rows it held.
/// </summary>
public sealed class DeletionCostTests : IDisposable
{
    private readonly TestBackend _backend = new(seed: 11, measuresStoreWork: true);
    private int _players;

    public void Dispose() => _backend.Dispose();

    [SqliteFact]
    public void Deleting_an_account_costs_no_more_among_many_players_than_among_few()
    {
        var few = DeletionAmong(20);
        var many = DeletionAmong(800);
        Assert.True(many <= few * 1.1, $"delete_account.php: {many} among many where {few} among few");
    }

    /// <summary>The store's work of deleting one player once so many others stand beside him.</summary>
    private long DeletionAmong(int others)
    {
        while (_players < others)
        {
            Player();
        }

        // Each deletion measured comes after another, so that neither carries what the server's first deletion does once.
        Player().Post<UserReply>("delete_account.php");
        var leaving = Player();
        var before = _backend.Server.StoreWork;
        leaving.Post<UserReply>("delete_account.php");
        return _backend.Server.StoreWork - before;
    }

    /// <summary>
    /// A samurai who ended a dojo season with points, with a katana on its ranking, who leads a guild that has raided, as
    /// many players of a large server.
    /// </summary>
    private TestClient Player()
    {
        var (player, number) = (_backend.Prepare(), ++_players);
        var guild = (long)player.FoundGuild($"Lantern {number}").clan_lobby_info.clan_id;
        player.Edit(account =>
        {
            account.Get<DojoRecord>().Points[1] = number;
            account.Get<KatanaProgress>().Of(KatanaTable.Shared.Katana(KatanaProgress.Arashi)).Sharpening = 1 + (number % 9);
            var raids = RaidVault.Open(account, guild);
            raids.Raids.Corruption += number;
            RaidVault.Save(account, raids);
        });
        return player;
    }
}
