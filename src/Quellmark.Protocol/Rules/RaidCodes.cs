namespace Quellmark.Protocol.Rules;

/// <summary>
/// The <c>error_code</c> of each raid reply and what it means. Every request but help and status accepts with 1; those
/// two accept with 0. A refusal changes nothing, so the same request may be sent again once its reason is gone.
/// </summary>
public static class RaidCodes
{
    public const byte Accepted = 1;

    /// <summary>What help requests and status replies answer when they are accepted.</summary>
    public const byte NoError = 0;

    /// <summary>Opening an island.</summary>
    public static class Open
    {
        public const byte NoGuild = 2, NotAllowed = 3, AlreadyOpen = 4, NoSuchIsland = 5, TooLittleCorruption = 6,
            TooFewProvisions = 7, RaidsUnderway = 8;
    }

    /// <summary>Closing the open island.</summary>
    public static class Close
    {
        public const byte NoGuild = 2, NotAllowed = 3, NotOpen = 4, RaidsUnderway = 5;
    }

    /// <summary>Creating a raid in a cluster.</summary>
    public static class Create
    {
        public const byte NoGuild = 2, InAnotherRaid = 3, TooFewSupplies = 4, NoOmamori = 5, NotAllowed = 6,
            ClusterFull = 7, NoSuchCluster = 8;
    }

    /// <summary>Reading a recruiting raid's applicants.</summary>
    public static class Pending
    {
        public const byte NoGuild = 2, NoSuchRaid = 3, Started = 4, Finished = 5;
    }

    /// <summary>Registering for a recruiting raid or leaving it.</summary>
    public static class Register
    {
        public const byte NoGuild = 2, Started = 3, AlreadyIn = 4, NoOmamori = 5, InAnotherRaid = 6, NotIn = 7,
            NoSuchRaid = 8, Full = 9, CreatorStays = 10;
    }

    /// <summary>Starting a recruiting raid with its line-up.</summary>
    public static class Start
    {
        public const byte NoGuild = 2, Started = 3, NotCreator = 4, NotRegistered = 5, InAnotherRaid = 6, WrongCount = 7,
            NoLongerThere = 8, NoOmamori = 9, TooFewSupplies = 13;
    }

    /// <summary>Disbanding a recruiting raid.</summary>
    public static class Disband
    {
        public const byte NoGuild = 2, NotCreator = 3, Started = 4, NoSuchRaid = 5;
    }

    /// <summary>Entering a room of a running raid.</summary>
    public static class Enter
    {
        public const byte NoGuild = 2, NoRaid = 3, RoomCleared = 4, RoomTaken = 5, RaidOver = 6, NoTriesLeft = 7,
            Unreachable = 8, InAnotherRoom = 9, NoOmamori = 10;
    }

    /// <summary>Reporting a room fight.</summary>
    public static class Finish
    {
        public const byte NoGuild = 2, NoRaid = 3, NotInside = 4, RaidOver = 5, NoSuchRoom = 6, TooSoon = 7;
    }

    /// <summary>Reading the map of a raid under way or ended.</summary>
    public static class Map
    {
        public const byte NoGuild = 2, NoRaid = 3;
    }

    /// <summary>Reading the participants of a raid under way or ended.</summary>
    public static class Status
    {
        public const byte NoGuild = 2, NoRaid = 3;
    }

    /// <summary>Asking members for help in a room.</summary>
    public static class Help
    {
        public const byte NoGuild = 1, WrongRoom = 2, NotAvailable = 3, NotCreator = 4;
    }

    /// <summary>Surrendering a running raid.</summary>
    public static class Surrender
    {
        public const byte NoGuild = 2, NoRaid = 3, NotCreator = 4, Over = 5;
    }

    /// <summary>Claiming an ended raid's reward.</summary>
    public static class Claim
    {
        public const byte NoGuild = 2, NoSuchRaid = 3, NotOver = 4, NotParticipant = 5, AlreadyClaimed = 6, Lost = 7;
    }

    /// <summary>Turning currencies into the guild's provisions.</summary>
    public static class Provisions
    {
        public const byte NoGuild = 2, Nothing = 3, OverLimit = 4, TooFewMons = 5, TooFewEssence = 6,
            TooFewBlackEssence = 7, TooFewMagatamas = 8, Negative = 9;
    }

    /// <summary>Claiming a weekly quest.</summary>
    public static class Quest
    {
        public const byte NoSuchQuest = 2, NotFinished = 3, AlreadyClaimed = 4, NoGuild = 5;
    }
}
