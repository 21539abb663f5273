namespace Quellmark.Game.Progression;

/// <summary>
/// How one row of a level track looks beside the katana's current level: its background, whether its text and icon are
/// greyed, whether it is the one selected and carries the improve mark, and its connector to the next row.
/// </summary>
public readonly record struct LevelRowLook(string Background, bool GreyText, bool GreyIcon, bool Selects, bool ImproveMark, bool GreyBar, bool HideBar)
{
    private const string Prefix = "Tenka_Base_Scroll_";

    public static LevelRowLook Of(TenkaSankenImproveType track, int level, int current, bool last, int cap)
    {
        var look = track == TenkaSankenImproveType.AFILADO ? Sharpening(level, current) : Ability(track, level, current, cap);
        return last ? look with { HideBar = true, Selects = look.Selects || level == current } : look;
    }

    private static LevelRowLook Sharpening(int level, int current) =>
        level == current + 1 ? new(Prefix + "Afilado_Actual", false, false, true, true, true, false)
        : level > current + 1 ? new(Prefix + "Afilado_NotAvailable", true, false, false, false, true, false)
        : new(Prefix + "Afilado_Active", false, false, false, false, false, false);

    /// <summary>Awakening and passive rows; beyond the cap a row is greyed, and still selected when it is the next level.</summary>
    private static LevelRowLook Ability(TenkaSankenImproveType track, int level, int current, int cap)
    {
        var (next, reached) = track == TenkaSankenImproveType.DESPERTAR
            ? ("Despertar_Actual", "Despertar_Active")
            : ("Passive_Active", "Passive_Actual");
        var isNext = level == current + 1;
        return level > cap ? new(Prefix + "General", true, true, isNext, isNext, true, false)
            : isNext ? new(Prefix + next, false, true, true, true, true, false)
            : level > current ? new(Prefix + "General", true, true, false, false, true, false)
            : new(Prefix + reached, false, false, false, false, false, false);
    }
}
