namespace Quellmark.Game.Combat;

/// <summary>How a katana shows on the samurai.</summary>
public static class KatanaLooks
{
    private static Puppet? Samurai => Sides.Player.Object.Get<Puppet>();

    /// <summary>Puts the katana in his hand, or with null his own sword again.</summary>
    public static void Draw(Katana? katana) => Unbuilt.Hook("dressing");

    /// <summary>Steeps him in the katana's colour, or with null gives him his own back.</summary>
    public static void Awaken(Katana? katana) => Samurai?.Glow = katana?.Glow.WithAlpha(0.35f) ?? Rgba.Clear;
}
