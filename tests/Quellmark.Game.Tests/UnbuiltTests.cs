using System.Text.RegularExpressions;

namespace Quellmark.Game.Tests;

/// <summary>The list of features not in this version says what is still to come, so it must not outlive its markers.</summary>
public sealed partial class UnbuiltTests
{
    [Fact]
    public void Every_feature_not_in_this_version_is_named_by_a_marker()
    {
        var named = Directory.GetFiles(Path.Combine(Content.Root, "../src/Quellmark.Game"), "*.cs", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file) != "UnbuiltFeature.cs")
            .SelectMany(file => Entry().Matches(Comment().Replace(File.ReadAllText(file), "")).Select(use => use.Groups[1].Value))
            .ToHashSet(StringComparer.Ordinal);

        Assert.Empty(Enum.GetNames<UnbuiltFeature>().Except(named));
    }

    [GeneratedRegex(@"^\s*//.*$", RegexOptions.Multiline)]
    private static partial Regex Comment();

    [GeneratedRegex(@"\bUnbuiltFeature\.(\w+)")]
    private static partial Regex Entry();
}
