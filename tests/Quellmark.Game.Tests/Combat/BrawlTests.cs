/*
 * Plays seeded random fights of swipes and holds and checks that neither fighter is left stuck.
 * The seed settles the duel's set-up as well as the dice that Flail rolls. If both outlive the
 * flailing, three waits of up to 30 seconds must still come true.
 */
namespace Quellmark.Game.Tests.Combat;

public class BrawlTests
{
    private static readonly Vector2[] Directions = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, 69)];

    /// <summary>Each seed pairs another katana with another yokai.</summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void Frantic_fingers_never_lock_either_fighter(int seed)
    {
        var counters = Enum.GetValues<FullCounterType>();
        using var duel = Duel.Start(new()
        {
            Seed = seed,
            Counter = counters[seed % counters.Length],
            Enemy = EnemyKinds.Yokai[(seed + seed / counters.Length) % EnemyKinds.Yokai.Count].Name,
            Difficulty = 1 + seed % 4,
            PlayerNumbers = new(100, 100, Life: 100_000, CriticalRate: 0.2f),
            EnemyNumbers = new(100, 100, Life: 1_000_000),
        });

        Flail(duel, new Random(seed), seconds: 40);

        if (!duel.Enemy.DeathBool && !duel.Player._isDeath)
        {
            // The order matters: first the player must be free to slash and block, then the enemy
            // open to harm and moving, and only then must it act again or die.
            duel.WaitUntil(() => duel.CanSlash && duel.Player.CanBlockFunction() && duel.Player.Animator.Speed > 0, seconds: 30);
            duel.WaitUntil(() => !duel.Enemy._inmmortal && !duel.Enemy.StopUpdate && duel.Enemy.Animator.Speed > 0.5f, seconds: 30);
            duel.WaitUntil(() => duel.Enemy.StopUpdate || duel.Enemy.DeathBool, seconds: 30);
        }
    }

    private static void Flail(Duel duel, Random dice, float seconds)
    {
        for (var end = Time.RealNow + seconds; Time.RealNow < end && !duel.Enemy.DeathBool && !duel.Player._isDeath;)
        {
            // The random wait ends early once a blow is at most three frames off, which makes most
            // of the holds real blocks.
            var blowIsNear = duel.Eventually(() => duel.Enemy.DeathBool || duel.FramesToBlow <= 3, dice.NextSingle() * 0.6f);
            if (blowIsNear || dice.Next(4) == 0)
            {
                duel.HoldAt(new Vector2(540, 960), dice.Next(3) * 0.12f);
            }
            else
            {
                duel.Swipe(Directions[dice.Next(Directions.Length)]);
            }
        }
    }
}
