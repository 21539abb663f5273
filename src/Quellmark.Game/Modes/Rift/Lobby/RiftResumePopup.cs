namespace Quellmark.Game.Modes;

/// <summary>
/// Offers the rift level that the server still holds open (the game closed in the middle of it, or its report was turned
/// down), with its level and the time its clock has left. Closing it leaves the level open, to be offered again the next
/// time the lobby opens. A level whose clock ran out meanwhile is offered only to be seen to its end: taken up, it ends at once as lost, with its report and its result. A level
/// with time left can be given up, once confirmed, and ends in the same way.
/// </summary>
public sealed class RiftResumePopup : View
{
    private readonly Label _level = new(Styles.InkTitle);
    private readonly Label _time_left = new(Styles.InkFigure);
    private readonly SuggestedLevel _enemy_level = new(withDanger: true);
    private readonly Label _text = new(Styles.InkBody, "Rift_ResumeText");
    private Widget? _resume, _result, _giveUp;
    private PopupFrame? _confirm;
    private GetRiftModel _reply = new();
    private RiftSessionModel _open = new();
    private DateTime _asked;
    private bool _resumed;

    /// <summary>Shows the offer for the open level of a rift reply that has just arrived.</summary>
    public void Offer(GetRiftModel reply, RiftSessionModel open)
    {
        (_reply, _open, _asked, _resumed) = (reply, open, DataManager.UtcNow, false);
        CloseConfirm();
        _level.Text = Loc.Number(open.rift_level);
        _enemy_level.SetData(reply.rift_list[0].enemy_level);
        ShowTimeLeft();
        SetActive(true);
    }

    protected override Widget Build() =>
        new Widget(
            Kit.Popup("Rift_ResumeTitle", Decline,
                new Picture("play/rift").Size(396, 300),
                _text.Wide(760),
                new Row(
                    36,
                    new Column(4, new Label(Styles.InkCaption, "Rift_Level"), _level),
                    new Column(4, new Label(Styles.InkCaption, "Rift_Enemy_Level"), _enemy_level.Root),
                    new Column(4, new Label(Styles.InkCaption, "Rift_ResumeTimeLeft"), new Row(8, new Picture("kit/clock").Size(44), _time_left)))
                .Named("RiftResumeLevel"),
                new Label(Styles.InkCaption, "Rift_ResumeLater").Wide(760),
                _resume = Kit.Button("Rift_Resume", Resume).Named("ResumeRift"),
                _result = Kit.Button("Rift_ResumeResult", Resume).Named("RiftRanOutResult"),
                _giveUp = Kit.Button("Rift_GiveUp", AskGiveUp, ButtonLook.Secondary).Named("RiftGiveUp")),
            _confirm = Kit.Popup("Rift_GiveUpTitle", CloseConfirm,
                new Label(Styles.InkCaption, "Rift_GiveUpText").Wide(760),
                Kit.Button("Rift_GiveUp", GiveUp, ButtonLook.Secondary).Named("ConfirmRiftGiveUp")).Hidden())
        .Fill().Blocking().Skinned(Skins.Scrim).OnLayer(Layers.Popups);

    protected override void OnFrame()
    {
        ShowTimeLeft();
    }

    /// <summary>Not now: the level stays open, and the lobby offers it again on the next visit.</summary>
    private void Decline()
    {
        if (!_resumed)
        {
            SetActive(false);
        }
    }

    private void ShowTimeLeft()
    {
        if (_reply.rift_list.Count == 0)
        {
            return;
        }

        // A clock that ran out while the game was closed shows no time below zero: the level can only end, as lost.
        var elapsed = _open.elapsed_seconds + (DataManager.UtcNow - _asked).TotalSeconds;
        var left = Math.Max(0, _reply.rift_list[0].max_duration_seconds - elapsed);
        _time_left.Text = RiftClock.Format(left);
        _text.Key = (left > 0, WasRefused) switch
        {
            (true, false) => "Rift_ResumeText",
            (true, true) => "Rift_ResumeRefusedText",
            (false, false) => "Rift_ResumeRanOut",
            (false, true) => "Rift_ResumeRefusedRanOut",
        };
        _resume?.SetActive(left > 0);
        _result?.SetActive(left <= 0);
        _giveUp?.SetActive(left > 0);
    }

    /// <summary>
    /// The level is open because the server turned its report down, not because the game closed in the middle of it: the
    /// offer said that the game had closed, after a refusal seen in this very sitting.
    /// </summary>
    private bool WasRefused => _open.start_timestamp.Length > 0 && _open.start_timestamp == DataManager.instance._rift_refused_start;

    private void AskGiveUp() => _confirm?.SetActive(true);

    private void CloseConfirm() => _confirm?.SetActive(false);

    private void Resume() => TakeUp(givingUp: false);

    /// <summary>The level is taken up only to end, lost, as a level whose clock ran out does.</summary>
    private void GiveUp() => TakeUp(givingUp: true);

    private void TakeUp(bool givingUp)
    {
        if (_resumed)
        {
            return;
        }

        _resumed = true;
        RiftResume.Prepare(_reply, _open, _asked, givingUp);
        CloseConfirm();
        SetActive(false);
        PermanentCanvasController.instance.LoadDungeonScene();
    }
}
