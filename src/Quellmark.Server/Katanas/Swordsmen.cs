namespace Quellmark.Server.Katanas;

/// <summary>
/// The server's seeded players at the forge: those far enough along to hold the katanas raise them on the server's
/// clock. Nothing runs in the background: each look at the ranking plays the turns that fell due since the last one, in
/// order. Seeded players never sign in, so, as for their guilds, this writes their documents under the seeded world's
/// hold alone.
/// </summary>
public static class Swordsmen
{
    private static SwordsmenRow Table => KatanaTable.Shared.Swordsmen;

    private static TimeSpan Turn => TimeSpan.FromHours(Table.TurnHours);

    /// <summary>Makes the seeded players if nobody has yet, plays their turns at the forge, and returns those who hold katanas.</summary>
    public static List<Account> Play(Account asking)
    {
        SeededWorld.CatchUp(asking.Visit);
        asking.Hold(new Held(HeldKind.SeededWorld, 1));
        var swordsmen = asking.Visit.Store.SeededPlayers().Values.Order().Select(asking.Visit.Open)
            .Where(player => player.Level >= Table.FromLevel).ToList();
        swordsmen.ForEach(swordsman => CatchUp(asking, swordsman));
        return swordsmen;
    }

    private static void CatchUp(Account asking, Account swordsman)
    {
        var practice = swordsman.Get<KatanaPractice>();
        if (practice.PlayedUntil == default)
        {
            Begin(asking, swordsman, practice);
        }

        var progress = swordsman.Get<KatanaProgress>();
        for (; practice.PlayedUntil + Turn <= asking.Now; practice.PlayedUntil += Turn)
        {
            if (asking.Random.Chance(Table.ChancePercent))
            {
                Raise(progress, swordsman.Level, asking.Random);
            }
        }
    }

    /// <summary>A swordsman new to the forge has already taken some turns, and wears a set worthy of the katanas.</summary>
    private static void Begin(Account asking, Account swordsman, KatanaPractice practice)
    {
        var random = asking.Random;
        var turns = (int)random.Between(Table.HeadStart[0], Table.HeadStart[1]);
        practice.PlayedUntil = asking.Now - (Turn * turns);
        var inventory = swordsman.Get<Inventory>();
        var tier = (int)random.Between(Table.Tiers[0], Table.Tiers[1]);
        foreach (var piece in PieceBase.AllOf(random.Pick(Table.Sets)))
        {
            swordsman.Grant(new Reward { Piece = new PieceOrder { Base = piece, Tier = tier } });
            inventory.Wear(swordsman.Granted.Pieces[^1]);
        }
    }

    /// <summary>
    /// One level on a track of one katana, where the sharpening and the swordsman's level allow it; a katana with nowhere
    /// to go passes the turn.
    /// </summary>
    public static void Raise(KatanaProgress progress, int playerLevel, Random random)
    {
        var table = KatanaTable.Shared;
        var katana = random.Pick(table.Katanas.Where(row => progress.Owns(row.Id)).ToList());
        var levels = progress.Of(katana);
        var cap = table.SharpeningAt(levels.Sharpening);
        var branch = random.Pick(katana.Branches).Id;
        List<Action> open = [];
        if (Array.Find(table.Sharpening, row => row.Level == levels.Sharpening + 1) is { } next && next.MinPlayerLevel <= playerLevel)
        {
            open.Add(() => levels.Sharpening++);
        }

        if (levels.Awakening < cap.MaxAwakening)
        {
            open.Add(() => levels.Awakening++);
        }

        if (levels.LevelOf(branch) < cap.MaxPassive)
        {
            open.Add(() => levels.BranchLevels[branch] = levels.LevelOf(branch) + 1);
        }

        if (open.Count > 0)
        {
            random.Pick(open)();
        }

        foreach (var (found, _) in Table.FindsAtSharpening.Where(pair => levels.Sharpening >= pair.Value))
        {
            progress.Found.Add(found);
        }
    }
}

/// <summary>How far the server has played a seeded player's days at the forge.</summary>
[Document("katana-practice")]
public sealed class KatanaPractice
{
    public DateTime PlayedUntil { get; set; }
}
