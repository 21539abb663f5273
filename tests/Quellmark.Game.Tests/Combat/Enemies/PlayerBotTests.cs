namespace Quellmark.Game.Tests.Combat;

/// <summary>The corrupted samurai's phases and the pause that follows a corruption.</summary>
public class PlayerBotTests
{
    [Fact]
    public void His_second_phase_begins_once_at_half_his_life_and_lowers_the_slashes_odds()
    {
        using var duel = Duel.Start(new() { Enemy = "OldSamurai", Difficulty = 2 });
        var bot = (PlayerBot)duel.Enemy;
        duel.PacifyEnemy();
        duel.Wound(0.51f);
        Assert.False(bot.Fase2);

        duel.Wound(0.5f);
        Assert.Equal((true, 10, 20, 50), (bot.Fase2, bot.probabilityAttackNormal1, bot.probabilityAttackNormal2, bot.probabilityAttackStun));
    }

    /// <summary>An ultimate's pre-hit ends a corruption, and even with none running it pauses him for 3 s and bars the next for 4.75 s.</summary>
    [Fact]
    public void An_ultimate_pauses_his_attacks_for_three_seconds_and_bars_corruption_for_a_while()
    {
        using var duel = Duel.Start(new() { Enemy = "OldSamurai", Difficulty = 2 });
        var bot = (PlayerBot)duel.Enemy;
        duel.Wait(0.5f);
        bot.PreHit();
        Assert.Equal((30f, true), (bot.Stats._attackMaxCd, bot.OnceCorrupted));

        duel.Wait(3.05f);
        Assert.Equal(2f, bot.Stats._attackMaxCd);
        duel.Wait(1.6f);
        Assert.True(bot.OnceCorrupted);
        duel.Wait(0.2f);
        Assert.False(bot.OnceCorrupted);
    }

    /// <summary>A stun slash lowers its own odds for 7 s, in either phase, and they come back after.</summary>
    [Theory]
    [InlineData(false, 50, 100, 100, 30, 60, 100)]
    [InlineData(true, 20, 40, 20, 10, 20, 50)]
    public void No_stun_slash_follows_another_for_seven_seconds(
        bool secondPhase, int normal, int second, int stun, int normalAfter, int secondAfter, int stunAfter)
    {
        using var duel = Duel.Start(new() { Enemy = "OldSamurai", Difficulty = 2 });
        var bot = (PlayerBot)duel.Enemy;
        duel.PacifyEnemy();
        duel.Wound(secondPhase ? 0.5f : 1);

        // An ultimate's pause bars a corruption for a while, so that the second phase rolls only slashes.
        bot.SpecialCase();
        duel.Wait(3.1f);
        duel.PacifyEnemy();
        for (var tries = 0; tries < 200 && !bot.isAttackingStun; tries++)
        {
            bot.EndAttack();
            bot.EnemyAttack();
        }

        Assert.True(bot.isAttackingStun);
        Assert.Equal((normal, second, stun), (bot.probabilityAttackNormal1, bot.probabilityAttackNormal2, bot.probabilityAttackStun));
        duel.Wait(7.1f);
        Assert.Equal((normalAfter, secondAfter, stunAfter), (bot.probabilityAttackNormal1, bot.probabilityAttackNormal2, bot.probabilityAttackStun));
    }
}
