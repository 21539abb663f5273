/*
 * Tests the parts of the raid that lie outside its fights: provisions bought with currencies,
 * weekly quests of a player and of a guild, island conversations, and the corruption boards. Apart
 * from the rounding theory, the tests post requests as members of a five-strong RaidGuild on a
 * TestBackend and move the backend's clock to cross a day, a week or a season. Where playing up to
 * a state would take long, a test writes it into the account, and guild data is opened, changed
 * and saved again through RaidVault. GiveSupplies restocks the guild while one test wins raid
 * after raid.
 */
using Quellmark.Protocol.Rules;
using static Quellmark.Server.Tests.Raid.RaidGuild;
using ProvisionRate = Quellmark.Server.Raid.ProvisionRate;
using RaidTable = Quellmark.Server.Raid.RaidTable;
using WeeklyQuests = Quellmark.Server.Raid.WeeklyQuests;

namespace Quellmark.Server.Tests.Raid;

/// <summary>What feeds the raid beside its fights: provisions, the weekly quests and the season's story.</summary>
public sealed class RaidSupportTests : IDisposable
{
    private const string Provisions = "buy_clan_raid_boss_island_provisions.php", Quests = "get_weekly_quest.php";

    /// <summary>
    /// xUnit builds this class anew for each test and each theory row, so clock moves and account
    /// edits made in one never reach another.
    /// </summary>
    private readonly TestBackend _backend = new();
    private readonly RaidGuild _guild;

    public RaidSupportTests() => _guild = new RaidGuild(_backend, 5);

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// The product of rate and amount is cut down, not rounded: 0.002 x 499 is 0.998 and makes 0,
    /// and 0.3 x 8 is 2.4 and makes 2. The last row guards the float itself: 0.02f is a little
    /// under 0.02, so multiplying it as a widened double and cutting would give 0 where 1 is due.
    /// Daily is set to its largest so that no limit can decide a result.
    /// </summary>
    [Theory]
    [InlineData(0.002f, 1000, 2)]
    [InlineData(0.002f, 499, 0)]
    [InlineData(0.3f, 4, 1)]
    [InlineData(0.3f, 8, 2)]
    [InlineData(2f, 3, 6)]
    [InlineData(0.02f, 50, 1)]
    public void Only_whole_provisions_are_made(float rate, long amount, long made) =>
        Assert.Equal(made, new ProvisionRate { Rate = rate, Daily = int.MaxValue }.Of(amount));

    [Fact]
    public void Members_turn_currencies_into_provisions_within_the_days_limits()
    {
        var member = _guild.Members[1];
        member.SetCount(Goods.Mons, 400_000);
        member.SetCount(Goods.Magatamas, 10);
        var rates = RaidTable.Shared.Provisions;
        byte Gives(long mons, long magatamas = 0) => member.Post<BuyClanRaidBossIslandProvisionsModel>(Provisions,
            new { mons_to_spent = mons, essence_to_spent = 0, black_essence_to_spent = 0, magatamas_to_spent = magatamas }).error_code;

        // 100 mons come to less than one whole provision, so the offer is refused instead of
        // taking the mons for nothing.
        Assert.Equal(RaidCodes.Provisions.Nothing, Gives(100));
        Assert.Equal(RaidCodes.Provisions.TooFewMagatamas, Gives(0, 11));
        // A negative amount is refused even beside a valid one; the 5 magatamas offered with it
        // are not taken either, as the balances below show.
        Assert.Equal(RaidCodes.Provisions.Negative, Gives(-1000, 5));
        Assert.Equal(RaidCodes.Accepted, Gives(1000, 10));
        // The limit counts what the day has already taken: 1,000 mons are spent, so a further full
        // daily amount goes over it by 1,000.
        Assert.Equal(RaidCodes.Provisions.OverLimit, Gives(rates.Mons.Daily));
        // Each currency is cut to whole provisions on its own before the two are added.
        var made = rates.Mons.Of(1000) + rates.Magatamas.Of(10);
        // Only the accepted purchase has moved the balances: 1,000 mons and all 10 magatamas are
        // gone, and the refused offers cost nothing.
        Assert.Equal((400_000 - 1000, 0), (member.Count(Goods.Mons), member.Count(Goods.Magatamas)));

        var lobby = _guild.Leader.Post<GetClanLobbyModel>("get_clan_lobby.php");
        Assert.Equal(rates.Mons.Rate, lobby.value_conversion_mons_to_provisions);
        // The same total must show in two places: on the member's row in the guild's lobby and in
        // the guild's season stock. The member's own lobby answer then carries the mons he spent.
        Assert.Equal((uint)made, lobby.clan_lobby_info.clan_members_list.Single(row => row.id_user == member.Id).provisions_donated);
        Assert.Equal((uint)made, _guild.Leader.Login().clan_raid_boss_island_season.provisions);
        Assert.Equal(1000u, member.Post<GetClanLobbyModel>("get_clan_lobby.php").buy_clan_raid_boss_island_provisions.mons_spent);

        _backend.Clock.Advance(TimeSpan.FromDays(1));
        // This is the amount refused a day earlier, and it passes now because the new day starts
        // its count at zero.
        Assert.Equal(RaidCodes.Accepted, Gives(rates.Mons.Daily));
    }

