/*
 * Runs the three daily events, demon boss, barrels and ink dungeon, from reading the day through
 * starting a fight to reporting its end. A reading fills State.gem, and the barrel and ink
 * counters are also copied into Profile.event_daily_user_info, so those two places must change
 * together. Start replies store what the fight needs; finish replies update the counts, take the
 * rewards or potions and schedule a notice of the next fight. Replies may arrive out of order, so
 * each event has its own HasNewer check before its held state is overwritten.
 */
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>The daily boss, the barrel event and the ink dungeon. Two failure events here read like successes.</summary>
public static class DailyEventRequests
{
    /// <summary>
    /// Replaces the ink dungeon's usual popup code when the start reply names a user but lists no
    /// enemies.
    /// </summary>
    private const string NoEnemiesCode = "1001";

    /// <summary>The fight counts of the day up to which another fight remains, so that the next one is worth a notice.</summary>
    private const int BossFightsLeavingMore = 2, BarrelFightsLeavingMore = 2, InkFightsLeavingMore = 1;

    /// <summary>
    /// Null while no controller exists, which is why each use goes through a null check and simply
    /// schedules or cancels nothing.
    /// </summary>
    private static NotificationController? Reminders => NotificationController.instance;

    /// <summary>
    /// Serves both for reading the day and for buying resets, depending on the flags sent. It has
    /// no fixed success event: State.EventWS picks one when the reply is handled, 0 for the general
    /// event, 1 for barrels and 2 for the ink dungeon, and another value gives none.
    /// </summary>
    public static readonly RequestKind<GetEventsModel> GetEvents = new(ErrorType.GetEvents, "get_events.php")
    {
        EventFirst = true,
        PopupCode = "17",
        Failure = new("GetEventsErrorWS"),
        OnGiveUp = CanvasLobbyController.EventsRefused,
        Overlay = Overlay.Short.When(request => request.HasField("1")),
        Keep = (reply, _) => State.gem = KeepNewerEvents(reply),
        SuccessOf = (_, _) => State.EventWS switch
        {
            0 => GameEvents.GetEventsWS,
            1 => GameEvents.GetEventBarrelsWS,
            2 => GameEvents.GetEventInkDungeonWS,
            _ => EventName.None,
        },
        After = (reply, request) =>
        {
            // Decided from what the request bought, since the cancelled notice was timed by the
            // cooldown that the purchase has just removed.
            CancelBoughtCooldowns(request);
            // KeepNewerEvents writes any newer held event into this same reply, so the counters
            // copied here are the merged ones and agree with State.gem. The boss has no such copy;
            // its counts are read from State.gem alone.
            Mirror(reply.event_barrel, Profile.event_daily_user_info.event_barrel);
            Mirror(reply.event_dungeon_ink, Profile.event_daily_user_info.event_dungeon_ink);
        },
    };

    /// <summary>
    /// The day's events read again, as another device may have fought or bought meanwhile: taken in as any reading, but
    /// told to the price questions and to the screens' own redraw of what it changes. The screens redraw themselves whole
    /// on a reading of their own, which would take down what the player has open.
    /// </summary>
    public static readonly RequestKind<GetEventsModel> ReadAgain = new(ErrorType.ReadEventsAgain, "get_events.php")
    {
        Overlay = Overlay.None,
        PopupCode = "17",
        Success = new("EventsReadAgainWS"),
        Failure = new("EventsReadAgainErrorWS"),
        Keep = (reply, _) => State.gem = KeepNewerEvents(reply),
        After = (reply, _) =>
        {
            // The same copying as in GetEvents, but no notices are cancelled, because
            // ReadEventsAgain sends each reset flag as 0.
            Mirror(reply.event_barrel, Profile.event_daily_user_info.event_barrel);
            Mirror(reply.event_dungeon_ink, Profile.event_daily_user_info.event_dungeon_ink);
        },
    };

    /// <summary>
    /// Stores only the entrance. The boss's fight count in State.gem is not changed until the
    /// finish or another reading brings it.
    /// </summary>
    public static readonly RequestKind<StartEventDemonBossModel> StartEventDemonBoss =
        new(ErrorType.StartEventDemonBoss, "start_event_demon_boss.php")
        {
            Refusals = RunStartRefusalTables.EventBoss,
            Rereads = () => CanvasLobbyController.instance?.ScreenIfMade<DemonBossScreen>()?.ReadTheDayAgain(),
            Cover = Cover.Dungeon,
            Overlay = Overlay.None,
            EventFirst = true,
            PopupCode = "64",
            Success = new("StartEventDemonBoss"),
            Failure = new("StartEventDemonBossErrorWS"),
            Apply = (reply, _) => State.WholeEventBossEntrance = reply.whole_entrance,
        };

