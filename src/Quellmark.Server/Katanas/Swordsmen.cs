namespace Quellmark.Server.Katanas;

/// <summary>
/// The server's own swordsmen: real accounts of the server, made the first time the ranking is looked at, who raise
/// their katanas on the server's clock. Nothing runs in the background: each look plays the turns that fell due since
/// the last one, in order, under one hold, so that two looks never play the same turn.
/// </summary>
public static class Swordsmen
{
    private static SwordsmenRow Table => KatanaTable.Shared.Swordsmen;

    /// <summary>Makes the swordsmen still missing, plays the turns that fell due, and returns them all.</summary>
    public static List<Account> Play(Account account)
    {
        account.Hold(new Held(HeldKind.KatanaSwordsmen, 0));
        var store = account.Visit.Store;
        var known = store.AccountsWith(SeededSwordsman.DocumentName).Select(account.Visit.Open).ToList();
        foreach (var name in Table.Names.Skip(known.Count))
        {
            known.Add(Make(account, name));
        }

        known.ForEach(swordsman => CatchUp(account, swordsman));
        return known;
    }

    private static Account Make(Account asking, string name)
    {
        var swordsman = asking.Visit.Open(asking.Visit.Store.CreateAccount());
        var profile = swordsman.Get<Profile>();
        (profile.Name, profile.Registered, profile.LastLogin) = (name, asking.Now, asking.Now);
        var table = swordsman.World.Player;
        (profile.Frame, profile.Portrait) = (asking.Random.Pick(table.FreeFrames), asking.Random.Pick(table.FreePortraits));
        var turns = (int)asking.Random.Between(Table.HeadStart[0], Table.HeadStart[1]);
        swordsman.Get<SeededSwordsman>().PlayedUntil = asking.Now - (Turn * turns);
        Dress(asking, swordsman);
        return swordsman;
    }

    /// <summary>A player level from the table's range, and the six pieces of one set, worn.</summary>
    private static void Dress(Account asking, Account swordsman)
    {
        var random = asking.Random;
        var level = (int)random.Between(Table.Levels[0], Table.Levels[1]);
        swordsman.Grant(new Reward { Experience = swordsman.World.Player.ExperienceFor(level) });
        var set = random.Pick(Table.Sets);
        var tier = (int)random.Between(Table.Tiers[0], Table.Tiers[1]);
        foreach (var piece in PieceBase.AllOf(set))
        {
            swordsman.Grant(new Reward { Piece = new PieceOrder { Base = piece, Tier = tier } });
            swordsman.Get<Inventory>().Wear(swordsman.Granted.Pieces[^1]);
        }
    }

    private static TimeSpan Turn => TimeSpan.FromHours(Table.TurnHours);

    private static void CatchUp(Account asking, Account swordsman)
    {
        var seeded = swordsman.Get<SeededSwordsman>();
        var progress = swordsman.Get<KatanaProgress>();
        for (; seeded.PlayedUntil + Turn <= asking.Now; seeded.PlayedUntil += Turn)
        {
            if (asking.Random.Chance(Table.ChancePercent))
            {
                Raise(progress, asking.Random);
            }
        }
    }

    /// <summary>One level on a track of one katana, where the sharpening allows it; a full katana passes its turn.</summary>
    public static void Raise(KatanaProgress progress, Random random)
    {
        var table = KatanaTable.Shared;
        var katana = random.Pick(table.Katanas.Where(row => progress.Owns(row.Id)).ToList());
        var levels = progress.Of(katana);
        var cap = table.SharpeningAt(levels.Sharpening);
        var branch = random.Pick(katana.Branches).Id;
        List<Action> open = [];
        if (levels.Sharpening < table.Sharpening.Max(row => row.Level))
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

        foreach (var (found, sharpening) in Table.FindsAtSharpening.Where(pair => levels.Sharpening >= pair.Value))
        {
            progress.Found.Add(found);
        }
    }
}

/// <summary>Marks one of the server's swordsmen, and how far the server has played it.</summary>
[Document(DocumentName)]
public sealed class SeededSwordsman
{
    public const string DocumentName = "seeded-swordsman";

    public DateTime PlayedUntil { get; set; }
}
