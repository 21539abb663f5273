namespace Quellmark.Game.Ui;

// The armory's layout is the largest of the lobby's screens: made on the tap that opened it, it held that frame up by
// about ten milliseconds. So once the home page has settled, the lobby makes it ahead, hidden, one part in each frame
// in which the home page is all there is; a tap that comes first makes whatever is left, as before. Once it is made, its
// bitmaps are painted in the background and put on the graphics card in the frames before it is opened.
public sealed partial class CanvasLobbyController
{
    private const float MakeAheadDelay = 0.5f;

    private bool IsHomeAlone => _Screen_Actual == TypeScreenActual.Lobby && LobbyScreen.ActiveSelf;

    private IEnumerator<Wait> MakeArmoryAhead()
    {
        yield return Wait.Seconds(MakeAheadDelay);
        yield return Wait.Until(() => IsHomeAlone);
        var armory = _canvas_invoke.Prepare<TavernScreen>();
        yield return Wait.Frame;
        yield return Wait.Until(() => IsHomeAlone);
        _ = armory.UC.Root;
        yield return Wait.Frame;
        yield return Wait.Until(() => IsHomeAlone);
        _ = TavernScript;
        yield return Wait.Frame;
        yield return Wait.Until(() => IsHomeAlone);
        World.Current.Foresee(TavernScreen);
    }
}
