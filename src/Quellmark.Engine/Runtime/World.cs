using Microsoft.Extensions.Logging.Abstractions;

namespace Quellmark.Engine;

/// <summary>What a world takes from outside. The defaults suit a test.</summary>
public sealed record WorldOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>The device's wall clock.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public SettingsStore Settings { get; init; } = new();

    public ILogger Logger { get; init; } = NullLogger.Instance;

    /// <summary>Whether a callback that throws, or missing content, fails the run instead of only being logged.</summary>
    public bool Strict { get; init; } = true;

    /// <summary>
    /// The folder of the language that texts are in until the game chooses one: English, or the one that
    /// QUELLMARK_LANGUAGE names, so that a gallery or a journey can be seen in another language.
    /// </summary>
    public string Language { get; init; } = Environment.GetEnvironmentVariable(LanguageVariable) is { Length: > 0 } chosen ? chosen : "en";

    public const string LanguageVariable = "QUELLMARK_LANGUAGE";

    /// <summary>
    /// Whether each change of scene lets go of what the last one held (see <see cref="SceneMemory"/>). A window's world does;
    /// a test's would only slow the worlds beside it, as a collection stops them all.
    /// </summary>
    public bool LetsGoBetweenScenes { get; init; }

    /// <summary>Fills the root of the named scene, before any of it is shown.</summary>
    public Action<string, GameObject> BuildScene { get; init; } = (_, _) => { };
}

/// <summary>One running copy of the game: its objects, clock, random source, settings and services.</summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic]
    private static World? _current;

    private readonly Dictionary<Type, object> _services = [];
    private readonly Dictionary<Type, Component> _instances = [];
    private readonly WorldOptions _options;

    public World(WorldOptions? options = null)
    {
        _options = options ?? new WorldOptions();
        Random = new Random(_options.Seed);
        var order = new InputOrder();
        (Pointer, Keyboard) = (new Pointer(order), new Keyboard(order));
        Activate();
        Survivors = GameObject.Root("Survivors");
        SceneRoot = GameObject.Root("");
    }

    /// <summary>The world that this thread is running: the one last made, ticked or activated.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world is running on this thread.");

    /// <summary>The world that this thread is running, if any.</summary>
    internal static World? CurrentOrNone => _current;

    public TimeProvider Clock => _options.Clock;

    public SettingsStore Settings => _options.Settings;

    /// <summary>The language that texts are in until the game chooses one.</summary>
    public string FirstLanguage => _options.Language;

    public ILogger Logger => _options.Logger;

    public Random Random { get; }

    public Pointer Pointer { get; }

    public Keyboard Keyboard { get; }

    /// <summary>The lists that a change of activity gathers the components it touches in.</summary>
    internal ListPool<Component> ComponentLists { get; } = new();

    /// <summary>The game has asked to close.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The component that claimed the type's single place. Null before that, and once it is destroyed.</summary>
    public static T Instance<T>() where T : Component => (T)Current._instances.GetValueOrDefault(typeof(T))!;

    /// <summary>Something that the host handed over with <see cref="Provide{T}"/>.</summary>
    public static T Service<T>() where T : class =>
        OptionalService<T>() ?? throw new InvalidOperationException($"This world was given no {typeof(T).Name}.");

    public static T? OptionalService<T>() where T : class => Current._services.GetValueOrDefault(typeof(T)) as T;

    /// <summary>The world's own copy of <typeparamref name="T"/>, made on first use: the home of what would be a static.</summary>
    public static T Shared<T>() where T : class, new() => OptionalService<T>() ?? Current.Provide(new T());

    public static void Quit() => Current.QuitRequested = true;

    public T Provide<T>(T service) where T : class
    {
        _services[typeof(T)] = service;
        return service;
    }

    /// <summary>Points this thread's static accessors at this world.</summary>
    public void Activate() => _current = this;

    /// <summary>
    /// Ends it. The thread's world is then the one it was running before, unless that was this one: a world gone is no
    /// thread's world, so whatever asks for one afterwards makes or activates its own rather than reading this one's.
    /// </summary>
    public void Dispose()
    {
        var before = _current;
        Activate();
        SceneRoot.DestroyNow();
        Survivors.DestroyNow();
        OptionalService<RasterCache>()?.Release();
        Settings.Save();
        _current = before == this ? null : before;
        ThrowFailures();
    }

    internal bool TryClaim(Type type, Component component) =>
        _instances.TryAdd(type, component) || _instances[type] == component;

    internal void Release(Type type) => _instances.Remove(type);
}
