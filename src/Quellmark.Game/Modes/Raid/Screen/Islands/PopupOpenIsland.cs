/*
 * Checks an island's cost against the guild's corruption and provisions, and sends the request to
 * open it. The chart calls SetData first, which stores the island and both amounts that the later
 * steps read. OpenIsland then either warns of what is short or asks for confirmation, and
 * ConfirmOpenIsland closes the popup and calls the server. Rewards are worked out from the
 * island's clusters and drawn after a short delay.
 */
namespace Quellmark.Game.Modes;

/// <summary>An island's price, rewards and cleansing, and the open button for the guild's leader and second rank.</summary>
public sealed partial class PopupOpenIsland : View
{
    private const float OpenLock = 0.5f, RewardsDelay = 0.45f, CleansingSeconds = 0.5f;
    private static readonly Rgba Short = new(1, 0, 0), Enough = Rgba.Bytes(150, 255, 190), Violet = Rgba.Bytes(189, 119, 255);

    public uint actualresources { get; private set; }

    public uint actualcorruption { get; private set; }

    public bool OnceOpen { get; private set; }

    public RaidBossIslandModel _raid_island { get; private set; } = new();

    private static LoginModel Player => DataManager.instance.loginModel;

    /// <summary>
    /// Holding exactly the required amounts is enough.
    /// </summary>
    private bool CanAfford => actualcorruption >= _raid_island.min_corruption_cleaned && actualresources >= _raid_island.provisions_cost;

    /// <summary>
    /// Corruption comes before resources and both are uint, so swapped arguments would still
    /// compile and judge the price wrongly.
    /// </summary>
    public void SetData(RaidBossIslandModel island, uint corruption, uint resources)
    {
        (_raid_island, actualcorruption, actualresources) = (island, corruption, resources);
        _clanResources.Text = Loc.Number(resources);
        _clanCorruption.Text = Loc.Number(corruption);
        _title.Text = island.name;
        _description.Text = corruption < island.min_corruption_cleaned ? "???" : island.description;
        _twoPrices.SetActive(island.min_corruption_cleaned != 0);
        _onePrice.SetActive(island.min_corruption_cleaned == 0);
        var provisions = island.min_corruption_cleaned != 0 ? _priceProvisions : _onePriceText;
        provisions.Text = Loc.Number(island.provisions_cost);
        provisions.Colored(resources < island.provisions_cost ? Short : Enough);
        _priceCorruption.Text = Loc.Number(island.min_corruption_cleaned);
        _priceCorruption.Colored(corruption < island.min_corruption_cleaned ? Short : Violet);
        // Clusters of level 20 and 35 give 20 and 35; an island without clusters shows 100 and 0.
        var (low, high) = IslandLevels(island);
        _minLevel.SetData(low);
        _maxLevel.SetData(high);
        _rewards.DestroyChildren();
        // The delayed call reads _raid_island when it runs, so after a second SetData within 0.45
        // seconds an earlier call draws the newer island.
        After(RewardsDelay, InitbuttonStart);
        // The cast comes before the division to keep the fraction, and a target of zero gives an
        // empty bar instead of a division by zero. 30 of 120 fills a quarter; 150 of 120 gives
        // 1.25, which is clamped to a full bar while the caption still gets 150.
        var share = island.corruption_to_cleanse_bar == 0 ? 0 : (float)island.current_raid_boss_island_corruption_cleaned / island.corruption_to_cleanse_bar;
        _cleansing.FillTo(Math.Clamp(share, 0, 1), CleansingSeconds);
        _cleansing.Caption.Text = Loc.OutOf(island.current_raid_boss_island_corruption_cleaned, island.corruption_to_cleanse_bar);
        _resist.Text = Loc.Number(island.corruption_level);
        _resistMine.Text = Loc.Number(island.corruption_level_mine);
        CheckButton();
    }

    /// <summary>The lowest and highest suggested level over the island's clusters, from 100 and 0.</summary>
    public static (int Low, int High) IslandLevels(RaidBossIslandModel island) =>
        (island.raid_boss_cluster_list.Select(cluster => (int)cluster.level).Append(100).Min(),
         island.raid_boss_cluster_list.Select(cluster => (int)cluster.level).Append(0).Max());

    /// <summary>The island's rewards: the largest coins of any cluster, then each katana material once.</summary>
    public static List<(ElementRewardVIP Reward, bool Chance)> IslandRewards(RaidBossIslandModel island)
    {
        var clusters = island.raid_boss_cluster_list;
        // The appended zero keeps Max from throwing when the island has no clusters. The two
        // maxima are taken separately, so they may come from different clusters.
        var minor = clusters.Select(cluster => cluster.minor_raid_boss_coin).Append(0u).Max();
        var major = clusters.Select(cluster => cluster.major_raid_boss_coin).Append(0u).Max();
        var rewards = new List<(ElementRewardVIP, bool)>();
        if (minor > 0)
        {
            rewards.Add((new ElementRewardVIP { MinorRB = minor }, false));
        }

        if (major > 0)
        {
            rewards.Add((new ElementRewardVIP { MajorRB = major }, false));
        }

        // Material types 2, 0, 2 and 5 yield two entries, for 2 and 5. The true flag sends them to
        // SetRewardPercentage in InitbuttonStart.
        rewards.AddRange(clusters.Select(cluster => cluster.id_tenka_sanken_material_type).Where(type => type != 0).Distinct()
            .Select(type => (new ElementRewardVIP { MaterialTenkaID = type }, true)));
        return rewards;
    }

    /// <summary>An island too dear or still veiled says so rather than doing nothing.</summary>
    public void OpenIsland()
    {
        if (CanAfford)
        {
            RaidPopups.Over<RaidConfirmPopup>().Show("RaidBoss_Island_Confirm_Title", "RaidBoss_Island_Confirm_Text", ConfirmOpenIsland, "RaidConfirmOpenIsland");
        }
        else
        {
            // Corruption is tested first, so a guild short of both is told only about corruption.
            PopUpController.instance.Warn(actualcorruption < _raid_island.min_corruption_cleaned ? "RaidBoss_Island_NoCorruption" : "RaidBoss_Island_NoProvisions");
        }
    }

    public void ConfirmOpenIsland()
    {
        if (OnceOpen)
        {
            return;
        }

        // Set before the request goes out, so that a second confirmation while the lock holds
        // sends nothing.
        OnceOpen = true;
        RaidPopups.IfOpen<RaidConfirmPopup>()?.SetActive(false);
        Close();
        ServerController.instance.OpenClanRaidBossIsland(_raid_island.id);
        // The half second runs from the request and does not wait for the server's reply.
        After(OpenLock, () => OnceOpen = false);
    }

    public void Close() => SetActive(false);

    private void CheckButton()
    {
        // With no island open, roles 1 and 4 see the button and other roles the warning; one open
        // island hides both.
        var none = Player.clan_raid_boss_island_list.Count == 0;
        var may = RaidStatus.MayOpenIslands(Player.user_clan.id_clan_rol);
        _openButton.SetActive(none && may);
        _warningOpen.SetActive(none && !may);
    }

    private void InitbuttonStart()
    {
        // Cleared here as well as in SetData, so that two pending delayed calls do not double the
        // cells.
        _rewards.DestroyChildren();
        foreach (var (reward, chance) in IslandRewards(_raid_island))
        {
            var cell = new ButtonRewardVIP(120);
            _rewards.AddChild(cell.Root);
            if (chance)
            {
                cell.SetRewardPercentage(reward);
            }
            else
            {
                cell.SetReward(reward);
            }
        }
    }
}
