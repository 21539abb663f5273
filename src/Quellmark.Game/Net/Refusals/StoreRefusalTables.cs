using Reasons = Quellmark.Protocol.Rules.StoreRefusals;

namespace Quellmark.Game.Net;

/// <summary>
/// What the chest stores' and the altar's refusals say, request by request, each text named after the server's reason it
/// explains. A reason that several stores share, as a purse that is short, has one text.
/// </summary>
public static class StoreRefusalTables
{
    private const string Prefix = "StoreRefusal";

    public static readonly RefusalTable<string> OlderChests = RefusalTable<string>.Named(typeof(Reasons.OlderChests), Prefix);

    public static readonly RefusalTable<string> Chests = RefusalTable<string>.Named(typeof(Reasons.Chests), Prefix);

    /// <summary>The altar's pulls; the day's free pull refused as gone says that the other device took it.</summary>
    public static readonly RefusalTable<string> Altar = Reloading(RefusalTable<string>.Named(typeof(Reasons.Altar), Prefix), Reasons.Altar.NoFreePull);

    public static readonly RefusalTable<string> AltarTickets = RefusalTable<string>.Named(typeof(Reasons.AltarTickets), Prefix);

    private static RefusalTable<string> Reloading(RefusalTable<string> table, string changed) => new(
        table.Codes,
        table.Select(row => row.Key == changed ? new KeyValuePair<string, RefusalRow>(row.Key, row.Value with { Landing = RefusalLanding.Reloads }) : row));
}
