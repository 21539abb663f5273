namespace Quellmark.Game.Net;

/// <summary>
/// The one door through which the game asks its server for anything. It gives each request its identity, tries it again
/// when it fails and shows the error popup when the tries are spent. The operations lie beside their kinds, under Requests.
/// </summary>
public sealed partial class ServerController : Component
{
    public const int MaxConectionsTries = 2;

    /// <summary>Marks the place of the identity among a form's fields. Without it the identity comes first.</summary>
    private const string id_request = "";

    private const int IdentityRandomRange = 1_000_000;

    private readonly Dictionary<ErrorType, Request> _unanswered = [];
    private readonly List<Request> _givenUp = [];

    /// <summary>The actions begun so far, which numbers each in the order that it was first asked.</summary>
    private long _begun;

    /// <summary>The identities of the actions of this sitting that the server has answered well.</summary>
    private readonly HashSet<string> _answeredWell = [];

    /// <summary>The requests that wait for the account's deletion to be answered, in the order they were made.</summary>
    private readonly List<Request> _waiting = [];

    /// <summary>The request that deletes the account, from its start until it is answered.</summary>
    private Request? _leaving;

    /// <summary>
    /// The sign-in begun last, until the account is left: only its reply may sign in. A sign-in begun before the game left
    /// for the title and signed in afresh held the account as it stood then, and its reply, coming late, replaced the next.
    /// </summary>
    private Request? _signingIn;

    public static ServerController instance => World.Instance<ServerController>();

    /// <summary>The request started last.</summary>
    public Request? Latest { get; private set; }

    /// <summary>The account revision of the reply whose steps are running, if it has one.</summary>
    internal long? TakingRevision { get; set; }

    /// <summary>For each whole list that replies bring, the account revision of the reply that brought the list held.</summary>
    internal Dictionary<string, long> ListRevisions { get; } = [];

    /// <summary>How many sign-ins and sign-outs this run has gone through. A request remembers the sitting it was made in.</summary>
    internal int SignIns { get; private set; }

    /// <summary>The account has been left, and no other has signed in yet: nothing that needs one is sent.</summary>
    internal bool IsSignedOut { get; private set; }

    private static string platform => WebServiceController.instance.platform;

    /// <summary>
    /// The error popup's retry button: what failed goes out again under the same identity. It sends the requests that
    /// gave up, not whatever kind started last, which may be one that never failed.
    /// </summary>
    public void ReSend()
    {
        WebServiceController.instance.Popups.HideError();
        var failed = _givenUp.ToList();
        _givenUp.Clear();
        failed.ForEach(Try);
    }

    /// <summary>
    /// Whether what the error popup holds may still go out under its identity. Past the time that the server keeps its
    /// answers, a repeat reaches it as a new action: a report of a run that it closed when it paid it, refused as a run
    /// never started. Only a fresh sign-in then tells what the server made of the first.
    /// </summary>
    internal bool CanReSend => _givenUp.TrueForAll(request => !request.Kind.IsSigned || Repeats.MayGoAgain(request.AskedSince, DataManager.UtcNow));

    /// <summary>
    /// What the screen shows once the server has granted the request just sent, through its retries too; at once if that
    /// request has been answered already.
    /// </summary>
    internal void WhenGranted(Action show)
    {
        if (Latest is { } request && _unanswered.GetValueOrDefault(request.Kind.Type) == request)
        {
            request.Granted = show;
        }
        else
        {
            show();
        }
    }

    /// <summary>The last step of the error popup's exit button.</summary>
    public void Exit()
    {
        var loginFailed = _givenUp.Exists(request => request.Kind.Type == ErrorType.Login);
        _givenUp.Clear();
        if (loginFailed)
        {
            LoginKind.ForgetLoginType();
            Prefs.Save();
        }

        WebServiceController.instance.Popups.LeaveToLogin(directly: loginFailed);
    }

    /// <summary>Whether a request of that kind is out: neither answered well nor given up on to the error popup.</summary>
    internal bool IsInFlight(RequestKind kind) =>
        _unanswered.TryGetValue(kind.Type, out var request) && request.Kind == kind && request.Attempts > 0 && !_givenUp.Contains(request);

    /// <summary>
    /// Whether a request of that kind is not over yet: on its way, or given up to the connection popup, whose retry sends
    /// it again. A failed try fires the kind's failure too, and a listener that takes it for the end would miss the answer.
    /// </summary>
    internal bool IsPending(RequestKind kind) =>
        _unanswered.TryGetValue(kind.Type, out var request) && request.Kind == kind && (request.Attempts > 0 || _givenUp.Contains(request));

    /// <summary>Whether any request is on its way, as <see cref="IsInFlight"/> tells it of one kind.</summary>
    internal bool AnyInFlight => _unanswered.Values.Any(request => request.Attempts > 0 && !_givenUp.Contains(request));

    /// <summary>The requests not over yet, each as <see cref="IsPending"/> tells it.</summary>
    internal IEnumerable<Request> Outstanding => _unanswered.Values.Where(request => request.Attempts > 0 || _givenUp.Contains(request));

