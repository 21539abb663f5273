namespace Quellmark.Game.Modes;

// The two steps, and what each draws.
public sealed partial class InkDungeonScreen
{
    private const float PickedColourScale = 1.2f, PressSeconds = 0.075f;

    private void InitScreen()
    {
        FillDataFromServer();
        if (!ComotoSelectcolor)
        {
            ActualPositionActivate = -1;
        }

        CentralSelect.SetActive(true);
        CentralInkDungeon.SetActive(false);
        Run(InitButtonBoss());
        ButtonNextFIGHT.Caption.Key = "INK_NEXT";
        ButtonNextFIGHT.Look = ButtonLook.Grey;
        RewardGO.SetActive(false);
        TextTries.Text = _tries.TriesText();
        IDColorSelected = -1;
        TriesUsed.SetActive(_tries.TriesUsed);
        CheckActualizeFight();
        ButtonNextFIGHT.SetActive(false);
    }

    private void FillDataFromServer()
    {
        var ink = Ink;
        _tries.ReadCooldown(ink.cooldown_fight_remaining_seconds, DataManager.UtcNow);
        ListSets.Clear();
        foreach (var (position, row) in ink.list.Index())
        {
            ListSets.Add(SetList.From(row, position, ink.user_event_dungeon_ink_list));

            // As the game always has: the last row's description is the one that stays.
            Description.Text = row.event_dungeon_ink_description;
        }

        _tries.Take(Data.gem ?? new(), DataManager.UtcNow);
    }

    /// <summary>
    /// The day read again, at an opening from what was kept or by a price question: the tries, the wait and the colours as
    /// the server holds them now, in whichever step the player is. A colour picked that was fought meanwhile is picked no
    /// more. A screen still waiting for its own reading is filled by that.
    /// </summary>
    public void ShowTheDay()
    {
        if (!Root.ActiveInHierarchy || Connecting.ActiveSelf)
        {
            return;
        }

        _tries.Retake(Data.gem ?? new(), DataManager.UtcNow);
        foreach (var each in ListSets)
        {
            each.Retake(Ink.user_event_dungeon_ink_list);
        }

        if (LastStep && Picked is { } set)
        {
            ShowSpent(set);
            if (IDColorSelected > 0 && set.ColorsUsed[IDColorSelected - 1])
            {
                IDColorSelected = -1;
                ShowColourChoice(-1);
                RewardGO.SetActive(false);
                InkDungeonCamera.SetActive(false);
                ButtonNextFIGHT.SetActive(false);
            }
        }

        TextTries.Text = _tries.TriesText();
        TriesUsed.SetActive(_tries.TriesUsed);
        CheckActualizeFight();
    }

    private void OpenColourStep(SetList set)
    {
        ContentButtons.DestroyChildren();
        CentralInkDungeon.SetActive(true);
        CentralSelect.SetActive(false);
        ButtonNextFIGHT.Caption.Key = "INK_FIGHT";
        ButtonNextFIGHT.Look = ButtonLook.Grey;
        ButtonNextFIGHT.SetActive(false);
        LastStep = true;
        IDSetSelected = set.ID;
        InkDungeonCamera.SetActive(false);
        ShowColourChoice(-1);
        ShowSpent(set);
        SetName.Text = set.Name;
        levelRecommended.SetData(set.Level);
        TypeElementDungeon.Source = ButtonInkDungeon.ElementIcon(set.TypeElement);
        TypeElementDungeon.SetActive(set.TypeElement != 0);
        var oni = ButtonInkDungeon.OniElement;
        DangerTypeElement.SetActive(Data.loginModel.oni_equipped.id != 0 && ButtonInkDungeon.IsDanger(set.TypeElement, oni)
            && set.TypeElement != (int)ElementalType.Void);
        Advantage.SetActive(ButtonInkDungeon.IsAdvantage(set.TypeElement, oni));
        RewardGO.SetActive(false);
    }

    private void ShowSpent(SetList set)
    {
        foreach (var (colour, spent) in set.ColorsUsed.Index())
        {
            SpentMarks[colour].SetActive(spent);
        }
    }

    /// <summary>Frames the picked colour and lifts it; -1 clears the choice.</summary>
    private void ShowColourChoice(int position)
    {
        foreach (var (colour, button) in Colors.Index())
        {
            button.LocalScale = Vector3.One;
            SelectionFrames[colour].SetActive(colour == position);
        }

        if (position >= 0)
        {
            Colors[position].ScaleTo(PickedColourScale, PressSeconds);
        }
    }

    /// <summary>The five pieces of the set in the picked colour, and what a win pays.</summary>
    private void ActivatePlayerReward(SetList set)
    {
        RewardGO.SetActive(true);
        InkDungeonCamera.SetActive(true);
        foreach (var (slot, mark) in RewardMarks.Index())
        {
            mark.Source = Database.instance._SOC._armory.GetIcon((EquipType)slot, IDSetSelected, IDColorSelected);
        }

        EquipPlayer();
        var row = Ink.list.Find(it => it.event_dungeon_ink_id == set.IDEvent) ?? new();
        (InkRewardQuantity, EmeraldQuantity, InkRewardType) = ((uint)row.color_ink_quantity, (uint)row.tenka_sanken_gacha_coin, (uint)IDColorSelected);
        ContentReward.DestroyChildren();
        if (InkRewardQuantity > 0)
        {
            ContentReward.AddChild(ButtonRewardVIP.Of(new ElementRewardVIP { DyeQuantity = InkRewardQuantity, DyeType = (byte)InkRewardType }).Root);
        }

        if (EmeraldQuantity >= 1)
        {
            ContentReward.AddChild(ButtonRewardVIP.Of(new ElementRewardVIP { GachaTenkaCoin = EmeraldQuantity }).Root);
        }
    }

    /// <summary>The player's own samurai in the set's pieces and the picked colour, with the weapon that he wears.</summary>
    private void EquipPlayer()
    {
        // The dresser needs only the set and the dye of each piece, so the preview makes no pieces with ids of their own.
        var dresser = InkDungeonCamera.Equipment;
        dresser.ClearAllElements();
        for (var slot = 0; slot < EquipController.ArmourSlots; slot++)
        {
            dresser.EquipElement(slot, IDSetSelected, $"{IDSetSelected}_{IDColorSelected}");
        }

        if (AppController.instance._Elements[EquipController.WeaponSlot] is { SET: not 0 } weapon)
        {
            dresser.EquipWeapon(weapon);
        }
    }

    /// <summary>The fight button: greyed without a set or tries, and showing the wait while it runs.</summary>
    private void CheckActualizeFight()
    {
        var waiting = _tries.InCooldown;
        ButtonNextFIGHT.Caption.SetActive(!waiting);
        TextTimer.SetActive(waiting);
        ButtonNextFIGHT.Look = waiting ? ButtonLook.Secondary
            : Picked is null || !_tries.HasTries || IDColorSelected < 1 ? ButtonLook.Grey : ButtonLook.Primary;
    }
}
