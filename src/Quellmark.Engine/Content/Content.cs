using System.Collections.Concurrent;
using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Quellmark.Engine;

/// <summary>The game's files under <c>content/</c>. What is parsed is shared by every world, so nobody may change it.</summary>
public static class Content
{
    private static readonly ConcurrentDictionary<(string Path, Type Type), Lazy<object>> Parsed = new();
    private static readonly ConcurrentDictionary<string, bool> Known = new();

    /// <summary>Beside the published program, or above the build folder in a checkout.</summary>
    public static string Root { get; } = FindRoot();

    public static bool Exists(string path) => Known.GetOrAdd(path, static path => IsInside(path) && File.Exists(FullPath(path)));

    public static string Text(string path) => File.ReadAllText(FullPath(path));

    /// <summary>The paths of the matching files in and under a folder, in order.</summary>
    public static IReadOnlyList<string> Files(string folder, string pattern) =>
        Directory.Exists(FullPath(folder))
            ? [.. Directory.EnumerateFiles(FullPath(folder), pattern, SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)]
            : [];

    /// <summary>The same paths without their extension.</summary>
    public static IEnumerable<string> Names(string folder, string extension) =>
        Files(folder, $"*{extension}").Select(path => path[..^extension.Length]);

    /// <summary>A YAML file as a record, parsed once. Keys are the members' names in camel case, or in any case.</summary>
    public static T Yaml<T>(string path) where T : class => Cached(path, () => ParseYaml<T>(path));

    /// <summary>Anything else made from content, made once per key and type.</summary>
    public static T Cached<T>(string key, Func<T> make) where T : class =>
        (T)(Parsed.TryGetValue((key, typeof(T)), out var known) ? known : Remember(key, make)).Value;

    private static Lazy<object> Remember<T>(string key, Func<T> make) where T : class =>
        Parsed.GetOrAdd((key, typeof(T)), new Lazy<object>(make));

    private static T ParseYaml<T>(string path)
    {
        try
        {
            return new DeserializerBuilder()
                .WithNamingConvention(CamelCaseNamingConvention.Instance)
                .WithCaseInsensitivePropertyMatching()
                .WithTypeConverter(new YamlShorthands())
                .Build()
                .Deserialize<T>(new MergingParser(new Parser(new StringReader(Text(path)))));
        }
        catch (YamlException failure)
        {
            throw new InvalidDataException($"{path}, line {failure.Start.Line}: {failure.GetBaseException().Message}", failure);
        }
    }

    /// <summary>Names can come from a server, and must not lead out of the content folder.</summary>
    private static bool IsInside(string path) => !Path.IsPathRooted(path) && !path.Contains("..");

    private static string FullPath(string path) => Path.Combine(Root, path);

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "content", "text")))
            {
                return Path.Combine(folder.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException($"No content folder in or above {AppContext.BaseDirectory}");
    }
}