    /// <summary>
    /// If the server refuses the report, the potions to put back are taken from the report that was
    /// sent. The type argument must therefore be the model that
    /// ServerController.FinishEventDemonBoss passes to SendJson.
    /// </summary>
    public static readonly RequestKind<FinishEventDemonBossModel> FinishEventDemonBoss =
        new(ErrorType.FinishEventDemonBoss, "finish_event_demon_boss.php")
        {
            Overlay = Overlay.Medium,
            EventFirst = true,
            PopupCode = "65",
            Success = GameEvents.FinishDemonBossWS,
            Failure = new("FinishEventDemonBossWS"),
            OnGiveUp = PutBackPotionsWhenRefused<FinishEventDemonBossPostModel>(report => report.usable_item_used_list),
            Apply = (reply, _) =>
            {
                // Guards only the event's state. The pay, level-ups and potions below belong to
                // this run and are taken even when a later reply has already told the boss's
                // counts.
                if (HasNewer(Boss))
                {
                    // Without a reading of the day in State.gem there is nothing to update, and
                    // the assignment is skipped.
                    State.gem?.event_demon_boss = reply.event_demon_boss;
                }

                State.RunPaid = new PaidForRun(reply.reward_mons, reply.reward_essence, reply.reward_experience, reply.reward_magatamas);
                NoteLevelUp(reply.level_up_list);
                StagePotions(reply.inventory_usable_item);
                // A notice needs a boss still alive and another fight left. With boss_hp 500, a
                // fight_count of 2 schedules one and 3 does not; a boss at 0 or a reply without
                // the event schedules none.
                if (reply.event_demon_boss is { boss_hp: > 0, fight_count: <= BossFightsLeavingMore } boss)
                {
                    Reminders?.SendDemonBossAvailableNotification(boss.cooldown_fight_remaining_seconds);
                }
            },
            After = (reply, _) => QueueLevelUp(reply.level_up_list),
        };

    /// <summary>
    /// The reply replaces the whole event_daily_user_info object, so the ink counters are renewed
    /// along with the barrel's. State.gem is left alone until the finish.
    /// </summary>
    public static readonly RequestKind<StartEventBarrelModel> StartEventBarrel =
        new(ErrorType.StartEventBarrel, "start_event_barrel.php")
        {
            Refusals = RunStartRefusalTables.Barrels,
            Rereads = () => CanvasLobbyController.instance?.ScreenIfMade<BarrelEventScreen>()?.ReadTheDayAgain(),
            Cover = Cover.Dungeon,
            Overlay = Overlay.None,
            EventFirst = true,
            PopupCode = "236",
            Success = new("StartEventBarrelWS"),
            Failure = new("StartEventBarrelErrorWS"),
            Apply = (reply, _) => Profile.event_daily_user_info = reply.event_daily_user_info,
        };

    public static readonly RequestKind<FinishEvenBarrelModel> FinishEventBarrel =
        new(ErrorType.FinishEventBarrel, "finish_event_barrel.php")
        {
            EventFirst = true,
            PopupCode = "66",
            Success = new("FinishBarrelWS"),
            Failure = new("FinishEventBarrelErrorWS"),
            Apply = (reply, _) =>
            {
                // State.gem and the profile's counters are written under one check so that they
                // cannot disagree about the barrel event. The copy into the profile is made even
                // when no reading is held in State.gem.
                if (HasNewer(Barrel))
                {
                    State.gem?.event_barrel = reply.event_barrel;
                    Mirror(reply.event_barrel, Profile.event_daily_user_info.event_barrel);
                }

                // A fight_count of 2 still schedules the notice, and 3 does not.
                if (reply.event_barrel is { fight_count: <= BarrelFightsLeavingMore } barrel)
                {
                    Reminders?.SendBarrelNotification(barrel.cooldown_fight_remaining_seconds);
                }

                // Stands outside the revision check, since the potions go back whether or not this
                // reply's counts are the latest.
                Db.ReturnPotionsToInventory();
            },
        };

