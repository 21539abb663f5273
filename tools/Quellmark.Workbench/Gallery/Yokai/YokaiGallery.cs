/*
 * Draws the opponents in three ways. Line-ups and clips are posed from puppets into a filmstrip,
 * which Render turns into an image without any fight. The moves are caught in real duels, each run
 * until a condition holds and then pictured as a tile of one sheet. The last gallery takes the
 * screen of an ordinary duel after its automatic controls have been tapped.
 */
using SkiaSharp;

namespace Quellmark.Workbench;

/// <summary>Every opponent: side by side, clip by clip, and facing the samurai.</summary>
public static class YokaiGallery
{
    private static readonly SKRect Standing = new(-420, -980, 420, 60);
    private static readonly SKRect Moving = new(-800, -1120, 560, 200);

    /// <summary>
    /// Kinds that share their art count once, by the first of them, so the pictures that Clips
    /// titles by art do not repeat a title.
    /// </summary>
    private static IEnumerable<EnemyKind> Bodies => EnemyKinds.All.DistinctBy(kind => kind.Art);

    [Gallery("yokai/line-up")]
    public static void LineUp(Page page)
    {
        using var driver = Driver.Empty();
        page.Picture(Render(LineUp(Bodies.Where(kind => !kind.IsSamurai), difficulty: 0)));
        page.Picture(Render(LineUp(EnemyKinds.Yokai, difficulty: 1)), "hard");
        page.Picture(Render(LineUp(EnemyKinds.Yokai, difficulty: 2)), "deadly");
    }

    [Gallery("yokai/clips")]
    public static void Clips(Page page)
    {
        using var driver = Driver.Empty();
        foreach (var kind in Bodies)
        {
            var set = ClipSet.Load(kind.Clips);
            page.Picture(Render(Filmstrip.Puppet(new Puppet(kind.Drawing), set, set.Clips, Moving, scale: 0.16f)), kind.Art);
        }
    }

    [Gallery("yokai/effects")]
    public static void Effects(Page page)
    {
        using var driver = Driver.Empty();
        // The names are the keys of the YAML file, so an effect added there joins the picture: a
        // key "x" is drawn as "yokai/x".
        var names = Content.Yaml<Dictionary<string, object>>("effects/yokai.yaml").Keys.Select(name => $"yokai/{name}");
        page.Picture(Render(Filmstrip.Effects(names, new SKRect(-900, -700, 900, 700), scale: 0.11f)));
    }

