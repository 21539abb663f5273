/*
 * Finds the family that a demon's id belongs to and builds its text keys from a shared stem and a
 * suffix.
 */
namespace Quellmark.Game.Progression;

/// <summary>The texts of a family of five demons.</summary>
public sealed record DemonFamily(OniKin Kin, string Key, string? BannerKey = null)
{
    public const int Size = 5;

    public string Title => Loc.Text($"{Key}_Title");

    /// <summary>
    /// The deadly sins read DeadlySinsDemons_Summon here but DeadlySins_Title above; families
    /// without a BannerKey use Key for both.
    /// </summary>
    public string BannerLabel => Loc.Text($"{BannerKey ?? Key}_Summon");

    /// <summary>
    /// The first family whose kin includes the id wins; null when none does.
    /// </summary>
    public static DemonFamily? Of(int demon) => new DemonFamily[]
    {
        new(OniKin.Scythes, "ScytherDemons"),
        new(OniKin.Corrupted, "CorruptedDemons"),
        new(OniKin.Puppeteers, "PuppeteerDemons"),
        new(OniKin.SemiDemons, "SemiDemonDemons"),
        new(OniKin.Banshees, "BansheeDemons"),
        new(OniKin.DeadlySins, "DeadlySins", "DeadlySinsDemons"),
        new(OniKin.AstralRiders, "AstralRiders"),
        new(OniKin.Ancients, "Ancients"),
        new(OniKin.GhostsOfGreed, "GhostGreed"),
    }.FirstOrDefault(family => family.Kin.Includes(demon));

    public string Bonus(int owned) => Loc.Text($"{Key}_Bonus{owned}");
}
