/*
 * Converts a member's currencies into guild provisions and reports the limits and rates to the
 * client. Buy takes the guild's seat, lets Give check and spend, saves the seat, and answers
 * through Fill, so a refusal carries the same figures as a success. What the player has given is
 * kept in this document per account, while the provisions and each member's donated total live in
 * the guild's raids. The currency order mons, essence, black essence, magatamas is shared by the
 * amounts, Currencies, Short, Rates and SpentToday; a change to one must be made in all.
 */
using static Quellmark.Protocol.Rules.RaidCodes;
using Codes = Quellmark.Protocol.Rules.RaidCodes.Provisions;

namespace Quellmark.Server.Raid;

/// <summary>
/// Members turn mons, essence, black essence and magatamas into their guild's provisions, up to a daily limit of each;
/// provisions open islands.
/// </summary>
[Document("raid-provisions")]
public sealed class ProvisionGifts : DailyDocument
{
    /// <summary>
    /// These four hold the currency given, not the provisions made from it, because the daily
    /// limits are set in currency.
    /// </summary>
    public long Mons { get; set; }
    public long Essence { get; set; }
    public long BlackEssence { get; set; }
    public long Magatamas { get; set; }

    [Endpoint("buy_clan_raid_boss_island_provisions")]
    private static BuyClanRaidBossIslandProvisionsModel Buy(
        Account account, long mons_to_spent, long essence_to_spent, long black_essence_to_spent, long magatamas_to_spent)
    {
        var seat = RaidSeat.Take(account);
        var code = seat is null ? Codes.NoGuild
            : Give(account, seat.Raids, [mons_to_spent, essence_to_spent, black_essence_to_spent, magatamas_to_spent]);
        seat?.Save();
        return Fill(account, seat?.Raids, new BuyClanRaidBossIslandProvisionsModel { error_code = code });
    }

    /// <summary>Spends the four amounts, in the order mons, essence, black essence, magatamas, and adds what they make.</summary>
    internal static byte Give(Account account, GuildRaids raids, long[] amounts)
    {
        // Rates and SpentToday build a new array on each read, so both are taken once before the
        // loop.
        var rates = Rates;
        var spent = account.Get<ProvisionGifts>();
        var today = spent.SpentToday;
        // All four amounts are checked before any is spent, so a refusal on the last leaves the
        // first untouched. The first currency to fail decides the code.
        for (var index = 0; index < amounts.Length; index++)
        {
            // Must come first: a negative amount would pass both the limit and the balance checks
            // below.
            if (amounts[index] < 0)
            {
                return Codes.Negative;
            }

            // Reaching the limit exactly is allowed. With a limit of 1000 and 800 given today, 200
            // more passes and 201 is refused.
            if (today[index] + amounts[index] > rates[index].Rate.Daily)
            {
                return Codes.OverLimit;
            }

            if (account.Count(Currencies[index]) < amounts[index])
            {
                return Short[index];
            }
        }

        // Each amount is converted at its own rate before the sum, so amounts of different
        // currencies are never added together.
        var made = amounts.Select((amount, index) => rates[index].Rate.Of(amount)).Sum();
        // Stops four zero amounts, or amounts that convert to nothing, before any currency is
        // taken.
        if (made <= 0)
        {
            return Codes.Nothing;
        }

        for (var index = 0; index < amounts.Length; index++)
        {
            account.Spend(Currencies[index], amounts[index]);
        }

        (spent.Mons, spent.Essence, spent.BlackEssence, spent.Magatamas) =
            (spent.Mons + amounts[0], spent.Essence + amounts[1], spent.BlackEssence + amounts[2], spent.Magatamas + amounts[3]);
        // Donated and Provisions grow by the same provisions, not by the currency spent. A
        // member's first gift starts from 0. These changes reach the store through the caller's
        // Save on the seat.
        raids.Donated[account.Id] = raids.Donated.GetValueOrDefault(account.Id) + made;
        raids.Provisions += made;
        // The weekly quest advances by provisions made, so its goal is counted in provisions too.
        WeeklyQuests.Count(account, raids, WeeklyQuestRow.Provisions, made);
        return Accepted;
    }

