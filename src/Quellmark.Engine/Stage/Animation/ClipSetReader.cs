/*
 * Builds one ClipSet from YAML in two passes. Include takes in the extended files first and then
 * the file itself, later values replacing earlier ones in the reader's fields, while ReadClip
 * turns each clip into a Draft whose keys still hold raw YAML. Finish then checks that the clips
 * referred to exist and has the PoseReader resolve the keys. The fields gather state throughout,
 * so each Read makes a reader of its own.
 */
namespace Quellmark.Engine;

/// <summary>
/// Reads a clip set and the sets it extends. Poses are looked up last, so that shared clips use a creature's own.
/// </summary>
internal sealed class ClipSetReader
{
    private const float DefaultBlend = 0.08f;

    private static readonly string[] ClipFields =
        ["like", "swap", "when", "from", "priority", "length", "loop", "hold", "finish", "next", "blend", "keys", "events", "sway"];

    private readonly PoseReader _poses = new();
    /// <summary>
    /// Replacing a clip under the same name keeps its first place in the order, so an extending
    /// file does not reorder the inherited clips.
    /// </summary>
    private readonly OrderedDictionary<string, Draft> _clips = [];
    private readonly Dictionary<string, Sway> _sways = [];
    private readonly OrderedDictionary<string, Reach> _reaches = [];
    private float _scale = 1;
    private float _shadow;

    public static ClipSet Read(string name) => Read(name, YamlTree.Load(ClipSet.PathOf(name)));

    public static ClipSet Read(string name, YamlTree file) => YamlTree.Within(name, () =>
    {
        var reader = new ClipSetReader();
        reader.Include(file);
        return reader.Finish(name);
    });

    private void Include(YamlTree file)
    {
        file.Allow("extends", "scale", "shadow", "sway", "reach", "poses", "clips");
        // Parents go first so that this file's values win; among several parents, the later one
        // wins.
        foreach (var parent in file["extends"].Words())
        {
            Include(YamlTree.Load(ClipSet.PathOf(parent)));
        }

        _scale = file["scale"].Or(_scale);
        _shadow = file["shadow"].Or(_shadow);
        _poses.Define(file["poses"]);
        foreach (var sway in PoseReader.Sways(file["sway"]))
        {
            _sways[sway.Part] = sway;
        }

        foreach (var (upper, limb) in file["reach"].Entries)
        {
            _reaches[upper] = new Reach(upper, limb["through"].Text, limb["end"].Text, limb["target"].Text, limb["bend"].Or(1));
        }

        foreach (var (name, clip) in file["clips"].Entries)
        {
            // Clips are read in order, so "like" sees only those already read. The entry is
            // replaced after ReadClip returns, so a clip may be "like" its own name to build on
            // the inherited one.
            _clips[name] = YamlTree.Within(name, () => ReadClip(name, clip));
        }
    }

