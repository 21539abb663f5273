/*
 * Checks how buffs and debuffs of a fighter start, tick, stack and end, against one fresh duel per
 * test. Most tests put a state on a fighter, drive its cooldowns by hand through Steps or
 * StepsUntilGone, and compare life or the attack and defense multipliers. Stepping by hand calls
 * only UpdateCooldowns on one fighter, so the rest of the duel stands still; the tests that look
 * at the screen use the duel's own Wait or Tick instead.
 */
namespace Quellmark.Game.Tests.Combat;

public sealed class AlteredStatesTests : IDisposable
{
    private readonly Duel _duel = Duel.Start();

    private Player Player => _duel.Player;

    private Enemy Enemy => _duel.Enemy;

    public void Dispose() => _duel.Dispose();

    [Fact]
    public void AStateLastsItsSecondsInStepsAndOneMore()
    {
        // The count is the seconds times 60, rounded with halves going to the even number, plus
        // one. So 0.125 s is 7.5, rounded to 8, and lasts 9 steps, while 0.375 s is 22.5, rounded
        // to 22, and lasts 23.
        foreach (var (seconds, steps) in new[] { (0, 1), (0.125f, 9), (0.375f, 23), (3, 181) })
        {
            Player.AttackUp(5, seconds);
            Assert.Equal(1.05f, Player.Stats.mulAttack, 4);
            Assert.Equal(steps, StepsUntilGone(Player, StateNames.AttackUp));
            Assert.Equal(1, Player.Stats.mulAttack, 4);
        }

        // The factor 1.5 turns 2 seconds into 3, hence 181 steps again. The 100 given to the
        // enemy's debuffs below doubles 2 seconds to 4, hence 241.
        Player._AS.ImproveBuffTime(true, 1.5f, true, 10, 10);
        Player.AttackUp(5, 2);
        Assert.Equal(181, StepsUntilGone(Player, StateNames.AttackUp));

        Enemy._AS.DebuffDurationUp(false, true, 10, 0, 100, false);
        Enemy.DefenseDown(5, 2);
        Assert.Equal(241, StepsUntilGone(Enemy, StateNames.DefenseDown));
    }

    [Fact]
    public void PoisonRegenerationAndBurnActAtOnceAndThenEveryPeriod()
    {
        // Each tick takes 0.02 of 2000 life, which is 40, and 3 seconds hold four ticks because
        // the first comes at once. That leaves 1840, where the regeneration below starts.
        Player.Poison(0.02f, 3);
        StepsUntilGone(Player, StateNames.Poison);
        Assert.Equal(2000 - (4 * 40), _duel.PlayerLife, 1f);

        Player.Regen(0.0101f);
        StepsUntilGone(Player, StateNames.Regen);
        Assert.Equal(1840 + (5 * 20), _duel.PlayerLife, 1f);

        var life = _duel.EnemyLife;
        // The huge burn is held to a hundredth of the enemy's life per tick, and 4 seconds hold
        // three ticks.
        Enemy.Burn(1_000_000, 4);
        StepsUntilGone(Enemy, StateNames.Burn);
        Assert.Equal(life - (3 * (int)(life / 100)), _duel.EnemyLife, 1f);
    }

    [Fact]
    public void ARegenerationFloatsOnlyTheLifeItGives()
    {
        _duel.PacifyEnemy();
        var paint = _duel.Fight._Paint;
        Player.Regen(0.01f);
        _duel.Wait(0.5f);
        Assert.Empty(paint.Root.AllInChildren<ElementPaintDamageCanvas>());

        // A tick is worth 20, but only 5 life is missing, so the number shown must be 5. At full
        // life, above, no number may appear at all.
        Player.Stats._CRRHP = Player.Stats.MaxLife - 5;
        Player.Regen(0.01f);
        _duel.Wait(0.5f);
        Assert.Single(paint.Root.AllInChildren<ElementPaintDamageCanvas>());
        Assert.True(_duel.Sees("5") && !_duel.Sees("20"));
    }

