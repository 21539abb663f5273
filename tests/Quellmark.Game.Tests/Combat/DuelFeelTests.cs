/*
 * Measures the moment of impact in a running duel: how long both puppets hold their pose, which
 * effects show and which sounds play. Listen has to be called before the blow, since it gathers
 * only what the mixer plays from then on. SlashUntilOne returns on the very frame of the blow, and
 * the slash test counts the hold from there.
 */
namespace Quellmark.Game.Tests.Combat;

/// <summary>What makes a blow felt: the instant for which it sticks, its sparks and its sounds.</summary>
public class DuelFeelTests
{
    private const string LevelSlash = "duel/PlayerCenterAttack";

    /// <summary>When the level slash's sound cuts, after its swish.</summary>
    private const float CutSeconds = 0.11f;

    [Theory]
    [InlineData(false, 0.06f)]
    [InlineData(true, 0.11f)]
    public void A_landed_slash_sticks_for_an_instant_with_sparks_and_a_cut_that_falls_on_the_blow(bool critical, float stick)
    {
        using var duel = Duel.Start();
        duel.PacifyEnemy();
        // A rate of 1 or 0 takes the chance out of the critical roll.
        duel.Player.Stats._CRTPer = critical ? 1 : 0;
        var heard = Listen();

        var seconds = SlashUntilOne(duel, critical);

        // The blow must fall between 0.07 and 0.13 s after the swipe, close enough to the cut in
        // the sound to seem one with it.
        Assert.InRange(seconds, CutSeconds - 0.04f, CutSeconds + 0.02f);
        Assert.Contains(LevelSlash, heard);
        Assert.NotNull(duel.Fight.PC.Showing("HitCenter"));
        // Stops one and a half frames short of the end, where the pose must still hold; the two
        // ticks after it pass the end by half a frame.
        duel.Wait(stick - (1.5f / World.FramesPerSecond));
        Assert.All(Puppets(duel), puppet => Assert.True(puppet.IsHoldingPose));
        duel.Tick(2);
        Assert.All(Puppets(duel), puppet => Assert.False(puppet.IsHoldingPose));
    }

    [Fact]
    public void A_full_counter_stops_time_and_rings_out_with_its_own_move()
    {
        using var duel = Duel.Start(new() { Counter = FullCounterType.Razors });
        var heard = Listen();

        duel.Counter();

        // Read right after the counter, because time runs again by the end of the rest.
        Assert.Equal(0, Time.Scale);
        Assert.NotNull(duel.Fight.PC.Showing("FCGeneric"));
        duel.WaitForRest();
        Assert.Contains("duel/PlayerBlockPerfect", heard);
        Assert.Contains(heard, name => name.EndsWith($"/{CounterMove.Of(FullCounterType.Razors).Sound}", StringComparison.Ordinal));
    }

    /// <summary>Slashes until one lands that is, or is not, critical.</summary>
    /// <returns>The time from the swipe to the blow.</returns>
    private static float SlashUntilOne(Duel duel, bool critical)
    {
        for (var attempt = 0; attempt < 10; attempt++)
        {
            var life = duel.EnemyLife;
            duel.WaitUntil(() => duel.CanSlash);
            duel.Swipe(Vector2.UnitX);
            var frames = 0;
            // Counts frames until the enemy's life changes, giving up after a second's worth.
            for (; duel.EnemyLife == life && frames < World.FramesPerSecond; frames++)
            {
                duel.Tick();
            }

            Assert.All(Puppets(duel), puppet => Assert.True(puppet.IsHoldingPose));
            // The effect on show tells which kind of blow it was; the wrong kind costs one of the
            // ten attempts.
            if ((duel.Fight.PC.Showing("CriticalEnemy") is not null) == critical)
            {
                return (float)frames / World.FramesPerSecond;
            }
        }

        throw new InvalidOperationException("No slash of that kind landed.");
    }

    private static List<string> Listen()
    {
        var heard = new List<string>();
        Mixer.Current.Played += heard.Add;
        return heard;
    }

    private static Puppet[] Puppets(Duel duel) =>
        [duel.Player.Object.GetInChildren<Puppet>()!, duel.Enemy.Object.GetInChildren<Puppet>()!];
}
