/*
 * Draws one cluster as a tile on the raid selection and opens that cluster's popup when pressed.
 * SelectRaidController reduces the cluster's raids to four flags and passes them to SetData, which
 * turns them into badges. The tiles are destroyed and made anew on each redraw.
 */
namespace Quellmark.Game.Modes;

/// <summary>A cluster's tile: a fight in progress, the player registered, the player's own raid, or raids waiting for members.</summary>
public sealed class RaidBossIslandDungeon(SelectRaidController screen) : View
{
    private readonly Picture _background = new Picture().Size(300);
    private readonly Picture _sandClock = (Picture)new Picture("raid/sand-clock").Size(64).Float(Anchor.TopLeft, 8, 8).Hidden();
    private readonly Picture _signed = (Picture)new Picture("kit/check").Size(60).Float(Anchor.TopRight, 8, 8).Hidden();
    private readonly Picture _notification = (Picture)new Picture("kit/dot").Size(48).Float(Anchor.TopRight, -6, -6).Hidden();
    private readonly Picture _waiting = (Picture)new Picture("kit/letter").Size(56).Float(Anchor.BottomRight, 8, 8).Hidden();
    private readonly SuggestedLevel _level = new();
    private readonly Label _name = new(Styles.Caption.Sized(26) with { Wraps = false });

    public RaidBossClusterModel _raid_cluster { get; private set; } = new();

    /// <summary>
    /// Read from the badge itself, so it tells what SetData last drew.
    /// </summary>
    public bool ShowsFight => _sandClock.ActiveSelf;

    public bool ShowsSigned => _signed.ActiveSelf;

    public bool ShowsWaiting => _waiting.ActiveSelf;

    /// <summary>
    /// The flag inside means that anyone's raid here is in progress, while yoursInside means it is
    /// the player's own, so the second never comes without the first.
    /// </summary>
    public void SetData(RaidBossClusterModel cluster, bool inside, bool signed, bool yoursInside, bool created)
    {
        _raid_cluster = cluster;
        Root.Name = $"RaidCluster{cluster.id}";
        _sandClock.SetActive(inside);
        _signed.SetActive(signed);
        _notification.SetActive(yoursInside);
        // A registered player sees the tick instead of the letter, even if other raids here also
        // recruit.
        _waiting.SetActive(created && !signed);
        _level.SetData(cluster.level);
        _name.Text = cluster.name;
        // A cluster that rewards both supplies and corruption is listed in both groups and wears
        // the cave picture in each.
        var cave = cluster.reward_corruption != 0;
        _background.Source = cluster.is_hard ? cave ? "raid/cave-hard" : "raid/mine-hard" : cave ? "raid/cave" : "raid/mine";
    }

    public void OpenPopUp() => screen.OpenPopUpCreateCluster(_raid_cluster);

    protected override Widget Build() => new Button(
        OpenPopUp,
        new Column(
            4,
            new Widget(_background, _sandClock, _signed, _notification, _waiting, _level.Root.Float(Anchor.Bottom, 0, 8)).Size(300),
            _name.Wide(300)));
}
