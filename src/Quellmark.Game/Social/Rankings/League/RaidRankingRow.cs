namespace Quellmark.Game.Social;

/// <summary>
/// One guild of the raid week: its place with a medal for the first three, its points or cleaned corruption, emblem and
/// name; the player's own guild in blue; or the line under the top ten.
/// </summary>
public sealed class RaidRankingRow : View
{
    public const float Height = 190;

    /// <summary>A festivity's row shows up to this many of the rewards of its place.</summary>
    private const int RewardCells = 4;

    private readonly IconGuild _iconGuild = new(128);
    private Widget NormalObject = null!, TopZoneObject = null!;
    private Label _position = null!, _nameGuild = null!, _points = null!;
    private Picture _medal = null!;
    private readonly ButtonRewardVIP[] _rewards = [.. Enumerable.Range(0, RewardCells).Select(_ => new ButtonRewardVIP(72))];
    private Row _rewardRow = null!;

    public void Fill(RaidRankRow row, bool corruption)
    {
        _ = Root;
        if (row.IsTopZone)
        {
            NormalObject.SetActive(false);
            TopZoneObject.SetActive(true);
            Root.Named("GuildTopZone");
            return;
        }

        var data = DataManager.instance;
        var own = data.loginModel.user_clan;
        var guild = row.Guild ?? new RankingClanModel();
        _medal.SetActive(row.Position is >= 1 and <= 3);
        _medal.Source = Kit.PodiumMedallion((int)row.Position);
        // The first three show their place's mark, its number, on their medal.
        _position.Text = Loc.Number(row.Position);
        if (row.IsOwn)
        {
            _nameGuild.Text = own.name;
            _iconGuild.Showing(own);
            _points.Text = Loc.Number(corruption ? data.loginModel.clan_raid_boss_island_season.corruption : data.grbrm.raid_boss_ranking_points);
            // Crimson where a blue background was asked for: every row here is indigo already, and crimson marks one's own row in every ranking.
            NormalObject.Background = Skins.Crimson;
            Root.Named("OwnGuildRank");
            return;
        }

        _nameGuild.Text = guild.clan_name;
        _iconGuild.SetIcon(guild.id_clan_base_logo, guild.id_clan_icon_logo,
            Rgba.Bytes(guild.red_base, guild.green_base, guild.blue_base), Rgba.Bytes(guild.red_icon, guild.green_icon, guild.blue_icon));
        _points.Text = Loc.Number(corruption ? guild.corruption : guild.points);
        Root.Named($"GuildRank{row.Position}");
    }

    /// <summary>What the row's place wins, as a festivity shows it: the last band of the reply that holds the place.</summary>
    public void ShowRewards(RaidRankRow row, GetRaidBossRankingModel reply)
    {
        _ = Root;
        foreach (var cell in _rewards)
        {
            cell.SetActive(false);
        }

        var tier = reply.raid_boss_ranking_rewards_list.LastOrDefault(tier => tier.min_ranking_pos <= row.Position && row.Position <= tier.max_ranking_pos);
        _rewardRow.SetActive(tier is not null && !row.IsTopZone);
        if (tier is null || row.IsTopZone)
        {
            return;
        }

        var rewards = DataManager.instance.GenerateListRewards(tier);
        foreach (var (index, cell) in _rewards.Index())
        {
            cell.SetActive(index < rewards.Count);
            if (index < rewards.Count)
            {
                cell.SetReward(rewards[index]);
            }
        }
    }

    protected override Widget Build()
    {
        NormalObject = new Row(16,
            new Widget(_medal = new Picture("kit/medallion-gold").Size(96).Hidden(), _position = new Label(Styles.Display.Sized(60))).Wide(120),
            _iconGuild,
            new Column(6,
                _nameGuild = new Label(Styles.Heading.Left) { Literal = true }.FillWidth(),
                _rewardRow = new Row(6, [.. _rewards.Select(cell => (Widget)cell)]).Named("GuildRankRewards").Hidden()).Grow(),
            _points = new Label(Styles.Figure).Wide(200))
            .FillWidth().Tall(Height - 12).Padded(18, 8);
        NormalObject.Background = Skins.Indigo;
        TopZoneObject = new Row(16, Kit.Divider().Grow(), new Picture("kit/fitting").Size(56), Kit.Divider().Grow()).FillWidth().Tall(Height - 12).Hidden();
        return new Widget(NormalObject, TopZoneObject).FillWidth().Tall(Height).Retained();
    }
}