    /// <summary>Makes the next request of every kind a new action.</summary>
    public void RestartIDGeneration()
    {
        _unanswered.Clear();
        _answeredWell.Clear();
    }

    /// <summary>
    /// Whether an action has been answered well already under this request's identity. A try sent again from the
    /// connection popup and the same action pressed once more carry one identity, so the server gives one answer twice;
    /// the second must neither be taken in again (two duels started for one) nor retried as if the action had failed.
    /// </summary>
    internal bool WasAnsweredWell(Request request) => _answeredWell.Contains(request.Identity);

    /// <summary>The server has answered the action well: a second answer to it changes nothing.</summary>
    internal void SettleWell(Request request)
    {
        _answeredWell.Add(request.Identity);
        WebServiceController.instance.LeaveCoverOf(request);
        Settle(request);
    }

    /// <summary>
    /// A sign-in has replaced the player. The revisions of another account, or of this one in an earlier sitting, say
    /// nothing about the lists that it brought, and what was asked before it is no longer the player's to take in.
    /// </summary>
    internal void BeginSignIn()
    {
        SignIns++;
        IsSignedOut = false;
        _leaving = null;
        ListRevisions.Clear();
        RestartIDGeneration();
    }

    /// <summary>
    /// The account is left: deleted, signed out of, or given up at the error popup. Whatever was asked in its name and has
    /// not gone out, a retry and a request that waited for the deletion included, is dropped, and so is every reply still
    /// on its way; nothing more is sent in its name, so no screen of it acts on the next account.
    /// </summary>
    internal void SignOut()
    {
        // Left at the title too: a sign-in asked from it and still on its way is the account left as well.
        _signingIn = null;
        if (IsSignedOut)
        {
            return;
        }

        SignIns++;
        IsSignedOut = true;
        ListRevisions.Clear();
        RestartIDGeneration();
        _leaving = null;
        var waiting = _waiting.ToList();
        _waiting.Clear();
        waiting.ForEach(request => Drop(request));
    }

    /// <summary>
    /// Whether a request belongs to an account that is no longer signed in: it was made before the latest sign-in, or its
    /// reply names another player; or it is a sign-in that a later one, or the leaving of the account, has replaced. Such a
    /// request is neither sent again nor taken in.
    /// </summary>
    internal bool IsStale(Request request, double replyUser = 0) =>
        request.Kind is LoginKind
            ? request.Identity != _signingIn?.Identity
            : request.Kind.IsSigned
              && (request.SignIn != SignIns || IsSignedOut || (replyUser > 0 && replyUser != DataManager.instance.loginModel.id_user));

    /// <summary>Lets a stale or repeated request go without a word: no state, no event, no retry, no error popup.</summary>
    internal void Drop(Request request, string why = "what was asked for an account signed out of is dropped")
    {
        Log.Info($"{request.Kind.Endpoint}: {why}");
        Settle(request);
        _givenUp.Remove(request);
        WebServiceController.instance.LeaveCoverOf(request);
        WebServiceController.instance.EndWaitFor(request);
    }

    /// <summary>The server has answered well, so the same request made again is a new action.</summary>
    internal void Settle(Request request)
    {
        if (_unanswered.GetValueOrDefault(request.Kind.Type)?.Identity == request.Identity)
        {
            _unanswered.Remove(request.Kind.Type);
        }

        if (request == _leaving)
        {
            // The account is gone, and with it the token that what waited would have gone out with.
            SignOut();
        }
    }

    /// <summary>Takes a request off the error popup for good, and closes the popup unless it speaks for another one too.</summary>
    internal void Abandon(Request request)
    {
        _givenUp.Remove(request);
        if (_givenUp.Count == 0)
        {
            WebServiceController.instance.Popups.HideError();
        }
    }

    /// <summary>
    /// Ends a request that the server turned down. Nothing is tried again: the same request made later is a new action, and
    /// the player is told why, with the kind's way back.
    /// </summary>
    internal void Refuse(Request request, string reason)
    {
        (request.Attempts, request.IsRefused) = (0, true);
        if (request == _leaving)
        {
            // The account stays: what waited for its deletion goes out now.
            _leaving = null;
        }

        Settle(request);
        _givenUp.RemoveAll(failed => failed.Identity == request.Identity);
        WebServiceController.instance.EndWaitFor(request);
        WebServiceController.instance.TakeDownCoverOf(request);
        if (request.Kind.ShowsError)
        {
            WebServiceController.instance.Popups.ShowRefusal(reason, WayBackOf(request));
        }

        World.Current.Guard(() => request.Kind.OnGiveUp?.Invoke(request));
        OnboardingController.instance?.PHC.Refused();
        SendWaiting();
    }

    /// <summary>
    /// Where a refusal leads. One asked in the lobby and answered once the player has gone on into a fight, a purchase at a
    /// stall say, took him out of that fight, which it had nothing to do with; and so did one asked in a fight and answered
    /// once the player had gone back and into another fight: only the fight that asked is left.
    /// </summary>
    private static RefusalWay WayBackOf(Request request) =>
        request.Kind.WayBack == RefusalWay.Back && (request.AskedIn.Name == GameScenes.Lobby || !request.AskedIn.IsUp)
            ? RefusalWay.Stay
            : request.Kind.WayBack;

