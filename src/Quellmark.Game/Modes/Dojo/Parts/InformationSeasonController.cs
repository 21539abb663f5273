namespace Quellmark.Game.Modes;

/// <summary>The dojo's divisions from the highest down, grouped by league, each with what its promotion and its week pay.</summary>
public sealed class InformationSeasonController : View
{
    private const float RowsDelay = 0.35f;

    private readonly Column List = new Column(12).FillWidth();
    public readonly List<Widget> ListButtons = [];

    private static DataManager Data => DataManager.instance;

    /// <summary>The divisions in the popup's order: highest first, each league under its title.</summary>
    public static IEnumerable<(bool Title, DojoDivision Division)> Rows(List<DojoDivision> divisions)
    {
        byte cluster = 0;
        foreach (var division in divisions.OrderByDescending(division => division.id))
        {
            if (division.id_dojo_division_cluster != cluster)
            {
                yield return (true, division);
                cluster = division.id_dojo_division_cluster;
            }

            yield return (false, division);
        }
    }

    /// <summary>The fewest points that reach any division of this one's league.</summary>
    public static int GetMinimEloByLeague(DojoDivision dojo, List<DojoDivision> divisions) =>
        divisions.Where(division => division.id_dojo_division_cluster == dojo.id_dojo_division_cluster)
            .Aggregate(100000, (least, division) => Math.Min(least, division.min_elo));

    public static ElementRewardVIP PromotionReward(DojoDivision dojo) => dojo switch
    {
        { promote_magatamas_reward: > 0 } => new() { Magatamas = (int)dojo.promote_magatamas_reward },
        { promote_major_pvp_coin_reward: > 0 } => new() { MajorPVPCoin = dojo.promote_major_pvp_coin_reward },
        { promote_minor_pvp_coin_reward: > 0 } => new() { MinorPVPCoin = dojo.promote_minor_pvp_coin_reward },
        _ => new(),
    };

    public static ElementRewardVIP WeeklyCoins(DojoDivision dojo) => dojo switch
    {
        { weekly_major_pvp_coin_reward: > 0 } => new() { MajorPVPCoin = dojo.weekly_major_pvp_coin_reward },
        { weekly_minor_pvp_coin_reward: > 0 } => new() { MinorPVPCoin = dojo.weekly_minor_pvp_coin_reward },
        _ => new(),
    };

    public void Close() => SetActive(false);

    public void ClearList()
    {
        List.Refill([]);
        ListButtons.Clear();
    }

    protected override void OnShow() => After(RowsDelay, InvokeElements);

    protected override void OnHide() => ClearList();

    private void InvokeElements()
    {
        ClearList();
        var divisions = (Data.gdlm ?? new()).dojo_division_list;
        foreach (var (title, division) in Rows(divisions))
        {
            var row = title ? TitleRow(division, divisions) : DivisionRow(division);
            List.AddChild(row);
            ListButtons.Add(row);
        }
    }

    protected override Widget Build() =>
        Kit.Popup("Dojo_League_Title", Close, Kit.Scroll(List).Size(820, 1100).Named("DojoLeagueList"))
            .OnLayer(Layers.Popups).Named("DojoLeaguePopup");

    private static Widget TitleRow(DojoDivision dojo, List<DojoDivision> divisions) =>
        new Row(
            14,
            new Picture(Database.instance._SOC._icons.GetDojoLeague($"{dojo.id_dojo_division_cluster}")).Size(84),
            new Label(Styles.InkHeading.Left) { Text = dojo.name.Split(' ')[0] }.Grow(),
            new Label(Styles.InkCaption) { Text = $">= {GetMinimEloByLeague(dojo, divisions)} {Loc.Text("Dojo_Pop_Season_point")}" })
        .FillWidth().Margins(top: 10);

    private static Widget DivisionRow(DojoDivision dojo) =>
        Kit.Panel(
                Skins.Indigo,
                new Row(
                    12,
                    new Label(Styles.Figure.Sized(32).Left.Cut) { Text = dojo.name }.Grow(),
                    new Column(2, new Label(Styles.Caption.Sized(24), "Dojo_League_Promotion"), ButtonRewardVIP.Of(PromotionReward(dojo), 84)),
                    new Column(2, new Label(Styles.Caption.Sized(24), "Dojo_League_Weekly"),
                        new Row(6, ButtonRewardVIP.Of(dojo.weekly_magatamas_reward > 0 ? new() { Magatamas = dojo.weekly_magatamas_reward } : new(), 84),
                            ButtonRewardVIP.Of(WeeklyCoins(dojo), 84))))
                .FillWidth())
            .FillWidth();
}
