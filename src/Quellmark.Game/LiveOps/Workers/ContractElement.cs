/*
 * Draws one mission slot and turns a tap on it into the action that fits its state. Draw picks the
 * state from the unlocked count and the slot's mission, hides the changing parts, then shows those
 * the state needs. PressButton acts on the _state that Draw left, so a change to the slot counts
 * only after another Draw. While a mission runs, OnFrame refreshes the countdown and skip price
 * and calls Draw when the time is up. Build assigns the widgets that Draw touches, so it must have
 * run first.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>The state of one mission slot.</summary>
public enum ContractSlotState { Unable, UnableCanBuy, Empty, Doing, Completed }

/// <summary>One of the five mission slots: locked, free, running with its countdown, or finished and waiting for its claim.</summary>
public sealed class ContractElement : View
{
    private const float GuardSeconds = 0.5f, PortraitWidth = 76;

    private readonly ContractController _screen;
    private readonly Label _title_text = new Label(Styles.InkHeading.Left).FillWidth();
    private readonly Label _succes_text = new(Styles.InkCaption.In(Theme.GainOnWashi));
    private readonly Label _completed_text = new(Styles.InkHeading.In(Theme.GainOnWashi), "Workers_Slot_Completed");
    private readonly Label _text_quest_available = new(Styles.InkHeading, "Workers_Slot_Available");
    private readonly Label _price_text = new(Styles.InkFigure);
    private readonly Bar _timer = WorkerLooks.Countdown(40);
    private readonly Row _list_oni = new(6) { IgnoresInput = true, Justify = Align.Start };
    private readonly Picture _background_mission_go = new Picture().Size(140);
    private Widget _lockpad = null!, _icon_quest_available = null!, _timer_go = null!, _price_go = null!, _notification_element = null!;
    private Widget _pergamino = null!, _rewards = null!;
    private Button _card = null!;
    /// <summary>
    /// True for GuardSeconds after a claim, so that a second tap in that time does not send the
    /// same claim again.
    /// </summary>
    private bool Once;

    public ContractElement(ContractController screen, byte slot) => (_screen, _position_contract_slot) = (screen, slot);

    public byte _position_contract_slot { get; }

    public ContractSlotState _state { get; private set; }

    public WorkersMissionsModel? _contract { get; private set; }

    /// <summary>
    /// True only while DrawMission has found a running mission; OnFrame does nothing without it.
    /// </summary>
    public bool MissionActive { get; private set; }

    public void Draw()
    {
        // Slots up to this number are usable. With 3 unlocked, slots 1 to 3 are free or hold a
        // mission, slot 4 may be for sale and slot 5 is locked.
        var unlocked = ContractController.gwmm.workers_mission_slot_unlocked;
        MissionActive = false;
        // Clearing comes first because the branches below only switch parts on; without it a
        // finished mission's label would stay on a slot that has become empty.
        HideAll();
        if (_position_contract_slot > unlocked)
        {
            SetUnableContractSlot(unlocked);
        }
        else if (ContractController.GetMission(_position_contract_slot) is { } mission)
        {
            DrawMission(mission);
        }
        else
        {
            _contract = null;
            _state = ContractSlotState.Empty;
            _card.Background = Skins.Washi;
            _icon_quest_available.SetActive(true);
            _text_quest_available.SetActive(true);
        }
    }

    public void PressButton()
    {
        switch (_state)
        {
            case ContractSlotState.Completed when !Once && _contract is { } done:
                // The guard is set before the claim goes out, so a tap that comes while the claim
                // is under way already finds it.
                Once = true;
                After(GuardSeconds, () => Once = false);
                _screen.Claim(done);
                break;
            case ContractSlotState.Doing when _contract is { } running:
                _screen.OpenSkip(running);
                break;
            case ContractSlotState.UnableCanBuy:
                _screen.OpenPopUpUnlock(_position_contract_slot);
                break;
            case ContractSlotState.Unable:
                // A slot past the next one to open said nothing when tapped.
                PopUpController.instance.Warn("Workers_Slot_OpenInOrder");
                break;
            case ContractSlotState.Empty:
                _screen.OpenListMissions(_position_contract_slot);
                break;
        }
    }

    /// <summary>
    /// Does nothing on a slot without a mission, since Draw sets _contract to null for locked and
    /// empty slots.
    /// </summary>
    public void OpenRewards()
    {
        if (_contract is { } mission)
        {
            _screen.OpenRewards(mission);
        }
    }

    // Hidden cards keep their guard: a claim's reply redraws them, and the guard's own timer clears it.
    protected override void OnHide() => Once = false;

    protected override void OnFrame()
    {
        if (!MissionActive || _state != ContractSlotState.Doing || _contract is not { } mission)
        {
            return;
        }

        // One reading of the clock serves the text, the bar and the price, so the three agree
        // within a frame.
        var now = DataManager.UtcNow;
        var left = WorkerTimes.Left(mission, now);
        _timer.Caption.Text = WorkerTexts.Countdown(left);
        _timer.FillAmount = WorkerTimes.FractionLeft(mission, now);
        _price_text.Text = Loc.Number(WorkerTimes.SkipPrice(mission, now));
        // Draw leads back through DrawMission, which moves the slot to Completed. This relies on
        // IsFinished being true once Left reaches zero; if the two disagreed, DrawMission and
        // OnFrame would keep calling each other.
        if (left <= TimeSpan.Zero)
        {
            Draw();
        }
    }

    private void SetUnableContractSlot(byte unlocked)
    {
        _contract = null;
        _card.Background = Skins.Slate;
        _lockpad.SetActive(true);
        // Only the slot right after the last unlocked one is priced, so slots open in order. A
        // price of 0 stands for "not for sale": with 3 unlocked, slot 5 gets 0 and becomes Unable,
        // while slot 4 becomes UnableCanBuy if its price is not 0.
        var price = _position_contract_slot == unlocked + 1 ? ContractController.PriceOf(_position_contract_slot) : 0;
        _state = price != 0 ? ContractSlotState.UnableCanBuy : ContractSlotState.Unable;
        _price_go.SetActive(price != 0);
        _price_text.Text = Loc.Number(price);
    }

    private void DrawMission(WorkersMissionsModel mission)
    {
        _contract = mission;
        _title_text.Text = mission.name;
        _background_mission_go.Source = WorkerLooks.Job(mission.id_workers_mission_type);
        _list_oni.Refill(mission.progress.id_oni_list.Select(id => new PortraitOniElement(width: PortraitWidth).SetPortraitOni(id).Root));
        _succes_text.Text = WorkerTexts.Percent(DataManager.instance.GetPercentageElementalContract(mission));
        foreach (var part in new Widget[] { _title_text, _background_mission_go, _list_oni, _pergamino, _succes_text, _rewards })
        {
            part.SetActive(true);
        }

        // A finished mission returns early and leaves MissionActive false, so its card gets no
        // countdown.
        if (WorkerTimes.IsFinished(mission, DataManager.UtcNow))
        {
            _state = ContractSlotState.Completed;
            _card.Background = WorkerLooks.Complete;
            _completed_text.SetActive(true);
            _notification_element.SetActive(true);
            return;
        }

        (_state, MissionActive) = (ContractSlotState.Doing, true);
        _card.Background = WorkerLooks.Running;
        _timer_go.SetActive(true);
        _price_go.SetActive(true);
        // Fills the countdown, bar and price at once instead of leaving old values until the next
        // frame. It must follow the assignment of _state, MissionActive and _contract, which
        // OnFrame checks first.
        OnFrame();
    }

    /// <summary>
    /// A part that Draw or its helpers switch on must be listed here too, or it stays visible after
    /// the slot changes state.
    /// </summary>
    private void HideAll()
    {
        foreach (var part in new[]
        {
            _lockpad, _pergamino, _completed_text, _notification_element, _icon_quest_available, _text_quest_available, _timer_go,
            _price_go, _title_text, _succes_text, _background_mission_go, _list_oni, _rewards,
        })
        {
            part.SetActive(false);
        }
    }

    protected override Widget Build()
    {
        _lockpad = new Picture("kit/lock").Size(120);
        _icon_quest_available = new Picture("kit/plus").Size(96);
        _pergamino = new Picture("kit/scroll").Size(72).Float(Anchor.BottomLeft, 8, 8);
        _notification_element = Kit.RedDot();
        _timer_go = _timer.FillWidth();
        _price_go = new Row(6, new Picture(Currency.Magatamas).Size(48), _price_text);
        _rewards = Kit.IconButton("kit/chest", OpenRewards, 84).Named($"SlotRewards{_position_contract_slot}");
        // The portrait row is 76 × 1.3 = 98.8 tall. The countdown and the completed label share
        // one place of height 44, which works because DrawMission shows just one of them.
        var middle = new Column(6,
            new Row(12, _title_text.Grow(), _succes_text).FillWidth(),
            _list_oni.FillWidth().Tall(PortraitWidth * 1.3f),
            new Widget(_timer_go, _completed_text).FillWidth().Tall(44)).Grow();
        // The job picture, lock and plus sign are stacked in one square, and the title column
        // shares its place with the "available" text; Draw decides which of them is seen.
        _card = new Button(PressButton,
                new Row(18,
                    new Widget(_background_mission_go, _lockpad, _icon_quest_available, _pergamino).Size(150),
                    new Widget(middle.FillWidth(), _text_quest_available).Grow(),
                    new Column(8, _price_go, _rewards)).FillWidth().Padded(24, 18),
                _notification_element)
            .FillWidth().Tall(236);
        return _card;
    }
}
