using Quellmark.Server.Events;
using Quellmark.Server.Pace;

namespace Quellmark.Server.Tests.Pace;

/// <summary>
/// Poisons take shares of a foe's most life, not a blow's damage, and no bound counts them: it need not for the demons'
/// strong poisons, which a demon lays only from a level at which its own elemental attack, which every bound adds to his
/// blows, lets those blows fell even the greatest boss before its first poison. The lightning aura first acts 5.75 s into
/// the fight and the concentration 9 s; both poison from their passive's second step, the demon's level 30.
/// </summary>
public sealed class LifeSharePaceTests : IDisposable
{
    /// <summary>Where the lobby lets a new samurai fight the day's great bosses.</summary>
    private const int Level = 30, Act = 8;

    private readonly TestBackend _backend = new(seed: 5);

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// A new samurai, the weakest who meets the great bosses, with a demon of a poison at the level at which it first lays
    /// one: the bound's felling of each great boss, past its waits, comes before the demon's first poison.
    /// </summary>
    [Theory]
    [InlineData(289, 30, 5.75)]
    [InlineData(245, 30, 9)]
    public void A_poisoning_demon_brings_blows_that_fell_every_great_boss_before_its_first_poison(
        int demon, int level, double firstPoisonSeconds)
    {
        _backend.Clock.Advance(TimeSpan.FromDays(1));
        var player = _backend.Prepare(Prepared.EndOfActOne);
        player.Edit(account =>
        {
            account.Reach(Level, Act);
            account.EquipDemon(demon, level);
        });

        var fellings = player.Read(account => EventsTable.Shared.Bosses.Select(row =>
        {
            var boss = EventRows.BossEnemy(row);
            var fight = RunPace.Worn(boss, 50, RunLife.EventBoss(row, boss), wholeEntrance: true);
            var waits = fight with { Foes = [.. fight.Foes.Select(foe => foe with { Life = 0 })] };
            var striker = Strikers.InFight(account);
            return (row.Id, (FightPace.Earliest(fight, striker) - FightPace.Earliest(waits, striker)).TotalSeconds);
        }).ToList());

        Assert.NotEmpty(fellings);
        Assert.All(fellings, felling => Assert.True(felling.Item2 < firstPoisonSeconds, $"boss {felling.Item1}: {felling.Item2:F2} s"));
    }
}
