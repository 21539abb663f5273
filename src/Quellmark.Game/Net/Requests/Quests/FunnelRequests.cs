/*
 * Reports tutorial steps to the server by two routes, split at the step where the account begins.
 * CompleteTutorial posts the steps below 9 through WebServiceController, as user 0 and with the
 * reply ignored; from 9 on it goes through Send with a request kind, whose reply brings a player
 * row that is merged into the login model. Both routes build the step's data with Fields, so a
 * field added there reaches both.
 */
using System.Globalization;
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>Reports how far a new player has come. Only the steps after the account's first are worth an error popup.</summary>
public static class FunnelRequests
{
    internal const string Endpoint = "complete_tutorial_funnel.php";
    internal const int FirstAccountStep = 9;
    internal const int FinalStep = 18;

    public static readonly RequestKind<CompleteTutorialFunnelModel> FirstStep = new(ErrorType.CompleteTutorial, Endpoint)
    {
        Overlay = Overlay.None,
        Tries = 1,
        ShowsError = false,
        IsGood = HasPlayerRow,
        Apply = Merge,
    };

    public static readonly RequestKind<CompleteTutorialFunnelModel> LaterStep = new(ErrorType.CompleteTutorial, Endpoint)
    {
        PopupCode = "15",
        Failure = new("ErrorCompleteFunnel"),
        IsGood = HasPlayerRow,
        Apply = Merge,
    };

    internal static object Fields(int id_tutorial_funnel, string id_request) => new
    {
        id_tutorial_funnel,
        id_request,
        country = CultureInfo.InstalledUICulture.EnglishName,
        WebServiceController.instance.is_organic,
    };

    /// <summary>
    /// A null or empty list fails the pattern, and so does a first row whose email is null or
    /// empty. Merge indexes row 0 with no check of its own, so it depends on this test.
    /// </summary>
    private static bool HasPlayerRow(CompleteTutorialFunnelModel reply) => reply.user_data is [{ email.Length: > 0 }, ..];

    private static void Merge(CompleteTutorialFunnelModel reply, Request _) => State.FillLoginModel(reply.user_data[0]);
}

public sealed partial class ServerController
{
    public void CompleteTutorial(int idfunnel)
    {
        if (idfunnel < FunnelRequests.FirstAccountStep)
        {
            WebServiceController.instance.CompleteTutorialFunnel(idfunnel, NewIdentity(ErrorType.CompleteTutorial));
            return;
        }

        if (idfunnel == FunnelRequests.FinalStep)
        {
            // Logged before the request is sent, so the event does not depend on the server's
            // answer.
            FacebookController.instance?.LogAppEventTutorial();
        }

        // Step 9 alone takes the silent, single-try kind; 10 to 18 take the kind with popup code
        // 15.
        var kind = idfunnel == FunnelRequests.FirstAccountStep ? FunnelRequests.FirstStep : FunnelRequests.LaterStep;
        Send(kind, FunnelRequests.Fields(idfunnel, id_request));
    }
}

public sealed partial class WebServiceController
{
    /// <summary>Reports a step taken before the player has an account. It is sent once, and the reply is not read.</summary>
    public void CompleteTutorialFunnel(int id_tutorial_funnel, string id_request = "")
    {
        var nobody = FormRequest.TextFields(new { id_user = 0, token = "0" });
        var step = FormRequest.TextFields(FunnelRequests.Fields(id_tutorial_funnel, id_request));
        Post(FunnelRequests.Endpoint, new FormUrlEncodedContent([.. nobody, .. step]), _ => { });
    }
}
