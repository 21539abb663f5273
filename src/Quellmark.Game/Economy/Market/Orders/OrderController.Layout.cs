/*
 * Builds the widgets of the order tab: a panel with one card per slot, and three popups for
 * unlocking, choosing and instant delivery. Build creates everything once and keeps the parts in
 * fields; the rest of the controller then only switches them on and off and rewrites their
 * captions and prices. Buttons call the controller's actions with slot and choice numbers that
 * start at 1, while the lists holding the parts are indexed from 0. The popups are handed out
 * through Popups, apart from the panel.
 */
namespace Quellmark.Game.Economy;

public sealed partial class OrderController
{
    private const float PieceSize = 150;

    /// <summary>
    /// SlotCard adds one entry per slot to each list of buttons, marks and pieces, in ascending
    /// order, so index 0 belongs to slot 1. SetElements and OnFrame index them by slot, so a card
    /// that skipped an entry would shift the parts of the slots after it.
    /// </summary>
    private readonly List<TextButton> _claims = [], _times = [], _orders = [];
    private readonly List<PriceButton> _unlocks = [];
    private readonly List<Widget> _bubbles = [], _locks = [], _wifi_icons = [];
    private readonly List<OrderPiece> _pieces = [];
    private readonly List<OrderChoice> _choices = [];
    private Widget _panel = null!, _popups = null!, _tutorial_guide = null!, WifiGO = null!;
    private PopupFrame PopupUnlock = null!, PopupSelectOrder = null!, PopupRevieve = null!;
    private PriceButton _price_unlock = null!, _insta_price = null!;

    protected override Widget Build()
    {
        _tutorial_guide = new Picture("kit/arrow-down").Size(56).Float(Anchor.Top, 0, -30).Named("OrderHint");
        WifiGO = new Row(10, new Picture("kit/warning").Size(44), new Label(Styles.Caption.In(Theme.PaleGold), "GoroOrder_Connecting"))
            .Padded(20, 6).Skinned(Skins.Pill).Float(Anchor.Bottom, 0, -8).ShowsWaiting().Hidden();
        var slots = new Row(14, [.. Enumerable.Range(1, Slots).Select(SlotCard)]).FillWidth();
        _panel = Kit.Panel(Skins.Indigo,
                new Row(12, new Label(Styles.Heading.Left, "GoroOrder_Title").Grow(), Kit.InfoButton(OpenInformation)).FillWidth(),
                new Widget(slots, _tutorial_guide, WifiGO).FillWidth())
            .FillWidth().Margins(24, 4, 24, 4);
        // Built along with the panel but not added to it, so whoever reads Popups has to place
        // them in the screen.
        _popups = new Widget(UnlockPopup(), ChoicePopup(), InstantPopup()).Fill();
        return _panel;
    }

    /// <summary>The orders' popups, which the market lays over the whole screen rather than over the slots' panel.</summary>
    public Widget Popups
    {
        get
        {
            // _popups is null until Build has run; reading Root first sees to that, so the popups
            // can be asked for before the panel.
            _ = Root;
            return _popups;
        }
    }

