namespace Quellmark.Game.Progression;

// The list of pieces under the screen: its order, a tap on a piece, and finding the piece that a reroll is about.
public sealed partial class ReForgeController
{
    /// <summary>Builds the list again, with a shake.</summary>
    public void RestartForge()
    {
        Root.Shake(ShakeSeconds, ShakeStrength, ShakeVibrato);
        StatsGeneric.SetActive(false);
        ObjectSelected = null;
        _list.Rebuild(ListBuilt);
    }

    private static IEnumerable<Element> Order()
    {
        var app = AppController.instance;
        return SmithyOrder.WornFirst(app._Inventory, app.GetIsEquippedDojo, id => app.GetIsInSlot(id) != 0);
    }

    private void Tapped(SmithyCell cell)
    {
        if (state == ReforgeState.PickGeneratedStats)
        {
            return;
        }

        if (cell.Selected)
        {
            ResetReforgeSoft();
            cell.ActivateTick(false);
        }
        else if (Data.GetElementFromInventory(cell.ID) is { } piece)
        {
            SelectElement(piece, cell);
            cell.ActivateTick(true);
        }
    }

    /// <summary>A tap on a stat or option bar: a second tap on the chosen one takes the choice back.</summary>
    private void BarTapped(ButtonStatsReforge bar)
    {
        if (bar.Selected)
        {
            ResetPossibilities();
            ResetPreview();
            ResetShinnies();
            ResetButtonZone();
            bar.Unselect();
            return;
        }

        SelectStat(bar.position, bar);
        bar.Select();
    }

    private void ListBuilt(SmithyCell? _)
    {
        if (canPickStats && grfm.last_equipment_unfinished_reforged.id_equipment != 0)
        {
            moveToItem();
        }
    }

    /// <summary>Scrolls to the cell of the piece and ticks it; a piece not yet listed is found when its list is built.</summary>
    private void moveToItem()
    {
        if (ActElement is not null && _list.CellOf(ActElement.ID) is { } cell)
        {
            ObjectSelected = cell;
            cell.ActivateTick(true);
            _list.ScrollTo(cell);
        }
    }

    /// <summary>Draws the reforged piece's cell again.</summary>
    private void RefreshData()
    {
        if (ActElement is not null)
        {
            _list.CellOf(ActElement.ID)?.Marker.SetData(ActElement);
        }
    }

    /// <summary>The filters apply as their panel closes: the piece and the state stay, with nothing chosen on screen.</summary>
    private void FiltersClosed()
    {
        OverlayParticles.ResetBars();
        StatsGeneric.SetActive(false);
        ObjectSelected = null;
        ResetReforgeSoft();
        _list.Rebuild(ListBuilt);
    }
}