    /// <summary>
    /// A reply counts as good only with a user email and at least one enemy. The property patterns
    /// also turn a null user or list into a refusal instead of an exception.
    /// </summary>
    public static readonly RequestKind<StartEventDungeonInkModel> StartEventDungeonInk =
        new(ErrorType.StartEventDungeonInk, "start_event_dungeon_ink.php")
        {
            Refusals = RunStartRefusalTables.Ink,
            Rereads = () => CanvasLobbyController.instance?.ScreenIfMade<InkDungeonScreen>()?.ReadTheDayAgain(),
            Cover = Cover.Dungeon,
            Overlay = Overlay.None,
            EventFirst = true,
            PopupCode = "67",
            Success = new("StartInkDungeonWS"),
            Failure = new("StartEventDungeonInkErrorWS"),
            Keep = (reply, request) =>
            {
                State.sedim = reply;
                // An answered request with an empty enemy list gets code 1001, while a missing
                // user or a null list keeps the kind's own 67. Both cases assign the code, so the
                // popup always matches the latest reply.
                request.PopupCode = reply is { user_data.email.Length: > 0, enemies: [] } ? NoEnemiesCode : request.Kind.PopupCode;
            },
            IsGood = reply => reply is { user_data.email.Length: > 0, enemies.Count: > 0 },
            Before = (reply, _) => Profile.event_daily_user_info = reply.event_daily_user_info,
        };

    public static readonly RequestKind<FinishEventDungeonInkModel> FinishEventDungeonInk =
        new(ErrorType.FinishEventDungeonInk, "finish_event_dungeon_ink.php")
        {
            Overlay = Overlay.Medium,
            EventFirst = true,
            PopupCode = "68",
            Success = GameEvents.DungeonFinishedWS,
            Failure = new("FinishEventDungeonInkWS"),
            OnGiveUp = PutBackPotionsWhenRefused<FinishEventDungeonInkPostModel>(report => report.usable_item_used_list),
            Before = (reply, _) => Take(ref Profile.inventory_color_ink, reply.inventory_color_ink),
            Apply = TakeInkRun,
        };

    /// <summary>Copies an event's fight counters to where the lobby reads them.</summary>
    /// <summary>The three events by whose replies' revisions a day's reading is told apart from a fight's later finish.</summary>
    private const string Boss = nameof(GetEventsModel.event_demon_boss), Barrel = nameof(GetEventsModel.event_barrel),
        Ink = nameof(GetEventsModel.event_dungeon_ink);

    /// <summary>
    /// Keeps in a reading of the day's events each event that a later reply has already told: a reading held up on its way
    /// behind a fight's finish or a purchase of tries must not take back the fights and tries it counted.
    /// </summary>
    private static GetEventsModel KeepNewerEvents(GetEventsModel reading)
    {
        // The reading held before this one; it is null until the first has been stored, and then
        // the new reading is taken as it came.
        var held = State.gem;
        // HasNewer stands first so that it runs even when nothing is held. UpgradeRequests calls
        // it with its result ignored, so the call matters in itself, and swapping the two tests
        // would skip it.
        if (!HasNewer(Boss) && held is not null)
        {
            reading.event_demon_boss = held.event_demon_boss;
        }

        // Each event is judged alone. If a finish has told a barrel fight_count of 2 and a delayed
        // reading still says 1, the held 2 is kept, while the boss and ink events may still come
        // from that reading.
        if (!HasNewer(Barrel) && held is not null)
        {
            reading.event_barrel = held.event_barrel;
        }

        if (!HasNewer(Ink) && held is not null)
        {
            reading.event_dungeon_ink = held.event_dungeon_ink;
        }

        // Returns the object it was given, altered in place, and callers rely on that when they go
        // on using the reply.
        return reading;
    }

    /// <summary>
    /// Writes into the existing counters object instead of replacing it, so code holding that
    /// object sees the new values. The counts become unsigned here and so must not be negative.
    /// </summary>
    private static void Mirror(EventFights fights, EventDailyCounters counters)
    {
        counters.fight_count = (uint)fights.fight_count;
        counters.resets_fight_count = (uint)fights.resets_fight_count;
        counters.resets_cooldown_count = (uint)fights.resets_cooldown_count;
        counters.cooldown_last_fight_timestamp = fights.cooldown_last_fight_timestamp;
    }

