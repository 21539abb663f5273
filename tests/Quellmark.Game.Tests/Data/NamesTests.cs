/*
 * Checks the texts that Store builds from ids, types and amounts, and the names in the icon and
 * demon catalogs. One test sweeps a wide range of ids through the name lookups and leaves it to
 * World to report what went wrong, while the others compare exact texts. Names come from Loc in
 * its current language, so a test that needs another language sets it before asking.
 */
namespace Quellmark.Game.Tests;

public sealed class NamesTests : PlayerDataTest
{
    [Fact]
    public void EveryKeyThatIsBuiltFromAnIdHasItsText()
    {
        // The range goes well past the enum members. Casting an int to an enum is not checked, so
        // undefined values reach the lookups as well and have to be coped with.
        foreach (var id in Enumerable.Range(0, 1010))
        {
            _ = (Store.GetNameByType((CheckBlockType)id), Store.GetNameFCByID(id), Store.GetRarityNameById(id),
                Store.GetNameById(id));
            _ = (Store.GetNamePassive(id), Store.GetNameElement((ElementalType)id), Store.GetNameEssenceItem(id));
            _ = (Store.GetNameArmorObjects((EquipType)id), Store.GetNameArmorObjectsOld((EquipType)id));
            _ = (Store.GetDescriptionPassiveTenka((TenkaPassiveID)id), Store.GetDescriptionAwakening((AwakeID)id));
            _ = (Store.GetNameTenkaSankenMaterial((uint)id), Store.GetDescriptionTenkaSankenMaterial((uint)id));
            _ = (Store.GetNameFromMainSubjectType((MainSubjectHelpType)id),
                Store.GetNameFromSubMainSubjectType((SubMainSubjectHelpType)id));
            _ = Store.GetNameFromStoryScreenType((MainSubjectScreenStoryType)id);
            _ = Store.GetNameFromSubMainSubjectTypeStoryScreen((SubMainSubjectScreenStoryType)id);
            // Select is lazy; without ToList no text would be looked up at all. Six steps reach
            // the highest step that a multipassive has in the progress tests.
            _ = Enumerable.Range(1, 6).Select(step => Store.GetMultipassiveText(new OniModel { id = id }, step)).ToList();
            Assert.True(!Store.PassiveNeedInfo(id) || Loc.Has($"Demons_Passive_{id - 1}_Info"));
        }

        // The names above are thrown away, so this call is what turns failures gathered by the
        // world into a failed test.
        World.ThrowFailures();
    }

    [Fact]
    public void NamesGoByTheirOwnNumbering()
    {
        Assert.Equal("Extra Hits", Store.GetNameFromSubMainSubjectType(SubMainSubjectHelpType.BattleHits));
        Assert.Equal("Great Helmet Talisman", Store.GetNameByReward(new() { IDConsumableEssence = 19 }));
        // These ids are not the equipment tiers: 6 is a Rare tier there, while here 3 and 15 have
        // no name and 10 is already Enchanted +3.
        Assert.Equal(["", "Enchanted +3", "Divine", ""], new[] { 3, 10, 14, 15 }.Select(Store.GetRarityNameById));
        // Amounts up to 10,000 are written out. Above that they are rounded up to at most three
        // digits: 10,000.5 becomes 11K, 999,001 becomes 1M and 12,345,678 becomes 12.4M. An exact
        // 3,080,000 must stay 3.08M and not creep up through a floating-point error.
        Assert.Equal(
            ["2,125", "10,000", "11K", "999K", "1M", "1.5M", "3.08M", "3.08M", "12.4M", "250M"],
            new[] { 2125, 10000, 10000.5, 998_001, 999_001, 1_500_000, 3_079_200, 3_080_000, 12_345_678, 250_000_000 }.Select(Store.GetMoneyByK));
        Assert.Equal(
            ["potential/1", "potential/2", "potential/3", "potential/21", "potential/23"],
            new[] { 65, 70, 71, 165, 166 }.Select(Items._SOC._icons.GetPotetialLetter));
    }

    /// <summary>A good is named in the language, its rarity where the language puts it; a later tier has none to give.</summary>
    [Theory]
    [InlineData("en", "Common Forge Gem", "Divine Gem Fragments", "Forge Gem", "Magatamas")]
    [InlineData("vi", "Ngọc rèn Thường", "Mảnh ngọc Thần thánh", "Ngọc rèn", "Magatama")]
    [InlineData("ru", "Обычный кристалл", "Священный кристалл в осколках", "Кристалл", "Магатамы")]
    public void GoodsAreNamedInTheLanguage(string language, string gem, string fragments, string laterTier, string magatamas)
    {
        Loc.Language = language;
        // A quantity that makes a whole forge gem is named as the gem, a smaller one as fragments.
        // Rarity 3 has an empty name, so only the bare noun is left, without a stray space.
        Assert.Equal(
            [gem, fragments, laterTier, magatamas],
            new ElementRewardVIP[]
            {
                new() { GemQuantity = RarityTiers.FragmentsPerForgeGem, RarityGem = 1 },
                new() { GemQuantity = 1, RarityGem = 14 },
                new() { GemQuantity = RarityTiers.FragmentsPerForgeGem, RarityGem = 3 },
                new() { Magatamas = 5 },
            }.Select(Store.GetNameByReward));
    }

    [Fact]
    public void TheDemonCatalogAgreesWithTheWorld()
    {
        var world = Content.Yaml<Dictionary<string, List<Dictionary<string, object>>>>("world/demons.yaml")["demons"];
        // The YAML values arrive as plain objects, hence the conversion of the id. The check runs
        // one way: a demon known only to the catalog is not noticed.
        Assert.All(world, demon => Assert.Equal(demon["name"], Items._SOC._demons.GetName(Convert.ToInt32(demon["id"]))));
    }
}
