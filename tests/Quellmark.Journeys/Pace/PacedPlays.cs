namespace Quellmark.Journeys.Pace;

/// <summary>The way into each mode's fight, as a player takes it from the lobby.</summary>
internal static partial class PacedPlays
{
    private static readonly RealBuild[] Both = [RealBuild.NewSamurai, RealBuild.Veteran];

    /// <summary>The modes that a new samurai's first gear does not see through, or whose padlock he is far from.</summary>
    private static readonly RealBuild[] Veteran = [RealBuild.Veteran];

    /// <summary>Where the lobby's modes are all open but the rift.</summary>
    private static readonly (int, int) Opened = (30, 8);

    /// <summary>
    /// Other draws of the new samurai's duel, each a rival and its rolls of its own, played by the perfect hand: of the first
    /// sixteen, those that he wins soonest (on the others his rival is stronger, or fells him).
    /// </summary>
    private static readonly int[] PerfectDuelDraws = [2, 9, 10, 16];

    public static readonly PacedPlay[] All =
    [
        .. EveryWay(new("campaign", Both, Campaign), cuts: true),
        new("campaign by hand", Veteran, game => game.EnterDungeon(FightPace.FirstCampaignDungeonWithoutAuto, style: Quickest), ThroughTheAutoCampaign, OnAuto: false),
        .. EveryWay(new("hard road", Veteran, HardRoad, Opens: Opened), cuts: true),
        .. EveryWay(new("banshee tower", Both, Banshee, Opens: Opened, Later: TimeSpan.FromHours(7), FromNoon: true)),
        .. EveryWay(new("ink dungeon", Both, Ink, Opens: Opened)),
        .. EveryWay(new("gem dungeons", Both, Gems, Opens: Opened, Later: TimeSpan.FromDays(2))),
        new("great bosses", Both, EventBoss, Opens: Opened, Later: TimeSpan.FromDays(1), OnAuto: false),
        .. EveryWay(new("festivity dungeons", Both, Festivity, Opens: Opened)),
        .. EveryWay(new("cursed floors", Veteran, Cursed, Opens: Opened, Reports: 6, OnceOnAuto: "AutoFloors")),
        // A new samurai in his first gear falls on the first cluster's first floor.
        .. EveryWay(new("cursed clusters", Veteran, Cluster, Opens: Opened, Reports: 5)),
        new("rift", Veteran, Rift, OnAuto: false),
        .. EveryWay(new("demon boss", Both, DemonBoss, GiveTicket), rooms: false),
        // The veteran's ticket finds a boss that comes in by the whole entrance alone; the wheel plays one of its own too.
        .. EveryWay(new("demon boss", Veteran, FoundDemonBoss, FindWheel, Foe: "Wanyudo"), rooms: false),
        new("dojo", Both, Dojo, Opens: Opened, OnAuto: false),
        new("dojo", Both, Dojo, Opens: Opened, OnAuto: false, Perfect: true),
        .. PerfectDuelDraws.Select(draw => new PacedPlay("dojo", [RealBuild.NewSamurai], Dojo, Opens: Opened, OnAuto: false, Perfect: true, Draw: draw)),
        new("raid rooms", Both, RaidRoom, Opens: Opened, OnAuto: false),
        // A new samurai in his first gear falls to the mine's boss before he has taken any of its life.
        new("raid boss room", Veteran, RaidBossRoom, Opens: Opened, OnAuto: false),
    ];

    /// <summary>
    /// A mode on auto played every way that a quick player may choose, each with and without the ultimate: on auto's own
    /// walk; where the map has rooms, the shortest way walked by hand; where two taps cut the boss's entrance, auto's walk
    /// with the entrance cut.
    /// </summary>
    private static IEnumerable<PacedPlay> EveryWay(PacedPlay play, bool rooms = true, bool cuts = false)
    {
        IEnumerable<PacedPlay> ways = [play];
        ways = rooms ? ways.Append(play with { WalksByHand = true }) : ways;
        ways = cuts ? ways.Append(play with { CutsEntrance = true }) : ways;
        return ways.SelectMany(way => new[] { way, way with { WithUltimate = true } });
    }

    /// <summary>
    /// The real play of the dungeon that the forged client plays, every way that a quick player may choose, on the map
    /// that the forged client's run of that number is dealt.
    /// </summary>
    public static IEnumerable<PacedPlay> OnForgedMap(ForgedMaps maps, int run)
    {
        var (play, cuts) = ForgedPlays[maps];
        var prepare = play.Prepare;
        return EveryWay(play with { Prepare = account => Deal(account, prepare, maps, run) }, cuts: cuts);
    }

    private static void Deal(Server.Account account, Action<Server.Account>? prepare, ForgedMaps maps, int run)
    {
        prepare?.Invoke(account);
        maps.Deal(account, run);
    }

