/*
 * Pays out a table of calendar rewards in order and tells the client how far the player has come.
 * The count of days paid doubles as the index of the next reward. The claim and the account state
 * both ask CanClaim, so they agree on when a reward is open.
 */
using Quellmark.Protocol.Rules;

namespace Quellmark.Server.DailyGifts;

/// <summary>A player's way through the login calendar.</summary>
[Document("calendar")]
public sealed class LoginCalendar : GiftRun
{
    private static Reward[] Days => DailyGiftTable.Shared.Calendar;

    private bool CanClaim(DateOnly today) => DaysPaid < Days.Length && !IsPaidOn(today);

    [Endpoint("reclaim_calendar")]
    private static ReclaimCalendarModel Claim(Account account)
    {
        var calendar = account.Get<LoginCalendar>();
        Refusal.Unless(calendar.CanClaim(account.Today), AccountRefusals.Calendar.NothingToClaim);
        // With 3 days paid this takes Days[3], which the client's list numbers day 4; the refusal
        // above keeps the index within the table.
        var gift = Days[calendar.DaysPaid];
        calendar.Pay(account, gift);
        return new ReclaimCalendarModel
        {
            inventory_gem_forge = account.FragmentRows(),
            id_saya_coin_type_reward = (byte)(gift.SayaCoins?.Kind ?? 0),
            saya_coin_type_reward_quantity = (uint)(gift.SayaCoins?.Count ?? 0),
        };
    }

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        var calendar = account.Get<LoginCalendar>();
        state.last_id_calendar = calendar.DaysPaid;
        // Also true once the whole calendar is paid, even when nothing was claimed today.
        state.has_reclaimed_calendar_today = !calendar.CanClaim(account.Today);
    }

    [Describes]
    private static void Describe(Account _, LoginModel login) => login.calendar_list = [.. Days.Select(RowOf)];

    private static CalendarModel RowOf(Reward gift, int index) => new()
    {
        id = index + 1,
        day = index + 1,
        reward_mons = gift.Mons,
        reward_essence = gift.Essence,
        reward_magatamas = gift.Magatamas,
        reward_energy = gift.Energy,
        id_saya_coin_type_reward = (byte)(gift.SayaCoins?.Kind ?? 0),
        saya_coin_type_reward_quantity = (uint)(gift.SayaCoins?.Count ?? 0),
    };
}
