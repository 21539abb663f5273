/*
 * Pins the tables behind enemies and fight scenery: which enemy names have a row, the scale and
 * demon number of a boss card, and the scene and variant that a boss gets in events, raids, rifts
 * and altars. No duel runs; the tests ask EnemyKinds, DataManager and SceneryRules directly.
 * Expected numbers are written out by hand, so a changed row fails here until its case is changed
 * too.
 */
namespace Quellmark.Game.Tests.Combat;

public class EnemyTableTests
{
    [Fact]
    public void EveryKindThatTheWorldSendsIntoAFightHasARowAndAStrangerIsCaught()
    {
        var named = WorldKinds.Named();
        Assert.Contains("Surippa", named);
        Assert.Contains("Tengu", named);
        Assert.Empty(EnemyKinds.Unknown(named));
        // Names with a row drop out of the answer, so of these three Nurikabe alone comes back.
        Assert.Equal(["Nurikabe"], EnemyKinds.Unknown(["Kappa", "Nurikabe", "Yuki Onna"]));
    }

    /// <summary>
    /// Nurikabe has no row, as the test above shows, so its case pins the fallback for a stranger:
    /// scale 1 and demon 206.
    /// </summary>
    [Theory]
    [InlineData("Orochi", 0.65f, 206)]
    [InlineData("Tengu", 1.3f, 227)]
    [InlineData("Tsukurite", 2.75f, 206)]
    [InlineData("Yurei", 2f, 16)]
    [InlineData("Kyubi", 1.75f, 225)]
    [InlineData("Ayakashi", 0.95f, 241)]
    [InlineData("Yuki Onna", 1.7f, 206)]
    [InlineData("Gashadokuro", 1f, 228)]
    [InlineData("Tsukuyomi", 1f, 274)]
    [InlineData("Nurikabe", 1f, 206)]
    public void ABossCardsScaleAndDemonComeFromItsRow(string name, float scale, int demon)
    {
        var data = new DataManager();
        Assert.Equal((scale, demon), (data.GetScaleByname(name), data.GetDemonIDbysAssetName(name)));
    }

    [Theory]
    [InlineData("Tsukurite", 0, 0)]
    [InlineData("Katawaguruma", 1, 0)]
    [InlineData("OldSamurai", 1, 0)]
    [InlineData("Ayakashi", 3, 5)]
    [InlineData("Gashadokuro", 9, 0)]
    [InlineData("Takara", 15, 0)]
    public void AnEventBossFightsInTheSceneryOfItsRow(string boss, int scenery, int variant) =>
        Assert.Equal(((int?)scenery, variant), SceneryRules.ForEventBoss(boss));

    [Fact]
    public void TheGiantsKeepTheirGroundsInRaidsRiftsAndAltars()
    {
        // Null means that the boss brings no scene of its own, which differs from scene 0, the
        // Tsukurite's answer above.
        Assert.Equal(((int?)null, 0), SceneryRules.ForEventBoss("Surippa"));
        // The serpent overrules the scene passed in, graveyard to harbour, while the skeleton on
        // the next line keeps the pass it was given.
        Assert.Equal(((int?)Scenery.Harbour, SceneryRules.Lair), SceneryRules.ForRaidBoss("Ayakashi", Scenery.Graveyard));
        Assert.Equal(((int?)Scenery.MoonlitPass, 0), SceneryRules.ForRaidBoss("Gashadokuro", Scenery.MoonlitPass));
        Assert.Equal((Scenery.Harbour, Scenery.MoonlitPass), (SceneryRules.DrawForRift("Ayakashi"), SceneryRules.DrawForRift("Gashadokuro")));
        Assert.Equal(
            (true, true, false, false),
            (SceneryRules.HidesAltar(Scenery.Graveyard, "Gashadokuro"), SceneryRules.HidesAltar(Scenery.MoonlitPass, "Gashadokuro"),
                SceneryRules.HidesAltar(Scenery.Harbour, "Gashadokuro"), SceneryRules.HidesAltar(Scenery.Harbour, "Ayakashi")));
        // The first answer is nullable: a missing variant would turn into 0 and fail against 5. In
        // the graveyard the variant depends on the boss, 5 for Gashadokuro and none for Tengu.
        Assert.Equal((5, (int?)5, (int?)null), (SceneryRules.BossVariant(Scenery.Harbour, "Tengu") ?? 0, SceneryRules.BossVariant(Scenery.Graveyard, "Gashadokuro"), SceneryRules.BossVariant(Scenery.Graveyard, "Tengu")));
    }
}
