namespace Quellmark.Protocol.Rules;

/// <summary>
/// Why the server turns a dojo request down, one constant a reason, as it answers it. The game reads each from its own
/// table of texts; a reason marked as a form that no game sends is told as such.
/// </summary>
public static class DojoRefusals
{
    public const string NoEnergy = "no dojo energy";

    /// <summary>Starting a duel against a rival of the set, or a revenge.</summary>
    public static class Start
    {
        public const string NoEnergy = DojoRefusals.NoEnergy;
        public const string Flags = "is_bot is 0 or 1";
        public const string NotAvengeable = "that attack cannot be avenged";
        public const string NotARival = "not a rival of your set";
        public const string RivalBeaten = "that rival is beaten";
    }

    /// <summary>Reporting a duel.</summary>
    public static class Finish
    {
        public const string Flags = "is_win and is_bot are 0 or 1";
        public const string NotStarted = "no fight was started";
        public const string NotThisOne = "that is not the fight that was started";
        public const string PastItsTime = "the duel is past its time";
        public const string TooSoon = "the duel cannot have been won so soon";
    }

    /// <summary>Starting and reporting a duel against one of the dojo's masters.</summary>
    public static class Masters
    {
        public const string NoEnergy = DojoRefusals.NoEnergy;
        public const string Flags = "is_win is 0 or 1";
        public const string Beaten = "that master is beaten";
        public const string NoSuchMaster = "no such master";
    }

    /// <summary>The list of rivals, asked afresh or with fights or energy bought.</summary>
    public static class List
    {
        public const string Flags = "flags are 0 or 1";
        public const string NoCooldown = "the dojo keeps no cooldown";
        public const string NoFightsToCount = "no fights to count afresh";
    }

    /// <summary>Claiming the week's reward.</summary>
    public static class Week
    {
        public const string NothingOwed = "no week's reward is owed";
        public const string Negative = StoreRefusals.NegativeAmount;
    }
}
