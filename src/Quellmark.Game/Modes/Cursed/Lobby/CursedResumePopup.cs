namespace Quellmark.Game.Modes;

/// <summary>
/// Offers the cursed run that the server still holds open. Closing it leaves the run as it stands, to be offered again the
/// next time the lobby opens; giving it up, once confirmed, ends it on the server as a lost floor would, and the lobby is
/// free of it. A new cursed run whose every floor was won, left before it was taken home, is offered only to be taken
/// home: it has no floor left to give up.
/// </summary>
public sealed class CursedResumePopup : View
{
    private readonly Label _text = new(Styles.InkBody, "Cursed_ResumeText");
    private TextButton _resume = null!, _giveUp = null!;
    private PopupFrame _confirm = null!;
    private bool _resumed, _givingUp;

    private static DataManager Data => DataManager.instance;

    protected override Widget Build() =>
        new Widget(
            Kit.Popup("Cursed_ResumeTitle", Decline,
                new Picture("cursed/torch-lit").Size(150, 250),
                _text.Wide(760),
                new Label(Styles.InkCaption, "Cursed_ResumeLater").Wide(760),
                _resume = Kit.Button("Cursed_Resume", ResumeCursedDungeon).Named("Resume"),
                _giveUp = Kit.Button("CursedGiveUp_Confirm", AskGiveUp, ButtonLook.Secondary).Named("ResumeGiveUp")),
            _confirm = Kit.Popup("CursedGiveUp_Title", CloseConfirm,
                new Label(Styles.InkCaption, "CursedGiveUp_Text").Wide(760),
                Kit.Button("CursedGiveUp_Confirm", GiveUp, ButtonLook.Secondary).Named("ConfirmGiveUp")).Hidden())
        .Fill().Blocking().Skinned(Skins.Scrim).OnLayer(Layers.Popups);

    protected override void OnShow()
    {
        (_givingUp, _resumed) = (false, false);
        var wonThrough = Data._DungeonType == DungeonType.NewCursed && Data.IsClusterRunWonThrough;
        _text.Key = wonThrough ? "Cursed_ResumeWonText" : "Cursed_ResumeText";
        _resume.Caption.Key = wonThrough ? "Cursed_ResumeTakeHome" : "Cursed_Resume";
        _giveUp.SetActive(!wonThrough);
    }

    /// <summary>
    /// Not now: the run waits, and the lobby offers it again on the next visit. Until then the mode's pages read their
    /// replies as pages again, not as the resume's, or they would wait for ever on an answer taken for the offer.
    /// </summary>
    private void Decline()
    {
        if (!_resumed && !_givingUp)
        {
            CanvasLobbyController.instance?.CursedActive = false;
            SetActive(false);
        }
    }

    private void AskGiveUp() => _confirm.SetActive(true);

    private void CloseConfirm()
    {
        if (!_givingUp)
        {
            _confirm.SetActive(false);
        }
    }

    /// <summary>Reports the floor ahead as lost, with nothing gathered on it; the run's haul goes with it, as the confirmation says.</summary>
    private void GiveUp()
    {
        if (_givingUp || _resumed)
        {
            return;
        }

        _givingUp = true;

        // The give-up fights no floor: the finds still listed are an earlier run's, which its own report settled, and the
        // give-up's answer, or its refusal, would take them back as finds that the server never granted.
        AppController.instance.PotionsPickedUp.Clear();
        if (Data._DungeonType == DungeonType.NewCursed)
        {
            EventManager.StartListening(GameEvents.LoseNCDWS, GivenUp, this);
            EventManager.StartListening(ClusterRequests.FinishCurDungeonFloor.Failure, Refused, this);
            ServerController.instance.FinishCurDungeonFloor(
                new FinishCurDungeonFloorPostModel { id_cur_dungeon = Data.GetActualNCDFloor(Data._actual_floor)._level_data.id });
            return;
        }

        var floor = Data.getCursedDungeonModel?.user_cursed_dungeon_status.current_session.FirstOrDefault()?.id_last_floor ?? 0;
        EventManager.StartListening(CursedRequests.FinishFloorDungeon.Success, GivenUp, this);
        EventManager.StartListening(CursedRequests.FinishFloorDungeon.Failure, Refused, this);
        ServerController.instance.FinishFloorDungeon(new FinishCursedDungeonFloorPostModel { id_last_floor = floor + 1 });
    }

    private void GivenUp()
    {
        StopListeningAll();
        Data.loginModel.has_cursed_dungeon_session = Data.loginModel.has_cur_dungeon_session = false;
        (Data._DST, Data._DungeonType) = (DungeonStateTemp.Normal, DungeonType.None);
        if (CanvasLobbyController.instance is { } lobby)
        {
            lobby.CursedActive = false;
        }

        _givingUp = false;
        SetActive(false);
        CanvasLobbyController.instance?.ScreenIfMade<NewCursedLobbyController>()?._new_cursed_go.ShowTheDayAgain();
    }

    /// <summary>
    /// The refusal says why, and the run is read again: offered again as the server now holds it, or let go if it holds none.
    /// The offer stayed as it stood, and a run ended or played on by the other device meanwhile was offered still, its Resume
    /// entering a run that the server no longer held. A try lost on the way fires the failure too, while its retry, or the
    /// connection popup's, may still end the run: the offer waits for that answer.
    /// </summary>
    private void Refused()
    {
        var server = ServerController.instance;
        if (server.IsPending(CursedRequests.FinishFloorDungeon) || server.IsPending(ClusterRequests.FinishCurDungeonFloor))
        {
            return;
        }

        StopListeningAll();
        _givingUp = false;
        _confirm.SetActive(false);
        SetActive(false);
        CanvasLobbyController.instance?.OfferOpenRun();
    }

    private void StopListeningAll()
    {
        EventManager.StopListening(GameEvents.LoseNCDWS, GivenUp);
        EventManager.StopListening(ClusterRequests.FinishCurDungeonFloor.Failure, Refused);
        EventManager.StopListening(CursedRequests.FinishFloorDungeon.Success, GivenUp);
        EventManager.StopListening(CursedRequests.FinishFloorDungeon.Failure, Refused);
    }

    private void ResumeCursedDungeon()
    {
        if (_resumed || _givingUp)
        {
            return;
        }

        _resumed = true;
        SetActive(false);
        if (Data._DungeonType == DungeonType.Cursed)
        {
            Data.FillDungeonCursed();
        }

        PermanentCanvasController.instance.LoadDungeonScene();
    }
}
