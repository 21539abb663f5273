namespace Quellmark.Game.Combat;

/// <summary>The Tengu's orb. It hangs where the slash that breaks it begins, and shows that slash's direction.</summary>
public sealed class SphereTengu : Component
{
    private const string Art = "yokai/shots/orb";

    /// <summary>By <see cref="SlashType"/>: its place beside the Tengu's feet.</summary>
    private static readonly Vector3[] Places = [new(-2, 2, -1), new(-4, 6.5f, -1), new(-4, 10.5f, -1)];

    public static SphereTengu Summon(Vector3 feet, SlashType slash)
    {
        var orb = new GameObject("Orb").With(new Animator(Art));
        orb.Add(new Puppet(Art) { Order = 5 }).Show(SlashGuide.PartOf(slash), true);
        return orb.Spawn(feet + Places[(int)slash]).Add(new SphereTengu());
    }

    public void DestroyOrb()
    {
        Effect.Spawn("yokai/shot-burst", Object.Position);
        Object.Destroy();
    }
}
