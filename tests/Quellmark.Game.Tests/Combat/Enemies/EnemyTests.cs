/*
 * Checks rules of ordinary enemies: damage bands, poison and death, stuns, blows during animation
 * blends, projectiles, and the barrel, bomb and pole that stand in an enemy's place. Apart from
 * the damage bands, each test starts its own Duel, which is disposed at the end, and moves time on
 * by hand with Tick, Wait or WaitUntil. Where the enemy's own attacks would disturb a measurement,
 * PacifyEnemy comes first.
 */
namespace Quellmark.Game.Tests.Combat;

public class EnemyTests
{
    /// <summary>
    /// The same ratio lands differently by mode: 1.5 becomes 1.794 in the Campaign but stays 1.5 in
    /// the Arena, and both reach 3.8 at 1.7. A ratio of 0.4 is worth nothing in the Campaign yet
    /// passes unchanged against a DemonBoss.
    /// </summary>
    [Theory]
    [InlineData(DungeonType.Campaign, 0.4f, 0)]
    [InlineData(DungeonType.Campaign, 0.6f, 0.1f)]
    [InlineData(DungeonType.Campaign, 0.66f, 0.187f)]
    [InlineData(DungeonType.Campaign, 1, 1)]
    [InlineData(DungeonType.Campaign, 1.5f, 1.794f)]
    [InlineData(DungeonType.Campaign, 1.7f, 3.8f)]
    [InlineData(DungeonType.Arena, 0.6f, 0.06f)]
    [InlineData(DungeonType.Arena, 0.7f, 0.427f)]
    [InlineData(DungeonType.Arena, 1.5f, 1.5f)]
    [InlineData(DungeonType.Arena, 1.6f, 2.44f)]
    [InlineData(DungeonType.Arena, 1.7f, 3.8f)]
    [InlineData(DungeonType.DemonBoss, 0.4f, 0.4f)]
    public void DamageFollowsTheBands(DungeonType mode, float ratio, float expected) =>
        Assert.Equal(expected, DamageRules.TakenByEnemy(mode, ratio, DamageRange.Normal), 0.001f);

    [Fact]
    public void PoisonSparesItsLastLifeAndItDiesOnlyOnce()
    {
        using var duel = Duel.Start();
        // The 50 points of poison exceed the 40 left, so the dose takes nothing at all instead of
        // cutting life to the last point.
        duel.Enemy.Stats._CRRHP = 40;
        duel.Enemy.PoisonDMG(50);
        Assert.Equal(40, duel.EnemyLife);

        // The defeat counter read below is the one for bosses. The spike kills, and the two death
        // checks after it must not count the same death again.
        duel.Fight.isinBoss = true;
        duel.Enemy.SpikeDmg(50, 0, ElementalType.None);
        duel.Enemy.CheckDeath();
        duel.Enemy.CheckDeathKissDragon();
        Assert.Equal(1, duel.Fight.Enemies_Boss_Defeated);

        // Even at this time scale the body must outlast 1.6 s of waiting and be gone by 1.8 s.
        Time.Scale = 3.25f;
        duel.Wait(1.6f);
        Assert.False(duel.Enemy.IsDestroyed);
        duel.Wait(0.2f);
        Assert.True(duel.Enemy.IsDestroyed);
    }

    [Fact]
    public void TheEndOfASecondStunDoesNotStrandItsNextAttack()
    {
        using var duel = Duel.Start();
        duel.WaitForMove("isAttacking");
        // The stun's end arrives in the middle of an attack. If it left StopUpdate raised, the
        // countdown to the next attack would stay held.
        duel.Enemy._AS.CooldownStun();
        duel.WaitUntil(() => !duel.Enemy.StopUpdate, seconds: 2);
    }

    [Fact]
    public void OnlyAProjectilesBlowLandsDuringABlend()
    {
        using var duel = Duel.Start();
        duel.PacifyEnemy();
        // Raising the flag starts a blend, and the plain blow that falls inside it is dropped.
        duel.Enemy.Animator.SetBool("isStun", true);
        duel.Enemy.ApplyDmg();
        Assert.Equal(duel.Player.Stats.MaxLife, duel.PlayerLife);

        duel.Enemy.ApplyDmgShoot();
        duel.Wait(0.1f);
        // Proves that the shot landed within the blend and not after it. ShootDmg is down again by
        // then, so one pass serves one blow.
        Assert.True(duel.Enemy.Animator.IsBlending);
        Assert.True(duel.PlayerLife < duel.Player.Stats.MaxLife);
        Assert.False(duel.Enemy.ShootDmg);

        // A piercing blow is never thrown: it blends like any other, and leaves the thrown blow's pass to the next one.
        var life = duel.PlayerLife;
        duel.Enemy.ShootDmg = true;
        duel.Enemy.ApplyDmgPenetration();
        Assert.Equal((life, true), (duel.PlayerLife, duel.Enemy.ShootDmg));
    }

