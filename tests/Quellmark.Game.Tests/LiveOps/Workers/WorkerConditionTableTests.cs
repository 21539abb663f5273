/*
 * Pins each general condition of the worker missions from two sides: the demons that meet it,
 * through WorkerRules, and the words that describe it, through WorkerTexts. Both theories build a
 * ConditionContractGeneral from their row and compare the outcome as one string. A new kind of
 * condition needs a row in both, since neither walks the enum by itself.
 */
namespace Quellmark.Game.Tests.LiveOps.Contracts;

/// <summary>The worker missions' general conditions, row by row: which demon meets each, and how each is worded.</summary>
public sealed class WorkerConditionTableTests : PlayerDataTest
{
    /// <summary>
    /// Attribute arguments must be constants, so these short names are const fields and keep the
    /// rows below readable.
    /// </summary>
    private const ConditionContractGeneralEnum ElIn = ConditionContractGeneralEnum.element_inclusive;
    private const ConditionContractGeneralEnum ElOut = ConditionContractGeneralEnum.element_exclusive;
    private const ConditionContractGeneralEnum TwoIn = ConditionContractGeneralEnum.two_element_inclusive;
    private const ConditionContractGeneralEnum TwoOut = ConditionContractGeneralEnum.two_element_exclusive;

    /// <summary>The elements 1 to 5 (at rarity 1) and the rarities 1 to 3 (of element 1) that meet each condition.</summary>
    [Theory]
    [InlineData(ElIn, 2, 0, "2", "")]
    [InlineData(ElOut, 2, 0, "1 3 4 5", "1 2 3")]
    [InlineData(TwoIn, 2, 4, "2 4", "")]
    [InlineData(TwoOut, 2, 4, "1 3 5", "1 2 3")]
    [InlineData(ConditionContractGeneralEnum._rarity_4_or_more, 0, 0, "", "2 3")]
    [InlineData(ConditionContractGeneralEnum.rarity_only_3, 0, 0, "1 2 3 4 5", "1")]
    [InlineData(ConditionContractGeneralEnum.rarity_only_4, 0, 0, "", "2")]
    [InlineData(ConditionContractGeneralEnum.rarity_not_4, 0, 0, "1 2 3 4 5", "1 3")]
    [InlineData(ConditionContractGeneralEnum.rarity_only_5, 0, 0, "", "3")]
    [InlineData(ConditionContractGeneralEnum.rarity_4_or_less, 0, 0, "1 2 3 4 5", "1 2")]
    [InlineData(ConditionContractGeneralEnum.condition_none, 0, 0, "", "")]
    public void Each_condition_is_met_by_the_demons_its_row_names(ConditionContractGeneralEnum type, int value, int value2, string elements, string rarities)
    {
        var condition = new ConditionContractGeneral { type = type, value = value, value2 = value2 };
        // Gives the keys of the demons that pass, in the order they were supplied and parted by
        // spaces. No match gives an empty string, which is how condition_none is shown to be met
        // by nobody.
        string Meeting(IEnumerable<(int Key, OniModel Demon)> demons) =>
            string.Join(' ', demons.Where(pair => WorkerRules.CanCompleteCondition(condition, pair.Demon)).Select(pair => pair.Key));

        // Rarity stays at 1 while the element varies, so a condition that refuses rarity 1, such
        // as rarity_only_4, leaves this list empty.
        Assert.Equal(elements, Meeting(Enumerable.Range(1, 5).Select(element => (element, new OniModel { id_oni_elemental_type = element, id_oni_rarity = 1 }))));
        // Rarity ids run two below the numbers in the enum names: id 1 meets rarity_only_3 and id
        // 3 meets rarity_only_5. The element stays at 1, so an inclusive condition on element 2
        // leaves this list empty.
        Assert.Equal(rarities, Meeting(Enumerable.Range(1, 3).Select(rarity => (rarity, new OniModel { id_oni_elemental_type = 1, id_oni_rarity = rarity }))));
    }

    /// <summary>The keys of each row's words, joined with no separator, and the element names at their places.</summary>
    [Theory]
    [InlineData(ElIn, "elincl {1}")]
    [InlineData(ElOut, "elexcl {1}")]
    [InlineData(TwoIn, "2elin1 {1} 2elin2 {2}")]
    [InlineData(TwoOut, "2elex1 {1} 2elex2 {2}")]
    [InlineData(ConditionContractGeneralEnum._rarity_4_or_more, "4more")]
    [InlineData(ConditionContractGeneralEnum.rarity_only_3, "only3")]
    [InlineData(ConditionContractGeneralEnum.rarity_only_4, "only4")]
    [InlineData(ConditionContractGeneralEnum.rarity_not_4, "not4")]
    [InlineData(ConditionContractGeneralEnum.rarity_only_5, "only5")]
    [InlineData(ConditionContractGeneralEnum.rarity_4_or_less, "4orless")]
    [InlineData(ConditionContractGeneralEnum.condition_none, "")]
    public void Each_condition_is_worded_by_its_rows_keys(ConditionContractGeneralEnum type, string words)
    {
        // Two different elements are set for every kind, so swapping value and value2 in a
        // two-element text would show.
        var condition = new ConditionContractGeneral { type = type, value = (int)ElementalType.Fire, value2 = (int)ElementalType.Earth };
        // For "2elin1 {1} 2elin2 {2}" this joins the text of key 2elin1, Fire's name, the text of
        // key 2elin2 and Earth's name. Nothing is put between them, so any spacing has to come
        // from the texts. An empty row yields an empty string.
        var expected = string.Concat(words.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => word switch
        {
            "{1}" => Store.GetNameElement(ElementalType.Fire),
            "{2}" => Store.GetNameElement(ElementalType.Earth),
            _ => Loc.Text($"Workers_Condition_General_{word}"),
        }));

        Assert.Equal(expected, WorkerTexts.Condition(condition));
    }
}