    private Draft ReadClip(string name, YamlTree yaml)
    {
        yaml.Allow(ClipFields);
        // Without "like" nothing is taken from an inherited clip of the same name; the new one
        // replaces it whole.
        var draft = yaml["like"].Exists ? Model(yaml["like"].Text) : new Draft(new Clip(name) { Blend = DefaultBlend }, [], []);
        var model = draft.Clip;
        var keys = yaml["keys"].Entries.ToList();
        // A written length wins, then the model's. Only a clip with neither takes its latest key's
        // time: keys at 0 and 0.4 give 0.4. An "end" key counts as 0 here, as there is no length
        // yet for it to mean.
        var length = yaml["length"].Or(keys.Count > 0 && model.Length == 0 ? keys.Max(key => TimeOf(key.Key, 0)) : model.Length);
        if (length <= 0)
        {
            throw new InvalidDataException("A clip needs a length.");
        }

        // Inherited times scale with the length: a cue at 0.6 of a 1 second model lands at 0.3 in
        // a clip of 0.5. A fresh draft has length 0 but no cues or keys, so the division is not
        // reached for it.
        float Stretched(float time) => Math.Min(time / model.Length * length, length);
        // A clip modelled on another waits for the flag of its own name, not the model's flags;
        // only one that extends itself keeps them.
        var ownFlags = model.Name == name && model.When.Count > 0 ? model.When : [new FlagTest(name, true)];
        var clip = model with
        {
            Name = name,
            Length = length,
            When = yaml["when"].Exists ? [.. yaml["when"].Words().Select(TestOf)] : ownFlags,
            From = yaml["from"].Exists ? yaml["from"].Words() : model.From,
            Priority = (int)yaml["priority"].Or(model.Priority),
            Loop = yaml["loop"].Or(model.Loop),
            Hold = yaml["hold"].Or(model.Hold),
            Finish = yaml["finish"].Or(model.Finish),
            Next = yaml["next"].Exists ? yaml["next"].Text : model.Next,
            Blend = yaml["blend"].Or(model.Blend),
            Sways = yaml["sway"].Exists ? PoseReader.Sways(yaml["sway"]) : model.Sways,
            Cues = yaml["events"].Exists
                ? Cues(yaml["events"], length)
                : [.. model.Cues.Select(cue => cue with { Time = Stretched(cue.Time) })],
        };
        var timed = keys.Count > 0
            ? keys.Select(key => (TimeOf(key.Key, length), key.Value))
            : draft.Keys.Select(key => (Stretched(key.Time), key.Pose));
        // Copied so that the model's own swaps stay as they are.
        var swaps = new Dictionary<string, string>(draft.Swaps);
        yaml["swap"].Entries.ToList().ForEach(swap => swaps[swap.Key] = swap.Value.Text);
        // Clip.Span walks the keys in order of time; the sort is stable, so keys at the same time
        // stay as written.
        return new Draft(clip, [.. timed.OrderBy(key => key.Item1)], swaps);
    }

    private Draft Model(string name) =>
        _clips.GetValueOrDefault(name) ?? throw new InvalidDataException($"There is no earlier clip \"{name}\".");

    private ClipSet Finish(string name)
    {
        // Checked only once everything is read, so "next" may name a clip that comes later. The
        // idle clip is required even if none leads to it.
        if (_clips.Values.Select(draft => draft.Clip.Next).Append(ClipSet.Idle)
            .FirstOrDefault(state => state is not null && !_clips.ContainsKey(state)) is { } absent)
        {
            throw new InvalidDataException($"There is no clip \"{absent}\".");
        }

        var clips = _clips.Values.Select(draft =>
            YamlTree.Within(draft.Clip.Name, () => draft.Clip with { Keys = _poses.Keys(draft.Keys, draft.Swaps) }));
        return new ClipSet(name, [.. clips])
        {
            Scale = _scale,
            Shadow = _shadow,
            Sways = [.. _sways.Values],
            Reaches = [.. _reaches.Values],
        };
    }

    /// <summary>
    /// "!Run" tests that Run is clear, and "Run" that it is set.
    /// </summary>
    private static FlagTest TestOf(string flag) => new(flag.TrimStart('!'), flag[0] != '!');

    private static float TimeOf(string key, float length) => key == "end" ? length : YamlTree.ParseNumber(key);

    /// <summary>
    /// "Hit(3)" becomes the name Hit with the argument "3", and a bare "Hit" has a null argument.
    /// Times past the end are capped at the length, and calls of the same moment keep their written
    /// order.
    /// </summary>
    private static Cue[] Cues(YamlTree events, float length) =>
    [
        .. from moment in events.Entries
           let time = Math.Min(TimeOf(moment.Key, length), length)
           from call in moment.Value.Words()
           let parts = call.TrimEnd(')').Split('(')
           orderby time
           select new Cue(time, parts[0], parts.ElementAtOrDefault(1)),
    ];

    private sealed record Draft(Clip Clip, (float Time, YamlTree Pose)[] Keys, Dictionary<string, string> Swaps);
}
