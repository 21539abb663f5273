namespace Quellmark.Game.Progression;

/// <summary>The quick equip list, which any screen can open to swap the demon.</summary>
public sealed partial class EquipDemonEasyController : View
{
    private const float CardWidth = 196;

    private readonly PortraitOniElement _portrait = new();
    private readonly Widget _notEquipped = new EmptyDemonSlot(232, null);
    private readonly Widget _wifi = DemonLooks.WaitingMark();
    private readonly Grid _grid = PortraitOniElement.NewGrid();
    private Widget _equipButton = null!;
    private OniModel _oniselected = new();

    public bool Sending { get; private set; }

    public bool FromDojo { get; private set; }

    /// <summary>Opened from a festivity's dungeon, which fills itself again when the list closes.</summary>
    public bool FromFestivity { get; private set; }

    private static DataManager Data => DataManager.instance;

    public void SetDojo() => FromDojo = true;

    public void FromEvent() => FromFestivity = true;

    public void SetOniSelected(OniModel oni)
    {
        _oniselected = oni;
        ShowCard(oni.id, canEquip: true);
    }

    public void EquipDemon()
    {
        if (!Sending)
        {
            Sending = true;
            DemonSlots.Equip(_oniselected, DemonSlots.ArmoryShowsDojo);
            InitList();
            After(EquipOniController.LateReplySeconds, CdWifi);
        }
    }

    public void Close()
    {
        SetActive(false);
        CanvasLobbyController.instance?.ScreenIfMade<AutoResolveManager>()?.CheckDanger();
        CanvasLobbyController.instance?.ScreenIfMade<EnterDungeonScreenHard>()?.CheckDanger();
        CanvasLobbyController.instance?.ScreenIfMade<NewDemonBossScreen>()?.CheckDanger();
        if (FromFestivity)
        {
            FromFestivity = false;
            CanvasLobbyController.instance?.FestivityInitFromEquipOni();
        }

        EventManager.TriggerEvent(OniRequests.EquipOni.Success);
    }

    /// <summary>
    /// The demons' list that the open list asked for was refused, and will not come: the list closes. A list lost on the
    /// line stays open for the connection popup's retry, which brings it.
    /// </summary>
    public static void Unlisted()
    {
        foreach (var list in World.Current.FindAll<EquipDemonEasyController>().Where(list => list.IsShown))
        {
            list.Close();
        }
    }

    protected override Widget Build()
    {
        _equipButton = Kit.Button("Oni_Equip", EquipDemon).Named("EquipButton");
        var hint = new Column(24, new Label(Styles.InkBody, "Oni_Equip_Hint").FillWidth(), _equipButton, _wifi).Grow();
        return Kit.Popup("Oni_Equip_Choose", Close, new Row(36, _portrait, _notEquipped, hint).FillWidth(), Kit.Divider(), Kit.Scroll(_grid))
            .Set(popup => popup.Sheet.Size(1000, 1560)).OnLayer(Layers.Popups);
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(GameEvents.GetOni, InitList, this);
        EventManager.StartListening(OniRequests.EquipOni.Success, EndSending, this);
    }

    protected override void OnShow()
    {
        ShowCard(0, canEquip: false);
        if (Data.GetOniList)
        {
            InitList();
            return;
        }

        Data.GetOniByEasy = true;
        ServerController.instance.GetOni();
    }

    protected override void OnHide()
    {
        FromDojo = false;
        _grid.Refill([]);
    }

    private void InitList()
    {
        Data.GetOniByEasy = false;
        if (Root.ActiveSelf)
        {
            ShowCard(DemonSlots.Equipped(FromDojo).id, canEquip: false);
            _grid.Refill(PortraitOniElement.Cards(DemonLists.OwnedFirst(), PortraitRole.IsListEquipEasy, CardWidth));
        }
    }

    private void ShowCard(int id, bool canEquip)
    {
        _portrait.SetPortraitOni(id).SetActive(id != 0);
        _notEquipped.SetActive(id == 0);
        _equipButton.SetActive(canEquip);
    }

    private void CdWifi() => _wifi.SetActive(Sending);

    /// <summary>The worn demon is drawn again as the answer, or a refusal, left it.</summary>
    public void EndSending()
    {
        Sending = false;
        CdWifi();
        InitList();
    }
}
