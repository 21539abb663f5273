/*
 * Dresses a samurai puppet through EquipController and reads back what hangs on its parts, in
 * which colours and under which sheen. xUnit makes a new instance for each test, so every test
 * starts with its own world and undressed puppet, and Dispose ends that world afterwards. Most
 * tests put something on, check it, then take it off to see that the earlier look returns.
 */
namespace Quellmark.Game.Tests;

public sealed class DressingTests : IDisposable
{
    /// <summary>
    /// The skin tone before any palette is applied; a palette that leaves skin alone gives it back
    /// unchanged.
    /// </summary>
    private const string DrawnSkin = "#f2c49a";

    /// <summary>
    /// Declared first because field initialisers run in order, and the world must exist before the
    /// object below is made.
    /// </summary>
    private readonly World _world = new();
    private readonly EquipController _equipment = new GameObject().With(new Puppet("samurai")).Add(new EquipController());

    private Puppet Avatar => _equipment.Avatar;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void EverySetOfTheWorldIsDrawnInFullAndNoTwoLookAlike()
    {
        var sets = Content.Yaml<List<Dictionary<string, object>>>("world/sets.yaml").Select(set => $"{set["id"]}");
        var wardrobe = EquipController.Wardrobe;
        var shapes = new HashSet<string>();
        foreach (var outfit in sets.Select(set => wardrobe.Outfits[set]))
        {
            foreach (var piece in wardrobe.Pieces.Values)
            {
                // Slots for which the outfit names no shape are skipped, so the check that some
                // remain keeps the ones after it from passing on nothing.
                var slots = piece.Slots.Where(slot => outfit.Shapes.ContainsKey(slot.Key)).ToList();
                Assert.NotEmpty(slots);
                Assert.All(slots, slot => Assert.True(new Attachment(piece.Art, $"{slot.Key}-{outfit.Shapes[slot.Key]}").Exists));
                Assert.All(slots.SelectMany(slot => slot.Value), joint => Assert.True(Avatar.HasPart(joint)));
            }

            // Add returns false when an earlier set already gave the same combination of shapes.
            Assert.True(shapes.Add(string.Concat(outfit.Shapes)));
        }
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(6, false)]
    public void OnlyTheFirstHelmetLeavesTheHairShowing(int set, bool hair)
    {
        _equipment.EquipElement((int)EquipType.Helmet, set, "61_2");
        Assert.Equal(hair, Avatar.Shows("hair"));

        _equipment.UnEquip((int)EquipType.Helmet);
        Assert.Equal((true, null), (Avatar.Shows("hair"), Avatar.AttachmentOn("helm")));
    }

    [Theory]
    [InlineData(17, "#a4aca8")]
    [InlineData(207, "#c07c44")]
    [InlineData(6, DrawnSkin)]
    public void TheSkinFollowsTheFiguresOwnBreastplate(int set, string skin)
    {
        // The gloves are of set 207, which has a skin tone of its own as a breastplate. They must
        // still take the tone of the breastplate worn, even when that is the drawn one.
        _equipment.EquipElement((int)EquipType.Forearm, 207, "2075_1");
        _equipment.EquipElement((int)EquipType.Breastplate, set, "1_1");
        Assert.Equal((skin, skin), (Avatar.Palette!.Apply(DrawnSkin), Avatar.AttachmentOn("glove-front")!.Palette!.Apply(DrawnSkin)));

        _equipment.UnEquip((int)EquipType.Breastplate);
        Assert.Equal(DrawnSkin, Avatar.Palette.Apply(DrawnSkin));
    }

    [Fact]
    public void AnUnknownWeaponKeepsTheLastInAPreviewAndIsTheFirstKatanaOtherwise()
    {
        // A known weapon goes first, so that the unknown one has something to leave in place.
        _equipment.PreviewWeapon("190_3");
        _equipment.PreviewWeapon("9990_1");
        Assert.Equal("sword-ice", Avatar.AttachmentOn("sword")!.Group);

        _equipment.EquipWeaponBot("9990_1");
        Assert.Equal("sword-nicked", Avatar.AttachmentOn("sword")!.Group);
    }

    [Fact]
    public void AnAwakeningCoversTheDyeAndGivesItBack()
    {
        string Colors() => Avatar.AttachmentOn("cuirass")!.Palette!.Key;
        _equipment.DressInSet(6, colorid: 1);
        var wildlife = Colors();
        _equipment.DressInSet(6, colorid: 2);
        var blood = Colors();
        _equipment.ChangeAllArmourMaterials("arashi");
        Assert.Distinct([wildlife, blood, Colors()]);

        // The awakening must give back dye 2, the last one worn, and not dye 1 or the undyed look.
        _equipment.GoToNormality();
        Assert.Equal(blood, Colors());
    }

    /// <summary>The awakened light follows the game's clock, a tenth of a piece a second across and a fifth down.</summary>
    [Fact]
    public void TheAwakenedLightDriftsWithTheGamesClockUntilNormality()
    {
        _equipment.Object.Spawn();
        _equipment.AddPannerEffectArashi(Rgba.Hex("#ffd98a"));
        _world.Run(2);

        // The offset divided by the clock is the drift per second; rounding to three decimals
        // absorbs float error.
        var drift = Avatar.SheenOffset / Time.Now;
        Assert.Equal((Rgba.Hex("#ffd98a"), 0.1f, 0.2f), (Avatar.Sheen, MathF.Round(drift.X, 3), MathF.Round(drift.Y, 3)));

        _equipment.GoToNormality();
        // A tick passes first, so an update that went on painting the sheen would be caught.
        _world.Tick();
        Assert.Equal(Rgba.Clear, Avatar.Sheen);
    }
}
