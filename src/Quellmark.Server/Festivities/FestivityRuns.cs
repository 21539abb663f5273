/*
 * Serves the client's calls on the running festivity. Open guards the three calls that need a
 * festivity in progress: Get, Start and Auto. A run played by hand takes two calls, with its state
 * kept in the FestivityBook between them: Start stores the dungeon, the festivity's key and the
 * seed, and Finish reads them back, checks the report's pace, closes the run and pays. Auto needs
 * no such state, as it charges, rolls and pays within one call. Both ways of playing pay through
 * FestivityPayout and answer with fresh progress.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Campaign;
using Quellmark.Server.Katanas;
using Quellmark.Server.Pace;

namespace Quellmark.Server.Festivities;

/// <summary>Looking at the running festivity, and playing its dungeons: by hand, or cleared by the server a few at a time.</summary>
internal static class FestivityRuns
{
    public const int MaxAutoRuns = 10;

    [Endpoint("get_event_festivity")]
    private static GetEventFestivityModel Get(Account account)
    {
        var festivity = Open(account);
        // Pays what is due for ranked festivities that are already over before the running one is
        // shown.
        FestivityStandings.Settle(account);
        return new GetEventFestivityModel { event_festivity_list = [FestivityRows.Festivity(account, festivity)] };
    }

    /// <summary>Energy is paid on the way in; a run that was never reported is closed, and paid back, at the next sign-in.</summary>
    [Endpoint("start_event_festivity_dungeon")]
    private static StartEventFestivityDungeonModel Start(Account account, int id_event_festivity_dungeon)
    {
        var festivity = Open(account);
        var book = account.Get<FestivityBook>();
        var plan = new FestivityDungeonPlan(festivity.Row, id_event_festivity_dungeon);
        // Checked before any energy is spent, so a dungeon that is not open costs nothing.
        Refusal.Unless(plan.IsOpenTo(book.Page(festivity)), RunStartRefusals.Festivity.DungeonNotOpen);
        account.SpendEnergy(plan.Energy);
        book.OpenRun = plan.Id;
        // Finish finds the page to pay by this key, not by the calendar, which may have moved on
        // to the next festivity by then.
        book.OpenRunKey = festivity.Key;
        (book.OpenSeed, book.CutSeed) = (RunDrops.SeedAfterCut(account, book.CutSeed), 0);
        FightClock.Start(account, PacedMode.Festivity);
        var dungeon = FestivityRows.Plan(plan);
        // The client gets the very seed that the book keeps, because Finish builds its map of the
        // run from the stored one; the two must stay equal.
        dungeon.drop_seed = book.OpenSeed;
        return new StartEventFestivityDungeonModel { dungeon = dungeon };
    }

    /// <summary>A run started before its festivity ended still pays, into the festivity it was started in.</summary>
    [Endpoint("finish_event_festivity_dungeon")]
    private static FinishEventFestivityDungeonModel Finish(Account account, FinishEventFestivityDungeonPostModel report)
    {
        var book = account.Get<FestivityBook>();
        // Zero means that no run is open, so it is ruled out first: otherwise a report naming
        // dungeon 0 would match a book without a run.
        Refusal.Unless(book.OpenRun != 0 && report.id_event_festivity_dungeon == book.OpenRun, CutRuns.WhyNotOpen(book.OpenRun, book.CutSeed));
        // The festivity is found by its range of dungeon ids, since it may be over. One with
        // FirstDungeon 101 and 10 dungeons holds 101 to 110. Ranges must not overlap, as the first
        // match is taken.
        var row = Array.Find(FestivityTable.Shared.Festivities, each => each.Holds(book.OpenRun))!;
        var page = book.Pages[book.OpenRunKey];
        var plan = new FestivityDungeonPlan(row, book.OpenRun);
        // Each yokai's fall throws its share of the dungeon's coins and essence, which the festivity's start names.
        var map = RunMaps.Festivity(plan, book.OpenSeed);
        var (ran, fought) = (FightClock.Elapsed(account, PacedMode.Festivity), FightClock.Fought(account, PacedMode.Festivity));
        // The claim is measured against the least life of this dungeon's foes, before the run is
        // closed and before anything is paid.
        RunPace.Require(
            account, PacedMode.Festivity,
            RunPace.Claimed(
                plan.Base.Enemies(), report.enemies_killed, report.is_win == 1,
                FestivityTuningTable.Shared.Least(plan.Id).WithKillShower(plan.Base.Mons, plan.Base.Essence, map), map,
                finds: report.dungeon_chest_type_id_list.Count));
        (book.OpenRun, book.OpenRunKey) = (0, "");
        // The run is closed in the book by now, so the same report sent again stops at the check
        // for an open run.
        KatanaCharge.Keep(account, report.awakening_charged_percentage_to_set);

        var payout = new FestivityPayout(account, plan, page);
        var haul = FestivityHaul.FromReport(plan, report, RunDrops.Takings(account, fought), map.Count(RoomTypeEnum.ENEMY_ROOM));
        payout.AddPlayed(haul with { Ultimates = RunReleases.Most(haul.Ultimates, ran) });
        var reply = payout.Played();
        // The reply shows the festivity running now, while the payout went to the page of the one
        // the run was started in; they differ when a festivity ended during the run.
        reply.user_event_festivity = FestivityRows.Progress(account, FestivityCalendar.At(account.Now));
        FortuneBoxes.NoteRun(account, FestivityCalendar.At(account.Now), reply);
        return reply;
    }

    [Endpoint("auto_event_festivity_dungeon")]
    private static AutoEventFestivityDungeonModel Auto(Account account, int id_event_festivity_dungeon, int quantity)
    {
        var festivity = Open(account);
        var page = account.Get<FestivityBook>().Page(festivity);
        var plan = new FestivityDungeonPlan(festivity.Row, id_event_festivity_dungeon);
        Refusal.UnlessWithin(quantity, 1, MaxAutoRuns, "quantity");
        Refusal.Unless(page.HasCompleted(plan.Id), ServerReasons.Festivity.DungeonNotWon);
        Refusal.UnlessWellFormed(!plan.IsCorrupted, "a corrupted path must be played");
        // Spent only after every check on the dungeon and the quantity. Three runs of a dungeon
        // that takes 5 energy cost 3 omamoris and 15 energy.
        account.Spend(Goods.Omamoris, quantity);
        account.SpendEnergy(quantity * plan.Energy);

        // One payout gathers all the runs, each rolled on its own, and makes a single reply for
        // them.
        var payout = new FestivityPayout(account, plan, page);
        for (var run = 0; run < quantity; run++)
        {
            payout.AddCleared(FestivityHaul.Roll(plan, account.Random));
        }

        var reply = payout.Cleared();
        reply.user_event_festivity = FestivityRows.Progress(account, festivity);
        FortuneBoxes.NoteRun(account, festivity, reply);
        return reply;
    }

    /// <summary>The running festivity, for a player who may play it.</summary>
    private static RunningFestivity Open(Account account)
    {
        Refusal.Unless(account.Level >= FestivityTable.Shared.MinLevel, RunStartRefusals.Festivity.NotOpen);
        return FestivityCalendar.At(account.Now);
    }

    [Describes]
    private static void Describe(Account account, LoginModel login)
    {
        // Asks the calendar directly and not through Open, so a login is not refused to a player
        // below the festivities' level.
        var festivity = FestivityCalendar.At(account.Now);
        login.current_event_festivity_list = [FestivityRows.Current(festivity, account.Now)];
        login.user_event_festivity = FestivityRows.Progress(account, festivity);
    }
}
