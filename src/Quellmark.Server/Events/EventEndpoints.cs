/*
 * Sells tries, skipped waits, ink colours and a new choice of boss for magatamas, and tells the
 * game how the events stand. Get takes the purchases as flags, makes them one after another on the
 * account's EventDay, and then has EventRows.All build the reply from that day. Each purchase
 * checks that there is something to buy before it spends, and a Refusal ends the request. Describe
 * works apart from this: it adds the day's calendar and open fights to the account's state.
 */
using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Events;

/// <summary>The state of the daily events, and everything bought in them: tries, skipped waits, colours and bosses.</summary>
internal static class EventEndpoints
{
    private const int BossResetPerk = 20;

    [Endpoint("get_events")]
    private static GetEventsModel Get(
        Account account, int reset_event_demon_boss_fights, int reset_event_demon_boss_cooldown, int reset_event_barrel_fights,
        int reset_event_barrel_cooldown, int reset_event_dungeon_ink_fights, int reset_event_dungeon_ink_cooldown,
        int reset_event_dungeon_ink_id, int reset_event_dungeon_ink_color, int reset_event_demon_boss)
    {
        // All flags are checked before the first purchase, so a bad one costs nothing. The ink
        // dungeon and colour are ids, not flags, and BuyColourBack checks them.
        foreach (var flag in new[]
        {
            reset_event_demon_boss_fights, reset_event_demon_boss_cooldown, reset_event_barrel_fights, reset_event_barrel_cooldown,
            reset_event_dungeon_ink_fights, reset_event_dungeon_ink_cooldown, reset_event_demon_boss,
        })
        {
            Refusal.UnlessWithin(flag, 0, 1, "reset flag");
        }

        var day = account.Get<EventDay>();
        var table = EventsTable.Shared;
        var level = account.Level;
        if (reset_event_barrel_fights == 1)
        {
            // The barrels' ladder is read by the player's level: level 7 reads index 6, whose rung
            // is level 7, and from level 100 on it stays at index 99.
            var rung = EventPrices.Row(table.Barrels, Math.Clamp(level - 1, 0, EventTries.LastPriceRow));
            day.Barrels.BuyTries(account, day.Barrels.FightPrice(rung.Fight));
        }

        if (reset_event_barrel_cooldown == 1)
        {
            day.Barrels.SkipCooldown(account, table.Barrels);
        }

        if (reset_event_dungeon_ink_fights == 1)
        {
            day.Ink.BuyTries(account, InkTriesPrice(day.Ink));
        }

        if (reset_event_dungeon_ink_cooldown == 1)
        {
            day.Ink.SkipCooldown(account, table.Ink);
        }

        if (reset_event_dungeon_ink_id != 0 || reset_event_dungeon_ink_color != 0)
        {
            BuyColourBack(account, day, reset_event_dungeon_ink_id, reset_event_dungeon_ink_color);
        }

        if (reset_event_demon_boss_fights == 1)
        {
            // A boss must be chosen and alive, since the price is read by its level. ResetBoss
            // wants it defeated, so a request with both flags is refused there.
            Refusal.Unless(day.ChosenBoss != 0 && day.BossLife > 0, ServerReasons.Events.NoBossAgain);
            day.Boss.BuyTries(account, day.Boss.FightPrice(BossRung(table.EventBoss(day.ChosenBoss)).Fight));
        }

        if (reset_event_demon_boss_cooldown == 1)
        {
            day.Boss.SkipCooldown(account, table.Boss);
        }

        if (reset_event_demon_boss == 1)
        {
            ResetBoss(account, day);
        }

        return EventRows.All(account);
    }

    /// <summary>The ink dungeons read their try price by the try bought, as the game does.</summary>
    public static long InkTriesPrice(EventTries ink)
    {
        // With none bought yet, attempt is 1: that row is the rung of level 2, and the factor is
        // FactorOfReset(2). From 98 purchases on, attempt stays at 99.
        var attempt = Math.Min(ink.FightResets + 1, EventTries.LastPriceRow);
        return (long)(EventTries.Factor(attempt) * EventPrices.Row(EventsTable.Shared.Ink, attempt).Fight);
    }