    [Fact]
    public void Weekly_quests_count_raid_fights_pay_once_and_start_afresh_on_wednesday_at_five()
    {
        _guild.Open();
        var raid = _guild.Field();
        var fighter = _guild.Members[1];
        Fight(fighter, raid, 2, enemyLife: 0, damage: 1234);

        var quests = fighter.Post<GetWeeklyQuestModel>(Quests);
        Assert.Equal(1u, quests.weekly_quest_list.Single(quest => quest.id_weekly_quest_type == 1).progress_count);
        // 1,234 is far below the life this fight took from the room, so it counts in full; a
        // larger claim would be cut to that life.
        Assert.Equal(1234u, quests.weekly_quest_list.Single(quest => quest.id_weekly_quest_type == 4).progress_count);
        Assert.Equal(1u, _guild.Leader.Post<GetWeeklyQuestModel>(Quests).weekly_clan_quest_list.Single(quest => quest.id_weekly_quest_type == 1).progress_count);

        var own = RaidTable.Shared.WeeklyQuests.Personal.Single(quest => quest.Kind == 2);
        Assert.Contains("not finished", fighter.Refused("claim_weekly_quest.php", new { id_weekly_quest = own.Id }));
        // The count is written straight into the fighter's book, which the fight above has already
        // brought to the running week, so the quest is finished without playing it out.
        fighter.Edit(account => account.Get<WeeklyQuests>().Counts[own.Kind] = own.Target);
        Assert.True(fighter.UserData.has_unclaimed_weekly_quest);
        // Both balances are read before the claim. The omamoris must still be the same at the end,
        // and the magatamas are read again after the first claim so that the refused second one
        // can be shown to pay nothing.
        var omamoris = fighter.Count(Goods.RaidOmamori);
        var magatamas = fighter.Count(Goods.Magatamas);
        var claimed = fighter.Post<ClaimWeeklyQuestModel>("claim_weekly_quest.php", new { id_weekly_quest = own.Id });
        Assert.True(claimed.weekly_quest_list.Single(quest => quest.id == own.Id).is_reclaimed);
        // Its experience may bring a level and that level's own gifts beside the quest's.
        var paid = fighter.Count(Goods.Magatamas);
        Assert.True(paid >= magatamas + own.Magatamas);
        Assert.Contains("claimed already", fighter.Refused("claim_weekly_quest.php", new { id_weekly_quest = own.Id }));
        Assert.Equal((paid, omamoris), (fighter.Count(Goods.Magatamas), fighter.Count(Goods.RaidOmamori)));

        // The raid week turns on Wednesday at 05:00: a minute before, the week still counts.
        var now = _backend.Clock.GetUtcNow().UtcDateTime;
        // Adding seven days keeps the weekday, so this is the turn of the week only while the test
        // clock stands on a Wednesday after 05:00. Starting the clock on another day would break
        // the two checks on either side of the turn.
        var turn = now.Date.AddDays(7).AddHours(GameCalendar.RaidDayStartHour);
        _backend.Clock.Advance(turn - now - TimeSpan.FromMinutes(1));
        Assert.Equal(1u, fighter.Post<GetWeeklyQuestModel>(Quests).weekly_quest_list.Single(quest => quest.id_weekly_quest_type == 1).progress_count);
        _backend.Clock.Advance(TimeSpan.FromMinutes(1));
        var fresh = fighter.Post<GetWeeklyQuestModel>(Quests);
        // The turn clears the claim mark as well as the count, so the quest claimed above can be
        // earned again.
        Assert.All(fresh.weekly_quest_list, quest => Assert.Equal((0u, false), (quest.progress_count, quest.is_reclaimed)));
        Assert.All(fresh.weekly_clan_quest_list, quest => Assert.Equal(0u, quest.progress_count));
    }

