namespace Quellmark.Server.Events;

/// <summary>A player's daily events of one game day: each event's tries, the ink colours fought and the boss chosen.</summary>
[Document("daily-events")]
public sealed class EventDay : DailyDocument
{
    public EventTries Barrels { get; init; } = new();
    public EventTries Ink { get; init; } = new();
    public EventTries Boss { get; init; } = new();

    public List<InkColour> Colours { get; init; } = [];

    /// <summary>The ink dungeon and colour of the run under way.</summary>
    public int OpenInk { get; set; }
    public int OpenColour { get; set; }

    /// <summary>The seed of that run's draws of pieces.</summary>
    public int OpenInkSeed { get; set; }

    /// <summary>The seed of the ink run that a sign-in cut and gave back, which the day's next ink run draws from again; 0 for none.</summary>
    public int CutInkSeed { get; set; }

    /// <summary>
    /// The ink run under way as the day turned, 0 if none, with its colour and its draws' seed; its report settles it once.
    /// </summary>
    public int LateInk { get; set; }
    public int LateInkColour { get; set; }
    public int LateInkSeed { get; set; }

    /// <summary>The boss that the day's first fight chose, 0 before; its life left, in percent.</summary>
    public int ChosenBoss { get; set; }
    public float BossLife { get; set; } = 100;
    public int BossResets { get; set; }

    /// <summary>Whether the boss fight under way was the day's first, which brings its boss in by the whole entrance.</summary>
    public bool BossWholeEntrance { get; set; }

    /// <summary>The boss of a fight under way as the day turned, 0 if none, and the life it had; its report settles it once.</summary>
    public int LateBoss { get; set; }
    public float LateBossLife { get; set; } = 100;

    /// <summary>The gem dungeons won today.</summary>
    public List<int> GemsDone { get; init; } = [];

    /// <summary>The gem dungeons that a run under way as the gem day before turned may still report, once each.</summary>
    public List<int> LateGems { get; init; } = [];

    /// <summary>
    /// The seed of the next gem dungeon run's draws of pieces, 0 until the list is first read; each win draws a new one.
    /// </summary>
    public int GemSeed { get; set; }

    /// <summary>
    /// A barrel fight under way as the day turns still pays once when it reports: its try was the day before's, and its
    /// barrels were cut. So does a boss fight, against the boss and the life it was fought with, while the new day's boss
    /// is chosen afresh, and so does a gem dungeon's run on the day after a gem day, one for each gem dungeon not won that
    /// day. So does an ink run, against the colour and the draws it was started with: its colour is its own day's, so the
    /// new day's colours stay unfought. A run fought honestly across the turn was refused, and lost its win.
    /// </summary>
    public override void CarryInto(DailyDocument next)
    {
        var day = (EventDay)next;
        day.Barrels.Open = Barrels.Open;
        (day.LateInk, day.LateInkColour, day.LateInkSeed) = Ink.Open ? (OpenInk, OpenColour, OpenInkSeed) : (LateInk, LateInkColour, LateInkSeed);
        (day.LateBoss, day.LateBossLife) = Boss.Open ? (ChosenBoss, BossLife) : (LateBoss, LateBossLife);
        day.GemSeed = GemSeed;

        // A day without a visit has no document, and nothing was won on it.
        var yesterday = day.Day.AddDays(-1);
        if (EventCalendar.IsGemDay(yesterday))
        {
            day.LateGems.AddRange(EventsTable.Shared.GemDungeons.Select(row => row.Id).Except(Day == yesterday ? GemsDone : []));
        }
    }

    public InkColour Colour(int dungeon, int colour)
    {
        var row = Colours.Find(it => it.Dungeon == dungeon && it.Colour == colour);
        if (row is null)
        {
            Colours.Add(row = new InkColour { Dungeon = dungeon, Colour = colour });
        }

        return row;
    }
}

/// <summary>One colour of one ink dungeon: fought today, won, and bought back how often.</summary>
public sealed class InkColour
{
    public int Dungeon { get; set; }
    public int Colour { get; set; }
    public bool Started { get; set; }
    public bool Defeated { get; set; }
    public int Resets { get; set; }

    public bool IsSpent => Started || Defeated;
}
