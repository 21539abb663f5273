/*
 * Plays 30 seeded auto-combat duels in which every power is forced together, and passes when the
 * enemy dies without leaving the fight stuck in a release or a time stop. One Random per seed
 * feeds the whole scenario through the local Any, from the counter and the yokai down to the waits
 * between moves. The play mode lives in the shared DataManager, so the test sets it for the fight
 * and puts Campaign back before its last wait.
 */
namespace Quellmark.Game.Tests.Combat;

public class AllPowersTests
{
    private static readonly DungeonType[] Modes =
        [DungeonType.Campaign, DungeonType.CampaignHard, DungeonType.DemonBoss, DungeonType.EventFestivity];

    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, 30)];

    /// <summary>Each seed mixes another oni, katana, full counter, yokai and mode, and uses the long moves at any moment.</summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void AutoCombatWithEveryPowerAtOnceSlaysItsEnemy(int seed)
    {
        var dice = new Random(seed);
        var awakening = Enum.GetValues<AwakeID>().Except([AwakeID.HitEntry, AwakeID.HitTime]).Select(id => (id, 1f));
        // Where is lazy, so these draws happen only when the katana below is built, after those
        // for the setup and the oni. Moving any draw changes what every seed plays.
        var uniques = KatanaPassives.Table.Keys.Where(_ => dice.Next(3) == 0).Select(id => (id, 0f));
        var setup = new DuelSetup
        {
            Seed = seed,
            Counter = Any(Enum.GetValues<FullCounterType>()),
            Enemy = Any(EnemyKinds.Yokai).Name,
            Difficulty = dice.Next(1, 5),
            PlayerNumbers = new(100, 100, Life: 10_000_000, CriticalRate: 0.3f),
            EnemyNumbers = new(100, 100, Life: dice.Next(2000, 40_000)),
        };
        using var duel = Duel.Start(setup
            .WithOni(dice.Next(201, 298), rarity: 3, Any(Enum.GetValues<Passives>()), level: 60)
            .WithKatana(Katanas.Owned((byte)dice.Next(1, 4), passives: [.. uniques], awakening: [.. awakening])));
        DataManager.instance._DungeonType = Any(Modes);
        duel.Fight._AGC.ActivateAuto();

        // Each wait is under a second, so the enemy has less than 400 seconds of waiting to fall
        // in.
        for (var moment = 0; moment < 400 && !duel.Enemy.DeathBool; moment++)
        {
            duel.Wait(dice.NextSingle());
            duel.Player._OniSystem.AddCharge(dice.Next(12));
            Any<Action>([duel.Fight._Ultimate.InitUlti, duel.Fight._combattenka.ActivateAwakening])();
        }

        Assert.True(duel.Enemy.DeathBool, $"{setup.Enemy} still stands with {duel.EnemyLife} life");
        DataManager.instance._DungeonType = DungeonType.Campaign;
        duel.WaitUntil(() => !duel.Player.GetIsMakingUlti() && !duel.Fight._combattenka.IsInTimeStop());

        T Any<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];
    }
}