    [Fact]
    public void AChangeIsGivenBackExactlyOnceHoweverTheStateEnds()
    {
        // 0.5 less 0.95 would fall below zero, so the multiplier stops at 0.1. Only the 0.4 really
        // taken may be given back; returning the full 0.95 would leave 1.05.
        Player.Stats.mulDefense = 0.5f;
        Player.DefenseUp(95, 1);
        Assert.Equal(0.1f, Player.Stats.mulDefense);
        StepsUntilGone(Player, StateNames.DefenseUp);
        Assert.Equal(0.5f, Player.Stats.mulDefense, 4);

        // At 101 the states are renewed, so 200 steps and a cleaning still leave the defense at
        // 1.3, of which 0.2 belongs to DefenseDown. Once the chance is 0 the multiplier must
        // return to exactly 1, however often the states were renewed.
        Enemy._AS.chanceToRenewDebuff = 101;
        Enemy.DefenseDown(20, 1);
        Enemy._AS.Charmed(false, false, 1, 1);
        Enemy.Burn(10, 60);
        Steps(Enemy, 200);
        Enemy._AS.CleanDebuffs();
        Assert.Equal(1.3f, Enemy.Stats.mulDefense, 4);

        Enemy._AS.chanceToRenewDebuff = 0;
        Enemy._AS.CleanDebuffs();
        Steps(Enemy, 100);
        Assert.Equal(1, Enemy.Stats.mulDefense, 4);
        // What remains is the burn, which has used only 300 steps, or 5 of its 60 seconds.
        Assert.Equal((1, 1), (Enemy._AS.GetNumberDebuffs(), Enemy._AS.GetNumberBurns()));
    }

    [Fact]
    public void TheDefenceLostAfterADebuffIsThatOfItsVictim()
    {
        Enemy._AS.DebuffDef(false, true, 10, 0, 101, 20);
        Steps(Enemy, 1);
        // A poison of 0 seconds ends in a single step, and its end is what lowers the defense. A
        // higher multiplier means a weaker defense, so the player must show 1.2 and the enemy stay
        // at 1.
        Player.Poison(0.001f, 0);
        Steps(Player, 1);

        Assert.Equal((1.2f, 1f), (Player.Stats.mulDefense, Enemy.Stats.mulDefense));
    }

    [Fact]
    public void APoisonNeedsNoOpponent()
    {
        Enemy.Object.Destroy();
        _duel.Tick();
        Player.Poison(0.01f, 1);

        Assert.Equal(61, StepsUntilGone(Player, StateNames.Poison));
    }

    [Fact]
    public void DollsAndShieldsAreUsedUpInTurn()
    {
        Player._AS.StrawDoll(true, 100, true, 10, 1);
        Player._AS.StrawDoll(true, 100, true, 10, 1);
        // The first doll takes 100 and the second 50, so nothing gets through and half a doll is
        // left. The next blow of 80 meets that last 50, and 30 passes on.
        Assert.Equal(0, Player._AS.CheckStrawDoll(150));
        Assert.Equal(0.5f, Player._AS.GetPercentageLeftASEffect(StateNames.StrawDoll));
        Assert.Equal(30, Player._AS.CheckStrawDoll(80));

        Player._AS.ActiveState("Shield", 2, true);
        _duel.Tick(2);
        // Asking uses up a shield, so two shields answer true twice and then false.
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(_ => Player._AS.GetisInShield()));
    }

    [Fact]
    public void APerkRefusesItsStatesAndNoOthers()
    {
        Player._AS.LimiteBuff(LimitedBuffType.NoPoison, true, true, 0, 0, 0);
        Player._AS.LimiteBuff(LimitedBuffType.NoBuff, true, true, 0, 0, 0);
        Player.Poison(0.01f, 5);
        Player.AttackUp(5, 5);
        Player.Burn(10, 5);
        Player.Regen();

        // The burn is the one debuff and the regeneration the one buff; an attack multiplier still
        // at 1 shows that AttackUp was refused.
        Assert.Equal((1, 1, 1f), (Player._AS.GetNumberDebuffs(), Player._AS.GetNumberBuffs(), Player.Stats.mulAttack));
    }

    private static void Steps(Character fighter, int count)
    {
        for (var step = 0; step < count; step++)
        {
            fighter._AS.UpdateCooldowns();
        }
    }

    /// <summary>
    /// The predicate itself moves the fighter on, so the number found is the count of steps taken.
    /// First throws if the state is still there after 1000 steps, about 16 seconds, so longer
    /// states cannot be measured with it.
    /// </summary>
    private static int StepsUntilGone(Character fighter, string state) =>
        Enumerable.Range(1, 1000).First(_ =>
        {
            Steps(fighter, 1);
            return fighter._AS.GetNumberAS(state) == 0;
        });
}
