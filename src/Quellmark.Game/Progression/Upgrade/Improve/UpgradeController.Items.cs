namespace Quellmark.Game.Progression;

// Improving by sacrificing pieces and essence items.
public sealed partial class UpgradeController
{
    private const int MostPickedPieces = 31, MostCells = 51;
    private const float ListDelay = 0.1f, SacrificeCooldown = 1.25f;

    private readonly List<ButtonImprove> _pieceCells = [];
    private readonly List<ButtonConsumableEssence> _itemCells = [];

    private Routine? _listing;
    private bool OnceWithEquipment;

    private List<double> ListObjectsToImprove => [.. _pieceCells.Where(cell => cell.Selected).Select(cell => cell.Piece.ID)];

    private int PickedEssence =>
        _pieceCells.Where(cell => cell.Selected).Sum(cell => (int)Data.CalculateValueItem(cell.Piece)) + _itemCells.Sum(cell => cell.Worth);

    private LevelLadder AfterSacrifice => Ladder.Gaining(Ladder.ModifyEssenceWithBonus(PickedEssence));

    /// <summary>Whether nothing more may be picked. Too many pieces bring a warning; reaching the cap does not.</summary>
    public bool IsMaxed()
    {
        if (ListObjectsToImprove.Count < MostPickedPieces)
        {
            return AfterSacrifice.IsAtCap;
        }

        Warn("Tavern_ImproveObjects_Warning");
        return true;
    }

    /// <summary>Whether one more talisman of that worth may be picked; it warns when not.</summary>
    public bool CanUpdateWithTalisman(double quantityAdded)
    {
        var allowed = Ladder.StaysBelowMastery(PickedEssence + (int)quantityAdded);
        if (!allowed)
        {
            Warn("Warning_CanAdd_Talisman");
        }

        return allowed;
    }

    public void SetEssenceAfterChangeList()
    {
        _levels.Predict(Ladder, AfterSacrifice);
        ButtonBreakObjects.Interactable = PickedEssence > 0;
    }

    /// <summary>Whether a piece is free to be used up for the one on the anvil.</summary>
    private bool IsSpare(Element piece) => piece.ID != ActElement.ID && !Data.IsLocked(piece.ID) && !App.IsEquippedInSomeList(piece.ID);

    private void OpenUpgradeWithItems()
    {
        CloseSendImprove();
        if (CanUpLevelForCap())
        {
            ShowItemMode(true);
            SetEssenceAfterChangeList();
            _listing = Run(InitButtonsImproveObjects());
        }
    }

    /// <summary>
    /// A piece that an improve has taken to its cap takes no sacrifice: the picker, opened while that improve was on its
    /// way, closes as the answer lands, where its button stayed to send an improve that the server turns down.
    /// </summary>
    private void CloseItemsAtCap()
    {
        if (!CanUpLevelForCap())
        {
            CloseUpgradeWithItems();
        }
    }

    private void CloseUpgradeWithItems()
    {
        if (ScrollItemGO.ActiveSelf)
        {
            ShowItemMode(false);
            ActualizeStatsImprove();
        }
    }

    private void ShowItemMode(bool shown)
    {
        MarkScreen(shown ? TypeScreenActual.Armory_ImproveItem : TypeScreenActual.Armory_Improve);
        Stop(_listing);
        _pieceCells.Clear();
        _itemCells.Clear();
        ContentImprove.Refill([]);
        _nothingToSacrifice.SetActive(false);
        ScrollItemGO.SetActive(shown);
        _improveWays.SetActive(!shown);
    }

    private IEnumerator<Wait> InitButtonsImproveObjects()
    {
        yield return Wait.Seconds(ListDelay);
        _itemCells.AddRange(
            from item in Login.inventory_essence_consumable
            where item.quantity > 0 && Data.GetIDTypeEquipmentLocal(item.essence_consumable_id_equipment_type) == ActElement.GetTypeID()
            select ContentImprove.AddChild(new ButtonConsumableEssence(this, item)));
        foreach (var piece in App._Inventory.Where(IsSpare).Take(MostCells - _itemCells.Count).ToList())
        {
            _pieceCells.Add(ContentImprove.AddChild(new ButtonImprove(this, piece)));
            yield return Wait.Frame;
        }

        _nothingToSacrifice.SetActive(_itemCells.Count + _pieceCells.Count == 0);
    }

    private void BreakWithObject()
    {
        if (!Sending && !OnceWithEquipment && !TS.SendingLockWS)
        {
            OnceWithEquipment = true;
            var items = _itemCells.Where(cell => cell.QuantityAdded > 0).Select(cell => cell.Pick);
            ServerController.instance.ImproveWithSacrificeEquipment(ListObjectsToImprove, ActElement.ID, [.. items]);
        }
    }

    /// <summary>A lost try goes out again from the connection popup; a refused sacrifice took nothing, and the next may go.</summary>
    private void SacrificeRefused()
    {
        if (!ServerController.instance.IsPending(UpgradeRequests.ImproveWithSacrificeEquipment))
        {
            OnceWithEquipment = false;
        }
    }

    private void UpgradedByItems()
    {
        After(SacrificeCooldown, () => OnceWithEquipment = false);
        CloseUpgradeWithItems();
        UpgradeByMagatama();
        if (CheckIsinTheSame(ImproveTab))
        {
            OpenUpgradeWithItems();
        }
    }
}
