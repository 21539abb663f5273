namespace Quellmark.Game.Combat;

/// <summary>How a katana shows on the samurai.</summary>
public static class KatanaLooks
{
    private static EquipController Samurai => Sides.Fight._ArC.EC;

    /// <summary>Puts the katana in his hand, or with null his own sword again.</summary>
    public static void Draw(Katana? katana) => Samurai.DrawKatana(katana?.Name);

    /// <summary>Steeps him in the katana's colour, or with null gives him his own back.</summary>
    public static void Awaken(Katana? katana)
    {
        Samurai.GoToNormality();
        if (katana is not null)
        {
            Sides.Fight._ArC.ChangeAllArmourMaterial(katana.Name);
            Samurai.AddPannerEffectArashi(katana.Glow);
        }
    }
}
