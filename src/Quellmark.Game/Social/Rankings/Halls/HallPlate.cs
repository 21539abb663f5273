namespace Quellmark.Game.Social;

/// <summary>A champion's name plate: portrait, name, and the guild with its emblem; a hall may add its own figures.</summary>
public sealed class HallPlate(float portrait, bool compact, params Widget[] extra) : View
{
    private const float EmblemShare = 0.42f;

    private readonly PortraitElement _portrait_player = new(portrait);
    private readonly Label _username = new((compact ? Styles.InkHeading.Sized(32) : Styles.InkTitle) with { Wraps = false }) { Literal = true };
    private readonly Label _guild_name = new(Styles.InkCaption.Sized(compact ? 24 : 28) with { Wraps = false }) { Literal = true };
    private readonly IconGuild _icon_guild = new(portrait * EmblemShare);

    /// <summary>Fills the plate. The emblem stands beside the guild's name; without a guild it is hidden unless <paramref name="emblemAlways"/>.</summary>
    public void Fill(Champion winner, bool emblemAlways = false)
    {
        _portrait_player.SetPortrait(winner.id_base_user_logo, winner.id_icon_user_logo);
        _username.Text = winner.username;
        var inGuild = winner.id_clan != 0;

        // An emblem without parts draws nothing, so the plate leaves it out.
        var emblem = (inGuild || emblemAlways) && winner.id_clan_base_logo != 0;
        _icon_guild.SetActive(emblem);
        if (emblem)
        {
            _icon_guild.SetIcon(winner.id_clan_base_logo, winner.id_clan_icon_logo,
                ClanRules.Shown(winner.red_base, winner.green_base, winner.blue_base), ClanRules.Shown(winner.red_icon, winner.green_icon, winner.blue_icon));
        }

        _guild_name.Text = inGuild || emblemAlways ? winner.clan_name : "";
    }

    protected override Widget Build()
    {
        var guild = new Row(6, _icon_guild, _guild_name);
        return compact
            ? Kit.Panel(Skins.Washi, _portrait_player, _username.FillWidth(), guild).Wide(320).Named("HallPlate")
            : Kit.ListRow([_portrait_player, new Column(4, _username, guild).Grow(), .. extra]).Named("HallPlate");
    }
}
