namespace Quellmark.Server.Cursed;

/// <summary>
/// The server's seeded players in the classic cursed dungeon: those far enough along take a run each turn of the
/// server's clock, from their deepest checkpoint, winning floor after floor until one beats them or lies beyond their
/// reach. Nothing runs in the background: each look at the board plays the runs that fell due since the last one, in
/// order, under the seeded world's hold, as the rift's riders are played.
/// </summary>
internal static class Divers
{
    private static DiverRow Table => CursedTable.Shared.Divers;

    private static TimeSpan Turn => TimeSpan.FromHours(Table.TurnHours);

    /// <summary>Brings every diver up to now, so that the board holds their deepest floors.</summary>
    public static void Play(Account asking)
    {
        SeededWorld.CatchUp(asking.Visit);
        asking.Hold(new Held(HeldKind.SeededWorld, 1));
        TurnsDue.Play(asking, "cursed-dive", Table.FromLevel, diver => CatchUp(asking, diver));
    }

    /// <summary>Plays the diver's runs that fell due; answers when the next one falls due.</summary>
    private static DateTime CatchUp(Account asking, Account diver)
    {
        var dive = diver.Get<CursedDive>();
        if (dive.PlayedUntil == default)
        {
            dive.PlayedUntil = asking.Now - (Turn * (int)asking.Random.Between(Table.HeadStart[0], Table.HeadStart[1]));
        }

        var run = diver.Get<CursedRun>();
        for (; dive.PlayedUntil + Turn <= asking.Now; dive.PlayedUntil += Turn)
        {
            var reached = Deepest(run.BestFloor, diver.Level, asking.Random);
            if (reached > run.BestFloor)
            {
                run.BestFloor = reached;
                asking.Visit.Store.NoteCursedFloor(diver.Id, reached, dive.PlayedUntil + Turn);
            }
        }

        return dive.PlayedUntil + Turn;
    }

    /// <summary>The deepest floor one run reaches, started on the last checkpoint at or above the best floor.</summary>
    public static int Deepest(int best, int level, Random random)
    {
        var table = CursedTable.Shared;
        var start = Math.Max(1, Math.Min(best, table.Floors) / table.CheckpointEvery * table.CheckpointEvery);
        var reached = best;
        for (var floor = start; floor <= table.Floors; floor++)
        {
            if (new CursedFloor(floor).Level > level + Table.Reach || !random.Chance(Table.WinPercent))
            {
                break;
            }

            reached = Math.Max(reached, floor);
        }

        return reached;
    }
}

/// <summary>How far the server has played a seeded player's runs in the classic cursed dungeon.</summary>
[Document("cursed-dive")]
public sealed class CursedDive
{
    public DateTime PlayedUntil { get; set; }
}

/// <summary>
/// The seeded divers: from which level they dive, how often, the chance of winning each floor, how many floors above
/// their own level they can reach, and how many turns they had played, between the two, before anyone first looked.
/// </summary>
public sealed record DiverRow
{
    public int FromLevel { get; init; }
    public double TurnHours { get; init; }
    public double WinPercent { get; init; }
    public int Reach { get; init; }
    public int[] HeadStart { get; init; } = [];
}
