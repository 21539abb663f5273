using System.Globalization;

namespace Quellmark.Game.Data;

// The player's potions, and the four slots that are taken into a run.
public partial class Database
{
    /// <summary>The device setting that keeps which potions fill the four slots.</summary>
    public static string LoadoutKey => $"{Login.id_user:0}InventoryPotions";

    private static bool InTutorialDungeon => OnboardingController.instance is { BGW: true };

    /// <summary>Replaces the potions with the staged rows, and fills the slots again.</summary>
    public void LoadUsableItemsInventory()
    {
        LoadUsableItemsInventoryDungeon();
        LoadInventoryActive();
    }

    /// <summary>Replaces the potions with the staged rows, if there are any. The slots are left alone.</summary>
    public void LoadUsableItemsInventoryDungeon()
    {
        var potions = BuildStagedPotions();
        if (potions.Count > 0)
        {
            App.InventoryPotions.Clear();
            potions.ForEach(App.AddInventoryPotions);
        }
    }

    /// <summary>Adds the staged rows to the player's potions.</summary>
    public void LoadDroppedPotions() =>
        BuildStagedPotions().ForEach(potion => App.AddInventoryPotions(potion, potion._TotalObjects));

    /// <summary>
    /// Settles a floor's potions with the server's grant, staged as rows: those picked up on the floor are counted already, so
    /// only the rest are added, and a pickup that the server did not grant, as on a lost floor, is taken back.
    /// </summary>
    public void SettlePickedUpPotions()
    {
        var pickedUp = App.PotionsPickedUp;
        Login.inventory_usable_item.RemoveAll(row => pickedUp.Remove(row.id_usable_item));
        LoadDroppedPotions();
        TakeBackPickedUpPotions();
    }

    /// <summary>The pickups that the server has not granted, as those of a floor whose report it refused, are taken back.</summary>
    public void TakeBackPickedUpPotions()
    {
        foreach (var kind in App.PotionsPickedUp)
        {
            if (App.InventoryPotions.Find(potion => potion.IDObject == kind && potion._TotalObjects > 0) is { } owned)
            {
                owned._TotalObjects--;
                owned._TotalUsable = Math.Max(0, owned._TotalUsable - 1);
            }
        }

        App.PotionsPickedUp.Clear();
    }

    /// <summary>
    /// A run whose report the server refused took none of the potions drunk in it and granted none picked up in it: those
    /// drunk are the player's again, out of the slots they were drunk from, and those picked up are taken back.
    /// </summary>
    public void PutBackRunPotions(IEnumerable<UsableItemUsedPostModel> drunk)
    {
        foreach (var row in drunk)
        {
            if (App.InventoryPotions.Find(potion => potion.IDObject == row.id_usable_item) is { } owned)
            {
                owned._TotalObjects += row.quantity;
                owned._TotalUsable += row.quantity;
            }
        }

        TakeBackPickedUpPotions();
    }

    /// <summary>Lists the staged rows among the run's loot, without adding them to the player's potions.</summary>
    public void LoadUsableItemsInventoryDroped()
    {
        foreach (var potion in BuildStagedPotions())
        {
            potion.Quantity = potion.PW;
            App._DropedElements.Add(potion);
        }
    }

    /// <summary>Fills the slots from the stored loadout as far as the stock lasts, and counts the free potions afresh.</summary>
    public void LoadInventoryActive()
    {
        var stored = Prefs.GetString(LoadoutKey).Split('_');
        App.InventoryPotions.ForEach(potion => potion._TotalUsable = potion._TotalObjects);
        for (var slot = 0; slot < AppController.PotionSlots; slot++)
        {
            var isStored = int.TryParse(stored.ElementAtOrDefault(slot), CultureInfo.InvariantCulture, out var kind) && kind > 0;
            EquippedPotion(isStored ? kind : (int)(App._InventoryActive[slot]?.IDObject ?? 0), slot);
        }
    }

    /// <summary>Puts a free potion of that kind into a slot; without one the slot is left empty.</summary>
    public void EquippedPotion(int type, int pos)
    {
        var potion = App.InventoryPotions.Find(potion => potion.IDObject == type && potion._TotalUsable > 0);
        App._InventoryActive[pos] = potion;
        potion?._TotalUsable -= 1;
    }

    public void SaveConfigurationInventory()
    {
        if (!InTutorialDungeon)
        {
            Prefs.SetString(LoadoutKey, string.Concat(App._InventoryActive.Select(potion => $"{potion?.IDObject ?? 0:0}_")));
        }
    }

    /// <summary>Counts the slotted potions as free again. They stay in their slots.</summary>
    public void ReturnPotionsToInventory()
    {
        if (InTutorialDungeon)
        {
            return;
        }

        foreach (var potion in App.InventoryPotions)
        {
            potion._TotalUsable += App._InventoryActive.Count(slotted => slotted?.IDObject == potion.IDObject);
        }
    }

    private static List<EquipableObject> BuildStagedPotions() => [.. TakeAll(Login.inventory_usable_item).Select(PotionOf)];

    /// <summary>A potion of the server's rows, the index its id among those taken in together.</summary>
    public static EquipableObject PotionOf(UsableItemModel row, int index) => new()
    {
        ID = index,
        IDObject = row.id_usable_item,
        IDType = (ObjectType)row.id_usable_item_type,
        Name = row.name,
        PW = (int)row.value,
        _TotalObjects = row.quantity,
        _TotalUsable = row.quantity,
    };
}