    /// <summary>
    /// The dungeons of the modes whose forged client's maps are dealt, entered as the modes' own plays enter theirs, and
    /// whether the boss's entrance can be cut there.
    /// </summary>
    private static readonly Dictionary<ForgedMaps, (PacedPlay Play, bool Cuts)> ForgedPlays = new()
    {
        [ForgedMaps.Campaign] = (new(ForgedMaps.Campaign.Measured, Veteran, game => game.EnterDungeon(ForgedMaps.Campaign.Dungeon, style: Quickest)), true),
        [ForgedMaps.NewCampaign] = (
            new(ForgedMaps.NewCampaign.Measured, [RealBuild.NewSamurai], game => game.EnterDungeon(ForgedMaps.NewCampaign.Dungeon, style: Quickest)), true),
        [ForgedMaps.HardRoad] = (
            new(ForgedMaps.HardRoad.Measured, Veteran, game => EnterHard(game, ForgedMaps.HardRoad.Dungeon), account => account.WinHardThrough(ForgedMaps.HardRoad.Dungeon - 1), Opens: Opened),
            true),
        [ForgedMaps.Festivity] = (new(ForgedMaps.Festivity.Measured, Veteran, Festivity, Opens: Opened), false),
    };

    private static void Campaign(GameSession game) =>
        game.EnterDungeon(game.Account.Get<Server.Campaign.CampaignProgress>().Position, style: Quickest);

    private static void HardRoad(GameSession game) => EnterHard(game, 1);

    /// <summary>Into a hard dungeon of the road's first act.</summary>
    private static void EnterHard(GameSession game, int dungeon)
    {
        game.OpenHardAct(1);
        game.Tap($"HardDungeon{dungeon}");
        game.Tap($"{nameof(EnterDungeonScreenHard)} > Fight");
    }

    private static void Banshee(GameSession game)
    {
        game.Tap("Play");
        game.Tap("BansheeTower");
        game.WaitFor(nameof(BansheeTower));
        game.Tap("BansheeEnter");
        game.Tap("BansheeFloor1");
        game.Tap("BansheeEnterFloor");
        game.Tap("EnterDungeon_Play");
    }

    private static void Ink(GameSession game)
    {
        game.OpenMode("DailyEvent");
        game.Tap("InkSet1");
        game.Tap("InkColour2");
        game.Tap("InkFight");
        game.Tap("EnterDungeon_Play");
    }

    private static void Gems(GameSession game)
    {
        game.OpenMode("Gems");
        game.Tap("GemEnter2");
    }

    private static void EventBoss(GameSession game)
    {
        game.OpenMode("EventBoss");
        game.Tap("EventBoss0");
        game.Tap("EventBossFight");
        game.Tap("EnterDungeon_Play");
        game.Tap("OK");
    }

    private static void Festivity(GameSession game)
    {
        game.Tap("Play");
        game.Tap("Festivity");
        game.Tap("FestivityDungeon1");
        game.Tap("Fight");
        game.Tap("EnterDungeon_Play");
    }

    private static void Cursed(GameSession game)
    {
        game.Tap("Play");
        game.Tap("CursedDungeon");
        game.Tap("ClassicCursed");
        game.Tap("Start1");
        game.Tap("EnterDungeon_Play");
    }

    private static void Cluster(GameSession game)
    {
        game.Tap("Play");
        game.Tap("CursedDungeon");
        game.Tap("Cluster1");
        game.Tap("PlayNCD");
        game.Tap("EnterDungeon_Play");
    }

    private static void Rift(GameSession game)
    {
        game.OpenMode("Rift");
        game.Tap("PlayRift");
        game.Tap("EnterDungeon_Play");
    }

    private static void DemonBoss(GameSession game)
    {
        game.OpenMode("DemonBoss");
        game.Tap("DiscoverDemonBoss");
        game.Tap("ConfirmDiscover");
        game.Tap("DemonBossRow");
        game.Tap("StartDemonBoss");
        game.Tap("EnterDungeonScreen > EnterDungeon_Play");
    }

    /// <summary>Into the fight of the boss that the player has already found, the first of his list.</summary>
    private static void FoundDemonBoss(GameSession game)
    {
        game.OpenMode("DemonBoss");
        game.Tap("DemonBossRow");
        game.Tap("StartDemonBoss");
        game.Tap("EnterDungeonScreen > EnterDungeon_Play");
    }

    /// <summary>Wanyudo, whose burning wheel rolls in by an entrance of its own once the whole entrance has brought it.</summary>
    private static void FindWheel(Server.Account account) =>
        Server.DemonBoss.Hunting.Find(account, Array.Find(Server.DemonBoss.DemonBossTable.Shared.Bosses, boss => boss.Name == "Wanyudo")!);

    private static void Dojo(GameSession game)
    {
        game.OpenMode("Dojo");
        game.WaitFor("DojoRival0");
        game.Wait(1);
        if (game.Sees("DojoClaimWeekly"))
        {
            game.Tap("DojoClaimWeekly");
            game.Tap("CloseReward");
        }

        game.Tap("DojoRival0");
        game.Tap("DojoFight");
    }

    /// <summary>Every dungeon won up to the first one that the game lets no automatic fight into.</summary>
    private static void ThroughTheAutoCampaign(Server.Account account) => account.WinThrough(FightPace.FirstCampaignDungeonWithoutAuto - 1);

    private static void GiveTicket(Server.Account account)
    {
        var counts = account.Get<Server.Purse>().Counts;
        counts.TryAdd(Server.Goods.DemonBossTicket, []);
        counts[Server.Goods.DemonBossTicket][1] = 1;
    }
}
