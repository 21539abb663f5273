/*
 * Fills the potion slots and runs the list that slides in over them. InitInventory is the resting
 * state: it closes the list and redraws slots, counts and buttons from the inventory. OpenPopUp
 * and OpenSellScroll both go through SlideIn, which starts a routine that adds the cells one by
 * one. Taking a potion or closing the panel leads back to InitInventory.
 */
namespace Quellmark.Game.Modes;

/// <summary>The potion panel: four slots to fill before a run. For the campaign it also buys potions back.</summary>
public sealed partial class EnterDungeonScreen : View
{
    private const float SlideDistance = 2000, SlideSeconds = 0.4f, CellInterval = 0.025f;

    private int PotionPos;
    /// <summary>
    /// Remembers that a list was opened since the panel last closed; ClosePopUP reports the carried
    /// potions only then.
    /// </summary>
    private bool popupopened;
    private Routine? _building;

    private static AppController App => AppController.instance;

    private static List<EquipableObject> Usable => App.InventoryPotions.FindAll(potion => potion._TotalUsable > 0);

    private bool Opened => PopUp.ActiveSelf;

    public static string PictureOf(EquipableObject? slot) => IsFilled(slot) ? ItemArt.Potion(slot!.IDObject) : "kit/plus";

    public void InitInventory()
    {
        PopUp.SetActive(false);
        // Stopped before the grid is emptied, or a routine still running would go on adding cells
        // to it.
        Stop(_building);
        Content.Refill([]);
        foreach (var (image, slot) in ImageSlots.Zip(App._InventoryActive))
        {
            image.Source = PictureOf(slot);
        }

        TextTotal.Of(Math.Max(0, App.InventoryPotions.Sum(potion => potion._TotalUsable)));
        _sell_button_go.SetActive(Type == RunKind.Campaign && Usable.Count > 0);
        SetReadyGO();
    }

    public void EquippedPotion(int potionType)
    {
        var held = App._InventoryActive[PotionPos];
        // Tapping the potion that the slot already holds changes no counts, but the save and the
        // redraw below still run.
        if (Usable.Exists(potion => potion.IDObject == potionType) && !(IsFilled(held) && held!.IDObject == potionType))
        {
            // The potion being replaced goes back to the spare ones: with potion 5 in the slot and
            // 7 tapped, the count of 5 rises by one. An empty slot finds no match and gives
            // nothing back.
            App.InventoryPotions.Find(potion => IsFilled(held) && potion.IDObject == held!.IDObject)?._TotalUsable += 1;
            Database.instance.EquippedPotion(potionType, PotionPos);
        }

        Database.instance.SaveConfigurationInventory();
        InitInventory();
    }

    public void ClosePopUP()
    {
        var filled = App._InventoryActive.Count(IsFilled);
        if (popupopened && filled > 0 && DataManager.instance.GetActualMissionTutorial().id_onboarding_quest_type == (int)MissionType.CarryPotions)
        {
            // Sends the number of filled slots, so three filled slots report a progress of 3.
            ServerController.instance.AddProgressOnboardingQuest((uint)MissionType.CarryPotions, (uint)filled);
        }

        popupopened = false;
        CanvasLobbyController.instance?._CC.SetSlotsPotions();
        CanvasLobbyController.instance?.ScreenIfMade<CampaignHardController>()?.SetSlotsPotions();
        InitInventory();
    }

    private static bool IsFilled(EquipableObject? slot) => slot is { IDType: not ObjectType.None };

    private static void Close() => PermanentCanvasController.instance.ClosePopUpPotions();

    private void OpenPopUp(int position)
    {
        // While a list is open, a tap on another slot is refused and the chosen slot stays as it
        // was.
        if (SlideIn(selling: false))
        {
            PotionPos = position;
        }
    }

    /// <summary>Brings in the list of potions, unless it is there already or would be empty.</summary>
    private bool SlideIn(bool selling)
    {
        if (Opened || Usable.Count == 0)
        {
            return false;
        }

        (popupopened, OnceOpened) = (true, false);
        PopUp.SetActive(true);
        _listTitle.Key = selling ? "Potions_SellHint" : "Potions_Choose";
        _header_sell.SetActive(selling);
        // The list replaces the ready and sell buttons; InitInventory decides afresh which of them
        // return.
        ReadyGO.SetActive(false);
        _sell_button_go.SetActive(false);
        _building = Run(InstantiateElements(selling));
        return true;
    }

    private IEnumerator<Wait> InstantiateElements(bool selling)
    {
        PopUp.KillTweens();
        PopUp.Offset = new Vector2(-SlideDistance, 0);
        PopUp.MoveTo(0, 0, SlideSeconds);
        yield return Wait.Seconds(SlideSeconds);
        // The usable potions are gathered after the slide, into a list of their own, so a change
        // to the inventory between cells does not disturb the loop. With 8 kinds the last cell
        // comes about 0.575 seconds after the start: 0.4 for the slide and 7 waits of 0.025.
        foreach (var potion in Usable)
        {
            Content.AddChild(new ButtonPotion(this, (int)potion.IDObject, potion._TotalUsable, selling).Root);
            yield return Wait.Seconds(CellInterval);
        }
    }
}
