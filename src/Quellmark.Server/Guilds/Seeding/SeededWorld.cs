namespace Quellmark.Server;

/// <summary>
/// Plays the seeded guilds and players. Nothing runs on its own: whoever looks at guilds first plays the turns that
/// have passed since the last look, each at its own time, so a virtual clock sees the same days as a real one.
/// </summary>
/// <remarks>
/// Seeded players never sign in, so the only writer of their documents is this, under the world's hold; that is why it
/// changes them without holding their accounts, which would come out of the order of holds.
/// </remarks>
public static class SeededWorld
{
    private static readonly Held World = new(HeldKind.SeededWorld, 1);

    /// <summary>Plays the turns that are due; the chat messages they keep go to <see cref="Visit.Said"/>.</summary>
    public static void CatchUp(Visit visit)
    {
        var table = Table;
        var turn = table.Turn;
        if (visit.Store.SeededTurn() is { } last && Store.Milliseconds(visit.Now) - last < turn.TotalMilliseconds)
        {
            return;
        }

        visit.Hold(World);
        var store = visit.Store;
        if (store.SeededTurn() is not { } turned)
        {
            Found(visit, table);
            store.SetSeededTurn(Store.Milliseconds(visit.Now));
            return;
        }

        var due = (int)((Store.Milliseconds(visit.Now) - turned) / (long)turn.TotalMilliseconds);
        if (due == 0)
        {
            return;
        }

        var guilds = store.SeededGuilds();
        var joined = SeededJoiners.Guilds(visit);
        visit.Hold([.. guilds.Concat(joined).Select(guild => Guilds.Held(guild.Id))]);
        visit.Hold([.. guilds.SelectMany(guild => store.Requests(guild.Id)).Select(request => Guilds.HeldMember(request.Account))]);
        var players = store.SeededPlayers();
        var start = Math.Max(1, due - table.MaxTurnsAtOnce + 1);
        for (var step = start; step <= due; step++)
        {
            var at = DateTimeOffset.FromUnixTimeMilliseconds(turned).UtcDateTime + (turn * step);
            foreach (var guild in guilds)
            {
                new SeededTurn(visit, table, guild, players, at).Play(visit.Said);
            }

            SeededJoiners.Play(visit, table, joined, players, at);
        }

        store.SetSeededTurn(turned + ((long)turn.TotalMilliseconds * due));
    }

    public static SeededTable Table => WorldTables.Shared.Table<SeededTable>("guilds");

    /// <summary>A seeded player far enough along wears a whole set, so that others who look see a samurai of their rank.</summary>
    private static void Dress(Account account, int set, int place)
    {
        const int Dyes = 3;
        var inventory = account.Get<Inventory>();
        foreach (var piece in PieceBase.AllOf(set))
        {
            account.Grant(new Reward { Piece = new PieceOrder { Base = piece, Dye = 1 + ((place + piece) % Dyes), Counter = account.World.Sets[set].Counters[0] } });
            inventory.Wear(account.Granted.Pieces[^1]);
        }
    }

    /// <summary>Makes the seeded players and their guilds, the first time anyone looks.</summary>
    private static void Found(Visit visit, SeededTable table)
    {
        var store = visit.Store;
        var ids = new Dictionary<string, long>();
        foreach (var (seeded, place) in table.Players.Select((seeded, place) => (seeded, place)))
        {
            var account = visit.Open(store.CreateAccount());
            var profile = account.Get<Profile>();
            (profile.Name, profile.Registered, profile.LastLogin) = (seeded.Name, visit.Now, visit.Now);
            (profile.Frame, profile.Portrait) = (seeded.Frame, seeded.Portrait);
            account.Get<Vitals>().Level = seeded.Level;
            Logins.GiveStartingKit(account, account.World.Player.Start);
            if (seeded.Level >= table.OutfitLevel && table.Outfits.Length > 0)
            {
                Dress(account, table.Outfits[place % table.Outfits.Length], place);
            }

            store.AddSeededPlayer(account.Id, seeded.Name);
            ids[seeded.Name] = account.Id;
        }

        foreach (var seeded in table.Guilds)
        {
            var (emblem, icon, colour) = (seeded.Emblem, seeded.Emblem.IconColour, seeded.Emblem.BaseColour);
            var guild = new GuildRow
            {
                Name = seeded.Name,
                Description = seeded.Description,
                IsOpen = seeded.Open,
                BaseLogo = emblem.Base,
                IconLogo = emblem.Icon,
                RedIcon = icon[0],
                GreenIcon = icon[1],
                BlueIcon = icon[2],
                RedBase = colour[0],
                GreenBase = colour[1],
                BlueBase = colour[2],
                Founded = Store.Milliseconds(visit.Now),
                Seeded = true,
            };
            if (store.GuildNameTaken(guild.Folded, 0))
            {
                // A player took the name first: that guild is theirs, and this one stays unfounded.
                continue;
            }

            guild.Id = store.CreateGuild(guild);
            for (var place = 0; place < seeded.Members.Length; place++)
            {
                var role = place switch { 0 => GuildRole.Leader, 1 => GuildRole.Officer, _ => GuildRole.Veteran };
                store.AddMember(guild.Id, ids[seeded.Members[place]], (int)role, visit.Now);
            }
        }
    }
}
