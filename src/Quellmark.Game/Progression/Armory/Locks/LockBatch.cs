using System.Globalization;

namespace Quellmark.Game.Progression;

/// <summary>
/// The lock changes of the armoury, from the tap until the server has kept them. The favourites change on the device at
/// once; the changes are gathered while the armoury is open and sent together at its next pause, or at once while it is
/// shut. Until a good reply has them they are kept on the device for their account, so that a batch lost on the way,
/// given up at the connection popup, or left behind by a closed game, a sign-out or a scene change goes out again at the
/// account's next sign-in.
/// </summary>
public sealed class LockBatch
{
    private const string KeptKey = "UnsentLocks";
    private const char ListsApart = '|', IdsApart = ',';

    /// <summary>The batch on its way, until its reply; every try of the request carries it.</summary>
    private (List<double> Added, List<double> Removed)? _sent;

    /// <summary>The account that the changes belong to.</summary>
    private double _owner;

    /// <summary>The locked pieces as the server last told of them: a refused batch leaves its pieces as these have them.</summary>
    private HashSet<double> _confirmed = [];

    public static LockBatch instance => World.Shared<LockBatch>();

    /// <summary>Changes that have not been sent yet; a piece is in one list at most, that of its last change.</summary>
    public List<double> ListAddedLock { get; } = [];

    /// <inheritdoc cref="ListAddedLock"/>
    public List<double> ListRemoveLock { get; } = [];

    /// <summary>A lock request waits for its reply.</summary>
    public bool SendingLockWS => _sent is not null;

    /// <summary>Whether the server has yet to keep some change: sent and unanswered, or gathered.</summary>
    public bool HasUnsent => SendingLockWS || IsGathered;

    /// <summary>
    /// The lock that each piece with a change the server has not kept yet will have once it has: the device holds these
    /// until a good reply, so they are on their way whatever becomes of the game meanwhile.
    /// </summary>
    public IReadOnlyDictionary<double, bool> Unsent
    {
        get
        {
            var locks = new Dictionary<double, bool>();
            if (_sent is var (added, removed))
            {
                Mark(locks, added, removed);
            }

            Mark(locks, ListAddedLock, ListRemoveLock);
            return locks;
        }
    }

    /// <summary>The armoury is open: its changes wait for its next pause.</summary>
    public bool IsGathering { get; private set; }

    private bool IsGathered => ListAddedLock.Count + ListRemoveLock.Count > 0;

    private static List<double> Favourites => DataManager.instance.loginModel.id_equipment_favorite_list;

    private string Key => $"{(long)_owner}{KeptKey}";

    /// <summary>Locks or unlocks a piece on the device at once; the server hears of it with the batch.</summary>
    public void Change(double id, bool locking)
    {
        (locking ? ListRemoveLock : ListAddedLock).RemoveAll(gathered => gathered == id);
        (locking ? ListAddedLock : ListRemoveLock).Add(id);
        Favourites.RemoveAll(locked => locked == id);
        if (locking)
        {
            Favourites.Add(id);
        }

        Keep();
        SendUnlessGathering();
    }

    /// <summary>The armoury opens: changes wait for its pauses.</summary>
    public void Gather() => IsGathering = true;

    /// <summary>The armoury is left, however it is left: what it gathered goes now.</summary>
    public void Release()
    {
        IsGathering = false;
        CheckSendWS();
    }

    /// <summary>Sends the gathered changes, unless a batch is on its way already; true when one was sent.</summary>
    public bool CheckSendWS()
    {
        if (SendingLockWS || !IsGathered)
        {
            return false;
        }

        _sent = ([.. ListAddedLock], [.. ListRemoveLock]);
        ListAddedLock.Clear();
        ListRemoveLock.Clear();
        ServerController.instance.SetEquipmentToFavorite([.. _sent.Value.Added], [.. _sent.Value.Removed]);
        return true;
    }

    /// <summary>The server has kept the batch and sent its whole list, which knows nothing of the changes made since.</summary>
    internal void Take(List<double> serverFavourites)
    {
        _sent = null;
        _confirmed = [.. serverFavourites];
        DataManager.instance.loginModel.id_equipment_favorite_list = serverFavourites;
        Mark(Favourites, ListAddedLock, ListRemoveLock);
        Keep();
        SendUnlessGathering();
    }

    /// <summary>
    /// The server has turned the batch down and keeps its list as it was, so the device takes back the batch's changes
    /// that no later one has replaced, to the locks that the server last told of: a piece locked and unlocked again
    /// within one batch goes as unlocked, and was never locked on the server.
    /// </summary>
    internal void Refused()
    {
        if (_sent is var (added, removed))
        {
            var changedSince = ListAddedLock.Concat(ListRemoveLock).ToHashSet();
            var takenBack = added.Concat(removed).Where(id => !changedSince.Contains(id)).ToList();
            Mark(Favourites, [.. takenBack.Where(_confirmed.Contains)], [.. takenBack.Where(id => !_confirmed.Contains(id))]);
        }

        _sent = null;
        Keep();
        SendUnlessGathering();
    }

    /// <summary>
    /// A sign-in has brought the account's whole state: what this device changed for the account and the server never
    /// confirmed is laid over its list again, for the pieces that the account still holds, and waits to be sent.
    /// </summary>
    internal void Resume(LoginModel account)
    {
        (_owner, _sent, IsGathering) = (account.id_user, null, false);
        _confirmed = [.. account.id_equipment_favorite_list];
        ListAddedLock.Clear();
        ListRemoveLock.Clear();
        var held = account.inventory_equipment.Select(piece => piece.equipment_id).ToHashSet();
        if (Prefs.GetString(Key).Split(ListsApart) is [var added, var removed])
        {
            ListAddedLock.AddRange(Ids(added).Where(held.Contains));
            ListRemoveLock.AddRange(Ids(removed).Where(held.Contains));
        }

        Mark(account.id_equipment_favorite_list, ListAddedLock, ListRemoveLock);
        Keep();
    }

    /// <summary>Lays lock changes over a list of locks; a piece in both lists is locked.</summary>
    private static void Mark(List<double> favourites, List<double> added, List<double> removed)
    {
        favourites.RemoveAll(id => added.Contains(id) || removed.Contains(id));
        favourites.AddRange(added);
    }

    private static void Mark(Dictionary<double, bool> locks, List<double> added, List<double> removed)
    {
        removed.ForEach(id => locks[id] = false);
        added.ForEach(id => locks[id] = true);
    }

    private static IEnumerable<double> Ids(string text) =>
        text.Split(IdsApart, StringSplitOptions.RemoveEmptyEntries).Select(id => double.Parse(id, CultureInfo.InvariantCulture));

    private static string Text(IEnumerable<double> ids) => string.Join(IdsApart, ids.Select(id => ((long)id).ToString(CultureInfo.InvariantCulture)));

    private void SendUnlessGathering()
    {
        if (!IsGathering)
        {
            CheckSendWS();
        }
    }

    /// <summary>Writes down what the server has yet to keep, the sent batch under the changes gathered since.</summary>
    private void Keep()
    {
        if (_owner <= 0)
        {
            return;
        }

        var unsent = Unsent;
        if (unsent.Count == 0)
        {
            Prefs.DeleteKey(Key);
            return;
        }

        var added = unsent.Where(change => change.Value).Select(change => change.Key);
        var removed = unsent.Where(change => !change.Value).Select(change => change.Key);
        Prefs.SetString(Key, $"{Text(added)}{ListsApart}{Text(removed)}");
    }
}
