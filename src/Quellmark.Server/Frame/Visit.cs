using System.Net;
using Quellmark.Protocol.Rules;

namespace Quellmark.Server;

/// <summary>One request's transaction: its moment in time, its dice, and the accounts that it has opened.</summary>
public sealed class Visit
{
    private readonly Dictionary<long, Account> _accounts = [];
    private readonly SortedSet<Held> _held = [];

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

    /// <summary>Where this request takes documents from and, once it is done, puts them back; null for work outside requests.</summary>
    internal DocumentShelf? Shelf { get; init; }

    internal long Revision { get; init; }

    /// <summary>The address of the client, where the host knows it.</summary>
    internal string? Address { get; init; }

    /// <summary>Chat messages that the server's own players said in this transaction, to deliver once it is done.</summary>
    internal List<MessageRow> Said { get; } = [];

    /// <summary>The guilds whose members, ranks or news this transaction changed, to tell their open screens once it is done.</summary>
    internal HashSet<long> GuildsChanged { get; } = [];

    public Account Open(long id) => _accounts.TryGetValue(id, out var open) ? open : _accounts[id] = new Account(this, id);

    /// <summary>
    /// Opens those accounts for a list that describes them all, reading their documents and their guilds in two round trips
    /// rather than in two for each: every document, or only those of the names that the list's rows read (any other is
    /// read when it is first asked for, with the rest of the account's).
    /// </summary>
    internal void OpenAll(IEnumerable<long> ids, IReadOnlyCollection<string>? names = null)
    {
        var unread = ids.Where(id => !_accounts.ContainsKey(id)).Distinct().ToList();
        if (unread.Count == 0)
        {
            return;
        }

        var documents = Store.ReadDocumentsOf(unread, names);
        var guilds = Store.GuildsOf(unread);
        foreach (var id in unread)
        {
            Open(id).Knowing(documents.GetValueOrDefault(id) ?? [], names).KnowingGuild(guilds.GetValueOrDefault(id));
        }
    }

    /// <summary>How many things this request holds, which a test reads as the share of the community that it touched.</summary>
    internal int HoldsTaken => _held.Count;

    /// <summary>The account if this request has opened it already, with what it changed in it; null otherwise.</summary>
    internal Account? Opened(long id) => _accounts.GetValueOrDefault(id);

    /// <summary>
    /// Waits until no other request holds these things, and holds them until this request ends. Things are taken in the
    /// order of <see cref="HeldKind"/> and then of their ids, all of one kind at once.
    /// </summary>
    /// <exception cref="InvalidOperationException">Something held already comes after one of these.</exception>
    public void Hold(params Held[] things)
    {
        foreach (var thing in things.Order())
        {
            if (_held.Contains(thing))
            {
                continue;
            }

            if (_held.Count > 0 && thing.CompareTo(_held.Max) < 0)
            {
                throw new InvalidOperationException($"{thing} is taken after {_held.Max}, out of the order of holds.");
            }

            Store.Hold(thing.Key);
            _held.Add(thing);
            if (Held.Guarded(thing) is { } document && _accounts.TryGetValue(thing.Id, out var owner))
            {
                owner.ReadAgain(document);
            }
        }
    }

    /// <summary>
    /// The signed-in player of a request that may also come from no one, held first as the frame holds every player's
    /// request: without it a funnel step reported beside another request of his wrote over that request's change of his
    /// tutorials, or that request over the step, on a shared database.
    /// </summary>
    public Account Authenticate(long id, string token)
    {
        Hold(Held.Account(id));
        return Store.HasSession(id, token) ? Open(id) : throw NotSignedIn();
    }

    /// <summary>The account of a request that arrived with one of its sessions, with the documents that it found.</summary>
    internal Account SignedIn(long id, Arrival arrival) =>
        arrival.SignedIn ? Open(id).Knowing(arrival.Documents) : throw NotSignedIn();

    private static Refusal NotSignedIn() => new(SessionRefusals.NotSignedIn, HttpStatusCode.Forbidden);

    /// <summary>Puts every account's documents back on the shelf, once the transaction that saved them is done.</summary>
    internal void Shelve()
    {
        if (Shelf is null)
        {
            return;
        }

        foreach (var account in _accounts.Values)
        {
            account.Shelve(Shelf);
        }
    }

    internal void Save()
    {
        foreach (var account in _accounts.Values)
        {
            account.Save();
        }
    }
}
