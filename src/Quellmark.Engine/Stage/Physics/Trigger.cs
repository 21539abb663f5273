/*
 * Tells its listeners once of each new overlap with another shown box, until the two part. Showing
 * and hiding maintain a list shared through the world, which each step searches for contacts.
 */
namespace Quellmark.Engine;

/// <summary>An upright box about its object, in world units, that notices other triggers in each physics step.</summary>
public sealed class Trigger : Component
{
    private readonly List<Trigger> _touching = [];

    /// <summary>Another trigger has begun to touch this one.</summary>
    public event Action<Trigger>? Entered;

    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 Center { get; set; }

    private static List<Trigger> All => World.Shared<Registry>().Shown;

    public bool Touches(Trigger other)
    {
        var gap = Vector3.Abs(Object.Position + Center - other.Object.Position - other.Center);
        return Vector3.LessThanOrEqualAll(gap, (Size + other.Size) / 2);
    }

    protected override void OnShow() => All.Add(this);

    protected override void OnHide()
    {
        All.Remove(this);
        _touching.Clear();
    }

    protected override void OnStep()
    {
        if (Entered is null)
        {
            return;
        }

        // Forgetting those that have left lets a later return count as new.
        _touching.RemoveAll(other => !other.IsShown || !Touches(other));
        // Searches afresh after each call, since a handler may hide triggers and so change the
        // shared list, or hide this one. Adding before the call keeps the same contact from being
        // found again.
        while (IsShown && All.Find(IsNewContact) is { } met)
        {
            _touching.Add(met);
            Entered?.Invoke(met);
        }
    }

    private bool IsNewContact(Trigger other) => other != this && !_touching.Contains(other) && Touches(other);

    private sealed class Registry
    {
        public List<Trigger> Shown { get; } = [];
    }
}