    /// <summary>
    /// A guild's weekly quest pays each player once a week: one who claimed it and then joined another guild that finished
    /// it too is refused there, and sees it claimed, until the week turns.
    /// </summary>
    [Fact]
    public void A_guild_quest_claimed_in_one_guild_is_not_paid_again_in_the_next()
    {
        var quest = RaidTable.Shared.WeeklyQuests.Guild[0];
        var otherLeader = _backend.Prepare().Reaching(Server.Gates.FeatureGate.Guilds, Server.Gates.FeatureGate.Raid);
        otherLeader.SetCount(Goods.Magatamas, 500);
        var other = otherLeader.Post<CreateClanModel>("create_clan.php", Terms("Heron Hall", "Still water")).clan_lobby_info.clan_id;
        foreach (var (guild, leader) in new[] { (_guild.Id, _guild.Leader), (other, otherLeader) })
        {
            // Both guilds get the quest finished by the same edit, so the refusal further down can
            // only come from the player's own earlier claim and not from an unfinished quest.
            leader.Edit(account =>
            {
                var held = Server.Raid.RaidVault.Open(account, (long)guild);
                held.Raids.QuestCounts[quest.Kind] = quest.Target;
                Server.Raid.RaidVault.Save(account, held);
            });
        }

        var hopper = _guild.Members[1];
        // In this method Claim is the request body, not the endpoint that RaidTests uses under the
        // same name.
        object Claim = new { id_weekly_clan_quest = quest.Id };
        hopper.Post<ClaimWeeklyClanQuestModel>("claim_weekly_clan_quest.php", Claim);
        hopper.Post<ExitClanModel>("exit_clan.php");
        // The hopper must really be a member of the second guild here, or the refusal below would
        // prove nothing about claiming twice.
        Assert.Equal(1, hopper.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = other }).code);

        var magatamas = hopper.Count(Goods.Magatamas);
        Assert.Contains("claimed already", hopper.Refused("claim_weekly_clan_quest.php", Claim));
        Assert.True(hopper.Post<GetWeeklyQuestModel>(Quests).weekly_clan_quest_list.Single(row => row.id == quest.Id).is_reclaimed);
        // The sign-in flag has to agree with the quest list, or the player would be called to a
        // reward he is then refused.
        Assert.False(hopper.UserData.has_unclaimed_weekly_clan_quest);
        Assert.Equal(magatamas, hopper.Count(Goods.Magatamas));
        // The second guild's own leader is still paid, so the refusal follows the player and does
        // not use up the guild's quest.
        otherLeader.Post<ClaimWeeklyClanQuestModel>("claim_weekly_clan_quest.php", Claim);
    }

    /// <summary>
    /// The bar of the first island is reached by winning raids for real, and the result is then
    /// read by a player of another guild. The test goes on past the season's end to see what is
    /// reset and what is kept.
    /// </summary>
    [Fact]
    public void The_first_guild_to_cleanse_an_island_unlocks_its_conversation_for_everyone()
    {
        var story = _guild.Members[1].Post<GetRaidBossIslandSeasonStoryModel>("get_raid_boss_island_season_story.php", new { id_raid_boss_island_season = 5 });
        Assert.Equal(RaidTable.Shared.Story.Pages, story.raid_boss_island_season_story_list.Where(page => page.id_raid_boss_island_season == 5).Select(page => page.text));
        // One conversation is open from the start, which is why the unlock count further down is 2
        // and not 1.
        Assert.Equal([true, false, false, false], story.raid_boss_island_conversation_list.Select(conversation => conversation.is_unlocked));

        _guild.Open();
        var island = RaidTable.Shared.Island(1)!;
        var cave = island.Clusters.First(cluster => cluster.Corruption > 0 && cluster.Players == 5);
        // Won raids are what raise the corruption here, so the loop ends only if the four fights
        // clear the way to the boss and win. Rooms 2, 5, 6 and 8 must be fought in that order,
        // since a room can be entered only once the way to it is clear.
        while (_guild.Leader.Login().clan_raid_boss_island_season.corruption < island.CorruptionBar)
        {
            var raid = _guild.Field(cave.Id);
            foreach (var (room, member) in new[] { (2, 0), (5, 1), (6, 2), (8, 3) })
            {
                Fight(_guild.Members[member], raid, room, enemyLife: 0);
            }

            GiveSupplies();
        }

        var stranger = new RaidGuild(_backend, 1).Leader;
        // With no season named in the request, the answer is for the running one.
        var unlocked = stranger.Post<GetRaidBossIslandSeasonStoryModel>("get_raid_boss_island_season_story.php").raid_boss_island_conversation_list
            .Single(conversation => conversation.id_raid_boss_island == island.Id);
        Assert.True(unlocked.is_unlocked);
        Assert.Equal(_guild.Id, unlocked.unlock_info.id_clan);
        Assert.Equal(2, stranger.Login().raid_boss_island_conversation_for_login.raid_boss_island_conversation_unlock_count);

        var ranking = stranger.Post<GetRankingRaidBossTotalCorruptionCleanedModel>("get_ranking_raid_boss_total_corruption_cleaned.php");
        var first = ranking.top_clan_raid_boss_total_corruption_cleaned_list[0];
        Assert.Equal(((uint)_guild.Id, (byte)1), (first.id_clan, first.pos));
        var cleansed = _guild.Leader.Login().clan_raid_boss_island_season.corruption;
        Assert.Equal(cleansed, first.total_corruption_cleaned);
        var board = stranger.Post<GetRaidBossRankingModel>("get_raid_boss_ranking.php").top_ten_clan_list.Single(row => row.id == _guild.Id);
        Assert.Equal(cleansed, board.corruption);
        Assert.True(board.points > 0);

        // A new season starts every guild afresh and keeps the last one's best.
        var season = ranking.current_raid_boss_island_season;
        // An hour past the end puts the clock clearly inside the next season.
        _backend.Clock.Advance(DateTime.Parse(season.end_timestamp, System.Globalization.CultureInfo.InvariantCulture) - _backend.Clock.GetUtcNow().UtcDateTime + TimeSpan.FromHours(1));
        var next = stranger.Post<GetRankingRaidBossTotalCorruptionCleanedModel>("get_ranking_raid_boss_total_corruption_cleaned.php");
        Assert.DoesNotContain(next.top_clan_raid_boss_total_corruption_cleaned_list, row => row.id_clan == (uint)_guild.Id);
        // The total leaves the running board but stays in the hall of fame, and the sign-in list
        // must give the guild the same position there.
        var fame = next.raid_boss_hall_of_fame_list.Single(row => row.id_clan == (uint)_guild.Id);
        Assert.Equal(cleansed, fame.total_corruption_cleaned);
        Assert.Contains(stranger.Login().clan_last_raid_boss_hall_of_fame_list, row => row.id_clan == _guild.Id && row.pos == fame.pos);
        Assert.Equal(0u, _guild.Leader.Login().clan_raid_boss_island_season.corruption);
        Assert.Empty(_guild.Leader.Login().clan_raid_boss_island_list);
    }

    /// <summary>
    /// The corruption board shows each guild's points of the running raid week: once the week is over they are none, though
    /// nothing of the guild's own has closed its week yet.
    /// </summary>
    [Fact]
    public void The_corruption_board_shows_the_points_of_the_running_raid_week()
    {
        _guild.Open();
        var cave = RaidTable.Shared.Island(1)!.Clusters.First(cluster => cluster.Corruption > 0 && cluster.Players == 5);
        var raid = _guild.Field(cave.Id);
        foreach (var (room, member) in new[] { (2, 0), (5, 1), (6, 2), (8, 3) })
        {
            Fight(_guild.Members[member], raid, room, enemyLife: 0);
        }

        var stranger = new RaidGuild(_backend, 1).Leader;
        var ranking = stranger.Post<GetRankingRaidBossTotalCorruptionCleanedModel>("get_ranking_raid_boss_total_corruption_cleaned.php");
        // Single makes this fail if the guild is missing from the board, so a zero means a listed
        // guild without points and not an absent one.
        uint Points(GetRankingRaidBossTotalCorruptionCleanedModel board) =>
            board.top_clan_raid_boss_total_corruption_cleaned_list.Single(row => row.id_clan == (uint)_guild.Id).weekly_ranking_points;
        Assert.Equal(cave.Points, (int)Points(ranking));

        var nextWeek = Quellmark.Server.Boards.RaidWeeks.WeekStart(_backend.Clock.GetUtcNow().UtcDateTime).AddDays(7);
        // The week must turn before the season ends; otherwise the guild would drop off the board
        // with the season and the weekly reset would go untested.
        Assert.True(nextWeek < DateTime.Parse(ranking.current_raid_boss_island_season.end_timestamp, System.Globalization.CultureInfo.InvariantCulture));
        _backend.Clock.SetUtcNow(nextWeek.AddMinutes(1));
        // The stranger asks, so no request from the guild has touched its stored week; the board
        // itself must see that the points belong to a week gone by.
        Assert.Equal(0u, Points(stranger.Post<GetRankingRaidBossTotalCorruptionCleanedModel>("get_ranking_raid_boss_total_corruption_cleaned.php")));
    }

    /// <summary>The members' omamoris and the island's supplies run out over many raids; a test refills them.</summary>
    private void GiveSupplies()
    {
        foreach (var member in _guild.Members)
        {
            // The count is set to 5, not raised by 5, so repeated calls do not pile up.
            member.SetCount(Goods.RaidOmamori, 5);
        }

        _backend.Server.WithAccount(_guild.Leader.Id, account =>
        {
            var held = Quellmark.Server.Raid.RaidVault.Open(account, (long)_guild.Id);
            // An island must be open when this is called; if Open is null, the line throws.
            held.Raids.Open!.Supplies += 1000;
            Quellmark.Server.Raid.RaidVault.Save(account, held);
            return true;
        });
    }
}
