namespace Quellmark.Protocol.Rules;

public static partial class ServerReasons
{
    /// <summary>Guests and players looked up.</summary>
    public static class Accounts
    {
        public const string NoSuchPlayer = "no such player";
        public const string TooManyGuests = "too many new accounts from here";
        public const string GuestLinkedToFacebook = "the account of this guest is linked to facebook";
        public const string GuestLinkedToGoogle = "the account of this guest is linked to google";
        public const string GuestLinkedToGameCenter = "the account of this guest is linked to game center";

        /// <summary>The reasons that say the device's guest went to an outside sign-in on another device.</summary>
        public static readonly string[] GuestLinked = [GuestLinkedToFacebook, GuestLinkedToGoogle, GuestLinkedToGameCenter];
    }

    /// <summary>The armoury: dye, sales and outfits.</summary>
    public static class Armoury
    {
        public const string DyedAlready = "the piece has that colour already";
        public const string PieceLocked = "the piece is locked";
        public const string PieceWorn = "the piece is worn";
    }

    /// <summary>The katanas' forge and passive branches.</summary>
    public static class Katanas
    {
        public const string BranchAtFirstLevel = "the branch is at its first level";
        public const string SharpenFirst = "sharpen the katana first";
        public const string TrackComplete = "the track is complete";
    }

    /// <summary>The onboarding missions.</summary>
    public static class Missions
    {
        public const string Claimed = "the mission is claimed already";
        public const string NotFinished = "the mission is not finished";
    }

    /// <summary>The daily quests, the permanent missions and the quest board.</summary>
    public static class Quests
    {
        public const string MissionNotClaimable = "the mission is not finished, or is claimed already";
        public const string NoMissionFinished = "no mission is finished";
        public const string QuestNotClaimable = "quest not claimable";
        public const string StepNotClaimable = "step not claimable";
    }

    /// <summary>Improving, engraving and reforging pieces.</summary>
    public static class Upgrade
    {
        public const string GemAtCap = "the gem is at its cap";
        public const string GemSet = "the gem is already set";
        public const string NoExperienceAtCap = "no experience at the cap";
        public const string NoFreeSocket = "no free socket";
        public const string NoReroll = "no such reroll waits";
        public const string PieceAtCap = "the piece is at its cap";
        public const string RerollWaits = "a reroll waits for its choice";
        public const string StatAsleep = "the stat is still asleep";
        public const string TalismanAtMastery = "talismans stop at the mastery level";
    }

    /// <summary>The worker missions.</summary>
    public static class Workers
    {
        public const string EverySlotOpen = "every slot is open";
        public const string NotRunning = "that mission is not running";
        public const string StillRunning = "the mission is still running";

        /// <summary>A skip that the magatamas do not pay for.</summary>
        public static string SkipCosts(long price) => $"{Stems.SkipCosts}{price} magatamas";
    }
}
