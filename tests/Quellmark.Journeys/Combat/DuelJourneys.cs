/*
 * Fights duels through taps, swipes and drags, and judges them by the life each side loses. A
 * journey starts a Duel with chosen numbers, lets the driver time its input against the enemy's
 * next blow, and reads life before and after. Loss measures the drop around an action, and
 * AssertBlow checks it against a multiple of a plain blow, so the multiples hold only while both
 * sides keep strength and defence 100. Life totals are picked to make a fight last long enough, or
 * end soon enough, for what is checked.
 */
using Quellmark.Server;

namespace Quellmark.Journeys.Combat;

/// <summary>Fights by finger alone. Both sides have strength and defence 100, so a plain blow deals from 125 to 131.25.</summary>
public class DuelJourneys
{
    private const float LeastBlow = 125;
    private const float Spread = 1.05f;

    [Journey("duel-win")]
    public void Each_slash_strikes_its_own_zone_until_the_yokai_falls()
    {
        // The three measured slashes cost 350 to 367.5 life together (0.45 + 1 + 1.35 = 2.8 plain
        // blows), so 800 keeps the yokai standing through them, and the loop below finishes it.
        using var duel = Duel.Start(new() { EnemyNumbers = new(100, 100, Life: 800) });

        foreach (var (slash, zone) in new[] { (SlashType.Up, 0.45f), (SlashType.Center, 1), (SlashType.Down, 1.35f) })
        {
            duel.Block();
            AssertBlow(zone, Loss(() => duel.EnemyLife, () => duel.Slash(slash)));
        }

        while (!duel.Enemy.DeathBool)
        {
            duel.Block();
            duel.Slash(SlashType.Down);
        }

        duel.Shot("victory");
        duel.WaitUntil(() => duel.Fight._currentEnemy is null);
        Assert.Equal(1, duel.Fight.EnemiesDefeated);
        Assert.Equal(1, Assert.Single(duel.Fight.enemy_killed_list).quantity);
    }

    [Journey("duel-lose")]
    public void A_samurai_who_never_guards_falls_and_the_server_hears_of_it()
    {
        // Two unguarded blows take at most 262.5 and three at least 375, so the third one kills.
        using var duel = Duel.Start(new() { PlayerNumbers = new(100, 100, Life: 300) });

        duel.WaitUntil(() => duel.Player._isDeath, seconds: 30);
        // Read after the death, so that any loss from the swipe below would be the dead samurai's
        // doing.
        var enemyLife = duel.EnemyLife;
        duel.Swipe(Vector2.UnitX);
        duel.Wait(1);
        Assert.Equal(enemyLife, duel.EnemyLife);
        // The report is looked for only once the fight has its answer, or it might not have been
        // sent yet.
        duel.WaitUntil(() => duel.Fight.GetWSFinish);
        duel.Shot("defeat");

        var report = Assert.Single(duel.Backend.Requests, request => request.Endpoint == "dungeonfinished.php");
        Assert.Contains("\"id_status\":4", report.Body);
        Assert.Equal(0, Time.Scale);
    }

    [Journey("duel-block")]
    public void A_block_takes_three_eighths_of_a_blow_and_a_late_tap_none_of_it()
    {
        using var duel = Duel.Start();

        AssertBlow(0.375f, Loss(() => duel.PlayerLife, duel.Block));
        duel.Shot("blocked");

        // The wait ends once the blow has landed, so the tap that follows is too late: the full
        // 125 is lost and no block goes up.
        AssertBlow(1, Loss(() => duel.PlayerLife, () => duel.WaitUntil(() => duel.Player.Damaged)));
        duel.TapAt(new Vector2(540, 960));
        Assert.False(duel.Player.Stats._isBlocking);
    }

    [Journey("duel-full-counter")]
    public void Only_a_tap_in_the_last_frames_before_the_blow_counters_it_and_one_just_earlier_blocks()
    {
        using var duel = Duel.Start();

        foreach (var (framesEarly, counters) in new[] { (0, true), (2, true), (4, true), (5, false), (8, false) })
        {
            var (life, enemyLife) = (duel.PlayerLife, duel.EnemyLife);
            duel.TapBeforeBlow(framesEarly);
            // The frame count stands on both sides only so that a failure names its case.
            Assert.Equal((framesEarly, counters), (framesEarly, duel.Player.Stats.Countering));
            duel.Wait(0.35f);
            duel.Shot($"{framesEarly}-frames-early");
            duel.WaitForRest();
            Assert.Equal(enemyLife > duel.EnemyLife, counters);
            // A counter must cost nothing, within the 0.01 tolerance, and a block 46.875 to about
            // 49.2.
            AssertBlow(counters ? 0 : 0.375f, life - duel.PlayerLife);
        }
    }

