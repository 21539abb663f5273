using System.Reflection;

namespace Quellmark.Server.Tests;

/// <summary>
/// Which slice of a long table of cases a class runs. The tests of one class run one after another and those of
/// different classes side by side, so a table dealt out to a few classes is done sooner.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class SliceAttribute(int slice) : Attribute
{
    public int Slice { get; } = slice;

    /// <summary>The cases of the running class's slice, of so many: every Nth of them.</summary>
    public static IEnumerable<T> OfTheRunningClass<T>(MethodInfo test, IEnumerable<T> cases, int slices)
    {
        var slice = test.ReflectedType!.GetCustomAttribute<SliceAttribute>()!.Slice;
        return cases.Where((_, at) => at % slices == slice);
    }
}
