using System.Text.Json;
using Quellmark.Server.Campaign;

namespace Quellmark.Server.Leagues;

/// <summary>
/// The weekly league: a player's seat in a league of the division held, the standings at a moment, and the close.
/// Nothing runs on its own: the first sign-in of a member after the period's end closes the league, once, under its
/// hold, in one transaction, so that a close is whole or not at all; each member then settles their own result at their
/// own next sign-in, whose reply lists what it gave.
/// </summary>
public static class LeagueLife
{
    private static LeagueTable Table => LeagueTable.Shared;

    /// <summary>
    /// Settles a closed league of the player's and seats the player in one of the running period. Only a sign-in does so,
    /// since its reply is what lists the pieces of the division chest that the close gives.
    /// </summary>
    public static LeagueBook CatchUp(Account account)
    {
        var book = account.Get<LeagueBook>();
        if (book.League != 0 && account.Now >= book.Ends)
        {
            Settle(account, book);
        }

        return Seated(account);
    }

    /// <summary>
    /// Seats a player who sits in no league. A week that has ended in the middle of play stands as it ended, its mons
    /// kept for the next, until the next sign-in settles it.
    /// </summary>
    public static LeagueBook Seated(Account account)
    {
        var book = account.Get<LeagueBook>();
        if (book.League == 0)
        {
            Seat(account, book);
        }

        return book;
    }

    /// <summary>
    /// Holds the seating of the player's division as he leaves the game: his going takes his league away where no other
    /// player sits in it, so a newcomer seated meanwhile waits for it and finds another, where he was seated in the league
    /// that went and his sign-in failed.
    /// </summary>
    public static void Leaving(Account account)
    {
        var book = account.Get<LeagueBook>();
        if (book.League != 0)
        {
            account.Hold(new Held(HeldKind.LeagueRoom, book.Division));
        }
    }

    /// <summary>The league's places at this moment, the server's players played up to it.</summary>
    /// <remarks>It takes no hold: the server's players' mons follow from the clock, so two looks write the same.</remarks>
    public static List<Standing> Board(Account account, LeagueRow league) =>
        Rank(account.Visit, league, Min(account.Now, LeagueFarmers.Moment(league.Ends)), write: true);

    /// <summary>The final standings of a league, closing it first if its period is over and nobody has yet.</summary>
    public static List<Standing> Closed(Visit visit, long id)
    {
        var league = visit.Store.FindLeague(id) ?? throw new InvalidOperationException($"league {id} is gone");
        if (!league.Closed)
        {
            visit.Hold(new Held(HeldKind.League, id));
            league = visit.Store.FindLeague(id)!;
        }

        if (!league.Closed)
        {
            var standings = Rank(visit, league, LeagueFarmers.Moment(league.Ends), write: false);
            visit.Store.CloseLeague(id, JsonSerializer.Serialize(standings));
            return standings;
        }

        return JsonSerializer.Deserialize<List<Standing>>(league.Standings) ?? [];
    }

    /// <summary>
    /// What a place comes to. The relegation shield is a division: a player relegated from a division no higher than it
    /// stays. It is measured against the division of the week that closed, not the one held after it.
    /// </summary>
    public static LeagueResult ResultOf(DivisionRow division, int place, int places, int shield)
    {
        if (place <= division.Promoted && division.Id != Table.Highest)
        {
            return LeagueResult.Promoted;
        }

        var relegated = place > places - division.Relegated && division.Id != Table.Lowest && !division.Tutorial;
        return relegated && shield < division.Id ? LeagueResult.Relegated : LeagueResult.Kept;
    }

    public static int DivisionAfter(DivisionRow division, LeagueResult result) => result switch
    {
        LeagueResult.Promoted => division.Tutorial ? Table.Lowest : division.Id + 1,
        LeagueResult.Relegated => division.Id - 1,
        _ => division.Id,
    };

    private const int ShieldPerk = 7;

    public static int Shield(Account account) =>
        (int)(account.World.Player.VipPerks.FirstOrDefault(perk => perk.Type == ShieldPerk)?.At(account.UserData().id_iap_vip) ?? 0);

    private static void Settle(Account account, LeagueBook book)
    {
        // The week before goes from the book, and from the store once no member's book names it: nothing else reads a
        // closed league, and every week's rows stayed for good. Both leagues are held in one step of the order of holds:
        // a week's league may be older than the tutorial day's league before it.
        if (book.LastWeek is { } before && before.League != book.League)
        {
            account.Hold(new Held(HeldKind.League, before.League), new Held(HeldKind.League, book.League));
            account.Visit.Store.LeaveClosedLeague(before.League, account.Id);
        }

        var standings = Closed(account.Visit, book.League);
        var division = Table.Division(book.Division);
        var place = standings.FindIndex(standing => standing.Id == account.Id) + 1;
        var week = new ClosedWeek { League = book.League, Division = division.Id, Place = place };
        if (place > 0)
        {
            week.Result = ResultOf(division, place, standings.Count, Shield(account));
            if (week.Result == LeagueResult.Promoted && Table.Pay(division, place) is { } reward)
            {
                account.Grant(reward);
                (week.Mons, week.Magatamas, week.SayaCoins) = (reward.Mons, reward.Magatamas, reward.SayaCoins);
                week.ChestPieces = DivisionChest(account, place);
            }
        }

        book.Division = DivisionAfter(division, week.Result);
        book.LastWeek = week;
        book.SeeResults = true;
        (book.League, book.Mons, book.PendingMons, book.Place) = (0, book.PendingMons, 0, 0);
    }

