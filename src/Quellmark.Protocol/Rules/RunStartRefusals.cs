namespace Quellmark.Protocol.Rules;

/// <summary>Why the server turns down the start of a run that opens a dungeon, one constant a reason, as it answers it.</summary>
public static class RunStartRefusals
{
    public const string NotEnoughEnergy = "not enough energy";

    /// <summary>The two cursed dungeons share one run a day, and only one of them can be open at a time.</summary>
    public const string CursedNotOpen = "the cursed dungeon is not open yet";
    public const string RunOpen = "a run is already open";
    public const string Exploring = "an idle exploration is under way";
    public const string DayDone = "today's run is over";

    /// <summary>A festivity's dungeon, started from its preview.</summary>
    public static class Festivity
    {
        public const string NotOpen = "festivities are not open yet";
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
}
