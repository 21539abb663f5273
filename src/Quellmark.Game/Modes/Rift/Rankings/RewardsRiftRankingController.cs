namespace Quellmark.Game.Modes;

/// <summary>
/// What the rift's places pay: the week's tiers of coins and materials, or the season's frame, round the player's own
/// portrait as it would stand (alone, the frame was an empty ring).
/// </summary>
public sealed class RewardsRiftRankingController : View
{
    private const int WeeklyPage = 0, SeasonPage = 1;

    /// <summary>A tier's row (its 96 cells and their padding) with the gap after it; the list's own padding; its tallest.</summary>
    private const float PlacesWidth = 160;

    private const float TierHeight = 96 + 40 + 12, ListPadding = 40, MostListHeight = 900;

    private readonly Column List = new Column(12).FillWidth();
    private readonly PortraitElement _frame_reward = new(220);
    private List<RiftWeeklyRankingRewardsModel> _listrewards = [];
    private List<RiftRankingRewardsModel> _listrewardsseason = [];
    private Widget _go_weekly_ranking = null!, _go_season_ranking = null!;

    public void SetDataWeekly(List<RiftWeeklyRankingRewardsModel> list)
    {
        _listrewards = list;
        Press(WeeklyPage);
    }

    public void SetDataSeason(List<RiftRankingRewardsModel> list)
    {
        _listrewardsseason = list;
        Press(SeasonPage);
    }

    public void Press(int type)
    {
        _go_weekly_ranking.SetActive(type == WeeklyPage);
        _go_season_ranking.SetActive(type == SeasonPage);
        if (type == SeasonPage && _listrewardsseason.Count > 0)
        {
            _frame_reward.SetPortrait(_listrewardsseason[0].id_base_logo, DataManager.instance.loginModel.id_icon_user_logo);
        }
        else if (type == WeeklyPage)
        {
            List.Refill([.. _listrewards.Select(Tier)]);
            _go_weekly_ranking.Tall(ListHeight(_listrewards.Count));
        }
    }

    public void Close() => SetActive(false);

    /// <summary>The list is as tall as its tiers, so that a few of them leave no empty page beneath, and scrolls past that.</summary>
    public static float ListHeight(int tiers) => Math.Min(MostListHeight, (tiers * TierHeight) + ListPadding);

    /// <summary>One tier: its places, then its coins and its material, each where it is not nothing.</summary>
    public static (string Places, bool First, List<ElementRewardVIP> Rewards) TierOf(RiftWeeklyRankingRewardsModel tier)
    {
        var rewards = new List<ElementRewardVIP>();
        if (tier.tenka_sanken_gacha_coin != 0)
        {
            rewards.Add(new ElementRewardVIP { GachaTenkaCoin = tier.tenka_sanken_gacha_coin });
        }

        if (tier.id_tenka_sanken_material_type != 0)
        {
            rewards.Add(new ElementRewardVIP { MaterialTenkaID = tier.id_tenka_sanken_material_type, MaterialTenkaQuantity = tier.tenka_sanken_material_type_quantity });
        }

        var places = tier.min_ranking_pos == tier.max_ranking_pos ? Loc.Number(tier.min_ranking_pos) : $"{Loc.Number(tier.min_ranking_pos)} - {Loc.Number(tier.max_ranking_pos)}";
        return (places, tier.min_ranking_pos == 1, rewards);
    }

    private static Widget Tier(RiftWeeklyRankingRewardsModel tier)
    {
        var (places, first, rewards) = TierOf(tier);
        return Kit.ListRow(
            // The first place's numbered medallion stands as wide as the other tiers' places, so that every tier's rewards line up.
            first ? new Widget(new Picture(Kit.PodiumMedallion(1)).Size(72), new Label(Styles.Figure).Saying("1")).Size(PlacesWidth, 72) : new Label(Styles.InkFigure) { Text = places }.Wide(PlacesWidth),
            new Row(12, [.. rewards.Select(reward => Cell(reward))]).Grow());
    }

    private static Widget Cell(ElementRewardVIP reward)
    {
        var cell = new ButtonRewardVIP(96);
        var shown = cell.Root;
        cell.SetReward(reward);
        return shown;
    }

    // Drawn with the rift's screen between the bars: the shop that the header's magatamas open over that screen covers the
    // rewards until its back returns there.
    protected override Widget Build() => new Widget(
        new Widget().Fill().Skinned(Skins.Scrim).Blocking(),
        Kit.Popup(
            "Rift_Ranking_Rewards",
            Close,
            _go_weekly_ranking = Kit.Scroll(List).Tall(MostListHeight),
            _go_season_ranking = new Column(16, new Label(Styles.InkBody, "Rift_Ranking_Season_Frame"), _frame_reward).Hidden()))
        .Fill().Named("RiftRankingRewards");
}
