using SkiaSharp;

namespace Quellmark.Workbench;

/// <summary>The great bosses: each at the four difficulties, and every clip of it.</summary>
public static class GreatBossGallery
{
    private static readonly SKRect Standing = new(-560, -1220, 560, 80);
    private static readonly SKRect Moving = new(-900, -1400, 700, 300);
    private static readonly SKRect Stone = new(-180, -220, 180, 80);

    /// <summary>Seconds in which the figure of a wound dealt for the picture floats off.</summary>
    private const float WoundFades = 2;

    /// <summary>Each great boss, and the stones that Takara wakes, at the four difficulties and in every clip.</summary>
    [Gallery("yokai/great-bosses")]
    public static void Bosses(Page page)
    {
        using var driver = Driver.Empty();
        foreach (var kind in EnemyKinds.GreatBosses)
        {
            Show(page, kind, (Standing, 0.3f), Moving, scale: 0.16f);
        }

        Show(page, EnemyKinds.Find("TakaraFamiliar")!, (Stone, 0.8f), Stone, scale: 0.6f, awake: true);
    }

    /// <param name="awake">The looks are shown a second time as woken, their eye open.</param>
    private static void Show(Page page, EnemyKind kind, (SKRect Frame, float Scale) standing, SKRect moving, float scale, bool awake = false)
    {
        var set = ClipSet.Load(kind.Clips);
        var looks = new Filmstrip(standing.Frame, standing.Scale);
        foreach (var woken in awake ? [false, true] : new[] { false })
        {
            looks.AddRow(Enumerable.Range(0, 4).Select(difficulty => Filmstrip.Pose(
                $"{kind.Name} {difficulty + 1}", Display(kind, difficulty, woken), set, set.Find(ClipSet.Idle)!, 0)));
        }

        page.Picture(Render(looks), $"{kind.Art}-looks");
        page.Picture(Render(Filmstrip.Puppet(new Puppet(kind.Drawing), set, set.Clips, moving, scale)), $"{kind.Art}-clips");
    }

    private static Puppet Display(EnemyKind kind, int difficulty, bool woken)
    {
        var puppet = kind.MakeDisplay(difficulty).Get<Puppet>()!;
        if (woken)
        {
            puppet.Show("eye-open", true);
            puppet.Show("glow", true);
        }

        return puppet;
    }

    /// <summary>Each great boss in a real fight, beside the samurai, as a player meets it.</summary>
    [Gallery("yokai/great-boss-fights")]
    public static void Fights(Page page)
    {
        foreach (var kind in EnemyKinds.GreatBosses)
        {
            using var duel = Duel.Start(new() { Enemy = kind.Name, Boss = true, Difficulty = 2, PlayerNumbers = new(100, 100, 90_000) });
            duel.Wait(0.5f);
            page.Screen(duel, kind.Art);
        }
    }

    /// <summary>The moments that only a fight shows: spheres up, tails lit, stones awake.</summary>
    [Gallery("yokai/great-boss-moments")]
    public static void Moments(Page page)
    {
        (string Enemy, string Shot, Action<Duel> Stage)[] moments =
        [
            ("Yuki Onna", "yuki-onna-spheres", duel => RaiseSpheres((YukiOnna)duel.Enemy)),
            ("Ayakashi", "ayakashi-wave", duel => ((Ayakashi)duel.Enemy).InvokeSpheres()),
            ("Kyubi", "kyubi-nine-tails", _ => { }),
            ("Takara", "takara-stones", duel => ((Takara)duel.Enemy).Familiars.Take(5).ToList().ForEach(familiar => familiar.Activate())),
            ("Kyubi", "kyubi-spent-tails", SpendTails),
            ("LordOni", "lord-oni-armour", ReddenArmour),
            ("LordOni", "lord-oni-meteorite", CallMeteorite),
        ];
        foreach (var (enemy, shot, stage) in moments)
        {
            using var duel = Duel.Start(new() { Enemy = enemy, Boss = true, Difficulty = 1, PlayerNumbers = new(100, 100, 90_000) });
            duel.PacifyEnemy();
            duel.Wound(0.2f);

            // The wound's own figure floats off first: a player never sees it.
            duel.Wait(WoundFades);
            stage(duel);
            duel.Wait(1.2f);
            page.Screen(duel, shot);
        }
    }

    /// <summary>The giant skeleton in each of the fields kept for him, the great grave and the moonlit pass's bones; in the pass, three of his teeth knocked out.</summary>
    [Gallery("yokai/great-boss-lairs")]
    public static void Lairs(Page page)
    {
        (int Scenery, int Variant, int Cuts, string Shot)[] lairs =
        [
            (Scenery.Graveyard, SceneryRules.Lair, 0, "gashadokuro-graveyard"),
            (Scenery.MoonlitPass, SceneryRules.BoneField, 3, "gashadokuro-moonlit-pass"),
        ];
        foreach (var (scenery, variant, cuts, shot) in lairs)
        {
            using var duel = Duel.Start(new()
            {
                Enemy = null,
                Difficulty = 2,
                PlayerNumbers = new(100, 100, 90_000),
                BeforeScene = _ => Database.instance.dungeonModel!.id_dungeon_scene = scenery,
            });
            (duel.Fight.DCC.Scenario1.Id, duel.Fight.DCC.Scenario1.Variant) = (scenery, variant);
            duel.Spawn("Gashadokuro", boss: true);
            duel.PacifyEnemy();
            KnockOutTeeth(duel, cuts);
            duel.Wait(1.5f);
            page.Screen(duel, shot);
        }
    }

    /// <summary>Three full counters against her closing blow: three of her tails turn white.</summary>
    private static void SpendTails(Duel duel)
    {
        var fox = (Kyubi)duel.Enemy;
        for (var counter = 0; counter < 3; counter++)
        {
            duel.Player.Stats.Countering = true;
            fox.ApplyDmgPenetrationLast();
            duel.Wait(0.45f);
            duel.Player.Stats.Countering = false;
        }
    }

    /// <summary>
    /// A meteorite on its way down, still high enough for its mark to be read. It is slowed for the picture, which is taken
    /// later than its fall would last.
    /// </summary>
    private static void CallMeteorite(Duel duel)
    {
        var oni = (LordOni)duel.Enemy;
        oni.CheckBurstMeteoriteByFase();
        duel.WaitUntil(() => oni.Meteorite is not null);
        var rock = oni.Meteorite!.Value.Rock;
        rock.initialVel = rock.speed /= 2;
    }

    /// <summary>His armour on, and half-way to breaking.</summary>
    private static void ReddenArmour(Duel duel)
    {
        var oni = (LordOni)duel.Enemy;
        oni.SetArmorElemnets();
        while (oni.DamageReceived < oni.DamageToBreak / 2)
        {
            duel.Hit(SlashType.Center, damage: oni.DamageToBreak);
        }
    }

    /// <summary>Each downward cut knocks a pair of teeth out of his jaw.</summary>
    private static void KnockOutTeeth(Duel duel, int cuts)
    {
        for (var cut = 0; cut < cuts; cut++)
        {
            duel.Hit(SlashType.Down, damage: 1);
        }
    }

    private static void RaiseSpheres(YukiOnna yuki)
    {
        while (yuki.NumberSpheres < 3)
        {
            yuki.CheckAddUltiSphere();
        }
    }

    private static SKImage Render(Filmstrip strip)
    {
        using var surface = SKSurface.Create(new SKImageInfo(strip.Width, strip.Height));
        strip.Draw(surface.Canvas);
        return surface.Snapshot();
    }
}
