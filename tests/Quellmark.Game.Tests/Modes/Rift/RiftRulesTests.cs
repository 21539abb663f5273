/*
 * Checks the rift mode's rules by calling its static helpers directly: clock texts, logbook
 * paging, the list of stories, standings, rewards and the draw of blessings. Only the logbook is
 * also built as an object, to see that SetData arrives at the page and arrows that PagesFor, Step
 * and ShowsArrows compute. User, Users and Rift build small models whose ids and amounts differ,
 * so a row taken from the wrong place shows up in the expected values. Tests that compare
 * displayed text choose English first, because the language is set outside the call under test.
 */
namespace Quellmark.Game.Tests.Modes.Rift;

public sealed class RiftRulesTests : PlayerDataTest
{
    /// <summary>
    /// A part that is zero is left out, and below zero each remaining part carries its own sign:
    /// -75 is one minute and fifteen seconds over, shown as "-1m -15s". Hours are dropped rather
    /// than turned into minutes, so 3725 seconds (1h 2m 5s) reads the same as 125.
    /// </summary>
    [Theory]
    [InlineData(125, "2m 5s")]
    [InlineData(59, "59s")]
    [InlineData(-10, "-10s")]
    [InlineData(-30, "-30s")]
    [InlineData(-75, "-1m -15s")]
    [InlineData(3725, "2m 5s")]
    public void TheLevelsClockShowsMinutesAndSecondsAndRunsOnPastTheDeadline(double seconds, string shown)
    {
        Languages.Use(GameLanguage.English);
        Assert.Equal(shown, RiftClock.Format(seconds));
    }

    /// <summary>
    /// The largest part that is not zero decides the format: with days the text stops at minutes,
    /// without them it runs down to seconds. A span already past is held at "0m 0s", unlike the
    /// level's clock, which goes negative.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 3, 0, "2d 5h 3m")]
    [InlineData(0, 5, 3, 20, "5h 3m 20s")]
    [InlineData(0, 0, 3, 20, "3m 20s")]
    [InlineData(0, 0, -3, -20, "0m 0s")]
    public void TheWeeksEndIsCountedInItsLargestPartsAndStopsAtNought(int days, int hours, int minutes, int seconds, string shown)
    {
        Languages.Use(GameLanguage.English);
        Assert.Equal(shown, RiftClock.Countdown(new TimeSpan(days, hours, minutes, seconds)));
    }

    /// <summary>
    /// A run time of -1 means that there is no run, and gives an empty text instead of a negative
    /// time.
    /// </summary>
    [Theory]
    [InlineData(75, "1m 15s")]
    [InlineData(45, "45s")]
    [InlineData(61, "1m 1s")]
    [InlineData(-1, "")]
    public void ARunTimeIsWholeSecondsAndNoneShowsNothing(double seconds, string shown)
    {
        Languages.Use(GameLanguage.English);
        Assert.Equal(shown, RiftClock.RunTime(seconds));
    }

    /// <summary>Between 120 and 179 rifts the logbook opens on its second page, and its arrows now lead back to the first.</summary>
    [Theory]
    [InlineData(119u, 1, 1)]
    [InlineData(120u, 2, 2)]
    [InlineData(179u, 2, 2)]
    [InlineData(180u, 2, 2)]
    [InlineData(370u, 3, 2)]
    public void TheLogbookOpensWithArrowsWheneverItHasMoreThanOnePage(uint rifts, int pages, int opening)
    {
        // The second page opens at 120 rifts; 180 still gives two pages and 370 gives three. The 1
        // passed here is the page count held so far, which is what comes back below 120.
        var kept = LogbookRiftController.PagesFor(rifts, 1);
        // The opening page is one step forward from page 1, so three pages still open on page 2,
        // while a single page steps back onto itself.
        Assert.Equal((pages, opening, pages > 1), (kept, LogbookRiftController.Step(1, 1, kept), LogbookRiftController.ShowsArrows(kept)));
        Assert.Equal(1, LogbookRiftController.Step(opening, -1, kept));
    }

    /// <summary>The logbook itself, opened by so many rifts: its arrows stand whenever a first page lies behind the one it opens on.</summary>
    [Theory]
    [InlineData(119u, false, 1)]
    [InlineData(150u, true, 2)]
    [InlineData(400u, true, 2)]
    public void TheOpenedLogbookShowsItsArrowsWheneverItHasMoreThanOnePage(uint rifts, bool arrows, int opening)
    {
        // The arrows are looked up before SetData, so the same two objects show whether it
        // switched them on or off. At 400 rifts the logbook opens on page 2, not on its last page.
        var logbook = new LogbookRiftController();
        var (previous, next) = (logbook.Root.Find("LogbookPrevious")!, logbook.Root.Find("LogbookNext")!);
        logbook.SetData(rifts);
        Assert.Equal((arrows, arrows, opening), (previous.ActiveSelf, next.ActiveSelf, logbook._actual_page));
    }

