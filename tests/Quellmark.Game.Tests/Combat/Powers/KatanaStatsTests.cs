/*
 * Checks how owned katanas turn into stats and how a fight charges them: the value of an awakening
 * level, the sum of passives over all katanas, and the limits on charge gained in one run.
 */
namespace Quellmark.Game.Tests.Combat;

public class KatanaStatsTests
{
    /// <summary>
    /// A level beyond those a stat knows gives 0 instead of failing, as HitTime at 12 shows.
    /// </summary>
    [Theory]
    [InlineData(AwakeID.HitEntry, 1, 173_880)]
    [InlineData(AwakeID.HitEntry, 3, 956_340)]
    [InlineData(AwakeID.HitTime, 5, 72_624)]
    [InlineData(AwakeID.HitTime, 12, 0)]
    [InlineData(AwakeID.StopTime, 3, 4.5)]
    [InlineData(AwakeID.CriticUp, 2, 11)]
    public void AnAwakeningStatGrowsWithItsLevel(AwakeID id, int level, float value) =>
        Assert.Equal(value, new AwakeningStatContainer(id, level).GetFirstValue());

    [Fact]
    public void EveryOwnedKatanaAddsItsChosenLevelButOnlyTheEquippedOneAwakens()
    {
        var stats = new StatsTenkaSanken();
        // Strength comes from the first katana though it is not worn, and dexterity from both. Its
        // Duration must not count, so the 50 below is the value without it, while the weak
        // elements come from the worn one. CritUp7 has no sum and is listed by its id, and a bare
        // model must pass without adding anything.
        var sums = stats.GetPassiveStatsPVP(
        [
            Katanas.Owned(1, equipped: false, [(TenkaPassiveID.STR, 50), (TenkaPassiveID.DEX, 10)], [(AwakeID.Duration, 4)]),
            Katanas.Owned(2, equipped: true, [(TenkaPassiveID.DEX, 30), (TenkaPassiveID.CritUp7, 0)], [(AwakeID.ElementWeak, 3)]),
            new TenkaSankenModel { id = 3 },
        ]);

        Assert.Equal(18_659.72, sums.STR, 0.01);
        Assert.Equal(6728.42, sums.DEX, 0.01);
        Assert.Equal([TenkaPassiveID.CritUp7], sums.UniqueID);
        Assert.Equal(50, stats.GetAwakeStats().GetDuration(AwakeID.Duration));
        Assert.Equal(
            [ElementalType.Water, ElementalType.Earth, ElementalType.Fire, ElementalType.Wind],
            stats.GetAwakeStats().GetWeakElements());
    }

    [Fact]
    public void OnlySoManyStrongBlowsAndReleasesOfARunChargeTheKatanaMore()
    {
        var katana = Katanas.Owned(3);
        katana.awakening_charged_percentage = 10;
        using var duel = Duel.Start(new DuelSetup { Enemy = null }.WithKatana(katana));
        var controller = duel.Fight._combattenka;

        for (var time = 0; time < 20; time++)
        {
            controller.FillBar(0.66f, receiveHit: true);
            controller.FillBar(0, receiveHit: false);
        }

        // Of the 20 rounds, one kind of call adds 0.2 fourteen times and then 0.05 for the other
        // six, while the other adds 0.75 four times and then nothing. That makes 10 + 2.8 + 0.3 +
        // 3 = 16.1.
        Assert.Equal(10 + (14 * 0.2) + (6 * 0.05) + (4 * 0.75), controller.GetActualCharge(), 3);
        Assert.Contains("Taiyou", DataManager.instance.GetImageIconByIDTenka());
    }
}
