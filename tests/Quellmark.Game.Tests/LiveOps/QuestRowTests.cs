using Quellmark.Game.LiveOps;

namespace Quellmark.Game.Tests.LiveOps;

/// <summary>What a row of the missions' tab says beside its rewards.</summary>
public sealed class QuestRowTests : PlayerDataTest
{
    /// <summary>A mission's experience is written in the language's own unit: "XP" was English on a Russian or a Vietnamese row.</summary>
    [Theory]
    [InlineData(GameLanguage.English, "+ 1,200XP")]
    [InlineData(GameLanguage.Russian, "+ 1\u00a0200 опыта")]
    [InlineData(GameLanguage.Vietnamese, "+ 1.200 EXP")]
    public void A_missions_experience_is_written_in_the_languages_own_unit(GameLanguage language, string shown)
    {
        Languages.Use(language);
        var row = new ButtonQuest(new QuestScreen()).SetMision(new Misions { ID = 12, XP = 1200, Mons = 500, Needed = 1 });
        row.Root.Spawn();
        Assert.Contains(shown, row.Root.Descendants().OfType<Label>().Where(label => label.ActiveInHierarchy).Select(label => label.PlainText));
    }
}