    [Fact]
    public void ThreePagesGoRoundBothWays()
    {
        // Stepping wraps at both ends: back from 1 of 3 gives 3, forward from 3 gives 1. With a
        // single page even a step of 5 stays on 1.
        Assert.Equal((3, 1, 1), (LogbookRiftController.Step(1, -1, 3), LogbookRiftController.Step(3, 1, 3), LogbookRiftController.Step(1, 5, 1)));
        // The page count passed in is a fallback and not a minimum: 130 rifts give 2 although 3
        // was passed, while 10 rifts are too few to decide and return the 3.
        Assert.Equal((2, 3), (LogbookRiftController.PagesFor(130, 3), LogbookRiftController.PagesFor(10, 3)));
    }

    /// <summary>
    /// Every one of the forty-two stories has its title and its lines, and stands on the page that its rifts open, so none
    /// waits on a page that the logbook cannot show yet.
    /// </summary>
    [Fact]
    public void EachStoryIsToldAndStandsOnThePageItsRiftsOpen()
    {
        Languages.Use(GameLanguage.English);
        var stories = ConversationRift.All;

        // The ids must run from 1 to 42 in list order without gaps; a story added, removed or
        // moved fails here first.
        Assert.Equal(Enumerable.Range(1, 42), stories.Select(story => story.id));
        Assert.All(stories, story =>
        {
            Assert.NotEmpty(story._conversation);
            Assert.NotEqual("", ButtonConversationRift.GetNameConversation(story.id));
            // The page stored with a story must equal the page count that its own number of rifts
            // yields, so changing a threshold in PagesFor means changing the stories' pages too.
            Assert.Equal(story.page, LogbookRiftController.PagesFor((uint)story.number_rifts, 1));
        });
        Assert.All(stories.Where(story => story.id <= 30), story => Assert.True(story.number_rifts < 500));
    }

    /// <summary>
    /// Points fall as the position grows, so position 4 has 996, the figure passed for the player
    /// in the top ten test.
    /// </summary>
    private static RankingUserModel User(int id, int pos) => new() { id = id, pos = pos, points = 1000 - pos };

    /// <summary>
    /// Both ends are included, and the id is the position plus 100: Users(5, 9) holds ids 105 to
    /// 109.
    /// </summary>
    private static List<RankingUserModel> Users(int first, int last) => [.. Enumerable.Range(first, last - first + 1).Select(pos => User(100 + pos, pos))];

    [Fact]
    public void APlayerInTheTopTenEndsItAndTheNeighboursFollowWithoutRepeats()
    {
        // The three lists are the top ten, the neighbours above and the neighbours below. The
        // player is at place 4, so the top list is cut after 104 and the rows below continue with
        // 105 to 109; position 110 is in the top list but does not appear.
        var (rows, target) = RiftStandingRows.Rows(Users(1, 10), Users(1, 3), Users(5, 9), me: 104, place: 4, new(), 996);

        Assert.Equal([101, 102, 103, 104, 105, 106, 107, 108, 109], rows.Select(row => (int)row.User.id));
        Assert.Equal((4, true, false), (target, rows[3].IsPlayer, rows.Exists(row => row.IsSeparator)));
    }

    [Fact]
    public void APlayerFarBelowGetsASeparatorAndAnOwnRowMadeFromTheSeasonRecord()
    {
        // The player's id 1 is in none of the lists, so the row has to be built from this record,
        // with the position taken from the place argument.
        var own = new RankingUserModel { rift_level = 7, run_time = 140 };
        var (rows, target) = RiftStandingRows.Rows(Users(1, 10), Users(7, 11), Users(13, 15), me: 1, place: 12, own, double.NaN);

        Assert.Equal(10, rows.TakeWhile(row => !row.IsSeparator).Count());
        var mine = Assert.Single(rows, row => row.IsPlayer);
        Assert.Equal((12, 7u, 140u), (mine.Position, mine.User.rift_level, mine.User.run_time));

        // The season's reply holds no points of the player's own: the row shows none, rather than the player's place.
        Assert.True(double.IsNaN(mine.Points));
        // The target is a one-based index into the list, not the player's place, because the
        // separator takes up a row as well.
        Assert.Equal(rows.IndexOf(mine) + 1, target);
        // Neighbours 7 to 10 already stand in the top ten and are dropped, which leaves only 111
        // above the player and 113 to 115 below.
        Assert.Equal([111, 113, 114, 115], rows.SkipWhile(row => !row.IsSeparator).Skip(1).Where(row => !row.IsPlayer).Select(row => (int)row.User.id));
    }

    [Fact]
    public void AnUnrankedPlayerHasNoSeparatorAndNoOwnRow()
    {
        // Place 0 means unranked: just the ten top rows remain, and a target of 0 points at no
        // row.
        var (rows, target) = RiftStandingRows.Rows(Users(1, 10), [], [], me: 1, place: 0, new(), 0);
        Assert.Equal((10, 0), (rows.Count, target));
        Assert.DoesNotContain(rows, row => row.IsPlayer || row.IsSeparator);
    }

