namespace Quellmark.Server;

/// <summary>
/// The documents of the players served lately, as objects, beside the stored text that each was read from or written as,
/// so that a player's next request need not read the same text into a new object again. A document is taken off the
/// shelf only when the database still holds exactly its text, and only by one request at a time; it goes back once its
/// request has saved it, as that text. Whatever changed the database meanwhile (another process, a request rolled back
/// after its save) leaves the texts unequal, and the document is read afresh.
/// </summary>
internal sealed class DocumentShelf
{
    /// <summary>The letters of text that the shelf holds at most, about a few hundred busy players' documents.</summary>
    private const int Budget = 2_000_000;

    private readonly Lock _gate = new();
    private readonly Dictionary<(long Account, string Name), LinkedListNode<Shelved>> _byName = [];

    /// <summary>The documents, the one put back last first.</summary>
    private readonly LinkedList<Shelved> _byUse = [];
    private int _letters;

    /// <summary>The document that was stored as that text, taken off the shelf; null when the shelf has none such.</summary>
    public object? Take(long account, string name, string json)
    {
        lock (_gate)
        {
            if (!_byName.Remove((account, name), out var node))
            {
                return null;
            }

            Forget(node);
            return node.Value.Json == json ? node.Value.Document : null;
        }
    }

    /// <summary>Puts back a document that its request saved, with the text that the database now holds of it.</summary>
    public void Put(long account, string name, string json, object document)
    {
        lock (_gate)
        {
            if (_byName.Remove((account, name), out var old))
            {
                Forget(old);
            }

            _byName[(account, name)] = _byUse.AddFirst(new Shelved(account, name, json, document));
            _letters += json.Length;
            while (_letters > Budget && _byUse.Last is { } last)
            {
                _byName.Remove((last.Value.Account, last.Value.Name));
                Forget(last);
            }
        }
    }

    private void Forget(LinkedListNode<Shelved> node)
    {
        _byUse.Remove(node);
        _letters -= node.Value.Json.Length;
    }

    private sealed record Shelved(long Account, string Name, string Json, object Document);
}
