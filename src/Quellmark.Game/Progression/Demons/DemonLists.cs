namespace Quellmark.Game.Progression;

/// <summary>The demon list as the screens search and order it.</summary>
public static class DemonLists
{
    private const int NoPassive = 10000;

    public static List<OniModel> All => DataManager.instance.gom?.oni_list ?? [];

    /// <summary>The strongest rarity first, and otherwise as the server lists them.</summary>
    private static IEnumerable<OniModel> ByRarity => All.OrderByDescending(oni => oni.id_oni_rarity);

    /// <summary>The demon with that id, or an empty record.</summary>
    public static OniModel WithId(this List<OniModel> demons, int id) => demons.Find(oni => oni.id == id) ?? new OniModel();

    /// <summary>
    /// The newest record of that demon: the list's, or the worn demon's while the list is not read yet. A card may hold a
    /// record from before the demon last grew, and pouring from it would ask the server to take the demon back down.
    /// </summary>
    public static OniModel Freshest(OniModel oni) =>
        All.Find(held => held.id == oni.id) ?? (DataManager.instance.loginModel.oni_equipped is { } worn && worn.id == oni.id ? worn : oni);

    /// <summary>
    /// A worn demon's record kept aside, as the list holds it now: every reply that grows a demon grows its row, and a
    /// pour answered while the record was aside grew the list alone. None worn, or the list not read, keeps the record.
    /// </summary>
    public static OniModel AsListed(OniModel kept) => kept.id == 0 ? kept : All.FindLast(held => held.id == kept.id) ?? kept;

    public static IEnumerable<OniModel> OwnedFirst() => ByRarity.Where(oni => oni.IsOwned).Concat(All.Where(oni => !oni.IsOwned));

    public static IEnumerable<OniModel> EquippedFirst() => ByRarity.OrderBy(oni => oni.id != DataManager.instance.loginModel.oni_equipped.id);

    extension(OniModel oni)
    {
        public bool IsOwned => oni.oni_level > 0;

        public bool IsAtCap => oni.oni_level >= oni.max_oni_level_oni_rarity;

        public bool HasPassive => oni.id_secondary_passive is not (0 or NoPassive);

        public int DamageAt(int level) => DataManager.instance.GetValuePassive1Oni(oni, level);

        /// <summary>Its elemental damage at a level, as a share of the most that it can reach.</summary>
        public float DamageShareAt(int level) => (float)oni.DamageAt(level) / Math.Max(oni.DamageAt(oni.max_oni_level_oni_rarity), 1);

        /// <summary>The damage of its ultimate in percent, at the nearest ultimate level that it has.</summary>
        public float UltimatePercentAt(int level) => oni.factor_ultimate_list is { Count: > 0 } rows
            ? MathF.Round(rows[Math.Clamp(level - 1, 0, rows.Count - 1)].factor * 100, 2)
            : 0;
    }
}
