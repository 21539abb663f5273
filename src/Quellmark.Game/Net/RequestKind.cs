using System.Diagnostics.CodeAnalysis;
using Quellmark.Protocol.Rules;

namespace Quellmark.Game.Net;

/// <summary>One row of the table of requests: where it goes, how it waits, how often it tries and what it announces.</summary>
public abstract class RequestKind(ErrorType type, string endpoint)
{
    public ErrorType Type { get; } = type;

    public string Endpoint { get; } = endpoint;

    /// <summary>False for the logins, which carry no <c>id_user</c> and <c>token</c>.</summary>
    public bool IsSigned { get; init; } = true;

    /// <summary>
    /// A good reply ends the account, so the requests made while it is on its way wait for its answer: they go out if the
    /// server turns it down, and are dropped with the account otherwise.
    /// </summary>
    public bool LeavesAccount { get; init; }

    public Overlay Overlay { get; init; } = Overlay.Short;

    /// <summary>Whether the screen that asks waits under the loading screen, which a refusal or a give-up takes down.</summary>
    public Cover Cover { get; init; } = Cover.None;

    /// <summary>False when a good reply leaves the overlay, which is then some other request's, as it is.</summary>
    public bool EndsOverlay { get; init; } = true;

    /// <summary>The lobby's footer ignores presses until the request ends.</summary>
    public bool LocksFooter { get; init; }

    /// <summary>Sends before the error popup shows.</summary>
    public int Tries { get; init; } = ServerController.MaxConectionsTries;

    /// <summary>False when giving up is not worth telling the player.</summary>
    public bool ShowsError { get; init; } = true;

    /// <summary>The number in the error popup; without one the popup shows the connection text alone.</summary>
    public string? PopupCode { get; init; }

    /// <summary>The event of a good reply, or <see cref="EventName.None"/>.</summary>
    public EventName Success { get; init; }

    /// <summary>The event of every failed try, or <see cref="EventName.None"/>.</summary>
    public EventName Failure { get; init; }

    /// <summary>The success event fires while the overlay is still up, instead of after it.</summary>
    public bool EventFirst { get; init; }

    /// <summary>Runs before every try.</summary>
    public Action<Request>? OnSend { get; init; }

    /// <summary>Runs when the tries are spent and the error popup has been shown, or when the server has refused.</summary>
    public Action<Request>? OnGiveUp { get; init; }

    /// <summary>Where the refusal popup's button leads.</summary>
    public RefusalWay WayBack { get; init; } = RefusalWay.Back;

    /// <summary>The texts of the reasons that the server refuses this kind with; a reason not in it reads as the game-wide table says.</summary>
    public RefusalTable<string>? Refusals { get; init; }

    /// <summary>
    /// Reads again what the screen that asked shows, when the server refuses for a reason whose row says that it has changed
    /// (<see cref="RefusalLanding.Reloads"/>): a list dealt afresh at the daily reset, say, or a place taken meanwhile.
    /// </summary>
    public Action? Rereads { get; init; }

    /// <summary>
    /// Which of the kind's requests a reason that says what changed can be about: all of them, unless the reason belongs to
    /// one form of the request only, as the day's free pull taken belongs to the free pull and says nothing to a paid one.
    /// </summary>
    public Func<Request, bool> RereadsFor { get; init; } = _ => true;

    /// <summary>
    /// The screen that asks offers only what the purse that it shows pays for: a refusal for a purse too short says that the
    /// purse has changed on the server, spent meanwhile on another device, and <see cref="Rereads"/> reads it again.
    /// </summary>
    public bool OffersWhatThePursePays { get; init; }

    /// <summary>
    /// Reasons beside the kind's own table whose rows say that what the screen shows has changed on the server, for a kind
    /// whose refusals read as a table of their own says, as a store purchase's do.
    /// </summary>
    public RefusalTable<string>? ChangedElsewhere { get; init; }

    /// <summary>Whether the refusal's reason says that what the screen shows has changed on the server.</summary>
    protected bool SaysChanged(string reason) =>
        Reloads(Refusals, reason) || Reloads(ChangedElsewhere, reason)
        || (OffersWhatThePursePays && IsShortPurse(reason));

