/*
 * Finds by reflection the methods marked with GalleryAttribute, runs each one on a page of its
 * own, then gathers the pages' pictures into contact sheets. Create reads the options, sets
 * Page.PaintsScreens and hands over to Run, which settles the language and PaidWatch before the
 * first page is filled. Pages fill in parallel, and the sheets wait until all of them are done.
 * Entry names take the form area/entry: the area decides what --screens leaves out, which folders
 * are cleared and how the list of names is grouped.
 */
using System.CommandLine;
using System.Reflection;

namespace Quellmark.Workbench;

/// <summary>Renders every gallery entry to PNG, with contact sheets per area.</summary>
internal static class GalleryCommand
{
    /// <summary>Areas that show the stage, its fighters and effects, rather than screens and popups with texts.</summary>
    private static readonly string[] StageAreas = ["combat", "duel", "effects", "powers", "samurai", "scenery", "yokai"];

    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go" };
        var filter = new Argument<string>("FILTER") { Description = "Only entries whose name holds this", DefaultValueFactory = _ => "" };
        var language = new Option<string>("--language")
        {
            Description = "The language of the texts, by its folder under content/text (en, es, ru, fr, vi, it)",
            DefaultValueFactory = _ => Loc.English,
        };
        var screens = new Option<bool>("--screens") { Description = "Only the screens and popups, not the stage" };
        var checksOnly = new Option<bool>("--checks-only")
        {
            Description = "Checks each screen's texts and layout without painting its picture; film strips and sheets are still painted",
        };
        var command = new Command("gallery", "Renders every screen, clip and effect") { folder, filter, language, screens, checksOnly };
        command.SetAction(parsed =>
        {
            // The switch belongs to the type, not to one page, so it must be set before Run starts
            // to fill pages.
            Page.PaintsScreens = !parsed.GetValue(checksOnly);
            return Run(parsed.GetRequiredValue(folder), parsed.GetRequiredValue(filter), parsed.GetValue(language) ?? Loc.English, parsed.GetValue(screens));
        });
        return command;
    }

    private static int Run(string folder, string filter, string language, bool screensOnly)
    {
        // An unknown language ends the command before a folder is cleared or a page made.
        if (!Loc.Languages.Contains(language))
        {
            Console.WriteLine($"There is no language {language}: content/text has {string.Join(", ", Loc.Languages)}.");
            return 1;
        }

        // Every world that the pages make starts in this language, and so does the device that a game session plays on.
        Environment.SetEnvironmentVariable(WorldOptions.LanguageVariable, language);
        PaidWatch.WatchesNewSessions = false;
        // A method with several attributes gives one entry for each. The list is kept apart from
        // the filtered pages, so that NothingMatched can name what the filter could have chosen.
        var known = typeof(GalleryAttribute).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public))
            .SelectMany(method => method.GetCustomAttributes<GalleryAttribute>().Select(entry => (entry.Name, Method: method)))
            .Where(entry => !screensOnly || !StageAreas.Contains(AreaOf(entry.Name)))
            .ToList();
        // The list must be built once, here: the same Page objects are filled below and then asked
        // for their pictures.
        var pages = known
            .Where(entry => entry.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            .Select(entry => (Page: new Page(folder, entry.Name), entry.Method))
            .ToList();
        if (pages.Count == 0)
        {
            return NothingMatched(filter, known.Select(entry => entry.Name));
        }

        // Only an unfiltered run clears, since a filtered one repaints just part of an area. With
        // --screens the stage areas are already gone from the pages, so their old pictures stay.
        if (filter.Length == 0)
        {
            ClearOldPictures(folder, pages.Select(entry => AreaOf(entry.Page.Name)).Append(ContactSheet.Folder));
        }

        // Pages differ in cost, so workers take them as they come free. The delegate is bound
        // inside the attempt: a marked method that does not fit Action<Page> fails its own entry
        // and the others go on.
        var passed = System.Collections.Concurrent.Partitioner.Create(pages, loadBalance: true)
            .AsParallel()
            .Count(entry => Outcome.Attempt(entry.Page.Name, () => entry.Page.Fill(entry.Method.CreateDelegate<Action<Page>>())));

        // Sorted by ordinal name, so that the order on the sheets does not hang on how the entries
        // were found.
        var pictures = pages.SelectMany(entry => entry.Page.Pictures).OrderBy(picture => picture.Name, StringComparer.Ordinal).ToList();
        ContactSheet.SaveAll(folder, pictures);
        ContactSheet.SaveOne(folder, $"all-{language}", pictures);
        Console.WriteLine($"{pictures.Count} pictures in {folder}; contact sheets in {Path.Combine(folder, ContactSheet.Folder)}");
        return Outcome.Report("gallery", passed, pages.Count - passed);
    }

    private static string AreaOf(string name) => name.Split('/')[0];

    /// <summary>A filter that matches no entry paints nothing and says which names there are, area by area.</summary>
    private static int NothingMatched(string filter, IEnumerable<string> names)
    {
        Console.WriteLine($"No gallery entry's name holds \"{filter}\", so nothing was painted. The entries are:");
        foreach (var area in names.Order(StringComparer.Ordinal).GroupBy(AreaOf))
        {
            // Cuts the area and its slash off, so "login/title" is listed as "title" under
            // "login". A name must therefore hold a slash.
            Console.WriteLine($"  {area.Key}: {string.Join(", ", area.Select(name => name[(area.Key.Length + 1)..]))}");
        }

        return 1;
    }

    /// <summary>A whole gallery leaves no picture of an entry that has since been renamed or removed.</summary>
    private static void ClearOldPictures(string folder, IEnumerable<string> areas)
    {
        // On a first run the folders do not exist yet, and listing the files of a missing folder
        // would throw.
        foreach (var area in areas.Distinct().Select(area => new DirectoryInfo(Path.Combine(folder, area))).Where(area => area.Exists))
        {
            Array.ForEach(area.GetFiles("*.png"), picture => picture.Delete());
        }
    }
}
