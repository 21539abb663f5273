using Quellmark.Server.Campaign;
using Quellmark.Server.Pace;
using CampaignDungeon = Quellmark.Server.Campaign.Dungeon;

namespace Quellmark.Journeys.Pace;

/// <summary>
/// The soonest that the server takes a fight, term by term on its clock, as <see cref="FightPace.Earliest"/> sums them: the
/// waits on the clock, the way's walks and finds, each foe's coming in and shower, the ways back between foes, the felling
/// at the heaviest blows and the boss's death.
/// </summary>
internal static class BoundTerms
{
    public static IEnumerable<string> Of(PacedFight fight, FightStriker striker)
    {
        var scale = fight.TimeScale;
        var whole = FightPace.Earliest(fight, striker).TotalSeconds;
        var unfelled = fight with { Foes = [.. fight.Foes.Select(foe => foe with { Life = 0 })] };
        yield return $"the whole {whole:0.00} s";
        yield return $"on the clock before the first room: the cover and the scene's opening {fight.ClockSeconds:0.00}";
        yield return $"the way's walks and finds {fight.OpeningSeconds / scale:0.00}";
        foreach (var (foe, index) in fight.Foes.Select((foe, index) => (foe, index)))
        {
            yield return
                $"foe {index + 1}: comes in {foe.ArrivalSeconds / scale:0.00}, shower {foe.ShowerSeconds / scale:0.00}, life {foe.Life}, defence {foe.Defence:0}, the heaviest blow {FightPace.HeaviestBlow(striker, foe.Defence, fight):0}";
        }

        yield return $"the ways back to the map between foes {Math.Max(fight.Foes.Count - 1, 0) * FightPace.BetweenFoesSeconds / scale:0.00}";
        yield return $"the felling {whole - FightPace.Earliest(unfelled, striker).TotalSeconds:0.000}";
        yield return $"the boss's death before the altar {fight.LastDeathSeconds:0.00}";
    }

    /// <summary>
    /// The forged client's campaign win on the run's map: the boss and the yokai of the shortest way to him, and a find in
    /// every item room, for the build's account.
    /// </summary>
    public static IEnumerable<string> ForgedCampaignWin(RealBuild build, (int Level, int Act) opens, int dungeon, int seed)
    {
        using var backend = new TestBackend(seed: 1);
        var player = backend.Prepare(FastestRealPlay.Kind(build));
        player.Edit(account =>
        {
            FastestRealPlay.Strengthen(account, build);
            account.Reach(opens.Level, Math.Max(opens.Act, 1));
        });
        return player.Read(account =>
        {
            var run = new CampaignDungeon(dungeon);
            var map = RunMaps.Campaign(run, seed);
            var fight = CampaignPace.Claimed(run, seed, map.Passage().Fights + 1, won: true, finds: map.Count(RoomTypeEnum.ITEM_ROOM));
            var rooms = string.Join(" ", map.Rooms.Select(room => $"{room.Kind}@{room.Cell}"));
            return (IEnumerable<string>)[$"dungeon {dungeon}, seed {seed}: {rooms}", .. Of(fight, Strikers.InFight(account))];
        });
    }
}
