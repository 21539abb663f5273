using Reasons = Quellmark.Protocol.Rules.RunStartRefusals;

namespace Quellmark.Game.Net;

/// <summary>
/// What the refusals of a run's start say, for the festivity's dungeons, the cursed dungeons, the daily events, the tower,
/// the campaign and the hard road, each text named after the server's reason it explains. The cursed dungeons share their
/// day's run, and the daily events their opening and their tries, and with them their texts.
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

    public static readonly RefusalTable<string> Ink = new(typeof(Reasons.Ink))
    {
        [Reasons.Ink.NoSuchDungeon] = Daily(nameof(Reasons.Ink.NoSuchDungeon)),
        [Reasons.Ink.NoSuchColour] = Daily(nameof(Reasons.Ink.NoSuchColour)),
        [Reasons.Ink.ColourFought] = Daily(nameof(Reasons.Ink.ColourFought)),
        [Reasons.Ink.NotOpen] = Daily(nameof(Reasons.Ink.NotOpen)),
        [Reasons.Ink.NotToday] = Daily(nameof(Reasons.Ink.NotToday)),
        [Reasons.Ink.NoTries] = Daily(nameof(Reasons.Ink.NoTries)),
        [Reasons.Ink.Cooldown] = Daily(nameof(Reasons.Ink.Cooldown)),
    };

    public static readonly RefusalTable<string> Barrels = new(typeof(Reasons.Barrels))
    {
        [Reasons.Barrels.NotOpen] = Daily(nameof(Reasons.Barrels.NotOpen)),
        [Reasons.Barrels.NotToday] = Daily(nameof(Reasons.Barrels.NotToday)),
        [Reasons.Barrels.NoTries] = Daily(nameof(Reasons.Barrels.NoTries)),
        [Reasons.Barrels.Cooldown] = Daily(nameof(Reasons.Barrels.Cooldown)),
    };

    public static readonly RefusalTable<string> EventBoss = new(typeof(Reasons.EventBoss))
    {
        [Reasons.EventBoss.NoSuchBoss] = Daily(nameof(Reasons.EventBoss.NoSuchBoss)),
        [Reasons.EventBoss.AnotherBoss] = Daily(nameof(Reasons.EventBoss.AnotherBoss)),
        [Reasons.EventBoss.Defeated] = Daily(nameof(Reasons.EventBoss.Defeated)),
        [Reasons.EventBoss.NotOpen] = Daily(nameof(Reasons.EventBoss.NotOpen)),
        [Reasons.EventBoss.NotToday] = Daily(nameof(Reasons.EventBoss.NotToday)),
        [Reasons.EventBoss.NoTries] = Daily(nameof(Reasons.EventBoss.NoTries)),
        [Reasons.EventBoss.Cooldown] = Daily(nameof(Reasons.EventBoss.Cooldown)),
    };

    public static readonly RefusalTable<string> Banshee = new(typeof(Reasons.Banshee))
    {
        [Reasons.Banshee.NoSuchFloor] = Tower(nameof(Reasons.Banshee.NoSuchFloor)),
        [Reasons.Banshee.NotOpen] = Tower(nameof(Reasons.Banshee.NotOpen)),
        [Reasons.Banshee.FightUsed] = Tower(nameof(Reasons.Banshee.FightUsed)),
        [Reasons.Banshee.InventoryFull] = Tower(nameof(Reasons.Banshee.InventoryFull)),
    };

    public static readonly RefusalTable<string> Hard = new(typeof(Reasons.Hard))
    {
        [Reasons.Hard.NotOpen] = HardRoad(nameof(Reasons.Hard.NotOpen)),
        [Reasons.Hard.NoSuchDungeon] = HardRoad(nameof(Reasons.Hard.NoSuchDungeon)),
        [Reasons.Hard.NotReached] = HardRoad(nameof(Reasons.Hard.NotReached)),
        [Reasons.Hard.NotEnoughEnergy] = HardRoad(nameof(Reasons.Hard.NotEnoughEnergy)),
    };

    public static readonly RefusalTable<string> Campaign = new(typeof(Reasons.Campaign))
    {
        [Reasons.Campaign.NoSuchDungeon] = Road(nameof(Reasons.Campaign.NoSuchDungeon)),
        [Reasons.Campaign.NotReached] = Road(nameof(Reasons.Campaign.NotReached)),
        [Reasons.Campaign.NoAttempts] = Road(nameof(Reasons.Campaign.NoAttempts)),
        [Reasons.Campaign.NotEnoughEnergy] = Road(nameof(Reasons.Campaign.NotEnoughEnergy)),
    };

    private static RefusalRow Festive(string name) => new($"FestivityRefusal_{name}");

    private static RefusalRow Cursing(string name) => new($"CursedRefusal_{name}");

    private static RefusalRow Daily(string name) => new($"EventRefusal_{name}");

    private static RefusalRow Tower(string name) => new($"BansheeRefusal_{name}");

    private static RefusalRow HardRoad(string name) => new($"HardRefusal_{name}");

    private static RefusalRow Road(string name) => new($"CampaignRefusal_{name}");
}
