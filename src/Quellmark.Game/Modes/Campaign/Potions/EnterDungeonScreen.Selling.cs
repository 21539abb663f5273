/*
 * Gathers the potions to sell while the list is open in selling mode. Each cell reports its count
 * through AddPotionToSell, which refreshes the total and the confirm button, and ConfirmSell sends
 * the rows to the server.
 */
namespace Quellmark.Game.Modes;

// Selling potions for mons.
public sealed partial class EnterDungeonScreen
{
    private readonly List<UsableItemUsedPostModel> usable_item_to_sell_list = [];

    public void AddPotionToSell(int id, int quantity)
    {
        // Dropping the old row first keeps one row per potion, so counts of 1, 2 and 3 in turn
        // leave a single row of 3.
        usable_item_to_sell_list.RemoveAll(row => row.id_usable_item == id);
        if (quantity > 0)
        {
            usable_item_to_sell_list.Add(new UsableItemUsedPostModel { id_usable_item = id, quantity = quantity });
        }

        CheckNumberPotions();
    }

    public void SellPotionsCallBack()
    {
        InitInventory();
        DataManager.instance.SetRewardCoins(new ElementRewardVIP { Mons = 10 });
        CanvasLobbyController.instance.FillLobbyText();
    }

    private void OpenSellScroll()
    {
        if (SlideIn(selling: true))
        {
            // Closing the list does not empty the sale, so rows left from an earlier one must go
            // before the new cells appear.
            usable_item_to_sell_list.Clear();
            CheckNumberPotions();
        }
    }

    private void CheckNumberPotions()
    {
        _sell_confirm_button_go.SetActive(usable_item_to_sell_list.Count > 0);
        _total_mons_numbers.Figure.Text =
            $"+{usable_item_to_sell_list.Sum(row => row.quantity * PotionPrices.Sale(row.id_usable_item))}";
    }

    private void ConfirmSell() =>
        ServerController.instance.SellUsableItem(
            new SellUsableItemPostModel { usable_item_to_sell_list = [.. usable_item_to_sell_list] });
}
