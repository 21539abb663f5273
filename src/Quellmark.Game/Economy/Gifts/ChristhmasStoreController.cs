/*
 * Draws the festivity's offers, its track of reward levels and the claim of the level reached.
 * InitScreen copies the points, the end time and the offers from the login model; it runs on show,
 * after a set is bought and after the catalogue is read again. OpenPopUp and ReclaimReward work
 * from that copy of the points but read the levels live, so InitScreen has to come first.
 * FestivityTrack decides which level is current and whether it can be claimed.
 */
namespace Quellmark.Game.Economy;

/// <summary>
/// The running festivity's gift store: its sets, and the festivity's VIP track that their points climb, each level
/// paying one reward once. A level is marked collected, and its reward shown, when the server's reply says so.
/// </summary>
public sealed class ChristhmasStoreController : View
{
    private const int TrackSlots = 5;
    private const float CurrentScale = 1.2f, ScaleSeconds = 0.35f;

    private readonly Label _crrExp = new(Styles.Figure.Sized(30));
    private readonly Bar _fillBarImage = new(BarLook.Gold, 40);
    private readonly ButtonRewardVIP _portraitElement = new(160);
    private readonly Column _content = new(16);
    private readonly Label _actualizeTime = new(Styles.Figure.Sized(26)), _textTimeChristmas = new(Styles.Figure.Sized(26));
    /// <summary>
    /// Pairs a cell with its own mark for each slot; the mark starts hidden, and OpenPopUp shows it
    /// on the current level.
    /// </summary>
    private readonly List<(ButtonRewardVIP Cell, Widget Mark)> _listRewards =
        [.. Enumerable.Range(0, TrackSlots).Select(_ => (new ButtonRewardVIP(130), Kit.Tag("FestivityStore_YouAreHere").Float(Anchor.Bottom, 0, 30).Hidden()))];
    private Widget _buttonReclaim = null!, _popUpRewards = null!;
    private DateTime _endEventTime;

    /// <summary>
    /// A snapshot from the last InitScreen; new points in the login model do not show until it runs
    /// again.
    /// </summary>
    public int CurrentEXP { get; private set; }

    public List<GiftOffer> ListOffers { get; private set; } = [];

    public bool ReclaimShown => _buttonReclaim.ActiveSelf;

    private static DataManager Data => DataManager.instance;

    private static List<IAPVipEventFestivityModel> Levels => Data.loginModel.iap_vip_event_festivity_list;

    public void InitScreen()
    {
        CurrentEXP = Data.loginModel.user_event_festivity.iap_vip_exp_event_festivity;
        var festivity = Data.loginModel.current_event_festivity_list.FirstOrDefault();
        // With no festivity running the end is set to now, so the countdown stands at zero.
        _endEventTime = festivity is null ? DataManager.UtcNow : DataManager.ParseDate(festivity.end_timestamp);
        // Works from CurrentEXP, so it comes after the points are read.
        FillActualElement();
        ListOffers = GiftOffers.OfFestivity(Data.loginModel.in_app_purchase_list.product_gift_set_event_festivity_list, festivity?.id ?? 0);
        _content.Refill(ListOffers.Select(offer =>
        {
            var cell = new GiftButton();
            cell.SetGiftButtonEvent(offer);
            return cell.Root;
        }));
    }

    public void OpenPopUp()
    {
        _popUpRewards.SetActive(true);
        var current = FestivityTrack.CurrentIndex(Levels, CurrentEXP);
        foreach (var ((cell, mark), at) in _listRewards.Select((slot, at) => (slot, at)))
        {
            // An earlier opening may have left a cell enlarged to 1.2, and the current level may
            // have moved since.
            cell.Root.Scale = 1;
            mark.SetActive(at == current);
            // A track shorter than the row leaves slots over: with three levels, the slots at
            // indexes 3 and 4 are hidden.
            if (Levels.ElementAtOrDefault(at) is not { } level)
            {
                cell.SetActive(false);
                continue;
            }

            cell.SetActive(true);
            cell.SetReward(FestivityTrack.RewardOf(level));
            if (level.is_iap_vip_rewards_reclaimed)
            {
                cell.UnableElement();
            }

            if (at == current)
            {
                cell.Root.TweenValue(() => cell.Root.Scale, value => cell.Root.Scale = value, CurrentScale, ScaleSeconds);
            }
        }
    }

    public void ClosePopUp() => _popUpRewards.SetActive(false);

    public void OpenInfo() => PopUpController.instance.Inform(Loc.Text("Information_GiftSetChristhmas"));

