namespace Quellmark.Engine;

/// <summary>Everything that a puppet can do, from <c>content/puppets/&lt;name&gt;.yaml</c>. Shared, and never changed.</summary>
public sealed record ClipSet(string Name, IReadOnlyList<Clip> Clips)
{
    /// <summary>The state that plays when no flag asks for another.</summary>
    public const string Idle = "IDLE";

    private const string Blow = "ApplyDmg";

    private static readonly ClipSet Still = new("", [new Clip(Idle) { Length = 1, Loop = true }]);

    public float Scale { get; init; } = 1;

    /// <summary>Half the width of the shadow on the ground, in pixels.</summary>
    public float Shadow { get; init; }

    public IReadOnlyList<Sway> Sways { get; init; } = [];

    public IReadOnlyList<Reach> Reaches { get; init; } = [];

    public static bool Exists(string name) => Content.Exists(PathOf(name));

    /// <summary>The named set; a puppet that has none stands still.</summary>
    public static ClipSet Load(string name) => Exists(name) ? Content.Cached(name, () => ClipSetReader.Read(name)) : Still;

    /// <summary>A set written in place, which may extend one of the content's.</summary>
    public static ClipSet Parse(string yaml) =>
        ClipSetReader.Read(yaml, new YamlTree(new YamlDotNet.Serialization.Deserializer().Deserialize<object>(yaml)));

    public Clip? Find(string state)
    {
        for (var index = 0; index < Clips.Count; index++)
        {
            if (Clips[index].Name == state)
            {
                return Clips[index];
            }
        }

        return null;
    }

    /// <summary>
    /// The same set with <paramref name="added"/> so many seconds before the first <paramref name="anchor"/> of each
    /// clip.
    /// </summary>
    public ClipSet WithEventBefore(string anchor, string added, float lead)
    {
        Clip Insert(Clip clip) => clip.TimeOf(anchor) is { } time && clip.TimeOf(added) is null
            ? clip with { Cues = [.. clip.Cues.Prepend(new Cue(Math.Max(time - lead, 0), added)).OrderBy(cue => cue.Time)] }
            : clip;

        return this with { Clips = [.. Clips.Select(Insert)] };
    }

    /// <summary>
    /// What would stall or cheat a fighter: events that no receiver has, flags that do not lead to their closing event, and
    /// blends that are still running when that clip's blow lands.
    /// </summary>
    public IReadOnlyList<string> Check(Type receiver, params (string Flag, string Event)[] needs) => Check([receiver], needs);

    public IReadOnlyList<string> Check(IReadOnlyList<Type> receivers, params (string Flag, string Event)[] needs)
    {
        var unheard = from clip in Clips
                      from cue in clip.Cues
                      where receivers.All(type => ClipEvents.Find(type, cue) is null)
                      select $"{Name}: nothing receives {cue.Name} of \"{clip.Name}\"";
        var unclosed = from need in needs
                       where !Reaches(need.Flag, need.Event)
                       select $"{Name}: \"{need.Flag}\" does not lead to {need.Event}";
        var swallowed = from clip in Clips
                        where clip.TimeOf(Blow) < clip.Blend
                        select $"{Name}: \"{clip.Name}\" strikes while it is still blending";
        return [.. unheard, .. unclosed, .. swallowed];

        bool Reaches(string flag, string eventName) =>
            Clips.Where(clip => clip.When.Contains(new FlagTest(flag, true)))
                .SelectMany(Chain)
                .Any(link => link.TimeOf(eventName) is not null);
    }

    internal static string PathOf(string name) => $"puppets/{name}.yaml";

    private IEnumerable<Clip> Chain(Clip first)
    {
        var seen = new HashSet<string>();
        for (var clip = first; clip is not null && seen.Add(clip.Name); clip = clip.Next is { } next ? Find(next) : null)
        {
            yield return clip;
        }
    }
}
