/*
 * Draws one raid as a pressable row in a cluster's raid list. CreateRaidBossController makes the
 * row, adds its Root to the list and then calls SetData, which works out the status and sets the
 * texts, mark and panel colour from it. A press hands the held raid to
 * SelectRaidController.OpenPopUpCreate, which works out the status again and picks the popup by
 * it. SetData needs Build to have run, since Build assigns the panel and the officer line.
 */
namespace Quellmark.Game.Modes;

/// <summary>One raid of a cluster: recruiting with its count, in progress, won or lost.</summary>
public sealed class ButtonSelectRaidBoss : View
{
    private readonly Label _title = new(Styles.Heading with { Align = Align.Start, Wraps = false });
    private readonly Label _name = new(Styles.Caption with { Wraps = false });
    private readonly Label _players = new(Styles.Figure);
    private readonly Picture _mark = new Picture().Size(64);
    private readonly Picture _signed = (Picture)new Picture("kit/check").Size(40).Float(Anchor.BottomRight, -6, -6).Hidden();
    private Widget _officer = null!, _panel = null!;

    public RaidBossListModel _raid { get; private set; } = new();

    public StatusSelectRaid Status { get; private set; }

    private static DataManager Data => DataManager.instance;

    public void SetData(RaidBossListModel raid)
    {
        _raid = raid;
        Status = RaidStatus.Of(raid.clan_raid_boss);
        Root.Name = $"Raid{raid.id}";
        // Difficulty belongs to the cluster, not the raid, so it is looked up by id; a raid whose
        // cluster is not listed gets the plain slate panel.
        var hard = Data.grblm.raid_boss_cluster_list.Exists(cluster => cluster.id == raid.id_raid_boss_cluster && cluster.is_hard);
        _panel.Skinned(hard ? Skins.Crimson : Skins.Slate);
        _title.Text = raid.name;
        _name.Text = raid.clan_raid_boss.creator_username;
        _players.Text = $"{raid.max_players}";
        _officer.SetActive(Status != StatusSelectRaid.Closed);
        // The mark is shown and the tick hidden before the switch, so a row filled again keeps
        // nothing from its last status.
        _mark.SetActive(true);
        _signed.SetActive(false);
        switch (Status)
        {
            case StatusSelectRaid.Recruiting:
                _mark.Source = "kit/letter";
                _signed.SetActive(raid.is_user_in_pending);
                // With 2 registered for 6 places this reads "2/6"; an opened or lost raid keeps
                // the bare "6" set above, and a won one shows no figure.
                _players.Text = $"{raid.pending_user_clan_raid_boss_count}/{raid.max_players}";
                break;
            case StatusSelectRaid.Opened:
                _mark.Source = "raid/sand-clock";
                break;
            case StatusSelectRaid.Victory:
                _mark.Source = "raid/victory";
                _players.Text = "";
                break;
            case StatusSelectRaid.Defeat:
                _mark.Source = "raid/try-lost";
                break;
            default:
                _mark.SetActive(false);
                break;
        }
    }

    public void Open() => CanvasLobbyController.instance.ScreenIfMade<RaidBossController>()?._SRC.OpenPopUpCreate(_raid);

    protected override Widget Build() => new Button(
        Open,
        _panel = Kit.Panel(
            Skins.Slate,
            new Row(
                16,
                new Widget(_mark, _signed).Size(64),
                new Column(4, _title.FillWidth(), _officer = new Row(8, new Label(Styles.Caption, "RaidBoss_Row_Officer"), _name)).Grow(),
                new Row(6, new Picture("kit/mask").Size(40), _players))).FillWidth())
        .FillWidth();
}
