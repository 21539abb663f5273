namespace Quellmark.Game.LiveOps;

/// <summary>Asks once more before the choice is sent, since it cannot be taken back.</summary>
public sealed class PopUpConfirmDemon : View
{
    private readonly Widget _demon = new();
    private readonly Label _name = new(Styles.InkTitle);
    private byte _idPick;
    private bool _isSending;

    public void SetPopUp(OniModel oni, byte idPick)
    {
        (_name.Text, _idPick) = (oni.name, idPick);
        _demon.Refill([ButtonRewardVIP.Of(new ElementRewardVIP { HasOni = true, Oni = oni }, 280)]);
        SetActive(true);
    }

    public void Accept()
    {
        if (!_isSending)
        {
            _isSending = true;
            ServerController.instance.ChooseEmotionalKidnapping(_idPick);
        }
    }

    public void Close() => SetActive(_isSending);

    protected override Widget Build() =>
        Kit.Popup("PickDemon_Confirm_Title", Close,
            _demon,
            _name,
            new Label(Styles.InkBody, "PickDemon_Confirm_Text"),
            Kit.Button("PickDemon_Accept", Accept))
        .Hidden();

    protected override void OnCreate()
    {
        EventManager.StartListening(NewPlayerRequests.ChooseEmotionalKidnapping.Success, EndChoice, this);
        EventManager.StartListening(NewPlayerRequests.ChooseEmotionalKidnapping.Failure, EndRefusedChoice, this);
    }

    private void EndChoice()
    {
        _isSending = false;
        Close();
    }

    /// <summary>A lost try goes out again from the connection popup; a refused choice is over, and the popup goes with it.</summary>
    private void EndRefusedChoice()
    {
        if (_isSending && !ServerController.instance.IsPending(NewPlayerRequests.ChooseEmotionalKidnapping))
        {
            EndChoice();
        }
    }
}