    private const int ChestPieces = 3, BestChestTiersUp = 2;

    /// <summary>
    /// The chest of the place: its three pieces, drawn as the pedlar's chests draw, a tier better for each chest tier up to
    /// his best chest's.
    /// </summary>
    private static List<long> DivisionChest(Account account, int place)
    {
        var given = account.Granted.Pieces.Count;
        ChestStore.Drop(account, ChestPieces, Math.Min(DivisionRows.ChestTier(place) - 1, BestChestTiersUp));
        return [.. account.Granted.Pieces.Skip(given).Select(piece => piece.Id)];
    }

    private static void Seat(Account account, LeagueBook book)
    {
        var division = Table.Division(book.Division);
        var period = LeaguePeriod.Of(division, account.Now);
        var visit = account.Visit;
        account.Hold(new Held(HeldKind.LeagueRoom, division.Id));
        var league = visit.Store.LeagueWithRoom(division.Id, period.Key, Table.Seats) ?? Found(visit, division, period);
        var name = account.Get<Profile>().Name;
        visit.Store.AddSeat(new SeatRow
        {
            League = league.Id,
            Account = account.Id,
            Name = name,
            Mons = book.Mons,
            Joined = Store.Milliseconds(account.Now),
        });
        (book.League, book.Ends) = (league.Id, period.End);
        account.NoteSharedChange();
    }

    /// <summary>
    /// The league, with the server's own players of its division if it was founded before they were (on a new server the
    /// first sign-in seats the player before anyone has looked at guilds).
    /// </summary>
    public static LeagueRow WithSeeded(Account account, long id)
    {
        var store = account.Visit.Store;
        var league = store.FindLeague(id)!;
        if (league.Closed || store.Seats(id).Any(seat => seat.Seeded))
        {
            return league;
        }

        account.Hold(new Held(HeldKind.LeagueRoom, league.Division));
        SeededWorld.CatchUp(account.Visit);
        SeatSeeded(account.Visit, Table.Division(league.Division), league.Id, league.Period);
        return store.FindLeague(id)!;
    }

    /// <summary>A new league of the period, with the seeded players of its division that sit in none yet.</summary>
    private static LeagueRow Found(Visit visit, DivisionRow division, LeaguePeriod period)
    {
        var id = visit.Store.CreateLeague(division.Id, period.Key, Store.Milliseconds(period.End));
        SeatSeeded(visit, division, id, period.Key);
        return visit.Store.FindLeague(id)!;
    }

    private static void SeatSeeded(Visit visit, DivisionRow division, long id, long period)
    {
        var store = visit.Store;
        var seated = store.SeatedSeeded(division.Id, period);
        var seeded = store.SeededPlayers().Values.Order().Where((_, place) => HomeDivision(place) == division.Id)
            .Where(player => !seated.Contains(player)).Take(Table.Seats / 2);
        foreach (var player in seeded)
        {
            var name = visit.Open(player).Get<Profile>().Name;
            store.AddSeat(new SeatRow { League = id, Account = player, Name = name, Seeded = true, Joined = period });
        }
    }

    /// <summary>Where the server keeps each of its own players: they hold their division, so every one has company.</summary>
    private static int HomeDivision(int place) => Table.SeededDivisions[place % Table.SeededDivisions.Length];

    private static List<Standing> Rank(Visit visit, LeagueRow league, DateTime at, bool write)
    {
        var division = Table.Division(league.Division);
        var period = new LeaguePeriod(LeagueFarmers.Moment(league.Period), LeagueFarmers.Moment(league.Ends));
        var seats = visit.Store.Seats(league.Id);
        foreach (var seat in seats.Where(seat => seat.Seeded))
        {
            seat.Mons = LeagueFarmers.Seeded(Table, division, seat.Account, period, at);
            if (write)
            {
                visit.Store.SetSeat(league.Id, seat.Account, seat.Name, seat.Mons);
            }
        }

        var players = seats.OrderByDescending(seat => seat.Mons).ThenBy(seat => seat.Joined).ThenBy(seat => seat.Account)
            .Select(seat => new Standing { Id = seat.Account, Name = seat.Name, Mons = seat.Mons, Seeded = seat.Seeded });
        return [.. players.Concat(LeagueFarmers.Bots(Table, division, league, at))
            .OrderByDescending(standing => standing.Mons).ThenBy(standing => standing.Bot)];
    }

    private static DateTime Min(DateTime a, DateTime b) => a < b ? a : b;
}
