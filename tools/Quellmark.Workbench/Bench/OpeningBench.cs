using Quellmark.Server.Cursed;
using Quellmark.Server.Cursed.Clusters;

namespace Quellmark.Workbench;

/// <summary>The frames that are dropped when a screen is opened for the first time, in a cold process and at the game's real pace.</summary>
internal sealed partial class OpeningBench(BenchWindow window, GameSession game)
{
    private const int MostDropped = 3;

    /// <summary>The rift opens with the twelfth act.</summary>
    private const int RiftOpens = 430;

    /// <summary>Each screen, and the taps that lead to it from the one before. Only the last tap is timed.</summary>
    private static readonly (string Screen, string[] Taps)[] Tour =
    [
        ("help", ["Help"]),
        ("guild", ["Close", "GuildBox"]),
        ("guilds", ["Guild_Find"]),
        ("guild profile", ["Lantern Watch"]),
        ("rankings", ["Escape", "Footer > Home", "Rankings"]),
        ("guild ranking", ["R_Samurai_Tab_Guilds"]),
        ("cursed ranking", ["R_Samurai_Tab_Cursed"]),
        ("all divisions", ["R_Samurai_Tab_League", "AllDivisions"]),
        ("league perks", ["DivisionBanner1"]),
        ("portrait picker", ["Close", "BackFromDivisions", "RankingController > Back", "Settings", "Portrait"]),
        ("armory", ["Close", "Escape", "Footer > Armory"]),
        ("helmets", ["HelmetSlot"]),
        ("smithy", ["Armory_Improve"]),
        ("demons", ["Escape", "Escape", "Footer > Demons"]),
        ("contracts", ["Oni_Tab_Contracts"]),
        ("mission list", ["Slot1"]),
        ("demon assignment", ["Assign"]),
        ("katanas", ["Footer > Katanas"]),
        ("sharpening", ["Sharpening"]),
        ("katana materials", ["Back", "Materials"]),
        ("katana ranking", ["Back", "KatanaRanking"]),
        ("forge", ["Footer > Forge"]),
        ("dye", ["ForgeLobby > Dye"]),
        ("break", ["Footer > Forge", "ForgeLobby > Forge"]),
        ("reforge", ["Footer > Forge", "ForgeLobby > Reforge"]),
        ("shop", ["Footer > Home", "Magatama > Plus"]),
        ("vip screen", ["OpenVip"]),
        ("battle pass", ["VIPScreenController > Back", "NewPurchaseController > Back", "BattlePass"]),
        ("magatama store", ["NewMissionsController > Back", "MagatamaStore"]),
        ("gift store", ["Footer > Home", "GiftStore"]),
        ("gift sets", ["GiftStore_Tab_Gifts"]),
        ("demon bosses", ["GiftStore > Back", "Footer > Home", "Play", "PlayScreenController > DemonBoss"]),
        ("demon boss hall of fame", ["DemonBoss_Tab_HallOfFame"]),
        ("demon boss ranking", ["DemonBoss_Tab_Ranking"]),
        ("demon slayer ranking", ["DemonBoss_Tab_Slayer"]),
        ("dojo rivals", ["Footer > Home", "Play", "PlayScreenController > Dojo"]),
        ("dojo battle log", ["DojoBattleLog"]),
        ("dojo fight view", ["BattleLogController > Close", "DojoRival0"]),
        ("dojo masters", ["NewDojoPVPScreen > Back", "Dojo_Tab_NonPlayers"]),
        ("dojo ranking", ["Dojo_Tab_Ranking"]),
        ("dojo hall of fame", ["Dojo_Tab_HallOfFame"]),
        ("older dojo", ["Dojo_Tab_Rivals", "OlderDojo"]),
        ("training dojo", ["DojoPVPScreen > Back", "Footer > Home", "Play", "PlayScreenController > TrainingDojo"]),
        ("training pause", ["DojoPause"]),
        ("raid", ["DojoLeave", "Footer > Home", "Play", "PlayScreenController > RaidBoss"]),
        ("goro orders", ["Footer > Market", "GoroTab"]),
        ("older chest store", ["SayaTab", "OlderChests"]),
        ("older chest rates", ["OlderRates"]),
        ("demon boss store", ["Close", "SayaShopController > Back", "DemonTab"]),
        ("dojo store", ["DojoTab"]),
        ("dojo goods", ["GeneralStore"]),
        ("raid store", ["DojoStoreController > Back", "RaidTab"]),
        ("raid armour", ["ArmourStore"]),
        ("daily event", ["RaidBossShopController > Back", "Footer > Home", "Play", "PlayScreenController > DailyEvent"]),
        ("gem dungeons", ["Footer > Home", "Play", "PlayScreenController > Gems"]),
        ("hard acts", ["Footer > Home", "Play", "HardCampaign"]),
        ("hard map", ["HardAct1"]),
        ("hard entry", ["HardDungeon1"]),
        ("banshee tower", ["Footer > Home", "Play", "BansheeTower"]),
        ("cursed dungeon", ["Footer > Home", "Play", "PlayScreenController > CursedDungeon"]),
        ("cursed chest", ["Chest3"]),
        ("cursed demons", ["Close", "Cluster6", "SelectDemon2"]),
        ("cluster expedition", ["Close", "Cluster1", "AutoNCD"]),
        ("classic cursed", ["Close", "ClassicCursed"]),
        ("expedition", ["Idle"]),
        ("play", ["Footer > Home", "Play"]),
        ("festivity", ["Festivity"]),
        ("festivity dungeon", ["FestivityDungeon1"]),
        ("rift", ["Close", "Footer > Home", "Play", "PlayScreenController > Rift"]),
        ("rift week", ["Rift_Tab_Weekly"]),
        ("rift season", ["Rift_Tab_Season"]),
        ("rift hall of fame", ["Rift_Tab_HallOfFame"]),
        ("rift logbook", ["Rift_Tab_Main", "RiftLogbook"]),
        ("acts", ["Close", "Footer > Home", "Play", "Campaign"]),
        ("story", ["Story"]),
        ("map", ["Close", "Act9"]),
        ("entry", ["Dungeon297"]),

        // The one auto-resolve of the tour turns up a demon boss, announced over its rewards.
        ("demon boss appear", ["AutoOnce"]),

        // The boss it turned up, hunted from its announcement.
        ("demon boss start", ["HuntDemonBoss", "DemonBossRow"]),
    ];

