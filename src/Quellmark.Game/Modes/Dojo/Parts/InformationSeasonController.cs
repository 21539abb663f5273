namespace Quellmark.Game.Modes;

/// <summary>The dojo's divisions from the highest down, grouped by league, each with what its promotion and its week pay.</summary>
public sealed class InformationSeasonController : View
{
    private const float RowsDelay = 0.35f, RewardSize = 72;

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

    /// <summary>
    /// A league's title: its division's name without the step that ends it ("Blue Sash I" is of the league "Blue Sash").
    /// Changed on purpose: the rule takes the name's first word, which titled every league alike where the language puts
    /// the colour after its noun ("Ceinture Bleue I", "Ceinture Rouge I", both "Ceinture") and named the English ones by a
    /// colour alone.
    /// </summary>
    public static string LeagueTitle(string divisionName)
    {
        var words = divisionName.Trim().Split(' ');
        return words.Length > 1 && IsStep(words[^1]) ? string.Join(' ', words[..^1]) : divisionName.Trim();
    }

    /// <summary>A division's step within its league, in roman numerals.</summary>
    private static bool IsStep(string word) => word.Length > 0 && word.All(letter => letter is 'I' or 'V' or 'X');

    /// <summary>The fewest points that reach any division of this one's league.</summary>
    public static int GetMinimEloByLeague(DojoDivision dojo, List<DojoDivision> divisions) =>
        divisions.Where(division => division.id_dojo_division_cluster == dojo.id_dojo_division_cluster)
            .Aggregate(100000, (least, division) => Math.Min(least, division.min_elo));

    /// <summary>
    /// What a promotion pays: its magatamas, silver and gold, each in a cell. The popup showed only the first of them that
    /// paid, where the server pays all three (the second division's promotion, 40 silver, 1 gold and 10 magatamas).
    /// </summary>
    public static List<ElementRewardVIP> PromotionRewards(DojoDivision dojo) =>
        Paid((int)dojo.promote_magatamas_reward, dojo.promote_minor_pvp_coin_reward, dojo.promote_major_pvp_coin_reward);

    /// <summary>What a week in the division pays, every part of it: the popup showed the gold and not the silver beside it.</summary>
    public static List<ElementRewardVIP> WeeklyRewards(DojoDivision dojo) =>
        Paid(dojo.weekly_magatamas_reward, dojo.weekly_minor_pvp_coin_reward, dojo.weekly_major_pvp_coin_reward);

    private static List<ElementRewardVIP> Paid(int magatamas, int minor, int major)
    {
        List<ElementRewardVIP> paid = magatamas > 0 ? [new() { Magatamas = magatamas }] : [];
        return minor > 0 || major > 0 || paid.Count == 0 ? [.. paid, .. DojoRewards.Coins(minor, major)] : paid;
    }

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
            new Label(Styles.InkHeading.Left) { Text = LeagueTitle(dojo.name) }.Grow(),
            new Label(Styles.InkCaption) { Text = $">= {Loc.Number(GetMinimEloByLeague(dojo, divisions))} {Loc.Text("Dojo_Pop_Season_point")}" })
        .FillWidth().Margins(top: 10);

    private static Widget Rewards(string title, List<ElementRewardVIP> rewards) =>
        new Column(2, new Label(Styles.Caption.Sized(24), title), new Row(4, [.. rewards.Select(reward => (Widget)ButtonRewardVIP.Of(reward, RewardSize))]));

    private static Widget DivisionRow(DojoDivision dojo) =>
        Kit.Panel(
                Skins.Indigo,
                new Row(
                    12,
                    new Label(Styles.Figure.Sized(32).Left.Cut) { Text = dojo.name }.Grow(),
                    Rewards("Dojo_League_Promotion", PromotionRewards(dojo)),
                    Rewards("Dojo_League_Weekly", WeeklyRewards(dojo)))
                .FillWidth())
            .FillWidth();
}
