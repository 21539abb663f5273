using Quellmark.Protocol.Rules;
using Quellmark.Server.Banshee;
using Quellmark.Server.Campaign;
using Quellmark.Server.Dojo;
using Quellmark.Server.Events;
using Quellmark.Server.Festivities;

namespace Quellmark.Server;

/// <summary>
/// Runs that were paid for on the way in and never reported: a sign-in means the game that played them is gone, so they
/// are closed and what they cost is given back, and the sign-in's reply says so, once. The try given back keeps its
/// seed, which the mode's next run draws from again (<see cref="RunDrops.SeedAfterCut"/>).
/// </summary>
[Document("cut-runs")]
public sealed class CutRuns
{
    /// <summary>What the latest sign-in closed; the next one replaces it.</summary>
    public List<CutRunModel> Closed { get; set; } = [];

    /// <summary>Closes the cut runs at a sign-in, once everything that hears of it has been told.</summary>
    internal static void Close(Account account)
    {
        var closed = new List<CutRunModel>();
        CloseCampaign(account, closed);
        CloseHardCampaign(account, closed);
        CloseInkDungeon(account, closed);
        CloseFestivityDungeon(account, closed);
        CloseDojoDuel(account, closed);
        CloseBansheeFight(account, closed);
        account.Get<CutRuns>().Closed = closed;
    }

    /// <summary>
    /// Why a report finds no run of its dungeon open: one that a sign-in closed, on the player's other device as a rule,
    /// since this one is still playing it, and whose cut seed waits for the next start; or none started.
    /// </summary>
    internal static string WhyNotOpen(int openRun, int cutSeed) =>
        openRun == 0 && cutSeed != 0 ? ServerReasons.Runs.CutBySignIn : ServerReasons.Runs.NotStarted;

    [Describes]
    private static void Describe(Account account, LoginModel login) => login.cut_run_list = [.. account.Get<CutRuns>().Closed];

    private static void CloseCampaign(Account account, List<CutRunModel> closed)
    {
        var progress = account.Get<CampaignProgress>();
        if (progress.OpenRun != 0)
        {
            var energy = new Dungeon(progress.OpenRun).Energy;
            (progress.OpenRun, progress.CutSeed) = (0, progress.OpenSeed);
            GiveBack(account, closed, CutRunModes.Campaign, energy);
        }
    }

    private static void CloseHardCampaign(Account account, List<CutRunModel> closed)
    {
        var progress = account.Get<HardProgress>();
        if (progress.OpenRun != 0)
        {
            var energy = new HardDungeon(progress.OpenRun).Energy;
            (progress.OpenRun, progress.CutSeed) = (0, progress.OpenSeed);
            GiveBack(account, closed, CutRunModes.HardCampaign, energy);
        }
    }

    /// <summary>The try and the colour that the run took are the player's again; no wait follows it.</summary>
    private static void CloseInkDungeon(Account account, List<CutRunModel> closed)
    {
        var day = account.Get<EventDay>();
        if (!day.Ink.Open)
        {
            return;
        }

        day.Ink.Open = false;
        day.Ink.Fights = Math.Max(0, day.Ink.Fights - 1);
        day.Colour(day.OpenInk, day.OpenColour).Started = false;
        (day.OpenInk, day.OpenColour, day.CutInkSeed) = (0, 0, day.OpenInkSeed);
        closed.Add(new CutRunModel { mode = CutRunModes.InkDungeon });
    }

    /// <summary>The stage's energy is the player's again, into whichever festivity the run was started in.</summary>
    private static void CloseFestivityDungeon(Account account, List<CutRunModel> closed)
    {
        var book = account.Get<FestivityBook>();
        if (book.OpenRun == 0)
        {
            return;
        }

        var row = Array.Find(FestivityTable.Shared.Festivities, each => each.Holds(book.OpenRun));
        var energy = row is null ? 0 : new FestivityDungeonPlan(row, book.OpenRun).Energy;
        (book.OpenRun, book.OpenRunKey, book.CutSeed) = (0, "", book.OpenSeed);
        GiveBack(account, closed, CutRunModes.Festivity, energy);
    }

    /// <summary>
    /// A duel against a rival is lost, as the next start would count it, so that the player hears of it on return and not
    /// at some later fight; a master's duel costs nothing and is only closed.
    /// </summary>
    private static void CloseDojoDuel(Account account, List<CutRunModel> closed)
    {
        var standing = account.Get<DojoStanding>();
        if (standing.Open is not { } open)
        {
            return;
        }

        DojoDuels.SettleAbandoned(account, standing);
        if (open.Master == 0)
        {
            closed.Add(new CutRunModel { mode = CutRunModes.Dojo });
        }
    }

    /// <summary>The day's climb of the banshee tower, or the one bought back, is the player's again.</summary>
    private static void CloseBansheeFight(Account account, List<CutRunModel> closed)
    {
        if (account.Get<BansheeDay>().GiveBackOpenFight())
        {
            closed.Add(new CutRunModel { mode = CutRunModes.BansheeTower });
        }
    }

    private static void GiveBack(Account account, List<CutRunModel> closed, string mode, int energy)
    {
        account.Grant(new Reward { Energy = energy });
        account.Announce(new EnergyGivenBack(energy));
        closed.Add(new CutRunModel { mode = mode, energy = energy });
    }
}
