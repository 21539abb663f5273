/*
 * Draws one dungeon of the campaign map as a button holding three looks, of which SetTypeDungeon
 * leaves one showing. Show gives it the dungeon's id, which SetNotify compares with the next
 * position and a press hands to the map's OpenPreview. SetLevel writes into whichever look is
 * active, so the type has to be set before the level.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>A dungeon on a festivity's map page: a lantern with its level, and the mark of the next one to win.</summary>
public sealed class EventFestivityCampaignMapMarker(EventFestivityCampaign map) : View
{
    public const float Size = 190;

    private Button _button = null!;
    private Widget ButtonNormal = null!, ButtonElite = null!, ButtonGrandBoss = null!, _notify = null!;
    private Label _normalLevel = null!, _eliteLevel = null!, _bossLevel = null!;

    public int idDungeon { get; private set; } = -1;

    public void Show(int id)
    {
        // Reading Root makes Build run, which assigns _button; a new marker would otherwise meet a
        // null field two lines below.
        _ = Root;
        idDungeon = id;
        _button.Name = $"FestivityMarker{id}";
    }

    public void SetTypeDungeon(bool iselite, bool isboss)
    {
        // Elite wins over boss: with both flags true, the elite look alone shows.
        ButtonNormal.SetActive(!iselite && !isboss);
        ButtonElite.SetActive(iselite);
        ButtonGrandBoss.SetActive(!iselite && isboss);
    }

    public void SetLevel(int level)
    {
        // A level set before the type lands in the look then active, and is hidden once another
        // look takes over.
        var shown = ButtonElite.ActiveSelf ? _eliteLevel : ButtonGrandBoss.ActiveSelf ? _bossLevel : _normalLevel;
        shown.Text = $"{level}";
    }

    public void SetNotify(int lastposition) => _notify.SetActive(lastposition == idDungeon);

    public void OpenPreview() => map.OpenPreview(idDungeon);

    public void OnClickMarker() => OpenPreview();

    protected override Widget Build() => new Widget(_button = Marker()).Size(Size);

    private Button Marker() =>
        new Button(OpenPreview,
            Kit.Glow(Theme.PaleGold, 300).Set(glow => _notify = glow).Hidden(),
            ButtonNormal = Look("normal", 170, out _normalLevel),
            ButtonElite = Look("elite", 190, out _eliteLevel).Hidden(),
            ButtonGrandBoss = Look("grand", 220, out _bossLevel).Hidden())
        .Size(Size);

    private static Widget Look(string marker, float size, out Label level)
    {
        level = new Label(Styles.Title.Sized(46));
        return new Widget(new Picture($"campaign/marker/{marker}").Size(size).Float(), level.Wide(100));
    }
}
