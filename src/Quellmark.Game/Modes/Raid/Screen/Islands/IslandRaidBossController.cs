namespace Quellmark.Game.Modes;

/// <summary>
/// The islands of the raid season on a sea chart, in the season's own layout. An island the guild has not cleansed
/// enough corruption to see lies under clouds; the guild's open island shows a sand clock.
/// </summary>
public sealed partial class IslandRaidBossController : View
{
    private LineAsking _asking = null!;

    /// <summary>The islands have come since the chart was last shown.</summary>
    private bool _listed;

    /// <summary>The season whose islands lie in the second layout; every other season uses the first.</summary>
    public const int SecondLayoutSeason = 5;

    private const float CoverSeconds = 1.5f, CoverTravel = 1200;

    public GetRaidBossIslandModel grbim => Data.grbim;

    public bool UsesSecondLayout { get; private set; }

    public IReadOnlyList<IslandRaidElement> Markers => _markers;

    private readonly List<IslandRaidElement> _markers = [];

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    public void OpenPopUpIsland(RaidBossIslandModel island)
    {
        var season = grbim.clan_raid_boss_island_season;
        var known = season.id_raid_boss_island_season != 0;
        RaidPopups.Open<PopupOpenIsland>().SetData(island, known ? season.corruption : 0, known ? season.provisions : 0);
    }

    public void BackToIsland() => Hub?.BackToIsland();

    protected override void OnCreate()
    {
        EventManager.StartListening(IslandRequests.GetRaidBossIslandList.Success, InitScreen);
        EventManager.StartListening(GameEvents.GuildChanged, AskAgain, this);
        _asking = new LineAsking(IslandRequests.GetRaidBossIslandList, () => ServerController.instance.GetRaidBossIslandList(), this);
    }

    /// <summary>While the chart stands, the guild's line stays open, so that an island that another member opens or closes shows.</summary>
    protected override void OnFrame() => PhotonChatController.instance?.HoldGuildLine();

    private void AskAgain()
    {
        if (Root.ActiveInHierarchy && ClanRules.InGuild(Player))
        {
            _asking.Ask();
        }
    }

    protected override void OnShow()
    {
        _backToIsland.SetActive(Player.clan_raid_boss_island_list.Count > 0);
        UsesSecondLayout = Player.current_raid_boss_island_season.id == SecondLayoutSeason;
        _season5.SetActive(UsesSecondLayout);
        _season4.SetActive(!UsesSecondLayout);
        _backdrop.Source = UsesSecondLayout ? "raid/sea-5" : "raid/sea-4";
        CoverUp();
        RaidPopups.IfOpen<PopupOpenIsland>()?.SetActive(false);
        _listed = false;
        ServerController.instance.GetRaidBossIslandList();
    }

    protected override void OnHide() => RaidPopups.IfOpen<PopupOpenIsland>()?.SetActive(false);

    /// <summary>Rebuilds the markers from the last island list.</summary>
    public void InitScreen()
    {
        if (!Root.ActiveInHierarchy)
        {
            return;
        }

        _listed = true;
        Hub?.Header.InitHeaderData();
        Hub?.Header.SetFalseSupplies();
        _backToIsland.SetActive(Player.clan_raid_boss_island_list.Count > 0);

        // The clouds part once a showing; a chart drawn again for another member's act stays clear.
        if (_coverLeft.ActiveSelf)
        {
            PartCovers();
        }

        var slots = UsesSecondLayout ? Season5Slots : Season4Slots;
        var layer = UsesSecondLayout ? _season5 : _season4;
        foreach (var marker in _markers)
        {
            marker.Root.Destroy();
        }

        _markers.Clear();
        var corruption = Player.clan_raid_boss_island_season.corruption;
        foreach (var (index, island) in grbim.raid_boss_island_list.Index().Take(slots.Length))
        {
            var marker = new IslandRaidElement(this);
            layer.AddChild(marker.Root.Float(Anchor.Center, slots[index].X, slots[index].Y));
            marker.SetData(island, corruption);
            _markers.Add(marker);
        }
    }

    /// <summary>
    /// The <c>OnGiveUp</c> of the islands' reading. Refused, the chart that waits for it stands under its clouds for good:
    /// it gives way to the play screen as the raid's map does. A chart already drawn this showing keeps its islands.
    /// </summary>
    public static Action<Request> Unlisted { get; } = ReplySteps.WhenRefused(() =>
    {
        if (Hub is { _IRC: { Root.ActiveInHierarchy: true, _listed: false } } hub)
        {
            hub.CloseAllRaid();
        }
    });

    private static RaidBossController? Hub => CanvasLobbyController.instance?.ScreenIfMade<RaidBossController>();

    private void CoverUp()
    {
        foreach (var cover in new[] { _coverLeft, _coverRight })
        {
            cover.KillTweens();
            cover.SetActive(true);
            cover.Offset = System.Numerics.Vector2.Zero;
            cover.Alpha = 1;
        }
    }

    /// <summary>The two cloud banks part to the sides and fade, then step out of the way.</summary>
    private void PartCovers()
    {
        CoverUp();
        _coverRight.MoveTo(CoverTravel, 0, CoverSeconds).OnComplete(() =>
        {
            _coverLeft.SetActive(false);
            _coverRight.SetActive(false);
        });
        _coverLeft.MoveTo(-CoverTravel, 0, CoverSeconds);
        _coverLeft.TweenValue(() => _coverLeft.Alpha, alpha => _coverLeft.Alpha = alpha, 0, CoverSeconds);
        _coverRight.TweenValue(() => _coverRight.Alpha, alpha => _coverRight.Alpha = alpha, 0, CoverSeconds);
    }
}
