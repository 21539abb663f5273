namespace Quellmark.Game.Tests.Modes;

/// <summary>
/// A board's place is a figure like any other, and a big community puts a player far down it: it is written with the
/// language's thousands mark, as the points beside it are.
/// </summary>
public sealed class BoardPlaceTests : PlayerDataTest
{
    private const int FarDown = 12345;

    public static TheoryData<GameLanguage, string> Marks => new()
    {
        { GameLanguage.English, "12,345" },
        { GameLanguage.Russian, "12\u00a0345" },
        { GameLanguage.Spanish, "12.345" },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void A_place_far_down_a_board_is_written_as_the_language_writes_figures(GameLanguage language, string written)
    {
        Languages.Use(language);
        var mark = new PlaceMark(80, Styles.Figure, Styles.Figure);
        mark.Show(FarDown);
        var katana = new RankingTenkaElement().SetData(new RankingUserModel { tenka_sanken_ranking_pos = FarDown });
        var damage = new DamageElement();
        _ = damage.Root;
        damage.SetData(new UserRaidBossList { id_user = 5, username = "Kaede" }, FarDown, 5000, []);

        Assert.All(new[] { mark, katana.Root, damage.Root }, row =>
            Assert.Contains(written, row.Descendants().OfType<Label>().Select(label => label.Text)));
    }
}