    /// <summary>What the tour leaves open before its run: the way back to the act's dungeon.</summary>
    private static readonly string[] BeforeTheRun = ["Footer > Home", "Play", "Campaign", "Act9", "Dungeon297"];

    private static readonly DirectoryInfo Profile = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "quellmark-opening-bench"));

    private readonly List<double> _frames = [];
    private readonly FrameTrace? _trace = FrameTrace.IsOn ? new() : null;
    private readonly IdleCollection _idle = new();

    public static IEnumerable<Figure> Run()
    {
        // As the program does while its window opens, and once its first picture is up; like a player's profile, the
        // bench's folder keeps what the last run compiled and the pictures it read, so a run after the first has both.
        GameWorld.KeepPicturesIn(Profile.FullName);
        GameWorld.ReadAhead();
        GameWorld.CompileAsLastTime(Profile.FullName);
        GameWorld.ReadRestAhead();
        using var window = new BenchWindow();
        using var game = GameSession.SignedIn(Prepared.Veteran, demonBossAppearPercent: 100, prepare: account =>
        {
            GameSession.WakeKatanasKeepingGear(account);
            (account.Get<CursedRun>().BestFloor, account.Get<ClusterRun>().Cleared[1]) = (12, 5);

            // The acts won on the way leave their loot behind, so that the armory keeps its room as before.
            var pieces = account.Get<Server.Inventory>().Pieces;
            var kept = pieces.Count;
            account.WinThrough(RiftOpens);
            pieces.RemoveRange(kept, pieces.Count - kept);
        });
        game.Options = game.Options with { ReadsArtAhead = true };
        game.Network = direct => new InBackground(direct);
        foreach (var figure in new OpeningBench(window, game).TakeTour())
        {
            yield return figure;
        }
    }

    private IEnumerable<Figure> TakeTour()
    {
        game.RunFrame = PlayInRealTime;
        game.Start();

        // The sign-in scene's first frames are the program's start, which the start's own bench measures: the lobby's
        // opening begins where the sign-in leaves for it.
        game.WaitUntil(() => game.Scene != GameScenes.Login);
        yield return Time("lobby", () => game.WaitForScene(GameScenes.Lobby).Wait(1));
        foreach (var (screen, taps) in Tour)
        {
            Array.ForEach(taps[..^1], Press);
            yield return Time(screen, () => Press(taps[^1]));
        }

        Array.ForEach(BeforeTheRun, Press);
        yield return Time("dungeon", () =>
        {
            game.Tap("Fight");
            game.WaitForScene(GameScenes.Dungeon);
        });
        game.PlayRun(until: () => CombatGameController.instance.DCamera.CanInput);
        yield return Time("first yokai", () =>
        {
            game.PlayRun(until: () => CombatGameController.instance.isInBattle);
            game.Wait(1);
        });
    }

    private void Press(string control)
    {
        if (control == "Escape")
        {
            game.Escape();
        }
        else
        {
            game.TapAndSettle(control);
        }
    }

    /// <summary>
    /// Frames behind the loading screen do not count: that is where the waiting belongs. As the program's loop does, a frame
    /// with time to spare may collect the young objects in it, and that time counts as the frame's.
    /// </summary>
    private void PlayInRealTime(World world)
    {
        _trace?.BeforeFrame(world);
        var cost = window.Play(world);
        var spent = cost.Milliseconds + _idle.Use(FramePacer.FrameLength - TimeSpan.FromMilliseconds(cost.Milliseconds)).TotalMilliseconds;
        if (!game.IsLoading)
        {
            _frames.Add(spent);
            _trace?.AfterFrame(world, cost with { Milliseconds = spent }, FramePacer.FrameLength.TotalMilliseconds);
        }

        Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, FramePacer.FrameLength.TotalMilliseconds - spent)));
    }

    private Figure Time(string screen, Action open)
    {
        _frames.Clear();
        _ = _trace?.TakeLines();
        var collections = (GC.CollectionCount(0), GC.CollectionCount(1));
        var bitmaps = BitmapTally();
        var waits = CoreWaits.Now();
        open();
        var dropped = _frames.Sum(spent => (int)(spent / FramePacer.FrameLength.TotalMilliseconds));
        var measured = $"{dropped} dropped; worst {_frames.Max():0} ms, median {_frames.Median():0.0} ms";
        List<string> details = [.. _trace?.TakeLines() ?? []];
        if (_trace is not null)
        {
            details.Add($"    {_frames.Count} frames; young collections {GC.CollectionCount(0) - collections.Item1}, of them older too {GC.CollectionCount(1) - collections.Item2}; young room {_idle.Room >> 20} MB; {Given(bitmaps)}");
        }

        // An opening over its line says how much of its time the machine kept the game from a core.
        if (dropped > MostDropped)
        {
            details.Add($"    {CoreWaits.Now().Since(waits)}");
        }

        return new Figure($"First opening: {screen}", measured, $"at most {MostDropped}", dropped <= MostDropped, details.Count > 0 ? details : null);
    }

    /// <summary>The bitmaps given back over the cache's budget since an earlier count, and those it keeps.</summary>
    private string Given(RasterTally before)
    {
        var now = BitmapTally();
        return $"bitmaps given back {now.Evicted - before.Evicted} ({(now.EvictedBytes - before.EvictedBytes) >> 20} MB), made again {now.Remade - before.Remade}, kept {now.Kept >> 20} MB";
    }

    private RasterTally BitmapTally()
    {
        game.World.Activate();
        return World.OptionalService<RasterCache>()?.Tally ?? default;
    }

    /// <summary>The real server answers on other threads than the frame's.</summary>
    private sealed class InBackground(HttpMessageHandler server) : DelegatingHandler(server)
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.Run(() => base.SendAsync(request, cancellationToken), cancellationToken);
    }
}
