namespace Quellmark.Game.Ui;

// The armory's layout is the largest of the lobby's screens: made on the tap that opened it, it held that frame up by
// about ten milliseconds. So the lobby makes it ahead, hidden, a part a frame behind the loading screen of its opening
// once the data that it fills from is whole, and what is left then one part in every other frame in which the home page
// is all there is (made over the home page from its first frame on, the parts held up its first second by up to twenty
// milliseconds each); a tap that comes first makes whatever is left, as before. The popups that a sign-in queued behind
// the greeting it shows come first, since closing that greeting opens the next one: made on that tap, it was laid out and
// painted in its frame. The help book, which
// the header opens, comes first: built on its tap, it laid out its subjects, topics and paragraphs and waited for the
// bitmaps of its sheet and buttons in that one frame. The demons follow,
// then the katana hub, whose three turning swords are drawn once where nobody sees them, and the forge tab and its dye,
// forge and reforge screens.
// Once a screen is made and filled from the data it has, its bitmaps are painted in the background and put on the
// graphics card in the frames before it is opened, at the sizes it opens at, so that its first picture only puts
// together what is there. The armory's room behind the samurai goes with it, and so does the armory with a slot's list
// open. The armory and the acts are then drawn once where nobody sees them, a band a frame, so that the graphics card's
// driver is ready for their draws. Last comes the dojo, which opens on its hall of fame: its dojo, podiums and dressed
// figures were painted in the frames of its first opening, and then the missions hub that the battle pass opens in.
public sealed partial class CanvasLobbyController
{
    private const float MakeAheadDelay = 0.5f;

    /// <summary>The acts' frames ahead come first.</summary>
    private const float DemonBossesAheadDelay = MakeAheadDelay + 0.1f;

    /// <summary>
    /// The loading screen still covers the home page that this visit has filled: the frames in which a slow one is seen by
    /// nobody. It ends for good once the screen starts to fade, and later loading screens lead elsewhere.
    /// </summary>
    private bool _isCoveredOpening;

    /// <summary>
    /// Whether the home page is what the player sees or is about to see, and the player's data is whole: a sign-in
    /// replaces it piece by piece while the loading screen is up, and the screens made ahead fill themselves from it. A
    /// popup over it, such as the offer to take up a rift level at sign-in, has the frames of its opening to itself.
    /// </summary>
    private bool IsHomeReady => _Screen_Actual == TypeScreenActual.Lobby && LobbyScreen.ActiveSelf
        && !WebServiceController.instance.IsConecting() && !_canvas_invoke.HasPopupOpen;

    private bool IsHomeAlone => IsHomeReady && !Permanent.LoadingScreen.IsShown;

    /// <summary>The parts of the chain made so far, for finding which frames they land in.</summary>
    public int StepsAhead { get; private set; }

    /// <summary>
    /// Behind the loading screen that covers the visit's opening, once its data is whole, a part is made in every frame, so
    /// that what the chain holds is mostly done before the home page is seen; over the home page, a part in every other
    /// frame in which it is all there is, so that its first second stays smooth.
    /// </summary>
    private IEnumerator<Wait> MakeAhead()
    {
        yield return Wait.Seconds(MakeAheadDelay);
        yield return Wait.Until(CanMakeAhead);
        foreach (var _ in PartsAhead())
        {
            StepsAhead++;
            if (!IsCovered())
            {
                yield return Wait.Frame;
            }

            yield return Wait.Until(CanMakeAhead);
        }
    }

    private bool CanMakeAhead() => IsHomeAlone || (IsCovered() && IsHomeReady);

    private bool IsCovered() => _isCoveredOpening &= Permanent.LoadingScreen.Covers;

    /// <summary>Makes the waiting popups, the help book, the armory and then the demons, a part at each step.</summary>
    private IEnumerable<bool> PartsAhead()
    {
        foreach (var step in WaitingPopupsAhead())
        {
            yield return step;
        }

        foreach (var step in PopUpRefs.instance.Get<HelpScreenController>().PaintAhead())
        {
            yield return step;
        }

        var armory = _canvas_invoke.Prepare<TavernScreen>();
        yield return true;
        _ = armory.UC.Root;
        yield return true;
        _ = TavernScript;
        yield return true;
        TavernScript.FillAhead();
        yield return true;
        World.Current.Foresee(TavernScreen);
        World.Current.Foresee(_main_model._canvas_tavern);
        World.Current.Warm(TavernScreen);
        yield return true;
        TavernScript.ForeseeList();
        yield return true;
        var demons = _canvas_invoke.Prepare<OniCanvasController>();
        yield return true;
        _ = demons.Root;
        yield return true;
        _ = OniGOController;
        yield return true;
        demons.ForeseeAltar();
        yield return true;
        foreach (var part in KatanasAhead())
        {
            yield return part;
        }

        World.Current.Foresee(_canvas_invoke.Prepare<ForgeLobby>());
        yield return true;
        World.Current.Foresee(_canvas_invoke.Prepare<DyeController>());
        yield return true;
        World.Current.Foresee(_canvas_invoke.Prepare<ForgeController>());
        yield return true;
        World.Current.Foresee(_canvas_invoke.Prepare<ReForgeController>());
        yield return true;
        foreach (var part in DojoAhead())
        {
            yield return part;
        }

        foreach (var part in PassAhead())
        {
            yield return part;
        }
    }

