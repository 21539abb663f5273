using Quellmark.Server.Campaign;
using Quellmark.Server.DailyGifts;
using Quellmark.Server.Missions;

namespace Quellmark.Harness;

/// <summary>
/// The accounts that a test or a gallery picture can start from. All but the first have their tutorials behind them.
/// </summary>
public enum Prepared
{
    /// <summary>Just registered, with every tutorial still to come.</summary>
    New,

    /// <summary>Level 1 at the first dungeon, and left in peace.</summary>
    Novice,

    /// <summary>Act 1 won with every star, its chests unclaimed; a magic set, a demon and some potions.</summary>
    EndOfActOne,

    /// <summary>Level 60 in act 9 and rich, with demons, gems and pieces of every tier, but room for twenty more.</summary>
    Veteran,

    /// <summary>The veteran with not one slot free.</summary>
    FullInventory,
}

/// <summary>Makes the prepared accounts through the server's own rules.</summary>
public static class PreparedAccounts
{
    private const int VeteranLevel = 60;
    private const int VeteranDungeons = 296;
    private const int VeteranFreeSlots = 20;

    private static readonly int[] VeteranDemons = [1, 2, 3, 4, 5, 6, 101, 106, 110, 201, 203, 220, 221, 226, 262, 1001];

    /// <summary>
    /// Gives every weapon of his that kisses the plain counterattack in place of the kiss, which fells a foe outright: for a
    /// fight whose bound is meant to show what his blows take, which a kiss would hide.
    /// </summary>
    public static void ForgoTheKiss(this Account account)
    {
        var pieces = account.Get<Inventory>().Pieces;
        for (var i = 0; i < pieces.Count; i++)
        {
            pieces[i] = pieces[i].Counter == DragonKiss.Counter ? pieces[i] with { Counter = PlainCounter } : pieces[i];
        }
    }

    private const int PlainCounter = 1;

    /// <summary>Wins every dungeon up to that one with three stars, as auto-resolve would, but for no energy.</summary>
    public static void WinThrough(this Account account, int lastDungeon)
    {
        for (var id = account.Get<CampaignProgress>().Position; id <= lastDungeon; id++)
        {
            var dungeon = new Dungeon(id);
            new Payout(account, dungeon).Add(Haul.Roll(dungeon, account.Random) with { IsAutoResolved = false });
        }

        account.Get<Attempts>().Used.Clear();
    }

    /// <summary>
    /// Stands the player at least at that level and act, as far as the padlocks see, without the way there: the
    /// dungeons before the act count as won with three stars, and nothing is paid for them.
    /// </summary>
    public static void Reach(this Account account, int level, int act = 1)
    {
        var vitals = account.Get<Vitals>();
        if (vitals.Level < level)
        {
            (vitals.Level, vitals.Experience) = (level, account.World.Player.ExperienceFor(level));
        }

        var stars = account.Get<CampaignProgress>().Stars;
        stars.AddRange(Enumerable.Repeat(CampaignLimits.MaxStars, Math.Max(0, CampaignPositions.FirstOfAct(act) - 1 - stars.Count)));
    }

    /// <summary>Wins every hard dungeon up to that one with three stars, for no energy.</summary>
    public static void WinHardThrough(this Account account, int lastDungeon)
    {
        for (var id = account.Get<HardProgress>().Stars.Count + 1; id <= lastDungeon; id++)
        {
            var dungeon = new HardDungeon(id);
            new HardPayout(account, dungeon).Add(Haul.RollHard(dungeon, account.Random) with { IsAutoResolved = false });
        }
    }

    /// <summary>Grants a whole set of one tier and level, in mixed dyes, and puts it on.</summary>
    public static void WearSet(this Account account, int set, int tier, int level)
    {
        var inventory = account.Get<Inventory>();
        foreach (var baseId in PieceBase.AllOf(set))
        {
            var order =
                new PieceOrder { Base = baseId, Tier = tier, Dye = 1 + baseId % 3, Counter = account.World.Sets[set].Counters[0] };
            account.Grant(new Reward { Piece = order });
            inventory.SetLevel(inventory.Pieces[^1], level);
            inventory.Wear(inventory.Pieces[^1]);
        }
    }

