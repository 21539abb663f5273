namespace Quellmark.Protocol.Rules;

/// <summary>Why the server turns down the start of a run that opens a dungeon, one constant a reason, as it answers it.</summary>
public static class RunStartRefusals
{
    public const string NotEnoughEnergy = "not enough energy";

    /// <summary>The two cursed dungeons share one run a day, and only one of them can be open at a time.</summary>
    public const string CursedNotOpen = "the cursed dungeon is not open yet";
    public const string RunOpen = "a run is already open";
    public const string Exploring = "an idle exploration is under way";
    public const string DayDone = ServerReasons.Cursed.TodayOver;

    /// <summary>The daily events share their opening and their tries.</summary>
    public const string EventsNotOpen = "the daily events are not open yet";
    public const string NotToday = "that event does not run today";
    public const string NoTries = "no tries left today";
    public const string Cooldown = "the wait after the last fight is not over";

    public const string InventoryFull = ServerReasons.Holdings.InventoryFull;

    /// <summary>The campaign's dungeons and the hard road's, which share their numbering and their progress's rule.</summary>
    public const string NoSuchDungeon = "dungeon out of range";
    public const string NotReached = "the dungeon is not reached yet";

    /// <summary>A festivity's dungeon, started from its preview.</summary>
    public static class Festivity
    {
        public const string NotOpen = ServerReasons.Festivity.NotOpen;
        public const string NoSuchDungeon = "the festivity has no such dungeon";
        public const string DungeonNotOpen = "the dungeon is not open yet";
        public const string NotEnoughEnergy = RunStartRefusals.NotEnoughEnergy;
    }

    /// <summary>The cursed dungeon's floors, started at a checkpoint.</summary>
    public static class Cursed
    {
        public const string Start = "start out of range";
        public const string NotACheckpoint = "that floor is not a checkpoint reached";
        public const string NotOpen = CursedNotOpen;
        public const string RunOpen = RunStartRefusals.RunOpen;
        public const string Exploring = RunStartRefusals.Exploring;
        public const string DayDone = RunStartRefusals.DayDone;
    }

    /// <summary>The cursed clusters, started one cluster at a time.</summary>
    public static class Clusters
    {
        public const string NoSuchCluster = "cluster out of range";
        public const string NotOpen = CursedNotOpen;
        public const string RunOpen = RunStartRefusals.RunOpen;
        public const string Exploring = RunStartRefusals.Exploring;
        public const string DayDone = RunStartRefusals.DayDone;
    }

    /// <summary>The ink dungeons, one colour a fight.</summary>
    public static class Ink
    {
        public const string NoSuchDungeon = "no such ink dungeon";
        public const string NoSuchColour = "no such colour";
        public const string ColourFought = "that colour was fought today";
        public const string NotOpen = EventsNotOpen;
        public const string NotToday = RunStartRefusals.NotToday;
        public const string NoTries = RunStartRefusals.NoTries;
        public const string Cooldown = RunStartRefusals.Cooldown;
    }

    /// <summary>The barrel training.</summary>
    public static class Barrels
    {
        public const string NotOpen = EventsNotOpen;
        public const string NotToday = RunStartRefusals.NotToday;
        public const string NoTries = RunStartRefusals.NoTries;
        public const string Cooldown = RunStartRefusals.Cooldown;
    }

    /// <summary>The daily event's demon boss, one boss a day.</summary>
    public static class EventBoss
    {
        public const string NoSuchBoss = "no such boss";
        public const string AnotherBoss = "another boss was chosen today";
        public const string Defeated = "the boss is defeated";
        public const string NotOpen = EventsNotOpen;
        public const string NotToday = RunStartRefusals.NotToday;
        public const string NoTries = RunStartRefusals.NoTries;
        public const string Cooldown = RunStartRefusals.Cooldown;
    }

    /// <summary>The banshee tower, one fight a day.</summary>
    public static class Banshee
    {
        public const string NoSuchFloor = "no such floor";
        public const string NotOpen = "the tower is not open yet";
        public const string FightUsed = "today's fight is used";
        public const string InventoryFull = RunStartRefusals.InventoryFull;
    }

    /// <summary>The hard road's dungeons.</summary>
    public static class Hard
    {
        public const string NotOpen = "the hard campaign is not open yet";
        public const string NoSuchDungeon = RunStartRefusals.NoSuchDungeon;
        public const string NotReached = RunStartRefusals.NotReached;
        public const string NotEnoughEnergy = RunStartRefusals.NotEnoughEnergy;
    }

    /// <summary>The campaign's dungeons, whose limited ones allow a few attempts a day.</summary>
    public static class Campaign
    {
        public const string NoSuchDungeon = RunStartRefusals.NoSuchDungeon;
        public const string NotReached = RunStartRefusals.NotReached;
        public const string NoAttempts = "no attempts left";
        public const string NotEnoughEnergy = RunStartRefusals.NotEnoughEnergy;
    }
}
