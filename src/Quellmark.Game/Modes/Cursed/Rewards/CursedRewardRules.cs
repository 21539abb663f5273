namespace Quellmark.Game.Modes;

/// <summary>What the classic cursed dungeon's reward shows: how deep the run went, and its pieces four to a page.</summary>
public static class CursedRewardRules
{
    public const int PerPage = 4;

    /// <summary>The floor reached, from the index of the floor in play.</summary>
    public static int Reached(int floorIndex) => floorIndex + 1;

    /// <summary>The account's best floor, or the floor just reached when that is deeper.</summary>
    // The account's best is the one known before the run, so a run that beat it is the best itself, rather than showing
    // floor 14 reached beside a best of floor 12.
    public static int Best(int accountBest, int floorIndex) => Math.Max(accountBest, Reached(floorIndex));

    public static int Pages(int pieces) => (pieces + PerPage - 1) / PerPage;

    public static (int Page, int Slot) PlaceOf(int piece) => (piece / PerPage, piece % PerPage);

    /// <summary>The piece that opens a page after the first turns the pager to it.</summary>
    public static bool TurnsPage(int piece) => piece % PerPage == 0 && piece / PerPage > 0;
}
