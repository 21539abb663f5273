namespace Quellmark.Game.Social;

/// <summary>
/// A screen's asking again for what the guild's line told it changed. A change told while the last asking is still out is
/// owed one more asking, once that answer is in: sent at once, the same request would go as a repeat of the one out and be
/// answered as that one was, from before the change. However many changes are told meanwhile, one asking follows.
/// </summary>
public sealed class LineAsking
{
    private readonly RequestKind _kind;
    private readonly Action _send;
    private bool _owed;

    /// <summary>Listens for the kind's answers while the owner lives; make it after the owner's own listener of them.</summary>
    public LineAsking(RequestKind kind, Action send, IMortal owner)
    {
        (_kind, _send) = (kind, send);
        EventManager.StartListening(kind.Success, Answered, owner);
    }

    public void Ask()
    {
        if (ServerController.instance.IsPending(_kind))
        {
            _owed = true;
            return;
        }

        _send();
    }

    /// <summary>What was owed goes once the answer is in; a screen that was shown anew asks afresh and owes nothing.</summary>
    public void Forget() => _owed = false;

    private void Answered()
    {
        if (_owed)
        {
            _owed = false;
            Ask();
        }
    }
}
