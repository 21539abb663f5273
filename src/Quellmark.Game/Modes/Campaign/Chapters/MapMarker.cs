/*
 * Draws one dungeon as a button on the chapter map and opens its entry when pressed. A dungeon
 * already won, or the next one to win, keeps its full colours and can be entered; another is
 * darkened, and a press leads to the screen for an unavailable dungeon.
 */
namespace Quellmark.Game.Modes;

/// <summary>A dungeon on the chapter map. <paramref name="Actual"/> marks the next one to win.</summary>
public sealed partial class MapMarker(DungeonListRowModel dungeon, bool Actual) : View
{
    public const float Size = 170;

    public int idDungeon => dungeon.id;

    private bool Completed => dungeon.id_status != CampaignRules.NotCleared;

    /// <summary>
    /// Elite is tested first, so a dungeon with both flags looks elite. The size is the picture's
    /// own: a grand boss at 250 exceeds the marker's 170, while the button stays at 170 - 30 = 140.
    /// </summary>
    private (string Picture, float Size) Look => dungeon switch
    {
        { is_elite: true } => ("elite", 190),
        { is_grand_boss: true } => ("grand", 250),
        _ => ("normal", 160),
    };

    public void GotoCampaign()
    {
        // Stored before either screen opens, because the entry view fills itself only when a
        // dungeon is held here.
        Database.instance.dungeonModelTemp = dungeon;
        if (Completed || Actual)
        {
            CanvasLobbyController.instance.ShowEnterDungeon(idDungeon);
        }
        else
        {
            CanvasLobbyController.instance.ShowEnterDungeonNotAvailable(idDungeon);
        }
    }

    protected override Widget Build() =>
        new Widget(
            Kit.Glow(Theme.PaleGold, 340).Set(glow => glow.SetActive(Actual)),
            new Button(GotoCampaign,
                new Picture($"campaign/marker/{Look.Picture}").Size(Look.Size).Float()
                    .Colored(Completed || Actual ? Rgba.White : new Rgba(0.55f, 0.55f, 0.66f)),
                new Label(Styles.Title.Sized(48)).Saying($"{idDungeon}").Wide(84)).Size(Size - 30).Named($"Dungeon{idDungeon}"),
            new StarRow(CampaignLimits.MaxStars, 46, CampaignRules.StarsOf(dungeon)).Float(Anchor.Bottom, y: -12)
                .Set(stars => stars.SetActive(Completed)),
            new Picture("campaign/marker/here").Size(120).Float(Anchor.TopLeft, -44, -64).With(new MovementIcons())
                .Set(banner => banner.SetActive(Actual)),
            TutorialGuide.Arrow().Set(guide => guide.SetActive(
                CampaignRules.LeadsToTarget(CampaignParts.MissionTarget((int)MissionType.WinDungeon), idDungeon, Actual, Completed))))
        .Size(Size);
}