    /// <summary>The moves whose looks come from the fight rather than from a clip.</summary>
    [Gallery("yokai/moves")]
    public static void Moves(Page page)
    {
        var tiles = new List<Tile>();
        // Each catch runs a duel of its own, disposed of at the end. The preparation comes before
        // the wait, since it may bring about the moment waited for; the further time then lets the
        // move unfold before the tile is rendered.
        void Catch(string name, string title, Func<Duel, bool> moment, float later, bool boss = false, Action<Duel>? prepare = null)
        {
            using var duel = Duel.Start(new() { Enemy = name, Boss = boss, PlayerNumbers = new(100, 100, 90_000) });
            prepare?.Invoke(duel);
            duel.WaitUntil(() => moment(duel), 120);
            duel.Wait(later);
            tiles.Add(new Tile(title, Shots.Render(duel.World, 0.36f)));
        }

        // Asks the scenes and not the duel, so any ProjLoop found counts, whoever sent it.
        static bool Shooting(Duel _) => Scenes.Find<ProjLoop>() is not null;
        static Action<Duel> Wound(float life) => duel => duel.Wound(life);
        Catch("Tanuki", "stone and pebble", Shooting, 0.25f);
        Catch("Masuku", "ghost fire", Shooting, 0.2f);
        Catch("Yurei", "soul flame", Shooting, 0.2f);
        Catch("SpiderWood", "burr", Shooting, 0.2f, boss: true);
        Catch("Ranpu", "glare", duel => duel.Enemy.Animator.IsInState("Bright"), 1.2f);
        Catch("Akashita", "wrapped", duel => duel.Enemy is Akashita { Covering: true }, 0.3f, boss: true, Wound(0.7f));
        Catch("Tengu", "wind slash", Shooting, 0.2f, boss: true);
        Catch("Tengu", "orb", duel => duel.Enemy is Tengu { OrbTemp: not null }, 0.8f, boss: true, Wound(0.45f));
        Catch("Orochi", "lit heads", duel => duel.Enemy is Orochi { CanMakeCancel: true }, 1, boss: true, Wound(0.5f));
        // The count must be seen at exactly 1, the last value before 0; the picture follows 0.05
        // later.
        Catch("Katawaguruma", "blow", duel => duel.FramesToBlow == 1, 0.05f, boss: true);
        Catch("Bot", "rival", duel => duel.FramesToBlow == 10, 0);
        Catch("Tengu", "ultimate", duel => duel.Enemy.Animator.IsInState("isPerformUlti"), 0.45f, boss: true, Wound(0.2f));
        Catch("Gashadokuro", "teeth", Shooting, 0.3f, boss: true);
        Catch("Gashadokuro", "both hands", duel => duel.Enemy.Animator.IsInState("isBothHands"), 1.1f, boss: true, duel =>
        {
            duel.Enemy.Dificulty = 2;
            duel.Wound(0.3f);
        });
        Catch("LordOni", "meteorite", duel => duel.Enemy is LordOni { Meteorite: not null }, 1.1f, boss: true, duel =>
        {
            duel.Enemy.Dificulty = 2;
            duel.Wound(0.3f);
        });
        Catch("LordOni", "armour", duel => duel.Enemy is LordOni { Armored: true }, 0.5f, boss: true, duel =>
        {
            duel.Enemy.Stats._LVL = 40;
            duel.Wound(0.7f);
        });
        // The condition holds at once for these two, so only the further time decides what is
        // seen.
        Catch("BarrelCoins", "barrel", _ => true, 1);
        Catch("Bambomb", "bomb", _ => true, 1.8f);
        // Tiles keep the order of the catches: these 18 fill rows of 7, 7 and 4.
        page.Sheet(tiles, columns: 7);
    }

    [Gallery("combat/auto")]
    public static void Auto(Page page)
    {
        using var duel = Duel.Start(new() { Enemy = "Akki" });
        duel.Tap("Auto");
        duel.Tap("Auto");
        duel.Tap("AutoSpeed");
        duel.Tap("AutoPotions");
        page.Screen(duel);
    }

    private static Filmstrip LineUp(IEnumerable<EnemyKind> kinds, int difficulty)
    {
        var strip = new Filmstrip(Standing, 0.36f);
        // Rows hold six at most: 14 kinds would make rows of 6, 6 and 2.
        foreach (var row in kinds.Chunk(6))
        {
            strip.AddRow(row.Select(kind =>
            {
                var set = ClipSet.Load(kind.Clips);
                // A kind without the weak clip falls back on its idle one, which must then exist.
                var clip = set.Find("isWeak") ?? set.Find(ClipSet.Idle)!;
                // A looping clip is posed at its start, one that plays once at 0.4, when its
                // movement is under way.
                return Filmstrip.Pose(kind.Name, kind.MakeDisplay(difficulty).Get<Puppet>()!, set, clip, clip.Loop ? 0 : 0.4f);
            }));
        }

        return strip;
    }

    /// <summary>
    /// The surface takes its size from the strip, so every row must be added before this call. The
    /// snapshot outlives the surface, which is disposed of on return.
    /// </summary>
    private static SKImage Render(Filmstrip strip)
    {
        using var surface = SKSurface.Create(new SKImageInfo(strip.Width, strip.Height));
        strip.Draw(surface.Canvas);
        return surface.Snapshot();
    }
}
