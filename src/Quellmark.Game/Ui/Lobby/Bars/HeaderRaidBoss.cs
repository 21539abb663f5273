/*
 * Fills the raid's bar from the player's login model whenever the view shows, and trades places
 * with the portrait block of HeaderRefs. OnShow writes the figures and then hides that block;
 * OnHide brings it back, so the two must stay paired. The figures are plain copies with no frame
 * update here, so a balance or countdown that changes while the bar is shown stays as it was until
 * InitHeaderData is called again.
 */
namespace Quellmark.Game.Ui;

/// <summary>
/// The raid's header: the island season, the guild, and what they have gathered. It takes the whole bar, so the
/// player's portrait and level tag, which hangs below the bar, make way while it is shown.
/// </summary>
public sealed class HeaderRaidBoss : View
{
    private readonly Label _title_season = new(Styles.Heading);
    private readonly Label _timer_season = new(Styles.SmallFigure.In(Theme.Mist));
    private readonly Label _name_guild = new(Styles.SmallFigure) { Literal = true };
    private readonly Label _users_online = new(Styles.SmallFigure.In(Theme.Gain));
    private readonly Amount _points = new("kit/star", Styles.SmallFigure);
    private readonly Amount _omamoris = new("kit/omamori", Styles.SmallFigure);
    private readonly Amount _provisions = new("rewards/supplies", Styles.SmallFigure);
    private readonly Amount _corruption = new("rewards/corruption", Styles.SmallFigure);
    private readonly Amount _weekly_cap = new("kit/clock", Styles.SmallFigure.In(Theme.Gold));

    public void InitHeaderData()
    {
        var player = DataManager.instance.loginModel;
        var (season, progress) = (player.current_raid_boss_island_season, player.clan_raid_boss_island_season);
        // The guild's progress decides, not the season's own record: with id 0 the title and timer
        // go blank and the points are hidden, while the other amounts are still written.
        var hasSeason = progress.id_raid_boss_island_season != 0;
        (_name_guild.Text, _users_online.Text) = (player.user_clan.id == 0 ? "" : player.user_clan.name, GuildBox.UsersOnline);
        _omamoris.Figure.Text = $"{player.raid_boss_omamori}/5";
        _title_season.Text = hasSeason ? season.name : "";
        _timer_season.Text = hasSeason ? TimeTexts.RaidSeason(TimeTexts.Until(season.end_timestamp)) : "";
        // The tag whitens only what follows it, so 35 reads as a gold 35 and a white /200; the 200
        // is just text here.
        _weekly_cap.Figure.Text = $"{progress.corruption_week}<color=#FFFFFF>/200";
        _provisions.Of((long)progress.provisions);
        _corruption.Of((long)progress.corruption);
        _points.Of((long)progress.points).SetActive(hasSeason);
    }

    protected override Widget Build() =>
        new Column(4,
            new Row(16, _title_season, _timer_season, new Spacer(), _name_guild, _users_online).FillWidth(),
            new Row(36, _points, _omamoris, _provisions, _corruption, _weekly_cap, Kit.InfoButton(OpenInfoGeneralRaidBoss)))
        .Fill().Padded(24, 6).Skinned(Skins.Band).Blocking();

    protected override void OnShow()
    {
        InitHeaderData();
        ShowPortrait(false);
    }

    protected override void OnHide() => ShowPortrait(true);

    private static void ShowPortrait(bool shown) => HeaderRefs.instance?.Nickname.SetActive(shown);

    private static void OpenInfoGeneralRaidBoss() =>
        PopUpController.instance.Inform(Loc.Text("RaidBoss_General_Information"));
}
