/*
 * Holds the fixed rim and ground colours that RewardLook hands to a cell. Kinds with one look have
 * a named tint, while gems and dyes are looked up by number through At, which answers null outside
 * its table instead of throwing. The tints are built once, when the type is initialised, from
 * pairs of hex strings: rim first, then ground.
 */
namespace Quellmark.Game.Economy;

/// <summary>The colours of a reward cell's rim and ground.</summary>
public readonly record struct RewardTint(Rgba Marker, Rgba Background)
{
    /// <summary>
    /// Related coins share colours: the major PVP, DB and RB coins have the rim ffe690 and the
    /// minor ones dfe6ee, over one ground for each of the three groups.
    /// </summary>
    public static readonly RewardTint
        Mons = Of("#ffd66b", "#a8562a"), Essence = Of("#cfa8ff", "#44359a"), Magatama = Of("#8ff0c0", "#1c5f78"),
        Energy = Of("#9fdcff", "#2a55b0"), Omamoris = Of("#ffb59a", "#2f5a8c"), OmamorisRaid = Of("#d9b8ff", "#7a2a52"),
        Boost = Of("#b6f07a", "#23785a"), VIP = Of("#ffe690", "#9c1f38"), BlackEssence = Of("#ff7a8a", "#7a5a9c"),
        Festivity = Of("#ffb0d8", "#2a6a60"), TicketsOni = Of("#b9dfdc", "#35579a"), TicketsOni5 = Of("#ffe690", "#6a3aa0"),
        Potions = Of("#d8d2c4", "#56607c"), PVPEnergy = Of("#ffc08a", "#8a3424"), MajorCoinPVP = Of("#ffe690", "#8a3424"),
        MinorCoinPVP = Of("#dfe6ee", "#8a3424"), MajorDB = Of("#ffe690", "#54246a"), MinorDB = Of("#dfe6ee", "#54246a"),
        EnergyDB = Of("#ff9ad0", "#54246a"), TicketDiscoverDB = Of("#ff9a7a", "#54246a"), BarPoints = Of("#ffd66b", "#2a6a8c"),
        BattlePassPoints = Of("#ffb36b", "#3a3f8c"), CorruptionRaidBoss = Of("#b8d832", "#3c3358"),
        SuppliesRaidBoss = Of("#f0d49a", "#3f6a48"), MinorRB = Of("#dfe6ee", "#1f5a66"), MajorRB = Of("#ffe690", "#1f5a66"),
        ImproveTenka = Of("#c8dcf0", "#7a4a34"), GachaCoin = Of("#7af0b0", "#24406a"), RiftTicket = Of("#7af0e8", "#3a2470");

    /// <summary>
    /// The position is the family number, 0 to 5, so reordering the entries would recolour the
    /// gems.
    /// </summary>
    private static readonly RewardTint[] Gems =
    [
        Of("#b8b4ac", "#565466"), Of("#5fd08c", "#1f6a4c"), Of("#58b0f4", "#24488c"), Of("#c08cf8", "#54308c"),
        Of("#b8d832", "#44561c"), Of("#ffe690", "#96642a"),
    ];

    private static readonly RewardTint[] Dyes =
        [Of("#7ad88a", "#2c5a44"), Of("#ff7a68", "#6a2434"), Of("#9aa0c8", "#44486a"), Of("#c89af8", "#4a3078"), Of("#9ad0ff", "#34568c")];

    /// <summary>The tint of a forge gem's family; null for a family that has no gem.</summary>
    public static RewardTint? OfGem(int family) => At(Gems, family);

    /// <summary>
    /// Dye types count from 1: type 1 reads entry 0, while type 0 becomes -1 and gives null.
    /// </summary>
    public static RewardTint? OfDye(int type) => At(Dyes, type - 1);

    private static RewardTint? At(RewardTint[] tints, int index) => index >= 0 && index < tints.Length ? tints[index] : null;

    private static RewardTint Of(string marker, string background) => new(Rgba.Hex(marker), Rgba.Hex(background));
}
