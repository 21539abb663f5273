namespace Quellmark.Server;

/// <summary>Everything that a server is given from outside.</summary>
public sealed record ServerOptions
{
    /// <summary>The folder of the database. Without one, everything is kept in memory and lost at the end.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>
    /// A PostgreSQL connection string. With one, the server keeps everything in that database, which other server
    /// processes may share, and <see cref="DataDirectory"/> is not used.
    /// </summary>
    public string? Postgres { get; init; }

    /// <summary>
    /// A Redis address ("host:port,..."). With one, the guild chat of every server process on it reaches every member
    /// connected to any of them.
    /// </summary>
    public string? Redis { get; init; }

    /// <summary>How many accounts, guests or outside sign-ins, one address may make in an hour; no limit without one, as for the game's own server.</summary>
    public int? NewGuestsPerHour { get; init; }

    /// <summary>Where to listen; by default any free loopback port.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// Makes every roll repeatable, and so foreseeable by whoever sees a few dozen of them: for tests and replays alone.
    /// Without it every roll comes from the system's cryptographic source. Tokens never come from it.
    /// </summary>
    public int? Seed { get; init; }

    /// <summary>
    /// Overrides the table's chance, in percent, that a won run turns up a demon boss: 0 for never, 100 for every won
    /// run. Tests and journeys set it, so that only those that mean to meet a boss after a run ever do.
    /// </summary>
    public double? DemonBossAppearPercent { get; init; }

    /// <summary>Overrides the table's chance, in percent, that a won run turns up a timed worker mission.</summary>
    public double? TimedMissionPercent { get; init; }

    /// <summary>
    /// Checks the rule that describers only read: a document that only descriptions asked for is not written back, and
    /// with this set, one that a describer changed faults the request. The tests set it; it costs a server its time.
    /// </summary>
    public bool CheckDescriptions { get; init; }

    /// <summary>
    /// Counts the work of a store in a folder or in memory, the steps that SQLite's engine takes (<see cref="GameServer.StoreWork"/>):
    /// what a request costs as the world grows is also the index entries that it reads, which no count of documents shows.
    /// The tests set it; it costs a server its time.
    /// </summary>
    public bool MeasuresStoreWork { get; init; }

    /// <summary>Lets anyone sign in to a developer's account by its name.</summary>
    public bool AllowDebugLogin { get; init; }

    /// <summary>Hears of what the server's keeper should know, one line each, such as a database that went away and came back.</summary>
    public Action<string> OnNotice { get; init; } = notice => Console.Error.WriteLine(notice);

    /// <summary>Hears of an endpoint that threw. The request has been rolled back and is answered with status 500.</summary>
    public Action<string, Exception> OnFault { get; init; } = (endpoint, fault) => Console.Error.WriteLine($"{endpoint}: {fault}");

    /// <summary>Hears of every report judged by its fight's pace, taken or refused: how long it ran against its soonest.</summary>
    public Action<Pace.PaceJudgment>? OnPaceJudged { get; init; }
}