    /// <summary>
    /// Only the first reward row matches both rift 4 and level 4; the others differ in one key each
    /// and carry 999, so a missed filter is plain to see. The second material has type id 0 and
    /// must produce no entry.
    /// </summary>
    private static RiftModel Rift() => new()
    {
        id = 4,
        rewards_list =
        [
            new() { id_rift = 4, id_rift_level = 4, essence = 100, mons = 0, tenka_sanken_gacha_coin = 3 },
            new() { id_rift = 4, id_rift_level = 5, essence = 999 },
            new() { id_rift = 9, id_rift_level = 4, mons = 999 },
        ],
        rewards_tenka_sanken_material_type_list =
        [
            new() { id_rift = 4, id_rift_level = 4, id_tenka_sanken_material_type = 2, percentage = 30 },
            new() { id_rift = 4, id_rift_level = 4, id_tenka_sanken_material_type = 0 },
        ],
    };

    [Fact]
    public void ALevelPaysOnlyTheRowsOfItsRiftAndItsLevelAndEachMaterialOnce()
    {
        var rewards = RiftRewards.OfLevel(Rift(), level: 4);
        // One row is split into an entry per kind of reward, and an amount of zero, as its mons
        // here, makes none. Essence and mons are added together only to keep the tuple short.
        Assert.Equal([(100, 0u, 0u, 0u), (0, 3u, 0u, 0u), (0, 0u, 2u, 1u)],
            rewards.Select(entry => (entry.Essence + entry.Mons, entry.GachaTenkaCoin, entry.MaterialTenkaID, entry.MaterialTenkaQuantity)));
    }

    [Fact]
    public void AVictoryAddsTheDemonsGreedToWhatTheLevelPaysAndShowsTheEmeraldsThatItsReplyPaid()
    {
        // The level pays 100 essence and 50 mons, to which the reply's bonuses add 20 and 5.
        // Material 2 is both in the level's list and in the looted list, yet must appear once; the
        // empty looted entry adds nothing.
        var level = new LevelCursedRift { _list_rewards = [new() { Essence = 100 }, new() { Mons = 50 }, new() { MaterialTenkaID = 2, MaterialTenkaQuantity = 1 }] };
        var reply = new FinishRiftModel
        {
            bonus_oni_greed_essence = 20,
            bonus_oni_greed_mons = 5,
            bonus_oni_greed_tenka_sanken_gacha_coin = 9,
            bonus_oni_greed_magatamas = 3,
            tenka_sanken_material_type_list_looted = [new() { id_tenka_sanken_material_type = 2, tenka_sanken_material_type_quantity = 1 }, new()],
        };

        var rewards = RiftRewards.OfVictory(level, reply);

        // Magatamas are not in the level's list, so their bonus of 3 gets an entry of its own at
        // the end. The coin bonus of 9 makes no entry while the reply's paid coin amount is unset.
        Assert.Equal([(120, 0, 0u, 0, 0u), (0, 55, 0u, 0, 0u), (0, 0, 2u, 0, 0u), (0, 0, 0u, 3, 0u)],
            rewards.Select(entry => (entry.Essence, entry.Mons, entry.MaterialTenkaID, entry.Magatamas, entry.GachaTenkaCoin)));

        // The emeralds are those that the reply paid, where the level lists its own and where it lists none.
        reply.reward_tenka_sanken_gacha_coin = 7;
        // The paid 7 replaces the level's 5; neither the 5 nor the bonus of 9 is added to it.
        var coins = RiftRewards.OfVictory(new LevelCursedRift { _list_rewards = [new() { GachaTenkaCoin = 5 }, new() { Mons = 50 }] }, reply);
        Assert.Equal([7u, 0u], coins.Take(2).Select(entry => entry.GachaTenkaCoin));
        // Where the level lists no coins, their entry is inserted at index 2, after essence and
        // mons and before the material.
        Assert.Equal(7u, RiftRewards.OfVictory(level, reply)[2].GachaTenkaCoin);
    }

    [Fact]
    public void AnEmptyRoomOffersThreeDifferentBlessingsAndOnlyTenHaveTexts()
    {
        // The draw skips a value it already holds and rolls again: 4, (4), 9, (4), 0. It stops at
        // three, so the 7 is never taken.
        var rolls = new Queue<int>([4, 4, 9, 4, 0, 7]);
        Assert.Equal([4, 9, 0], RiftBuffs.Draw(rolls.Dequeue));
        // Blessings are numbered from zero but their text keys from one, so 9 maps to Text10 and
        // 10 lies past the end and gives an empty key.
        Assert.Equal(("Rift_Buff_Text1", "Rift_Buff_Text10", ""), (RiftBuffs.KeyOf(0), RiftBuffs.KeyOf(9), RiftBuffs.KeyOf(10)));
    }
}
