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

    /// <summary>His six pieces, in the order of the slots: the old set, the cursed one under the cursed dungeons' roofs, the festivity's when it is put on him.</summary>
    [Theory]
    [InlineData(DungeonType.Campaign, false, 4, "18_6 30, 17_6 29, 19_6 31, 20_6 32, 21_6 33, 22_12 34")]
    [InlineData(DungeonType.Cursed, false, 6, "30_2 30, 29_2 29, 31_2 31, 32_2 32, 33_2 33, 34_4 34")]
    [InlineData(DungeonType.NewCursed, false, 6, "30_2 30, 29_2 29, 31_2 31, 32_2 32, 33_2 33, 34_4 34")]
    [InlineData(DungeonType.Campaign, true, 8, "42_4 42, 41_4 41, 43_4 43, 44_4 44, 45_4 45, 40_12 40")]
    public void He_wears_the_set_of_the_place_he_fights_in(DungeonType mode, bool festivity, int set, string pieces)
    {
        using var duel = Duel.Start(new DuelSetup { Enemy = "OldSamurai", Difficulty = 2 }.In(mode));
        var bot = (PlayerBot)duel.Enemy;
        if (festivity)
        {
            bot.SetEquipEventFestivity();
        }

        Assert.All(bot.Elements, piece => Assert.Equal((set, true), (piece.SET, piece._Equipped)));
        Assert.Equal(pieces, string.Join(", ", bot.Elements.Select(piece => $"{piece.IDResources} {piece.ID}")));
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