    /// <summary>The last rung of the boss's level, or the first when none has it.</summary>
    public static EventPrices.Rung BossRung(EventBossRow boss)
    {
        var level = EventRows.BossEnemy(boss).level;
        // The rungs run from level 1 to 100, so a boss above that finds none and gets the zeroed
        // default. No real rung equals it, as its level is at least 1.
        var rung = EventPrices.All(EventsTable.Shared.Boss).LastOrDefault(row => row.Level == level);
        return rung == default ? EventPrices.Row(EventsTable.Shared.Boss, 0) : rung;
    }

    /// <summary>
    /// The ink ladder's colour price at the dungeon's level, times the factor for this colour's own
    /// next purchase: Resets 0 takes Factor(1), Resets 2 takes Factor(3). The cast drops any
    /// fraction.
    /// </summary>
    public static long ColourPrice(InkDungeonRow dungeon, InkColour colour)
    {
        var level = dungeon.Base.Level;
        var rung = EventPrices.All(EventsTable.Shared.Ink).LastOrDefault(row => row.Level == level);
        var basePrice = rung == default ? EventPrices.Row(EventsTable.Shared.Ink, 0).Colour : rung.Colour;
        return (long)(EventTries.Factor(colour.Resets + 1) * basePrice);
    }

    private static void BuyColourBack(Account account, EventDay day, int dungeonId, int colourId)
    {
        var dungeon = EventsTable.Shared.InkDungeon(dungeonId);
        Refusal.UnlessWellFormed(EventRows.IsColour(colourId), "no such colour");
        // Find, not EventDay.Colour, which would add a row for a colour not yet fought; a missing
        // row is refused below as not spent.
        var colour = day.Colours.Find(it => it.Dungeon == dungeon.Id && it.Colour == colourId);
        Refusal.Unless(colour is { IsSpent: true }, ServerReasons.Events.ColourNotSpent);
        account.Spend(Goods.Magatamas, ColourPrice(dungeon, colour!));
        colour!.Started = colour.Defeated = false;
        colour.Resets++;
        if (day.Ink.Open && day.OpenInk == dungeon.Id && day.OpenColour == colourId)
        {
            // The run still open on the colour had its report turned down, or never sent one: the colour showed spent and
            // was refused as unspent until the next sign-in. Bought back it is a new try, and that run can pay no more.
            day.Ink.Open = false;
            (day.OpenInk, day.OpenColour) = (0, 0);
        }
    }

    private static void ResetBoss(Account account, EventDay day)
    {
        var vip = account.UserData().id_iap_vip;
        var perk = account.World.Player.VipPerks.FirstOrDefault(row => row.Type == BossResetPerk)?.At(vip) ?? 0;
        Refusal.Unless(perk > 0, ServerReasons.Events.ResetNeedsVip);
        Refusal.Unless(day.ChosenBoss != 0 && day.BossLife <= 0, ServerReasons.Events.BossNotDefeated);
        account.Spend(Goods.Magatamas, EventsTable.Shared.Boss.ResetPrice);
        // No boss and full life is the state of a fresh day, so the next fight can choose again.
        // The tries and the wait in day.Boss stay as they were.
        day.ChosenBoss = 0;
        day.BossLife = 100;
        day.BossResets++;
    }

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        var day = GameCalendar.DayOf(account.Now);
        state.get_enabled_event_list = EventCalendar.On(day);
        state.get_enabled_event_tomorrow_list = EventCalendar.On(day.AddDays(1));
        state.is_available_today_gem_dungeon = EventCalendar.IsGemDay(day) && account.Level >= EventCalendar.MinLevel;
        var events = account.Get<EventDay>();
        var (vip, now, table) = (state.id_iap_vip, account.Now, EventsTable.Shared);
        var isInk = EventCalendar.IsInkDay(day);
        // The two flags are never both true, just as EventCalendar.On lists either barrels or ink
        // for a day.
        state.has_event_barrel_fight_available = !isInk && events.Barrels.CanFight(table.Barrels, vip, now);
        state.has_event_dungeon_ink_fight_available = isInk && events.Ink.CanFight(table.Ink, vip, now);
        if (state is LoginModel login)
        {
            events.Barrels.CopyTo(login.event_daily_user_info.event_barrel, now);
            events.Ink.CopyTo(login.event_daily_user_info.event_dungeon_ink, now);
        }
    }
}