    internal void RetryOrGiveUp(Request request)
    {
        if (request.Attempts < request.Kind.Tries)
        {
            Try(request);
        }
        else if (request.Kind.ShowsError)
        {
            GiveUp(request);
        }
        else
        {
            // Given up without a popup, the request is over, as one given up to the popup is: counted among those still
            // out, a run's result that waited for what was out kept its overlay up for good over a read long dead.
            request.Attempts = 0;
            WebServiceController.instance.EndWaitFor(request);
            WebServiceController.instance.TakeDownCoverOf(request);
        }
    }

    protected override void OnCreate()
    {
        if (ClaimInstance())
        {
            Object.SurviveSceneChanges();
        }
    }

    private static string NewIdentity(ErrorType type)
    {
        var now = (long)(DataManager.instance.getCurrentServerDate_UTC() - DateTime.UnixEpoch).TotalMilliseconds;
        var time = now < 0 ? World.Current.Clock.GetUtcNow().ToUnixTimeMilliseconds() : now;
        return $"{{{Device.Id}}}{{{time}}}{{{Rng.Range(0, IdentityRandomRange)}}}{{{(int)type}}}";
    }

    private void Try(Request request)
    {
        if (IsStale(request))
        {
            Drop(request);
            return;
        }

        // Sent while the account's deletion is on its way, it could reach the server after the account has gone.
        if (_leaving is not null && request != _leaving && request.Kind.IsSigned)
        {
            _waiting.Add(request);
            return;
        }

        request.Attempts++;
        request.SentAt = DataManager.UtcNow;
        if (request.AskedSince == default)
        {
            request.AskedSince = request.SentAt;
        }

        request.Kind.OnSend?.Invoke(request);
        request.Overlay.Begin(request);
        WebServiceController.instance.CoverFor(request);
        var content = request.ToContent(DataManager.instance.loginModel);
        WebServiceController.instance.Post(request.Kind.Endpoint, content, answer => request.Kind.Receive(request, answer), request.Kind.ReadAhead);
    }

    /// <summary>Starts a form request. Its own fields are the properties of an anonymous object.</summary>
    private void Send(RequestKind kind, object? fields = null, Overlay? overlay = null) =>
        Begin(new FormRequest(kind, fields ?? new { }) { Overlay = overlay ?? kind.Overlay });

    /// <summary>
    /// Starts a form request as a new question, not as a repeat of one whose reply was lost: the server would answer that
    /// again as it kept it, with a list dealt before a season's or a week's end.
    /// </summary>
    private void SendAfresh(RequestKind kind)
    {
        _unanswered.Remove(kind.Type);
        Send(kind);
    }

    /// <summary>Starts a JSON request.</summary>
    private void SendJson(RequestKind kind, object body) => Begin(new JsonRequest(kind, body));

    private void Begin(Request request)
    {
        var kind = request.Kind;

        // An unanswered kind lends its identity only to a start of its own with the same arguments: lent to any later
        // start, or taken from whichever kind made one last, a new action would reach the server as a repeat and get
        // the old answer. A good reply frees the kind before its event fires, so a start from the kind's own listener
        // is a new action too.
        var isRepeat = _unanswered.TryGetValue(kind.Type, out var earlier)
            && earlier.Kind == kind
            && earlier.Fingerprint == request.Fingerprint;

        (request.Identity, request.AskedSince, request.Order) =
            isRepeat ? (earlier!.Identity, earlier.AskedSince, earlier.Order) : (NewIdentity(kind.Type), default, ++_begun);
        request.SignIn = SignIns;
        request.AskedIn = SceneVisit.Now;
        request.Shown ??= _shown;
        if (kind.LeavesAccount)
        {
            _leaving = request;
        }

        if (kind is LoginKind)
        {
            _signingIn = request;
        }

        Latest = _unanswered[kind.Type] = request;
        _givenUp.RemoveAll(failed => failed.Identity == request.Identity);
        if (kind.LocksFooter)
        {
            WebServiceController.instance.Popups.LockFooter(true);
        }

        Try(request);
    }

    private void SendWaiting()
    {
        if (_leaving is null)
        {
            var waiting = _waiting.ToList();
            _waiting.Clear();
            waiting.ForEach(Try);
        }
    }

    private void GiveUp(Request request)
    {
        request.Attempts = 0;
        _givenUp.RemoveAll(failed => failed.Identity == request.Identity);
        _givenUp.Add(request);

        var text = Loc.Text("Connection_Text");
        WebServiceController.instance.ConectingFalse();
        WebServiceController.instance.TakeDownCoverOf(request);
        WebServiceController.instance.Popups.ShowError(request.PopupCode is { } code ? $"{Loc.Format("Connection_ErrorCode", code)} {text}" : text);
        World.Current.Guard(() => request.Kind.OnGiveUp?.Invoke(request));
    }
}