    [Fact]
    public void AProjectileSlowsHangsDuringAnUltimateAndIsClearedByIt()
    {
        using var duel = Duel.Start();
        duel.PacifyEnemy();
        var shot = new GameObject().With(new ProjLoop { EixXyY = true }).Spawn(DuelStage.EnemySpot + new Vector3(9, 2, 0));
        // Gives the distance covered in one tick, rounded to two places so that float noise does
        // not break the comparison.
        float Step()
        {
            var from = shot.Position;
            duel.Tick();
            return MathF.Round(Vector3.Distance(from, shot.Position), 2);
        }

        // The four calls run from left to right, so they are successive ticks: the shot brakes
        // from 2.5 to 0.25 and then holds that speed.
        Assert.Equal([2.5f, 0.5f, 0.25f, 0.25f], [Step(), Step(), Step(), Step()]);
        duel.Player.MakingUlti = true;
        Assert.Equal(0, Step());
        duel.Enemy.PreHit();
        duel.Tick();
        Assert.True(shot.IsDestroyed);
    }

    /// <summary>
    /// A tick moves the shot 0.25 to the left. Only the giant's shot also sinks, by half as much,
    /// though all three start 4 units up.
    /// </summary>
    [Theory]
    [InlineData(false, false, -0.25f, 0)]
    [InlineData(true, false, -0.25f, 0)]
    [InlineData(false, true, -0.25f, -0.125f)]
    public void AShotThatDoesNotHomeFliesAlongTheArena(bool takara, bool giant, float x, float y)
    {
        using var duel = Duel.Start();
        duel.PacifyEnemy();
        var shot = new GameObject().With(new ProjLoop { TakaraBoss = takara, GiantBoss = giant })
            .Spawn(DuelStage.EnemySpot + new Vector3(9, 4, 0));
        var from = shot.Position;

        duel.Tick();

        Assert.Equal(new Vector3(x, y, 0), shot.Position - from);
    }

    [Theory]
    [InlineData(true, 2.6f)]
    [InlineData(false, 2.4f)]
    public void ABarrelIsCutOrGetsAway(bool slashed, float goneWithin)
    {
        using var duel = Duel.Start(new() { Enemy = "BarrelCoins" });
        if (slashed)
        {
            duel.Slash();
        }

        // The attack field tells whether the barrel was cut. Either way it must be gone, within
        // 2.6 s if cut and 2.4 s if not.
        Assert.Equal(slashed, ((BarrelCoin)duel.Enemy).attack);
        duel.WaitUntil(() => duel.Enemy.IsDestroyed, goneWithin);
    }

    [Theory]
    [InlineData("wait", 300)]
    [InlineData("slash", 300)]
    [InlineData("block", 0)]
    public void ABombTakesItsShareUnlessItIsBlocked(string answer, float loss)
    {
        using var duel = Duel.Start(new() { Enemy = "Bambomb" });
        var life = duel.PlayerLife;
        if (answer == "slash")
        {
            duel.Slash();
        }
        else if (answer == "block")
        {
            // The guard goes up late, 1.65 s in. A slash does not save the player: that case loses
            // the same 300 as waiting.
            duel.Wait(1.65f);
            duel.TapAt(new Vector2(540, 960));
        }

        duel.WaitUntil(() => duel.Enemy.IsDestroyed);
        Assert.Equal(loss, life - duel.PlayerLife, 20f);
    }

    [Fact]
    public void APoleLosesMorePiecesToHeavierSlashes()
    {
        using var duel = Duel.Start(new() { Enemy = "PoleStick" });
        int PiecesAfter(SlashType slash)
        {
            duel.Hit(slash);
            return ((PoleStick)duel.Enemy).Life;
        }

        // The pole keeps its damage between cuts: the centre cut takes two pieces, from 3 to 1,
        // and the last downward cut takes the one that remains.
        Assert.Equal([3, 1, 0], [PiecesAfter(SlashType.Down), PiecesAfter(SlashType.Center), PiecesAfter(SlashType.Down)]);
        duel.WaitUntil(() => duel.Enemy.IsDestroyed && !duel.Fight.isInBattle, seconds: 2);
    }
}
