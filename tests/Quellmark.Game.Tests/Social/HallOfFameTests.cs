/*
 * Checks what the dojo's hall of fame shows: the last season's champions, its dates, the run
 * times, the champions' dress and the points of a slayer. HallSeasons picks entries out of an
 * unsorted list. HallDress writes pieces into a set of six records that is reused, so one
 * champion's dress must not linger on the next. SlayerBreakdown turns damage and feats into
 * points.
 */
namespace Quellmark.Game.Tests.Social;

public sealed class HallOfFameTests : PlayerDataTest
{
    /// <summary>
    /// The season's name carries the user's name, so a test can tell which entry it was taken from.
    /// </summary>
    private static DojoHallOfFameModel Entry(ushort season, byte place, string name) =>
        new() { id_dojo_season = season, pos = place, username = name, dojo_season_name = $"Season {season} by {name}" };

    [Fact]
    public void Only_the_last_season_stands_and_its_name_comes_from_its_first_entry()
    {
        // Season 4 begins with Ren, who holds place 2, and has two entries for place 1; the later
        // one, Jubei, is the one returned.
        List<DojoHallOfFameModel> list = [Entry(3, 1, "Old"), Entry(4, 2, "Ren"), Entry(4, 1, "Aya"), Entry(3, 2, "Gone"), Entry(4, 1, "Jubei")];

        Assert.Equal(4, HallSeasons.GetLastSeason(list));
        Assert.Equal("Season 4 by Ren", HallSeasons.GetLastSeasonModel(list).dojo_season_name);
        Assert.Equal("Jubei", HallSeasons.At(list, 1, 4)?.username);
        Assert.Null(HallSeasons.At(list, 3, 4));
        // An empty list gives season 0 and a blank model, not null.
        Assert.Equal((0, ""), (HallSeasons.GetLastSeason([]), HallSeasons.GetLastSeasonModel([]).username));
    }

    /// <summary>The days before the hour, each as the language writes a day: French read the server's "2024-01-01".</summary>
    [Theory]
    [InlineData(GameLanguage.English, "2024-01-01_06:00:00", "2024-02-01_06:00:00", "Season  2024-01-01 \u2013 2024-02-01")]
    [InlineData(GameLanguage.French, "2024-01-01_06:00:00", "2024-02-01_06:00:00", "Season  01/01/2024 \u2013 01/02/2024")]
    [InlineData(GameLanguage.Russian, "2024-01-31_06:00:00", "2024-02-29", "Season  31.01.2024 \u2013 29.02.2024")]
    [InlineData(GameLanguage.English, "2024-01-01 06:00:00", "2024-02-01", "Season  2024-01-01 06:00:00 \u2013 2024-02-01")]
    public void A_seasons_days_are_the_parts_before_the_hour(GameLanguage language, string start, string end, string shown)
    {
        Languages.Use(language);
        // The hour is cut off at the underscore. A start written with a blank instead is shown
        // whole and unchanged, as the last case expects.
        Assert.Equal(shown, HallSeasons.Duration("Season", new DojoHallOfFameModel { dojo_season_start_timestamp = start, dojo_season_end_timestamp = end }));
    }

    [Theory]
    [InlineData(59u, "59s")]
    [InlineData(61u, "1m 1s")]
    public void A_record_run_shows_its_minutes_only_past_one(uint seconds, string shown)
    {
        Languages.Use(GameLanguage.English);
        Assert.Equal(shown, HallSeasons.GetTextTimerRunTime(seconds));
    }

    [Fact]
    public void A_champion_wears_the_last_piece_of_each_slot_and_a_slot_without_one_stays_bare()
    {
        var records = HallDress.NewElements();
        // Every record is filled first, so a slot that the champion leaves empty must be cleared
        // and not merely skipped.
        HallDress.Write(records, HallDress.SetEquipAkuma);
        DojoHallOfFameEquipmentEquipped[] worn =
        [
            new() { id_equipment_type = 2, id_equipment_base = 51, id_set = 5, id_equipment_color_type = 3 },
            new() { id_equipment_type = 2, id_equipment_base = 61, id_set = 6, id_equipment_color_type = 2 },
            new() { id_equipment_type = 1, id_equipment_base = 62, id_set = 6, id_equipment_color_type = 1 },
            new() { id_equipment_type = 6, id_equipment_base = 60, id_set = 6, id_equipment_color_type = 9 },
        ];

        HallDress.Write(records, worn);

        // Type 2 goes to the first record and type 1 to the second. Of the two pieces of type 2
        // the later wins, and its name joins base and colour: "61_2".
        Assert.Equal((6, true, "61_2", 61d), (records[0].SET, records[0]._Equipped, records[0].IDResources, records[0].ID));
        Assert.Equal("62_1", records[1].IDResources);
        Assert.All(records[2..5], record => Assert.False(record._Equipped));
        // The weapon does not follow the champion's piece, which would read "60_9".
        Assert.Equal("40_12", records[5].IDResources);
    }

    [Fact]
    public void The_fixed_sets_fill_every_slot_with_the_number_before_the_dye_as_the_id()
    {
        var records = HallDress.NewElements();
        HallDress.Write(records, HallDress.SetEquipGuardian);

        Assert.Equal(["78_4", "77_4", "79_4", "80_4", "81_4", "40_12"], records.Select(record => record.IDResources));
        // The id is the part of the name before the underscore, so "78_4" gives 78.
        Assert.Equal([78d, 77, 79, 80, 81, 40], records.Select(record => record.ID));
        Assert.All(records, record => Assert.Equal((14, true), (record.SET, record._Equipped)));
    }

    /// <summary>
    /// Each whole step is worth 3 points: 250,000 holds two steps and gives 6, while 99,999 holds
    /// none.
    /// </summary>
    [Theory]
    [InlineData(250_000, 6u)]
    [InlineData(99_999, 0u)]
    [InlineData(100_000, 3u)]
    public void Slayer_damage_counts_in_whole_steps_of_a_hundred_thousand(double damage, uint points) =>
        Assert.Equal(points, SlayerBreakdown.Of(damage, 0, 0, 0, 0).Damage);

    [Fact]
    public void Slayer_feats_are_worth_their_table_and_multiply_as_unsigned_counts()
    {
        // The worths are 100, 800, 350 and 1000 each, so 3, 2, 1 and 2 feats give 300, 1600, 350
        // and 2000. Damage comes first among the arguments but fourth in the record, as the 0.
        Assert.Equal(new SlayerBreakdown(300, 1600, 350, 0, 2000), SlayerBreakdown.Of(0, 3, 2, 1, 2));
        // The product wraps around without an exception: 4,294,967,295 * 100 comes out as
        // 4,294,967,196.
        Assert.Equal(unchecked(uint.MaxValue * 100u), SlayerBreakdown.Of(0, uint.MaxValue, 0, 0, 0).FullCounters);
    }
}
