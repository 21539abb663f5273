/*
 * Draws one dungeon of a hard chapter as a button with its picture, number and stars. Its id is
 * compared with the player's position from HardCampaignRules, which counts on through the
 * chapters: an equal id gets the glow and the banner, a higher one is dimmed. A press opens the
 * hard entry view for that dungeon.
 */
namespace Quellmark.Game.Modes;

/// <summary>A dungeon on a hard chapter's map; the one to win next is marked.</summary>
public sealed class MapMarkerHard(DungeonHardListRowModel dungeon) : View
{
    public DungeonHardListRowModel _dungeon => dungeon;

    /// <summary>
    /// With chapter 1 and dungeon 4 in the login model the position is 4, so only id 4 is marked, 1
    /// to 4 count as reached, and 5 stays dim.
    /// </summary>
    private bool Notify => dungeon.id == HardCampaignRules.Position(DataManager.instance.loginModel);

    private bool Reached => HardCampaignRules.Position(DataManager.instance.loginModel) >= dungeon.id;

    /// <summary>
    /// The arms are tried in order, so a dungeon flagged both elite and grand boss looks elite, at
    /// 190.
    /// </summary>
    private (string Picture, float Size) Look => dungeon switch
    {
        { is_elite: true } => ("elite", 190),
        { is_grand_boss: true } => ("grand", 250),
        _ => ("normal", 160),
    };

    public int GetPositionDungeon() => dungeon.id;

    /// <summary>The marker's button: the hard entry view, which may only look at a dungeon not reached yet.</summary>
    public void OpenDungeon()
    {
        // The flag is set only on a screen that has been made already; otherwise this step is
        // skipped.
        CanvasLobbyController.instance.ScreenIfMade<AutoResolveManager>()?.IsinHard = true;
        CanvasLobbyController.instance.Canvas<EnterDungeonScreenHard>().SetHardEnter(dungeon, canplay: Reached);
    }

    protected override Widget Build() =>
        new Widget(
            Kit.Glow(Theme.Vermilion, 340).Set(glow => glow.SetActive(Notify)),
            new Button(OpenDungeon,
                new Picture($"campaign/marker/{Look.Picture}").Size(Look.Size).Float()
                    .Colored(Reached ? new Rgba(1, 0.72f, 0.72f) : new Rgba(0.5f, 0.42f, 0.5f)),
                new Label(Styles.Title.Sized(48)).Saying($"{dungeon.id}").Wide(84)).Size(MapMarker.Size - 30).Named($"HardDungeon{dungeon.id}"),
            new StarRow(CampaignLimits.MaxStars, 46, HardCampaignRules.StarsOf(dungeon)).Float(Anchor.Bottom, y: -12)
                .Set(stars => stars.SetActive(dungeon.id_status != CampaignRules.NotCleared)),
            new Picture("campaign/marker/here").Size(120).Float(Anchor.TopLeft, -44, -64).With(new MovementIcons())
                .Set(banner => banner.SetActive(Notify)))
        .Size(MapMarker.Size);
}
