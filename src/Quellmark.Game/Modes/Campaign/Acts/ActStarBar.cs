namespace Quellmark.Game.Modes;

/// <summary>An act's stars as a bar, with the three chests of Saya coins that they earn along it.</summary>
public sealed class ActStarBar(ActModel act) : View
{
    private const float BarLeft = 130, BarWidth = 690, ChestSize = 112;
    private const int CoinsInFlight = 10;

    private readonly List<(ActSayaRewardsModel Row, Widget Claimed, Widget Ready)> _chests = [];

    /// <summary>The first two chests stand a little past their share of the stars, so a chest is never under the fill's edge.</summary>
    private const float ChestLead = 0.05f;

    // An act the server sent with no stars at all would divide by nothing: it draws as one star.
    private int TotalStars => Math.Max(1, act.total_stars);

    /// <summary>Where along the bar, as a share of its width, the chest of a row stands.</summary>
    public static float PositioningChestInBar(int order, float fillamount) => order < 3 ? fillamount + ChestLead : 1;

    /// <summary>An act that counts no stars of its own counts those of its last chest.</summary>
    public static void SetChestStars(ActModel act)
    {
        if (act.total_stars == 0 && act.act_saya_rewards_list.FindLast(row => row.num_order == 3) is { } last
            && last != act.act_saya_rewards_list[0])
        {
            act.total_stars = last.min_num_stars;
        }
    }

    protected override Widget Build()
    {
        SetChestStars(act);
        int[] orders = act.id == 1 ? [3] : [1, 2, 3];
        return new Widget(
        [
            new Bar(BarLook.Experience) { FillAmount = (float)act.total_user_stars / TotalStars }
                .Wide(BarWidth).At(Anchor.Left, BarLeft),
            new Column(0, new Picture("kit/star").Size(76), new Label(Styles.Figure).Saying($"{act.total_user_stars}"))
                .At(Anchor.Left, 36),
            .. orders.Select(order => Chest(RowOf(order))),
        ]).FillWidth().Tall(230).Skinned(Skins.Indigo);
    }

    /// <summary>A claim that is given up takes its mark back, so the marks follow the rows.</summary>
    protected override void OnFrame()
    {
        foreach (var (row, claimed, ready) in _chests)
        {
            claimed.SetActive(row.is_reclaimed);
            ready.SetActive(IsReady(row));
        }
    }

    private static ElementRewardVIP Coins(ActSayaRewardsModel row, uint quantity) =>
        new() { SayaCoinID = row.id_saya_coin_type_reward, SayaCoinQuantity = quantity };

    private ActSayaRewardsModel RowOf(int order) =>
        act.act_saya_rewards_list.FindLast(row => row.num_order == order) ?? act.act_saya_rewards_list.FirstOrDefault() ?? new();

    private bool IsReady(ActSayaRewardsModel row) => !row.is_reclaimed && act.total_user_stars >= row.min_num_stars;

    private Button Chest(ActSayaRewardsModel row)
    {
        var claimed = new Widget(new Picture("kit/check").Size(76)).Size(ChestSize).Skinned(Skins.Well).Hidden();
        var ready = Kit.RedDot();
        _chests.Add((row, claimed, ready));
        var cell = ButtonRewardVIP.Of(Coins(row, row.saya_coin_type_reward_quantity), ChestSize).Root;
        cell.IgnoresInput = true;
        var stars = new Amount("kit/star", Styles.SmallFigure).Of(row.num_order == 3 ? act.total_stars : row.min_num_stars)
            .Float(Anchor.Bottom, y: -46);
        var place = BarLeft + (BarWidth * PositioningChestInBar(row.num_order, (float)row.min_num_stars / TotalStars)) - (ChestSize / 2);
        return new Button(() => RelcaimChestAct(row), cell, claimed, ready, stars).Size(ChestSize)
            .At(Anchor.TopLeft, place, 44).Named($"StarChest{act.id}-{row.num_order}");
    }

    private void RelcaimChestAct(ActSayaRewardsModel row)
    {
        var state = DataManager.instance;

        // A chest not yet earned ignores the tap: claimed at once, its refusal once left every later claim blocked.
        if (state.CanClaimRewardStars || !IsReady(row))
        {
            return;
        }

        state.CanClaimRewardStars = row.is_reclaimed = true;
        ServerController.instance.ReclaimActSayaRewards(row.act_id, row.num_order);

        // The chest's coins fly once the server has paid them, where the act's claim has them fly as it is sent: a refused
        // or lost claim would show coins flying to the header that were never paid.
        ServerController.instance.WhenGranted(() => state.SetRewardCoins(Coins(row, CoinsInFlight)));
    }
}
