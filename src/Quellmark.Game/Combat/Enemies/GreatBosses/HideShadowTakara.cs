namespace Quellmark.Game.Combat;

/// <summary>The shadow that her arrival casts over the ground: it passes, comes back once, and is gone.</summary>
public sealed class HideShadowTakara : Component
{
    private const string Shadow = "looming-shadow";

    protected override void OnStart()
    {
        var puppet = Object.Get<Puppet>()!;
        puppet.Show(Shadow, true);
        After(4.5f, () => puppet.Show(Shadow, false));
        After(8.5f, () => puppet.Show(Shadow, true));
        After(9, () => puppet.Show(Shadow, false));
    }
}
