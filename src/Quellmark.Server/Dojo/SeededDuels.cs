namespace Quellmark.Server.Dojo;

/// <summary>
/// The server's seeded players in the dojo: each starts a season's worth of points in, and on the server's clock
/// attacks the dojo builds of real players near its points, who find the attack in their log. Nothing runs in the
/// background: a samurai's look at the dojo plays the turns that fell due against his own build since his last look, so
/// that a look costs the same however many samurai the dojo holds.
/// </summary>
internal static class SeededDuels
{
    private const int Nearest = 5;

    private static SeededAttacksRow Table => DojoTable.Shared.SeededAttacks;

    /// <summary>Brings the seeded players that the dojo has not seen onto its board, and plays the turns that fell due.</summary>
    public static void Play(Account asking)
    {
        SeededWorld.CatchUp(asking.Visit);
        var store = asking.Visit.Store;
        var newcomers = store.SeededOutsideDojo();
        var turn = Store.Milliseconds(asking.Now) / (long)TimeSpan.FromHours(Table.TurnHours).TotalMilliseconds;
        var seen = asking.Get<DojoDefence>().SeededTurn;
        if (newcomers.Count == 0 && seen == turn)
        {
            return;
        }

        asking.Hold(new Held(HeldKind.SeededWorld, 1), new Held(HeldKind.DojoDefence, asking.Id));
        foreach (var newcomer in newcomers.Select(asking.Visit.Open))
        {
            if (newcomer.Level >= DojoTable.Shared.Seeded.FromLevel)
            {
                newcomer.Get<DojoStanding>().Points =
                    DojoCalendar.SeededPoints(DojoCalendar.SeasonOf(asking.Now), newcomer.Id, newcomer.Level);
            }

            // One below the dojo's level stands on the board too, where no rival finds him, so that he is not seen anew.
            DojoRivals.Note(newcomer);
        }

        // A samurai's first look starts his turns; those of the time before it are not played.
        var log = asking.Get<DojoDefence>();
        var due = seen == 0 ? 0 : (int)Math.Clamp(turn - seen, 0, Table.MaxTurnsAtOnce);
        log.SeededTurn = turn;
        Attack(asking, log, turn - due + 1, due);
        asking.NoteSharedChange();
    }

    /// <summary>When a turn, counted since 1970, began: its attack stands in the log at that time, not at the look that played it.</summary>
    private static DateTime TurnStart(long turn) =>
        DateTimeOffset.FromUnixTimeMilliseconds(turn * (long)TimeSpan.FromHours(Table.TurnHours).TotalMilliseconds).UtcDateTime;

    private static void Attack(Account asking, DojoDefence log, long firstTurn, int turns)
    {
        var seeded = asking.Visit.Store.DojoSeeded();
        if (turns == 0 || seeded.Count == 0)
        {
            return;
        }

        var (random, theirs) = (asking.Random, asking.Get<DojoStanding>().Points);
        for (var step = 0; step < turns; step++)
        {
            if (!random.Chance(Table.ChancePercent))
            {
                continue;
            }

            var near = seeded.OrderBy(row => Math.Abs(row.Points - theirs)).ThenBy(row => row.Account).Take(Nearest).ToList();
            var (drawn, won) = (random.Pick(near), random.Chance(Table.WinPercent));
            var attacker = asking.Visit.Open(drawn.Account);
            var standing = attacker.Get<DojoStanding>();
            var change = won ? DojoJudge.Gain(standing.Points, theirs) : -DojoJudge.Loss(standing.Points, theirs);
            drawn.Points = standing.Points = Math.Max(0, standing.Points + change);
            DojoRivals.Note(attacker);
            log.Add(attacker.Id, won, isRevenge: false, TurnStart(firstTurn + step));
        }
    }
}
