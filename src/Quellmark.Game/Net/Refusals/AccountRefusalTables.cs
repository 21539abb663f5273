using Reasons = Quellmark.Protocol.Rules.AccountRefusals;

namespace Quellmark.Game.Net;

/// <summary>What the refusals of a new name, a new language and the calendar's gift say, each text named after the server's reason.</summary>
public static class AccountRefusalTables
{
    public static readonly RefusalTable<string> Name = new(typeof(Reasons.Name))
    {
        [Reasons.Name.Unreadable] = new($"SettingsRefusal_{nameof(Reasons.Name.Unreadable)}"),
    };

    public static readonly RefusalTable<string> Language = new(typeof(Reasons.Language))
    {
        [Reasons.Language.NotACountry] = new($"SettingsRefusal_{nameof(Reasons.Language.NotACountry)}"),
    };

    public static readonly RefusalTable<string> Calendar = new(typeof(Reasons.Calendar))
    {
        [Reasons.Calendar.NothingToClaim] = new($"CalendarRefusal_{nameof(Reasons.Calendar.NothingToClaim)}", RefusalLanding.Reloads),
    };
}