    /// <summary>
    /// The last frame that counters is the third before the blow in good health and the fourth
    /// below 35 percent, which is 525 of 1500 life. Each limit is tested on both sides.
    /// </summary>
    [Journey("duel-full-counter-wounded")]
    public void A_finger_that_rests_counters_only_as_it_touches_down_and_a_wounded_samurai_has_longer()
    {
        using var duel = Duel.Start(new() { PlayerNumbers = new(100, 100, Life: 1500) });

        duel.RestBeforeBlow(3);
        Assert.True(duel.Player.Stats.Countering);
        duel.WaitForRest();
        duel.RestBeforeBlow(4);
        Assert.False(duel.Player.Stats.Countering);

        duel.WaitUntil(() => duel.Player.Stats.getHPPercentatge() < 0.35f, seconds: 60);
        duel.RestBeforeBlow(4);
        Assert.True(duel.Player.Stats.Countering);
        duel.WaitForRest();
        duel.RestBeforeBlow(5);
        Assert.False(duel.Player.Stats.Countering);
    }

    [Journey("duel-combo")]
    public void Every_combo_window_can_complete_a_sequence()
    {
        using var duel = Duel.Start(new() { Counter = FullCounterType.WitchTime });

        // The second round shows that a finished sequence leaves the next window able to complete
        // one.
        for (var window = 1; window <= 2; window++)
        {
            // Taken before the counter, so the loss checked at the end covers the whole round:
            // five plain blows, 625 to 656.25.
            var enemyLife = duel.EnemyLife;
            duel.Counter();
            duel.WaitUntil(() => duel.Fight.CSystem.Active);
            foreach (var direction in new[] { Vector2.UnitY, -Vector2.UnitY, Vector2.UnitX })
            {
                duel.Swipe(direction);
                duel.Shot("swipe");
                duel.Wait(0.2f);
            }

            duel.WaitUntil(() => duel.Fight.PC.ComboMarksShowing().Any());
            duel.Wait(0.1f);
            duel.Shot("marked");
            duel.WaitUntil(() => duel.EnemyLife < enemyLife);
            duel.Shot("paid-out");

            // Three swipes, the one that completes the sequence once more, and the sequence's own hit.
            AssertBlow(5, enemyLife - duel.EnemyLife);
        }
    }

    [Journey("duel-cooldown")]
    public void An_early_swipe_is_punished_and_a_nearly_timely_one_is_held()
    {
        using var duel = Duel.Start();
        duel.PacifyEnemy();
        var stats = duel.Player.Stats;
        duel.Slash();

        // An early swipe must lengthen the cooldown it met and start no attack.
        var cooldown = stats._currAttackCd;
        duel.Swipe(Vector2.UnitX);
        Assert.True(stats._currAttackCd > cooldown && !stats._isAttacking);

        // With less than 0.1 seconds left the swipe is kept instead: no attack at once, but one
        // within 0.2 seconds without another touch.
        duel.WaitUntil(() => stats._currAttackCd < 0.1f);
        duel.Drag(new Vector2(540, 900), new Vector2(540, 1100), frames: 1);
        Assert.False(stats._isAttacking);
        duel.WaitUntil(() => duel.Player.Animator.IsInState("isAttackingHigh"), seconds: 0.2f);
    }

    [Journey("duel-potion")]
    public void A_wounded_samurai_drinks_from_his_belt_once_and_the_run_counts_it()
    {
        const int HerbSalve = 1;
        const float Heals = 301;
        using var duel = Duel.Start(new()
        {
            OnServer = account => account.Grant(new Reward { Potions = new Lot(HerbSalve, 2) }),
            BeforeScene = _ =>
            {
                // The inventory is loaded before the salve goes into slot 0, the slot that the
                // Potion0 button drinks from.
                Database.instance.LoadUsableItemsInventoryDungeon();
                Database.instance.EquippedPotion(HerbSalve, 0);
            },
        });

        // More than 602 life must be missing, so that the full 301 fits below the maximum.
        duel.WaitUntil(() => duel.PlayerLife < duel.Player.Stats.getVTGameplay() - (2 * Heals), seconds: 30);
        // No blow may be due within 30 frames, or it could spoil the exact sum checked after the
        // tap.
        duel.WaitUntil(() => duel.FramesToBlow is null or > 30 && duel.Player.IsIdle && !duel.Player.Damaged);
        var (life, stock) = (duel.PlayerLife, Stock());
        duel.TapAt(Driver.MiddleOf(duel.Reach("Potion0")));

        Assert.Equal(life + Heals, duel.PlayerLife, 0.01f);
        // The slot is spent for this run although two salves were granted and one drunk.
        Assert.False(duel.CanTap("Potion0"));
        var used = Assert.Single(duel.Fight.usable_item_used_list);
        Assert.Equal((HerbSalve, 1), (used.id_usable_item, used.quantity));
        Assert.Equal(stock - 1, Stock());
        duel.Wait(0.2f);
        duel.Shot("drunk");

        // Single throws unless the inventory holds exactly one entry for the salve.
        static int Stock() => AppController.instance.InventoryPotions.Single(potion => potion.IDObject == HerbSalve)._TotalObjects;
    }

    /// <summary>
    /// Positive when life fell, negative when it rose.
    /// </summary>
    private static float Loss(Func<float> life, Action during)
    {
        var before = life();
        during();
        return before - life();
    }

    /// <summary>
    /// Share scales both ends of the range: 0.375 allows 46.875 to 49.22, with 0.01 to spare for
    /// rounding.
    /// </summary>
    private static void AssertBlow(float share, float lost) =>
        Assert.InRange(lost, share * LeastBlow - 0.01f, share * LeastBlow * Spread + 0.01f);
}