    /// <summary>The limits, the conversions and what the player has turned in today, which every islands reply carries.</summary>
    public static T Fill<T>(Account account, GuildRaids? raids, T reply) where T : IslandsReply
    {
        // Reads the raids as they stand, so call it after any change to them. It fills and returns
        // the reply it was given, and null raids give an empty standing.
        reply.clan_raid_boss_island_season = IslandRows.Standing(raids);
        reply.buy_clan_raid_boss_island_provisions = Today(account);
        var rates = RaidTable.Shared.Provisions;
        (reply.max_mons_to_provisions_daily, reply.value_conversion_mons_to_provisions) = ((uint)rates.Mons.Daily, rates.Mons.Rate);
        (reply.max_essence_to_provisions_daily, reply.value_conversion_essence_to_provisions) = ((uint)rates.Essence.Daily, rates.Essence.Rate);
        (reply.max_black_essence_to_provisions_daily, reply.value_conversion_black_essence_to_provisions) =
            ((uint)rates.BlackEssence.Daily, rates.BlackEssence.Rate);
        (reply.max_magatamas_to_provisions_daily, reply.value_conversion_magatamas_to_provisions) =
            ((uint)rates.Magatamas.Daily, rates.Magatamas.Rate);
        return reply;
    }

    /// <summary>The same figures for the guild screen, from which the provisions popup opens.</summary>
    public static void Fill(Account account, GetClanLobbyModel lobby)
    {
        var rates = RaidTable.Shared.Provisions;
        lobby.buy_clan_raid_boss_island_provisions = Today(account);
        (lobby.max_mons_to_provisions_daily, lobby.value_conversion_mons_to_provisions) = ((uint)rates.Mons.Daily, rates.Mons.Rate);
        (lobby.max_essence_to_provisions_daily, lobby.value_conversion_essence_to_provisions) = ((uint)rates.Essence.Daily, rates.Essence.Rate);
        (lobby.max_black_essence_to_provisions_daily, lobby.value_conversion_black_essence_to_provisions) =
            ((uint)rates.BlackEssence.Daily, rates.BlackEssence.Rate);
        (lobby.max_magatamas_to_provisions_daily, lobby.value_conversion_magatamas_to_provisions) =
            ((uint)rates.Magatamas.Daily, rates.Magatamas.Rate);
        var raids = RaidVault.Peek(account);
        lobby.login_raid_boss_info = RaidRows.Own(account, raids);
        lobby.has_ask_for_help_clan_raid_boss = RaidHelp.IsAsked(account, raids);
        // Figures are worked out per member from the guild's one peeked row, except the omamori,
        // for which each member's account is opened.
        foreach (var member in lobby.clan_lobby_info.clan_members_list)
        {
            var id = (long)member.id_user;
            member.provisions_donated = (uint)(raids?.Donated.GetValueOrDefault(id) ?? 0);
            member.raid_boss_omamori = (ushort)account.Visit.Open(id).Count(Goods.RaidOmamori);
            // Takes raids that have started with the member in the line-up, finished or not; mere
            // registration does not count. Null raids give an empty list, which is why the weekly
            // count below can use raids without a check.
            var fought = raids?.Raids.Where(raid => raid.IsStarted && raid.Participant(id) is not null).ToList() ?? [];
            // Of three raids fought, one of them started before the week began, this gives 2 while
            // the total below gives 3.
            member.raid_boss_weekly_count = (ushort)fought.Count(raid => raid.Started >= raids!.Week);
            member.raid_boss_count = (uint)fought.Count;
        }
    }

    private static BuyClanRaidBossIslandProvisionsDataModel Today(Account account)
    {
        var spent = account.Get<ProvisionGifts>();
        return new BuyClanRaidBossIslandProvisionsDataModel
        {
            mons_spent = (uint)spent.Mons,
            essence_spent = (uint)spent.Essence,
            black_essence_spent = (uint)spent.BlackEssence,
            magatamas_spent = (uint)spent.Magatamas,
        };
    }

    /// <summary>
    /// The index of a currency here is its index in the amounts passed to Give.
    /// </summary>
    private static readonly Goods[] Currencies = [Goods.Mons, Goods.Essence, Goods.BlackEssence, Goods.Magatamas];

    /// <summary>
    /// The refusal for too small a balance of the currency at the same index in Currencies.
    /// </summary>
    private static readonly byte[] Short =
    [
        Codes.TooFewMons, Codes.TooFewEssence,
        Codes.TooFewBlackEssence, Codes.TooFewMagatamas,
    ];

    /// <summary>
    /// Read from the table on each access rather than stored, so the figures are those of the
    /// current shared table.
    /// </summary>
    private static (string Name, ProvisionRate Rate)[] Rates
    {
        get
        {
            var rates = RaidTable.Shared.Provisions;
            return [("mons", rates.Mons), ("essence", rates.Essence), ("black essence", rates.BlackEssence), ("magatamas", rates.Magatamas)];
        }
    }

    /// <summary>
    /// A snapshot: writing to this array does not change the document, so Give updates the
    /// properties themselves.
    /// </summary>
    private long[] SpentToday => [Mons, Essence, BlackEssence, Magatamas];
}
