namespace Quellmark.Game.Ui;

// The run that the server holds open, offered when the lobby opens: the cursed dungeon's, the clusters' or the rift's.
public sealed partial class CanvasLobbyController
{
    /// <summary>The readings that an offer of a cursed run waits on: the run itself, and the demons of a deep cluster.</summary>
    private static readonly RequestKind[] OpenRunReadings = [CursedRequests.GetCursedDungeon, ClusterRequests.GetCurDungeon, OniRequests.GetOni];

    private bool oncecursed;

    /// <summary>
    /// Offers again the cursed run that the server holds open, as the lobby's opening does: a run declined at the opening
    /// is taken up or given up from here, since no other run can start while it waits.
    /// </summary>
    public void OfferOpenRun()
    {
        oncecursed = false;
        CheckPopUpCursed();
    }

    private void CheckPopUpCursed()
    {
        if (!Player.has_cursed_dungeon_session)
        {
            Prefs.SetInt(ConversationLibraryDungeon.TalkFloorKey, 0);
        }

        if (oncecursed)
        {
            return;
        }

        if (Player.has_cursed_dungeon_session)
        {
            AwaitOpenRun(GameEvents.GetCursedDungeonWS, OfferCursedRun);
            ServerController.instance.GetCursedDungeon(0, 1);
            ForeseeOffer(Canvas<CursedResumePopup>());
        }
        else if (Player.has_cur_dungeon_session)
        {
            AwaitOpenRun(GameEvents.GetCurDungeonLobbyWS, OfferClusterRun);
            ServerController.instance.GetCurDungeon();
        }
        else if (RiftResume.IsOpen)
        {
            oncecursed = true;
            EventManager.StartListening(RiftRequests.GetRift.Success, OfferRiftRun, this);
            ServerController.instance.GetRift();
            ForeseeOffer(Canvas<RiftResumePopup>());
        }
    }

    private void AwaitOpenRun(EventName read, Action offer)
    {
        CursedActive = oncecursed = true;
        EventManager.StartListening(read, offer, this);
        foreach (var reading in OpenRunReadings)
        {
            EventManager.StartListening(reading.Failure, OpenRunUnread, this);
        }
    }

    /// <summary>
    /// A refused reading of the open run says why and lets the offer go, to be made again at the lobby's next opening, or at
    /// a start that the run forbids. It waited on: a demons' list read anywhere later was taken for the run's, and offered
    /// a run of no floor, whose give-up the server refused. A try lost on the way fires the failure too, while its retry,
    /// or the connection popup's, may still bring the run.
    /// </summary>
    private void OpenRunUnread()
    {
        if (!CursedActive || Array.Exists(OpenRunReadings, ServerController.instance.IsPending))
        {
            return;
        }

        StopAwaitingOpenRun();
        CursedActive = oncecursed = false;
    }

    private void StopAwaitingOpenRun()
    {
        EventManager.StopListening(GameEvents.GetCursedDungeonWS, OfferCursedRun);
        EventManager.StopListening(GameEvents.GetCurDungeonLobbyWS, OfferClusterRun);
        foreach (var reading in OpenRunReadings)
        {
            EventManager.StopListening(reading.Failure, OpenRunUnread);
        }
    }

    /// <summary>Paints the offer's art while the rift's answer is on its way, so that its first showing only puts it together.</summary>
    private static void ForeseeOffer(View popup)
    {
        if (World.Service<GameSettings>().ReadsArtAhead && !popup.Root.ActiveInHierarchy)
        {
            World.Current.Foresee(popup.Root);
            World.Current.Warm(popup.Root);
        }
    }

    /// <summary>The rift level that the server holds open, offered with the clock that it has kept.</summary>
    private void OfferRiftRun()
    {
        EventManager.StopListening(RiftRequests.GetRift.Success, OfferRiftRun);
        if (RiftResume.Session(Data.grm) is { } open)
        {
            Canvas<RiftResumePopup>().Offer(Data.grm, open);
        }
    }

    /// <summary>The new cursed run that the server holds open, already set up on the floor after the last one won.</summary>
    private void OfferClusterRun() => OfferRunRead(DungeonType.NewCursed, Player.has_cur_dungeon_session);

    /// <summary>The run that the server holds open, with its floor, life and gains already taken from the reply.</summary>
    private void OfferCursedRun() =>
        OfferRunRead(DungeonType.Cursed, Data.getCursedDungeonModel is { user_cursed_dungeon_status.current_session.Count: > 0 });

    /// <summary>
    /// Offers the run that the reading holds. A reading that holds none (the run was ended on another device since the
    /// sign-in) lets the offer go and shows the clusters' day as it now stands: the offer of a run gone stood up, its
    /// Resume entering a floor that the server no longer held.
    /// </summary>
    private void OfferRunRead(DungeonType dungeon, bool isHeld)
    {
        StopAwaitingOpenRun();
        if (!CursedActive)
        {
            return;
        }

        if (!isHeld)
        {
            CursedActive = oncecursed = false;
            ScreenIfMade<NewCursedLobbyController>()?._new_cursed_go.ShowTheDayAgain();
            return;
        }

        Data._DungeonType = dungeon;
        Canvas<CursedResumePopup>().SetActive(true);
    }
}
