/*
 * Reads the command line, starts the game server from it and keeps it running until it is told to
 * stop. Each option object is also the key by which the validators and the action read its value.
 * A command line that a validator refuses never reaches the action. The action turns the parsed
 * values into ServerOptions, waits for cancellation and sets the exit code.
 */
using System.CommandLine;
using Quellmark.Server;

var urls = new Option<string>("--urls") { Description = "Where to listen.", DefaultValueFactory = _ => "http://127.0.0.1:5170" };
var data = new Option<string>("--data") { Description = "The folder that holds the SQLite database." };
// Takes no default from the environment, as --redis does: the validator would then see a
// connection beside --data and refuse the pair. Database looks at the variable instead.
var postgres = new Option<string>("--postgres")
{
    Description = $"A PostgreSQL connection string, in place of --data; without either, ${PostgresVariable}.",
};
var redis = new Option<string>("--redis")
{
    Description = $"A Redis address through which the guild chat of several server processes meets; by default ${RedisVariable}.",
    DefaultValueFactory = _ => Environment.GetEnvironmentVariable(RedisVariable) ?? "",
};
var debugLogin = new Option<bool>("--debug-login") { Description = "Let developers sign in by name alone." };
var guests = new Option<int>("--guests-per-hour")
{
    Description = "How many accounts, guests or outside sign-ins, one address may make in an hour.",
    DefaultValueFactory = _ => DefaultGuestsPerHour,
};
var appear = new Option<double?>("--demon-boss-appear")
{
    Description = "The chance in percent that a won run turns up a demon boss, in place of the world's table: 0 never, 100 always.",
    HelpName = "PERCENT",
};
appear.Validators.Add(result =>
{
    // An absent option is null and matches neither bound, so it passes and stays apart from a
    // chance of 0. Both ends are allowed: 100 passes, 100.5 does not.
    if (result.GetValue(appear) is < 0 or > 100)
    {
        result.AddError("--demon-boss-appear is a percentage from 0 to 100.");
    }
});

var command = new RootCommand("Quellmark's game server") { urls, data, postgres, redis, debugLogin, guests, appear };
// A folder given on the command line wins over a database named in the environment.
string? Database(ParseResult parsed) => parsed.GetValue(postgres) is { Length: > 0 } given ? given
    : parsed.GetValue(data) is null && Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } named ? named : null;

command.Validators.Add(result =>
{
    // An empty value counts as none here. The variable matters only when both options are missing,
    // so --data may be given while it is set.
    var (folder, connection) = (result.GetValue(data), result.GetValue(postgres));
    if (!string.IsNullOrEmpty(folder) && !string.IsNullOrEmpty(connection))
    {
        result.AddError("Give --data or --postgres, not both.");
    }
    else if (string.IsNullOrEmpty(folder) && string.IsNullOrEmpty(connection)
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable(PostgresVariable)))
    {
        result.AddError($"Give either --data or --postgres (or ${PostgresVariable}).");
    }
});
command.SetAction(async (parsed, stopped) =>
{
    try
    {
        // Disposed as the try block is left, so the server shuts down after the stopping message
        // is written and before the exit code is handed back.
        await using var server = await LocalServer.StartAsync(new ServerOptions
        {
            Urls = parsed.GetRequiredValue(urls),
            DataDirectory = parsed.GetValue(data),
            Postgres = Database(parsed),
            Redis = parsed.GetValue(redis) is { Length: > 0 } address ? address : null,
            AllowDebugLogin = parsed.GetValue(debugLogin),
            NewGuestsPerHour = parsed.GetValue(guests),
            DemonBossAppearPercent = parsed.GetValue(appear),
        });
        Console.WriteLine($"Listening on {server.Url}");
        // Cancellation would otherwise throw here; suppressed, it runs on to the message and exit
        // code 0.
        await Task.Delay(Timeout.Infinite, stopped).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        Console.WriteLine("Stopping: finishing the requests under way");
        return 0;
    }
    catch (Exception fault) when (fault is StorageException or IOException)
    {
        Console.Error.WriteLine(fault.Message);
        return 1;
    }
});
// Ctrl+C and SIGTERM cancel the wait above; the server then gets its grace to finish what it is doing.
var stopping = new InvocationConfiguration { ProcessTerminationTimeout = LocalServer.ShutdownGrace * 2 };
return await command.Parse(args).InvokeAsync(stopping);

internal static partial class Program
{
    /// <summary>
    /// The top-level statements above compile into this same partial class, so they reach these
    /// private constants by bare name.
    /// </summary>
    private const string PostgresVariable = "QUELLMARK_POSTGRES";
    private const string RedisVariable = "QUELLMARK_REDIS";

    /// <summary>Enough for a household behind one address; a script that makes accounts by the hundred is turned away.</summary>
    private const int DefaultGuestsPerHour = 30;
}
