namespace Quellmark.Engine;

public sealed partial class World
{
    private readonly List<Exception> _failures = [];
    private readonly HashSet<(string Kind, string Name)> _missing = [];

    /// <summary>Set while art is being drawn, so that a strict run lists what is missing instead of stopping at it.</summary>
    private static bool ToleratesMissing => Environment.GetEnvironmentVariable("QUELLMARK_ALLOW_MISSING") == "1";

    /// <summary>Logs a callback's failure. The loop goes on; a strict world throws it at the end of the frame.</summary>
    public void Report(Exception failure)
    {
        Logger.LogError(failure, "A callback failed in frame {Frame}", Frame);
        if (_options.Strict)
        {
            _failures.Add(failure);
        }
    }

    /// <summary>The names of what of that kind was found missing so far.</summary>
    public IEnumerable<string> Missing(string kind) => _missing.Where(missing => missing.Kind == kind).Select(missing => missing.Name);

    /// <summary>Notes, once, a text, picture, sound, effect or clip event that the content lacks.</summary>
    public void ReportMissing(string kind, string name)
    {
        if (!_missing.Add((kind, name)))
        {
            return;
        }

        Logger.LogWarning("Missing {Kind}: {Name}", kind, name);
        if (_options.Strict && ToleratesMissing)
        {
            Console.Error.WriteLine($"missing {kind}: {name}");
        }
        else if (_options.Strict)
        {
            _failures.Add(new MissingContentException(kind, name));
        }
    }

    /// <summary>Runs a callback so that its failure is reported and does not reach the caller.</summary>
    public void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception failure)
        {
            Report(failure);
        }
    }

    /// <summary>
    /// As <see cref="Guard(Action)"/>, for what runs in every frame: the callback is given what it works on, so that a static
    /// one makes no object.
    /// </summary>
    public void Guard<TState>(TState state, Action<TState> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception failure)
        {
            Report(failure);
        }
    }

    /// <summary>Throws what a strict world has collected since it was last asked.</summary>
    public void ThrowFailures()
    {
        if (_failures.Count == 0)
        {
            return;
        }

        var failures = new AggregateException($"Frame {Frame} of scene \"{SceneRoot.Name}\" failed.", _failures);
        _failures.Clear();
        throw failures;
    }
}

public sealed class MissingContentException(string kind, string name) : Exception($"Missing {kind}: {name}");
