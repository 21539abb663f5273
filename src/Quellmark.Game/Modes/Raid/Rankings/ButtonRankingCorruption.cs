/*
 * Shows a guild's row in two lists: the corruption ranking, where last season's place comes as a
 * separate argument, and the hall of fame, where the entry's own place serves as the mark. Both
 * SetData overloads go through Fill for the common parts, then write their own caption and row
 * name.
 */
namespace Quellmark.Game.Modes;

/// <summary>A guild by the corruption it cleaned: place, emblem, name, corruption and the week's points; last season's podium marked.</summary>
public sealed class ButtonRankingCorruption : View
{
    /// <summary>
    /// Sets how many medals are built; Fill states its accepted range, 1 to 3, separately, so the
    /// two must change together.
    /// </summary>
    private const int Podium = 3;

    private readonly IconGuild _guild = new(110);
    private readonly Label _name_guild = new Label(Styles.Heading.Left) { Literal = true };
    private readonly Label _points = new(Styles.Figure), _position = new(Styles.Display.Sized(56)), _tier_points = new(Styles.Caption.Sized(26));
    /// <summary>
    /// Index 0 holds the medal of place 1, hence the index + 1 in Fill.
    /// </summary>
    private readonly Widget[] _boosts = [.. Enumerable.Range(1, Podium).Select(Medal)];

    /// <summary>The place last season that the row's podium mark shows, 0 for none.</summary>
    public int Boost { get; private set; }

    public void SetData(TopClanRaidBossTotalCorruptionCleanedModel topclan, int lastseasonpos)
    {
        Fill(topclan, topclan.pos, topclan.total_corruption_cleaned, lastseasonpos);
        _tier_points.Text = Loc.Count("RaidRanking_WeekPoints", topclan.weekly_ranking_points);
        Root.Name = $"CorruptionRank{topclan.pos}";
    }

    public void SetData(RaidBossHallOfFameModel topclan)
    {
        // The place is passed twice: second in the hall lights the second medal, fourth lights
        // none.
        Fill(topclan, topclan.pos, topclan.total_corruption_cleaned, topclan.pos);
        _tier_points.Text = topclan.name_raid_boss_island_season;
        Root.Name = $"HallOfFame{topclan.pos}";
    }

    private void Fill(RankedClan clan, byte pos, uint corruption, int lastSeason)
    {
        // Reading Root makes sure the row is built before it is filled.
        _ = Root;
        _guild.SetIcon(clan.id_clan_base_logo, clan.id_clan_icon_logo,
            Rgba.Bytes(clan.red_base, clan.green_base, clan.blue_base), Rgba.Bytes(clan.red_icon, clan.green_icon, clan.blue_icon));
        _name_guild.Text = clan.clan_name;
        // Place 2 gives Boost 2 and shows the medal at index 1; place 7 gives 0, which matches no
        // medal.
        Boost = lastSeason is >= 1 and <= 3 ? lastSeason : 0;
        foreach (var (index, mark) in _boosts.Index())
        {
            // Sets the unmatched medals too, so a refilled row drops its earlier mark.
            mark.SetActive(index + 1 == Boost);
        }

        _points.Text = Loc.Number(corruption);
        _position.Text = Loc.Number(pos);
    }

    /// <summary>
    /// Starts hidden, as Fill decides which medal shows.
    /// </summary>
    private static Widget Medal(int place) =>
        new Widget(new Picture(Kit.PodiumMedallion(place)).Fill(), new Label(Styles.SmallFigure).Saying($"{place}")).Size(56).Hidden();

    protected override Widget Build() => Kit.ListRow(
            _position.Wide(90),
            _guild,
            new Column(4, new Row(8, [_name_guild, .. _boosts]), _tier_points.FillWidth()).Grow(),
            new Row(8, new Picture(CoinIcons.CorruptionRB).Size(52), _points))
        .Skinned(Skins.Slate).Retained();
}
