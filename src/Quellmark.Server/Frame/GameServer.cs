using System.Net;
using System.Security.Cryptography;

namespace Quellmark.Server;

/// <summary>The status and the text of a reply.</summary>
public readonly record struct Answer(HttpStatusCode Status, string Text);

/// <summary>
/// The server without its socket: it answers each request in a transaction of its own, those of different players at
/// once where the database allows it.
/// </summary>
public sealed class GameServer(ServerOptions options) : IDisposable
{
    private const int CompressFrom = 16 * 1024;

    /// <summary>The e-mail in the reply to a deletion, which the client needs to see that it went through.</summary>
    private const string ErasedPlayer = "deleted";

    private const string StoreMarkCounter = "store_mark";

    private readonly Database _database = Database.Open(options);
    private readonly Random _random = options.Seed is { } seed ? new SharedRandom(seed) : new UnforeseenDice();
    private readonly Outage _outage = new(options.OnNotice);
    private readonly DocumentShelf _shelf = new();
    private long _revision;
    private long _documentsRead;
    private long _holdsTaken;

    /// <param name="baseUrl">The address under which the caller reached this server.</param>
    /// <param name="endpoint">A file name such as "init.php".</param>
    /// <param name="body">A form or JSON.</param>
    /// <param name="language">The request's Accept-Language, which the texts of the reply follow.</param>
    /// <param name="address">The client's address, where new guests are counted.</param>
    public Answer Handle(string baseUrl, string endpoint, string body, string? language = null, string? address = null)
    {
        try
        {
            var route =
                Features.Routes.GetValueOrDefault(endpoint) ?? throw Refusal.IllFormed("no such endpoint", HttpStatusCode.NotFound);
            var request = new RequestBody(body);
            var text = Transact(baseUrl, address, _shelf, visit => route.NeedsAccount
                ? AnswerPlayer(visit, route, request, language)
                : Encode(route.Invoke(visit, request), language));
            return new Answer(HttpStatusCode.OK, text);
        }
        catch (Exception fault) when (fault is Refusal or WireException)
        {
            return Failure((fault as Refusal)?.Status ?? HttpStatusCode.BadRequest, fault.Message);
        }
        catch (DatabaseAwayException away)
        {
            _outage.Away(away);
            return Failure(HttpStatusCode.ServiceUnavailable, "the server's database is away for a moment; try again");
        }
        catch (Exception fault)
        {
            options.OnFault(endpoint, fault);
            return Failure(HttpStatusCode.InternalServerError, "server fault");
        }
    }

    /// <summary>Works on an account as an endpoint would, but without a request.</summary>
    public T WithAccount<T>(long id, Func<Account, T> work) => Transact("", null, null, visit =>
    {
        visit.Hold(Held.Account(id));
        return work(visit.Open(id));
    });

    /// <summary>Runs shared work, such as the guild chat's, in a transaction of its own outside any request.</summary>
    internal T Transact<T>(Func<Visit, T> work) => Transact("", null, null, work);

    /// <summary>
    /// How many documents the server has read since it started: what a request costs as the world grows is the
    /// documents it reads, which tests count.
    /// </summary>
    public long DocumentsRead => Interlocked.Read(ref _documentsRead);

    /// <summary>
    /// How much work its store has done since the server started, where it is measured (<see cref="ServerOptions.MeasuresStoreWork"/>):
    /// a request that reads as many index entries as there are players of a score grows with the players, in as few documents.
    /// </summary>
    public long StoreWork => _database.Work;

    /// <summary>How many things (accounts, guilds, bosses, ...) the server's requests have held since it started.</summary>
    public long HoldsTaken => Interlocked.Read(ref _holdsTaken);

    /// <summary>
    /// A number that names this store and no other, kept in it by the first server that asked: every process of one shared
    /// server finds the same, however each was told where the database is, and a server of another store finds its own.
    /// </summary>
    internal long StoreMark => Transact(visit => visit.Store.KeepCounter(StoreMarkCounter, RandomNumberGenerator.GetInt32(1, int.MaxValue)));

    /// <summary>Everything stored, as text. Two equal dumps mean that nothing changed in between.</summary>
    public string Dump() => Transact("", null, null, visit => visit.Store.Dump());

    /// <summary>How many rows one of the store's tables holds, for the checks that what is stored stops growing.</summary>
    public long RowsOf(string table) => Transact("", null, null, visit => visit.Store.RowsOf(table));

    /// <summary>How many rows of one board (its name, such as <c>RiftWeeks</c>) the scores or the tallies hold.</summary>
    public long RowsOf(string table, string board) =>
        Transact("", null, null, visit => visit.Store.RowsOf(table, Enum.Parse<TalliedBoard>(board)));

    public void Dispose() => _database.Dispose();

