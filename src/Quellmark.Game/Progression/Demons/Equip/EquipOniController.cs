/*
 * Lets the player pick a demon, compare it with the worn one, and send the swap or the removal. A
 * pick travels from the popup through SetOniSelected to EquipOni, and both requests go out through
 * Send. Data.EquipingOni marks a request as awaited: it blocks the picker and the removal until
 * the success event clears it. Draw rebuilds the whole page from the login model's worn id and
 * OniSelected, so a change to either needs a Draw after it.
 */
namespace Quellmark.Game.Progression;

/// <summary>The demons screen's equip page: the demon in the blade, and what another would change.</summary>
public sealed partial class EquipOniController : View
{
    /// <summary>How long a reply may take before the player is shown that it is awaited.</summary>
    public const float LateReplySeconds = 0.65f;

    public static EquipOniController instance => World.Instance<EquipOniController>();

    /// <summary>
    /// Looked up in the list by the login model's id on each read, so it follows a replaced record;
    /// id 0 stands for no demon worn.
    /// </summary>
    public OniModel OniEquipped => DemonLists.All.WithId(Data.loginModel.oni_equipped.id);

    public OniModel? OniSelected { get; private set; }

    public bool IsEquipped => OniEquipped.id != 0;

    private static DataManager Data => DataManager.instance;

    public void OpenSelectDemonPopUP()
    {
        if (!Data.EquipingOni)
        {
            // The worn demon is left out, since picking it would change nothing.
            var others = DemonLists.OwnedFirst().Where(oni => oni.id != Data.loginModel.oni_equipped.id);
            _choices.Refill(PortraitOniElement.Cards(others, PortraitRole.IsListEquip, ChoiceWidth));
            SelectDemonPopUP.SetActive(true);
        }
    }

    public void CloseSelect() => SelectDemonPopUP.SetActive(false);

    public void SetOniSelected(OniModel oni)
    {
        CloseSelect();
        OniSelected = oni;
        Draw();
    }

    public void EquipOni()
    {
        // The pick is held in a local because Send sets OniSelected to null, and the burst after
        // it still needs the demon's element.
        if (OniSelected is { } picked)
        {
            Send(picked);
            _figure.Burst(Data.GetColorFuseUlti(picked.id_oni_elemental_type), 320);
        }
    }

    public void RemoveOni()
    {
        if (!Data.EquipingOni)
        {
            // An empty model takes the place of a demon, so removal follows the same path as
            // equipping.
            Send(new OniModel());
        }
    }

    protected override void OnCreate()
    {
        ClaimInstance();
        EventManager.StartListening(OniRequests.EquipOni.Success, EndWait, this);
        EventManager.StartListening(GameEvents.ActualizeDemonStats, Redraw, this);
    }

    protected override void OnShow()
    {
        OniSelected = null;
        _katana.Source = ItemArt.Of(AppController.instance._Elements[EquipController.WeaponSlot]);
        ShowWait();
        Draw();
    }

    /// <summary>
    /// The popup belongs to this page's own tree and would otherwise still be open at the next
    /// show.
    /// </summary>
    protected override void OnHide() => CloseSelect();

    private void Send(OniModel oni)
    {
        (Data.EquipingOni, OniSelected) = (true, null);
        // The flag is raised and the pick cleared before this call, so whatever reacts to the
        // equip already finds the page waiting with nothing picked.
        DemonSlots.Equip(oni, dojo: false);
        Draw();
        // The mark is decided when the timer ends: a success after 0.4 seconds has cleared the
        // flag, so at 0.65 it stays hidden, while a slower reply finds it turned on.
        After(LateReplySeconds, ShowWait);
    }

    private void ShowWait() => _wifi.SetActive(Data.EquipingOni);

    /// <summary>The demon's stats changed, or a refused equip put back the demon worn.</summary>
    private void Redraw()
    {
        ShowWait();
        Draw();
    }

    private void EndWait()
    {
        Data.EquipingOni = false;
        ShowWait();
    }

    private void Draw()
    {
        var equipped = OniEquipped;
        _figure.Show(equipped);
        _aura.Color = IsEquipped ? Data.GetColorFuseUlti(equipped.id_oni_elemental_type) : Rgba.Clear;
        _equipped.SetPortraitOni(equipped).SetActive(IsEquipped);
        _unequipped.SetActive(!IsEquipped);
        // Needs both a worn demon and a dungeon position other than 1.
        _remove.SetActive(IsEquipped && Data.GetPositionDungeon() != 1);

        // An improvement may have replaced the picked demon's record.
        OniSelected = OniSelected is null ? null : DemonLists.All.WithId(OniSelected.id);
        _selected.SetPortraitOni(OniSelected ?? new OniModel()).SetActive(OniSelected is not null);
        _unselected.SetActive(OniSelected is null);
        ButtonEquip.SetActive(OniSelected is not null);
        DrawStats(equipped);
    }

    private void DrawStats(OniModel equipped)
    {
        // With neither a worn nor a picked demon the warning replaces the stats; with both they
        // are compared, and with one alone that one is shown.
        _stats.SetActive(IsEquipped || OniSelected is not null);
        _warning.SetActive(!_stats.ActiveSelf);
        if (IsEquipped && OniSelected is not null)
        {
            _stats.Compare(equipped, OniSelected);
        }
        else if (_stats.ActiveSelf)
        {
            _stats.Show(OniSelected ?? equipped);
        }
    }
}
