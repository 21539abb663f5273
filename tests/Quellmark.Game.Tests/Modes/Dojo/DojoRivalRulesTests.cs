namespace Quellmark.Game.Tests;

/// <summary>The sums that make a dojo rival: its life, a bot's hero power and pieces, the walk between rivals, the rival list.</summary>
public sealed class DojoRivalRulesTests : PlayerDataTest
{
    /// <summary>Bots grow by their strength's level; players by their pieces', and from the third season on more steeply.</summary>
    [Theory]
    [InlineData(true, 0, 0, 0, 0f)]
    [InlineData(true, 135, 0, 0, 468f)]
    [InlineData(true, 270, 0, 3, 1505.3284f)]
    [InlineData(false, 0, 10, 0, 1019.7713f)]
    [InlineData(false, 0, 10, 2, 1019.7713f)]
    [InlineData(false, 0, 10, 3, 2894.9316f)]
    public void TheLifeThatTheDojoAdds(bool isBot, int strength, int level, int season, float term) =>
        Assert.Equal(term, DojoDuel.LifeTerm(isBot, strength, level, season), 3);

    [Theory]
    [InlineData(1, 0u, 338)]
    [InlineData(10, 1000u, 1571)]
    public void ABotsHeroPowerGrowsWithItsLevel(int level, uint heroPower, int shown) =>
        Assert.Equal(shown, DojoRivalRules.BotHeroPower(level, heroPower));

    [Fact]
    public void ThePiecesLevelIsTheirTruncatedMean()
    {
        var pieces = new[] { 10, 10, 10, 10, 10, 11 }.Select(level => new Element { _LVL = level }).ToList();
        Assert.Equal((10, 0), (DojoRivalRules.GetEquipmentLevel(pieces), DojoRivalRules.GetEquipmentLevel([])));
    }

    [Fact]
    public void ABotWithoutAWeaponStillWearsSixPiecesAndItsWeaponTakesItsCounterForADye()
    {
        var armour = new BotEquipmentModel { equipment_base_id = 71, equipment_type_id = 1, equipment_set_id = 7, equipment_color_type_id = 3 };
        var bare = DojoRivalRules.FillEquipmentBot([armour], 4, "Gale");
        Assert.Equal(6, bare.Count);
        Assert.Equal([false, true, false, false, false, false], bare.Select(piece => piece._Equipped));
        Assert.Equal("71_3", bare[1].IDResources);

        var armed = DojoRivalRules.FillEquipmentBot([new() { equipment_base_id = 123, equipment_type_id = 6, equipment_set_id = 12 }], 7, "Tide");
        Assert.Equal(("123_7", 7, "Tide"), (armed[5].IDResources, armed[5].FullCounter.id, armed[5].FullCounter.name));
    }

    /// <summary>The arrows and the result's next rival skip the beaten, wrap at both ends, and stand still when all are beaten.</summary>
    [Theory]
    [InlineData("--..-", 4, 1, 2)]
    [InlineData("...-.", 0, -1, 4)]
    [InlineData(".--..", 0, 1, 3)]
    [InlineData(".....", 2, 1, 3)]
    [InlineData("-----", 2, 1, 2)]
    [InlineData(".-...", 2, 9, 0)]
    [InlineData("-....", 2, 9, 2)]
    public void TheWalkToTheNextRival(string beaten, int from, int step, int to)
    {
        var rivals = beaten.Select(mark => new PlayerDojo { IsDefeated = mark == '-' }).ToList();
        Assert.Equal(to, DojoRivalRules.Step(from, step, rivals));
    }

    [Fact]
    public void RankedRivalsComeFirstAndTheUnrankedKeepPlayersBeforeBots()
    {
        Login.character_list = [new CharacterModel()];
        Store.gdlm = new GetDojoListModel
        {
            users_rivals_list = [new() { id_user_rival = 1, dojo_ranking_pos = 0 }, new() { id_user_rival = 2, dojo_ranking_pos = 30 }],
            users_bot_rivals_list = [new() { id = 3, dojo_ranking_pos = 0 }, new() { id = 4, dojo_ranking_pos = 10 }, new() { id = 5, dojo_ranking_pos = 0 }],
        };

        var rivals = Store.InitStatsPlayersDojo();

        Assert.Equal([4d, 2, 1, 3, 5], rivals.Select(rival => rival.ID));
        Assert.Equal([10d, 30, PlayerDojo.Unranked, PlayerDojo.Unranked, PlayerDojo.Unranked], rivals.Select(rival => rival.RankingPosition));
        Assert.Equal([1, 0, 0, 1, 1], rivals.Select(rival => rival.isBot));
    }

