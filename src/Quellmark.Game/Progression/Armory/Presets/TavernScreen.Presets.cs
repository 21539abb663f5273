namespace Quellmark.Game.Progression;

// The five presets. One is worn on the device at once, and the server is told a second later.
public sealed partial class TavernScreen
{
    private const float EquipAllDelay = 1;
    private const int BackKey = -1;
    private const string EmptyPreset = "Armory_PresetEmpty", NoneChosen = "Armory_PresetNone";

    /// <summary>The selected preset from 1, or 0; and the one that was pressed last.</summary>
    private int SlotSelected, TempSlotSelected;

    private bool _sending_all_equip;

    /// <summary>
    /// What the server holds worn while a preset worn on the device waits for its sending: the loadout, the demon and the
    /// preset that stood for them. A refused sending puts them back.
    /// </summary>
    private (List<EquipmentEquippedModel> Pieces, OniModel Demon, int Preset)? _wornOnServer;

    /// <summary>The footer tab whose press waits for the player's answer; and whether that press is now being repeated.</summary>
    private int _temp_action_continue;
    private bool _from_continue;

    private static string SelectedPresetKey => $"{Login.id_user:0}SlotSelectedTavern";

    /// <summary>Asked before the armory is left for a tab, or with -1 by the back key. True holds the player back.</summary>
    public bool CheckOnDisableTavernSlots(int position)
    {
        _temp_action_continue = position;
        if (!IsShown)
        {
            return false;
        }

        var continues = _from_continue;
        _from_continue = false;
        if (continues || OnboardingController.instance.OBState != OnBoardingState.None || IsDojoGear)
        {
            return false;
        }

        CheckFinishByTime();
        if (!HaveChangesActualSlot(SlotSelected))
        {
            return false;
        }

        PresetChangesPopup.Ask(
            GetNameBySlot(SlotSelected), ("Armory_SaveAndLeave", ApplyModifyAnExit), ("Armory_LeaveUnsaved", CloseAndContinueSlot));
        return true;
    }

    /// <summary>Sends a preset that is still waiting for its second to pass, unnoticed.</summary>
    public void CheckFinishByTime()
    {
        if (IsPending(SendPresetQuietly))
        {
            Cancel(SendPresetQuietly);
            SendPresetQuietly();
        }
    }

    /// <summary>The same behind the connecting overlay, before the player changes anything else.</summary>
    public void CheckFinishByTimeWithConnecting()
    {
        if (IsPending(SendPresetQuietly))
        {
            Cancel(SendPresetQuietly);
            Data.CheckSendAllEquipPressEquip = EquipAllActualSlot();
        }
    }

    /// <summary>Redraws the preset bar and closes its list.</summary>
    public void CheckListSlots()
    {
        _deploy_slots_go.SetActive(false);
        var hasPreset = !IsDojoGear && GearPreset.IsStored(SlotSelected);
        ShowPreset(_main_slot, hasPreset ? SlotSelected : 0, NoneChosen);
        _button_modify_name.SetActive(hasPreset);
        _button_save_slot.SetActive(HaveChangesActualSlot(SlotSelected));
        foreach (var (index, button) in _list_slots.Index())
        {
            // Each preset as it is stored, a preset chosen or not: the rule draws them all empty until one is chosen,
            // which hid stored presets behind the word for an empty one.
            ShowPreset(button, index + 1, EmptyPreset);
            button.Scale = index + 1 == SlotSelected ? 1.07f : 1;
        }
    }

    private static string GetNameBySlot(int id) => GearPreset.Load(id)?.Name ?? "";

    /// <summary>
    /// A stored preset by its name; another by the language's word, <paramref name="unstored"/>. Changed on purpose: the
    /// rule writes "...", which read as a name still loading, not as a place to keep an outfit.
    /// </summary>
    private static void ShowPreset(TextButton button, int number, string unstored)
    {
        var stored = GearPreset.IsStored(number);
        button.Caption.Literal = stored;
        if (stored)
        {
            button.Caption.Text = GetNameBySlot(number);
        }
        else
        {
            button.Caption.Key = unstored;
        }

        button.Look = stored ? ButtonLook.Secondary : ButtonLook.Grey;
    }

    private bool HaveChangesActualSlot(int slot) => !IsDojoGear && GearPreset.Load(slot)?.HasSameGearAs(GearPreset.OfWorn("")) == false;

    private void OpenSlotsDeploy()
    {
        CheckListSlots();
        _deploy_slots_go.SetActive(true);
    }

    private void PressSlotButton(int id)
    {
        if (_sending_all_equip || id == SlotSelected)
        {
            return;
        }

        if (HaveChangesActualSlot(SlotSelected))
        {
            PresetChangesPopup.Ask(
                GetNameBySlot(SlotSelected), ("Armory_Save", ApplyModify), ("Armory_SaveAs", OpenModifyScreen), ("Armory_Discard", DiscardOption));
            return;
        }

        TempSlotSelected = id;
        if (!GearPreset.IsStored(id))
        {
            PresetNamePopup.Ask("Armory_NewPreset", "", TakeSnapShotSlotButton);
        }
        else if (Data.GetOniList)
        {
            PressSlotListener();
        }
        else
        {
            Data.GetOniFromSlot = true;
            ServerController.instance.GetOni();
        }
    }

