namespace Quellmark.Game.Social;

/// <summary>
/// What the portrait picker offers: portraits 1 to 9 and those owned among the prizes, frames by the rules of division,
/// VIP level and the top division, and frames owned among the prizes.
/// </summary>
public static class PortraitChoice
{
    public const int FirstPrize = 100, LastPrize = 299, FreePortraits = 9, CellsPerRow = 4;

    /// <summary>What a frame needs, read from the player's division and VIP level.</summary>
    public sealed record Rights(int DivisionFrames, int VipFrames, bool IsTopDivision, IReadOnlyCollection<int> OwnedFrames, IReadOnlyCollection<int> OwnedPortraits);

    public static bool IsUnlocked(Rights rights, int frame) => frame switch
    {
        1 => true,
        2 => rights.DivisionFrames > 0,
        3 => rights.DivisionFrames > 1,
        >= 4 and <= 7 => rights.VipFrames >= frame - 3,
        8 => rights.IsTopDivision,
        _ => rights.OwnedFrames.Contains(frame),
    };

    public static bool IsUnlockedPortrait(Rights rights, int portrait) => portrait < 10 || rights.OwnedPortraits.Contains(portrait);

    public static List<int> Portraits(Rights rights) =>
        [.. Enumerable.Range(1, FreePortraits), .. Enumerable.Range(FirstPrize, LastPrize - FirstPrize + 1).Where(id => IsUnlockedPortrait(rights, id))];

    public static List<int> Frames(Rights rights) =>
        [.. Enumerable.Range(1, 8).Concat(Enumerable.Range(FirstPrize, LastPrize - FirstPrize + 1)).Where(id => IsUnlocked(rights, id))];

    public static int PortraitCount(Rights rights) => FreePortraits + rights.OwnedPortraits.Count;

    public static int FrameCount(Rights rights) =>
        1 + (rights.DivisionFrames > 0 ? 1 : 0) + (rights.DivisionFrames > 1 ? 1 : 0)
        + Enumerable.Range(1, 4).Count(needed => rights.VipFrames >= needed) + (rights.IsTopDivision ? 1 : 0) + rights.OwnedFrames.Count;

    /// <summary>Rows of four cells: 1 for up to four, else the count divided by four and rounded up.</summary>
    public static int Rows(int count) => count <= CellsPerRow ? 1 : (count + CellsPerRow - 1) / CellsPerRow;

    public static Rights Of(DataManager data)
    {
        var login = data.loginModel;
        var division = data.GetDivisionLogin(login.id_division_type);
        return new Rights(data.GetVipModel(division).id_base_user_logo, Enumerable.Range(1, 4).Count(data.FrameVIPUnlocked),
            division.id == Division.Highest, login.inventory_portrait.base_logo_list, login.inventory_portrait.icon_logo_list);
    }
}
