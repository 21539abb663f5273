using System.CommandLine;
using System.Reflection;

namespace Quellmark.Workbench;

/// <summary>Renders every gallery entry to PNG, with contact sheets per area.</summary>
internal static class GalleryCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go" };
        var filter = new Argument<string>("FILTER") { Description = "Only entries whose name holds this", DefaultValueFactory = _ => "" };
        var command = new Command("gallery", "Renders every screen, clip and effect") { folder, filter };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder), parsed.GetRequiredValue(filter)));
        return command;
    }

    private static int Run(string folder, string filter)
    {
        var pages = typeof(GalleryAttribute).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public))
            .SelectMany(method => method.GetCustomAttributes<GalleryAttribute>().Select(entry => (entry.Name, Method: method)))
            .Where(entry => entry.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            .Select(entry => (Page: new Page(folder, entry.Name), entry.Method))
            .ToList();
        if (filter.Length == 0)
        {
            ClearOldPictures(folder, pages.Select(entry => entry.Page.Name.Split('/')[0]).Append(ContactSheet.Folder));
        }

        var passed = System.Collections.Concurrent.Partitioner.Create(pages, loadBalance: true)
            .AsParallel()
            .Count(entry => Outcome.Attempt(entry.Page.Name, () => entry.Page.Fill(entry.Method.CreateDelegate<Action<Page>>())));

        var pictures = pages.SelectMany(entry => entry.Page.Pictures).OrderBy(picture => picture.Name, StringComparer.Ordinal).ToList();
        ContactSheet.SaveAll(folder, pictures);
        Console.WriteLine($"{pictures.Count} pictures in {folder}; contact sheets in {Path.Combine(folder, ContactSheet.Folder)}");
        return Outcome.Report("gallery", passed, pages.Count - passed);
    }

    /// <summary>A whole gallery leaves no picture of an entry that has since been renamed or removed.</summary>
    private static void ClearOldPictures(string folder, IEnumerable<string> areas)
    {
        foreach (var area in areas.Distinct().Select(area => new DirectoryInfo(Path.Combine(folder, area))).Where(area => area.Exists))
        {
            Array.ForEach(area.GetFiles("*.png"), picture => picture.Delete());
        }
    }
}
