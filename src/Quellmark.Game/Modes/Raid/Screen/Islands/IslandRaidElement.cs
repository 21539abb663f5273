/*
 * Shows one island as a button whose picture, title and tier badge depend on the guild's
 * corruption. InitScreen makes a marker for each island it places, adds its root to the chart and
 * then calls SetData; a press hands the stored island back to the screen, which opens the popup
 * for it.
 */
namespace Quellmark.Game.Modes;

/// <summary>One island on the chart. Veiled islands answer a press like the others.</summary>
public sealed class IslandRaidElement(IslandRaidBossController screen) : View
{
    private static readonly Rgba Veiled = new(0.5f, 0.5f, 0.5f);

    private readonly Picture _background = new Picture().Size(330);
    private readonly Picture _clouds = (Picture)new Picture("raid/island-clouds").Size(360).Float().Hidden();
    private readonly Picture _sandClock = (Picture)new Picture("raid/sand-clock").Size(80).Float(Anchor.TopRight, 10, 10).Hidden();
    private readonly Picture _tier = (Picture)new Picture().Size(72).Float(Anchor.TopLeft, 10, 10).Hidden();
    private readonly Label _title = new(Styles.Heading);

    public RaidBossIslandModel _raid_island { get; private set; } = new();

    public bool IsVeiled { get; private set; }

    public void SetData(RaidBossIslandModel island, uint corruption)
    {
        _raid_island = island;
        Root.Name = $"RaidIsland{island.id_order}";
        _background.Source = $"raid/island-{island.id_type}";
        _sandClock.SetActive(false);
        _tier.SetActive(false);
        _clouds.SetActive(false);
        // Reaching the threshold exactly lifts the veil: with a minimum of 100, corruption 99 is
        // veiled and 100 is not.
        IsVeiled = corruption < island.min_corruption_cleaned;
        _clouds.SetActive(IsVeiled);
        _background.Colored(IsVeiled ? Veiled : Rgba.White);
        _title.Text = IsVeiled ? "" : island.name;
        _title.SetActive(!IsVeiled);
        // Tier 1 goes without a badge, and a veiled island does not give its tier away.
        if (!IsVeiled && island.id_tier > 1)
        {
            _tier.Source = $"raid/tier-{island.id_tier}";
            _tier.SetActive(true);
        }

        // Set whatever the veil says, by looking for this island's id among the guild's open
        // islands.
        _sandClock.SetActive(DataManager.instance.loginModel.clan_raid_boss_island_list.Exists(open => open.id_raid_boss_island == island.id));
    }

    public void OpenPopUpIsland() => screen.OpenPopUpIsland(_raid_island);

    protected override Widget Build() => new Button(
        OpenPopUpIsland,
        new Column(4, new Widget(_background, _clouds, _sandClock, _tier).Size(360), _title.Skinned(Skins.Pill).Padded(new Edges(20, 4))))
        .Named("RaidIsland");
}
