/*
 * Carries campaign dungeon runs from entry to payout. Start charges energy and keeps the open run
 * and its seed in the account's CampaignProgress; Finish takes a report only for that open run and
 * rebuilds the map and the drops from the same seed. AutoResolve needs no start or report: it
 * rolls each haul on the server. Both endings gather their hauls in a Payout, whose reply is the
 * answer.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Katanas;
using Quellmark.Server.Pace;

namespace Quellmark.Server.Campaign;

/// <summary>Starting a run, reporting it, and letting the server play it.</summary>
internal static class Runs
{
    /// <summary>Energy is paid on the way in. A run that was never reported is simply given up.</summary>
    [Endpoint("get_dungeon")]
    private static DungeonModel Start(Account account, int id_dungeon)
    {
        var dungeon = new Dungeon(id_dungeon);
        var progress = account.Get<CampaignProgress>();
        Refusal.Unless(dungeon.Id <= progress.Position, RunStartRefusals.Campaign.NotReached);
        Attempts.Require(account, dungeon, runs: 1);
        account.SpendEnergy(dungeon.Energy);
        // Finish compares its report with this id, so starting another dungeon leaves the earlier
        // run unreportable.
        progress.OpenRun = dungeon.Id;
        FightClock.Start(account, PacedMode.Campaign);
        (progress.OpenSeed, progress.CutSeed) = (RunDrops.SeedAfterCut(account, progress.CutSeed), 0);
        var plan = DungeonRows.Plan(account, dungeon);
        (plan.drop_seed, plan.revision) = (progress.OpenSeed, account.Visit.Revision);
        return plan;
    }

    [Endpoint("dungeonfinished")]
    private static DungeonFinishedModel Finish(Account account, DungeonFinishedPostModel report)
    {
        var dungeon = new Dungeon(report.id_dungeon);
        var progress = account.Get<CampaignProgress>();
        Refusal.Unless(progress.OpenRun == dungeon.Id, CutRuns.WhyNotOpen(progress.OpenRun, progress.CutSeed));
        var (ran, fought) = (FightClock.Elapsed(account, PacedMode.Campaign), FightClock.Fought(account, PacedMode.Campaign));
        var mastered = progress.StarsOf(dungeon) == CampaignLimits.MaxStars;
        var map = RunMaps.Campaign(dungeon, progress.OpenSeed);
        // The backed status overwrites the reported one, so the pace check and the haul below both
        // use it. On a map with 6 enemy rooms, a three-star report that counts 7 kills keeps its
        // stars (7 - 1 = 6), while one that counts 6 is cut to one star, unless the dungeon was
        // already mastered.
        report.id_status = RunStars.Backed(report.id_status, report.enemies_killed, map, mastered);
        RunPace.Require(
            account, PacedMode.Campaign,
            CampaignPace.Claimed(
                dungeon, progress.OpenSeed, report.enemies_killed, report.id_status != DungeonRows.NotWon,
                everyRoom: RunStars.WalkedEveryRoom(report.id_status, mastered), finds: report.dungeon_chest_type_id_list.Count));
        // Cleared once the checks have passed, so the same report sent again no longer matches an
        // open run. OpenSeed stays, as the drops below are drawn from it.
        progress.OpenRun = 0;
        KatanaCharge.Keep(account, report.awakening_charged_percentage_to_set);

        var drops = RunDrops.Of(account, progress.OpenSeed, DungeonRows.TierChances(dungeon.Act), fought);
        var isFirstRun = progress.Position == 1;
        var payout = new Payout(account, dungeon);
        var haul = Haul.FromReport(
            dungeon, report, drops, isFirstRun, account.Random, map.Count(RoomTypeEnum.ENEMY_ROOM), GiftedPotions(account, dungeon));
        payout.Add(haul with { Ultimates = RunReleases.Most(haul.Ultimates, ran) });
        return payout.Reply();
    }

    /// <summary>The first run with potion chests hands out the potion lesson's three, once.</summary>
    private static int GiftedPotions(Account account, Dungeon dungeon) =>
        dungeon.Id >= Haul.FirstDungeonWithPotions && account.Get<Tutorials>().Pending.Remove((int)DueTutorial.FirstPotions)
            ? Haul.LessonPotions
            : 0;

    [Endpoint("auto_dungeon")]
    private static DungeonFinishedModel AutoResolve(Account account, int id_dungeon, int quantity)
    {
        var dungeon = new Dungeon(id_dungeon);
        Refusal.UnlessWithin(quantity, 1, CampaignLimits.MaxAutoRuns, "quantity");
        Refusal.Unless(account.Get<CampaignProgress>().StarsOf(dungeon) == CampaignLimits.MaxStars, ServerReasons.Campaign.ThreeStarsNeeded);
        Attempts.Require(account, dungeon, quantity);
        // The whole batch is paid before anything is rolled: a quantity of 3 costs 3 omamoris and
        // three times the dungeon's energy.
        account.Spend(Goods.Omamoris, quantity);
        account.SpendEnergy(quantity * dungeon.Energy);

        var payout = new Payout(account, dungeon);
        for (var run = 0; run < quantity; run++)
        {
            payout.Add(Haul.Roll(dungeon, account.Random));
        }

        return payout.Reply();
    }
}
