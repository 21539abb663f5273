/*
 * Lobby hub reached through World.Instance. It holds the footer, the pop-up containers, the new
 * lobby screen and public progress flags, and forwards its actions to Unbuilt.Hook.
 */
namespace Quellmark.Game.Ui;

public partial class CanvasLobbyController : Component
{
    public static CanvasLobbyController instance => World.Instance<CanvasLobbyController>();
    /// <summary>
    /// Built here directly instead of being fetched through FooterController.instance, so the two
    /// need not be the same object.
    /// </summary>
    public FooterController _footer = new();
    public GameObject ChangeDayPopUp = new();
    public bool in_summon_chest;
    public bool CursedActive;
    public bool MakingEquipAll;
    public bool GetDataDojo;
    public void SetGetCursedDungeonboolFalse() => Unbuilt.Hook("lobby");
    public bool in_act_chest;
    public bool LockedEvent;
    public Widget PopUPS = new();
    public Widget PopUPSWithHeader = new();
    public void FillLobbyText() => Unbuilt.Hook("pending");
    public void BuyEnergy() => Unbuilt.Hook("pending");
    public void OpenGiftStore(int page) => Unbuilt.Hook("pending");
    public void OpenPickYourDemon() => Unbuilt.Hook("pending");
    public bool GetDataChest;
    public bool GetFestivityService;
    public NewLobbyScreen _new_lobby = new();
    /// <summary>
    /// Looked up in DataManager on each access, so a replaced list shows at once; a DataManager
    /// instance must exist first.
    /// </summary>
    public List<InventorySayaCoinModel> inventory_saya_coin => DataManager.instance.inventory_saya_coin;
}
