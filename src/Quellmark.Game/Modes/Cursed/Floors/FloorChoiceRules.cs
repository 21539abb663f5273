namespace Quellmark.Game.Modes;

/// <summary>The rules of the choice after a won floor of the classic cursed dungeon: stay, leave, or meet the merchant.</summary>
public static class FloorChoiceRules
{
    public const int LastChainStep = 3;

    /// <summary>Finishing a floor beyond this one warns that the dungeon is nearly at its end.</summary>
    public const int LimitWarningFloor = 48;

    /// <summary>The merchant comes once in so many leaves, at most once while the game runs.</summary>
    public const int MerchantOdds = 3;

    /// <summary>At or below this share of life the merchant always offers to heal.</summary>
    public const float HealingLife = 0.25f;

    /// <summary>The percentage that the merchant's boost adds, as the stats apply it; the offer once said 10.</summary>
    public const int BoostAmount = 5;

    public const int Boosts = 8;

    /// <summary>The chain step of the next floor: it starts afresh when the chain begins on the next floor.</summary>
    public static int NextChainStep(int step, int chainStart, int finishedFloor) =>
        chainStart == finishedFloor ? 0 : Math.Min(step + 1, LastChainStep);

    /// <summary>Automatic play goes straight on, unless a chain is running or begins on the next floor.</summary>
    public static bool SkipsChoice(bool automatic, bool hasChain, int chainStart, int finishedFloor) =>
        FloorChange.SkipsChoice(automatic, hasChain, chainStart, finishedFloor);

    public static bool WarnsOfLimit(int finishedFloor) => finishedFloor > LimitWarningFloor;

    public static bool MerchantComes(bool alreadyCame, int roll) => !alreadyCame && roll == 0;

    /// <summary>The merchant's boost for a roll of 0 to 7; a player close to death is always offered life.</summary>
    public static TypeMagicMain MerchantBoost(int roll, float life, float maxLife) =>
        life <= maxLife * HealingLife ? TypeMagicMain.VIT : (TypeMagicMain)(1 + Math.Clamp(roll, 0, Boosts - 1));

    /// <summary>The text key of the stat a boost raises; life is said whole, by its own key.</summary>
    public static string BoostKey(TypeMagicMain boost) => boost switch
    {
        TypeMagicMain.VIT => "CursedNPC_Boost1",
        TypeMagicMain.STR => "CursedNPC_Boost2",
        TypeMagicMain.DEF => "CursedNPC_Boost3",
        TypeMagicMain.DX => "CursedNPC_Boost4",
        TypeMagicMain.PR => "CursedNPC_Boost5",
        TypeMagicMain.LCK => "CursedNPC_Boost6",
        TypeMagicMain.PW => "CursedNPC_Boost7",
        TypeMagicMain.BLCK => "CursedNPC_Boost8",
        _ => "CursedNPC_Text4",
    };
}
