namespace Quellmark.Game.Net;

/// <summary>
/// A kind whose reply may decline the action with a result code. That is an answer, not a failure: nothing is tried again
/// or taken in, and the success event fires so that the screen can explain the code that <c>Keep</c> stored.
/// </summary>
public sealed class RefusableKind<TReply>(ErrorType type, string endpoint) : RequestKind<TReply>(type, endpoint) where TReply : class
{
    public required Func<TReply, bool> IsRefusal { get; init; }

    /// <summary>The same request, made again after a refusal, still counts as a repeat.</summary>
    public bool RefusalKeepsIdentity { get; init; }

    /// <summary>Announces a refusal in place of the success event.</summary>
    public Action<TReply, Request>? OnRefusal { get; init; }

    /// <summary>
    /// Runs when a result code declines the action, before its event: what the request counted on the server taking, as a
    /// run's report counts the potions drunk in the run, is put back as the server holds it.
    /// </summary>
    public Action<Request>? OnDecline { get; init; }

    protected override void Take(TReply reply, Request request)
    {
        if (!IsRefusal(reply))
        {
            base.Take(reply, request);
            return;
        }

        World.Current.Guard(() => Keep?.Invoke(reply, request));

        // Answered, the request is no longer on its way, though its identity may be kept: counted as out, it held every
        // later wait for what is out, a refused run's way home among them, for good.
        request.Attempts = 0;
        if (!RefusalKeepsIdentity)
        {
            ServerController.instance.Settle(request);
        }

        WebServiceController.instance.EndWaitFor(request);
        WebServiceController.instance.TakeDownCoverOf(request);
        if (OnDecline is { } decline)
        {
            World.Current.Guard(() => decline(request));
        }

        World.Current.Guard(OnRefusal is null ? () => request.Fire(Success) : () => OnRefusal(reply, request));
    }
}
