/*
 * Flips the lock on the player's demon boss level through the server. SetData stores the current
 * state and words the popup to match it, and the confirm button then sends the opposite state.
 * SetData writes to the button, so Build must have run before it.
 */
namespace Quellmark.Game.Modes;

/// <summary>Locks the player's demon boss level where it is, or lets it rise again.</summary>
public sealed class ConfirmLockLevelDB : View
{
    private const float SecondsOfLock = 0.5f;

    private readonly Label _text_description = new(Styles.InkBody);
    private TextButton _button = null!;
    private bool _once;

    public bool _locked { get; private set; }

    public void SetData(bool locked)
    {
        _locked = locked;
        _text_description.Key = locked ? "LockLevel_Unock_Description" : "LockLevel_Lock_Description";
        _button.Caption.Key = locked ? "LockLevel_Unock_Button" : "LockLevel_Lock_Button";
    }

    public void ConfirmLockLevel()
    {
        if (_once)
        {
            return;
        }

        // Sends the state that is wanted, not the one held: a locked level sends 0, an unlocked
        // one 1. _locked itself changes only through SetData.
        ServerController.instance.SetIsDemonBossLevelUpLocked(_locked ? 0 : 1);
        _once = true;
        After(SecondsOfLock, () => _once = false);
    }

    public void Close() => SetActive(false);

    protected override Widget Build() => Kit.Popup(
        "LockLevel_Title", Close,
        _text_description,
        _button = Kit.Button("LockLevel_Lock_Button", ConfirmLockLevel).Named("ConfirmLock")).OnLayer(Layers.Popups);
}
