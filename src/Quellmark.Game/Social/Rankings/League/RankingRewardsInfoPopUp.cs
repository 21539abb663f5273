/*
 * Shows what one league entry earns. SetInfo takes the entry, sets the title and chest picture
 * from its tier at once, and schedules ListButtons, which later turns the entry's reward bands
 * into cells by way of Rewards. The entry passes between the two steps in _samurai, so the delayed
 * step reads whichever entry was set last.
 */
namespace Quellmark.Game.Social;

/// <summary>What a place of the league pays: its chest, the band's title, and a cell for each reward.</summary>
public sealed class RankingRewardsInfoPopUp : View
{
    private const float CellsDelay = 0.6f;

    private readonly List<ButtonRewardVIP> Listbuttons = [];
    private Row List = null!;
    private Picture _image_loot = null!;
    private Label _title_loot = null!;

    public RankingSamurai _samurai { get; private set; } = new();

    /// <summary>The chests of the tiers, from the plainest to the first place's.</summary>
    public static string TierPicture(int tier) => $"chests/{Math.Clamp(tier, 1, 5)}";

    /// <summary>
    /// Tiers outside 1 to 4, 0 included, take title 5.
    /// </summary>
    public static string GetNameRewardByTier(int tier) => Loc.Text(tier is >= 1 and <= 4 ? $"RewardsRanking_Title_{tier}" : "RewardsRanking_Title_5");

    /// <summary>The first positive mons and magatamas of the bands, then every saya coin band.</summary>
    public static List<ElementRewardVIP> Rewards(List<DivisionSayaRewardsModel> bands)
    {
        List<ElementRewardVIP> rewards = [];
        // Bands paying 0, 500 and 300 mons give one cell of 500, not a sum of 800.
        var mons = bands.Find(band => band.reward_mons > 0)?.reward_mons ?? 0;
        var magatamas = bands.Find(band => band.reward_magatamas > 0)?.reward_magatamas ?? 0;
        if (mons > 0)
        {
            rewards.Add(new ElementRewardVIP { Mons = (int)mons });
        }

        if (magatamas > 0)
        {
            rewards.Add(new ElementRewardVIP { Magatamas = (int)magatamas });
        }

        // Coins are not merged, because each band names its own coin type.
        rewards.AddRange(bands.Where(band => band.saya_coin_type_reward_quantity != 0).Select(band =>
            new ElementRewardVIP { SayaCoinQuantity = band.saya_coin_type_reward_quantity, SayaCoinID = band.id_saya_coin_type_reward }));
        return rewards;
    }

    public void SetInfo(RankingSamurai samurai)
    {
        // Reading Root makes Build run first; the label, row and picture used below are null until
        // then.
        _ = Root;
        _title_loot.Text = GetNameRewardByTier(samurai.TierReward);
        _samurai = samurai;
        // Empties the row now, so the last entry's cells don't stand under the new title during
        // the delay.
        Deleteicons();
        After(CellsDelay, ListButtons);
        _image_loot.Source = TierPicture(samurai.TierReward);
    }

    public void Deleteicons()
    {
        List.DestroyChildren();
        Listbuttons.Clear();
    }

    public void Close() => SetActive(false);

    protected override Widget Build()
    {
        var popup = Kit.Popup("RewardsRanking_Header", Close,
            _image_loot = new Picture().Size(220),
            _title_loot = new Label(Styles.InkHeading),
            List = new Row(16).Tall(GenericMarker.StandardSize));
        return popup.OnLayer(Layers.Popups).Named("RankingRewards");
    }

    private void ListButtons()
    {
        // Clearing again lets a repeated run replace the cells instead of doubling them.
        Deleteicons();
        foreach (var reward in Rewards(_samurai._list_rewards))
        {
            var cell = new ButtonRewardVIP();
            List.AddChild(cell.Root);
            cell.SetReward(reward);
            Listbuttons.Add(cell);
        }
    }
}
