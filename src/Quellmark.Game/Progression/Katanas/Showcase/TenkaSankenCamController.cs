using System.Numerics;

namespace Quellmark.Game.Progression;

/// <summary>
/// The showcase behind the katana hub: the three katanas side by side, turning slowly, each with its panel and equip
/// button. A katana's details view takes it alone to the middle, where a finger spins it and its sheath comes off.
/// </summary>
public sealed partial class TenkaSankenCamController : View
{
    public const float SpeedMultiplier = 0.75f, SpeedMultiplierV = 0.75f;

    /// <summary>The slow turn of the katanas at rest, degrees a second; each starts at another angle, so none is edge-on with another.</summary>
    private const float IdleTurn = 24;

    private const float StepSeconds = 1f / 60;

    private ShowcaseSlot[] _slots = [];

    public byte _id_tenka_selected { get; private set; }

    public bool InShowDetails { get; private set; }

    public bool Rotating { get; private set; }

    public float speedR { get; private set; }

    public float speedV { get; private set; }

    public bool SignR { get; private set; }

    public bool SignV { get; private set; }

    private ShowcaseSlot? Selected => Array.Find(_slots, slot => slot.Id == _id_tenka_selected);

    private static DataManager Data => DataManager.instance;

    public ShowcaseSlot Slot(byte id) => Array.Find(_slots, slot => slot.Id == id)!;

    /// <summary>Redraws the panels and buttons from the player's katanas.</summary>
    public void SetDataTenkas()
    {
        _ = Root;
        foreach (var slot in _slots)
        {
            var tenka = Owned(slot.Id);
            var owns = slot.Id == KatanaTracks.Arashi || tenka.has_it;
            slot.Panel.Alpha = owns ? 1 : 0;
            slot.Mesh.Dimmed = !tenka.has_it;
            slot.Label.Text = tenka.name.Length > 0 ? tenka.name : KatanaTracks.IconName(slot.Id);
            if (owns)
            {
                slot.Awakening.SetData(tenka);
                slot.PassiveIcon.SetData(tenka);
                slot.Sharpening.Text = Loc.Text("Tenka_Sanken_LV") + tenka.sharpening_level;
            }
        }

        SetEquipButtons();
    }

    public void OpenDetails() => ShowDetails(KatanaTracks.Arashi);

    public void OpenDetailsTsukinoHa() => ShowDetails(KatanaTracks.TsukinoHa);

    public void OpenDetailsTaiyonoKiba() => ShowDetails(KatanaTracks.Taiyou);

    public void BackDetails()
    {
        InShowDetails = false;
        Rotating = false;
        ResetPositions();
        if (CanvasLobbyController.instance is { } lobby && lobby.ScreenIfMade<TenkaSankenController>() is { } hub)
        {
            hub.CloseDetails();
        }

        SetEquipButtons();
    }

    public void ChangeSheath()
    {
        if (Selected is { } slot)
        {
            slot.Sheathed = !slot.Sheathed;
            DrawSheaths();
        }
    }

    /// <summary>Wears katana 1, 2 or 3.</summary>
    public void Equip(int type) => ServerController.instance.EquipTenkaSanken((byte)type);

    public void Remove() => ServerController.instance.EquipTenkaSanken(0);

    protected override void OnCreate() => EventManager.StartListening(KatanaRequests.EquipTenkaSanken.Success, OnEquipped, this);

    protected override void OnShow()
    {
        Array.ForEach(_slots, slot => slot.Sheathed = true);
        DrawSheaths();
        ResetPositions();
        SetDataTenkas();
    }

    protected override void OnHide()
    {
        if (InShowDetails)
        {
            BackDetails();
        }
    }

    /// <summary>Counts rendered frames, at 60 a second, as the turning of a model does.</summary>
    protected override void OnFrame()
    {
        if (!InShowDetails)
        {
            Array.ForEach(_slots, slot => slot.Mesh.Yaw = (slot.Mesh.Yaw + (IdleTurn * StepSeconds)) % 360);
            return;
        }

        if (Rotating && Selected is { } slot)
        {
            // A drag to the right turns it about the down axis, which seen from the front is to the right.
            slot.Mesh.Yaw += (SignR ? -1 : 1) * speedR * StepSeconds;
            slot.Mesh.Pitch += (SignV ? 1 : -1) * speedV * StepSeconds;
        }
    }

    private void OnEquipped()
    {
        SetEquipButtons();
        CanvasLobbyController.instance?.ScreenIfMade<TenkaSankenController>()?.SetDataFromCallBackEquip();
    }

    private TenkaSankenModel Owned(byte id) =>
        Data.loginModel.tenka_sanken_login_list.Find(katana => katana.id == id) ?? new TenkaSankenModel { id = id };

    private void ShowDetails(byte id)
    {
        _id_tenka_selected = id;
        Array.ForEach(_slots, slot => slot.Effect.SetActive(false));
        InShowDetails = true;
        foreach (var slot in _slots)
        {
            slot.Group.SetActive(slot.Id == id);
            slot.Label.Alpha = 0;
            slot.Panel.SetActive(false);
            slot.Equip.SetActive(false);
            slot.Locked.SetActive(false);
        }

        Slot(id).Mesh.Size(DetailsWidth, DetailsHeight);
        Slot(id).Details.SetActive(false);
        (_bg_main.Alpha, _bg_details.Alpha) = (0, 1);
        _details_bar.SetActive(true);
        DrawSheaths();
        CanvasLobbyController.instance?.ScreenIfMade<TenkaSankenController>()?.OpenDetails();
    }

    private void ResetPositions()
    {
        foreach (var slot in _slots)
        {
            slot.Group.SetActive(true);
            slot.Label.Alpha = 1;
            slot.Panel.SetActive(true);
            slot.Mesh.Size(ShowcaseSlotWidth, ShowcaseSlotHeight);
            (slot.Mesh.Pitch, slot.Mesh.Yaw) = (14, ShowcaseSlot.RestingYaw(slot.Id));
            slot.Details.SetActive(true);
        }

        (_bg_main.Alpha, _bg_details.Alpha) = (1, 0);
        _details_bar.SetActive(false);
    }

    private void SetEquipButtons()
    {
        var equipped = Data.GetHasSomeTenkaEquipped() ? Data.GetIDTenkaSankenEquipped() : 0;
        foreach (var slot in _slots)
        {
            var owns = slot.Id == KatanaTracks.Arashi || Data.GetHasTenkaById(slot.Id);
            slot.Equip.SetActive(owns && slot.Id != equipped);
            slot.Locked.SetActive(!owns && !InShowDetails);
            slot.Effect.SetActive(slot.Id == equipped && !InShowDetails);
            slot.Details.SetActive(owns && !InShowDetails);
        }
    }

    private void DrawSheaths()
    {
        Array.ForEach(_slots, slot => slot.Mesh.Sheathed = slot.Sheathed);
        _button_details.Source = Selected is { Sheathed: false } ? "katanas/sheath-off" : "katanas/sheath-on";
    }

    /// <summary>The drag of the details view: the speeds grow with the finger's distance from where the touch began.</summary>
    private void OnDragged(Vector2 fromStart)
    {
        SignR = fromStart.X >= 0;
        SignV = fromStart.Y >= 0;
        speedR = Math.Abs(fromStart.X) * SpeedMultiplier;
        speedV = Math.Abs(fromStart.Y) * SpeedMultiplierV;
        Rotating = true;
    }
}
