/*
 * Parses the arguments, runs the subcommand they name and returns its result as exit code.
 */
using System.CommandLine;
using Quellmark.Workbench;

var root = new RootCommand("Quellmark's workbench")
{
    GalleryCommand.Create(),
    JourneyCommand.Create(),
    MonkeyCommand.Create(),
    WindowCommand.Create(),
    BenchCommand.Create(),
    ProfileCommand.Create(),
};
return root.Parse(args).Invoke();