    private void PressSlotListener()
    {
        Data.GetOniFromSlot = false;
        _wornOnServer ??= ([.. Login.equipment_equipped.Select(row => new EquipmentEquippedModel { id_character = row.id_character, id_equipment = row.id_equipment })],
            Login.oni_equipped, SlotSelected);
        SaveSlotActual(TempSlotSelected);
        if (GearPreset.Load(SlotSelected) is { } preset)
        {
            Login.oni_equipped = preset.Demon == 0
                ? new OniModel()
                : Data.gom?.oni_list.Find(demon => demon.id == preset.Demon) ?? Login.oni_equipped;
            LoadEquip(preset);
        }

        CheckListSlots();
        Cancel(SendPresetQuietly);
        After(EquipAllDelay, SendPresetQuietly);
    }

    private void LoadEquip(GearPreset preset)
    {
        // The server never leaves the samurai unarmed: if the preset's weapon has been sold, he keeps the one in his hand.
        var ids = preset.Pieces.Select((id, slot) => slot == EquipController.WeaponSlot && !WeHaveThisGear(id) ? App._Elements[slot].ID : id);
        Login.equipment_equipped = [.. ids.Select(id => new EquipmentEquippedModel { id_character = 1, id_equipment = id })];
        ChangeOutfit();
    }

    private static bool WeHaveThisGear(double id) => Data.GetElementFromInventory(id) is not null;

    private void SaveSlotActual(int id) => Prefs.SetInt(SelectedPresetKey, SlotSelected = id);

    private void TakeSnapShotSlot(int slot, string name)
    {
        GearPreset.OfWorn(name).Save(slot);
        CheckListSlots();
    }

    private void TakeSnapShotSlotButton(string name)
    {
        SaveSlotActual(TempSlotSelected);
        TakeSnapShotSlot(SlotSelected, name);
    }

    private void SendPresetQuietly()
    {
        // The request reads the flag as it starts, to leave the overlay out.
        Data.CheckSendAllEquip = true;
        Data.CheckSendAllEquip = EquipAllActualSlot();
    }

    /// <summary>Returns whether there was a preset to send.</summary>
    private bool EquipAllActualSlot()
    {
        if (GearPreset.Load(SlotSelected) is not { } preset)
        {
            PopUpController.instance.Warn("FinishRift_ErrorCode_0");
            return false;
        }

        _sending_all_equip = true;
        ServerController.instance.EquipAll(new EquipAllPostModel
        {
            type = WornGear.MainLoadout,
            id_oni = preset.Demon == 0 ? EquipOniModel.NoDemon : preset.Demon,
            id_equipment_list = [.. preset.Pieces.Where(WeHaveThisGear)],
        });
        return true;
    }

    private void ListenerEquipAllByTime()
    {
        Data.CheckSendAllEquip = Data.CheckSendAllEquipPressEquip = _sending_all_equip = false;
        _wornOnServer = null;
    }

    private void ListenerEquipAll()
    {
        _sending_all_equip = false;
        _wornOnServer = null;
        if (GearPreset.Load(SlotSelected) is { } preset)
        {
            LoadEquip(preset);
        }
    }

    /// <summary>
    /// The server refused the preset: the samurai wears again what it holds, under the preset that stood for it, and the
    /// presets can be pressed again. They stayed worn on the device alone, and the presets' buttons dead.
    /// </summary>
    public void PutBackWhenPresetRefused()
    {
        Data.CheckSendAllEquip = Data.CheckSendAllEquipPressEquip = _sending_all_equip = false;
        if (_wornOnServer is not { } worn)
        {
            return;
        }

        _wornOnServer = null;
        // The demon as the list holds it now: a pour answered since the preset was pressed grew the one that it puts back.
        (Login.equipment_equipped, Login.oni_equipped) = (worn.Pieces, DemonLists.AsListed(worn.Demon));
        SaveSlotActual(worn.Preset);
        ChangeOutfit();
        CheckListSlots();
    }

    private void ApplyModify() => TakeSnapShotSlot(SlotSelected, GetNameBySlot(SlotSelected));

    private void DiscardOption() => EquipAllActualSlot();

    private void OpenModifyScreen()
    {
        // Saved into the preset in use: the one last pressed is 0 until a preset has been pressed, which nothing reads.
        TempSlotSelected = SlotSelected;
        PresetNamePopup.Ask("Armory_SaveAs", GetNameBySlot(SlotSelected), TakeSnapShotSlotButton);
    }

    private void ModifyNamebutton() => PresetNamePopup.Ask("Armory_RenamePreset", GetNameBySlot(SlotSelected), ConfirmModifyName);

    private void ConfirmModifyName(string name)
    {
        if (GearPreset.Load(SlotSelected) is { } preset)
        {
            (preset with { Name = name }).Save(SlotSelected);
        }

        CheckListSlots();
    }

    private void ApplyModifyAnExit()
    {
        ApplyModify();
        CloseAndContinueSlot();
    }

    private void CloseAndContinueSlot()
    {
        if (_temp_action_continue != BackKey)
        {
            _from_continue = true;
            FooterController.instance.PressAction(_temp_action_continue);
        }
    }
}
