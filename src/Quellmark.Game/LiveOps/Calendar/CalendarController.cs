namespace Quellmark.Game.LiveOps;

/// <summary>The login calendar: this week's six days, and the large gift of every week.</summary>
public sealed partial class CalendarController : View
{
    public const int DaysInWeek = 7;

    private const float BlockSeconds = 0.6f;

    private readonly Grid _ListDays = new(3, 28);
    private readonly Row _ListWeeks = new(15);
    private readonly Label _hint = new(Styles.InkCaption);

    /// <summary>A claim is on its way: the day stays taken only once the server has paid it.</summary>
    private bool _claiming;

    private static DataManager Data => DataManager.instance;

    private static PermanentCanvasController Permanent => PermanentCanvasController.instance;

    /// <summary>The first day of the week that holds the next gift; the last week once all are claimed.</summary>
    public static int WeekStart(List<CalendarModel> days, int lastClaimed) =>
        days.Select(row => row.day).Where(day => day % DaysInWeek == 1 && day <= lastClaimed + 1).DefaultIfEmpty(1).Max();

    public void CloseCalendar() => PopUpController.instance.ClosePopUp(PopUpType.Calendar);

    protected override Widget Build()
    {
        var popup = Kit.Popup("Calendar_Title", CloseCalendar,
            _hint,
            _ListDays,
            new Label(Styles.InkHeading, "Calendar_Weeks").Margins(top: 12),
            _ListWeeks);
        popup.Sheet.Wide(960);
        return popup;
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(NewPlayerRequests.ReclaimCalendar.Success, EndClaim, this);
        EventManager.StartListening(NewPlayerRequests.ReclaimCalendar.Failure, ClaimFailed, this);
    }

    protected override void OnShow()
    {
        var player = Data.loginModel;
        var days = player.calendar_list;
        var week = days.Skip(WeekStart(days, player.last_id_calendar) - 1).Take(DaysInWeek - 1);
        _ListWeeks.Refill(days.Where(row => row.day % DaysInWeek == 0).Select(row => new CalendarElement(row, isweek: true, Reclaim).Root));
        _ListDays.Refill(week.Select(row => new CalendarElement(row, isweek: false, Reclaim).Root));
        _hint.Key = player.last_id_calendar >= days.Count ? "Calendar_Finished"
            : player.has_reclaimed_calendar_today ? "Calendar_Tomorrow"
            : "Calendar_Today";
    }

    private void Reclaim(CalendarElement cell)
    {
        if (_claiming || !cell.IsAvailable)
        {
            return;
        }

        // The day is not marked as claimed in the player's copy before the answer, as the calendar's rule has it: a
        // claim that never reached the server would show a day taken that was never paid. The reply's player state
        // marks it, and until then the claim on its way keeps a second tap from sending another.
        _claiming = true;
        Data.ChestCalendar = false;
        if (cell.Gift.Kind == TypeRewardCalendar.Chest)
        {
            PrepareChest(cell.Day.id_product_chest_type);
        }

        ServerController.instance.ReclaimCalendar();

        // The calendar flies the day's gift before its claim is sent; it flies once the server has paid the day, so that
        // a refused or lost claim never shows coins flying to the header that were never paid.
        var (gift, from, day) = (cell.Gift, cell.Root.Position, cell.Day);
        ServerController.instance.WhenGranted(() => Celebrate(gift, from, day));
        Permanent.BlockScreen.SetActive(true);
        After(BlockSeconds, Unblock);
    }

    /// <summary>A chest day flies nothing: the chest's opening in the store shows what it paid.</summary>
    private static void Celebrate(CalendarGift gift, Vector3 from, CalendarModel day)
    {
        switch (gift)
        {
            case { Kind: TypeRewardCalendar.Chest }:
                break;
            case { Flight: ClaimType.Gem or ClaimType.Fragments } gem:
                Permanent.claim.InitInstantiate(gem.Flight.Value, from, gem.Icon);
                break;
            case { Flight: { } flight }:
                Permanent.claim.InitInstantiate(flight, from);
                break;
            default:
                Data.SetRewardCoins(new ElementRewardVIP { SayaCoinID = day.id_saya_coin_type_reward, SayaCoinQuantity = 1 });
                break;
        }
    }

    private void PrepareChest(int type)
    {
        (Data.ChestCalendar, Data.TypeChestBuyed) = (true, type);
        CloseCalendar();
        PopUpController.instance.ClosePopUp(PopUpType.PopUpOffer);
        PopUpController.instance.ClosePopUp(PopUpType.PopUPFirst);
        PopUpController.instance.CloseOffers();
        Prefs.SetInt(LoginPopups.OfferDayKey, 1);
    }

    private void Unblock() => Permanent.BlockScreen.SetActive(false);

    private void ClaimFailed()
    {
        _claiming = false;
        Unblock();

        // A lost try goes out again from the connection popup, and its chest still opens once paid; a refused chest day
        // opens no chest, so the claim's mark of one goes, where the calendar's rule left it set after a refusal. A refused
        // day paid nothing and the calendar closes: the player's state, read again, says what the server holds of the day.
        if (!ServerController.instance.IsPending(NewPlayerRequests.ReclaimCalendar))
        {
            Data.ChestCalendar = false;
            CloseCalendar();
        }
    }

    private void EndClaim()
    {
        _claiming = false;
        Unblock();
        if (Data.ChestCalendar)
        {
            Data._chest_type = ChestTypeReclaim.Calendar;
            Permanent.LoadDemoStoreScene();
            return;
        }

        CanvasLobbyController.instance?.FillLobbyText();
        CloseCalendar();
    }
}