    /// <summary>
    /// The missions hub with the battle pass's page, while a season runs: made on the tap on the pass's medallion, the hub
    /// was laid out and its screen and backdrop painted in that frame, before the pass's answer came.
    /// </summary>
    private IEnumerable<bool> PassAhead()
    {
        if (!World.Service<GameSettings>().ReadsArtAhead || QuestRules.Pass is null)
        {
            yield break;
        }

        var hub = _canvas_invoke.Prepare<NewMissionsController>();
        yield return true;
        _ = hub.Root;
        _ = hub.BattlePassPage.Root;
        yield return true;
        if (!Canvas<NewMissionsController>().Root.ActiveSelf)
        {
            World.Current.Foresee(hub.Root);
        }
    }

    /// <summary>The popups that the sign-in queued behind the greeting it shows first, the next that the player meets.</summary>
    private static IEnumerable<bool> WaitingPopupsAhead()
    {
        if (!World.Service<GameSettings>().ReadsArtAhead)
        {
            yield break;
        }

        foreach (var popup in Popups.MakeWaiting())
        {
            if (!popup.ActiveSelf)
            {
                World.Current.Foresee(popup);
            }

            yield return true;
        }
    }

    /// <summary>The dojo's screen, standing as it first opens, while its rivals are on their way.</summary>
    private IEnumerable<bool> DojoAhead()
    {
        if (!World.Service<GameSettings>().ReadsArtAhead)
        {
            yield break;
        }

        var dojo = Canvas<NewDojoPVPScreen>();
        yield return true;
        if (!dojo.Root.ActiveSelf)
        {
            dojo.StandAhead();
            World.Current.Foresee(dojo.Root);
            World.Current.Warm(dojo.Root);
        }
    }

    /// <summary>The katana hub, once the sign-in lists the katanas: before they have woken the hub has nothing to show.</summary>
    private IEnumerable<bool> KatanasAhead()
    {
        if (Data.loginModel.tenka_sanken_login_list.Count == 0)
        {
            yield break;
        }

        var katanas = _canvas_invoke.Prepare<TenkaSankenController>();
        yield return true;
        _ = katanas.Showcase.Root;
        yield return true;
        _ = katanas.Root;
        yield return true;
        katanas.FillAhead();
        World.Current.Foresee(TenkaSankenScreen);
        World.Current.Warm(TenkaSankenScreen);
        yield return true;
    }

    /// <summary>
    /// Makes the acts, hidden, while the play screen that leads to them stands still, and has their bitmaps painted ahead:
    /// they open on the answer to a request, in whose frame they were made and painted. Their pages come with the answer,
    /// so a page as it will stand stands in for them meanwhile.
    /// </summary>
    public IEnumerator<Wait> MakeActsAhead()
    {
        yield return Wait.Seconds(MakeAheadDelay);
        Canvas<ActSelectionController>().HoldPageToCome(Math.Max(1, Data.GetActualAct()));
        yield return Wait.Frame;
        World.Current.Foresee(ActSelection);
        World.Current.Warm(ActSelection);
    }

    /// <summary>
    /// Makes the demon bosses' screen, hidden, once the acts are made ahead, and has its backdrop, bars and notice of no boss
    /// painted: made on the play screen's tap, it was laid out in that frame, which waited for its backdrop as well. Its list
    /// comes with an answer, as before.
    /// </summary>
    public IEnumerator<Wait> MakeDemonBossesAhead()
    {
        yield return Wait.Seconds(DemonBossesAheadDelay);
        if (!World.Service<GameSettings>().ReadsArtAhead || Data.CheckisBlocked(CheckBlockType.DemonBoss)
            || ScreenIfMade<NewDemonBossScreen>() is not null)
        {
            yield break;
        }

        var screen = Canvas<NewDemonBossScreen>();
        yield return Wait.Frame;
        if (!screen.Root.ActiveSelf)
        {
            screen.ForeseeAhead();
        }
    }
}
