namespace Quellmark.Harness;

public sealed partial class GameSession
{
    /// <summary>Long enough for a request given up to a lost connection to have been tried again.</summary>
    private const float RetryWait = 4;

    /// <summary>
    /// Turns down, from now on until the next start, every request to the endpoint as the server would, whatever line the
    /// session was started on.
    /// </summary>
    public RefusingLine Refuse(string endpoint, string marker = "") => _refusing.Refuse(endpoint, marker);

    /// <summary>
    /// Plays each case on a game of its own: reaches the place, turns its endpoint down, asks, and meets the refusal as
    /// <see cref="MeetRefusal"/> holds it; then whatever the case checks of its own screen.
    /// </summary>
    public static void Refusing(params RefusalCase[] cases)
    {
        foreach (var refusal in cases)
        {
            using var game = refusal.Start();
            refusal.Reach(game);
            var line = game.Refuse(refusal.Endpoint, refusal.Marker);
            line.Reason = refusal.Reason;
            refusal.Ask(game);
            game.MeetRefusal(line, refusal.Endpoint, refusal.Stays);
            refusal.After?.Invoke(game);
            if ((refusal.Again ?? (refusal.Repeats ? refusal.Ask : null)) is { } again)
            {
                line.IsRefusing = false;
                var sent = game.Backend.Requests.Count(request => request.Endpoint == refusal.Endpoint);
                again(game);
                game.WaitUntil(() => game.Backend.Requests.Count(request => request.Endpoint == refusal.Endpoint) > sent, what: $"{refusal.Endpoint} asked again after its refusal");
            }
        }
    }

    /// <summary>
    /// Lets a line go lost while a refusal stands, and holds the two popups to their turns: the refusal stays to be read over
    /// the connection popup of the request lost after it, which comes once the refusal is left.
    /// </summary>
    public void LoseBehindTheRefusal(TaskCompletionSource line)
    {
        SlowLine.Release(line);
        Wait(RetryWait);
        if (!CanTap("RefusalBack") || Sees("Connection_Text"))
        {
            throw Failure("the refusal is hidden by the connection popup of a request lost after it");
        }

        Tap("RefusalBack");
        WaitFor("Connection_Text");
    }

    /// <summary>
    /// Meets a refusal that the line has just made, and holds it to what a refusal owes the player: it says its own reason,
    /// in the game's words, with one way back and no retry; the request goes out once; once it is left, nothing that the
    /// request put up still stands (the loading screen, the connecting overlay, a waiting wheel), the screen takes taps, and
    /// the purse, the armoury and the potions are what the server holds.
    /// </summary>
    /// <param name="what">What was refused, for the failure's message.</param>
    /// <param name="stays">The refusal closes over the fight or the mode's scene that asked, which goes on.</param>
    public void MeetRefusal(RefusingLine line, string what, bool stays = false)
    {
        if (!Eventually(() => Sees(nameof(RefusalPopup)), Patience))
        {
            throw Failure($"{what}, refused ({line.Refused} turned down), shows no refusal");
        }

        var reason = (Label)WaitFor("RefusalReason");
        if (reason.PlainText.Length == 0 || ServerRefusals.Of(line.Endpoint).Contains(reason.PlainText) || reason.PlainText == ServerRefusals.FrameReason)
        {
            throw Failure($"{what}, refused, shows the reason \"{reason.PlainText}\" and not the game's words for it");
        }

        Wait(RetryWait);
        if (line.Refused != 1 || PopUpController.instance.PopUpError.IsStanding)
        {
            throw Failure($"{what}, refused, was sent {line.Refused} times or offers to send it again");
        }

        var scene = Scene;
        Tap("RefusalBack");
        Wait(1);
        if (stays && Scene != scene)
        {
            throw Failure($"{what}, refused, left {scene} for {Scene}, where the player was to go on");
        }

        if (scene != GameScenes.Lobby && !stays)
        {
            // Out of a fight or a mode's own scene the way back leads to the lobby, whose opening has a loading screen of its own.
            WaitForScene(GameScenes.Lobby);
            WaitUntil(() => !IsLoading, what: "the lobby's opening");
        }

        var left = IsLoading ? "the loading screen" : WebServiceController.instance.IsConecting() ? "the connecting overlay" : WaitingSignShown();
        if (left is not null)
        {
            throw Failure($"{what}, refused, leaves up what waited for it: {left}");
        }

        if (!Reachable.Any())
        {
            throw Failure($"{what}, refused, leaves nothing to press");
        }

        WaitUntil(() => !LockBatch.instance.HasUnsent || Scene != GameScenes.Lobby, what: "the locks on their way");
        Ledger.AssertClientMatchesServer(this);
    }
}