    /// <summary>Sends the claim of the level reached; the reply marks it and shows its reward.</summary>
    public void ReclaimReward()
    {
        // The flag holds back a second claim once one is sent; this class sets it but does not
        // clear it. An index outside the list yields no level, and so no claim.
        if (Data.ClaimedRewardEventGiftSet || Levels.ElementAtOrDefault(FestivityTrack.CurrentIndex(Levels, CurrentEXP)) is not { } level)
        {
            return;
        }

        // The track's points were of a festivity that has ended since: the server holds the new running's, which the
        // daybreak popup offers to sign in again for.
        if (FestivityRules.HasEnded(Data.loginModel.current_event_festivity_list.FirstOrDefault(), DataManager.UtcNow))
        {
            OnSale.SayWhy(dayIsOver: true);
            return;
        }

        // A level that gives a piece needs a place for it in the armoury, as the server says.
        if (level.iap_vip_equipment_rewards_list.Count > 0 && !Data.CheckInventoryFull(1))
        {
            PopUpController.instance.Warn("MarketPlace_FullInventory");
            return;
        }

        // The flag and the reward are stored before the request goes out, so they are in place
        // when the reply is handled.
        Data.ClaimedRewardEventGiftSet = true;
        Data._temprewards = [FestivityTrack.RewardOf(level)];
        ServerController.instance.ReclaimIapVipRewardsEventFestivity(level.id);
    }

    /// <summary>
    /// Shows the current level beside the points, in the portrait, the figure and the bar. With no
    /// current level it writes the bare points and leaves portrait and bar as they were.
    /// </summary>
    private void FillActualElement()
    {
        _buttonReclaim.SetActive(FestivityTrack.CanReclaim(Levels, CurrentEXP));
        if (Levels.ElementAtOrDefault(FestivityTrack.CurrentIndex(Levels, CurrentEXP)) is not { } level)
        {
            _crrExp.Text = Loc.Number(CurrentEXP);
            return;
        }

        _portraitElement.SetReward(FestivityTrack.RewardOf(level));
        _crrExp.Text = Loc.OutOf(CurrentEXP, level.min_vip_exp);
        // The cast keeps the fraction: 150 of 200 points give 0.75. More points than asked stop at
        // 1, and a level that asks for 0 counts as full, which also avoids dividing by it.
        _fillBarImage.FillAmount = level.min_vip_exp > 0 ? Math.Min(1, (float)CurrentEXP / level.min_vip_exp) : 1;
    }

    protected override void OnCreate()
    {
        // A bought set can change both the points and the offers, so the whole screen is read
        // anew.
        EventManager.StartListening(PackRequests.BuyProductGiftSetEventFestivity.Success!, InitScreen);

        // The catalogue read again, as after a set refused for being bought or claimed to its limit on the other device.
        OpeningReading.Redraws(this, CatalogueRequests.GetInAppPurchases, InitScreen);
    }

    protected override void OnShow() => InitScreen();

    protected override void OnFrame()
    {
        _actualizeTime.Text = TimeTexts.Clock24(Data.getSecondsLeft());
        // Clamped at zero, so a festivity that ends while the screen is open does not count on
        // into negative time.
        _textTimeChristmas.Text = TimeTexts.Festivity(TimeSpan.FromTicks(Math.Max((_endEventTime - DataManager.UtcNow).Ticks, 0)));
    }

    protected override Widget Build()
    {
        _popUpRewards = Kit.Popup("FestivityStore_Track", ClosePopUp,
            new Row(16, [.. _listRewards.Select(slot => new Widget(slot.Cell.Root, slot.Mark).Size(150, 190))]))
            .OnLayer(Layers.Popups).Hidden();
        return new Widget(
            new Column(16,
                new Row(20,
                    new Button(OpenPopUp, _portraitElement.Root).Named("FestivityTrack"),
                    new Column(10,
                        new Row(8, new Label(Styles.Heading, "FestivityStore_Track"), Kit.InfoButton(OpenInfo)),
                        new Row(8, new Picture("kit/clock").Size(40), _textTimeChristmas),
                        new Widget(_fillBarImage.Wide(340), _crrExp.Float()).Wide(340).Tall(44),
                        _buttonReclaim = Kit.Button("FestivityStore_Reclaim", ReclaimReward, ButtonLook.Buy).Small(300).Named("ReclaimFestivityVip")))
                .Padded(16, 12).Skinned(Skins.Indigo),
                new Row(8, new Label(Styles.Caption, "FestivityStore_Renews"), _actualizeTime),
                Kit.Scroll(_content.FillWidth()))
            .Fill(),
            _popUpRewards)
        .Fill();
    }
}
