namespace Quellmark.Game.Progression;

// Putting pieces on and taking them off, in the main outfit or the dojo's.
public sealed partial class TavernScreen
{
    private const int LastTutorialLevel = 2;
    private const byte DojoLoadout = 2;
    private const float OutfitChangeSeconds = 0.5f;

    private byte Loadout => IsDojoGear ? DojoLoadout : WornGear.MainLoadout;

    /// <summary>Asks the server to put the selected piece on.</summary>
    public void EquipEspecific()
    {
        if (!CanShow || ActElement is not { } piece)
        {
            return;
        }

        CanShow = false;
        var slot = Data.GetIDTypeEquipment(piece.GetTypeID());
        if (InEquipmentTutorial && Login.level <= LastTutorialLevel)
        {
            ServerController.instance.EquipTutorial(piece.ID, slot);
        }
        else
        {
            ServerController.instance.Equip(piece.ID, slot, InEquipmentTutorial ? WornGear.MainLoadout : Loadout);
        }
    }

    /// <summary>Redraws the hero's stats, level and demon.</summary>
    private void ShowHero()
    {
        UpdateStats();
        _LVLPlayer.Text = Loc.Format("Armory_Level", Data.PlayerExp.LVL);
        SetDataOni();
    }

    public void SetDataOni()
    {
        if ((IsDojoGear ? Login.dojo_oni_equipped : Login.oni_equipped) is { id: not 0 } demon)
        {
            _oni_equipped.SetPortraitOni(demon);
        }
        else
        {
            _oni_equipped.SetNoOni();
        }
    }

    private void SetDataOniListener()
    {
        SetDataOni();
        CheckListSlots();
    }

    private void Unequip()
    {
        if (ActElement is { IsWeapon: false } piece)
        {
            ServerController.instance.Equip(WornGear.Nothing, Data.GetIDTypeEquipment(piece.GetTypeID()), Loadout);
        }
    }

    /// <summary>A piece has been put on or taken off: the inventory's marks already say so.</summary>
    private void EquipListener()
    {
        SeatWornPieces();
        Database.instance.FillDataPlayer();
        if (IsShown)
        {
            StartList(ClosePopUp());
        }

        CanShow = true;
        UpdateStats();
        EquipIcons();
        CheckListSlots();
    }

    /// <summary>Fills the six slots from the inventory's marks; a slot without a piece gets a blank one.</summary>
    private static void SeatWornPieces()
    {
        AppController.BlankOutfit().CopyTo(App._Elements, 0);
        App.AddElementsforInventory();
    }

    /// <summary>Ends any preview. Only the dojo's outfit can be without a weapon.</summary>
    private static void DressAsWorn()
    {
        Model.Equipment.Dress(App._Elements);
        if (!App._Elements[EquipController.WeaponSlot]._Equipped)
        {
            Model.Equipment.UnEquip(EquipController.WeaponSlot);
        }
    }

    /// <summary>Redraws everything in the outfit that is being edited, with input blocked for a moment.</summary>
    private void ChangeOutfit()
    {
        App.ChangeToEquipmentEquipped(_typeEquipped);
        SeatWornPieces();
        if (IsShown)
        {
            OnShow();
        }

        InputBlock.SetActive(true);
        After(OutfitChangeSeconds, CDFlaseBlocked);
    }

    private void PressDojoChangeType()
    {
        _typeEquipped = IsDojoGear ? EquipmentTypeEquipped.Normal : EquipmentTypeEquipped.Dojo;
        ChangeOutfit();
    }

    private static void ReturnToDojo()
    {
        var lobby = CanvasLobbyController.instance;
        lobby.Canvas<NewDojoPVPScreen>().FromTavern = true;
        if (FooterController.instance.LeadHome())
        {
            lobby.ReturnToDojoScreen();
        }
    }
}
