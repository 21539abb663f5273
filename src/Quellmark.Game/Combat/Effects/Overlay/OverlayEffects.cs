/*
 * Turns the type numbers given to OverlayParticles into effect names and colours: bursts are
 * looked up in Explosions, bars through BarOf, and a number without an entry shows nothing.
 */
namespace Quellmark.Game.Combat;

/// <summary>What each numbered type of overlay effect looks like.</summary>
public static class OverlayEffects
{
    /// <summary>
    /// ParticlesPlayer.ResetBars relies on these bounds too: given a type it removes only 7 to 13,
    /// without one every bar below 14.
    /// </summary>
    public const int FirstForgeBar = 7;
    public const int OniBar = 13;
    public const int FirstSummonBar = 14;

    public static readonly IReadOnlyDictionary<int, string> Explosions = new Dictionary<int, string>
    {
        [0] = "Lobby_Improve_Explosion",
        [2] = "Lobby_Chain_Explosion",
        [4] = "Lobby_Fuse_FinalExplosion",
        [6] = "LevelUp_Explosion",
        [20] = "Explosion_Equip_Festivity",
        [21] = "Explosion_Equip_Festivity_GrandReward",
    };

    /// <summary>From Common to Divine.</summary>
    private static readonly string[] ForgeColors = ["#b8b4ac", "#5fd08c", "#58b0f4", "#c08cf8", "#b8d832", "#ffe690"];

    private static ElementalType OniElement => Sides.Player._OniSystem._oniEquipped.Type;

    /// <summary>
    /// Type 7 takes ForgeColors[0] and 12 takes ForgeColors[5], so a shifted bound needs a matching
    /// array; 14 to 18 become elements 1 to 5. Only type 13 reads the player's oni, and one without
    /// an element gives null.
    /// </summary>
    public static (string Effect, EffectColors? Colors)? BarOf(int type) => type switch
    {
        1 => ("Bar", null),
        5 => ("Bar", ElementColors.Of(ElementalType.Water)),
        >= FirstForgeBar and < OniBar => ("Bar", ElementColors.Around(Rgba.Hex(ForgeColors[type - FirstForgeBar]))),
        OniBar when OniElement != ElementalType.None => ("Bar_Combo_Ulti", ElementColors.Of(OniElement)),
        >= FirstSummonBar and <= 18 => ("FuseOni", ElementColors.Of((ElementalType)(type - FirstSummonBar + 1))),
        _ => null,
    };
}
