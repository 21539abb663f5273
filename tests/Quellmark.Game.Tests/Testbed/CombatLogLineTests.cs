namespace Quellmark.Game.Tests;

/// <summary>Lines of the developers' combat log that a fight writes from its rarer steps.</summary>
public sealed class CombatLogLineTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("combat-lines-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Thorns and a full counter's spikes: the giantess takes them in her own way, and writes them as any enemy does.</summary>
    [Theory]
    [InlineData("Surippa", false)]
    [InlineData("Takara", true)]
    public void Spikes_of_a_full_counter_and_thorns_each_write_their_line(string enemy, bool boss)
    {
        using var duel = Duel.Start(new() { Enemy = enemy, Boss = boss, LogFolder = _folder });
        duel.PacifyEnemy();
        duel.Enemy.SpikeDmg(120, 0, SourceDamage.Fullcounter, ElementalType.None);
        duel.Enemy.SpikeDmg(35, 0, SourceDamage.Thorn, ElementalType.None);

        var lines = Lines();
        Assert.Contains(lines, line => line.StartsWith("FC dmg: 120 Time: ", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.StartsWith("Spike dmg: 35 Time: ", StringComparison.Ordinal));
    }

    /// <summary>The witch's time pays out its combo and, after its cooldown, the final blow: the full counter's damage.</summary>
    [Fact]
    public void The_combos_final_blow_after_its_cooldown_writes_the_full_counters_damage()
    {
        using var duel = Duel.Start(new() { Counter = FullCounterType.WitchTime, EnemyNumbers = new(100, 100, 1_000_000), LogFolder = _folder });
        var stats = duel.Player.Stats;
        duel.Counter();
        duel.WaitUntil(() => stats._CanCombo);
        duel.WaitUntil(() => duel.CanSlash && !stats._CanCombo);
        duel.Wait(1);

        Assert.Contains(Lines(), line => line.StartsWith("FC dmg: ", StringComparison.Ordinal));
    }

    private string[] Lines() => File.ReadAllLines(Assert.Single(Directory.GetFiles(_folder, "gameLog*")));
}
