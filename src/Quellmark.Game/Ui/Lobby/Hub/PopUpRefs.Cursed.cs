namespace Quellmark.Game.Ui;

public sealed partial class PopUpRefs
{
    /// <summary>The new cursed dungeon's idle exploration, over its lobby page.</summary>
    public IDLENewCursedController Popup_IDLE_NCD => Get<IDLENewCursedController>();
}