    /// <summary>
    /// The slot number counts from 1 and is captured by the four handlers, which subtract one where
    /// they index _Orders.
    /// </summary>
    private Widget SlotCard(int slot)
    {
        var piece = new OrderPiece(PieceSize);
        _pieces.Add(piece);
        var bubble = new Picture("kit/check").Size(48).Float(Anchor.TopRight, -6, -6);
        var padlock = new Picture("kit/lock").Size(96);
        var wifi = WaitingSign.Wheel(48).Float(Anchor.TopLeft, -6, -6);
        _bubbles.Add(bubble);
        _locks.Add(padlock);
        _wifi_icons.Add(wifi);
        var claim = Kit.Button("GoroOrder_Claim", () => ClaimObject(slot), ButtonLook.Buy).Small(250).Named($"ClaimOrder{slot}");
        // Has no caption of its own: OnFrame writes the time left into it, or "..." while the
        // start of the order is unanswered.
        var time = Kit.Button(null, () => OpenRevieve(slot), ButtonLook.Secondary).Small(250).Named($"OrderTime{slot}");
        var order = Kit.Button("GoroOrder_Order", () => OpenSelectOrder(slot)).Small(250).Named($"Order{slot}");
        var unlock = Kit.PriceButton(Currency.Magatamas, () => OpenPopUpUnlock(slot), ButtonLook.Gold).Named($"UnlockOrder{slot}");
        unlock.Small(250);
        _claims.Add(claim);
        _times.Add(time);
        _orders.Add(order);
        _unlocks.Add(unlock);
        // The four buttons share one place. SetElements hides them all and then shows one: unlock
        // for a closed slot, otherwise claim, time or order.
        return new Column(8,
                new Widget(piece.Root, padlock, bubble, wifi).Size(PieceSize + 20, PieceSize + 40),
                new Widget(claim, time, order, unlock).Size(250, TextButton.StandardHeight))
            .Grow().Named($"OrderSlot{slot}");
    }

    private Widget UnlockPopup()
    {
        // Carries no price yet; OpenPopUpUnlock sets it for the slot tapped before it shows the
        // popup.
        _price_unlock = Kit.PriceButton(Currency.Magatamas, ConfirmUnlockOrder).Named("PayOrderSlot");
        return PopupUnlock = Kit.Popup("GoroOrder_Unlock_Title", CloseUnlockPopUp,
                new Picture("story/portrait/goro").Size(200),
                new Label(Styles.InkBody, "GoroOrder_Unlock_Text").FillWidth(),
                _price_unlock)
            .OnLayer(Layers.Popups).Hidden();
    }

    private Widget ChoicePopup()
    {
        // Each choice captures its own number, from 1 to 3, and ConfirmSelectOrder takes one off
        // to find the attempt. OpenSelectOrder hides the choices that have no offer: with two
        // attempts, the third is not shown.
        _choices.AddRange(Enumerable.Range(1, Slots).Select(choice => new OrderChoice(() => ConfirmSelectOrder(choice), choice)));
        return PopupSelectOrder = Kit.Popup("GoroOrder_Choose_Title", CloseSelectOrder,
                new Label(Styles.InkBody, "GoroOrder_Choose_Text").FillWidth(),
                new Row(16, [.. _choices.Select(choice => choice.Root)]))
            .OnLayer(Layers.Popups).Hidden();
    }

    private Widget InstantPopup()
    {
        // OpenRevieve sets the price from the order under way before showing the popup, and
        // ClaimObjectInsta compares the balance once more on the tap.
        _insta_price = Kit.PriceButton(Currency.Magatamas, ClaimObjectInsta).Named("PayInstant");
        return PopupRevieve = Kit.Popup("GoroOrder_Instant_Title", CloseRevieve,
                new Picture("story/portrait/goro").Size(200),
                new Label(Styles.InkBody, "GoroOrder_Instant_Text").FillWidth(),
                _insta_price)
            .OnLayer(Layers.Popups).Hidden();
    }

    /// <summary>One piece that a slot offers, with the time it takes.</summary>
    private sealed class OrderChoice(Action choose, int position) : View
    {
        private readonly OrderPiece _piece = new(PieceSize);
        private TextButton _button = null!;

        /// <summary>
        /// OpenSelectOrder passes an empty time along with a null offer, so a choice without an
        /// offer keeps no caption from the slot opened before.
        /// </summary>
        public void Show(UserGoroOrderSlotAttemptsModel? offer, string time)
        {
            // _button is created in Build, so Root is read before the caption is written.
            _ = Root;
            _piece.Show(offer);
            _button.Caption.Text = time;
        }

        protected override Widget Build()
        {
            _button = Kit.Button(null, choose, ButtonLook.Secondary).Small(240).WithIcon("kit/clock").Named($"ChooseOrder{position}");
            return new Column(10, _piece.Root, _button);
        }
    }
}
