namespace Quellmark.Server.Dojo;

/// <summary>
/// The server's seeded players in the dojo: each starts a season's worth of points in, and on the server's clock
/// attacks the dojo builds of real players near its points, who find the attack in their log. Nothing runs in the
/// background: each look at the dojo plays the turns that fell due, under the seeded world's hold.
/// </summary>
internal static class SeededDuels
{
    private const string Counter = "dojo-seeded-turn";
    private const int Nearest = 5;

    private static SeededAttacksRow Table => DojoTable.Shared.SeededAttacks;

    /// <summary>Plays the turns that fell due and returns the dojo's board as it then stands.</summary>
    public static List<DojoRivals.Contender> Play(Account asking)
    {
        SeededWorld.CatchUp(asking.Visit);
        asking.Hold(new Held(HeldKind.SeededWorld, 1));
        var store = asking.Visit.Store;
        var seeded = store.SeededPlayers().Values.Order().Select(asking.Visit.Open)
            .Where(player => player.Level >= DojoTable.Shared.Seeded.FromLevel).ToList();
        var standing = store.AccountsWith(DojoStanding.DocumentName).ToHashSet();
        foreach (var newcomer in seeded.Where(player => !standing.Contains(player.Id)))
        {
            newcomer.Get<DojoStanding>().Points = DojoCalendar.SeededPoints(DojoCalendar.SeasonOf(asking.Now), newcomer.Id, newcomer.Level);
        }

        var turn = TimeSpan.FromHours(Table.TurnHours);
        var now = Store.Milliseconds(asking.Now);
        if (store.ReadCounter(Counter) is not { } turned)
        {
            store.SetCounter(Counter, now);
            asking.NoteSharedChange();
            return DojoRivals.Board(asking);
        }

        var due = (int)((now - turned) / (long)turn.TotalMilliseconds);
        if (due > 0)
        {
            Attack(asking, seeded, Math.Min(due, Table.MaxTurnsAtOnce));
            store.SetCounter(Counter, turned + ((long)turn.TotalMilliseconds * due));
            asking.NoteSharedChange();
        }

        return DojoRivals.Board(asking);
    }

    /// <summary>Decides every attack of the turns first, then holds the logs they write, all at once.</summary>
    private static void Attack(Account asking, List<Account> seeded, int turns)
    {
        var ids = seeded.Select(player => player.Id).ToHashSet();
        var defenders = DojoRivals.Board(asking).Where(contender => !ids.Contains(contender.Id)).ToList();
        if (defenders.Count == 0 || seeded.Count == 0)
        {
            return;
        }

        var random = asking.Random;
        List<(Account Attacker, long Defender, bool Won)> attacks = [];
        for (var step = 0; step < turns; step++)
        {
            foreach (var defender in defenders.Where(_ => random.Chance(Table.ChancePercent)))
            {
                var near = seeded.OrderBy(attacker => Math.Abs(attacker.Get<DojoStanding>().Points - defender.Points)).Take(Nearest).ToList();
                attacks.Add((random.Pick(near), defender.Id, random.Chance(Table.WinPercent)));
            }
        }

        asking.Hold([.. attacks.Select(attack => new Held(HeldKind.DojoDefence, attack.Defender))]);
        foreach (var (attacker, defender, won) in attacks)
        {
            var standing = attacker.Get<DojoStanding>();
            var theirs = asking.Visit.Open(defender).Get<DojoStanding>().Points;
            var change = won ? DojoJudge.Gain(standing.Points, theirs) : -DojoJudge.Loss(standing.Points, theirs);
            standing.Points = Math.Max(0, standing.Points + change);
            asking.Visit.Open(defender).Get<DojoDefence>().Add(attacker.Id, won, isRevenge: false, asking.Now);
        }
    }
}
