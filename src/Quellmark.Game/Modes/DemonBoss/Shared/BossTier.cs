namespace Quellmark.Game.Modes;

/// <summary>How each tier of demon boss looks: ordinary, demon slayer (above level 30), great and god demon.</summary>
public sealed record BossTier(int Number, Rgba LevelColor, Rgba Trim, string? TitleKey)
{
    private static readonly BossTier[] Tiers =
    [
        new(1, Theme.Paper, Theme.Gold, null),
        new(2, Rgba.Bytes(250, 158, 55), Rgba.Bytes(250, 158, 55), "DemonBoss_Title_Slayer"),
        new(3, Rgba.Bytes(255, 82, 62), Rgba.Bytes(255, 82, 62), "DemonBoss_Title_Great"),
        new(4, Rgba.Bytes(160, 255, 255), Rgba.Bytes(160, 255, 255), "DemonBoss_Title_God"),
    ];

    public static BossTier Of(DemonBossModel boss, DemonBossProgressModel row) => Tiers[DemonBossBoard.Tier(boss, row) - 1];
}
