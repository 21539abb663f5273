using Quellmark.Server.Leagues;

namespace Quellmark.Server;

/// <summary>
/// Which frames and portraits a player may wear, as the picker offers them: the plain frame and the first portraits are
/// everyone's, frames 2 and 3 come with a division's perks, 4 to 7 with the VIP level, 8 with the top division, and the
/// prizes (ids 100 to 299) with owning them.
/// </summary>
public static class PortraitRules
{
    public const int PlainFrame = 1, LastFreePortrait = 9, FirstPrize = 100, LastPrize = 299;

    private const int FirstDivisionFrame = 2, LastDivisionFrame = 3, FirstVipFrame = 4, LastVipFrame = 7, ChampionFrame = 8;
    private const int FramesPerk = 12;

    public static bool MayWearFrame(Account account, int frame) => frame switch
    {
        PlainFrame => true,
        >= FirstDivisionFrame and <= LastDivisionFrame =>
            LeagueTable.Shared.Division(LeagueBook.DivisionOf(account)).Perks.Frame > frame - FirstDivisionFrame,
        >= FirstVipFrame and <= LastVipFrame => VipFrames(account) >= frame - FirstVipFrame + 1,
        ChampionFrame => LeagueBook.DivisionOf(account) == LeagueTable.Shared.Highest,
        >= FirstPrize and <= LastPrize => account.Get<Profile>().Frames.Contains(frame),
        _ => false,
    };

    public static bool MayWearPortrait(Account account, int portrait) => portrait switch
    {
        >= 1 and <= LastFreePortrait => true,
        >= FirstPrize and <= LastPrize => account.Get<Profile>().Portraits.Contains(portrait),
        _ => false,
    };

    /// <summary>The frame that others see: one whose right the player has lost (a division left) shows plain.</summary>
    public static int ShownFrame(Account account)
    {
        var frame = account.Get<Profile>().Frame;
        return MayWearFrame(account, frame) ? frame : PlainFrame;
    }

    /// <summary>The prizes that the player owns, as the picker lists them.</summary>
    public static InventoryPortraitModel Owned(Profile profile) => new()
    {
        base_logo_list = [.. profile.Frames.Where(IsPrize)],
        icon_logo_list = [.. profile.Portraits.Where(IsPrize)],
    };

    private static bool IsPrize(int id) => id is >= FirstPrize and <= LastPrize;

    private static int VipFrames(Account account) =>
        (int)(account.World.Player.VipPerks.FirstOrDefault(perk => perk.Type == FramesPerk)?.At(account.UserData().id_iap_vip) ?? 0);
}
