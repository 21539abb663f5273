namespace Quellmark.Game.Data;

/// <summary>The player's level and the experience gathered inside it.</summary>
public sealed partial class PlayerEXP
{
    private const int LastLevel = 100;

    public int LVL;

    /// <summary>Experience inside the level, and what the level needs in all.</summary>
    public int CURREXP, EXPNEXTLEVEL;

    /// <summary>The last gain, and the sum of all gains.</summary>
    public int EXPTOUP, EXPTOTAL;

    public CorruptionEXP CorruptedEXP = new();

    /// <summary>The experience that a level needs; 0 for a level that the curve lacks.</summary>
    public int CalculateNextLevelExp(int level) => CurveRow(level)?.experience ?? 0;

    /// <summary>All the experience up to the end of a level; 0 for a level that the curve lacks.</summary>
    public double GetTotalEXPCurrent(int level) => CurveRow(level)?.total_experience ?? 0;

    /// <summary>Adds experience, and raises the level as often as it suffices.</summary>
    public void CheckUPLevel(int EXP)
    {
        if (LVL > LastLevel)
        {
            return;
        }

        EXPNEXTLEVEL = CalculateNextLevelExp(LVL);
        var surplus = CURREXP + EXP - EXPNEXTLEVEL;
        if (surplus < 0)
        {
            CURREXP += EXP;
            return;
        }

        CURREXP = 0;
        LVL++;
        if (surplus > 0)
        {
            CheckUPLevel(surplus);
        }
    }

    public void AddEXP(int exp)
    {
        EXPTOUP = exp;
        EXPTOTAL += exp;
    }

    private static UserLevelCurveModel? CurveRow(int level) =>
        DataManager.instance.loginModel.user_level_curve.Find(row => row.level == level);
}

/// <summary>The player's corruption level, which is the level of the league perks.</summary>
public sealed class CorruptionEXP
{
    public int _LVL, NextEXP, TotalEXP;
}
