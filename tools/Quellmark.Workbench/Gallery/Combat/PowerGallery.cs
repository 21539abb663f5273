/*
 * Films slashes, full counters, states and ultimates in real duels and lays them out for
 * comparison. Most methods hand Sheets a lazy sequence of rows, so a row's duel is played only
 * when Sheets asks for it. A row is one clip of equally spaced tiles, cropped to the part of the
 * screen that matters. Sturdy is the setup that the duels start from, varied by copies.
 */
using SkiaSharp;

namespace Quellmark.Workbench;

/// <summary>Full counters, states and ultimates as they look in a real fight.</summary>
public static class PowerGallery
{
    /// <summary>
    /// Also the number of columns on a sheet, so a clip fills exactly one row. Filming another
    /// number of frames would break the rows apart.
    /// </summary>
    private const int Frames = 8;
    private const int RowsPerSheet = 6;

    /// <summary>
    /// Left, top, right and bottom, so both crops are 1080 wide. Stage begins 260 higher than
    /// Fighters, which leaves room for the ultimates above the heads.
    /// </summary>
    private static readonly SKRect Fighters = new(0, 480, 1080, 1720);
    private static readonly SKRect Stage = new(0, 220, 1080, 1720);
    private static readonly DuelSetup Sturdy =
        new() { Enemy = "Kappa", PlayerNumbers = new(100, 100, 100_000), EnemyNumbers = new(100, 100, 1_000_000) };

    /// <summary>An oni of every kind of ultimate.</summary>
    private static readonly int[] Onis =
    [
        1, 101, 106, 201, 202, 203, 204, 205, 211, 216, 220, 226, 228,
        231, 236, 244, 245, 251, 256, 262, 272, 275, 276, 277, 281, 282, 287, 292, 293, 1001, 1002, 1003, 1004,
    ];

    [Gallery("powers/slashes")]
    public static void Slashes(Page page)
    {
        // One duel serves every element. The rows are made lazily, but Sheets goes through them
        // all before this method ends and disposes the duel.
        using var duel = Duel.Start(Sturdy);
        duel.PacifyEnemy();
        Vector2[] swipes = [Vector2.UnitY, Vector2.UnitX, -Vector2.UnitY];
        Sheets(page, Enum.GetValues<ElementalType>().Select((element, index) =>
        {
            duel.Player.Stats.EleType = element;
            // The slash of the row before must be over, or the swipe would be lost.
            duel.WaitUntil(() => duel.CanSlash);
            // The three directions take turns: index 3, the fourth element, swipes like the first.
            duel.Swipe(swipes[index % swipes.Length]);
            return Page.Film(duel, 0.4f, Frames, Fighters, $"{element}");
        }));
    }

    /// <summary>
    /// Each kind needs its own duel, as the counter is part of the setup. The duel is disposed as
    /// soon as its row is filmed, before the next one starts.
    /// </summary>
    [Gallery("powers/counters")]
    public static void Counters(Page page) => Sheets(page, Enum.GetValues<FullCounterType>().Select(kind =>
    {
        using var duel = Duel.Start(Sturdy with { Counter = kind, Enemy = "Surippa" });
        duel.Counter();
        return Page.Film(duel, 0.8f, Frames, Fighters, $"{kind}");
    }));

    [Gallery("powers/states")]
    public static void States(Page page)
    {
        using var duel = Duel.Start(Sturdy);
        duel.PacifyEnemy();
        var tiles = new List<Tile>();
        // Only looping effects are taken, since one that ends by itself could be gone before its
        // single tile is taken.
        foreach (var (name, _) in NamedEffect.Catalog.Where(row => EffectRecipe.Find(row.Value.Effect)!.Loop))
        {
            duel.Fight.PC.ExecuteParticle(name);
            tiles.AddRange(Page.Film(duel, 1.1f, 1, Fighters, name));
            // Stopped at once, so that the next state is shown alone.
            duel.Fight.PC.StopParticle(name);
        }

        page.Sheet(tiles, Frames);
    }

    [Gallery("powers/ultimates")]
    public static void Ultimates(Page page) => Sheets(page, Onis.Select(id =>
    {
        using var duel = Duel.Start(Sturdy with { Oni = id });
        // The clip is found through the oni that is equipped, which gives both the name to wait
        // for and the length to film.
        var clip = ClipSet.Load("samurai").Find(UltimateClips.FlagOf(duel.Player._OniSystem._oniEquipped))!;
        duel.PacifyEnemy();
        duel.Player._OniSystem.AddCharge(100);
        duel.Wait(1);
        duel.Tap("Ultimate");
        // Filming starts when the animator enters the clip, so no tile is spent on the way there.
        duel.WaitUntil(() => duel.Player.Object.Get<Animator>()!.IsInState(clip.Name));
        // Stops a quarter of a second short, so a clip of 3 seconds is filmed for 2.75 and the
        // last tile still shows the ultimate.
        return Page.Film(duel, clip.Length - 0.25f, Frames, Stage, $"{id}");
    }));

    [Gallery("powers/overlay")]
    public static void Overlay(Page page)
    {
        using var duel = Duel.Start(Sturdy.WithOni() with { Counter = FullCounterType.WitchTime });
        duel.Player._OniSystem.AddCharge(100);
        duel.Counter();
        duel.WaitUntil(() => duel.Fight.CSystem.Active);
        // The swipes come while the combo is active, and the picture is taken with it still on
        // screen.
        foreach (var swipe in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY })
        {
            duel.Swipe(swipe);
            duel.Wait(0.3f);
        }

        page.Screen(duel);
    }

    /// <summary>
    /// Rows are taken six at a time and numbered from 1. The 33 onis make six sheets, the last with
    /// three rows.
    /// </summary>
    private static void Sheets(Page page, IEnumerable<List<Tile>> rows)
    {
        foreach (var (index, sheet) in rows.Chunk(RowsPerSheet).Index())
        {
            page.Sheet([.. sheet.SelectMany(row => row)], Frames, $"{index + 1}");
        }
    }
}