    /// <summary>Grants a demon and sends it into fights at that level.</summary>
    public static void EquipDemon(this Account account, int demon, int level = 1)
    {
        account.Grant(new Reward { Demon = demon });
        account.Get<DemonRoster>().Demon(demon).Level = level;
        account.Get<DemonRoster>().Equipped = demon;
    }

    public static void Shape(Account account, Prepared kind)
    {
        if (kind == Prepared.New)
        {
            return;
        }

        if (kind == Prepared.EndOfActOne)
        {
            FinishActOne(account);
        }
        else if (kind != Prepared.Novice)
        {
            BecomeVeteran(account, kind == Prepared.Veteran ? VeteranFreeSlots : 0);
        }

        account.SpendEnergy(Math.Max(0, account.Energy - account.MaxEnergy));
        FinishTutorials(account);

        // A player this far along has left the tutorial league, whose daily close would pay on every day the tests move,
        // and starts the week in the first division with nothing farmed yet: the runs above were its past.
        var league = account.Get<Server.Leagues.LeagueBook>();
        (league.Division, league.League, league.Mons, league.PendingMons) = (Server.Leagues.LeagueTable.Shared.Lowest, 0, 0, 0);
        Server.Leagues.LeagueLife.CatchUp(account);
    }

    /// <summary>Whatever leads a player by the hand, or opens by itself in the lobby, is marked as done here.</summary>
    private static void FinishTutorials(Account account)
    {
        account.Get<LoginCalendar>().DaysPaid = DailyGiftTable.Shared.Calendar.Length;
        account.Get<DemonPick>().DaysPaid = DemonPick.LastDay;
        account.Get<Tutorials>().Reach(Tutorials.Finished);
        account.Get<Tutorials>().Pending.Clear();
        account.Get<MissionLog>().Skip();
        account.Get<Gifts>().HasRated = true;
    }

    private static void FinishActOne(Account account)
    {
        account.WinThrough(8);
        account.WearSet(set: 10, tier: 2, level: 4);
        account.EquipDemon(6);
        account.Grant(new Reward { Potions = new Lot(1, 4) });
    }

    private static void BecomeVeteran(Account account, int freeSlots)
    {
        account.WinThrough(VeteranDungeons);
        var missing = account.World.Player.ExperienceFor(VeteranLevel) - account.Get<Vitals>().Experience;
        account.Grant(
            new Reward { Experience = missing, Mons = 2_000_000, Essence = 2_000_000, Magatamas = 20_000, BlackEssence = 50_000 });
        account.Grant(new Reward { Omamoris = 5, AltarTickets = new Lot(1, 12), Potions = new Lot(7, 10) });
        Each(1, 5, kind => new Reward { SayaCoins = new Lot(kind, 20) });
        Each(1, 12, kind => new Reward { EssenceItems = new Lot(kind, 3) });
        Each(0, RarityTiers.FamilyCount, family => new Reward { Fragments = new Lot(RarityTiers.FirstTierOf(family), 250) });
        Each(0, VeteranDemons.Length, index => new Reward { Demon = VeteranDemons[index] });
        account.EquipDemon(201, level: 45);
        Restock(account, freeSlots);

        void Each(int first, int count, Func<int, Reward> reward) =>
            Enumerable.Range(first, count).Select(reward).ToList().ForEach(account.Grant);
    }

    /// <summary>Swaps the loot of the early acts for a fighting set and a spread over every set, slot and tier.</summary>
    private static void Restock(Account account, int freeSlots)
    {
        var inventory = account.Get<Inventory>();
        inventory.Pieces.Clear();
        account.WearSet(set: 7, tier: 11, level: 50);
        var sets = account.World.Sets.Keys.ToArray();
        for (var n = 0; inventory.FreeSlots > freeSlots; n++)
        {
            var baseId = PieceBase.AllOf(sets[n % sets.Length])[n % (PieceBase.Slots + 1) % PieceBase.Slots];
            account.Grant(new Reward { Piece = new PieceOrder { Base = baseId, Tier = 1 + n % RarityTiers.Count } });
        }
    }
}
