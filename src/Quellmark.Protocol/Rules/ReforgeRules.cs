namespace Quellmark.Protocol;

/// <summary>
/// What the reforge screen and the server agree on. A reroll names a stat of a piece by its slot: 1 base life,
/// 2 base defence (armour), 3 base strength (a weapon), 4 and 5 the first and second magic stat. Its options name
/// their stat as the server numbers it: 1 to 3 the base stats, a magic stat by its id plus 3.
/// </summary>
public static class ReforgeRules
{
    public const byte BaseLife = 1, BaseDefense = 2, BaseStrength = 3, FirstMagic = 4, SecondMagic = 5;

    /// <summary>A roll paid in mons offers one option, one paid in magatamas two.</summary>
    public const int MonsOptions = 1, MagatamaOptions = 2;

    /// <summary>The server's stat number of a magic stat is its id plus this.</summary>
    public const int MagicStatShift = 3;

    /// <summary>
    /// The screen reads a potential as 120 times the mean of a piece's factors, where ours is 100 times theirs: so a
    /// factor goes out divided by this, and the potential the screen works out is the one the piece has.
    /// </summary>
    public const double WireUnit = 1.2;

    public static bool IsMagic(int slot) => slot is FirstMagic or SecondMagic;

    /// <summary>Whether a piece of that kind has the slot.</summary>
    public static bool Fits(int slot, bool isWeapon) =>
        IsMagic(slot) || (isWeapon ? slot == BaseStrength : slot is BaseLife or BaseDefense);

    public static int Options(bool withMagatamas) => withMagatamas ? MagatamaOptions : MonsOptions;
}
