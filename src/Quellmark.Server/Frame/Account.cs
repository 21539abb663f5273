using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quellmark.Server;

/// <summary>
/// One player, for the length of one request. Change its documents freely: they are saved if the request succeeds.
/// </summary>
public sealed class Account
{
    private static readonly JsonSerializerOptions DocumentFormat = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly Dictionary<Type, OpenDocument> _documents = [];

    /// <summary>Every stored document of the account, read in one go when the first one is needed.</summary>
    private Dictionary<string, string>? _stored;

    /// <summary>The names of the documents that <see cref="_stored"/> holds all there are of, when it holds only some; null when all.</summary>
    private IReadOnlyCollection<string>? _storedOnly;
    private bool _erased;

    /// <summary>How deep this account is in a description of itself, whose describers only read.</summary>
    private int _describing;
    private bool _changedShared;
    private GuildStanding? _standing;

    internal Account(Visit visit, long id)
    {
        Visit = visit;
        Id = id;
    }

    public long Id { get; }

    public DateTime Now => Visit.Now;

    /// <summary>The game day, which starts at 06:00 UTC.</summary>
    public DateOnly Today => GameCalendar.DayOf(Now);

    public Random Random => Visit.Random;

    public WorldTables World => WorldTables.Shared;

    /// <summary>Everything granted so far in this request, for the reply to list.</summary>
    public Receipt Granted { get; } = new();

    /// <summary>The coins spent so far in this request, by their keys of <see cref="PriceCharged"/>, for the reply to tell.</summary>
    public Dictionary<string, long> Charged { get; } = [];

    internal Visit Visit { get; }

    /// <summary>The player's document of that kind; a new one if there is none yet.</summary>
    public T Get<T>() where T : class, new()
    {
        if (!_documents.TryGetValue(typeof(T), out var document))
        {
            _documents[typeof(T)] = document = Load<T>();
        }

        // A describer only reads, so a document that only descriptions asked for is never written back.
        if (_describing == 0)
        {
            document.Watch();
        }
        else if (Visit.Options.CheckDescriptions)
        {
            document.Check();
        }

        return (T)document.Value;
    }

    /// <summary>
    /// Forgets this request's copy of the document and reads it again as the store holds it, when its hold is taken (see
    /// <see cref="Held.Guarded"/>); a document not read yet is read after the hold anyway.
    /// </summary>
    /// <exception cref="InvalidOperationException">The request changed it before its hold.</exception>
    internal void ReadAgain(string name)
    {
        var (type, open) = _documents.FirstOrDefault(pair => pair.Value.Name == name);
        if (open?.Changed() is not null)
        {
            throw new InvalidOperationException($"The {name} document was changed before its hold.");
        }

        if (open is not null)
        {
            _documents.Remove(type);
        }

        if (_stored is null)
        {
            return;
        }

        if (Visit.Store.ReadDocument(Id, name) is { } json)
        {
            _stored[name] = json;
        }
        else
        {
            _stored.Remove(name);
        }
    }

    /// <summary>Holds shared things until this request ends; see <see cref="Visit.Hold"/>.</summary>
    public void Hold(params Held[] things) => Visit.Hold(things);

    /// <summary>An id that no other piece or gem on this server has.</summary>
    public long NewId() => Visit.Store.NextItemId();

    /// <summary>Tells every feature that <see cref="HearsAttribute">hears</see> this kind of news.</summary>
    public void Announce(object news) => Features.Announce(this, news);

    /// <summary>The account as it stands. A reply's <c>user_data</c> field is filled with this by itself.</summary>
    public UserDataModel UserData() => Describe(new UserDataModel());

    /// <summary>
    /// The player's guild as the describers of a reply see it, read once for all of them; describers only read, so it
    /// stays true until the next description, which reads it again.
    /// </summary>
    internal GuildStanding Standing => _standing ??= Visit.Store.Standing(Id);

    internal T Describe<T>(T state) where T : AccountState
    {
        _standing = null;
        state.revision = Visit.Revision;
        state.server_date_milliseconds = Wire.ToText(new DateTimeOffset(Now).ToUnixTimeMilliseconds());
        _describing++;
        try
        {
            SwitchedOff.Describe(this, state);
            Features.Describe(this, state);
        }
        finally
        {
            _describing--;
        }

        return state;
    }

    /// <summary>
    /// Says that this request changed shared things (a guild, say) beyond the player's documents, so that its answer is
    /// kept for a repeat like any other change.
    /// </summary>
    internal void NoteSharedChange() => _changedShared = true;

    /// <summary>Removes the account for good when the request ends.</summary>
    internal bool IsErased => _erased;

    internal void Erase() => _erased = true;

    /// <summary>
    /// Takes the account's documents as read already, in place of reading them when the first is needed: all of them, or
    /// only those of the <paramref name="names"/> given, which leaves the others to be read if one is asked for.
    /// </summary>
    internal Account Knowing(Dictionary<string, string> stored, IReadOnlyCollection<string>? names = null)
    {
        if (_stored is null)
        {
            (_stored, _storedOnly) = (stored, names);
        }

        return this;
    }

    /// <summary>The guild that a list read for this account, whose rows show its emblem; null when the list did not read it.</summary>
    internal (bool Known, GuildRow? Guild) ListedGuild { get; private set; }