    /// <summary>Hears of chat messages that the server's own players said, once the transaction that kept them is done.</summary>
    public event Action<IReadOnlyList<MessageRow>>? MessagesKept;

    /// <summary>Hears of guilds whose members, ranks or news changed, once the transaction that changed them is done.</summary>
    public event Action<IReadOnlyList<long>>? GuildsChanged;

    /// <param name="shelf">
    /// Where a request's documents are kept for the player's next one. Work outside requests leaves them off it, since
    /// its caller may keep them.
    /// </param>
    private T Transact<T>(string baseUrl, string? address, DocumentShelf? shelf, Func<Visit, T> work)
    {
        Visit? done = null;
        var result = _database.Transact(store =>
        {
            var visit = new Visit(store, options, _random, baseUrl) { Revision = NextRevision(), Address = address, Shelf = shelf };
            var result = work(visit);
            visit.Save();
            done = visit;
            Interlocked.Add(ref _documentsRead, store.DocumentsRead);
            Interlocked.Add(ref _holdsTaken, visit.HoldsTaken);
            return result;
        });
        _outage.Back();
        done?.Shelve();
        if (done is { Said.Count: > 0 } visit)
        {
            MessagesKept?.Invoke(visit.Said);
        }

        if (done is { GuildsChanged.Count: > 0 } changed)
        {
            GuildsChanged?.Invoke([.. changed.GuildsChanged]);
        }

        return result;
    }

    /// <summary>Counting on from the clock keeps revisions growing across a restart of the server.</summary>
    private long NextRevision()
    {
        var now = options.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        long last, next;
        do
        {
            last = Interlocked.Read(ref _revision);
            next = Math.Max(last + 1, now);
        }
        while (Interlocked.CompareExchange(ref _revision, next, last) != last);
        return next;
    }

    private string AnswerPlayer(Visit visit, Route route, RequestBody request, string? language)
    {
        var (token, requestId) = (request.Field<string>("token"), request.Field<string>("id_request"));
        Refusal.UnlessWellFormed(requestId.Length > 0, "id_request is missing");
        var id = request.Field<long>("id_user");
        visit.Hold(Held.Account(id));
        var arrival = visit.Store.Arrive(id, token, route.Name, requestId, visit.Now);
        if (arrival.Farewell is { } farewell)
        {
            return farewell;
        }

        var account = visit.SignedIn(id, arrival);
        if (arrival.Earlier is { } earlier)
        {
            return earlier;
        }

        var reply = route.Invoke(account, request);
        account.Announce(new RequestServed(route.Name));

        // The account of a deletion is gone with its data; its reply says only that it was there.
        var player = account.IsErased ? new UserDataModel { id_user = account.Id, email = ErasedPlayer } : account.UserData();
        // A reply that sends no player at all declines what was asked, as the game expects of it.
        if (reply.GetType().GetField(nameof(UserReply.user_data)) is { } field && field.FieldType == typeof(UserDataModel)
            && field.GetValue(reply) is not null)
        {
            field.SetValue(reply, player);
        }

        // A request that changed nothing can simply be answered again, and then with fresh lists.
        var text = Encode(reply, Wording.For(language, account.IsErased ? null : account.Get<Profile>().Locale), account.Charged);
        if (account.IsErased)
        {
            visit.Store.KeepFarewell(token, requestId, text, visit.Now);
        }
        else if (SaveHeard(account))
        {
            visit.Store.KeepReply(account.Id, route.Name, requestId, text, visit.Now);
        }

        return text;
    }

    /// <summary>
    /// A sign-in speaks the language of the account that it signed in to, whatever the game spoke before it: the game
    /// takes up that language from the reply, and its names must already be in it.
    /// </summary>
    private static string Encode(object reply, string? language) =>
        Encode(reply, reply is LoginModel login ? Wording.For(null, login.locale_language) : Wording.For(language, null));

    /// <summary>The reply's text, which tells the coins that its request was <paramref name="charged"/> (<see cref="ChargeNote"/>).</summary>
    private static string Encode(object reply, Wording wording, IReadOnlyDictionary<string, long>? charged = null)
    {
        var json = ChargeNote.Added(wording.Translate(Wire.ToJson(reply)), charged ?? ChargeNote.None);
        return json.Length < CompressFrom ? json : Wire.Compress(json);
    }

    private static Answer Failure(HttpStatusCode status, string error) => new(status, Wire.ToJson(new FailureReply(error)));

    private sealed record FailureReply(string error);

    /// <summary>
    /// Writes what the request changed, and that the player was heard from. Being heard from is no change of the request's
    /// own: one that changed nothing else, a refusal among them, is not kept, so that it is simply answered again.
    /// </summary>
    private static bool SaveHeard(Account account)
    {
        var changed = account.Save();
        if (GuildViews.Heard(account))
        {
            account.Save();
        }

        return changed;
    }
}
