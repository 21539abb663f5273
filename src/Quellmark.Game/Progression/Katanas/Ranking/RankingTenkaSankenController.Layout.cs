/*
 * Lays out the ranking page: title, subtitle and back button stay in place while the list of rows
 * scrolls between them.
 */
namespace Quellmark.Game.Progression;

public sealed partial class RankingTenkaSankenController
{
    /// <summary>
    /// Takes its spacing from the row class, so the scroll step of Height plus Gap matches what is
    /// drawn.
    /// </summary>
    private readonly Column _list = new(RankingTenkaElement.Gap);
    private ScrollView _scroll = null!;

    protected override Widget Build()
    {
        _scroll = new ScrollView(_list.FillWidth().Padded(8, 12)).FillWidth().Grow();
        // The margins keep the page clear of the top bar and footer.
        var page = new Column(18,
            new Row(16,
                new Label(Styles.Title, "Tenka_Sanken_Ranking_Title").Grow(),
                Kit.InfoButton(InfoRanking).Named("InfoRanking")).FillWidth(),
            new Label(Styles.Caption, "Tenka_Sanken_Ranking_Subtitle").FillWidth(),
            _scroll,
            new Row(0, Kit.BackButton(_back)).FillWidth())
            .Fill().Padded(28, 18).Margins(top: ScreenFrame.TopBarHeight, bottom: ScreenFrame.FooterHeight);
        return new Widget(new Widget().Fill().Skinned(Skins.Night).Blocking(), page).Fill().Named("KatanaRankingPage");
    }

    /// <summary>
    /// Makes a new widget at each call, 40 high rather than a row's 200.
    /// </summary>
    private static Widget Separator() =>
        new Row(16, Kit.Divider().Grow(), new Picture("kit/katana").Size(56), Kit.Divider().Grow()).FillWidth().Tall(40);
}
