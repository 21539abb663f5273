namespace Quellmark.Game.Combat;

/// <summary>
/// The strength-to-defence ratios between which blows behave normally: below <see cref="Min"/> the defender is armoured, above
/// <see cref="Max"/> broken. Armour of the PVP set shifts the range, in the wearer's favour only in the dojo.
/// </summary>
public readonly record struct DamageRange(float Min, float Max)
{
    /// <summary>What each worn piece of the PVP set adds to the set's value.</summary>
    public const int PvpSetPerPiece = 8;

    public static readonly DamageRange Normal = new(GuardShare.NormalMin, GuardShare.NormalMax);
    public static readonly DamageRange Boss = new(GuardShare.BossMin, GuardShare.BossMax);
    public static readonly DamageRange Arena = new(0.8f, 1.2f);

    public static DamageRange ForNormal(float pvpSet) => new(
        Normal.Min - Step(pvpSet, [0.048f, 0.072f, 0.12f, 0.168f, 0.23f]),
        Normal.Max - Step(pvpSet, [0.09f, 0.135f, 0.225f, 0.315f, 0.45f]));

    public static DamageRange ForBoss(float pvpSet) => new(
        Boss.Min - Step(pvpSet, [0.104f, 0.156f, 0.26f, 0.364f, 0.53f]),
        Boss.Max - Step(pvpSet, [0.15f, 0.225f, 0.375f, 0.525f, 0.75f]));

    public static DamageRange ForArena(float pvpSet)
    {
        var step = Step(pvpSet, [0.02f, 0.03f, 0.05f, 0.07f, 0.1f]);
        return new(Arena.Min + step, Arena.Max + step);
    }

    private static float Step(float pvpSet, ReadOnlySpan<float> byPieces)
    {
        var pieces = (int)pvpSet / PvpSetPerPiece;
        return pieces >= 1 && pieces <= byPieces.Length ? byPieces[pieces - 1] : 0;
    }
}