    /// <summary>
    /// Settles a finished ink run. The ink stock itself is taken in the kind's Before step, not
    /// here.
    /// </summary>
    private static void TakeInkRun(FinishEventDungeonInkModel reply, Request _)
    {
        // Only the fight counts depend on the revision. The katanas, equipment and potions further
        // down are this run's own gains and are taken regardless.
        if (HasNewer(Ink))
        {
            State.gem?.event_dungeon_ink = reply.event_dungeon_ink;
            Mirror(reply.event_dungeon_ink, Profile.event_daily_user_info.event_dungeon_ink);
        }

        TakeKatanas(reply.tenka_sanken_login_list);
        // A fresh model holding only this run's equipment, so loot from an earlier run does not
        // linger in State.
        State.new_items_loot = new NewItemsLootModel { new_reward_equipment_loot = reply.new_reward_equipment_loot };
        TakeFoundEquipment(reply.new_reward_equipment_loot);
        TakePotions(reply.inventory_usable_item);
        // The ink dungeon's limit is lower than the other two: a fight_count of 1 schedules a
        // notice, and 2 does not.
        if (reply.event_dungeon_ink is { fight_count: <= InkFightsLeavingMore } ink)
        {
            Reminders?.SendInkDungeonNotification(ink.cooldown_fight_remaining_seconds);
        }
    }

    /// <summary>A bought cooldown reset takes back the notice of that event's next fight.</summary>
    private static void CancelBoughtCooldowns(Request request)
    {
        // The three flags are tested separately, as one request can carry several. Only cooldown
        // resets count here; buying more fights leaves the notices standing.
        if (request.Int("reset_event_demon_boss_cooldown") == 1)
        {
            Reminders?.CancelAllDemonBossAvailableNotification();
        }

        if (request.Int("reset_event_barrel_cooldown") == 1)
        {
            Reminders?.CancelAllBarrelAvailableNotification();
        }

        if (request.Int("reset_event_dungeon_ink_cooldown") == 1)
        {
            Reminders?.CancelAllInkDungeonAvailableNotification();
        }
    }
}

public sealed partial class ServerController
{
    /// <summary>
    /// With its defaults this buys nothing and only reads the day. The parameter names become the
    /// field names that CancelBoughtCooldowns looks up as strings, so renaming one here without the
    /// other would leave a notice uncancelled with no compile error.
    /// </summary>
    public void GetEvents(
        int reset_event_demon_boss_fights = 0, int reset_event_demon_boss_cooldown = 0, int reset_event_barrel_fights = 0,
        int reset_event_barrel_cooldown = 0, int reset_event_dungeon_ink_fights = 0, int reset_event_dungeon_ink_cooldown = 0,
        int reset_event_dungeon_ink_id = 0, int reset_event_dungeon_ink_color = 0, int reset_event_demon_boss = 0) =>
        Send(DailyEventRequests.GetEvents, new
        {
            reset_event_demon_boss_fights,
            reset_event_demon_boss_cooldown,
            reset_event_barrel_fights,
            reset_event_barrel_cooldown,
            reset_event_dungeon_ink_fights,
            reset_event_dungeon_ink_cooldown,
            reset_event_dungeon_ink_id,
            reset_event_dungeon_ink_color,
            reset_event_demon_boss,
        });

    /// <summary>Reads the day's events, buying nothing, for the price questions and the screens' redraw of the day.</summary>
    public void ReadEventsAgain() => Send(DailyEventRequests.ReadAgain, new
    {
        reset_event_demon_boss_fights = 0,
        reset_event_demon_boss_cooldown = 0,
        reset_event_barrel_fights = 0,
        reset_event_barrel_cooldown = 0,
        reset_event_dungeon_ink_fights = 0,
        reset_event_dungeon_ink_cooldown = 0,
        reset_event_dungeon_ink_id = 0,
        reset_event_dungeon_ink_color = 0,
        reset_event_demon_boss = 0,
    });

    public void StartEventDemonBoss(int id_event_demon_boss) =>
        Send(DailyEventRequests.StartEventDemonBoss, new { id_event_demon_boss });

    public void FinishEventDemonBoss(FinishEventDemonBossPostModel fedbpm) =>
        SendJson(DailyEventRequests.FinishEventDemonBoss, fedbpm);

    public void StartEventBarrel() => Send(DailyEventRequests.StartEventBarrel);

    /// <summary>
    /// The count comes from the caller, while id_request is a member of this class and not an
    /// argument.
    /// </summary>
    public void FinishEventBarrel(int barrel_quantity) =>
        Send(DailyEventRequests.FinishEventBarrel, new { barrel_quantity, id_request });

    public void StartEventDungeonInk(int id_event_dungeon_ink, int id_color_type) =>
        Send(DailyEventRequests.StartEventDungeonInk, new { id_event_dungeon_ink, id_color_type, id_request });

    /// <summary>
    /// The report's type must stay the one named in the kind's OnGiveUp, which reads the used
    /// potions back out of it after a refusal.
    /// </summary>
    public void FinishEventDungeonInk(FinishEventDungeonInkPostModel fedipm) =>
        SendJson(DailyEventRequests.FinishEventDungeonInk, fedipm);
}
