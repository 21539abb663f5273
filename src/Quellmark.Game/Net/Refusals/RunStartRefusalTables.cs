using Reasons = Quellmark.Protocol.Rules.RunStartRefusals;

namespace Quellmark.Game.Net;

/// <summary>
/// What the refusals of a run's start say, for the festivity's dungeons, the cursed dungeons, the daily events, the tower,
/// the campaign and the hard road, each text named after the server's reason it explains. The cursed dungeons share their
/// day's run, and the daily events their opening and their tries, and with them their texts.
/// </summary>
public static class RunStartRefusalTables
{
    public static readonly RefusalTable<string> Festivity = RefusalTable<string>.Named(typeof(Reasons.Festivity), "FestivityRefusal");

    public static readonly RefusalTable<string> Cursed = RefusalTable<string>.Named(typeof(Reasons.Cursed), "CursedRefusal");

    public static readonly RefusalTable<string> Clusters = RefusalTable<string>.Named(typeof(Reasons.Clusters), "CursedRefusal");

    /// <summary>
    /// Every refusal of a daily event's start says that the day's tries, wait or colours stand otherwise than its screen
    /// shows: the other device fought or bought meanwhile.
    /// </summary>
    public static readonly RefusalTable<string> Ink = Reloading(RefusalTable<string>.Named(typeof(Reasons.Ink), "EventRefusal"));

    public static readonly RefusalTable<string> Barrels = Reloading(RefusalTable<string>.Named(typeof(Reasons.Barrels), "EventRefusal"));

    /// <summary>Every refusal of the event boss's start says that the day's fights stand otherwise than its screen shows.</summary>
    public static readonly RefusalTable<string> EventBoss = Reloading(RefusalTable<string>.Named(typeof(Reasons.EventBoss), "EventRefusal"));

    public static readonly RefusalTable<string> Banshee = RefusalTable<string>.Named(typeof(Reasons.Banshee), "BansheeRefusal");

    public static readonly RefusalTable<string> Hard = RefusalTable<string>.Named(typeof(Reasons.Hard), "HardRefusal");

    public static readonly RefusalTable<string> Campaign = RefusalTable<string>.Named(typeof(Reasons.Campaign), "CampaignRefusal");

    private static RefusalTable<string> Reloading(RefusalTable<string> table) => new(
        table.Codes, table.Select(row => new KeyValuePair<string, RefusalRow>(row.Key, row.Value with { Landing = RefusalLanding.Reloads })));
}
