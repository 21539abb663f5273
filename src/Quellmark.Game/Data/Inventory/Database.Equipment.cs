namespace Quellmark.Game.Data;

// The loaders of equipment. Each builds every staged row before it files any, so a bad row files nothing.
public partial class Database
{
    private LoginModel? _loginWithGemsLoaded;

    /// <summary>The full load after a login; it also restores the potion slots.</summary>
    public void LoadInventory() => LoadEverything(LoadUsableItemsInventory);

    /// <summary>The full load after an automatic run; it leaves the potion slots alone.</summary>
    public void FillInventory() => LoadEverything(LoadUsableItemsInventoryDungeon);

    /// <summary>Takes a sign-in's pieces in, with the marks of those not seen yet, as the sign-in empties the inventory.</summary>
    public void TakeSignInPieces()
    {
        App._Inventory.AddRange(Array.ConvertAll(TakeAll(Login.inventory_equipment), ChangeStats));
        LoadisNew();
    }

    /// <summary>Files a run's loot. The result screen gets copies of its own.</summary>
    public void LoadInventoryNewItems()
    {
        var rows = TakeAll(Login.inventory_equipment);
        App._DropedElements.AddRange(Array.ConvertAll(rows, ChangeStats));
        App._Inventory.AddRange(Array.ConvertAll(rows, ChangeStats));
    }

    /// <summary>Files equipment granted outside a run.</summary>
    public void LoadInventoryDropedChest() => LoadGranted(App._DropedElements);

    /// <summary>Files equipment granted with a reply whose own screen shows it later, if the player opens it.</summary>
    public void LoadInventoryGrantedUnshown() => LoadGranted([]);

    /// <summary>
    /// The division chest's pieces, given at the week's close and so already held, for the chest's scene to open, and
    /// nothing else: they are put up as the chest is opened, since a week's results claimed without the chest never show them.
    /// </summary>
    public void LoadDivisionChest(List<double> ids)
    {
        App._DropedElements.Clear();
        App._DropedElements.AddRange(App._Inventory.Where(piece => ids.Contains(piece.ID)));
    }

    /// <summary>Files the loot of the cursed modes.</summary>
    public void LoadInventoryDropedDungeon() => LoadGranted(App._DropedElementsCursed);

    /// <summary>Puts the staged row of a changed piece in the place of the piece with that id.</summary>
    public void ChangeElement(double ID)
    {
        if (BuildStaged().LastOrDefault() is { } changed
            && App._Inventory.FindIndex(piece => piece.ID == changed.ID) is >= 0 and var index)
        {
            changed.IsNew = false;
            changed._Equipped |= App._Inventory[index]._Equipped;
            App._Inventory[index] = changed;
        }

        App.AddElementsforInventory();
    }

    /// <summary>The gems as a reading of every piece brings them, each marked set when one of the pieces holds it.</summary>
    public void TakeGems(List<GemModel> gems, List<EquipmentModel> pieces)
    {
        var set = pieces.SelectMany(piece => piece.gem).Select(gem => gem.gem_id).ToHashSet();
        Login.inventory_gem = gems;
        App.InventoryGems.Clear();
        App.InventoryGems.AddRange(gems.Select(row => Gem.From(row, equipped: set.Contains(row.gem_id))));
    }

    /// <summary>The first load after a login takes over its gems; every load marks those that are set in a piece.</summary>
    public void LoadGems()
    {
        if (_loginWithGemsLoaded != Login)
        {
            _loginWithGemsLoaded = Login;
            App.InventoryGems.Clear();
            App.InventoryGems.AddRange(Login.inventory_gem.Select(row => Gem.From(row, equipped: false)));
        }

        MarkSetGems();
    }

    /// <summary>Marks set each gem that a piece holds, and loose each other: the gem of a piece used up stays with the player.</summary>
    public void MarkSetGems()
    {
        foreach (var gem in App.InventoryGems)
        {
            gem.Equipped = App._Inventory.Exists(piece => piece.GemEquipped.ID == gem.ID);
        }
    }

    /// <summary>Keeps the "new" marks of the inventory on the device.</summary>
    public void SaveIsNew()
    {
        foreach (var piece in App._Inventory)
        {
            if (piece.IsNew)
            {
                Prefs.SetInt(NewMarkKey(piece), 1);
            }
            else
            {
                Prefs.DeleteKey(NewMarkKey(piece));
            }
        }
    }

    public void LoadisNew() => App._Inventory.ForEach(piece => piece.IsNew |= Prefs.HasKey(NewMarkKey(piece)));

    private static string NewMarkKey(Element piece) => $"{piece.ID:0}";

    private void LoadEverything(Action loadPotions)
    {
        App._Inventory.AddRange(Array.ConvertAll(TakeAll(Login.inventory_equipment), ChangeStats));
        App.AddElementsforInventory();
        loadPotions();
        LoadGems();
        LoadisNew();
    }

    /// <summary>A grant that is heard again, as a reply that comes after the sign-in that already listed its pieces, adds nothing.</summary>
    private void LoadGranted(List<Element> shown)
    {
        var pieces = BuildStaged().FindAll(piece => !App._Inventory.Exists(held => held.ID == piece.ID));
        pieces.ForEach(piece => piece.IsNew = true);
        App._Inventory.AddRange(pieces);
        shown.AddRange(pieces);
        App.AddElementsforInventory();
        SaveIsNew();
    }

    /// <summary>The pieces of the staged rows, leaving out rows of a kind that this version does not know.</summary>
    private List<Element> BuildStaged() => [.. TakeAll(Login.inventory_equipment).Select(Build).OfType<Element>()];
}
