namespace Quellmark.Game.Ui;

// The popups of a login, and the offers that other screens ask for.
public sealed partial class PopUpController
{
    private const int InitialOfferMission = 11;
    private const int PlayScreenMetric = 50;
    private const int OffersLevel = 7;
    private const int ChestOfferLevel = 36;

    private static DataManager Data => DataManager.instance;

    public void CheckPopUpsInLogin() => new LoginPopups(Enqueue).Choose();

    public void OpenDiscord() => OpenPopUpLogin(PopUpTypeLogin.Discord);

    public void OpenEmotional() => OpenPopUpLogin(PopUpTypeLogin.Emotional);

    public void OpenCustomBundle()
    {
        if (!Data.IsForcedActualTutorial())
        {
            Enqueue(new PopUP(PopUpType.CustomBundle, 10));
        }
    }

    /// <summary>The new player's offer, which the play screen makes once.</summary>
    public void CheckOpenOfferInitial()
    {
        const string shownKey = "PopUpPlayerScreen";
        if (Data.CanOpenInitialOffer() && Data.GetActualMissionTutorial().id == InitialOfferMission && !Prefs.HasKey(shownKey))
        {
            Prefs.SetInt(shownKey, 1);
            Prefs.SetInt(LoginPopups.MetricKey, PlayScreenMetric);
            OpenPopUpLogin(PopUpTypeLogin.TemporalInit);
        }
    }

    /// <summary>Queues the offer asked for, or those that suit the player better.</summary>
    public void ActivateOfferPopUp(PopUpType type, int priority, int value)
    {
        if (LoginPopups.HasUnfinishedRun || OnboardingController.instance.OBState != OnBoardingState.None)
        {
            return;
        }

        var isGiftSet = type == PopUpType.SpecialGiftPersonalized;
        foreach (var offer in isGiftSet ? [type] : SuitableOffers(type))
        {
            Enqueue(new PopUP(offer, priority, Value: value));
            DayMarks.Mark(isGiftSet ? LoginPopups.GiftSetDayKey : LoginPopups.OfferDayKey);
        }
    }

    public void CloseKidnapping()
    {
        ClosePopUp(PopUpType.Kidnapping);
        LoginPopups.CheckDivisionResults();
    }

    private static List<PopUpType> SuitableOffers(PopUpType asked)
    {
        var player = Data.loginModel;
        var hasFestivity = player.current_event_festivity_list.Count > 0;
        if (player.preview_chest_girl_temporal.temporal_remaining_seconds > 0 && !hasFestivity)
        {
            return [player.level >= ChestOfferLevel || player.first_purchase_reward_reclaimed ? PopUpType.TemporalOffer : asked];
        }

        List<PopUpType> offers = player.first_purchase_reward_reclaimed ? [] : [asked];
        if (player.level < OffersLevel || Data.IsTutorialDue(DueTutorial.FirstSummon) || Data.IsTutorialDue(DueTutorial.FirstEquip))
        {
            return offers;
        }

        // Meant: the chooser offers the festivity from the offers' level on, but below the festivities' own level its Go
        // led to a festivity that the server refuses, so the festivity's offer waits for that level as the sign-in's does;
        // a running festivity still holds back the demon offer, as the chooser asks.
        return hasFestivity ? Data.IsFestivityOpen ? [.. offers, PopUpType.EventChristhmas] : offers
            : offers is [] && player.oni_featured != 0 ? [PopUpType.OniOffer]
            : offers;
    }

    private void OpenPopUpLogin(PopUpTypeLogin _type) => new LoginPopups(Enqueue).Queue(_type);
}
