namespace Quellmark.Game.App;

public enum AssetBundleEnum
{
    NONE,
    ONI,
    ICONS,
    EVENT,
    QUESTBATTLE,
    GREATICONS,
    RAIDBOSS,
    DBTIER,
    DOJOTIER,
    SPECIALTIER,
    TIERC,
    TIERB,
    TIERA,
    TIERS,
    TENKASANKEN,
    TENKASANKENICONS,
    NEWPURCHASE,
}

/// <summary>
/// The art, in packs that are fetched and released together. A pack is a few folders of <c>content/art/</c>: fetching it
/// reads them in the background, so that screens open without a stall. A picture asked for sooner is read on the spot.
/// Screens name their pictures by path: one that is missing draws nothing and is reported, so there is no error picture.
/// </summary>
public sealed class AssetBundleController : Component
{
    private static readonly AssetBundleEnum[] LobbySet =
    [
        AssetBundleEnum.ICONS, AssetBundleEnum.EVENT, AssetBundleEnum.QUESTBATTLE, AssetBundleEnum.GREATICONS,
        AssetBundleEnum.RAIDBOSS, AssetBundleEnum.TENKASANKEN, AssetBundleEnum.TENKASANKENICONS, AssetBundleEnum.NEWPURCHASE,
    ];

    private readonly HashSet<AssetBundleEnum> _requested = [];

    /// <summary>The demon boss whose figure is to be read ahead, and the figure once read, until one stands it.</summary>
    private (string Asset, int Difficulty)? _bossToRead;
    private (string Asset, int Difficulty, GameObject Body)? _bossRead;

    public static AssetBundleController instance => World.Instance<AssetBundleController>();

    private static bool ReadsAhead => World.Service<GameSettings>().ReadsArtAhead;

    /// <summary>
    /// Requests every pack, the lobby's first, and reads the effects, which a fight cannot stop for. Every opponent's clips
    /// are checked here for the events that its behaviour waits on, so that a broken set is reported before any fight.
    /// </summary>
    public void InitGoogle()
    {
        CheckEnemyClips();
        if (ReadsAhead)
        {
            Background.Ahead(() => EffectRecipe.Names.ToList().ForEach(name => EffectRecipe.Find(name)));
        }

        Request(LobbySet);
        Request(Enum.GetValues<AssetBundleEnum>());
    }

    /// <summary>Reads the figures of a dungeon's yokai, each in the colours that it will wear there.</summary>
    public void LoadEnemies(DungeonModel? dungeon)
    {
        var met = ReadsAhead ? dungeon?.floor_list.SelectMany(floor => floor.enemies) : null;
        foreach (var enemy in met?.DistinctBy(enemy => (enemy.asset_name, enemy.id_difficulty)) ?? [])
        {
            EnemyKinds.Find(enemy.asset_name)?.MakeDisplay(enemy.id_difficulty - 1).Get<Puppet>()!.ReadAhead();
        }
    }

    /// <summary>
    /// Reads the figure of a demon boss that a run uncovered, which its announcement stands in the window, a frame later:
    /// the reply that uncovered it fills the run's results in this one.
    /// </summary>
    public void LoadDemonBoss(DemonBossModel boss, DemonBossProgressModel row)
    {
        if (ReadsAhead && DataManager.instance.GetDemonBossEnemyModelFunction(boss, row) is { } enemy)
        {
            _bossToRead = (enemy.enemy_asset_name, Math.Max(0, enemy.enemy_id_difficulty - 1));
            Run(ReadBossNextFrame());
        }
    }

    /// <summary>
    /// The figure of the boss read ahead, for a figure of that boss to stand instead of making its own: made in the
    /// frame that asks for it, if that comes before the frame in which it was to be made. Null for any other boss.
    /// </summary>
    public GameObject? TakeBoss(string asset, int difficulty)
    {
        if (_bossToRead == (asset, difficulty))
        {
            ReadBoss();
        }

        if (_bossRead is not { } read || (read.Asset, read.Difficulty) != (asset, difficulty))
        {
            return null;
        }

        _bossRead = null;
        return read.Body;
    }

    private IEnumerator<Wait> ReadBossNextFrame()
    {
        yield return Wait.Frame;
        ReadBoss();
    }

    private void ReadBoss()
    {
        if (_bossToRead is not { } boss || EnemyKinds.Find(boss.Asset) is not { } kind)
        {
            return;
        }

        _bossToRead = null;
        _bossRead?.Body.Destroy();
        var body = kind.MakeDisplay(boss.Difficulty);
        body.Get<Puppet>()!.ReadAhead();
        _bossRead = (boss.Asset, boss.Difficulty, body);
    }

    public void LoadLobbyCoroutines() => Request(LobbySet);

    public void LoadLobby() => Request(AssetBundleEnum.GREATICONS);

    public void LoadIcons() => Request(AssetBundleEnum.ICONS);

    public void LoadRewardEvent() => Request(AssetBundleEnum.EVENT);

    public void LoadTS() => Request(AssetBundleEnum.TENKASANKENICONS);

    /// <summary>Their bitmaps then age out of the cache as the next scene's come in.</summary>
    public void UnloadLobby() => _requested.ExceptWith(LobbySet);

    public void UnLoadLobbyNoIcons() => _requested.ExceptWith(LobbySet.Where(pack => pack != AssetBundleEnum.ICONS));

    protected override void OnCreate() => ClaimInstance();

    /// <summary>The first picture waits for nothing of this, so it comes a frame later.</summary>
    protected override void OnStart() => After(0, InitGoogle);

    /// <summary>Reading them all takes a while, which a window spends in the background and the sign-in screen does not wait for.</summary>
    private void CheckEnemyClips()
    {
        if (ReadsAhead)
        {
            Run(ReportWhenRead(Task.Run(EnemyKinds.ReadClipsAhead)));
        }
        else
        {
            EnemyKinds.ReportFaults();
        }
    }

    private static IEnumerator<Wait> ReportWhenRead(Task reading)
    {
        yield return Wait.Until(() => reading.IsCompleted);
        EnemyKinds.ReportFaults();
    }

    private static string[] FoldersOf(AssetBundleEnum pack) =>
        Content.Yaml<Dictionary<AssetBundleEnum, string[]>>("catalogs/packs.yaml").GetValueOrDefault(pack, []);

    /// <summary>
    /// The list of packs is read in the background too: the first request, a frame after the first picture, read it in that
    /// frame. A plain loop, since the framework's queries over the packs were compiled in that frame, some forty methods.
    /// </summary>
    private void Request(params AssetBundleEnum[] packs)
    {
        var wanted = new List<AssetBundleEnum>(packs.Length);
        foreach (var pack in packs)
        {
            if (_requested.Add(pack))
            {
                wanted.Add(pack);
            }
        }

        if (ReadsAhead)
        {
            Background.Ahead(() => Art.ReadAhead([.. wanted.SelectMany(FoldersOf)]));
        }
    }
}
