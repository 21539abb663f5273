/*
 * Offers ready-made tweens on game objects, in two forms. Blend writes a mix of a start value and
 * the target, so while two such tweens run on one property, the one made later wins in each frame.
 * Nudge adds only the change in an offset since its last call, so shakes and punches combine with
 * other motion. Both make a Tween, whose constructor registers it with the current world's
 * scheduler, which then advances it.
 */
namespace Quellmark.Engine;

/// <summary>The tweens that any object can run.</summary>
public static class Tweening
{
    /// <summary>Calls <paramref name="apply"/> each frame with the eased progress from 0 to 1.</summary>
    public static Tween Animate(this GameObject owner, float duration, Action<float> apply) => new(owner, duration, () => apply);

    public static Tween TweenValue(this GameObject owner, Func<float> read, Action<float> write, float to, float duration) =>
        owner.Blend(read, write, to, duration, float.Lerp);

    public static Tween TweenColor(this GameObject owner, Func<Rgba> read, Action<Rgba> write, Rgba to, float duration) =>
        owner.Blend(read, write, to, duration, Rgba.Lerp);

    /// <summary>Moves the local position.</summary>
    public static Tween MoveTo(this GameObject target, Vector3 to, float duration) =>
        target.Blend(() => target.LocalPosition, value => target.LocalPosition = value, to, duration, Vector3.Lerp);

    /// <summary>
    /// Z is read now, not when the tween starts, so a delayed move goes to the depth held at this
    /// call.
    /// </summary>
    public static Tween MoveTo(this GameObject target, float x, float y, float duration) =>
        target.MoveTo(new Vector3(x, y, target.LocalPosition.Z), duration);

    /// <summary>Moves the position in the world or on the canvas.</summary>
    public static Tween FlyTo(this GameObject target, Vector3 to, float duration) =>
        target.Blend(() => target.Position, value => target.Position = value, to, duration, Vector3.Lerp);

    public static Tween ScaleTo(this GameObject target, Vector3 to, float duration) =>
        target.Blend(() => target.LocalScale, value => target.LocalScale = value, to, duration, Vector3.Lerp);

    public static Tween ScaleTo(this GameObject target, float to, float duration) => target.ScaleTo(new Vector3(to), duration);

    /// <summary>
    /// The angles are mixed number by number, so from 350 to 10 degrees the turn goes back through
    /// 340 degrees instead of on through 20.
    /// </summary>
    public static Tween RotateTo(this GameObject target, Vector3 degrees, float duration) =>
        target.Blend(() => target.LocalEuler, value => target.LocalEuler = value, degrees, duration, Vector3.Lerp);

    public static Tween RotateTo(this GameObject target, float degrees, float duration) =>
        target.RotateTo(target.LocalEuler with { Z = degrees }, duration);

    /// <summary>Trembles and settles. Overlapping shakes add up, and still end where the first began.</summary>
    public static Tween Shake(this GameObject target, float duration, float strength, int vibrato = 10)
    {
        // Half-waves in radians: a vibrato of 10 over 0.5 s gives 5, and very short shakes still
        // get 2.
        var swings = Math.Max(2, vibrato * duration) * MathF.PI;
        return target.Nudge(duration, shift => target.LocalPosition += shift,
            t => new Vector3(MathF.Sin(t * swings), MathF.Sin((t * swings * 1.3f) + 1), 0) * (strength * (1 - t)));
    }

    /// <summary>Springs out by <paramref name="punch"/> and back.</summary>
    public static Tween PunchPosition(this GameObject target, Vector3 punch, float duration, int vibrato = 10) =>
        target.Nudge(duration, shift => target.LocalPosition += shift, t => punch * Spring(t, vibrato * duration));

    public static Tween PunchScale(this GameObject target, float punch, float duration, int vibrato = 10) =>
        target.Nudge(duration, shift => target.LocalScale += shift, t => new Vector3(punch * Spring(t, vibrato * duration)));

    /// <summary>
    /// TweensOf returns a new list, so completion callbacks may start tweens during the loop.
    /// Killing leaves a shake or punch with the offset it had at that moment.
    /// </summary>
    public static void KillTweens(this GameObject owner, bool complete = false) =>
        World.Current.Scheduler.TweensOf(owner).ForEach(complete ? tween => tween.Complete() : tween => tween.Kill());

    public static bool IsTweening(this GameObject owner) => World.Current.Scheduler.TweensOf(owner).Count > 0;

    /// <summary>
    /// Rounding to a whole number of half-waves, at least one, brings the sine to 0 at both ends; a
    /// vibrato of 10 over 0.04 s gives 0.4, which becomes 1.
    /// </summary>
    private static float Spring(float t, float swings) => MathF.Sin(t * MathF.PI * Math.Max(1, MathF.Round(swings))) * (1 - t);

    private static Tween Blend<T>(
        this GameObject owner, Func<T> read, Action<T> write, T to, float duration, Func<T, T, float, T> mix) =>
        new(owner, duration, () =>
        {
            // Runs at the first write, after any delay, so the tween starts from the value of that
            // moment.
            var from = read();
            return progress => write(mix(from, to, progress));
        });

    private static Tween Nudge(this GameObject owner, float duration, Action<Vector3> shiftBy, Func<float, Vector3> offsetAt)
    {
        var applied = Vector3.Zero;
        return owner.Animate(duration, progress =>
        {
            var offset = offsetAt(progress);
            // Offsets of 0.5 and then 0.3 add 0.5 and then -0.2, which keeps whatever others have
            // added meanwhile.
            shiftBy(offset - applied);
            applied = offset;
        }).Eased(Ease.Linear);
    }
}