    /// <summary>Whether the server refused for a purse too short to pay.</summary>
    protected static bool IsShortPurse(string reason) => reason.StartsWith(ServerReasons.Stems.NotEnough, StringComparison.Ordinal);

    private static bool Reloads(RefusalTable<string>? table, string reason) =>
        table is not null && table.Knows(reason) && table[reason].Landing == RefusalLanding.Reloads;

    /// <summary>What the refusal popup says of a reason.</summary>
    protected string TextOf(string reason) => RefusalTexts.Of(reason, Refusals);

    /// <summary>Takes the end of one try.</summary>
    internal abstract void Receive(Request request, ServerAnswer answer);

    /// <summary>Reads a reply on the thread that received it; null when it cannot, and the frame that takes it in reads it again and says why.</summary>
    internal abstract object? ReadAhead(string text);
}

/// <summary>
/// A request kind with the steps that take its reply in. They run in the order declared here:
/// <see cref="Keep"/>, <see cref="IsGood"/>, <see cref="Before"/>, the merge of the player's state, <see cref="Apply"/>,
/// overlay off, the success event, <see cref="After"/>. With <see cref="RequestKind.EventFirst"/> the overlay ends last.
/// </summary>
public class RequestKind<TReply>(ErrorType type, string endpoint) : RequestKind(type, endpoint) where TReply : class
{
    /// <summary>Sees every readable reply, good or not.</summary>
    public Action<TReply, Request>? Keep { get; init; }

    /// <summary>The success test. Unless replaced: the reply's player record has an e-mail.</summary>
    public Func<TReply, bool> IsGood { get; init; } = HasPlayer;

    /// <summary>Steps that need the player's state as it was before this reply.</summary>
    public Action<TReply, Request>? Before { get; init; }

    /// <summary>False when the reply's player record is not merged, or the steps merge it themselves.</summary>
    public bool MergesPlayer { get; init; } = true;

    public Action<TReply, Request>? Apply { get; init; }

    /// <summary>Chooses the success event (<see cref="EventName.None"/> for none) where it depends on the reply or the request.</summary>
    public Func<TReply, Request, EventName>? SuccessOf { get; init; }

    /// <summary>Steps that follow the success event. The request has succeeded whatever happens in them.</summary>
    public Action<TReply, Request>? After { get; init; }

    public static bool HasPlayer(TReply reply) => PlayerIn(reply) is { email.Length: > 0 };

    internal override void Receive(Request request, ServerAnswer answer)
    {
        var server = ServerController.instance;
        request.AnswerText = answer.Text;
        if (server.IsStale(request))
        {
            server.Drop(request);
        }
        else if (server.WasAnsweredWell(request))
        {
            server.Drop(request, "its action was answered already");
        }
        else if (answer.Text is not { } text)
        {
            Fail(request, RequestFault.Transfer);
        }
        else if (answer.IsRefusal)
        {
            Refuse(request, ServerAnswer.ReasonIn(text));
        }
        else if (!TryTake(answer, text, out var reply))
        {
            Fail(request, RequestFault.Unreadable);
        }
        else if (server.IsStale(request, PlayerIn(reply)?.id_user ?? 0))
        {
            server.Drop(request);
        }
        else
        {
            Take(reply, request);
        }
    }

    internal override object? ReadAhead(string text)
    {
        try
        {
            return Wire.Read<TReply>(text);
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            // Off the frame's thread nothing is said: the frame reads the text again, and fails or says why as it did.
            return null;
        }
    }

    /// <summary>The reply as read ahead, or else read now.</summary>
    private bool TryTake(ServerAnswer answer, string text, [NotNullWhen(true)] out TReply? reply)
    {
        reply = answer.Read as TReply;
        return reply is not null || WebServiceController.TryRead(Endpoint, text, out reply);
    }

    protected virtual void Take(TReply reply, Request request)
    {
        if (TryApply(reply, request))
        {
            Succeed(reply, request);
        }
        else if (ServerAnswer.HasRefusingCode(request.AnswerText))
        {
            Refuse(request, ServerAnswer.ReasonIn(request.AnswerText));
        }
        else
        {
            Fail(request, RequestFault.Refused);
        }
    }

