/*
 * Holds the refusal texts for stores, offers, subscriptions, mail, videos and the battle pass, as
 * another part of the partial class ServerReasons. They are plain constants without logic, and
 * callers pick one by its nested class and name. PurchaseRefusals builds two of its own constants
 * from values here, so rewording those changes the answers to purchase redemptions too.
 */
namespace Quellmark.Protocol.Rules;

public static partial class ServerReasons
{
    /// <summary>The market's stalls, Goro's shelves and orders, and the energy top-ups.</summary>
    public static class Market
    {
        public const string EveryShelfOpen = "every shelf is open";
        /// <summary>
        /// PurchaseRefusals.NoSuchOffer is defined as this constant, so both give the same text and
        /// cannot be told apart by it.
        /// </summary>
        public const string NoSuchOffer = "no such offer";
        public const string NotOnOffer = "not on offer";
        public const string OrderNotArrived = "the order has not arrived";
        public const string OrderNotMade = "that order is not being made";
        public const string SlotHasOrder = "that slot has an order";
        /// <summary>
        /// The opposite state to SlotOpen, so the two are not interchangeable.
        /// </summary>
        public const string SlotLocked = "that slot is locked";
        public const string SlotOpen = "that slot is open";
        public const string SoldAlready = "sold already";
        public const string TooMuchEnergy = "too much energy";
    }

    /// <summary>The stores of the modes: the demon boss's, the dojo's and the raid's.</summary>
    public static class Stores
    {
        public const string ArmourClosed = "the armour store is closed";
        public const string FramesOutOfSeason = "frames are sold only in a season";
        /// <summary>
        /// Also the value of PurchaseRefusals.NoSuchProduct; wording a redemption's refusal
        /// differently would need a text of its own there.
        /// </summary>
        public const string NoSuchProduct = "no such product";
        /// <summary>
        /// PurchaseRefusals.SetSoldOut contains these words as well, so compare the whole text: a
        /// search for a part of it would take one for the other.
        /// </summary>
        public const string SoldOut = "sold out";
    }

    /// <summary>Saya's chest store.</summary>
    public static class Saya
    {
        /// <summary>
        /// Concerns the store's own level; Levels.TooLow is the one for the player's.
        /// </summary>
        public const string StoreLevelTooLow = "the store's level is too low";
    }

    /// <summary>The act packs, the first purchase and the packs offered to one player.</summary>
    public static class Offers
    {
        public const string ActNotFinished = "the act is not finished yet";
        /// <summary>
        /// The reverse of PurchaseRefusals.ActPackBought, which turns down a second purchase.
        /// </summary>
        public const string ActPackNotBought = "the act pack is not bought";
        public const string FirstDemonClaimed = "the first purchase's demon is claimed already";
        public const string NothingBought = "nothing has been bought yet";
        public const string PackNotOffered = "the pack is not offered to this player";
        public const string RewardClaimed = "the reward is claimed already";
    }

    /// <summary>The shop's subscriptions, VIP levels and rewards for purchases.</summary>
    public static class Shop
    {
        public const string ChainClaimed = "every reward of the chain is claimed";
        /// <summary>
        /// Applies while the chain still has rewards but one is asked for out of turn; ChainClaimed
        /// applies when none remain.
        /// </summary>
        public const string ChainInOrder = "the chain's rewards are claimed in order";
        public const string FirstGiftClaimed = "the first subscription's gift is claimed already";
        /// <summary>
        /// Differs from LevelRewardsCollected only by singular and plural, in the name as in the
        /// text, so it is easy to pick the wrong one.
        /// </summary>
        public const string LevelRewardCollected = "the level's reward was collected already";
        public const string LevelRewardsCollected = "the level's rewards were collected already";
        public const string NoSubscription = "no subscription is held";
        public const string NotEnoughPurchases = "not enough purchases yet";
        /// <summary>
        /// A subscription that has run out, where NoSubscription means that none is held.
        /// </summary>
        public const string SubscriptionOver = "the subscription has no days left";
    }

    /// <summary>The mailbox.</summary>
    public static class Mail
    {
        public const string NoSuchLetter = "no such letter to claim";
        public const string NoSuchMail = "no such mail to claim";
    }

    /// <summary>The rewarded videos.</summary>
    public static class Promotions
    {
        public const string NoVideosLeft = "no videos left today";
        public const string TooSoon = "too soon after the last video";
    }

    /// <summary>The battle pass's tracks and levels.</summary>
    public static class BattlePass
    {
        public const string LevelReached = "the level is reached already";
        public const string NoSuchReward = "no such reward this season";
        public const string PremiumBought = "the premium track is bought already";
        /// <summary>
        /// The reverse of PremiumBought: this one asks for the purchase first, the other turns down
        /// a repeated one.
        /// </summary>
        public const string PremiumNotBought = "the premium track is not bought";
        public const string RewardClaimed = "the reward was claimed already";
    }
}
