/*
 * Draws one hunter's row from two sources: the local player's from the login model and current
 * stats, another hunter's from the ranking entry. SetData writes the figures common to both, then
 * branches on isplayer for name, power, portrait and guild, with ShowEmblem settling the guild
 * icon for either branch. Build arranges the same widgets that SetData fills.
 */
namespace Quellmark.Game.Modes;

/// <summary>One hunter in a boss's damage ranking: their place, who they are, how often they fought it and how hard.</summary>
public sealed class DemonBossDamageContribution : View
{
    private readonly PlaceMark _place = new(80, Styles.Figure, Styles.InkFigure);
    private readonly PortraitElement _portrait_player = new(104);
    private readonly Label _username = new(Styles.InkHeading with { Wraps = false }) { Literal = true };
    private readonly Label _name_guild = new(Styles.InkCaption with { Wraps = false });
    private readonly IconGuild _icon_guild = new(36);
    private readonly Label _hero_power = new(Styles.InkFigure.Sized(30));
    private readonly Label _count_battle = new(Styles.InkFigure.Sized(30));
    private readonly Label _total_damage = new(Styles.InkFigure);
    private Widget _row = null!;

    /// <summary>
    /// With isplayer true the ranking entry is not read at all, so the row shows the player's
    /// present name, portrait and guild. Position, damage and count come from the caller in both
    /// cases.
    /// </summary>
    public void SetData(RankingUserModel ranking, byte position, double damage, bool isplayer, int count)
    {
        _count_battle.Text = $"{count}";
        _place.Show(position);
        var player = DataManager.instance.loginModel;
        if (isplayer)
        {
            _username.Color = Theme.Crimson;
            _username.Text = player.username;
            // Reckoned from the player's own stats at this moment, whereas another hunter's power
            // is derived from their ranking entry.
            _hero_power.Text = Loc.Number(AppController.instance.PlayerStats.GetHeroPower());
            _portrait_player.SetPortrait(player.id_base_user_logo, player.id_icon_user_logo);
            // A clan id of 0 means no guild: the name is blanked and the emblem hidden.
            _name_guild.Text = player.user_clan.id != 0 ? player.user_clan.name : "";
            ShowEmblem(player.user_clan.id != 0, icon => icon.Showing(player.user_clan));
        }
        else
        {
            _username.Text = ranking.username;
            _hero_power.Text = Loc.Number(DataManager.instance.HeroPowerOf(ranking));
            _portrait_player.SetPortrait(ranking.id_base_user_logo, ranking.id_icon_user_logo);
            // Another hunter's guild name is written even without a guild, as the ranking's reply leaves it empty then.
            _name_guild.Text = ranking.clan_name;
            ShowEmblem(ranking.id_clan != 0, icon => icon.Showing(ranking));
        }

        // The cast drops the fraction, so 1250.9 is shown as 1250.
        _total_damage.Text = Loc.Number((long)damage);
    }

    /// <summary>
    /// The emblem callback runs only for a hunter with a guild, so the icon is never asked to draw
    /// clan 0.
    /// </summary>
    private void ShowEmblem(bool hasGuild, Action<IconGuild> emblem)
    {
        _icon_guild.SetActive(hasGuild);
        if (hasGuild)
        {
            emblem(_icon_guild);
        }
    }

    protected override Widget Build() => _row = Kit.ListRow(
        _place,
        _portrait_player,
        new Column(2, _username, new Row(6, _icon_guild, _name_guild), new Row(8, new Picture("kit/katana").Size(36), _hero_power)).Grow(),
        new Column(2, new Label(Styles.InkCaption, "DemonBoss_Start_Fights"), _count_battle),
        new Column(2, new Label(Styles.InkCaption, "DemonBoss_Start_Damage"), _total_damage).Wide(200));
}
