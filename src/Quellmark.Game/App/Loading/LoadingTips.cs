/*
 * Picks the text key that FadingLoading puts on its tip label: one fixed key at a set chapter and
 * dungeon position, otherwise a random draw from Keys once GetCanAddTip has dropped those the
 * player is not ready for.
 */
namespace Quellmark.Game.App;

/// <summary>Which tip the loading screen shows.</summary>
public static class LoadingTips
{
    public static readonly IReadOnlyList<string> Keys =
    [
        Bomb, Improve, "Tip_CursedDungeon", "Tip_BlockAttack", "Tip_DifferentAttack", "Tip_Potion", "Tip_Essence", "Tip_Fuse",
        "Tip_FC", "Tip_FC2", "Tip_Weak", "Tip_Resist", "Tip_Combo", "Tip_ComboReset", "Tip_FCCombo", "Tip_Forge", "Tip_Fragments",
        "Tip_GoroOrder", "Tip_DemonImprove", "Tip_DemonFuse", "Tip_DemonUltimate", "Tip_ElementalAttack", "Tip_ElementCorrect",
        "Tip_Dailies", "Tip_Events", "Tip_Ranking", "Tip_Dojo", "Tip_Armored", "Tip_Broken",
    ];

    private const string Bomb = "Tip_Bomb";
    private const string Improve = "Tip_Improve";

    /// <summary>A random tip, but always the one about bombs just before the player first meets one.</summary>
    public static string Pick(LoginModel player) => player is { last_chapter_pos: 2, last_dungeon_pos: 5 }
        ? Bomb
        : Rng.Pick([.. Keys.Where(tip => GetCanAddTip(tip, player))]);

    /// <summary>
    /// A player in chapter 1 at level 3 gets neither named tip; chapter 2 lets Bomb in and level 4
    /// lets Improve in. Keys without a case pass, so the draw has a tip to choose from.
    /// </summary>
    private static bool GetCanAddTip(string tip, LoginModel player) => tip switch
    {
        Bomb => player.last_chapter_pos >= 2,
        Improve => player.level > 3,
        _ => true,
    };
}
