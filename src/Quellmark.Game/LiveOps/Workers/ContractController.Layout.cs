/*
 * Builds the widget tree of the worker missions screen and keeps the parts that the rest of the
 * class switches, fills or moves. Build makes the assignment, skip and rewards controllers first,
 * since the tree takes in their roots, then puts slots, mission list and assignment in one shared
 * area under the header. These three start hidden, as do the popups; SetDataListener,
 * OpenListMissions and OpenManageDemon decide which view is seen.
 */
namespace Quellmark.Game.LiveOps;

public sealed partial class ContractController
{
    /// <summary>
    /// Inside this class Content means this column of mission cards, not the Content that Story
    /// reads its files through.
    /// </summary>
    private readonly Column Content = new Column(20).FillWidth();
    private readonly List<MissionContractElement> ListButtons = [];
    private readonly Label _time_text = new(Styles.Figure.In(Theme.PaleGold));
    private readonly Label _slots_numbers = new(Styles.InkTitle);
    private List<ContractElement> _list_slots_contract = [];
    /// <summary>
    /// Build assigns these widgets, so nothing may touch them before it has run.
    /// </summary>
    private Widget _main_slots = null!, _list_missions = null!, _text_mission_temporal = null!, _empty_list = null!;
    private Widget _arrow_left_header = null!, _arrow_right_header = null!, _time_remaining_go = null!, _information_button = null!;
    private Widget _button_purchase = null!, _header = null!;
    private MissionContractElement _mission_temporal = null!;
    /// <summary>
    /// The first popup opens one slot for magatamas, the second all that are left through the
    /// store.
    /// </summary>
    private PopupFrame _popup_unlock_go = null!, _pop_up_unlock = null!;
    private PriceButton _price_unlock = null!;
    private TextButton _price_unlock_purchase = null!;
    private ShowActualMissionContract _popup_skip = null!;
    private ScrollView _slots_scroll = null!;
    private RewardMissionController _popup_rewards = null!;

    public ManageDemonController ManageOniGO { get; private set; } = null!;

    protected override Widget Build()
    {
        ManageOniGO = new ManageDemonController(this);
        _popup_skip = new ShowActualMissionContract(this);
        _popup_rewards = new RewardMissionController();

        // The missions' popups are drawn with the demons' screen between the bars: the shop that the header's magatamas or a
        // shortage's warning opens over that screen covers them until its back returns there.
        return new Widget(
            new Column(12, Header(), new Widget(Slots(), MissionList(), ManageOniGO.Root.Hidden()).FillWidth().Grow()) { Clips = true }.Fill(),
            _popup_skip.Root.Hidden(),
            _popup_rewards.Root.Hidden(),
            UnlockPopup(),
            UnlockAllPopup()).Fill();
    }

    private Widget Header()
    {
        _mission_temporal = new MissionContractElement(this, MissionContractElement.HeaderRole);
        // ChangeHeaderMission wraps at both ends, and CheckTemporalHeader shows the arrows only
        // when there are two or more timed missions.
        _arrow_left_header = Kit.IconButton("kit/arrow-left", () => ChangeHeaderMission(-1), 84).Named("PreviousTimed");
        _arrow_right_header = Kit.IconButton("kit/arrow-right", () => ChangeHeaderMission(1), 84).Named("NextTimed");
        // This notice and the timed mission share one place of fixed height, so the bar keeps its
        // size whichever shows.
        _text_mission_temporal = new Label(Styles.Body.In(Theme.Mist), "Workers_Main_NoTemporal").FillWidth();
        _time_remaining_go = new Row(10, new Picture("kit/clock").Size(52), _time_text);
        _information_button = Kit.InfoButton(OpenInfoContracts);
        return _header = Kit.Panel(Skins.Indigo,
                new Row(8, _arrow_left_header, new Widget(_mission_temporal.Root.FillWidth(), _text_mission_temporal).Grow().Tall(236), _arrow_right_header)
                    .FillWidth(),
                new Row(16, _time_remaining_go, _information_button))
            .FillWidth().Margins(24, 8, 24).Named("ContractsHeader");
    }

    private Widget Slots()
    {
        // Slots count from 1, not 0, and each card is named after its own number: Slot1, Slot2 and
        // so on.
        _list_slots_contract = [.. Enumerable.Range(1, WorkerRules.Slots).Select(slot => new ContractElement(this, (byte)slot))];
        _list_slots_contract.ForEach(card => card.Root.Name = $"Slot{card._position_contract_slot}");
        _button_purchase = Kit.Button("Workers_Main_UnlockAll", OpenPopUpPurchase, ButtonLook.Gold).Wide(520).Named("UnlockAllSlots");
        // The button for all slots scrolls along under the last card, and CheckSlots hides it once
        // none is locked.
        _slots_scroll = Kit.Scroll(new Column(14, [.. _list_slots_contract.Select(card => card.Root), _button_purchase]).FillWidth());
        return _main_slots = _slots_scroll.Fill().Hidden();
    }

    private Widget MissionList()
    {
        // The notice stays outside Content, whose children ClearList destroys.
        _empty_list = new Label(Styles.Body.In(Theme.Mist), "Workers_List_Empty").FillWidth().Hidden();
        return _list_missions = new Column(12,
                new Row(16, Kit.BackButton(BackToMain).Named("BackToSlots"), new Label(Styles.Heading.Left, "Workers_List_Title").Grow()).FillWidth(),
                _empty_list,
                Kit.Scroll(Content))
            .Fill().Margins(16, 0, 16).Hidden();
    }

    private Widget UnlockPopup()
    {
        // No price is set here: OpenPopUpUnlock fills it in for the slot that was chosen.
        _price_unlock = Kit.PriceButton(Currency.Magatamas, BuyUnlockSlot).Named("PayUnlock");
        return _popup_unlock_go = Kit.Popup("Workers_Unlock_Title", ClosePopUpUnlock,
                new Picture("kit/unlock").Size(200),
                new Label(Styles.InkBody, "Workers_Unlock_Text").FillWidth(),
                _price_unlock)
            .Hidden();
    }

    private Widget UnlockAllPopup()
    {
        // The caption starts as null because the product, and with it the price, is settled only
        // when OpenPopUpPurchase runs.
        _price_unlock_purchase = Kit.Button(null, BuyUnlockPurchase, ButtonLook.Buy).Named("Purchase");
        return _pop_up_unlock = Kit.Popup("Workers_UnlockAll_Title", ClosePopupPurchaseUnlock,
                new Row(16, new Picture("kit/unlock").Size(160), _slots_numbers, new Label(Styles.InkHeading, "Workers_UnlockAll_Slots")),
                new Label(Styles.InkBody, "Workers_UnlockAll_Text").FillWidth(),
                _price_unlock_purchase)
            .Hidden();
    }
}