    /// <summary>
    /// A fighter without a place reads "NR", the player with position 0 too, and never 500000 or 0; a place past the
    /// thousandth has the thousands mark, as every figure beside it.
    /// </summary>
    [Theory]
    [InlineData(0d, "NR")]
    [InlineData(PlayerDojo.Unranked, "NR")]
    [InlineData(17d, "17")]
    [InlineData(1416d, "1,416")]
    public void APlaceInTheRanking(double position, string shown) => Assert.Equal(shown, PlayerDojo.PositionText(position));

    /// <summary>Rows of 1-3, 4-6, 7-9 and 10-99.</summary>
    [Theory]
    [InlineData(5, new[] { 5 / 3f, 2 / 3f, 0, 0 }, 1)]
    [InlineData(12, new[] { 4f, 1, 1, 1 }, 3)]
    [InlineData(0, new[] { 0f, 0, 0, 0 }, 0)]
    public void TheStreakFillsItsBonusRows(int streak, float[] fills, int highlighted)
    {
        List<DojoBonusWinStreakWithoutLossesModel> rows =
            [new() { min_count = 1, max_count = 3 }, new() { min_count = 4, max_count = 6 }, new() { min_count = 7, max_count = 9 }, new() { min_count = 10, max_count = 99 }];
        Assert.Equal(fills, rows.Select((row, cell) => DojoStreakBonus.Fill(cell, streak, row)));
        Assert.Equal(highlighted, DojoStreakBonus.Highlighted(streak, rows));
        Assert.Equal(["1 - 3", "4 - 6", "7 - 9", "10+"], rows.Select((row, cell) => DojoStreakBonus.Range(cell, row)));
    }

    [Fact]
    public void TheLeaguePopupListsDivisionsFromTheHighestUnderTheirLeaguesTitles()
    {
        List<DojoDivision> divisions = [.. Enumerable.Range(1, 6).Select(id => new DojoDivision { id = (byte)id, id_dojo_division_cluster = (byte)((id + 1) / 2), min_elo = (ushort)(id * 100) })];

        var rows = InformationSeasonController.Rows(divisions).Select(row => row.Title ? $"title {row.Division.id_dojo_division_cluster}" : $"{row.Division.id}");

        Assert.Equal(["title 3", "6", "5", "title 2", "4", "3", "title 1", "2", "1"], rows);
        Assert.Equal(500, InformationSeasonController.GetMinimEloByLeague(divisions[5], divisions));

        // Each division's promotion and week name every reward that they pay: magatamas, silver, gold.
        var second = new DojoDivision { promote_magatamas_reward = 10, promote_minor_pvp_coin_reward = 40, promote_major_pvp_coin_reward = 1, weekly_minor_pvp_coin_reward = 80, weekly_major_pvp_coin_reward = 3 };
        Assert.Equal([(10, 0, 0), (0, 40, 0), (0, 0, 1)], InformationSeasonController.PromotionRewards(second).Select(Parts));
        Assert.Equal([(0, 80, 0), (0, 0, 3)], InformationSeasonController.WeeklyRewards(second).Select(Parts));
        Assert.Equal([(0, 0, 0)], InformationSeasonController.PromotionRewards(new()).Select(Parts));
    }

    /// <summary>A league is titled by its division's name without the step, in every language's order of words.</summary>
    [Theory]
    [InlineData("Blue Sash I", "Blue Sash")]
    [InlineData("Ceinture Bleue II", "Ceinture Bleue")]
    [InlineData("Синий пояс I", "Синий пояс")]
    [InlineData("Master's Sash", "Master's Sash")]
    [InlineData("Iron", "Iron")]
    public void A_league_is_titled_by_its_divisions_name_without_its_step(string division, string title) =>
        Assert.Equal(title, InformationSeasonController.LeagueTitle(division));

    private static (int, int, int) Parts(ElementRewardVIP reward) => (reward.Magatamas, reward.MinorPVPCoin, reward.MajorPVPCoin);
}
