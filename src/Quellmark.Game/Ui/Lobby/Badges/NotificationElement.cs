/*
 * Lights or hides one dot widget by asking RedDots.IsLit about one rule. The rule is asked when
 * the component is shown and when the CheckNotification event is raised, not on every frame. Code
 * that changes what a rule reads must therefore raise that event for a dot already on screen to
 * follow.
 */
namespace Quellmark.Game.Ui;

/// <summary>A red dot, lit while something waits behind its button.</summary>
public sealed partial class NotificationElement(NotificationState type, Widget ImageNotification) : Component
{
    public void Check() => ImageNotification.SetActive(RedDots.IsLit(type));

    /// <summary>
    /// Puts the dot out without asking the rule, so the next Check lights it again if the rule
    /// still holds.
    /// </summary>
    public void SetFalse() => ImageNotification.SetActive(false);

    protected override void OnStart() => EventManager.StartListening(GameEvents.CheckNotification, Check);

    protected override void OnShow() => Check();
}

/// <summary>The rules that a red dot can follow.</summary>
public enum NotificationState
{
    /// <summary>
    /// Adventure and None have no case in RedDots.IsLit and take its default, so their dots stay
    /// dark.
    /// </summary>
    Merchant, Armory, Adventure, Quest, Guild, MerchantMagatama, MerchantQuest, CursedDungeon, Campaign, RankingUp, Dojo, Event,
    NewCursedDungeon, NewCampaign, NewRanking, NewDojo, NewEvent, CampaignReclaim, RankingDown,
    PreferedCampaign, PreferedEvent, PreferedCursed, PreferedDojo, PlayCampaign, NewOfferBanner, NewForge, NewEquipment,
    BansheeTower, GiftSet, FirstPurchase, Calendar, Deploy, StoreMagatamaVIP, MailBox, GiftSetLobby, RaidBoss, Reforge, Catalyze,
    Festivity, FestivityIndividual, FestivityClan, CampaignHard, EventLobby, AdsEnergy, AdsEnergyInverse, Contracts, NewDemonBoss,
    GeneralDemon, SummonDailyDemon, DemonbossTicket, ConversationtoReadRB, CustomizableBundle, DailySpecial, DailyOffer, Biweekly,
    AdvanceOffer, UndaifuOffer, TemporalyGeneral, None,
}

/// <summary>The mode that the lobby suggests playing.</summary>
public enum PreferedAction { Campaign, Events, Cursed, Dojo, None }
