/*
 * Flattens poses that may build on one another into one table of parts per key. Define gathers the
 * named poses as raw YAML, a later one replacing an earlier of the same name, and must run before
 * Keys, which looks them up. For each key, Apply lays down the poses it names, recursively, and
 * then the key's own changes through Changed.
 */
namespace Quellmark.Engine;

/// <summary>Turns named poses and the keys built on them into plain tables of parts.</summary>
internal sealed class PoseReader
{
    /// <summary>
    /// Poses that name each other in a circle end in an exception at this depth instead of
    /// overflowing the stack.
    /// </summary>
    private const int DeepestNesting = 16;

    private static readonly Dictionary<string, Func<float, float>> Eases = new()
    {
        ["smooth"] = t => Ease.InOutSine.At(t),
        ["in"] = t => Ease.InQuad.At(t),
        ["out"] = t => Ease.OutCubic.At(t),
        ["back"] = t => Ease.OutBack.At(t),
        ["linear"] = t => t,
        ["step"] = _ => 0,
    };

    private readonly Dictionary<string, YamlTree> _named = new() { ["rest"] = default };

    public static Sway[] Sways(YamlTree yaml) => [.. yaml.Entries.Select(entry => ReadSway(entry.Key, entry.Value))];

    public void Define(YamlTree poses)
    {
        foreach (var (name, pose) in poses.Entries)
        {
            _named[name] = pose;
        }
    }

    public PoseKey[] Keys(IEnumerable<(float Time, YamlTree Pose)> keys, Dictionary<string, string> swaps)
    {
        var read = new List<PoseKey>();
        foreach (var (time, yaml) in keys)
        {
            // A map without "pose" carries on from the key before: after a key that turns the arm
            // by 30, one with only "leg: 10" has both. The parts are copied so that the earlier
            // key does not change.
            var goesOn = yaml.IsMap && !yaml["pose"].Exists && read.Count > 0;
            var parts = goesOn ? new Dictionary<string, PartPose>(read[^1].Parts) : [];
            Apply(yaml, parts, swaps, []);
            var ease = yaml["ease"].Or("smooth");
            var curve = Eases.GetValueOrDefault(ease) ?? throw new InvalidDataException($"No ease \"{ease}\".");
            read.Add(new PoseKey(time, parts, curve));
        }

        return [.. read];
    }

    /// <summary>A pose that stands in for another may itself build on that other, so a swap is not applied within itself.</summary>
    private void Apply(YamlTree yaml, Dictionary<string, PartPose> parts, Dictionary<string, string> swaps, string[] within)
    {
        foreach (var asked in (yaml.IsMap ? yaml["pose"] : yaml).Words())
        {
            // With A swapped for B, and B built on A, asking for A gives B; the A inside it then
            // stays A, since B is already in progress.
            var name = swaps.TryGetValue(asked, out var swapped) && !within.Contains(swapped) ? swapped : asked;
            if (within.Length > DeepestNesting || !_named.TryGetValue(name, out var pose))
            {
                throw new InvalidDataException($"The pose \"{name}\" is missing or built on itself.");
            }

            Apply(pose, parts, swaps, [.. within, name]);
        }

        // These come after the named poses so that the key's own values override them.
        foreach (var (part, change) in yaml.Entries.Where(entry => entry.Key is not ("pose" or "ease")))
        {
            parts[part] = Changed(parts.GetValueOrDefault(part, PartPose.Rest), change);
        }
    }

    private static PartPose Changed(PartPose pose, YamlTree change)
    {
        if (!change.IsMap)
        {
            // A bare number sets the turn alone, replacing the old value rather than adding to it.
            return pose with { Turn = change.Number };
        }

        change.Allow("r", "x", "y", "s", "sx", "sy", "a");
        return new PartPose(
            change["r"].Or(pose.Turn), Shift(change, pose.Shift), Scale(change, pose.Scale), change["a"].Or(pose.Alpha));
    }

    private static Sway ReadSway(string part, YamlTree yaml)
    {
        yaml.Allow("r", "x", "y", "s", "sx", "sy", "period", "phase", "spin");
        // The scale defaults to zero, not one, because Sway.Apply adds it to the pose: "s: 0.1"
        // swings a resting part between 0.9 and 1.1.
        return new Sway(
            part, yaml["r"].Or(0), Shift(yaml, default), Scale(yaml, default),
            yaml["period"].Or(2.4f), yaml["phase"].Or(0), yaml["spin"].Or(0));
    }

    private static Vector2 Shift(YamlTree yaml, Vector2 before) => new(yaml["x"].Or(before.X), yaml["y"].Or(before.Y));

    /// <summary>
    /// The single axis beats "s", which beats the earlier value: "s: 2" with "sx: 1" gives (1, 2).
    /// </summary>
    private static Vector2 Scale(YamlTree yaml, Vector2 before) =>
        new(yaml["sx"].Or(yaml["s"].Or(before.X)), yaml["sy"].Or(yaml["s"].Or(before.Y)));
}
