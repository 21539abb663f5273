namespace Quellmark.Protocol.Rules;

/// <summary>
/// Why the server turns down a request that a real game can make, one constant a reason, as it answers it, for every
/// request whose kind has no reasons of its own. The game reads each from its one table of texts. A guard against what
/// no real game sends (a field out of range, an id that no table holds) answers in words of its own, which the game
/// tells with one general text.
/// </summary>
public static partial class ServerReasons
{
    /// <summary>The starts of reasons that carry a name or a number after them.</summary>
    public static class Stems
    {
        /// <summary>A purse that is short, with the name of what is short.</summary>
        public const string NotEnough = "not enough ";

        /// <summary>A worker mission's skip that the magatamas do not pay for, with its price.</summary>
        public const string SkipCosts = "skipping costs ";
    }

    /// <summary>What the player holds: pieces, demons and gems that are his, and room for more.</summary>
    public static class Holdings
    {
        public const string ArmouryFull = "the armoury is full";
        public const string InventoryFull = "the inventory is full";
        public const string NoRoom = "no room";
        public const string NotYourDemon = "not your demon";
        public const string NotYourGem = "not your gem";
        public const string NotYourPiece = "not your piece";
        public const string NothingToSell = "nothing to sell";
        public const string NotEnoughMagatamas = StoreRefusals.NotEnoughMagatamas;
        public const string NotEnoughMons = StoreRefusals.NotEnoughMons;
        public const string OmamorisFull = RaidOmamoriPurse.Full;
    }

    /// <summary>Rewards of a day or of a deed, which are taken once.</summary>
    public static class Claims
    {
        public const string AlreadyChosen = "already chosen";
        public const string AlreadyClaimed = "already claimed";
        public const string ClaimedAlready = "claimed already";
        public const string ClaimedToday = "already claimed today";
        public const string NoMoreToday = "no more today";
        public const string NothingLeftToday = "nothing is left to claim today";
    }

    /// <summary>The player's level, or a track's, against the level that a reward or a feature asks for.</summary>
    public static class Levels
    {
        public const string NotReached = "the level is not reached yet";
        public const string TooLow = "the player's level is too low";
    }

    /// <summary>A run of a dungeon that was started, or is open, in any mode.</summary>
    public static class Runs
    {
        public const string NoRunOpen = "no run is open";
        public const string NotStarted = "no such run was started";
        public const string CutBySignIn = "a sign-in closed the run";
    }
}
