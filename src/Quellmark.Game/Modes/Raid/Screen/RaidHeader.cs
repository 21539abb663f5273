/*
 * Shows the raid's running figures, each refreshed at its own pace. Showing the view copies the
 * guild's name, provisions and corruption from the login model, and each frame rewrites the time
 * left. Supplies come from outside: a caller hands them to SetSupplies, which also reveals their
 * counter, and SetFalseSupplies hides it again. The two icon buttons reach the logbook and the
 * corruption ranking through the raid's controller.
 */
namespace Quellmark.Game.Modes;

/// <summary>The raid's header: the guild's provisions and cleansed corruption, the open island's supplies and the week's time left.</summary>
public sealed class RaidHeader : View
{
    private readonly Label _guild = new(Styles.Heading with { Align = Align.Start }) { Literal = true };
    private readonly Label _provisions = new(Styles.Figure);
    private readonly Label _corruption = new(Styles.Figure);
    private readonly Label _supplies = new(Styles.Figure);
    private readonly Label _time = new(Styles.Figure.Sized(30));
    /// <summary>
    /// Assigned while Build runs, so both supplies methods need a built header; the counter starts
    /// hidden.
    /// </summary>
    private Widget _suppliesGo = null!;

    private static LoginModel Player => DataManager.instance.loginModel;

    /// <summary>
    /// Null while the lobby or the raid screen has not been made, and the header's buttons then do
    /// nothing.
    /// </summary>
    private static RaidBossController? Hub => CanvasLobbyController.instance?.ScreenIfMade<RaidBossController>();

    /// <summary>
    /// Reads what the login model holds at this moment and asks the server for nothing, so a change
    /// made while the header stands open shows only after another call.
    /// </summary>
    public void InitHeaderData()
    {
        _guild.Text = Player.user_clan.name;
        var season = Player.clan_raid_boss_island_season;
        _provisions.Text = Loc.Number(season.provisions);
        _corruption.Text = Loc.Number(season.corruption);
    }

    public void SetSupplies(uint supplies)
    {
        _suppliesGo.SetActive(true);
        _supplies.Text = Loc.Number(supplies);
    }

    public void SetFalseSupplies() => _suppliesGo.SetActive(false);

    protected override void OnShow() => InitHeaderData();

    protected override void OnFrame() => _time.Text = DataManager.instance.GetTimeRaidBoss();

    protected override Widget Build() => Kit.Panel(
        Skins.Indigo,
        new Row(
            16,
            _guild.Grow(),
            new Picture("kit/clock").Size(40),
            _time,
            Kit.IconButton("kit/scroll", () => Hub?.OpenLogbook(), size: 84).Named("RaidLogbook"),
            Kit.IconButton("kit/banner", () => Hub?.OpenRankingCorruption(), size: 84).Named("RaidCorruptionRankingButton")).FillWidth(),
        new Row(
            28,
            Counter("rewards/provisions", _provisions, "RaidProvisions"),
            Counter(CoinIcons.CorruptionRB, _corruption, "RaidCorruption"),
            _suppliesGo = Counter(CoinIcons.SuppliesRB, _supplies, "RaidSupplies").Hidden()))
        .FillWidth().Named("RaidHeader");

    private static Widget Counter(string icon, Label figure, string name) =>
        new Row(8, new Picture(icon).Size(56), figure).Skinned(Skins.Pill).Padded(new Edges(16, 4)).Named(name);
}
