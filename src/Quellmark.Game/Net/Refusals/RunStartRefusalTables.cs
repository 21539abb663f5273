using Reasons = Quellmark.Protocol.Rules.RunStartRefusals;

namespace Quellmark.Game.Net;

/// <summary>
/// What the refusals of a run's start say, for the festivity's dungeons and the two cursed dungeons, each text named after
/// the server's reason it explains. The cursed dungeons share their day's run, and with it its texts.
/// </summary>
public static class RunStartRefusalTables
{
    public static readonly RefusalTable<string> Festivity = new(typeof(Reasons.Festivity))
    {
        [Reasons.Festivity.NotOpen] = Festive(nameof(Reasons.Festivity.NotOpen)),
        [Reasons.Festivity.NoSuchDungeon] = Festive(nameof(Reasons.Festivity.NoSuchDungeon)),
        [Reasons.Festivity.DungeonNotOpen] = Festive(nameof(Reasons.Festivity.DungeonNotOpen)),
        [Reasons.Festivity.NotEnoughEnergy] = Festive(nameof(Reasons.Festivity.NotEnoughEnergy)),
    };

    public static readonly RefusalTable<string> Cursed = new(typeof(Reasons.Cursed))
    {
        [Reasons.Cursed.Start] = Cursing(nameof(Reasons.Cursed.Start)),
        [Reasons.Cursed.NotACheckpoint] = Cursing(nameof(Reasons.Cursed.NotACheckpoint)),
        [Reasons.Cursed.NotOpen] = Cursing(nameof(Reasons.Cursed.NotOpen)),
        [Reasons.Cursed.RunOpen] = Cursing(nameof(Reasons.Cursed.RunOpen)),
        [Reasons.Cursed.Exploring] = Cursing(nameof(Reasons.Cursed.Exploring)),
        [Reasons.Cursed.DayDone] = Cursing(nameof(Reasons.Cursed.DayDone)),
    };

    public static readonly RefusalTable<string> Clusters = new(typeof(Reasons.Clusters))
    {
        [Reasons.Clusters.NoSuchCluster] = Cursing(nameof(Reasons.Clusters.NoSuchCluster)),
        [Reasons.Clusters.NotOpen] = Cursing(nameof(Reasons.Clusters.NotOpen)),
        [Reasons.Clusters.RunOpen] = Cursing(nameof(Reasons.Clusters.RunOpen)),
        [Reasons.Clusters.Exploring] = Cursing(nameof(Reasons.Clusters.Exploring)),
        [Reasons.Clusters.DayDone] = Cursing(nameof(Reasons.Clusters.DayDone)),
    };

    private static RefusalRow Festive(string name) => new($"FestivityRefusal_{name}");

    private static RefusalRow Cursing(string name) => new($"CursedRefusal_{name}");
}
