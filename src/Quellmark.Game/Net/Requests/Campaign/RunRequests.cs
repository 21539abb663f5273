/*
 * Describes the four requests that settle a campaign run: a played run's report and an
 * auto-resolve, each for the campaign and the hard road. The ServerController methods send a kind
 * with its body, and the kind's hooks then pass the reply to RunResults, which notes or announces
 * the finds and takes the loot. Played reports go on to CampaignProgress, which moves the lists.
 * All four leave merging the player to RunResults, since Settle has to note the level before the
 * account changes.
 */
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>Reporting a campaign run, or having the server resolve one. A won run is reported behind the victory scene.</summary>
public static class RunRequests
{
    private const float AutoOverlayDelay = 0.01f;

    public static readonly RequestKind<DungeonFinishedModel> DungeonFinished =
        new(ErrorType.DungeonFinished, "dungeonfinished.php")
        {
            PopupCode = "2",

            // The campaign and the hard road share the server's reasons: without its own table a campaign report refused
            // read as the hard road's ("The Hard Road has no such dungeon").
            Refusals = RunStartRefusalTables.Campaign,
            Success = GameEvents.DungeonFinishedWS,
            Failure = new("EndDungeonErrorWS"),
            MergesPlayer = false,
            Overlay = Overlay.Short.When(request => IsLost(request.Body<DungeonFinishedPostModel>().id_status)),
            OnSend = ForgetDemonBosses,
            OnGiveUp = GiveUpReport,
            Keep = (reply, _) => RunResults.NoteFinds(reply),
            Apply = (reply, request) =>
            {
                // The reply pays for the run, but the stars come from the report as it was sent,
                // read back from the request's body: the reply's own fields play no part in the
                // act and chapter lists.
                RunResults.Take(request.Body<DungeonFinishedPostModel>(), reply);
                CampaignProgress.Record(request.Body<DungeonFinishedPostModel>());
            },
            After = (_, _) => EndConnecting(),
        };

    public static readonly RequestKind<DungeonHardFinishedModel> DungeonHardFinished =
        new(ErrorType.DungeonHardFinished, "dungeon_hard_finished.php")
        {
            PopupCode = "143",
            Refusals = RunStartRefusalTables.Hard,
            Success = GameEvents.DungeonFinishedWS,
            Failure = new("DungeonHardFinishedErrorWS"),
            MergesPlayer = false,
            Overlay = Overlay.Short.When(request => IsLost(request.Body<DungeonHardFinishedPostModel>().id_status)),
            OnSend = ForgetDemonBosses,
            OnGiveUp = GiveUpReport,
            Keep = (reply, _) => RunResults.NoteFinds(reply),
            Apply = (reply, request) =>
            {
                // The hard road's loot needs only the reply, while its progress, as in the
                // campaign, is read from the report that was sent.
                RunResults.Take(reply);
                CampaignProgress.Record(request.Body<DungeonHardFinishedPostModel>());
            },
            After = (_, _) => EndConnecting(),
        };

    /// <summary>
    /// Nothing is recorded in CampaignProgress here. The dungeon and the number of runs are read
    /// back from the request, because TakeAuto adds them to the attempts of a listed elite or grand
    /// boss dungeon: a quantity of 5 raises both attempt counts by 5.
    /// </summary>
    public static readonly RequestKind<DungeonFinishedModel> AutoResolve = new(ErrorType.AutoResolve, "auto_dungeon.php")
    {
        PopupCode = "39",
        Refusals = RunStartRefusalTables.Campaign,
        Success = new("AutoDungeonFinishedWS"),
        Failure = new("AutoDungeonFinishedErrorWS"),
        Tries = 3,
        EventFirst = true,
        MergesPlayer = false,
        Overlay = Overlay.After(AutoOverlayDelay),
        Keep = (reply, _) => RunResults.AnnounceFinds(reply),
        Apply = (reply, request) => RunResults.TakeAuto(request.Int("id_dungeon"), request.Int("quantity"), reply),
    };

    /// <summary>
    /// Unlike the campaign's auto-resolve, this one counts no attempts, so its Apply needs nothing
    /// from the request; giving up is handed to the hard road's entry screen.
    /// </summary>
    public static readonly RequestKind<DungeonHardFinishedModel> AutoDungeonHardFinished =
        new(ErrorType.AutoDungeonHardFinished, "auto_dungeon_hard.php")
        {
            PopupCode = "144",
            Refusals = RunStartRefusalTables.Hard,
            Success = new("AutoDungeonHardFinishedWS"),
            Failure = new("AutoDungeonHardFinishedErrorWS"),
            OnGiveUp = EnterDungeonScreenHard.AutoRefused,
            Tries = 3,
            EventFirst = true,
            MergesPlayer = false,
            Overlay = Overlay.After(AutoOverlayDelay),
            Keep = (reply, _) => RunResults.AnnounceFinds(reply),
            Apply = (reply, _) => RunResults.TakeAuto(reply),
        };

    /// <summary>
    /// Runs as the report goes out, before any reply, so the flag is down however the request ends.
    /// A run can bring a demon boss, which NoteFinds reads from the reply.
    /// </summary>
    internal static void ForgetDemonBosses(Request _) => State._get_data_demon_boss = false;

    /// <summary>
    /// Lost means no stars by the same rule that CampaignProgress uses, so a status above MaxStars
    /// counts as lost too. Only such a report shows the short overlay; a won one has the victory
    /// scene in front of it.
    /// </summary>
    private static bool IsLost(int status) => CampaignProgress.Stars(status) == 0;

    private static void GiveUpReport(Request request)
    {
        StopFinishing(request);
        // PutBackPotionsWhenRefused returns a handler, which is called at once with this request.
        // It reads the used potions through CampaignRunReport, so one method serves the reports of
        // both roads.
        PutBackPotionsWhenRefused<CampaignRunReport>(report => report.usable_item_used_list)(request);
    }

    /// <summary>
    /// The report's end shows the connecting overlay, and the end of its wait then takes it down unless another request
    /// still waits under it: refused or given up, a report would otherwise leave it over the lobby that the popup leads to.
    /// </summary>
    private static void StopFinishing(Request request)
    {
        CombatGameController.instance?.EndFinishingCounter();
        WebServiceController.instance.EndWaitFor(request);
    }
}

public sealed partial class ServerController
{
    /// <summary>
    /// The report goes out whole as JSON, and the kind's hooks read it back with Body of the same
    /// type; another type here would have to be changed there as well.
    /// </summary>
    public void DungeonFinished(DungeonFinishedPostModel report) => SendJson(RunRequests.DungeonFinished, report);

    public void DungeonHardFinished(DungeonHardFinishedPostModel report) => SendJson(RunRequests.DungeonHardFinished, report);

    /// <summary>
    /// The names id_dungeon and quantity are also the keys that the kind's Apply looks up with
    /// request.Int, so renaming them here breaks the count of attempts as well as what the server
    /// receives.
    /// </summary>
    public void AutoResolve(int id_dungeon, int quantity) => Send(
        RunRequests.AutoResolve,
        new { id_dungeon, quantity, version = WebServiceController.instance.AppVersion, id_request });

    public void AutoDungeonHardFinished(int id_dungeon_hard, int quantity) => Send(
        RunRequests.AutoDungeonHardFinished,
        new { id_dungeon_hard, quantity, version = WebServiceController.instance.AppVersion, id_request });
}
