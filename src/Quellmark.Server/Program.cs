using System.CommandLine;
using Quellmark.Server;

var urls = new Option<string>("--urls") { Description = "Where to listen.", DefaultValueFactory = _ => "http://127.0.0.1:5170" };
var data = new Option<string>("--data") { Description = "The folder that holds the database.", Required = true };
var debugLogin = new Option<bool>("--debug-login") { Description = "Let developers sign in by name alone." };

var command = new RootCommand("Quellmark's game server") { urls, data, debugLogin };
command.SetAction(async (parsed, stopped) =>
{
    try
    {
        await using var server = await LocalServer.StartAsync(new ServerOptions
        {
            Urls = parsed.GetRequiredValue(urls),
            DataDirectory = parsed.GetRequiredValue(data),
            AllowDebugLogin = parsed.GetValue(debugLogin),
        });
        Console.WriteLine($"Listening on {server.Url}");
        await Task.Delay(Timeout.Infinite, stopped).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return 0;
    }
    catch (Exception fault) when (fault is StorageException or IOException)
    {
        Console.Error.WriteLine(fault.Message);
        return 1;
    }
});
return await command.Parse(args).InvokeAsync();
