using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quellmark.Game.Tests;

public sealed class WorldStateTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// What the game writes is its world's: a field held once for the process is shared by every world in it, so another
    /// player's game beside this one reads and overwrites it, as a second device in a journey or a seed of long play does.
    /// </summary>
    [Fact]
    public void The_game_holds_nothing_that_it_writes_for_the_whole_process()
    {
        var shared = typeof(DataManager).Assembly.GetTypes()
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(Statics).Select(field => (type, field)))
            .Where(entry => !entry.field.IsLiteral && !entry.field.IsInitOnly && !entry.field.IsDefined(typeof(ThreadStaticAttribute)))
            .Where(entry => !entry.field.Name.StartsWith('<') || entry.field.Name.EndsWith("k__BackingField", StringComparison.Ordinal))
            .Select(entry => $"{entry.type.FullName}.{entry.field.Name}")
            .ToList();

        Assert.Empty(shared);
    }
}
