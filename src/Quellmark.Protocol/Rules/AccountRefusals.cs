namespace Quellmark.Protocol.Rules;

/// <summary>Why the server turns down a new name, a change of the account's language or a claim of the calendar's gift.</summary>
public static class AccountRefusals
{
    public static class Name
    {
        /// <summary>A letter that the game does not draw, or a mark over nothing (<see cref="NameLetters.IsReadable"/>).</summary>
        public const string Unreadable = "a name that others could not read";
    }

    public static class Language
    {
        public const string NotACountry = "not a country code";
    }

    public static class Calendar
    {
        public const string NothingToClaim = "nothing to claim today";
    }
}
