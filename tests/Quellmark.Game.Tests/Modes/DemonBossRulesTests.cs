/*
 * Checks the demon boss's rules on hand-built models, with no fight or screen running.
 * TimedBossFight keeps the clock, DemonBossReport sets its length and turns the shares of life at
 * a fight's start and end into the figures reported, and DemonBossBoard turns the server's lists
 * into the rows, texts and tiers shown. The helpers Boss and Row build the bosses and their
 * progress rows; Row dates each one around the fixed Now, which Rows receives as an argument, so
 * the results do not hang on the day of the run.
 */
using System.Globalization;

namespace Quellmark.Game.Tests.Modes;

public class DemonBossRulesTests
{
    /// <summary>
    /// Ids are doubles because the models' id_user fields are. Me is the player whose list is
    /// built; Friend creates the shared bosses.
    /// </summary>
    private const double Me = 7, Friend = 8;
    private static readonly DateTime Now = new(2027, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void The_clock_counts_the_time_of_each_step_stands_still_when_paused_and_runs_out_once()
    {
        // The clock gets a function, not a value, so flipping this local between steps pauses and
        // resumes the same clock.
        var paused = false;
        var clock = new TimedBossFight(DemonBossReport.FightLength(seasonId: 3), () => paused);

        // One frame leaves 59.98 of the 60 seconds, which already reads 59 because the display
        // cuts the fraction off.
        clock.Step(1 / 60f);
        Assert.Equal(59, clock.Shown);
        paused = true;
        Assert.False(clock.Step(30));
        paused = false;

        // Half the frames at 30 a second cover the same time as 60 a second.
        var ranOut = Enumerable.Range(0, 30 * 60).Select(_ => clock.Step(1 / 30f)).Count(it => it);
        // The 1,800 steps add up to 60 seconds, just over the 59.98 left. Step answers true only
        // on the step that crosses zero, so a caller may end the fight on that answer; HasRunOut
        // stays true afterwards.
        Assert.Equal((1, true), (ranOut, clock.HasRunOut));
        Assert.False(clock.Step(1));
    }

    /// <summary>
    /// Fractions are dropped, not rounded: 59.99 reads 59. A step that overshoots the end leaves a
    /// negative time, which reads 0.
    /// </summary>
    [Theory]
    [InlineData(119.5f, 119)]
    [InlineData(61f, 61)]
    [InlineData(59.99f, 59)]
    [InlineData(-3f, 0)]
    public void The_clock_shows_every_whole_second_under_two_minutes(float left, int shown) =>
        Assert.Equal(shown, TimedBossFight.ShownSeconds(left));

    [Theory]
    [InlineData(1, 120f)]
    [InlineData(2, 120f)]
    [InlineData(3, 60f)]
    public void Fights_are_shorter_from_the_third_season(int season, float length) =>
        Assert.Equal(length, DemonBossReport.FightLength(season));

    /// <summary>A boss of 10 000 life; the server counts 12 000 where the fight's own share rounds to nothing.</summary>
    [Theory]
    [InlineData(35f, 35f, 0u)]
    [InlineData(35f, 0f, 3500u)]
    [InlineData(35f, 34.99f, 1u)]
    [InlineData(35f, 40f, 0u)]
    public void Damage_is_the_share_taken_and_never_below_nothing(float start, float end, uint damage) =>
        Assert.Equal(damage, DemonBossReport.DamageDone(start, end, vitality: 10_000, serverLife: 12_000));

    /// <summary>
    /// State and shares both matter: a flawless win from 35 to 0 counts, the same shares with a
    /// loss do not. Running out of time still counts if enough was taken: 35 to 15 is 20 points of
    /// the boss's full life, while 35 to 35 is nothing.
    /// </summary>
    [Theory]
    [InlineData(true, DemonBossReport.Won, 35f, 0f, true)]
    [InlineData(true, DemonBossReport.Lost, 35f, 0f, false)]
    [InlineData(true, DemonBossReport.TimeUp, 35f, 35f, false)]
    [InlineData(true, DemonBossReport.TimeUp, 35f, 15f, true)]
    [InlineData(false, DemonBossReport.Won, 35f, 0f, false)]
    public void No_damage_counts_only_for_a_fight_that_did_not_fall_and_took_a_fifth(
        bool perfect, int state, float start, float end, bool counts) =>
        Assert.Equal(counts, DemonBossReport.NoDamage(perfect, state, start, end));

    [Fact]
    public void An_automatic_fight_beyond_the_life_left_scales_its_counts()
    {
        // With 15 percent of 10,000 life left, the last fight's 10,000 damage is cut to 1,500, a
        // factor of 0.15. The counts shrink alike and lose their fractions: 9 gives 1.35 and so 1,
        // 3 gives 0.45 and so 0, 1 gives 0. The no-damage mark goes too.
        var last = new FinishDemonBossPostModel { damage_done = 10_000, fullcounter_count = 9, fullrelease_count = 3, halfrelease_count = 1, is_no_damage_received = true };

        var scaled = DemonBossReport.Automatic(last, 10_000, lifePercent: 15, vitality: 10_000);

        Assert.Equal((1500u, (ushort)1, (ushort)0, (ushort)0, false), (scaled.damage_done, scaled.fullcounter_count, scaled.fullrelease_count, scaled.halfrelease_count, scaled.is_no_damage_received));
        // When the life left covers the whole damage, nothing is scaled and the very same object
        // comes back, so a caller must not take the result for a copy.
        Assert.Same(last, DemonBossReport.Automatic(last, 10_000, lifePercent: 100, vitality: 10_000));
    }

    [Fact]
    public void The_list_puts_beaten_bosses_first_folds_copies_and_leaves_out_full_shared_bosses()
    {
        // Rows 31 and 32 are both full, 6 of 6, but 32 stays because Me already fights in it. Rows
        // 13 and 33 have no life left and so count as beaten. Row 41 belongs to a friend's great
        // boss.
        var lists = new GetDemonBossModel
        {
            demon_boss_list =
            [
                Boss(1, great: false, Row(11, Me, 40), Row(12, Me, 70), Row(13, Me, 0)),
                Boss(2, great: true, Row(21, Me, 100)),
            ],
            demon_boss_invited_list =
            [
                Boss(3, great: false, Row(31, Friend, 50, participants: 6), Row(32, Friend, 50, participants: 6, fighters: [Me]), Row(33, Friend, 0, fighters: [Me])),
                Boss(4, great: true, Row(41, Friend, 50)),
            ],
        };

        var rows = DemonBossBoard.Rows(lists, Me, Now, inDemonSlayer: false, everyRowAvailable: false);

        // Beaten rows lead, own before shared. The great boss 21 then comes ahead of 11, although
        // its boss is listed later, and 12 is a copy because it is a second living row of the same
        // boss as 11.
        Assert.Equal(
            [(13d, DemonBossRowKind.Beaten), (33, DemonBossRowKind.BeatenShared), (21, DemonBossRowKind.Own), (11, DemonBossRowKind.Own), (12, DemonBossRowKind.OwnCopy), (32, DemonBossRowKind.Shared)],
            rows.Select(row => (row.Row.id_user_demon_boss, row.Kind)));
        // The friend's great boss shows up once the player is in the demon slayers; that flag is
        // the only difference from the call above.
        Assert.Contains(DemonBossBoard.Rows(lists, Me, Now, inDemonSlayer: true, everyRowAvailable: false), row => row.Row.id_user_demon_boss == 41);
    }

    [Fact]
    public void The_fight_starts_from_the_reply_row_so_that_damage_dealt_meanwhile_stays()
    {
        // The held row is what the player saw at 80 percent; the reply carries the same row id at
        // 55, after others have struck it. If the reply lacks the row, the held one is used as it
        // is.
        var held = Row(11, Me, 80);
        var reply = new GetDemonBossModel { demon_boss_list = [Boss(1, great: false, Row(11, Me, 55))] };

        Assert.Equal(55, DemonBossBoard.ToFight(reply, 1, held, Me).Row.enemy_life_percentage);
        Assert.Same(held, DemonBossBoard.ToFight(new GetDemonBossModel(), 1, held, Me).Row);
    }

    [Theory]
    [InlineData(false, false, 30, 1)]
    [InlineData(false, false, 31, 2)]
    [InlineData(true, false, 10, 3)]
    [InlineData(true, true, 10, 4)]
    public void A_boss_tier_follows_its_kind_and_level(bool great, bool god, int level, int tier)
    {
        // Level splits only the ordinary bosses, with 30 the last of tier 1. A great boss at level
        // 10 is already tier 3, and the god mark outranks the great one when both are set.
        var boss = new DemonBossModel { is_great_demon = great, is_god_demon = god };
        Assert.Equal(tier, DemonBossBoard.Tier(boss, new DemonBossProgressModel { demon_boss_level = (byte)level }));
    }

    [Fact]
    public void A_row_shows_life_level_and_tries_as_the_player_reads_them()
    {
        var row = Row(11, Me, 40, fighters: [Me]);
        row.enemy_child_vitality = 12_000;
        row.enemy_level = 100;

        // 40 percent of 12,000 is 4,800. The great boss's level reads 45, which is neither the
        // row's own level 5 nor its enemy_level of 100.
        Assert.Equal("4800/12000", DemonBossBoard.LifeText(row));
        Assert.Equal("45", DemonBossBoard.LevelText(new DemonBossModel { is_great_demon = true }, row));
        Assert.Equal((1, 0), (DemonBossBoard.Tries(row, Me), DemonBossBoard.Tries(row, Friend)));
        Assert.False(DemonBossBoard.CanShareForDoingOneBattle(Row(12, Me, 97, fighters: [Me]), Me));
    }

    /// <summary>
    /// Six is the limit against which a row's participants are measured when full shared bosses are
    /// left out.
    /// </summary>
    private static DemonBossModel Boss(uint id, bool great, params DemonBossProgressModel[] rows) =>
        new() { id = id, is_great_demon = great, max_invited_participants = 6, progress_list = [.. rows] };

    /// <summary>
    /// The row began an hour before Now and ends five hours after it, so it is still open. Each
    /// player in fighters gets one fight, which is what Tries counts; a player not named there has
    /// none.
    /// </summary>
    private static DemonBossProgressModel Row(double id, double creator, float life, byte participants = 1, double[]? fighters = null) => new()
    {
        id_user_demon_boss = id,
        id_user_creator = creator,
        enemy_life_percentage = life,
        demon_boss_level = 5,
        user_participated_count = participants,
        start_timestamp = Now.AddHours(-1).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
        end_timestamp = Now.AddHours(5).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
        user_total_damage_done_list = [.. (fighters ?? []).Select(player => new UserDemonBossTotalDamageDone { id_user = player, fight_count = 1 })],
    };
}
