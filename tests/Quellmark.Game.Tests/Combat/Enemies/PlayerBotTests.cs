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
}
