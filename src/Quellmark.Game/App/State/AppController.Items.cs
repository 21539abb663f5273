using System.Globalization;

namespace Quellmark.Game.App;

// The player's equipment, gems and potions, and the loot of the run under way.
public partial class AppController
{
    public const int WornSlots = 6;
    public const int PotionSlots = 4;

    /// <summary>Only the first three armory presets protect their pieces from being sold.</summary>
    private const int ProtectedPresets = 3;

    /// <summary>The worn pieces by <see cref="EquipType"/>. An empty slot holds a piece that is not marked as worn.</summary>
    public Element[] _Elements = BlankOutfit();

    /// <summary>The pieces worn in the test dungeon.</summary>
    public List<Element> _ElementsTest = [];

    public List<Element> _Inventory = [];
    public List<Gem> InventoryGems = [];

    /// <summary>The player's potions, one entry per kind.</summary>
    public List<EquipableObject> InventoryPotions = [];

    /// <summary>The kinds of the potions picked up since the last floor of the new cursed dungeon was settled with the server.</summary>
    public readonly List<int> PotionsPickedUp = [];

    /// <summary>The potions taken into a run. A free slot is null, or holds a blank potion.</summary>
    public EquipableObject?[] _InventoryActive = new EquipableObject?[PotionSlots];
    public EquipableObject?[] _InventoryActiveVisible = new EquipableObject?[PotionSlots];

    /// <summary>What the last run, chest or claim granted; a special pack's pieces; the cursed modes' loot; the run's bags.</summary>
    public List<Element> _DropedElements = [], _DropedElementsReward = [], _DropedElementsCursed = [], _DropedBags = [];

    public static Element[] BlankOutfit() => [.. Enumerable.Range(0, WornSlots).Select(slot => Element.NewPiece((EquipType)slot)!)];

    /// <summary>Puts every piece that is marked as worn into its slot.</summary>
    public void AddElementsforInventory()
    {
        foreach (var piece in _Inventory.Where(piece => piece._Equipped))
        {
            _Elements[piece.GetTypeID()] = piece;
        }
    }

    /// <summary>Puts a piece back as it stood, in the inventory and, if worn, in its slot: one that changed on the screen only.</summary>
    public void ReplacePiece(Element piece)
    {
        if (_Inventory.FindIndex(held => held.ID == piece.ID) is >= 0 and var index)
        {
            _Inventory[index] = piece;
            AddElementsforInventory();
        }
    }

    /// <summary>Changes into one of the two outfits as the server knows it.</summary>
    public void ChangeToEquipmentEquipped(EquipmentTypeEquipped e)
    {
        foreach (var piece in _Inventory)
        {
            piece._Equipped = e == EquipmentTypeEquipped.Dojo ? GetIsEquippedDojo(piece.ID) : GetIsEquippedNormal(piece.ID);
        }

        AddElementsforInventory();
    }

    /// <summary>The pieces that would be worn if one of them gave way to a piece of the inventory.</summary>
    public List<Element> WornAfterSwap(double wornId, double newId) =>
        [.. _Elements.Where(piece => piece.ID != wornId), .. _Inventory.Where(piece => piece.ID == newId)];

    public bool GetIsEquippedNormal(double id) => Login.equipment_equipped.Exists(worn => worn.id_equipment == id);

    public bool GetIsEquippedDojo(double id) => Login.dojo_equipment_equipped.Contains(id);

    /// <summary>Whether an outfit or a preset needs the piece.</summary>
    public bool IsEquippedInSomeList(double id) => GetIsInSlot(id) != 0 || GetIsEquippedNormal(id) || GetIsEquippedDojo(id);

    /// <summary>Reads the account's armory presets from the device.</summary>
    public void LoadSlotsData()
    {
        var store = DataManager.instance;
        string Stored(int preset) => Prefs.GetString($"{Login.id_user:0}_SlotArmory{preset}", store.GetDataSlotById(preset));

        (store.Slot1Data, store.Slot2Data, store.Slot3Data) = (Stored(1), Stored(2), Stored(3));
        (store.Slot4Data, store.Slot5Data) = (Stored(4), Stored(5));
    }

    public bool IsInSlot(int slot, double idequipment) =>
        DataManager.instance.GetDataSlotById(slot).Split('_') is { Length: >= WornSlots } ids
        && ids.Take(WornSlots).Any(text => double.TryParse(text, CultureInfo.InvariantCulture, out var id) && id == idequipment);

    /// <summary>The first protected preset that holds the piece; 0 when none does.</summary>
    public int GetIsInSlot(double id) => Enumerable.Range(1, ProtectedPresets).FirstOrDefault(preset => IsInSlot(preset, id));

    /// <summary>The piece's index in the inventory; 0 also when there is no such piece.</summary>
    public int getPositionByID(double ID) => Math.Max(_Inventory.FindIndex(piece => piece.ID == ID), 0);

    public bool HasEquipmentTypeNewObject() => _Inventory.Exists(piece => piece.IsNew);

    public bool HasEquipmentTypeNewObject(int type) => _Inventory.Exists(piece => piece.IsNew && piece.GetTypeID() == type);

    /// <summary>The weapons whose level the player's full counter goes by.</summary>
    public List<Element> getKatanaEquipped()
    {
        IEnumerable<Element> worn = DataManager.instance._DungeonType == DungeonType.TestDungeon ? _ElementsTest : _Elements;
        return [.. worn.Where(piece => piece.IsWeapon)];
    }

    /// <summary>The pieces whose level the opponent's full counter goes by; a yokai counts as one piece of its own level.</summary>
    public List<Element> getKatanaEquippedEnemy()
    {
        if (DataManager.instance._DungeonType == DungeonType.Arena)
        {
            return [.. DataManager.instance.EquipmentPVPPlayer];
        }

        return CombatGameController.instance is { _currentEnemy: { } enemy } ? [new Element { _LVL = enemy.Stats._LVL }] : [];
    }

    public void AddInventoryPotions(EquipableObject item) => AddInventoryPotions(item, 1);

    /// <summary>A potion picked up in a fight is the player's at once, ahead of the server's word on it.</summary>
    public void PickUpPotion(EquipableObject item)
    {
        AddInventoryPotions(item);
        PotionsPickedUp.Add((int)item.IDObject);
    }

    /// <summary>Files a new kind of potion as it is, or adds so many to a kind that the player has.</summary>
    public void AddInventoryPotions(EquipableObject item, int count)
    {
        if (InventoryPotions.Find(potion => potion.IDObject == item.IDObject) is { } owned)
        {
            owned._TotalObjects += count;
            owned._TotalUsable += count;
        }
        else
        {
            InventoryPotions.Add(item);
        }
    }

    public void InitInventoryActive() => Array.Clear(_InventoryActive);

    /// <summary>Takes a potion into the first free slot, if there is one.</summary>
    public void AddInventoryActive(EquipableObject item)
    {
        var slot = Array.FindIndex(_InventoryActive, held => held is null or { IDType: ObjectType.None });
        if (slot >= 0)
        {
            _InventoryActive[slot] = item;
            InventoryPotions.Find(potion => potion.IDObject == item.IDObject)?._TotalUsable -= 1;
        }
    }

    /// <summary>Frees a slot. The counters are the caller's to adjust.</summary>
    public void RemoveInventoryActive(int pos) => _InventoryActive[pos] = new EquipableObject();

    public EquipableObject?[] GetInventoryActive()
    {
        _InventoryActive.CopyTo(_InventoryActiveVisible, 0);
        return _InventoryActive;
    }
}
