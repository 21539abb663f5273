/*
 * Turns a playhead into a matrix and an opacity for each part of a rig. Take samples the clip into
 * _shown and blends it with _left, the pose held when the entry last changed. It then copies the
 * result to _pose, where the set's sways and the limb reaches are added. Place turns _pose into
 * matrices, parents first, and Bend corrects them limb by limb. The accessors read what the latest
 * Take left.
 */
namespace Quellmark.Engine;

/// <summary>Where every joint of one rig is at a moment of a clip.</summary>
internal sealed class Posture
{
    private readonly Rig _rig;
    private readonly PartPose[] _shown;
    private readonly PartPose[] _left;
    private readonly PartPose[] _pose;
    private readonly Matrix3x2[] _matrices;
    private readonly float[] _opacities;
    /// <summary>
    /// Keyed by reference, so each key is spread over the rig once; a later change to its parts
    /// would go unnoticed.
    /// </summary>
    private readonly Dictionary<PoseKey, PartPose[]> _keys = new(ReferenceEqualityComparer.Instance);
    private Playhead _posed;
    private bool _blends;

    public Posture(Rig rig)
    {
        _rig = rig;
        var count = rig.Parts.Count;
        (_shown, _left, _pose) = (new PartPose[count], new PartPose[count], new PartPose[count]);
        (_matrices, _opacities) = (new Matrix3x2[count], new float[count]);
    }

    /// <summary>From a part's own space to the puppet's.</summary>
    public ref readonly Matrix3x2 MatrixOf(int part) => ref _matrices[part];

    public float OpacityOf(int part) => _opacities[part];

    public Vector2 PivotOf(int part) => Vector2.Transform(_rig.Parts[part].Pivot, _matrices[part]);

    /// <summary>Takes a clip's pose, blended from the one shown before it if <paramref name="blends"/>.</summary>
    public void Take(ClipSet set, in Playhead playhead, bool blends)
    {
        // _shown still holds the last pose here and must be saved before Sample overwrites it. In
        // mid-blend that is the mixture, so an interrupted blend goes on from what was shown. The
        // first clip has nothing to blend from.
        if (playhead.Entry != _posed.Entry)
        {
            _blends = _posed.Clip is not null;
            _shown.CopyTo(_left, 0);
        }

        _posed = playhead;
        Sample(playhead.Clip, playhead.Time);
        AddSways(playhead.Clip.Sways, playhead.Time, _shown);
        for (var part = 0; blends && _blends && playhead.Weight < 1 && part < _shown.Length; part++)
        {
            // Moves the old turn by whole circles so that the blend goes the short way: from 350
            // to 10, turns is -1 and the blend runs from -10 to 10.
            var turns = MathF.Round((_shown[part].Turn - _left[part].Turn) / 360);
            var before = _left[part] with { Turn = _left[part].Turn + (turns * 360) };
            _shown[part] = PartPose.Lerp(before, _shown[part], playhead.Weight);
        }

        // From here on only the copy changes, so the set's sways and the reaches stay out of the
        // next blend.
        _shown.CopyTo(_pose, 0);
        AddSways(set.Sways, playhead.Age, _pose);
        Place(0, set.Scale);
        for (var index = 0; index < set.Reaches.Count; index++)
        {
            Bend(set.Reaches[index], set.Scale);
        }
    }

    private static float Heading(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    private void Sample(Clip clip, float time)
    {
        if (clip.Keys.Count == 0)
        {
            Array.Fill(_shown, PartPose.Rest);
            return;
        }

        var (from, to, along) = clip.Span(time);
        var (first, second) = (Spread(from), Spread(to));
        for (var part = 0; part < _shown.Length; part++)
        {
            _shown[part] = PartPose.Lerp(first[part], second[part], along);
        }
    }

    /// <summary>A key's parts in this rig's order.</summary>
    private PartPose[] Spread(PoseKey key)
    {
        if (!_keys.TryGetValue(key, out var parts))
        {
            _keys[key] = parts = new PartPose[_shown.Length];
            Array.Fill(parts, PartPose.Rest);
            foreach (var (name, pose) in key.Parts)
            {
                if (_rig.IndexOf(name) is var part and >= 0)
                {
                    parts[part] = pose;
                }
            }
        }

        return parts;
    }

    private void AddSways(IReadOnlyList<Sway> sways, float time, PartPose[] pose)
    {
        for (var index = 0; index < sways.Count; index++)
        {
            if (_rig.IndexOf(sways[index].Part) is var part and >= 0)
            {
                pose[part] = sways[index].Apply(pose[part], time);
            }
        }
    }

    private void Place(int first, float scale)
    {
        // A parent must come before its children in the rig, since its finished matrix is read
        // here. That is also why Bend can start at the part it turned.
        for (var index = first; index < _pose.Length; index++)
        {
            var (part, pose) = (_rig.Parts[index], _pose[index]);
            var local = Matrix3x2.CreateScale(pose.Scale, part.Pivot) * part.Rest;
            local *= Matrix3x2.CreateRotation(float.DegreesToRadians(pose.Turn), Vector2.Transform(part.Pivot, part.Rest));
            // Added after the turn, so the shift runs along the parent's axes and is not rotated
            // with the part.
            local.Translation += pose.Shift;
            _matrices[index] = local * (part.Parent < 0 ? Matrix3x2.CreateScale(scale) : _matrices[part.Parent]);
            _opacities[index] = pose.Alpha * part.Opacity * (part.Parent < 0 ? 1 : _opacities[part.Parent]);
        }
    }

    /// <summary>
    /// Solves the limb's triangle in the space of the part that it hangs from, so that mirrored puppets work too.
    /// </summary>
    private void Bend(Reach reach, float scale)
    {
        var (upper, lower) = (_rig.IndexOf(reach.Upper), _rig.IndexOf(reach.Lower));
        var (end, target) = (_rig.IndexOf(reach.End), _rig.IndexOf(reach.Target));
        if (upper < 0 || lower < 0 || end < 0 || target < 0
            || !Matrix3x2.Invert(_matrices[_rig.Parts[upper].Parent], out var toLimb))
        {
            return;
        }

        Vector2 At(int part) => Vector2.Transform(PivotOf(part), toLimb);
        float Facing(int part) => Heading(Vector2.TransformNormal(Vector2.UnitX, _matrices[part] * toLimb));
        void Turn(int part, float degrees)
        {
            // The remainder lies between -180 and 180, so 350 becomes -10. The target's alpha sets
            // how much of the correction applies; at 0 the limb keeps its pose.
            var shortest = float.Ieee754Remainder(degrees, 360);
            _pose[part] = _pose[part] with { Turn = _pose[part].Turn + (shortest * _pose[target].Alpha) };
            Place(part, scale);
        }

        var (first, second, goal) = (At(lower) - At(upper), At(end) - At(lower), At(target) - At(upper));
        // The law of cosines gives the angle between the upper part and the line to the target:
        // three sides of 100 give 0.5, or 60 degrees. With the target at 300 it gives 1.5, which
        // is clamped to 1, so the limb points straight at it.
        var cosine = (first.LengthSquared() + goal.LengthSquared() - second.LengthSquared())
            / Math.Max(2 * first.Length() * goal.Length(), 1);
        Turn(upper, Heading(goal) - (reach.Bend * float.RadiansToDegrees(MathF.Acos(Math.Clamp(cosine, -1, 1)))) - Heading(first));
        // Measured again, because turning the upper part has moved the joints below it.
        Turn(lower, Heading(At(target) - At(lower)) - Heading(At(end) - At(lower)));
        Turn(end, Facing(target) - Facing(end));
    }
}
