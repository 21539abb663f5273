namespace Quellmark.Game.Social;

/// <summary>A guild's emblem: a base shape and an icon over it, each tinted with its own colour.</summary>
public sealed class IconGuild : Widget
{
    public IconGuild(float size = 160)
    {
        this.Size(size);
        Base = AddChild(new Picture().Fill());
        Icon = AddChild(new Picture().Size(size * 0.8f).At(Anchor.Center));
        Name = nameof(IconGuild);
    }

    public Picture Icon { get; }

    public Picture Base { get; }

    public void SetIcon(int idBase, int idIcon, Rgba RGBBase, Rgba RGBIcon)
    {
        Base.SetActive(idBase != 0);
        Icon.SetActive(idIcon != 0);
        Icon.Source = EmblemParts.IconPath(idIcon);
        Base.Source = EmblemParts.BasePath(idBase);
        Base.Color = RGBBase;
        Icon.Color = RGBIcon;
    }

    public void SetIcon(IconGuildData data) => SetIcon(
        (int)data.id_clan_base_logo, (int)data.id_clan_icon_logo,
        ClanRules.Shown(data.red_base, data.green_base, data.blue_base), ClanRules.Shown(data.red_icon, data.green_icon, data.blue_icon));

    /// <summary>Any guild row's emblem, converted from its colour bytes.</summary>
    public IconGuild Showing(ClanIdentity guild)
    {
        SetIcon(guild.id_clan_base_logo, guild.id_clan_icon_logo,
            ClanRules.Shown(guild.red_base, guild.green_base, guild.blue_base), ClanRules.Shown(guild.red_icon, guild.green_icon, guild.blue_icon));
        return this;
    }

    /// <summary>The emblem of another player's guild, as a ranking or a boss's hunters name them.</summary>
    public IconGuild Showing(RankingUserModel player)
    {
        SetIcon((int)player.id_clan_base_logo, (int)player.id_clan_icon_logo,
            ClanRules.Shown(player.red_base, player.green_base, player.blue_base), ClanRules.Shown(player.red_icon, player.green_icon, player.blue_icon));
        return this;
    }

    public IconGuild Showing(UserClanModel guild)
    {
        SetIcon(guild.id_clan_base_logo, guild.id_clan_icon_logo,
            ClanRules.Shown(guild.red_base, guild.green_base, guild.blue_base), ClanRules.Shown(guild.red_icon, guild.green_icon, guild.blue_icon));
        return this;
    }
}

/// <summary>The client's own emblem record, as the dojo ranking fills it.</summary>
public sealed class IconGuildData
{
    public double id_clan;
    public string clan_name = "";
    public uint id_clan_icon_logo;
    public uint id_clan_base_logo;
    public byte red_icon, green_icon, blue_icon, red_base, green_base, blue_base;
}

/// <summary>The emblem parts and the palette that players choose their colours from.</summary>
public static class EmblemParts
{
    /// <summary>How many base shapes and icons every guild may use.</summary>
    public const int MaxBase = 12, MaxIcons = 24;

    /// <summary>The colour that a new emblem starts in.</summary>
    public const int DefaultColor = 2;

    public static readonly Rgba[] ListColorsIcons =
    [
        Rgba.Hex("#fffaf0"), Rgba.Hex("#16111f"), Rgba.Hex("#eab748"), Rgba.Hex("#e0432b"), Rgba.Hex("#9c1f28"), Rgba.Hex("#3fae7c"),
        Rgba.Hex("#2f78c8"), Rgba.Hex("#222f66"), Rgba.Hex("#3fa7b5"), Rgba.Hex("#c08cf8"), Rgba.Hex("#f09a28"), Rgba.Hex("#9a6a30"),
    ];

    public static string BasePath(int id) => $"guild/base/{id}";

    public static string IconPath(int id) => $"guild/icon/{id}";
}
