using System.Net;

namespace Quellmark.Server;

/// <summary>One request's transaction: its moment in time, its dice, and the accounts that it has opened.</summary>
public sealed class Visit
{
    private readonly Dictionary<long, Account> _accounts = [];

    internal Visit(Store store, ServerOptions options, Random random, string baseUrl)
    {
        Store = store;
        Options = options;
        Random = random;
        BaseUrl = baseUrl;
        Now = options.Clock.GetUtcNow().UtcDateTime;
    }

    public ServerOptions Options { get; }

    public Random Random { get; }

    public string BaseUrl { get; }

    public DateTime Now { get; }

    internal Store Store { get; }

    internal long Revision { get; init; }

    public Account Open(long id) => _accounts.TryGetValue(id, out var open) ? open : _accounts[id] = new Account(this, id);

    public Account Authenticate(long id, string token) =>
        Store.HasSession(id, token) ? Open(id) : throw new Refusal("not signed in", HttpStatusCode.Forbidden);

    internal void Save()
    {
        foreach (var account in _accounts.Values)
        {
            account.Save();
        }
    }
}
