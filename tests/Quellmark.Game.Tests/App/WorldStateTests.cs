using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quellmark.Game.Tests.App;

/// <summary>
/// Every world of the game keeps its own state: the journeys and the long play run many worlds side by side in one
/// process, and a mutable static of the game is shared by all of them (the engine's caches of drawings are the process's
/// on purpose, behind their locks). One was: a sign-in in one world forgot that the fight of another had told its player
/// of a lost duel, and that world then said the duel was cut by the game's closing as well.
/// </summary>
public sealed class WorldStateTests
{
    [Fact]
    public void The_game_keeps_no_mutable_static_field_outside_a_threads_own()
    {
        var shared = typeof(DataManager).Assembly.GetTypes()
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(field => !field.IsInitOnly && !field.IsLiteral && !field.IsDefined(typeof(ThreadStaticAttribute)))
            .Select(field => $"{field.DeclaringType!.FullName}.{field.Name}")
            .ToList();

        Assert.Empty(shared);
    }
}
