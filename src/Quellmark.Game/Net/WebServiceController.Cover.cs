namespace Quellmark.Game.Net;

// The loading screen that requests put up: each request whose kind covers its screen raises it as it goes out, and the
// last of them to be refused or given up takes it down. A cover that was up before (a scene's) is not theirs to lower.
public sealed partial class WebServiceController
{
    /// <summary>The requests out under a cover they put up, which stays until the last of them ends.</summary>
    private readonly HashSet<Request> _coveredBy = [];

    /// <summary>Puts the loading screen up for a request that goes out, unless something else holds it up already.</summary>
    internal void CoverFor(Request request)
    {
        if (!request.Kind.Cover.Covers(request) || (_coveredBy.Count == 0 && Popups.IsCovered))
        {
            return;
        }

        _coveredBy.Add(request);
        Popups.Cover(request.Kind.Cover.IsBrief);
    }

    /// <summary>A good answer: the cover stays for the scene that the answer opens, which takes it down.</summary>
    internal void LeaveCoverOf(Request request) => _coveredBy.Remove(request);

    /// <summary>A refused or given-up request takes down the cover it put up, unless another request still waits under it.</summary>
    internal void TakeDownCoverOf(Request request)
    {
        if (_coveredBy.Remove(request) && _coveredBy.Count == 0)
        {
            Popups.Uncover();
        }
    }
}
