/*
 * Counts a running mission down and sells its early completion. SetData puts the popup in the
 * Doing state, and from then on OnFrame works out the time left, the bar and the price each frame
 * until the time is up, when it closes the popup. Skip relies on the price and seconds of the
 * latest OnFrame, and OnHide reports to the screen whether GetWorkers was called.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>The skip popup of a running mission: its card, its countdown and the price of having it done now.</summary>
public sealed class ShowActualMissionContract(ContractController screen) : View
{
    private const float GuardSeconds = 0.5f;
    /// <summary>
    /// The comparison in Skip is strict: with exactly 5 seconds left, a press no longer sends a
    /// claim.
    /// </summary>
    private const double LastSeconds = 5;
    private const int WarnPriority = 1, MagatamaWarning = 0;

    private readonly MissionContractElement _mission = new(screen, MissionContractElement.PopupRole);
    private readonly Bar _timer = WorkerLooks.Countdown(48);
    private PriceButton _price_go = null!;
    private PopupFrame _frame = null!;
    private bool Once, RestarttoClose;

    public ContractSlotState _state { get; private set; }

    public WorkersMissionsModel _contract { get; private set; } = new();

    public int priceSkip { get; private set; }

    public float totalseconds { get; private set; }

    public void SetData(WorkersMissionsModel mission)
    {
        _contract = mission;
        // A mission that is already over is stored, but the state, card and price stay as they
        // were.
        if (WorkerTimes.IsFinished(mission, DataManager.UtcNow))
        {
            return;
        }

        _state = ContractSlotState.Doing;
        _mission.SetData(mission);
        // Run at once so that priceSkip and totalseconds belong to this mission before Skip can
        // read them.
        OnFrame();
    }

    public WorkersMissionsModel GetWorkers()
    {
        // Reading the mission through this method also sets the flag that OnHide passes on.
        RestarttoClose = true;
        return _contract;
    }

    public void Skip()
    {
        // A balance equal to the price is enough, matching the test that OnFrame gives the price
        // button.
        if (DataManager.instance.loginModel.magatamas < priceSkip)
        {
            PopUpController.instance.ActivateWarningBuy(PopUpType.WarnBuy, WarnPriority, MagatamaWarning);
        }
        else if (totalseconds > LastSeconds && !Once)
        {
            // Blocks a second claim from a quick double press, until half a second has passed or
            // the popup is hidden.
            Once = true;
            After(GuardSeconds, () => Once = false);
            ServerController.instance.ClaimWorkersMission(_contract.id, WorkerRequests.SkipClaim);
        }
    }

    public void Close() => SetActive(false);

    public void OpenRewards() => screen.OpenRewards(_contract);

    protected override void OnFrame()
    {
        if (_state != ContractSlotState.Doing)
        {
            return;
        }

        var now = DataManager.UtcNow;
        var left = WorkerTimes.Left(_contract, now);
        totalseconds = (float)left.TotalSeconds;
        _timer.Caption.Text = WorkerTexts.Countdown(left);
        _timer.FillAmount = WorkerTimes.FractionLeft(_contract, now);
        priceSkip = WorkerTimes.SkipPrice(_contract, now);
        _price_go.Costing(priceSkip, DataManager.instance.loginModel.magatamas >= priceSkip);
        if (left <= TimeSpan.Zero)
        {
            // Changed before closing, so that later frames return at the top and do not close
            // again.
            _state = ContractSlotState.Completed;
            Close();
        }
    }

    protected override void OnHide()
    {
        Once = false;
        screen.OnSkipClosed(RestarttoClose);
        // Cleared only after the screen has received it, so the next closing starts from false.
        RestarttoClose = false;
    }

    protected override Widget Build()
    {
        _price_go = Kit.PriceButton(Currency.Magatamas, Skip).Named("PaySkip");
        return _frame = Kit.Popup("Workers_Skip_Title", Close,
            _mission.Root,
            _timer.FillWidth(),
            new Label(Styles.InkBody, "Workers_Skip_Text").FillWidth(),
            _price_go);
    }
}
