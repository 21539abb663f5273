namespace Quellmark.Game.Ui;

public sealed partial class PopUpRefs
{
    /// <summary>The new cursed dungeon's idle exploration, over its lobby page.</summary>
    public IDLENewCursedController Popup_IDLE_NCD => Get<IDLENewCursedController>();

    /// <summary>The third katana's news, after a hundred rifts.</summary>
    public TaiyoPopup Popup_Taiyo_TS => Get<TaiyoPopup>();
}
