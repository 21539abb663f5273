namespace Quellmark.Game.Ui;

/// <summary>The popups that wait their turn in the queue.</summary>
public enum PopUpType
{
    LevelUp, Warning, WarnInventory, WarnInventoryCursed, InfoPopUp, WarnAuto, WarnCampaignChest, WarnBuy, RewardFinishAct,
    PopUpOffer, PurchaseWarning, Calendar, PopUPFirst, TemporalOffer, OniOffer, EventChristhmas, SpecialGiftPersonalized,
    TemporalIAPOffer, Kidnapping, Discord, InitialOffer, BattlePass, CustomBundle, SayaPopup, CutRuns, TemporalIAPOffers,
}
