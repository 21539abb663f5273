namespace Quellmark.Game.Combat;

/// <summary>A sphere of the serpent's wave. It shows the slash that breaks it.</summary>
public sealed class SphereAyakashi : Component
{
    private const string Art = "yokai/shots/water-orb";
    private const float Linger = 2;

    public static SphereAyakashi Summon(Vector3 place, SlashType slash)
    {
        var orb = new GameObject("WaterOrb").With(new Animator(Art));
        orb.Add(new Puppet(Art) { Order = 5 }).Show(SlashGuide.PartOf(slash), true);
        return orb.Spawn(place).Add(new SphereAyakashi());
    }

    /// <summary>Broken by the right slash.</summary>
    public void DestroySphere() => End("yokai/water-burst");

    /// <summary>Burst as the wave is let go.</summary>
    public void DestroySphereUlti() => End("yokai/wave-burst");

    private void End(string explosion)
    {
        if (Object.IsDestroyed)
        {
            return;
        }

        Effect.Spawn(explosion, Object.Position);
        Object.Get<Puppet>()!.Alpha = 0;
        After(Linger, Object.Destroy);
    }
}
