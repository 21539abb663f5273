using System.Collections.Concurrent;
using System.Reflection;

namespace Quellmark.Server;

/// <summary>Finds the endpoints, describers and listeners of every feature by their attributes.</summary>
public static class Features
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    // Sorted, so that listeners run in the same order on every machine.
    private static readonly MethodInfo[] Methods =
    [
        .. typeof(Features).Assembly.GetTypes().OrderBy(type => type.FullName, StringComparer.Ordinal)
            .SelectMany(type => type.GetMethods(Statics).OrderBy(method => method.MetadataToken)),
    ];

    private static readonly Hook[] Describers = HooksWith<DescribesAttribute>();
    private static readonly Hook[] Listeners = HooksWith<HearsAttribute>();

    private static readonly ConcurrentDictionary<(Hook[] Hooks, Type Subject), Hook[]> Heard = [];

    /// <summary>Every endpoint by its file name, "init.php".</summary>
    public static IReadOnlyDictionary<string, Route> Routes { get; } = Methods
        .SelectMany(method => method.GetCustomAttributes<EndpointAttribute>().Select(it => new Route(it.Name + ".php", method)))
        .ToDictionary(route => route.Name);

    internal static void Describe(Account account, AccountState state) => Run(Describers, account, state);

    internal static void Announce(Account account, object news) => Run(Listeners, account, news);

    internal static object? Call(MethodInfo method, object?[] arguments) =>
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    private static void Run(Hook[] hooks, Account account, object subject)
    {
        foreach (var hook in HooksOf(hooks, subject.GetType()))
        {
            Call(hook.Method, [account, subject]);
        }
    }

    /// <summary>The hooks that take a subject of that type, found once for each type.</summary>
    private static Hook[] HooksOf(Hook[] hooks, Type subject) => Heard.GetOrAdd(
        (hooks, subject), key => [.. key.Hooks.Where(hook => hook.Subject.IsAssignableFrom(key.Subject))]);

    private static Hook[] HooksWith<T>() where T : Attribute =>
        [.. Methods.Where(method => method.IsDefined(typeof(T))).Select(it => new Hook(it, it.GetParameters()[1].ParameterType))];

    private sealed record Hook(MethodInfo Method, Type Subject);
}