    protected virtual void Succeed(TReply reply, Request request)
    {
        ServerController.instance.SettleWell(request);
        if (EndsOverlay && !EventFirst)
        {
            WebServiceController.instance.EndWaitFor(request);
        }

        World.Current.Guard(() => request.Fire(SuccessOf is null ? Success : SuccessOf(reply, request)));
        World.Current.Guard(() => TakingUnder(reply, () => After?.Invoke(reply, request)));
        if (request.Granted is { } granted)
        {
            request.Granted = null;
            World.Current.Guard(granted);
        }

        ShownPrice.TellIfCharged(request);

        if (EndsOverlay && EventFirst)
        {
            WebServiceController.instance.EndWaitFor(request);
        }
        else if (!EndsOverlay)
        {
            WebServiceController.instance.HandOverWait(request);
        }
    }

    /// <summary>A lost, late or unreadable reply: the same request goes out again, or the error popup offers to retry it.</summary>
    protected virtual void Fail(Request request, RequestFault fault)
    {
        ServerController.instance.RetryOrGiveUp(request);
        request.Fire(Failure);
    }

    /// <summary>
    /// The server has answered no. Asking again would meet the same answer, so the request ends here: the player reads why,
    /// and the popup's one button leads back to where the game can go on.
    /// </summary>
    protected virtual void Refuse(Request request, string reason)
    {
        Log.Warning($"{Endpoint}: the server refused ({reason})");
        ServerController.instance.Refuse(request, RefusalText(request, reason));
        request.Fire(Failure);
        if (Rereads is { } reread && SaysChanged(reason) && RereadsFor(request))
        {
            World.Current.Guard(reread);
        }

        // A purse too short on the server is one spent meanwhile on the other device: it is read again, so that the header
        // and the stores' own checks go by what is left, where the same purchase went out again at every tap.
        if (IsSigned && IsShortPurse(reason))
        {
            OpeningReading.Read(MailRequests.ReadOwnStateQuietly);
        }
    }

    /// <summary>What the refusal popup says of a refusal.</summary>
    protected virtual string RefusalText(Request request, string reason) => TextOf(reason);

    /// <summary>
    /// Takes in a reply's lists under its revision, so that a reply held up on the way brings back none that a later reply
    /// replaced. The steps after the success event ran under none, and took a late fight's finish as the newest.
    /// </summary>
    private static void TakingUnder(TReply reply, Action take)
    {
        ServerController.instance.TakingRevision = PlayerIn(reply)?.revision;
        try
        {
            take();
        }
        finally
        {
            ServerController.instance.TakingRevision = null;
        }
    }

    private static UserDataModel? PlayerIn(TReply reply) => reply as UserDataModel ?? (reply as UserReply)?.user_data;

    private bool TryApply(TReply reply, Request request)
    {
        var applied = false;
        World.Current.Guard(() => TakingUnder(reply, () =>
        {
            Keep?.Invoke(reply, request);
            if (!IsGood(reply))
            {
                Log.Warning($"{Endpoint}: the server refused");
                return;
            }

            Before?.Invoke(reply, request);
            if (PlayerIn(reply) is { } written)
            {
                DataManager.instance.ServerClockTold(written.server_date_milliseconds, request.AskedSince);
            }

            // A kind with a test of its own may pass a reply without a player record, which must not blank the player.
            if (MergesPlayer && PlayerIn(reply) is { email.Length: > 0 } player)
            {
                DataManager.instance.FillLoginModel(player);
            }

            Apply?.Invoke(reply, request);
            applied = true;
        }));
        return applied;
    }
}

/// <summary>Where a refusal leaves the player, in the order of how far: of two refusals met at once, the further way holds.</summary>
public enum RefusalWay
{
    /// <summary>
    /// The popup closes over wherever the player has gone on to: the request was asked in the lobby, so a fight or a mode's
    /// scene opened since is not its to leave.
    /// </summary>
    Stay,

    /// <summary>Back to the screen that asked; out of a fight or a mode's own scene, back to the lobby.</summary>
    Back,

    /// <summary>Back to the sign-in, for a refused login.</summary>
    SignIn,
}

/// <summary>Why a try failed.</summary>
public enum RequestFault
{
    /// <summary>No connection, a time-out or an HTTP error.</summary>
    Transfer,
    Unreadable,

    /// <summary>The reply was read but did not pass the kind's test, and says no refusing code: it came broken.</summary>
    Refused,
}
