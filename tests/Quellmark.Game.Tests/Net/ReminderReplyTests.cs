/*
 * Checks which planted notices are still pending on the device after a reply has been handled.
 * Most tests plant notices with Pending, or through the controller itself for workers' missions,
 * then put a request and its reply through the connection and count what is left. A notice lives
 * in two places, the device's schedule and an id in Prefs, so several tests look at both. The
 * controller must be added to the connection before anything is asked.
 */
namespace Quellmark.Game.Tests.Net;

/// <summary>What the replies ask of the device's notifications, and when.</summary>
public sealed class ReminderReplyTests : IDisposable
{
    private readonly Connection _net = new();
    private readonly LocalNotifications _device = new();
    private readonly NotificationController _reminders;

    /// <summary>
    /// Built on the same device that the tests read, so whatever the controller cancels disappears
    /// from Scheduled.
    /// </summary>
    public ReminderReplyTests() => _reminders = _net.Add(new NotificationController(_device));

    public void Dispose() => _net.Dispose();

    /// <summary>
    /// The first row pays for no reset and must keep all three notices; in the others a 1 removes
    /// just its own, so (1, 0, 0) leaves two of three.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "lastDemonBossId lastBarrelId lastInkDungeonId")]
    [InlineData(1, 0, 0, "lastBarrelId lastInkDungeonId")]
    [InlineData(0, 1, 0, "lastDemonBossId lastInkDungeonId")]
    [InlineData(0, 0, 1, "lastDemonBossId lastBarrelId")]
    public void A_bought_cooldown_reset_takes_back_that_events_notice(int boss, int barrel, int ink, string pending)
    {
        string[] keys = ["lastDemonBossId", "lastBarrelId", "lastInkDungeonId"];
        Array.ForEach(keys, Pending);

        _net.Ask(
            server => server.GetEvents(reset_event_demon_boss_cooldown: boss, reset_event_barrel_cooldown: barrel,
                reset_event_dungeon_ink_cooldown: ink),
            new GetEventsModel { user_data = Connection.GoodPlayer });

        // The filter keeps the order of keys, so the expected string must name them in that order.
        // Its word count is also the number of notices left on the device.
        Assert.Equal(pending, string.Join(' ', keys.Where(key => Prefs.HasKey(key))));
        Assert.Equal(pending.Split(' ').Length, _device.Scheduled.Count);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void A_bought_dojo_cooldown_takes_back_its_notice(int resetCooldown, int pending)
    {
        Pending("lastDojoId");

        _net.Ask(server => server.GetDojoList(0, 0, resetCooldown, 0), new GetDojoListModel { user_data = Connection.GoodPlayer });

        Assert.Equal(pending, _device.Scheduled.Count);
    }

    [Fact]
    public void A_claimed_goro_order_takes_back_its_slots_notice()
    {
        Pending("lastGoroOrderReclaimNotiId_slot_1");
        Pending("lastGoroOrderReclaimNotiId_slot_2");
        // Slot 2 is the one claimed. The reply below still lists both slots, so it does not single
        // out the claimed one.
        Prefs.SetString(GoroOrderRequests.ArrivalKey(2), "2027-01-01 00:00:00");

        _net.Ask(
            server => server.ReclaimGoroOrder(2, 5, 0),
            new ReclaimGoroOrderModel { user_data = Connection.GoodPlayer, goro_order_slot_list = [new() { slot = 1 }, new() { slot = 2 }] });

        Assert.Equal(["lastGoroOrderReclaimNotiId_slot_1"], new[] { "lastGoroOrderReclaimNotiId_slot_1", "lastGoroOrderReclaimNotiId_slot_2" }.Where(Prefs.HasKey));
        Assert.Single(_device.Scheduled);
        Assert.False(Prefs.HasKey(GoroOrderRequests.ArrivalKey(2)));
    }

    [Fact]
    public void A_login_takes_back_the_old_six_oclock_notice()
    {
        Pending("ReclaimEnergyNotificationId18");

        // Called directly, with no request or reply involved.
        _reminders.Init();

        Assert.False(Prefs.HasKey("ReclaimEnergyNotificationId18"));
    }

    [Fact]
    public void A_refused_reset_takes_back_nothing()
    {
        Pending("lastBarrelId");

        // This reply carries no user_data, unlike the good ones above, so the reset counts as
        // refused and the notice must survive.
        _net.Ask(server => server.GetEvents(reset_event_barrel_cooldown: 1), new GetEventsModel());

        Assert.Single(_device.Scheduled);
    }

    [Fact]
    public void A_skipped_mission_loses_its_reminder_after_the_claim_is_announced()
    {
        // Before the claim, mission 3 holds slot 2, the slot of the reminder scheduled next.
        _net.Data.gwmm = new GetWorkersMissionsModel { workers_missions_list = [Job(3, slot: 2), Job(4, slot: 0)] };
        _reminders.SendWorkersNotification(600, slot: 2);
        var pendingAtAnnouncement = new List<int>();
        // Records how many notices are pending at the moment of the announcement. The single 1
        // expected below shows both that it came once and that the reminder was still there.
        EventManager.StartListening(WorkerRequests.ClaimWorkersMission.Success, () => pendingAtAnnouncement.Add(_device.Scheduled.Count));

        // The reply no longer shows the run, so the slot must be the one that the mission had before.
        _net.Ask(server => server.ClaimWorkersMission(3, 1), Claim(Job(3, slot: 0)));

        Assert.Equal([1], pendingAtAnnouncement);
        Assert.Empty(_device.Scheduled);
    }

    /// <summary>A claim, plain or skipped, takes back the reminder of the slot its run had; a run of slot 0, or none, keeps it.</summary>
    [Theory]
    [InlineData(3, WorkerRequests.PlainClaim, 0)]
    [InlineData(3, WorkerRequests.SkipClaim, 0)]
    [InlineData(4, WorkerRequests.SkipClaim, 1)]
    [InlineData(9, WorkerRequests.SkipClaim, 1)]
    public void Only_a_claimed_run_that_had_a_slot_loses_its_reminder(ushort mission, byte skip, int kept)
    {
        // Mission 3 has the reminder's slot, mission 4 has slot 0 and mission 9 is not in the
        // list, so only a claim of 3 may bring the count from 1 to 0.
        _net.Data.gwmm = new GetWorkersMissionsModel { workers_missions_list = [Job(3, slot: 2), Job(4, slot: 0)] };
        _reminders.SendWorkersNotification(600, slot: 2);

        _net.Ask(server => server.ClaimWorkersMission(mission, skip), Claim());

        Assert.Equal(kept, _device.Scheduled.Count);
    }

    private static WorkersMissionsModel Job(ushort id, byte slot) => new() { id = id, progress = new() { id_slot = slot } };

    private static ClaimWorkersMissionModel Claim(params WorkersMissionsModel[] jobs) =>
        new() { user_data = Connection.GoodPlayer, workers_missions_list = [.. jobs] };

    /// <summary>
    /// Schedules a notice and stores its id under the key, which ties the two together. A new id
    /// each time keeps several planted notices apart.
    /// </summary>
    private void Pending(string key)
    {
        var id = _device.NewId();
        _device.Schedule(new NotificationModel(id, "", "", 60, NotificationImportance.Low, "", "", "", ""));
        Prefs.SetInt(key, id);
    }
}
