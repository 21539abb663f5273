/*
 * Maps state names to picture keys and asks the icon store for the picture behind a key. A state
 * without an entry counts as having no icon.
 */
namespace Quellmark.Game.Combat;

/// <summary>The altered states that show an icon on the HUD, and their pictures.</summary>
public static class BuffIcons
{
    private static readonly IReadOnlyDictionary<string, string> Pictures = new Dictionary<string, string>
    {
        [StateNames.AttackUp] = "attack-up",
        [StateNames.DefenseUp] = "defense-up",
        [StateNames.ElementalDamageUp] = "element-up",
        [StateNames.StoneSkin] = "stone-skin",
        [StateNames.StormThorn] = "storm-thorn",
        [StateNames.Regen] = "regen",
        [StateNames.ElementalResistanceDown] = "resistance-down",
        [StateNames.DefenseDown] = "defense-down",
        [StateNames.Burn] = "burn",
        [StateNames.Poison] = "poison",
        [StateNames.Corruption] = "corruption",
        [StateNames.StrawDoll] = "straw-doll",
    };

    public static bool Has(string state) => Pictures.ContainsKey(state);

    /// <summary>
    /// The lookup throws for a state that is missing from the table, so a name that may have no
    /// picture has to pass Has first.
    /// </summary>
    public static string Of(string state) => Database.instance._SOC._icons.GetBuffUIIcon(Pictures[state]);
}
