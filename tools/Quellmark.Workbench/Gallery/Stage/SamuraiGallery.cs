/*
 * Draws the samurai on sheets of cells: his clips over time, his armour sets, dyes and looks in a
 * standing pose, and the armour's icons; one page puts him in a screen's layout instead. Dressed
 * makes a new puppet for each use, so no change of armour carries over from one cell to another.
 * Stand turns a dressed puppet into a captioned cell, LineUp arranges cells in rows, and Strip
 * paints the finished sheet for the page.
 */
using SkiaSharp;

namespace Quellmark.Workbench;

/// <summary>The samurai: every clip, and every set on his back and as icons.</summary>
public static class SamuraiGallery
{
    private const int ShogunSet = 206;
    private const int ClipsPerSheet = 8;
    private const int SetsPerRow = 9;
    private const int DyeCount = 5;

    /// <summary>
    /// The frames are left, top, right and bottom around the puppet's origin, with y growing
    /// downwards. This one is 1,380 wide and 1,480 high, with 100 of it below the origin, much
    /// roomier than Standing's 780 by 920, so that moves stay inside.
    /// </summary>
    private static readonly SKRect ClipFrame = new(-520, -1380, 860, 100);
    private static readonly SKRect Standing = new(-340, -860, 440, 60);
    private static readonly SKRect IconFrame = SKRect.Create(100, 100);

    /// <summary>
    /// Only outfits named by digits alone are numbered sets; other names are skipped. They are
    /// sorted as numbers, so 9 comes before 14, which a sort of the names would reverse.
    /// </summary>
    private static IEnumerable<int> Sets =>
        EquipController.Wardrobe.Outfits.Keys.Where(name => name.All(char.IsDigit)).Select(int.Parse).Order();

    [Gallery("samurai/clips")]
    public static void Clips(Page page)
    {
        using var driver = Driver.Empty();
        var (duel, lobby, phantom) = (ClipSet.Load("samurai"), ClipSet.Load("samurai/lobby"), ClipSet.Load("samurai/phantom"));
        // Twenty clips would make sheets of 8, 8 and 4, titled "1", "2" and "3".
        foreach (var (index, clips) in duel.Clips.Chunk(ClipsPerSheet).Index())
        {
            page.Strip(Filmstrip.Puppet(Dressed(ShogunSet).Avatar, duel, clips, ClipFrame), $"{index + 1}");
        }

        Clip[] idles = [lobby.Find(ClipSet.Idle)!, lobby.Find("isLobby")!];
        page.Strip(Filmstrip.Puppet(Dressed(1).Avatar, lobby, idles, ClipFrame), "lobby");
        page.Strip(Filmstrip.Puppet(Dressed(ShogunSet).Avatar, phantom, [phantom.Find(ClipSet.Idle)!], ClipFrame), "phantom");
    }

    [Gallery("samurai/sets")]
    public static void Armour(Page page)
    {
        using var driver = Driver.Empty();
        int[] samples = [1, 6, 9, 14, ShogunSet, 304];
        // The dye is the outer loop, so the six samples of one dye follow each other. With the
        // samples' count as the row length, each of the five rows is one dye and each column one
        // set.
        var dyed = from dye in Enumerable.Range(1, DyeCount) from set in samples select Stand($"dye {dye}", Dressed(set, dye));
        page.Strip(LineUp(Sets.Select(set => Stand($"set {set}", Dressed(set))), SetsPerRow));
        page.Strip(LineUp(dyed, samples.Length), "dyes");
        page.Strip(LineUp(EquipController.Wardrobe.Looks.Keys.Select(Awakened), SetsPerRow), "looks");
    }

    [Gallery("samurai/icons")]
    public static void Icons(Page page)
    {
        using var driver = Driver.Empty();
        var (catalog, strip) = (new ScriptableArmoryController(), new Filmstrip(IconFrame, 1));
        // Sets are numbered before they are split into threes, so the dye runs on across rows: the
        // first five sets take dyes 1 to 5 and the sixth starts again at 1.
        foreach (var sets in Sets.Index().Chunk(3))
        {
            // A row holds every slot of up to three sets, from 0 to the weapon's, and only slot 0
            // carries the set's caption. A 96-pixel icon drawn at 2, 2 leaves an even margin of 2
            // in the 100 by 100 frame.
            strip.AddRow(
                from set in sets
                from slot in Enumerable.Range(0, EquipController.WeaponSlot + 1)
                let icon = Art.Get(catalog.GetIcon((EquipType)slot, set.Item, (set.Index % DyeCount) + 1))!
                select new Filmstrip.Cell(
                    slot == 0 ? $"set {set.Item}" : "", canvas => canvas.DrawImage(icon.Raster(new(96, 96)), 2, 2, Drawing.Smooth)));
        }

        page.Strip(strip);
    }

    [Gallery("samurai/in-a-screen")]
    public static void InAScreen(Page page)
    {
        SamuraiView View(int set, bool facesLeft) => new SamuraiView(facesLeft).Set(view => view.Equipment.DressInSet(set));
        page.Screen(() => new Widget(
            View(ShogunSet, facesLeft: false).Size(900, 1150).At(Anchor.Top, y: 0),
            View(1, facesLeft: true).Size(500, 640).At(Anchor.Bottom)).Fill());
    }

    /// <summary>Saves a sheet of puppets or effects as one of the page's pictures.</summary>
    public static void Strip(this Page page, Filmstrip strip, string title = "") =>
        page.Picture(Shots.Paint(strip.Width, strip.Height, strip.Draw), title);

    private static EquipController Dressed(int set, int dye = 0)
    {
        var equipment = new GameObject().With(new Puppet("samurai")).Add(new EquipController());
        equipment.DressInSet(set, dye);
        return equipment;
    }

    private static Filmstrip.Cell Awakened(string look)
    {
        // Set 6 is the base that each look is laid over. When the look is also an outfit's name,
        // its own katana is drawn and the weapon's material is left alone; otherwise the weapon
        // takes the look's material and no katana is named.
        var equipment = Dressed(6);
        equipment.ChangeAllArmourMaterials(look, weaponToo: !EquipController.Wardrobe.Outfits.ContainsKey(look));
        equipment.DrawKatana(EquipController.Wardrobe.Outfits.ContainsKey(look) ? look : null);
        return Stand(look, equipment);
    }

    private static Filmstrip.Cell Stand(string caption, EquipController equipment)
    {
        var clips = ClipSet.Load("samurai");
        return Filmstrip.Pose(caption, equipment.Avatar, clips, clips.Find(ClipSet.Idle)!);
    }

    private static Filmstrip LineUp(IEnumerable<Filmstrip.Cell> cells, int perRow)
    {
        var strip = new Filmstrip(Standing, 0.34f);
        // ToList runs the lazy query here, so the puppets are dressed at this point. The last row
        // may be shorter than the others.
        cells.Chunk(perRow).ToList().ForEach(strip.AddRow);
        return strip;
    }
}
