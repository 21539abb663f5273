namespace Quellmark.Game.Tests.Combat;

/// <summary>What sets each great boss apart.</summary>
public class GreatBossTests
{
    [Theory]
    [InlineData(1, 0, 2)]
    [InlineData(2, 5, 3)]
    public void DownwardCutsKnockOutFivePairsOfTeethExceptAtTheLowestDifficultyWhichNeverReachesTheLastPhase(
        int difficulty, int pairs, int phase)
    {
        using var duel = Against("Gashadokuro", difficulty);
        var skeleton = (Gashadokuro)duel.Enemy;
        duel.PacifyEnemy();
        for (var cut = 0; cut < 7; cut++)
        {
            duel.Hit(SlashType.Down, damage: 1);
            duel.Hit(SlashType.Up, damage: 1);
        }

        duel.Wound(0.2f);
        Assert.Equal((pairs, phase), (skeleton.teeth, skeleton.Fase));
    }

    [Fact]
    public void WithoutTeethTheSkeletonNoLongerBitesButStillBringsBothHandsDown()
    {
        using var duel = Against("Gashadokuro");
        var skeleton = (Gashadokuro)duel.Enemy;
        while (skeleton.teeth < 5)
        {
            duel.Hit(SlashType.Down, damage: 1);
        }

        duel.Wound(0.3f);
        var sparring = new Sparring(duel);
        sparring.Play(240, zeal: 0, until: () => false);
        Assert.DoesNotContain("isBite", sparring.Seen);
        Assert.Contains("isBothHands", sparring.Seen);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void BothHandsStunAndWeakenOnlyAPlayerWhoDoesNotGuard(bool blocking, bool harmed)
    {
        using var duel = Against("Gashadokuro");
        var skeleton = (Gashadokuro)duel.Enemy;
        duel.PacifyEnemy();
        duel.Player.Stats._isBlocking = blocking;
        skeleton.BothHands2Effect();
        skeleton.BothHands3();
        duel.Tick();
        Assert.Equal((harmed, harmed), (duel.Player._AS.Stuned, duel.Player._AS.AttackIsDown));
    }

    [Fact]
    public void OutsideTheLastDungeonOfAnActTheBeatenSkeletonSinksBackAndLeavesTheRoom()
    {
        using var duel = Against("Gashadokuro");
        duel.Wound(0);
        duel.WaitForMove("isBye");
        duel.WaitUntil(() => duel.Enemy.IsDestroyed, seconds: 10);
        Assert.True(duel.Fight.BossDead);
    }

    private static Duel Against(string name, int difficulty = 2) =>
        Duel.Start(new() { Enemy = name, Difficulty = difficulty, Boss = true, PlayerNumbers = new(100, 100, Life: 50_000) });
}
