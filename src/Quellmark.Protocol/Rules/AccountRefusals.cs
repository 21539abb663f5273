namespace Quellmark.Protocol.Rules;

/// <summary>Why the server turns down a change of the account's language or a claim of the calendar's gift.</summary>
public static class AccountRefusals
{
    public static class Language
    {
        public const string NotACountry = "not a country code";
    }

    public static class Calendar
    {
        public const string NothingToClaim = "nothing to claim today";
    }
}
