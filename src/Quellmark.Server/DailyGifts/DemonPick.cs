using Quellmark.Protocol.Rules;

namespace Quellmark.Server.DailyGifts;

/// <summary>The demon that a player picked, and the days of gifts that lead up to it.</summary>
[Document("demon-pick")]
public sealed class DemonPick : GiftRun
{
    /// <summary>The day on which the demon joins.</summary>
    public static int LastDay => Table.DemonDays.Length + 1;

    /// <summary>The chosen offer, counted from 1; 0 until the player has chosen.</summary>
    public int Choice { get; set; }

    private static DailyGiftTable Table => DailyGiftTable.Shared;

    private bool IsOver => DaysPaid >= LastDay;

    [Endpoint("choose_emotional_kidnapping")]
    private static ChooseEmotionalKidnappingModel Choose(Account account, int id_emotional_kidnapping_type)
    {
        var pick = account.Get<DemonPick>();
        Refusal.UnlessWithin(id_emotional_kidnapping_type, 1, Table.Demons.Length, "offer");
        Refusal.Unless(pick.Choice == 0 && !pick.IsOver, ServerReasons.Claims.AlreadyChosen);
        pick.Choice = id_emotional_kidnapping_type;
        return new ChooseEmotionalKidnappingModel { emotional_kidnapping = pick.ToWire(account) };
    }

    /// <summary>How the event stands, for a game whose choice was refused since one was made meanwhile on another device.</summary>
    [Endpoint("get_emotional_kidnapping")]
    private static GetEmotionalKidnappingModel Read(Account account) =>
        new() { emotional_kidnapping = account.Get<DemonPick>().ToWire(account) };

    /// <summary>A second look on the same day pays nothing, and only tells how things stand.</summary>
    [Endpoint("see_today_emotional_kidnapping_reward")]
    private static SeeTodayEmotionaKidnappingRewardModel SeeToday(Account account, int id_emotional_kidnapping_type)
    {
        var pick = account.Get<DemonPick>();
        Refusal.UnlessWellFormed(pick.Choice != 0 && pick.Choice == id_emotional_kidnapping_type, "not your pick");

        // The last day, the demon itself, taken meanwhile on another device: a race the game explains, not a forgery.
        Refusal.Unless(!pick.IsOver, ServerReasons.Claims.AlreadyClaimed);
        if (!pick.IsPaidOn(account.Today))
        {
            pick.Pay(account, Table.DemonDays.ElementAtOrDefault(pick.DaysPaid) ?? new Reward { Demon = Table.Demons[pick.Choice - 1] });
        }

        // The event's state names no demon once it is over, so the demons' rows come whole, as every grant's do: the last
        // day's gift, the demon itself, counts among those owned at once, not from the next sign-in.
        return new SeeTodayEmotionaKidnappingRewardModel { emotional_kidnapping = pick.ToWire(account), oni_list = account.AllDemonRows() };
    }

    [Describes]
    private static void Describe(Account account, LoginModel login) => login.emotional_kidnapping = account.Get<DemonPick>().ToWire(account);

    private static EmotionalKidnappingRewardsModel DayRow(Reward gift, int index) =>
        gift.Into(new EmotionalKidnappingRewardsModel { id = (uint)index + 1, day = (byte)(index + 1) });

    private EmotionalKidnappingModel ToWire(Account account)
    {
        var offers = Enumerable.Range(1, Table.Demons.Length).Where(offer => !IsOver && (Choice == 0 || Choice == offer));
        return new EmotionalKidnappingModel
        {
            emotional_kidnapping_type_list = [.. offers.Select(offer => OfferRow(account, offer))],
            rewards_list = IsOver ? [] : [.. Table.DemonDays.Select(DayRow)],
        };
    }

    private EmotionalKidnappingTypeModel OfferRow(Account account, int offer) => new()
    {
        id = (byte)offer,
        id_oni = Table.Demons[offer - 1],
        oni = account.DemonRowOf(Table.Demons[offer - 1]),
        days_to_claim = (byte)LastDay,
        is_enable = true,
        progress = new EmotionalKidnappingTypeProgressModel
        {
            has_selected = Choice == offer,
            days_count = (byte)(IsPaidOn(account.Today) ? DaysPaid : DaysPaid + 1),
            has_seen_reward_today = IsPaidOn(account.Today),
        },
    };
}