    internal Account KnowingGuild(GuildRow? guild)
    {
        ListedGuild = (true, guild);
        return this;
    }

    /// <summary>Writes the documents that changed, and tells whether there were any.</summary>
    internal bool Save()
    {
        if (_erased)
        {
            Visit.Store.DeleteAccount(Id, Boards.ScoredBoards.FirstOpen(this));
            return false;
        }

        var changed = _changedShared;
        List<IKeptInRows> kept = [];
        HashSet<string> written = [];
        foreach (var document in _documents.Values)
        {
            var json = document.Changed();
            if (json is not null)
            {
                Visit.Store.WriteDocument(Id, document.Name, json);
                changed = true;
                written.Add(document.Name);
                if (document.Value is IKeptInRows rows)
                {
                    kept.Add(rows);
                }
            }

            document.Settle(json);
        }

        // After the loop: keeping rows may read other documents of the account.
        foreach (var rows in kept)
        {
            rows.Keep(this);
        }

        // The dojo's ranking rows are made from several documents, none of which keeps them alone.
        Dojo.DojoCard.Keep(this, written);
        return changed;
    }

    /// <summary>Whether the account has a document of that name, stored or made in this request.</summary>
    internal bool Holds(string name) =>
        _documents.Values.Any(document => document.Name == name && document.Json is not null)
        || (_stored ??= Visit.Store.ReadDocuments(Id)).ContainsKey(name);

    /// <summary>Puts the documents back on the shelf, each with the text that the database holds of it, once their request is done.</summary>
    internal void Shelve(DocumentShelf shelf)
    {
        if (_erased)
        {
            return;
        }

        foreach (var document in _documents.Values)
        {
            if (document.Json is { } json)
            {
                shelf.Put(Id, document.Name, json, document.Value);
            }
        }
    }

    /// <summary>The name under which documents of that kind are stored.</summary>
    internal static string DocumentName<T>() => NameOf<T>.Value
        ?? throw new InvalidOperationException($"{typeof(T).Name} needs a [Document] name.");

    /// <summary>A document as it was stored, to read without opening its account; a new day does not start it afresh.</summary>
    internal static T Stored<T>(string json) where T : class, new() => JsonSerializer.Deserialize<T>(json, DocumentFormat)!;

    private OpenDocument Load<T>() where T : class, new()
    {
        var name = DocumentName<T>();
        if (_storedOnly is { } only && !only.Contains(name))
        {
            // A document that the list did not read: the others come with it, the ones already read kept as they were.
            foreach (var (other, text) in Visit.Store.ReadDocuments(Id))
            {
                _stored!.TryAdd(other, text);
            }

            _storedOnly = null;
        }

        _stored ??= Visit.Store.ReadDocuments(Id);
        var json = _stored.GetValueOrDefault(name);
        var value = json is null ? new T() : Visit.Shelf?.Take(Id, name, json) as T ?? Stored<T>(json);

        // Only forwards: setting the clock back does not bring a spent day back.
        if (value is DailyDocument old && old.Day < Today)
        {
            value = new T();
            var next = (value as DailyDocument)!;
            next.Day = Today;
            old.CarryInto(next);
            json = null;
        }

        return new OpenDocument(name, value, json);
    }

    private static string Serialize(object document) => JsonSerializer.Serialize(document, document.GetType(), DocumentFormat);

    /// <summary>Read once for each kind of document, not on every request.</summary>
    private static class NameOf<T>
    {
        public static readonly string? Value = typeof(T).GetCustomAttribute<DocumentAttribute>()?.Name;
    }

    /// <summary>
    /// A document of this request. Only one that was handed out other than to a describer since it was last saved is
    /// compared with what was stored: nothing else may have changed it.
    /// </summary>
    private sealed class OpenDocument(string name, object value, string? json)
    {
        /// <summary>The text that it was read from or saved as, as the database holds it; null where it holds nothing.</summary>
        public string? Json { get; private set; } = json;

        /// <summary>Where descriptions are checked: the text of the document when a describer first read it.</summary>
        private string? _described;

        /// <summary>The text that it is compared with when it is saved; null while nothing but descriptions read it.</summary>
        private string? _stored;

        public string Name => name;

        public object Value => value;

        /// <summary>
        /// From now on compared with what was stored when it is saved. One that only describers had read is checked
        /// first: a change that a describer made to a new document would pass for its stored text and be lost.
        /// </summary>
        public void Watch()
        {
            if (_stored is null && _described is { } described && Serialize(value) != described)
            {
                throw new InvalidOperationException($"A description of the account changed its {name} document.");
            }

            _stored ??= Json ?? Serialize(value);
        }

        public void Check() => _described ??= Serialize(value);

        /// <summary>The text to write, or null when it is as it was.</summary>
        /// <exception cref="InvalidOperationException">A describer changed it.</exception>
        public string? Changed()
        {
            if (_stored is { } stored)
            {
                var json = Serialize(value);
                return json == stored ? null : json;
            }

            return _described is { } described && Serialize(value) != described
                ? throw new InvalidOperationException($"A description of the account changed its {name} document.")
                : null;
        }

        /// <summary>Saved, with that text if it was written: unwatched until it is handed out again.</summary>
        public void Settle(string? written)
        {
            Json = written ?? _stored ?? Json;
            (_stored, _described) = (null, null);
        }
    }
}
