/*
 * Holds the refusal texts of the play modes as constants, in one nested class for each mode, as a
 * part of the partial class ServerReasons. There is no logic or state here: the text itself is the
 * value, so two constants with different wording are different reasons even where they mean nearly
 * the same. The compiler copies constants into the assemblies that use them, so those must be
 * rebuilt after a change of wording. None of these texts holds the words that PadlockReason.Read
 * looks for, so it returns null for each of them.
 */
namespace Quellmark.Protocol.Rules;

public static partial class ServerReasons
{
    /// <summary>The banshee tower's daily fight.</summary>
    public static class Banshee
    {
        public const string FightStillThere = "today's fight is still there";
        /// <summary>
        /// Runs.NotStarted, "no such run was started", differs from this by one word, and the two
        /// are separate values.
        /// </summary>
        public const string NoFightStarted = "no such fight was started";
    }

    /// <summary>The campaign's acts, chests, attempts and sweeps.</summary>
    public static class Campaign
    {
        /// <summary>
        /// Answers a request that comes while attempts remain, not one that comes after they have
        /// run out.
        /// </summary>
        public const string AttemptsLeft = "attempts are not used up";
        public const string NoChestToClaim = "no chest to claim";
        public const string NothingToCollect = "nothing to collect";
        public const string ThreeStarsNeeded = "three stars are needed";
    }

    /// <summary>The cursed dungeons, their clusters and their idle explorations.</summary>
    public static class Cursed
    {
        public const string ClusterNotCleared = "that cluster is not cleared yet";
        public const string DarumaNotReached = "the daruma's floors are not reached yet";
        public const string EveryBonusFloorWon = "every bonus floor is won";
        /// <summary>
        /// This one reads "every floor is won" and EveryFloorWon reads "every floor has been won".
        /// Swapping them still compiles but answers with another text, so check which one a caller
        /// needs.
        /// </summary>
        public const string EveryFloorIsWon = "every floor is won";
        public const string EveryFloorWon = "every floor has been won";
        /// <summary>
        /// The opposite of FightOver: this one holds while the fight goes on, the other once it has
        /// ended. WalkNotOver and WalkOver pair in the same way.
        /// </summary>
        public const string FightNotOver = "the fight is not over yet";
        public const string FightOver = "the fight is over";
        public const string FloorNotPlayed = "that floor is not being played";
        /// <summary>
        /// Carries no level, act or mission, unlike a text built by PadlockReason.Of, so a reader
        /// cannot learn from it what opens the feature.
        /// </summary>
        public const string IdleNotOpen = "the idle exploration is not open yet";
        public const string LastFloorLost = "the last floor was lost";
        public const string NoExploration = "no exploration is under way";
        public const string NothingToBuyBack = "nothing to buy back";
        public const string NothingToTakeHome = "nothing to take home";
        public const string TodayOver = "today's run is over";
        public const string UnderWay = "the cursed dungeon is already under way";
        public const string WalkNotOver = "the walk is not over yet";
        public const string WalkOver = "the walk is over";
    }

    /// <summary>The demon bosses, their hunt, their energy and their spoils.</summary>
    public static class DemonBoss
    {
        public const string AlreadyShared = "already shared";
        public const string DidNotFight = "did not fight it";
        public const string FightItFirst = "fight it first";
        public const string Gone = "the boss is gone";
        public const string NoEnergy = "no demon boss energy";
        public const string NoSuchBoss = "no such demon boss";
        public const string StillLives = "the boss still lives";
        public const string TooMany = "too many demon bosses";
    }

    /// <summary>The daily events: the ink dungeons, the event boss and the gem dungeons.</summary>
    public static class Events
    {
        public const string BossNotDefeated = "the boss is not defeated";
        public const string BossNotFought = "that boss is not being fought";
        public const string ColourNotSpent = "that colour is not spent";
        public const string GemDungeonWon = "that gem dungeon was won today";
        public const string NoBossAgain = "no boss to fight again";
        public const string NoFight = "no fight is under way";
        public const string NoTriesSpent = "no tries were spent";
        public const string NoWait = "there is no wait to skip";
        public const string ResetNeedsVip = "the boss reset needs a VIP level with it";
    }

    /// <summary>The festivity: its boxes, its dungeons, its share, its ranking and its tree of rewards.</summary>
    public static class Festivity
    {
        public const string BoxHoldsFewer = "the box holds fewer rewards";
        public const string DungeonNotWon = "the dungeon has not been won yet";
        public const string GrandRewardInBox = "the grand reward is still in the box";
        public const string LastBox = "this is the last box";
        public const string NoRanking = "the running festivity has no ranking";
        public const string NoSuchBox = "the running festivity has no such box";
        /// <summary>
        /// BattlePass.NoSuchReward has the same name but the text "no such reward this season", so
        /// the nested class in front of the name decides which text is sent.
        /// </summary>
        public const string NoSuchReward = "no such reward in this festivity";
        public const string NotEnoughPoints = "not enough points";
        public const string NotOpen = "festivities are not open yet";
        public const string NothingToShare = "there is nothing to share";
        /// <summary>
        /// Rewards are taken in order: one whose predecessor is still untaken gets this reason, and
        /// one that is itself taken gets RewardTaken.
        /// </summary>
        public const string RewardBefore = "the reward before it is not taken yet";
        /// <summary>
        /// Offers.RewardClaimed and BattlePass.RewardClaimed are close in sense, but each of the
        /// three has its own wording and so is its own value.
        /// </summary>
        public const string RewardTaken = "the reward was taken already";
        public const string SharePaid = "the share was paid already";
    }

    /// <summary>The guild's weekly quests.</summary>
    public static class Raid
    {
        /// <summary>
        /// RaidCodes.Quest has byte codes for outcomes like these three: 5 for no guild, 4 for
        /// already claimed and 3 for not finished. Nothing in the types ties the texts to the
        /// numbers, so a change to one does not carry over to the other.
        /// </summary>
        public const string NotAMember = "guild quests are for guild members";
        public const string WeeklyClaimed = "this weekly quest has been claimed already";
        public const string WeeklyNotFinished = "this weekly quest is not finished yet";
    }

    /// <summary>The rift's levels and tickets.</summary>
    public static class Rift
    {
        public const string NoTicket = "no rift ticket";
        public const string NotYourLevel = "that is not the player's rift level";
    }
}
