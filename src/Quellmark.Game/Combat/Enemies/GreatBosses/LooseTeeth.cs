namespace Quellmark.Game.Combat;

/// <summary>A pair of teeth knocked out of the giant skeleton's jaw: it is kicked up and away, falls, and lies where it lands until he is gone.</summary>
internal static class LooseTeeth
{
    /// <summary>
    /// The kick: up, to one side by one of three, and out of the jaw. On this stage the teeth are kicked toward the player
    /// rather than away, so that they land before his mound, where they can be seen.
    /// </summary>
    private const float Side = 500, Up = 600, Out = -300, KickScale = 0.004f;

    /// <summary>The drawing's ends of the side's random number, whose whole part picks left, none or right.</summary>
    private const float SideRange = 1.9f;

    /// <summary>As wide as a pair of teeth in his jaw.</summary>
    private const float Width = 0.37f;

    private const float Tumble = 540;
    private const int Order = 6;

    public static GameObject Throw(GameObject skeleton, Vector3 jaw, Palette? palette)
    {
        var side = Side * MathF.Truncate(Rng.Range(-SideRange, SideRange));
        var teeth = new GameObject("Loose teeth").With(new Sprite("effects/tooth") { Palette = palette, Width = Width, Order = Order });
        teeth.Add(new Body
        {
            Velocity = new Vector3(side, Up, Out) * KickScale,
            Spin = new Vector3(0, 0, Rng.Range(-Tumble, Tumble)),
            Floor = DuelStage.Ground,
        });
        skeleton.AddChild(teeth);
        teeth.Position = jaw;
        return teeth;
    }
}
