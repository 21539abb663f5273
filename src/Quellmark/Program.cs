/*
 * Turns the command line into LaunchOptions and hands them to Launcher, whose result becomes the
 * exit code. Background reading starts first, then the options and their validators are declared,
 * and parsing comes last. The launch itself happens only when the parsed command is invoked, so a
 * mistake in the arguments ends the run before a profile or window is opened.
 */
using System.CommandLine;
using Quellmark;
using Quellmark.Game.App;
using Quellmark.Game.Testbed;
using Quellmark.Window;

// Sought in the raw arguments before anything is parsed, and used again as the option's name, so
// the two cannot drift apart.
const string NoOpenGlName = "--no-opengl";

// What the window and the first screen need is read while the command line is parsed and the window opens.
if (!args.Contains(NoOpenGlName))
{
    GraphicsDriver.LoadAhead();
}

GameWorld.ReadAhead();

var profile = new Option<string>("--profile")
{
    Description = "Where settings, saves and the log live",
    HelpName = "DIR",
    DefaultValueFactory = _ => Profile.DefaultDirectory,
};
var server = new Option<string?>("--server") { Description = "Play on another server instead of the local one", HelpName = "URL" };
var link = new Option<string>("--link") { Description = "A link to open the game with", HelpName = "URL", DefaultValueFactory = _ => "" };
var noOpenGl = new Option<bool>(NoOpenGlName) { Description = "Draw on the processor" };
var verbose = new Option<bool>("--verbose") { Description = "Also log scenes, requests, dialogue and what the pointer is over" };
var enemy = new Option<string>("--enemy")
{
    Description = "Have every enemy room put up this yokai, or the boss room this great yokai, to test a fight",
    HelpName = "KIND",
    DefaultValueFactory = _ => "",
};
var testScene = new Option<string>("--test-scene")
{
    Description = $"Open a developers' test scene: {string.Join(", ", DeveloperScenes.Names)}",
    HelpName = "NAME",
    DefaultValueFactory = _ => "",
};
testScene.Validators.Add(result =>
{
    // The empty default passes, meaning that no test scene is asked for; other names must match
    // the list exactly.
    if (result.GetValue(testScene) is { Length: > 0 } name && !DeveloperScenes.Names.Contains(name))
    {
        result.AddError($"--test-scene is one of {string.Join(", ", DeveloperScenes.Names)}.");
    }
});
var combatLog = new Option<bool>("--combat-log") { Description = "Have fights write a developers' log, gameLog plus the time, in the profile folder" };
var appear = new Option<double?>("--demon-boss-appear")
{
    Description = "On the local server, the chance in percent that a won run turns up a demon boss: 0 never, 100 always",
    HelpName = "PERCENT",
};
appear.Validators.Add(result =>
{
    // Null, when the option is not given, matches neither bound and passes; 0 and 100 are
    // accepted, 100.5 is refused.
    if (result.GetValue(appear) is < 0 or > 100)
    {
        result.AddError("--demon-boss-appear is a percentage from 0 to 100.");
    }
});
var command = new RootCommand("Quellmark: a samurai's duels against the yokai") { profile, server, link, noOpenGl, verbose, enemy, appear, testScene, combatLog };
// GetRequiredValue throws for an option with neither a value nor a default, so the options read
// with it each have a DefaultValueFactory.
command.SetAction(parsed => Launcher.Run(new LaunchOptions(
    parsed.GetRequiredValue(profile),
    parsed.GetValue(server),
    parsed.GetRequiredValue(link),
    UseOpenGl: !parsed.GetValue(noOpenGl),
    Verbose: parsed.GetValue(verbose),
    Enemy: parsed.GetRequiredValue(enemy).Trim(),
    DemonBossAppear: parsed.GetValue(appear),
    TestScene: parsed.GetRequiredValue(testScene),
    WriteLog: parsed.GetValue(combatLog))));

var parsed = command.Parse(args);
// Only the first error is told, with exit code 1. Otherwise Invoke runs the action above, or
// prints the help if that was asked for.
return parsed.Errors is [var error, ..] ? Launcher.Refuse($"{error.Message} See --help.") : parsed.Invoke();
